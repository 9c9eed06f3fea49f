/*
 * Checks the swap between the hero and the backup hero in a running battle, the cases that refuse
 * it, and the support that fury mode brings. Each test opens a stage with FieldHost, sets the
 * backup hero in the record and waits for the battle through StartedHero. StartBackup then begins
 * a sequence that runs over several frames, so the tests step the host until IsBackupRunning is
 * false. The hero object stays the same during a swap; only the row it carries changes.
 */
using Tarvex.Engine;
using Tarvex.Game.Tests.Battle.World;

namespace Tarvex.Game.Tests.Battle.Actors;

public sealed class MainCharBackupTests
{
    // 0.5 s call + 0.5 s jump-out + one frame + 0.2 s drop-in: 36 frames and one
    private const int SwapFrames = 37;

    /// <summary>
    /// The battle must have started, within 20 seconds of 30 frames, before the hero is read. The
    /// callouts are copied with just the fury check replaced, so that a full gauge reaches the
    /// hero.
    /// </summary>
    private static MainChar StartedHero(Engine.Headless.HeadlessHost host)
    {
        Assert.True(host.StepUntil(() => FieldHost.Main.Started, 30 * 20));
        Callouts.Install(Callouts.Battle with { CheckFuryMode = MainChar.CheckHeroFuryMode });
        return ObjectManager.MAIN!;
    }

    [Fact]
    public void The_backup_swap_keeps_one_hero_object_turns_the_control_bar_off_and_on_and_swaps_back()
    {
        using var host = FieldHost.Open(stage: 1);
        USER.Record.BackupHero = "rico";
        var hero = StartedHero(host);
        var registry = ObjectManager.INSTANCE!;
        string first = hero.STRIndex;
        var p = hero.MyTransform.Position;
        // The flag is set by hand first, so that the change to false is sure to come from
        // StartBackup.
        UIWindowGameBottom.IsUpdate = true;

        hero.StartBackup();
        Assert.True(hero.IsBackupRunning);
        Assert.True(hero.IsJump);
        Assert.False(UIWindowGameBottom.IsUpdate);
        // After 33 frames the swap must still be running, and the next 8 must finish it, so the
        // length is pinned to within a few frames of 37.
        host.Step(SwapFrames - 4);
        Assert.True(hero.IsBackupRunning);
        Assert.True(host.StepUntil(() => !hero.IsBackupRunning, 8));

        Assert.Same(hero, ObjectManager.MAIN);
        Assert.Equal(ObjectManager.MainCharIndex, hero.Index);
        Assert.Single(registry.CharList, c => c is MainChar);
        Assert.Equal("rico", hero.STRIndex);
        // The replaced hero is remembered as the one to return to; the swap back empties the name
        // again.
        Assert.Equal(first, hero.SavedBackupHero);
        Assert.Equal(hero.MaxHP, hero.HP);
        Assert.Equal(p.X, hero.MyTransform.Position.X, 3);
        Assert.False(hero.IsJump);
        Assert.True(UIWindowGameBottom.IsUpdate);

        // back to a hero of fewer hit points: a refill, not a hit
        hero.Shield = 20;
        // The gauge is emptied so that a drop in hit points counted as a hit would show as a value
        // above zero.
        USER.FuryGage = 0;
        hero.StartBackup();
        Assert.True(host.StepUntil(() => !hero.IsBackupRunning, SwapFrames + 8));
        Assert.Equal(first, hero.STRIndex);
        Assert.Equal("", hero.SavedBackupHero);
        Assert.Equal(hero.MaxHP, hero.HP);
        // The shield belongs to the hero object and not to the row, so it survives the swap.
        Assert.Equal(20, hero.Shield);
        Assert.Equal(0, USER.FuryGage);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_battle_that_ends_during_the_swap_keeps_the_controls_off()
    {
        using var host = FieldHost.Open(stage: 1);
        USER.Record.BackupHero = "rico";
        var hero = StartedHero(host);

        hero.StartBackup();
        // Ten frames in, the swap is still in its first half second of 15 frames, so the end of
        // the battle falls in the middle of it.
        host.Step(10);
        PlayData.IsGameEnd = true;
        Assert.True(host.StepUntil(() => !hero.IsBackupRunning, SwapFrames + 8));

        // The swap still runs to its end and clears the jump, but it must not switch the controls
        // back on once the battle is over.
        Assert.False(UIWindowGameBottom.IsUpdate);
        Assert.False(hero.IsJump);
    }

    public enum Refusal { Jumping, Dead, Ended, NoBackupHero }

    [Theory]
    [InlineData(Refusal.Jumping)]
    [InlineData(Refusal.Dead)]
    [InlineData(Refusal.Ended)]
    [InlineData(Refusal.NoBackupHero)]
    public void A_backup_is_refused_while_jumping_with_a_dead_hero_after_the_end_or_without_a_backup_hero(Refusal why)
    {
        using var host = FieldHost.Open(stage: 1);
        USER.Record.BackupHero = why == Refusal.NoBackupHero ? "" : "rico";
        var hero = StartedHero(host);
        // NoBackupHero needs no case, since the empty name was already written to the record
        // above.
        switch (why)
        {
            case Refusal.Jumping: hero.Jump(); break;
            case Refusal.Dead: hero.Destroyed = true; break;
            case Refusal.Ended: PlayData.IsGameEnd = true; break;
        }

        Assert.False(hero.CanStartBackup);
        // The call is made even though the property says no, because StartBackup has to refuse by
        // itself and leave no trace.
        hero.StartBackup();
        Assert.False(hero.IsBackupRunning);
        Assert.Equal("", hero.SavedBackupHero);
    }

    [Fact]
    public void Fury_mode_brings_the_selected_fighter_as_support_at_grade_s()
    {
        using var host = FieldHost.Open(stage: 1);
        _ = StartedHero(host);
        string fighter = USER.Record.SelectedUnits[eSupportType.FIGHTER];

        // Filling the gauge calls the fury check at once, so the support is already in the
        // registry without a frame being run.
        USER.FuryGage = GlobalType.FuryMaxGage;

        var support = ObjectManager.INSTANCE!.CharList.Where(c => c.IsAlly && c.STRIndex == fighter).ToList();
        Assert.Single(support);
        Assert.Equal(eCharGradeType.S, support[0].GradeType);
        Assert.False(support[0].IsHero);
    }
}
