namespace Tarvex.Engine.Animation;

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
