namespace Tarvex.Engine.Animation;

/// <summary>Keys of one property of one node, interpolated linearly (or eased) between keys and held outside them.</summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    internal AnimationCurve(string path, AnimProperty property, Keyframe[] keys)
    {
        Path = path;
        Property = property;
        _keys = keys;
    }

    /// <summary>Path of the node relative to the object holding the clip player ("" is that object).</summary>
    public string Path { get; }

    public AnimProperty Property { get; }

    /// <summary>The keys, sorted by time.</summary>
    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>The value at <paramref name="time"/> seconds.</summary>
    public float Evaluate(float time)
    {
        var k = _keys;
        if (time <= k[0].Time) return k[0].Value;
        int last = k.Length - 1;
        if (time >= k[last].Time) return k[last].Value;
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (k[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        var a = k[lo];
        var b = k[hi];
        float span = b.Time - a.Time;
        float u = span <= 0f ? 1f : (time - a.Time) / span;
        if (a.Ease) u = u * u * (3f - 2f * u);
        return a.Value + (b.Value - a.Value) * u;
    }
}
