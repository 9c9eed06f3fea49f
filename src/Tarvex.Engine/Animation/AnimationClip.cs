using System.Numerics;

namespace Tarvex.Engine.Animation;

/// <summary>What a clip does when its time runs past its length.</summary>
public enum WrapMode
{
    /// <summary>Plays once; at the end the state stops (and rewinds).</summary>
    Once,
    /// <summary>Starts again from the beginning.</summary>
    Loop,
    /// <summary>Plays forwards, then backwards, and so on.</summary>
    PingPong,
    /// <summary>Holds the last pose and keeps playing.</summary>
    ClampForever,
}

/// <summary>A local value of a node that a curve animates. Rotations are Euler degrees (z, then x, then y).</summary>
public enum AnimProperty
{
    PositionX,
    PositionY,
    PositionZ,
    RotationX,
    RotationY,
    RotationZ,
    ScaleX,
    ScaleY,
    ScaleZ,
}

/// <summary>A value at a time. With <paramref name="Ease"/> the segment that starts here eases in and out instead of running straight.</summary>
public readonly record struct Keyframe(float Time, float Value, bool Ease = false);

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

/// <summary>
/// A named pose over time: curves that pose nodes by path. Clips are shared data: once a clip is
/// added to a player it is frozen, so every copy of a character can share it.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationCurve> _curves = new();
    private float _length;
    private WrapMode _wrapMode;
    private ClipTrack[]? _tracks;

    /// <summary>A clip; a length of 0 takes the time of the last key.</summary>
    public AnimationClip(string name, float length = 0f, WrapMode wrapMode = WrapMode.Once)
    {
        Name = name;
        _length = length;
        _wrapMode = wrapMode;
    }

    public string Name { get; }

    /// <summary>Length in seconds: as given, else the time of the last key.</summary>
    public float Length
    {
        get
        {
            if (_length > 0f) return _length;
            float max = 0f;
            foreach (var c in _curves) max = MathF.Max(max, c.Keys[^1].Time);
            return max;
        }
        set { ThrowIfFrozen(); _length = value; }
    }

    /// <summary>The wrap mode new states of this clip start with.</summary>
    public WrapMode WrapMode
    {
        get => _wrapMode;
        set { ThrowIfFrozen(); _wrapMode = value; }
    }

    /// <summary>True once the clip is in use by a player; it can no longer change.</summary>
    public bool IsFrozen => _tracks is not null;

    public IReadOnlyList<AnimationCurve> Curves => _curves;

    /// <summary>Sets (or replaces) the curve of one property of the node at <paramref name="path"/>.</summary>
    public AnimationClip SetCurve(string path, AnimProperty property, params Keyframe[] keys)
    {
        ThrowIfFrozen();
        ArgumentNullException.ThrowIfNull(path);
        if (keys is null || keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        var sorted = keys.OrderBy(k => k.Time).ToArray(); // stable: equal times keep their order (a step)
        _curves.RemoveAll(c => c.Path == path && c.Property == property);
        _curves.Add(new AnimationCurve(path, property, sorted));
        return this;
    }

    /// <summary>Poses the nodes under <paramref name="root"/> at <paramref name="time"/> seconds directly, outside any player.</summary>
    public void SampleAnimation(GameObject root, float time)
    {
        foreach (var track in Tracks)
        {
            var node = track.Path.Length == 0 ? root.Transform : root.Transform.Find(track.Path);
            if (node is null) continue;
            var c = track.Curves;
            var p = node.LocalPosition;
            var s = node.LocalScale;
            for (int i = 0; i < 3; i++)
            {
                if (c[i] is { } pc) p[i] = pc.Evaluate(time);
                if (c[6 + i] is { } sc) s[i] = sc.Evaluate(time);
            }
            if ((track.Channels & ClipTrack.PositionBits) != 0) node.LocalPosition = p;
            if ((track.Channels & ClipTrack.ScaleBits) != 0) node.LocalScale = s;
            if ((track.Channels & ClipTrack.RotationBit) != 0) node.LocalRotation = track.Rotation(time, MathEx.ToEuler(node.LocalRotation));
        }
    }

    internal ClipTrack[] Tracks => _tracks ??= BuildTracks();

    internal void Freeze() => _ = Tracks;

    private ClipTrack[] BuildTracks()
    {
        var byPath = new Dictionary<string, ClipTrack>(StringComparer.Ordinal);
        var list = new List<ClipTrack>();
        foreach (var c in _curves)
        {
            if (!byPath.TryGetValue(c.Path, out var t))
            {
                t = new ClipTrack(c.Path);
                byPath[c.Path] = t;
                list.Add(t);
            }
            t.Curves[(int)c.Property] = c;
            t.Channels |= 1 << ClipTrack.ChannelOf(c.Property);
        }
        return list.ToArray();
    }

    private void ThrowIfFrozen()
    {
        if (_tracks is not null) throw new InvalidOperationException($"Clip '{Name}' is in use by a player and can no longer change.");
    }
}

/// <summary>The curves of one node of a clip, by property.</summary>
internal sealed class ClipTrack
{
    // Channels: 0-2 position x/y/z, 3 rotation (all three axes together), 4-6 scale x/y/z.
    public const int ChannelCount = 7;
    public const int RotationChannel = 3;
    public const int PositionBits = 0b000_0111;
    public const int RotationBit = 0b000_1000;
    public const int ScaleBits = 0b111_0000;

    public readonly string Path;
    public readonly AnimationCurve?[] Curves = new AnimationCurve?[9];
    public int Channels;

    public ClipTrack(string path) => Path = path;

    public static int ChannelOf(AnimProperty p) => p switch
    {
        <= AnimProperty.PositionZ => (int)p,
        <= AnimProperty.RotationZ => RotationChannel,
        _ => (int)p - 2,
    };

    /// <summary>The value of channel 0-2 or 4-6 at a time.</summary>
    public float Value(int channel, float time) => Curves[channel < 3 ? channel : channel + 2]!.Evaluate(time);

    /// <summary>The rotation at a time; axes without a curve take <paramref name="baseEuler"/>.</summary>
    public Quaternion Rotation(float time, Vector3 baseEuler)
    {
        var e = baseEuler;
        if (Curves[3] is { } x) e.X = x.Evaluate(time);
        if (Curves[4] is { } y) e.Y = y.Evaluate(time);
        if (Curves[5] is { } z) e.Z = z.Evaluate(time);
        return MathEx.Euler(e);
    }

    public bool RotatesAllAxes => Curves[3] is not null && Curves[4] is not null && Curves[5] is not null;
}
