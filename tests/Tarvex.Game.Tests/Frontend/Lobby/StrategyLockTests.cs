namespace Tarvex.Game.Tests.Frontend.Lobby;

public class StrategyLockTests
{
    [Theory]
    [InlineData(eSupportType.INFANTRY, 0, false)]
    [InlineData(eSupportType.TRUCK, 0, true)] // no operation has handed out a support card yet
    [InlineData(eSupportType.TRUCK, 1, false)] // operation 1 hands out the first
    [InlineData(eSupportType.FIGHTER, 6, true)] // three cards
    [InlineData(eSupportType.FIGHTER, 10, false)] // the fourth comes with operation 10
    [InlineData(eSupportType.HERO, 0, true)]
    [InlineData(eSupportType.HERO, 5, false)] // operation 5 brings the first support hero
    public void A_rank_shows_its_units_under_the_lock_cover_until_operations_open_it(eSupportType rank, int cleared, bool locked)
    {
        using var h = new StrategyHost(cleared);
        var w = h.Show();
        h.Rank(rank);

        Assert.Equal(rank, w.SelectedRank);
        Assert.NotEqual("", w.UnitName!.Text);
        Assert.Equal(locked, w.IsLock);
        Assert.Equal(locked, StrategyHost.Shown(w.LockWidget));
        if (locked) Assert.Equal("잠김", w.LockLabel!.Text);
        var buttons = new[] { w.UnitBuyBtn, w.UnitBatchBtn, w.UnitBatching, w.HeroBatchBtn, w.UnitUpgradeBtn, w.UnitUpgradeMax };
        Assert.Equal(!locked, buttons.Any(StrategyHost.Shown));
        Assert.False(locked && StrategyHost.Shown(w.BonusWidget));
    }

    [Fact]
    public void The_support_hero_rank_locks_every_hero_no_operation_unlocked()
    {
        using var h = new StrategyHost(cleared: 5);
        var w = h.Show();
        h.Rank(eSupportType.HERO);
        // the first unlocked hero is viewed while none is deployed
        Assert.Equal("dail", w.SelectedUnit);
        Assert.False(w.IsLock);
        Assert.True(StrategyHost.Shown(w.HeroBatchBtn));
        Assert.False(StrategyHost.Shown(w.BonusWidget));

        h.Click(w.HeroBatchBtn);
        Assert.Equal("dail", Battle.World.GameHost.SavedRecord().SelectedUnits[eSupportType.HERO]);
        // the cover now says the hero is out, with no padlock
        Assert.True(StrategyHost.Shown(w.LockWidget));
        Assert.False(StrategyHost.Shown(w.LockIcon));
        Assert.Equal("출동중", w.LockLabel!.Text);

        h.Click(w.PrevBtn);
        Assert.Equal(GlobalType.DefaultHero, w.SelectedUnit);
        Assert.True(w.IsLock);
        h.Click(w.NextBtn);
        h.Click(w.NextBtn);
        Assert.Equal("bagheera", w.SelectedUnit);
        Assert.True(w.IsLock);
        Assert.False(StrategyHost.Shown(w.HeroBatchBtn));
    }
}
