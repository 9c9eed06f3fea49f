namespace Tarvex;

/// <summary>How a hero that is not bought is obtained.</summary>
public sealed class RewardHeroData
{
    public string RewardHero = "";
    public eHeroRewardType HeroRewardType;
    public int Value;
    public eModeType ModeType;
    public string RewardTextFormat = "";
}

public sealed class RewardHeroDataTable : DataParser<string, RewardHeroData>
{
    public RewardHeroDataTable() : base("Data/RewardHeroData") { }

    protected override bool Guarded => true;

    protected override void Parse(string[] cells)
    {
        var d = new RewardHeroData
        {
            RewardHero = ToString(cells, 0),
            HeroRewardType = ToEnum<eHeroRewardType>(cells, 1),
            Value = ToInt32(cells, 2),
            ModeType = ToEnum<eModeType>(cells, 3),
            RewardTextFormat = ToString(cells, 4),
        };
        Add(d.RewardHero, d);
    }
}

/// <summary>Queries over the reward-hero table.</summary>
public static class REWARDHERODATA
{
    public static RewardHeroDataTable? GetTable() => DataManager.Table<RewardHeroDataTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    public static RewardHeroData? GetInfo(string? heroIndex) => heroIndex is null ? null : GetTable()?.GetData(heroIndex);

    /// <summary>The text that says how the hero is obtained: a shop number, or the name of the stage that awards it.</summary>
    public static string GetRewardText(string? heroIndex)
    {
        var row = GetInfo(heroIndex);
        if (row is null) return "";
        string format = STRING.GET(row.RewardTextFormat, "{0}");
        switch (row.HeroRewardType)
        {
            case eHeroRewardType.Shop:
                return STRING.Format(format, row.Value);
            case eHeroRewardType.Mission:
                var stage = STAGEINFO.GetData(row.Value);
                return stage is null ? "" : STRING.Format(format, STAGEINFO.GetName(row.ModeType, stage));
            default:
                return "";
        }
    }

    /// <summary>The hero that a first clear of the stage awards; the reward kind of the row is not looked at.</summary>
    public static bool GetMissionRewardHero(eModeType type, int stageIndex, out string heroIndex)
    {
        heroIndex = "";
        var row = GetTable()?.DataList.Find(r => r.ModeType == type && r.Value == stageIndex);
        if (row is null) return false;
        heroIndex = row.RewardHero;
        return true;
    }
}
