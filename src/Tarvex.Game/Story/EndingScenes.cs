/*
 * Builds an ending by loading its layout, making a game object for its main and filling the main's
 * public fields with the parts looked up in the layout. BuildEnding and BuildBeoEnding are
 * separate entries with the same steps; they share only EnsureManagers, which runs first so that
 * the managers exist before the layout is loaded and the main is made. A missing layout is logged
 * and the build goes on with a null layout.
 */
using Tarvex.Engine.Ui;
using E = Tarvex.EndingSceneNodes;
using B = Tarvex.BeoEndingSceneNodes;

namespace Tarvex;

/// <summary>Builds the two ending scenes, "Ending" and "BeoEnding", from their layouts and puts their mains on them.</summary>
public static class EndingScenes
{
    public static void BuildEnding()
    {
        EnsureManagers();
        var layout = Util.LoadResource(E.Path, null, true);
        // The warning does not end the build: the main is still created and the null layout is
        // handed to the SceneWiring lookups below.
        if (layout == null) Debug.LogWarning($"No ending layout at '{E.Path}'.");
        var main = new GameObject(nameof(EndingMain)).AddComponent<EndingMain>();
        main.TextLabel = SceneWiring.Find<UILabel>(layout, E.TextLabel);
        main.ImageSprite = SceneWiring.Find<UISprite>(layout, E.ImageSprite);
        main.FadeSprite = SceneWiring.Find<UISprite>(layout, E.FadeSprite);
        main.Water = SceneWiring.Node(layout, E.Water);
        main.Human = SceneWiring.Node(layout, E.Human);
    }

    public static void BuildBeoEnding()
    {
        EnsureManagers();
        var layout = Util.LoadResource(B.Path, null, true);
        if (layout == null) Debug.LogWarning($"No Beo ending layout at '{B.Path}'.");
        // The component has to exist before its fields can be set, so its own code can count on
        // them only after this method has finished.
        var main = new GameObject(nameof(BeoEndingMain)).AddComponent<BeoEndingMain>();
        main.TextLabel1 = SceneWiring.Find<UILabel>(layout, B.TextLabel1);
        main.TextLabel2 = SceneWiring.Find<UILabel>(layout, B.TextLabel2);
        main.ImageSprite = SceneWiring.Find<UISprite>(layout, B.ImageSprite);
        main.FadeSprite = SceneWiring.Find<UISprite>(layout, B.FadeSprite);
        main.TouchWidget = SceneWiring.Find<UIWidget>(layout, B.TouchWidget);
        main.Particles = SceneWiring.Children(layout, B.Particles);
    }

    // made by the battle that ended; made here when the scene opens by itself (for its texts)
    private static void EnsureManagers()
    {
        // Each manager is tested by itself, so a partly present set is completed and the ones
        // already there keep their state.
        if (DataManager.INSTANCE == null) DataManager.Create();
        if (User.INSTANCE == null) User.Create();
        if (PlayData.INSTANCE == null) PlayData.Create();
    }
}
