namespace Tarvex;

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
