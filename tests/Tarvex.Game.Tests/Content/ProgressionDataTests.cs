/*
 * Checks the shipped tables for prices, level rates, medals, achievements, shop goods, reward
 * heroes, messages and texts against what the game needs from them. A DataHost has to exist before
 * the static lookups, such as MEDALINFO.GetInfo, are read. The tables point at one another by
 * string ids and text keys, and several tests follow those links. The text test also reads the
 * text files from disk and loads them into a second host.
 */
using Tarvex.Game.Tests.Foundation.Data;

namespace Tarvex.Game.Tests.Content;

/// <summary>The shipped progression, shop, medal and message rows hold together.</summary>
public sealed class ProgressionDataTests : IDisposable
{
    /// <summary>
    /// These ids are matched against the Value of achievement rows and the character of balloon
    /// lines, so a new hero needs rows in both tables as well as an entry here.
    /// </summary>
    private static readonly string[] Heroes = ["pan", "beo", "traitor_beo", "gorat", "boomer", "cate", "lyon", "rhinos"];

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees another's host.
    /// </summary>
    private readonly DataHost _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// GetPrice takes the level being reached, not the current one: GetPrice(1) is 100,000,000 and
    /// GetPrice(2) is 300,000,000.
    /// </summary>
    [Fact]
    public void Upgrade_price_is_what_the_lobby_shows()
    {
        // The heroes and support-unit windows print 100,000,000 x (2u + 1) for the step from u to u + 1.
        for (int u = 0; u < GlobalType.UpgradeMax; u++)
            Assert.Equal(100_000_000L * (2 * u + 1), UPGRADEINFO.GetPrice(u + 1));
        // There is no step beyond the cap, and the table answers that with a price of 0.
        Assert.Equal(0L, UPGRADEINFO.GetPrice(GlobalType.UpgradeMax + 1));
    }

    [Fact]
    public void Level_gains_slow_down_and_stop_at_the_cap()
    {
        // Starting at the largest int leaves the first rate without an upper bound; each later
        // rate may equal the one before it but not exceed it.
        int last = int.MaxValue;
        double expectedHits = 0;
        // A decimal counter adds 0.01 exactly, so the loop visits the true hundredths and stops
        // right before the cap. A double would drift.
        for (decimal level = 0m; level < GlobalType.PlayerMaxLV; level += 0.01m)
        {
            int rate = LEVELRATEINFO.GetRate(level);
            Assert.InRange(rate, 1, last);
            last = rate;
            // The rate counts as a chance out of 10,000 to gain 0.01 level, so 10,000 / rate is
            // the expected number of tries: a rate of 500 adds 20.
            expectedHits += 10_000.0 / rate;
        }
        // The cap lies outside the loop because its rate is 0, which the lower bound of 1 would
        // reject.
        Assert.Equal(0, LEVELRATEINFO.GetRate(GlobalType.PlayerMaxLV));
        // A hero reaches the cap over a few dozen battles, not a handful and not hundreds.
        Assert.InRange(expectedHits, 10_000, 40_000);
        for (int level = 1; level <= GlobalType.PlayerMaxLV; level++) Assert.NotNull(LEVELINFO.GetInfo(level));
    }

    [Theory]
    [InlineData("pan", eMedalType.Hero)]
    [InlineData("beo", eMedalType.Hero)]
    [InlineData("traitor_beo", eMedalType.Hero)]
    [InlineData("gorat", eMedalType.Hero)]
    [InlineData("boomer", eMedalType.Hero)]
    [InlineData("cate", eMedalType.Hero)]
    [InlineData("rhinos", eMedalType.Rhinos)]
    [InlineData("lyon", eMedalType.Alex)]
    public void Each_hero_owns_one_medal(string id, eMedalType type)
    {
        var medal = MEDALINFO.GetInfo(id);
        Assert.NotNull(medal);
        Assert.Equal(type, medal.MedalType);
        // GetInfo hands back one row and cannot reveal a duplicate, so the whole table is
        // searched.
        Assert.Single(MEDALINFO.GetTable()!.DataList, m => m.CharStringIndex == id);
        // Comparing two booleans tests both directions: a Hero medal must have the Level10
        // condition, and the Rhinos and Alex medals must not.
        Assert.Equal(type == eMedalType.Hero, medal.MedalConditionType == eMedalConditionType.Level10);
    }

    [Fact]
    public void Achievements_cover_every_medal_and_hero_with_distinct_ids()
    {
        var rows = ACHIEVEMENTSINFO.GetTable()!.DataList;
        // The counts agree only if no id occurs twice.
        Assert.Equal(rows.Count, rows.Select(r => r.GPGSID).Distinct().Count());
        foreach (var medal in MEDALINFO.GetTable()!.DataList)
            Assert.Contains(rows, r => r.AchievementsType == eAchievementsType.GetMedal && r.Value == medal.CharStringIndex);
        foreach (var hero in Heroes)
            Assert.Contains(rows, r => r.AchievementsType == eAchievementsType.LevelUp && r.Value == hero);
        // Value is text whose meaning depends on the row's type: a character id for medals and
        // level-ups, a stage number here. Text that is no number makes the parse throw, which
        // fails the test too.
        Assert.All(rows.Where(r => r.AchievementsType == eAchievementsType.StageClear), r => Assert.True(int.Parse(r.Value, System.Globalization.CultureInfo.InvariantCulture) > 0));
    }

    [Fact]
    public void Shop_tabs_offer_a_way_to_get_every_goods()
    {
        var gold = SHOPDATA.GetInfosByGoodsType(eGoodsType.GoldCard);
        var bay = SHOPDATA.GetInfosByGoodsType(eGoodsType.Bay);
        Assert.NotEmpty(gold);
        // Position matters here: VIP must be the first reward of the first gold goods.
        Assert.Equal(eGoodsRewardType.VIP, gold[0].RewardTypeArray[0]);
        // Once the one-time pack is taken, the money tab falls back to its second, repeatable goods.
        Assert.True(bay.Count >= 2);
        Assert.True(bay[0].Only);
        Assert.False(bay[1].Only);
        foreach (var goods in gold.Concat(bay))
        {
            Assert.True(goods.CashPrice > 0); // goods with only a money price get no button
            // Types and values are paired by position, so the two lists must be equally long.
            Assert.Equal(goods.RewardTypeArray.Count, goods.RewardValueArray.Count);
        }
    }

    [Fact]
    public void Only_mission_heroes_come_from_a_first_clear()
    {
        foreach (var mode in new[] { eModeType.Delta, eModeType.Beo })
        {
            for (int stage = 0; stage <= 60; stage++)
            {
                // A stage without a reward hero returns false and is skipped; a hero that is
                // returned must be marked as a mission reward in its own row.
                if (REWARDHERODATA.GetMissionRewardHero(mode, stage, out var hero))
                    Assert.Equal(eHeroRewardType.Mission, REWARDHERODATA.GetInfo(hero)!.HeroRewardType);
            }
        }
        Assert.Null(REWARDHERODATA.GetInfo(GlobalType.DefaultHero)); // owned from the start
    }

    [Fact]
    public void Battle_messages_and_every_heros_balloon_lines_exist()
    {
        eMsgType[] asked = [eMsgType.Bomb, eMsgType.Reload, eMsgType.EnemyBomb, eMsgType.EmptyBullet, eMsgType.EnemySupporter,
            eMsgType.Injury, eMsgType.Fury, eMsgType.GoBoss, eMsgType.GoLastBoss, eMsgType.BossFury];
        foreach (var type in asked)
        {
            Assert.Equal("", MSGINFO.GetInfo(type)!.CharStringIndex);
            // The int overload is asked with the kind's value minus one, so the kind with value 1
            // is looked up at 0. Reordering rows or enum members breaks this match.
            Assert.Equal(type, MSGINFO.GetInfo((int)type - 1)!.MsgType); // row N holds kind N
        }
        // With a single line a unit speaks once; two or more keep it talking.
        foreach (var hero in Heroes) Assert.True(MSGINFO.GetCharInfos(eMsgType.MainChar, hero).Count >= 2, hero);
        Assert.True(MSGINFO.GetCharInfos(eMsgType.Boss, "tutorialboss").Count >= 2);
    }

    [Fact]
    public void Every_text_key_of_these_rows_has_both_languages()
    {
        var texts = ShippedTexts();
        var keys = new List<string>();
        keys.AddRange(MSGINFO.GetTable()!.DataList.Select(m => m.Msg));
        keys.AddRange(MEDALINFO.GetTable()!.DataList.Select(m => m.RewardClass));
        keys.AddRange(REWARDHERODATA.GetTable()!.DataList.Select(r => r.RewardTextFormat));
        foreach (var goods in SHOPDATA.GetTable()!.DataList)
        {
            keys.Add(goods.Name);
            keys.Add(goods.Desc);
            // Empty description entries are not keys and are left out.
            keys.AddRange(goods.GoodsDescArray.Where(k => k.Length > 0));
        }
        foreach (var key in keys.Distinct())
        {
            Assert.True(texts.TryGetValue(key, out var pair), key);
            Assert.False(string.IsNullOrWhiteSpace(pair.Kor) || string.IsNullOrWhiteSpace(pair.Eng), key);
        }

        // The waiting rows load into the text table cleanly.
        string plain = "Index|Kor|Eng\n" + string.Join("\n", texts.Select(t => $"{t.Key}|{t.Value.Kor}|{t.Value.Eng}"));
        // The merged rows go through the real table loader, which reports malformed rows in
        // Errors.
        using var merged = new DataHost(("TextData", plain));
        Assert.Empty(merged.Errors);
        Assert.Equal("재장전!", STRING.GET("msg_reload", "{0}"));
    }

    /// <summary>The text table plus the rows still waiting to be appended to it.</summary>
    private static Dictionary<string, (string Kor, string Eng)> ShippedTexts()
    {
        // The search climbs from the test's output folder to the one holding the solution file, so
        // the depth of the build folder does not matter. At the drive root Parent is null and the
        // assert below fails.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Tarvex.sln"))) dir = dir.Parent;
        Assert.NotNull(dir);
        var files = new List<string> { Path.Combine(dir.FullName, "content", "data", "TextData.txt") };
        string pending = Path.Combine(dir.FullName, "content", "pending");
        // The pending folder is optional; without it only the main table is read.
        if (Directory.Exists(pending)) files.AddRange(Directory.GetFiles(pending, "TextData-*.txt"));
        var texts = new Dictionary<string, (string, string)>();
        foreach (var file in files)
        {
            foreach (var line in File.ReadLines(file).Skip(1))
            {
                var cells = line.Split('|');
                // The first row with a key wins, and the main table is read first, so a pending
                // row cannot replace one already there. Lines with fewer than three cells are
                // skipped.
                if (cells.Length >= 3) texts.TryAdd(cells[0], (cells[1], cells[2]));
            }
        }
        return texts;
    }
}
