/*
 * Synthesises the game's sound effects as arrays of samples. Build takes the clip's length from
 * LengthOf and its looping flag from Loops, creates a Synth with both, lets one switch case add
 * layers to it, and returns what Finish makes of them. Short recipes call the synth directly,
 * while helpers such as Shot, Explosion and Engine bundle layers that several cases share and vary
 * by their arguments. The helpers all write into the Synth they are given, so their layers add up,
 * and in the engine loops the place of Chop and LowPass among the layers matters. Random timings,
 * pitches and levels are drawn from the synth's Rng.
 */
namespace Tarvex.Content.Sounds;

/// <summary>
/// The battle and menu effects, one recipe per <see cref="eSoundType"/> member, chosen by what
/// the member names: weapons by kind, explosions, hits, steps, voices, engines (loops) and jingles.
/// </summary>
internal static class SoundEffects
{
    /// <summary>Members that the game plays as looping sources (engines, rotors, the fury loop).</summary>
    public static readonly IReadOnlySet<eSoundType> Loops = new HashSet<eSoundType>
    {
        eSoundType.Fury, eSoundType.F15E, eSoundType.F35, eSoundType.SU27,
        eSoundType.Helicopter01, eSoundType.Helicopter02, eSoundType.Drone01, eSoundType.Drone02,
        eSoundType.Truck, eSoundType.Truck02, eSoundType.Panzer, eSoundType.TankIdle, eSoundType.TankMove,
    };

    /// <summary>The members that name a sound (not the NONE and Count sentinels).</summary>
    public static IEnumerable<eSoundType> Members
        => Enum.GetValues<eSoundType>().Where(t => t != eSoundType.NONE && t != eSoundType.Count);

    /// <summary>A gun's report: crack, body, low boom and room tail.</summary>
    private readonly record struct Gun(float Amp, float BodyHz, float BodyDecay, float BoomHi, float BoomLo, float BoomDecay, float TailHz, float TailDecay, float Crack = 1f);

    /// <summary>
    /// The three base reports that the gun cases start from. The heavier the gun, the lower its
    /// boom ends and the longer its tail decays: 110 Hz and 0.08 s here, 80 Hz and 0.14 s for the
    /// rifle, 55 Hz and 0.2 s for the heavy gun.
    /// </summary>
    private static readonly Gun PistolGun = new(0.9f, 3500f, 0.025f, 320f, 110f, 0.03f, 1800f, 0.08f);
    private static readonly Gun RifleGun = new(1f, 5000f, 0.03f, 260f, 80f, 0.045f, 2200f, 0.14f);
    private static readonly Gun HeavyGun = new(1f, 3000f, 0.04f, 180f, 55f, 0.07f, 1500f, 0.2f);

    /// <summary>
    /// A new effect needs a case here, a length in LengthOf and, if it repeats, an entry in Loops.
    /// The switch has no default, so a member without a case reaches Finish with no layers added
    /// and raises no error.
    /// </summary>
    public static float[] Build(eSoundType type, RandomState rng)
    {
        // Looping recipes run their steady layers from 0 to s.Seconds and send the pitches through
        // LoopFreq, so that the end of the buffer can meet its start.
        bool loop = Loops.Contains(type);
        var s = new Synth(LengthOf(type), loop, rng);
        switch (type)
        {
            // --- guns, by kind ---
            case eSoundType.Pistol: Shot(s, 0f, PistolGun); break;
            // The with expression copies the record struct, so PistolGun itself stays unchanged
            // and only the named values differ.
            case eSoundType.Pistol02: Shot(s, 0f, PistolGun with { BodyHz = 2800f, BoomHi = 380f, BoomLo = 140f, TailDecay = 0.06f }); break;
            case eSoundType.AR: Shot(s, 0f, RifleGun); break;
            case eSoundType.E_AR: Shot(s, 0f, RifleGun with { BodyHz = 3800f, BoomHi = 220f, BoomLo = 70f, TailHz = 1600f }); break;
            case eSoundType.P_AR: Shot(s, 0f, RifleGun with { BodyHz = 6500f, BoomHi = 300f, TailDecay = 0.18f, Crack = 1.3f }); break;
            case eSoundType.SMG:
                // Three shots at 0, 0.065 and 0.13 s. The shorter tail lasts 0.05 × 4 = 0.2 s, so
                // the last one ends at 0.34 s, inside the clip's 0.45 s.
                for (int i = 0; i < 3; i++) Shot(s, i * 0.065f, PistolGun with { Amp = 0.8f, BodyHz = 4200f, TailDecay = 0.05f });
                break;
            case eSoundType.MG:
                // Four shots 0.09 s apart, the boom ending a little higher each time, at 60, 63,
                // 66 and 69 Hz, so that the burst does not repeat one identical sound. The last
                // tail ends at 0.64 s of 0.65 s, which leaves no room for a fifth shot.
                for (int i = 0; i < 4; i++) Shot(s, i * 0.09f, HeavyGun with { Amp = 0.85f, BodyHz = 3600f, TailDecay = 0.09f, BoomLo = 60f + i * 3f });
                break;
            case eSoundType.Vulcan:
                // Ten shots only 0.035 s apart, so the decays are cut well below the rifle's to
                // keep them from blurring together. The last starts at 0.315 s and its tail ends
                // at 0.485 s, within the clip's 0.6 s.
                for (int i = 0; i < 10; i++) Shot(s, i * 0.035f, RifleGun with { Amp = 0.6f, BodyHz = 4500f, BodyDecay = 0.012f, BoomDecay = 0.02f, TailDecay = 0.04f });
                s.Tone(0f, 0.45f, 90f, 70f, 0.15f, Wave.Saw, 0.01f, 0.3f); // the barrels' spin
                break;
            case eSoundType.SG:
                for (int i = 0; i < 5; i++) s.Click(i * 0.004f, 0.8f, 4f, 600f); // the pellets leave together
                // The five clicks already give the attack, and a Crack of 0.6 keeps the click
                // inside Shot below their level of 0.8.
                Shot(s, 0f, HeavyGun with { BodyHz = 2500f, BodyDecay = 0.07f, TailDecay = 0.3f, Crack = 0.6f });
                s.Click(0.42f, 0.5f, 6f, 800f); // pump back
                s.Click(0.5f, 0.55f, 6f, 1000f); // and forward
                break;
            case eSoundType.SR:
                Shot(s, 0f, RifleGun with { Amp = 1f, BodyHz = 8000f, BodyDecay = 0.02f, BoomHi = 400f, BoomLo = 60f, BoomDecay = 0.08f, TailHz = 2500f, TailDecay = 0.45f, Crack = 1.6f });
                s.Click(0.62f, 0.45f, 8f, 700f); // bolt
                break;
            case eSoundType.GL:
                s.Tone(0f, 0.18f, 160f, 55f, 0.9f, Wave.Sine, 0.001f, 0.06f); // hollow thunk
                s.NoiseBurst(0f, 0.12f, 0.5f, 1200f, 100f, 0.001f, 0.03f);
                s.Click(0f, 0.4f, 3f, 500f);
                break;
            case eSoundType.Cannon_Fire1:
                Shot(s, 0f, HeavyGun with { Amp = 1f, BodyHz = 2000f, BodyDecay = 0.08f, BoomHi = 120f, BoomLo = 32f, BoomDecay = 0.25f, TailHz = 800f, TailDecay = 0.6f });
                break;
            case eSoundType.Missile: Rocket(s, 1f, 900f, 300f); break;
            case eSoundType.Missile02: Rocket(s, 0.8f, 1400f, 500f); break;
            case eSoundType.ShotMissile:
                s.Tone(0f, 0.08f, 700f, 200f, 0.5f, Wave.Square, 0.001f, 0.03f); // launcher clunk
                // The rocket starts 0.05 s late so that the clunk is heard first. Its one-second
                // layers then end at 1.05 s, within the 1.1 s that LengthOf allows.
                Rocket(s, 0.9f, 2000f, 700f, 0.05f);
                break;

            // --- explosions ---
            case eSoundType.HG: Explosion(s, 0f, 1f, 0.7f, 2400f); break;
            case eSoundType.Destroy:
                Explosion(s, 0f, 1f, 1.2f, 1500f);
                // Six pings at 0.11 s steps, each moved by up to 0.05 s. As the shift is smaller
                // than the step, they keep their order, and the last ends by 0.25 + 0.55 + 0.05 +
                // 0.25 = 1.1 s.
                for (int i = 0; i < 6; i++) s.Bell(0.25f + 0.11f * i + s.Rng.Range(0f, 0.05f), 0.25f, s.Rng.Range(600f, 1400f), 0.12f, 0.05f); // debris
                break;
            case eSoundType.IEDAttack:
                s.Click(0f, 1f, 6f, 300f);
                Explosion(s, 0.01f, 1f, 1f, 3200f);
                break;
            case eSoundType.BombingStart:
                s.Tone(0f, 1.3f, 1900f, 380f, 0.45f, Wave.Sine, 0.05f, 0f, 6f, 0.01f, 0.08f); // falling whistle
                // A faint copy of the whistle at twice its pitch, an octave higher over the whole
                // fall.
                s.Tone(0f, 1.3f, 3800f, 760f, 0.08f, Wave.Sine, 0.05f, 0f);
                break;
            case eSoundType.BombingEnd:
                // Four blasts moving away: the level falls 0.8, 0.7, 0.6, 0.5 and the brightness
                // 1800, 1550, 1300, 1050 Hz. A longer run would have to change both formulas,
                // since the brightness would drop below zero at the ninth blast.
                for (int i = 0; i < 4; i++) Explosion(s, i * 0.28f, 0.8f - i * 0.1f, 0.8f, 1800f - i * 250f);
                break;

            // --- hits ---
            case eSoundType.Metal_Hit1:
                s.Click(0f, 0.8f, 2f, 2000f);
                s.Bell(0f, 0.35f, 1250f, 0.6f, 0.08f);
                break;
            case eSoundType.Metal_Hit2:
                s.Click(0f, 0.7f, 3f, 1200f);
                s.Bell(0f, 0.45f, 820f, 0.6f, 0.11f, [1f, 2.32f, 4.25f, 6.63f]);
                break;
            case eSoundType.Hero_Hit:
                // The blow lands first and the cry follows 0.02 s later; the two human hits below
                // use 0.03 s.
                Thump(s, 0f, 0.9f, 110f);
                s.Voice(0.02f, 125f, 1f, 0.9f, new Syllable(Consonant.None, 'U', 0.16f, 1f, 0.8f));
                break;
            case eSoundType.Human_Hit1:
                Thump(s, 0f, 0.8f, 130f);
                s.Voice(0.03f, 150f, 1.05f, 0.8f, new Syllable(Consonant.None, 'a', 0.12f, 1.1f, 0.85f));
                break;
            case eSoundType.Human_Hit2:
                Thump(s, 0f, 0.8f, 95f);
                s.Voice(0.03f, 105f, 0.95f, 0.8f, new Syllable(Consonant.None, 'o', 0.14f, 1f, 0.75f));
                break;
            case eSoundType.Human_Die1:
                s.Voice(0f, 160f, 1f, 1f, new Syllable(Consonant.None, 'a', 0.65f, 1.2f, 0.55f));
                break;
            case eSoundType.Human_Die2:
                s.Voice(0f, 95f, 0.9f, 1f, new Syllable(Consonant.None, 'o', 0.25f, 1f, 1.1f, 0f), new Syllable(Consonant.None, 'a', 0.6f, 1.1f, 0.5f));
                break;

            // --- the hero's handling ---
            case eSoundType.ReloadStart:
                s.Click(0f, 0.7f, 5f, 900f); // magazine catch
                s.NoiseBurst(0.05f, 0.12f, 0.25f, 3000f, 1200f, 0.01f, 0.05f); // magazine slides out
                s.Click(0.2f, 0.4f, 4f, 600f);
                break;
            case eSoundType.ReloadEnd:
                s.Click(0f, 0.8f, 6f, 700f); // magazine seats
                s.Tone(0f, 0.05f, 900f, 600f, 0.2f, Wave.Square, 0.001f, 0.015f);
                s.NoiseBurst(0.14f, 0.06f, 0.3f, 4000f, 1500f, 0.002f, 0.02f); // bolt back
                s.Click(0.22f, 0.9f, 5f, 1000f); // and home
                break;
            case eSoundType.Foot01:
                s.NoiseBurst(0f, 0.1f, 0.8f, 600f, 60f, 0.003f, 0.03f);
                s.Tone(0f, 0.06f, 90f, 60f, 0.4f, Wave.Sine, 0.002f, 0.02f);
                break;
            case eSoundType.Foot02:
                s.NoiseBurst(0f, 0.12f, 0.7f, 1600f, 200f, 0.003f, 0.035f); // gravel
                s.Tone(0f, 0.05f, 110f, 70f, 0.3f, Wave.Sine, 0.002f, 0.02f);
                break;
            case eSoundType.JumpUp:
                s.NoiseBurst(0f, 0.3f, 0.6f, 600f, 150f, 0.08f, 0f, 3000f, 0.1f); // rising whoosh
                s.Tone(0f, 0.2f, 300f, 600f, 0.15f, Wave.Triangle, 0.02f, 0.1f);
                break;
            case eSoundType.JumpLanding:
                s.NoiseBurst(0f, 0.18f, 0.9f, 900f, 50f, 0.002f, 0.05f);
                s.Tone(0f, 0.12f, 120f, 50f, 0.5f, Wave.Sine, 0.002f, 0.04f);
                s.NoiseBurst(0.03f, 0.15f, 0.2f, 5000f, 2000f, 0.01f, 0.04f); // grit
                break;

            // --- pick-ups, UI and jingles ---
            case eSoundType.GetItem:
                // The second note starts at 0.08 s, exactly where this one ends, so a change to
                // this length has to move the next start too.
                s.Tone(0f, 0.08f, 988f, 988f, 0.5f, Wave.Square, 0.002f, 0.06f); // B5
                s.Tone(0.08f, 0.3f, 1319f, 1319f, 0.5f, Wave.Square, 0.002f, 0.12f); // E6
                break;
            case eSoundType.UseSkill:
                s.NoiseBurst(0f, 0.25f, 0.4f, 1000f, 300f, 0.05f, 0f, 5000f, 0.08f);
                s.Bell(0.08f, 0.4f, 1760f, 0.35f, 0.12f, [1f, 2f, 3f]);
                s.Bell(0.16f, 0.4f, 2637f, 0.3f, 0.12f, [1f, 2f, 3f]);
                break;
            case eSoundType.LevelUp:
                {
                    float[] notes = [523f, 659f, 784f, 1047f, 1319f];
                    // Each note lasts 0.3 s but the next enters after 0.08 s, so up to four ring
                    // together as a chord. The last ends at 0.62 s, and the closing bell runs from
                    // 0.4 to 0.9 s of the 0.95 s clip.
                    for (int i = 0; i < notes.Length; i++)
                        s.Tone(i * 0.08f, 0.3f, notes[i], notes[i], 0.35f, Wave.Pulse, 0.003f, 0.12f);
                    s.Bell(0.4f, 0.5f, 2093f, 0.3f, 0.2f, [1f, 2f, 3f]);
                    break;
                }
            case eSoundType.MissionWin:
                // The chord is the first three melody notes an octave down. It enters with the
                // last note at 0.45 s and ends with it at 1.15 s, within 1.3 s.
                Jingle(s, [(0f, 523f, 0.15f), (0.15f, 659f, 0.15f), (0.3f, 784f, 0.15f), (0.45f, 1047f, 0.7f)], [262f, 330f, 392f], Wave.Saw);
                break;
            case eSoundType.MissionLose:
                // The melody sinks by semitones, 392, 370, 349 and 330 Hz, and the final note with
                // its chord ends at 1.8 s of 1.9 s.
                Jingle(s, [(0f, 392f, 0.3f), (0.3f, 370f, 0.3f), (0.6f, 349f, 0.3f), (0.9f, 330f, 0.9f)], [165f, 196f, 233f], Wave.Triangle);
                break;
            case eSoundType.MissionStart:
                for (int i = 0; i < 2; i++) // two klaxon blasts, then the call
                {
                    // The two tones stand 3 to 2, a fifth apart. The blasts end at 0.3 and 0.7 s,
                    // which leaves a short gap before the voice at 0.85 s.
                    s.Tone(i * 0.4f, 0.3f, 660f, 660f, 0.35f, Wave.Square, 0.01f);
                    s.Tone(i * 0.4f, 0.3f, 440f, 440f, 0.35f, Wave.Square, 0.01f);
                }
                s.Voice(0.85f, 100f, 0.95f, 1f,
                    new Syllable(Consonant.M, 'i', 0.12f), new Syllable(Consonant.S, 'U', 0.14f, 0.95f),
                    new Syllable(Consonant.S, 'a', 0.24f, 1.1f, 0.9f, 0.01f), new Syllable(Consonant.T, 'a', 0.05f, 1f, 1f, 0f));
                break;

            // --- voice cues ---
            case eSoundType.GetReady:
                s.Voice(0f, 110f, 1f, 1f, new Syllable(Consonant.G, 'e', 0.13f, 1.05f), new Syllable(Consonant.R, 'e', 0.14f, 1.1f), new Syllable(Consonant.D, 'i', 0.3f, 1f, 0.85f));
                break;
            case eSoundType.GoGoGo:
                s.Voice(0f, 115f, 1f, 1f, new Syllable(Consonant.G, 'o', 0.16f, 1f, 1f, 0.06f), new Syllable(Consonant.G, 'o', 0.16f, 1.1f, 1f, 0.06f), new Syllable(Consonant.G, 'o', 0.3f, 1.25f, 0.9f));
                break;
            case eSoundType.Cover_Me:
                s.Voice(0f, 115f, 1f, 1f, new Syllable(Consonant.K, 'U', 0.13f, 1.05f), new Syllable(Consonant.V, 'e', 0.12f), new Syllable(Consonant.M, 'i', 0.28f, 1.1f, 0.85f));
                break;
            case eSoundType.Cover_Me_Female:
                // Repeats the syllables of Cover_Me with 220 in place of 115 and 1.17 in place of
                // 1, and a slightly larger factor on the last one. A change to the wording has to
                // be made in both cases.
                s.Voice(0f, 220f, 1.17f, 1f, new Syllable(Consonant.K, 'U', 0.13f, 1.05f), new Syllable(Consonant.V, 'e', 0.12f), new Syllable(Consonant.M, 'i', 0.28f, 1.12f, 0.85f));
                break;
            case eSoundType.LetsMove_Male:
                s.Voice(0f, 110f, 1f, 1f, new Syllable(Consonant.L, 'e', 0.13f, 1.1f, 1f, 0f), new Syllable(Consonant.S, 'U', 0.01f, 1f, 1f, 0f), new Syllable(Consonant.M, 'u', 0.3f, 1.05f, 0.85f), new Syllable(Consonant.V, 'u', 0.04f, 0.9f));
                break;
            case eSoundType.LetsMove_Female:
                // Mirrors LetsMove_Male in the same way, with 215 for 110 and 1.17 for 1, so the
                // two syllable lists have to be kept in step.
                s.Voice(0f, 215f, 1.17f, 1f, new Syllable(Consonant.L, 'e', 0.13f, 1.1f, 1f, 0f), new Syllable(Consonant.S, 'U', 0.01f, 1f, 1f, 0f), new Syllable(Consonant.M, 'u', 0.3f, 1.08f, 0.85f), new Syllable(Consonant.V, 'u', 0.04f, 0.9f));
                break;
            // The number passed to KillCall sets the pitch of the stinger and of the voice, while
            // the syllables supply the words; the six cases differ only in these.
            case eSoundType.Kill_1: KillCall(s, 1, new Syllable(Consonant.F, 'U', 0.16f), new Syllable(Consonant.S, 'U', 0.05f, 1f), new Syllable(Consonant.B, 'U', 0.3f, 0.9f, 0.85f)); break;
            case eSoundType.Kill_2: KillCall(s, 2, new Syllable(Consonant.D, 'U', 0.15f, 1.05f), new Syllable(Consonant.B, 'U', 0.1f), new Syllable(Consonant.K, 'i', 0.3f, 0.95f, 0.85f)); break;
            case eSoundType.Kill_3: KillCall(s, 3, new Syllable(Consonant.T, 'i', 0.15f, 1.1f), new Syllable(Consonant.B, 'U', 0.1f), new Syllable(Consonant.K, 'i', 0.3f, 0.95f, 0.85f)); break;
            case eSoundType.Kill_4: KillCall(s, 4, new Syllable(Consonant.M, 'U', 0.12f), new Syllable(Consonant.T, 'i', 0.12f, 1.1f), new Syllable(Consonant.K, 'i', 0.32f, 0.95f, 0.85f)); break;
            case eSoundType.Kill_5: KillCall(s, 5, new Syllable(Consonant.M, 'e', 0.15f, 1.05f), new Syllable(Consonant.G, 'a', 0.12f), new Syllable(Consonant.K, 'i', 0.33f, 0.95f, 0.8f)); break;
            case eSoundType.Kill_6: KillCall(s, 6, new Syllable(Consonant.None, 'U', 0.12f), new Syllable(Consonant.N, 'U', 0.1f, 1.05f), new Syllable(Consonant.S, 'a', 0.14f, 1.15f), new Syllable(Consonant.B, 'U', 0.34f, 0.95f, 0.8f)); break;

            // --- loops: engines, rotors, the fury drone ---
            case eSoundType.Fury:
                {
                    // Dividing the buffer by three keeps the pulse even across the seam. With 2.4
                    // s a beat is 0.8 s, so the pairs start at 0, 0.8 and 1.6 s, and the next one
                    // falls on the start of the loop.
                    float beat = s.Seconds / 3f; // three heartbeats a loop
                    for (int i = 0; i < 3; i++)
                    {
                        s.Kick(i * beat, 0.9f, 90f, 40f, 0.2f);
                        s.Kick(i * beat + 0.18f, 0.6f, 80f, 38f, 0.18f);
                    }
                    // A steady drone from two saws a fifth apart, 55 and 82.5 Hz, under the
                    // heartbeats. It has no release, as a fade would be heard as a dip on each
                    // pass of the loop.
                    s.Tone(0f, s.Seconds, s.LoopFreq(55f), s.LoopFreq(55f), 0.25f, Wave.Saw, 0f, 0f, release: 0f);
                    s.Tone(0f, s.Seconds, s.LoopFreq(82.5f), s.LoopFreq(82.5f), 0.15f, Wave.Saw, 0f, 0f, release: 0f);
                    break;
                }
            case eSoundType.Helicopter01: Rotor(s, 11f, 65f, 900f); break;
            case eSoundType.Helicopter02: Rotor(s, 14f, 85f, 1300f); break;
            case eSoundType.Drone01: Buzz(s, 180f, 24f); break;
            case eSoundType.Drone02: Buzz(s, 235f, 31f); break;
            case eSoundType.Truck: Engine(s, 32f, 500f, 0f); break;
            case eSoundType.Truck02: Engine(s, 44f, 700f, 0f); break;
            case eSoundType.Panzer: Engine(s, 28f, 420f, 6f); break;
            case eSoundType.TankIdle: Engine(s, 22f, 300f, 0f); break;
            case eSoundType.TankMove: Engine(s, 38f, 550f, 9f); break;
            case eSoundType.F15E: Jet(s, 1250f, 2200f, 0.5f); break;
            case eSoundType.F35: Jet(s, 900f, 1400f, 0.35f); break;
            case eSoundType.SU27: Jet(s, 1550f, 3000f, 0.6f); break;
        }
        return s.Finish();
    }

    /// <summary>
    /// Seconds of buffer that Build asks the synth for, chosen by hand to suit the recipes, so a
    /// recipe that gains later layers may need a larger value here. The default arm also catches
    /// members that have no line of their own, which makes a forgotten entry come out as 2 s.
    /// </summary>
    private static float LengthOf(eSoundType type) => type switch
    {
        eSoundType.Pistol or eSoundType.Pistol02 => 0.35f,
        eSoundType.AR or eSoundType.E_AR or eSoundType.P_AR => 0.5f,
        eSoundType.SMG => 0.45f,
        eSoundType.MG => 0.65f,
        eSoundType.Vulcan => 0.6f,
        eSoundType.SG => 0.65f,
        eSoundType.SR => 0.8f,
        eSoundType.GL => 0.3f,
        eSoundType.Cannon_Fire1 => 1.5f,
        eSoundType.Missile or eSoundType.Missile02 or eSoundType.ShotMissile => 1.1f,
        eSoundType.HG or eSoundType.IEDAttack => 1.5f,
        eSoundType.Destroy => 2f,
        eSoundType.BombingStart => 1.4f,
        eSoundType.BombingEnd => 2.2f,
        eSoundType.Metal_Hit1 or eSoundType.Metal_Hit2 => 0.45f,
        eSoundType.Hero_Hit or eSoundType.Human_Hit1 or eSoundType.Human_Hit2 => 0.3f,
        eSoundType.Human_Die1 or eSoundType.Human_Die2 => 0.95f,
        eSoundType.ReloadStart or eSoundType.ReloadEnd => 0.3f,
        eSoundType.Foot01 or eSoundType.Foot02 => 0.15f,
        eSoundType.JumpUp => 0.32f,
        eSoundType.JumpLanding => 0.25f,
        eSoundType.GetItem => 0.42f,
        eSoundType.UseSkill => 0.6f,
        eSoundType.LevelUp => 0.95f,
        eSoundType.MissionWin => 1.3f,
        eSoundType.MissionLose => 1.9f,
        eSoundType.MissionStart => 1.6f,
        eSoundType.GetReady or eSoundType.GoGoGo or eSoundType.Cover_Me or eSoundType.Cover_Me_Female
            or eSoundType.LetsMove_Male or eSoundType.LetsMove_Female => 0.9f,
        eSoundType.Kill_1 or eSoundType.Kill_2 or eSoundType.Kill_3 or eSoundType.Kill_4
            or eSoundType.Kill_5 or eSoundType.Kill_6 => 1.1f,
        eSoundType.Fury => 2.4f,
        eSoundType.F15E or eSoundType.F35 or eSoundType.SU27 => 2f,
        _ => 2f, // the other loops
    };

    /// <summary>
    /// Layers one report from its Gun: a click, a noise body, a falling sine boom and a quieter
    /// noise tail. Body and boom last six times their decay and the tail four times, so each has
    /// died down before it stops. For PistolGun that gives 0.15, 0.18 and 0.32 s.
    /// </summary>
    private static void Shot(Synth s, float t, Gun g)
    {
        s.Click(t, g.Amp * g.Crack, 2.5f, 2000f);
        s.NoiseBurst(t, g.BodyDecay * 6f, g.Amp, g.BodyHz, 150f, 0.0005f, g.BodyDecay);
        s.Tone(t, g.BoomDecay * 6f, g.BoomHi, g.BoomLo, g.Amp * 0.8f, Wave.Sine, 0.0005f, g.BoomDecay);
        // The tail enters 0.01 s after the shot at a quarter of its level, so it follows the crack
        // instead of thickening it.
        s.NoiseBurst(t + 0.01f, g.TailDecay * 4f, g.Amp * 0.25f, g.TailHz, 80f, 0.01f, g.TailDecay);
    }

    /// <summary>
    /// An ignition click, then two noise layers of one second that move apart: the hiss climbs to
    /// 2.5 times its frequency while the roar sinks to half. Missile goes from 900 to 2250 Hz and
    /// from 300 to 150 Hz. A caller has to leave one second after start in its clip length.
    /// </summary>
    private static void Rocket(Synth s, float amp, float hissHz, float roarHz, float start = 0f)
    {
        s.Click(start, amp * 0.6f, 4f, 500f);
        s.NoiseBurst(start, 1f, amp * 0.6f, hissHz, 400f, 0.03f, 0.45f, hissHz * 2.5f, 0.15f); // exhaust hiss
        s.NoiseBurst(start, 1f, amp * 0.5f, roarHz, 30f, 0.02f, 0.5f, roarHz * 0.5f, 0.15f); // roar
    }

    /// <summary>
    /// Scales the blast with length: the noise fills it, the low boom takes 80% of it, and the
    /// decays are 30% and 25% of it. Brightness is the frequency the noise starts from before it
    /// sinks to 150 Hz, so a higher value sounds sharper and nearer.
    /// </summary>
    private static void Explosion(Synth s, float t, float amp, float length, float brightness)
    {
        s.Click(t, amp * 0.8f, 5f, 200f);
        s.NoiseBurst(t, length, amp, brightness, 20f, 0.002f, length * 0.3f, 150f, 0.1f);
        s.Tone(t, length * 0.8f, 90f, 28f, amp * 0.9f, Wave.Sine, 0.003f, length * 0.25f);
        // Twelve faint clicks at 5 to 25% of the blast's level, scattered over its first 60%. The
        // range starts at 0.02 s, so length has to stay well above 0.034 s for the bounds to keep
        // their order. Each click draws its time before its level, so with a given random state a
        // changed count or order alters later draws.
        for (int i = 0; i < 12; i++) // crackle
            s.Click(t + s.Rng.Range(0.02f, length * 0.6f), amp * s.Rng.Range(0.05f, 0.25f), 2f, 1500f);
    }

    /// <summary>
    /// A dull noise knock with a sine that falls an octave, from 110 to 55 Hz for the hero. Both
    /// last 0.1 s, so the cry that callers add soon after overlaps the end of the blow.
    /// </summary>
    private static void Thump(Synth s, float t, float amp, float hz)
    {
        s.NoiseBurst(t, 0.1f, amp, 800f, 40f, 0.001f, 0.025f);
        s.Tone(t, 0.1f, hz, hz * 0.5f, amp * 0.6f, Wave.Sine, 0.001f, 0.03f);
    }

    /// <summary>
    /// Plays each melody note with a quiet copy an octave higher, then holds the chord under the
    /// last note. The melody must not be empty, because the chord takes its start and length from
    /// the last entry.
    /// </summary>
    private static void Jingle(Synth s, (float At, float Hz, float Dur)[] melody, float[] chord, Wave wave)
    {
        foreach (var (at, hz, dur) in melody)
        {
            s.Tone(at, dur, hz, hz, 0.35f, wave, 0.01f, dur * 0.8f, 5f, 0.004f, 0.05f);
            s.Tone(at, dur, hz * 2f, hz * 2f, 0.08f, Wave.Sine, 0.01f, dur * 0.5f);
        }
        // Takes the last entry of the array, not the latest start time, so the notes have to be
        // listed in playing order.
        float end = melody[^1].At;
        foreach (var hz in chord) s.Tone(end, melody[^1].Dur, hz, hz, 0.2f, Wave.Triangle, 0.02f, melody[^1].Dur * 0.6f);
    }

    /// <summary>
    /// Each rank raises the stinger by two semitones: rank 1 gives 220 Hz, rank 4 about 311 Hz and
    /// rank 6 about 392 Hz.
    /// </summary>
    private static void KillCall(Synth s, int rank, params Syllable[] syllables)
    {
        // a rising stinger, one step higher per rank, under a deep announcer
        float hz = 220f * MathF.Pow(2f, (rank - 1) * 2f / 12f);
        s.Tone(0f, 0.25f, hz, hz, 0.25f, Wave.Saw, 0.005f, 0.12f);
        // A quieter second saw a fifth above the first, so the interval stays the same at every
        // rank.
        s.Tone(0f, 0.25f, hz * 1.5f, hz * 1.5f, 0.18f, Wave.Saw, 0.005f, 0.12f);
        // Enters at 0.2 s, just before the stinger ends at 0.25 s. The voice climbs far less than
        // the stinger, from 85 at rank 1 to 100 at rank 6, and so stays deep.
        s.Voice(0.2f, 82f + rank * 3f, 0.92f, 1.1f, syllables);
    }

    /// <summary>
    /// Builds a helicopter loop from steady noise and a low tone that Chop pulses at the blade
    /// rate. The rates in use give whole counts over the 2 s loop, 11 × 2 = 22 and 14 × 2 = 28, so
    /// no beat is cut at the seam.
    /// </summary>
    private static void Rotor(Synth s, float chopHz, float toneHz, float noiseHz)
    {
        s.NoiseBurst(0f, s.Seconds, 0.9f, noiseHz, 50f, 0f, 0f, release: 0f);
        s.Tone(0f, s.Seconds, s.LoopFreq(toneHz), s.LoopFreq(toneHz), 0.35f, Wave.Triangle, 0f, 0f, release: 0f);
        s.Chop(chopHz, 0.85f, 3f);
        // Added after Chop so that the whine stays steady while the blades pulse. At 6.1 times the
        // tone it lies at 396.5 Hz for 65 Hz, off the exact multiples, and is heard as a separate
        // sound.
        s.Tone(0f, s.Seconds, s.LoopFreq(toneHz * 6.1f), s.LoopFreq(toneHz * 6.1f), 0.05f, Wave.Sine, 0f, 0f, release: 0f); // turbine whine
        s.LowPass(5000f);
    }

    /// <summary>
    /// Four saws close to one pitch beat against each other like several small motors. For 180 Hz
    /// they lie at 180, 182.34, 177.66 and 183.78 Hz before LoopFreq adjusts them to the loop.
    /// </summary>
    private static void Buzz(Synth s, float hz, float wobbleHz)
    {
        float[] detune = [1f, 1.013f, 0.987f, 1.021f];
        foreach (var d in detune)
            s.Tone(0f, s.Seconds, s.LoopFreq(hz * d), s.LoopFreq(hz * d), 0.2f, Wave.Saw, 0f, 0f, release: 0f);
        s.Chop(wobbleHz, 0.3f, 1f);
        // Comes after Chop, so this airy noise does not wobble with the motors, but before
        // LowPass, which still softens it.
        s.NoiseBurst(0f, s.Seconds, 0.15f, 3000f, 800f, 0f, 0f, release: 0f);
        s.LowPass(3500f);
    }

    /// <summary>
    /// Sums a pulse at the firing rate, a saw an octave above and noise, then shapes them together.
    /// A clankHz of zero means wheels or a standing tank; Panzer and TankMove pass 6 and 9 to get
    /// track noise.
    /// </summary>
    private static void Engine(Synth s, float fireHz, float noiseHz, float clankHz)
    {
        s.Tone(0f, s.Seconds, s.LoopFreq(fireHz), s.LoopFreq(fireHz), 0.6f, Wave.Pulse, 0f, 0f, release: 0f);
        s.Tone(0f, s.Seconds, s.LoopFreq(fireHz * 2f), s.LoopFreq(fireHz * 2f), 0.25f, Wave.Saw, 0f, 0f, release: 0f);
        s.NoiseBurst(0f, s.Seconds, 0.5f, noiseHz, 30f, 0f, 0f, release: 0f);
        // Pulses at half the firing rate, so every second stroke stands out: 28 Hz gives 14 pulses
        // a second, 28 over a 2 s loop.
        s.Chop(fireHz / 2f, 0.25f, 1.5f);
        // The cutoff follows the noise, so a deeper engine is also duller: 300 gives 750 Hz for
        // TankIdle and 700 gives 1750 Hz for Truck02.
        s.LowPass(noiseHz * 2.5f);
        // The clanks are added after Chop and LowPass on purpose of order: at 1400 Hz and up,
        // Panzer's would lie above its cutoff of 420 × 2.5 = 1050 Hz and be dulled.
        if (clankHz <= 0f) return;
        // tracks: a clank per link passing the sprocket
        float f = s.LoopFreq(clankHz);
        // Rounds to a whole number of clanks, as f × Seconds may miss an integer slightly in
        // float. If LoopFreq leaves 6 Hz as it is, a 2 s loop gets 12, spaced 1/f apart, and a
        // thirteenth would fall on the loop's start. The pitch cycles through 1400, 1600 and 1800
        // Hz.
        int links = (int)MathF.Round(f * s.Seconds);
        for (int i = 0; i < links; i++)
            s.Bell(i / f, 0.08f, 1400f + 200f * (i % 3), 0.2f, 0.015f, [1f, 2.4f]);
    }

    /// <summary>
    /// Roar and rumble are steady noise, and the whine is two sines whose levels are scaled down
    /// from whineAmp: 0.5 for F15E gives 0.1 and 0.05. The three jets differ only in whine pitch,
    /// roar frequency and whine level.
    /// </summary>
    private static void Jet(Synth s, float whineHz, float roarHz, float whineAmp)
    {
        s.NoiseBurst(0f, s.Seconds, 1f, roarHz, 60f, 0f, 0f, release: 0f);
        s.NoiseBurst(0f, s.Seconds, 0.5f, 300f, 20f, 0f, 0f, release: 0f); // rumble under the roar
        s.Tone(0f, s.Seconds, s.LoopFreq(whineHz), s.LoopFreq(whineHz), whineAmp * 0.2f, Wave.Sine, 0f, 0f, 0f, 0f, 0f);
        // The factor 1.51 sits just off a clean fifth, so 1250 Hz is joined by 1887.5 Hz and the
        // pair sounds slightly rough.
        s.Tone(0f, s.Seconds, s.LoopFreq(whineHz * 1.51f), s.LoopFreq(whineHz * 1.51f), whineAmp * 0.1f, Wave.Sine, 0f, 0f, 0f, 0f, 0f);
        // Two surges a second make four in the 2 s loop, so the swell ends where it began. It
        // follows the layers above, so noise and whine swell together.
        s.Chop(2f, 0.15f, 1f); // slow surge
        s.LowPass(6000f);
    }
}
