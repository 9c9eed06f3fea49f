/*
 * Defines three model tables, each as a row class, a parser and a static query class. A parser's
 * base constructor receives the resource path, and Parse turns one row's cells into an object by
 * column position and adds it under its first column. The query classes fetch the table through
 * DataManager on each call and answer 0, null or an empty list when there is none. Aiming rows are
 * keyed by string, node and material rows by number.
 */
namespace Tarvex;

/// <summary>How a model's upper body turns when it aims.</summary>
public sealed class AnimMainData
{
    public string Index = "";
    public eAxisType RotationAxis;
    public float RotationValue;
}

public sealed class AnimMainDataTable : DataParser<string, AnimMainData>
{
    public AnimMainDataTable() : base("Data/AnimMainData") { }

    protected override void Parse(string[] cells)
    {
        // The numbers are column positions, so a column inserted into the data shifts every later
        // one and must be matched here.
        var d = new AnimMainData
        {
            Index = ToString(cells, 0),
            RotationAxis = ToEnum<eAxisType>(cells, 1),
            RotationValue = ToFloat(cells, 2),
        };
        Add(d.Index, d);
    }
}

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
        // With no Name, a NodePath of "Root/Spine/Head" has its last slash at 10 and yields
        // "Head". A path without a slash gives -1 and is returned whole.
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

/// <summary>A material variant of a model with its aim point, bar anchor and hit boxes.</summary>
public sealed class MaterialData
{
    public int Index;
    public string AnimName = "";
    public int MaterialIndex;
    public string MainMaterial = "";
    /// <summary>
    /// Read from one cell whose entries are separated by '&amp;', as are the two hit box lists
    /// below.
    /// </summary>
    public List<eCharPartType> PartTypeArray = new();
    public string PartMaterial = "";
    public Vector3 TargetPos;
    public Vector3 ProgressPos;
    /// <summary>
    /// Has to match SizeArray in length, or HasHitBoxes turns false and the row counts as having no
    /// hit boxes.
    /// </summary>
    public List<Vector3> CenterArray = new();
    public List<Vector3> SizeArray = new();

    /// <summary>Hit boxes are made only from two non-empty lists of the same length.</summary>
    public bool HasHitBoxes => CenterArray.Count > 0 && CenterArray.Count == SizeArray.Count;
}

public sealed class MaterialDataTable : DataParser<int, MaterialData>
{
    public MaterialDataTable() : base("Data/MaterialData") { }

    protected override void Parse(string[] cells)
    {
        var d = new MaterialData
        {
            Index = ToInt32(cells, 0),
            AnimName = ToString(cells, 1),
            MaterialIndex = ToInt32(cells, 2),
            MainMaterial = ToString(cells, 3),
            PartTypeArray = ToEnumArray<eCharPartType>(cells, 4, '&'),
            PartMaterial = ToString(cells, 5),
            TargetPos = ToVector3(cells, 6),
            ProgressPos = ToVector3(cells, 7),
            CenterArray = ToVector3Array(cells, 8, '&'),
            SizeArray = ToVector3Array(cells, 9, '&'),
        };
        Add(d.Index, d);
    }
}

/// <summary>Queries over the aiming table.</summary>
public static class ANIMMAIN
{
    public static AnimMainDataTable? GetTable() => DataManager.Table<AnimMainDataTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    /// <summary>
    /// The null check comes first because the index serves as the lookup key.
    /// </summary>
    public static AnimMainData? GetInfo(string? index) => index is null ? null : GetTable()?.GetData(index);
}

/// <summary>Queries over the model node table.</summary>
public static class ANIMDATA
{
    public static AnimDataTable? GetTable() => DataManager.Table<AnimDataTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    /// <summary>
    /// Takes a zero-based position while the rows are looked up from key 1: GetInfo(0) asks for key
    /// 1.
    /// </summary>
    public static AnimData? GetInfo(int index) => GetTable()?.GetData(index + 1);

    /// <summary>
    /// Returns a new list in table order, but its elements are the table's own rows, so changing
    /// one changes it for every reader.
    /// </summary>
    public static List<AnimData> GetInfos(string? animName) => GetTable()?.DataList.FindAll(r => r.AnimName == animName) ?? [];
}

/// <summary>Queries over the material table.</summary>
public static class MATERIALDATA
{
    public static MaterialDataTable? GetTable() => DataManager.Table<MaterialDataTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    /// <summary>
    /// Zero-based like the node lookup: position 4 asks for key 5. The overload below compares
    /// MaterialIndex exactly, with no shift.
    /// </summary>
    public static MaterialData? GetInfo(int index) => GetTable()?.GetData(index + 1);

    /// <summary>
    /// Scans the rows and takes the first that matches both values; null when none does.
    /// </summary>
    public static MaterialData? GetInfo(string? animName, int materialIndex)
        => GetTable()?.DataList.Find(r => r.AnimName == animName && r.MaterialIndex == materialIndex);
}
