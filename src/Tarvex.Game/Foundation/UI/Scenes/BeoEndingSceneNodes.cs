namespace Tarvex;

/// <summary>Node paths of the Beo ending scene's layout "Scene/BeoEnding", shared by the layout and its main.</summary>
public static class BeoEndingSceneNodes
{
    public const string Path = SceneLayers.PathPrefix + SceneNames.BeoEnding;

    public const string Panel = "Camera/Panel";
    public const string ImageSprite = Panel + "/Image";
    public const string TextLabel1 = Panel + "/Text1";
    public const string TextLabel2 = Panel + "/Text2";
    public const string FadeSprite = Panel + "/Fade";
    public const string TouchWidget = Panel + "/Touch";
    public const string Particles = Panel + "/Particles";

    public const string Picture = "beo_ending_bg";
    /// <summary>The touch prompt's hand, shared with the prologue.</summary>
    public const string Prompt = "scene_touch";
}
