/*
 * Drives the tutorial battle frame by frame to a chosen step, disturbs it there and checks how its
 * script carries on. Each test builds a TutorialBattle of its own and lets PlayUntil answer guides
 * and cards up to that step. From there it acts by hand, with StepUntil where frames should pass
 * and nothing be pressed. The script's state is read through static members, so the battle is
 * disposed when its test ends.
 */
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Game.Tests.Battle.World;

namespace Tarvex.Game.Tests.Story;

public sealed class TutorialFightTests
{
    /// <summary>The freeze after a death, then the guide's pop-in and the Restart button's fade: (2 + 0.2 + 0.5) s at 30 frames a second.</summary>
    private static readonly int FreezeFrames = (int)((TutorialManager.DeathFreezeDelay + UIWindowTutorial.PopTime + UIWindowTutorial.RestartFadeTime) * 30) + 3;

    /// <summary>The fight watches its hero from the second enemy on: 3 s at 30 frames a second.</summary>
    private static readonly int WatchFrames = (int)(TutorialManager.SecondEnemyDelay * 30) + 2;

    [Fact]
    public void A_hero_who_falls_in_the_fight_freezes_the_game_lit_alone_until_Restart_revives_him()
    {
        using var t = new TutorialBattle();
        // PlayUntil tests its condition before it acts, so it returns with step 14 just entered
        // and no attack pressed.
        Assert.True(t.PlayUntil(() => TutorialBattle.Step == 14, fight: false));
        // With a delay of 3 s this is 90 + 2 = 92 frames, which puts the death below inside the
        // watched part of the fight.
        t.Host.Step(WatchFrames);
        var hero = ObjectManager.MAIN!;
        ActionField.Kill(hero, null);
        Assert.True(t.Host.StepUntil(() => UIWindowTutorial.RestartEnable, FreezeFrames));

        Assert.Equal(0f, Time.TimeScale);
        var guide = UIWindowTutorial.Get!;
        Assert.True(guide.IsShow());
        Assert.False(UIWindowTutorial.TouchEnable);
        Assert.Contains(hero, TutorialBattle.Manager.IgnoreCharColor);
        Assert.Equal(TutorialManager.DimColor, TutorialBattle.Manager.ChangeColor);
        Assert.Equal(Color.White, guide.Text!.AddColor);
        Assert.Equal(TutorialManager.DimColor, EngineObject.FindObjectOfType<UIWindowGameBottom>()!.Btn_Atk!.GetComponent<Tarvex.Engine.Ui.UIWidget>()!.AddColor);

        // a touch away from the Restart button does nothing
        t.Host.Tap(new System.Numerics.Vector2(100f, 600f));
        t.Host.Step(5);
        Assert.False(hero.IsLive);

        // Click alone must revive the hero and run the clock again: the two checks after it step
        // no further frames.
        t.Host.Click(guide.Restart!);
        Assert.True(hero.IsLive);
        Assert.Equal(1f, Time.TimeScale);
        // the guide's close: 0.2 s at 30 frames a second, and a frame for the script to go on
        Assert.True(t.PlayUntil(() => TutorialBattle.Manager.IgnoreCharColor.Count == 0, TutorialWindowHost.PopFrames + 3, fight: false));
        Assert.False(guide.IsShow());
        Assert.Equal(Color.White, TutorialBattle.Manager.ChangeColor);
        // The revive resumes the fight within the same step; it neither skips nor replays one.
        Assert.Equal(14, TutorialBattle.Step);
        // fight keeps its default of true here, so the attack button is held for as long as the
        // step stays 14.
        Assert.True(t.PlayUntil(() => TutorialBattle.Step > 14), "the fight did not go on to its end");
    }

    [Fact]
    public void A_hero_who_dies_after_the_fight_stays_dead_with_no_restart_and_the_tutorial_still_ends()
    {
        using var t = new TutorialBattle();
        Assert.True(t.PlayUntil(() => TutorialBattle.Step == 16));
        var hero = ObjectManager.MAIN!;
        ActionField.Kill(hero, null);
        // As many frames as are enough for the Restart button during the fight, so its absence now
        // is not a matter of stopping too early.
        t.Host.Step(FreezeFrames);
        Assert.False(hero.IsLive);
        Assert.False(UIWindowTutorial.RestartEnable);
        Assert.Equal(0, t.Restarts);
        Assert.True(t.PlayUntil(() => USER.Record.TuturialDone), "the tutorial did not end");
    }

    [Fact]
    public void Without_a_dialogue_window_the_tutorial_passes_its_scenarios_and_still_ends()
    {
        // The hook runs after the game is registered and before the scene loads, so the battle
        // already opens without the window.
        using var t = new TutorialBattle(before: GameHost.WithoutDialogue);
        Assert.True(t.PlayUntil(() => TutorialBattle.Step == 14, fight: false));
        Assert.Empty(ScenarioTally.Played);
        Assert.True(t.PlayUntil(() => TutorialBattle.Manager.Finished), "the tutorial did not reach its end");
        Assert.True(t.PlayUntil(() => USER.Record.TuturialDone), "the tutorial did not end");
        Assert.Contains(t.Host.Log.Entries, e => e.Message == TutorialManager.LeaveLog);
    }

    [Fact]
    public void While_cards_are_dealt_a_touch_on_one_does_nothing()
    {
        using var t = new TutorialBattle();
        // Stops on the first frame that has a card on the belt, before the scripted player could
        // tap it.
        Assert.True(t.PlayUntil(() => TutorialBattle.Step == 6 && TutorialBattle.FirstCard() != null, fight: false));
        Assert.True(TutorialManager.LockCard);
        t.Host.Click(TutorialBattle.FirstCard()!);
        Assert.NotNull(TutorialBattle.FirstCard());
        // 0.5 s after the guide the card can be used, with the game stopped until it is
        Assert.True(t.Host.StepUntil(() => !TutorialManager.LockCard, 60));
        Assert.Equal(0f, Time.TimeScale);
        t.Host.Click(TutorialBattle.FirstCard()!);
        // StepUntil presses nothing, so the move to step 7 must come from the click above.
        Assert.True(t.Host.StepUntil(() => TutorialBattle.Step == 7, 30));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_boss_already_at_exactly_half_its_hit_points_ends_the_fight_at_the_first_test()
    {
        using var t = new TutorialBattle();
        Assert.True(t.PlayUntil(() => TutorialBattle.Step == 14, fight: false));
        var boss = ObjectManager.BOSS!;
        // Equality is the edge: a test for strictly less than half would let the fight run on.
        boss.HP = boss.MaxHP / 2;
        Assert.True(t.Host.StepUntil(() => TutorialBattle.Step > 14, WatchFrames + 2));
    }
}
