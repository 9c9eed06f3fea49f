/*
 * Loads the registered stage and scenario tables together, expects no error lines and no empty
 * table, and resolves the character keys of each stage. It then switches to the second campaign
 * and checks how its last stage is put together.
 */
namespace Tarvex.Game.Tests.Foundation.Data;

public sealed class StageContentTests : IDisposable
{
    private readonly StageHost _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void Authored_stage_and_scenario_tables_load_whole_and_build_the_last_stage()
    {
        GameResources.RegisterData(_s.Host.Runtime);
        DataManager.Create();
        Assert.Empty(_s.Host.ErrorLines());
        Assert.All(new[]
        {
            STAGEINFO.GetTotal(), STAGEEVENTDATA.GetTotal(), STAGEENEMYCHANGEDATA.GetTotal(), HUNTBOSSDATA.GetTotal(),
            BOSSPATTERNDATA.GetTotal(), SCENARIODATA.GetTotal(), SCENARIOSCRIPTDATA.GetTotal(), SCENARIOEVENTDATA.GetTotal(),
            SCENARIOIMAGEDATA.GetTotal(),
        }, n => Assert.True(n > 0));

        // Every boss and enemy key of a stage is a character row.
        foreach (var stage in STAGEINFO.GetTable()!.DataList)
            Assert.All(stage.EnemyIndexArray.Append(stage.BossIndex).Concat(stage.SupportUnitArray), k => Assert.NotNull(CHARINFO.GetInfo(k, false)));

        USER.Record.SelectedMode = eModeType.Beo;
        // The built stage keeps index 38 but takes its enemies from row 37.
        var last = STAGEINFO.BeoLastStageInfo!;
        var r37 = STAGEINFO.GetTable()!.GetData(37)!;
        Assert.Equal(38, last.Index);
        Assert.Equal(r37.EnemyIndexArray, last.EnemyIndexArray);
        // Guards the check above: if rows 37 and 38 had equal enemy lists, it could not tell which
        // row was used.
        Assert.NotEqual(r37.EnemyIndexArray.Count, STAGEINFO.GetTable()!.GetData(38)!.EnemyIndexArray.Count);
    }
}
