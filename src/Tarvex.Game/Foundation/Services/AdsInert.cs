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

/// <summary>The empty ad component the lobby makes at its start; its start-up does nothing.</summary>
public sealed class AdsEmpty : DontDestroy<AdsEmpty>
{
    public const string TemplatePath = "Prefab/AdsEmpty";

    public static void Create()
    {
        if (INSTANCE != null) return;
        var go = Util.LoadResource(TemplatePath, null, true);
        if (go == null) go = new GameObject(nameof(AdsEmpty)).AddComponent<AdsEmpty>().GameObject;
        go.Name = nameof(AdsEmpty);
        _ = INSTANCE;
    }

    public void Init() { }
}

/// <summary>A cross-promotion picture that is never filled: it hides itself when first enabled.</summary>
public sealed class GifPlayer : Behaviour
{
    private bool _hidden;

    protected override void OnEnable()
    {
        if (_hidden) return;
        _hidden = true;
        var image = GetComponent<Tarvex.Engine.Ui.UIWidget>();
        if (image != null) image.Enabled = false;
        GameObject.SetActive(false);
    }

    public void OnClick() { }

    protected override void FixedUpdate() { }
}
