using System.Numerics;

namespace Tarvex.Engine.Rendering;

/// <summary>
/// Draws one named sprite as a quad in its object's local space, <see cref="PixelsPerUnit"/> sprite
/// pixels to a world unit, placed by <see cref="Pivot"/>. A negative scale mirrors it like any shape.
/// </summary>
public class SpriteRenderer : Renderer
{
    private SpriteDef? _sprite;
    private string? _pendingKey;

    /// <summary>The sprite drawn; null draws nothing.</summary>
    public SpriteDef? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            _pendingKey = null;
        }
    }

    /// <summary>Multiplied into the sprite's colours (with <see cref="Renderer.Tint"/>).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirror the sprite left-right about its pivot.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirror the sprite top-bottom about its pivot.</summary>
    public bool FlipY { get; set; }

    /// <summary>Sprite pixels in one world unit.</summary>
    public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>The point of the sprite at the object's origin, 0 to 1 from its bottom left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>
    /// Shows the sprite registered as atlas/name. When there is none, it warns once and draws nothing
    /// until such a sprite is registered.
    /// </summary>
    public void SetSprite(string atlas, string name)
    {
        var sprites = EngineRuntime.Current.Rendering;
        _sprite = sprites.Sprites.Find(atlas, name);
        _pendingKey = null;
        if (_sprite is null)
        {
            _pendingKey = SpriteRegistry.KeyOf(atlas, name);
            sprites.WarnMissingSprite(_pendingKey);
        }
    }

    /// <inheritdoc/>
    protected internal override bool TryGetLocalBounds(out Vector2 min, out Vector2 max)
    {
        var sprite = _sprite;
        min = max = default;
        if (sprite is null || PixelsPerUnit <= 0f) return false;
        float w = sprite.Width / PixelsPerUnit, h = sprite.Height / PixelsPerUnit;
        float left = -Pivot.X * w, bottom = -Pivot.Y * h;
        // a flip mirrors the box about the pivot, as drawing does
        if (FlipX) left = -(left + w);
        if (FlipY) bottom = -(bottom + h);
        min = new Vector2(left, bottom);
        max = new Vector2(left + w, bottom + h);
        return true;
    }

    protected internal override void Emit(RenderContext ctx)
    {
        if (_sprite is null && _pendingKey is not null)
        {
            _sprite = ctx.Sprites.Find(_pendingKey);
            if (_sprite is not null) _pendingKey = null;
        }
        var sprite = _sprite;
        if (sprite is null || PixelsPerUnit <= 0f) return;

        float w = sprite.Width / PixelsPerUnit, h = sprite.Height / PixelsPerUnit;
        float left = -Pivot.X * w, right = left + w;
        float bottom = -Pivot.Y * h, top = bottom + h;
        if (FlipX) (left, right) = (-left, -right);
        if (FlipY) (bottom, top) = (-bottom, -top);

        var m = ctx.LocalToScreen(Transform);
        ctx.List.AddSprite(sprite,
            Vector2.Transform(new Vector2(left, top), m),
            Vector2.Transform(new Vector2(right, top), m),
            Vector2.Transform(new Vector2(right, bottom), m),
            Vector2.Transform(new Vector2(left, bottom), m),
            0f, 0f, sprite.Width, sprite.Height, Color * Tint, false, ctx.Clip, this);
    }
}
