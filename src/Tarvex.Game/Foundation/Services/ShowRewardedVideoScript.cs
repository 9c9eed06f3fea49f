/*
 * Plays reward videos through AdMediation and pays the caller's callback. Init subscribes the
 * handlers, and without it a video can play but nothing here is paid. showVideo stores the
 * callback in AdsRuntimeState and asks for a video, retrying once if none is ready; the open event
 * then copies that callback into this component, the reward event spends the copy and the close
 * event drops it.
 */
using System.Collections;

namespace Tarvex;

/// <summary>
/// Reward videos. The reward goes to the callback that was stored when the video opened, once, and
/// only when the video ran to its end.
/// </summary>
public sealed class ShowRewardedVideoScript : Behaviour
{
    public const float RetrySeconds = 6f;
    public const string AnalyticsName = "视频";

    private static readonly RuntimeLocal<ShowRewardedVideoScript?> s_instance = new();

    /// <summary>
    /// The mediation that Init subscribed to, null before Init and after OnDestroy. Detaching goes
    /// through this reference, so it reaches the same object even if AdMediation.Current has
    /// changed since.
    /// </summary>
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
        // A second Init must not subscribe again, or one reward event would run OnRewarded twice
        // and report two charges.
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
        ShowRewardedVideoScript.callback = callback;
        ShowRewardedVideoButtonClicked();
    }

    public void ShowRewardedVideoButtonClicked()
    {
        var m = AdMediation.Current;
        if (m.IsRewardedVideoAvailable)
        {
            TdScenes.Instance.event_custom(AnalyticsName, "展示", "1");
            m.ShowRewardedVideo();
            return;
        }
        AdsLog.Info("reward video not available, retrying in 6 s");
        // The stored callback is not captured here: it is read when the video opens, so a
        // showVideo made during the wait also changes what the retried video pays.
        StartCoroutine(Retry());
    }

    private IEnumerator Retry()
    {
        yield return new WaitForSeconds(RetrySeconds);
        var m = AdMediation.Current;
        if (m.IsRewardedVideoAvailable)
        {
            m.ShowRewardedVideo();
            AdsLog.Info("reward video shown after retry");
        }
        else AdsLog.Info("reward video still not available");
    }

    private void OnOpened()
    {
        _showingCallback = callback;
        AdsLog.Info("reward video opened");
    }

    private void OnClosed()
    {
        // A reward must arrive before the close event to be paid, because closing forgets the
        // callback.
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
        // Cleared before the call, so a repeated reward event, or one raised from inside the
        // callback, finds nothing left to pay.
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
        // Null means Init never ran, so there is nothing to detach.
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
