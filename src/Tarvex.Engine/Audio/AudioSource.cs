using System.Numerics;

namespace Tarvex.Engine.Audio;

/// <summary>
/// Plays clips at its object: one main clip (<see cref="Play"/>) and any number of overlapping
/// one-shots. 2D or 3D by <see cref="SpatialBlend"/>; 3D volume falls linearly from
/// <see cref="MinDistance"/> to <see cref="MaxDistance"/> from the listener. Stops when disabled.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _spatialBlend;
    private float _minDistance = 1f;
    private float _maxDistance = 500f;
    // the playing voice: a copy starts silent, from the beginning
    [NonSerializedCopy] private double _startTime;
    [NonSerializedCopy] internal AudioVoice? _main;
    [NonSerializedCopy] internal int _voiceCount;
    [NonSerializedCopy] internal bool _destroyWhenDone;

    private static AudioSystem Audio => EngineRuntime.Current.Audio;

    /// <summary>The main clip. Changing it stops the main clip playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            if (_main is not null) Audio.StopVoice(_main);
            _startTime = 0;
        }
    }

    /// <summary>0..1.</summary>
    public float Volume { get => _volume; set => _volume = Clamp(value, 0f, 1f); }

    /// <summary>Playback speed (and pitch), 0..3; one-shots share it.</summary>
    public float Pitch { get => _pitch; set => _pitch = Clamp(value, 0f, 3f); }

    /// <summary>The main clip starts over at its end.</summary>
    public bool Loop { get; set; }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute { get; set; }

    /// <summary>0 plays flat (2D), 1 fully by distance and side from the listener (3D).</summary>
    public float SpatialBlend { get => _spatialBlend; set => _spatialBlend = Clamp(value, 0f, 1f); }

    /// <summary>Up to this distance a 3D source is at full volume.</summary>
    public float MinDistance { get => _minDistance; set => _minDistance = MathF.Max(0f, value); }

    /// <summary>From this distance on a 3D source is silent.</summary>
    public float MaxDistance { get => _maxDistance; set => _maxDistance = MathF.Max(0f, value); }

    /// <summary>The source's object is switched off once the last thing it plays has ended, so that it can be played again later.</summary>
    public bool DeactivateWhenDone { get; set; }

    /// <summary>Plays the clip whenever the source becomes enabled and active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Something of this source is sounding (the main clip or a one-shot) and it is not paused.</summary>
    public bool IsPlaying => _voiceCount > 0 && Audio.HasUnpausedVoice(this);

    /// <summary>Position in the main clip in seconds; setting it while playing jumps there, otherwise the next Play starts there.</summary>
    public float Time
    {
        get => _main is not null ? (float)_main.Position : (float)_startTime;
        set
        {
            double t = Math.Clamp(value, 0.0, _clip is null ? 0.0 : _clip.LengthSeconds);
            if (_main is not null) Audio.Restart(_main, t);
            else _startTime = t;
        }
    }

    /// <summary>The voice of the main clip while it plays.</summary>
    public AudioVoice? MainVoice => _main;

    /// <summary>Plays the main clip from the start (or from a <see cref="Time"/> set before).</summary>
    public void Play()
    {
        if (!CanPlay()) return;
        if (_main is not null) Audio.StopVoice(_main);
        if (_clip is null) return;
        double start = _startTime;
        _startTime = 0;
        _main = Audio.Start(this, _clip, false, 1f, start, Loop);
    }

    /// <summary>Plays a clip once over whatever this source plays; overlapping shots each play out.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanPlay()) return;
        Audio.Start(this, clip, true, MathF.Max(0f, volumeScale), 0, false);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        _startTime = 0;
        if (_voiceCount > 0) Audio.StopSource(this);
    }

    /// <summary>Holds everything of this source where it is.</summary>
    public void Pause()
    {
        if (_voiceCount > 0) Audio.PauseSource(this, true);
    }

    /// <summary>Carries on after <see cref="Pause"/>.</summary>
    public void UnPause()
    {
        if (_voiceCount > 0) Audio.PauseSource(this, false);
    }

    /// <summary>
    /// Plays a clip at a world position through a temporary 3D source, whose object is destroyed once
    /// the clip has ended.
    /// </summary>
    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is null) return;
        var go = new GameObject("One shot audio");
        go.Transform.Position = position;
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.SpatialBlend = 1f;
        source.Volume = volume;
        source._destroyWhenDone = true;
        source.Play();
    }

    private bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        Debug.LogWarning($"Cannot play a disabled audio source ('{Name}').");
        return false;
    }

    private static float Clamp(float v, float min, float max) => float.IsNaN(v) ? min : Math.Clamp(v, min, max);

    internal override void EngineEnable()
    {
        if (PlayOnAwake && _clip is not null) Play();
    }

    internal override void EngineDisable()
    {
        Stop();
        _main = null;
    }
}
