/*
 * Plays silent clips through audio sources and checks the voices, their volume and pan, the play
 * history and the calls that reach the backend. Each play adds a voice to Runtime.Audio.Voices,
 * which leaves the list when its clip has run out or its source is stopped. Steps are 1/30 s and
 * clips are cut to whole frames, so an end falls on a frame that can be counted. The last test
 * drives a runtime by hand with a backend that logs its calls.
 */
using System.Numerics;
using Tarvex.Engine.Audio;

namespace Tarvex.Engine.Tests.Audio;

public class AudioTests
{
    /// <summary>
    /// One frame is exactly 100 samples at this rate, so clip lengths come out without rounding.
    /// </summary>
    private const int Rate = 3000;

    /// <summary>A silent mono clip of a whole number of 1/30 s frames.</summary>
    private static AudioClip Clip(string name, int frames) => AudioClip.Create(name, new float[frames * Rate / 30], 1, Rate);

    private static AudioSource Source(string name = "src", Vector3 position = default)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        return go.AddComponent<AudioSource>();
    }

    /// <summary>
    /// The voices start at frames 0, 0 and 6 and end at 15, 30 and 21. The steps add up to 6, 14,
    /// 15, 21 and 30 to look just before and on those ends.
    /// </summary>
    [Fact]
    public void One_shots_on_one_source_overlap_and_each_ends_at_its_own_time()
    {
        using var host = Hosts.WithEmptyScene();
        var src = Source();
        var shortShot = Clip("short", 15);
        var longShot = Clip("long", 30);
        src.PlayOneShot(shortShot);
        src.PlayOneShot(longShot);
        host.Step(6);
        src.PlayOneShot(shortShot, 0.5f);
        Assert.Equal(3, host.Runtime.Audio.Voices.Count);

        host.Step(8); // 14 frames: nothing has ended yet
        Assert.Equal(3, host.Runtime.Audio.Voices.Count);
        host.Step(1); // the first short shot ends at 15
        Assert.Equal(["long", "short"], host.Runtime.Audio.Voices.Select(v => v.Clip.Name).ToArray());
        host.Step(6); // the second short shot ends 15 frames after it started
        Assert.Equal(["long"], host.Runtime.Audio.Voices.Select(v => v.Clip.Name).ToArray());
        Assert.True(src.IsPlaying);
        host.Step(9);
        Assert.Empty(host.Runtime.Audio.Voices);
        Assert.False(src.IsPlaying);
    }

    [Theory]
    [InlineData(1f, 30)]
    [InlineData(2f, 15)]
    [InlineData(0.5f, 60)]
    public void A_clip_ends_after_its_length_over_pitch_and_a_looping_one_keeps_going(float pitch, int framesToEnd)
    {
        using var host = Hosts.WithEmptyScene();
        var once = Source("once");
        var looping = Source("loop");
        foreach (var s in new[] { once, looping })
        {
            s.Clip = Clip("c", 30);
            s.Pitch = pitch;
        }
        looping.Loop = true;
        once.Play();
        looping.Play();

        host.Step(framesToEnd - 1);
        Assert.True(once.IsPlaying);
        host.Step(1);
        Assert.False(once.IsPlaying);
        Assert.True(looping.IsPlaying);

        // The looping source has now run 2⅓ clip lengths. At pitch 2 that is 15 + 20 = 35 frames,
        // or 2.333 s of a 1 s clip. Time counts seconds within the clip, so the result is the same
        // for each pitch; framesToEnd must divide by 3.
        host.Step(framesToEnd + framesToEnd / 3);
        Assert.True(looping.IsPlaying);
        Assert.Equal(1f / 3f, looping.Time, 3); // wrapped round, a third into the clip
    }

    [Fact]
    public void Audio_runs_on_real_time_when_the_game_is_paused()
    {
        using var host = Hosts.WithEmptyScene();
        Time.TimeScale = 0f;
        var src = Source();
        src.Clip = Clip("c", 15);
        src.Play();
        host.Step(10);
        // Game time stands still, yet the voice has moved on by ten frames of real time.
        Assert.Equal(10f / 30f, src.Time, 4);
        host.Step(5);
        Assert.False(src.IsPlaying);
    }

    /// <summary>
    /// The falloff is (max − distance) / (max − min) held between 0 and 1: at 5.5 it is 4.5 / 9 =
    /// 0.5. The blend mixes that with full volume, so a half blend gives 0.5 × 1 + 0.5 × 0.5 =
    /// 0.75.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 1f)]      // inside the near distance
    [InlineData(1f, 5.5f, 0.5f)]    // half way from near to far
    [InlineData(1f, 12f, 0f)]       // beyond the far distance
    [InlineData(0f, 12f, 1f)]       // a 2D source ignores distance
    [InlineData(0.5f, 5.5f, 0.75f)] // half blended
    public void Three_d_volume_falls_linearly_with_distance_to_the_listener(float blend, float distance, float expected)
    {
        using var host = Hosts.WithEmptyScene();
        var ear = new GameObject("ear");
        ear.Transform.Position = new Vector3(3, 1, 0);
        ear.AddComponent<AudioListener>();
        // The listener is away from the origin, so a distance measured from the origin would show
        // up as a wrong volume. With y equal, the offset lies wholly to the right.
        var src = Source(position: new Vector3(3 + distance, 1, 0));
        src.SpatialBlend = blend;
        src.MinDistance = 1f;
        src.MaxDistance = 10f;
        src.Clip = Clip("c", 60);
        src.Loop = true;
        src.Play();
        host.Step();
        // A voice that is out of earshot keeps playing and stays in the list, which the 12 unit
        // rows depend on.
        var voice = Assert.Single(host.Runtime.Audio.Voices);
        Assert.Equal(expected, voice.EffectiveVolume, 4);
        Assert.Equal(blend, voice.Pan, 4); // straight to the right

        // Moving the listener is picked up each frame.
        ear.Transform.Position = src.Transform.Position;
        host.Step();
        Assert.Equal(1f, voice.EffectiveVolume, 4);
        Assert.Equal(0f, voice.Pan, 4);
    }

    [Fact]
    public void Listener_volume_one_shot_scale_and_mute_multiply_into_the_effective_volume()
    {
        using var host = Hosts.WithEmptyScene();
        var src = Source();
        src.Volume = 0.5f;
        src.PlayOneShot(Clip("shot", 30), 0.5f);
        // 0.5 from the source times 0.5 from the shot, already in place before any frame has run.
        // The changes that follow are read after a step.
        Assert.Equal(0.25f, host.Runtime.Audio.Voices[0].EffectiveVolume, 4);

        AudioListener.Volume = 0.5f;
        host.Step();
        Assert.Equal(0.125f, host.Runtime.Audio.Voices[0].EffectiveVolume, 4);

        src.Mute = true;
        host.Step();
        Assert.Equal(0f, host.Runtime.Audio.Voices[0].EffectiveVolume);
        Assert.True(src.IsPlaying); // muted, not stopped
    }

    [Fact]
    public void History_records_what_started_playing()
    {
        using var host = Hosts.WithEmptyScene();
        AudioListener.Volume = 0.8f;
        var music = Source("Music");
        music.Clip = Clip("bgm_lobby", 60);
        music.Loop = true;
        music.Pitch = 1.5f;
        music.Play();
        host.Step(3);
        AudioSource.PlayClipAtPoint(Clip("explosion", 15), Vector3.Zero, 0.5f);

        var h = host.Runtime.Audio.History;
        Assert.Equal(2, h.Count);
        // The volume recorded is the product, here the listener's 0.8 times the source's untouched
        // 1, and 0.0 is the real time at which it began.
        Assert.Equal(new PlayRecord("bgm_lobby", "Music", 0.8f, 1.5f, true, 0.0, false, false), h[0]);
        Assert.Equal(("explosion", "One shot audio", 0.4f, true, false), (h[1].Clip, h[1].Source, h[1].Volume, h[1].Is3D, h[1].Loop));
        Assert.Equal(3 / 30.0, h[1].RealTime, 6);
    }

    [Theory]
    [InlineData(3, 10)]
    [InlineData(3, 6)]
    [InlineData(4, 2)]
    public void The_history_keeps_the_latest_plays_up_to_its_limit_in_order(int limit, int plays)
    {
        using var host = Hosts.WithEmptyScene();
        host.Runtime.Audio.HistoryLimit = limit;
        var src = Source();
        for (int i = 0; i < plays; i++) src.PlayOneShot(Clip("shot" + i, 30));
        // With a limit of 3, ten plays leave shot7 to shot9 and six leave shot3 to shot5, oldest
        // first. With a limit of 4, two plays are both kept.
        var expected = Enumerable.Range(Math.Max(0, plays - limit), Math.Min(limit, plays)).Select(i => "shot" + i).ToArray();
        Assert.Equal(expected, host.Runtime.Audio.History.Select(h => h.Clip).ToArray());
        Assert.Equal(expected[^1], host.Runtime.Audio.History[^1].Clip);
    }

    [Fact]
    public void Play_clip_at_point_destroys_its_object_after_the_clip()
    {
        using var host = Hosts.WithEmptyScene();
        AudioSource.PlayClipAtPoint(Clip("boom", 15), new Vector3(2, 0, 0), 1f);
        var go = GameObject.Find("One shot audio");
        Assert.True(go != null);
        Assert.Equal(1f, go!.GetComponent<AudioSource>()!.SpatialBlend);
        host.Step(15);
        Assert.Empty(host.Runtime.Audio.Voices);
        // The voice ends on frame 15, but its object may still be there then; one more step sees
        // it gone.
        host.Step();
        // The variable still holds a reference. It is the engine's own == that counts a destroyed
        // object as null, so Assert.Null would fail here.
        Assert.True(go == null);
    }

    [Fact]
    public void Deactivating_a_source_stops_it_and_play_on_awake_starts_it_again()
    {
        using var host = Hosts.WithEmptyScene();
        var src = Source();
        src.Clip = Clip("c", 60);
        src.Play();
        src.PlayOneShot(Clip("shot", 60));
        host.Step(5);
        src.GameObject.SetActive(false);
        // Deactivating stops the clip and the one-shot at once, without waiting for a frame.
        Assert.Empty(host.Runtime.Audio.Voices);
        src.GameObject.SetActive(true);
        Assert.True(src.IsPlaying);
        // Play on awake is on without being set, and it starts the clip from the beginning, not
        // from where it was cut off.
        Assert.Equal(0f, src.Time);
    }

    [Fact]
    public void The_backend_is_told_to_start_update_pause_and_stop_voices()
    {
        var backend = new RecordingBackend();
        var rt = new EngineRuntime(new RuntimeOptions { AudioBackend = backend, LogToConsole = false });
        // Objects made inside this block belong to the current runtime, so the sources reach the
        // recording backend. Shutdown comes after it and accounts for the final "dispose".
        using (rt.MakeCurrent())
        {
            var src = Source();
            src.Clip = Clip("c", 30);
            src.Play();
            rt.Frame(1 / 30.0);
            src.Volume = 0.5f;
            rt.Frame(1 / 30.0);
            AudioListener.Pause = true;
            rt.Frame(1 / 30.0);
            Assert.Equal(2 / 30f, src.Time, 4); // held while paused
            AudioListener.Pause = false;
            // The backend has no call to move a voice. A seek therefore shows up as stopping voice
            // 1 and starting voice 2 at the new offset, so voice numbers do not last for a whole
            // play.
            src.Time = 0.5f;
            rt.Frame(1 / 30.0);
            src.Stop();
        }
        rt.Shutdown();

        // "set" is sent when a value has changed, not on each frame, while "tick" comes once per
        // frame even when paused. The final stop goes out at once, with no tick after it.
        Assert.Equal(
        [
            "start c @0 v1 loop=False -> 1", "tick", "set 1 v0.5", "tick", "pause 1", "tick",
            "resume 1", "stop 1", "start c @0.5 v0.5 loop=False -> 2", "tick", "stop 2", "dispose",
        ], backend.Calls);
    }

    private sealed class RecordingBackend : IAudioBackend
    {
        private int _next;
        public readonly List<string> Calls = new();

        public int StartVoice(AudioClip clip, double offset, float volume, float pan, float pitch, bool loop)
        {
            // Raising the number inside the logged text keeps the log and the returned id in step.
            // Pan and pitch are left out of the log.
            Calls.Add($"start {clip.Name} @{offset:0.###} v{volume:0.###} loop={loop} -> {++_next}");
            return _next;
        }

        public void SetVoice(int voice, float volume, float pan, float pitch) => Calls.Add($"set {voice} v{volume:0.###}");
        public void PauseVoice(int voice) => Calls.Add($"pause {voice}");
        public void ResumeVoice(int voice) => Calls.Add($"resume {voice}");
        public void StopVoice(int voice) => Calls.Add($"stop {voice}");
        public void Tick() => Calls.Add("tick");
        public void Dispose() => Calls.Add("dispose");
    }
}
