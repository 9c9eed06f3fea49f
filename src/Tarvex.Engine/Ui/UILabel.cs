using System.Numerics;
using System.Text;
using Tarvex.Engine.Rendering;

namespace Tarvex.Engine.Ui;

/// <summary>
/// A text widget. Colour markup "[RRGGBB]…[-]" and "[RRGGBBAA]…[-]" nests ("[-]" goes back to the
/// colour before); a bracket that is no colour stays in the text. Latin text wraps at spaces, Hangul
/// and other wide characters between any two. Sizes come from the font metrics of the drawing (the
/// runtime's, else fixed metrics). Each line is drawn as one text command per colour run.
/// </summary>
public sealed class UILabel : UIWidget
{
    private struct PChar
    {
        public char C;
        public int Color; // 0: the label's colour, else an index into _colors
        public int Index; // position in the text without markup
    }

    private sealed class Line
    {
        public readonly List<PChar> Chars = new();
        public float Width;
        // the text of each drawn run of the whole line, made once per layout so frames do not allocate
        public List<(int Start, int Count, string Text)>? Runs;
    }

    private string _text = "";
    private int _fontSize = 20;
    private UILabelOverflow _overflow = UILabelOverflow.ShrinkContent;
    private int _spacingX;
    private int _spacingY;
    private int _maxLineCount;
    private bool _supportEncoding = true;

    private readonly List<Color> _colors = new() { Color.White };
    private readonly List<PChar> _parsed = new();
    private readonly List<Line> _lines = new();
    private string _stripped = "";
    private bool _layoutDirty = true;
    private bool _inLayout;
    private FontMetrics? _layoutMetrics;
    private int _finalFontSize;
    private Vector2 _printed;
    private readonly StringBuilder _runText = new();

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
    public string StrippedText { get { EnsureLayout(null); return _stripped; } }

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
            return _lines.Select(l => new string(l.Chars.Select(c => c.C).ToArray())).ToList();
        }
    }

    /// <summary>The colour each laid-out character is drawn in (before alpha), line by line, for inspection.</summary>
    public IReadOnlyList<(char Char, Color Color)> CharacterColors()
    {
        EnsureLayout(null);
        var list = new List<(char, Color)>();
        foreach (var l in _lines)
            foreach (var c in l.Chars) list.Add((c.C, c.Color == 0 ? Color : _colors[c.Color]));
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
    public static string StripMarkup(string text)
    {
        var sb = new StringBuilder(text.Length);
        int i = 0;
        while (i < text.Length)
        {
            int skip = MarkupAt(text, i, out _);
            if (skip > 0) { i += skip; continue; }
            sb.Append(text[i++]);
        }
        return sb.ToString();
    }

    // Length of a colour tag at i (0 when there is none); the colour, or null for "[-]".
    private static int MarkupAt(string s, int i, out Color? color)
    {
        color = null;
        if (s[i] != '[') return 0;
        if (i + 2 < s.Length && s[i + 1] == '-' && s[i + 2] == ']') return 3;
        foreach (int len in (ReadOnlySpan<int>)[6, 8])
        {
            int close = i + 1 + len;
            if (close < s.Length && s[close] == ']' && Color.TryParseHex(s.AsSpan(i + 1, len), out var c))
            {
                color = c;
                return len + 2;
            }
        }
        return 0;
    }

    private static FontMetrics CurrentMetrics()
    {
        var rt = EngineRuntime.CurrentOrNull;
        return rt is null ? FixedFontMetrics.Instance : rt.Rendering.Metrics;
    }

    private void Parse()
    {
        _parsed.Clear();
        _colors.RemoveRange(1, _colors.Count - 1);
        var stack = new List<int> { 0 };
        var sb = new StringBuilder(_text.Length);
        int i = 0;
        while (i < _text.Length)
        {
            if (_supportEncoding)
            {
                int skip = MarkupAt(_text, i, out var c);
                if (skip > 0)
                {
                    if (c is { } col)
                    {
                        _colors.Add(col);
                        stack.Add(_colors.Count - 1);
                    }
                    else if (stack.Count > 1) stack.RemoveAt(stack.Count - 1);
                    i += skip;
                    continue;
                }
            }
            char ch = _text[i++];
            if (ch == '\r') continue;
            _parsed.Add(new PChar { C = ch, Color = stack[^1], Index = sb.Length });
            sb.Append(ch);
        }
        _stripped = sb.ToString();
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
            Parse();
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
                            && (_maxLineCount == 0 || _lines.Count <= _maxLineCount);
                        if (fits) break;
                    }
                    if (fs == 1) Wrap(metrics, fs, Width);
                    Clamp(int.MaxValue);
                    break;
            }
            _finalFontSize = fs;
            _printed = new Vector2(MaxLineWidth(), TotalHeight(metrics, fs));
        }
        finally
        {
            _inLayout = false;
        }
    }

    private void Clamp(int maxLines)
    {
        if (_maxLineCount > 0) maxLines = Math.Min(maxLines, _maxLineCount);
        if (_lines.Count > maxLines) _lines.RemoveRange(maxLines, _lines.Count - maxLines);
    }

    private float MaxLineWidth()
    {
        float w = 0;
        foreach (var l in _lines) w = MathF.Max(w, l.Width);
        return w;
    }

    private float TotalHeight(FontMetrics m, int fs)
        => _lines.Count == 0 ? 0f : _lines.Count * m.LineHeight(fs) + (_lines.Count - 1) * _spacingY;

    private static bool IsWide(char c) => c >= 0x1100 && (c <= 0x11FF || (c >= 0x2E80 && c <= 0x9FFF) || (c >= 0xAC00 && c <= 0xD7A3) || (c >= 0xF900 && c <= 0xFAFF) || (c >= 0xFF00 && c <= 0xFFEF));

    // closing punctuation stays with the character before it
    private static bool IsClosing(char c) => c is '.' or ',' or '!' or '?' or ')' or ']' or '}' or ':' or ';' or '\'' or '"' or '%' or '」' or '』' or '…' or '~';

    private void Wrap(FontMetrics m, int fs, float limit)
    {
        _lines.Clear();
        var cur = new Line();
        int breakAt = -1; // a wrapped line may start at this index of cur
        bool wrapped = false;

        void Flush()
        {
            // trailing spaces take no room
            while (cur.Chars.Count > 0 && cur.Chars[^1].C == ' ') cur.Chars.RemoveAt(cur.Chars.Count - 1);
            cur.Width = Measure(cur.Chars, 0, cur.Chars.Count);
            _lines.Add(cur);
            cur = new Line();
            breakAt = -1;
        }

        float Measure(List<PChar> chars, int from, int to)
        {
            float w = 0;
            for (int k = from; k < to; k++) w += m.Advance(chars[k].C, fs) + _spacingX;
            return w;
        }

        float width = 0;
        foreach (var pc in _parsed)
        {
            if (pc.C == '\n')
            {
                Flush();
                width = 0;
                wrapped = false;
                continue;
            }
            float adv = m.Advance(pc.C, fs) + _spacingX;
            if (cur.Chars.Count > 0 && width + adv > limit + 0.01f)
            {
                char last = cur.Chars[^1].C;
                if (pc.C == ' ')
                {
                    Flush(); width = 0; wrapped = true;
                    continue;
                }
                bool canBreakBefore = !IsClosing(pc.C) && (last == ' ' || IsWide(pc.C) || IsWide(last));
                if (canBreakBefore || breakAt <= 0)
                {
                    Flush();
                }
                else
                {
                    var tail = cur.Chars.GetRange(breakAt, cur.Chars.Count - breakAt);
                    cur.Chars.RemoveRange(breakAt, cur.Chars.Count - breakAt);
                    Flush();
                    cur.Chars.AddRange(tail.SkipWhile(c => c.C == ' '));
                }
                width = Measure(cur.Chars, 0, cur.Chars.Count);
                wrapped = true;
            }
            if (pc.C == ' ' && cur.Chars.Count == 0 && wrapped) continue; // no space at the start of a wrapped line
            int k = cur.Chars.Count;
            if (k > 0)
            {
                char prev = cur.Chars[k - 1].C;
                if (prev == ' ' || ((IsWide(pc.C) || IsWide(prev)) && !IsClosing(pc.C) && pc.C != ' ')) breakAt = k;
            }
            cur.Chars.Add(pc);
            width += adv;
        }
        if (cur.Chars.Count > 0 || _lines.Count > 0 || _parsed.Count > 0) Flush();
    }

    protected internal override void OnDraw(UIDrawContext dc)
    {
        EnsureLayout(dc.Metrics);
        if (_lines.Count == 0) return;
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
        for (int li = 0; li < _lines.Count; li++)
        {
            var line = _lines[li];
            float y = top - li * (lineH + _spacingY) + offset.Y;
            float x = align switch
            {
                UITextAlignment.Left => r.XMin,
                UITextAlignment.Right => r.XMax - line.Width,
                _ => r.Center.X - line.Width / 2f,
            } + offset.X;
            var chars = line.Chars;
            bool whole = chars.Count == 0 || chars[^1].Index < limit;
            var runs = whole ? line.Runs ??= RunsOf(chars, int.MaxValue) : RunsOf(chars, limit);
            foreach (var (start, count, text) in runs)
            {
                float runX = x;
                for (int k = start; k < start + count; k++) x += m.Advance(chars[k].C, fs) + _spacingX;
                if (text == " ") continue;
                int color = chars[start].Color;
                Color c;
                if (isEffect || color == 0) c = baseColor;
                else
                {
                    var mc = _colors[color];
                    c = new Color(mc.R * add.R, mc.G * add.G, mc.B * add.B, mc.A * baseColor.A);
                }
                dc.List.AddText(text, dc.ToScreen(runX, y), screenSize, c, rot, dc.Clip, this);
            }
        }
    }

    // one run per colour; per character when spacing is added, since backends draw unspaced
    private List<(int Start, int Count, string Text)> RunsOf(List<PChar> chars, int limit)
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
                sb.Append(chars[i].C);
                i++;
            } while (i < chars.Count && chars[i].Index < limit && chars[i].Color == color && _spacingX == 0);
            runs.Add((start, i - start, sb.ToString()));
        }
        return runs;
    }

    protected internal override void CopyEngineState(Component source, CloneMap map)
    {
        base.CopyEngineState(source, map);
        var s = (UILabel)source;
        _text = s._text;
        _fontSize = s._fontSize;
        _overflow = s._overflow;
        _spacingX = s._spacingX;
        _spacingY = s._spacingY;
        _maxLineCount = s._maxLineCount;
        _supportEncoding = s._supportEncoding;
        Alignment = s.Alignment;
        Effect = s.Effect;
        EffectColor = s.EffectColor;
        EffectDistance = s.EffectDistance;
        VisibleCharacters = s.VisibleCharacters;
        _layoutDirty = true;
    }
}
