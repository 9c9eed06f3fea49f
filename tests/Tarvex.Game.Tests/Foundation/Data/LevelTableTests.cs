/*
 * Checks the rules for levels, upgrades, level rates, reward heroes and shop goods. Most tables
 * are the constants below, laid over the shipped ones by DataHost, but the level rows come from
 * the shipped table, so the reward sums change with it. The static readers also look at
 * USER.Record, where the tests set easy mode, levels and upgrades. Each test gets a new instance,
 * and so a new DataHost and record.
 */
namespace Tarvex.Game.Tests.Foundation.Data;

public sealed class LevelTableTests : IDisposable
{
    /// <summary>
    /// The first line is the header and the later ones are rows. The Korean and English texts
    /// differ where it matters, so the reward hero test also shows that the Kor column is the one
    /// read.
    /// </summary>
    private const string Texts = "Index|Kor|Eng"
        + "\ntext_level_up_headpos|LV {0}|LV {0}"
        + "\ntext_level_up_reward_hp|HP +{0}|HP +{0}"
        + "\ntext_level_up_reward_damage|DMG +{0}|DMG +{0}"
        + "\ntext_level_up_reward_hitrate|HIT +{0}%|HIT +{0}%"
        + "\ntext_reward_hero_shop|상점 {0}|Shop {0}"
        + "\ntext_reward_hero_mission|{0} 클리어|Clear {0}"
        + "\ntext_stage_name_03|작전 3|Operation 3"
        + "\ntext_beo_stage_name_04|베오 4|Beo 4";

    // Small tables of their own, so the rules are checked apart from the shipped balance.
    private const string Upgrades = "Level|Price\n1|7\n2|10\n3|15\n4|20\n5|30";
    /// <summary>
    /// MinLevel works as the upper end of a band and is itself excluded: the rate comes from the
    /// first row whose MinLevel is above the level. Level 1.99 gets 2000, level 2 is no longer
    /// below 2 and gets 1000, and from 10 on no row is left, so the rate is 0.
    /// </summary>
    private const string Rates = "Index|MinLevel|Rate\n1|2|2000\n2|4|1000\n3|6|500\n4|8|250\n5|10|100";
    private const string RewardHeroes = "RewardHero|HeroRewardType|Value|ModeType|RewardTextFormat"
        + "\nlyon|Mission|3|Delta|text_reward_hero_mission"
        + "\nrhinos|Shop|2|Delta|text_reward_hero_shop"
        + "\ntiger|Mission|4|Beo|text_reward_hero_mission"
        + "\nghost|Mission|999|Delta|text_reward_hero_mission";
    /// <summary>
    /// An ampersand separates the parts of a list. Entries at the same place in the type and value
    /// lists belong together, so row 1 grants VIP with 1 and Bay with 5,000,000,000.
    /// </summary>
    private const string Shop = "Index|Name|Desc|Image|BonusImage1|BonusImage2|GoodsDescArray|Only|IAP_ID|GoodsType|CashPrice|BayPrice|RewardTypeArray|RewardValueArray"
        + "\n1|a|a|a|||a|True|a|GoldCard|1|0|VIP&Bay|1&5000000000"
        + "\n2|b|b|b|||b|True|b|GoldCard|1|0|Hero|0"
        + "\n3|c|c|c|||c|False|c|Bay|0|5|Bay|1000000000"
        + "\n4|d|d|d|||d|True|d|Bay|0|30|Catrige|1";

    private readonly DataHost _data = new(("TextData", Texts), ("UpgradeInfo", Upgrades), ("LevelRateInfo", Rates),
        ("RewardHeroData", RewardHeroes), ("ShopData", Shop));

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The smallest possible weapon owner, used to reach the overload that takes an owner. Its
    /// weapon may be null.
    /// </summary>
    private sealed record Hero(WeaponData? DefaultWeaponData) : IDefaultWeaponOwner;

    /// <summary>
    /// The sum runs over the levels reached: the first three HP rewards are 20, 20 and 30, giving
    /// 70. Level 20 gives the same 440 as level 10, because there are only ten rows, and COUNT is
    /// not a reward and gives 0.
    /// </summary>
    [Theory]
    [InlineData(eLevelRewardType.HP, 3, 70)]
    [InlineData(eLevelRewardType.HP, 20, 440)]
    [InlineData(eLevelRewardType.HP, 0, 0)]
    [InlineData(eLevelRewardType.Damage, 10, 35)]
    [InlineData(eLevelRewardType.HitRate, 4, 40)]
    [InlineData(eLevelRewardType.COUNT, 5, 0)]
    public void Rewards_add_up_over_the_levels(eLevelRewardType type, int level, int expected)
        => Assert.Equal(expected, LEVELINFO.GetTotalReward(type, level));

    [Fact]
    public void Easy_hp_and_level_skills()
    {
        // Easy HP is 0 until the record's easy mode is on. After that it adds up over the levels,
        // 30 by level 3, and stops at 210 when the ten rows are used up.
        Assert.Equal(0, LEVELINFO.GetEasyModeHP(10));
        USER.Record.IsDeltaEasyMode = true;
        Assert.Equal(30, LEVELINFO.GetEasyModeHP(3));
        Assert.Equal(210, LEVELINFO.GetEasyModeHP(99));

        var skills = LEVELINFO.GetSkillDatas(5);
        Assert.Equal(4, skills[eLevelSkillType.MagUp]);
        Assert.Equal(5, skills[eLevelSkillType.HealUp]);
        Assert.Equal(1, skills[eLevelSkillType.SpeedUp]);
        Assert.Equal(0, skills[eLevelSkillType.None]);
        Assert.Empty(LEVELINFO.GetSkillDatas(0));
        Assert.Equal(20, LEVELINFO.GetRewardValue(eLevelRewardType.HP, 1));
        Assert.Null(LEVELINFO.GetInfo(11));
    }

    [Fact]
    public void Level_up_texts_sum_easy_hp_and_scale_the_hit_rate_by_the_weapon()
    {
        var weapon = new WeaponData { HitRate = 60, UPHitRate = 75 };
        // The hit rate shown is the level's share of the gap between HitRate and UPHitRate: 10% of
        // 75 - 60 is 1.5.
        Assert.Equal(["LV 3", "HP +30", "DMG +2", "HIT +1.5%"], LEVELINFO.GetLevelUpString(3, weapon));

        USER.Record.IsDeltaEasyMode = true;
        // Only the HP line changes in easy mode: the level's own 30 plus the 30 of easy HP summed
        // up to level 3 makes 60.
        Assert.Equal(["LV 3", "HP +60", "DMG +2", "HIT +1.5%"], LEVELINFO.GetLevelUpString(3, new Hero(weapon)));
        // An owner without a weapon has no gap to scale, so the line stays but shows 0.
        Assert.Equal("HIT +0%", LEVELINFO.GetLevelUpString(3, new Hero(null))[^1]);
        // A level without a row still shows the easy HP summed over all ten rows.
        Assert.Equal(["LV 11", "HP +210"], LEVELINFO.GetLevelUpString(11, weapon));
    }

    [Theory]
    [InlineData("0", 2000)]
    [InlineData("1.99", 2000)]
    [InlineData("2", 1000)]
    [InlineData("9.99", 100)]
    [InlineData("10", 0)]
    [InlineData("12", 0)]
    public void Rate_by_level_band(string level, int rate)
        => Assert.Equal(rate, LEVELRATEINFO.GetRate(decimal.Parse(level, System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void Hundredth_steps_reach_the_cap_exactly_and_gain_the_medal_there()
    {
        // Decimal holds 0.01 exactly, so 1000 steps land on 10 with no drift; with double the sum
        // could miss the cap and change the step count.
        decimal level = 0m;
        int steps = 0;
        while (LEVELRATEINFO.GetRate(level) > 0)
        {
            // Checked before each step, so the medal must be absent right up to 9.99 and appear
            // only once level 10 is stored.
            Assert.False(MEDALINFO.IsGetMedal("pan"));
            level += 0.01m;
            USER.Record.SetPlayerLV("pan", level);
            steps++;
        }
        Assert.Equal(1000, steps);
        Assert.Equal(10m, level);
        Assert.True(MEDALINFO.IsGetMedal("pan"));
        Assert.Equal(440, LEVELINFO.GetTotalReward(eLevelRewardType.HP, (int)level));
    }

    [Fact]
    public void Upgrade_prices_and_damage()
    {
        // Upgrade prices are stored in millions, so the fixture's 7 becomes 7,000,000. A level
        // without a row costs 0.
        Assert.Equal(7_000_000L, UPGRADEINFO.GetPrice(1));
        Assert.Equal(0L, UPGRADEINFO.GetPrice(99));
        USER.Record.SetPlayerUpgrade("pan", 4);
        // The upgrade is already stored, yet it adds damage only in easy mode; a character with no
        // stored upgrade adds 0 even then.
        Assert.Equal(0, UPGRADEINFO.GetUpgradeDMG("pan"));
        USER.Record.IsDeltaEasyMode = true;
        Assert.Equal(4, UPGRADEINFO.GetUpgradeDMG("pan"));
        Assert.Equal(0, UPGRADEINFO.GetUpgradeDMG("cat_01"));
    }

    [Fact]
    public void Reward_heroes_and_shop_goods()
    {
        Assert.Equal("상점 2", REWARDHERODATA.GetRewardText("rhinos"));
        // A mission names its stage as the row's own mode calls it; a stage without a row gives nothing.
        Assert.Equal("작전 3 클리어", REWARDHERODATA.GetRewardText("lyon"));
        Assert.Equal("베오 4 클리어", REWARDHERODATA.GetRewardText("tiger"));
        Assert.Equal("", REWARDHERODATA.GetRewardText("ghost"));
        Assert.Equal("", REWARDHERODATA.GetRewardText("pan"));

        Assert.True(REWARDHERODATA.GetMissionRewardHero(eModeType.Delta, 3, out var hero));
        Assert.Equal("lyon", hero);
        // The reward kind is not looked at: the shop row of stage value 2 matches too.
        Assert.True(REWARDHERODATA.GetMissionRewardHero(eModeType.Delta, 2, out hero));
        Assert.Equal("rhinos", hero);
        // The mode must match as well as the stage: stage 3 is there for Delta, but the only Beo
        // row is for stage 4.
        Assert.False(REWARDHERODATA.GetMissionRewardHero(eModeType.Beo, 3, out _));

        Assert.Equal([1, 2], SHOPDATA.GetInfosByGoodsType(eGoodsType.GoldCard).Select(s => s.Index));
        // GetInfo takes a position counted from 0, not the Index column: 0 is the row with Index
        // 1, and 4 is past the last of four rows.
        Assert.Equal([eGoodsRewardType.VIP, eGoodsRewardType.Bay], SHOPDATA.GetInfo(0)!.RewardTypeArray);
        Assert.Equal(5_000_000_000L, SHOPDATA.GetInfo(0)!.RewardValueArray[1]);
        Assert.Null(SHOPDATA.GetInfo(4));
    }

    [Fact]
    public void Guarded_reward_hero_table_skips_a_bad_row()
    {
        // This second host becomes the current one, so the static readers below see its table and
        // not the one from _data. It holds one unknown reward kind, Gift, and a second lyon row.
        using var data = new DataHost(("RewardHeroData", "h\nlyon|Mission|3|Delta|f\nrhinos|Gift|2|Delta|f\nlyon|Shop|1|Delta|f\npan|Shop|1|Delta|f"));

        Assert.Equal(["lyon", "pan"], REWARDHERODATA.GetTable()!.DataList.Select(r => r.RewardHero));
        // The first lyon row wins; the later one, a Shop row, is dropped and not merged.
        Assert.Equal(eHeroRewardType.Mission, REWARDHERODATA.GetInfo("lyon")!.HeroRewardType);
        var errors = data.Errors;
        Assert.Equal(2, errors.Count);
        // Count is the column, counted from 0, at which the row was given up. Gift is in column 1.
        // The repeated lyon is noticed only after the row has been read, so it reports column 4
        // and its value f.
        Assert.StartsWith("RewardHeroData DataError Index=rhinos, Count=1, Value=Gift\n", errors[0], StringComparison.Ordinal);
        Assert.StartsWith("RewardHeroData DataError Index=lyon, Count=4, Value=f\n", errors[1], StringComparison.Ordinal);
    }
}
