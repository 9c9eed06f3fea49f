namespace Tarvex.Engine.Audio;

/// <summary>A sound as interleaved float PCM samples (-1 to 1), made in code.</summary>
public sealed class AudioClip
{
    private AudioClip(string name, float[] samples, int channels, int frequency)
    {
        Name = name;
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
        FrameCount = samples.Length / channels;
        LengthSeconds = (double)FrameCount / frequency;
    }

    /// <summary>The clip's name, as the game asks for it.</summary>
    public string Name { get; }

    /// <summary>Interleaved samples: frame 0 of every channel, then frame 1, …</summary>
    public float[] Samples { get; }

    /// <summary>1 (mono) or 2 (stereo).</summary>
    public int Channels { get; }

    /// <summary>Frames per second (44100, 22050 …).</summary>
    public int Frequency { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount { get; }

    /// <summary>Duration in seconds at pitch 1.</summary>
    public float Length => (float)LengthSeconds;

    internal double LengthSeconds { get; }

    /// <summary>Makes a clip from interleaved samples; a trailing partial frame is ignored.</summary>
    public static AudioClip Create(string name, float[] samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        return new AudioClip(name ?? "", samples, channels, frequency);
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
