/*
 * Runs the BeoEnding scene on a headless host, frame by frame, and checks its exit after a touch,
 * the order of its texts and prompt, and the processor speed from which its particles are active.
 * Two tests start from Open, which creates PlayData before loading the scene; the third sets the
 * processor frequency before the load instead. Waits come from BeoEndingMain's own constants,
 * turned into frames by MenuSceneHost.Frames, so a changed constant moves the expectation with it.
 */
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Engine.Ui;
using Tarvex.Game.Tests.Support;

namespace Tarvex.Game.Tests.Story;

public sealed class BeoEndingMainTests
{
    [Fact]
    public void A_touch_on_the_prompt_fades_to_black_and_loads_the_lobby_3_s_later()
    {
        using var host = Open();
        var beo = BeoEndingMain.INSTANCE!;
        Assert.True(host.StepUntil(() => beo.TouchWidget!.GameObject.ActiveInHierarchy, MenuSceneHost.Frames(20)));
        host.Click(beo.TouchWidget!);
        int frames = 0;
        // The cap of 200 frames ends the loop if the scene never changes; the scene check below
        // then fails instead of the test hanging.
        while (host.Active() == SceneNames.BeoEnding && frames < 200)
        {
            host.Step();
            frames++;
        }
        Assert.Equal(SceneNames.Loading, host.Active());
        // Counting starts only once Click has returned, and a click takes frames of its own, hence
        // two frames of play either way.
        Assert.InRange(frames, MenuSceneHost.Frames(BeoEndingMain.FadeOutWait) - 2, MenuSceneHost.Frames(BeoEndingMain.FadeOutWait) + 2);
        Assert.Equal(eScene.Lobby, PlayData.INSTANCE!.NextScene);
        Assert.True(host.StepUntilScene(SceneNames.Lobby, MenuSceneHost.Frames(3.2) + 5));
    }

    [Fact]
    public void The_second_text_is_fully_shown_a_second_after_the_typing_and_the_prompt_a_second_later()
    {
        using var host = Open();
        var beo = BeoEndingMain.INSTANCE!;
        var typer = beo.TextLabel1!.GameObject.GetComponent<TypewriterEffect>()!;
        Assert.True(host.StepUntil(() => beo.TextLabel1.GameObject.ActiveInHierarchy && !typer.IsActive, MenuSceneHost.Frames(30)));
        Assert.Equal(STRING.GET(BeoEndingMain.FirstKey, "{0}"), beo.TextLabel1.Text);
        host.Step(MenuSceneHost.Frames(BeoEndingMain.SecondFade) + 1);
        Assert.Equal(1f, beo.TextLabel2!.Alpha, 2);
        Assert.Equal(STRING.GET(BeoEndingMain.SecondKey, "{0}"), beo.TextLabel2.Text);
        Assert.False(beo.TouchWidget!.GameObject.ActiveInHierarchy);
        host.Step(MenuSceneHost.Frames(BeoEndingMain.PromptWait) + 1);
        Assert.True(beo.TouchWidget.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(1800, false)]
    [InlineData(1801, true)]
    public void Its_embers_show_only_above_1800_MHz(int mhz, bool shown)
    {
        using var host = MenuSceneHost.Create();
        // Set before the load, so that the scene's start already sees it.
        ProcessorInfo.FrequencyMHz = mhz;
        host.LoadScene(SceneNames.BeoEnding);
        host.Step();
        Assert.All(BeoEndingMain.INSTANCE!.Particles, p => Assert.Equal(shown, p.ActiveSelf));
    }

    private static HeadlessHost Open()
    {
        var host = MenuSceneHost.Create();
        PlayData.Create();
        host.LoadScene(SceneNames.BeoEnding);
        host.Step();
        return host;
    }
}
