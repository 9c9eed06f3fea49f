using Tarvex.Engine.Rendering;

namespace Tarvex.Content.Windows;

// maps: the opening stretch of the stage's battlefield, its layers laid out as the background table
// places them, shrunk to a small picture
public static partial class LobbyPictures
{
    public const int MapWidth = 300, MapHeight = 170;

    /// <summary>How much of the battlefield a map picture shows, in battle pixels across.</summary>
    private const float MapView = 960f;

    private const float PixelsPerUnit = 100f;

    /// <summary>Battle pixels of ground left out at the bottom, so the picture is mostly the landscape.</summary>
    private const float MapFloor = 24f;

    private static void RegisterMap(SpriteRegistry sprites, string name, eMapType mapType, List<BGImageInfo> rows)
    {
        var layers = rows.Where(r => r.MapType == mapType)
            .OrderBy(r => LayerRank(r.SortingLayer)).ThenBy(r => r.SortingOrder).ThenBy(r => r.Index).ToList();
        if (layers.Count == 0) return;
        Add(sprites, name, MapWidth, MapHeight, c => DrawMap(c, sprites, layers));
    }

    private static int LayerRank(string layer) => Enum.TryParse<eSortingLayerType>(layer, out var t) ? (int)t : int.MaxValue;

    private static void DrawMap(ShapeCanvas c, SpriteRegistry sprites, List<BGImageInfo> layers)
    {
        float s = MapWidth / MapView;
        const float inset = 4f;
        c.Rect(0, 0, MapWidth, MapHeight, Ink);
        foreach (var row in layers)
        {
            var sprite = sprites.Find(row.SC, row.Sprite);
            if (sprite is null) continue;
            var art = sprite.Drawing;
            var tint = row.Color.A <= 0f ? Color.White : row.Color;
            var scale = new Vector2(row.Scale.X == 0f ? 1f : row.Scale.X, row.Scale.Y == 0f ? 1f : row.Scale.Y);
            var at = new Vector2(row.Pos.X, row.Pos.Y) * PixelsPerUnit - new Vector2(0f, MapFloor);
            if (row.IsTile)
            {
                // repeated by the piece's own width, as far as the picture reaches
                float step = sprite.Width * scale.X;
                if (step <= 0f) continue;
                for (float x = at.X; x < MapView; x += step)
                {
                    var o = new Vector2(x, at.Y);
                    StampClipped(c, art, v => (o + v * scale) * s, tint, inset);
                }
            }
            else if (row.Size.X > 0f || row.Size.Y > 0f)
            {
                var stretch = new Vector2(row.Size.X > 0f ? row.Size.X / sprite.Width : 1f, row.Size.Y > 0f ? row.Size.Y / sprite.Height : 1f) * scale;
                StampClipped(c, art, v => (at + v * stretch) * s, tint, inset);
            }
            else
            {
                if (at.X - sprite.Width * scale.X / 2f > MapView) continue;
                // standing on its bottom centre, mirrored when the table flips it
                float flip = row.IsFlip ? -1f : 1f;
                float half = sprite.Width / 2f;
                StampClipped(c, art, v => (at + new Vector2((v.X - half) * flip * scale.X, v.Y * scale.Y)) * s, tint, inset);
            }
        }
        // the frame's dark edge over the picture's borders
        c.RectOutline(0, 0, MapWidth, MapHeight, inset, Ink);
    }

    // a layer runs past the picture's edges: each triangle is cut to the picture, so nothing draws outside it
    private static void StampClipped(ShapeCanvas into, ShapeCanvas from, Func<Vector2, Vector2> map, Color tint, float inset)
    {
        var pos = from.Positions;
        var col = from.Colors;
        var poly = new List<(Vector2 P, Color C)>(9);
        var next = new List<(Vector2 P, Color C)>(9);
        float x0 = inset, y0 = inset, x1 = MapWidth - inset, y1 = MapHeight - inset;
        for (int i = 0; i + 2 < pos.Count; i += 3)
        {
            poly.Clear();
            for (int k = 0; k < 3; k++) poly.Add((map(pos[i + k]), col[i + k] * tint));
            var (mn, mx) = (Vector2.Min(poly[0].P, Vector2.Min(poly[1].P, poly[2].P)), Vector2.Max(poly[0].P, Vector2.Max(poly[1].P, poly[2].P)));
            if (mx.X <= x0 || mn.X >= x1 || mx.Y <= y0 || mn.Y >= y1) continue;
            if (mn.X < x0) Cut(poly, next, p => p.X - x0);
            if (mx.X > x1) Cut(poly, next, p => x1 - p.X);
            if (mn.Y < y0) Cut(poly, next, p => p.Y - y0);
            if (mx.Y > y1) Cut(poly, next, p => y1 - p.Y);
            for (int k = 1; k + 1 < poly.Count; k++) into.Triangle(poly[0].P, poly[k].P, poly[k + 1].P, poly[0].C, poly[k].C, poly[k + 1].C);
        }
    }

    // keeps the part of a convex polygon where side(p) >= 0
    private static void Cut(List<(Vector2 P, Color C)> poly, List<(Vector2 P, Color C)> scratch, Func<Vector2, float> side)
    {
        scratch.Clear();
        for (int i = 0; i < poly.Count; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Count];
            float da = side(a.P), db = side(b.P);
            if (da >= 0f) scratch.Add(a);
            if ((da >= 0f) != (db >= 0f))
            {
                float t = da / (da - db);
                scratch.Add((Vector2.Lerp(a.P, b.P, t), Color.Lerp(a.C, b.C, t)));
            }
        }
        poly.Clear();
        poly.AddRange(scratch);
    }
}
