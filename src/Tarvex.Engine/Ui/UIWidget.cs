using System.Numerics;

namespace Tarvex.Engine.Ui;

/// <summary>
/// Base of everything drawn by a panel: a rectangle of a size around a pivot, a depth that orders it
/// within its panel, a colour, an alpha multiplied down the tree and a tint. The nearest panel above
/// (or on) its object draws it.
/// </summary>
public class UIWidget : Behaviour
{
    private int _depth;
    private int _width = 100;
    private int _height = 100;
    private UIPivot _pivot = UIPivot.Center;
    private Color _color = Color.White;
    private Color _addColor = Color.White;
    [NonSerializedCopy] internal bool _changed = true;

    /// <summary>Drawing order within the panel: higher draws later (on top); ties keep the hierarchy order.</summary>
    public int Depth
    {
        get => _depth;
        set { if (_depth != value) { _depth = value; MarkAsChanged(); } }
    }

    /// <summary>Width in local units (pixels under the UI root), at least 2.</summary>
    public int Width
    {
        get => _width;
        set { value = Math.Max(2, value); if (_width != value) { _width = value; OnResize(); } }
    }

    /// <summary>Height in local units, at least 2.</summary>
    public int Height
    {
        get => _height;
        set { value = Math.Max(2, value); if (_height != value) { _height = value; OnResize(); } }
    }

    /// <summary>Width and height together.</summary>
    public Vector2 LocalSize
    {
        get => new(_width, _height);
        set { Width = (int)MathF.Round(value.X); Height = (int)MathF.Round(value.Y); }
    }

    /// <summary>Which point of the rectangle sits at the object's position.</summary>
    public UIPivot Pivot
    {
        get => _pivot;
        set { if (_pivot != value) { _pivot = value; MarkAsChanged(); } }
    }

    /// <summary>The pivot as fractions of the size from the lower-left corner (0..1 each).</summary>
    public Vector2 PivotOffset => PivotOffsetOf(_pivot);

    public static Vector2 PivotOffsetOf(UIPivot p) => p switch
    {
        UIPivot.TopLeft => new(0f, 1f),
        UIPivot.Top => new(0.5f, 1f),
        UIPivot.TopRight => new(1f, 1f),
        UIPivot.Left => new(0f, 0.5f),
        UIPivot.Center => new(0.5f, 0.5f),
        UIPivot.Right => new(1f, 0.5f),
        UIPivot.BottomLeft => new(0f, 0f),
        UIPivot.Bottom => new(0.5f, 0f),
        _ => new(1f, 0f),
    };

    /// <summary>The widget's own colour; its alpha is <see cref="Alpha"/>.</summary>
    public Color Color
    {
        get => _color;
        set { if (_color != value) { _color = value; MarkAsChanged(); } }
    }

    /// <summary>The colour's alpha (0..1).</summary>
    public float Alpha
    {
        get => _color.A;
        set => Color = _color.WithAlpha(value);
    }

    /// <summary>
    /// A tint multiplied into the colour when drawing (labels, sprites and rectangles): white leaves the
    /// widget as it is, a grey darkens it. Setting an equal value changes nothing.
    /// </summary>
    public Color AddColor
    {
        get => _addColor;
        set { if (_addColor != value) { _addColor = value; MarkAsChanged(); } }
    }

    /// <summary>Alpha × the alpha of every widget above it × the alpha of its panels.</summary>
    public float FinalAlpha => _color.A * UIPanel.InheritedAlpha(Transform, includeOwnPanel: true, skipOwnWidget: true);

    /// <summary>The panel that draws this widget: the nearest on its object or above.</summary>
    public UIPanel? Panel => UIPanel.Find(Transform);

    /// <summary>The rectangle in local space (its lower-left corner and size).</summary>
    public RectF LocalRect
    {
        get
        {
            var po = PivotOffset;
            return new RectF(-po.X * _width, -po.Y * _height, _width, _height);
        }
    }

    /// <summary>Corners in local space: bottom left, top left, top right, bottom right.</summary>
    public Vector3[] LocalCorners
    {
        get
        {
            var r = LocalRect;
            return [new(r.XMin, r.YMin, 0), new(r.XMin, r.YMax, 0), new(r.XMax, r.YMax, 0), new(r.XMax, r.YMin, 0)];
        }
    }

    /// <summary>Corners in world space: bottom left, top left, top right, bottom right.</summary>
    public Vector3[] WorldCorners
    {
        get
        {
            var c = LocalCorners;
            var t = Transform;
            for (int i = 0; i < 4; i++) c[i] = t.TransformPoint(c[i]);
            return c;
        }
    }

    /// <summary>Whether the widget is drawn at all: enabled, active and not fully transparent.</summary>
    public bool IsVisible => IsActiveAndEnabled && FinalAlpha > 0.001f;

    /// <summary>Asks for the widget to be laid out and drawn anew (labels re-measure their text).</summary>
    public virtual void MarkAsChanged() => _changed = true;

    /// <summary>Sets width and height to the natural size of what the widget shows (a sprite's pixels, a label's text).</summary>
    public virtual void MakePixelPerfect() { }

    /// <summary>Called when the width or height changed.</summary>
    protected virtual void OnResize() => MarkAsChanged();

    /// <summary>Puts the widget's commands into the frame. The base widget draws nothing.</summary>
    protected internal virtual void OnDraw(UIDrawContext dc) { }

    /// <summary>The colour to draw with: colour × tint, alpha × inherited alpha.</summary>
    internal Color DrawColor(float finalAlpha)
    {
        var c = _color * _addColor;
        return c.WithAlpha(finalAlpha * _addColor.A);
    }
}
