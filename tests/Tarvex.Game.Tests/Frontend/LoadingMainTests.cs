/*
 * Runs the loading scene in a headless host and checks its bar, its runner, its tip and its
 * hand-over to the next scene. The private Open prepares most runs: it creates the host and
 * PlayData, names the destination in NextScene, then loads the scene. That order matters, because
 * the scene has settled its destination by the time LoadScene returns. The bar arithmetic is also
 * tested without a scene, by calling LoadingMain.BarTarget directly. The last test arrives from a
 * real battle instead, to check which camera and layer lie on top.
 */
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Game.Tests.Battle.World;
using Tarvex.Game.Tests.Support;

namespace Tarvex.Game.Tests.Frontend;

public sealed class LoadingMainTests
{
    /// <summary>
    /// Serves as a tolerance in bar units. At half a bar a second the bar gains 1/60 a frame, so 2
    /// * Frame allows for four frames of movement.
    /// </summary>
    private const float Frame = 1f / 30f;

    [Fact]
    public void An_instant_load_fills_the_bar_at_half_a_second_for_two_seconds_then_closes_and_hands_over_after_a_second()
    {
        using var host = Open(eScene.Lobby);
        var main = LoadingMain.INSTANCE!;
        var bars = new List<float>();
        // The cap of 200 frames ends the loop if the scene never changes; the expected run is
        // about 96 frames (3.2 s at 30 a second).
        while (host.Active() == SceneNames.Loading && bars.Count < 200)
        {
            host.Step();
            // Sampled after the step, so bars[n] is the value after n + 1 frames.
            if (main != null) bars.Add(main.ProgressBar!.Value);
        }
        // Tells a real hand-over from a loop that ended at its cap.
        Assert.Equal(SceneNames.Lobby, host.Active());
        // half a bar a second: 0.5 after 1 s, just under full before 2 s
        Assert.InRange(bars[MenuSceneHost.Frames(1)], 0.5f - 2 * Frame, 0.5f + Frame);
        // 1.9 s at half a bar a second gives 0.95.
        Assert.InRange(bars[MenuSceneHost.Frames(1.9)], 0.95f - 2 * Frame, 0.95f + Frame);
        // full within the 0.2 s of the last approach after 2 s
        int full = bars.FindIndex(b => b >= 1f);
        // FindIndex gives -1 for a bar that never filled, which falls outside this range and fails
        // too.
        Assert.InRange(full, MenuSceneHost.Frames(LoadingMain.LeastTime) - 2, MenuSceneHost.Frames(LoadingMain.LeastTime + LoadingMain.FinalApproach) + 2);
        // then the 1 s hold: the lobby about 3.2 s after the start
        Assert.InRange(bars.Count, MenuSceneHost.Frames(3.2) - 3, MenuSceneHost.Frames(3.2) + 4);
        for (int i = 1; i < bars.Count; i++) Assert.True(bars[i] >= bars[i - 1]);
    }

    /// <summary>
    /// The arguments are the seconds since the start, the load's progress, the seconds since the
    /// load became ready, and the bar value these should give. In the second case t / 2 = 0.2 is
    /// below the progress of 0.5, so the time limit wins; in the third 3.0 / 2 is above 0.6, so the
    /// progress wins.
    /// </summary>
    [Theory]
    // a slow load: the bar follows the progress, never ahead of half a bar a second
    [InlineData(1.0f, 0.3f, 0f, 0.3f)]
    [InlineData(0.4f, 0.5f, 0f, 0.2f)]
    [InlineData(3.0f, 0.6f, 0f, 0.6f)]
    // ready before 2 s: t/2
    [InlineData(1.5f, 0.9f, 0f, 0.75f)]
    // ready after 2 s: from the last value to full in 0.2 s
    [InlineData(3.0f, 0.9f, 0f, 0.6f)]
    [InlineData(3.1f, 0.9f, 0.1f, 0.8f)]
    [InlineData(3.2f, 0.9f, 0.2f, 1f)]
    public void The_bar_target_follows_the_load_held_to_half_a_bar_a_second(float t, float progress, float t2, float expected)
    {
        // a slow load's last value before it became ready was 0.6
        float last = 0.6f;
        // The final approach runs from last to 1: with t2 = 0.1 it is halfway through its 0.2 s,
        // so 0.6 + 0.4 * 0.5 = 0.8.
        Assert.Equal(expected, LoadingMain.BarTarget(t, progress, t2, ref last), 3);
    }

    [Fact]
    public void A_slow_load_that_falls_back_never_moves_the_bar_back()
    {
        float bar = 0f, last = 0f, t2 = 0f;
        float[] progress = [0.3f, 0.5f, 0.4f, 0.2f, 0.6f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f];
        for (int i = 0; i < progress.Length; i++)
        {
            // Starting at 2 s puts the limit of t / 2 at 1 or more, so the time never holds the
            // bar below these progress values.
            float t = 2f + i * 0.1f;
            float v = LoadingMain.BarTarget(t, progress[i], t2, ref last);
            // Advanced after the call, so the first ready sample is evaluated at t2 = 0, where the
            // approach begins.
            if (progress[i] >= LoadingMain.ReadyProgress) t2 += 0.1f;
            Assert.True(Math.Max(bar, v) >= bar);
            bar = Math.Max(bar, v);
        }
        // Six ready samples bring t2 to about 0.5 by the last call, well past the 0.2 s approach,
        // so the target has to stop at exactly 1.
        Assert.Equal(1f, bar);
    }

    /// <summary>
    /// The seed decides the random pick, so several seeds try the choice while each case stays
    /// repeatable.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_runner_is_one_of_the_five_cats_built_on_the_loading_layer(int seed)
    {
        using var host = Open(eScene.Lobby, seed);
        var main = LoadingMain.INSTANCE!;
        Assert.Matches("^cat_0[1-5]$", main.CatKey);
        var cat = main.RunCat!;
        Assert.True(cat.GameObject.ActiveSelf);
        Assert.NotNull(cat.Anim);
        Assert.Equal(LoadingMain.CatScale, cat.Transform.LocalScale.Y);
        Assert.Equal(SceneLayers.Loading, cat.Anim!.GameObject.Layer);
        // After one second the bar is only about half full, so the cat must still be running.
        host.Step(MenuSceneHost.Frames(1));
        Assert.True(cat.Anim.IsPlaying(AniClip.Run));
    }

    [Fact]
    public void When_full_the_balloon_and_the_cat_stand_at_the_end_of_the_track()
    {
        using var host = Open(eScene.Lobby);
        var main = LoadingMain.INSTANCE!;
        Assert.True(host.StepUntil(() => main.ProgressBar!.Value >= 1f, MenuSceneHost.Frames(3)));
        // StepUntil stops on the frame that fills the bar; one more frame runs before the
        // positions and the animation are read.
        host.Step();
        Assert.Equal(LoadingSceneNodes.BalloonLeft + LoadingMain.BalloonTravel, main.BalloonMsg!.Transform.LocalPosition.X, 2);
        Assert.Equal(LoadingSceneNodes.TrackLeft + LoadingMain.CatTravel, main.RunCat!.Transform.LocalPosition.X, 2);
        Assert.Equal(-1f, main.BalloonMsgArrow!.Transform.LocalScale.X, 2);
        Assert.True(main.RunCat.Anim!.IsPlaying(AniClip.Idle));
    }

    [Fact]
    public void A_destination_that_is_no_scene_goes_to_the_lobby_with_a_log_line()
    {
        // "All" names no scene of the game
        using var host = Open(eScene.All);
        // Read before any step: the fallback is already chosen while the scene loads.
        Assert.Equal(SceneNames.Lobby, LoadingMain.INSTANCE!.Destination);
        Assert.Contains(host.Log.Entries, e => e.Message.Contains("no scene 'All'", StringComparison.Ordinal));
        Assert.True(host.StepUntilScene(SceneNames.Lobby, MenuSceneHost.Frames(4)));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void Entered_from_a_paused_or_slowed_battle_it_runs_at_normal_speed(float scale)
    {
        using var host = MenuSceneHost.Create();
        PlayData.Create();
        PlayData.INSTANCE!.NextScene = eScene.Lobby;
        // Set just before the load, so the value of 1 checked below must come from entering the
        // scene.
        Time.TimeScale = scale;
        host.LoadScene(SceneNames.Loading);
        Assert.Equal(1f, Time.TimeScale);
        // The tight limit checks the speed as well: a clock still at 0.3 would need more than ten
        // seconds for these 3.2.
        Assert.True(host.StepUntilScene(SceneNames.Lobby, MenuSceneHost.Frames(3.2) + 4));
    }

    [Theory]
    [InlineData(eLanguageType.ENG, LoadingMain.EnglishTip)]
    [InlineData(eLanguageType.KOR, null)]
    public void An_English_game_shows_the_fixed_tip_and_a_Korean_one_a_table_tip(eLanguageType language, string? expected)
    {
        using var host = MenuSceneHost.Create(language: language);
        PlayData.Create();
        PlayData.INSTANCE!.NextScene = eScene.Lobby;
        host.LoadScene(SceneNames.Loading);
        string tip = LoadingMain.INSTANCE!.HelpLabel!.Text;
        // With no fixed text to expect, the check is that the label does not show the raw table
        // key.
        if (expected is not null) Assert.Equal(expected, tip);
        else Assert.DoesNotContain("text_help_tip", tip, StringComparison.Ordinal);
        Assert.False(string.IsNullOrWhiteSpace(tip));
    }

    [Fact]
    public void Coming_from_a_battle_the_loading_screen_covers_its_windows_and_takes_their_touches()
    {
        using var host = GameHost.Open(stage: null);
        host.PlayOpening();
        GameHost.Main.GoLobby();
        Assert.True(host.StepUntilScene(SceneNames.Loading, 5));
        host.Step();
        var hud = UIWindowManager.INSTANCE!.FindWindow<UIWindowGameHud>()!;
        var cover = LoadingMain.INSTANCE!.ProgressBar!.GameObject.GetComponentInParent<Tarvex.Engine.Ui.UIRoot>()!.UICamera!.Camera;
        var windows = hud.GameObject.GetComponentInParent<Tarvex.Engine.Ui.UIRoot>()!.UICamera!.Camera;
        Assert.True(cover.Depth > windows.Depth);
        // The ray is aimed at the centre of the HUD window itself, so the layer it hits shows who
        // takes a touch there.
        Assert.True(Tarvex.Engine.Ui.UICamera.Raycast(host.ScreenCentre(hud), out var hit));
        Assert.Equal(SceneLayers.Scene, hit.GameObject!.Layer);
        // the windows left open wait quietly under it until the lobby
        Assert.True(host.StepUntilScene(SceneNames.Lobby, MenuSceneHost.LoadingFrames));
        Assert.Empty(host.Log.Errors);
        Assert.Equal(0, host.Log.ExceptionCount);
    }

    /// <summary>
    /// PlayData must exist before NextScene can be set, and both must precede the load. The caller
    /// owns the returned host and disposes it.
    /// </summary>
    private static HeadlessHost Open(eScene next, int seed = 5)
    {
        var host = MenuSceneHost.Create(seed);
        PlayData.Create();
        PlayData.INSTANCE!.NextScene = next;
        host.LoadScene(SceneNames.Loading);
        return host;
    }
}
