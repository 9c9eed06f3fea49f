namespace Tarvex;

/// <summary>
/// Every scenario this run opened, as "trigger value" (such as "StartGame 1"), in the order they opened.
/// The dialogue window adds to it; it sits here so the battle's report can read it.
/// </summary>
public static class ScenarioTally
{
    private static readonly RuntimeLocal<List<string>> s_played = new(() => new List<string>());

    public static IReadOnlyList<string> Played => s_played.Value;

    public static void Add(eScenarioType type, int value) => s_played.Value.Add($"{type} {value}");

    public static void Clear() => s_played.Value.Clear();
}
