using System.Numerics;

namespace Tarvex.Engine.Ui;

/// <summary>
/// The top of a UI tree. Its local space is the 1280 × 720 design screen in pixels, origin at the
/// centre, x right and y up; a <see cref="UICamera"/> under it with orthographic size 360 shows one
/// unit as one pixel.
/// </summary>
public sealed class UIRoot : Behaviour
{
    /// <summary>The layer UI objects are put on by <see cref="Create"/> and <see cref="UITools.AddChild"/>.</summary>
    public const int DefaultLayer = 5;

    /// <summary>Height of the design screen in pixels.</summary>
    public int ManualHeight => Screen.Height;

    /// <summary>Width of the design screen in pixels.</summary>
    public int ManualWidth => Screen.Width;

    /// <summary>Design pixels per screen pixel (1: the design screen is the screen).</summary>
    public float PixelSizeAdjustment => 1f;

    /// <summary>The pixel-size adjustment of the root above an object (1 when there is none).</summary>
    public static float GetPixelSizeAdjustment(GameObject go)
    {
        var root = go.GetComponentInParent<UIRoot>();
        return root == null ? 1f : root.PixelSizeAdjustment;
    }

    /// <summary>The UI roots of the loaded scenes.</summary>
    public static List<UIRoot> List => EngineObject.FindObjectsOfType<UIRoot>();

    /// <summary>
    /// Makes a UI root named <paramref name="name"/> with a child "Camera" holding a camera (size 360,
    /// drawing only <paramref name="layer"/>, depth <paramref name="cameraDepth"/>) and its UI camera.
    /// </summary>
    public static UIRoot Create(string name = "UIRoot", int layer = DefaultLayer, float cameraDepth = 10f)
    {
        var go = new GameObject(name) { Layer = layer };
        var root = go.AddComponent<UIRoot>();
        var camGo = new GameObject("Camera") { Layer = layer };
        camGo.Transform.SetParent(go.Transform, false);
        var cam = camGo.AddComponent<Camera>();
        cam.OrthographicSize = Screen.Height / 2f;
        cam.CullingMask = 1 << layer;
        cam.Depth = cameraDepth;
        camGo.AddComponent<UICamera>();
        return root;
    }

    /// <summary>The UI camera under this root, or null.</summary>
    public UICamera? UICamera => GameObject.GetComponentInChildren<UICamera>(true);
}

/// <summary>Helpers for building UI trees in code.</summary>
public static class UITools
{
    /// <summary>A new child object on the parent's layer, at local zero with scale one.</summary>
    public static GameObject AddChild(GameObject parent, string name = "GameObject")
    {
        var go = new GameObject(name) { Layer = parent.Layer };
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalScale = Vector3.One;
        return go;
    }

    /// <summary>A new child object carrying a widget of type T, with a size and a depth.</summary>
    public static T AddWidget<T>(GameObject parent, string name, int width = 100, int height = 100, int depth = 0) where T : UIWidget, new()
    {
        var w = AddChild(parent, name).AddComponent<T>();
        w.Width = width;
        w.Height = height;
        w.Depth = depth;
        return w;
    }

    /// <summary>A new child object carrying a panel.</summary>
    public static UIPanel AddPanel(GameObject parent, string name, int depth = 0)
    {
        var p = AddChild(parent, name).AddComponent<UIPanel>();
        p.Depth = depth;
        return p;
    }

    /// <summary>Gives a widget's object a hit area that follows the widget.</summary>
    public static UIBoxCollider AddCollider(GameObject go)
    {
        var c = go.GetComponent<UIBoxCollider>();
        return c == null ? go.AddComponent<UIBoxCollider>() : c;
    }

    /// <summary>Sets the layer of an object and everything below it.</summary>
    public static void SetLayerRecursively(GameObject go, int layer)
    {
        go.Layer = layer;
        foreach (var c in go.Transform.Children) SetLayerRecursively(c.GameObject, layer);
    }

    /// <summary>Every widget on and below an object (inactive ones with <paramref name="includeInactive"/>).</summary>
    public static UIWidget[] Widgets(GameObject go, bool includeInactive = false) => go.GetComponentsInChildren<UIWidget>(includeInactive);
}
