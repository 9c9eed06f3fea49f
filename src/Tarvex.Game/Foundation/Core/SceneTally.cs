namespace Tarvex;

/// <summary>Every scene this run opened, by name, in order: the journey the report shows.</summary>
public static class SceneTally
{
    private static readonly RuntimeLocal<List<string>> s_visited = new(() => new List<string>());

    public static IReadOnlyList<string> Visited => s_visited.Value;

    /// <summary>Counts every scene the runtime opens from now on.</summary>
    public static void Install(EngineRuntime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        rt.Scenes.SceneLoaded += scene => s_visited.Of(rt).Add(scene.Name);
    }

    public static void Clear() => s_visited.Value.Clear();
}
