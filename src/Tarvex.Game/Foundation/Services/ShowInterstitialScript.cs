/*
 * Requests an interstitial ahead of time and shows it when the game asks. Init subscribes to the
 * mediation's events and starts the first load; a show that succeeds or fails starts the next,
 * while a failed load is only logged. A show request stores its two callbacks in the per-runtime
 * state, then shows at once or starts a load and a coroutine for the second try. The close
 * callback is run by mediation events, so it depends on Init having been called.
 */
using System.Collections;

namespace Tarvex;

/// <summary>Full-screen ads: shown when ready, else asked for and tried once more 6 s of game time later.</summary>
public sealed class ShowInterstitialScript : Behaviour
{
    public const float RetrySeconds = 6f;
    public const string AnalyticsName = "插屏";

    private static readonly RuntimeLocal<ShowInterstitialScript?> s_instance = new();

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
            // Kept so that OnDestroy unsubscribes from this same object, whatever Current returns
            // by then.
            _mediation = m;
            m.InterstitialReady += OnReady;
            m.InterstitialLoadFailed += OnLoadFailed;
            m.InterstitialShowSucceeded += OnShowSucceeded;
            m.InterstitialShowFailed += OnShowFailed;
            m.InterstitialOpened += OnOpened;
            m.InterstitialClicked += OnClosed;
            m.InterstitialClosed += OnClosed;
        }
        LoadInterstitialButtonClicked();
    }

    public void LoadInterstitialButtonClicked() => AdMediation.Current.LoadInterstitial();

    public void ShowInterstitialButtonClicked(Action? showCallback, Action? closeCallback)
    {
        // Stored before the readiness check because ShowOK and OnClosed read them later. A new
        // request overwrites both, even with null, so a retry still waiting from an earlier
        // request runs the newer show callback.
        IntersShowCallback = showCallback;
        IntersCloseCallback = closeCallback;
        if (AdMediation.Current.IsInterstitialReady)
        {
            ShowOK();
            return;
        }
        AdMediation.Current.LoadInterstitial();
        AdsLog.Info("interstitial not ready, retrying in 6 s");
        StartCoroutine(Retry());
    }

    private IEnumerator Retry()
    {
        yield return new WaitForSeconds(RetrySeconds);
        // Readiness is read again because the load may have finished during the wait; if not, this
        // request ends without a show callback.
        if (AdMediation.Current.IsInterstitialReady)
        {
            ShowOK();
            AdsLog.Info("interstitial shown after retry");
        }
        else AdsLog.Info("interstitial still not ready");
    }

    private static void ShowOK()
    {
        var td = TdScenes.Instance;
        td.ShowCharge(AnalyticsName);
        td.event_custom(AnalyticsName, "展示", "1");
        AdMediation.Current.ShowInterstitial();
        // Runs as soon as ShowInterstitial returns, without waiting for the show-succeeded event.
        IntersShowCallback?.Invoke();
    }

    private void OnReady() => AdsLog.Info("interstitial ready");

    private void OnLoadFailed(AdError e) => AdsLog.Error(e, "interstitial load failed");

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
        var m = _mediation;
        // Null when Init never ran, so there is nothing to unsubscribe.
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
