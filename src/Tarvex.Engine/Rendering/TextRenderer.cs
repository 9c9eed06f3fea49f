using System.Numerics;

namespace Tarvex.Engine.Rendering;

/// <summary>
/// Text in the world at its object's origin. Its size is in pixels of the design screen for an
/// object of scale 1 under a camera of size 3.6, so it grows with the object and with zooming in;
/// it turns with the object but is never mirrored.
/// </summary>
public class TextRenderer : Renderer
{
    // one world unit is this many pixels under the reference camera (size 3.6 on 720 pixels)
    private const float ReferencePixelsPerUnit = Screen.Height / (2f * 3.6f);

    private static readonly Vector2[] s_outlineDirections =
    [
        new(-1, -1), new(0, -1), new(1, -1),
        new(-1, 0), new(1, 0),
        new(-1, 1), new(0, 1), new(1, 1),
    ];

    private string _text = "";
    private string[] _lines = [""];

    /// <summary>The text; '\n' starts a new line.</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text) return;
            _text = value;
            // floating numbers change their text all the time: one line needs no split
            if (value.Contains('\n')) _lines = value.Split('\n');
            else if (_lines.Length == 1) _lines[0] = value;
            else _lines = [value];
        }
    }

    /// <summary>Size in design-screen pixels for scale 1 under a camera of size 3.6.</summary>
    public float FontSize { get; set; } = 32f;

    /// <summary>Colour of the text (multiplied by <see cref="Renderer.Tint"/>).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Colour of the outline.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Thickness of the outline in the same pixels as <see cref="FontSize"/>; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Horizontal placement of each line.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Vertical placement of the block of lines.</summary>
    public TextVerticalAnchor VerticalAnchor { get; set; } = TextVerticalAnchor.Middle;

    /// <summary>The lines of <see cref="Text"/>.</summary>
    public IReadOnlyList<string> Lines => _lines;

    /// <inheritdoc/>
    protected internal override void Emit(RenderContext ctx)
    {
        if (_text.Length == 0 || FontSize <= 0f) return;
        var m = ctx.LocalToScreen(Transform);
        // local up on screen: its length gives the zoom, its direction the turn (ignoring mirroring keeps text readable)
        var up = new Vector2(m.M21, m.M22);
        float zoom = up.Length() / ReferencePixelsPerUnit;
        if (zoom <= 0f || float.IsNaN(zoom)) return;
        float size = FontSize * zoom;
        float angle = MathF.Atan2(up.X, -up.Y);
        float rotation = angle * MathEx.Rad2Deg;
        var across = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var down = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
        var origin = new Vector2(m.M31, m.M32);

        var metrics = ctx.Metrics;
        float lineHeight = metrics.LineHeight(size);
        float blockTop = VerticalAnchor switch
        {
            TextVerticalAnchor.Top => 0f,
            TextVerticalAnchor.Bottom => -lineHeight * _lines.Length,
            _ => -lineHeight * _lines.Length / 2f,
        };

        var list = ctx.List;
        var color = Color * Tint;
        float outline = OutlineWidth * zoom;
        int passes = outline > 0f ? 2 : 1;
        // every outline first, so no line's outline covers a neighbouring line's letters
        for (int pass = passes == 2 ? 0 : 1; pass < 2; pass++)
        {
            for (int i = 0; i < _lines.Length; i++)
            {
                var line = _lines[i];
                if (line.Length == 0) continue;
                float width = metrics.MeasureWidth(line, size);
                float dx = Alignment switch
                {
                    TextAlignment.Left => 0f,
                    TextAlignment.Right => -width,
                    _ => -width / 2f,
                };
                var topLeft = origin + across * dx + down * (blockTop + lineHeight * i);
                if (pass == 0)
                {
                    var outlineColor = OutlineColor * Tint;
                    foreach (var d in s_outlineDirections)
                        list.AddText(line, topLeft + (across * d.X + down * d.Y) * outline, size, outlineColor, rotation, ctx.Clip, this);
                }
                else
                {
                    list.AddText(line, topLeft, size, color, rotation, ctx.Clip, this);
                }
            }
        }
    }
}
