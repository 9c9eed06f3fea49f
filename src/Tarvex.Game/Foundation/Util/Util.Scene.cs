using Tarvex.Engine.Audio;
using Tarvex.Engine.Ui;

namespace Tarvex;

public static partial class Util
{
    /// <summary>The window manager's UI camera, or none when there is no window manager.</summary>
    public static UICamera? UICam
    {
        get
        {
            if (EngineRuntime.CurrentOrNull is null) return null;
            var manager = UIWindowManager.INSTANCE;
            return manager == null ? null : manager.UICam;
        }
    }

    /// <summary>The battle's world camera, or none outside a battle.</summary>
    public static Camera? ObjCam => Callouts.Battle.MainCamera();

    /// <summary>The battle's camera that draws UI over the world, or none outside a battle.</summary>
    public static Camera? UIOverObjCam => Callouts.Battle.UIOverCamera();

    // ---- transforms ----

    public static void SetXPos(Component? obj, float x)
    {
        if (obj == null) return;
        var t = obj.Transform;
        var p = t.Position;
        t.Position = new Vector3(x, p.Y, p.Z);
    }

    public static void SetYWorldPos(Component? obj, float y)
    {
        if (obj == null) return;
        var t = obj.Transform;
        var p = t.Position;
        t.Position = new Vector3(p.X, y, p.Z);
    }

    public static void SetXLocalPos(Component? obj, float x)
    {
        if (obj == null) return;
        var t = obj.Transform;
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    public static void SetYPos(Component? obj, float y)
    {
        if (obj == null) return;
        var t = obj.Transform;
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    public static void AddXPos(Component? obj, float x)
    {
        if (obj == null) return;
        var t = obj.Transform;
        t.LocalPosition += new Vector3(x, 0f, 0f);
    }

    public static void SetXLocalScale(Component? obj, float x)
    {
        if (obj == null) return;
        var t = obj.Transform;
        var s = t.LocalScale;
        t.LocalScale = new Vector3(x, s.Y, s.Z);
    }

    public static void SetYLocalScale(Component? obj, float y)
    {
        if (obj == null) return;
        var t = obj.Transform;
        var s = t.LocalScale;
        t.LocalScale = new Vector3(s.X, y, s.Z);
    }

    public static void SetXPos(GameObject? obj, float x) { if (obj != null) SetXPos(obj.Transform, x); }
    public static void SetYWorldPos(GameObject? obj, float y) { if (obj != null) SetYWorldPos(obj.Transform, y); }
    public static void SetXLocalPos(GameObject? obj, float x) { if (obj != null) SetXLocalPos(obj.Transform, x); }
    public static void SetYPos(GameObject? obj, float y) { if (obj != null) SetYPos(obj.Transform, y); }
    public static void AddXPos(GameObject? obj, float x) { if (obj != null) AddXPos(obj.Transform, x); }
    public static void SetXLocalScale(GameObject? obj, float x) { if (obj != null) SetXLocalScale(obj.Transform, x); }
    public static void SetYLocalScale(GameObject? obj, float y) { if (obj != null) SetYLocalScale(obj.Transform, y); }

    /// <summary>Mirrors the object; true when it faced right (positive x scale) before.</summary>
    public static bool Flip(Component obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var t = obj.Transform;
        var s = t.LocalScale;
        t.LocalScale = new Vector3(-s.X, s.Y, s.Z);
        return s.X > 0f;
    }

    public static bool Flip(GameObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return Flip(obj.Transform);
    }

    // ---- loading ----

    /// <summary>
    /// A new instance of the template stored under <paramref name="path"/>, under <paramref name="parent"/>
    /// (the scene root when none) with a reset transform, active as asked; none without a template.
    /// </summary>
    public static GameObject? LoadResource(string path, Transform? parent, bool active)
    {
        var rt = EngineRuntime.CurrentOrNull;
        if (rt is null || string.IsNullOrEmpty(path)) return null;
        var template = rt.Resources.LoadTemplate(path);
        if (template == null) return null;
        // made inactive so the reset transform is in place before anything wakes
        var go = EngineObject.Instantiate(template, parent == null ? null : parent, false);
        var t = go.Transform;
        t.LocalPosition = Vector3.Zero;
        t.LocalScale = Vector3.One;
        t.LocalRotation = Quaternion.Identity;
        go.SetActive(active);
        return go;
    }

    // ---- cameras, audio and screen mapping ----

    /// <summary>The battle hears from the world camera, the lobby from the UI camera.</summary>
    public static void SwitchListener(eScene scene)
    {
        bool? uiOn = scene switch
        {
            eScene.Game => false,
            eScene.Lobby => true,
            _ => null,
        };
        if (uiOn is not { } on) return;
        var uiCam = UICam;
        var worldCam = ObjCam;
        var ui = uiCam == null ? null : uiCam.GetComponent<AudioListener>();
        var world = worldCam == null ? null : worldCam.GetComponent<AudioListener>();
        // the ear going off goes first, so two never listen at once
        if (on)
        {
            if (world != null) world.Enabled = false;
            if (ui != null) ui.Enabled = true;
        }
        else
        {
            if (ui != null) ui.Enabled = false;
            if (world != null) world.Enabled = true;
        }
    }

    /// <summary>A world point of the UI camera → the battle-world point on the same screen spot (zero without both cameras).</summary>
    public static Vector3 ScreenToWorldPoint(Vector3 p)
    {
        var ui = UICam;
        var world = ObjCam;
        if (ui == null || world == null) return Vector3.Zero;
        var screen = ui.Camera.WorldToScreenPoint(p);
        return world.ScreenToWorldPoint(screen);
    }

    /// <summary>A battle-world point → the world point of the UI camera on the same screen spot (zero without both cameras).</summary>
    public static Vector3 WorldToScreenPoint(Vector3 p)
    {
        var ui = UICam;
        var world = ObjCam;
        if (ui == null || world == null) return Vector3.Zero;
        var screen = world.WorldToScreenPoint(p);
        screen.Z = 0f;
        return ui.Camera.ScreenToWorldPoint(screen);
    }

    /// <summary>The 16:9 box a camera sees around its position.</summary>
    public static Bounds GetCameraBounds(Camera? camera)
    {
        if (camera == null) return default;
        var size = CameraManager.GetSize();
        float h = 2f * camera.OrthographicSize;
        return new Bounds(camera.Transform.Position, new Vector3(h * size.X / size.Y, h, 0f));
    }

    public static void SetCameraOrthographicSize(Camera? camera, float size, bool child)
    {
        if (camera == null) return;
        camera.OrthographicSize = size;
        if (!child) return;
        foreach (var c in camera.GetComponentsInChildren<Camera>()) c.OrthographicSize = size;
    }

    /// <summary>World position of the left end of the battle top bar's money label; zero without the top bar.</summary>
    public static Vector3 GetBayLabelPos()
    {
        var bay = Callouts.Battle.LabelBay();
        if (bay == null || bay.Label == null) return Vector3.Zero;
        var label = bay.Label;
        return label.Transform.TransformPoint(new Vector3(-0.5f * label.Width, 0f, 0f));
    }

    /// <summary>
    /// The pointer (touch <paramref name="touchId"/> when there is one, else the mouse) in screen pixels,
    /// or in the local space of a widget or panel when one is given.
    /// </summary>
    public static Vector2 GetMousePosInUIRect(Component? rect, int touchId)
    {
        var input = EngineRuntime.Current.Input;
        Vector2 screen = touchId >= 0 && touchId < input.TouchCount ? input.GetTouch(touchId).Position : input.MousePosition;
        if (rect == null) return screen;
        var cam = UICamera.FindCameraForLayer(rect.GameObject.Layer);
        if (cam == null) return screen;
        var world = cam.Camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        var local = rect.Transform.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>The part of the screen a 16:9 picture of the design screen fills.</summary>
    public static Vector2 GetUsedResolution() => GetUsedResolution(new Vector2(Screen.Width, Screen.Height));

    public static Vector2 GetUsedResolution(Vector2 screen)
    {
        float ratio = screen.X / screen.Y, design = CameraManager.DefaultScreenWidth / CameraManager.DefaultScreenHeight;
        if (ratio > design) return new Vector2(screen.Y * CameraManager.DefaultScreenWidth / CameraManager.DefaultScreenHeight, screen.Y);
        if (ratio < design) return new Vector2(screen.X, screen.X * CameraManager.DefaultScreenHeight / CameraManager.DefaultScreenWidth);
        return screen;
    }

    /// <summary>Half the margin that <see cref="GetUsedResolution()"/> leaves on each axis.</summary>
    public static Vector2 GetScreenOffset() => GetScreenOffset(new Vector2(Screen.Width, Screen.Height));

    public static Vector2 GetScreenOffset(Vector2 screen) => (screen - GetUsedResolution(screen)) * 0.5f;

    public static int bannerSizeToPixels(float size, float dpi) => (int)MathF.Round(size * dpi / 160f);

    public static int pixelsToBannerSize(float size, float dpi) => (int)MathF.Round(size / (dpi / 160f));

    /// <summary>Whether the clip player has a clip of that name.</summary>
    public static bool HasAnimClip(Tarvex.Engine.Animation.Animation? anim, string name)
        => anim != null && anim.GetClip(name) is not null;

    /// <summary>Puts an object and everything below it on the layer of that name.</summary>
    public static void ChangeLayersRecursively(Transform? t, string layerName)
    {
        if (t == null) return;
        int layer = LayerMask.NameToLayer(layerName);
        if (layer < 0) return;
        ChangeLayers(t, layer);
    }

    private static void ChangeLayers(Transform t, int layer)
    {
        t.GameObject.Layer = layer;
        foreach (var c in t.Children) ChangeLayers(c, layer);
    }
}
