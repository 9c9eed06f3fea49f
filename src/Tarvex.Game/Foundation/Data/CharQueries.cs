/*
 * Answers questions about units, their grades and the second campaign's units from three design
 * tables. The three static classes hold no rows themselves: each call goes through DataManager, so
 * results follow a table rebuild and turn into null, 0, an empty list or a default when the table
 * is absent. Character and grade rows are found by scanning for their string key, while
 * second-campaign rows are fetched by key directly. The random picks are the only answers that
 * vary for the same data and player record.
 */
namespace Tarvex;

/// <summary>Queries over the character table.</summary>
public static class CHARINFO
{
    public static CharInfoTable? GetTable() => DataManager.Table<CharInfoTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    private static List<CharInfo> Rows => GetTable()?.DataList ?? [];

    /// <summary>
    /// The flag says how the caller counts: 4 means key 5 when counting from 0, and key 4
    /// otherwise.
    /// </summary>
    public static CharInfo? GetInfo(int index, bool useZeroIndex) => GetTable()?.GetData(useZeroIndex ? index + 1 : index);

    public static CharInfo? GetInfo(string? stringIndex)
    {
        if (string.IsNullOrEmpty(stringIndex)) return null;
        return Rows.Find(r => r.StringIndex == stringIndex);
    }

    /// <summary>A second-campaign unit: the row of <paramref name="stringIndex"/> with the combat values of <paramref name="copyData"/>.</summary>
    public static CharInfo? GetInfo(string? stringIndex, string? copyData)
    {
        var a = GetInfo(stringIndex);
        var b = GetInfo(copyData);
        // Only a pair of found rows is merged. If just the copy row is missing, the caller gets
        // the table's shared row, which must be left unmodified.
        if (a is null || b is null) return a;
        // Cloning keeps the merged values out of the table. A new combat field has to be added to
        // this list, or the merged unit keeps the base row's value.
        var c = a.Clone();
        c.CharType = b.CharType;
        c.CharSubType = b.CharSubType;
        c.CharSelectType = b.CharSelectType;
        c.CharSelectIndex = b.CharSelectIndex;
        c.HirePrice = b.HirePrice;
        c.Boss_HP = b.Boss_HP;
        c.AI_HP = b.AI_HP;
        c.Speed = b.Speed;
        c.FuryValue = b.FuryValue;
        c.MinRange = b.MinRange;
        c.MaxRange = b.MaxRange;
        c.AI_Range = b.AI_Range;
        c.Boss_HitRate = b.Boss_HitRate;
        c.AI_HitRate = b.AI_HitRate;
        c.Player_HitRate = b.Player_HitRate;
        c.DMG = b.DMG;
        c.AI_RateSec = b.AI_RateSec;
        c.DroneIndex = b.DroneIndex;
        return c;
    }

    public static int GetIndex(string? stringIndex) => GetInfo(stringIndex)?.Index ?? 0;

    public static string? GetIndex(int index) => GetInfo(index, false)?.StringIndex;

    /// <summary>
    /// Gives an empty string for an unknown number, where GetIndex gives null.
    /// </summary>
    public static string GetSTRIndex(int index) => GetInfo(index, false)?.StringIndex ?? "";

    /// <summary>
    /// False for an unknown index, since the pattern fails on null before CharType is read.
    /// </summary>
    public static bool IsCharType(int index, eCharType charType) => GetInfo(index, false) is { } r && r.CharType == charType;

    public static List<CharInfo> GetInfosByType(eCharType type) => Rows.FindAll(r => r.CharType == type);

    /// <summary>The units of a slot already shown to the player, by their lobby sort position.</summary>
    public static List<CharInfo> GetInfosBySelectType(eCharSelectType type)
    {
        int cleared = USER.Record.ClearStageIndex;
        var list = Rows.FindAll(r => r.CharSelectType == type && r.ShowClearStage <= cleared);
        // Sorts the new list made by FindAll, not the table's rows.
        list.Sort((x, y) => x.CharSelectIndex.CompareTo(y.CharSelectIndex));
        return list;
    }

    public static List<CharInfo> GetInfosByShowClearStage(int clearStageIndex) => Rows.FindAll(r => r.ShowClearStage == clearStageIndex);

    public static string GetIcon(CharInfo? info, eSupportType type)
    {
        // A found row's Icon is returned as stored, even when empty; the type decides only when
        // there is no row.
        if (info is not null) return info.Icon;
        return type switch
        {
            eSupportType.INFANTRY => "icon_unit_cat_01",
            eSupportType.TRUCK => "icon_unit_dpv_01",
            eSupportType.TANK => "icon_unit_m1126_01",
            eSupportType.HELICOPTER => "icon_unit_md500_01",
            eSupportType.FIGHTER => "icon_unit_f15e_01",
            eSupportType.HERO => "icon_hero_dail",
            _ => "",
        };
    }

    public static string GetIcon(int index, eSupportType type) => GetIcon(GetInfo(index, false), type);

    public static string GetIcon(string? stringIndex, eSupportType type) => GetIcon(GetInfo(stringIndex), type);

    /// <summary>Money prices are stored in units of 100,000,000; cash prices as they are.</summary>
    public static long GetPrice(string? stringIndex)
    {
        var r = GetInfo(stringIndex);
        if (r is null) return 0;
        // BAY rows hold hundreds of millions, so 25 means 2,500,000,000, more than an int can
        // hold.
        return r.BuyType switch
        {
            eBuyType.BAY => r.BuyPrice * 100_000_000L,
            eBuyType.CASH => r.BuyPrice,
            _ => 0,
        };
    }

    public static string GetBackupImg(string? stringIndex) => GetInfo(stringIndex)?.BackupImg ?? "";
}

/// <summary>Queries over the grade table.</summary>
public static class CHARGRADEINFO
{
    public static CharGradeInfoTable? GetTable() => DataManager.Table<CharGradeInfoTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    public static CharGradeInfo? GetInfo(string? stringIndex)
    {
        if (string.IsNullOrEmpty(stringIndex)) return null;
        return GetTable()?.DataList.Find(r => r.CharStringIndex == stringIndex);
    }

    public static string GetName(CharGradeInfo? info, eCharGradeType gradeType, string defaultValue)
    {
        if (info is null) return STRING.GET(defaultValue, "{0}");
        int i = (int)gradeType - 1;
        // Normal gives -1 and so uses the default key, as does a grade beyond the end of
        // NameArray.
        string key = i >= 0 && i < info.NameArray.Count ? info.NameArray[i] : defaultValue;
        return Util.GetCharName(info.CharStringIndex, key);
    }

    public static string GetName(string? stringIndex, eCharGradeType gradeType, string defaultValue) => GetName(GetInfo(stringIndex), gradeType, defaultValue);

    public static int GetMaterial(CharGradeInfo? info, eCharGradeType gradeType, int defaultValue) => Entry(info?.MaterialArray, gradeType, defaultValue);

    public static int GetPart(CharGradeInfo? info, eCharGradeType gradeType, int defaultValue) => Entry(info?.PartArray, gradeType, defaultValue);

    public static int GetDMG(CharGradeInfo? info, eCharGradeType gradeType, int defaultValue) => Entry(info?.DMGArray, gradeType, defaultValue);

    public static int GetHP(CharGradeInfo? info, eCharGradeType gradeType, int defaultValue) => Entry(info?.HPArray, gradeType, defaultValue);

    /// <summary>
    /// A null record reaches this method as a null list, so the four getters need no check of their
    /// own. Grade A reads entry 0 and S entry 1.
    /// </summary>
    private static int Entry(List<int>? list, eCharGradeType gradeType, int defaultValue)
    {
        int i = (int)gradeType - 1;
        return list is not null && i >= 0 && i < list.Count ? list[i] : defaultValue;
    }

    /// <summary>A random grade: 90/9/1 for Normal/A/S, 0/80/20 for a VIP.</summary>
    public static eCharGradeType GetRandomGrade()
    {
        // The drawn position is cast straight to the grade, so reordering the weights would change
        // which grade each one stands for.
        float[] weights = USER.IsVIP ? [0f, 80f, 20f] : [90f, 9f, 1f];
        int pick = Util.GetRandomIndexByRate(weights);
        // "No pick" (a draw of exactly the total) would be a grade beyond S: take the last one.
        return (eCharGradeType)Math.Clamp(pick, 0, weights.Length - 1);
    }
}

/// <summary>Queries over the second campaign's unit table.</summary>
public static class BEOMODECHARINFO
{
    public static BeoModeCharInfoTable? GetTable() => DataManager.Table<BeoModeCharInfoTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    public static BeoModeCharInfo? GetInfo(string? stringIndex)
    {
        if (stringIndex is null) return null;
        return GetTable()?.GetData(stringIndex);
    }

    /// <summary>
    /// Null means either that the unit has no row or that its CopyData is null.
    /// </summary>
    public static string? GetCopyData(string? stringIndex) => GetInfo(stringIndex)?.CopyData;

    public static string? GetRandHero()
    {
        var heroes = GetTable()?.DataList.FindAll(r => r.CharSelectType == eCharSelectType.MAIN) ?? [];
        // An empty list must leave here, because there would be no element to index. Otherwise
        // each MAIN row has the same chance.
        if (heroes.Count == 0) return null;
        return heroes[Rng.Range(0, heroes.Count)].CharStringIndex;
    }

    public static string? GetSupport(eSupportType type)
    {
        // Rows are classed by select type, so the support type is converted first. If several rows
        // share the slot, the first in table order wins; with none, the result is null.
        var slot = Util.SupportToCharSelect(type);
        return GetTable()?.DataList.Find(r => r.CharSelectType == slot)?.CharStringIndex;
    }
}
