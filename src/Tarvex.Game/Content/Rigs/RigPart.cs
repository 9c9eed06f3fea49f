using Tarvex.Engine;
using Tarvex.Engine.Rendering;

namespace Tarvex.Content.Rigs;

/// <summary>
/// One drawn piece of a rig. It paints with the palette of its model at the grade of the material
/// the character set-up gives it, and paints again whenever that material changes. Copies of one
/// template piece share one painting per material, so a crowd of one unit kind is painted once.
/// </summary>
public sealed class RigPart : ShapeRenderer
{
    /// <summary>The model whose palette this piece uses.</summary>
    public string Model = "";

    /// <summary>Draws the piece in its node's space.</summary>
    public Action<ShapeCanvas, RigPalette>? Paint;

    [NonSerializedCopy] private string? _paintedMaterial;
    [NonSerializedCopy] private Action<ShapeCanvas, RigPalette>? _paintedWith;
    [NonSerializedCopy] private bool _painted;

    private static readonly RuntimeLocal<Dictionary<(Action<ShapeCanvas, RigPalette>, string, string), ShapeCanvas>> s_paintings
        = new(() => new());

    /// <summary>The palette the piece paints with now.</summary>
    public RigPalette Palette => RigPalette.ForMaterial(Model, this.GetDrawnMaterial()?.Name);

    protected override void DrawShape(ShapeCanvas canvas)
    {
        _paintedMaterial = this.GetDrawnMaterial()?.Name;
        Paint?.Invoke(canvas, RigPalette.ForMaterial(Model, _paintedMaterial));
    }

    protected override void Emit(RenderContext ctx)
    {
        var material = this.GetDrawnMaterial()?.Name;
        if (!_painted || !ReferenceEquals(_paintedWith, Paint) || !string.Equals(material, _paintedMaterial, StringComparison.Ordinal))
        {
            _painted = true;
            _paintedWith = Paint;
            _paintedMaterial = material;
            UseSharedCanvas(Paint is null ? null : PaintingOf(Paint, Model, material));
        }
        base.Emit(ctx);
    }

    private static ShapeCanvas PaintingOf(Action<ShapeCanvas, RigPalette> paint, string model, string? material)
    {
        var key = (paint, model, material ?? "");
        var all = s_paintings.Value;
        if (!all.TryGetValue(key, out var canvas))
        {
            canvas = new ShapeCanvas();
            paint(canvas, RigPalette.ForMaterial(model, material));
            all[key] = canvas;
        }
        return canvas;
    }
}
