using Tarvex.Engine;
using Tarvex.Engine.Storage;

namespace Tarvex.Game.Tests.Battle.World;

public sealed class WholeBattleTests
{

    /// <summary>Ten minutes of game time: far more than the first operation takes.</summary>
    private const int BattleLimit = 10 * BattleRun.OneMinute;

    [Fact]
    public void The_scripted_player_clears_the_first_operation_of_a_new_record_and_the_record_is_saved()
    {
        using var host = BattleRun.Open(eModeType.Delta, 1, seed: 4);
        long money = host.Report().MoneyStart;
        Assert.True(host.StepUntil(() => host.Report().Result != BattleReport.None, BattleLimit));
        var report = host.Report();
        Assert.Equal(BattleReport.Win, report.Result);
        Assert.Equal(1, USER.ClearStageIndex);
        // the reward is in, less what the shots and the hired support cost
        long hires = (long)PlayData.INSTANCE!.TotalHireBay;
        Assert.True(report.MoneyEnd > money - report.Frames * 1000L - hires);
        Assert.True(report.Kills > 0);
        Assert.Equal(1, Saved().ClearStageIndex);
        Assert.Equal(0, report.UnhandledExceptions);
        Assert.Empty(host.Log.Errors.Select(e => e.Message));
    }

    [Fact]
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

    [Fact]
    public void A_scripted_player_that_plays_on_replays_a_lost_battle_from_the_result_window()
    {
        using var host = BattleRun.Open(eModeType.Delta, 1, seed: 4, playOn: true);
        int loads = 0;
        host.Runtime.Scenes.SceneLoaded += s => { if (s.Name == BattleRun.GameScene) loads++; };
        Assert.True(host.StepUntil(() => ObjectManager.MainIfPresent != null, BattleRun.OneMinute));
        host.Step(5 * 30); // past the opening's pan and stamps
        ObjectManager.MainIfPresent!.HP = 0;
        Assert.True(host.StepUntil(() => host.Report().Result == BattleReport.Lose, BattleRun.OneMinute));
        // 2 s to read the result, 1 s for its details, then the restart and the loading scene
        Assert.True(host.StepUntil(() => loads == 1, AutoPlayer.ResultReadFrames + AutoPlayer.ResultDetailFrames + 30 * 5));
        host.Step(); // the old battle's windows go at the end of the frame that opened the new one
        Assert.Equal(BattleReport.None, host.Report().Result);
    }

    [Fact]
    public void Restarting_twice_opens_the_same_battle_from_a_clean_slate()
    {
        using var host = BattleRun.Open(eModeType.Delta, 2, seed: 6, autoplay: false);
        int loads = 0;
        host.Runtime.Scenes.SceneLoaded += s => { if (s.Name == BattleRun.GameScene) loads++; };
        var opened = new List<BattleReport>();
        for (int restart = 1; restart <= 2; restart++)
        {
            host.Step(10 * 30); // into the fight
            GameMain.INSTANCE!.Restart();
            Assert.True(host.StepUntil(() => loads == restart, 30 * 5));
            host.Step();
            Assert.False(PlayData.IsGameEnd);
            Assert.Equal(1f, Time.TimeScale);
            // the tallies count over the whole run, so they grow with every battle
            opened.Add(host.Report() with { Frames = 0, GameSeconds = 0, MoneyEnd = 0, CardsPlayed = new(), UnitsSpawned = new(), ScenariosPlayed = new(), ScenesVisited = new() });
        }
        // nothing of the battle before survives into the next one
        Assert.Equal(opened[0], opened[1]);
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
