namespace Tarvex.Engine.Animation;

public sealed partial class Animation
{
    /// <summary>
    /// For a player kept for reuse: nothing playing or queued, and each state's settings (layer, wrap,
    /// blend, speed, weight, mixing nodes) those of the template's state of its name, as in a new copy;
    /// the template's mixing nodes are taken to the nodes at the same places under this player. The
    /// clips it holds now stay.
    /// </summary>
    public void ResetLike(Animation template)
    {
        ArgumentNullException.ThrowIfNull(template);
        Stop();
        foreach (var s in _states)
            if (template._byName.TryGetValue(s.Name, out var t)) s.ResetLike(t, template.Transform, Transform);
        _missing?.Clear();
        MarkOrderDirty();
    }

    // the node at the template node's place (by child indices from the player), none outside it
    internal static Transform? SamePlace(Transform node, Transform templateRoot, Transform root)
    {
        if (ReferenceEquals(node, templateRoot)) return root;
        if (node._parent is not { } parent) return null;
        var mapped = SamePlace(parent, templateRoot, root);
        if (mapped is null) return null;
        int i = parent._children.IndexOf(node);
        return i >= 0 && i < mapped._children.Count ? mapped._children[i] : null;
    }
}
