namespace Tarvex.Engine.Rendering;

/// <summary>
/// A named picture drawn in code: a size in pixels, the border kept whole when it is sliced, and a
/// drawing in its own pixel space (origin bottom left, y up). Backends turn the drawing into a
/// texture once; the headless backend only records which sprite was drawn where.
/// </summary>
public sealed class SpriteDef
{
    public SpriteDef(string atlas, string name, int width, int height, Action<ShapeCanvas> draw, (int Left, int Bottom, int Right, int Top) border = default)
    {
        Atlas = atlas;
        Name = name;
        Width = width;
        Height = height;
        Border = border;
        Draw = draw;
    }

    public string Atlas { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public (int Left, int Bottom, int Right, int Top) Border { get; }
    public Action<ShapeCanvas> Draw { get; }

    /// <summary>"atlas/name", the key of the sprite in the registry.</summary>
    public string Key => SpriteRegistry.KeyOf(Atlas, Name);

    private ShapeCanvas? _drawn;

    /// <summary>The drawing, made once.</summary>
    public ShapeCanvas Drawing
    {
        get
        {
            if (_drawn is null)
            {
                var c = new ShapeCanvas();
                Draw(c);
                _drawn = c;
            }
            return _drawn;
        }
    }
}
