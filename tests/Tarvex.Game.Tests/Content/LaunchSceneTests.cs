/*
 * Checks how the launch scene picks what to play: the next operation, a stage asked for, or the
 * tutorial. Two theories call LaunchScene's own functions directly, while the others open a whole
 * game through GameHost and read the stage that came up.
 */
using Tarvex.Game.Tests.Support;
using Tarvex.Content;
using Tarvex.Engine;
using Tarvex.Game.Tests.Battle.World;

namespace Tarvex.Game.Tests.Content;

public sealed class LaunchSceneTests
{
    /// <summary>
    /// One past the last cleared, held to the table's size but never below 1: 37 of 38 gives 38, 38
    /// stays at 38, and an empty table still gives 1.
    /// </summary>
    [Theory]
    [InlineData(0, 38, 1)]
    [InlineData(5, 38, 6)]
    [InlineData(37, 38, 38)]
    [InlineData(38, 38, 38)]
    [InlineData(0, 0, 1)]
    public void The_next_operation_follows_the_last_cleared_within_the_table(int cleared, int total, int next)
        => Assert.Equal(next, LaunchScene.NextOperation(cleared, total));

    [Theory]
    [InlineData(eModeType.Delta, 0, 1)]
    [InlineData(eModeType.Delta, 4, 5)]
    [InlineData(eModeType.Beo, 2, 3)]
    [InlineData(eModeType.Hunt, 9, 0)]
    public void A_plain_start_opens_the_battle_of_the_records_next_operation(eModeType mode, int cleared, int stage)
    {
        // Both counters get the same value, so the row's mode alone decides the outcome. Hunt
        // opens stage 0 even with 9 cleared.
        using var host = GameHost.Open(stage: null, mode: mode, record: r =>
        {
            r.ClearStageIndex = cleared;
            r.ClearBeoStageIndex = cleared;
        });
        Assert.Equal(GameScene.Name, host.Runtime.Scenes.Active.Name);
        Assert.Equal(stage, GameHost.Main.CurStageInfo!.Index);
        Assert.Equal(mode, USER.Record.SelectedMode);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_stage_asked_for_that_has_no_row_says_so_and_the_next_operation_plays()
    {
        using var host = GameHost.Open(stage: 999);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("999", StringComparison.Ordinal));
        Assert.Equal(1, GameHost.Main.CurStageInfo!.Index);
    }

    /// <summary>
    /// The first row is the only one that plays the tutorial; each other row changes one condition,
    /// showing that any of them alone prevents it.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, true, false)]
    public void Only_a_record_whose_tutorial_is_not_done_and_asks_for_nothing_plays_the_tutorial(bool done, bool stage, bool mode, bool plays)
    {
        using var host = new Tarvex.Engine.Headless.HeadlessHost();
        if (stage) BattleLaunch.Stage = 3;
        if (mode) BattleLaunch.Mode = eModeType.Beo;
        Assert.Equal(plays, LaunchScene.PlaysTutorial(new UserData { TuturialDone = done }));
    }
}
