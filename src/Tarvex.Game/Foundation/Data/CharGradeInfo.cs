/*
 * Loads the per-grade values of each unit and answers what a unit's name, material, part, damage
 * or health is at a given grade. Parse stores one record per unit under its string key. The
 * getters share one rule: the grade number minus 1 is the list position, and the caller's default
 * is used when the record, list or entry is missing. GetRandomGrade is separate from the table and
 * only draws a grade.
 */
namespace Tarvex;

/// <summary>Per-grade adjustments of one unit; each array holds entry 0 for grade A and entry 1 for grade S.</summary>
public sealed class CharGradeInfo
{
    public string CharStringIndex = "";
    public List<string> NameArray = new();
    public List<int> MaterialArray = new();
    public List<int> PartArray = new();
    public List<int> DMGArray = new();
    public List<int> HPArray = new();
    public List<int> SpeedArray = new();

    /// <summary>
    /// Copies each list as well, so that editing the clone's entries leaves the source record
    /// unchanged. A new list field must be copied the same way.
    /// </summary>
    public CharGradeInfo Clone() => new()
    {
        CharStringIndex = CharStringIndex,
        NameArray = new List<string>(NameArray),
        MaterialArray = new List<int>(MaterialArray),
        PartArray = new List<int>(PartArray),
        DMGArray = new List<int>(DMGArray),
        HPArray = new List<int>(HPArray),
        SpeedArray = new List<int>(SpeedArray),
    };
}

public sealed class CharGradeInfoTable : DataParser<string, CharGradeInfo>
{
    public CharGradeInfoTable() : base("Data/CharGradeInfo") { }

    protected override bool Guarded => true;

    protected override void Parse(string[] cells)
    {
        var d = new CharGradeInfo
        {
            CharStringIndex = ToString(cells, 0),
            NameArray = ToStringArray(cells, 1, '&'),
            MaterialArray = ToInt32Array(cells, 2, '&'),
            PartArray = ToInt32Array(cells, 3, '&'),
            DMGArray = ToInt32Array(cells, 4, '&'),
            HPArray = ToInt32Array(cells, 5, '&'),
            SpeedArray = ToInt32Array(cells, 6, '&'),
        };
        Add(d.CharStringIndex, d);
    }
}

/// <summary>Queries over the grade table.</summary>
public static class CHARGRADEINFO
{
    public static CharGradeInfoTable? GetTable() => DataManager.Table<CharGradeInfoTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    public static CharGradeInfo? GetInfo(string? stringIndex)
    {
        if (string.IsNullOrEmpty(stringIndex)) return null;
        // Scans the rows and returns the first match, or null when the table or the key is
        // missing.
        return GetTable()?.DataList.Find(r => r.CharStringIndex == stringIndex);
    }

    public static string GetName(CharGradeInfo? info, eCharGradeType gradeType, string defaultValue)
    {
        // Without a record there is no unit key to pass to Util.GetCharName, so the default name
        // key is looked up directly.
        if (info is null) return STRING.GET(defaultValue, "{0}");
        int i = (int)gradeType - 1;
        string key = i >= 0 && i < info.NameArray.Count ? info.NameArray[i] : defaultValue;
        return Util.GetCharName(info.CharStringIndex, key);
    }

    public static string GetName(string? stringIndex, eCharGradeType gradeType, string defaultValue) => GetName(GetInfo(stringIndex), gradeType, defaultValue);

    public static int GetMaterial(CharGradeInfo? info, eCharGradeType gradeType, int defaultValue) => Entry(info?.MaterialArray, gradeType, defaultValue);

    public static int GetPart(CharGradeInfo? info, eCharGradeType gradeType, int defaultValue) => Entry(info?.PartArray, gradeType, defaultValue);

    public static int GetDMG(CharGradeInfo? info, eCharGradeType gradeType, int defaultValue) => Entry(info?.DMGArray, gradeType, defaultValue);

    public static int GetHP(CharGradeInfo? info, eCharGradeType gradeType, int defaultValue) => Entry(info?.HPArray, gradeType, defaultValue);

    /// <summary>
    /// With a list of 10 and 25, grade A (1) reads position 0 and gives 10, and S (2) gives 25.
    /// Normal (0) becomes -1 and gives the default, as does a list too short for the grade.
    /// </summary>
    private static int Entry(List<int>? list, eCharGradeType gradeType, int defaultValue)
    {
        int i = (int)gradeType - 1;
        return list is not null && i >= 0 && i < list.Count ? list[i] : defaultValue;
    }

    /// <summary>A random grade: 90/9/1 for Normal/A/S, 0/80/20 for a VIP.</summary>
    public static eCharGradeType GetRandomGrade()
    {
        // A weight's position is the number of its grade, so the order must stay Normal, A, S.
        // Both sets add up to 100.
        float[] weights = USER.IsVIP ? [0f, 80f, 20f] : [90f, 9f, 1f];
        int pick = Util.GetRandomIndexByRate(weights);
        // "No pick" (a draw of exactly the total) would be a grade beyond S: take the last one.
        return (eCharGradeType)Math.Clamp(pick, 0, weights.Length - 1);
    }
}
