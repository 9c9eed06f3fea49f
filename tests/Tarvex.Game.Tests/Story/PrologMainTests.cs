/*
 * Runs the prolog scene on a headless host and steps it frame by frame, checking the order of
 * disclaimer, typed story and exit. The tests first go through Open, or set up their own host, and
 * then read the scene through PrologMain.INSTANCE, so the scene must be loaded and stepped before
 * that is used. Times come from PrologMain's own constants turned into frames, so a changed
 * duration moves the waits with it. A touch counts only once the story label is on screen: the
 * first completes the text, the second leaves.
 */
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Game.Tests.Support;

namespace Tarvex.Game.Tests.Story;

public sealed class PrologMainTests
{
    // 1 s wait, the disclaimer's 5 s (fade in 1, hold to 3, fade out 1, wait 1), the cover's 1 s and 1 s wait
    private static readonly int TypingStarts = MenuSceneHost.Frames(PrologMain.StartWait + PrologMain.TextHold + 2 * PrologMain.TextFade + 2 * PrologMain.CoverLift);

    [Fact]
    public void A_touch_while_typing_completes_the_text_and_a_second_touch_leaves_for_the_tutorial_battle()
    {
        using var host = Open(eLanguageType.KOR);
        var prolog = PrologMain.INSTANCE!;
        Assert.True(host.StepUntil(() => prolog.PrologLabel!.GameObject.ActiveInHierarchy, TypingStarts + 5));
        // Ten frames into the typing the text is still incomplete, which the first touch needs in
        // order to have something to complete.
        host.Step(10);
        var typer = prolog.PrologLabel!.GameObject.GetComponent<Tarvex.Engine.Ui.TypewriterEffect>()!;
        Assert.True(typer.IsActive);

        host.Click(prolog.TouchWidget!);
        Assert.False(typer.IsActive);
        Assert.Equal(-1, prolog.PrologLabel.VisibleCharacters);
        Assert.False(prolog.touch);
        // Five seconds is longer than the 3 s fade-out, so an exit wrongly begun by the first
        // touch would have changed the scene by now.
        host.Step(MenuSceneHost.Frames(5));
        Assert.Equal(SceneNames.Prolog, host.Active());

        host.Click(prolog.TouchWidget!);
        Assert.True(prolog.touch);
        // the 3 s fade-out, then the loading scene at once
        Assert.True(host.StepUntilScene(SceneNames.Loading, MenuSceneHost.Frames(PrologMain.FadeOutWait) + 3));
        Assert.Equal(eScene.Game, PlayData.INSTANCE!.NextScene);
        Assert.Equal(TutorialManager.StageName, PlayData.INSTANCE.CurStageInfo!.Name);
        Assert.True(TutorialFlags.Enable);
        // the loading scene's 3.2 s, then the battle
        Assert.True(host.StepUntilScene(SceneNames.Game, MenuSceneHost.Frames(3.2) + 5));
    }

    [Fact]
    public void A_touch_during_the_disclaimer_does_nothing()
    {
        using var host = Open(eLanguageType.KOR);
        var prolog = PrologMain.INSTANCE!;
        host.Step(MenuSceneHost.Frames(3));
        Assert.False(prolog.TouchWidget!.GameObject.ActiveInHierarchy);
        // The touch widget is still hidden, so the tap goes to a point on the screen instead of
        // through Click on the widget.
        host.Tap(new System.Numerics.Vector2(640, 360));
        Assert.False(prolog.touch);
        Assert.True(host.StepUntil(() => prolog.PrologLabel!.GameObject.ActiveInHierarchy, TypingStarts));
        Assert.False(prolog.touch);
    }

    [Theory]
    [InlineData(eLanguageType.KOR)]
    [InlineData(eLanguageType.ENG)]
    public void The_disclaimer_and_the_story_are_English_in_every_language(eLanguageType language)
    {
        using var host = Open(language);
        var prolog = PrologMain.INSTANCE!;
        host.Step(MenuSceneHost.Frames(2));
        Assert.Equal(PrologMain.Disclaimer, prolog.TextLabel!.Text);
        Assert.True(host.StepUntil(() => prolog.PrologLabel!.GameObject.ActiveInHierarchy, TypingStarts + 5));
        Assert.Equal(PrologMain.Prolog, prolog.PrologLabel!.Text);
        Assert.Equal(9, PrologMain.Prolog.Split('\n').Length);
    }

    [Theory]
    [InlineData(1800, false)]
    [InlineData(2400, true)]
    public void Its_embers_show_only_on_a_fast_device(int mhz, bool shown)
    {
        using var host = MenuSceneHost.Create();
        // Set before the scene loads, so the speed is in place when the embers are switched on or
        // off.
        ProcessorInfo.FrequencyMHz = mhz;
        host.LoadScene(SceneNames.Prolog);
        host.Step();
        Assert.All(PrologMain.INSTANCE!.Particles, p => Assert.Equal(shown, p.ActiveSelf));
    }

    private static HeadlessHost Open(eLanguageType language)
    {
        var host = MenuSceneHost.Create(language: language);
        host.LoadScene(SceneNames.Prolog);
        // One frame lets the scene start, and it counts towards the waits that follow.
        host.Step();
        return host;
    }
}
