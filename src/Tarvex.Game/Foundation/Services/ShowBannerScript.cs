/*
 * Passes banner requests to the current AdMediation and reports each one to analytics; a
 * per-runtime flag keeps Init from adding the load handler twice.
 */
namespace Tarvex;

/// <summary>Banners: asked for at the top or the bottom; the desktop draws none.</summary>
public static class ShowBannerScript
{
    public const string AnalyticsName = "横幅";

    public static void Init()
    {
        var state = AdsRuntimeState.Current;
        if (state.BannerHandlers) return;
        state.BannerHandlers = true;
        AdMediation.Current.BannerLoaded += static () => AdsLog.Info("banner loaded");
    }

    public static void showBanner(int position)
    {
        TdScenes.Instance.event_custom(AnalyticsName, "请求", "1");
        // Another position, such as 2, is still reported above but loads nothing.
        if (position is IronManager.Banner_TOP or IronManager.Banner_BOTTOM) AdMediation.Current.LoadBanner(position);
    }

    public static void visibleBanner(bool visible)
    {
        if (visible) AdMediation.Current.DisplayBanner();
        else AdMediation.Current.HideBanner();
    }
}
