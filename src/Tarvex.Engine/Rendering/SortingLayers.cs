namespace Tarvex.Engine.Rendering;

/// <summary>The sorting layers of a runtime, in drawing order.</summary>
public sealed class SortingLayers
{
    private readonly List<string> _order = ["Default"];
    private readonly HashSet<string> _warned = new();

    /// <summary>Bumped by every <see cref="Define"/>, so renderers know their cached rank is stale.</summary>
    internal int Version { get; private set; }

    /// <summary>Sets the drawing order of the layer names ("Default" is kept first when not named).</summary>
    public void Define(params string[] orderedNames)
    {
        _order.Clear();
        if (!orderedNames.Contains("Default")) _order.Add("Default");
        _order.AddRange(orderedNames);
        Version++;
    }

    public IReadOnlyList<string> Names => _order;

    /// <summary>The drawing rank of a layer; an unknown name draws as "Default" (logged once).</summary>
    public int IndexOf(string name)
    {
        int i = _order.IndexOf(name);
        if (i >= 0) return i;
        if (_warned.Add(name)) Debug.LogWarning($"Unknown sorting layer '{name}'; drawn as Default.");
        return _order.IndexOf("Default");
    }
}
