/*
 * Looks up stage, stage event, enemy substitution, hunt boss and boss behaviour rows. Each class
 * asks DataManager for its table on every call, and most lookups fall back to 0, null or no rows
 * while there is no table. Many answers depend on USER.Record, which holds the selected mode and a
 * separate clear index for each of the two campaigns. The one composed row, the second campaign's
 * last stage, is built from the stage table and then kept. PlayData.InitGame uses these lookups to
 * fix the event of the stage about to run.
 */
namespace Tarvex;

/// <summary>Queries over the stage table.</summary>
public static class STAGEINFO
{
    // The second campaign's last stage, built once per run from rows 37 and 38 and kept through
    // table reloads.
    private static readonly RuntimeLocal<StageInfo?> mBeoLastStageInfo = new();

    public static StageInfoTable? GetTable() => DataManager.Table<StageInfoTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    /// <summary>
    /// Never null, so the queries below can search it without a check and simply find nothing while
    /// the table is missing.
    /// </summary>
    private static List<StageInfo> Rows => GetTable()?.DataList ?? [];

    /// <summary>
    /// In Beo mode the composed last stage hides the table row that has the same Index; other modes
    /// see the plain row.
    /// </summary>
    public static StageInfo? GetData(int key)
    {
        if (USER.Record.SelectedMode == eModeType.Beo && BeoLastStageInfo is { } last && last.Index == key) return last;
        return GetTable()?.GetData(key);
    }

    /// <summary>
    /// Takes a zero-based position while the table keys start at 1: GetInfo(0) reads key 1.
    /// </summary>
    public static StageInfo? GetInfo(int index) => GetData(index + 1);

    /// <summary>The last stage of the second campaign: row 38 with row 37's boss, enemies and escort on its own map.</summary>
    public static StageInfo? BeoLastStageInfo
    {
        // Reads rows 37 and 38 from the table itself. Going through GetData would call this getter
        // again in Beo mode and never end.
        get
        {
            if (mBeoLastStageInfo.Value is { } made) return made;
            var table = GetTable();
            var r37 = table?.GetData(37);
            var r38 = table?.GetData(38);
            // A missing row is not remembered, so a later call tries again once the table holds
            // both rows.
            if (r37 is null || r38 is null) return null;
            // The changes go to a clone because GetData still hands out row 38 itself in the other
            // modes.
            var c = r38.Clone();
            c.BossIndex = r37.BossIndex;
            c.MapType = eMapType.Village02;
            c.MapImg = "ui_mission_bg6";
            // The lists are copied so that changing one on the composed stage leaves row 37 as it
            // was.
            c.EnemyIndexArray = new List<int>(r37.EnemyIndexArray);
            c.EnemyRateArray = new List<int>(r37.EnemyRateArray);
            c.EnemyCoolTimeArray = new List<int>(r37.EnemyCoolTimeArray);
            c.SupportUnitArray = new List<int>(r37.SupportUnitArray);
            c.SupportUnitCountArray = new List<int>(r37.SupportUnitCountArray);
            // From here on each caller gets this same object, so a write to it is seen by them
            // all.
            mBeoLastStageInfo.Value = c;
            return c;
        }
    }

    public static string GetName(eModeType type, StageInfo? info)
    {
        if (info is null) return "";
        return STRING.GET(type == eModeType.Beo ? info.BeoModeName : info.Name, "{0}");
    }

    public static string GetName(StageInfo? info) => GetName(USER.Record.SelectedMode, info);

    /// <summary>
    /// The reward follows the selected mode. With RewardBay 500, Beo pays 1000, Delta pays 1000 or
    /// 500 on its easy setting, and other modes pay 0.
    /// </summary>
    public static long GetRewardBay(StageInfo? info)
    {
        if (info is null) return 0;
        return USER.Record.SelectedMode switch
        {
            eModeType.Beo => info.RewardBay * 2,
            eModeType.Delta => USER.IsDeltaEasyMode ? info.RewardBay : info.RewardBay * 2,
            _ => 0,
        };
    }

    /// <summary>
    /// Hunt gives a fixed 2 whatever the row says, but a null row still gives 0 there.
    /// </summary>
    public static int GetBackupCount(StageInfo? info)
    {
        if (info is null) return 0;
        return USER.Record.SelectedMode switch
        {
            eModeType.Delta => info.BackupCnt,
            eModeType.Beo => info.BeoBackupCnt,
            eModeType.Hunt => 2,
            _ => 0,
        };
    }

    public static bool IsBackupAble()
    {
        int cleared = USER.Record.ClearStageIndex;
        // The +1 takes in the stage after the last cleared one: with 4 cleared, rows up to Index 5
        // count. Only BackupCnt and the main campaign's progress are looked at, whatever mode is
        // selected.
        return Rows.Exists(r => r.Index <= cleared + 1 && r.BackupCnt > 0);
    }

    public static int GetAddSupportCardCount()
    {
        // The tutorial hands out every card so the guide can show each one.
        if (TutorialManager.Enable) return 4;
        int cleared = USER.Record.ClearStageIndex;
        // Only stages already cleared count here, without the next one that IsBackupAble includes.
        // PlayData.Init stores the result as the run's card count.
        return Rows.Count(r => r.Index <= cleared && r.UnlockSupportLink);
    }

    /// <summary>True for the newest unlocked card: the card whose slot number equals the unlocked count.</summary>
    public static bool IsUnlockSupportCard(eSupportType supportType) => (int)supportType == GetAddSupportCardCount();

    /// <summary>Heroes unlocked by progress; <c>None</c> gives the main campaign's, then the second's.</summary>
    public static List<int> GetUnlockHeroIndexs(eModeType modeType)
    {
        var list = new List<int>();
        // None enters both blocks, so a hero that both campaigns unlock is listed twice. A mode
        // other than Delta, Beo or None gets an empty list.
        if (modeType is eModeType.Delta or eModeType.None)
        {
            int cleared = USER.Record.ClearStageIndex;
            foreach (var r in Rows)
                if (r.Index <= cleared && r.UnlockHero > 0) list.Add(r.UnlockHero);
        }
        if (modeType is eModeType.Beo or eModeType.None)
        {
            // The second campaign reads the same rows but has its own progress and its own hero
            // column.
            int cleared = USER.Record.ClearBeoStageIndex;
            foreach (var r in Rows)
                if (r.Index <= cleared && r.BeoModeUnlockHero > 0) list.Add(r.BeoModeUnlockHero);
        }
        return list;
    }

    /// <summary>
    /// Searches the main campaign first, then the second, and names the stage only once it is
    /// cleared. Null therefore covers both a hero still locked and one that no stage unlocks.
    /// </summary>
    public static string? GetHeroUnlockStageName(int charIndex)
    {
        int cleared = USER.Record.ClearStageIndex;
        if (Rows.Find(r => r.Index <= cleared && r.UnlockHero == charIndex) is { } delta)
            return STRING.GET(delta.Name, "{0}");
        int beoCleared = USER.Record.ClearBeoStageIndex;
        if (Rows.Find(r => r.Index <= beoCleared && r.BeoModeUnlockHero == charIndex) is { } beo)
            return STRING.GET(beo.BeoModeName, "{0}");
        return null;
    }
}

/// <summary>Queries over the per-stage event table.</summary>
public static class STAGEEVENTDATA
{
    public static StageEventDataTable? GetTable() => DataManager.Table<StageEventDataTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    /// <summary>
    /// Expects the stage's own Index, not a zero-based position as STAGEINFO.GetInfo does. The row
    /// must match the selected mode too, so the same stage can have an event in one mode and none
    /// in another.
    /// </summary>
    public static StageEventData? GetInfo(int stageIndex)
    {
        var mode = USER.Record.SelectedMode;
        return GetTable()?.DataList.Find(r => r.StageInfoIndex == stageIndex && r.ModeType == mode);
    }
}

/// <summary>Queries over the enemy substitution table.</summary>
public static class STAGEENEMYCHANGEDATA
{
    public static StageEnemyChangeDataTable? GetTable() => DataManager.Table<StageEnemyChangeDataTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    public static StageEnemyChangeData? GetInfo(string? stringIndex)
    {
        if (stringIndex is null) return null;
        return GetTable()?.GetData(stringIndex);
    }

    /// <summary>The enemy to spawn in place of <paramref name="stringIndex"/> in the selected mode.</summary>
    public static string GetEnemyIndex(string stringIndex)
    {
        var row = GetInfo(stringIndex);
        // A substitution row applies to one mode only; in the others the enemy keeps its own
        // index.
        if (row is null || row.ModeType != USER.Record.SelectedMode) return stringIndex;
        if (row.ChangeDataArray.Count == 0) return stringIndex;
        // Drawn anew on each call, so two spawns of the same enemy can differ. The draw relies on
        // an exclusive upper bound: three entries give positions 0 to 2.
        return row.ChangeDataArray[Rng.Range(0, row.ChangeDataArray.Count)];
    }
}

/// <summary>Queries over the hunt's boss table.</summary>
public static class HUNTBOSSDATA
{
    public static HuntBossDataTable? GetTable() => DataManager.Table<HuntBossDataTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    public static HuntBossData? GetInfo(string? bossIndex)
    {
        if (bossIndex is null) return null;
        return GetTable()?.GetData(bossIndex);
    }

    /// <summary>A hunt boss drawn by its spawn weight; none when every weight is 0.</summary>
    public static HuntBossData? GetRandInfo()
    {
        var rows = GetTable()?.DataList ?? [];
        // The weights keep the order of the rows, so the position drawn from them is also the
        // position in rows.
        float[] weights = rows.Select(r => (float)r.SpawnRate).ToArray();
        int pick = Util.GetRandomIndexByRate(weights);
        // The range check turns a failed draw, or an empty table, into null.
        return pick >= 0 && pick < rows.Count ? rows[pick] : null;
    }
}

/// <summary>Queries over the boss behaviour table.</summary>
public static class BOSSPATTERNDATA
{
    public static BossPatternDataTable? GetTable() => DataManager.Table<BossPatternDataTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    public static BossPatternData? GetInfo(string? bossStrIndex)
    {
        if (bossStrIndex is null) return null;
        return GetTable()?.DataList.Find(r => r.BossStrIndex == bossStrIndex);
    }

    /// <summary>
    /// Takes a zero-based position, so 0 reads key 1, while the overload above searches by the
    /// boss's string index.
    /// </summary>
    public static BossPatternData? GetInfo(int index) => GetTable()?.GetData(index + 1);
}
