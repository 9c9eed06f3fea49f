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
