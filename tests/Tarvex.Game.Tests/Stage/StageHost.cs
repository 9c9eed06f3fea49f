/*
 * Gives a stage test a headless host and lets it replace static hooks without affecting the tests
 * after it. The fields save each hook's current value on construction, the constructor points
 * ScenarioDone at this run's own list, and Dispose writes the saved values back before it closes
 * the host. Table and StageRow build the data tables a test feeds in.
 */
using System.Globalization;
using Tarvex.Engine.Headless;
using Tarvex.Game.Tests.Foundation;

namespace Tarvex.Game.Tests.Stage;

/// <summary>A headless run with the stage-side hooks put back to a new record's answers when it ends.</summary>
public sealed class StageHost : IDisposable
{
    /// <summary>
    /// Initialisers run from top to bottom and before the constructor body, so the hooks are saved
    /// before the host is made and before ScenarioDone is replaced. Keep these fields above Host.
    /// </summary>
    private readonly Func<eModeType> _mode = StageHooks.SelectedMode;
    private readonly Func<bool> _easy = StageHooks.IsDeltaEasyMode;
    private readonly Func<int> _clear = StageHooks.ClearStageIndex;
    private readonly Func<int> _clearBeo = StageHooks.ClearBeoStageIndex;
    private readonly Func<List<int>> _done = ScenarioHooks.ScenarioDone;
    private readonly Func<bool> _tutorial = StoryHooks.TutorialEnable;
    private readonly Action<eScenarioType, int, bool, bool, eSupportType> _show = StoryHooks.ShowScenarioWindow;
    private readonly Func<string?> _hero = RunHooks.SelectedHero;
    private readonly Func<int> _cartrige = RunHooks.BuyedCartrigeCount;
    private readonly Func<eMedalType, string, bool> _medal = RunHooks.IsGetMedal;
    private readonly Func<bool> _sale = RunHooks.IsSaleEvent;
    private readonly Func<string, decimal> _lv = RunHooks.GetPlayerLV;
    private readonly Func<int, Dictionary<eLevelSkillType, int>> _skills = RunHooks.GetSkillDatas;

    public HeadlessHost Host { get; } = FoundationHost.WithScene();

    /// <summary>The played list of this run, so no test sees another's.</summary>
    public List<int> Done { get; } = new();

    /// <summary>
    /// The hook returns the list itself and not a copy, so what a test adds to Done is seen at the
    /// next call.
    /// </summary>
    public StageHost() => ScenarioHooks.ScenarioDone = () => Done;

    /// <summary>
    /// Puts a heading line before the rows, so callers pass data only: rows "a" and "b" become
    /// "header", "a", "b" on three lines. Returns the host for chaining.
    /// </summary>
    public StageHost Table(string name, params string[] rows)
    {
        Host.Table(name, string.Join("\n", ["header", .. rows]));
        return this;
    }

    /// <summary>
    /// Restores just the hooks listed here; a test that replaces another one needs a field and a
    /// line for it.
    /// </summary>
    public void Dispose()
    {
        StageHooks.SelectedMode = _mode;
        StageHooks.IsDeltaEasyMode = _easy;
        StageHooks.ClearStageIndex = _clear;
        StageHooks.ClearBeoStageIndex = _clearBeo;
        ScenarioHooks.ScenarioDone = _done;
        StoryHooks.TutorialEnable = _tutorial;
        StoryHooks.ShowScenarioWindow = _show;
        RunHooks.SelectedHero = _hero;
        RunHooks.BuyedCartrigeCount = _cartrige;
        RunHooks.IsGetMedal = _medal;
        RunHooks.IsSaleEvent = _sale;
        RunHooks.GetPlayerLV = _lv;
        RunHooks.GetSkillDatas = _skills;
        Host.Dispose();
    }

    /// <summary>A stage row with every column filled; <paramref name="set"/> overrides columns by number.</summary>
    public static string StageRow(int index, params (int Column, string Value)[] set)
    {
        string i = index.ToString(CultureInfo.InvariantCulture);
        // There are 27 columns, numbered 0 to 26. StageRow(7, (9, "t90")) starts with 7, names the
        // stage name_7 and has t90 in place of t80.
        string[] c =
        [
            i, "1", "1", "name_" + i, "beo_name_" + i, "MissionBGM_Normal", "4", "Normal", "False", "t80",
            "3", "100", "5", "3", "2", "Village", "ui_mission_bg1", "False", "0", "0",
            "3", "6", "20", "1", "2", "500", "10",
        ];
        // A repeated column keeps its last value, and a number outside 0 to 26 throws.
        foreach (var (col, v) in set) c[col] = v;
        return string.Join('|', c);
    }
}
