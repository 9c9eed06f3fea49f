namespace Tarvex;

/// <summary>Node paths of the loading scene's layout "Scene/Loading", shared by the layout and the loading main.</summary>
public static class LoadingSceneNodes
{
    public const string Path = SceneLayers.PathPrefix + SceneNames.Loading;

    public const string Panel = "Camera/Panel";
    public const string ProgressBar = Panel + "/Bar";
    public const string Track = Panel + "/Track";
    public const string RunCat = Track + "/RunCat";
    public const string BalloonMsg = Track + "/BalloonMsg";
    public const string BalloonMsgArrow = BalloonMsg + "/Arrow";
    public const string HelpLabel = BalloonMsg + "/Help";

    /// <summary>Where the runner and the balloon start; their local x then grows with the bar.</summary>
    public const float TrackLeft = -540f;
    public const float BalloonLeft = -420f;

    public const string Backdrop = "loading_bg";
    public const string BarBack = "loading_bar_bg";
    public const string BarFill = "loading_bar_fg";
    public const string Balloon = "loading_balloon";
    public const string Arrow = "loading_arrow";
}
