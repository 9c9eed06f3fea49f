/*
 * Supplies the card limits and the boss-phase event for a stage in the selected mode. The table
 * class parses and stores the rows, and STAGEEVENTDATA finds the one that fits both the stage and
 * the mode in the player's record.
 */
namespace Tarvex;

/// <summary>Per-stage card limits and the event the go-boss phase may start.</summary>
public sealed class StageEventData
{
    public int StageInfoIndex;
    public eModeType ModeType;
    public int SupportCardMax;
    public int HeroCardMax;
    public eStageEventType StageEventType;
    public int StageEventValue;
}

public sealed class StageEventDataTable : DataParser<int, StageEventData>
{
    public StageEventDataTable() : base("Data/StageEventData") { }

    protected override bool Guarded => true;

    protected override void Parse(string[] cells)
    {
        var d = new StageEventData
        {
            StageInfoIndex = ToInt32(cells, 0),
            ModeType = ToEnum<eModeType>(cells, 1),
            SupportCardMax = ToInt32(cells, 2),
            HeroCardMax = ToInt32(cells, 3),
            StageEventType = ToEnum<eStageEventType>(cells, 4),
            StageEventValue = ToInt32(cells, 5),
        };
        Add(d.StageInfoIndex, d);
    }
}

/// <summary>Queries over the per-stage event table.</summary>
public static class STAGEEVENTDATA
{
    public static StageEventDataTable? GetTable() => DataManager.Table<StageEventDataTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    /// <summary>
    /// Compares the stage's own number with no added one. It scans the rows because the table key
    /// leaves out the mode, and gives null when no row fits both.
    /// </summary>
    public static StageEventData? GetInfo(int stageIndex)
    {
        var mode = USER.Record.SelectedMode;
        return GetTable()?.DataList.Find(r => r.StageInfoIndex == stageIndex && r.ModeType == mode);
    }
}
