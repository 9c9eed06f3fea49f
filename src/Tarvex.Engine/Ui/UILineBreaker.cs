using Tarvex.Engine.Rendering;

namespace Tarvex.Engine.Ui;

/// <summary>
/// Breaks a label's characters into lines no wider than a limit: Latin text at spaces, Hangul and
/// other wide characters between any two, always at "\n"; closing punctuation stays with the
/// character before it, and a word wider than the line breaks where it runs over. Trailing spaces
/// take no room and a wrapped line does not start with one. Reused from layout to layout.
/// </summary>
public sealed class UILineBreaker
{
    private readonly List<UITextLine> _lines = new();

    /// <summary>The lines of the last break.</summary>
    public IReadOnlyList<UITextLine> Lines => _lines;

    /// <summary>Extra pixels after every character.</summary>
    public int SpacingX { get; set; }

    /// <summary>Width of the widest line.</summary>
    public float MaxWidth
    {
        get
        {
            float w = 0;
            foreach (var l in _lines) w = MathF.Max(w, l.Width);
            return w;
        }
    }

    /// <summary>Height of all lines at a font size, with <paramref name="spacingY"/> pixels between them.</summary>
    public float Height(FontMetrics m, int fontSize, int spacingY)
        => _lines.Count == 0 ? 0f : _lines.Count * m.LineHeight(fontSize) + (_lines.Count - 1) * spacingY;

    /// <summary>Keeps at most the first <paramref name="maxLines"/> lines.</summary>
    public void Clamp(int maxLines)
    {
        if (_lines.Count > maxLines) _lines.RemoveRange(maxLines, _lines.Count - maxLines);
    }

    public static bool IsWide(char c) => c >= 0x1100 && (c <= 0x11FF || (c >= 0x2E80 && c <= 0x9FFF) || (c >= 0xAC00 && c <= 0xD7A3) || (c >= 0xF900 && c <= 0xFAFF) || (c >= 0xFF00 && c <= 0xFFEF));

    /// <summary>Punctuation that never starts a line.</summary>
    public static bool IsClosing(char c) => c is '.' or ',' or '!' or '?' or ')' or ']' or '}' or ':' or ';' or '\'' or '"' or '%' or '」' or '』' or '…' or '~';

    /// <summary>Breaks <paramref name="chars"/> into lines at most <paramref name="limit"/> pixels wide.</summary>
    public void Break(IReadOnlyList<UIMarkupChar> chars, FontMetrics m, int fontSize, float limit)
    {
        _lines.Clear();
        var cur = new UITextLine();
        int breakAt = -1; // a wrapped line may start at this index of cur
        bool wrapped = false;

        void Flush()
        {
            // trailing spaces take no room
            while (cur.Chars.Count > 0 && cur.Chars[^1].Char == ' ') cur.Chars.RemoveAt(cur.Chars.Count - 1);
            cur.Width = Measure(cur.Chars);
            _lines.Add(cur);
            cur = new UITextLine();
            breakAt = -1;
        }

        float Measure(List<UIMarkupChar> line)
        {
            float w = 0;
            foreach (var c in line) w += m.Advance(c.Char, fontSize) + SpacingX;
            return w;
        }

        float width = 0;
        foreach (var pc in chars)
        {
            if (pc.Char == '\n')
            {
                Flush();
                width = 0;
                wrapped = false;
                continue;
            }
            float adv = m.Advance(pc.Char, fontSize) + SpacingX;
            if (cur.Chars.Count > 0 && width + adv > limit + 0.01f)
            {
                char last = cur.Chars[^1].Char;
                if (pc.Char == ' ')
                {
                    Flush(); width = 0; wrapped = true;
                    continue;
                }
                bool canBreakBefore = !IsClosing(pc.Char) && (last == ' ' || IsWide(pc.Char) || IsWide(last));
                if (canBreakBefore || breakAt <= 0)
                {
                    Flush();
                }
                else
                {
                    var tail = cur.Chars.GetRange(breakAt, cur.Chars.Count - breakAt);
                    cur.Chars.RemoveRange(breakAt, cur.Chars.Count - breakAt);
                    Flush();
                    cur.Chars.AddRange(tail.SkipWhile(c => c.Char == ' '));
                }
                width = Measure(cur.Chars);
                wrapped = true;
            }
            if (pc.Char == ' ' && cur.Chars.Count == 0 && wrapped) continue; // no space at the start of a wrapped line
            int k = cur.Chars.Count;
            if (k > 0)
            {
                char prev = cur.Chars[k - 1].Char;
                if (prev == ' ' || ((IsWide(pc.Char) || IsWide(prev)) && !IsClosing(pc.Char) && pc.Char != ' ')) breakAt = k;
            }
            cur.Chars.Add(pc);
            width += adv;
        }
        if (cur.Chars.Count > 0 || _lines.Count > 0 || chars.Count > 0) Flush();
    }
}
