using Tarvex.Engine.Rendering;

namespace Tarvex.Engine.Ui;

/// <summary>A flat-coloured rectangle (optionally with rounded corners or a vertical gradient), drawn as triangles.</summary>
public sealed class UIColorRect : UIWidget
{
    [NonSerializedCopy] private readonly ShapeCanvas _canvas = new();

    /// <summary>Radius of the rounded corners in local units; 0 for square corners.</summary>
    public float CornerRadius { get; set; }

    /// <summary>When set, the colour at the bottom edge (the top uses <see cref="UIWidget.Color"/>).</summary>
    public Color? BottomColor { get; set; }

    protected internal override void OnDraw(UIDrawContext dc)
    {
        var r = LocalRect;
        _canvas.Clear();
        if (BottomColor is { } bottom)
            _canvas.GradientRect(r.X, r.Y, r.Width, r.Height, bottom * AddColor, Color * AddColor);
        else if (CornerRadius > 0f)
            _canvas.RoundedRect(r.X, r.Y, r.Width, r.Height, CornerRadius, Color * AddColor);
        else
            _canvas.Rect(r.X, r.Y, r.Width, r.Height, Color * AddColor);
        // colours are already in the vertices; only the inherited alpha is left to multiply
        float inherited = Color.A > 0f ? dc.FinalAlpha / Color.A : 0f;
        dc.List.AddTriangles(_canvas, dc.LocalToScreen, new Color(1, 1, 1, inherited), dc.Clip, this);
    }
}
