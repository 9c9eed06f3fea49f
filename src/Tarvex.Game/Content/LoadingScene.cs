namespace Tarvex.Content;

/// <summary>
/// Stands in for the loading scene until the lobby exists: opens the run state's next scene, where
/// "the lobby" means the battle of the next operation.
/// </summary>
public static class LoadingScene
{
    public const string Name = SceneNames.Loading;

    public static void Build()
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.Tag = "MainCamera";
        cam.ClearColor = true;
        cam.BackgroundColor = new Color(0.1f, 0.12f, 0.14f);
        cam.CullingMask = ~(1 << Tarvex.Engine.Ui.UIRoot.DefaultLayer);
        var pd = PlayData.INSTANCE;
        bool replay = pd != null && pd.NextScene == eScene.Game && pd.CurStageInfo is not null;
        SceneManager.LoadScene(replay ? SceneNames.Game : LaunchScene.Name);
    }
}
