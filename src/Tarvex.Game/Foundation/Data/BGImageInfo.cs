/*
 * Loads the background layers of the maps and answers queries on them. Parse reads sixteen cells
 * by position into a row keyed by its number. BGIMAGEINFO then finds a single layer by position or
 * gathers all layers of one map type, and copes with an absent table by answering 0, null or an
 * empty list.
 */
namespace Tarvex;

/// <summary>One sprite layer of a map's background.</summary>
public sealed class BGImageInfo
{
    public int Index;
    public eMapType MapType;
    public string SC = "";
    public string Sprite = "";
    public string SortingLayer = "";
    public int SortingOrder;
    public Vector3 Size;
    public Vector3 Pos;
    public Vector3 Scale;
    public bool IsTile;
    public bool IsFlip;
    public Color Color;
    public float Depth;
    public int LoopLength;
    public eBGEffectType BGEffectType;
    public Vector3 BGEffectPos;
}

public sealed class BGImageInfoTable : DataParser<int, BGImageInfo>
{
    public BGImageInfoTable() : base("Data/BGImageInfo") { }

    protected override void Parse(string[] cells)
    {
        // Positions 0 to 15 must follow the data's column order.
        var d = new BGImageInfo
        {
            Index = ToInt32(cells, 0),
            MapType = ToEnum<eMapType>(cells, 1),
            SC = ToString(cells, 2),
            Sprite = ToString(cells, 3),
            SortingLayer = ToString(cells, 4),
            SortingOrder = ToInt32(cells, 5),
            Size = ToVector3(cells, 6),
            Pos = ToVector3(cells, 7),
            Scale = ToVector3(cells, 8),
            IsTile = ToBool(cells, 9),
            IsFlip = ToBool(cells, 10),
            Color = ToColor(cells, 11),
            Depth = ToFloat(cells, 12),
            LoopLength = ToInt32(cells, 13),
            BGEffectType = ToEnum<eBGEffectType>(cells, 14),
            BGEffectPos = ToVector3(cells, 15),
        };
        Add(d.Index, d);
    }
}

/// <summary>Queries over the background layer table.</summary>
public static class BGIMAGEINFO
{
    public static BGImageInfoTable? GetTable() => DataManager.Table<BGImageInfoTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    /// <summary>
    /// The argument counts from zero and the keys from one, so GetInfo(0) asks for key 1.
    /// </summary>
    public static BGImageInfo? GetInfo(int index) => GetTable()?.GetData(index + 1);

    /// <summary>
    /// Keeps table order and does not sort by SortingOrder or Depth. The list is new, the rows in
    /// it are shared.
    /// </summary>
    public static List<BGImageInfo> GetInfoList(eMapType mapType) => GetTable()?.DataList.FindAll(r => r.MapType == mapType) ?? [];
}
