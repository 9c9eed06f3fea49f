using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Game.Tests.Battle.World;

namespace Tarvex.Game.Tests.Story;

public sealed class TutorialAutoPlayTests
{
    [Fact]
    public void An_autoplay_run_from_a_new_record_plays_the_tutorial_to_its_end()
    {
        using var host = new HeadlessHost(seed: 9);
        GameSetup.Register(host.Runtime);
        host.LoadScene(GameSetup.FirstScene);
        host.Step();
        BattleReport.Begin(host.Runtime);
        AutoPlayer.Install(host.Runtime, false);
        ScenarioAutoTap.Install(host.Runtime);
        TutorialAutoPlay.Install(host.Runtime);
        Assert.False(host.Report().TutorialDone);

        Assert.True(host.StepUntil(() => USER.Record.TuturialDone, TutorialBattle.TutorialFrames), $"stuck at step {TutorialBattle.Step}");
        Assert.Contains(host.Log.Entries, e => e.Message == TutorialManager.LogEnd);
        Assert.True(host.Report().TutorialDone);
        Assert.Equal(0, host.Report().UnhandledExceptions);
    }
}
