/*
 * Loads the aiming rows, which give a rotation axis and value per string key. Parse fills a row by
 * column position and adds it under its first cell, and ANIMMAIN looks rows up through
 * DataManager.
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
        var d = new AnimMainData
        {
            Index = ToString(cells, 0),
            RotationAxis = ToEnum<eAxisType>(cells, 1),
            RotationValue = ToFloat(cells, 2),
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
    /// A null key is answered with null before the table is asked; a missing table gives null too.
    /// </summary>
    public static AnimMainData? GetInfo(string? index) => index is null ? null : GetTable()?.GetData(index);
}
