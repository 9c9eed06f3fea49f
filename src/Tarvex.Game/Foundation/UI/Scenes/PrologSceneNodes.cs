namespace Tarvex;

/// <summary>Node paths of the prologue scene's layout "Scene/Prolog", shared by the layout and the prologue's main.</summary>
public static class PrologSceneNodes
{
    public const string Path = SceneLayers.PathPrefix + SceneNames.Prolog;

    public const string Panel = "Camera/Panel";
    public const string ImageSprite = Panel + "/Image";
    public const string PrologLabel = Panel + "/Prolog";
    public const string TextLabel = Panel + "/Text";
    public const string FadeSprite = Panel + "/Fade";
    public const string TouchWidget = Panel + "/Touch";
    public const string Particles = Panel + "/Particles";

    public const string Backdrop = "prolog_bg";
}
