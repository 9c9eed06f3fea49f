namespace Tarvex;

/// <summary>Node paths of the ending scene's layout "Scene/Ending", shared by the layout and the ending's main.</summary>
public static class EndingSceneNodes
{
    public const string Path = SceneLayers.PathPrefix + SceneNames.Ending;

    public const string Panel = "Camera/Panel";
    public const string ImageSprite = Panel + "/Image";
    public const string Water = Panel + "/Water";
    public const string Human = Panel + "/Water/Sink/Human";
    public const string FadeSprite = Panel + "/Fade";
    public const string TextLabel = Panel + "/Text";

    /// <summary>The ending picture.</summary>
    public const string Picture = "ui_ending";
    public const string Sea = "ending_water";
    public const string Figure = "ending_human";
    public const string Sky = "ending_sky";
}
