namespace Tarvex;

/// <summary>
/// A fixed table that maps a shown Korean text, compared whole and exactly, to an English text.
/// Each labelling site has its own table and its own rule for text that matches no row.
/// </summary>
public sealed class DisplayReplacement
{
    private readonly Dictionary<string, string> _map = new(StringComparer.Ordinal);

    public DisplayReplacement(IEnumerable<(string Shown, string Replacement)> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        // A list of pairs: the first row with a shown text wins.
        foreach (var (shown, replacement) in rows) _map.TryAdd(shown, replacement);
    }

    public int Count => _map.Count;

    public bool TryReplace(string? shown, out string replacement)
    {
        if (shown is not null && _map.TryGetValue(shown, out var r))
        {
            replacement = r;
            return true;
        }
        replacement = shown ?? "";
        return false;
    }

    /// <summary>What a label shows of <paramref name="shown"/>: the replacement in an English game, the text itself in a Korean one.</summary>
    public string InEnglishGame(string? shown) => USER.Record.LanguageType == eLanguageType.ENG ? Apply(shown) : shown ?? "";

    /// <summary>The replacement of <paramref name="shown"/>, or what <paramref name="unmatched"/> makes of it (by default the text unchanged).</summary>
    public string Apply(string? shown, Func<string, string>? unmatched = null)
    {
        if (TryReplace(shown, out var r)) return r;
        return unmatched is null ? r : unmatched(r);
    }
}
