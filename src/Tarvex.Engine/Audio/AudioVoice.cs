namespace Tarvex.Engine.Audio;

/// <summary>
/// A clip sounding on a source: its main clip or one of its one-shots. The audio system reuses a
/// voice once it has ended, so hold one only while it sounds.
/// </summary>
public sealed class AudioVoice
{
    internal AudioVoice(AudioSource source, AudioClip clip, bool oneShot, float volumeScale, bool loop)
    {
        Reset(source, clip, oneShot, volumeScale, loop);
    }

    /// <summary>Makes the voice a fresh one: nothing of its earlier play is kept.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(Source), nameof(Clip))]
    internal void Reset(AudioSource source, AudioClip clip, bool oneShot, float volumeScale, bool loop)
    {
        Source = source;
        Clip = clip;
        OneShot = oneShot;
        VolumeScale = volumeScale;
        Loop = loop;
        Position = 0;
        Paused = false;
        EffectiveVolume = 0f;
        Pan = 0f;
        Pitch = 0f;
        _backendId = 0;
        _lastRealTime = 0;
    }

    // An ended voice waiting to be reused lets go of its source and clip.
    internal void Release()
    {
        Source = null!;
        Clip = null!;
    }

    /// <summary>The source it sounds on.</summary>
    public AudioSource Source { get; private set; }

    /// <summary>The clip it plays.</summary>
    public AudioClip Clip { get; private set; }

    /// <summary>Started by PlayOneShot rather than Play.</summary>
    public bool OneShot { get; private set; }

    /// <summary>The one-shot's own volume factor (1 for the main clip).</summary>
    public float VolumeScale { get; private set; }

    /// <summary>Starts over at its end instead of ending.</summary>
    public bool Loop { get; internal set; }

    /// <summary>Playback position in seconds of the clip.</summary>
    public double Position { get; internal set; }

    /// <summary>Paused by its source (the listener pause is kept apart).</summary>
    public bool Paused { get; internal set; }

    /// <summary>Volume after source volume, one-shot scale, distance and listener volume.</summary>
    public float EffectiveVolume { get; internal set; }

    /// <summary>-1 left … 1 right.</summary>
    public float Pan { get; internal set; }

    /// <summary>The source's pitch: playback speed.</summary>
    public float Pitch { get; internal set; }

    internal int _backendId;
    internal double _lastRealTime;
}
