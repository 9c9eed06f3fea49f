using System.Runtime.InteropServices;
using Raylib_cs;
using Tarvex.Engine;
using Tarvex.Engine.Audio;

namespace Tarvex.Desktop.Audio;

/// <summary>
/// Sounds the engine's voices through Raylib's audio device. Every voice is mixed by our own
/// <see cref="VoiceMixer"/> into one stream that the device pulls from its thread: a call on the
/// device (play, volume, refill) waits for the device's mixing lock, and with dozens of voices a
/// frame those waits took more of the frame than the game did. Silent until <see cref="Open"/>,
/// and without a device silent after one warning.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    // At most this many overlapping plays of one clip; another stops the oldest.
    private const int PlaysPerClip = 6;
    // A battle's volleys are capped to this many short sounds at once.
    private const int MaxOneShots = 20;
    // The music and a few loops (or sounds started part-way) at once.
    private const int MaxStreams = 8;

    // Raylib's device is one per process and its callback carries no state of ours: the mixer it
    // pulls from is the one open backend's.
    private static VoiceMixer? s_pulled;

    private sealed class Voice(int id, AudioClip clip, VoiceMixer.Voice mix, bool isStream)
    {
        public readonly int Id = id;
        public readonly AudioClip Clip = clip;
        public readonly VoiceMixer.Voice Mix = mix;
        public readonly bool IsStream = isStream;
    }

    private readonly VoiceMixer _mixer = new();
    private bool _ready;
    private AudioStream _stream;
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly Queue<int> _oneShots = new(); // one-shot voices in the order they started
    private readonly List<int> _streams = new();    // stream voices in the order they started
    private int _nextId;
    private bool _disposed;
    private double _lastTick = -1;

    /// <summary>Opens the default audio device (once the log is in place); carries on silent when there is none.</summary>
    public void Open()
    {
        if (_ready || _disposed) return;
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Debug.LogWarning("Audio: no audio device could be opened; the game runs without sound.");
            return;
        }
        _stream = Raylib.LoadAudioStream(VoiceMixer.OutputRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(_stream))
        {
            Debug.LogWarning("Audio: the mixing stream could not be made; the game runs without sound.");
            Raylib.CloseAudioDevice();
            return;
        }
        Volatile.Write(ref s_pulled, _mixer);
        Raylib.SetAudioStreamCallback(_stream, &Pull);
        Raylib.PlayAudioStream(_stream);
        _ready = true;
    }

    /// <summary>Whether a device is open and sound is heard.</summary>
    public bool IsReady => _ready && !_disposed;

    // on the device's thread, inside its lock: no call into Raylib's audio from here
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Pull(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        try
        {
            var mixer = Volatile.Read(ref s_pulled);
            if (mixer is null) output.Clear();
            // a device running ahead is held back for as long as the silence lasts
            else if (!mixer.Mix(output, (int)frames)) Thread.Sleep((int)(frames * 1000L / VoiceMixer.OutputRate));
        }
        catch (Exception)
        {
            // an exception may not cross into the device's thread; a gap of silence instead
            output.Clear();
        }
    }

    public int StartVoice(AudioClip clip, double offset, float volume, float pan, float pitch, bool loop)
    {
        if (!IsReady || clip.FrameCount == 0) return 0;
        long startFrame = Math.Clamp((long)(offset * clip.Frequency), 0, clip.FrameCount - 1);
        bool isStream = loop || startFrame > 0;
        if (isStream) MakeRoomForStream();
        else MakeRoomForOneShot(clip);
        var mix = new VoiceMixer.Voice(clip.Samples, clip.Channels, clip.Frequency, loop)
        {
            Cursor = startFrame,
            Volume = volume,
            Pan = pan,
            Pitch = pitch,
        };
        var voice = new Voice(++_nextId, clip, mix, isStream);
        _voices[voice.Id] = voice;
        if (isStream) _streams.Add(voice.Id);
        else _oneShots.Enqueue(voice.Id);
        _mixer.Add(mix);
        return voice.Id;
    }

    public void SetVoice(int voice, float volume, float pan, float pitch)
    {
        if (_voices.TryGetValue(voice, out var v)) _mixer.Set(v.Mix, volume, pan, pitch);
    }

    public void PauseVoice(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) _mixer.SetPaused(v.Mix, true);
    }

    public void ResumeVoice(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) _mixer.SetPaused(v.Mix, false);
    }

    public void StopVoice(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) Release(v);
    }

    public void Tick()
    {
        // the device pulls what it needs; it is told how far the game's clock went
        var runtime = EngineRuntime.CurrentOrNull;
        if (runtime is null) return;
        double now = runtime.Time.RealTime;
        if (_lastTick >= 0) _mixer.Grant(now - _lastTick);
        _lastTick = now;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!_ready) return;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        Interlocked.CompareExchange(ref s_pulled, null, _mixer);
        _mixer.Clear();
        _voices.Clear();
        Raylib.CloseAudioDevice();
    }

    private void Release(Voice v)
    {
        _voices.Remove(v.Id);
        if (v.IsStream) _streams.Remove(v.Id);
        _mixer.Remove(v.Mix);
    }

    // The first stream (the music) stays; past the cap the oldest of the others stops.
    private void MakeRoomForStream()
    {
        _streams.RemoveAll(id => !_voices.ContainsKey(id));
        while (_streams.Count >= MaxStreams) Release(_voices[_streams[1]]);
    }

    // Forgets one-shots that have ended; past the caps (all clips, and this clip) the oldest stops.
    private void MakeRoomForOneShot(AudioClip clip)
    {
        int live = 0, ofClip = 0;
        Voice? oldestOfClip = null;
        foreach (int id in _oneShots)
        {
            if (!_voices.TryGetValue(id, out var v) || v.Mix.Ended) continue;
            live++;
            if (!ReferenceEquals(v.Clip, clip)) continue;
            ofClip++;
            oldestOfClip ??= v;
        }
        if (ofClip >= PlaysPerClip)
        {
            Release(oldestOfClip!);
            live--;
        }
        while (_oneShots.Count > 0)
        {
            int id = _oneShots.Peek();
            if (_voices.TryGetValue(id, out var v) && !v.Mix.Ended)
            {
                if (live < MaxOneShots) return;
                Release(v);
                live--;
            }
            _oneShots.Dequeue();
        }
    }
}
