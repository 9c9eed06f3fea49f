/*
 * Builds the prologue scene by loading its layout, creating PrologMain and giving it the layout's
 * parts. It makes no managers itself, since PrologMain.Init creates them when the main starts. A
 * missing layout is only logged, and the main is still made.
 */
using Tarvex.Engine.Ui;
using N = Tarvex.PrologSceneNodes;

namespace Tarvex;

/// <summary>Builds the prologue scene "Prolog" from its layout and puts the prologue's main on it.</summary>
public static class PrologScene
{
    public const string Name = SceneNames.Prolog;

    public static void Build()
    {
        var layout = Util.LoadResource(N.Path, null, true);
        if (layout == null) Debug.LogWarning($"No prologue layout at '{N.Path}'.");
        // Created first and filled afterwards: PrologMain reads these fields from Start on, so the
        // wiring has to be complete by then.
        var main = new GameObject(nameof(PrologMain)).AddComponent<PrologMain>();
        main.PrologLabel = SceneWiring.Find<UILabel>(layout, N.PrologLabel);
        main.TextLabel = SceneWiring.Find<UILabel>(layout, N.TextLabel);
        main.ImageSprite = SceneWiring.Find<UISprite>(layout, N.ImageSprite);
        main.FadeSprite = SceneWiring.Find<UISprite>(layout, N.FadeSprite);
        main.TouchWidget = SceneWiring.Find<UIWidget>(layout, N.TouchWidget);
        main.Particles = SceneWiring.Children(layout, N.Particles);
    }
}
