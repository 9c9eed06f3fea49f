namespace Tarvex;

/// <summary>
/// The engine layers of the menu scenes' own interface (title, loading, prologue, endings). Each scene's
/// root draws only these, so the window root's camera, which draws the UI layer, never draws it twice.
/// </summary>
public static class SceneLayers
{
    public const int Scene = 12;
    public const string SceneName = "UI_Scene";

    /// <summary>The loading screen's runner, drawn by the loading scene's camera.</summary>
    public const int Loading = 11;
    public const string LoadingName = "UI_Loading";

    /// <summary>The atlas of the scenes' pictures.</summary>
    public const string Atlas = "SceneAtlas";

    /// <summary>The path prefix the scene layouts are registered under.</summary>
    public const string PathPrefix = "Scene/";

    public static void Define()
    {
        LayerMask.Define(Scene, SceneName);
        LayerMask.Define(Loading, LoadingName);
    }
}
