using Tarvex.Engine.Ui;
using N = Tarvex.LoadingSceneNodes;

namespace Tarvex;

/// <summary>Builds the loading scene "Loading" from its layout: the loading main, with the cat built on the layout's runner node.</summary>
public static class LoadingScene
{
    public const string Name = SceneNames.Loading;

    public static void Build()
    {
        // made by the scene that sent us here; made here when the scene opens by itself
        if (DataManager.INSTANCE == null) DataManager.Create();
        if (User.INSTANCE == null) User.Create();
        if (PlayData.INSTANCE == null) PlayData.Create();
        var layout = Util.LoadResource(N.Path, null, true);
        var go = new GameObject(nameof(LoadingMain));
        go.SetActive(false);
        var main = go.AddComponent<LoadingMain>();
        if (layout != null)
        {
            main.ProgressBar = SceneWiring.Find<UIProgressBar>(layout, N.ProgressBar);
            main.HelpLabel = SceneWiring.Find<UILabel>(layout, N.HelpLabel);
            main.BalloonMsg = SceneWiring.Find<UIPanel>(layout, N.BalloonMsg);
            main.BalloonMsgArrow = SceneWiring.Find<UIWidget>(layout, N.BalloonMsgArrow);
            var runner = SceneWiring.Node(layout, N.RunCat);
            if (runner != null)
            {
                // inactive until the cat is built, so the character's start-up waits for its row
                runner.SetActive(false);
                main.RunCat = runner.AddComponent<UIChar>();
            }
        }
        else
        {
            Debug.LogWarning($"No loading layout at '{N.Path}'; the next scene loads behind a blank screen.");
        }
        go.SetActive(true);
    }
}
