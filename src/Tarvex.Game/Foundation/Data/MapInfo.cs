namespace Tarvex;

/// <summary>The width of one battle map.</summary>
public sealed class MapInfo
{
    public eMapType MapType;
    public int Width;
}

public sealed class MapInfoTable : DataParser<eMapType, MapInfo>
{
    public MapInfoTable() : base("Data/MapInfo") { }

    protected override void Parse(string[] cells)
    {
        var d = new MapInfo
        {
            MapType = ToEnum<eMapType>(cells, 0),
            Width = ToInt32(cells, 1),
        };
        Add(d.MapType, d);
    }
}

/// <summary>Queries over the map table.</summary>
public static class MAPINFO
{
    // The design screen's width: the camera's left edge can go no further right than the map's width less one screen.
    private const float ScreenWidth = 1280f;

    public static MapInfoTable? GetTable() => DataManager.Table<MapInfoTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    public static MapInfo? GetInfo(eMapType mapType) => GetTable()?.GetData(mapType);

    /// <summary>The right scroll limit of the current battle's map in design pixels; one screen when the map has no row.</summary>
    public static float GetMapMaxX()
    {
        var mapType = PlayData.CurMapType;
        var row = mapType is { } t ? GetInfo(t) : null;
        return row is null ? ScreenWidth : row.Width - ScreenWidth;
    }
}
