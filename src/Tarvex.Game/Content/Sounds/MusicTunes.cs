namespace Tarvex.Content.Sounds;

/// <summary>
/// The looping tracks, one per <see cref="eBGMType"/> member: a few bars of drums, bass, chords and
/// a tune, rendered into a buffer whose notes wrap round, so the loop's end runs into its start.
/// </summary>
internal static class MusicTunes
{
    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    private static readonly int[] HarmonicMinor = [0, 2, 3, 5, 7, 8, 11];
    private static readonly int[] Phrygian = [0, 1, 3, 5, 7, 8, 10];
    private static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];

    /// <summary>
    /// A track: tempo, key, one chord (scale degree) per bar, 16-step drum and bass patterns
    /// (bass digits pick a chord tone, '-' holds, '.' rests) and a tune of scale degrees per
    /// eighth note ('_' holds, '.' rests).
    /// </summary>
    private sealed record Tune(float Bpm, int Root, int[] Scale, int[] Chords, string Kick, string Snare, string Hat,
        string Bass, string Lead, Wave LeadWave, Wave PadWave, float PadAmp, bool Arp, float LeadAmp = 0.3f);

    /// <summary>The members that name a track (not the Count sentinel).</summary>
    public static IEnumerable<eBGMType> Members => Enum.GetValues<eBGMType>().Where(t => t != eBGMType.Count);

    private static Tune TuneOf(eBGMType type) => type switch
    {
        // title: a brass march in B flat
        eBGMType.IntroBGM => new(128f, 58, Major, [0, 5, 3, 4],
            "x...x...x...x...", "....x.......x.xx", "x.x.x.x.x.x.x.x.", "0.0.2.0.0.0.2.3.",
            "4 _ 4 5 7 _ 5 4  2 _ 2 4 5 _ 4 2  3 _ 3 5 7 _ 8 7  6 _ 5 4 4 _ _ .", Wave.Saw, Wave.Organ, 0.12f, false),
        // lobby: an easy groove in F
        eBGMType.LobbyBGM => new(124f, 53, Major, [0, 3, 5, 4],
            "x.....x...x.....", "....x.......x...", "..x...x...x...x.", "0..0..2.0..3..2.",
            "7 . 9 7 . 4 . 5  5 . 7 5 . 3 . 2  4 . 5 7 . 9 . 7  6 _ 5 _ 4 _ . .", Wave.Triangle, Wave.Sine, 0.14f, false, 0.35f),
        // operation choice: a tense briefing pulse in D minor
        eBGMType.LobbyBGM_MissionSelect => new(132f, 50, Minor, [0, 5, 3, 4],
            "x.......x.......", "................", "x.x.x.x.x.x.x.x.", "0.0.0.0.0.0.0.0.",
            "4 _ _ . 5 _ _ .  2 _ _ . 4 _ 3 .  0 _ _ . 2 _ _ .  1 _ _ _ . . . .", Wave.Pulse, Wave.Triangle, 0.1f, true),
        // battle: driving E minor
        eBGMType.MissionBGM_Normal => new(150f, 52, Minor, [0, 5, 6, 4],
            "x...x...x...x.x.", "....x.......x...", "x.xxx.xxx.xxx.xx", "0.00.00.0.00.02.",
            "0 2 4 _ 2 4 7 _  5 _ 4 2 0 _ 2 .  6 _ 4 _ 6 7 8 _  7 _ 6 4 2 _ . .", Wave.Square, Wave.Saw, 0.06f, false),
        // boss: fast and heavy in C harmonic minor
        eBGMType.MissionBGM_Boss => new(168f, 48, HarmonicMinor, [0, 0, 5, 4],
            "x.x.x.x.x.x.x.x.", "....x.......x..x", "x.x.x.x.x.x.x.x.", "0.0.1.0.0.0.3.2.",
            "7 _ 8 _ 7 _ 6 _  7 _ 10 _ 9 _ 8 _  12 _ 11 _ 10 _ 9 _  11 _ 13 _ 14 _ _ _", Wave.Saw, Wave.Saw, 0.05f, true, 0.25f),
        // second boss: F sharp phrygian, broken rhythm
        eBGMType.MissionBGM_Boss02 => new(160f, 54, Phrygian, [0, 1, 0, 6],
            "x..x..x...x..x..", "....x.......x.x.", "..x...x...x...x.", "0..0..0.1.0..0..",
            "7 _ 8 7 5 _ 4 _  5 _ 4 _ 3 _ 1 _  0 _ 1 3 4 _ 5 _  4 _ 3 _ 1 _ 0 _", Wave.Organ, Wave.Square, 0.05f, false, 0.35f),
        // battle against people: half-time A dorian with an arpeggio
        eBGMType.MissionBGM_Human => new(140f, 57, Dorian, [0, 3, 0, 4],
            "x.........x.....", "........x.......", "x.x.x.x.x.x.x.x.", "0...0.2.0...3.2.",
            "4 _ _ 3 4 _ 7 _  6 _ _ 4 3 _ _ .  4 _ _ 3 4 _ 2 _  1 _ 0 _ 1 _ . .", Wave.Triangle, Wave.Organ, 0.08f, true, 0.35f),
        // ending: slow and warm in G
        eBGMType.EndingBGM => new(90f, 55, Major, [0, 3],
            "x...............", "................", "........x.......", "0.......2.......",
            "4 _ 5 4 2 _ _ _  3 _ 2 1 0 _ _ _", Wave.Sine, Wave.Organ, 0.18f, true, 0.4f),
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    /// <summary>The track's length in samples, known without rendering it.</summary>
    public static int SampleCount(eBGMType type) => Synth.SampleCount(Seconds(TuneOf(type)));

    private static float Seconds(Tune tune) => 60f / tune.Bpm / 4f * 16f * tune.Chords.Length;

    public static float[] Build(eBGMType type, RandomState rng)
    {
        var tune = TuneOf(type);
        int bars = tune.Chords.Length;
        float step = 60f / tune.Bpm / 4f;
        float barLength = step * 16f;
        var s = new Synth(Seconds(tune), true, rng);
        var lead = tune.Lead.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        for (int bar = 0; bar < bars; bar++)
        {
            float t0 = bar * barLength;
            int[] chord = ChordOf(tune, tune.Chords[bar]);

            foreach (int m in chord)
                s.Tone(t0, barLength, Hz(m), Hz(m), tune.PadAmp, tune.PadWave, 0.12f, 0f, 4f, 0.003f, 0.2f);

            for (int i = 0; i < 16; i++)
            {
                float t = t0 + i * step;
                if (tune.Kick[i] == 'x') s.Kick(t, 0.8f);
                if (tune.Snare[i] == 'x') s.Snare(t, 0.45f);
                if (tune.Hat[i] == 'x') s.Hat(t, i % 4 == 0 ? 0.2f : 0.12f);
                if (char.IsDigit(tune.Bass[i]))
                {
                    // 0–2 pick the chord's root, third or fifth an octave down; 3 is the root an octave up from there
                    int tone = tune.Bass[i] - '0';
                    int m = tone < 3 ? chord[tone] - 12 : chord[0];
                    float len = step * HoldLength(tune.Bass, i);
                    s.Tone(t, len, Hz(m), Hz(m), 0.4f, Wave.Triangle, 0.003f, len * 0.8f);
                    s.Tone(t, len, Hz(m), Hz(m), 0.12f, Wave.Square, 0.003f, len * 0.4f);
                }
                if (tune.Arp)
                {
                    int m = chord[new[] { 0, 1, 2, 1 }[i % 4]] + 12;
                    s.Tone(t, step * 1.5f, Hz(m), Hz(m), 0.08f, Wave.Pulse, 0.002f, step * 0.5f);
                }
            }

            for (int e = 0; e < 8; e++)
            {
                int idx = bar * 8 + e;
                if (idx >= lead.Length || !int.TryParse(lead[idx], out int degree)) continue;
                int holds = 1;
                while (idx + holds < lead.Length && lead[idx + holds] == "_") holds++;
                float len = step * 2f * holds;
                int m = Note(tune, degree) + 12;
                s.Tone(t0 + e * step * 2f, len, Hz(m), Hz(m), tune.LeadAmp, tune.LeadWave, 0.01f, len * 1.5f, 5.5f, 0.006f, 0.04f);
            }
        }
        s.LowPass(7000f);
        // the bar line may move by a few milliseconds at most
        return s.Finish(0.8f, 1.2f, 0.02f);
    }

    private static int HoldLength(string pattern, int i)
    {
        int n = 1;
        while (i + n < pattern.Length && pattern[i + n] == '-') n++;
        return n;
    }

    private static int Note(Tune tune, int degree)
    {
        int octave = (int)Math.Floor(degree / 7.0);
        int idx = degree - octave * 7;
        return tune.Root + 12 * octave + tune.Scale[idx];
    }

    private static int[] ChordOf(Tune tune, int degree) => [Note(tune, degree), Note(tune, degree + 2), Note(tune, degree + 4)];

    private static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
