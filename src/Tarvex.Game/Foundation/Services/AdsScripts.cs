/*
 * Connects the game's ad requests to AdMediation.Current, covering interstitials, reward videos,
 * banners and the offer wall. The two Behaviours subscribe to the mediation's events in Init and
 * unsubscribe in OnDestroy, so Init has to run before a showing can trigger their handlers.
 * Callbacks from callers are kept in AdsRuntimeState.Current rather than on the components, and a
 * new request replaces the earlier one. A full-screen ad or video that is not ready gets one
 * delayed retry through a coroutine. Analytics events go to TdScenes, and mediation events are
 * logged through AdsLog.
 */
using System.Collections;

namespace Tarvex;

/// <summary>Log lines of the ad layer.</summary>
internal static class AdsLog
{
    public const string Prefix = "[Ads] ";

    public static void Info(string message) => Debug.Log(Prefix + message);

    /// <summary>
    /// A load without inventory, for example, gives "[Ads] interstitial load failed code=509
    /// description=no fill".
    /// </summary>
    public static void Error(AdError e, string what) => Debug.Log($"{Prefix}{what} code={e.Code} description={e.Description}");
}

/// <summary>Full-screen ads: shown when ready, else asked for and tried once more 6 s of game time later.</summary>
public sealed class ShowInterstitialScript : Behaviour
{
    /// <summary>
    /// The log text in ShowInterstitialButtonClicked spells out 6 s by hand, so change both
    /// together.
    /// </summary>
    public const float RetrySeconds = 6f;
    public const string AnalyticsName = "插屏";

    private static readonly RuntimeLocal<ShowInterstitialScript?> s_instance = new();

    /// <summary>
    /// The mediation whose events are subscribed, null before Init and after OnDestroy. It is kept
    /// so that the handlers come off the same instance they were added to.
    /// </summary>
    private AdMediation? _mediation;

    public static ShowInterstitialScript Instance => AdsServiceObjects.FindOrMake(nameof(ShowInterstitialScript), s_instance);

    public static Action? IntersShowCallback
    {
        get => AdsRuntimeState.Current.IntersShowCallback;
        set => AdsRuntimeState.Current.IntersShowCallback = value;
    }

    public static Action? IntersCloseCallback
    {
        get => AdsRuntimeState.Current.IntersCloseCallback;
        set => AdsRuntimeState.Current.IntersCloseCallback = value;
    }

    public void Init()
    {
        // subscribed once, so no event reaches a handler twice
        if (_mediation is null)
        {
            var m = AdMediation.Current;
            _mediation = m;
            m.InterstitialReady += OnReady;
            m.InterstitialLoadFailed += OnLoadFailed;
            m.InterstitialShowSucceeded += OnShowSucceeded;
            m.InterstitialShowFailed += OnShowFailed;
            m.InterstitialOpened += OnOpened;
            m.InterstitialClicked += OnClosed;
            m.InterstitialClosed += OnClosed;
        }
        // Runs on repeated calls too, and after subscribing, because the mediation raises its
        // ready or failed event inside the load call. Before the mediation is started the load
        // returns without any event.
        LoadInterstitialButtonClicked();
    }

    public void LoadInterstitialButtonClicked() => AdMediation.Current.LoadInterstitial();

    /// <summary>
    /// Both callbacks are stored before anything is shown, since ShowOK and OnClosed read them from
    /// the shared state. Either may be null.
    /// </summary>
    public void ShowInterstitialButtonClicked(Action? showCallback, Action? closeCallback)
    {
        IntersShowCallback = showCallback;
        IntersCloseCallback = closeCallback;
        if (AdMediation.Current.IsInterstitialReady)
        {
            ShowOK();
            return;
        }
        // With ads available this load succeeds at once, yet the showing still waits for the
        // retry.
        AdMediation.Current.LoadInterstitial();
        AdsLog.Info("interstitial not ready, retrying in 6 s");
        StartCoroutine(Retry());
    }

    private IEnumerator Retry()
    {
        yield return new WaitForSeconds(RetrySeconds);
        // The retry shows with whatever callbacks are stored by now, not those of the request that
        // started it. If nothing is ready it ends here, with no further attempt and neither
        // callback called.
        if (AdMediation.Current.IsInterstitialReady)
        {
            ShowOK();
            AdsLog.Info("interstitial shown after retry");
        }
        else AdsLog.Info("interstitial still not ready");
    }

    /// <summary>
    /// Callers check IsInterstitialReady first, as the analytics calls here are made before the
    /// mediation tests it.
    /// </summary>
    private static void ShowOK()
    {
        var td = TdScenes.Instance;
        td.ShowCharge(AnalyticsName);
        td.event_custom(AnalyticsName, "展示", "1");
        // The opened, succeeded and closed events are all raised inside this call, so the close
        // callback runs before the show callback.
        AdMediation.Current.ShowInterstitial();
        IntersShowCallback?.Invoke();
    }

    private void OnReady() => AdsLog.Info("interstitial ready");

    private void OnLoadFailed(AdError e) => AdsLog.Error(e, "interstitial load failed");

    /// <summary>
    /// Fetches the next ad. The mediation clears its loaded flag before raising this event, so the
    /// load made here is not lost.
    /// </summary>
    private void OnShowSucceeded() => LoadInterstitialButtonClicked();

    private void OnShowFailed(AdError e)
    {
        AdsLog.Error(e, "interstitial show failed");
        LoadInterstitialButtonClicked();
    }

    private void OnOpened() => AdsLog.Info("interstitial opened");

    // a tap on the ad leaves the game as a close does
    private void OnClosed() => IntersCloseCallback?.Invoke();

    protected override void OnDestroy()
    {
        // The field is cleared as the handlers are removed, so a second call does nothing. Left
        // subscribed, the mediation would keep calling a destroyed component.
        var m = _mediation;
        if (m is null) return;
        _mediation = null;
        m.InterstitialReady -= OnReady;
        m.InterstitialLoadFailed -= OnLoadFailed;
        m.InterstitialShowSucceeded -= OnShowSucceeded;
        m.InterstitialShowFailed -= OnShowFailed;
        m.InterstitialOpened -= OnOpened;
        m.InterstitialClicked -= OnClosed;
        m.InterstitialClosed -= OnClosed;
    }
}

/// <summary>
/// Reward videos. The reward goes to the callback that was stored when the video opened, once, and
/// only when the video ran to its end.
/// </summary>
public sealed class ShowRewardedVideoScript : Behaviour
{
    public const float RetrySeconds = 6f;
    public const string AnalyticsName = "视频";

    private static readonly RuntimeLocal<ShowRewardedVideoScript?> s_instance = new();

    private AdMediation? _mediation;
    // the reward of the showing on screen: a showVideo made meanwhile must not take it over
    private Action? _showingCallback;

    public static ShowRewardedVideoScript Instance => AdsServiceObjects.FindOrMake(nameof(ShowRewardedVideoScript), s_instance);

    /// <summary>The reward of the next showing; it stays until replaced.</summary>
    public static Action? callback
    {
        get => AdsRuntimeState.Current.RewardCallback;
        set => AdsRuntimeState.Current.RewardCallback = value;
    }

    public void Init()
    {
        // No load is requested here, unlike for interstitials: the mediation has no load step for
        // reward videos.
        if (_mediation is not null) return;
        var m = AdMediation.Current;
        _mediation = m;
        m.RewardedVideoOpened += OnOpened;
        m.RewardedVideoClosed += OnClosed;
        m.RewardedVideoAvailabilityChanged += OnAvailabilityChanged;
        m.RewardedVideoStarted += OnStarted;
        m.RewardedVideoEnded += OnEnded;
        m.RewardedVideoRewarded += OnRewarded;
        m.RewardedVideoShowFailed += OnShowFailed;
    }

    public void showVideo(Action? callback)
    {
        // The class name is needed because the parameter hides the static property of the same
        // name.
        ShowRewardedVideoScript.callback = callback;
        ShowRewardedVideoButtonClicked();
    }

    public void ShowRewardedVideoButtonClicked()
    {
        var m = AdMediation.Current;
        // Also false while another video is on screen, so a request made then goes to the retry
        // and leaves the running one alone.
        if (m.IsRewardedVideoAvailable)
        {
            TdScenes.Instance.event_custom(AnalyticsName, "展示", "1");
            m.ShowRewardedVideo();
            return;
        }
        AdsLog.Info("reward video not available, retrying in 6 s");
        StartCoroutine(Retry());
    }

    private IEnumerator Retry()
    {
        yield return new WaitForSeconds(RetrySeconds);
        var m = AdMediation.Current;
        if (m.IsRewardedVideoAvailable)
        {
            // The reward goes to the callback stored at this moment, because OnOpened copies it
            // during this call.
            m.ShowRewardedVideo();
            AdsLog.Info("reward video shown after retry");
        }
        else AdsLog.Info("reward video still not available");
    }

    private void OnOpened()
    {
        // The event arrives before the countdown begins, so the copy is in place before the video
        // can finish.
        _showingCallback = callback;
        AdsLog.Info("reward video opened");
    }

    private void OnClosed()
    {
        // A completed video raises its rewarded event before this one, so only an unpaid callback
        // is dropped here, as after an early close.
        _showingCallback = null;
        AdsLog.Info("reward video closed");
    }

    private void OnRewarded(AdReward reward)
    {
        var td = TdScenes.Instance;
        td.ShowCharge(AnalyticsName);
        td.event_custom(AnalyticsName, "激励成功", "1");
        AdsLog.Info($"reward video rewarded amount={reward.Amount} name={reward.Name}");
        var pay = _showingCallback;
        // Cleared before the call, so the same showing cannot pay again even if the callback
        // itself leads back into the ad layer.
        _showingCallback = null;
        pay?.Invoke();
    }

    private void OnAvailabilityChanged(bool available) => AdsLog.Info("reward video available=" + available);

    private void OnStarted() => AdsLog.Info("reward video started");

    private void OnEnded() => AdsLog.Info("reward video ended");

    private void OnShowFailed(AdError e) => AdsLog.Error(e, "reward video show failed");

    protected override void OnDestroy()
    {
        var m = _mediation;
        if (m is null) return;
        _mediation = null;
        m.RewardedVideoOpened -= OnOpened;
        m.RewardedVideoClosed -= OnClosed;
        m.RewardedVideoAvailabilityChanged -= OnAvailabilityChanged;
        m.RewardedVideoStarted -= OnStarted;
        m.RewardedVideoEnded -= OnEnded;
        m.RewardedVideoRewarded -= OnRewarded;
        m.RewardedVideoShowFailed -= OnShowFailed;
    }
}

/// <summary>Banners: asked for at the top or the bottom; the desktop draws none.</summary>
public static class ShowBannerScript
{
    public const string AnalyticsName = "横幅";

    public static void Init()
    {
        // A static class has no instance to hold a subscription, so a flag in the runtime's state
        // keeps the handler from being added twice.
        var state = AdsRuntimeState.Current;
        if (state.BannerHandlers) return;
        state.BannerHandlers = true;
        AdMediation.Current.BannerLoaded += static () => AdsLog.Info("banner loaded");
    }

    public static void showBanner(int position)
    {
        TdScenes.Instance.event_custom(AnalyticsName, "请求", "1");
        // A request for any other position is still reported to analytics but loads nothing.
        if (position is IronManager.Banner_TOP or IronManager.Banner_BOTTOM) AdMediation.Current.LoadBanner(position);
    }

    public static void visibleBanner(bool visible)
    {
        // Showing takes effect only once at least one banner has been loaded; before that the
        // mediation keeps it hidden.
        if (visible) AdMediation.Current.DisplayBanner();
        else AdMediation.Current.HideBanner();
    }
}

/// <summary>The offer wall, which the desktop never has: asking for it is reported and logged.</summary>
public static class ShowOfferwallScript
{
    public const string AnalyticsName = "优惠墙";

    public static Action<int>? callback
    {
        get => AdsRuntimeState.Current.OfferwallCallback;
        set => AdsRuntimeState.Current.OfferwallCallback = value;
    }

    // there is no offer wall to hear from
    public static void Init() { }

    public static void showOfferwall(Action<int>? callback)
    {
        var td = TdScenes.Instance;
        td.event_custom(AnalyticsName, "请求", "1");
        ShowOfferwallScript.callback = callback;
        // IsOfferwallAvailable is constantly false, so a call ends in this branch, after the
        // request was reported and the callback stored.
        if (!AdMediation.Current.IsOfferwallAvailable)
        {
            AdsLog.Info("no offer wall available");
            return;
        }
        td.event_custom(AnalyticsName, "展示", "1");
    }
}
