using System.Numerics;
using Tarvex.Engine.Headless;
using Tarvex.Engine.Rendering;
using Tarvex.Engine.Ui;

namespace Tarvex.Engine.Tests.Ui;

/// <summary>Records the pointer notices an object receives.</summary>
public sealed class PointerLog : Behaviour, IPointerClick, IPointerPress, IPointerDrag, IPointerHover
{
    public Action<string>? Sink;
    public string Label = "w";

    public void OnClick() => Sink?.Invoke($"{Label}.click");
    public void OnPress(bool isPressed) => Sink?.Invoke($"{Label}.press({isPressed})");
    public void OnDrag(Vector2 delta) => Sink?.Invoke($"{Label}.drag");
    public void OnHover(bool isOver) => Sink?.Invoke($"{Label}.hover({isOver})");
}

/// <summary>A world renderer that draws one rectangle, to sit between panels.</summary>
public sealed class RectRenderer : Renderer
{
    private readonly ShapeCanvas _canvas = new();

    protected internal override void Emit(RenderContext ctx)
    {
        _canvas.Clear();
        _canvas.Rect(-10, -10, 20, 20, Color.White);
        ctx.List.AddTriangles(_canvas, ctx.LocalToScreen(Transform), Tint, ClipRect.None, this);
    }
}

internal static class UiHost
{
    /// <summary>An empty scene with a UI root; returns the camera object widgets go under.</summary>
    public static HeadlessHost WithRoot(out UIRoot root, out GameObject camera)
    {
        var host = Hosts.WithEmptyScene();
        root = UIRoot.Create();
        camera = root.Transform.Find("Camera")!.GameObject;
        host.Step();
        return host;
    }

    /// <summary>The screen point (origin bottom left) of a local point under the UI root.</summary>
    public static Vector2 Screen(float x, float y) => new(640 + x, 360 + y);

    /// <summary>
    /// Emits every enabled renderer a camera draws in the order cameras draw them (sorting layer,
    /// sorting order, farther z first, enable order) into a fresh list.
    /// </summary>
    public static DrawList Draw(HeadlessHost host, Camera cam)
    {
        var rt = host.Runtime;
        var list = new DrawList { Sprites = rt.Rendering.Sprites };
        float ppu = 1f / cam.UnitsPerPixel;
        var p = cam.Transform.Position;
        var ctx = new RenderContext
        {
            List = list,
            Camera = cam,
            Sprites = rt.Rendering.Sprites,
            Metrics = rt.Rendering.Metrics,
            PixelsPerUnit = ppu,
            WorldToScreen = new Matrix3x2(ppu, 0, 0, -ppu, 640 - p.X * ppu, 360 + p.Y * ppu),
        };
        var layers = rt.Rendering.SortingLayers;
        var order = rt.Rendering.Renderers
            .Where(r => r.IsActiveAndEnabled && r.Visible && cam.DrawsLayer(r.GameObject.Layer))
            .OrderBy(r => layers.IndexOf(r.SortingLayerName))
            .ThenBy(r => r.SortingOrder)
            .ThenByDescending(r => r.Transform.Position.Z)
            .ThenBy(r => r._enableOrder)
            .ToList();
        foreach (var r in order) r.Emit(ctx);
        return list;
    }
}
