namespace Tarvex.Engine.Animation;

public sealed partial class Animation
{
    /// <summary>
    /// For a player kept for reuse: nothing playing or queued, and each state's settings (layer, wrap,
    /// blend, speed, weight, mixing nodes) those of the template's state of its name, as in a new copy.
    /// The clips it holds now stay. <paramref name="remap"/> gives this player's node for a template node.
    /// </summary>
    public void ResetLike(Animation template, Func<Transform, Transform?> remap)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(remap);
        Stop();
        foreach (var s in _states)
            if (template._byName.TryGetValue(s.Name, out var t)) s.ResetLike(t, remap);
        _missing?.Clear();
        MarkOrderDirty();
    }
}
