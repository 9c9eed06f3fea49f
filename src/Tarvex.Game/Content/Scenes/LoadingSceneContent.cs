using Tarvex.Engine.Ui;
using N = Tarvex.LoadingSceneNodes;

namespace Tarvex.Content.Scenes;

/// <summary>
/// The loading screen's layout "Scene/Loading": the camp backdrop, the bar along the bottom, and over
/// it the track where the runner (an empty node the loading main builds a cat on) and the tip balloon
/// with its pointer move with the bar. Its camera also draws the runner's layer.
/// </summary>
public static class LoadingSceneContent
{
    public const int BarWidth = 1080;
    public const float BarY = -270f;

    public static void Register(EngineRuntime rt) => SceneKit.Register(rt, N.Path, Build);

    private static GameObject Build()
    {
        // the windows of the scene left behind (a battle's bars, the lobby's menus) stay open under the
        // window root: the loading screen draws over them and takes the touches meant for them
        var root = SceneKit.Root("LoadingRoot", 1 << SceneLayers.Loading, out var panel, SceneKit.CoverDepth);
        var backdrop = SceneKit.Backdrop(panel, N.Backdrop);
        UITools.AddCollider(backdrop.GameObject);

        var back = SceneKit.Sprite(panel, "Bar", N.BarBack, BarWidth + 16, 40, new Vector2(0f, BarY), 2);
        back.Type = UISpriteType.Sliced;
        var fill = SceneKit.Sprite(back.GameObject, "Fill", N.BarFill, BarWidth, 30, new Vector2(-BarWidth / 2f, 0f), 3);
        fill.Type = UISpriteType.Sliced;
        fill.Pivot = UIPivot.Left;
        var bar = back.GameObject.AddComponent<UIProgressBar>();
        bar.Foreground = fill;
        bar.Background = back;
        bar.FullSize = BarWidth;
        bar.Value = 0f;

        var track = UITools.AddChild(panel, "Track");
        var cat = UITools.AddChild(track, "RunCat");
        cat.Transform.LocalPosition = new Vector3(N.TrackLeft, BarY + 22f, 0f);

        var balloonGo = UITools.AddChild(track, "BalloonMsg");
        var balloonPanel = balloonGo.AddComponent<UIPanel>();
        balloonPanel.Depth = 1;
        balloonPanel.SortingLayerName = nameof(eSortingLayerType.UI);
        balloonGo.Transform.LocalPosition = new Vector3(N.BalloonLeft, BarY + 205f, 0f);
        var balloon = SceneKit.Sprite(balloonGo, "Frame", N.Balloon, 440, 120, Vector2.Zero, 4);
        balloon.Type = UISpriteType.Sliced;
        var arrow = SceneKit.Sprite(balloonGo, "Arrow", N.Arrow, 40, 32, new Vector2(0f, -74f), 5);
        arrow.Pivot = UIPivot.Top;
        arrow.Transform.LocalPosition = new Vector3(-50f, -57f, 0f);
        var help = SceneKit.Label(balloonGo, "Help", 24, 400, 96, Vector2.Zero, 6);
        help.Color = new Color(0.12f, 0.12f, 0.1f);
        help.Effect = UILabelEffect.None;
        help.SpacingY = 4;
        return SceneKit.Finish(root);
    }
}
