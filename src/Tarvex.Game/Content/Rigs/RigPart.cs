using Tarvex.Engine.Rendering;

namespace Tarvex.Content.Rigs;

/// <summary>
/// One drawn piece of a rig. It paints with the palette of its model at the grade of the material
/// the character set-up gives it, and paints again whenever that material changes.
/// </summary>
public sealed class RigPart : ShapeRenderer
{
    /// <summary>The model whose palette this piece uses.</summary>
    public string Model = "";

    /// <summary>Draws the piece in its node's space.</summary>
    public Action<ShapeCanvas, RigPalette>? Paint;

    private string? _paintedMaterial;

    /// <summary>The palette the piece paints with now.</summary>
    public RigPalette Palette => RigPalette.ForMaterial(Model, this.GetDrawnMaterial()?.Name);

    protected override void DrawShape(ShapeCanvas canvas)
    {
        _paintedMaterial = this.GetDrawnMaterial()?.Name;
        Paint?.Invoke(canvas, RigPalette.ForMaterial(Model, _paintedMaterial));
    }

    protected override void Emit(RenderContext ctx)
    {
        if (!string.Equals(this.GetDrawnMaterial()?.Name, _paintedMaterial, StringComparison.Ordinal)) Redraw();
        base.Emit(ctx);
    }
}
