using Tarvex.Engine;

namespace Tarvex.Desktop;

/// <summary>The texts the game can show, so that the font texture is built once with all of their characters.</summary>
internal static class GameTexts
{
    /// <summary>The fixed texts and both languages of every row of the text table; needs the game registered and its runtime current.</summary>
    public static List<string> All()
    {
        var texts = new List<string>(GameSetup.FixedTexts);
        // a table loads itself when made
        var table = new TextDataTable();
        if (table.GetTotal() > 0)
        {
            foreach (var row in table.DataList)
            {
                texts.Add(row.Kor);
                texts.Add(row.Eng);
            }
        }
        else Debug.LogWarning("The text table could not be read for the font; its characters are added as they are shown.");
        return texts;
    }

    /// <summary>The distinct codepoints of texts, from space up.</summary>
    public static SortedSet<int> Codepoints(IEnumerable<string> texts)
    {
        var set = new SortedSet<int>();
        foreach (var text in texts)
        {
            for (int i = 0; i < text.Length; i++)
            {
                int cp = text[i];
                if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length) { cp = char.ConvertToUtf32(text[i], text[i + 1]); i++; }
                if (cp >= 32) set.Add(cp);
            }
        }
        return set;
    }
}
