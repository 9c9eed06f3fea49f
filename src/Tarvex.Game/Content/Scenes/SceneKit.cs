using Tarvex.Content.Windows;
using Tarvex.Engine.Ui;

namespace Tarvex.Content.Scenes;

/// <summary>
/// What the scene layouts share: a root of their own on the scenes' layer with a camera under the
/// windows', one panel, and sprites and labels made the windows' way.
/// </summary>
internal static class SceneKit
{
    /// <summary>Below the window root's camera (depth 10), so messages show over the scene.</summary>
    public const float CameraDepth = 0f;

    /// <summary>Over the window root's camera: the scene hides the windows the last scene left open.</summary>
    public const float CoverDepth = 20f;

    /// <summary>Registers a layout by its path, with the scenes' pictures.</summary>
    public static void Register(EngineRuntime rt, string path, Func<GameObject> build)
    {
        ArgumentNullException.ThrowIfNull(rt);
        SceneSprites.Register(rt.Rendering.Sprites);
        rt.Resources.RegisterTemplate(path, build);
    }

    public static GameObject Root(string name, int extraLayers, out GameObject panel, float cameraDepth = CameraDepth)
    {
        SceneLayers.Define();
        var root = UIRoot.Create(name, SceneLayers.Scene, cameraDepth);
        var camGo = root.GameObject.Transform.Find("Camera")!.GameObject;
        var cam = camGo.GetComponent<Camera>()!;
        cam.ClearColor = true;
        cam.BackgroundColor = Color.Black;
        cam.CullingMask = (1 << SceneLayers.Scene) | extraLayers;
        var p = UITools.AddPanel(camGo, "Panel", 0);
        p.SortingLayerName = nameof(eSortingLayerType.UI);
        panel = p.GameObject;
        return root.GameObject;
    }

    /// <summary>Puts the whole layout on the scenes' layer, which its camera and touch draw and hit.</summary>
    public static GameObject Finish(GameObject root)
    {
        UITools.SetLayerRecursively(root, SceneLayers.Scene);
        return root;
    }

    public static UISprite Sprite(GameObject parent, string name, string sprite, int w, int h, Vector2 pos, int depth)
        => WindowContent.Sprite(parent, SceneLayers.Atlas, name, sprite, w, h, pos, depth);

    public static UISprite Backdrop(GameObject parent, string sprite)
        => Sprite(parent, "Backdrop", sprite, Screen.Width, Screen.Height, Vector2.Zero, 0);

    /// <summary>The black cover over everything (the scripts fade its alpha).</summary>
    public static UISprite Cover(GameObject parent, string name, int depth, bool opaque)
    {
        var s = Sprite(parent, name, IntroSceneNodes.Black, Screen.Width + 40, Screen.Height + 40, Vector2.Zero, depth);
        s.Alpha = opaque ? 1f : 0f;
        return s;
    }

    public static UILabel Label(GameObject parent, string name, int size, int w, int h, Vector2 pos, int depth)
    {
        var l = WindowContent.Label(parent, name, size, w, h, pos, depth);
        l.Alignment = UITextAlignment.Center;
        l.Overflow = UILabelOverflow.ShrinkContent;
        return l;
    }

    /// <summary>A full-screen area that takes touches, with the finger prompt near the bottom right.</summary>
    public static UIWidget TouchArea(GameObject parent, string name, int depth, string caption)
    {
        var area = UITools.AddWidget<UIWidget>(parent, name, Screen.Width, Screen.Height, depth);
        UITools.AddCollider(area.GameObject);
        var hand = Sprite(area.GameObject, "Hand", BeoEndingSceneNodes.Prompt, 64, 64, new Vector2(420f, -290f), depth + 1);
        var blink = hand.GameObject.AddComponent<TweenAlpha>();
        blink.From = 1f;
        blink.To = 0.25f;
        blink.Duration = 0.8f;
        blink.Style = UITweenStyle.PingPong;
        var text = Label(area.GameObject, "Caption", 26, 160, 40, new Vector2(462f, -292f), depth + 1);
        text.Text = caption;
        text.Pivot = UIPivot.Left;
        text.Alignment = UITextAlignment.Left;
        return area;
    }

    /// <summary>Embers drifting up in place, off until a fast device switches them on.</summary>
    public static GameObject[] Particles(GameObject parent, string name, int count, int depth)
    {
        var group = UITools.AddChild(parent, name);
        var list = new GameObject[count];
        for (int i = 0; i < count; i++)
        {
            float x = -600f + (i * 397f % 1200f), y = -330f + (i * 211f % 420f);
            var e = Sprite(group, "Ember" + i, IntroSceneNodes.Ember, 12 + i % 3 * 4, 12 + i % 3 * 4, new Vector2(x, y), depth);
            var drift = e.GameObject.AddComponent<TweenPosition>();
            drift.From = new Vector3(x, y, 0f);
            drift.To = new Vector3(x + 30f - i % 5 * 15f, y + 160f + i % 4 * 40f, 0f);
            drift.Duration = 3f + i % 4;
            drift.Style = UITweenStyle.Loop;
            var fade = e.GameObject.AddComponent<TweenAlpha>();
            fade.From = 1f;
            fade.To = 0f;
            fade.Duration = drift.Duration;
            fade.Style = UITweenStyle.Loop;
            e.GameObject.SetActive(false);
            list[i] = e.GameObject;
        }
        return list;
    }
}
