/*
 * Drives the ad calls of IronManager and AdsSet in a headless run and checks the outcome through
 * the AdMediation counters, the reward callbacks and the log. xUnit makes a new instance of the
 * class for each test, so each gets its own host and Dispose closes it. Time moves only when a
 * test steps the host, which makes the five-second video countdown and the retry repeatable. Most
 * tests call Iron.Init first; one leaves it out to check the calls made before start-up.
 */
using Tarvex.Engine;
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Foundation.Services;

public sealed class AdsTests : IDisposable
{
    private readonly AdsHost _h = new();

    public void Dispose() => _h.Dispose();

    private static IronManager Iron => IronManager.Instance;

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 0)]
    public void Interstitials_are_counted_unless_IronNoAd_is_1(int noAd, int shown)
    {
        // Set before Init and the show calls. With 1, neither an interstitial nor a banner is
        // counted, and no show event is logged.
        _h.Host.Runtime.Preferences.SetInt("IronNoAd", noAd);
        Iron.Init();
        for (int i = 0; i < 3; i++) Iron.showChaping();
        Iron.showBanner(IronManager.Banner_BOTTOM);

        Assert.Equal(shown, _h.Ads.InterstitialsShown);
        Assert.Equal(shown, _h.Count("[Analytics] event 插屏 展示=1"));
        Assert.Equal(noAd == 1 ? 0 : 1, _h.Ads.BannersLoaded);
        // reward videos are not ads the player can turn off
        Iron.showVideo(null);
        Assert.NotNull(_h.Ads.ShowingVideo);
    }

    [Fact]
    public void The_ad_object_starts_the_hub_once_and_paces_one_request_in_three()
    {
        var set = new GameObject("Ads").AddComponent<AdsSet>();
        Iron.Init();
        Assert.Same(set, AdsSet.ins);
        // The component and the explicit Init both ask for a start, yet the hub counts one.
        Assert.Equal(1, _h.Ads.InitCount);

        var shownAfter = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            AdsSet.ShowPaced();
            shownAfter.Add(_h.Ads.InterstitialsShown);
        }
        // The third and the sixth request show an ad, and those between only advance the count.
        Assert.Equal([0, 0, 1, 1, 1, 2], shownAfter);
    }

    public enum Ending { Complete, CloseEarly, CompleteTwice, CloseThenComplete }

    [Theory]
    [InlineData(Ending.Complete, 1)]
    [InlineData(Ending.CloseEarly, 0)]
    [InlineData(Ending.CompleteTwice, 2)]
    [InlineData(Ending.CloseThenComplete, 1)]
    public void A_reward_video_pays_once_per_completed_showing(Ending ending, int expected)
    {
        Iron.Init();
        int rewards = 0;
        // Plays one showing from start to end. The label starts at 5 s and must read 3 s after two
        // seconds; then the video either runs out or is closed by its button, and in both cases
        // the screen object must be gone.
        void Watch(bool toTheEnd)
        {
            Iron.showVideo(() => rewards++);
            var screen = _h.Ads.ShowingVideo!;
            Assert.Contains("초 후 보상 · Reward in 5 s", screen.CountLabel!.Text, StringComparison.Ordinal);
            _h.Host.StepSeconds(2);
            Assert.Contains("Reward in 3 s", screen.CountLabel.Text, StringComparison.Ordinal);
            if (toTheEnd) Assert.True(_h.Host.StepUntil(() => _h.Ads.ShowingVideo is null, 150));
            else _h.Host.Click(screen.CloseBtn!);
            Assert.Null(_h.Ads.ShowingVideo);
            Assert.False(screen.IsAlive());
        }

        switch (ending)
        {
            case Ending.Complete: Watch(true); break;
            case Ending.CloseEarly: Watch(false); break;
            case Ending.CompleteTwice: Watch(true); Watch(true); break;
            default: Watch(false); Watch(true); break;
        }
        // nothing arrives late
        _h.Host.StepSeconds(8);
        // Eight seconds is longer than a whole video, so a reward still pending after an early
        // close would have arrived by now. Closing early and then watching to the end pays 1, not
        // 2.
        Assert.Equal(expected, rewards);
        Assert.Equal(expected, _h.Count("[Analytics] event 视频 激励成功=1"));
    }

    [Fact]
    public void A_video_asked_for_during_another_pays_its_own_reward_after_the_retry()
    {
        Iron.Init();
        var paid = new List<string>();
        Iron.showVideo(() => paid.Add("first"));
        _h.Host.Step();
        // the first is still on screen: the second waits for the retry and shows without the show event
        Iron.showVideo(() => paid.Add("second"));
        // Past the first video's five seconds: its reward is paid, while the second callback must
        // still be waiting.
        _h.Host.StepSeconds(5.5);
        Assert.Equal(["first"], paid);
        Assert.True(_h.Host.StepUntil(() => _h.Ads.ShowingVideo is not null, 30));
        Assert.True(_h.Host.StepUntil(() => _h.Ads.ShowingVideo is null, 200));
        Assert.Equal(["first", "second"], paid);
        // Two videos were shown but one show event is logged, since the retry path does not send
        // it.
        Assert.Equal(1, _h.Count("[Analytics] event 视频 展示=1"));
    }

    [Fact]
    public void Nothing_throws_or_pays_before_start_up()
    {
        int rewards = 0, credits = 0;
        AdsSet.ShowPaced();
        Iron.showChaping();
        Iron.showVideo(() => rewards++);
        Iron.showBanner(IronManager.Banner_TOP);
        Iron.bannerVisible(true);
        Iron.showOffer(a => credits += a);
        Iron.OpenReview();
        Iron.onApplicationPause(true);
        // Long enough for the video's retry to run and give up, which leaves the "still not
        // available" line checked below.
        _h.Host.StepSeconds(8);

        Assert.Equal(0, rewards + credits);
        Assert.Equal(0, _h.Ads.InterstitialsShown);
        Assert.Null(_h.Ads.ShowingVideo);
        Assert.Empty(_h.Host.Log.Errors);
        Assert.Contains("[Ads] reward video still not available", _h.Lines("[Ads]"));
    }

    [Fact]
    public void Analytics_events_and_charges_go_to_the_log_without_the_keys()
    {
        Iron.Init();
        Iron.showChaping();
        Assert.Contains("[Analytics] event 插屏 展示=1", _h.Lines("[Analytics]"));
        Assert.Single(_h.Lines("[Analytics] charge request"), l => l.Contains("item=插屏", StringComparison.Ordinal));

        // no success pass while paused
        Time.TimeScale = 0f;
        // The host still steps five seconds, but at time scale 0 the charges stay pending.
        _h.Host.StepSeconds(5);
        Assert.Empty(_h.Lines("[Analytics] charge success"));
        Time.TimeScale = 1f;
        _h.Host.StepSeconds(9.5);
        Assert.Equal(3, _h.Lines("[Analytics] charge success").Count);
        // Empty once the charges have succeeded, so none is left waiting for a later pass.
        Assert.Empty(TdScenes.Instance.ChargeDic);

        string[] secrets = [ConstApp.Td_appId, ConstApp.Iron_Android_appKey];
        // Looks for each key as a part of any message, so a key inside a longer line is found too.
        Assert.DoesNotContain(_h.Host.Log.Entries, e => secrets.Any(s => e.Message.Contains(s, StringComparison.Ordinal)));
    }
}
