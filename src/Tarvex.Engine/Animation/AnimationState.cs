namespace Tarvex.Engine.Animation;

/// <summary>
/// The playback of one clip on one player: time, speed, weight, layer, wrap mode and the nodes it may
/// move. States are made by <see cref="Animation.AddClip(AnimationClip, string)"/>; the queued
/// plays make temporary copies of them, and a copy that has stopped is reused by a later queued play
/// of the same clip.
/// </summary>
public sealed class AnimationState
{
    private readonly Animation _owner;
    private int _layer;
    // made when a first node is set: most states of a character's copy move every node
    internal List<(Transform Node, bool Recursive)>? _mixing;

    internal double _time;
    internal float _weight = 1f;
    internal bool _enabled;
    internal bool _finishing; // a Once state that reached its end this frame: posed at the end, then stopped

    // weight fade: linear from _fadeFrom to _fadeTo over _fadeLength seconds of scaled time
    internal bool _fading;
    internal float _fadeFrom, _fadeTo, _fadeLength, _fadeElapsed;
    internal bool _stopWhenFaded;

    // queued copies
    internal readonly AnimationState? _source;
    internal QueueMode _queueMode;
    internal PlayMode _queuePlayMode;
    internal float _queueFade;

    // per-player binding caches
    internal int[]? _slots;
    internal bool[]? _mask;
    internal int _maskVersion = -1;

    internal AnimationState(Animation owner, string name, AnimationClip clip, AnimationState? source = null)
    {
        _owner = owner;
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
        _source = source;
    }

    /// <summary>The name the clip was added under.</summary>
    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>The clip's length in seconds.</summary>
    public float Length => Clip.Length;

    public WrapMode WrapMode { get; set; }

    /// <summary>Higher layers take their weight first; a layer whose weights reach 1 leaves nothing to the layers below.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            _layer = value;
            _owner.MarkOrderDirty();
        }
    }

    /// <summary>Share of the blend. Setting it ends a fade in progress.</summary>
    public float Weight
    {
        get => _weight;
        set
        {
            _weight = value;
            _fading = false;
        }
    }

    public BlendMode BlendMode { get; set; }

    /// <summary>Multiplier of the time advance (2 plays twice as fast, 0 holds).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds played. Keeps counting past the length for looping clips.</summary>
    public float Time
    {
        get => (float)_time;
        set => _time = value;
    }

    /// <summary>Time as a fraction of the length (above 1 after a loop).</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? (float)(_time / Length) : 0f;
        set => _time = (double)value * Length;
    }

    /// <summary>Playing. Turning it off pauses the state where it is; <see cref="Animation.Stop(string)"/> also rewinds.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (value) return;
            _fading = false;
            _finishing = false;
            if (_source is not null) _owner.DropCopy(this);
        }
    }

    /// <summary>True for a copy made by a queued play.</summary>
    public bool IsQueuedCopy => _source is not null;

    /// <summary>Limits the state to this node (and, when <paramref name="recursive"/>, everything under it). With none set the state moves every node.</summary>
    public void AddMixingTransform(Transform mix, bool recursive = true)
    {
        ArgumentNullException.ThrowIfNull(mix);
        DropMixing(mix);
        (_mixing ??= new List<(Transform Node, bool Recursive)>(1)).Add((mix, recursive));
        _maskVersion = -1;
    }

    public void RemoveMixingTransform(Transform mix)
    {
        DropMixing(mix);
        _maskVersion = -1;
    }

    // a loop, not RemoveAll with a lambda: every new character sets its mixing nodes
    private void DropMixing(Transform mix)
    {
        if (_mixing is null) return;
        for (int i = _mixing.Count - 1; i >= 0; i--)
            if (ReferenceEquals(_mixing[i].Node, mix)) _mixing.RemoveAt(i);
    }

    internal bool Allows(Transform node)
    {
        if (_mixing is null || _mixing.Count == 0) return true;
        foreach (var (mix, recursive) in _mixing)
        {
            if (mix == null) continue;
            if (node == mix || (recursive && node.IsChildOf(mix))) return true;
        }
        return false;
    }

    /// <summary>The clip time to pose, after the wrap mode.</summary>
    internal float SampleTime()
    {
        double len = Length;
        if (len <= 0) return 0f;
        double t = _time;
        switch (WrapMode)
        {
            case WrapMode.Loop:
                t %= len;
                if (t < 0) t += len;
                break;
            case WrapMode.PingPong:
                t %= 2 * len;
                if (t < 0) t += 2 * len;
                if (t > len) t = 2 * len - t;
                break;
            default:
                t = Math.Clamp(t, 0, len);
                break;
        }
        return (float)t;
    }

    internal void StartFade(float target, float length, bool stopWhenFaded)
    {
        _fading = true;
        _fadeFrom = _weight;
        _fadeTo = target;
        _fadeLength = length;
        _fadeElapsed = 0f;
        _stopWhenFaded = stopWhenFaded;
    }

    internal AnimationState MakeQueuedCopy() => new AnimationState(_owner, Name, Clip, this).TakeQueuedSettings();

    /// <summary>Makes a stopped copy of this state's as fresh as a new one, with its source's current settings.</summary>
    internal AnimationState TakeQueuedSettings()
    {
        var s = _source!;
        WrapMode = s.WrapMode;
        BlendMode = s.BlendMode;
        Speed = s.Speed;
        _layer = s._layer;
        _time = 0;
        _weight = 1f;
        _enabled = false;
        _finishing = false;
        _fading = false;
        _fadeFrom = _fadeTo = _fadeLength = _fadeElapsed = 0f;
        _stopWhenFaded = false;
        _queueMode = default;
        _queuePlayMode = default;
        _queueFade = 0f;
        _mixing?.Clear();
        if (s._mixing is { Count: > 0 } from)
        {
            _mixing ??= new List<(Transform Node, bool Recursive)>(from.Count);
            // one by one: AddRange's interface checks cost more than the copy for a node or two
            for (int i = 0; i < from.Count; i++) _mixing.Add(from[i]);
        }
        _maskVersion = -1;
        return this;
    }

    // A kept player's state made as a new copy's would be: stopped, rewound, the template's settings.
    internal void ResetLike(AnimationState s, Transform templateRoot, Transform root)
    {
        TakeSettings(s);
        _finishing = false;
        _queueMode = default;
        _queuePlayMode = default;
        _queueFade = 0f;
        _mixing?.Clear();
        _maskVersion = -1;
        if (s._mixing is not { Count: > 0 } from) return;
        _mixing ??= new List<(Transform Node, bool Recursive)>(from.Count);
        foreach (var (node, recursive) in from)
            if (Animation.SamePlace(node, templateRoot, root) is { } mine) _mixing.Add((mine, recursive));
    }

    private void TakeSettings(AnimationState s)
    {
        WrapMode = s.WrapMode;
        _layer = s._layer;
        BlendMode = s.BlendMode;
        Speed = s.Speed;
        _time = s._time;
        _weight = s._weight;
        _enabled = s._enabled;
        _fading = s._fading;
        _fadeFrom = s._fadeFrom;
        _fadeTo = s._fadeTo;
        _fadeLength = s._fadeLength;
        _fadeElapsed = s._fadeElapsed;
        _stopWhenFaded = s._stopWhenFaded;
    }

    internal void CopySettingsFrom(AnimationState s, CloneMap map)
    {
        TakeSettings(s);
        if (s._mixing is not { Count: > 0 } from) return;
        _mixing ??= new List<(Transform Node, bool Recursive)>(from.Count);
        foreach (var (node, recursive) in from) _mixing.Add((map.Remap(node)!, recursive));
    }

    public override string ToString() => $"{Name} (layer {Layer}, t {Time:0.###}, w {Weight:0.###}{(Enabled ? ", playing" : "")})";
}
