/*
 * Follows the tutorial script from a new record's first battle to the saved flag that marks it
 * done, then checks two other courses: leaving mid-way, and a record whose tutorial is already
 * done. The first two tests play through TutorialBattle, whose Touches and CardTaps note the steps
 * answered. The third builds its host by hand and marks the record before the launch scene loads.
 * The checks keep to the script's order, since lighting, flags and time scale change from step to
 * step.
 */
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Game.Tests.Battle.World;

namespace Tarvex.Game.Tests.Story;

public sealed class TutorialScriptTests
{
    [Fact]
    public void A_new_record_is_guided_through_every_step_its_cards_and_fight_and_the_record_then_says_the_tutorial_is_done()
    {
        using var t = new TutorialBattle();
        Assert.Equal(BattleRun.GameScene, TutorialBattle.Scene);
        Assert.True(TutorialManager.Enable);
        Assert.True(TutorialManager.Briefing);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Contains(t.Host.Log.Entries, e => e.Message == TutorialManager.LogStart);
        // the first guide waits 1 s of real time with the game stopped
        t.Host.Step(TutorialBattle.FirstGuideFrames - 3);
        // The constructor's one frame and these 27 make 28, still short of the 30 the guide waits;
        // the next check allows 5 more.
        Assert.False(UIWindowTutorial.Get!.IsShow());
        Assert.True(t.Host.StepUntil(() => UIWindowTutorial.Get!.IsShow(), 5));
        Assert.Equal(0f, Time.TimeScale);
        Assert.Contains(ObjectManager.MAIN!, TutorialBattle.Manager.IgnoreCharColor);

        // the move pad's guide: the pad and the guide lit, the attack button and the hero dimmed
        Assert.True(t.PlayUntil(() => TutorialBattle.Step == 2 && UIWindowTutorial.TouchEnable, fight: false));
        var bar = EngineObject.FindObjectOfType<UIWindowGameBottom>()!;
        Assert.All(bar.MoveCtrl!.GetComponentsInChildren<Tarvex.Engine.Ui.UIWidget>(true), w => Assert.Equal(Color.White, w.AddColor));
        Assert.Equal(TutorialManager.DimColor, bar.Btn_Atk!.GetComponent<Tarvex.Engine.Ui.UIWidget>()!.AddColor);
        // An empty list means no character is spared the dimming, which is how the hero is shown
        // to be dimmed here.
        Assert.Empty(TutorialBattle.Manager.IgnoreCharColor);

        Assert.True(t.PlayUntil(() => TutorialBattle.Step == 14, fight: false), $"stuck at step {TutorialBattle.Step}");
        Assert.Equal(Color.White, bar.Btn_Atk!.GetComponent<Tarvex.Engine.Ui.UIWidget>()!.AddColor);
        // the guides that wait for a touch, and the two hand-outs the player must finish himself
        Assert.Equal([1, 2, 3, 5, 10, 11], t.Touches);
        // A hand-out can take more than one tap, and each tap notes its step: 6, 8, 8 would still
        // pass as 6, 8.
        Assert.Equal([6, 8], t.CardTaps.Distinct());
        Assert.False(TutorialManager.Briefing);
        Assert.False(TutorialManager.LockCard);
        Assert.Contains("Tutorial 0", ScenarioTally.Played);

        var boss = ObjectManager.BOSS!;
        Assert.True(t.PlayUntil(() => TutorialBattle.Step > 14), "the fight did not end");
        // The fight ends on the boss's hit points, at half or below, not on its death.
        Assert.True(boss.HP <= boss.MaxHP / 2);
        Assert.True(t.PlayUntil(() => TutorialBattle.Scene != BattleRun.GameScene && USER.Record.TuturialDone), "the tutorial did not end");
        Assert.Contains(t.Host.Log.Entries, e => e.Message == TutorialManager.LogEnd);
        Assert.Contains("Tutorial 1", ScenarioTally.Played);
        // the closing scenario's own rows took the battle to the lobby
        Assert.DoesNotContain(t.Host.Log.Entries, e => e.Message == TutorialManager.LeaveLog);
        Assert.False(TutorialManager.Enable);
        Assert.True(GameHost.SavedRecord().TuturialDone);
        Assert.Empty(t.Host.Log.Errors);
    }

    [Fact]
    public void Leaving_the_battle_mid_way_ends_the_script_and_leaves_no_guided_phase_behind()
    {
        using var t = new TutorialBattle();
        Assert.True(t.PlayUntil(() => TutorialBattle.Step == 2, fight: false));
        GameMain.INSTANCE!.GoLobby();
        Assert.True(t.Host.StepUntil(() => TutorialBattle.Scene != BattleRun.GameScene, 10));
        t.Host.Step();
        Assert.False(TutorialManager.Briefing);
        Assert.Empty(TutorialBattle.Manager.IgnoreCharColor);
        int step = TutorialBattle.Step;
        // 90 frames, three times the first guide's wait, so a script still running would have had
        // time to move on.
        t.Host.Step(TutorialBattle.FirstGuideFrames * 3);
        Assert.Equal(step, TutorialBattle.Step);
    }

    [Fact]
    public void A_record_whose_tutorial_is_done_opens_its_next_operation_with_every_flag_off()
    {
        using var host = new HeadlessHost(seed: 4);
        GameSetup.Register(host.Runtime);
        DataManager.Create();
        User.Create();
        // The flag has to be set between User.Create, which makes the record, and LoadScene, which
        // opens the battle according to it.
        USER.DATA.TuturialDone = true;
        host.LoadScene(GameSetup.BattleLaunchScene);
        host.Step();
        Assert.Equal(BattleRun.GameScene, TutorialBattle.Scene);
        Assert.Equal(1, GameMain.INSTANCE!.CurStageInfo!.Index);
        Assert.False(TutorialManager.Enable);
        Assert.False(TutorialManager.Briefing);
        Assert.Null(TutorialManager.INSTANCE);
    }
}
