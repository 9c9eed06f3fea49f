/*
 * Opens whole battles in a headless host and follows them from the start order through play to a
 * win, a loss, a pause, a restart or the way back to the lobby. Most tests get their host from
 * GameHost.Open, call PlayOpening when they need running play, then act on GameHost.Main and step
 * frames. Two build a bare HeadlessHost instead, because the way the game is launched is what they
 * check. Results are read from static state such as USER, PlayData and Time, so a test takes its
 * "before" values after opening its own host. The camera and insurance theories call static
 * functions of GameMain and need no host.
 */
using Tarvex.Game.Tests.Support;
using Tarvex.Content;
using Tarvex.Engine;
using Tarvex.Engine.Audio;
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Battle.World;

public sealed class GameMainTests
{
    // what the stand-in bars saw when the start order showed them
    private static readonly RuntimeLocal<List<(eUIWindowType Type, bool BossListed, bool HeroListed)>> s_shown = new(() => new());

    /// <summary>
    /// Takes the place of a bar, so the test can note what the registry answers at the moment the
    /// start order shows it.
    /// </summary>
    private sealed class ProbeWindow : UIWindow
    {
        public override void Show()
        {
            base.Show();
            // as the real bars do, the set-up asks the registry for the hero and the boss
            var hero = ObjectManager.MAIN;
            var boss = ObjectManager.BOSS;
            // Noted inside Show, so the flags tell what was there at that moment and not what the
            // finished battle holds.
            s_shown.Value.Add((WindowType, boss != null, hero != null));
        }
    }

    /// <summary>
    /// Passed to GameHost.Open as its before step, so the templates are registered by the time the
    /// start order asks for its windows.
    /// </summary>
    private static void ProbeBars(HeadlessHost host)
    {
        foreach (var type in GameMain.StartWindows)
        {
            // The loop variable is new in each round, so each template keeps the type it was
            // registered for, even though it is built later.
            host.Runtime.Resources.RegisterTemplate(UIWindowManager.WindowPathPrefix + type, () =>
            {
                var go = new GameObject(type.ToString());
                go.AddComponent<ProbeWindow>().WindowType = type;
                return go;
            });
        }
    }

    [Theory]
    [InlineData(eModeType.Delta, true)]
    [InlineData(eModeType.Beo, true)]
    [InlineData(eModeType.Hunt, false)]
    public void The_start_order_shows_the_four_bars_in_order_after_the_registry_and_only_campaigns_get_a_boss(eModeType mode, bool boss)
    {
        using var host = GameHost.Open(mode: mode, before: ProbeBars);
        // Two witnesses are compared with StartWindows: the battle's own list and what the windows
        // noted. A window listed but not shown, shown twice or shown out of turn fails one of
        // them.
        Assert.Equal(GameMain.StartWindows, GameHost.Main.ShownWindows);
        Assert.Equal(GameMain.StartWindows, s_shown.Value.Select(s => s.Type));
        // Assert.All passes on an empty list, so these two checks lean on the comparison with
        // StartWindows above.
        Assert.All(s_shown.Value, s => Assert.True(s.HeroListed));
        Assert.All(s_shown.Value, s => Assert.Equal(boss, s.BossListed));
        // the registry's set-up empties its list, so what the bars made came after it
        var listed = ObjectManager.INSTANCE!.CharList;
        Assert.Contains(ObjectManager.MAIN!, listed);
        // Searches the list by type instead of reading ObjectManager.BOSS, because that request
        // can itself make a boss.
        Assert.Equal(boss, listed.Any(c => c is BossChar));
        Assert.Equal(eScene.Game, PlayData.INSTANCE!.CurScene);
        Assert.False(PlayData.IsGameEnd);
        AssertOneEar(host);
        Assert.Empty(host.Log.Errors);
    }

    // the battle hears from the world camera, the interface's ear is off
    private static void AssertOneEar(HeadlessHost host)
    {
        // The two flags tell how things stand now; the log check below also catches a warning from
        // an earlier frame, when both ears may have been on.
        Assert.True(ObjectManager.INSTANCE!.MainCamera!.GetComponent<AudioListener>()!.Enabled);
        Assert.False(Util.UICam!.GetComponent<AudioListener>()!.Enabled);
        Assert.DoesNotContain(host.Log.Entries, e => e.Message.StartsWith("More than one audio listener", StringComparison.Ordinal));
    }

    /// <summary>
    /// The size is half the height shown, with 100 pixels to a unit: 720 / 2 / 100 = 3.6. At 1024
    /// by 768, a width of 1280 pixels needs 1280 * 768 / 1024 = 960 pixels of height, so 4.8. 2560
    /// by 1080 is wider than 16:9 and keeps 3.6, and at 1280 by 720 both rules give the same size.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 3.6f)]
    [InlineData(2560, 1080, 3.6f)]
    [InlineData(1280, 720, 3.6f)]
    [InlineData(1024, 768, 4.8f)]
    public void The_camera_shows_the_design_height_when_wide_and_exactly_1280_pixels_across_otherwise(int w, int h, float size)
        => Assert.Equal(size, GameMain.CameraSize(w, h), 4);

    /// <summary>
    /// The roll is passed in, so no chance is involved, and the rows stand in pairs at an edge: the
    /// last roll that hits and the first that misses. The third must keep its fraction: cut down to
    /// 33, it would make r = 33 miss. Rate 0 misses even the lowest roll, as 0 is not below 0.
    /// </summary>
    [Theory]
    // rate 30: 30 in 100 before the stage is cleared, 10 in 100 after
    [InlineData(30, false, 29, true)]
    [InlineData(30, false, 30, false)]
    [InlineData(30, true, 9, true)]
    [InlineData(30, true, 10, false)]
    // rate 100 once cleared: 100 / 3 = 33.3, so r = 0..33
    [InlineData(100, true, 33, true)]
    [InlineData(100, true, 34, false)]
    [InlineData(0, false, 0, false)]
    public void The_insurance_event_starts_below_its_rate_and_a_third_of_it_once_the_stage_is_cleared(int rate, bool cleared, int r, bool hits)
        => Assert.Equal(hits, GameMain.InsuranceEventHits(rate, cleared, r));

    [Fact]
    public void After_the_opening_play_starts_and_the_insurance_roll_comes_3_3_s_after_the_go()
    {
        using var host = GameHost.Open(stage: 1);
        // Set after the battle has opened, which still counts because the rate is looked at when
        // the roll comes.
        PlayData.INSTANCE!.CurStageInfo!.InsuaranceEventRate = 100;
        Assert.False(UIWindowGameBottom.IsUpdate);
        host.PlayOpening();
        Assert.True(SpawnSystem.INSTANCE!.bStart);
        // Rules out a roll during the opening, so the one found after the steps below belongs to
        // the delay.
        Assert.False(GameHost.Main.InsuranceRolled);
        // 3.3 s at 30 frames a second, and one frame for the go stamp's end of frame
        host.Step((int)Math.Ceiling(GameMain.InsuranceRollDelay * 30) + 1);
        Assert.True(GameHost.Main.InsuranceRolled);
        // rate 100 on an uncleared stage hits every roll
        Assert.True(PlayData.INSTANCE!.IsInsuaranceEvent);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Clearing_operation_1_of_a_new_record_advances_pays_saves_and_wins_once()
    {
        // With no stage given, the new record decides, and the check of the index pins that to
        // operation 1 before anything is paid.
        using var host = GameHost.Open(stage: null);
        var stage = GameHost.Main.CurStageInfo!;
        Assert.Equal(1, stage.Index);
        host.PlayOpening();
        // Taken after the opening, so the differences below hold just what the clear paid and
        // saved.
        long money = USER.DATA.Bay;
        int saves = host.SaveCount();

        GameHost.Main.GameClear();
        host.Step();

        Assert.Equal(1, USER.ClearStageIndex);
        Assert.Equal(1, USER.SelectedCampaignIndex);
        Assert.Equal(money + STAGEINFO.GetRewardBay(stage), USER.DATA.Bay);
        Assert.Equal(1, USER.DATA.TotalClearCount);
        Assert.Equal(eGameResultType.Win, GameHost.Main.Result);
        Assert.True(PlayData.IsGameEnd);
        Assert.False(SpawnSystem.INSTANCE!.bStart);
        // The end leaves the time scale changed; Restart and GoLobby have to bring it back to 1,
        // which their own tests check.
        Assert.Equal(BattleTimeScale.EndScale, Time.TimeScale);
        // The saved record is checked beside the live one: a save made before the progress and the
        // pay were written would pass the checks above and fail here.
        var saved = GameHost.SavedRecord();
        Assert.Equal(1, saved.ClearStageIndex);
        Assert.Equal(USER.DATA.Bay, saved.Bay);

        // a second end of either kind changes nothing
        GameHost.Main.GameClear();
        GameHost.Main.GameOver();
        host.Step();
        Assert.Equal(1, GameHost.Main.ClearCount);
        Assert.Equal(0, GameHost.Main.OverCount);
        // One save in total, counted over the clear and both late calls: the first end decides,
        // and later ones neither pay, count nor write.
        Assert.Equal(saves + 1, host.SaveCount());
        Assert.Equal(eGameResultType.Win, GameHost.Main.Result);
        Assert.Equal(1, USER.DATA.TotalClearCount);
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>
    /// The hero slot and the backup slot are each filled only when empty: "lyon" stays in either.
    /// The last row shows that the backup depends on the empty slot and not on the hero being new,
    /// since an owned "beo" still goes in. A new "beo" brings a second notification; an owned one
    /// leaves just the one for "dail".
    /// </summary>
    [Theory]
    // operation 5 unlocks "dail" and rewards "beo"
    [InlineData("", false, "", "dail", "beo", 2)]
    [InlineData("lyon", false, "", "lyon", "beo", 2)]
    [InlineData("", true, "lyon", "dail", "lyon", 1)]
    [InlineData("", true, "", "dail", "beo", 1)]
    public void A_first_clear_unlocks_deploys_into_an_empty_hero_slot_and_gives_the_reward_hero(
        string heroSlot, bool owned, string backup, string deployed, string backupAfter, int notifications)
    {
        // Four operations cleared makes the fifth a first clear. The record is shaped before the
        // battle opens, so the start order already sees these slots.
        using var host = GameHost.Open(stage: 5, record: r =>
        {
            r.ClearStageIndex = 4;
            r.SelectedUnits[eSupportType.HERO] = heroSlot;
            if (owned) r.BuyedHero.Add("beo");
            r.BackupHero = backup;
        });
        GameHost.Main.GameClear();
        var record = USER.DATA;
        Assert.Equal(5, record.ClearStageIndex);
        Assert.Equal(deployed, record.SelectedUnits[eSupportType.HERO]);
        Assert.Equal(backupAfter, record.BackupHero);
        Assert.Contains("beo", record.BuyedHero);
        var notes = record.userNotification.ItemList;
        Assert.Equal(notifications, notes.Count);
        // kept in menu order: the hero window's before the strategy window's
        Assert.Equal(notes.OrderBy(n => (int)n.MainMenu).Select(n => n.HeroIndex), notes.Select(n => n.HeroIndex));
        // The unlock is announced in each row, even when "lyon" holds the slot and "dail" is not
        // deployed.
        Assert.Contains(notes, n => n.MainMenu == eMainMenu.Strategy && n.Tab == (int)eSupportType.HERO && n.HeroIndex == "dail" && n.ShowMsg);
        Assert.Equal(!owned, notes.Any(n => n.MainMenu == eMainMenu.Hero && n.HeroIndex == "beo"));
    }

    [Fact]
    public void Clearing_a_stage_already_cleared_pays_again_without_moving_progress()
    {
        // The record is at 5 and the battle is stage 2, so progress taken straight from the
        // cleared stage would fall back to 2. The reward is the full one, as on a first clear.
        using var host = GameHost.Open(stage: 2, record: r => r.ClearStageIndex = 5);
        long money = USER.DATA.Bay;
        GameHost.Main.GameClear();
        Assert.Equal(5, USER.ClearStageIndex);
        Assert.Equal(money + STAGEINFO.GetRewardBay(GameHost.Main.CurStageInfo), USER.DATA.Bay);
        Assert.Equal(eGameResultType.Win, GameHost.Main.Result);
    }

    [Fact]
    public void A_loss_saves_once_shows_Lose_and_keeps_the_best_hunt_score()
    {
        using var host = GameHost.Open(mode: eModeType.Hunt, record: r => r.HighHuntScore = 50);
        host.PlayOpening();
        int saves = host.SaveCount();
        // A score of 20 against a best of 50: writing the score without comparing would save 20.
        GameHost.Flow.TotalRankValue = 20;

        GameHost.Main.GameOver();
        GameHost.Main.GameOver();
        GameHost.Main.GameClear();

        Assert.Equal(1, GameHost.Main.OverCount);
        Assert.Equal(0, GameHost.Main.ClearCount);
        Assert.Equal(saves + 1, host.SaveCount());
        Assert.Equal(eGameResultType.Lose, GameHost.Main.Result);
        Assert.Equal(50, GameHost.SavedRecord().HighHuntScore);
        Assert.Equal(BattleTimeScale.EndScale, Time.TimeScale);
    }

    [Fact]
    public void The_back_key_opens_and_closes_the_pause_and_does_nothing_after_the_end()
    {
        using var host = GameHost.Open();
        host.PlayOpening();
        var pause = BattleWindows.Get<UIWindowGamePause>(eUIWindowType.UIWindowGamePause)!;

        host.PressKey(Key.Escape);
        Assert.True(pause.IsShow());
        Assert.Equal(0f, Time.TimeScale);
        // The second press comes while the time scale is 0, so the key has to work without game
        // time passing.
        host.PressKey(Key.Escape);
        Assert.False(pause.IsShow());
        Assert.Equal(1f, Time.TimeScale);

        GameHost.Main.GameOver();
        host.PressKey(Key.Escape);
        Assert.False(pause.IsShow());
        // Opening and closing the pause would leave the scale at 1, so this also catches a pause
        // that came and went within the key press.
        Assert.Equal(BattleTimeScale.EndScale, Time.TimeScale);
    }

    [Fact]
    public void A_boss_made_on_request_while_the_top_bar_shows_is_made_once()
    {
        using var host = GameHost.Open();
        host.PlayOpening();
        var registry = ObjectManager.INSTANCE!;
        registry.Init(); // forgets the boss: the next request makes one, whose set-up refreshes the top bar
        // The refresh asks for the boss, and the boss's set-up refreshes the bar again before that
        // request has returned. The registry must know the new boss by then, or the inner request
        // would make a second one.
        BattleWindows.Get<UIWindowGameHud>(eUIWindowType.UIWindowGameHud)!.UpdateBossHP();
        // The list is counted before BOSS is read, since reading it could make the very boss that
        // is being counted.
        Assert.Single(registry.CharList.OfType<BossChar>());
        Assert.Same(ObjectManager.BOSS, registry.CharList.OfType<BossChar>().Single());
    }

    [Fact]
    public void Restart_replays_the_same_stage_at_normal_speed()
    {
        using var host = GameHost.Open(stage: 3);
        host.PlayOpening();
        GameHost.Main.GameOver();
        // Kept for comparison: the old battle may still be INSTANCE for some frames after Restart,
        // so the wait is for a different object and not just for one that exists.
        var first = GameHost.Main;

        first.Restart();
        Assert.True(host.StepUntil(() => GameMain.INSTANCE != null && GameMain.INSTANCE != first, MenuSceneHost.LoadingFrames));
        Assert.Equal(3, GameHost.Main.CurStageInfo!.Index);
        Assert.False(PlayData.IsGameEnd);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(GameHost.Main.Result);
        // Checked again because a second battle has brought up its camera; an ear left on from the
        // first would show here.
        AssertOneEar(host);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void To_the_lobby_after_a_clear_opens_the_lobby_with_the_next_operation_selected()
    {
        using var host = GameHost.Open(stage: null);
        host.PlayOpening();
        var first = GameHost.Main;
        first.GameClear();
        first.GoLobby();
        // The target is set within the call, while the change of scene itself takes the frames
        // stepped below.
        Assert.Equal(eScene.Lobby, PlayData.INSTANCE!.NextScene);
        // the loading scene, then the lobby
        Assert.True(host.StepUntilScene(SceneNames.Lobby, MenuSceneHost.LoadingFrames));
        Assert.Equal(1, USER.SelectedCampaignIndex);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_battle_opened_without_a_stage_row_goes_back_to_the_start_which_picks_one()
    {
        using var host = new HeadlessHost(seed: 5);
        GameSetup.Register(host.Runtime);
        // The battle scene is loaded directly, so nothing has chosen a stage. That counts as a
        // warning and not as an error, which is why the error list must still be empty at the end.
        host.LoadScene(GameScene.Name);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("no stage", StringComparison.Ordinal));
        Assert.True(host.StepUntil(() => GameMain.INSTANCE != null, 5));
        // a new record's first battle is the tutorial's stage
        Assert.Equal(0, GameHost.Main.CurStageInfo!.Index);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_full_fury_gauge_is_emptied_by_the_start_order()
    {
        // The opening is not played: the gauge is already empty when Open returns.
        using var host = GameHost.Open(record: r => r.FuryGage = GlobalType.FuryMaxGage);
        Assert.Equal(0, USER.FuryGage);
    }

    [Fact]
    public void The_tutorial_battle_has_no_opening_and_its_controls_are_on_at_once()
    {
        using var host = new HeadlessHost(seed: 2);
        GameSetup.Register(host.Runtime);
        // Set before the launch scene loads, so that the start takes the tutorial's way.
        TutorialFlags.Enable = true;
        host.LoadScene(LaunchScene.Name);
        host.Step();
        Assert.True(UIWindowGameBottom.IsUpdate);
        // Steps as long as an opening would take, so a start that was merely late would show up in
        // the checks below.
        host.Step(GameHost.OpeningFrames);
        Assert.False(SpawnSystem.INSTANCE!.bStart);
        Assert.Equal(0, StageManager.INSTANCE!.GoBossCount);
    }
}
