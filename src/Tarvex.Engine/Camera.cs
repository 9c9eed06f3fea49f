using System.Numerics;

namespace Tarvex.Engine;

/// <summary>
/// An orthographic camera looking along its forward axis (+z unrotated). It shows
/// <see cref="OrthographicSize"/> world units from the centre to the top of the design screen,
/// draws the layers of its culling mask, and cameras draw in order of <see cref="Depth"/>.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 3.6f;

    /// <summary>Cameras draw from low depth to high; a higher camera draws over a lower one.</summary>
    public float Depth { get; set; }

    /// <summary>Bit i set: the camera draws objects of layer i.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Whether the camera clears the screen to <see cref="BackgroundColor"/> before drawing.</summary>
    public bool ClearColor { get; set; }

    public Color BackgroundColor { get; set; } = new(0.1f, 0.1f, 0.12f);

    /// <summary>The part of the screen drawn into (0 to 1 of width and height); the whole screen by default.</summary>
    public (float X, float Y, float W, float H) Viewport { get; set; } = (0, 0, 1, 1);

    public float Aspect => Screen.Width * Viewport.W / (Screen.Height * Viewport.H);

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => OrthographicSize * 2f / (Screen.Height * Viewport.H);

    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var c in EngineRuntime.Current.Cameras)
                if (c.CompareTag("MainCamera")) return c;
            return null;
        }
    }

    /// <summary>Enabled cameras in the order they draw.</summary>
    public static IReadOnlyList<Camera> AllCameras => EngineRuntime.Current.Cameras;

    /// <summary>Screen pixel (x, y) → world point at the camera's plane plus z along its forward axis.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var (vx, vy, vw, vh) = Viewport;
        float cx = Screen.Width * (vx + vw / 2f), cy = Screen.Height * (vy + vh / 2f);
        float upp = UnitsPerPixel;
        var local = new Vector3((screen.X - cx) * upp, (screen.Y - cy) * upp, screen.Z);
        return Transform.TransformPoint(local / Transform.LossyScale.WithNoZeros());
    }

    /// <summary>World point → screen pixel; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var (vx, vy, vw, vh) = Viewport;
        float cx = Screen.Width * (vx + vw / 2f), cy = Screen.Height * (vy + vh / 2f);
        var local = Transform.InverseTransformPoint(world) * Transform.LossyScale.WithNoZeros();
        float ppu = 1f / UnitsPerPixel;
        return new Vector3(cx + local.X * ppu, cy + local.Y * ppu, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 v) => ScreenToWorldPoint(new Vector3(v.X * Screen.Width, v.Y * Screen.Height, v.Z));

    public Vector3 WorldToViewportPoint(Vector3 w)
    {
        var s = WorldToScreenPoint(w);
        return new Vector3(s.X / Screen.Width, s.Y / Screen.Height, s.Z);
    }

    /// <summary>A ray from the screen point along the camera's forward axis.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var origin = ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Ray(origin, Transform.Forward);
    }

    /// <summary>Visible world rectangle (min and max corners) at the camera's plane.</summary>
    public (Vector2 Min, Vector2 Max) VisibleWorldRect()
    {
        var (vx, vy, vw, vh) = Viewport;
        var a = ScreenToWorldPoint(new Vector3(vx * Screen.Width, vy * Screen.Height, 0));
        var b = ScreenToWorldPoint(new Vector3((vx + vw) * Screen.Width, (vy + vh) * Screen.Height, 0));
        return (new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    internal override void EngineEnable() => EngineRuntime.Current.AddCamera(this);
    internal override void EngineDisable() => EngineRuntime.Current.RemoveCamera(this);
}
