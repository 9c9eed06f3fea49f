namespace Tarvex;

/// <summary>Child names and sprite names of the dialogue window's template: the template names them, the window finds them.</summary>
public static class ScenarioWindowNodes
{
    public const string Atlas = "ScenarioAtlas";

    public const string LobbyBG = "LobbyBG";
    public const string GameBG = "GameBG";
    public const string Main = "Main";
    /// <summary>The portraits hang from the screen's top-left corner, where the portrait table's positions count from.</summary>
    public const string Portraits = "Main/Portraits";
    public const string LImage = "Main/Portraits/LImage";
    public const string RImage = "Main/Portraits/RImage";
    public const string TextBG = "Main/TextBG";
    public const string NamePlate = "Main/TextBG/NamePlate";
    public const string Name = "Main/TextBG/NamePlate/Name";
    public const string Text = "Main/TextBG/Text";
    public const string TouchArea = "TouchArea";
    public const string Disable = "Disable";
    public const string Fade = "Fade";
    public const string TextFade = "Fade/TextFade";
    public const string Skip = "Skip";

    public const string FrameSprite = "scen_frame";
    public const string PlateSprite = "scen_plate";
    public const string SkipSprite = "scen_skip";
    public const string CurtainSprite = "scen_curtain";
    public const string GameBGSprite = "scen_game_bg";
    public const string DisableSprite = "scen_disable";
}
