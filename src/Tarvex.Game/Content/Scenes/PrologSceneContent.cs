using Tarvex.Content.Windows;
using Tarvex.Engine.Ui;
using N = Tarvex.PrologSceneNodes;

namespace Tarvex.Content.Scenes;

/// <summary>
/// The prologue's layout "Scene/Prolog": the night village behind the black cover, the disclaimer line,
/// the typed story text (hidden until the cover lifts) and the touch area with its prompt.
/// </summary>
public static class PrologSceneContent
{
    /// <summary>Characters the story text types a second.</summary>
    public const int TypeSpeed = 45;

    public const string TouchCaption = "TOUCH";

    public static IEnumerable<string> Texts => [TouchCaption];

    public static void Register(EngineRuntime rt) => SceneKit.Register(rt, N.Path, Build);

    private static GameObject Build()
    {
        var root = SceneKit.Root("PrologRoot", 0, out var panel);
        var image = SceneKit.Backdrop(panel, N.Backdrop);
        image.GameObject.Name = "Image";
        SceneKit.Particles(panel, "Particles", 10, 1);
        // the story reads over a darkened band so the picture stays in sight
        var band = SceneKit.Sprite(panel, "Band", IntroSceneNodes.Black, 1180, 500, new Vector2(0f, -10f), 2);
        band.Alpha = 0.55f;

        var prolog = WindowContent.Label(panel, "Prolog", 30, 1100, 480, new Vector2(-550f, 225f), 3);
        prolog.Pivot = UIPivot.TopLeft;
        prolog.Alignment = UITextAlignment.Left;
        prolog.Overflow = UILabelOverflow.ShrinkContent;
        prolog.SpacingY = 12;
        var typer = prolog.GameObject.AddComponent<TypewriterEffect>();
        typer.CharsPerSecond = TypeSpeed;
        prolog.GameObject.SetActive(false);

        var touch = SceneKit.TouchArea(panel, "Touch", 10, TouchCaption);
        touch.GameObject.SetActive(false);

        SceneKit.Cover(panel, "Fade", 40, opaque: true);
        // the disclaimer shows over the black cover
        var text = SceneKit.Label(panel, "Text", 30, 1100, 200, Vector2.Zero, 45);
        text.SpacingY = 10;
        text.Alpha = 0f;
        return SceneKit.Finish(root);
    }
}
