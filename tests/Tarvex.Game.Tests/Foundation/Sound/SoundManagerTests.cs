/*
 * Checks SoundManager's music fades, effect channel, placed one-shots and shared fury loop on a
 * headless audio engine. SoundHost.Create builds the run and the manager, the tests call the
 * static methods, and stepping the host moves fades and voices along. Results are read from the
 * sources, from the voices and from the audio history, which records what was played. The expected
 * fade values rest on 30 frames a second, so half a second is 15 frames and two seconds are 60.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Audio;

namespace Tarvex.Game.Tests.Foundation.Sound;

public class SoundManagerTests
{
    /// <summary>
    /// For volumes worked out frame by frame. Where a fade has ended, the tests compare without it,
    /// since the volume must land exactly on its target.
    /// </summary>
    private const float Tolerance = 1e-3f;

    [Fact]
    public void Switching_tracks_fades_the_old_one_out_in_half_a_second_and_the_new_one_in_over_two()
    {
        using var host = SoundHost.Create();
        var music = SoundHost.Manager.m_Music!;
        SoundManager.PlayBGM(eBGMType.IntroBGM, 1f);
        // More than the 60 frames of the fade-in, so the first track is at full volume before the
        // switch.
        host.Step(70);
        var first = music.MyList[0];
        Assert.Equal("IntroBGM", first.Clip!.Name);
        Assert.Equal(1f, first.Volume);

        SoundManager.PlayBGM(eBGMType.LobbyBGM, 0.8f);
        // The new track takes the second source while the old one goes on in the first; two
        // sources are needed because both sound during the switch.
        var second = music.MyList[1];
        Assert.Same(second, music.CurAudioSource);
        Assert.Equal("LobbyBGM", second.Clip!.Name);
        Assert.True(first.IsPlaying && second.IsPlaying);
        // Starting the switch changes no volume yet; the first change comes with the next frame.
        Assert.Equal(1f, first.Volume, Tolerance);
        Assert.Equal(0f, second.Volume, Tolerance);

        host.Step(8); // 8 of the fade-out's 15 frames
        // Old track: 1 - 8/15, about 0.467. New track: 0.8 * 8/60, about 0.107, as it rises to its
        // own volume of 0.8 and not to 1.
        Assert.Equal(1f - 8f / 15f, first.Volume, Tolerance);
        Assert.Equal(0.8f * 8f / 60f, second.Volume, Tolerance);

        // 18 frames in all, past the 15 of the fade-out. The source must be stopped as well, not
        // just silent.
        host.Step(10); // the old track has ended
        Assert.Equal(0f, first.Volume);
        Assert.False(first.IsPlaying);

        // 30 of 60 frames, so half of 0.8.
        host.Step(12); // half-way through the fade-in
        Assert.Equal(0.4f, second.Volume, Tolerance);

        host.Step(40);
        Assert.Equal(0.8f, second.Volume);
        Assert.True(second.IsPlaying);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_stop_cut_short_by_a_new_track_still_fades_the_playing_source_out()
    {
        using var host = SoundHost.Create();
        var music = SoundHost.Manager.m_Music!;
        SoundManager.PlayBGM(eBGMType.MissionBGM_Normal, 1f);
        host.Step(70);
        SoundManager.StopBGM(2f);
        // 15 of 60 frames leave 0.75 of the volume.
        host.Step(15); // a quarter of the stop's fade
        var first = music.MyList[0];
        Assert.Equal(0.75f, first.Volume, Tolerance);

        SoundManager.PlayBGM(eBGMType.MissionBGM_Boss, 1f);
        // The new fade-out starts from the volume reached, not from full: 0.75 * (1 - 9/15) = 0.3.
        // Starting from 1 again would make the old track jump up in volume.
        host.Step(9); // from 0.75 over 0.5 s: 9 of 15 frames
        Assert.Equal(0.75f * (1f - 9f / 15f), first.Volume, Tolerance);
        host.Step(10);
        Assert.False(first.IsPlaying);
        Assert.Equal("MissionBGM_Boss", music.CurAudioSource!.Clip!.Name);
    }

    /// <summary>
    /// The clip is found by the name of the enum member. 999 has no member and NONE has no clip,
    /// and both are passed over without a sound.
    /// </summary>
    [Theory]
    [InlineData(eSoundType.AR, true)]
    [InlineData(eSoundType.GetItem, true)]
    [InlineData(eSoundType.Kill_3, true)]
    [InlineData(eSoundType.NONE, false)]
    [InlineData((eSoundType)999, false)]
    public void The_effect_channel_plays_a_clip_by_its_member(eSoundType type, bool plays)
    {
        using var host = SoundHost.Create();
        // Drops earlier records, so that Single below counts only this call.
        host.Runtime.Audio.ClearHistory();
        SoundManager.PlaySound(type, 0.5f);
        var played = host.Runtime.Audio.History;
        if (!plays)
        {
            Assert.Empty(played);
            return;
        }
        var record = Assert.Single(played);
        Assert.Equal(type.ToString(), record.Clip);
        Assert.True(record.OneShot);
        Assert.False(record.Is3D);
        Assert.Equal(0.5f, record.Volume, Tolerance);
    }

    [Fact]
    public void A_channel_switched_off_plays_nothing()
    {
        using var host = SoundHost.Create();
        host.Runtime.Audio.ClearHistory();
        SoundManager.UpdateSoundVolume(eSoundStateType.OFF);
        SoundManager.PlaySound(eSoundType.AR);
        // The placed overload must heed the switch too, and may not even leave a "One shot audio"
        // object behind.
        SoundManager.PlaySound(eSoundType.HG, new Vector3(1, 0, 0));
        Assert.Empty(host.Runtime.Audio.History);
        Assert.Null(GameObject.Find("One shot audio"));
    }

    /// <summary>
    /// Between the near distance 2 and the far distance 5 the volume falls in a straight line: at
    /// 3.5 it is (5 - 3.5) / (5 - 2) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)] // inside the near distance
    [InlineData(3.5f, 0.5f)] // half-way from 2 to 5
    [InlineData(6f, 0f)] // beyond the far distance
    public void A_placed_one_shot_sounds_at_its_position_and_then_goes(float x, float heard)
    {
        using var host = SoundHost.Create();
        SoundManager.PlaySound(eSoundType.HG, new Vector3(x, 0, 0));
        var go = GameObject.Find("One shot audio");
        Assert.NotNull(go);
        Assert.Equal(new Vector3(x, 0, 0), go!.Transform.Position);
        var source = go.GetComponent<AudioSource>()!;
        Assert.Equal((1f, 2f, 5f), (source.SpatialBlend, source.MinDistance, source.MaxDistance));
        // The heard volume is worked out when the frame is stepped, so it can be read only after
        // this.
        host.Step();
        Assert.Equal(heard, source.MainVoice!.EffectiveVolume, Tolerance);

        // Find no longer sees the object once the clip has ended, yet its source is kept for later
        // one-shots, as the next test shows.
        host.StepSeconds(SoundManager.FindSoundClip(eSoundType.HG)!.Length + 0.1);
        Assert.Null(GameObject.Find("One shot audio"));
    }

    [Fact]
    public void A_later_one_shot_reuses_the_ended_source_with_its_own_clip_volume_and_place()
    {
        using var host = SoundHost.Create();
        SoundManager.PlaySound(eSoundType.HG, new Vector3(1, 0, 0), 0.3f);
        var first = GameObject.Find("One shot audio")!.GetComponent<AudioSource>()!;
        // Leaves settings behind on the source that the next one-shot must not inherit. If they
        // were not reset on reuse, that shot would be silent and at double pitch.
        first.Pitch = 2f;
        first.Mute = true;
        host.StepSeconds(SoundManager.FindSoundClip(eSoundType.HG)!.Length + 0.1);

        SoundManager.PlaySound(eSoundType.AR, new Vector3(3.5f, 0, 0), 0.8f);
        var second = GameObject.Find("One shot audio")!.GetComponent<AudioSource>()!;
        Assert.Same(first, second);
        Assert.Equal(("AR", 0.8f, 1f, false, new Vector3(3.5f, 0, 0)),
            (second.Clip!.Name, second.Volume, second.Pitch, second.Mute, second.Transform.Position));
        host.Step();
        // 0.8 * 0.5 = 0.4: the shot's own volume times the fall-off.
        Assert.Equal(0.8f * 0.5f, second.MainVoice!.EffectiveVolume, Tolerance); // half-way from 2 to 5
    }

    [Fact]
    public void One_shots_that_overlap_each_have_a_source()
    {
        using var host = SoundHost.Create();
        host.Runtime.Audio.ClearHistory();
        SoundManager.PlaySound(eSoundType.HG, new Vector3(1, 0, 0));
        SoundManager.PlaySound(eSoundType.AR, new Vector3(-1, 0, 0));
        host.Step();
        // Both voices are still sounding after one frame, in the order they were started. The
        // second shot may not take over a source that is still busy.
        Assert.Equal(["HG", "AR"], host.Runtime.Audio.Voices.Select(v => v.Clip.Name).ToArray());
        Assert.NotSame(host.Runtime.Audio.Voices[0].Source, host.Runtime.Audio.Voices[1].Source);
    }

    [Fact]
    public void An_attached_3d_source_follows_its_parent_and_waits_to_be_played()
    {
        using var host = SoundHost.Create();
        var tank = new GameObject("Tank");
        tank.Transform.Position = new Vector3(4, 1, 0);
        var source = SoundManager.CreateAttach3DAudioSource(tank.Transform);
        // The method only sets up the source; the clip and the loop are left to the caller, and
        // nothing sounds until the caller plays it.
        source.Clip = SoundManager.FindSoundClip(eSoundType.TankIdle);
        source.Loop = true;
        host.Step();
        Assert.Same(tank.Transform, source.Transform.Parent);
        Assert.Equal(tank.Transform.Position, source.Transform.Position);
        Assert.Equal((1f, 1f, 2f, 5f), (source.Volume, source.SpatialBlend, source.MinDistance, source.MaxDistance));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_fury_loop_lasts_while_anyone_holds_it()
    {
        using var host = SoundHost.Create();
        var manager = SoundHost.Manager;
        // Two calls share one loop and raise the count of holders to 2.
        SoundManager.PlayFurySound();
        SoundManager.PlayFurySound();
        var loop = manager.FuryAudioSource!;
        Assert.Equal(("Fury", true, 0.2f), (loop.Clip!.Name, loop.Loop, loop.Volume));

        // False gives up one hold. The loop is destroyed only when the count reaches 0.
        SoundManager.StopFurySound(false);
        host.Step();
        Assert.True(loop.IsAlive() && loop.IsPlaying);
        Assert.Equal(1, manager.FuryAudioCount);

        SoundManager.StopFurySound(false);
        host.Step();
        Assert.False(loop.IsAlive());
        Assert.Equal(0, manager.FuryAudioCount);

        // The count must stay at 0. If it fell to -1, the next PlayFurySound would bring it only
        // to 0 while the loop was running.
        SoundManager.StopFurySound(false); // nobody holds it: nothing happens
        Assert.Equal(0, manager.FuryAudioCount);

        SoundManager.PlayFurySound();
        SoundManager.PlayFurySound();
        var again = manager.FuryAudioSource!;
        // True ends the loop at once, however many hold it; here it drops both holds.
        SoundManager.StopFurySound(true);
        host.Step();
        Assert.False(again.IsAlive());
        Assert.Equal(0, manager.FuryAudioCount);
    }

    [Fact]
    public void A_scene_change_that_destroys_the_fury_loop_forgets_its_users()
    {
        using var host = SoundHost.Create();
        var manager = SoundHost.Manager;
        SoundManager.PlayFurySound();
        SoundManager.PlayFurySound();
        // The loop goes with the old scene while the manager stays, so the manager has to clear
        // its count itself. With the two old holds left in place, the next play would make it 3
        // and one stop would not end the loop.
        host.Runtime.Scenes.LoadScene("Other");
        host.Step(2);
        Assert.Same(manager, SoundHost.Manager); // the manager itself lives on
        Assert.Null(manager.FuryAudioSource);
        Assert.Equal(0, manager.FuryAudioCount);

        // the next fury mode holds the only user: its one stop ends the loop
        SoundManager.PlayFurySound();
        var loop = manager.FuryAudioSource!;
        Assert.Equal(1, manager.FuryAudioCount);
        SoundManager.StopFurySound(false);
        host.Step();
        Assert.False(loop.IsAlive());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(1f)]
    public void The_fury_loop_pitch_follows_the_time_scale(float scale)
    {
        using var host = SoundHost.Create();
        SoundManager.PlayFurySound();
        Time.TimeScale = scale;
        // The pitch is updated while frames run, and that goes on at scale 0. The voice already
        // sounding must take the new pitch as well, not just the source.
        host.Step(2);
        Assert.Equal(scale, SoundHost.Manager.FuryAudioSource!.Pitch);
        Assert.Equal(scale, SoundHost.Manager.FuryAudioSource!.MainVoice!.Pitch);
    }

    [Fact]
    public void Two_clips_of_one_name_in_a_channel_log_an_error_and_the_first_is_used()
    {
        using var host = SoundHost.Create();
        // The samples differ between the two clips, but the name is the same, so the lookup has to
        // choose one; Same below shows that the first in Sources wins.
        var a = AudioClip.Create("Twin", [0.5f, -0.5f], 1, 22050);
        var b = AudioClip.Create("Twin", [0.25f, -0.25f], 1, 22050);
        var channel = new GameObject("Channel").AddComponent<Tarvex.Sound>();
        channel.Sources = [a, b];
        channel.Init(eSoundStateType.ON);

        Assert.Same(a, channel.FindClip("Twin"));
        channel.Play("Twin");
        Assert.Contains(host.Log.Errors, e => e.Message.Contains("Twin", StringComparison.Ordinal));
        // The history was not cleared, so the newest record is taken. The error does not keep the
        // clip from playing.
        Assert.Equal("Twin", host.Runtime.Audio.History[^1].Clip);
    }
}
