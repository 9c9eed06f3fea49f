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
