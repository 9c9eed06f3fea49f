namespace Tarvex.Engine.Audio;

/// <summary>
/// Sources, one-shots and the listener of one runtime. Playback positions advance in real time
/// times pitch (the game's time scale does not slow sound); the backend, if any, is told what to
/// sound. Without a backend all state and the history work the same, silently.
/// </summary>
public sealed class AudioSystem
{
    /// <summary>At most this many voices sound together; a new one ends the oldest one-shot.</summary>
    public const int MaxVoices = 64;

    private readonly EngineRuntime _rt;
    private readonly List<AudioVoice> _voices = new();
    // Ended voices, reused so that a play makes nothing new.
    private readonly Stack<AudioVoice> _freeVoices = new();
    private readonly List<AudioListener> _listeners = new();
    private readonly List<PlayRecord> _history = new();
    private float _listenerVolume = 1f;
    private bool _paused;
    private bool _shutDown;

    internal AudioSystem(EngineRuntime rt, IAudioBackend? backend)
    {
        _rt = rt;
        Backend = backend;
        History = new RecentPlays(this);
    }

    /// <summary>The device backend; null when headless.</summary>
    public IAudioBackend? Backend { get; private set; }

    /// <summary>Listener volume 0..1, multiplied into every voice.</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set
        {
            _listenerVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            foreach (var v in _voices) Refresh(v, false);
        }
    }

    /// <summary>Pauses every voice (positions hold) until cleared.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            foreach (var v in _voices) ApplyPause(v, v.Paused);
        }
    }

    /// <summary>The listener whose position is the ear: the first enabled one; null when there is none.</summary>
    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[0] : null;

    /// <summary>The voices sounding (or paused) now.</summary>
    public IReadOnlyList<AudioVoice> Voices => _voices;

    /// <summary>What started playing, oldest first, at most <see cref="HistoryLimit"/> entries.</summary>
    public IReadOnlyList<PlayRecord> History { get; }

    /// <summary>How many entries <see cref="History"/> keeps.</summary>
    public int HistoryLimit { get; set; } = 512;

    /// <summary>Forgets what played so far.</summary>
    public void ClearHistory() => _history.Clear();

    /// <summary>Stops every voice.</summary>
    public void StopAll()
    {
        for (int i = _voices.Count - 1; i >= 0; i--) EndVoice(i);
    }

    internal void AddListener(AudioListener l)
    {
        if (_listeners.Count > 0) Debug.LogWarning($"More than one audio listener is enabled; '{_listeners[0].Name}' stays the ear.");
        _listeners.Add(l);
    }

    internal void RemoveListener(AudioListener l) => _listeners.Remove(l);

    internal AudioVoice? Start(AudioSource source, AudioClip clip, bool oneShot, float volumeScale, double offset, bool loop)
    {
        if (_shutDown) return null;
        if (_voices.Count >= MaxVoices)
        {
            int victim = _voices.FindIndex(v => v.OneShot);
            EndVoice(victim >= 0 ? victim : 0);
        }
        AudioVoice voice;
        if (_freeVoices.Count > 0)
        {
            voice = _freeVoices.Pop();
            voice.Reset(source, clip, oneShot, volumeScale, loop);
        }
        else
        {
            voice = new AudioVoice(source, clip, oneShot, volumeScale, loop);
        }
        voice.Position = Math.Clamp(offset, 0, clip.LengthSeconds);
        voice._lastRealTime = _rt.Time.RealTime;
        Refresh(voice, false);
        _voices.Add(voice);
        source._voiceCount++;
        if (Backend is { } b)
        {
            voice._backendId = b.StartVoice(clip, voice.Position, voice.EffectiveVolume, voice.Pan, voice.Pitch, loop);
            if (_paused) b.PauseVoice(voice._backendId);
        }
        _history.Add(new PlayRecord(clip.Name, source.Name, voice.EffectiveVolume, voice.Pitch, loop, _rt.Time.RealTime, source.SpatialBlend > 0f, oneShot));
        // Trimmed in batches: dropping the oldest entry on every play would move all the others each time.
        if (HistoryLimit > 0 && _history.Count >= 2 * HistoryLimit) _history.RemoveRange(0, _history.Count - HistoryLimit);
        return voice;
    }

    /// <summary>Moves a voice to another position (or loop setting) by restarting it in the backend.</summary>
    internal void Restart(AudioVoice v, double position)
    {
        v.Position = Math.Clamp(position, 0, v.Clip.LengthSeconds);
        v._lastRealTime = _rt.Time.RealTime;
        if (Backend is not { } b) return;
        b.StopVoice(v._backendId);
        v._backendId = b.StartVoice(v.Clip, v.Position, v.EffectiveVolume, v.Pan, v.Pitch, v.Loop);
        if (_paused || v.Paused) b.PauseVoice(v._backendId);
    }

    internal void StopSource(AudioSource s)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
            if (ReferenceEquals(_voices[i].Source, s)) EndVoice(i);
    }

    internal void StopVoice(AudioVoice v)
    {
        int i = _voices.IndexOf(v);
        if (i >= 0) EndVoice(i);
    }

    internal bool HasUnpausedVoice(AudioSource s)
    {
        foreach (var v in _voices)
            if (ReferenceEquals(v.Source, s) && !v.Paused) return true;
        return false;
    }

    internal void PauseSource(AudioSource s, bool paused)
    {
        foreach (var v in _voices)
        {
            if (!ReferenceEquals(v.Source, s) || v.Paused == paused) continue;
            // Time spent paused does not count.
            v._lastRealTime = _rt.Time.RealTime;
            ApplyPause(v, paused);
            v.Paused = paused;
        }
    }

    private void ApplyPause(AudioVoice v, bool sourcePaused)
    {
        if (Backend is not { } b) return;
        if (_paused || sourcePaused) b.PauseVoice(v._backendId);
        else b.ResumeVoice(v._backendId);
    }

    private void EndVoice(int index)
    {
        var v = _voices[index];
        _voices.RemoveAt(index);
        v.Source._voiceCount--;
        if (ReferenceEquals(v.Source._main, v)) v.Source._main = null;
        Backend?.StopVoice(v._backendId);
        var source = v.Source;
        v.Release();
        _freeVoices.Push(v);
        if (source._voiceCount != 0) return;
        // The temporary object of PlayClipAtPoint goes with its last voice.
        if (source._destroyWhenDone)
        {
            EngineObject.Destroy(source.AttachedObject);
        }
        else if (source.DeactivateWhenDone)
        {
            var go = source.AttachedObject;
            if (go != null && go.ActiveInHierarchy) go.SetActive(false);
        }
    }

    /// <summary>Recomputes a voice's effective volume, pan and pitch; tells the backend when they changed.</summary>
    private void Refresh(AudioVoice v, bool tell)
    {
        var s = v.Source;
        float volume = s.Volume * v.VolumeScale * _listenerVolume;
        float pan = 0f;
        float blend = s.SpatialBlend;
        var listener = Listener;
        if (blend > 0f && listener != null && s.AttachedObject != null)
        {
            var d = s.Transform.Position - listener.Transform.Position;
            float dist = d.Length();
            float rolled = LinearRolloff(dist, s.MinDistance, s.MaxDistance);
            volume *= 1f - blend + blend * rolled;
            if (dist > 1e-5f) pan = blend * Math.Clamp(d.X / dist, -1f, 1f);
        }
        if (s.Mute) volume = 0f;
        float pitch = s.Pitch;
        bool changed = volume != v.EffectiveVolume || pan != v.Pan || pitch != v.Pitch;
        v.EffectiveVolume = volume;
        v.Pan = pan;
        v.Pitch = pitch;
        if (tell && changed) Backend?.SetVoice(v._backendId, volume, pan, pitch);
    }

    /// <summary>1 up to the near distance, falling straight to 0 at the far one.</summary>
    public static float LinearRolloff(float distance, float minDistance, float maxDistance)
    {
        if (distance <= minDistance) return 1f;
        if (maxDistance <= minDistance || distance >= maxDistance) return 0f;
        return (maxDistance - distance) / (maxDistance - minDistance);
    }

    /// <summary>The last phase of a frame: advance, end and loop voices, recompute their mix, tell the backend.</summary>
    internal void Update(float unscaledDelta)
    {
        // Positions follow the runtime's real clock, which already includes this frame, so a
        // voice started during the frame has not yet advanced.
        _ = unscaledDelta;
        if (_shutDown) return;
        double now = _rt.Time.RealTime;
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            var s = v.Source;
            double elapsed = now - v._lastRealTime;
            v._lastRealTime = now;
            if (!_paused && !v.Paused && elapsed > 0) v.Position += elapsed * v.Pitch;

            double length = v.Clip.LengthSeconds;
            if (!v.OneShot && v.Loop != s.Loop)
            {
                v.Loop = s.Loop;
                Restart(v, v.Position < length ? v.Position : 0);
            }
            if (v.Position >= length - 1e-6)
            {
                if (v.Loop && length > 0)
                {
                    v.Position %= length;
                }
                else
                {
                    EndVoice(i);
                    i--;
                    continue;
                }
            }
            Refresh(v, true);
        }
        Backend?.Tick();
    }

    /// <summary>Stops everything and lets the device go.</summary>
    internal void Shutdown()
    {
        if (_shutDown) return;
        StopAll();
        _shutDown = true;
        Backend?.Dispose();
        Backend = null;
    }

    /// <summary>The last <see cref="HistoryLimit"/> entries of the history kept.</summary>
    private sealed class RecentPlays(AudioSystem audio) : IReadOnlyList<PlayRecord>
    {
        private int Start
            => audio.HistoryLimit > 0 ? Math.Max(0, audio._history.Count - audio.HistoryLimit) : 0;

        public int Count => audio._history.Count - Start;

        public PlayRecord this[int index]
            => (uint)index < (uint)Count ? audio._history[Start + index] : throw new ArgumentOutOfRangeException(nameof(index));

        public IEnumerator<PlayRecord> GetEnumerator()
        {
            for (int i = Start; i < audio._history.Count; i++) yield return audio._history[i];
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
