/*
 * Checks that the played list ends with its run. Each run makes its own host and tables and plays
 * one scenario twice: the first call succeeds and the second is refused. A list that outlived its
 * host would turn the next run's first answer into false.
 */
namespace Tarvex.Game.Tests.Foundation.Data;

public sealed class UnsavedScenarioListTests
{
    // A run without a saved record: the played list lives only as long as the run.
    private static (bool First, bool Again) PlayTwiceInFreshRun()
    {
        using var host = FoundationHost.WithScene();
        host.Table("ScenarioData", "header\n1|StartGame|Delta|1|True|True|False|HERO");
        DataManager.Create();
        StageHost.WithScenarioWindow(host);
        return (SCENARIODATA.PlayScenario(eScenarioType.StartGame, 1), SCENARIODATA.PlayScenario(eScenarioType.StartGame, 1));
    }

    [Fact]
    public async Task A_scenario_played_without_a_record_is_not_counted_in_another_run()
    {
        Assert.Equal((true, false), PlayTwiceInFreshRun());
        Assert.Equal((true, false), PlayTwiceInFreshRun());
        Assert.Equal((true, false), await Task.Run(PlayTwiceInFreshRun));
    }
}
