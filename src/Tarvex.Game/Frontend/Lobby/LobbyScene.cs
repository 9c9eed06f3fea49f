namespace Tarvex;

/// <summary>The scene "Lobby": a camera that clears behind the windows and the lobby's scene object.</summary>
public static class LobbyScene
{
    public const string Name = SceneNames.Lobby;

    public static void Build()
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.Tag = "MainCamera";
        cam.ClearColor = true;
        cam.BackgroundColor = new Color(0.1f, 0.09f, 0.12f);
        // the windows are drawn by their own camera
        cam.CullingMask = ~(1 << Tarvex.Engine.Ui.UIRoot.DefaultLayer);
        cam.Transform.Position = new Vector3(0f, 0f, -10f);
        LobbyMain.Create();
    }
}
