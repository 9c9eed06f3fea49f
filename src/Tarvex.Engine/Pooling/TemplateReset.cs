using Tarvex.Engine.Animation;
using Tarvex.Engine.Rendering;

namespace Tarvex.Engine.Pooling;

/// <summary>
/// Makes an inactive copy kept for reuse as a fresh copy of its template would be: every node's name,
/// place, turn, size, layer and active flag, every renderer's sorting, tint and visibility, every
/// behaviour's enabled flag, the animation player with nothing playing and its states' settings as the
/// template's, the state machine with no state, and every behaviour set to run Start again when next
/// enabled. Objects that joined the copy later (children past the template's own) go. A copy whose
/// nodes or components no longer match the template's is left as it is and refused.
/// </summary>
public static class TemplateReset
{
    /// <summary>
    /// Resets <paramref name="copy"/> (inactive) after <paramref name="template"/>; false, with nothing
    /// changed, when their trees or components differ. <paramref name="other"/> resets what this class
    /// does not know: components of other kinds, and what a renderer keeps beside the engine; without
    /// it a component of another kind refuses the copy.
    /// </summary>
    public static bool TryReset(GameObject copy, GameObject template, Action<Component, Component>? other = null)
    {
        ArgumentNullException.ThrowIfNull(copy);
        ArgumentNullException.ThrowIfNull(template);
        if (copy.ActiveSelf || copy._destroyed) return false;
        if (!Matches(copy.Transform, template.Transform, other)) return false;
        Reset(copy.Transform, template.Transform, other, isRoot: true);
        return true;
    }

    private static bool Matches(Transform c, Transform t, Action<Component, Component>? other)
    {
        var cg = c.GameObject;
        var tg = t.GameObject;
        if (cg._destroyed || !string.Equals(cg.Name, tg.Name, StringComparison.Ordinal)) return false;
        if (cg._components.Count != tg._components.Count) return false;
        for (int i = 0; i < cg._components.Count; i++)
        {
            var a = cg._components[i];
            var b = tg._components[i];
            if (a._destroyed || a.GetType() != b.GetType()) return false;
            if (!Known(a) && other is null) return false;
        }
        if (c._children.Count < t._children.Count) return false;
        for (int i = 0; i < t._children.Count; i++)
            if (!Matches(c._children[i], t._children[i], other)) return false;
        return true;
    }

    private static bool Known(Component c) => c is Transform or Renderer or Animation.Animation or StateMachine;

    private static void Reset(Transform c, Transform t, Action<Component, Component>? other, bool isRoot)
    {
        // the later joiners go as they would have gone with the old owner
        for (int i = c._children.Count - 1; i >= t._children.Count; i--) EngineObject.Destroy(c._children[i].GameObject);
        c.LocalPosition = t.LocalPosition;
        c.LocalRotation = t.LocalRotation;
        c.LocalScale = t.LocalScale;
        var cg = c.GameObject;
        var tg = t.GameObject;
        cg.Layer = tg.Layer;
        cg.Tag = tg.Tag;
        if (!isRoot) cg.SetActive(tg.ActiveSelf);
        for (int i = 0; i < cg._components.Count; i++)
        {
            var a = cg._components[i];
            var b = tg._components[i];
            switch (a)
            {
                case Transform:
                    break;
                case Renderer r:
                    var tr = (Renderer)b;
                    r.SortingLayerName = tr.SortingLayerName;
                    r.SortingOrder = tr.SortingOrder;
                    r.Tint = tr.Tint;
                    r.Visible = tr.Visible;
                    if (other is not null) other(a, b);
                    break;
                case Animation.Animation anim:
                    anim.ResetLike((Animation.Animation)b);
                    break;
                case StateMachine sm:
                    sm.ResetForReuse();
                    break;
                default:
                    other?.Invoke(a, b);
                    break;
            }
            if (a is Behaviour ab && b is Behaviour bb)
            {
                ab.Enabled = bb.Enabled;
                ab._started = false;
            }
        }
        for (int i = 0; i < t._children.Count; i++) Reset(c._children[i], t._children[i], other, isRoot: false);
    }
}
