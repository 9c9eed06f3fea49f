namespace Tarvex;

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

/// <summary>Queries over the scenario lines.</summary>
public static class SCENARIOSCRIPTDATA
{
    public static ScenarioScriptDataTable? GetTable() => DataManager.Table<ScenarioScriptDataTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    public static ScenarioScriptData? GetInfo(int index) => GetTable()?.GetData(index + 1);

    /// <summary>The lines of a scenario by their order.</summary>
    public static List<ScenarioScriptData> FindScript(int scenarioIndex)
    {
        var list = GetTable()?.DataList.FindAll(r => r.ScenarioIndex == scenarioIndex) ?? [];
        list.Sort((a, b) => a.Order.CompareTo(b.Order));
        return list;
    }
}

/// <summary>Queries over the scripted battle events.</summary>
public static class SCENARIOEVENTDATA
{
    public static ScenarioEventDataTable? GetTable() => DataManager.Table<ScenarioEventDataTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    public static ScenarioEventData? GetInfo(int index) => GetTable()?.GetData(index + 1);

    /// <summary>The steps of an event group by their order.</summary>
    public static List<ScenarioEventData> FindEvent(int scenarioEventGroup)
    {
        var list = GetTable()?.DataList.FindAll(r => r.Group == scenarioEventGroup) ?? [];
        list.Sort((a, b) => a.Order.CompareTo(b.Order));
        return list;
    }
}

/// <summary>Queries over the portrait positions.</summary>
public static class SCENARIOIMAGEDATA
{
    public static ScenarioImageDataTable? GetTable() => DataManager.Table<ScenarioImageDataTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    public static ScenarioImageData? GetInfo(string? image)
    {
        if (image is null) return null;
        return GetTable()?.GetData(image);
    }

    /// <summary>The portrait's place: mirrored across the 1280-wide design screen on the right side.</summary>
    public static Vector3 GetPos(string? image, bool isLeft)
    {
        var row = GetInfo(image);
        if (row is null) return Vector3.Zero;
        return isLeft ? new Vector3(row.X, -row.Y, 0) : new Vector3(1280 - row.X, -row.Y, 0);
    }
}
