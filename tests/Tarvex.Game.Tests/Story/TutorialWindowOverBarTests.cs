/*
 * Checks on the real control bar that a live guide swallows a click aimed at the attack button,
 * and that the button works again once the guide has closed.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Game.Tests.Battle.Hud;

namespace Tarvex.Game.Tests.Story;

public sealed class TutorialWindowOverBarTests
{
    [Fact]
    public void A_live_guide_over_the_control_bar_takes_the_touch_meant_for_the_attack_button()
    {
        using var host = HudHost.Open();
        HudHost.StartControls();
        TutorialFlags.Enable = true;
        var atk = HudHost.Bottom.Btn_Atk!;
        int presses = 0;
        atk.OnClick += () => presses++;
        var shown = TutorialWindowHost.Run(UIWindowTutorial._ShowGuide(STRING.GET("text_tutorial_guide_04", "{0}"), new Vector3(530f, -100f, 0f), true, false, null));
        Assert.True(host.StepUntil(() => UIWindowTutorial.TouchEnable, TutorialWindowHost.PopFrames + 2));

        // The click lands on the guide and closes it, which lets the sequence behind shown finish.
        host.Click(atk);

        Assert.Equal(0, presses);
        Assert.True(host.StepUntil(shown, TutorialWindowHost.PopFrames + 4));
        // Without this second click, a button that never answers would pass the test too.
        host.Click(atk);
        Assert.Equal(1, presses);
    }
}
