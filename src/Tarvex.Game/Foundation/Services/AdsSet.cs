namespace Tarvex;

/// <summary>
/// On the title's ad object, which outlives every scene: starts the ad hub when first enabled and
/// carries the pacing counter of interstitials that the pause, result and operation windows share.
/// </summary>
public sealed class AdsSet : Behaviour
{
    /// <summary>Interstitial requests since the last one shown.</summary>
    public int num;

    private bool _enabledOnce;

    /// <summary>The last created one; a destroyed one counts as none.</summary>
    public static AdsSet? ins
    {
        get
        {
            var s = AdsRuntimeState.Current.AdsSetInstance;
            return s == null ? null : s;
        }
        set => AdsRuntimeState.Current.AdsSetInstance = value;
    }

    protected override void Awake() => ins = this;

    protected override void OnEnable()
    {
        if (_enabledOnce) return;
        _enabledOnce = true;
        IronManager.Instance.Init();
    }

    /// <summary>
    /// One paced request: an interstitial when <see cref="num"/> is above 1 (and the counter back to
    /// 0), else one more on the counter, so one request in three shows an ad. Without an ad object
    /// nothing is shown.
    /// </summary>
    public static void ShowPaced()
    {
        var s = ins;
        if (s == null) return;
        if (s.num > 1)
        {
            IronManager.Instance.showChaping();
            s.num = 0;
        }
        else s.num++;
    }
}
