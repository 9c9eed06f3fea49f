/*
 * Checks how PlayScenario picks a row, records it as done and opens the dialogue window, and how
 * lines, events and portraits are looked up. The constructor fills four small tables, creates the
 * DataManager and then installs a probe window in place of the real one. Each test calls
 * PlayScenario and compares two records: what the probe was shown and which scenarios the host
 * lists as done. Both must stay empty when nothing can play.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Content.Windows;

namespace Tarvex.Game.Tests.Foundation.Data;

/// <summary>Stands in for the dialogue window: notes each start and whether the scenario was listed by then.</summary>
public sealed class ScenarioWindowProbe : UIWindow, IScenarioWindow
{
    public List<(eScenarioType Type, int Index, bool Skip, bool Pause, eSupportType Unlock, bool Listed)> Shown = new();

    /// <summary>
    /// Listed is worked out during the call. Reading ScenarioDone after PlayScenario returned could
    /// not tell whether the entry was made before or after the window opened.
    /// </summary>
    public void Show(eScenarioType type, int scenarioIndex, bool skipAble, bool pause, eSupportType unlock)
        => Shown.Add((type, scenarioIndex, skipAble, pause, unlock, USER.Record.ScenarioDone.Contains(scenarioIndex)));
}

public sealed class ScenarioTests : IDisposable
{
    private readonly StageHost _s = new();

    public ScenarioTests()
    {
        // Columns five to seven are skip, pause and force. Row 2 repeats the kind, mode and value
        // of row 1 but is forced, so a lookup that fell through to it once row 1 was done would be
        // noticed. Row 4 is the forced scenario used for repeats.
        _s.Table("ScenarioData",
            "1|StartGame|Delta|1|True|True|False|HERO",
            "2|StartGame|Delta|1|False|False|True|TANK",
            "3|StartGame|Beo|2|True|False|False|HERO",
            "4|InsuaranceEvent|Delta|0|False|True|True|TRUCK");
        _s.Table("ScenarioScriptData",
            "1|7|2|COMMUNICATE|pan|True|t2|bg|l|r|False|True|1|False|0|0",
            "2|7|1|TEXTFADE|pan|True|t1|bg|||False|False|0|True|3|0",
            "3|8|1|NONE|pan|True|||||False|False|0|True|1|0");
        _s.Table("ScenarioEventData",
            "1|5|2|1|MoveChar||1|False|12|1|CAMERA_LEFT|100|0",
            "2|5|1|0.5|SpawnChar|goat_01|0|False|12|1|NONE|0|0",
            "3|6|1|0.5|BossBomb||0|False|0|0.3|NONE|0|0");
        _s.Table("ScenarioImageData", "portrait_pan|200|50");
        DataManager.Create();
        StageHost.WithScenarioWindow(_s.Host);
    }

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Looks the probe up through the window manager on each read, so it needs a live manager; the
    /// tests that lack one check only the done list.
    /// </summary>
    private static List<(eScenarioType Type, int Index, bool Skip, bool Pause, eSupportType Unlock, bool Listed)> _shown
        => ((ScenarioWindowProbe)UIWindowManager.INSTANCE!.FindWindow(eUIWindowType.UIWindowScenario)!).Shown;

    [Fact]
    public void Without_a_window_manager_nothing_plays_and_nothing_is_used_up()
    {
        EngineObject.Destroy(UIWindowManager.INSTANCE!.GameObject);
        // The step lets the host carry out the destruction before the scenario is tried.
        _s.Host.Step();
        Assert.False(SCENARIODATA.PlayScenario(eScenarioType.StartGame, 1));
        // An empty done list means the scenario is not used up and can still play later.
        Assert.Empty(_s.Done);
    }

    [Fact]
    public void Without_a_registered_dialogue_window_nothing_is_used_up()
    {
        // This second host gets a window manager but no probe, which separates a missing dialogue
        // window from a missing manager.
        using var other = new StageHost();
        other.Table("ScenarioData", "1|StartGame|Delta|1|True|True|False|HERO");
        DataManager.Create();
        WindowContent.Register(other.Host.Runtime);
        UIWindowManager.Create();
        Assert.False(SCENARIODATA.PlayScenario(eScenarioType.StartGame, 1));
        Assert.Empty(other.Done);
    }

    [Fact]
    public void A_scenario_plays_once_and_is_listed_before_the_window_opens()
    {
        Assert.True(SCENARIODATA.PlayScenario(eScenarioType.StartGame, 1));
        Assert.Equal([(eScenarioType.StartGame, 1, true, true, eSupportType.HERO, true)], _shown);
        Assert.Equal([1], _s.Done);

        // The second row shares kind, mode and value, so only the first ever plays.
        Assert.False(SCENARIODATA.PlayScenario(eScenarioType.StartGame, 1));
        Assert.Single(_shown);
        Assert.Equal([1], _s.Done);
    }

    [Fact]
    public void A_forced_scenario_plays_every_time_and_is_listed_once()
    {
        Assert.True(SCENARIODATA.PlayScenario(eScenarioType.InsuaranceEvent, 0));
        Assert.True(SCENARIODATA.PlayScenario(eScenarioType.InsuaranceEvent, 0));
        Assert.Equal(2, _shown.Count);
        Assert.All(_shown, s => Assert.Equal((4, false, true, eSupportType.TRUCK, true), (s.Index, s.Skip, s.Pause, s.Unlock, s.Listed)));
        // Two plays leave one entry: a forced scenario ignores the done list when deciding to
        // play, yet is not added to it twice.
        Assert.Equal([4], _s.Done);
    }

    [Theory]
    [InlineData(eModeType.Delta, eScenarioType.StartGame, 2)] // the row belongs to Beo
    [InlineData(eModeType.Beo, eScenarioType.StartGame, 1)]
    [InlineData(eModeType.Delta, eScenarioType.GoBoss, 1)]
    public void No_row_for_the_mode_kind_and_value_plays_nothing(eModeType mode, eScenarioType type, int value)
    {
        USER.Record.SelectedMode = mode;
        Assert.False(SCENARIODATA.PlayScenario(type, value));
        Assert.Empty(_shown);
        Assert.Empty(_s.Done);
    }

    [Fact]
    public void Lines_events_and_portraits()
    {
        Assert.Equal([2, 1], SCENARIOSCRIPTDATA.FindScript(7).Select(l => l.Index));
        Assert.Empty(SCENARIOSCRIPTDATA.FindScript(9));
        // Key 1 is the second row, the one with Index 2, since integer keys count from zero.
        Assert.Equal(3, SCENARIOSCRIPTDATA.GetInfo(1)!.BeginScenarioEventGroup);
        Assert.Equal([2, 1], SCENARIOEVENTDATA.FindEvent(5).Select(e => e.Index));
        Assert.Equal(eScenarioMoveTargetType.CAMERA_LEFT, SCENARIOEVENTDATA.GetInfo(0)!.ScenarioMoveTargetType);
        Assert.Empty(SCENARIOEVENTDATA.FindEvent(9));
        // The row holds 200 and 50. The left side uses x as it is, the right side mirrors it
        // across the 1280-wide screen, 1280 - 200 = 1080, and y is negated on both. An unknown
        // portrait gives the zero vector.
        Assert.Equal(new Vector3(200, -50, 0), SCENARIOIMAGEDATA.GetPos("portrait_pan", true));
        Assert.Equal(new Vector3(1080, -50, 0), SCENARIOIMAGEDATA.GetPos("portrait_pan", false));
        Assert.Equal(Vector3.Zero, SCENARIOIMAGEDATA.GetPos("nobody", true));
        Assert.Null(SCENARIODATA.GetInfo(9));
    }
}
