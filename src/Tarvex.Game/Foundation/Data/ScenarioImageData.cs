namespace Tarvex;

/// <summary>Where a portrait image sits on the design screen.</summary>
public sealed class ScenarioImageData
{
    public string Image = "";
    public int X;
    public int Y;
}

public sealed class ScenarioImageDataTable : DataParser<string, ScenarioImageData>
{
    public ScenarioImageDataTable() : base("Data/ScenarioImageData") { }

    protected override bool Guarded => true;

    protected override void Parse(string[] cells)
    {
        var d = new ScenarioImageData
        {
            Image = ToString(cells, 0),
            X = ToInt32(cells, 1),
            Y = ToInt32(cells, 2),
        };
        Add(d.Image, d);
    }
}

/// <summary>Queries over the portrait positions.</summary>
public static class SCENARIOIMAGEDATA
{
    public static ScenarioImageDataTable? GetTable() => DataManager.Table<ScenarioImageDataTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    public static ScenarioImageData? GetInfo(string? image)
    {
        if (image is null) return null;
        return GetTable()?.GetData(image);
    }

    /// <summary>The portrait's place: mirrored across the 1280-wide design screen on the right side.</summary>
    public static Vector3 GetPos(string? image, bool isLeft)
    {
        var row = GetInfo(image);
        if (row is null) return Vector3.Zero;
        return isLeft ? new Vector3(row.X, -row.Y, 0) : new Vector3(1280 - row.X, -row.Y, 0);
    }
}
