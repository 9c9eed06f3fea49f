/*
 * Swaps an enemy for a randomly drawn replacement when the selected mode has a substitution for
 * it. Rows are parsed into a table keyed by the enemy's string index; GetEnemyIndex looks the row
 * up, checks its mode and draws from its list.
 */
namespace Tarvex;

/// <summary>A per-mode substitution of one enemy kind.</summary>
public sealed class StageEnemyChangeData
{
    public string CharStringIndex = "";
    public eModeType ModeType;
    public List<string> ChangeDataArray = new();
}

public sealed class StageEnemyChangeDataTable : DataParser<string, StageEnemyChangeData>
{
    public StageEnemyChangeDataTable() : base("Data/StageEnemyChangeData") { }

    protected override bool Guarded => true;

    protected override void Parse(string[] cells)
    {
        var d = new StageEnemyChangeData
        {
            CharStringIndex = ToString(cells, 0),
            ModeType = ToEnum<eModeType>(cells, 1),
            ChangeDataArray = ToStringArray(cells, 2, '&'),
        };
        // The mode is not part of the key, which is why GetEnemyIndex compares it after the
        // lookup.
        Add(d.CharStringIndex, d);
    }
}

/// <summary>Queries over the enemy substitution table.</summary>
public static class STAGEENEMYCHANGEDATA
{
    public static StageEnemyChangeDataTable? GetTable() => DataManager.Table<StageEnemyChangeDataTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    public static StageEnemyChangeData? GetInfo(string? stringIndex)
    {
        if (stringIndex is null) return null;
        return GetTable()?.GetData(stringIndex);
    }

    /// <summary>The enemy to spawn in place of <paramref name="stringIndex"/> in the selected mode.</summary>
    public static string GetEnemyIndex(string stringIndex)
    {
        var row = GetInfo(stringIndex);
        // No row, or a row for another mode, leaves the enemy as it was.
        if (row is null || row.ModeType != USER.Record.SelectedMode) return stringIndex;
        if (row.ChangeDataArray.Count == 0) return stringIndex;
        // The draw is over positions, so a name listed twice takes up two of them.
        return row.ChangeDataArray[Rng.Range(0, row.ChangeDataArray.Count)];
    }
}
