using Tarvex.Engine;
using Tarvex.Engine.Storage;

namespace Tarvex.Game.Tests.Battle.World;

public sealed class WholeBattleTests
{
    private const string NeedsBattle = "needs the playable battle";

    /// <summary>Ten minutes of game time: far more than the first operation takes.</summary>
    private const int BattleLimit = 10 * BattleRun.OneMinute;

    [Fact(Skip = NeedsBattle)]
    public void The_scripted_player_clears_the_first_operation_of_a_new_record_and_the_record_is_saved()
    {
        using var host = BattleRun.Open(eModeType.Delta, 1, seed: 4);
        long money = host.Report().MoneyStart;
        Assert.True(host.StepUntil(() => host.Report().Result != BattleReport.None, BattleLimit));
        var report = host.Report();
        Assert.Equal(BattleReport.Win, report.Result);
        Assert.Equal(1, USER.ClearStageIndex);
        // the reward is in, less what the shots cost
        Assert.True(report.MoneyEnd > money - report.Frames * 1000L);
        Assert.True(report.Kills > 0);
        Assert.Equal(1, Saved().ClearStageIndex);
        Assert.Equal(0, report.UnhandledExceptions);
        Assert.Empty(host.Log.Errors.Select(e => e.Message));
    }

    [Fact(Skip = NeedsBattle)]
    public void The_heros_death_loses_the_battle_and_the_record_is_saved()
    {
        using var host = BattleRun.Open(eModeType.Delta, 1, seed: 4, autoplay: false);
        Assert.True(host.StepUntil(() => ObjectManager.MainIfPresent != null, BattleRun.OneMinute));
        host.Step(5 * 30); // past the opening's pan and stamps
        ObjectManager.MainIfPresent!.HP = 0;
        Assert.True(host.StepUntil(() => host.Report().Result != BattleReport.None, BattleRun.OneMinute));
        Assert.Equal(BattleReport.Lose, host.Report().Result);
        Assert.Equal(0, USER.ClearStageIndex);
        Assert.Equal(USER.DATA.TotalKillCount, Saved().TotalKillCount);
        Assert.True(host.Runtime.Preferences.HasKey(User.PrefKey));
    }

    [Fact]
    public void The_scripted_player_walks_and_fires_with_the_keys_a_player_uses()
    {
        using var host = BattleRun.Open(eModeType.Delta, 1, seed: 4);
        Assert.True(host.StepUntil(() => host.Input.GetKey(AutoPlayer.RightKey) || host.Input.GetKey(AutoPlayer.FireKey), BattleRun.OneMinute));
        Assert.True(host.StepUntil(() => host.Input.GetKey(AutoPlayer.FireKey), BattleRun.OneMinute));
    }

    // the record as the last save wrote it
    private static UserData Saved()
    {
        var stored = Preferences.GetString(User.PrefKey);
        var data = new UserData();
        data.Init();
        UserRecordXml.Read(Util.DecryptString(stored, CipherSettings.RecordPassword), data, new List<string>());
        return data;
    }
}
