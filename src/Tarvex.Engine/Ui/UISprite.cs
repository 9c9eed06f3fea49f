using System.Numerics;
using Tarvex.Engine.Rendering;

namespace Tarvex.Engine.Ui;

/// <summary>
/// A widget that shows a named sprite of an atlas (from the runtime's sprite registry). Radial fills
/// are drawn as vertical strips of the sprite, each cut to the part of the turn it crosses, so the
/// picture is never distorted; the edge of the sweep is stepped at the strip width.
/// </summary>
public sealed class UISprite : UIWidget
{
    private const int RadialStrips = 32;

    private string _atlas = "";
    private string _spriteName = "";

    /// <summary>Name of the atlas the sprite is in.</summary>
    public string Atlas
    {
        get => _atlas;
        set { value ??= ""; if (_atlas != value) { _atlas = value; MarkAsChanged(); } }
    }

    /// <summary>Name of the sprite within the atlas.</summary>
    public string SpriteName
    {
        get => _spriteName;
        set { value ??= ""; if (_spriteName != value) { _spriteName = value; MarkAsChanged(); } }
    }

    public UISpriteType Type { get; set; }

    public UIFillDirection FillDirection { get; set; } = UIFillDirection.Radial360;

    private float _fillAmount = 1f;

    /// <summary>How much of a filled sprite shows (0..1).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = MathEx.Clamp01(value);
    }

    /// <summary>Fill from the other end (or the other way round).</summary>
    public bool Invert { get; set; }

    /// <summary>Whether a sliced sprite draws its middle part.</summary>
    public bool FillCenter { get; set; } = true;

    public UISpriteFlip Flip { get; set; }

    /// <summary>Drawn in grey.</summary>
    public bool Grey { get; set; }

    /// <summary>The sprite's definition, or null when the atlas has no such sprite.</summary>
    public SpriteDef? SpriteDef
    {
        get
        {
            var rt = EngineRuntime.CurrentOrNull;
            return rt is null ? null : rt.Rendering.Sprites.Find(_atlas, _spriteName);
        }
    }

    /// <summary>Whether the sprite exists.</summary>
    public bool HasSprite => SpriteDef is not null;

    /// <summary>Sets the size to the sprite's pixels.</summary>
    public override void MakePixelPerfect()
    {
        var s = SpriteDef;
        if (s is null) return;
        if (Type is UISpriteType.Simple or UISpriteType.Filled)
        {
            Width = s.Width;
            Height = s.Height;
        }
    }

    protected internal override void OnDraw(UIDrawContext dc)
    {
        // a sprite without a picture name shows nothing (an ending picture cleared, a backdrop not set)
        if (_spriteName.Length == 0) return;
        var s = dc.Render.Sprites is { } reg ? reg.Find(_atlas, _spriteName) : null;
        if (s is null)
        {
            var key = SpriteRegistry.KeyOf(_atlas, _spriteName);
            if (UiState.Current.WarnedSprites.Add(key)) Debug.LogWarning($"UI sprite '{key}' is not registered.");
            return;
        }
        var r = LocalRect;
        switch (Type)
        {
            case UISpriteType.Sliced: DrawSliced(dc, s, r); break;
            case UISpriteType.Tiled: DrawTiled(dc, s, r); break;
            case UISpriteType.Filled: DrawFilled(dc, s, r); break;
            default: Part(dc, s, r.XMin, r.YMin, r.XMax, r.YMax, 0, 0, s.Width, s.Height, r); break;
        }
    }

    // Draws the local rectangle x0..x1, y0..y1 showing the sprite's pixels u0..u1, v0..v1 (y up), flipped as set.
    private void Part(UIDrawContext dc, SpriteDef s, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, RectF r)
    {
        if (x1 - x0 <= 0.001f || y1 - y0 <= 0.001f || u1 - u0 <= 0f || v1 - v0 <= 0f) return;
        bool fx = (Flip & UISpriteFlip.Horizontally) != 0, fy = (Flip & UISpriteFlip.Vertically) != 0;
        if (fx)
        {
            // mirror the place about the rectangle and swap the corners so the picture reads backwards
            (x0, x1) = (r.XMin + r.XMax - x1, r.XMin + r.XMax - x0);
        }
        if (fy) (y0, y1) = (r.YMin + r.YMax - y1, r.YMin + r.YMax - y0);
        Vector2 tl = dc.ToScreen(x0, y1), tr = dc.ToScreen(x1, y1), br = dc.ToScreen(x1, y0), bl = dc.ToScreen(x0, y0);
        if (fx) { (tl, tr) = (tr, tl); (bl, br) = (br, bl); }
        if (fy) { (tl, bl) = (bl, tl); (tr, br) = (br, tr); }
        dc.List.AddSprite(s, tl, tr, br, bl, u0, v0, u1 - u0, v1 - v0, dc.Color, Grey, dc.Clip, this);
    }

    private void DrawSliced(UIDrawContext dc, SpriteDef s, RectF r)
    {
        var (bl, bb, br, bt) = s.Border;
        float l = bl, b = bb, rr = br, t = bt;
        // a rectangle smaller than the borders shrinks them evenly
        if (l + rr > r.Width && l + rr > 0) { float k = r.Width / (l + rr); l *= k; rr *= k; }
        if (b + t > r.Height && b + t > 0) { float k = r.Height / (b + t); b *= k; t *= k; }
        ReadOnlySpan<float> xs = [r.XMin, r.XMin + l, r.XMax - rr, r.XMax];
        ReadOnlySpan<float> ys = [r.YMin, r.YMin + b, r.YMax - t, r.YMax];
        ReadOnlySpan<float> us = [0, bl, s.Width - br, s.Width];
        ReadOnlySpan<float> vs = [0, bb, s.Height - bt, s.Height];
        for (int iy = 0; iy < 3; iy++)
            for (int ix = 0; ix < 3; ix++)
            {
                if (ix == 1 && iy == 1 && !FillCenter) continue;
                Part(dc, s, xs[ix], ys[iy], xs[ix + 1], ys[iy + 1], us[ix], vs[iy], us[ix + 1], vs[iy + 1], r);
            }
    }

    private void DrawTiled(UIDrawContext dc, SpriteDef s, RectF r)
    {
        float tw = Math.Max(1, s.Width), th = Math.Max(1, s.Height);
        int count = 0;
        for (float y = r.YMin; y < r.YMax - 0.001f; y += th)
            for (float x = r.XMin; x < r.XMax - 0.001f; x += tw)
            {
                if (++count > 4096) return; // a tiny sprite over a huge area: stop rather than flood the frame
                float x1 = MathF.Min(x + tw, r.XMax), y1 = MathF.Min(y + th, r.YMax);
                Part(dc, s, x, y, x1, y1, 0, 0, (x1 - x) / tw * s.Width, (y1 - y) / th * s.Height, r);
            }
    }

    private void DrawFilled(UIDrawContext dc, SpriteDef s, RectF r)
    {
        float f = _fillAmount;
        if (f <= 0f) return;
        float W = s.Width, H = s.Height;
        switch (FillDirection)
        {
            case UIFillDirection.Horizontal:
                if (!Invert) Part(dc, s, r.XMin, r.YMin, r.XMin + r.Width * f, r.YMax, 0, 0, W * f, H, r);
                else Part(dc, s, r.XMax - r.Width * f, r.YMin, r.XMax, r.YMax, W * (1 - f), 0, W, H, r);
                return;
            case UIFillDirection.Vertical:
                if (!Invert) Part(dc, s, r.XMin, r.YMin, r.XMax, r.YMin + r.Height * f, 0, 0, W, H * f, r);
                else Part(dc, s, r.XMin, r.YMax - r.Height * f, r.XMax, r.YMax, 0, H * (1 - f), W, H, r);
                return;
        }
        if (f >= 1f)
        {
            Part(dc, s, r.XMin, r.YMin, r.XMax, r.YMax, 0, 0, W, H, r);
            return;
        }
        // the turn's centre, where it starts (degrees clockwise from up) and how far it can go
        Vector2 c;
        float start, range;
        switch (FillDirection)
        {
            case UIFillDirection.Radial90: c = new(r.XMin, r.YMin); start = 0f; range = 90f; break;
            case UIFillDirection.Radial180: c = new(r.Center.X, r.YMin); start = 270f; range = 180f; break;
            default: c = r.Center; start = 0f; range = 360f; break;
        }
        float sweep = range * f;
        float arcFrom = Invert ? start + range - sweep : start;
        // the filled arc as up to two intervals within 0..360
        Span<(float A, float B)> arcs = stackalloc (float, float)[2];
        int arcCount = 0;
        float a0 = Wrap(arcFrom), a1 = a0 + sweep;
        if (a1 <= 360f) arcs[arcCount++] = (a0, a1);
        else { arcs[arcCount++] = (a0, 360f); arcs[arcCount++] = (0f, a1 - 360f); }

        // strips: evenly spaced, with a cut at the centre so no strip straddles it
        var cuts = new List<float>(RadialStrips + 2);
        for (int i = 0; i <= RadialStrips; i++) cuts.Add(r.XMin + r.Width * i / RadialStrips);
        if (c.X > r.XMin && c.X < r.XMax && !cuts.Any(x => MathF.Abs(x - c.X) < 0.01f)) { cuts.Add(c.X); cuts.Sort(); }
        for (int i = 0; i + 1 < cuts.Count; i++)
        {
            float x0 = cuts[i], x1 = cuts[i + 1];
            float dx = (x0 + x1) / 2f - c.X;
            if (MathF.Abs(dx) < 1e-4f) continue;
            // along a vertical line right of the centre the angle runs 180 → 0 as y rises; left of it 180 → 360
            float lineFrom = dx > 0 ? 0f : 180f, lineTo = dx > 0 ? 180f : 360f;
            for (int k = 0; k < arcCount; k++)
            {
                float lo = MathF.Max(arcs[k].A, lineFrom), hi = MathF.Min(arcs[k].B, lineTo);
                if (hi <= lo) continue;
                float ya = c.Y + YAt(dx, lo), yb = c.Y + YAt(dx, hi);
                float y0 = MathF.Max(MathF.Min(ya, yb), r.YMin), y1 = MathF.Min(MathF.Max(ya, yb), r.YMax);
                if (y1 - y0 <= 0.001f) continue;
                float u0 = (x0 - r.XMin) / r.Width * W, u1 = (x1 - r.XMin) / r.Width * W;
                float v0 = (y0 - r.YMin) / r.Height * H, v1 = (y1 - r.YMin) / r.Height * H;
                Part(dc, s, x0, y0, x1, y1, u0, v0, u1, v1, r);
            }
        }
    }

    private static float Wrap(float deg)
    {
        deg %= 360f;
        return deg < 0 ? deg + 360f : deg;
    }

    // y (relative to the centre) where a vertical line at dx meets the ray at an angle clockwise from up
    private static float YAt(float dx, float deg)
    {
        const float far = 1e6f;
        float a = deg * MathEx.Deg2Rad;
        float sin = MathF.Sin(a), cos = MathF.Cos(a);
        if (MathF.Abs(sin) < 1e-6f) return cos > 0 ? far : -far;
        return dx * cos / sin;
    }
}
