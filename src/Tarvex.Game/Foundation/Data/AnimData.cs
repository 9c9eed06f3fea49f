namespace Tarvex;

/// <summary>A named node of a model.</summary>
public sealed class AnimData
{
    public int Index;
    public string AnimName = "";
    public string Name = "";
    public string NodePath = "";
    public bool RemoveCurve;
    public bool Enable;

    /// <summary>The name the node is registered under: its own (the path's last part) when none is given.</summary>
    public string RegisterName
    {
        get
        {
            if (!string.IsNullOrEmpty(Name)) return Name;
            int slash = NodePath.LastIndexOf('/');
            return slash < 0 ? NodePath : NodePath[(slash + 1)..];
        }
    }
}

public sealed class AnimDataTable : DataParser<int, AnimData>
{
    public AnimDataTable() : base("Data/AnimData") { }

    protected override void Parse(string[] cells)
    {
        var d = new AnimData
        {
            Index = ToInt32(cells, 0),
            AnimName = ToString(cells, 1),
            Name = ToString(cells, 2),
            NodePath = ToString(cells, 3),
            RemoveCurve = ToBool(cells, 4),
            Enable = ToBool(cells, 5),
        };
        Add(d.Index, d);
    }
}

/// <summary>Queries over the model node table.</summary>
public static class ANIMDATA
{
    public static AnimDataTable? GetTable() => DataManager.Table<AnimDataTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    public static AnimData? GetInfo(int index) => GetTable()?.GetData(index + 1);

    public static List<AnimData> GetInfos(string? animName) => GetTable()?.DataList.FindAll(r => r.AnimName == animName) ?? [];
}
