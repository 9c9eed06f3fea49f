namespace Tarvex;

/// <summary>What one hero level adds.</summary>
public sealed class LevelInfo
{
    public int Level;
    public int RewardHP;
    public int RewardDMG;
    public int RewardHitRate;
    public int EasyModeHP;
    public eLevelSkillType LevelSkillType;
    public int LevelSkillValue;
}

public sealed class LevelInfoTable : DataParser<int, LevelInfo>
{
    public LevelInfoTable() : base("Data/LevelInfo") { }

    protected override void Parse(string[] cells)
    {
        var d = new LevelInfo
        {
            Level = ToInt32(cells, 0),
            RewardHP = ToInt32(cells, 1),
            RewardDMG = ToInt32(cells, 2),
            RewardHitRate = ToInt32(cells, 3),
            EasyModeHP = ToInt32(cells, 4),
            LevelSkillType = ToEnum<eLevelSkillType>(cells, 5),
            LevelSkillValue = ToInt32(cells, 6),
        };
        Add(d.Level, d);
    }
}

/// <summary>Queries over the level table: the hero's totals at a level and the level-up texts.</summary>
public static class LEVELINFO
{
    public static LevelInfoTable? GetTable() => DataManager.Table<LevelInfoTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    public static LevelInfo? GetInfo(int level) => GetTable()?.GetData(level);

    /// <summary>The sum of one reward over levels 1 up to <paramref name="level"/> (at most the row count).</summary>
    public static int GetTotalReward(eLevelRewardType type, int level)
    {
        if (type is not (eLevelRewardType.HP or eLevelRewardType.Damage or eLevelRewardType.HitRate)) return 0;
        int sum = 0;
        int last = Math.Min(level, GetTotal());
        for (int k = 1; k <= last; k++)
        {
            if (GetInfo(k) is { } row) sum += Reward(row, type);
        }
        return sum;
    }

    /// <summary>The easy-setting HP summed over levels 1 up to <paramref name="level"/>; 0 outside Delta's easy setting.</summary>
    public static int GetEasyModeHP(int level)
    {
        if (!USER.IsDeltaEasyMode) return 0;
        int sum = 0;
        int last = Math.Min(level, GetTotal());
        for (int k = 1; k <= last; k++)
        {
            if (GetInfo(k) is { } row) sum += row.EasyModeHP;
        }
        return sum;
    }

    /// <summary>The level skills gained up to <paramref name="level"/>, each type's values added up.</summary>
    public static Dictionary<eLevelSkillType, int> GetSkillDatas(int level)
    {
        var map = new Dictionary<eLevelSkillType, int>();
        int last = Math.Min(level, GetTotal());
        for (int k = 1; k <= last; k++)
        {
            if (GetInfo(k) is not { } row) continue;
            map[row.LevelSkillType] = map.GetValueOrDefault(row.LevelSkillType) + row.LevelSkillValue;
        }
        return map;
    }

    /// <summary>
    /// The texts shown when a hero reaches a whole level; <paramref name="owner"/> (the hero, or its
    /// weapon data itself) gives the default weapon that scales the hit-rate line.
    /// </summary>
    public static List<string> GetLevelUpString(int level, object? owner) => GetLevelUpString(level, owner switch
    {
        WeaponData weapon => weapon,
        IDefaultWeaponOwner hero => hero.DefaultWeaponData,
        _ => null,
    });

    public static List<string> GetLevelUpString(int level, WeaponData? defaultWeapon)
    {
        var texts = new List<string> { Line("text_level_up_headpos", level) };
        var row = GetInfo(level);
        // The easy HP here is the sum over all levels so far, not this level's alone.
        int hp = (row?.RewardHP ?? 0) + GetEasyModeHP(level);
        if (hp > 0) texts.Add(Line("text_level_up_reward_hp", hp));
        if (row is not null && row.RewardDMG > 0) texts.Add(Line("text_level_up_reward_damage", row.RewardDMG));
        if (row is not null && row.RewardHitRate > 0)
        {
            float rate = row.RewardHitRate / 100f * (defaultWeapon?.UpgradeHitRateValue ?? 0);
            texts.Add(Line("text_level_up_reward_hitrate", rate));
        }
        return texts;
    }

    public static int GetRewardValue(eLevelRewardType type, int level)
    {
        var row = GetInfo(level);
        return row is null ? 0 : Reward(row, type);
    }

    private static int Reward(LevelInfo row, eLevelRewardType type) => type switch
    {
        eLevelRewardType.HP => row.RewardHP,
        eLevelRewardType.Damage => row.RewardDMG,
        eLevelRewardType.HitRate => row.RewardHitRate,
        _ => 0,
    };

    private static string Line(string key, object value)
        => STRING.Format(STRING.GET(key, "{0}"), value);
}
