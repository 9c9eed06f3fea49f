/*
 * Checks the character and grade lookups on a small table of three characters and one grade row,
 * so expected values can be read off the fixture. The constructor registers both tables and then
 * calls DataManager.Create, which builds them; the order matters. The queries also read
 * USER.Record, whose cleared stage decides which heroes are listed.
 */
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Foundation.Data;

public sealed class CharQueryTests : IDisposable
{
    private readonly HeadlessHost _host = FoundationHost.WithScene();

    public CharQueryTests()
    {
        // CharRow takes an index, a name and pairs of column and value that replace its defaults.
        // The assertions show what several columns do: 9 is the sort position, 10 and 11 are
        // currency and price, 12 is the cleared stage needed, 30 is AI_HP, 58 is PlayerDMG and 59
        // is DMG.
        _host.Table("CharInfo", string.Join("\n",
            FoundationHost.CharHeader,
            FoundationHost.CharRow(1, "pan", (8, "MAIN"), (9, "2"), (10, "BAY"), (11, "15"), (59, "5")),
            FoundationHost.CharRow(2, "rex", (8, "MAIN"), (9, "1"), (10, "CASH"), (11, "15"), (12, "3")),
            FoundationHost.CharRow(3, "t80", (6, "TANK"), (30, "900"), (59, "70"), (58, "99"))));
        _host.Table("CharGradeInfo", "h\npan|pan_a|4|1|7|900|0");
        DataManager.Create();
    }

    public void Dispose()
    {
        // The cleared stage is put back before the host goes, while the record of this run can
        // still be reached.
        USER.Record.ClearStageIndex = 0;
        _host.Dispose();
    }

    [Fact]
    public void Lookups_and_prices()
    {
        // Index 0 has no row. With the flag true the lookup answers with pan; with false it
        // answers null.
        Assert.Equal("pan", CHARINFO.GetInfo(0, true)!.StringIndex);
        Assert.Null(CHARINFO.GetInfo(0, false));
        Assert.Null(CHARINFO.GetInfo(""));
        Assert.Equal(3, CHARINFO.GetIndex("t80"));
        Assert.Equal("", CHARINFO.GetSTRIndex(9));
        // Prices in BAY are stored in units of 100,000,000, so 15 becomes 1,500,000,000, while the
        // same 15 in CASH stays 15.
        Assert.Equal(1_500_000_000L, CHARINFO.GetPrice("pan"));
        Assert.Equal(15L, CHARINFO.GetPrice("rex"));
        Assert.Equal(0L, CHARINFO.GetPrice("t80"));
        Assert.Equal("icon_hero_dail", CHARINFO.GetIcon((CharInfo?)null, eSupportType.HERO));
        Assert.Equal("", CHARINFO.GetIcon((CharInfo?)null, eSupportType.COUNT));
        Assert.True(CHARINFO.IsCharType(3, eCharType.TANK));
    }

    [Fact]
    public void Heroes_shown_follow_the_cleared_stage_and_sort_position()
    {
        // With no stage cleared rex is hidden, since its row asks for stage 3. Once shown it comes
        // before pan, because its sort position is 1 against 2.
        Assert.Equal(["pan"], CHARINFO.GetInfosBySelectType(eCharSelectType.MAIN).Select(r => r.StringIndex));
        USER.Record.ClearStageIndex = 3;
        Assert.Equal(["rex", "pan"], CHARINFO.GetInfosBySelectType(eCharSelectType.MAIN).Select(r => r.StringIndex));
    }

    [Fact]
    public void Combined_row_takes_combat_values_from_the_copy()
    {
        var c = CHARINFO.GetInfo("pan", "t80")!;
        Assert.Equal(eCharType.TANK, c.CharType);
        Assert.Equal(900, c.AI_HP);
        Assert.Equal(70, c.DMG);
        Assert.Equal(10, c.PlayerDMG); // the hero's own damage stays, not the copy's 99
        // Changing the combined row must leave the table's row alone, so the list has to be a copy
        // as well as the object.
        c.ShootEffectArray.Add(eAnimEffectType.Boom);
        Assert.NotSame(CHARINFO.GetInfo("pan"), c);
        Assert.DoesNotContain(eAnimEffectType.Boom, CHARINFO.GetInfo("pan")!.ShootEffectArray);
        // With an unknown copy the table's own row comes back, not a new object, so callers must
        // not change a result without knowing which one they hold.
        Assert.Same(CHARINFO.GetInfo("pan"), CHARINFO.GetInfo("pan", "nobody"));
    }

    [Fact]
    public void Grade_readers_fall_back_to_the_default()
    {
        var g = CHARGRADEINFO.GetInfo("pan");
        // The fixture gives pan an HP of 900 for grade A only. Normal and S return the default
        // passed in, as does a missing grade row.
        Assert.Equal(500, CHARGRADEINFO.GetHP(g, eCharGradeType.Normal, 500));
        Assert.Equal(900, CHARGRADEINFO.GetHP(g, eCharGradeType.A, 500));
        Assert.Equal(500, CHARGRADEINFO.GetHP(g, eCharGradeType.S, 500));
        Assert.Equal(500, CHARGRADEINFO.GetHP(null, eCharGradeType.A, 500));
        Assert.Equal("pan_a", CHARGRADEINFO.GetName(g, eCharGradeType.A, "name_pan"));
        Assert.Equal("name_pan", CHARGRADEINFO.GetName(g, eCharGradeType.S, "name_pan"));
    }
}
