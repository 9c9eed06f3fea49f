using System.Numerics;

namespace Tarvex.Engine.Rendering;

/// <summary>What a renderer needs to put itself into the frame's draw list for one camera.</summary>
public sealed class RenderContext
{
    internal RenderContext() { }

    public DrawList List { get; internal set; } = null!;
    public Camera Camera { get; internal set; } = null!;
    public SpriteRegistry Sprites { get; internal set; } = null!;
    public FontMetrics Metrics { get; internal set; } = FixedFontMetrics.Instance;

    /// <summary>World x-y → screen pixels (origin top left, y down) for this camera.</summary>
    public Matrix3x2 WorldToScreen { get; internal set; }

    /// <summary>Screen pixels per world unit for this camera.</summary>
    public float PixelsPerUnit { get; internal set; }

    /// <summary>The camera's viewport on screen, for renderers to clip to (not set for a full-screen camera).</summary>
    public ClipRect Clip { get; internal set; }

    /// <summary>A transform's local x-y → screen pixels: its 2D world matrix then the camera's.</summary>
    public Matrix3x2 LocalToScreen(Transform t)
    {
        ref readonly var m = ref t.World;
        var local2d = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        return local2d * WorldToScreen;
    }

    public Vector2 WorldPointToScreen(Vector3 p) => Vector2.Transform(new Vector2(p.X, p.Y), WorldToScreen);
}
