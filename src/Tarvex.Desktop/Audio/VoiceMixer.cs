namespace Tarvex.Desktop.Audio;

/// <summary>
/// Mixes every sounding voice into one stereo float stream at <see cref="OutputRate"/>: the audio
/// device then has a single buffer to convert, and the game's thread never waits on the device's
/// lock to start, change or stop a sound. Voices are changed from the game's thread and mixed on the
/// audio thread; both hold <c>_gate</c> only for a moment.
/// </summary>
internal sealed class VoiceMixer
{
    public const int OutputRate = 48000;

    // Raylib's pan law, y = x(3 - x²)/2 per side, gives 0.6875 to each side in the middle; the
    // mixed stream plays centred, so each voice is lifted by that much to sound as loud as before.
    private const float CentreLevel = 0.6875f;

    /// <summary>One sound being played: where it is in its clip, and how it is heard.</summary>
    public sealed class Voice(float[] samples, int channels, int frequency, bool loop)
    {
        public readonly float[] Samples = samples;
        public readonly int Channels = channels;
        public readonly long FrameCount = samples.Length / channels;
        public readonly double Step = (double)frequency / OutputRate;
        public readonly bool Loop = loop;
        public double Cursor;     // in clip frames
        public float Volume = 1f; // 0 to 1
        public float Pan;         // -1 left to 1 right
        public float Pitch = 1f;
        public bool Paused;
        private volatile bool _ended;

        /// <summary>A voice that is not looped has played to its end.</summary>
        public bool Ended { get => _ended; set => _ended = value; }
    }

    // A sink that takes sound faster than it is heard (ALSA's null device) would have the mix run
    // flat out on the audio thread. The game grants mixing time as its frames pass, at twice their
    // pace, and a second may be banked for a stall; past that the device is ahead and is given silence.
    public const int BankFrames = OutputRate;
    private const double GrantRate = 2.0;

    private readonly object _gate = new();
    private readonly List<Voice> _voices = new();
    private double _allowance = BankFrames;

    /// <summary>How many voices are mixed (ended ones leave at the next mix).</summary>
    public int Count
    {
        get { lock (_gate) return _voices.Count; }
    }

    public void Add(Voice voice)
    {
        lock (_gate) _voices.Add(voice);
    }

    public void Remove(Voice voice)
    {
        lock (_gate) _voices.Remove(voice);
    }

    /// <summary>Changes how a voice is heard, under the gate, so a mix never sees half a change.</summary>
    public void Set(Voice voice, float volume, float pan, float pitch)
    {
        lock (_gate)
        {
            voice.Volume = volume;
            voice.Pan = pan;
            voice.Pitch = pitch;
        }
    }

    public void SetPaused(Voice voice, bool paused)
    {
        lock (_gate) voice.Paused = paused;
    }

    public void Clear()
    {
        lock (_gate) _voices.Clear();
    }

    /// <summary>The game's clock moved on this many seconds: that much more may be mixed.</summary>
    public void Grant(double seconds)
    {
        if (!(seconds > 0)) return;
        lock (_gate) _allowance = Math.Min(_allowance + seconds * GrantRate * OutputRate, BankFrames);
    }

    /// <summary>
    /// Writes the next <paramref name="frames"/> stereo frames (left, right, …) of every voice; false,
    /// with silence written, when the device has run ahead of the game's clock.
    /// </summary>
    public bool Mix(Span<float> output, int frames)
    {
        output = output[..(frames * 2)];
        output.Clear();
        lock (_gate)
        {
            if (_allowance <= 0) return false;
            _allowance -= frames;
            for (int i = _voices.Count - 1; i >= 0; i--)
            {
                var v = _voices[i];
                if (v.Paused) continue;
                MixVoice(v, output, frames);
                if (v.Ended) _voices.RemoveAt(i);
            }
        }
        return true;
    }

    /// <summary>The left and right levels of a voice, raylib's pan law lifted to sound as before.</summary>
    public static (float Left, float Right) Levels(float volume, float pan)
    {
        float l = Math.Clamp(0.5f - 0.5f * pan, 0f, 1f), r = 1f - l;
        float v = Math.Clamp(volume, 0f, 1f) / CentreLevel;
        return (v * 0.5f * l * (3f - l * l), v * 0.5f * r * (3f - r * r));
    }

    private static void MixVoice(Voice v, Span<float> output, int frames)
    {
        double step = v.Step * Math.Clamp(v.Pitch, 0.01f, 8f);
        var (left, right) = Levels(v.Volume, v.Pan);
        long count = v.FrameCount;
        if (count == 0)
        {
            v.Ended = true;
            return;
        }
        double cursor = v.Cursor;
        if (left == 0f && right == 0f)
        {
            // heard by no one, but kept in time
            cursor += step * frames;
            if (cursor >= count)
            {
                if (v.Loop) cursor %= count;
                else v.Ended = true;
            }
            v.Cursor = cursor;
            return;
        }
        var s = v.Samples;
        int ch = v.Channels;
        for (int f = 0; f < frames; f++)
        {
            if (cursor >= count)
            {
                if (!v.Loop)
                {
                    v.Ended = true;
                    break;
                }
                cursor %= count;
            }
            // straight lines between neighbouring frames; the last one leads into the first when looped
            long i0 = (long)cursor;
            float t = (float)(cursor - i0);
            long i1 = i0 + 1 < count ? i0 + 1 : v.Loop ? 0 : i0;
            float a0 = s[i0 * ch], a1 = s[i1 * ch];
            float l = a0 + (a1 - a0) * t, r = l;
            if (ch == 2)
            {
                float b0 = s[i0 * ch + 1], b1 = s[i1 * ch + 1];
                r = b0 + (b1 - b0) * t;
            }
            output[2 * f] += l * left;
            output[2 * f + 1] += r * right;
            cursor += step;
        }
        v.Cursor = cursor;
    }
}
