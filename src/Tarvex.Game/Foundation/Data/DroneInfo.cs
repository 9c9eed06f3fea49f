/*
 * Reads the drone table into records keyed by their first cell. Constructing the table loads it,
 * and the static queries ask DataManager for it, answering 0 or null when there is none.
 */
namespace Tarvex;

/// <summary>A companion drone: a row of the drone table.</summary>
public sealed class DroneInfo
{
    public int Index;
    public string Name = "";
    public eDroneType DroneType;
    public string PrefabName = "";
    public float Size;
    public List<int> ValueArray = new();
}

public sealed class DroneInfoTable : DataParser<int, DroneInfo>
{
    public DroneInfoTable() : base("Data/DroneInfo") { }

    protected override void Parse(string[] cells)
    {
        // Cells are read by position. ValueArray splits at '&', so "5&10" gives 5 and 10; an empty
        // cell fails the number parse, and that one bad row leaves the whole table empty.
        var d = new DroneInfo
        {
            Index = ToInt32(cells, 0),
            Name = ToString(cells, 1),
            DroneType = ToEnum<eDroneType>(cells, 2),
            PrefabName = ToString(cells, 3),
            Size = ToFloat(cells, 4),
            ValueArray = ToInt32Array(cells, 5, '&'),
        };
        Add(d.Index, d);
    }
}

/// <summary>Queries over the drone table.</summary>
public static class DRONEINFO
{
    public static DroneInfoTable? GetTable() => DataManager.Table<DroneInfoTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    public static DroneInfo? GetInfo(int index) => GetTable()?.GetData(index);
}
