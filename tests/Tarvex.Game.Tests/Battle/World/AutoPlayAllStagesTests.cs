/*
 * Plays the operations listed by BattleRun for one minute of frames with a scripted player, and
 * fails on an unhandled exception, a logged error or a run cut short.
 */
using Tarvex.Engine;

namespace Tarvex.Game.Tests.Battle.World;

public sealed class AutoPlayAllStagesTests
{
    public static TheoryData<eModeType, int> Operations => BattleRun.AllOperations();

    [Theory]
    [MemberData(nameof(Operations))]
    public void Every_operation_plays_a_minute_with_the_scripted_player_without_an_exception_or_an_error(eModeType mode, int stage)
    {
        // The stage number is the seed, so a failing case can be run again alike.
        using var host = BattleRun.Open(mode, stage, seed: stage);
        host.Step(BattleRun.OneMinute);
        var report = host.Report();
        Assert.Equal(0, report.UnhandledExceptions);
        Assert.Empty(host.Log.Errors.Select(e => e.Message));
        Assert.Equal(BattleRun.OneMinute, report.Frames);
        Assert.Equal(mode.ToString(), report.Mode);
    }
}
