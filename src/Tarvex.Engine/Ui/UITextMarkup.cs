using System.Text;
using Tarvex.Engine.Rendering;

namespace Tarvex.Engine.Ui;

/// <summary>
/// Reads the colour markup of a label's text: "[RRGGBB]" and "[RRGGBBAA]" start a colour, "[-]" goes
/// back to the colour before (nesting; one too many is ignored), and a bracket that is no colour
/// stays in the text. Carriage returns are dropped. Reused from layout to layout.
/// </summary>
public sealed class UITextMarkup
{
    private readonly List<UIMarkupChar> _chars = new();
    private readonly List<Color> _colors = new() { Color.White };
    private readonly List<int> _stack = new();
    private readonly StringBuilder _sb = new();

    /// <summary>The characters read, markup left out.</summary>
    public IReadOnlyList<UIMarkupChar> Chars => _chars;

    /// <summary>The colours the markup opened, in order; entry 0 stands for the label's own colour.</summary>
    public IReadOnlyList<Color> Colors => _colors;

    /// <summary>The text without markup.</summary>
    public string Stripped { get; private set; } = "";

    /// <summary>The colour a character is drawn in, given the label's own.</summary>
    public Color ColorOf(UIMarkupChar c, Color own) => c.Color == 0 ? own : _colors[c.Color];

    /// <summary>Reads a text; without <paramref name="readMarkup"/> brackets are plain text.</summary>
    public void Parse(string text, bool readMarkup = true)
    {
        _chars.Clear();
        _colors.RemoveRange(1, _colors.Count - 1);
        _stack.Clear();
        _stack.Add(0);
        _sb.Clear();
        int i = 0;
        while (i < text.Length)
        {
            if (readMarkup)
            {
                int skip = TagAt(text, i, out var c);
                if (skip > 0)
                {
                    if (c is { } col)
                    {
                        _colors.Add(col);
                        _stack.Add(_colors.Count - 1);
                    }
                    else if (_stack.Count > 1) _stack.RemoveAt(_stack.Count - 1);
                    i += skip;
                    continue;
                }
            }
            char ch = text[i++];
            if (ch == '\r') continue;
            _chars.Add(new UIMarkupChar(ch, _stack[^1], _sb.Length));
            _sb.Append(ch);
        }
        Stripped = _sb.ToString();
    }

    /// <summary>The text with colour markup removed.</summary>
    public static string Strip(string text)
    {
        var sb = new StringBuilder(text.Length);
        int i = 0;
        while (i < text.Length)
        {
            int skip = TagAt(text, i, out _);
            if (skip > 0) { i += skip; continue; }
            sb.Append(text[i++]);
        }
        return sb.ToString();
    }

    /// <summary>Length of a colour tag at <paramref name="i"/> (0 when there is none); its colour, or null for "[-]".</summary>
    public static int TagAt(string s, int i, out Color? color)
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
}
