using Tarvex.Engine.Ui;
using N = Tarvex.BeoEndingSceneNodes;

namespace Tarvex.Content.Scenes;

/// <summary>
/// The Beo ending's layout "Scene/BeoEnding": the dawn over the hills, the typed first text, the second
/// text below it (transparent until faded in), the touch prompt (off until shown), embers and the black
/// cover, opaque at the start.
/// </summary>
public static class BeoEndingSceneContent
{
    /// <summary>Characters the first text types a second.</summary>
    public const int TypeSpeed = 20;

    public const string TouchCaption = "TOUCH";

    public static void Register(EngineRuntime rt) => SceneKit.Register(rt, N.Path, Build);

    private static GameObject Build()
    {
        var root = SceneKit.Root("BeoEndingRoot", 0, out var panel);
        var image = SceneKit.Backdrop(panel, N.Picture);
        image.GameObject.Name = "Image";
        SceneKit.Particles(panel, "Particles", 10, 1);

        var text1 = SceneKit.Label(panel, "Text1", 36, 1100, 220, new Vector2(0f, 90f), 3);
        text1.SpacingY = 14;
        var typer = text1.GameObject.AddComponent<TypewriterEffect>();
        typer.CharsPerSecond = TypeSpeed;
        text1.GameObject.SetActive(false);
        var text2 = SceneKit.Label(panel, "Text2", 30, 900, 60, new Vector2(0f, -110f), 3);
        text2.Color = Color.FromBytes(245, 178, 74, 255);
        text2.Alpha = 0f;
        text2.GameObject.SetActive(false);

        var touch = SceneKit.TouchArea(panel, "Touch", 10, TouchCaption);
        touch.GameObject.SetActive(false);

        SceneKit.Cover(panel, "Fade", 40, opaque: true);
        return SceneKit.Finish(root);
    }
}
