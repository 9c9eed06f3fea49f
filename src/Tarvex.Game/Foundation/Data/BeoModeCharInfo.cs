/*
 * Loads the second campaign's units, keyed by string id, and picks units from them. Parse builds
 * each row from its cells, splitting the grade lists at '&'. BEOMODECHARINFO looks a unit up by
 * id, draws a random hero or finds the unit for a support type; the last two go by CharSelectType.
 */
namespace Tarvex;

/// <summary>A unit of the second campaign and the character row it takes its combat values from.</summary>
public sealed class BeoModeCharInfo
{
    public string CharStringIndex = "";
    public string CopyData = "";
    public bool UseGrade;
    public List<string> GradeNameArray = new();
    public List<int> GradeMaterialArray = new();
    public List<int> GradePartArray = new();
    public eCharSelectType CharSelectType;
}

public sealed class BeoModeCharInfoTable : DataParser<string, BeoModeCharInfo>
{
    public BeoModeCharInfoTable() : base("Data/BeoModeCharInfo") { }

    protected override bool Guarded => true;

    protected override void Parse(string[] cells)
    {
        var d = new BeoModeCharInfo
        {
            CharStringIndex = ToString(cells, 0),
            CopyData = ToString(cells, 1),
            UseGrade = ToBool(cells, 2),
            GradeNameArray = ToStringArray(cells, 3, '&'),
            GradeMaterialArray = ToInt32Array(cells, 4, '&'),
            GradePartArray = ToInt32Array(cells, 5, '&'),
            CharSelectType = ToEnum<eCharSelectType>(cells, 6),
        };
        Add(d.CharStringIndex, d);
    }
}

/// <summary>Queries over the second campaign's unit table.</summary>
public static class BEOMODECHARINFO
{
    public static BeoModeCharInfoTable? GetTable() => DataManager.Table<BeoModeCharInfoTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    public static BeoModeCharInfo? GetInfo(string? stringIndex)
    {
        if (stringIndex is null) return null;
        return GetTable()?.GetData(stringIndex);
    }

    /// <summary>
    /// Null when the id is null or unknown, or the table is absent.
    /// </summary>
    public static string? GetCopyData(string? stringIndex) => GetInfo(stringIndex)?.CopyData;

    public static string? GetRandHero()
    {
        // Rows marked MAIN are the heroes. An absent table becomes an empty list, so both cases
        // leave through the null return before a random index is drawn.
        var heroes = GetTable()?.DataList.FindAll(r => r.CharSelectType == eCharSelectType.MAIN) ?? [];
        if (heroes.Count == 0) return null;
        return heroes[Rng.Range(0, heroes.Count)].CharStringIndex;
    }

    public static string? GetSupport(eSupportType type)
    {
        // Rows store a eCharSelectType, so the support type is converted before comparing. The
        // first row in table order wins, and later rows with the same slot are never returned.
        var slot = Util.SupportToCharSelect(type);
        return GetTable()?.DataList.Find(r => r.CharSelectType == slot)?.CharStringIndex;
    }
}
