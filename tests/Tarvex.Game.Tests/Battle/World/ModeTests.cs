/*
 * Checks the hunt mode's stage row, its sharing between the hunts of one run, and the lookup of a
 * mode by class. Two tests set up just the managers they need on a FoundationHost; the restart
 * test needs a whole battle.
 */
using Tarvex.Game.Tests.Support;

namespace Tarvex.Game.Tests.Battle.World;

public sealed class ModeTests
{
    [Fact]
    public void The_hunt_stage_is_row_37_on_its_own_map_with_index_0_and_no_reward()
    {
        using var host = FoundationHost.WithScene();
        GameSetup.Register(host.Runtime);
        DataManager.Create();
        var stage = ModeManager.HuntStage!;
        var source = STAGEINFO.GetData(HuntMode.SourceStageRow)!;
        Assert.Equal(0, stage.Index);
        Assert.Equal("text_stage_name_mode_hunt", stage.Name);
        Assert.Equal(eMapType.Ruins02, stage.MapType);
        Assert.Equal(0, stage.RewardBay);
        Assert.False(stage.BossTag);
        Assert.Equal(3f, stage.SpawnTimeMin);
        Assert.Equal(6f, stage.SpawnTimeMax);
        // the rest is row 37's, in lists of its own
        Assert.Equal(source.EnemyIndexArray, stage.EnemyIndexArray);
        // Separate lists keep a change to the hunt's stage out of the table. The index check below
        // serves the same end: the copy has 0 while row 37 still says 37.
        Assert.NotSame(source.EnemyIndexArray, stage.EnemyIndexArray);
        Assert.Equal(source.InsuaranceEventRate, stage.InsuaranceEventRate);
        Assert.Equal(37, source.Index);
    }

    [Fact]
    public void Two_hunts_in_one_run_share_one_stage_row()
    {
        using var host = GameHost.Open(mode: eModeType.Hunt);
        var first = GameHost.Main.CurStageInfo;
        GameHost.Main.GameOver();
        GameHost.Main.Restart();
        var old = GameHost.Main;
        Assert.True(host.StepUntil(() => GameMain.INSTANCE != null && GameMain.INSTANCE != old, MenuSceneHost.LoadingFrames));
        Assert.Same(first, GameHost.Main.CurStageInfo);
        Assert.Same(first, ModeManager.HuntStage);
        // The second hunt must find the mode already listed; adding another would bring a second
        // stage row with it.
        Assert.Single(ModeManager.INSTANCE!.ModeList);
    }

    [Fact]
    public void A_mode_is_found_by_its_exact_class_only()
    {
        using var host = FoundationHost.WithScene();
        var modes = ModeManager.Create()!;
        Assert.NotNull(modes.GetMode<HuntMode>());
        // The list is not empty here, yet BaseMode finds nothing: callers have to name the
        // concrete class.
        Assert.Null(modes.GetMode<BaseMode>());
    }
}
