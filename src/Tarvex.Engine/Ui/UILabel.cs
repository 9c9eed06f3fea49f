using System.Numerics;
using System.Text;
using Tarvex.Engine.Rendering;

namespace Tarvex.Engine.Ui;

/// <summary>
/// A text widget. Colour markup "[RRGGBB]…[-]" and "[RRGGBBAA]…[-]" nests ("[-]" goes back to the
/// colour before; read by <see cref="UITextMarkup"/>); Latin text wraps at spaces, Hangul and other
/// wide characters between any two (<see cref="UILineBreaker"/>). The label sizes itself or its font
/// by its overflow. Sizes come from the font metrics of the drawing (the runtime's, else fixed
/// metrics). Each line is drawn as one text command per colour run.
/// </summary>
public sealed class UILabel : UIWidget
{
    private string _text = "";
    private int _fontSize = 20;
    private UILabelOverflow _overflow = UILabelOverflow.ShrinkContent;
    private int _spacingX;
    private int _spacingY;
    private int _maxLineCount;
    private bool _supportEncoding = true;

    // the laid-out text, made again from the settings
    [NonSerializedCopy] private readonly UITextMarkup _markup = new();
    [NonSerializedCopy] private readonly UILineBreaker _breaker = new();
    // the text of each drawn run of a whole line, made once per layout so frames do not allocate
    [NonSerializedCopy] private readonly List<List<(int Start, int Count, string Text)>?> _lineRuns = new();
    [NonSerializedCopy] private bool _layoutDirty = true;
    [NonSerializedCopy] private bool _inLayout;
    [NonSerializedCopy] private FontMetrics? _layoutMetrics;
    [NonSerializedCopy] private int _finalFontSize;
    [NonSerializedCopy] private Vector2 _printed;
    [NonSerializedCopy] private readonly StringBuilder _runText = new();

    /// <summary>The text, with colour markup.</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (_text == value) return;
            _text = value;
            MarkAsChanged();
            if (_overflow is UILabelOverflow.ResizeFreely or UILabelOverflow.ResizeHeight) ProcessText();
        }
    }

    /// <summary>The font size in pixels.</summary>
    public int FontSize
    {
        get => _fontSize;
        set { value = Math.Max(1, value); if (_fontSize != value) { _fontSize = value; MarkAsChanged(); } }
    }

    public UILabelOverflow Overflow
    {
        get => _overflow;
        set { if (_overflow != value) { _overflow = value; MarkAsChanged(); } }
    }

    public UITextAlignment Alignment { get; set; }

    /// <summary>Extra pixels after every character.</summary>
    public int SpacingX
    {
        get => _spacingX;
        set { if (_spacingX != value) { _spacingX = value; MarkAsChanged(); } }
    }

    /// <summary>Extra pixels between lines.</summary>
    public int SpacingY
    {
        get => _spacingY;
        set { if (_spacingY != value) { _spacingY = value; MarkAsChanged(); } }
    }

    /// <summary>At most this many lines (0: no limit).</summary>
    public int MaxLineCount
    {
        get => _maxLineCount;
        set { if (_maxLineCount != value) { _maxLineCount = Math.Max(0, value); MarkAsChanged(); } }
    }

    /// <summary>Whether colour markup is read (otherwise brackets are plain text).</summary>
    public bool SupportEncoding
    {
        get => _supportEncoding;
        set { if (_supportEncoding != value) { _supportEncoding = value; MarkAsChanged(); } }
    }

    public UILabelEffect Effect { get; set; }

    public Color EffectColor { get; set; } = Color.Black;

    /// <summary>Offset of the shadow or outline copies, in pixels.</summary>
    public Vector2 EffectDistance { get; set; } = new(1, 1);

    /// <summary>Only the first this many characters (markup not counted) are drawn; −1 draws all.</summary>
    public int VisibleCharacters { get; set; } = -1;

    /// <summary>The text without markup.</summary>
    public string StrippedText { get { EnsureLayout(null); return _markup.Stripped; } }

    /// <summary>Number of characters of the text, markup not counted.</summary>
    public int CharacterCount => StrippedText.Length;

    /// <summary>The font size used after shrinking.</summary>
    public int FinalFontSize { get { EnsureLayout(null); return _finalFontSize; } }

    /// <summary>Width of the widest line and height of all lines, in pixels.</summary>
    public Vector2 PrintedSize { get { EnsureLayout(null); return _printed; } }

    /// <summary>The lines as laid out, without markup.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            EnsureLayout(null);
            return _breaker.Lines.Select(l => l.ToString()).ToList();
        }
    }

    /// <summary>The colour each laid-out character is drawn in (before alpha), line by line, for inspection.</summary>
    public IReadOnlyList<(char Char, Color Color)> CharacterColors()
    {
        EnsureLayout(null);
        var list = new List<(char, Color)>();
        foreach (var l in _breaker.Lines)
            foreach (var c in l.Chars) list.Add((c.Char, _markup.ColorOf(c, Color)));
        return list;
    }

    public override void MarkAsChanged()
    {
        base.MarkAsChanged();
        if (!_inLayout) _layoutDirty = true;
    }

    protected override void OnResize()
    {
        if (!_inLayout) MarkAsChanged();
    }

    /// <summary>Lays the text out now (with the given metrics, else the runtime's).</summary>
    public void ProcessText(FontMetrics? metrics = null)
    {
        _layoutDirty = true;
        EnsureLayout(metrics);
    }

    /// <summary>Sets the size to the printed size of the text.</summary>
    public override void MakePixelPerfect()
    {
        var saved = _overflow;
        _overflow = UILabelOverflow.ResizeFreely;
        ProcessText();
        _overflow = saved;
        _layoutDirty = true;
    }

    /// <summary>The printed size a text would have at this label's font size, without wrapping.</summary>
    public Vector2 MeasureText(string text, FontMetrics? metrics = null)
    {
        var m = metrics ?? CurrentMetrics();
        var lines = StripMarkup(text).Split('\n');
        float w = 0;
        foreach (var l in lines) w = MathF.Max(w, m.MeasureWidth(l, _fontSize) + _spacingX * l.Length);
        return new Vector2(w, lines.Length * m.LineHeight(_fontSize) + (lines.Length - 1) * _spacingY);
    }

    /// <summary>The text with colour markup removed.</summary>
    public static string StripMarkup(string text) => UITextMarkup.Strip(text);

    private static FontMetrics CurrentMetrics()
    {
        var rt = EngineRuntime.CurrentOrNull;
        return rt is null ? FixedFontMetrics.Instance : rt.Rendering.Metrics;
    }

    private void EnsureLayout(FontMetrics? metrics)
    {
        metrics ??= _layoutMetrics ?? CurrentMetrics();
        if (!_layoutDirty && ReferenceEquals(metrics, _layoutMetrics)) return;
        _layoutMetrics = metrics;
        _layoutDirty = false;
        _inLayout = true;
        try
        {
            _markup.Parse(_text, _supportEncoding);
            _breaker.SpacingX = _spacingX;
            int fs = _fontSize;
            switch (_overflow)
            {
                case UILabelOverflow.ResizeFreely:
                    Wrap(metrics, fs, float.PositiveInfinity);
                    Clamp(int.MaxValue);
                    Width = (int)MathF.Ceiling(MaxLineWidth());
                    Height = (int)MathF.Ceiling(TotalHeight(metrics, fs));
                    break;
                case UILabelOverflow.ResizeHeight:
                    Wrap(metrics, fs, Width);
                    Clamp(int.MaxValue);
                    Height = (int)MathF.Ceiling(TotalHeight(metrics, fs));
                    break;
                case UILabelOverflow.ClampContent:
                {
                    Wrap(metrics, fs, Width);
                    float lh = metrics.LineHeight(fs) + _spacingY;
                    int fit = Math.Max(1, (int)MathF.Floor((Height + _spacingY + 0.5f) / lh));
                    Clamp(fit);
                    break;
                }
                default:
                    for (; fs > 1; fs--)
                    {
                        Wrap(metrics, fs, Width);
                        bool fits = TotalHeight(metrics, fs) <= Height + 0.01f && MaxLineWidth() <= Width + 0.01f
                            && (_maxLineCount == 0 || _breaker.Lines.Count <= _maxLineCount);
                        if (fits) break;
                    }
                    if (fs == 1) Wrap(metrics, fs, Width);
                    Clamp(int.MaxValue);
                    break;
            }
            _finalFontSize = fs;
            _printed = new Vector2(_breaker.MaxWidth, _breaker.Height(metrics, fs, _spacingY));
            _lineRuns.Clear();
            for (int i = 0; i < _breaker.Lines.Count; i++) _lineRuns.Add(null);
        }
        finally
        {
            _inLayout = false;
        }
    }

    private void Wrap(FontMetrics m, int fs, float limit) => _breaker.Break(_markup.Chars, m, fs, limit);

    private void Clamp(int maxLines) => _breaker.Clamp(_maxLineCount > 0 ? Math.Min(maxLines, _maxLineCount) : maxLines);

    private float MaxLineWidth() => _breaker.MaxWidth;

    private float TotalHeight(FontMetrics m, int fs) => _breaker.Height(m, fs, _spacingY);

    protected internal override void OnDraw(UIDrawContext dc)
    {
        EnsureLayout(dc.Metrics);
        if (_breaker.Lines.Count == 0) return;
        var m = dc.Metrics;
        int fs = _finalFontSize;
        float lineH = m.LineHeight(fs);
        var r = LocalRect;
        var po = PivotOffset;
        float total = _printed.Y;
        float top = po.Y >= 1f ? r.YMax : po.Y <= 0f ? r.YMin + total : r.Center.Y + total / 2f;
        var align = Alignment;
        if (align == UITextAlignment.Automatic)
            align = po.X <= 0f ? UITextAlignment.Left : po.X >= 1f ? UITextAlignment.Right : UITextAlignment.Center;

        var add = AddColor;
        var main = dc.Color;
        var effect = new Color(EffectColor.R * add.R, EffectColor.G * add.G, EffectColor.B * add.B, EffectColor.A * dc.FinalAlpha * add.A);
        var d = EffectDistance;
        ReadOnlySpan<Vector2> offsets = Effect switch
        {
            UILabelEffect.Shadow => [new(d.X, -d.Y)],
            UILabelEffect.Outline => [new(d.X, -d.Y), new(-d.X, d.Y), new(d.X, d.Y), new(-d.X, -d.Y)],
            UILabelEffect.Outline8 => [new(d.X, -d.Y), new(-d.X, d.Y), new(d.X, d.Y), new(-d.X, -d.Y), new(d.X, 0), new(-d.X, 0), new(0, d.Y), new(0, -d.Y)],
            _ => [],
        };
        foreach (var o in offsets) EmitLines(dc, fs, lineH, r, top, align, o, effect, true);
        EmitLines(dc, fs, lineH, r, top, align, Vector2.Zero, main, false);
    }

    private void EmitLines(UIDrawContext dc, int fs, float lineH, RectF r, float top, UITextAlignment align, Vector2 offset, Color baseColor, bool isEffect)
    {
        var m = dc.Metrics;
        float scale = dc.Scale, rot = dc.Rotation, screenSize = fs * scale;
        int limit = VisibleCharacters < 0 ? int.MaxValue : VisibleCharacters;
        var add = AddColor;
        var lines = _breaker.Lines;
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            float y = top - li * (lineH + _spacingY) + offset.Y;
            float x = align switch
            {
                UITextAlignment.Left => r.XMin,
                UITextAlignment.Right => r.XMax - line.Width,
                _ => r.Center.X - line.Width / 2f,
            } + offset.X;
            var chars = line.Chars;
            bool whole = chars.Count == 0 || chars[^1].Index < limit;
            var runs = whole ? _lineRuns[li] ??= RunsOf(chars, int.MaxValue) : RunsOf(chars, limit);
            foreach (var (start, count, text) in runs)
            {
                float runX = x;
                for (int k = start; k < start + count; k++) x += m.Advance(chars[k].Char, fs) + _spacingX;
                if (text == " ") continue;
                int color = chars[start].Color;
                Color c;
                if (isEffect || color == 0) c = baseColor;
                else
                {
                    var mc = _markup.Colors[color];
                    c = new Color(mc.R * add.R, mc.G * add.G, mc.B * add.B, mc.A * baseColor.A);
                }
                dc.List.AddText(text, dc.ToScreen(runX, y), screenSize, c, rot, dc.Clip, this);
            }
        }
    }

    // one run per colour; per character when spacing is added, since backends draw unspaced
    private List<(int Start, int Count, string Text)> RunsOf(List<UIMarkupChar> chars, int limit)
    {
        var runs = new List<(int, int, string)>();
        var sb = _runText;
        int i = 0;
        while (i < chars.Count && chars[i].Index < limit)
        {
            int start = i, color = chars[i].Color;
            sb.Clear();
            do
            {
                sb.Append(chars[i].Char);
                i++;
            } while (i < chars.Count && chars[i].Index < limit && chars[i].Color == color && _spacingX == 0);
            runs.Add((start, i - start, sb.ToString()));
        }
        return runs;
    }
}
