using Tarvex.Engine.Animation;

namespace Tarvex.Content.Rigs;

/// <summary>
/// Builds a clip by sampling pose functions of the normalised time (0 … 1): each channel is a node
/// path, a property and a function; a looping clip's functions should meet themselves at 1.
/// </summary>
internal sealed class ClipMaker
{
    private readonly List<(string Path, AnimProperty Prop, Func<float, float> F)> _channels = new();

    public ClipMaker Add(string path, AnimProperty prop, Func<float, float> f)
    {
        _channels.Add((path, prop, f));
        return this;
    }

    public AnimationClip Make(string name, float length, WrapMode wrap, int samples = 12)
    {
        var clip = new AnimationClip(name, length, wrap);
        foreach (var (path, prop, f) in _channels)
        {
            var keys = new Keyframe[samples + 1];
            for (int i = 0; i <= samples; i++)
            {
                float u = i / (float)samples;
                keys[i] = new Keyframe(u * length, f(u));
            }
            clip.SetCurve(path, prop, keys);
        }
        return clip;
    }

    // shapes of time used by the clips
    public static float Wave(float u, float cycles = 1f) => MathF.Sin(MathF.Tau * u * cycles);
    public static float Bump(float u) => MathF.Sin(MathF.PI * Math.Clamp(u, 0f, 1f));
    public static float Ease(float u) { u = Math.Clamp(u, 0f, 1f); return u * u * (3f - 2f * u); }

    /// <summary>0 → 1 quickly (by <paramref name="peak"/>), then back to 0: a recoil.</summary>
    public static float Kick(float u, float peak = 0.15f) => u < peak ? u / peak : 1f - Ease((u - peak) / (1f - peak));

    /// <summary>1 between <paramref name="a"/> and <paramref name="b"/>, easing in and out over <paramref name="ramp"/>.</summary>
    public static float Hold(float u, float a, float b, float ramp = 0.12f) => Ease((u - a) / ramp) * (1f - Ease((u - b) / ramp));
}
