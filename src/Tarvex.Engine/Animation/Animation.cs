namespace Tarvex.Engine.Animation;

/// <summary>
/// The clip player of a character: named clips, each with a state (time, speed, weight, layer, wrap
/// mode, mixing nodes). Every frame, after the resumed sequences and before LateUpdate, the playing
/// states advance by the scaled frame time and pose the nodes under this object, so node positions
/// read in LateUpdate (and later) are this frame's.
/// </summary>
/// <remarks>
/// Conventions where usage could go either way:
/// <list type="bullet">
/// <item><see cref="Play(string, PlayMode)"/> rewinds a state that is not playing and keeps a playing one
/// going from where it is (so a ClampForever state that holds its end stays there until stopped or rewound).
/// Play sets the state's weight to 1; CrossFade fades it to 1.</item>
/// <item>Play and CrossFade drop the queued plays still waiting on the layers they stop.</item>
/// <item>Fades run linearly from the current weight to the target over the fade length, in scaled time;
/// a state faded out stops (and rewinds) on the frame its weight reaches 0.</item>
/// <item>Weights are shares, never blended with the rest pose: the weight the upper layers leave on a
/// node goes wholly to the lowest layer animating it, so a lone state of weight 0.5 poses fully and an
/// upper-body state of weight w over a walk gives w of the attack and 1 - w of the walk.</item>
/// <item>A Once state stops on the frame its time reaches the length (to within a microsecond); that
/// frame still shows its last pose. Queued plays waiting for it start on that same frame, at time 0.</item>
/// <item>A queued copy counts for <see cref="IsPlaying"/> under its clip's name once it has started.</item>
/// <item>Disabling the player pauses it; its states keep their time.</item>
/// <item>An instantiated copy shares the clips and takes the states with their settings, play position
/// and fades, its mixing nodes moved to its own hierarchy; queued plays are not copied.</item>
/// </list>
/// </remarks>
public sealed partial class Animation : Behaviour
{
    // states belong to their player, so a copy makes its own (see CopyEngineState)
    [NonSerializedCopy] private readonly List<AnimationState> _states = new();
    [NonSerializedCopy] private readonly Dictionary<string, AnimationState> _byName = new(StringComparer.Ordinal);
    [NonSerializedCopy] private readonly List<AnimationState> _copies = new();   // started queued copies
    [NonSerializedCopy] private readonly List<AnimationState> _waiting = new();  // queued copies not yet started
    [NonSerializedCopy] private readonly List<AnimationState> _spareCopies = new(); // stopped copies, reused by the next queued play of their clip
    private AnimationClip? _clip;
    [NonSerializedCopy] private HashSet<string>? _missing;
    [NonSerializedCopy] internal int _systemIndex = -1;

    /// <summary>The default clip, played by <see cref="Play(PlayMode)"/> and on start when <see cref="PlayAutomatically"/>. Setting it adds the clip when missing.</summary>
    public AnimationClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            if (value is not null && DefaultState() is null) AddClip(value, value.Name);
        }
    }

    /// <summary>Plays <see cref="Clip"/> at Start, unless something is already playing by then.</summary>
    public bool PlayAutomatically { get; set; } = true;

    /// <summary>The states of the added clips, in the order added (queued copies not included).</summary>
    public IReadOnlyList<AnimationState> States => _states;

    /// <summary>The state of a clip by name; throws when there is none (see <see cref="GetState"/>).</summary>
    public AnimationState this[string name]
        => _byName.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"'{GameObject.Name}' has no animation '{name}'.");

    /// <summary>The state of a clip by name, or null.</summary>
    public AnimationState? GetState(string name) => _byName.GetValueOrDefault(name);

    /// <summary>The clip added under a name, or null.</summary>
    public AnimationClip? GetClip(string name) => GetState(name)?.Clip;

    public int GetClipCount() => _states.Count;

    /// <summary>Adds a clip under its own name.</summary>
    public AnimationState AddClip(AnimationClip clip) => AddClip(clip, clip.Name);

    /// <summary>Adds a clip under a name, replacing (and stopping) a clip of that name. The clip is frozen from now on.</summary>
    public AnimationState AddClip(AnimationClip clip, string name)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentNullException.ThrowIfNull(name);
        clip.Freeze();
        RemoveClip(name);
        var s = new AnimationState(this, name, clip);
        _states.Add(s);
        _byName[name] = s;
        MarkOrderDirty();
        return s;
    }

    /// <summary>Removes the clip of a name (stopping it and its queued copies).</summary>
    public void RemoveClip(string name)
    {
        if (!_byName.TryGetValue(name, out var old)) return;
        Stop(name);
        _byName.Remove(name);
        _states.Remove(old);
        for (int i = _spareCopies.Count - 1; i >= 0; i--)
            if (ReferenceEquals(_spareCopies[i]._source, old)) _spareCopies.RemoveAt(i);
        MarkOrderDirty();
    }

    /// <summary>Plays the default clip; false when there is none.</summary>
    public bool Play(PlayMode mode = PlayMode.StopSameLayer)
    {
        var s = DefaultState();
        return s is not null && Play(s.Name, mode);
    }

    /// <summary>Plays a clip at full weight at once, stopping the others of its layer (or all); false when there is no such clip.</summary>
    public bool Play(string name, PlayMode mode = PlayMode.StopSameLayer)
    {
        var s = Find(name);
        if (s is null) return false;
        StopOthers(s, 0f, mode);
        DropWaiting(s.Layer, mode);
        StartState(s, 0f);
        return true;
    }

    /// <summary>Fades a clip in to weight 1 over <paramref name="fadeLength"/> seconds and fades the others of its layer (or all) out, stopping them; false when there is no such clip.</summary>
    public bool CrossFade(string name, float fadeLength = 0.3f, PlayMode mode = PlayMode.StopSameLayer)
    {
        var s = Find(name);
        if (s is null) return false;
        StopOthers(s, fadeLength, mode);
        DropWaiting(s.Layer, mode);
        StartState(s, fadeLength);
        return true;
    }

    /// <summary>
    /// Plays a fresh copy of a clip's state with a cross fade, at once or once the others have finished
    /// (the original state may keep playing meanwhile). Returns the copy, or null when there is no such clip.
    /// Once the copy has stopped it may be reused by a later queued play of the same clip.
    /// </summary>
    public AnimationState? CrossFadeQueued(string name, float fadeLength = 0.3f, QueueMode queue = QueueMode.CompleteOthers, PlayMode mode = PlayMode.StopSameLayer)
    {
        var s = Find(name);
        if (s is null) return null;
        var copy = SpareCopyOf(s) ?? s.MakeQueuedCopy();
        copy._queueMode = queue;
        copy._queuePlayMode = mode;
        copy._queueFade = fadeLength;
        if (queue == QueueMode.PlayNow) StartCopy(copy);
        else _waiting.Add(copy);
        return copy;
    }

    /// <summary><see cref="CrossFadeQueued"/> without a fade.</summary>
    public AnimationState? PlayQueued(string name, QueueMode queue = QueueMode.CompleteOthers, PlayMode mode = PlayMode.StopSameLayer)
        => CrossFadeQueued(name, 0f, queue, mode);

    /// <summary>Fades a clip's weight to <paramref name="targetWeight"/> without touching the other states. A state blended to 0 stays enabled.</summary>
    public bool Blend(string name, float targetWeight = 1f, float fadeLength = 0.3f)
    {
        var s = Find(name);
        if (s is null) return false;
        if (!s._enabled)
        {
            s._time = 0;
            s._weight = 0f;
            s._enabled = true;
        }
        if (fadeLength <= 0f) s.Weight = targetWeight;
        else s.StartFade(targetWeight, fadeLength, false);
        return true;
    }

    /// <summary>Stops (and rewinds) every state and drops the queued plays.</summary>
    public void Stop()
    {
        foreach (var s in _states) Halt(s);
        for (int i = _copies.Count - 1; i >= 0; i--) Halt(_copies[i]);
        _waiting.Clear();
    }

    /// <summary>Stops (and rewinds) a clip's state and its queued copies.</summary>
    public void Stop(string name)
    {
        if (_byName.TryGetValue(name, out var s)) Halt(s);
        for (int i = _copies.Count - 1; i >= 0; i--)
            if (_copies[i].Name == name) Halt(_copies[i]);
        for (int i = _waiting.Count - 1; i >= 0; i--)
            if (_waiting[i].Name == name) _waiting.RemoveAt(i);
    }

    /// <summary>Sets a clip's time back to 0 without stopping it.</summary>
    public void Rewind(string name)
    {
        if (_byName.TryGetValue(name, out var s)) s._time = 0;
    }

    /// <summary>Sets every state's time back to 0.</summary>
    public void Rewind()
    {
        foreach (var s in _states) s._time = 0;
    }

    /// <summary>True while the clip's state, or a started queued copy of it, plays.</summary>
    public bool IsPlaying(string name)
    {
        if (_byName.TryGetValue(name, out var s) && s._enabled) return true;
        foreach (var c in _copies)
            if (c._enabled && c.Name == name) return true;
        return false;
    }

    /// <summary>True while any state plays.</summary>
    public bool IsPlayingAny
    {
        get
        {
            foreach (var s in _states)
                if (s._enabled) return true;
            foreach (var c in _copies)
                if (c._enabled) return true;
            return false;
        }
    }

    /// <summary>Poses the nodes from the playing states now, without advancing time.</summary>
    public void Sample() => WritePose();

    protected internal override void Start()
    {
        if (PlayAutomatically && !IsPlayingAny) Play();
    }

    internal override void EngineEnable() => EngineRuntime.Current.Animation.Add(this);
    internal override void EngineDisable() => EngineRuntime.Current.Animation.Remove(this);

    protected internal override void CopyEngineState(Component source, CloneMap map)
    {
        base.CopyEngineState(source, map);
        var src = (Animation)source;
        // sized once: characters are copied from their template all battle long
        _states.Capacity = Math.Max(_states.Capacity, _states.Count + src._states.Count);
        _byName.EnsureCapacity(_byName.Count + src._states.Count);
        foreach (var s in src._states)
        {
            // clips are shared; states are this copy's own
            var copy = new AnimationState(this, s.Name, s.Clip);
            copy.CopySettingsFrom(s, map);
            _states.Add(copy);
            _byName[s.Name] = copy;
        }
        _layout = src.LayoutForCopies();
        if (_slotAt.Length < _layout.Count) _slotAt = new PoseSlot?[_layout.Count];
        _slots.Capacity = Math.Max(_slots.Capacity, _layout.Count);
        _order.Capacity = Math.Max(_order.Capacity, _states.Count + 2);
        MarkOrderDirty();
    }

    // ---------- frame ----------

    /// <summary>One frame: advance times and fades, start the queued plays that may, pose the nodes, then stop the finished states.</summary>
    internal void Tick(float deltaTime)
    {
        EnsureOrder();
        foreach (var s in _order)
            if (s._enabled) Advance(s, deltaTime);
        StartWaiting();
        WritePose();
        for (int i = _order.Count - 1; i >= 0; i--)
        {
            var s = _order[i];
            if (s._finishing) Halt(s);
        }
    }

    private const double EndTolerance = 1e-6;

    private void Advance(AnimationState s, float dt)
    {
        s._time += (double)dt * s.Speed;
        if (s.WrapMode == WrapMode.Once)
        {
            double len = s.Length;
            if (s.Speed >= 0 ? s._time >= len - EndTolerance : s._time <= EndTolerance) s._finishing = true;
        }
        if (!s._fading) return;
        s._fadeElapsed += dt;
        if (s._fadeElapsed >= s._fadeLength - EndTolerance)
        {
            s._weight = s._fadeTo;
            s._fading = false;
            if (s._stopWhenFaded && s._fadeTo <= 0f) Halt(s);
        }
        else
        {
            s._weight = s._fadeFrom + (s._fadeTo - s._fadeFrom) * (s._fadeElapsed / s._fadeLength);
        }
    }

    private void StartWaiting()
    {
        for (int i = 0; i < _waiting.Count; i++)
        {
            var q = _waiting[i];
            if (OthersPlaying(q)) continue;
            _waiting.RemoveAt(i--);
            StartCopy(q);
        }
    }

    private bool OthersPlaying(AnimationState q)
    {
        bool all = q._queuePlayMode == PlayMode.StopAll;
        foreach (var s in _states)
            if (s._enabled && !s._finishing && (all || s.Layer == q.Layer)) return true;
        foreach (var s in _copies)
            if (s._enabled && !s._finishing && (all || s.Layer == q.Layer)) return true;
        return false;
    }

    // ---------- helpers ----------

    private AnimationState? Find(string name)
    {
        if (_byName.TryGetValue(name, out var s)) return s;
        // once per name: rigs without a clip may be asked for it every frame
        if ((_missing ??= new HashSet<string>(StringComparer.Ordinal)).Add(name))
            Debug.LogWarning($"'{Name}' has no animation '{name}' to play.");
        return null;
    }

    private AnimationState? DefaultState()
    {
        if (_clip is null) return null;
        foreach (var s in _states)
            if (ReferenceEquals(s.Clip, _clip)) return s;
        return null;
    }

    private void StartCopy(AnimationState copy)
    {
        _copies.Add(copy);
        MarkOrderDirty();
        StopOthers(copy, copy._queueFade, copy._queuePlayMode);
        StartState(copy, copy._queueFade);
    }

    /// <summary>Enables a state (rewound when it was not playing) and brings its weight to 1, at once or over a fade.</summary>
    private static void StartState(AnimationState s, float fadeLength)
    {
        if (!s._enabled)
        {
            s._time = 0;
            s._weight = fadeLength > 0f ? 0f : 1f;
            s._enabled = true;
        }
        s._finishing = false;
        if (fadeLength > 0f) s.StartFade(1f, fadeLength, false);
        else s.Weight = 1f;
    }

    private void StopOthers(AnimationState keep, float fadeLength, PlayMode mode)
    {
        foreach (var s in _states) StopOther(s, keep, fadeLength, mode);
        for (int i = _copies.Count - 1; i >= 0; i--)
            if (i < _copies.Count) StopOther(_copies[i], keep, fadeLength, mode);
    }

    private void StopOther(AnimationState s, AnimationState keep, float fadeLength, PlayMode mode)
    {
        if (ReferenceEquals(s, keep) || !s._enabled) return;
        if (mode == PlayMode.StopSameLayer && s.Layer != keep.Layer) return;
        if (fadeLength <= 0f) Halt(s);
        else if (!(s._fading && s._fadeTo <= 0f && s._stopWhenFaded)) s.StartFade(0f, fadeLength, true);
    }

    private void DropWaiting(int layer, PlayMode mode)
    {
        if (mode == PlayMode.StopAll)
        {
            _waiting.Clear();
            return;
        }
        for (int i = _waiting.Count - 1; i >= 0; i--)
            if (_waiting[i].Layer == layer) _waiting.RemoveAt(i);
    }

    /// <summary>Stops and rewinds a state; a queued copy goes away.</summary>
    private void Halt(AnimationState s)
    {
        s._time = 0;
        s._fading = false;
        s._finishing = false;
        if (!s._enabled) return;
        s._enabled = false;
        if (s._source is not null) DropCopy(s);
    }

    internal void DropCopy(AnimationState copy)
    {
        if (!_copies.Remove(copy)) return;
        MarkOrderDirty();
        // A clip removed since cannot be queued again; its copies are not kept.
        if (copy._source is not null && ReferenceEquals(GetState(copy.Name), copy._source)) _spareCopies.Add(copy);
    }

    private AnimationState? SpareCopyOf(AnimationState source)
    {
        for (int i = _spareCopies.Count - 1; i >= 0; i--)
        {
            var c = _spareCopies[i];
            if (!ReferenceEquals(c._source, source)) continue;
            _spareCopies[i] = _spareCopies[^1];
            _spareCopies.RemoveAt(_spareCopies.Count - 1);
            return c.TakeQueuedSettings();
        }
        return null;
    }
}
