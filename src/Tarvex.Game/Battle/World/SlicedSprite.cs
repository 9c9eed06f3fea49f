using Tarvex.Engine.Rendering;

namespace Tarvex;

/// <summary>
/// A world sprite stretched to <see cref="Dimensions"/> from its bottom left corner, its border kept whole
/// and its middle stretched (a sprite without a border simply stretches).
/// </summary>
public class SlicedSprite : SpriteRenderer
{
    /// <summary>The drawn size in sprite pixels; zero draws the sprite at its own size.</summary>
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
        float w = Dimensions.X > 0f ? Dimensions.X : sprite.Width;
        float h = Dimensions.Y > 0f ? Dimensions.Y : sprite.Height;
        var (bl, bb, br, bt) = sprite.Border;
        float[] sx = [0f, bl, sprite.Width - br, sprite.Width];
        float[] sy = [0f, bb, sprite.Height - bt, sprite.Height];
        float[] dx = [0f, bl, w - br, w];
        float[] dy = [0f, bb, h - bt, h];
        var m = ctx.LocalToScreen(Transform);
        var color = Color * Tint;
        for (int j = 0; j < 3; j++)
        {
            if (sy[j + 1] <= sy[j] || dy[j + 1] <= dy[j]) continue;
            for (int i = 0; i < 3; i++)
            {
                if (sx[i + 1] <= sx[i] || dx[i + 1] <= dx[i]) continue;
                float l = dx[i] / PixelsPerUnit, r = dx[i + 1] / PixelsPerUnit, b = dy[j] / PixelsPerUnit, t = dy[j + 1] / PixelsPerUnit;
                float srcX = sx[i];
                if (FlipX)
                {
                    float full = w / PixelsPerUnit;
                    (l, r) = (full - l, full - r);
                }
                ctx.List.AddSprite(sprite,
                    Vector2.Transform(new Vector2(l, t), m), Vector2.Transform(new Vector2(r, t), m),
                    Vector2.Transform(new Vector2(r, b), m), Vector2.Transform(new Vector2(l, b), m),
                    srcX, sy[j], sx[i + 1] - sx[i], sy[j + 1] - sy[j], color, false, ctx.Clip, this);
            }
        }
    }
}
