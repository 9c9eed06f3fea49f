/*
 * Follows the scenario window from opening to closing, whether by touch, by skip, by a second
 * scenario or by a scene change, and checks what each does to the playing flag and the time scale.
 * Tests that need a battle open a GameHost on stage 1 with stories on; the others give a
 * DialogueHost rows of their own, whose scenario number must match the one passed to Show. The
 * playing flag, the time scale, the unlock notices and the event player are static and outlive a
 * window, so they are checked apart from whether the window is shown.
 */
using System.Collections;
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Game.Tests.Battle.World;
using static Tarvex.Game.Tests.Story.DialogueHost;

namespace Tarvex.Game.Tests.Story;

public class DialogueWindowTests
{
    [Fact]
    public void A_battles_opening_scenario_pauses_the_battle_shows_its_first_page_and_a_skip_gives_the_battle_back()
    {
        using var host = GameHost.Open(stage: 1, stories: true);
        var w = UIWindowManager.INSTANCE!.FindWindow<UIWindowScenario>()!;
        Assert.True(w.IsShow());
        Assert.True(UIWindowScenario.IsPlaying);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Contains("StartGame 1", host.Report().ScenariosPlayed);
        Assert.True(Shown(w.XWidget));
        Assert.True(Shown(w.GameBG));
        Assert.False(Shown(w.LobbyBG));
        // the first line: the general speaks, lit on the right
        var first = w.ScriptDataList[0];
        Assert.Equal(STRING.GET(UIWindowScenario.SpeakerNameKey(first.CharStringIndex), "[{0}]"), w.Name!.Text);
        Assert.StartsWith("[", w.Name.Text, StringComparison.Ordinal);
        Assert.NotEqual("", w.Text!.Text);

        // the pan stands still while the scenario holds the time
        var before = Time.GameTime;
        for (int i = 0; i < Second; i++) host.Step();
        Assert.Equal(before, Time.GameTime);
        // an allied fighter's ramp set meanwhile comes back when the scenario lets go
        BattleTimeScale.SetRamp(0.6f);
        Assert.Equal(0f, Time.TimeScale);

        host.Click(w.XWidget!);
        Assert.False(w.IsShow());
        Assert.False(UIWindowScenario.IsPlaying);
        Assert.Equal(0.6f, Time.TimeScale);
        // The ramp is static too; null takes it away, so that the opening below doesn't run at
        // 0.6.
        BattleTimeScale.SetRamp(null);
        host.PlayOpening();
    }

    [Fact]
    public void The_scripted_hand_reads_and_taps_through_a_battles_opening_scenario_and_the_battle_goes_on()
    {
        using var host = GameHost.Open(stage: 1, stories: true);
        ScenarioAutoTap.Install(host.Runtime);
        // Read before the tapping starts; it sets both the time limit, 120 frames a line, and the
        // least number of taps.
        int lines = UIWindowManager.INSTANCE!.FindWindow<UIWindowScenario>()!.ScriptDataList.Count;
        // a line: its typing (under 3 s at 40 characters a second) and 1 s of reading
        Assert.True(host.StepUntil(() => !UIWindowScenario.IsPlaying, lines * 4 * Second));
        // More taps than lines are fine, since a line of several pages takes more than one.
        Assert.True(EngineObject.FindObjectOfType<ScenarioAutoTap>()!.Taps >= lines);
        Assert.Equal(1f, Time.TimeScale);
        host.PlayOpening();
    }

    [Fact]
    public void Lines_advance_by_touch_and_the_last_touch_closes_the_window()
    {
        using var d = new DialogueHost(eScene.Game,
            Line(1, 7, 1, text: "one "), Line(2, 7, 2, text: "two "), Line(3, 7, 3, text: "three "));
        d.Show(7);
        Assert.Equal(0, d.Window.CurIndex);
        // Needed before each Touch here: while the page is being typed, a touch would only
        // complete it and the index would stay.
        d.FinishTyping();
        d.Touch();
        Assert.Equal(1, d.Window.CurIndex);
        Assert.StartsWith("two", d.Page);
        d.FinishTyping();
        d.Touch();
        d.FinishTyping();
        d.Touch();
        Assert.False(d.Window.IsShow());
        Assert.False(UIWindowScenario.IsPlaying);
    }

    [Fact]
    public void A_line_that_shows_nothing_and_advances_by_itself_goes_straight_to_the_next_line()
    {
        using var d = new DialogueHost(eScene.Game,
            Line(1, 7, 1, kind: eScenarioScriptType.NONE, speaker: "", auto: true), Line(2, 7, 2, text: "after "));
        d.Show(7);
        // No frame was stepped since Show, so the empty line was passed within that very call.
        Assert.Equal(1, d.Window.CurIndex);
        Assert.StartsWith("after", d.Page);
    }

    [Fact]
    public void A_scenario_without_lines_closes_at_once_with_its_pause_given_back()
    {
        using var d = new DialogueHost(eScene.Lobby, Line(1, 7, 1));
        // The table holds only scenario 7, so 99 finds no lines. The time scale must be back at 1
        // on return, with no frame in between.
        d.Show(99, pause: true);
        Assert.False(d.Window.IsShow());
        Assert.False(UIWindowScenario.IsPlaying);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(eSupportType.TRUCK, false)]
    [InlineData(eSupportType.INFANTRY, true)]
    public void An_announced_unit_keeps_the_flag_on_until_its_message_is_answered(eSupportType unit, bool upgrade)
    {
        using var d = new DialogueHost(eScene.Lobby, Line(1, 7, 1));
        d.Show(7, unlock: unit);
        d.FinishTyping();
        d.Touch();
        Assert.False(d.Window.IsShow());
        Assert.True(MESSAGE.IsShow);
        // The window is already hidden here, yet the flag stays on until the message is answered:
        // IsPlaying and IsShow are not interchangeable.
        Assert.True(UIWindowScenario.IsPlaying);
        var message = UIWindowManager.INSTANCE!.FindWindow<UIWindowMessage>()!;
        d.Host.Click(message.OKBtn!);
        Assert.False(UIWindowScenario.IsPlaying);
        Assert.Equal([(int)unit], UnlockNotices.NotificationTab);
        // Both units get a tab notice and the new mark; of the two, only the infantry also sets
        // the upgrade notice.
        Assert.Equal(upgrade, UnlockNotices.NotificationUpgrade);
        Assert.True(UnlockNotices.StrategyNewMark);
    }

    [Fact]
    public void A_second_show_while_a_scenario_plays_stops_the_first_ones_steps()
    {
        // the first scenario's narration would hide the dialogue panel after its hold, as its last line
        using var d = new DialogueHost(eScene.Game,
            Line(1, 7, 1, kind: eScenarioScriptType.TEXTFADE, speaker: "", text: "night "),
            Line(2, 8, 1, text: "second "));
        d.Show(7);
        d.Frames(Second);
        d.Show(8);
        // past the first one's 1 s black, 4 s hold and 1 s fade
        d.Frames(7 * Second);
        Assert.True(d.Window.IsShow());
        Assert.True(Shown(d.Window.MainWidget));
        Assert.False(Shown(d.Window.Fade));
        Assert.StartsWith("second", d.Page);
        // Stopping the first scenario must not clear the flag, which by now belongs to the second.
        Assert.True(UIWindowScenario.IsPlaying);
    }

    [Fact]
    public void A_dialogue_window_dropped_by_a_scene_change_clears_the_playing_flag_unless_a_new_one_plays()
    {
        using var d = new DialogueHost(eScene.Game, Line(1, 7, 1), Line(2, 8, 1));
        d.Show(7, pause: true);
        // the next scene's start drops every window
        UIWindowManager.INSTANCE!.CreateData();
        // Gives the dropped window a frame to let go of the flag and the pause before they are
        // read.
        d.Host.Step();
        Assert.False(UIWindowScenario.IsPlaying);
        Assert.Equal(1f, Time.TimeScale);

        // dropped in the frame a new window opens its scenario: the new one keeps the flag
        d.Show(7);
        UIWindowManager.INSTANCE!.CreateData();
        // No frame lies between drop and show, so the old window's clean-up comes after the new
        // scenario has begun and must leave its flag alone.
        d.Show(8);
        d.Host.Step();
        Assert.True(UIWindowScenario.IsPlaying);
        Assert.True(d.Window.IsShow());
    }

    [Fact]
    public void A_lobby_scenario_with_event_groups_is_skipped_with_a_log_line_and_still_announces_its_unit()
    {
        // A begin group of 4 is enough to have the whole scenario skipped in the lobby; in a
        // battle such groups are played.
        using var d = new DialogueHost(eScene.Lobby, Line(1, 7, 1, begin: 4));
        d.Show(7, unlock: eSupportType.TANK);
        Assert.False(d.Window.IsShow());
        Assert.Contains(d.Host.Log.Entries, e => e.Message.StartsWith("Scenario skipped", StringComparison.Ordinal));
        Assert.True(MESSAGE.IsShow);
    }

    /// <summary>
    /// Stands in for the battle's event player and notes what is run, in order. Both methods are
    /// iterators, so an entry appears only when the window really steps them, not when it merely
    /// calls them.
    /// </summary>
    private sealed class EventProbe : IScenarioEventPlayer
    {
        public readonly List<string> Calls = new();

        public IEnumerator ScenarioStart()
        {
            Calls.Add("start");
            yield return null;
        }

        public IEnumerator Play(int group)
        {
            Calls.Add("group " + group);
            // a group lasts a second of game time
            yield return new WaitForSeconds(1f);
        }
    }

    [Theory]
    [InlineData(eScenarioScriptType.COMMUNICATE, "start,group 4,group 5")]
    [InlineData(eScenarioScriptType.NONE, "group 4,group 5")]
    public void Event_groups_play_around_their_line_and_only_shown_lines_clear_the_field_first(eScenarioScriptType kind, string calls)
    {
        using var d = new DialogueHost(eScene.Game, Line(1, 7, 1, kind: kind, speaker: "", begin: 4, finish: 5));
        var probe = new EventProbe();
        // Set before Show, which starts the first line and with it the begin group.
        ScenarioEvents.Player = probe;
        d.Show(7);
        d.Frames(2);
        // a line without speaker hides the dialogue panel while its group plays
        Assert.False(Shown(d.Window.MainWidget));
        Assert.True(Shown(d.Window.DisableWidget));
        // Two frames in, group 4 is still within its second, so touches are held off.
        Assert.False(d.Window.EnableClick);
        // 90 frames outlast both groups, 30 frames each, and the single frame of the start step.
        d.Frames(3 * Second);
        Assert.Equal(calls, string.Join(',', probe.Calls));
        Assert.True(d.Window.EnableClick);
    }

    [Fact]
    public void Without_an_event_player_a_battle_line_passes_over_its_groups()
    {
        using var d = new DialogueHost(eScene.Game,
            Line(1, 7, 1, kind: eScenarioScriptType.NONE, speaker: "", auto: true, begin: 4, finish: 5), Line(2, 7, 2, text: "after "));
        d.Show(7);
        // Two frames would be far too few if the groups were waited for; without a player they
        // take no time and the line advances by itself.
        d.Frames(2);
        Assert.Equal(1, d.Window.CurIndex);
        Assert.StartsWith("after", d.Page);
    }

    [Fact]
    public void A_clear_story_shows_the_result_panel_only_when_it_closes()
    {
        using var host = GameHost.Open(stage: 1, stories: true);
        var w = UIWindowManager.INSTANCE!.FindWindow<UIWindowScenario>()!;
        // Ends the opening scenario first, so that the clear story is the only one playing later
        // on.
        host.Click(w.XWidget!);
        var result = UIWindowManager.INSTANCE!.FindWindow<UIWindowGameResult>()!;
        result.Show();
        // Show alone leaves the panel hidden; it appears only once the clear story has been
        // closed.
        Assert.False(Shown(result.WidgetResult));
        w.Show(eScenarioType.ClearGame, 7, true, false, eSupportType.COUNT);
        Assert.False(Shown(result.WidgetResult));
        host.Click(w.XWidget!);
        Assert.True(Shown(result.WidgetResult));
    }
}
