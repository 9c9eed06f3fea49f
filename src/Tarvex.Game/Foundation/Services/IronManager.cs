using System.Collections;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// The hub of ads and analytics, kept for the whole process: starts the layers once and takes the
/// game's requests for interstitials, reward videos, banners, the offer wall and the review flow.
/// </summary>
public sealed class IronManager : Behaviour
{
    public const int Banner_TOP = 0;
    public const int Banner_BOTTOM = 1;
    public const string NoAdKey = "IronNoAd";
    public const string MoreGameAnalyticsName = "更多游戏";

    private static readonly RuntimeLocal<IronManager?> s_instance = new();

    /// <summary>Shown as the version on the about panel.</summary>
    public string sdkVer = "v1.12.4";

    public bool isInit;

    /// <summary>The integer preference whose value 1 stops interstitials and banners.</summary>
    public string SaveNoAd = NoAdKey;

    [NonSerializedCopy] public string appKey = "";

    public UIButton? btnMoreGame;
    public UIButton? btnAppraise;

    /// <summary>The cached hub; else the first live one; else one on the object "IronManager" (found or made), kept across scene loads.</summary>
    public static IronManager Instance => AdsServiceObjects.FindOrMake(nameof(IronManager), s_instance, adoptNamed: true);

    /// <summary>Starts the social, analytics and ad layers and the ad scripts; later calls do nothing.</summary>
    public void Init()
    {
        if (isInit) return;
        isInit = true;
        // the dependency check and the social service have nothing to wait for on the desktop
        InitCallback();
        TdScenes.Instance.init();
        appKey = ConstApp.Iron_Android_appKey;
        AdsLog.Info("advertiser id: none on this platform");
        AdMediation.Current.Init(appKey);
        ShowBannerScript.Init();
        ShowInterstitialScript.Instance.Init();
        ShowRewardedVideoScript.Instance.Init();
        ShowOfferwallScript.Init();
    }

    /// <summary>The no-ads preference is 1.</summary>
    public bool GetNoAd()
    {
        var rt = EngineRuntime.CurrentOrNull;
        return rt is not null && rt.Preferences.GetInt(SaveNoAd) == 1;
    }

    /// <summary>An interstitial, unless ads were removed.</summary>
    public void showChaping()
    {
        if (GetNoAd()) return;
        ShowInterstitialScript.Instance.ShowInterstitialButtonClicked(null, null);
    }

    /// <summary>A reward video; <paramref name="callback"/> is the reward of a video watched to its end.</summary>
    public void showVideo(Action? callback) => ShowRewardedVideoScript.Instance.showVideo(callback);

    public void showBanner(int position)
    {
        if (GetNoAd()) return;
        ShowBannerScript.showBanner(position);
    }

    public void bannerVisible(bool visible) => ShowBannerScript.visibleBanner(visible && !GetNoAd());

    public void showOffer(Action<int>? callback) => ShowOfferwallScript.showOfferwall(callback);

    public void OpenReview() => StartCoroutine(ReviewFlow());

    public void AppraiseClick() => OpenReview();

    public bool appraise_URL(bool isOpen)
    {
        if (isOpen) OpenReview();
        return true;
    }

    public void MoreGameClick() => moreGame_URL(true);

    public bool moreGame_URL(bool isOpen)
    {
        string url = ConstApp.Google_MoreGameUrl;
        if (string.IsNullOrEmpty(url))
        {
            AdsLog.Info("no more-games address");
            return false;
        }
        if (isOpen)
        {
            TdScenes.Instance.event_custom(MoreGameAnalyticsName, "请求", "1");
            Application.OpenUrl(url);
        }
        return true;
    }

    public void SetTowButton(UIButton? moreGame, UIButton? appraise)
    {
        if (moreGame != null)
        {
            btnMoreGame = moreGame;
            moreGame.OnClick += MoreGameClick;
            moreGame.GameObject.SetActive(moreGame_URL(false));
        }
        if (appraise != null)
        {
            btnAppraise = appraise;
            appraise.OnClick += AppraiseClick;
            appraise.GameObject.SetActive(true);
        }
    }

    public void onApplicationPause(bool isPaused)
    {
        AdsLog.Info("application paused=" + isPaused);
        AdMediation.Current.OnApplicationPause(isPaused);
    }

    /// <summary>The social service has started.</summary>
    public void InitCallback() => Debug.Log("Signal an app activation App Event");

    /// <summary>The social service covers or uncovers the game.</summary>
    public void OnHideUnity(bool isGameShown) => Time.TimeScale = isGameShown ? 1f : 0f;

    // the desktop has no store to rate the game in, so the request ends in an error
    private static IEnumerator ReviewFlow()
    {
        yield return null;
        Debug.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "requestFlowOperation:{0}", "NoStore"));
    }
}
