using Raylib_cs;
using Tarvex.Engine;
using Tarvex.Engine.Audio;

namespace Tarvex.Desktop.Audio;

// The game has a Sound channel type in the parent namespace.
using Sound = Raylib_cs.Sound;

/// <summary>
/// Sounds the engine's voices through Raylib's audio device. Short sounds play from a small pool
/// of sound aliases per clip (PlaySound restarts one buffer, so overlapping shots need their own);
/// looping voices and voices started part-way in stream from our PCM, so loops have no gap.
/// Silent until <see cref="Open"/>, and without a device silent after one warning.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    private const int AliasesPerClip = 6;
    // The device mixes (and resamples) every sounding buffer: a battle's volleys are capped to this many at once.
    private const int MaxOneShots = 20;
    // Streams cost the device most (each is converted as it plays): the music and a few loops at once.
    private const int MaxStreams = 8;
    // Frames per stream half-buffer: well over one 30 fps frame even at pitch 2.
    private const int StreamFrames = 8192;

    private sealed class ClipData(AudioClip clip)
    {
        public readonly AudioClip Clip = clip;
        public short[]? Pcm;
        public readonly List<Sound> Slots = new(); // [0] is the loaded sound, the rest its aliases
        public readonly List<int> Owners = new();  // voice id per slot, 0 when free
    }

    private sealed class Voice(int id, ClipData clip, bool loop)
    {
        public readonly int Id = id;
        public readonly ClipData Clip = clip;
        public readonly bool Loop = loop;
        public int Slot = -1;
        public bool IsStream;
        public AudioStream Stream;
        public long Cursor; // next frame of the clip to queue
        public bool Paused;
        public bool Silenced; // a stream at volume 0 is held still: the device would convert it all the same
    }

    private bool _ready;
    private readonly Dictionary<AudioClip, ClipData> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly short[] _chunk = new short[StreamFrames * 2];
    private readonly Queue<int> _oneShots = new(); // one-shot voices in the order they started
    private readonly List<int> _streams = new();    // stream voices in the order they started
    private int _nextId;
    private bool _disposed;

    /// <summary>Opens the default audio device (once the log is in place); carries on silent when there is none.</summary>
    public void Open()
    {
        if (_ready || _disposed) return;
        Raylib.InitAudioDevice();
        _ready = Raylib.IsAudioDeviceReady();
        if (!_ready) Debug.LogWarning("Audio: no audio device could be opened; the game runs without sound.");
    }

    /// <summary>Whether a device is open and sound is heard.</summary>
    public bool IsReady => _ready && !_disposed;

    public int StartVoice(AudioClip clip, double offset, float volume, float pan, float pitch, bool loop)
    {
        if (!IsReady || clip.FrameCount == 0) return 0;
        var data = DataOf(clip);
        var voice = new Voice(++_nextId, data, loop);
        long startFrame = Math.Clamp((long)(offset * clip.Frequency), 0, clip.FrameCount - 1);

        if (loop || startFrame > 0)
        {
            MakeRoomForStream();
            Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
            voice.Stream = Raylib.LoadAudioStream((uint)clip.Frequency, 16, (uint)clip.Channels);
            voice.IsStream = true;
            voice.Cursor = startFrame;
            _voices[voice.Id] = voice;
            Apply(voice, volume, pan, pitch);
            Refill(voice);
            Raylib.PlayAudioStream(voice.Stream);
            if (voice.Silenced) Raylib.PauseAudioStream(voice.Stream); // playing un-pauses it
            _streams.Add(voice.Id);
        }
        else
        {
            MakeRoomForOneShot();
            int slot = TakeSlot(data);
            if (slot < 0) return 0;
            data.Owners[slot] = voice.Id;
            voice.Slot = slot;
            _voices[voice.Id] = voice;
            Apply(voice, volume, pan, pitch);
            Raylib.PlaySound(data.Slots[slot]);
            _oneShots.Enqueue(voice.Id);
        }
        return voice.Id;
    }

    public void SetVoice(int voice, float volume, float pan, float pitch)
    {
        if (_voices.TryGetValue(voice, out var v)) Apply(v, volume, pan, pitch);
    }

    public void PauseVoice(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Paused) return;
        v.Paused = true;
        if (v.IsStream) Raylib.PauseAudioStream(v.Stream);
        else Raylib.PauseSound(v.Clip.Slots[v.Slot]);
    }

    public void ResumeVoice(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || !v.Paused) return;
        v.Paused = false;
        if (v.IsStream && !v.Silenced) Raylib.ResumeAudioStream(v.Stream);
        else Raylib.ResumeSound(v.Clip.Slots[v.Slot]);
    }

    public void StopVoice(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) Release(v);
    }

    public void Tick()
    {
        if (!IsReady) return;
        foreach (var v in _voices.Values)
            if (v.IsStream && !v.Paused && !v.Silenced) Refill(v);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!_ready) return;
        foreach (var v in _voices.Values.ToArray()) Release(v);
        foreach (var data in _clips.Values)
        {
            for (int i = data.Slots.Count - 1; i >= 1; i--) Raylib.UnloadSoundAlias(data.Slots[i]);
            if (data.Slots.Count > 0) Raylib.UnloadSound(data.Slots[0]);
        }
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private static void Apply(Voice v, float volume, float pan, float pitch)
    {
        volume = Math.Clamp(volume, 0f, 1f);
        // Raylib's pan: 0.5 is the centre and 1 the left speaker.
        float rlPan = Math.Clamp(0.5f - 0.5f * pan, 0f, 1f);
        // Raylib ignores a pitch of 0 or less.
        pitch = Math.Clamp(pitch, 0.01f, 8f);
        if (v.IsStream)
        {
            Raylib.SetAudioStreamVolume(v.Stream, volume);
            Raylib.SetAudioStreamPan(v.Stream, rlPan);
            Raylib.SetAudioStreamPitch(v.Stream, pitch);
            bool silent = volume <= 0f;
            if (silent != v.Silenced && !v.Paused)
            {
                if (silent) Raylib.PauseAudioStream(v.Stream);
                else Raylib.ResumeAudioStream(v.Stream);
            }
            v.Silenced = silent;
        }
        else
        {
            var s = v.Clip.Slots[v.Slot];
            Raylib.SetSoundVolume(s, volume);
            Raylib.SetSoundPan(s, rlPan);
            Raylib.SetSoundPitch(s, pitch);
        }
    }

    private void Release(Voice v)
    {
        _voices.Remove(v.Id);
        if (v.IsStream) _streams.Remove(v.Id);
        if (v.IsStream)
        {
            Raylib.StopAudioStream(v.Stream);
            Raylib.UnloadAudioStream(v.Stream);
        }
        else if (v.Clip.Owners[v.Slot] == v.Id)
        {
            Raylib.StopSound(v.Clip.Slots[v.Slot]);
            v.Clip.Owners[v.Slot] = 0;
        }
    }

    // The first stream (the music) stays; past the cap the oldest of the others stops.
    private void MakeRoomForStream()
    {
        _streams.RemoveAll(id => !_voices.ContainsKey(id));
        while (_streams.Count >= MaxStreams) Release(_voices[_streams[1]]);
    }

    // Forgets one-shots that have ended; when the cap is reached the oldest still sounding one stops.
    private void MakeRoomForOneShot()
    {
        while (_oneShots.Count > 0)
        {
            int id = _oneShots.Peek();
            if (_voices.TryGetValue(id, out var v) && !v.IsStream && v.Clip.Owners[v.Slot] == id
                && (v.Paused || Raylib.IsSoundPlaying(v.Clip.Slots[v.Slot])))
            {
                if (_oneShots.Count < MaxOneShots) return;
                Release(v);
            }
            _oneShots.Dequeue();
        }
    }

    /// <summary>A slot of the clip free to play: idle, finished, a new alias, or else the oldest voice's.</summary>
    private int TakeSlot(ClipData data)
    {
        if (data.Slots.Count == 0)
        {
            var sound = LoadSound(data);
            if (!Raylib.IsSoundValid(sound)) return -1;
            data.Slots.Add(sound);
            data.Owners.Add(0);
        }
        int oldest = -1;
        for (int i = 0; i < data.Slots.Count; i++)
        {
            int owner = data.Owners[i];
            if (owner == 0) return i;
            var v = _voices[owner];
            if (!v.Paused && !Raylib.IsSoundPlaying(data.Slots[i]))
            {
                // It ended on its own; the engine will stop it later, which is then a no-op.
                _voices.Remove(owner);
                data.Owners[i] = 0;
                return i;
            }
            if (oldest < 0 || owner < data.Owners[oldest]) oldest = i;
        }
        if (data.Slots.Count < AliasesPerClip)
        {
            data.Slots.Add(Raylib.LoadSoundAlias(data.Slots[0]));
            data.Owners.Add(0);
            return data.Slots.Count - 1;
        }
        Release(_voices[data.Owners[oldest]]);
        return oldest;
    }

    private ClipData DataOf(AudioClip clip)
    {
        if (!_clips.TryGetValue(clip, out var data))
        {
            data = new ClipData(clip);
            _clips[clip] = data;
        }
        return data;
    }

    private static short[] PcmOf(ClipData data)
    {
        if (data.Pcm is not null) return data.Pcm;
        var samples = data.Clip.Samples;
        int count = data.Clip.FrameCount * data.Clip.Channels;
        var pcm = new short[count];
        for (int i = 0; i < count; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        data.Pcm = pcm;
        return pcm;
    }

    private static Sound LoadSound(ClipData data)
    {
        var pcm = PcmOf(data);
        fixed (short* p = pcm)
        {
            // The sound copies the samples into the device's format, so the pin can end here.
            var wave = new Wave
            {
                SampleCount = (uint)data.Clip.FrameCount,
                SampleRate = (uint)data.Clip.Frequency,
                SampleSize = 16,
                Channels = (uint)data.Clip.Channels,
                Data = p,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    /// <summary>Queues the next half-buffers of a stream voice: wrapping round when it loops, silence after the end otherwise.</summary>
    private void Refill(Voice v)
    {
        var pcm = PcmOf(v.Clip);
        int channels = v.Clip.Clip.Channels;
        long frames = v.Clip.Clip.FrameCount;
        for (int n = 0; n < 2 && Raylib.IsAudioStreamProcessed(v.Stream); n++)
        {
            int written = 0;
            while (written < StreamFrames)
            {
                if (v.Cursor >= frames)
                {
                    if (!v.Loop) break;
                    v.Cursor = 0;
                }
                int take = (int)Math.Min(StreamFrames - written, frames - v.Cursor);
                Array.Copy(pcm, v.Cursor * channels, _chunk, (long)written * channels, (long)take * channels);
                written += take;
                v.Cursor += take;
            }
            Array.Clear(_chunk, written * channels, (StreamFrames - written) * channels);
            fixed (short* p = _chunk) Raylib.UpdateAudioStream(v.Stream, p, StreamFrames);
        }
    }
}
