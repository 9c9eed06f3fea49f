/*
 * Loads the shop's goods and looks them up by position or by goods type. The table class parses a
 * row, splitting the list columns at '&', and stores it under its Index; SHOPDATA queries that
 * table and answers null, zero or an empty list while there is none.
 */
namespace Tarvex;

/// <summary>Goods of the lobby shop.</summary>
public sealed class ShopData
{
    public int Index;
    public string Name = "";
    public string Desc = "";
    public string Image = "";
    public string BonusImage1 = "";
    public string BonusImage2 = "";
    public List<string> GoodsDescArray = new();
    public bool Only;
    public string IAP_ID = "";
    public eGoodsType GoodsType;
    public long CashPrice;
    public long BayPrice;
    /// <summary>
    /// The reward types and their amounts are split from separate cells, so the two lists are only
    /// as long as their own cells make them.
    /// </summary>
    public List<eGoodsRewardType> RewardTypeArray = new();
    public List<long> RewardValueArray = new();
}

public sealed class ShopDataTable : DataParser<int, ShopData>
{
    public ShopDataTable() : base("Data/ShopData") { }

    protected override void Parse(string[] cells)
    {
        var d = new ShopData
        {
            Index = ToInt32(cells, 0),
            Name = ToString(cells, 1),
            Desc = ToString(cells, 2),
            Image = ToString(cells, 3),
            BonusImage1 = ToString(cells, 4),
            BonusImage2 = ToString(cells, 5),
            GoodsDescArray = ToStringArray(cells, 6, '&'),
            Only = ToBool(cells, 7),
            IAP_ID = ToString(cells, 8),
            GoodsType = ToEnum<eGoodsType>(cells, 9),
            CashPrice = ToInt64(cells, 10),
            BayPrice = ToInt64(cells, 11),
            RewardTypeArray = ToEnumArray<eGoodsRewardType>(cells, 12, '&'),
            RewardValueArray = ToInt64Array(cells, 13, '&'),
        };
        Add(d.Index, d);
    }
}

/// <summary>Queries over the shop table.</summary>
public static class SHOPDATA
{
    public static ShopDataTable? GetTable() => DataManager.Table<ShopDataTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    /// <summary>
    /// Position 0 is the row with Index 1, hence the added one.
    /// </summary>
    public static ShopData? GetInfo(int index) => GetTable()?.GetData(index + 1);

    /// <summary>
    /// Keeps the table's row order; the list is new, but its entries are the table's own objects,
    /// so changing one changes the shop data.
    /// </summary>
    public static List<ShopData> GetInfosByGoodsType(eGoodsType type) => GetTable()?.DataList.FindAll(r => r.GoodsType == type) ?? [];
}
