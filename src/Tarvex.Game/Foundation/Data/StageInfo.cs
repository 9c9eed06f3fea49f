/*
 * Holds the stage table and answers what a stage is called, pays and unlocks, given the player's
 * mode and progress. StageInfoTable parses the rows and STAGEINFO queries them, reading the
 * selected mode and the cleared stage numbers from USER.Record. The main campaign and the second
 * one (Beo) share the same rows but use different columns and separate progress counters. One Beo
 * stage is not a plain row: it is assembled from two rows on first use, cached, and returned by
 * GetData in place of the stored one.
 */
namespace Tarvex;

/// <summary>One operation of the game: a row of the stage table, fields in column order.</summary>
public sealed class StageInfo
{
    public int Index;
    public int MainIndex;
    public int SubIndex;
    public string Name = "";
    public string BeoModeName = "";
    public eBGMType BGMType;
    public int BossIndex;
    public eCharGradeType BossGradeType;
    public bool BossTag;
    public string BeoModeBossIndex = "";
    public List<int> EnemyIndexArray = new();
    public List<int> EnemyRateArray = new();
    public List<int> EnemyCoolTimeArray = new();
    public List<int> SupportUnitArray = new();
    public List<int> SupportUnitCountArray = new();
    public eMapType MapType;
    public string MapImg = "";
    public bool UnlockSupportLink;
    public int UnlockHero;
    public int BeoModeUnlockHero;
    public float SpawnTimeMin;
    public float SpawnTimeMax;
    public int BulletItemRate;
    public int BackupCnt;
    public int BeoBackupCnt;
    public long RewardBay;
    public int InsuaranceEventRate;

    /// <summary>A copy with lists of its own, for stages built at run time from a row.</summary>
    public StageInfo Clone()
    {
        // MemberwiseClone copies only the references to the lists, so without the lines below the
        // copy and the row would share them. A list field added to the class needs its own line
        // here.
        var c = (StageInfo)MemberwiseClone();
        c.EnemyIndexArray = new List<int>(EnemyIndexArray);
        c.EnemyRateArray = new List<int>(EnemyRateArray);
        c.EnemyCoolTimeArray = new List<int>(EnemyCoolTimeArray);
        c.SupportUnitArray = new List<int>(SupportUnitArray);
        c.SupportUnitCountArray = new List<int>(SupportUnitCountArray);
        return c;
    }
}

public sealed class StageInfoTable : DataParser<int, StageInfo>
{
    public StageInfoTable() : base("Data/StageInfo") { }

    protected override bool Guarded => true;

    protected override void Parse(string[] cells)
    {
        // Columns are read by position, and the '&' columns become lists. The enemy, rate and
        // cool-time lists come from separate cells, so their lengths are set independently.
        var d = new StageInfo
        {
            Index = ToInt32(cells, 0),
            MainIndex = ToInt32(cells, 1),
            SubIndex = ToInt32(cells, 2),
            Name = ToString(cells, 3),
            BeoModeName = ToString(cells, 4),
            BGMType = ToEnum<eBGMType>(cells, 5),
            BossIndex = ToInt32(cells, 6),
            BossGradeType = ToEnum<eCharGradeType>(cells, 7),
            BossTag = ToBool(cells, 8),
            BeoModeBossIndex = ToString(cells, 9),
            EnemyIndexArray = ToInt32Array(cells, 10, '&'),
            EnemyRateArray = ToInt32Array(cells, 11, '&'),
            EnemyCoolTimeArray = ToInt32Array(cells, 12, '&'),
            SupportUnitArray = ToInt32Array(cells, 13, '&'),
            SupportUnitCountArray = ToInt32Array(cells, 14, '&'),
            MapType = ToEnum<eMapType>(cells, 15),
            MapImg = ToString(cells, 16),
            UnlockSupportLink = ToBool(cells, 17),
            UnlockHero = ToInt32(cells, 18),
            BeoModeUnlockHero = ToInt32(cells, 19),
            SpawnTimeMin = ToFloat(cells, 20),
            SpawnTimeMax = ToFloat(cells, 21),
            BulletItemRate = ToInt32(cells, 22),
            BackupCnt = ToInt32(cells, 23),
            BeoBackupCnt = ToInt32(cells, 24),
            RewardBay = ToInt64(cells, 25),
            InsuaranceEventRate = ToInt32(cells, 26),
        };
        Add(d.Index, d);
    }
}

/// <summary>Queries over the stage table.</summary>
public static class STAGEINFO
{
    // The second campaign's last stage, built once per run from rows 37 and 38 and kept through
    // table reloads.
    private static readonly RuntimeLocal<StageInfo?> mBeoLastStageInfo = new();

    public static StageInfoTable? GetTable() => DataManager.Table<StageInfoTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    private static List<StageInfo> Rows => GetTable()?.DataList ?? [];

    /// <summary>
    /// Looks a stage up by its Index. In Beo mode the assembled last stage takes precedence over
    /// the row with the same Index; in other modes that key returns the plain row.
    /// </summary>
    public static StageInfo? GetData(int key)
    {
        if (USER.Record.SelectedMode == eModeType.Beo && BeoLastStageInfo is { } last && last.Index == key) return last;
        return GetTable()?.GetData(key);
    }

    /// <summary>
    /// Takes a zero-based position: GetInfo(37) asks for key 38, which in Beo mode is the assembled
    /// stage.
    /// </summary>
    public static StageInfo? GetInfo(int index) => GetData(index + 1);

    /// <summary>The last stage of the second campaign: row 38 with row 37's boss, enemies and escort on its own map.</summary>
    public static StageInfo? BeoLastStageInfo
    {
        get
        {
            // Later calls return this same object, so a change made to it by a caller is seen by
            // the others.
            if (mBeoLastStageInfo.Value is { } made) return made;
            var table = GetTable();
            var r37 = table?.GetData(37);
            var r38 = table?.GetData(38);
            // Nothing is cached here, so a call made before the table is available does not stop a
            // later one from building the stage.
            if (r37 is null || r38 is null) return null;
            // Works on a clone so that row 38 stays intact for the main campaign. What is not
            // overwritten below, such as Index, names and reward, remains row 38's.
            var c = r38.Clone();
            c.BossIndex = r37.BossIndex;
            c.MapType = eMapType.Village02;
            c.MapImg = "ui_mission_bg6";
            // Copied again rather than assigned, so the built stage does not share lists with row
            // 37.
            c.EnemyIndexArray = new List<int>(r37.EnemyIndexArray);
            c.EnemyRateArray = new List<int>(r37.EnemyRateArray);
            c.EnemyCoolTimeArray = new List<int>(r37.EnemyCoolTimeArray);
            c.SupportUnitArray = new List<int>(r37.SupportUnitArray);
            c.SupportUnitCountArray = new List<int>(r37.SupportUnitCountArray);
            mBeoLastStageInfo.Value = c;
            return c;
        }
    }

    /// <summary>
    /// Beo reads its own name column and the other modes share the main one. The column holds a
    /// text key that STRING.GET resolves; a null stage gives an empty name.
    /// </summary>
    public static string GetName(eModeType type, StageInfo? info)
    {
        if (info is null) return "";
        return STRING.GET(type == eModeType.Beo ? info.BeoModeName : info.Name, "{0}");
    }

    public static string GetName(StageInfo? info) => GetName(USER.Record.SelectedMode, info);

    /// <summary>
    /// Pays the base amount or double it. With a RewardBay of 500, Beo pays 1000, Delta 1000, and
    /// Delta in easy mode 500; modes not listed, or a null stage, pay 0.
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
    /// Delta and Beo read their own columns, while Hunt has a fixed 2 whatever the row says. Other
    /// modes get none.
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
        // The added one includes the stage after the last cleared: with 4 cleared, a backup first
        // offered in stage 5 already counts. Only the main campaign's progress and column are
        // looked at.
        return Rows.Exists(r => r.Index <= cleared + 1 && r.BackupCnt > 0);
    }

    /// <summary>
    /// Counts the cleared main-campaign stages that unlock a support card. If stages 3 and 7 carry
    /// the flag and 5 is cleared, the count is 1, and IsUnlockSupportCard is true for the card
    /// numbered 1.
    /// </summary>
    public static int GetAddSupportCardCount()
    {
        // The tutorial hands out every card so the guide can show each one.
        if (TutorialFlags.Enable) return 4;
        int cleared = USER.Record.ClearStageIndex;
        return Rows.Count(r => r.Index <= cleared && r.UnlockSupportLink);
    }

    /// <summary>True for the newest unlocked card: the card whose slot number equals the unlocked count.</summary>
    public static bool IsUnlockSupportCard(eSupportType supportType) => (int)supportType == GetAddSupportCardCount();

    /// <summary>Heroes unlocked by progress; <c>None</c> gives the main campaign's, then the second's.</summary>
    public static List<int> GetUnlockHeroIndexs(eModeType modeType)
    {
        // Heroes are listed in row order within a campaign, and duplicates are kept: with None, a
        // hero named in both columns appears twice.
        var list = new List<int>();
        if (modeType is eModeType.Delta or eModeType.None)
        {
            int cleared = USER.Record.ClearStageIndex;
            // A hero number of 0 or less means the stage unlocks nobody.
            foreach (var r in Rows)
                if (r.Index <= cleared && r.UnlockHero > 0) list.Add(r.UnlockHero);
        }
        if (modeType is eModeType.Beo or eModeType.None)
        {
            int cleared = USER.Record.ClearBeoStageIndex;
            foreach (var r in Rows)
                if (r.Index <= cleared && r.BeoModeUnlockHero > 0) list.Add(r.BeoModeUnlockHero);
        }
        return list;
    }

    /// <summary>
    /// Names the cleared stage that unlocked the hero. The main campaign is searched first, so it
    /// wins if both unlock the same hero; null means no cleared stage does.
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
