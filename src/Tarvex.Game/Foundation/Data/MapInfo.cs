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

/// <summary>A battle message or a character's speech-balloon line, as a text key.</summary>
public sealed class MsgInfo
{
    public int Index;
    public eMsgType MsgType;
    public string CharStringIndex = "";
    public string Msg = "";
}

public sealed class MsgInfoTable : DataParser<int, MsgInfo>
{
    public MsgInfoTable() : base("Data/MsgInfo") { }

    protected override void Parse(string[] cells)
    {
        var d = new MsgInfo
        {
            Index = ToInt32(cells, 0),
            MsgType = ToEnum<eMsgType>(cells, 1),
            CharStringIndex = ToString(cells, 2),
            Msg = ToString(cells, 3),
        };
        Add(d.Index, d);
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

/// <summary>Queries over the background layer table.</summary>
public static class BGIMAGEINFO
{
    public static BGImageInfoTable? GetTable() => DataManager.Table<BGImageInfoTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    public static BGImageInfo? GetInfo(int index) => GetTable()?.GetData(index + 1);

    public static List<BGImageInfo> GetInfoList(eMapType mapType) => GetTable()?.DataList.FindAll(r => r.MapType == mapType) ?? [];
}

/// <summary>Queries over the message table.</summary>
public static class MSGINFO
{
    public static MsgInfoTable? GetTable() => DataManager.Table<MsgInfoTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    private static List<MsgInfo> Rows => GetTable()?.DataList ?? [];

    public static MsgInfo? GetInfo(int index) => GetTable()?.GetData(index + 1);

    public static MsgInfo? GetInfo(eMsgType type) => Rows.Find(r => r.MsgType == type);

    public static string GetMsg(eMsgType type) => GetInfo(type) is { } row ? STRING.GET(row.Msg, "{0}") : "";

    public static List<MsgInfo> GetCharInfos(eMsgType msgType, string? charStringIndex)
        => Rows.FindAll(r => r.MsgType == msgType && r.CharStringIndex == charStringIndex);

    /// <summary>
    /// A random line of the character other than the one it said last (<paramref name="ignoreIndex"/>,
    /// a position in its lines, which is then set to the line picked).
    /// </summary>
    public static string GetRandomCharMsg(eMsgType msgType, string? charStringIndex, ref int ignoreIndex)
    {
        var lines = GetCharInfos(msgType, charStringIndex);
        var candidates = new List<int>(lines.Count);
        for (int i = 0; i < lines.Count; i++)
        {
            if (i != ignoreIndex) candidates.Add(i);
        }
        if (candidates.Count == 0) return "";
        int pick = candidates[Rng.Range(0, candidates.Count)];
        ignoreIndex = pick;
        return STRING.GET(lines[pick].Msg, "{0}");
    }
}
