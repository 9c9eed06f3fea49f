/*
 * Keeps its keys sorted by time, so evaluation can stop at the first key not before t and
 * interpolate from its predecessor.
 */
namespace Tarvex.Engine.Ui;

/// <summary>A curve through keys (time, value), evaluated by straight lines between them and flat beyond the ends.</summary>
public sealed class KeyedCurve
{
    private readonly List<(float Time, float Value)> _keys = new();

    public KeyedCurve(params (float Time, float Value)[] keys)
    {
        _keys.AddRange(keys);
        _keys.Sort((a, b) => a.Time.CompareTo(b.Time));
    }

    public IReadOnlyList<(float Time, float Value)> Keys => _keys;

    public void AddKey(float time, float value)
    {
        _keys.Add((time, value));
        // List.Sort is unstable, so keys with equal times may land in either order.
        _keys.Sort((a, b) => a.Time.CompareTo(b.Time));
    }

    public float Evaluate(float t)
    {
        // Without keys the curve is the identity.
        if (_keys.Count == 0) return t;
        if (t <= _keys[0].Time) return _keys[0].Value;
        for (int i = 1; i < _keys.Count; i++)
        {
            var (t1, v1) = _keys[i];
            if (t > t1) continue;
            var (t0, v0) = _keys[i - 1];
            // Keys (0, 0) and (2, 10) at t = 0.5 give 0 + 10 * 0.5 / 2 = 2.5.
            return t1 <= t0 ? v1 : v0 + (v1 - v0) * (t - t0) / (t1 - t0);
        }
        return _keys[^1].Value;
    }

    /// <summary>
    /// The delegate stays bound to this instance, so keys added later change its results.
    /// </summary>
    public static implicit operator Func<float, float>(KeyedCurve c) => c.Evaluate;
}
