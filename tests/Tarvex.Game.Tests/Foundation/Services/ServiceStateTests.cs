/*
 * Checks that the ad, version and social services keep their state per run, and how their managers
 * are made and answer. Each test opens an AdsHost, whose runtime becomes the current one, and then
 * works through static entry points such as IronManager.Instance and AdMediation.Current. Those
 * resolve against the current runtime, so a second host starts with fresh services. The last test
 * uses a bare HeadlessHost instead, to look at the game's own registration.
 */
using Tarvex.Content.Services;
using Tarvex.Engine;
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Foundation.Services;

public sealed class ServiceStateTests
{
    [Fact]
    public void Two_runs_on_one_thread_keep_their_own_hub_ad_counts_and_service_state()
    {
        using var a = new AdsHost();
        var ironA = IronManager.Instance;
        var setA = new GameObject("Ads").AddComponent<AdsSet>();
        ironA.showChaping();
        VersionChecker.PlayStoreVersion = "2.0.0";
        SocialLocalService.Current.SignIn(false);
        int closedA = 0;
        // Set after the first ad was shown, so closedA stays 0 unless an ad of the other run
        // reaches this callback.
        ShowInterstitialScript.IntersCloseCallback = () => closedA++;
        Assert.Equal(1, AdMediation.Current.InterstitialsShown);

        using (var b = new AdsHost())
        {
            // From here the statics belong to b. They must show their starting values, although a
            // is still open on the same thread.
            Assert.NotSame(ironA, IronManager.Instance);
            Assert.Null(AdsSet.ins);
            Assert.Null(ShowInterstitialScript.IntersCloseCallback);
            Assert.Equal(0, AdMediation.Current.InterstitialsShown);
            Assert.Equal("", VersionChecker.PlayStoreVersion);
            Assert.False(SocialServiceManager.IsLogin);
            IronManager.Instance.Init();
            IronManager.Instance.showChaping();
            Assert.Equal(1, AdMediation.Current.InterstitialsShown);
            Assert.Equal(0, closedA);

            // Makes a's runtime current for this block only. Its count is still 1, so the ad shown
            // under b was not added to it.
            using (a.Host.Runtime.MakeCurrent())
            {
                Assert.Same(ironA, IronManager.Instance);
                Assert.Same(setA, AdsSet.ins);
                Assert.Equal(1, AdMediation.Current.InterstitialsShown);
                Assert.Equal("2.0.0", VersionChecker.PlayStoreVersion);
                Assert.True(SocialServiceManager.IsLogin);
            }
        }
    }

    [Fact]
    public void The_banner_manager_is_made_once_and_never_loads_or_shows_anything()
    {
        using var h = new AdsHost();
        IronManager.Instance.Init();
        BannerAdManager.Create();
        BannerAdManager.Create();
        // Single fails on two managers as well as on none, so it proves that the second Create
        // added nothing.
        var manager = Assert.Single(EngineObject.FindObjectsOfType<AdMobManager>());
        Assert.Equal(nameof(AdMobManager), manager.GameObject.Name);

        BannerAdManager.ShowBannerAd(true);
        Assert.False(BannerAdManager.ShowInterstitialAd());
        Assert.False(BannerAdManager.IsBannerLoaded);
        Assert.False(BannerAdManager.IsShowInterstitialAd);
        BannerAdManager.DestroyBannerAd();

        // it stands apart from the counted ads and outlives the scene
        Assert.Equal(0, h.Ads.InterstitialsShown);
        Assert.Equal(0, h.Ads.BannersLoaded);
        // Loading a scene clears out ordinary objects, so the manager has to be one that is kept
        // across scenes.
        h.Host.LoadScene("Test");
        Assert.True(manager.IsAlive());
    }

    [Fact]
    public void A_tap_on_the_interstitial_runs_the_close_callback_as_its_closing_does()
    {
        using var h = new AdsHost();
        IronManager.Instance.Init();
        int shown = 0, closed = 0;
        ShowInterstitialScript.Instance.ShowInterstitialButtonClicked(() => shown++, () => closed++);
        // Both callbacks have run by the time the call returns, without a frame being stepped. The
        // click then runs the close callback a second time, so code in it must bear being called
        // twice for one ad.
        Assert.Equal((1, 1), (shown, closed));
        h.Ads.ClickInterstitial();
        Assert.Equal((1, 2), (shown, closed));
    }

    [Fact]
    public void An_achievement_reported_without_a_callback_reaches_the_games_service()
    {
        using var h = new AdsHost();
        DataManager.Create();
        var m = h.Host.SignedIn();
        // Only the report for stage 5 completes an achievement, the one whose id ends in 05. The
        // report for stage 4 adds no completed entry, so the list below has one id.
        ACHIEVEMENTSINFO.ReportAchievements(eAchievementsType.StageClear, "5");
        ACHIEVEMENTSINFO.ReportAchievements(eAchievementsType.StageClear, "4");
        h.Host.Step();

        IReadOnlyList<SocialAchievement>? got = null;
        // True only says that the request was started; the list arrives with the next step.
        Assert.True(m.LoadAchievements(a => got = a));
        h.Host.Step();
        Assert.Equal(["ach_stage_clear_05"], got!.Where(a => a.Completed).Select(a => a.Id));
    }

    [Theory]
    [InlineData(SaleTimeManager.TemplatePath, typeof(SaleTimeManager))]
    [InlineData(VersionChecker.TemplatePath, typeof(VersionChecker))]
    [InlineData(SocialServiceManager.TemplatePath, typeof(CloudDataManager))]
    [InlineData(AdMobManager.TemplatePath, typeof(AdMobManager))]
    [InlineData(AdsEmpty.TemplatePath, typeof(AdsEmpty))]
    public void The_game_registers_every_service_manager_template(string path, Type component)
    {
        // The host gets nothing but GameSetup.Register, so a template missing there cannot be
        // covered up by the registrations of the test helpers.
        using var host = new HeadlessHost(1);
        GameSetup.Register(host.Runtime);
        Assert.True(host.Runtime.Resources.HasTemplate(path));
        var go = host.Runtime.Resources.LoadTemplate(path)!;
        Assert.NotNull(go.GetComponent(component));
    }
}
