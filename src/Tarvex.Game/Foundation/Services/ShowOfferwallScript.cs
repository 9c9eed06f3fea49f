namespace Tarvex;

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
        if (!AdMediation.Current.IsOfferwallAvailable)
        {
            AdsLog.Info("no offer wall available");
            return;
        }
        td.event_custom(AnalyticsName, "展示", "1");
    }
}
