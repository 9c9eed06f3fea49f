/*
 * Lets the autoplay helpers play the tutorial battle from a new record, once to its end and once
 * through a fall of the hero. Open builds the seeded host, loads the battle and installs the
 * helpers; after that the tests only step frames and watch TutorialBattle.Step, the record and the
 * report.
 */
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Game.Tests.Battle.World;

namespace Tarvex.Game.Tests.Story;

public sealed class TutorialAutoPlayTests
{
    [Fact]
    public void An_autoplay_run_from_a_new_record_plays_the_tutorial_to_its_end()
    {
        using var host = Open();
        Assert.False(host.Report().TutorialDone);

        // The frame limit turns a run that hangs into a failure naming the step it stopped at.
        Assert.True(host.StepUntil(() => USER.Record.TuturialDone, TutorialBattle.TutorialFrames), $"stuck at step {TutorialBattle.Step}");
        Assert.Contains(host.Log.Entries, e => e.Message == TutorialManager.LogEnd);
        Assert.True(host.Report().TutorialDone);
        Assert.Equal(0, host.Report().UnhandledExceptions);
    }

    [Fact]
    public void Autoplay_presses_Restart_when_the_hero_falls_in_the_fight()
    {
        using var host = Open();
        Assert.True(host.StepUntil(() => TutorialBattle.Step == 14, TutorialBattle.TutorialFrames));
        // the fight watches its hero once the second enemy is out: 3 s at 30 frames a second
        host.Step((int)(TutorialManager.SecondEnemyDelay * 30) + 2);
        var hero = ObjectManager.MAIN!;
        ActionField.Kill(hero, null);
        // 2 s of freeze, the guide's pop-in and the button's fade (0.7 s), then 1 s of reading
        int frames = (int)((TutorialManager.DeathFreezeDelay + UIWindowTutorial.PopTime + UIWindowTutorial.RestartFadeTime) * 30) + TutorialAutoPlay.ReadFrames + 5;
        Assert.True(host.StepUntil(() => hero.IsLive, frames));
        // Restart takes up the fight again at the same step instead of beginning the tutorial
        // anew.
        Assert.Equal(14, TutorialBattle.Step);
    }

    private static HeadlessHost Open()
    {
        var host = new HeadlessHost(seed: 9);
        GameSetup.Register(host.Runtime);
        host.LoadScene(GameSetup.BattleLaunchScene);
        // The scene gets one frame to start before the report and the helpers are attached.
        host.Step();
        BattleReport.Begin(host.Runtime);
        AutoPlayer.Install(host.Runtime, false);
        ScenarioAutoTap.Install(host.Runtime);
        TutorialAutoPlay.Install(host.Runtime);
        return host;
    }
}
