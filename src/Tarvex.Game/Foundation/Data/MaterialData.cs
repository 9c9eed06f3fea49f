/*
 * Loads the material variants of the models and finds them by position or by animation name and
 * material number. Each row becomes one record while the table is constructed, and a row that
 * can't be read empties the table.
 */
namespace Tarvex;

/// <summary>A material variant of a model with its aim point, bar anchor and hit boxes.</summary>
public sealed class MaterialData
{
    public int Index;
    public string AnimName = "";
    public int MaterialIndex;
    public string MainMaterial = "";
    public List<eCharPartType> PartTypeArray = new();
    public string PartMaterial = "";
    public Vector3 TargetPos;
    public Vector3 ProgressPos;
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
        // The three list columns split at '&' and drop empty pieces, so an empty cell gives an
        // empty list rather than a failed row. Part names must match the enum's member names
        // exactly, case included.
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

/// <summary>Queries over the material table.</summary>
public static class MATERIALDATA
{
    public static MaterialDataTable? GetTable() => DataManager.Table<MaterialDataTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    /// <summary>
    /// Takes a position counted from 0, while the keys are looked up from 1: index 0 reads key 1.
    /// </summary>
    public static MaterialData? GetInfo(int index) => GetTable()?.GetData(index + 1);

    /// <summary>
    /// Scans in file order and returns the first row matching both values; a null name matches no
    /// row.
    /// </summary>
    public static MaterialData? GetInfo(string? animName, int materialIndex)
        => GetTable()?.DataList.Find(r => r.AnimName == animName && r.MaterialIndex == materialIndex);
}
