/*
 * Plays the Ending scene through to the Loading scene and checks its timeline, the sinking figure,
 * the way out with and without music, and the time scale it runs at. Open creates PlayData and the
 * sound manager before the scene is loaded; tests that do without music or set their own time
 * scale build the host themselves. Moments are given in seconds and matched to frames, 30 to the
 * second.
 */
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Game.Tests.Support;

namespace Tarvex.Game.Tests.Story;

public sealed class EndingMainTests
{
    [Fact]
    public void The_credit_keys_run_from_01_to_10()
    {
        // The number is padded to two digits: 1 gives "01", while 10 stays as it is.
        Assert.Equal("text_ending_credit_01", EndingMain.CreditKey(1));
        Assert.Equal("text_ending_credit_10", EndingMain.CreditKey(EndingMain.CreditCount));
    }

    [Fact]
    public void The_script_plays_its_timeline_and_reaches_the_lobby_through_the_loading_scene()
    {
        using var host = Open();
        var ending = EndingMain.INSTANCE!;
        var label = ending.TextLabel!;
        var seen = new Dictionary<double, (string Text, float Alpha)>();
        // story text 1–6 s, picture 6–14 s, sea from 14 s, credits 19–69 s (5 s each), "Loading" at 72 s
        double[] probes = [2.5, 5.5, 6.1, 21.5, 23.9, 24.6];
        // Taken before the first step, so that the sinking can be measured from the figure's
        // resting height.
        float humanStart = ending.Human!.Transform.LocalPosition.Y;
        float? humanAt44 = null;
        bool pictureShown = false, waterAt13 = true, soundGoneAt15 = false;
        double loadingAt = -1;
        for (int f = 1; f <= MenuSceneHost.Frames(75); f++)
        {
            host.Step();
            double t = f / 30.0;
            // Half a frame of tolerance lets just one frame match each probe: 2.5 s is frame 75,
            // 24.6 s is frame 738.
            foreach (var p in probes)
                if (Math.Abs(t - p) < 0.5 / 30) seen[p] = (label.Text, label.Alpha);
            if (Math.Abs(t - 10) < 0.5 / 30) pictureShown = ending.ImageSprite!.GameObject.ActiveSelf;
            if (Math.Abs(t - 13) < 0.5 / 30) waterAt13 = ending.Water!.ActiveSelf;
            if (Math.Abs(t - 15) < 0.5 / 30) soundGoneAt15 = ending.PictureSound == null;
            // 30 s of sinking from 14 s
            if (Math.Abs(t - 44) < 0.5 / 30) humanAt44 = ending.Human!.Transform.LocalPosition.Y;
            // If the scene never comes, loadingAt stays at -1 and the range check below fails.
            if (host.Active() == SceneNames.Loading)
            {
                loadingAt = t;
                break;
            }
        }
        string story = STRING.GET(EndingMain.StoryKey, "{0}");
        Assert.Equal((story, 1f), seen[2.5]);
        Assert.Equal(story, seen[5.5].Text);
        Assert.Equal(0f, seen[6.1].Alpha, 2);
        // the first credit: 19 to 24 s, fully shown from 20 to 23 s
        Assert.Equal((STRING.GET(EndingMain.CreditKey(1), "{0}"), 1f), seen[21.5]);
        Assert.True(seen[23.9].Alpha < 1f);
        Assert.Equal(STRING.GET(EndingMain.CreditKey(2), "{0}"), seen[24.6].Text);
        Assert.True(pictureShown);
        Assert.False(waterAt13);
        Assert.True(soundGoneAt15);
        Assert.Equal(humanStart - 4f, humanAt44!.Value, 1);
        // The last credit ends at 69 s (19 + 10 × 5), and the music's fade adds 3 s.
        Assert.InRange(loadingAt, 72 - 0.3, 72 + 0.3);
        Assert.Equal(eScene.Lobby, PlayData.INSTANCE!.NextScene);
        Assert.True(host.StepUntilScene(SceneNames.Lobby, MenuSceneHost.Frames(3.2) + 5));
    }

    [Fact]
    public void The_figure_never_sinks_more_than_8_units()
    {
        using var host = Open();
        var ending = EndingMain.INSTANCE!;
        var human = ending.Human!;
        float start = human.Transform.LocalPosition.Y;
        float lowest = start;
        host.StepUntil(() =>
        {
            // The figure goes away with its scene, so it may be gone in the frame in which the
            // scene changes.
            if (human != null) lowest = Math.Min(lowest, human.Transform.LocalPosition.Y);
            return host.Active() != SceneNames.Ending;
        }, MenuSceneHost.Frames(80));
        Assert.True(lowest >= start - EndingMain.SinkDepth - 1e-3f);
        // Without this lower mark a figure that never moved would pass as well.
        Assert.True(lowest < start - 7f);
    }

    [Fact]
    public void Without_music_the_last_credit_goes_to_the_loading_scene_at_once()
    {
        using var host = MenuSceneHost.Create();
        PlayData.Create();
        host.LoadScene(SceneNames.Ending);
        // no sound manager: no music source at the end, so no 3 s fade
        Assert.True(host.StepUntilScene(SceneNames.Loading, MenuSceneHost.Frames(70)));
        Assert.InRange(host.Runtime.Time.GameTime, 69 - 0.3, 69 + 0.3);
    }

    [Theory]
    [InlineData(SceneNames.Ending)]
    [InlineData(SceneNames.BeoEnding)]
    public void An_ending_opened_while_the_time_stands_still_still_plays_at_normal_speed(string scene)
    {
        using var host = MenuSceneHost.Create();
        PlayData.Create();
        Time.TimeScale = 0f;
        host.LoadScene(scene);
        host.Step();
        Assert.Equal(1f, Time.TimeScale);
        // BeoEnding leaves only after a touch on its prompt, so something has to tap; Ending gets
        // to the loading scene by itself.
        FrontendAutoTap.Install(host.Runtime);
        Assert.True(host.StepUntilScene(SceneNames.Loading, MenuSceneHost.Frames(75)));
    }

    [Fact]
    public void A_slowed_ending_keeps_the_time_scale_it_came_with()
    {
        using var host = MenuSceneHost.Create();
        PlayData.Create();
        Time.TimeScale = 0.3f;
        host.LoadScene(SceneNames.Ending);
        host.Step();
        // Only a time scale of 0 is put back to 1; a slow but running one is left alone.
        Assert.Equal(0.3f, Time.TimeScale);
    }

    private static HeadlessHost Open()
    {
        var host = MenuSceneHost.Create();
        PlayData.Create();
        // Has to exist before the scene loads, or there is no music and the 3 s fade at the end
        // drops out.
        SoundManager.Create();
        host.LoadScene(SceneNames.Ending);
        return host;
    }
}
