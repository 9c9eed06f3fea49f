namespace Tarvex;

/// <summary>The chance of a level gain per hit below a level bound, out of 10,000.</summary>
public sealed class LevelRateInfo
{
    public int Index;
    public decimal MinLevel;
    public int Rate;
}

public sealed class LevelRateInfoTable : DataParser<int, LevelRateInfo>
{
    public LevelRateInfoTable() : base("Data/LevelRateInfo") { }

    protected override void Parse(string[] cells)
    {
        var d = new LevelRateInfo
        {
            Index = ToInt32(cells, 0),
            MinLevel = ToDecimal(cells, 1),
            Rate = ToInt32(cells, 2),
        };
        Add(d.Index, d);
    }
}

/// <summary>Queries over the level-gain chance table.</summary>
public static class LEVELRATEINFO
{
    // The cap as a literal: the same value as GlobalType.PlayerMaxLV, kept apart from it.
    private const decimal MaxLevel = 10m;

    public static LevelRateInfoTable? GetTable() => DataManager.Table<LevelRateInfoTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    public static LevelRateInfo? GetInfo(int index) => GetTable()?.GetData(index + 1);

    /// <summary>The chance out of 10,000 that a hit raises <paramref name="level"/>: the first band whose bound lies above it; 0 at the cap.</summary>
    public static int GetRate(decimal level)
    {
        if (level >= MaxLevel) return 0;
        int total = GetTotal();
        for (int i = 0; i < total; i++)
        {
            if (GetInfo(i) is { } row && row.MinLevel > level) return row.Rate;
        }
        return 0;
    }
}
