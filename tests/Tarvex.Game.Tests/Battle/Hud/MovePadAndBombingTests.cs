/*
 * Drives the move pad and the bombing button of the bottom bar in a headless battle. A test opens
 * its own host through HudHost and disposes it at the end. StartControls must be called before
 * keys or touches move the hero. Input goes in as held keys or a pointer and is read back from the
 * pad's PressDir and JumpCount and from the hero, while bombing calls OnFire directly and then
 * checks the charges, the money and the cool-down.
 */
using Tarvex.Engine;
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Battle.Hud;

public sealed class MovePadAndBombingTests
{
    // HoldKey and ReleaseKey each run one frame of 1/30 s
    [Theory]
    [InlineData(Key.A, 4, 1)] // left, up, 4 frames, left: 6 frames = 0.2 s apart, a jump
    [InlineData(Key.A, 10, 0)] // 12 frames = 0.4 s apart: two walks
    [InlineData(Key.D, 0, 0)] // left then right at once: no jump to the right
    public void A_second_left_press_within_three_tenths_of_a_second_jumps(Key second, int framesBetween, int jumps)
    {
        using var host = HudHost.Open();
        HudHost.StartControls();
        var pad = HudHost.Bottom.MoveCtrl!;
        host.HoldKey(Key.A);
        host.ReleaseKey(Key.A);
        for (int i = 0; i < framesBetween; i++) host.Step();
        host.HoldKey(second);
        // HoldKey has already run the frame in which the pad sees the second press, so no more
        // steps are needed. The limit of 0.3 s is 9 frames, and the rows with 6 and 12 lie clear
        // on either side.
        Assert.Equal(jumps, pad.JumpCount);
    }

    [Fact]
    public void Sliding_a_touch_from_left_to_right_turns_the_hero_and_sliding_off_keeps_the_way()
    {
        using var host = HudHost.Open();
        HudHost.StartControls();
        var pad = HudHost.Bottom.MoveCtrl!;
        var hero = HudHost.Hero;
        var left = host.ScreenCentre(pad.Btn_L!);
        var right = host.ScreenCentre(pad.Btn_R!);
        host.Hold(left);
        Assert.Equal(eDirection.LEFT, pad.PressDir);
        // The pointer moves while still down, so the pad sees a slide and not a new press.
        // SetPointer runs no frame itself, hence the step.
        host.Input.SetPointer(0, right, true);
        host.Step();
        Assert.Equal(eDirection.RIGHT, pad.PressDir);
        Assert.True(hero.IsMoving);
        Assert.Equal(eDirection.RIGHT, hero.MoveDir);
        // between the buttons, still inside the touch area
        host.Input.SetPointer(0, (left + right) / 2 + new System.Numerics.Vector2(0f, 90f), true);
        host.Step();
        Assert.Equal(eDirection.RIGHT, pad.PressDir);
        host.Release(right);
        Assert.Equal(eDirection.NONE, pad.PressDir);
        Assert.False(hero.IsMoving);
        // Going from one button to the other without lifting is not a double press.
        Assert.Equal(0, pad.JumpCount);
    }

    /// <summary>
    /// IsJump is set by hand, so landing here is only the flag going false and a frame being run.
    /// The first half keeps the key down until after landing, and the second lets go while still in
    /// the air, which must cancel the waiting move.
    /// </summary>
    [Fact]
    public void A_move_pressed_during_a_jump_is_carried_out_on_landing_unless_released_first()
    {
        using var host = HudHost.Open();
        HudHost.StartControls();
        var hero = HudHost.Hero;
        hero.IsJump = true;
        host.HoldKey(Key.D);
        // Only a move to the right is ruled out here.
        Assert.False(hero.IsMoving && hero.MoveDir == eDirection.RIGHT);
        hero.IsJump = false;
        host.Step();
        Assert.True(hero.IsMoving);
        Assert.Equal(eDirection.RIGHT, hero.MoveDir);
        host.ReleaseKey(Key.D);
        Assert.False(hero.IsMoving);

        hero.IsJump = true;
        host.HoldKey(Key.D);
        host.ReleaseKey(Key.D);
        hero.IsJump = false;
        // Six frames are given, so that a move carried out late would still be caught.
        host.StepSeconds(0.2);
        Assert.False(hero.IsMoving);
    }

    /// <summary>
    /// StartControls is not called. Its switch is static, so this holds only if opening a host
    /// leaves it off.
    /// </summary>
    [Fact]
    public void A_disabled_pad_ignores_the_keys()
    {
        using var host = HudHost.Open();
        var hero = HudHost.Hero;
        host.HoldKey(Key.D);
        host.StepSeconds(0.2);
        Assert.False(hero.IsMoving && hero.MoveDir == eDirection.RIGHT);
    }

    [Fact]
    public void Bombing_in_the_tutorial_is_free_but_spends_a_charge_and_cools_down()
    {
        using var host = HudHost.Open();
        TutorialFlags.Enable = true;
        HudHost.StartControls();
        USER.Record.FireCount = 2;
        // The balance is kept to show that the tutorial charges nothing for the strike.
        long bay = USER.Record.Bay;
        var bar = HudHost.Bottom;
        Assert.True(bar.IsEnableFire);
        bar.OnFire();
        Assert.Equal(1, USER.Record.FireCount);
        Assert.Equal(bay, USER.Record.Bay);
        Assert.Equal(GlobalType.FireCoolTime, bar.FireCoolTime);
        Assert.False(bar.IsEnableFire);
        Assert.Equal("Bombing supportx1", bar.Label_Fire!.Text);
        // 15 s of cool-down at 30 frames a second, and one frame more
        host.StepSeconds(GlobalType.FireCoolTime + 1 / 30.0);
        Assert.Equal(0f, bar.FireCoolTime);
        Assert.Equal("00:00", bar.Label_FireCoolTime!.Text);
        // One charge is left, so the end of the cool-down is enough to enable the button again.
        Assert.True(bar.IsEnableFire);
    }

    [Fact]
    public void Bombing_without_the_hire_price_spends_nothing_and_does_not_cool_down()
    {
        using var host = HudHost.Open();
        UnlockFighters();
        HudHost.StartControls();
        USER.Record.FireCount = 1;
        var bar = HudHost.Bottom;
        var fighter = CHARINFO.GetInfo(bar.GetFighterUnit())!;
        // One short of the price is refused, and the exact price is accepted below and leaves 0.
        // The refused call must not start the cool-down, or the second OnFire, made in the same
        // frame, would be blocked.
        USER.Record.Bay = fighter.HirePrice - 1;
        bar.OnFire();
        Assert.Equal(1, USER.Record.FireCount);
        Assert.Equal(fighter.HirePrice - 1, USER.Record.Bay);
        Assert.Equal(0f, bar.FireCoolTime);
        Assert.Equal(0m, PlayData.INSTANCE!.TotalHireBay);

        USER.Record.Bay = fighter.HirePrice;
        bar.OnFire();
        Assert.Equal(0, USER.Record.FireCount);
        Assert.Equal(0, USER.Record.Bay);
        Assert.Equal(fighter.HirePrice, PlayData.INSTANCE!.TotalHireBay);
        Assert.Equal(GlobalType.FireCoolTime, bar.FireCoolTime);
    }

    [Fact]
    public void Bombing_while_paused_spends_nothing()
    {
        using var host = HudHost.Open();
        // The tutorial makes the strike free and a charge is in stock, so only the pause is left
        // to refuse it.
        TutorialFlags.Enable = true;
        HudHost.StartControls();
        USER.Record.FireCount = 1;
        HudHost.Hud.OnPause();
        HudHost.Bottom.OnFire();
        Assert.Equal(1, USER.Record.FireCount);
    }

    // fighters count as unlocked on the progress that opened exactly four support links
    private static void UnlockFighters()
    {
        // Raises the progress one stage at a time and stops at the first that unlocks fighters.
        // The bound of 60 ends the loop if none does, and the assert then fails the test at this
        // point.
        for (int k = 0; k < 60 && !STAGEINFO.IsUnlockSupportCard(eSupportType.FIGHTER); k++) USER.ClearStageIndex = k;
        Assert.True(STAGEINFO.IsUnlockSupportCard(eSupportType.FIGHTER));
    }
}
