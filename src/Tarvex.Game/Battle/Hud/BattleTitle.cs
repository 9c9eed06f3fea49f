using System.Globalization;

namespace Tarvex;

/// <summary>
/// The "[stage, boss]" title of the pause and result windows, and its English form: a Korean
/// operation title "[작전-NN…, boss]" reads "[Battle-NN, English boss]".
/// </summary>
public static class BattleTitle
{
    private const string KoreanOperation = "[작전-";

    // bosses the overhead name table does not carry
    private static readonly DisplayReplacement ExtraBossNames = new(
    [
        ("부족장 고마드", "Tribal chief gomad"),
    ]);

    /// <summary>The title as built: "[stage]" in the hunt or without a named boss, else "[stage, boss]".</summary>
    public static string Build()
    {
        var pd = PlayData.INSTANCE;
        string stage = STAGEINFO.GetName(pd == null ? null : pd.CurStageInfo);
        if (USER.Record.SelectedMode == eModeType.Hunt) return "[" + stage + "]";
        var boss = ObjectManager.BOSS;
        var data = boss == null ? null : boss.CharData;
        string name = data is null ? "" : STRING.GET(data.Name, "{0}");
        if (string.IsNullOrEmpty(name)) return "[" + stage + "]";
        return "[" + stage + ", " + name + "]";
    }

    /// <summary>The English form of a Korean operation title whose boss has an English name; any other title as it is.</summary>
    public static string ToEnglish(string title)
    {
        if (!title.StartsWith(KoreanOperation, StringComparison.Ordinal) || !title.EndsWith(']')) return title;
        int comma = title.IndexOf(", ", StringComparison.Ordinal);
        if (comma < 0) return title;
        string number = title.Substring(KoreanOperation.Length, Math.Min(2, comma - KoreanOperation.Length));
        if (number.Length != 2 || !int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out _)) return title;
        string boss = title.Substring(comma + 2, title.Length - comma - 3);
        if (!CharInfoDialog.NameTable.TryReplace(boss, out var english) && !ExtraBossNames.TryReplace(boss, out english)) return title;
        return "[Battle-" + number + ", " + english + "]";
    }
}
