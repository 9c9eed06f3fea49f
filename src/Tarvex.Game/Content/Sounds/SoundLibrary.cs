using System.Collections.Frozen;
using Tarvex.Engine.Audio;

namespace Tarvex.Content.Sounds;

/// <summary>
/// Every effect and track, synthesised from fixed seeds, so each run has the very same clips.
/// Effects are made once per process on first use; tracks are made as silent buffers of their
/// full length and rendered into on first play (<see cref="Prepare"/>), which keeps start-up
/// short. Clips are shared by all runtimes; nothing else writes to their samples.
/// </summary>
public static class SoundLibrary
{
    /// <summary>Samples per second of every synthesised clip (mono).</summary>
    public const int Frequency = Synth.Rate;

    private const int Seed = 0x5EED;
    private static readonly Lazy<FrozenDictionary<string, AudioClip>> s_effects = new(BuildEffects, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<FrozenDictionary<string, AudioClip>> s_music = new(BuildMusic, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly HashSet<AudioClip> s_rendered = new(ReferenceEqualityComparer.Instance);
    private static readonly Lock s_renderLock = new();

    /// <summary>The effects by <see cref="eSoundType"/> member name.</summary>
    public static IReadOnlyDictionary<string, AudioClip> Effects => s_effects.Value;

    /// <summary>The tracks by <see cref="eBGMType"/> member name (silent until prepared).</summary>
    public static IReadOnlyDictionary<string, AudioClip> Music => s_music.Value;

    /// <summary>Whether a clip of this name is a seamless loop: every track and the looping effects.</summary>
    public static bool IsLoop(string clipName)
        => Music.ContainsKey(clipName) || (Enum.TryParse<eSoundType>(clipName, out var t) && SoundEffects.Loops.Contains(t));

    /// <summary>Renders a track into its clip the first time it is asked for; any other clip is left alone.</summary>
    public static void Prepare(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!Enum.TryParse<eBGMType>(clip.Name, out var type) || !Music.TryGetValue(clip.Name, out var own) || !ReferenceEquals(own, clip)) return;
        lock (s_renderLock)
        {
            // marked only once filled, so a caller on another thread waits rather than reads half a track
            if (s_rendered.Contains(clip)) return;
            var samples = MusicTunes.Build(type, new RandomState(Seed + 1000 + (int)type));
            Array.Copy(samples, clip.Samples, Math.Min(samples.Length, clip.Samples.Length));
            s_rendered.Add(clip);
        }
    }

    /// <summary>Renders every track now.</summary>
    public static void PrepareAll()
    {
        foreach (var clip in Music.Values) Prepare(clip);
    }

    // One generator per clip, seeded from the member, so changing one recipe never changes another clip; the
    // clips are made side by side on the machine's cores (each alone with its own generator), which keeps the
    // start-up short.
    private static FrozenDictionary<string, AudioClip> BuildEffects()
    {
        var members = SoundEffects.Members.ToArray();
        var clips = new AudioClip[members.Length];
        Parallel.For(0, members.Length, i =>
        {
            var t = members[i];
            clips[i] = AudioClip.Create(t.ToString(), SoundEffects.Build(t, new RandomState(Seed + (int)t)), 1, Frequency);
        });
        var effects = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var clip in clips) effects[clip.Name] = clip;
        return effects.ToFrozenDictionary(StringComparer.Ordinal);
    }

    private static FrozenDictionary<string, AudioClip> BuildMusic()
    {
        var music = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var t in MusicTunes.Members)
        {
            string name = t.ToString();
            music[name] = AudioClip.Create(name, new float[MusicTunes.SampleCount(t)], 1, Frequency);
        }
        return music.ToFrozenDictionary(StringComparer.Ordinal);
    }
}
