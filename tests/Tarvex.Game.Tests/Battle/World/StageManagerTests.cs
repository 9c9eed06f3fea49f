/*
 * Checks the boss's charge in a stage battle and the boss cycle of the hunt mode. Each battle test
 * opens a headless game with GameHost.Open, sets boss health or the hunt gauge directly, steps the
 * host, and reads the outcome from GameHost.Flow, ObjectManager and the saved record. The step
 * matters, since the flow reacts to health and gauge while a frame runs and not when the value is
 * set. HuntBosses swaps in a small boss table so that rewards and troop counts are known.
 */
using Tarvex.Engine.Headless;
using Tarvex.Game.Tests.Support;

namespace Tarvex.Game.Tests.Battle.World;

public sealed class StageManagerTests
{
    private const string HuntHeader = "BossIndex|GradeType|SupportUnitArray|SupportUnitCountArray|HuntReward|SpawnRate|DMG";

    /// <summary>
    /// Joins the header and the given rows into a HuntBossData table for the host. Without rows the
    /// table holds only its header, which gives a hunt with no boss at all.
    /// </summary>
    private static Action<HeadlessHost> HuntBosses(params string[] rows)
        => host => host.Table("HuntBossData", string.Join('\n', [HuntHeader, .. rows]));

    /// <summary>
    /// Counted from the live character list without the boss, so the difference between two
    /// readings is the number of troops that came in between.
    /// </summary>
    private static int Enemies => ObjectManager.INSTANCE!.CharList.Count(c => !c.IsAlly && c is not BossChar);

    [Fact]
    public void The_go_boss_charge_comes_once_in_the_frame_after_the_boss_falls_to_half_not_before()
    {
        using var host = GameHost.Open(stage: 1);
        var boss = ObjectManager.BOSS!;
        var stage = GameHost.Main.CurStageInfo!;
        // A maximum of 1000 puts half at exactly 500: 501 must not set off the charge, and 500
        // must.
        boss.MaxHP = 1000;
        boss.HP = 501;
        host.Step(3);
        Assert.Equal(0, GameHost.Flow.GoBossCount);
        Assert.False(boss.IsGoBoss);

        // Taken before the health drops, because the same step that starts the charge also brings
        // the troops.
        int before = Enemies;
        boss.HP = 500;
        host.Step();
        Assert.Equal(1, GameHost.Flow.GoBossCount);
        Assert.True(boss.IsGoBoss);
        Assert.Equal(GlobalType.GoBossSpeed, boss.MoveSpeed);
        // the stage's support troops: as many as its counts say
        Assert.Equal(before + stage.SupportUnitCountArray.Sum(), Enemies);

        // Still below half for three more frames, yet the count stays at 1: the charge does not
        // repeat.
        boss.HP = 100;
        host.Step(3);
        Assert.Equal(1, GameHost.Flow.GoBossCount);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_boss_killed_outright_wins_and_still_gets_its_go_boss_moment_a_frame_later()
    {
        using var host = GameHost.Open(stage: 1);
        var boss = ObjectManager.BOSS!;
        boss.HP = 0;
        // as the boss's death does
        GameHost.Main.GameClear();
        Assert.Equal(0, GameHost.Flow.GoBossCount);
        host.Step();
        Assert.Equal(eGameResultType.Win, GameHost.Main.Result);
        Assert.Equal(1, GameHost.Flow.GoBossCount);
    }

    [Fact]
    public void The_tutorial_has_no_go_boss_watch()
    {
        // The flag is set through the before hook, so that the battle opens as a tutorial. Health
        // of 1 would otherwise be far below half.
        using var host = GameHost.Open(stage: 1, before: _ => TutorialFlags.Enable = true);
        ObjectManager.BOSS!.HP = 1;
        host.Step(3);
        Assert.False(GameHost.Flow.GoBossDone);
    }

    [Theory]
    [InlineData(30, 30)]
    [InlineData(100, 100)]
    [InlineData(130, 100)]
    public void The_hunt_gauge_takes_values_up_to_100(int value, int gauge)
    {
        using var host = GameHost.Open(mode: eModeType.Hunt);
        GameHost.Flow.SpawnBossGage = value;
        Assert.Equal(gauge, GameHost.Flow.SpawnBossGage);
    }

    /// <summary>
    /// The division drops the remainder: 150,000,000 gives 1, and 99,000,000 gives 0.
    /// </summary>
    [Theory]
    [InlineData(150_000_000L, 1L)]
    [InlineData(99_000_000L, 0L)]
    [InlineData(900_000_000L, 9L)]
    [InlineData(0L, 0L)]
    public void A_booked_hunt_reward_adds_its_whole_hundreds_of_millions_to_the_rank(long reward, long rank)
        => Assert.Equal(rank, StageManager.RankOf(reward));

    [Fact]
    public void A_hunt_boss_comes_at_a_full_gauge_and_its_death_books_reward_rank_and_rate_then_the_cycle_starts_again()
    {
        // The row gives three goat_01 as support, a reward of 150, a spawn rate of 1 and a damage
        // of 77. At hunt rate 1 the reward of 150 is booked as 150,000,000.
        using var host = GameHost.Open(mode: eModeType.Hunt, before: HuntBosses("boss_01|A|goat_01|3|150|1|77"));
        var flow = GameHost.Flow;
        Assert.Equal(1, flow.HuntRate);
        flow.SpawnBossGage = 100;
        host.Step();

        var boss = ObjectManager.BOSS!;
        Assert.NotNull(boss);
        Assert.True(boss.IsGoBoss);
        Assert.Equal(GlobalType.GoBossSpeed, boss.MoveSpeed);
        Assert.Equal(77, boss.DefaultWeaponData!.DMG);
        Assert.Equal(150_000_000L, flow.CurHuntReward);
        // while it lives the gauge does not move
        flow.SpawnBossGage = 10;
        Assert.Equal(100, flow.SpawnBossGage);

        // at half health its troops come
        int before = Enemies;
        boss.HP = boss.MaxHP / 2;
        host.Step();
        Assert.Equal(before + 3, Enemies);

        boss.HP = 0;
        host.Step();
        // 150,000,000 holds one whole hundred million, so the rank rises by 1 and is saved as the
        // best score, while the rate goes from 1 to 2.
        Assert.Equal(1L, flow.TotalRankValue);
        Assert.Equal(150_000_000L, flow.TotalHuntReward);
        Assert.Equal(2, flow.HuntRate);
        Assert.Equal(0, flow.SpawnBossGage);
        Assert.Equal(1L, GameHost.SavedRecord().HighHuntScore);

        // the next boss is worth its reward times the new rate
        flow.SpawnBossGage = 100;
        host.Step();
        Assert.Equal(300_000_000L, flow.CurHuntReward);
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>
    /// Three ways to have no boss: a row with spawn rate 0, a row naming an unknown character, and
    /// a table without rows.
    /// </summary>
    [Theory]
    [InlineData("boss_01|A|goat_01|1|150|0|0")]
    [InlineData("nobody|A|goat_01|1|150|1|0")]
    [InlineData(null)]
    public void A_hunt_without_a_boss_to_come_starts_its_cycle_again_with_nothing_booked(string? row)
    {
        using var host = GameHost.Open(mode: eModeType.Hunt, before: row is null ? HuntBosses() : HuntBosses(row));
        var flow = GameHost.Flow;
        flow.SpawnBossGage = 100;
        host.Step();
        Assert.Null(ObjectManager.BOSS);
        Assert.Equal(0, flow.SpawnBossGage);
        Assert.Equal(0L, flow.CurHuntReward);
        Assert.Equal(0L, flow.TotalHuntReward);
        Assert.Equal(1, flow.HuntRate);
        // and it fills again as before
        flow.SpawnBossGage = 40;
        Assert.Equal(40, flow.SpawnBossGage);
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>
    /// Starts from a saved best of 12: a save at 5 leaves it alone, and a save at 40 replaces it.
    /// </summary>
    [Fact]
    public void Saving_the_hunt_only_raises_the_best_score()
    {
        using var host = GameHost.Open(mode: eModeType.Hunt, record: r => r.HighHuntScore = 12);
        GameHost.Flow.TotalRankValue = 5;
        GameHost.Flow.Save();
        Assert.Equal(12, GameHost.SavedRecord().HighHuntScore);
        GameHost.Flow.TotalRankValue = 40;
        GameHost.Flow.Save();
        Assert.Equal(40, GameHost.SavedRecord().HighHuntScore);
    }
}
