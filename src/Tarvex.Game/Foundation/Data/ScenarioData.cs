namespace Tarvex;

/// <summary>One scenario: when it triggers and how it plays.</summary>
public sealed class ScenarioData
{
    public int Index;
    public eScenarioType ScenarioType;
    public eModeType ModeType;
    public int ScenarioValue;
    public bool SkipAble;
    public bool Pause;
    public bool Force;
    public eSupportType UnlockUnitType;
}

public sealed class ScenarioDataTable : DataParser<int, ScenarioData>
{
    public ScenarioDataTable() : base("Data/ScenarioData") { }

    protected override void Parse(string[] cells)
    {
        var d = new ScenarioData
        {
            Index = ToInt32(cells, 0),
            ScenarioType = ToEnum<eScenarioType>(cells, 1),
            ModeType = ToEnum<eModeType>(cells, 2),
            ScenarioValue = ToInt32(cells, 3),
            SkipAble = ToBool(cells, 4),
            Pause = ToBool(cells, 5),
            Force = ToBool(cells, 6),
            UnlockUnitType = ToEnum<eSupportType>(cells, 7),
        };
        Add(d.Index, d);
    }
}

/// <summary>Queries over the scenario table, and the one trigger that starts every scenario.</summary>
public static class SCENARIODATA
{
    public static ScenarioDataTable? GetTable() => DataManager.Table<ScenarioDataTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    public static ScenarioData? GetInfo(int index) => GetTable()?.GetData(index + 1);

    /// <summary>
    /// Plays the first scenario of <paramref name="type"/> and <paramref name="value"/> for the selected
    /// mode, once, or every time when it is forced. True when the dialogue window was opened; without
    /// a dialogue window nothing is used up.
    /// </summary>
    public static bool PlayScenario(eScenarioType type, int value)
    {
        var mode = USER.Record.SelectedMode;
        var row = GetTable()?.DataList.Find(r => r.ScenarioType == type && r.ModeType == mode && r.ScenarioValue == value);
        if (row is null) return false;
        var done = USER.Record.ScenarioDone;
        if (done.Contains(row.Index) && !row.Force) return false;
        if (FindScenarioWindow() is not { } window) return false;
        // Counted as played before it plays, so a skipped or interrupted scenario does not come back.
        if (!done.Contains(row.Index)) done.Add(row.Index);
        window.Show(type, row.Index, row.SkipAble, row.Pause, row.UnlockUnitType);
        return true;
    }

    private static IScenarioWindow? FindScenarioWindow()
    {
        if (EngineRuntime.CurrentOrNull is null) return null;
        var manager = UIWindowManager.INSTANCE;
        if (manager == null) return null;
        var window = manager.FindWindow(eUIWindowType.UIWindowScenario);
        return window != null && window is IScenarioWindow scenario ? scenario : null;
    }
}
