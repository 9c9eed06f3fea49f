using System.Globalization;

namespace Tarvex;

/// <summary>One character's medal counter.</summary>
public sealed class MedalAchievements
{
    public string CharSTRIndex = "";
    public int Kill;
    public int Clear;

    public MedalAchievements(string data) => SetData(data);

    public MedalAchievements(string charSTRIndex, int kill, int clear)
    {
        CharSTRIndex = charSTRIndex ?? "";
        Kill = kill;
        Clear = clear;
    }

    /// <summary>Reads "id|kill|clear". False, with the fields untouched, when a count cannot be read; another number of parts keeps the fields too.</summary>
    public bool SetData(string? data)
    {
        var parts = (data ?? "").Split('|');
        if (parts.Length != 3) return true;
        if (!RecordValue.TryInt(parts[1], out int kill) || !RecordValue.TryInt(parts[2], out int clear)) return false;
        CharSTRIndex = parts[0];
        Kill = kill;
        Clear = clear;
        return true;
    }

    public string GetData() => string.Format(CultureInfo.InvariantCulture, "{0}|{1}|{2}", CharSTRIndex, Kill, Clear);

    public string GetCountString() => STRING.Format(STRING.GET("text_ui_medal_achievements", "{0}"), Kill, Clear);
}
