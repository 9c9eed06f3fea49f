using System.Numerics;

namespace Tarvex.Engine.Rendering;

/// <summary>
/// Draws primitives in its object's local space (world units, y up). The drawing is made by
/// <see cref="Draw"/> once and kept, or made again every frame when <see cref="Dynamic"/> is set.
/// </summary>
public class ShapeRenderer : Renderer
{
    // made on the first drawing of its own: copies that share a drawing never need one
    [NonSerializedCopy] private ShapeCanvas? _canvas;
    private Action<ShapeCanvas>? _draw;
    [NonSerializedCopy] private bool _dirty = true;
    [NonSerializedCopy] private ShapeCanvas? _shared;

    /// <summary>Draws the shape into a cleared canvas; setting it redraws on the next frame.</summary>
    public Action<ShapeCanvas>? Draw
    {
        get => _draw;
        set
        {
            _draw = value;
            _dirty = true;
            if (ShareDrawing) _shared = null;
        }
    }

    /// <summary>Run <see cref="Draw"/> every frame (for shapes that change) instead of once.</summary>
    public bool Dynamic { get; set; }

    /// <summary>
    /// Renderers with this set and the same <see cref="Draw"/> (copies of one template) share one drawing,
    /// made once for the run: for shapes copied many times whose drawing never depends on the copy.
    /// <see cref="Redraw"/> gives a renderer its own drawing again.
    /// </summary>
    public bool ShareDrawing { get; set; }

    private static readonly RuntimeLocal<Dictionary<Action<ShapeCanvas>, ShapeCanvas>> s_drawings = new(() => new(ReferenceEqualityComparer.Instance));
    [NonSerializedCopy] private bool _ownDrawing;

    /// <summary>The drawing as last made (it is cleared before each redraw, so fill it through <see cref="Draw"/>).</summary>
    public ShapeCanvas Canvas => _shared ?? (_canvas ??= new ShapeCanvas());

    /// <summary>
    /// Draws a finished canvas that several renderers share instead of making its own (none goes back to
    /// its own drawing). The canvas must not change while it is shared.
    /// </summary>
    protected void UseSharedCanvas(ShapeCanvas? canvas)
    {
        _shared = canvas;
        if (canvas is null) _dirty = true;
    }

    /// <summary>Makes the drawing again on the next frame.</summary>
    public void Redraw()
    {
        _dirty = true;
        if (ShareDrawing && _shared is not null)
        {
            _shared = null;
            _ownDrawing = true;
        }
    }

    /// <summary>Fills the canvas; runs <see cref="Draw"/> unless a subclass draws itself.</summary>
    protected virtual void DrawShape(ShapeCanvas canvas) => _draw?.Invoke(canvas);

    /// <inheritdoc/>
    protected internal override bool TryGetLocalBounds(out Vector2 min, out Vector2 max)
    {
        var canvas = _shared ?? (Dynamic || _dirty ? null : _canvas);
        if (canvas is null || canvas.VertexCount == 0)
        {
            min = max = default;
            return false;
        }
        (min, max) = canvas.Bounds;
        return true;
    }

    /// <inheritdoc/>
    protected internal override void Emit(RenderContext ctx)
    {
        if (ShareDrawing && _shared is null && !_ownDrawing && !Dynamic && _draw is not null)
        {
            var drawings = s_drawings.Value;
            if (!drawings.TryGetValue(_draw, out var drawing))
            {
                drawing = new ShapeCanvas();
                DrawShape(drawing);
                drawings[_draw] = drawing;
            }
            _shared = drawing;
        }
        if (_shared is not null)
        {
            ctx.List.AddTriangles(_shared, ctx.LocalToScreen(Transform), Tint, ctx.Clip, this);
            return;
        }
        var own = _canvas ??= new ShapeCanvas();
        if (Dynamic || _dirty)
        {
            own.Clear();
            DrawShape(own);
            _dirty = false;
        }
        ctx.List.AddTriangles(own, ctx.LocalToScreen(Transform), Tint, ctx.Clip, this);
    }
}
