/*
 * Holds the steps of scripted battle events and hands them out a group at a time. The table class
 * turns one row of cells into a ScenarioEventData stored under its Index, and SCENARIOEVENTDATA
 * reads the table that DataManager currently gives. Without a table its queries answer null, zero
 * or an empty list instead of failing.
 */
namespace Tarvex;

/// <summary>One step of a scripted battle-event group.</summary>
public sealed class ScenarioEventData
{
    public int Index;
    public int Group;
    public int Order;
    public float NextDelay;
    public eScenarioEventType ScenarioEventType;
    public string CharStringIndex = "";
    public int OrderSelect;
    public bool IsAlly;
    public int Speed;
    public float TimeScale;
    public eScenarioMoveTargetType ScenarioMoveTargetType;
    public float MoveTargetRange;
    public int AtkLength;
}

public sealed class ScenarioEventDataTable : DataParser<int, ScenarioEventData>
{
    public ScenarioEventDataTable() : base("Data/ScenarioEventData") { }

    protected override bool Guarded => true;

    /// <summary>
    /// Cells are read by position, so a column inserted in the data shifts the numbers after it
    /// here.
    /// </summary>
    protected override void Parse(string[] cells)
    {
        var d = new ScenarioEventData
        {
            Index = ToInt32(cells, 0),
            Group = ToInt32(cells, 1),
            Order = ToInt32(cells, 2),
            NextDelay = ToFloat(cells, 3),
            ScenarioEventType = ToEnum<eScenarioEventType>(cells, 4),
            CharStringIndex = ToString(cells, 5),
            OrderSelect = ToInt32(cells, 6),
            IsAlly = ToBool(cells, 7),
            Speed = ToInt32(cells, 8),
            TimeScale = ToFloat(cells, 9),
            ScenarioMoveTargetType = ToEnum<eScenarioMoveTargetType>(cells, 10),
            MoveTargetRange = ToFloat(cells, 11),
            AtkLength = ToInt32(cells, 12),
        };
        Add(d.Index, d);
    }
}

/// <summary>Queries over the scripted battle events.</summary>
public static class SCENARIOEVENTDATA
{
    public static ScenarioEventDataTable? GetTable() => DataManager.Table<ScenarioEventDataTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    /// <summary>
    /// Takes a zero-based position while keys run one higher: GetInfo(0) looks up Index 1.
    /// </summary>
    public static ScenarioEventData? GetInfo(int index) => GetTable()?.GetData(index + 1);

    /// <summary>The steps of an event group by their order.</summary>
    public static List<ScenarioEventData> FindEvent(int scenarioEventGroup)
    {
        // FindAll builds a new list, so the sort below leaves the table's own row order alone.
        var list = GetTable()?.DataList.FindAll(r => r.Group == scenarioEventGroup) ?? [];
        // List.Sort is not stable: steps that share an Order may come out in either sequence.
        list.Sort((a, b) => a.Order.CompareTo(b.Order));
        return list;
    }
}
