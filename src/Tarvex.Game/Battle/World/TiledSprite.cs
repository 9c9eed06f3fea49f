using Tarvex.Engine.Rendering;

namespace Tarvex;

/// <summary>
/// A world sprite repeated side by side (and row on row) to fill <see cref="Dimensions"/> from its bottom
/// left corner; the last piece is cut to fit. Wide background layers are drawn this way from one small piece.
/// </summary>
public class TiledSprite : SpriteRenderer
{
    /// <summary>The area filled, in sprite pixels; zero draws the sprite once.</summary>
    public Vector2 Dimensions { get; set; }

    // it draws over its whole area from the bottom left corner, not around the pivot as a plain sprite does
    protected override bool TryGetLocalBounds(out Vector2 min, out Vector2 max)
    {
        var sprite = Sprite;
        min = max = default;
        if (sprite is null || PixelsPerUnit <= 0f) return false;
        max = new Vector2(Dimensions.X > 0f ? Dimensions.X : sprite.Width, Dimensions.Y > 0f ? Dimensions.Y : sprite.Height) / PixelsPerUnit;
        return true;
    }

    protected override void Emit(RenderContext ctx)
    {
        var sprite = Sprite;
        if (sprite is null || PixelsPerUnit <= 0f || sprite.Width <= 0 || sprite.Height <= 0) return;
        float fillW = Dimensions.X > 0f ? Dimensions.X : sprite.Width;
        float fillH = Dimensions.Y > 0f ? Dimensions.Y : sprite.Height;
        var m = ctx.LocalToScreen(Transform);
        var color = Color * Tint;
        for (float y = 0f; y < fillH; y += sprite.Height)
        {
            float h = MathF.Min(sprite.Height, fillH - y);
            for (float x = 0f; x < fillW; x += sprite.Width)
            {
                float w = MathF.Min(sprite.Width, fillW - x);
                // a mirrored piece shows the cut from its other side
                float srcX = FlipX ? sprite.Width - w : 0f;
                float l = x / PixelsPerUnit, r = (x + w) / PixelsPerUnit, b = y / PixelsPerUnit, t = (y + h) / PixelsPerUnit;
                if (FlipX) (l, r) = (r, l);
                ctx.List.AddSprite(sprite,
                    Vector2.Transform(new Vector2(l, t), m), Vector2.Transform(new Vector2(r, t), m),
                    Vector2.Transform(new Vector2(r, b), m), Vector2.Transform(new Vector2(l, b), m),
                    srcX, 0f, w, h, color, false, ctx.Clip, this);
            }
        }
    }
}
