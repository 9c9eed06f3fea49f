/*
 * Pins down the XML text of a player record: the values a new record starts with, the order and
 * form of the written items, and what reading does with good, odd, unreadable and foreign input.
 * UserRecordXml.Write turns a UserData into one line of XML; Read fills an existing UserData, adds
 * the names of items it could not use to a caller's list and returns a RecordReadResult. Tests
 * that need no particular text build it with Write, so the two directions check each other. No
 * host is opened here.
 */
using System.Globalization;
using System.Xml;

namespace Tarvex.Game.Tests.Foundation.Save;

public sealed class RecordTextTests
{
    [Fact]
    public void New_player_record()
    {
        var d = new UserData();
        Assert.Equal(GlobalType.StartBay, d.Bay);
        Assert.Equal("pan", d.SelectedHero);
        Assert.Equal(["pan"], d.BuyedHero);
        Assert.Equal(["cat_01", "dpv", "m1126", "500md", "f15e", ""], d.BuyedUnit);
        Assert.Equal(6, d.SelectedUnits.Count);
        Assert.Equal("f15e", d.SelectedUnits[eSupportType.FIGHTER]);
        Assert.Equal("", d.SelectedUnits[eSupportType.HERO]);
        Assert.Equal([true, false, false], new[] { eModeType.Delta, eModeType.Beo, eModeType.Hunt }.Select(m => d.OpenMode[m]));
        Assert.Equal((eModeType.Delta, eLanguageType.KOR, 1f, ""), (d.SelectedMode, d.LanguageType, d.GlobalVolume, d.BackupHero));
        // These four lookups use keys that were never set. Each must give 0 without adding an
        // entry, which the empty PlayerLV on the next line confirms for the levels.
        Assert.Equal(0, d.GetPlayerLV("pan") + d.GetPlayerUpgrade("pan") + d.GetUnitUpgrade("dpv") + d.GetUnitUpgradeBonus("dpv"));
        Assert.Empty(d.PlayerLV);

        // Init resets in place: holders of the containers keep seeing the record's own lists.
        var heroes = d.BuyedHero;
        // The list is changed and Bay moved off its start value, so that Init has something to
        // undo. The local variable must still see the result, which a replaced list would not
        // show.
        d.BuyedHero.Add("tiger");
        d.Bay = 5;
        d.Init();
        Assert.Same(heroes, d.BuyedHero);
        Assert.Equal(["pan"], heroes);
        Assert.Equal(GlobalType.StartBay, d.Bay);
    }

    [Fact]
    public void Items_are_written_in_the_record_order_as_empty_val_elements()
    {
        var d = new UserData();
        d.SetPlayerLV("pan", 2.5m);
        d.SetPlayerLV("cat_01", 1m);
        d.SetUnitUpgrade("dpv", 3);
        d.BuyedShopGoods.Add("g1");
        d.ScenarioDone.Add(9);
        d.userNotification.Add(new Notification(eMainMenu.Strategy, 0, "dpv"));
        d.userMedalAchievements.Add(new MedalAchievements("pan", 1, 2));

        string text = UserRecordXml.Write(d);
        Assert.StartsWith("<?xml version=\"1.0\" encoding=\"UTF-8\"?><UserData><ClearStageIndex val=\"0\" />", text, StringComparison.Ordinal);
        Assert.DoesNotContain("\n", text, StringComparison.Ordinal);

        var doc = new XmlDocument();
        doc.LoadXml(text);
        // Cast throws on a node that is not an element, so stray text or comments directly under
        // the root would fail the test here.
        var items = doc.DocumentElement!.ChildNodes.Cast<XmlElement>().ToList();
        Assert.All(items, e => Assert.True(e.Attributes.Count == 1 && e.HasAttribute("val") && !e.HasChildNodes));
        // The order is part of the format. A keyed table writes its values first and then one Keys
        // item, present even when the table is empty, as PlayerUpgradeKeys is. A list writes its
        // Cnt first and then numbered items from 0. OpenMode and SelectedUnits have numbered items
        // and no count. A new field needs a name at its place in this array.
        string[] expected =
        [
            "ClearStageIndex", "SelectedCampaignIndex", "ClearBeoStageIndex", "SelectedBeoCampaignIndex", "IsDeltaEasyMode",
            "OpenMode0", "OpenMode1", "OpenMode2", "SelectedMode",
            "PlayerLVpan", "PlayerLVcat_01", "PlayerLVKeys", "PlayerUpgradeKeys", "UnitUpgradedpv", "UnitUpgradeKeys", "UnitUpgradeBonusKeys",
            "SelectedHero", "BackupHero", "SelectedUnits0", "SelectedUnits1", "SelectedUnits2", "SelectedUnits3", "SelectedUnits4", "SelectedUnits5",
            "BuyedHeroCnt", "BuyedHero0", "BuyedUnitCnt", "BuyedUnit0", "BuyedUnit1", "BuyedUnit2", "BuyedUnit3", "BuyedUnit4", "BuyedUnit5",
            "BuyedShopGoodsCnt", "BuyedShopGoods0", "MedalRewardDoneCnt", "ScenarioDoneCnt", "ScenarioDone0",
            "VIPLevel", "VIPEnable", "BuyedCartrigeCount", "Bay", "FuryGage", "FireCount", "TuturialDone", "BuyedRemoveAds", "LastLoginDay",
            "AttendCount", "AdviceReview", "TotalKillCount", "TotalClearCount", "HighHuntScore", "LanguageType", "GlobalVolume",
            "userNotificationCnt", "userNotification0", "userMedalAchievementsCnt", "userMedalAchievements0",
        ];
        Assert.Equal(expected, items.Select(e => e.Name));
        string Val(string name) => items.First(e => e.Name == name).GetAttribute("val");
        // Numbers use a point and no grouping, keys are joined with a pipe, and booleans are
        // written as True or False. Bay was not set above, so 1000000000 is the new player's
        // amount.
        Assert.Equal(("2.5", "pan|cat_01", "", "False", "1000000000", "1"), (Val("PlayerLVpan"), Val("PlayerLVKeys"), Val("PlayerUpgradeKeys"), Val("IsDeltaEasyMode"), Val("Bay"), Val("GlobalVolume")));
        Assert.Equal(("1|0|dpv|True", "pan|1|2"), (Val("userNotification0"), Val("userMedalAchievements0")));
    }

    [Fact]
    public void Record_read_back_equals_the_written_one_in_any_culture()
    {
        // German writes the decimal separator as a comma and groups digits with a point, so code
        // that used the current culture would write 3,27 or read 3.27 as 327. The old culture goes
        // back in the finally block, because later tests can run on the same thread.
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var filled = SaveHosts.Filled();
            string text = UserRecordXml.Write(filled);
            var back = new UserData();
            var problems = new List<string>();
            Assert.Equal(RecordReadResult.Read, UserRecordXml.Read(text, back, problems));
            Assert.Empty(problems);
            // Writing the read record again compares every written field at once. The single
            // checks below cover what equal texts cannot show, such as a value that is wrong in
            // the same way both times.
            Assert.Equal(text, UserRecordXml.Write(back));

            // Filled sets TotalPlayTime to 12.5, but the field is not among the written items, so
            // the record read back keeps 0.
            Assert.Equal(0f, back.TotalPlayTime);
            Assert.Equal(3.27m, back.GetPlayerLV("pan"));
            Assert.Equal(10m, back.GetPlayerLV("호랑이"));
            Assert.Equal(0.25f, back.GlobalVolume);
            Assert.Equal(-12_345_678_901L, back.Bay);
            Assert.Equal(eModeType.Beo, back.SelectedMode);
            Assert.Equal("상점 <2> & \"3\"", back.BuyedShopGoods[1]);
            Assert.Equal("호랑이", back.SelectedUnits[eSupportType.HERO]);
            // Filled adds the Medal notice first. Sorting by menu puts the Hero one at index 0,
            // and that is the entry whose ShowMsg is false.
            Assert.Equal([eMainMenu.Hero, eMainMenu.Medal], back.userNotification.ItemList.Select(n => n.MainMenu));
            Assert.False(back.userNotification.GetAt(0)!.ShowMsg);
            Assert.Equal("호랑이|0|9", back.userMedalAchievements.GetAt(1)!.GetData());
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Reading_keeps_the_default_hero_and_units_and_drops_empty_zero_and_repeated_entries()
    {
        // The counts and the items disagree on purpose. MedalRewardDoneCnt is the largest int with
        // a single item behind it, so a reader that trusted the count would loop about two billion
        // times or run out of memory.
        const string text = "<?xml version=\"1.0\"?><UserData>"
            + "<BuyedUnitCnt val=\"3\" /><BuyedUnit0 val=\"dpv\" /><BuyedUnit1 val=\"\" /><BuyedUnit2 val=\"t90\" />"
            + "<ScenarioDoneCnt val=\"5\" /><ScenarioDone0 val=\"0\" /><ScenarioDone1 val=\"-3\" /><ScenarioDone2 val=\"7\" /><ScenarioDone3 val=\"7\" /><ScenarioDone4 val=\"2\" />"
            + "<PlayerLVKeys val=\"pan|pan||tiger\" /><PlayerLVpan val=\"4.5\" />"
            + "<MedalRewardDoneCnt val=\"2147483647\" /><MedalRewardDone0 val=\"3\" />"
            + "</UserData>";
        var d = new UserData();
        Assert.Equal(RecordReadResult.Read, UserRecordXml.Read(text, d, new List<string>()));
        Assert.Equal(["pan"], d.BuyedHero);
        // The default units stay in front and only new names are appended: "dpv" and the empty
        // name are already there, so "t90" is the one addition.
        Assert.Equal(["cat_01", "dpv", "m1126", "500md", "f15e", "", "t90"], d.BuyedUnit);
        // Of 0, -3, 7, 7, 2 the zero, the negative and the second 7 are dropped, and the rest keep
        // their reading order.
        Assert.Equal([7, 2], d.ScenarioDone);
        Assert.Equal([3], d.MedalRewardDone);
        // "pan|pan||tiger" leaves two keys. There is no PlayerLVtiger item, yet "tiger" stays as a
        // key with level 0, and the missing value does not turn the result into ReadWithDefaults.
        Assert.Equal(["pan", "tiger"], d.PlayerLV.Keys);
        Assert.Equal((4.5m, 0m), (d.GetPlayerLV("pan"), d.GetPlayerLV("tiger")));
        Assert.Equal((GlobalType.StartBay, "pan", "m1126"), (d.Bay, d.SelectedHero, d.SelectedUnits[eSupportType.TANK]));
    }

    [Fact]
    public void Unreadable_items_take_their_new_player_values_and_are_named()
    {
        const string text = "<UserData><Bay val=\"12x\" /><SelectedHero val=\"tiger\" /><LanguageType val=\"7\" /><GlobalVolume val=\"NaN\" />"
            + "<UnitUpgradeKeys val=\"dpv|t90\" /><UnitUpgradedpv val=\"1,5\" /><UnitUpgradet90 val=\"4\" />"
            + "<userMedalAchievementsCnt val=\"2\" /><userMedalAchievements0 val=\"pan|x|1\" /><userMedalAchievements1 val=\"cat|2|3\" /></UserData>";
        var d = new UserData();
        var problems = new List<string>();
        Assert.Equal(RecordReadResult.ReadWithDefaults, UserRecordXml.Read(text, d, problems));
        // Names come in the order the reader visits the fields, not in text order: Bay is first in
        // the text but follows UnitUpgradedpv here. LanguageType 7 is a number and NaN is a valid
        // float, so both are refused for their range rather than for their form.
        Assert.Equal(["UnitUpgradedpv", "Bay", "LanguageType", "GlobalVolume", "userMedalAchievements0"], problems);
        Assert.Equal((GlobalType.StartBay, eLanguageType.KOR, 1f, "tiger"), (d.Bay, d.LanguageType, d.GlobalVolume, d.SelectedHero));
        // A table entry with an unreadable value is left out with its key, while its neighbour
        // "t90" is kept. The medal list does the same: entry 0 is dropped and entry 1 survives.
        Assert.Equal(["t90"], d.UnitUpgrade.Keys);
        Assert.Equal(["cat|2|3"], d.userMedalAchievements.ItemList.Select(m => m.GetData()));
    }

    [Theory]
    [InlineData("")]
    [InlineData("<UserData><Bay val=\"5\"")]
    [InlineData("<Other><Bay val=\"5\" /></Other>")]
    [InlineData("<!DOCTYPE UserData [<!ENTITY e \"5\">]><UserData><Bay val=\"&e;\" /></UserData>")]
    public void A_text_that_is_not_a_record_leaves_the_record_untouched(string text)
    {
        // Three of the four texts carry a Bay item, and none of its values equals the new player's
        // amount. A reader that applied items before it had accepted the whole text could
        // therefore show up in the comparison at the end.
        var d = new UserData();
        var before = UserRecordXml.Write(d);
        var result = UserRecordXml.Read(text, d, new List<string>());
        // Only the zero-length text is Empty. XML cut short, a different root name and a document
        // type declaration all count as Unreadable.
        Assert.Equal(text.Length == 0 ? RecordReadResult.Empty : RecordReadResult.Unreadable, result);
        Assert.Equal(before, UserRecordXml.Write(d));
    }
}
