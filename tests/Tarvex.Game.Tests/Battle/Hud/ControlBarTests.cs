/*
 * Checks the battle's bottom bar: firing by key and by button, the switch from rifle to pistol,
 * cartridge cases, the fury gauge and the switch for the controls. Tests open a battle through
 * HudHost and call StartControls before they fire, because the controls stay off until then. Shots
 * are not read from the weapon but inferred by CountShots from jumps in the bar's cool-down, so a
 * test must step its frames through that method to count them.
 */
using Tarvex.Engine;
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Battle.Hud;

public sealed class ControlBarTests
{
    /// <summary>
    /// The state put on the battle before the fire key goes down; None is the control case, which
    /// must shoot.
    /// </summary>
    public enum Gate { None, Paused, Ended, Scenario, ControlsOff }

    private static int CountShots(HeadlessHost host, UIWindowGameBottom bar, int frames)
    {
        int shots = 0;
        // Read before the first step, so a cool-down that is already running is not taken for a
        // shot.
        float before = bar.ShootFillAmount;
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            // a shot sets the cool-down to the full rate; counting down only ever lowers it
            if (bar.ShootFillAmount > before) shots++;
            before = bar.ShootFillAmount;
        }
        return shots;
    }

    [Fact]
    public void A_held_fire_key_shoots_once_every_rate_and_one_more_frame()
    {
        using var host = HudHost.Open();
        HudHost.StartControls();
        var hero = HudHost.Hero;
        hero.DefaultShootCount = 30;
        float rate = hero.DefaultWeaponData!.Player_RateSec;
        host.HoldKey(Key.Space);
        // the shot frame, then ceil(rate × 30) frames of count-down, the last of which does not fire
        int period = (int)MathF.Ceiling(rate * 30f - 1e-3f) + 1;
        int frames = period * 6;
        int shots = CountShots(host, HudHost.Bottom, frames);
        // Six periods hold six shots, or five if the first falls outside the counted frames.
        Assert.InRange(shots, 5, 6);
        host.ReleaseKey(Key.Space);
        // Three more periods would show any shot fired after the key is let go.
        Assert.Equal(0, CountShots(host, HudHost.Bottom, period * 3));
    }

    [Theory]
    [InlineData(Gate.None, true)]
    [InlineData(Gate.Paused, false)]
    [InlineData(Gate.Ended, false)]
    [InlineData(Gate.Scenario, false)]
    [InlineData(Gate.ControlsOff, false)]
    public void A_held_fire_key_shoots_only_while_the_battle_runs(Gate gate, bool shoots)
    {
        using var host = HudHost.Open();
        HudHost.StartControls();
        HudHost.Hero.DefaultShootCount = 30;
        switch (gate)
        {
            case Gate.Paused: BattleTimeScale.SetPaused(true); break;
            case Gate.Ended: PlayData.IsGameEnd = true; break;
            case Gate.Scenario: StoryFlags.ScenarioPlaying = true; break;
            case Gate.ControlsOff: UIWindowGameBottom.EnableControl(false); break;
        }
        // Pressed only after the gate is set, so no shot can slip in before it.
        host.HoldKey(Key.Space);
        Assert.Equal(shoots, CountShots(host, HudHost.Bottom, 30) > 0);
    }

    [Fact]
    public void An_empty_magazine_with_rounds_in_reserve_holds_fire_and_keeps_the_rifle_face()
    {
        using var host = HudHost.Open();
        HudHost.StartControls();
        var hero = HudHost.Hero;
        hero.DefaultShootCount = 30;
        // Lets the bar see a loaded magazine first, so that it then goes through the change to an
        // empty one.
        host.Step();
        hero.DefaultShootCount = 0;
        hero.DefaultCartrigeBulletCount = 20;
        host.HoldKey(Key.Space);
        Assert.Equal(0, CountShots(host, HudHost.Bottom, 30));
        var atk = HudHost.Bottom.Btn_Atk!.GetComponent<UIAtkButton>()!;
        Assert.Equal(UIAtkButton.AtkButtonType.Gun, atk.CurType);
        // Magazine count, then reserve, each behind its own colour code.
        Assert.Equal("ammunition:[FEBF0FFF]0 [FFFFFFFF]/20", HudHost.Bottom.Label_ShootCount!.Text);
    }

    [Fact]
    public void With_no_rounds_left_the_button_turns_to_the_pistol_and_fires_it()
    {
        using var host = HudHost.Open();
        HudHost.StartControls();
        var hero = HudHost.Hero;
        hero.DefaultShootCount = 0;
        // Both counts must be zero: with rounds in reserve the button would keep the rifle.
        hero.DefaultCartrigeBulletCount = 0;
        host.HoldKey(Key.Space);
        var atk = HudHost.Bottom.Btn_Atk!.GetComponent<UIAtkButton>()!;
        Assert.Equal(UIAtkButton.AtkButtonType.Pistol, atk.CurType);
        Assert.True(CountShots(host, HudHost.Bottom, 30) >= 2);
        // the pistol's cadence: the sub weapon's rate, or 0.3 s without one
        var sub = hero.SubWeaponData;
        float rate = sub is null ? UIWindowGameBottom.DefaultPistolRate : sub.Player_RateSec;
        // A shot sets the cool-down to the rate of the weapon fired, so it may not stand above the
        // pistol's.
        Assert.InRange(HudHost.Bottom.ShootFillAmount, 0f, rate);
    }

    [Fact]
    public void Holding_the_fire_button_with_the_mouse_fires_too()
    {
        using var host = HudHost.Open();
        HudHost.StartControls();
        HudHost.Hero.DefaultShootCount = 30;
        var bar = HudHost.Bottom;
        host.Hold(host.ScreenCentre(bar.Btn_Atk!));
        Assert.True(CountShots(host, bar, 30) > 0);
        host.Release(host.ScreenCentre(bar.Btn_Atk!));
    }

    [Fact]
    public void The_cartridge_cases_of_shots_end_after_a_pause()
    {
        using var host = HudHost.Open();
        HudHost.StartControls();
        HudHost.Hero.DefaultShootCount = 30;
        host.HoldKey(Key.Space);
        host.StepSeconds(0.3);
        var atk = HudHost.Bottom.Btn_Atk!.GetComponent<UIAtkButton>()!;
        Assert.True(atk.LiveCases > 0);
        // Let go before the pause, so no new cases appear while the old ones run out.
        host.ReleaseKey(Key.Space);
        BattleTimeScale.SetPaused(true);
        // A second of pause is longer than a case's life; the cases must still end properly once
        // the game goes on.
        host.StepSeconds(1.0);
        BattleTimeScale.SetPaused(false);
        // a case lives half a second of game time
        host.StepSeconds(UIAtkButton.CaseLife + 0.1);
        Assert.Equal(0, atk.LiveCases);
    }

    [Fact]
    public void A_rising_fury_gauge_floats_its_gain_once_but_not_its_first_value_or_a_reset()
    {
        // Set before the battle opens, so 40 is the first value the bar sees and not a rise.
        using var host = HudHost.Open(before: () => USER.FuryGage = 40);
        var bar = HudHost.Bottom;
        int Rises() => bar.FuryRises;
        Assert.Equal(0, Rises());
        Assert.Equal("40%", bar.Label_FuryValue!.Text);
        // The gauge has 20 dots, 5 % each: 40 % lights 8.
        Assert.Equal(8, bar.ProgressBar_Fury!.LitCount);
        USER.FuryGage = 45;
        host.StepSeconds(0.5);
        Assert.Equal(1, Rises());
        host.StepSeconds(4.0);
        USER.FuryGage = 0;
        // The drop to 0 changes the label but must leave the count of rises at 1.
        host.StepSeconds(0.5);
        Assert.Equal(1, Rises());
        Assert.Equal("0%", bar.Label_FuryValue.Text);
    }

    [Fact]
    public void Five_seconds_into_a_twenty_second_fury_fifteen_dots_and_75_percent_are_left()
    {
        using var host = HudHost.Open();
        Assert.Equal(20f, USER.FuryTime);
        USER.FuryGage = GlobalType.FuryMaxGage;
        // The hero's FuryTime is the time already spent, while USER.FuryTime is the whole length:
        // 20 - 5 leaves 15 s, which is 75 % and 15 of 20 dots.
        HudHost.Hero.FuryTime = 5f;
        host.Step();
        Assert.Equal(15, HudHost.Bottom.ProgressBar_Fury!.LitCount);
        Assert.Equal("75%", HudHost.Bottom.Label_FuryValue!.Text);
    }

    [Fact]
    public void Enabling_the_controls_before_the_mission_starts_leaves_them_off()
    {
        using var host = HudHost.Open();
        // Asking too early has no effect.
        UIWindowGameBottom.EnableControl(true);
        Assert.False(UIWindowGameBottom.ControlsEnabled);
        Assert.False(HudHost.Bottom.MoveCtrl!.IsEnable);
        HudHost.StartControls();
        Assert.True(UIWindowGameBottom.ControlsEnabled);
        Assert.True(HudHost.Bottom.MoveCtrl!.IsEnable);
    }
}
