using Tarvex.Engine.Ui;
using N = Tarvex.EndingSceneNodes;

namespace Tarvex.Content.Scenes;

/// <summary>
/// The ending's layout "Scene/Ending": the evening sea (hidden until the sinking part) with the figure
/// between the deep water and its lit surface, the ending picture "ui_ending" over it, the black cover
/// (opaque at the start) and the one text line over everything.
/// </summary>
public static class EndingSceneContent
{
    /// <summary>Design pixels in one unit of the figure's local height: its 8-unit sinking crosses most of the sea.</summary>
    public const float SinkUnit = 40f;

    public static void Register(EngineRuntime rt) => SceneKit.Register(rt, N.Path, Build);

    private static GameObject Build()
    {
        var root = SceneKit.Root("EndingRoot", 0, out var panel);

        var water = UITools.AddChild(panel, "Water");
        SceneKit.Sprite(water, "Sky", N.Sky, Screen.Width, Screen.Height, Vector2.Zero, 0);
        SceneKit.Sprite(water, "Deep", N.Sea, Screen.Width, 420, new Vector2(0f, -150f), 1);
        // the figure's height is counted in units of SinkUnit pixels; its picture is drawn in pixels
        var sink = UITools.AddChild(water, "Sink");
        sink.Transform.LocalPosition = new Vector3(0f, -10f, 0f);
        sink.Transform.LocalScale = new Vector3(SinkUnit, SinkUnit, 1f);
        var human = UITools.AddChild(sink, "Human");
        var body = UITools.AddChild(human, "Body");
        body.Transform.LocalScale = new Vector3(1f / SinkUnit, 1f / SinkUnit, 1f);
        SceneKit.Sprite(body, "Figure", N.Figure, 96, 192, new Vector2(0f, 0f), 2);
        var front = SceneKit.Sprite(water, "Surface", SceneSprites.WaterFront, Screen.Width, 400, new Vector2(0f, -160f), 3);
        front.Type = UISpriteType.Simple;
        water.SetActive(false);

        var image = SceneKit.Sprite(panel, "Image", N.Picture, Screen.Width, Screen.Height, Vector2.Zero, 10);
        image.GameObject.SetActive(false);

        SceneKit.Cover(panel, "Fade", 40, opaque: true);
        // above the sea, clear of the figure
        var text = SceneKit.Label(panel, "Text", 34, 1100, 420, new Vector2(0f, 120f), 45);
        text.SpacingY = 14;
        text.Alpha = 0f;
        return SceneKit.Finish(root);
    }
}
