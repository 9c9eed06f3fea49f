namespace Tarvex.Game.Tests.Frontend.Lobby;

public class StrategyAutoPlayTests
{
    [Fact]
    public void The_scripted_player_buys_deploys_and_upgrades_in_every_open_rank_by_taps_and_keeps_a_reserve()
    {
        const long start = 10_000_000_000L;
        using var h = new StrategyHost(cleared: 10, bay: start);
        var w = h.Show();
        var done = StrategyHost.Run(UIWindowLobbyStrategy.AutoPlay());
        // at most a tab, a round of the list twice, a buy, a deploy and an upgrade per rank, 15 frames a tap
        Assert.True(h.Host.StepUntil(done, maxFrames: 6 * 30 * AutoPlayer.TapGapFrames));

        var record = StrategyHost.Record;
        Assert.True(w.IsShow());
        Assert.True(record.Bay >= UIWindowLobbyStrategy.AutoPlayReserve);
        Assert.Contains("cat_02", record.BuyedUnit);
        Assert.Contains("hmmwv", record.BuyedUnit);
        // the strongest bought unit fights, upgraded once
        Assert.Equal("cat_02", record.SelectedUnits[eSupportType.INFANTRY]);
        Assert.Equal(1, record.GetUnitUpgrade("cat_02"));
        // operation 9 unlocked the second support hero: the later one in the list is deployed
        Assert.Equal("bagheera", record.SelectedUnits[eSupportType.HERO]);
        Assert.Equal(record.Bay, Battle.World.GameHost.SavedRecord().Bay);
    }
}
