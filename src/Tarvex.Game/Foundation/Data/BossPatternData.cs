/*
 * Loads the boss behaviour table and finds its rows by boss key or by number. Parse turns one line
 * of cells into one record and stores it under its Index. The query class keeps no state: each
 * call asks DataManager for the current table, so a rebuilt table is used at once, and a missing
 * one gives null or a total of 0.
 */
namespace Tarvex;

/// <summary>How one boss enters, moves and shoots.</summary>
public sealed class BossPatternData
{
    public int Index;
    public string BossStrIndex = "";
    public string SpawnAniClip = "";
    public int SpawnXPos;
    public bool DontDestroy;
    public bool DieAniAble;
    public bool FuryModeAble;
    public bool MoveAble;
    public bool AtkAble;
    public bool IsShotPattern;
    public float ShotRateSec;
    /// <summary>
    /// Filled from one cell split on '&amp;', like the three lists below. Their lengths come from
    /// the data, and Parse does not compare the count lists with the delay lists.
    /// </summary>
    public List<int> ShotCountArray = new();
    public List<float> ShotDelayArray = new();
    public List<int> GoBossShotCountArray = new();
    public List<float> GoBossShotDelayArray = new();
    public int ChangeDMG;
    public int ChangeHP;
    public eWeaponItemType SubWeapon;
}

public sealed class BossPatternDataTable : DataParser<int, BossPatternData>
{
    public BossPatternDataTable() : base("Data/BossPatternData") { }

    protected override bool Guarded => true;

    /// <summary>
    /// Cell numbers follow the column order of the data, so a column moved there must be renumbered
    /// here.
    /// </summary>
    protected override void Parse(string[] cells)
    {
        var d = new BossPatternData
        {
            Index = ToInt32(cells, 0),
            BossStrIndex = ToString(cells, 1),
            SpawnAniClip = ToString(cells, 2),
            SpawnXPos = ToInt32(cells, 3),
            DontDestroy = ToBool(cells, 4),
            DieAniAble = ToBool(cells, 5),
            FuryModeAble = ToBool(cells, 6),
            MoveAble = ToBool(cells, 7),
            AtkAble = ToBool(cells, 8),
            IsShotPattern = ToBool(cells, 9),
            ShotRateSec = ToFloat(cells, 10),
            ShotCountArray = ToInt32Array(cells, 11, '&'),
            ShotDelayArray = ToFloatArray(cells, 12, '&'),
            GoBossShotCountArray = ToInt32Array(cells, 13, '&'),
            GoBossShotDelayArray = ToFloatArray(cells, 14, '&'),
            ChangeDMG = ToInt32(cells, 15),
            ChangeHP = ToInt32(cells, 16),
            SubWeapon = ToEnum<eWeaponItemType>(cells, 17),
        };
        Add(d.Index, d);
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
    /// Takes a number counted from 0 and adds 1 to reach the Index key: 0 finds the row with Index
    /// 1.
    /// </summary>
    public static BossPatternData? GetInfo(int index) => GetTable()?.GetData(index + 1);
}
