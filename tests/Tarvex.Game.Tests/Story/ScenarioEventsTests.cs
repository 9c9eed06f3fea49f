/*
 * Checks how an event group runs as a whole: its pace, the time scale it borrows and gives back,
 * the clear-up before it, and what is left when it ends, is skipped or changes the scene. Most of
 * the groups use rows that only wait, so that timing can be counted in frames, 30 to the second.
 * Show starts the script line, the line starts its group, and ScenarioManager.IsPlay tells whether
 * the group is still running. Frame counts matter here: one step more or less puts a check on the
 * wrong side of a row's change.
 */
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Game.Tests.Battle.World;
using static Tarvex.Game.Tests.Story.ScenarioEventsHost;

namespace Tarvex.Game.Tests.Story;

public class ScenarioEventsTests
{
    private const eScenarioEventType Nothing = eScenarioEventType.MoveChar; // with no such actor it only waits

    [Fact]
    public void A_group_plays_its_rows_at_their_own_pace_and_gives_back_the_scale_it_found()
    {
        using var host = Open(
            [Row(1, 1, 1, 1f, Nothing, "nobody"), Row(2, 1, 2, 1f, Nothing, "nobody", scale: 0.5f), Row(3, 1, 3, 0f, Nothing, "nobody")],
            [GroupLine(1, 1, 1)]);
        // a pausing scenario holds the time at 0; the rows set their own pace over it
        Show(pause: true);
        Assert.True(ScenarioManager.IsPlay);
        Assert.True(StoryFlags.EventGroupPlaying);
        // The pause set the scale to 0, but the first row's own scale of 1 already applies when
        // Show returns.
        Assert.Equal(1f, Time.TimeScale);
        // the first row waits 1 s at scale 1: 30 frames
        host.Step(Second - 1);
        Assert.Equal(1f, Time.TimeScale);
        host.Step();
        Assert.Equal(0.5f, Time.TimeScale);
        // the second waits 1 s at half speed: 60 frames, then the third starts and lasts one frame
        host.Step(2 * Second - 1);
        Assert.Equal(0.5f, Time.TimeScale);
        host.Step();
        Assert.True(ScenarioManager.IsPlay);
        Assert.Equal(1f, Time.TimeScale);
        host.Step();
        Assert.False(ScenarioManager.IsPlay);
        // Groups look actors up in this list by number, so it has to be empty before another group
        // starts.
        Assert.Empty(Manager.SpawnCharList);
        // the line went on by itself and closed the scenario, which gives the battle its time back
        Assert.False(Window.IsShow());
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_clear_scenarios_group_plays_at_its_rows_pace_and_the_result_goes_on_in_the_ends_slow_motion()
    {
        using var host = Open([Row(1, 1, 1, 1f, eScenarioEventType.BossDie)], [GroupLine(1, 1, 1)]);
        var boss = ObjectManager.BOSS!;
        // Ending the battle first puts the slow motion in place, so the group finds EndScale and
        // not 1 when it starts.
        GameHost.Main.GameClear();
        host.Step();
        Assert.Equal(BattleTimeScale.EndScale, Time.TimeScale);
        var result = UIWindowManager.INSTANCE!.FindWindow<UIWindowGameResult>()!;
        Show(type: eScenarioType.ClearGame);
        Assert.True(ScenarioManager.IsPlay);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(boss.Anim!.IsPlaying(AniClip.Die) || boss.Anim.IsPlaying(AniClip.DieEnd));
        // The row's 1 s at scale 1, and one frame more for the line to close the scenario and let
        // the result window go on.
        host.Step(Second + 1);
        Assert.False(ScenarioManager.IsPlay);
        Assert.False(Window.IsShow());
        Assert.True(result.WidgetResult != null && result.WidgetResult.GameObject.ActiveInHierarchy);
        // The scale given back is the one from before the group. Resetting to 1 instead would pass
        // in a normal battle but fail here.
        Assert.Equal(BattleTimeScale.EndScale, Time.TimeScale);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_group_cut_off_by_the_skip_ends_its_flag_its_scale_and_its_list()
    {
        // The second row waits 5 s at a scale of 0.25, which is 20 s of real time, so the group is
        // certain to be running when the skip comes.
        using var host = Open(
            [Row(1, 1, 1, 0f, eScenarioEventType.SpawnChar, "pan", ally: true), Row(2, 1, 2, 5f, Nothing, "nobody", scale: 0.25f)],
            [GroupLine(1, 1, 1, eScenarioScriptType.COMMUNICATE)]);
        Show();
        // One second covers the clear-up's two 0.2 s waits and the first row, and ends well inside
        // the second row.
        host.Step(Second);
        Assert.True(ScenarioManager.IsPlay);
        Assert.Equal(0.25f, Time.TimeScale);
        Assert.NotEmpty(Manager.SpawnCharList);
        host.Click(Window.XWidget!);
        // the manager sees its sequence miss a frame
        host.Step(2);
        Assert.False(ScenarioManager.IsPlay);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(Manager.SpawnCharList);
        // the actor it made stays on the field
        Assert.NotNull(ScenarioManager.FindScenarioChar("pan"));
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_clear_up_begun_while_the_time_stands_still_gets_through_on_real_time()
    {
        using var host = Open([Row(1, 1, 1, 0f, Nothing, "nobody")], [GroupLine(1, 1, 1, eScenarioScriptType.COMMUNICATE)]);
        var hero = ObjectManager.MAIN!;
        var boss = ObjectManager.BOSS!;
        // With the scale at 0 a wait on game time would never end, so the curtain and the clear-up
        // have to count real time.
        Show(pause: true);
        Assert.Equal(0f, Time.TimeScale);
        // 0.2 s of curtain: 6 frames
        host.Step(6);
        Assert.False(hero.IsAlive());
        var pan = ScenarioManager.FindScenarioChar(GlobalType.DefaultHero);
        Assert.NotNull(pan);
        Assert.Contains(boss, ObjectManager.INSTANCE!.CharList);
        // The main hero has fallen but may still be registered, so it is allowed here next to the
        // boss and the scripted actors.
        Assert.All(ObjectManager.INSTANCE.CharList, c => Assert.True(c.IsBoss || c.IsScenario || c == ObjectManager.MainIfPresent));
        // The group starts only after the clear-up's second wait, so IsPlay turns true later than
        // the clearing of the field.
        Assert.True(host.StepUntil(() => ScenarioManager.IsPlay, Second));
        Assert.Empty(host.Log.Errors);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void The_lobbys_slow_motion_gives_way_at_once_to_its_rows_own_scale(float scale)
    {
        // The row's delay of 3 s keeps the group on this row, so the scale read right after Show
        // is the one it set.
        using var host = Open([Row(1, 1, 1, 3f, eScenarioEventType.GoLobby, scale: scale)], [GroupLine(1, 1, 1)]);
        Show();
        Assert.Equal(scale, Time.TimeScale);
        Assert.True(Window.Fade!.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(eScenarioEventType.Ending)]
    [InlineData(eScenarioEventType.BeoEnding)]
    public void An_ending_waits_on_real_time_and_so_does_a_row_that_stops_the_time(eScenarioEventType kind)
    {
        using var host = Open([Row(1, 1, 1, 5f, kind, scale: 0f)], [GroupLine(1, 1, 1)]);
        Show();
        Assert.Equal(0f, Time.TimeScale);
        // 2 s (1 s for the Beo ending) of real time, then the ending scene
        Assert.True(host.StepUntil(() => host.Runtime.Scenes.Active.Name == kind.ToString(), 2 * Second + 2));
        // The row's own 5 s have not passed yet, so it is the change of scene that ends the group.
        Assert.False(ScenarioManager.IsPlay);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_row_that_stops_the_time_waits_its_delay_on_real_time()
    {
        // Counted in game time, a delay at scale 0 would hold the group for ever.
        using var host = Open([Row(1, 1, 1, 1f, Nothing, "nobody", scale: 0f)], [GroupLine(1, 1, 1)]);
        Show();
        Assert.Equal(0f, Time.TimeScale);
        host.Step(Second);
        Assert.False(ScenarioManager.IsPlay);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_later_group_cannot_fire_from_an_actor_an_earlier_group_spawned()
    {
        // Both lines go on by themselves, so the second group follows the first in the same
        // scenario and asks for number 1, which only the first group had filled.
        using var host = Open(
            [Row(1, 1, 1, 0f, eScenarioEventType.SpawnChar, "pan"), Row(2, 2, 1, 1f, eScenarioEventType.FireHelicopter, select: 1)],
            [GroupLine(1, 1, 1), GroupLine(2, 2, 2)]);
        Show();
        Assert.True(host.StepUntil(() => !Window.IsShow(), 2 * Second));
        // The actor is still on the field, so the missing blast comes from the emptied list and
        // not from a missing actor.
        Assert.NotNull(ScenarioManager.FindScenarioChar("pan"));
        Assert.DoesNotContain(EffectManager.INSTANCE!.EffectList!.OfType<AnimEffect>(), e => e.EffectType == eAnimEffectType.Boom);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void While_a_group_plays_hits_and_misses_show_no_numbers()
    {
        using var host = Open([Row(1, 1, 1, 1f, Nothing, "nobody")], [GroupLine(1, 1, 1)]);
        var hero = ObjectManager.MAIN!;
        var effects = EffectManager.INSTANCE!.EffectList!;
        Show();
        int before = effects.Count;
        hero.ShowDamageEffect(10);
        hero.ShowMissEffect();
        Assert.Equal(before, effects.Count);
        host.Step(Second + 1);
        Assert.False(ScenarioManager.IsPlay);
        // The same call adds an effect once the group is over, which shows that the count stood
        // still because of the group.
        hero.ShowDamageEffect(10);
        Assert.True(effects.Count > before);
    }

    [Theory]
    [InlineData(false, ScenarioManager.PanBossGap)]
    [InlineData(true, ScenarioManager.PanBossGapTutorial)]
    public void The_clear_up_leaves_the_boss_alone_on_the_field_and_walks_pan_up_to_it(bool tutorial, float gap)
    {
        using var host = Open([Row(1, 1, 1, 0f, Nothing, "nobody")], [GroupLine(1, 1, 1, eScenarioScriptType.COMMUNICATE)]);
        // Set after the opening and before Show, because the clear-up chooses the gap when it
        // sends pan off.
        TutorialManager.Enable = tutorial;
        var boss = ObjectManager.BOSS!;
        var hud = UIWindowManager.INSTANCE!.FindWindow<UIWindowGameHud>()!;
        Show();
        // the curtain's 0.2 s: 6 frames, then the field is cleared in one frame
        host.Step(6);
        // These checks fall between the clear-up's two waits: the field is already cleared, but
        // the curtain is still down and the group has not begun.
        var pan = ScenarioManager.FindScenarioChar(GlobalType.DefaultHero)!;
        Assert.Equal(ScenarioManager.PanSortingOrder, pan.SortingOrder);
        Assert.False(hud.IsShow());
        Assert.False(UIWindowGameBottom.ControlsEnabled);
        Assert.False(UIWindowGameSkill.IsUpdate);
        Assert.All(ObjectManager.INSTANCE!.CharList, c => Assert.True(c == boss || c == pan || c == ObjectManager.MainIfPresent));
        // This is the goal of the walk, not pan's position; it has only just set out.
        Assert.Equal(boss.MyTransform.Position.X - gap, pan.MoveTo.X, 3);
        Assert.True(Window.Fade!.GameObject.ActiveInHierarchy);
        Assert.Empty(host.Log.Errors);
    }
}
