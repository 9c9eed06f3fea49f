/*
 * Checks the top bar of the battle: the kill-streak banner, the rank score, the backup button and
 * the boss bars. A test opens a battle through HudHost, changes state through static calls or on
 * the boss and stage objects, and reads the widgets. Some calls take effect at once, while the
 * banner, the button's fade and the fury bar need frames. Backup tests call OpenBackups first, so
 * that backups are open and a backup hero is chosen.
 */
using Tarvex.Engine;
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Battle.Hud;

public sealed class TopBarTests
{
    [Fact]
    public void Three_streak_levels_reported_at_once_play_one_after_another()
    {
        using var host = HudHost.Open();
        var banner = UIKillEffect.INSTANCE!;
        UIKillEffect.Set(1);
        UIKillEffect.Set(2);
        UIKillEffect.Set(3);
        host.Step();
        Assert.Equal([1], banner.Played);
        // each level runs 0.1 s growth + 1 s hold + 0.5 s fade = 1.6 s, 48 frames
        host.StepSeconds(1.6 + 0.1);
        Assert.Equal([1, 2], banner.Played);
        // About 151 frames have now run since the levels were reported. Three levels of 48 need
        // 144, so the last has finished and the list is empty.
        host.StepSeconds(1.6 * 2 + 0.1);
        Assert.Equal([1, 2, 3], banner.Played);
        Assert.Empty(banner.KillCountList);
        var sounds = host.Runtime.Audio.History.Select(h => h.Clip).ToList();
        Assert.Contains(nameof(eSoundType.Kill_1), sounds);
        Assert.Contains(nameof(eSoundType.Kill_3), sounds);
        Assert.Equal("ui_kill_Lv3", banner.Img!.SpriteName);
    }

    [Theory]
    [InlineData(0L, "")]
    [InlineData(7L, "7")]
    [InlineData(1234567L, "1,234,567")]
    public void The_rank_score_shows_thousands_separators_and_nothing_for_zero(long value, string shown)
    {
        using var host = HudHost.Open();
        HudHost.Hud.UpdateRankScoreValue(value);
        Assert.Equal(shown, HudHost.Hud.RankScoreValue!.Text);
    }

    [Fact]
    public void The_backup_charge_is_clamped_flashes_at_full_and_spends_a_call_per_tap()
    {
        using var host = HudHost.Open();
        HudHost.OpenBackups();
        var button = HudHost.Hud.BackupBtn!;
        button.Init("pan", 2);
        Assert.False(button.IsTouchable);
        // The sum of 120 is cut to 100. The tap then uses the whole charge and one of the two
        // calls.
        UIBackupButton.AddValue(60);
        UIBackupButton.AddValue(60);
        Assert.Equal(100, button.CurValue);
        Assert.True(button.IsTouchable);
        button.OnClick();
        Assert.Equal(1, button.Count);
        Assert.Equal(0, button.CurValue);
        Assert.False(button.IsTouchable);
        Assert.True(HudHost.Hero.IsBackupRunning);
        Assert.Equal("x1", button.BackupCnt!.Text);
    }

    [Fact]
    public void The_last_call_fades_the_button_out_for_good_until_a_call_is_added()
    {
        using var host = HudHost.Open();
        HudHost.OpenBackups();
        var button = HudHost.Hud.BackupBtn!;
        button.Init("pan", 1);
        UIBackupButton.AddValue(100);
        button.OnClick();
        host.StepSeconds(UIBackupButton.FadeOutTime + 0.1);
        Assert.True(button.Faded);
        // With no calls left a full charge does not make the button touchable, and a tap must not
        // take the count below 0. The charge is kept, though, so one added call makes it touchable
        // at once.
        UIBackupButton.AddValue(100);
        Assert.False(button.IsTouchable);
        button.OnClick();
        Assert.Equal(0, button.Count);
        UIBackupButton.AddCount(1);
        Assert.False(button.Faded);
        Assert.True(button.IsTouchable);
        Assert.Equal(1f, button.GetComponent<Tarvex.Engine.Ui.UIWidget>()!.Alpha);
    }

    [Fact]
    public void A_backup_tap_mid_jump_spends_nothing()
    {
        using var host = HudHost.Open();
        HudHost.OpenBackups();
        var button = HudHost.Hud.BackupBtn!;
        button.Init("pan", 1);
        UIBackupButton.AddValue(100);
        // Calls and charge are both full enough for a tap, so only the jump can refuse it.
        HudHost.Hero.IsJump = true;
        button.OnClick();
        Assert.Equal(1, button.Count);
        Assert.Equal(100, button.CurValue);
        Assert.False(HudHost.Hero.IsBackupRunning);
    }

    /// <summary>
    /// With no rage the bar shows the gauge, 40 of 100 as 0.4. In a rage it shows the time left: 6
    /// s as 0.8 means a full rage of 7.5 s. The gauge of 100 in that row would read 1, so the two
    /// can't be confused.
    /// </summary>
    [Theory]
    [InlineData(40, 0f, 0.4f, UIWindowGameHud.FuryBarWhite, UIWindowGameHud.FuryDeckWhite)]
    [InlineData(100, 6f, 0.8f, UIWindowGameHud.FuryBarAngry, UIWindowGameHud.FuryDeckAngry)]
    public void The_boss_fury_bar_shows_the_gauge_or_the_rage_left(int gage, float furyTime, float shown, string bar, string deck)
    {
        using var host = HudHost.Open();
        var boss = ObjectManager.BOSS!;
        boss.FuryGage = gage;
        boss.FuryTime = furyTime;
        host.Step();
        var hud = HudHost.Hud;
        Assert.Equal(shown, hud.BossFury!.Value, 3);
        Assert.Equal(bar, hud.BossFury.FG!.SpriteName);
        Assert.Equal(deck, hud.BossFuryDeck!.SpriteName);
    }

    [Fact]
    public void In_the_hunt_with_no_boss_the_boss_bar_shows_the_gauge_to_the_next_one()
    {
        using var host = HudHost.Open(stage: 1, mode: eModeType.Hunt);
        Assert.Null(ObjectManager.BOSS);
        var stage = StageManager.INSTANCE ?? new GameObject("StageManager").AddComponent<StageManager>();
        // With no boss in the field the health bar shows this gauge out of 100, so 35 reads 0.35.
        stage.SpawnBossGage = 35;
        HudHost.Hud.UpdateBossHP();
        Assert.Equal(0.35f, HudHost.Hud.BossHP!.Value, 3);
        Assert.True(HudHost.Hud.RankScore!.GameObject.ActiveSelf);
        Assert.True(HudHost.Hud.HuntRate!.GameObject.ActiveSelf);
    }
}
