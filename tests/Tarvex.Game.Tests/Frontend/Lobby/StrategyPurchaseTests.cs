/*
 * Covers buying, deploying and upgrading support units in the strategy window. StrategyHost builds
 * a record with a number of cleared operations and an amount of money, which decide the units on
 * offer and what can be paid. Each test then drives the window by clicks or direct handler calls
 * and compares the record in memory, the saved record and the buttons shown. Changes to the record
 * that the window should reflect are made before Show.
 */
using Tarvex.Engine;
using Tarvex.Game.Tests.Battle.World;

namespace Tarvex.Game.Tests.Frontend.Lobby;

public class StrategyPurchaseTests
{
    /// <summary>
    /// One 억, 10 to the 8th, the unit in which the unit prices are shown: a price of 1 is
    /// 100,000,000.
    /// </summary>
    private const long Hundred = 100_000_000L;

    [Fact]
    public void Buying_pays_the_price_once_deploys_the_unit_and_saves()
    {
        // operation 2 shows the second infantry unit, priced at 1 (hundred million)
        using var h = new StrategyHost(cleared: 2, bay: 3 * Hundred);
        var w = h.Show();
        h.View("cat_02");
        Assert.True(StrategyHost.Shown(w.UnitBuyBtn));
        Assert.Equal("(1억 베이)", w.UnitBuyValue!.Text);

        h.Click(w.UnitBuyBtn);
        // A second purchase of the same unit, called directly since the buy button is gone. Money
        // going from 3 to 2 hundred million, and a single entry in the saved list, show that it
        // neither pays nor adds again.
        w.OnBuy();

        Assert.Equal(2 * Hundred, StrategyHost.Record.Bay);
        Assert.Contains("cat_02", StrategyHost.Record.BuyedUnit);
        Assert.Equal("cat_02", StrategyHost.Record.SelectedUnits[eSupportType.INFANTRY]);
        var saved = GameHost.SavedRecord();
        Assert.Equal(2 * Hundred, saved.Bay);
        Assert.Equal(1, saved.BuyedUnit.Count(u => u == "cat_02"));
        Assert.Equal("cat_02", saved.SelectedUnits[eSupportType.INFANTRY]);
        Assert.True(StrategyHost.Shown(w.BatchLabel));
        Assert.True(StrategyHost.Shown(w.UnitBatching));
        Assert.True(StrategyHost.Shown(w.UnitUpgradeBtn));
        Assert.False(StrategyHost.Shown(w.UnitBuyBtn));
    }

    [Fact]
    public void Deploying_a_bought_unit_saves_it_as_the_rank_s_unit()
    {
        using var h = new StrategyHost(cleared: 2);
        // Owned but not deployed: the unit goes into the bought list while the rank keeps its
        // present unit, so the deploy button is the one on offer.
        StrategyHost.Record.BuyedUnit.Add("cat_02");
        var w = h.Show();
        h.View("cat_02");
        Assert.True(StrategyHost.Shown(w.UnitBatchBtn));
        Assert.False(StrategyHost.Shown(w.BatchLabel));

        h.Click(w.UnitBatchBtn);

        Assert.Equal("cat_02", GameHost.SavedRecord().SelectedUnits[eSupportType.INFANTRY]);
        Assert.True(StrategyHost.Shown(w.BatchLabel));
        Assert.True(StrategyHost.Shown(w.UnitBatching));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Short_money_shows_the_message_and_changes_nothing(bool buy)
    {
        using var h = new StrategyHost(cleared: 2, bay: 1000);
        var w = h.Show();
        // The buying case moves to the unit not owned yet; the other stays on cat_01, which is
        // owned and so offers the upgrade.
        if (buy) h.View("cat_02");
        // The raw stored text is taken before the press, so comparing it afterwards shows that the
        // refusal wrote nothing.
        string stored = h.Host.Runtime.Preferences.GetString(User.PrefKey, "");
        h.Click(buy ? w.UnitBuyBtn : w.UnitUpgradeBtn);

        Assert.True(MESSAGE.IsShow);
        Assert.Equal(1000, StrategyHost.Record.Bay);
        Assert.DoesNotContain("cat_02", StrategyHost.Record.BuyedUnit);
        Assert.Equal(0, StrategyHost.Record.GetUnitUpgrade("cat_01"));
        Assert.Equal("cat_01", StrategyHost.Record.SelectedUnits[eSupportType.INFANTRY]);
        Assert.Equal(stored, h.Host.Runtime.Preferences.GetString(User.PrefKey, ""));
    }

    [Theory]
    [InlineData(eSupportType.INFANTRY, "cat_01", true)]
    [InlineData(eSupportType.FIGHTER, "f15e", false)]
    public void Upgrading_costs_the_table_s_price_and_rolls_the_bonus_except_for_fighters(eSupportType rank, string unit, bool bonus)
    {
        const int upgrades = 30;
        // Half of the largest long pays for thirty upgrades and leaves room above it, so the sums
        // here do not overflow.
        using var h = new StrategyHost(cleared: 10, bay: long.MaxValue / 2);
        var w = h.Show();
        h.Rank(rank);
        Assert.Equal(unit, w.SelectedUnit);

        long paid = 0;
        for (int u = 0; u < upgrades; u++)
        {
            // The table is asked for the level being bought, counted from 1: with u = 0 the unit
            // has no upgrade and the price is that of level 1. The label must show this price
            // before the press.
            long price = UPGRADEINFO.GetPrice(u + 1);
            Assert.True(price > 0);
            Assert.Equal("(" + Util.GetBayString(price, eLanguageType.KOR, new Color(0, 0, 0, 0)) + ")", w.UnitUpgradeValue!.Text);
            h.Click(w.UnitUpgradeBtn);
            paid += price;
        }

        Assert.Equal(long.MaxValue / 2 - paid, StrategyHost.Record.Bay);
        Assert.Equal(upgrades, StrategyHost.Record.GetUnitUpgrade(unit));
        Assert.Equal(upgrades, GameHost.SavedRecord().GetUnitUpgrade(unit));
        int gained = StrategyHost.Record.GetUnitUpgradeBonus(unit);
        // Each bonus gained plays the GetItem sound once, so the count of sounds must equal the
        // bonus in the record.
        Assert.Equal(gained, h.Sounds(eSoundType.GetItem));
        // about one upgrade in five raises the bonus; never a fighter's
        if (bonus) Assert.InRange(gained, 1, upgrades / 2);
        else Assert.Equal(0, gained);
    }

    [Fact]
    public void At_the_upgrade_cap_the_button_gives_way_to_the_cap_caption()
    {
        using var h = new StrategyHost(bay: long.MaxValue / 2);
        // Set before the window shows, so its first look already finds the unit at the cap.
        StrategyHost.Record.SetUnitUpgrade("cat_01", GlobalType.UpgradeMax);
        var w = h.Show();
        Assert.False(StrategyHost.Shown(w.UnitUpgradeBtn));
        Assert.True(StrategyHost.Shown(w.UnitUpgradeMax));
        Assert.Equal("성능강화 Lv.MAX", w.UnitUpgradeMaxLabel!.Text);
        // The hidden button cannot be pressed, so the handler is called directly: the cap must
        // hold there too, with no money taken.
        w.OnUpgrade();
        Assert.Equal(GlobalType.UpgradeMax, StrategyHost.Record.GetUnitUpgrade("cat_01"));
        Assert.Equal(long.MaxValue / 2, StrategyHost.Record.Bay);
    }

    /// <summary>
    /// A fighter shows one line, attack, raised by its upgrade level. Infantry shows life raised by
    /// the level and attack raised by the rolled bonus: level 4 with bonus 1 gives +4 and +1. A
    /// line whose value is 0 turns grey (808080) instead of green, as in the second row.
    /// </summary>
    [Theory]
    [InlineData(eSupportType.FIGHTER, "f15e", 3, 0, "[87FF4D]공격력[-]", "[87FF4D]+3[-]")]
    [InlineData(eSupportType.INFANTRY, "cat_01", 2, 0, "[87FF4D]생명력[-]\n[808080]공격력[-]", "[87FF4D]+2[-]\n[808080]+0[-]")]
    [InlineData(eSupportType.INFANTRY, "cat_01", 4, 1, "[87FF4D]생명력[-]\n[87FF4D]공격력[-]", "[87FF4D]+4[-]\n[87FF4D]+1[-]")]
    public void The_bonus_panel_shows_what_the_upgrades_give(eSupportType rank, string unit, int level, int bonus, string titles, string values)
    {
        using var h = new StrategyHost(cleared: 10);
        StrategyHost.Record.SetUnitUpgrade(unit, level);
        StrategyHost.Record.SetUnitUpgradeBonus(unit, bonus);
        var w = h.Show();
        h.Rank(rank);

        Assert.True(StrategyHost.Shown(w.BonusWidget));
        Assert.Equal(titles, w.BonusAbilityTitle!.Text);
        Assert.Equal(values, w.BonusAbilityValue!.Text);
    }
}
