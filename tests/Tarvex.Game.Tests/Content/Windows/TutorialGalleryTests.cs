/*
 * Loads the tutorial gallery scene and follows one tutorial window as it moves through its guides.
 * The window is fetched once and the same instance is watched, so its finger, text and restart
 * parts show which guide is up.
 */
using Tarvex.Content.Windows;
using Tarvex.Engine;
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Content.Windows;

public sealed class TutorialGalleryTests
{
    [Fact]
    public void The_gallery_shows_its_guides_in_turn_the_hand_first_and_restart_last()
    {
        using var host = new HeadlessHost(seed: 5);
        GameSetup.Register(host.Runtime);
        host.LoadScene(TutorialGallery.Name);
        host.Step();

        var guide = (UIWindowTutorial)UIWindowManager.INSTANCE!.FindWindow(eUIWindowType.UIWindowTutorial)!;
        Assert.True(guide.IsShow());
        Assert.True(guide.Finger!.GameObject.ActiveSelf);
        // The expected text goes through the same wrapping, with the label's own font size and the
        // window's text width, since the raw message lacks the added line breaks.
        Assert.Equal(Util.WrapText(guide.Text!.FontSize, TutorialGallery.Guides[0].Msg, UIWindowTutorial.TextWidth, 0)[0], guide.Text.Text);

        // each guide holds 3 s and shrinks away in 0.2 s: the third is up within 10 s at 30 frames a second
        Assert.True(host.StepUntil(() => guide.Restart!.GameObject.ActiveSelf, 300));
        Assert.False(guide.Finger.GameObject.ActiveSelf);
        Assert.Empty(host.Log.Errors);
    }
}
