/*
 * Loads the hunt's bosses, keyed by the text in their first cell, and draws one at random by
 * weight. Rows are parsed while the table is constructed; the static queries then look a boss up
 * by key or walk the rows in file order for the draw.
 */
namespace Tarvex;

/// <summary>A boss of the endless hunt with its escort and pick weight.</summary>
public sealed class HuntBossData
{
    public string BossIndex = "";
    public eCharGradeType GradeType;
    public List<string> SupportUnitArray = new();
    public List<int> SupportUnitCountArray = new();
    public int HuntReward;
    public int SpawnRate;
    public int DMG;
}

public sealed class HuntBossDataTable : DataParser<string, HuntBossData>
{
    public HuntBossDataTable() : base("Data/HuntBossData") { }

    protected override void Parse(string[] cells)
    {
        // An empty escort cell gives a list holding one empty string, while an empty count cell
        // fails the number parse and with it the whole table.
        var d = new HuntBossData
        {
            BossIndex = ToString(cells, 0),
            GradeType = ToEnum<eCharGradeType>(cells, 1),
            SupportUnitArray = ToStringArray(cells, 2, '&'),
            SupportUnitCountArray = ToInt32Array(cells, 3, '&'),
            HuntReward = ToInt32(cells, 4),
            SpawnRate = ToInt32(cells, 5),
            DMG = ToInt32(cells, 6),
        };
        Add(d.BossIndex, d);
    }
}

/// <summary>Queries over the hunt's boss table.</summary>
public static class HUNTBOSSDATA
{
    public static HuntBossDataTable? GetTable() => DataManager.Table<HuntBossDataTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    public static HuntBossData? GetInfo(string? bossIndex)
    {
        // The key lookup throws on a null key, so null is answered here.
        if (bossIndex is null) return null;
        return GetTable()?.GetData(bossIndex);
    }

    /// <summary>A hunt boss drawn by its spawn weight; none when every weight is 0.</summary>
    public static HuntBossData? GetRandInfo()
    {
        var rows = GetTable()?.DataList ?? [];
        // Weights keep the order of the rows, so the index drawn from them also picks the row.
        float[] weights = rows.Select(r => (float)r.SpawnRate).ToArray();
        int pick = Util.GetRandomIndexByRate(weights);
        return pick >= 0 && pick < rows.Count ? rows[pick] : null;
    }
}
