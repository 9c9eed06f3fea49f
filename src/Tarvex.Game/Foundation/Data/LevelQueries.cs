namespace Tarvex;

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

/// <summary>Queries over the level-gain chance table.</summary>
public static class LEVELRATEINFO
{
    // The cap as a literal: the same value as GlobalType.PlayerMaxLV, kept apart from it.
    private const decimal MaxLevel = 10m;

    public static LevelRateInfoTable? GetTable() => DataManager.Table<LevelRateInfoTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    public static LevelRateInfo? GetInfo(int index) => GetTable()?.GetData(index + 1);

    /// <summary>The chance out of 10,000 that a hit raises <paramref name="level"/>: the first band whose bound lies above it; 0 at the cap.</summary>
    public static int GetRate(decimal level)
    {
        if (level >= MaxLevel) return 0;
        int total = GetTotal();
        for (int i = 0; i < total; i++)
        {
            if (GetInfo(i) is { } row && row.MinLevel > level) return row.Rate;
        }
        return 0;
    }
}

/// <summary>Queries over the weapon upgrade price table.</summary>
public static class UPGRADEINFO
{
    public static UpgradeInfoTable? GetTable() => DataManager.Table<UpgradeInfoTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    public static UpgradeInfo? GetInfo(int level) => GetTable()?.GetData(level);

    public static long GetPrice(int level) => GetInfo(level) is { } row ? Util.ConvertMillion(row.Price) : 0;

    /// <summary>The damage the hero's upgrades add; only Delta's easy setting has upgrades.</summary>
    public static int GetUpgradeDMG(string charSTRIndex) => USER.IsDeltaEasyMode ? USER.Record.GetPlayerUpgrade(charSTRIndex) : 0;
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

/// <summary>Queries over the shop table.</summary>
public static class SHOPDATA
{
    public static ShopDataTable? GetTable() => DataManager.Table<ShopDataTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    public static ShopData? GetInfo(int index) => GetTable()?.GetData(index + 1);

    public static List<ShopData> GetInfosByGoodsType(eGoodsType type) => GetTable()?.DataList.FindAll(r => r.GoodsType == type) ?? [];
}
