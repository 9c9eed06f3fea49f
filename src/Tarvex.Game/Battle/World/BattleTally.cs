namespace Tarvex;

/// <summary>
/// What a battle used, for the automation report: cards played and units that entered the field,
/// each counted by its kind's name over the whole run.
/// </summary>
public static class BattleTally
{
    private static readonly RuntimeLocal<SortedDictionary<string, int>> s_cards = new();
    private static readonly RuntimeLocal<SortedDictionary<string, int>> s_units = new();

    public static IReadOnlyDictionary<string, int> CardsPlayed => Cards;
    public static IReadOnlyDictionary<string, int> UnitsSpawned => Units;

    private static SortedDictionary<string, int> Cards => s_cards.Value ??= new(StringComparer.Ordinal);
    private static SortedDictionary<string, int> Units => s_units.Value ??= new(StringComparer.Ordinal);

    public static void CardPlayed(string kind) => Add(Cards, kind);
    public static void UnitSpawned(string kind) => Add(Units, kind);

    private static void Add(SortedDictionary<string, int> counts, string kind)
    {
        if (string.IsNullOrEmpty(kind)) return;
        counts.TryGetValue(kind, out int n);
        counts[kind] = n + 1;
    }
}
