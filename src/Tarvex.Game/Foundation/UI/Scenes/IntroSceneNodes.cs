namespace Tarvex;

/// <summary>Node paths of the title scene's layout "Scene/Intro", shared by the layout and the title's main.</summary>
public static class IntroSceneNodes
{
    public const string Path = SceneLayers.PathPrefix + SceneNames.Intro;

    public const string Panel = "Camera/Panel";
    public const string Fade = Panel + "/Fade";
    public const string Text = Panel + "/Text";
    public const string StartBtn = Panel + "/StartBtn";
    public const string Particles = Panel + "/Particles";

    public const string Backdrop = "title_bg";
    public const string Logo = "title_logo";
    public const string Button = "title_start";
    public const string Ember = "scene_ember";
    public const string Black = "scene_black";
}
