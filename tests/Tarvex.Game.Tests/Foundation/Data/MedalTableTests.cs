/*
 * Checks when medals count as gained and what the achievement reports send. Most tests use a
 * DataHost loaded with the constant rows, change USER.Record and ask MEDALINFO again, which works
 * its answer out from the record at each call. Tests that need other characters or medals open a
 * second host within the test. The achievement test instead builds a service host, since reporting
 * depends on being signed in and on host steps.
 */
using Tarvex.Game.Tests.Foundation.Services;

namespace Tarvex.Game.Tests.Foundation.Data;

public sealed class MedalTableTests : IDisposable
{
    // Three medals and five achievements of their own, so the rules are checked apart from the shipped rows.
    private const string Medals = "h"
        + "\n1|pan|Hero|Level10|1|c|1000000000|20000000|0|0"
        + "\n2|rhinos|Rhinos|AllUnlock|2|c|3000000000|0|3|0"
        + "\n3|lyon|Alex|AllLevel10|3|c|5000000000|0|0|1";
    /// <summary>
    /// The third column is what a report is matched on, a stage number or a character key, and the
    /// last is the id it is reported under. The bare "h" only fills the header line.
    /// </summary>
    private const string Achievements = "h"
        + "\n1|StageClear|1|ach_stage_clear_1"
        + "\n2|StageClear|3|ach_stage_clear_3"
        + "\n3|GetMedal|pan|ach_medal_pan"
        + "\n4|GetMedal|rhinos|ach_medal_rhinos"
        + "\n5|LevelUp|pan|ach_level_pan";

    private readonly DataHost _data = new(("MedalInfo", Medals), ("AchievementsInfo", Achievements));

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// 9.99 falls short and 10 passes, so the level is not rounded up before the comparison.
    /// </summary>
    [Theory]
    [InlineData("9.99", false)]
    [InlineData("10", true)]
    public void Hero_medal_needs_exactly_the_cap(string level, bool gained)
    {
        // Attribute arguments cannot be decimals, so the level arrives as text. The invariant
        // culture keeps the point a decimal separator on machines that use a comma.
        USER.Record.SetPlayerLV("pan", decimal.Parse(level, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(gained, MEDALINFO.IsGetMedal("pan"));
        Assert.Equal(gained, MEDALINFO.IsGetMedal(eMedalType.Alex, null)); // pan is the only level-10 medal
    }

    [Fact]
    public void Gain_list_splits_the_medals()
    {
        // A new player has a unit on offer still to buy, so nothing is gained at the start.
        Assert.Equal(["pan", "rhinos", "lyon"], MEDALINFO.GetGainList(false).Select(m => m.CharStringIndex));
        Assert.Empty(MEDALINFO.GetGainList(true));
        // Owning cat_02 completes the units on offer, which gains the rhinos medal alone.
        USER.Record.BuyedUnit.Add("cat_02");
        Assert.Equal(["rhinos"], MEDALINFO.GetGainList(true).Select(m => m.CharStringIndex));
        // Level 10 gains two medals at once: pan directly, and lyon because pan is the only
        // level-10 medal it waits for. The list stays in table order.
        USER.Record.SetPlayerLV("pan", 10m);
        Assert.Equal(["pan", "rhinos", "lyon"], MEDALINFO.GetGainList(true).Select(m => m.CharStringIndex));
    }

    [Fact]
    public void Rhinos_medal_follows_the_units_on_offer()
    {
        // Nothing cleared: only cat_01 is on offer; m1126 shows from stage 3.
        using var data = new DataHost(("CharInfo", FoundationHost.CharHeader
            + "\n" + FoundationHost.CharRow(1, "cat_01", (8, "SUPPORT_INFANTRY"))
            + "\n" + FoundationHost.CharRow(2, "m1126", (8, "SUPPORT_TANK"), (12, "3"))));
        USER.Record.BuyedUnit = ["cat_01"];
        Assert.True(MEDALINFO.IsGetMedal(eMedalType.Rhinos, null));
        USER.Record.ClearStageIndex = 3;
        Assert.False(MEDALINFO.IsGetMedal(eMedalType.Rhinos, null));
        USER.Record.BuyedUnit = [.. GlobalType.DefaultUnits]; // a new player owns both
        Assert.True(MEDALINFO.IsGetMedal(eMedalType.Rhinos, null));
        // Owning m1126 does not make up for the missing cat_01: the rule compares the units
        // themselves, not how many are owned.
        USER.Record.BuyedUnit = ["m1126"];
        Assert.False(MEDALINFO.IsGetMedal("rhinos"));
    }

    [Fact]
    public void No_units_on_offer_and_no_level_medals_gain_nothing()
    {
        // The character table has a header and no rows, and no Level10 medal exists. A plain "all
        // of them" test is true over an empty set, so both collective medals must refuse that case
        // explicitly. The table also has no "pan" row, and asking for it answers false.
        using var data = new DataHost(("CharInfo", FoundationHost.CharHeader), ("MedalInfo", "h\n1|rhinos|Rhinos|AllUnlock|1|c|0|0|3|0\n2|lyon|Alex|AllLevel10|1|c|0|0|0|1"));
        USER.Record.BuyedUnit = [];
        Assert.False(MEDALINFO.IsGetMedal("rhinos"));
        Assert.False(MEDALINFO.IsGetMedal("lyon"));
        Assert.False(MEDALINFO.IsGetMedal("pan"));
    }

    [Fact]
    public void Medal_lookups()
    {
        // Integer keys are zero-based: 0 is pan, 2 is lyon and 3 is past the end, which gives
        // null. String keys are case-sensitive.
        Assert.Equal("pan", MEDALINFO.GetInfo(0)!.CharStringIndex);
        Assert.Null(MEDALINFO.GetInfo(3));
        Assert.Null(MEDALINFO.GetInfo("Pan"));
        Assert.True(MEDALINFO.IsRhinos(MEDALINFO.GetInfo("rhinos")));
        Assert.True(MEDALINFO.IsAlex(MEDALINFO.GetInfo(2)));
        Assert.False(MEDALINFO.IsAlex(null));
    }

    [Fact]
    public void Achievements_report_completion_or_the_level_share()
    {
        using var dir = new ServiceDataDir();
        using var host = ServiceHosts.Open(dir.Path);
        GameResources.RegisterData(host.Runtime);
        // The fixture tables go in after RegisterData and before DataManager.Create, so that they
        // are in place when the manager is created.
        host.Table("MedalInfo", Medals);
        host.Table("AchievementsInfo", Achievements);
        DataManager.Create();
        User.Create();
        // Level 4.5 is reported below as 40 percent, not 45: the half level does not count.
        USER.DATA.SetPlayerLV("pan", 4.5m);
        bool? answered = null;
        // Not signed in: nothing is reported and nobody is answered.
        ACHIEVEMENTSINFO.ReportAchievements(eAchievementsType.StageClear, "3", ok => answered = ok);
        host.Step();
        Assert.Null(answered);

        host.SignedIn();
        ACHIEVEMENTSINFO.ReportAchievements(eAchievementsType.StageClear, "3", ok => answered = ok);
        ACHIEVEMENTSINFO.ReportAchievements(eAchievementsType.LevelUp, "pan", null);
        // Neither "nobody" nor a StageClear of "pan" matches a row, so neither may appear in the
        // reported list. The callback here writes false so that a late answer would upset the
        // final check.
        ACHIEVEMENTSINFO.ReportAchievements(eAchievementsType.GetMedal, "nobody", _ => answered = false);
        ACHIEVEMENTSINFO.ReportAchievements(eAchievementsType.StageClear, "pan", null);
        host.Step();

        // The comparison is order-sensitive, and the level entry comes back first although the
        // stage entry was reported first.
        var reported = SocialLocalService.Current.LoadAchievements([]).Select(a => (a.Id, a.PercentCompleted));
        Assert.Equal([("ach_level_pan", 40.0), ("ach_stage_clear_3", 100.0)], reported);
        Assert.True(answered);
        Assert.Equal(1, ACHIEVEMENTSINFO.GetInfo(1)!.Index); // the key itself, not key + 1
        Assert.Null(ACHIEVEMENTSINFO.GetInfo(0));
        Assert.Equal(eAchievementsType.GetMedal, ACHIEVEMENTSINFO.GetInfoByGPGSID("ach_medal_rhinos")!.AchievementsType);
        Assert.Null(ACHIEVEMENTSINFO.GetInfoByGPGSID("none"));
    }
}
