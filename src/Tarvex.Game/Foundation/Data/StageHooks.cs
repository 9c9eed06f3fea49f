namespace Tarvex;

/// <summary>
/// What the stage and scenario tables and the run state ask of the saved record: the live record's
/// answers, or a new record's without one.
/// </summary>
public static class StageHooks
{
    /// <summary>The record's <c>SelectedMode</c>.</summary>
    public static Func<eModeType> SelectedMode = () => USER.FindData() is { } d ? d.SelectedMode : eModeType.Delta;

    /// <summary>The record's own <c>IsDeltaEasyMode</c> flag (not yet combined with the mode).</summary>
    public static Func<bool> IsDeltaEasyMode = () => USER.FindData() is { } d && d.IsDeltaEasyMode;

    /// <summary>The record's <c>ClearStageIndex</c> (the main campaign's, whatever the mode).</summary>
    public static Func<int> ClearStageIndex = () => RecordHooks.ClearStageIndex();

    /// <summary>The record's <c>ClearBeoStageIndex</c>.</summary>
    public static Func<int> ClearBeoStageIndex = () => USER.FindData() is { } d ? d.ClearBeoStageIndex : 0;
}

/// <summary>The record's played-scenario list, <c>ScenarioDone</c>.</summary>
public static class ScenarioHooks
{
    // Without a live record (tools, tests) the played list is kept only in memory, per thread and
    // per runtime like the managers, so one run never sees what another played.
    [ThreadStatic] private static List<int>? s_unsaved;
    [ThreadStatic] private static EngineRuntime? s_unsavedOwner;

    /// <summary>The live list itself: the trigger appends to it.</summary>
    public static Func<List<int>> ScenarioDone = () => USER.FindData() is { } d ? d.ScenarioDone : Unsaved();

    private static List<int> Unsaved()
    {
        var rt = EngineRuntime.CurrentOrNull;
        if (s_unsaved is null || s_unsavedOwner != rt)
        {
            s_unsaved = new List<int>();
            s_unsavedOwner = rt;
        }
        return s_unsaved;
    }
}

/// <summary>What the foundation asks of the story: the tutorial's flag and the dialogue window.</summary>
public static class StoryHooks
{
    /// <summary><c>TutorialManager.Enable</c>: the prologue or the guided tutorial battle runs.</summary>
    public static Func<bool> TutorialEnable = () => false;

    /// <summary>
    /// Finds the dialogue window through the window manager and calls
    /// <c>UIWindowScenario.Show(type, scenarioIndex, skipAble, pause, unlock)</c>.
    /// </summary>
    public static Action<eScenarioType, int, bool, bool, eSupportType> ShowScenarioWindow = (_, _, _, _, _) => { };
}

/// <summary>What the run state reads from the record and from tables and managers built elsewhere.</summary>
public static class RunHooks
{
    /// <summary>The record's <c>SelectedUnits</c> entry for <c>HERO</c>.</summary>
    public static Func<string?> SelectedHero = () => USER.FindData() is { } d && d.SelectedUnits.TryGetValue(eSupportType.HERO, out var hero) ? hero : GlobalType.DefaultUnits[(int)eSupportType.HERO];

    /// <summary>The record's <c>BuyedCartrigeCount</c>.</summary>
    public static Func<int> BuyedCartrigeCount = () => USER.FindData() is { } d ? d.BuyedCartrigeCount : 0;

    /// <summary><c>MEDALINFO.IsGetMedal(type, strIndex)</c>.</summary>
    public static Func<eMedalType, string, bool> IsGetMedal = (type, id) => MEDALINFO.IsGetMedal(type, id);

    /// <summary>The discount timer exists and <c>SaleTimeManager.IsEvent</c> is set.</summary>
    public static Func<bool> IsSaleEvent = () => SaleTimeManager.IsEvent;

    /// <summary><c>SaleTimeManager.SALERATE</c>: the discount in percent during a window.</summary>
    public static int SaleRate = SaleTimeManager.SALERATE;

    /// <summary><c>UserData.GetPlayerLV</c>: the player's level of a unit, 0 when it has none.</summary>
    public static Func<string, decimal> GetPlayerLV = id => RecordHooks.GetPlayerLV(id);

    /// <summary><c>LEVELINFO.GetSkillDatas(level)</c>: level-skill values summed over levels 1 to level.</summary>
    public static Func<int, Dictionary<eLevelSkillType, int>> GetSkillDatas = level => LEVELINFO.GetSkillDatas(level);
}
