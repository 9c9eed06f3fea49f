namespace Tarvex.Desktop;

/// <summary>
/// Places rectangles where their bottom lands highest on the page, along the outline of what is
/// placed already, with a gap around each. Unlike rows, a short picture fills the room beside a tall
/// one: a battle's shapes fit one page instead of a page and a strip.
/// </summary>
internal sealed class SkylinePacker
{
    private readonly int _width, _height, _gap;
    // the outline: from X, Width texels have their lowest used row at Y (y down from the top)
    private readonly List<(int X, int Y, int Width)> _sky = new();

    public SkylinePacker(int width, int height, int gap)
    {
        _width = width;
        _height = height;
        _gap = gap;
        _sky.Add((gap, gap, Math.Max(0, width - gap)));
    }

    /// <summary>Rows from the top that hold something, with the gap below.</summary>
    public int UsedHeight
    {
        get
        {
            int top = _gap;
            foreach (var s in _sky) top = Math.Max(top, s.Y);
            return top;
        }
    }

    public bool TryPlace(int w, int h, out int x, out int y)
    {
        x = y = 0;
        int cw = w + _gap, ch = h + _gap;
        if (w <= 0 || h <= 0 || cw > _width - _gap) return false;
        int best = -1, bestY = int.MaxValue, bestX = int.MaxValue;
        for (int i = 0; i < _sky.Count; i++)
        {
            int at = _sky[i].X;
            if (at + cw > _width) break;
            int top = 0, covered = 0;
            for (int j = i; j < _sky.Count && covered < cw; j++)
            {
                top = Math.Max(top, _sky[j].Y);
                covered = _sky[j].X + _sky[j].Width - at;
            }
            if (top + ch > _height) continue;
            if (top < bestY || (top == bestY && at < bestX))
            {
                best = i;
                bestY = top;
                bestX = at;
            }
        }
        if (best < 0) return false;
        x = bestX;
        y = bestY;
        Raise(best, bestX, cw, bestY + ch);
        return true;
    }

    // the rectangle's bottom becomes the outline under it
    private void Raise(int index, int x, int width, int y)
    {
        int end = x + width;
        _sky.Insert(index, (x, y, width));
        int i = index + 1;
        while (i < _sky.Count && _sky[i].X < end)
        {
            var s = _sky[i];
            int sEnd = s.X + s.Width;
            if (sEnd <= end) _sky.RemoveAt(i);
            else
            {
                _sky[i] = (end, s.Y, sEnd - end);
                break;
            }
        }
        // neighbours at one height are one stretch
        for (int k = _sky.Count - 1; k > 0; k--)
            if (_sky[k - 1].Y == _sky[k].Y)
            {
                _sky[k - 1] = (_sky[k - 1].X, _sky[k - 1].Y, _sky[k - 1].Width + _sky[k].Width);
                _sky.RemoveAt(k);
            }
    }
}
