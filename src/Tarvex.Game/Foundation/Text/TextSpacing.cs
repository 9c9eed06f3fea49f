namespace Tarvex;

/// <summary>
/// Spacing made plain, so a fixed text is found whatever blanks and line breaks a wrap put into it:
/// the English tables compare their Korean this way, not as one font happened to break it.
/// </summary>
public static class TextSpacing
{
    /// <summary>The text with every run of spaces and breaks made one space, and trimmed.</summary>
    public static string Collapse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var sb = new System.Text.StringBuilder(text.Length);
        bool space = false;
        foreach (char ch in text)
        {
            if (char.IsWhiteSpace(ch))
            {
                space = sb.Length > 0;
                continue;
            }
            if (space) sb.Append(' ');
            space = false;
            sb.Append(ch);
        }
        return sb.ToString();
    }

    /// <summary>A replacement table whose shown texts are collapsed; look it up with <see cref="Collapse"/>d text.</summary>
    public static DisplayReplacement Table(IEnumerable<(string Shown, string Replacement)> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        return new DisplayReplacement(rows.Select(r => (Collapse(r.Shown), r.Replacement)));
    }
}
