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
        FindOrCreate(TemplatePath, nameof(AdMobManager), true);
    }

    public static void ShowBannerAd(bool show) => _ = show;

    public static void DestroyBannerAd() { }

    /// <summary>Shows nothing and answers that nothing is shown.</summary>
    public static bool ShowInterstitialAd() => false;
}
