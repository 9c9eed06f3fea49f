using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// The desktop's own ad mediation, standing where the store build had an SDK. Interstitials show
/// nothing and are only counted; a reward video is a short placeholder screen with a countdown that
/// pays one reward when it runs out and none when it is closed early; banners and the offer wall
/// show nothing. One per runtime, so headless runs side by side keep their own counts.
/// </summary>
public sealed class AdMediation
{
    public const int ErrorNotReady = 509;
    public const int ErrorNoScreen = 520;

    private static readonly RuntimeLocal<AdMediation> s_current = new(static () => new AdMediation());

    private bool _interstitialLoaded;
    private AdsRewardVideoScreen? _showing;

    /// <summary>The layer of the current runtime (a detached one when no runtime is current).</summary>
    public static AdMediation Current => s_current.Value;

    public bool IsInitialized { get; private set; }

    /// <summary>How many times the layer was started (the game starts it once).</summary>
    public int InitCount { get; private set; }

    /// <summary>Whether the application is paused, as the game last told it.</summary>
    public bool ApplicationPaused { get; private set; }

    /// <summary>Seconds of real time a reward video runs before it pays.</summary>
    public float RewardVideoSeconds { get; set; } = 5f;

    /// <summary>Whether ads can be had at all once started; off simulates an empty inventory.</summary>
    public bool InterstitialsAvailable { get; set; } = true;

    /// <inheritdoc cref="InterstitialsAvailable"/>
    public bool RewardVideosAvailable { get; set; } = true;

    public int InterstitialsShown { get; private set; }
    public int RewardVideosShown { get; private set; }
    public int RewardVideosCompleted { get; private set; }
    public int RewardVideosCancelled { get; private set; }
    public int BannersLoaded { get; private set; }
    public bool BannerVisible { get; private set; }
    public int BannerPosition { get; private set; } = -1;

    /// <summary>The placeholder screen of the reward video being shown; none when none is.</summary>
    public AdsRewardVideoScreen? ShowingVideo => _showing == null ? null : _showing;

    public event Action? InterstitialReady;
    public event Action<AdError>? InterstitialLoadFailed;
    public event Action? InterstitialOpened;
    public event Action? InterstitialShowSucceeded;
    public event Action<AdError>? InterstitialShowFailed;
    public event Action? InterstitialClicked;
    public event Action? InterstitialClosed;

    public event Action? RewardedVideoOpened;
    public event Action? RewardedVideoClosed;
    public event Action<bool>? RewardedVideoAvailabilityChanged;
    public event Action? RewardedVideoStarted;
    public event Action? RewardedVideoEnded;
    public event Action<AdReward>? RewardedVideoRewarded;
    public event Action<AdError>? RewardedVideoShowFailed;

    public event Action? BannerLoaded;

    /// <summary>Starts the layer. The key only identifies the game to a real network, so it is not kept.</summary>
    public void Init(string appKey)
    {
        _ = appKey;
        InitCount++;
        IsInitialized = true;
    }

    public void OnApplicationPause(bool isPaused) => ApplicationPaused = isPaused;

    // ---- interstitials ----

    public bool IsInterstitialReady => IsInitialized && InterstitialsAvailable && _interstitialLoaded;

    /// <summary>Asks for the next interstitial; it is there at once while ads are to be had.</summary>
    public void LoadInterstitial()
    {
        if (!IsInitialized) return;
        if (!InterstitialsAvailable)
        {
            InterstitialLoadFailed?.Invoke(new AdError(ErrorNotReady, "no fill"));
            return;
        }
        _interstitialLoaded = true;
        InterstitialReady?.Invoke();
    }

    /// <summary>"Shows" the loaded interstitial: nothing appears, the showing is counted.</summary>
    public void ShowInterstitial()
    {
        if (!IsInterstitialReady)
        {
            InterstitialShowFailed?.Invoke(new AdError(ErrorNotReady, "no interstitial loaded"));
            return;
        }
        _interstitialLoaded = false;
        InterstitialsShown++;
        InterstitialOpened?.Invoke();
        InterstitialShowSucceeded?.Invoke();
        InterstitialClosed?.Invoke();
    }

    /// <summary>The player taps the interstitial; the desktop's show nothing to tap, so only tools and tests call this.</summary>
    public void ClickInterstitial() => InterstitialClicked?.Invoke();

    // ---- reward videos ----

    public bool IsRewardedVideoAvailable => IsInitialized && RewardVideosAvailable && _showing == null;

    /// <summary>Opens the placeholder screen; its end reports completed or cancelled.</summary>
    public void ShowRewardedVideo()
    {
        if (!IsRewardedVideoAvailable)
        {
            RewardedVideoShowFailed?.Invoke(new AdError(ErrorNotReady, "no reward video available"));
            return;
        }
        var screen = OpenScreen();
        if (screen is null)
        {
            RewardedVideoShowFailed?.Invoke(new AdError(ErrorNoScreen, "reward video screen missing"));
            return;
        }
        _showing = screen;
        RewardVideosShown++;
        RewardedVideoAvailabilityChanged?.Invoke(false);
        RewardedVideoOpened?.Invoke();
        RewardedVideoStarted?.Invoke();
        screen.Begin(RewardVideoSeconds, OnScreenFinished);
    }

    private static AdsRewardVideoScreen? OpenScreen()
    {
        if (EngineRuntime.CurrentOrNull is null) return null;
        // over the game's windows when the window root exists, else on a root of its own
        var cam = Util.UICam;
        GameObject? ownRoot = null;
        Transform parent;
        if (cam != null) parent = cam.Transform;
        else
        {
            var root = UIRoot.Create("AdsOverlay", UIRoot.DefaultLayer, cameraDepth: 50f);
            ownRoot = root.GameObject;
            EngineObject.DontDestroyOnLoad(ownRoot);
            parent = root.Transform.Find("Camera")!;
        }
        var go = Util.LoadResource(AdsRewardVideoScreen.TemplatePath, parent, true);
        var screen = go == null ? null : go.GetComponent<AdsRewardVideoScreen>();
        if (screen == null)
        {
            if (go != null) EngineObject.Destroy(go);
            if (ownRoot != null) EngineObject.Destroy(ownRoot);
            Debug.LogWarning($"reward video template '{AdsRewardVideoScreen.TemplatePath}' not found.");
            return null;
        }
        // the window root and the own root both outlive scene loads, and the screen with them
        screen.OwnedRoot = ownRoot;
        return screen;
    }

    private void OnScreenFinished(AdsRewardVideoScreen screen, bool completed)
    {
        // only the screen of the current showing can end it, and only once
        if (_showing is null || !ReferenceEquals(screen, _showing)) return;
        _showing = null;
        if (completed)
        {
            RewardVideosCompleted++;
            RewardedVideoEnded?.Invoke();
            RewardedVideoRewarded?.Invoke(new AdReward("Reward", 1));
        }
        else RewardVideosCancelled++;
        RewardedVideoClosed?.Invoke();
        RewardedVideoAvailabilityChanged?.Invoke(IsRewardedVideoAvailable);
    }

    // ---- banners and the offer wall ----

    /// <summary>Loads a banner at a position; nothing is drawn.</summary>
    public void LoadBanner(int position)
    {
        if (!IsInitialized) return;
        BannersLoaded++;
        BannerPosition = position;
        BannerVisible = true;
        BannerLoaded?.Invoke();
    }

    public void DisplayBanner() => BannerVisible = BannersLoaded > 0;

    public void HideBanner() => BannerVisible = false;

    /// <summary>There is no offer wall on the desktop.</summary>
    public bool IsOfferwallAvailable => false;
}
