/*
 * Stores the dialogue lines of the scenarios and returns those of one scenario in playing order.
 * The table class parses a row of cells into a ScenarioScriptData and files it under the line's
 * own Index, while ScenarioIndex ties the line to its scenario. SCENARIOSCRIPTDATA fetches the
 * table anew on each query, so a missing table gives null, zero or an empty list.
 */
namespace Tarvex;

/// <summary>One line of a scenario.</summary>
public sealed class ScenarioScriptData
{
    public int Index;
    public int ScenarioIndex;
    public int Order;
    public eScenarioScriptType ScenarioScriptType;
    public string CharStringIndex = "";
    public bool IsAlly;
    public string Text = "";
    public string BGImage = "";
    public string L_Image = "";
    public string R_Image = "";
    public bool L_Flip;
    public bool R_Flip;
    public int SelectIndex;
    public bool AutoClick;
    public int BeginScenarioEventGroup;
    public int FinishScenarioEventGroup;
}

public sealed class ScenarioScriptDataTable : DataParser<int, ScenarioScriptData>
{
    public ScenarioScriptDataTable() : base("Data/ScenarioScriptData") { }

    protected override void Parse(string[] cells)
    {
        // The numbers are column positions, so they must change together with the column order of
        // the data.
        var d = new ScenarioScriptData
        {
            Index = ToInt32(cells, 0),
            ScenarioIndex = ToInt32(cells, 1),
            Order = ToInt32(cells, 2),
            ScenarioScriptType = ToEnum<eScenarioScriptType>(cells, 3),
            CharStringIndex = ToString(cells, 4),
            IsAlly = ToBool(cells, 5),
            Text = ToString(cells, 6),
            BGImage = ToString(cells, 7),
            L_Image = ToString(cells, 8),
            R_Image = ToString(cells, 9),
            L_Flip = ToBool(cells, 10),
            R_Flip = ToBool(cells, 11),
            SelectIndex = ToInt32(cells, 12),
            AutoClick = ToBool(cells, 13),
            BeginScenarioEventGroup = ToInt32(cells, 14),
            FinishScenarioEventGroup = ToInt32(cells, 15),
        };
        Add(d.Index, d);
    }
}

/// <summary>Queries over the scenario lines.</summary>
public static class SCENARIOSCRIPTDATA
{
    public static ScenarioScriptDataTable? GetTable() => DataManager.Table<ScenarioScriptDataTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    /// <summary>
    /// Adds one to reach the key: position 4 reads the line whose Index is 5.
    /// </summary>
    public static ScenarioScriptData? GetInfo(int index) => GetTable()?.GetData(index + 1);

    /// <summary>The lines of a scenario by their order.</summary>
    public static List<ScenarioScriptData> FindScript(int scenarioIndex)
    {
        // An unknown scenario yields an empty list, never null, and the list is the caller's to
        // reorder.
        var list = GetTable()?.DataList.FindAll(r => r.ScenarioIndex == scenarioIndex) ?? [];
        // Only the relative size of Order counts, so gaps are fine: 10, 30, 20 plays as 10, 20,
        // 30.
        list.Sort((a, b) => a.Order.CompareTo(b.Order));
        return list;
    }
}
