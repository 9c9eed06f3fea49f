/*
 * Checks the generated sound effects and music: each enum member has its own audible clip, loops
 * join without a click, and a seed decides the result. Two tests go through the sound manager of a
 * SoundHost, while the others call SoundLibrary and SoundEffects directly. Clips are found by the
 * names of the enum members, so renaming a member means renaming its clip.
 */
using Tarvex.Content.Sounds;
using Tarvex.Engine;
using Tarvex.Engine.Audio;
using Tarvex.Game.Tests.Foundation.Sound;

namespace Tarvex.Game.Tests.Content.Sounds;

public class SoundContentTests
{
    /// <summary>
    /// NONE and Count are not sounds and have no clip.
    /// </summary>
    private static IEnumerable<eSoundType> Effects => Enum.GetValues<eSoundType>().Where(t => t is not eSoundType.NONE and not eSoundType.Count);
    private static IEnumerable<eBGMType> Tracks => Enum.GetValues<eBGMType>().Where(t => t is not eBGMType.Count);

    [Fact]
    public void Every_sound_and_music_member_has_its_own_audible_clip_in_the_manager()
    {
        using var host = SoundHost.Create();
        SoundLibrary.PrepareAll();
        var music = SoundHost.Manager.m_Music!;
        Assert.True(music.MyList.Count >= 2, "the music channel needs two sources to cross-fade");

        // Effects and music go into one list, so the comparison below also catches a track that
        // equals an effect.
        var clips = Effects.Select(t => (t.ToString(), SoundManager.FindSoundClip(t)))
            .Concat(Tracks.Select(t => (t.ToString(), music.FindClip(t.ToString()))))
            .ToList();
        foreach (var (name, clip) in clips)
        {
            Assert.True(clip is not null, $"no clip for {name}");
            Assert.Equal(name, clip!.Name);
            Assert.Equal((1, SoundLibrary.Frequency), (clip.Channels, clip.Frequency));
            // The root of the mean square measures loudness over the whole clip, so one stray peak
            // in a silent clip does not pass.
            double rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));
            Assert.True(rms > 0.02, $"{name} is (nearly) silent: rms {rms:0.0000}");
            Assert.True(clip.Samples.All(s => s is >= -1f and <= 1f), $"{name} clips");
        }

        // Starting j after i compares each pair once and no clip with itself.
        for (int i = 0; i < clips.Count; i++)
            for (int j = i + 1; j < clips.Count; j++)
                Assert.False(clips[i].Item2!.Samples.AsSpan().SequenceEqual(clips[j].Item2!.Samples), $"{clips[i].Item1} equals {clips[j].Item1}");
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Loops_run_from_their_end_into_their_start_without_a_click()
    {
        SoundLibrary.PrepareAll();
        var loops = SoundLibrary.Effects.Concat(SoundLibrary.Music).Where(kv => SoundLibrary.IsLoop(kv.Key)).ToList();
        Assert.Contains(loops, kv => kv.Key == nameof(eSoundType.Fury));
        // Parsing the key as a music name counts the tracks among the loops: all of them must
        // loop, while effects such as Fury may.
        Assert.Equal(Tracks.Count(), loops.Count(kv => Enum.TryParse<eBGMType>(kv.Key, out _)));
        foreach (var (name, clip) in loops)
        {
            var s = clip.Samples;
            var steps = new float[s.Length - 1];
            for (int i = 0; i < steps.Length; i++) steps[i] = MathF.Abs(s[i + 1] - s[i]);
            Array.Sort(steps);
            // With 1,000 sorted steps this reads index 900, the step that nine in ten do not
            // exceed.
            float typical = steps[steps.Length * 9 / 10]; // a click would stand out of nine steps in ten
            float seam = MathF.Abs(s[0] - s[^1]);
            // The floor of 0.001 keeps a very quiet clip from failing over a seam too small to
            // hear.
            Assert.True(seam <= Math.Max(typical, 1e-3f), $"{name}: seam step {seam:0.0000}, 90th-percentile step {typical:0.0000}");
        }
        foreach (var t in Tracks)
            Assert.InRange(SoundLibrary.Music[t.ToString()].Length, 4f, 8f);
    }

    [Fact]
    public void The_same_seed_makes_the_same_clip_every_run()
    {
        // Each build gets its own random state, so the first cannot use up numbers meant for the
        // second.
        var a = SoundEffects.Build(eSoundType.Destroy, new RandomState(3));
        var b = SoundEffects.Build(eSoundType.Destroy, new RandomState(3));
        var c = SoundEffects.Build(eSoundType.Destroy, new RandomState(4));
        Assert.True(a.AsSpan().SequenceEqual(b));
        Assert.False(a.AsSpan().SequenceEqual(c));
    }

    [Fact]
    public void A_track_is_rendered_on_its_first_play()
    {
        using var host = SoundHost.Create();
        SoundManager.PlayBGM(eBGMType.EndingBGM, 1f);
        var clip = SoundHost.Manager.m_Music!.CurAudioSource!.Clip!;
        // The channel must play the library's own clip object, not a second rendering of the
        // track.
        Assert.Same(SoundLibrary.Music[nameof(eBGMType.EndingBGM)], clip);
        Assert.Contains(clip.Samples, s => s != 0f);
    }
}
