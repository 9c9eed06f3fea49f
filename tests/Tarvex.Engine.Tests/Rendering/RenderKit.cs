using System.Numerics;
using Tarvex.Engine.Rendering;

namespace Tarvex.Engine.Tests.Rendering;

/// <summary>Small builders for drawing tests.</summary>
internal static class RenderKit
{
    public static Camera Camera(Vector3 position = default, float size = 3.6f, float depth = 0f, int mask = -1, bool clear = false)
    {
        var go = new GameObject("Camera");
        go.Transform.Position = position;
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = size;
        cam.Depth = depth;
        cam.CullingMask = mask;
        cam.ClearColor = clear;
        return cam;
    }

    /// <summary>A unit square from the object's origin to (1, 1) in its local space.</summary>
    public static ShapeRenderer Square(string name, Vector3 position = default, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var r = go.AddComponent<ShapeRenderer>();
        r.Draw = c => c.Rect(0, 0, 1, 1, Color.White);
        return r;
    }

    public static DrawList Frame => EngineRuntime.Current.Rendering.LastFrame;
}

/// <summary>Emits one triangle and then fails, as a broken renderer would.</summary>
internal sealed class ThrowingRenderer : Renderer
{
    private static readonly ShapeCanvas s_triangle = MakeTriangle();

    private static ShapeCanvas MakeTriangle()
    {
        var c = new ShapeCanvas();
        c.Triangle(Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Color.Red);
        return c;
    }

    protected internal override void Emit(RenderContext ctx)
    {
        ctx.List.AddTriangles(s_triangle, ctx.LocalToScreen(Transform), Tint, ctx.Clip, this);
        throw new InvalidOperationException("broken on purpose");
    }
}

/// <summary>A backend that keeps a count of frames and a copy of the last frame's texts.</summary>
internal sealed class RecordingBackend : IRenderBackend
{
    public int Presented;
    public List<string> Texts = new();
    public FontMetrics Metrics { get; init; } = FixedFontMetrics.Instance;

    public void Present(DrawList list)
    {
        Presented++;
        Texts = list.Texts.ToList();
    }
}

/// <summary>Every character 10 pixels wide at any size: easy to tell apart from the fixed metrics.</summary>
internal sealed class TenPixelMetrics : FontMetrics
{
    public override float Advance(int codepoint, float fontSize) => 10f;
    public override float LineHeight(float fontSize) => 20f;
}
