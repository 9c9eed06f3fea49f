namespace Tarvex;

/// <summary>A game event mapped to an achievement of the games service.</summary>
public sealed class AchievementsInfo
{
    public int Index;
    public eAchievementsType AchievementsType;
    public string Value = "";
    public string GPGSID = "";
}

public sealed class AchievementsInfoTable : DataParser<int, AchievementsInfo>
{
    public AchievementsInfoTable() : base("Data/AchievementsInfo") { }

    protected override void Parse(string[] cells)
    {
        var d = new AchievementsInfo
        {
            Index = ToInt32(cells, 0),
            AchievementsType = ToEnum<eAchievementsType>(cells, 1),
            Value = ToString(cells, 2),
            GPGSID = ToString(cells, 3),
        };
        Add(d.Index, d);
    }
}

/// <summary>Queries over the achievement table and the reports to the games service.</summary>
public static class ACHIEVEMENTSINFO
{
    public static AchievementsInfoTable? GetTable() => DataManager.Table<AchievementsInfoTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    private static List<AchievementsInfo> Rows => GetTable()?.DataList ?? [];

    /// <summary>The row with key <paramref name="index"/> itself, unlike the zero-based lookups of the other tables.</summary>
    public static AchievementsInfo? GetInfo(int index) => GetTable()?.GetData(index);

    public static AchievementsInfo? GetInfoByGPGSID(string? gpgsID) => Rows.Find(r => r.GPGSID == gpgsID);

    /// <inheritdoc cref="ReportAchievements(eAchievementsType, string?, Action{bool}?)"/>
    public static void ReportAchievements(eAchievementsType type, string? value) => ReportAchievements(type, value, null);

    /// <summary>Reports the achievement of an event: complete for a clear or a medal, the share of the level cap for a level gain.</summary>
    public static void ReportAchievements(eAchievementsType type, string? value, Action<bool>? callback)
    {
        var row = Rows.Find(r => r.AchievementsType == type && r.Value == value);
        if (row is null) return;
        switch (type)
        {
            case eAchievementsType.StageClear:
            case eAchievementsType.GetMedal:
                SocialServiceManager.ReportProgressOfInstance(row.GPGSID, 100.0, callback);
                break;
            case eAchievementsType.LevelUp:
                float level = MathF.Floor((float)USER.Record.GetPlayerLV(row.Value));
                float percent = level / GlobalType.PlayerMaxLV * 100f;
                SocialServiceManager.ReportProgressOfInstance(row.GPGSID, percent, callback);
                break;
        }
    }
}
