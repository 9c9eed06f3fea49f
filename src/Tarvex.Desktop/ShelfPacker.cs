namespace Tarvex.Desktop;

/// <summary>Places rectangles left to right in rows, a new row when one is full, with a gap around each.</summary>
internal struct ShelfPacker
{
    private readonly int _width, _height, _gap;
    private int _x, _y, _row;

    public ShelfPacker(int width, int height, int gap)
    {
        _width = width;
        _height = height;
        _gap = gap;
        _x = _y = gap;
    }

    /// <summary>Rows from the top that hold something, with the gap below.</summary>
    public readonly int UsedHeight => _y + _row + _gap;

    public bool TryPlace(int w, int h, out int x, out int y)
    {
        if (_x + w + _gap > _width)
        {
            _y += _row + _gap;
            _x = _gap;
            _row = 0;
        }
        x = _x;
        y = _y;
        if (w + 2 * _gap > _width || _y + h + _gap > _height) return false;
        _x += w + _gap;
        _row = Math.Max(_row, h);
        return true;
    }
}
