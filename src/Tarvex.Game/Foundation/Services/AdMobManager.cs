namespace Tarvex;

/// <summary>A second banner service the lobby still creates; nothing ever loads, so it shows nothing.</summary>
public sealed class AdMobManager : DontDestroy<AdMobManager>
{
    public const string TemplatePath = "Prefab/AdMobManager";

    /// <summary>Never set: no banner ever loads.</summary>
    public static bool IsBannerLoaded => false;

    /// <summary>Never set: no interstitial is ever on screen.</summary>
    public static bool IsShowInterstitialAd => false;

    public static void Create()
    {
        if (INSTANCE != null) return;
        var go = Util.LoadResource(TemplatePath, null, true);
        if (go == null) go = new GameObject(nameof(AdMobManager)).AddComponent<AdMobManager>().GameObject;
        go.Name = nameof(AdMobManager);
        _ = INSTANCE;
    }

    public static void ShowBannerAd(bool show) => _ = show;

    public static void DestroyBannerAd() { }

    /// <summary>Shows nothing and answers that nothing is shown.</summary>
    public static bool ShowInterstitialAd() => false;
}
