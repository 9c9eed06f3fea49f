using System.Runtime.CompilerServices;

namespace Tarvex.Content.Sounds;

/// <summary>
/// A mono sample buffer with the few building blocks the game's sounds are made of. Writes past
/// the end either drop (one-shots) or wrap to the start (loops), so a loop's end meets its start.
/// </summary>
internal sealed class Synth
{
    public const int Rate = 22050;
    private const float TwoPi = MathF.PI * 2f;

    public Synth(float seconds, bool loop, RandomState rng)
    {
        Samples = new float[SampleCount(seconds)];
        Loop = loop;
        Rng = rng;
    }

    public static int SampleCount(float seconds) => Math.Max(1, (int)MathF.Round(seconds * Rate));

    public float[] Samples { get; }
    public bool Loop { get; }
    public RandomState Rng { get; }
    public int Length => Samples.Length;
    public float Seconds => (float)Length / Rate;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Add(int i, float v)
    {
        if (Loop) Samples[((i % Length) + Length) % Length] += v;
        else if (i >= 0 && i < Length) Samples[i] += v;
    }

    /// <summary>A whole number of cycles over the loop, so a periodic part repeats without a seam.</summary>
    public float LoopFreq(float hz) => Loop ? MathF.Max(1f, MathF.Round(hz * Seconds)) / Seconds : hz;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Noise() => Rng.Range(-1f, 1f);

    /// <summary>
    /// A tone gliding exponentially from <paramref name="f0"/> to <paramref name="f1"/>, with a linear
    /// attack and an exponential decay (time constant <paramref name="decay"/>; 0 holds).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Tone(float start, float dur, float f0, float f1, float amp, Wave wave,
        float attack = 0.002f, float decay = 0f, float vibratoHz = 0f, float vibratoDepth = 0f, float release = 0.01f)
    {
        int s = (int)(start * Rate);
        int n = (int)(dur * Rate);
        double phase = 0;
        var env = new Env(dur, attack, decay, release);
        double f = f0, glide = Glide(f0, f1, n);
        bool vibrato = vibratoDepth > 0f;
        for (int k = 0; k < n; k++)
        {
            double fk = vibrato ? f * (1f + vibratoDepth * Sin01((double)vibratoHz * k / Rate)) : f;
            phase += fk / Rate;
            phase -= Math.Floor(phase);
            Add(s + k, amp * env.Next() * Shape(wave, (float)phase));
            f *= glide;
        }
    }

    private static double Glide(float from, float to, int n) => n > 1 && from != to ? Math.Pow(to / from, 1.0 / (n - 1)) : 1.0;

    /// <summary>Band-shaped noise: one-pole low pass at <paramref name="lowHz"/>, minus a low pass at <paramref name="highHz"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void NoiseBurst(float start, float dur, float amp, float lowHz, float highHz = 0f,
        float attack = 0.001f, float decay = 0f, float lowHzEnd = -1f, float release = 0.01f)
    {
        int s = (int)(start * Rate);
        int n = (int)(dur * Rate);
        float lp = 0f, hp = 0f;
        float ah = highHz > 0f ? OnePole(highHz) : 0f;
        float al = OnePole(lowHz);
        if (Loop && n >= Length)
        {
            LoopNoise(amp, al, ah);
            return;
        }
        var env = new Env(dur, attack, decay, release);
        bool sweep = lowHzEnd > 0f;
        double cut = lowHz, glide = sweep ? Glide(lowHz, lowHzEnd, n) : 1.0;
        for (int k = 0; k < n; k++)
        {
            // the sweeping filter's coefficient is refreshed every few samples; nobody hears the steps
            if (sweep && (k & 15) == 0) al = OnePole((float)cut);
            lp += al * (Noise() - lp);
            hp += ah * (lp - hp);
            float y = highHz > 0f ? lp - hp : lp;
            Add(s + k, amp * env.Next() * y);
            cut *= glide;
        }
    }

    // A bed of noise over the whole loop: the filters run round it twice, so their state at the
    // end is the state they started from and the seam cannot be heard.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void LoopNoise(float amp, float al, float ah)
    {
        var white = new float[Length];
        for (int i = 0; i < Length; i++) white[i] = Noise();
        float lp = 0f, hp = 0f;
        for (int p = 0; p < 2; p++)
            for (int i = 0; i < Length; i++)
            {
                lp += al * (white[i] - lp);
                hp += ah * (lp - hp);
                if (p == 1) Samples[i] += amp * (ah > 0f ? lp - hp : lp);
            }
    }

    /// <summary>A sharp click: a few milliseconds of bright noise.</summary>
    public void Click(float start, float amp, float ms = 3f, float highHz = 1500f)
        => NoiseBurst(start, ms / 1000f, amp, 9000f, highHz, 0.0002f, ms / 3000f, release: 0.0005f);

    /// <summary>A struck metal: inharmonic partials that die away at their own rates.</summary>
    public void Bell(float start, float dur, float f, float amp, float decay, float[]? ratios = null)
    {
        ratios ??= [1f, 2.76f, 5.40f, 8.93f];
        for (int i = 0; i < ratios.Length; i++)
            Tone(start, dur, f * ratios[i], f * ratios[i], amp / (1 + i * 0.8f), Wave.Sine, 0.0005f, decay / (1 + i * 0.6f));
    }

    /// <summary>A kick drum: a sine falling in pitch.</summary>
    public void Kick(float start, float amp, float fHigh = 130f, float fLow = 45f, float dur = 0.22f)
    {
        Tone(start, dur, fHigh, fLow, amp, Wave.Sine, 0.001f, dur * 0.45f);
        Click(start, amp * 0.3f, 2f, 800f);
    }

    public void Snare(float start, float amp, float tone = 190f, float dur = 0.16f)
    {
        NoiseBurst(start, dur, amp, 7000f, 900f, 0.001f, dur * 0.3f);
        Tone(start, dur * 0.6f, tone, tone * 0.8f, amp * 0.5f, Wave.Triangle, 0.001f, dur * 0.2f);
    }

    public void Hat(float start, float amp, float dur = 0.04f)
        => NoiseBurst(start, dur, amp, 10000f, 5000f, 0.0005f, dur * 0.3f);

    /// <summary>
    /// A sung or spoken cue: a glottal buzz through three formant resonators, one vowel per
    /// syllable, with a noise burst for the consonant that opens it.
    /// </summary>
    public void Voice(float start, float f0, float formantScale, float amp, params Syllable[] syllables)
    {
        float t0 = start;
        foreach (var syl in syllables)
        {
            if (syl.Consonant != Consonant.None) ConsonantBurst(t0, syl.Consonant, amp);
            float vStart = t0 + ConsonantLength(syl.Consonant);
            Vowel(vStart, syl.Duration, f0 * syl.Pitch, f0 * syl.Pitch * syl.Glide, Formants(syl.Vowel, formantScale), amp);
            t0 = vStart + syl.Duration + syl.Gap;
        }
    }

    private static float ConsonantLength(Consonant c) => c switch
    {
        Consonant.None => 0f,
        Consonant.S => 0.07f,
        Consonant.M or Consonant.N or Consonant.L or Consonant.R or Consonant.V => 0.05f,
        _ => 0.025f,
    };

    private void ConsonantBurst(float t, Consonant c, float amp)
    {
        switch (c)
        {
            case Consonant.S: NoiseBurst(t, 0.08f, amp * 0.35f, 9000f, 4000f, 0.01f, 0f); break;
            case Consonant.T: NoiseBurst(t, 0.03f, amp * 0.5f, 8000f, 2500f, 0.001f, 0.01f); break;
            case Consonant.K: NoiseBurst(t, 0.035f, amp * 0.5f, 4000f, 1200f, 0.001f, 0.012f); break;
            case Consonant.G or Consonant.D or Consonant.B: NoiseBurst(t, 0.025f, amp * 0.45f, 2500f, 200f, 0.001f, 0.01f); break;
            case Consonant.F: NoiseBurst(t, 0.06f, amp * 0.25f, 7000f, 2000f, 0.01f, 0f); break;
            default: Tone(t, 0.06f, 140f, 130f, amp * 0.3f, Wave.Sine, 0.01f, 0f); break; // nasal / liquid hum
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Vowel(float start, float dur, float f0, float f1, (float F1, float F2, float F3) fm, float amp)
    {
        int s = (int)(start * Rate);
        int n = (int)(dur * Rate);
        var r1 = new Resonator(fm.F1, 90f);
        var r2 = new Resonator(fm.F2, 110f);
        var r3 = new Resonator(fm.F3, 150f);
        double phase = 0;
        float warm = 0f;
        var env = new Env(dur, 0.02f, 0f, MathF.Min(0.06f, dur * 0.4f));
        double fg = f0, glide = Glide(f0, f1, n);
        for (int k = 0; k < n; k++)
        {
            double f = fg * (1f + 0.012f * Sin01(5.5 * k / Rate));
            fg *= glide;
            phase += f / Rate;
            phase -= Math.Floor(phase);
            // a saw softened by a low pass stands in for the glottal pulse
            float src = 1f - 2f * (float)phase + 0.05f * Noise();
            warm += 0.35f * (src - warm);
            float y = r1.Step(warm) * 1.0f + r2.Step(warm) * 0.6f + r3.Step(warm) * 0.3f;
            Add(s + k, amp * env.Next() * y * 0.25f);
        }
    }

    private static (float, float, float) Formants(char vowel, float scale)
    {
        var (a, b, c) = vowel switch
        {
            'a' => (730f, 1090f, 2440f),
            'e' => (530f, 1840f, 2480f),
            'i' => (270f, 2290f, 3010f),
            'o' => (570f, 840f, 2410f),
            'u' => (300f, 870f, 2240f),
            'U' => (440f, 1020f, 2240f), // as in "but"
            _ => (500f, 1500f, 2500f),
        };
        return (a * scale, b * scale, c * scale);
    }

    /// <summary>Runs a one-pole low pass over the whole buffer; loops go round twice so the filter's state meets itself.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void LowPass(float hz)
    {
        float a = OnePole(hz), y = 0f;
        int passes = Loop ? 2 : 1;
        for (int p = 0; p < passes; p++)
            for (int i = 0; i < Length; i++)
            {
                y += a * (Samples[i] - y);
                if (p == passes - 1) Samples[i] = y;
            }
    }

    /// <summary>Multiplies the buffer by a periodic pulse, <paramref name="hz"/> times a second.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Chop(float hz, float depth, float sharpness = 2f)
    {
        float f = LoopFreq(hz);
        for (int i = 0; i < Length; i++)
        {
            float ph = (float)i / Rate * f;
            ph -= MathF.Floor(ph);
            float pulse = MathF.Pow(1f - ph, sharpness);
            Samples[i] *= 1f - depth + depth * pulse;
        }
    }

    /// <summary>Gentle saturation, then the loudest sample scaled to <paramref name="peak"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float[] Finish(float peak = 0.85f, float drive = 1.4f, float seamSearch = float.MaxValue)
    {
        if (Loop) MoveSeam(seamSearch);
        float max = 0f;
        for (int i = 0; i < Length; i++)
        {
            Samples[i] = MathF.Tanh(Samples[i] * drive);
            max = MathF.Max(max, MathF.Abs(Samples[i]));
        }
        if (max > 1e-6f)
        {
            float g = peak / max;
            for (int i = 0; i < Length; i++) Samples[i] *= g;
        }
        return Samples;
    }

    /// <summary>
    /// A loop is periodic, so it may start anywhere: start it, within the first
    /// <paramref name="search"/> seconds, where it moves least and is near zero, so that a player
    /// which restarts it (or misses a sample) cannot click there.
    /// </summary>
    private void MoveSeam(float search)
    {
        int limit = (int)Math.Min(Length, search * (double)Rate);
        int best = 0;
        float bestScore = float.MaxValue;
        for (int r = 0; r < limit; r++)
        {
            float prev = Samples[(r + Length - 1) % Length];
            float score = MathF.Abs(Samples[r] - prev) + 0.5f * MathF.Abs(Samples[r]);
            if (score < bestScore) { bestScore = score; best = r; }
        }
        if (best == 0) return;
        var rotated = new float[Length];
        Array.Copy(Samples, best, rotated, 0, Length - best);
        Array.Copy(Samples, 0, rotated, Length - best, best);
        Array.Copy(rotated, Samples, Length);
    }

    /// <summary>Linear attack, exponential decay (0 holds) and a linear release into the note's end, one sample at a time.</summary>
    private struct Env
    {
        private readonly int _attack, _releaseStart, _release;
        private readonly float _decayStep;
        private float _decay;
        private int _k;

        public Env(float dur, float attack, float decay, float release)
        {
            int n = (int)(dur * Rate);
            _attack = (int)(attack * Rate);
            _release = Math.Min(n, (int)(release * Rate));
            _releaseStart = n - _release;
            _decayStep = decay > 0f ? MathF.Exp(-1f / (decay * Rate)) : 1f;
            _decay = 1f;
            _k = 0;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Next()
        {
            int k = _k++;
            float env = k < _attack ? (float)k / _attack : 1f;
            env *= _decay;
            _decay *= _decayStep;
            if (k >= _releaseStart && _release > 0) env *= (float)(_releaseStart + _release - k) / _release;
            return env;
        }
    }

    public static float OnePole(float hz) => 1f - MathF.Exp(-TwoPi * MathF.Min(hz, Rate * 0.45f) / Rate);

    private const int SineSize = 4096;
    private static readonly float[] s_sine = MakeSine();

    private static float[] MakeSine()
    {
        var t = new float[SineSize + 1];
        for (int i = 0; i <= SineSize; i++) t[i] = MathF.Sin(TwoPi * i / SineSize);
        return t;
    }

    /// <summary>sin(2π·phase) from a table, for a phase of any size.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sin01(double phase)
    {
        double p = (phase - Math.Floor(phase)) * SineSize;
        int i = (int)p;
        float frac = (float)(p - i);
        return s_sine[i] + (s_sine[i + 1] - s_sine[i]) * frac;
    }

    public static float Shape(Wave wave, float phase) => wave switch
    {
        Wave.Sine => Sin01(phase),
        Wave.Square => phase < 0.5f ? 0.7f : -0.7f,
        Wave.Pulse => phase < 0.25f ? 0.7f : -0.7f,
        Wave.Saw => (1f - 2f * phase) * 0.8f,
        Wave.Triangle => phase < 0.5f ? 4f * phase - 1f : 3f - 4f * phase,
        Wave.Organ => 0.6f * Sin01(phase) + 0.3f * Sin01(2.0 * phase) + 0.15f * Sin01(3.0 * phase),
        _ => 0f,
    };

    /// <summary>A two-pole band pass (constant peak gain) for the formants.</summary>
    private struct Resonator
    {
        private readonly float _b0, _a1, _a2;
        private float _x1, _x2, _y1, _y2;

        public Resonator(float hz, float bandwidth)
        {
            float w = TwoPi * MathF.Min(hz, Rate * 0.45f) / Rate;
            float q = hz / bandwidth;
            float alpha = MathF.Sin(w) / (2f * q);
            float a0 = 1f + alpha;
            _b0 = alpha / a0;
            _a1 = -2f * MathF.Cos(w) / a0;
            _a2 = (1f - alpha) / a0;
            _x1 = _x2 = _y1 = _y2 = 0f;
        }

        public float Step(float x)
        {
            float y = _b0 * x - _b0 * _x2 - _a1 * _y1 - _a2 * _y2;
            _x2 = _x1; _x1 = x;
            _y2 = _y1; _y1 = y;
            return y;
        }
    }
}

internal enum Wave { Sine, Square, Pulse, Saw, Triangle, Organ }

internal enum Consonant { None, S, T, K, G, D, B, F, M, N, L, R, V }

/// <summary>One syllable of a voice cue: its opening consonant, vowel, length and pitch (times the voice's).</summary>
internal readonly record struct Syllable(Consonant Consonant, char Vowel, float Duration, float Pitch = 1f, float Glide = 1f, float Gap = 0.02f);
