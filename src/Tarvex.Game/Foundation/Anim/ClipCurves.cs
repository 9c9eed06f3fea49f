using Tarvex.Engine.Animation;

namespace Tarvex;

/// <summary>Filters a model's clips, so code can take over a node that a clip would pose.</summary>
public static class ClipCurves
{
    /// <summary>
    /// Replaces a model's clip by a copy without the rotation curves of one node, so code can turn that
    /// node while the clip plays. Clips are shared and frozen, hence the copy; the state keeps its layer,
    /// wrap, blend, speed and play position, but not its mixing nodes (set them after this).
    /// </summary>
    public static bool RemoveRotationCurve(Animation anim, string clipName, string path)
    {
        ArgumentNullException.ThrowIfNull(anim);
        var state = anim.GetState(clipName);
        if (state is null) return false;
        var clip = state.Clip;
        static bool IsRotation(AnimProperty p) => p is AnimProperty.RotationX or AnimProperty.RotationY or AnimProperty.RotationZ;
        // a loop, not Any with a lambda: every new unit asks for every clip
        var curves = clip.Curves;
        bool found = false;
        for (int i = 0; i < curves.Count && !found; i++)
            found = curves[i].Path == path && IsRotation(curves[i].Property);
        if (!found) return false;

        var copy = new AnimationClip(clip.Name, clip.Length, clip.WrapMode);
        foreach (var c in clip.Curves)
            if (!(c.Path == path && IsRotation(c.Property))) copy.SetCurve(c.Path, c.Property, c.Keys.ToArray());
        bool playing = state.Enabled;
        float time = state.Time, weight = state.Weight, speed = state.Speed;
        var wrap = state.WrapMode;
        int layer = state.Layer;
        var blend = state.BlendMode;
        var fresh = anim.AddClip(copy, clipName);
        fresh.Layer = layer;
        fresh.WrapMode = wrap;
        fresh.BlendMode = blend;
        fresh.Speed = speed;
        if (playing)
        {
            anim.Blend(clipName, weight, 0f);
            fresh.Time = time;
        }
        return true;
    }
}
