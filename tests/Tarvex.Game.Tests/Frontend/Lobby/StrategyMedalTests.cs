/*
 * Follows the medal for owning the support units from the last purchase to the achievement
 * service. StrategyHost opens the strategy window on a record with two units left to buy, and the
 * test buys them one by one. The medal, its toast and the completed achievement must follow from
 * the second purchase.
 */
using Tarvex.Game.Tests.Foundation.Services;

namespace Tarvex.Game.Tests.Frontend.Lobby;

public class StrategyMedalTests
{
    private const long Plenty = 100_000_000_000L;

    [Fact]
    public void Buying_the_last_missing_unit_shows_the_rhinos_toast_once_and_reports_the_medal()
    {
        // Declared before the host, so it is disposed after it and the data folder outlives the
        // run that uses it.
        using var dir = new ServiceDataDir();
        // operation 4 shows two units beyond the ones every record owns
        using var h = new StrategyHost(cleared: 4, bay: Plenty, dataDir: dir.Path);
        var games = h.Host.SignedIn();
        var w = h.Show();
        var toast = UIWindowManager.INSTANCE!.FindWindow<UIWindowPopupMedal>()!;

        h.View("cat_02");
        h.Click(w.UnitBuyBtn);
        // The truck is still missing, so the first purchase must not bring the toast.
        Assert.False(toast.IsShow());

        h.Rank(eSupportType.TRUCK);
        h.View("hmmwv");
        h.Click(w.UnitBuyBtn);
        Assert.True(MEDALINFO.IsGetMedal(eMedalType.Rhinos, "rhinos"));
        Assert.True(toast.IsShow());
        Assert.Equal("rhinos", toast.CurKey);
        Assert.Equal(STRING.GET("text_medal_get_rhinos", "{0}"), toast.MedalText!.Text);
        Assert.Single(toast.MedalInfoDic);

        // nothing is left to buy: another press adds no toast
        w.OnBuy();
        Assert.Single(toast.MedalInfoDic);

        IReadOnlyList<SocialAchievement>? got = null;
        Assert.True(games.LoadAchievements(a => got = a));
        h.Host.Step();
        Assert.Contains("ach_medal_rhinos", got!.Where(a => a.Completed).Select(a => a.Id));
    }
}
