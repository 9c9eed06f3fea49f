/*
 * Pairs a name and kind with the scene's root objects.
 */
namespace Tarvex.Engine;

/// <summary>A loaded scene: a name and its root objects.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> _roots = new();

    internal Scene(string name, SceneKind kind)
    {
        Name = name;
        Kind = kind;
    }

    public string Name { get; }
    internal SceneKind Kind { get; }
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>
    /// Copies the list on each call, so callers can loop over it while _roots changes.
    /// </summary>
    public IReadOnlyList<GameObject> GetRootGameObjects() => _roots.Where(g => !g._destroyed).ToList();

    public override string ToString() => Name;
}
