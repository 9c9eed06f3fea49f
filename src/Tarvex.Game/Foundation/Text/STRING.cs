using System.Globalization;

namespace Tarvex;

/// <summary>Texts by key in the user's language.</summary>
public static class STRING
{
    public static TextDataTable? GetTable() => DataManager.Table<TextDataTable>();

    /// <summary>The text of <paramref name="key"/> (the key itself when there is none) inserted as argument 0 into <paramref name="format"/>.</summary>
    public static string GET(string? key, string format)
    {
        string text = key ?? "";
        var table = GetTable();
        if (!string.IsNullOrEmpty(key) && table is not null && table.GetData(key) is { } row)
        {
            text = USER.Record.LanguageType switch
            {
                eLanguageType.ENG => row.Eng,
                eLanguageType.KOR => row.Kor,
                _ => key,
            };
        }
        // The plain text needs no formatting (floating texts ask for it on every hit).
        if (format == "{0}") return text ?? "";
        return Format(format, text);
    }

    /// <summary>
    /// Composite formatting that never throws: authored texts are used as formats in places, and a
    /// stray brace in one must show the text as written rather than stop the caller.
    /// </summary>
    public static string Format(string? format, params object?[] args)
    {
        if (format is null) return "";
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
