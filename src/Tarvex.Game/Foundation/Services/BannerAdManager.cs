namespace Tarvex;

/// <summary>
/// The second ad manager as the lobby and the battle result ask for it: the persistent
/// <see cref="AdMobManager"/>, on which nothing ever loads or shows.
/// </summary>
public static class BannerAdManager
{
    /// <summary>Makes the manager from its template when there is none.</summary>
    public static void Create() => AdMobManager.Create();

    /// <summary>Never set, so a wait for a banner never ends.</summary>
    public static bool IsBannerLoaded => AdMobManager.IsBannerLoaded;

    /// <summary>Never set: no interstitial of this manager is ever on screen.</summary>
    public static bool IsShowInterstitialAd => AdMobManager.IsShowInterstitialAd;

    public static void ShowBannerAd(bool show) => AdMobManager.ShowBannerAd(show);

    public static void DestroyBannerAd() => AdMobManager.DestroyBannerAd();

    /// <summary>Shows nothing and answers false; the counted interstitials go through <see cref="IronManager.showChaping"/>.</summary>
    public static bool ShowInterstitialAd() => AdMobManager.ShowInterstitialAd();
}
