using Tarvex.Game.Tests.Support;
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Game.Tests.Battle.World;
using static Tarvex.Game.Tests.Story.ScenarioEventsHost;

namespace Tarvex.Game.Tests.Story;

/// <summary>The game's own scenarios whose lines play event groups.</summary>
public class ScenarioEventsStoryTests
{
    private const int GoBossStage = 38;

    private static HeadlessHost OpenStage(int stage)
    {
        var host = GameHost.Open(stage: stage, stories: true);
        var w = Window;
        if (w.IsShow()) host.Click(w.XWidget!);
        host.PlayOpening();
        ScenarioAutoTap.Install(host.Runtime);
        return host;
    }

    private static string SceneName => SceneManager.GetActiveScene().Name;

    [Fact]
    public void The_go_boss_scenario_of_the_last_operation_brings_in_the_next_enemies_behind_the_curtain_and_the_battle_goes_on()
    {
        using var host = OpenStage(GoBossStage);
        var om = ObjectManager.INSTANCE!;
        int kinds = PlayData.INSTANCE!.CurStageInfo!.EnemyIndexArray.Count;
        StageManager.INSTANCE!.OnGoBoss(ObjectManager.BOSS!);
        Assert.True(Window.IsShow());
        Assert.True(host.StepUntil(() => ScenarioManager.IsPlay, 60 * Second));
        Assert.True(Window.Fade!.GameObject.ActiveInHierarchy);
        Assert.Equal(1f, Time.TimeScale);
        // the curtain stays 2 s of real time before the enemies come in
        host.Step(2 * Second - 1);
        int enemies = om.CharList.Count(c => c != null && !c.IsAlly);
        // the group wakes in the frame it is made and sends one of each of the stage's enemy kinds
        host.Step(2);
        Assert.True(om.CharList.Count(c => c != null && !c.IsAlly) >= enemies + kinds);
        Assert.True(host.StepUntil(() => !UIWindowScenario.IsPlaying, 60 * Second));
        Assert.False(ScenarioManager.IsPlay);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(UIWindowGameBottom.IsUpdate);
        Assert.Equal(SceneNames.Game, SceneName);
        Assert.Empty(host.Log.Errors);
    }

    [Theory]
    [InlineData(eModeType.Delta)]
    [InlineData(eModeType.Beo)]
    public void The_last_operations_clear_story_plays_its_ending_which_returns_to_the_lobby(eModeType mode)
    {
        using var host = GameHost.Open(stage: GoBossStage, mode: mode, stories: true);
        if (Window.IsShow()) host.Click(Window.XWidget!);
        host.PlayOpening();
        ScenarioAutoTap.Install(host.Runtime);
        var main = GameHost.Main;
        main.GameClear();
        host.Step();
        Assert.True(SCENARIODATA.PlayScenario(eScenarioType.ClearGame, GoBossStage));
        string ending = mode == eModeType.Beo ? SceneNames.BeoEnding : SceneNames.Ending;
        Assert.True(host.StepUntil(() => host.Runtime.Scenes.Active.Name == ending, 120 * Second));
        // at normal speed, not the battle's end slow motion
        host.Step();
        Assert.Equal(1f, Time.TimeScale);
        // the ending plays by itself (the second campaign's waits for a touch), then the loading scene opens the lobby
        if (mode == eModeType.Beo) FrontendAutoTap.Install(host.Runtime);
        Assert.True(host.StepUntilScene(SceneNames.Lobby, 90 * Second));
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void The_tutorial_story_clears_the_field_lands_a_helicopter_boards_pan_and_hands_over_to_the_lobby()
    {
        using var host = OpenStage(1);
        var hero = ObjectManager.MAIN!;
        var boss = ObjectManager.BOSS!;
        var main = GameHost.Main;
        Window.Show(eScenarioType.Tutorial, 2, false, false, eSupportType.COUNT);
        Assert.True(host.StepUntil(() => ScenarioManager.FindScenarioChar(GlobalType.DefaultHero) != null, Second));
        Assert.False(hero.IsAlive());
        var pan = ScenarioManager.FindScenarioChar(GlobalType.DefaultHero)!;
        // the walk passes the mark in one frame and is put on it in the next
        Assert.True(host.StepUntil(() => !pan.CheckMove(), 30 * Second));
        host.Step();
        Assert.Equal(boss.MyTransform.Position.X - ScenarioManager.PanBossGap, pan.MyTransform.Position.X, 3);

        Assert.True(host.StepUntil(() => Manager.Helicopter != null, 120 * Second));
        var heli = Manager.Helicopter!;
        Assert.Equal("uh60", heli.STRIndex);
        // the walk to 5 units left of the boss, then the landing on the ground line
        float landed = ObjectManager.GroundYPos - 0.5f;
        Assert.True(host.StepUntil(() => heli.MyTransform.Position.Y == landed, 60 * Second));
        Assert.Equal(boss.MyTransform.Position.X - 5f, heli.MyTransform.Position.X, 3);
        Assert.Equal(ScenarioManager.LandedIdleSpeed, heli.Anim!.GetState(AniClip.Idle)!.Speed);

        // pan boards and is gone; the helicopter lifts off; the story hands over
        Assert.True(host.StepUntil(() => !pan.IsAlive(), 120 * Second));
        Assert.True(host.StepUntilScene(SceneNames.Lobby, 60 * Second));
        Assert.False(ScenarioManager.IsPlay);
        Assert.Empty(host.Log.Errors);
    }
}
