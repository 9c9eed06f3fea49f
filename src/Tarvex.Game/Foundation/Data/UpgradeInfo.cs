namespace Tarvex;

/// <summary>The price of one weapon upgrade level, in millions of Bay.</summary>
public sealed class UpgradeInfo
{
    public int Level;
    public int Price;
}

public sealed class UpgradeInfoTable : DataParser<int, UpgradeInfo>
{
    public UpgradeInfoTable() : base("Data/UpgradeInfo") { }

    protected override void Parse(string[] cells)
    {
        var d = new UpgradeInfo
        {
            Level = ToInt32(cells, 0),
            Price = ToInt32(cells, 1),
        };
        Add(d.Level, d);
    }
}

/// <summary>Queries over the weapon upgrade price table.</summary>
public static class UPGRADEINFO
{
    public static UpgradeInfoTable? GetTable() => DataManager.Table<UpgradeInfoTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    public static UpgradeInfo? GetInfo(int level) => GetTable()?.GetData(level);

    public static long GetPrice(int level) => GetInfo(level) is { } row ? Util.ConvertMillion(row.Price) : 0;

    /// <summary>The damage the hero's upgrades add; only Delta's easy setting has upgrades.</summary>
    public static int GetUpgradeDMG(string charSTRIndex) => USER.IsDeltaEasyMode ? USER.Record.GetPlayerUpgrade(charSTRIndex) : 0;
}
