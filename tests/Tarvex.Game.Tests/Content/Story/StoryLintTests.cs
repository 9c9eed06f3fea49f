/*
 * Runs the four story checks of StoryLint on the loaded design tables and on a small story built
 * in memory. The shipped story and the small sound one must give no problems. For each bad row, a
 * fresh Fixture is damaged by Spoil and the rule's output must contain the expected fragment.
 * Plain strings tie the parts together: rule names select an arm in Run, and descriptions select a
 * case in Spoil.
 */
using Tarvex.Game.Tests.Foundation.Data;

namespace Tarvex.Game.Tests.Content.Story;

/// <summary>The shipped story against what the game can play, and each check shown to catch a bad row.</summary>
public sealed class StoryLintTests
{
    /// <summary>
    /// Both theories over whole stories take their cases from here, so a rule added to Run is
    /// tested on them only once its name is listed.
    /// </summary>
    public static TheoryData<string> Rules => new() { "triggers", "events", "tutorial", "texts" };

    /// <summary>
    /// An unknown name throws instead of returning an empty list, which would read as a rule that
    /// passed.
    /// </summary>
    private static List<string> Run(string rule, StoryContent c) => rule switch
    {
        "triggers" => StoryLint.Triggers(c),
        "events" => StoryLint.Events(c),
        "tutorial" => StoryLint.Tutorial(c),
        "texts" => StoryLint.Texts(c),
        _ => throw new ArgumentOutOfRangeException(nameof(rule), rule, null),
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void The_shipped_story_keeps_every_rule(string rule)
    {
        // The host is created before FromTables, which dereferences the global tables, and stays
        // alive until the test ends.
        using var data = new DataHost();
        var c = StoryContent.FromTables();
        // an empty table would pass every rule
        Assert.NotEmpty(c.Scenarios);
        Assert.NotEmpty(c.Events);
        Assert.NotEmpty(c.Texts);
        Assert.NotEmpty(c.Messages);
        // the tutorial names its guide messages in its script
        Assert.Contains("text_tutorial_guide_01", c.CodeTexts);
        var problems = Run(rule, c);
        Assert.True(problems.Count == 0, $"{rule}:\n" + string.Join("\n", problems));
    }

    /// <summary>
    /// This is the baseline for the bad rows: since the untouched fixture yields no message, a
    /// message found after Spoil comes from the damage done there.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rules))]
    public void A_small_sound_story_keeps_every_rule(string rule) => Assert.Empty(Run(rule, Fixture()));

    /// <summary>
    /// Loops over the enum itself, so a newly added kind fails here until ScenarioManager has a
    /// public instance method of the same name taking one ScenarioEventData.
    /// </summary>
    [Fact]
    public void Every_event_kind_has_an_action_of_the_player()
    {
        Assert.All(Enum.GetValues<eScenarioEventType>(), k => Assert.True(StoryLint.Implemented(k), k.ToString()));
        Assert.False(StoryLint.Implemented((eScenarioEventType)99));
    }

    public static TheoryData<string, string, string> BadRows => new()
    {
        { "triggers", "start of a stage that does not exist", "scenario 9 (StartGame Delta 7): no stage 7" },
        { "triggers", "a second row for one trigger", "scenario 9 (StartGame Delta 1): scenario 3 has the same trigger" },
        { "triggers", "a tutorial in the second campaign", "scenario 9 (Tutorial Beo 0): the tutorial asks" },
        { "triggers", "a briefing in the hunt", "scenario 9 (BeginGame Hunt 1): the hunt has no operations window" },
        { "events", "event groups in the lobby", "scenario 9 (BeginGame Delta 1) line 90: plays in the lobby" },
        { "events", "a group without rows", "line 30: event group 5 has no rows" },
        { "events", "a kind the player lacks", "row 50: the event player has no action 99" },
        { "events", "a bomb on the clear's boss", "row 50: BossBomb needs the boss" },
        { "events", "a helicopter flown before one came", "row 50: MoveHelicopter needs a helicopter" },
        { "events", "a shot by a character not on the field", "row 50: AtkChar needs scripted 'lyon'" },
        { "events", "a line after the hand-over", "line 22: comes after the hand-over" },
        { "events", "a hand-over that can be skipped", "row 3: GoLobby in a scenario that can be skipped" },
        { "events", "the Beo ending in the first campaign", "row 50: the Beo ending belongs to the Beo campaign" },
        { "events", "the ending at a stage's start", "row 50: Ending outside the clear of the campaign's last stage" },
        { "events", "enemies after the clear", "row 50: brings in enemies after the battle is won" },
        { "tutorial", "a tutorial row not forced", "scenario 1 (Tutorial Delta 0): not forced" },
        { "tutorial", "the end of the tutorial not forced", "scenario 4 (TutorialEndLobby Delta 0): not forced" },
        { "texts", "a line without English", "script line 10: text 't1' has no English" },
        { "texts", "a speaker without Korean name", "script line 10 speaker: text 'text_char_info_name_lyon' has no Korean" },
        { "texts", "a medal speaker without promoted name", "speaker with a medal: no text 'text_char_info_name_lyon_lv10'" },
        { "texts", "a balloon without text", "message 1 (Bomb): no text 'msg_gone'" },
        { "texts", "an unlock without message", "unlock message: no text 'text_unlock_unit_tank'" },
        { "texts", "a guide message missing", "story code: no text 'text_tutorial_guide_die'" },
    };

    [Theory]
    [MemberData(nameof(BadRows))]
    public void Each_rule_names_the_bad_row(string rule, string bad, string expected)
    {
        var c = Fixture();
        Spoil(c, bad);
        var problems = Run(rule, c);
        // Looks for one matching message instead of an exact list, as a single bad row can break
        // several rules. BeoEnding in scenario 3 is reported three times: outside the last stage's
        // clear, in the wrong campaign, and in a scenario that can be skipped.
        Assert.Contains(problems, m => m.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void The_second_tutorial_scenario_finds_the_helicopter_the_first_one_spawned()
    {
        var c = Fixture();
        // The first scenario lands the helicopter; the second, without a clear-up, boards it.
        c.Lines.Add(Line(11, 1, 2, eScenarioScriptType.NONE, "", "", finish: 6));
        c.Events.Add(Row(60, 6, 1, eScenarioEventType.SpawnHelicopter, "uh60"));
        c.Lines.RemoveAll(l => l.ScenarioIndex == 2);
        c.Lines.Add(Line(20, 2, 1, eScenarioScriptType.NONE, "", "", finish: 7));
        c.Events.Add(Row(70, 7, 1, eScenarioEventType.MoveHelicopter, ""));
        Assert.Empty(StoryLint.Events(c));

        // OpeningField replays the first scenario only when it is forced. Without that, scenario 2
        // starts with no helicopter and row 70 is reported.
        c.Scenarios.Single(s => s.Index == 1).Force = false;
        Assert.Contains(StoryLint.Events(c), m => m.Contains("row 70: MoveHelicopter needs a helicopter", StringComparison.Ordinal));
    }

    /// <summary>
    /// Changes the given story in place, so each case needs its own Fixture. An unmatched
    /// description throws, which keeps a typo in BadRows from testing an undamaged story.
    /// </summary>
    private static void Spoil(StoryContent c, string bad)
    {
        switch (bad)
        {
            case "start of a stage that does not exist": c.Scenarios.Add(Scenario(9, eScenarioType.StartGame, eModeType.Delta, 7)); break;
            // Appended after scenario 3, because the rule blames the later row of a shared
            // trigger.
            case "a second row for one trigger": c.Scenarios.Add(Scenario(9, eScenarioType.StartGame, eModeType.Delta, 1)); break;
            case "a tutorial in the second campaign": c.Scenarios.Add(Scenario(9, eScenarioType.Tutorial, eModeType.Beo, 0, force: true)); break;
            case "a briefing in the hunt": c.Scenarios.Add(Scenario(9, eScenarioType.BeginGame, eModeType.Hunt, 1)); break;
            case "event groups in the lobby":
                c.Scenarios.Add(Scenario(9, eScenarioType.BeginGame, eModeType.Delta, 1));
                c.Lines.Add(Line(90, 9, 1, eScenarioScriptType.COMMUNICATE, "lyon", "t1", begin: 1));
                break;
            case "a group without rows": c.Lines.Single(l => l.Index == 30).FinishScenarioEventGroup = 5; break;
            case "a kind the player lacks": Stage(c, (eScenarioEventType)99); break;
            // The bomb goes off in scenario 3, whose type is then changed to ClearGame. That type,
            // outside the hunt, starts without a boss.
            case "a bomb on the clear's boss":
                Stage(c, eScenarioEventType.BossBomb);
                c.Scenarios.Single(s => s.Index == 3).ScenarioType = eScenarioType.ClearGame;
                break;
            case "a helicopter flown before one came": Stage(c, eScenarioEventType.MoveHelicopter); break;
            // The name "lyon" is a known character, so the check gets past the unknown-name
            // message and reaches the one about the field.
            case "a shot by a character not on the field": Stage(c, eScenarioEventType.AtkChar, "lyon"); break;
            case "a line after the hand-over": c.Lines.Add(Line(22, 2, 9, eScenarioScriptType.COMMUNICATE, "lyon", "t1")); break;
            case "a hand-over that can be skipped": c.Scenarios.Single(s => s.Index == 2).SkipAble = true; break;
            case "the Beo ending in the first campaign": Stage(c, eScenarioEventType.BeoEnding); break;
            case "the ending at a stage's start": Stage(c, eScenarioEventType.Ending); break;
            case "enemies after the clear":
                Stage(c, eScenarioEventType.SpawnNextEnemy);
                c.Scenarios.Single(s => s.Index == 3).ScenarioType = eScenarioType.ClearGame;
                break;
            case "a tutorial row not forced": c.Scenarios.Single(s => s.Index == 1).Force = false; break;
            case "the end of the tutorial not forced": c.Scenarios.Single(s => s.Index == 4).Force = false; break;
            // A blank string counts as missing too, since the check uses IsNullOrWhiteSpace.
            case "a line without English": c.Texts["t1"].Eng = " "; break;
            case "a speaker without Korean name": c.Texts["text_char_info_name_lyon"].Kor = ""; break;
            case "a medal speaker without promoted name": c.MedalSpeakers.Add("lyon"); break;
            case "a balloon without text": c.Messages[0].Msg = "msg_gone"; break;
            case "an unlock without message": c.Scenarios.Single(s => s.Index == 3).UnlockUnitType = eSupportType.TANK; break;
            // The key stays in CodeTexts while its text goes, as if the code named a text the
            // table lacks.
            case "a guide message missing": c.Texts.Remove("text_tutorial_guide_die"); break;
            default: throw new ArgumentOutOfRangeException(nameof(bad), bad, null);
        }
    }

    /// <summary>Gives the stage's opening scenario (3) a group 5 whose one row, 50, is of the given kind.</summary>
    private static void Stage(StoryContent c, eScenarioEventType kind, string who = "")
    {
        c.Lines.Single(l => l.Index == 30).FinishScenarioEventGroup = 5;
        c.Events.Add(Row(50, 5, 1, kind, who));
    }

    /// <summary>
    /// A story that keeps every rule: the two tutorial scenarios (the second lands a helicopter, boards the
    /// hero and leaves for the lobby), the end of the tutorial in the lobby and a stage's opening.
    /// </summary>
    private static StoryContent Fixture()
    {
        var c = new StoryContent
        {
            Scenarios =
            [
                Scenario(1, eScenarioType.Tutorial, eModeType.Delta, 0, force: true),
                Scenario(2, eScenarioType.Tutorial, eModeType.Delta, 1, force: true, skip: false),
                Scenario(3, eScenarioType.StartGame, eModeType.Delta, 1),
                Scenario(4, eScenarioType.TutorialEndLobby, eModeType.Delta, 0, force: true),
            ],
            Lines =
            [
                Line(10, 1, 1, eScenarioScriptType.COMMUNICATE, "lyon", "t1"),
                Line(20, 2, 1, eScenarioScriptType.COMMUNICATE, "lyon", "t1", finish: 1),
                Line(21, 2, 2, eScenarioScriptType.TEXTFADE, "", "t1", finish: 2),
                Line(30, 3, 1, eScenarioScriptType.NONE, "", ""),
                Line(40, 4, 1, eScenarioScriptType.TEXTFADE, "", "t1"),
            ],
            Events =
            [
                Row(1, 1, 1, eScenarioEventType.SpawnHelicopter, "uh60", target: eScenarioMoveTargetType.BOSS),
                Row(2, 2, 1, eScenarioEventType.MoveBoarding, "pan", target: eScenarioMoveTargetType.HELICOPTER),
                Row(3, 2, 2, eScenarioEventType.GoLobby, ""),
            ],
            Stages = [new StageInfo { Index = 1, InsuaranceEventRate = 10 }],
            Characters = ["pan", "uh60", "lyon"],
            Messages = [new MsgInfo { Index = 1, MsgType = eMsgType.Bomb, Msg = "msg_bomb" }],
            CodeTexts = ["text_tutorial_guide_01", "text_tutorial_guide_die"],
        };
        // Covers every key the fixture's lines, speaker, message and code texts ask for; a new key
        // used above must be added here or the "texts" baseline fails.
        foreach (string key in c.CodeTexts.Concat(["t1", "msg_bomb", "text_char_info_name_lyon"]))
            c.Texts[key] = new TextData { Index = key, Kor = "한글", Eng = "English" };
        return c;
    }

    /// <summary>
    /// Scenarios can be skipped by default, so one that ends in a hand-over must pass skip: false.
    /// HERO must need no unlock message, as the fixture holds no text for one.
    /// </summary>
    private static ScenarioData Scenario(int index, eScenarioType type, eModeType mode, int value, bool force = false, bool skip = true) =>
        new() { Index = index, ScenarioType = type, ModeType = mode, ScenarioValue = value, SkipAble = skip, Force = force, UnlockUnitType = eSupportType.HERO };

    /// <summary>
    /// A group of 0 means none, because the lint counts only groups above 0.
    /// </summary>
    private static ScenarioScriptData Line(int index, int scenario, int order, eScenarioScriptType kind, string speaker, string text, int begin = 0, int finish = 0) =>
        new()
        {
            Index = index, ScenarioIndex = scenario, Order = order, ScenarioScriptType = kind, CharStringIndex = speaker, Text = text,
            BeginScenarioEventGroup = begin, FinishScenarioEventGroup = finish,
        };

    /// <summary>
    /// Spawn rows need an order other than 0 once a clear-up has run, as order 0 is already taken
    /// by the hero.
    /// </summary>
    private static ScenarioEventData Row(int index, int group, int order, eScenarioEventType kind, string who, eScenarioMoveTargetType target = eScenarioMoveTargetType.NONE) =>
        new() { Index = index, Group = group, Order = order, ScenarioEventType = kind, CharStringIndex = who, TimeScale = 1, NextDelay = 1, ScenarioMoveTargetType = target };
}
