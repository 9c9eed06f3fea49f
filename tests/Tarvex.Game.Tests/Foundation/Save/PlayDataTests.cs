/*
 * Checks the PlayData object that carries one run's state: scene, stage, hero, card limits, stage
 * event, hire discount, result money and level skills. The constructor registers the manager
 * templates and small tables, then loads them. Each test calls PlayData.Create itself, adjusts
 * USER.Record and calls Init or InitGame, which work out their values from the record, the stage
 * and the installed callouts. Changes to those sources must therefore come before the call that
 * reads them.
 */
using Tarvex.Engine;
using Tarvex.Content;
using Tarvex.Game.Tests.Foundation.Data;
using Tarvex.Game.Tests.Foundation.Services;

namespace Tarvex.Game.Tests.Foundation.Save;

public sealed class PlayDataTests : IDisposable
{
    private readonly StageHost _s = new();

    public PlayDataTests()
    {
        // The templates have to be registered before a test calls PlayData.Create, which builds
        // the object from one of them.
        ManagerContent.Register(_s.Host.Runtime);
        _s.Table("StageInfo", StageHost.StageRow(1, (17, "True"), (15, "Desert01")), StageHost.StageRow(2, (17, "True")));
        _s.Table("StageEventData", "2|Delta|5|4|GoBossHeroUp|30");
        _s.Host.Table("CharInfo", string.Join("\n", FoundationHost.CharHeader,
            FoundationHost.CharRow(1, "pan"), FoundationHost.CharRow(2, "rex"), FoundationHost.CharRow(3, "traitor_beo"),
            FoundationHost.CharRow(4, "cat_01", (8, "SUPPORT_INFANTRY"))));
        _s.Table("MedalInfo", "1|rhinos|Rhinos|AllUnlock|2|c|0|0|3|0", "2|pan|Hero|Level10|1|c|0|0|0|0", "3|lyon|Alex|AllLevel10|3|c|0|0|0|1");
        _s.Table("LevelInfo", "1|0|0|0|0|None|0", "2|0|0|0|0|MagUp|1", "3|0|0|0|0|SpeedUp|2", "4|0|0|0|0|HealUp|5");
        _s.Table("BeoModeCharInfo", "traitor_beo|pan|False||0|0|MAIN");
        // Comes after the last table, because creating the manager loads what is registered by
        // then.
        DataManager.Create();
    }

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Holds an object only once the test has called PlayData.Create.
    /// </summary>
    private static PlayData Run => PlayData.INSTANCE!;

    [Fact]
    public void Create_makes_it_from_its_template_once_and_every_creation_resets_scene_stage_cards_and_hero()
    {
        // The static map query answers null even when no PlayData exists yet.
        Assert.Null(PlayData.CurMapType);
        PlayData.Create();
        var first = Run;
        Assert.Equal("PlayData", first.GameObject.Name);
        Assert.Equal(eScene.Game, first.NextScene);

        first.CurScene = eScene.Game;
        first.CurStageInfo = STAGEINFO.GetInfo(0);
        first.HeroIndex = 2;
        first.NextScene = eScene.Lobby;
        first.TotalHireBay = 7;
        Assert.Equal(eMapType.Desert01, PlayData.CurMapType);
        // Stage 1 carries the support card flag, so the next creation has to count 1 card.
        USER.Record.ClearStageIndex = 1;

        // A second Create keeps the object and runs its reset again, which the asserts below tell
        // apart from making a new one.
        PlayData.Create();
        Assert.Same(first, Run);
        Assert.Single(EngineObject.FindObjectsOfType<PlayData>());
        Assert.Equal(eScene.Lobby, first.CurScene);
        Assert.Null(first.CurStageInfo);
        Assert.Null(PlayData.CurMapType);
        Assert.Equal(1, first.AddSupportCardCount);
        Assert.Equal(0, first.HeroIndex);
        // Only those four: what the caller stored for the next load and the run's totals stay.
        Assert.Equal(eScene.Lobby, first.NextScene);
        Assert.Equal(7, first.TotalHireBay);

        Callouts.Install(new StoryCallouts { TutorialEnable = () => true });
        first.HeroIndex = 3;
        // Init recounts the cards, and during the tutorial that gives 4 in place of the 1 earned
        // by progress.
        first.Init();
        Assert.Equal(4, first.AddSupportCardCount);
        Assert.Equal(0, first.HeroIndex);
    }

    [Fact]
    public void Without_a_stage_the_run_answers_its_defaults()
    {
        PlayData.Create();
        USER.Record.ClearStageIndex = 2;
        Run.Init();
        Run.InitGame();
        Assert.Null(Run.CurStageEvent);
        Assert.Equal(3, Run.SupportCardMax);
        Assert.Equal(3, Run.HeroCardMax);
        // Without a stage event there is nothing to start, so the call changes nothing and None
        // stays the current event.
        Run.PlayEvent(eStageEventType.GoBossHeroUp);
        Assert.False(Run.IsPlayEvent(eStageEventType.GoBossHeroUp));
        Assert.True(Run.IsPlayEvent(eStageEventType.None));
        Assert.Equal(0, Run.GetEventValue(eStageEventType.GoBossHeroUp));
        Assert.Null(PlayData.CurMapType);
    }

    [Fact]
    public void The_stage_event_sets_the_card_limits_and_starts_only_once()
    {
        PlayData.Create();
        // Number 1 is stage 2, the stage that has the event row with limits 5 and 4 and value 30.
        Run.CurStageInfo = STAGEINFO.GetInfo(1);
        Run.InitGame();
        Assert.Equal(5, Run.SupportCardMax);
        Assert.Equal(4, Run.HeroCardMax);
        // The card limits apply at once, but the event's value stays 0 until the event is started.
        Assert.Equal(0, Run.GetEventValue(eStageEventType.GoBossHeroUp));

        Run.PlayEvent(eStageEventType.GoBossHeroUp);
        Assert.True(Run.IsPlayEvent(eStageEventType.GoBossHeroUp));
        Assert.Equal(30, Run.GetEventValue(eStageEventType.GoBossHeroUp));
        // Once an event has started, a later call does not replace it.
        Run.PlayEvent(eStageEventType.None);
        Assert.True(Run.IsPlayEvent(eStageEventType.GoBossHeroUp));

        // A new game start clears the running event, so it can be started again.
        Run.InitGame();
        Assert.True(Run.IsPlayEvent(eStageEventType.None));
    }

    /// <summary>
    /// The medal gives 3 and the sale window 30, and they add up to 33. The tutorial takes away the
    /// sale but leaves the medal's 3.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, 33f)]
    [InlineData(false, true, false, 30f)]
    [InlineData(true, false, false, 3f)]
    [InlineData(true, true, true, 3f)]
    [InlineData(false, true, true, 0f)]
    public void Hire_discount_is_fixed_at_the_run_start(bool rhinos, bool sale, bool tutorial, float expected)
    {
        PlayData.Create();
        // The Rhinos medal: every unit on offer (only cat_01, a new player's) bought.
        if (!rhinos) USER.Record.BuyedUnit = [];
        var sales = new GameObject("SaleTimeManager").AddComponent<SaleTimeManager>();
        // Minute 10 lies inside the window and minute 40 outside it. The clock is set before
        // InitGame, where the rate is worked out.
        sales.Clock = RunningClock.At(21, sale ? 10 : 40); // the 21:00 window lasts half an hour
        SaleTimeManager.Create();
        Callouts.Install(new StoryCallouts { TutorialEnable = () => tutorial });
        Run.InitGame();
        Assert.Equal(expected, Run.HireSaleRate);
    }

    /// <summary>
    /// Delta looks up the selected hero, rex in row 2, and an empty choice gives 0. Beo ignores the
    /// choice and takes its main character traitor_beo, row 3. Hunt gives 0.
    /// </summary>
    [Theory]
    [InlineData(eModeType.Delta, "rex", 2)]
    [InlineData(eModeType.Delta, "", 0)]
    [InlineData(eModeType.Beo, "rex", 3)]
    [InlineData(eModeType.Hunt, "rex", 0)]
    public void The_hero_of_the_run_comes_from_the_mode(eModeType mode, string selected, int expected)
    {
        PlayData.Create();
        USER.Record.SelectedMode = mode;
        USER.Record.SelectedUnits[eSupportType.HERO] = selected;
        Run.InitGame();
        Assert.Equal(expected, Run.HeroIndex);
    }

    [Fact]
    public void Result_money_carries_its_sign()
    {
        PlayData.Create();
        // A result of zero counts as a gain and gets the plus sign.
        Assert.StartsWith("+", Run.GetResultBayString(0), StringComparison.Ordinal);
        Run.TotalHireBay = 50_000.5m;
        Run.TotalInsuaranceBay = 10_000m;
        // Hire costs are taken off and insurance is added back: 20,000 - 50,000.5 + 10,000 is
        // -20,000.5, shown as -20,000.
        string lost = Run.GetResultBayString(20_000);
        Assert.DoesNotContain("+", lost, StringComparison.Ordinal);
        Assert.Equal(Util.GetBayString(-20_000, eLanguageType.KOR, new Color(0, 0, 0, 0)), lost);
    }

    [Fact]
    public void Level_skills_and_extra_magazines()
    {
        PlayData.Create();
        // Level 3.99 counts as level 3: the skills of rows 1 to 3, not row 4's.
        USER.Record.SetPlayerLV("pan", 3.99m);
        Run.UpdateLevelUpSkill("pan");
        // Row 2 gives one magazine and row 3 a speed step of 2, which is kept as a negative
        // number. The healing of row 4 is not reached.
        Assert.Equal((1, 0, -2), (Run.AddSkillMagUp, Run.AddSkillHealUp, Run.AddSkillSpeedUp));
        Run.UpdateLevelUpSkill("nobody");
        // The skills are worked out anew on each call, so an unknown character clears those of the
        // one before.
        Assert.Equal((0, 0, 0), (Run.AddSkillMagUp, Run.AddSkillHealUp, Run.AddSkillSpeedUp));

        Assert.Equal(0, Run.AddCartrige);
        USER.Record.IsDeltaEasyMode = true;
        USER.Record.BuyedCartrigeCount = 2;
        // Easy Delta gives 1 and the bought magazines give 2.
        Assert.Equal(3, Run.AddCartrige);
        USER.Record.SetPlayerLV("pan", 10m); // the Alex medal: every level-10 medal's hero at the cap
        // The medal adds 1 to the 3 from above. At level 3.99 it was not yet earned.
        Assert.Equal(4, Run.AddCartrige);
        USER.Record.SelectedMode = eModeType.Beo; // the easy setting belongs to Delta
        // Leaving Delta takes away the easy bonus of 1, while the 2 bought and the medal's 1
        // remain.
        Assert.Equal(3, Run.AddCartrige);
    }
}
