using Tarvex.Engine.Rendering;

namespace Tarvex.Content.Rigs;

/// <summary>Flat shapes with the dark outline every rig piece has.</summary>
public static class RigDraw
{
    /// <summary>Outline thickness in world units (about 3 pixels on the battle camera).</summary>
    public const float O = 0.028f;

    private static readonly Color Ink = RigPalette.Outline;

    public static void Blob(ShapeCanvas c, float x, float y, float rx, float ry, Color fill, int seg = 20)
    {
        c.Ellipse(new Vector2(x, y), rx + O, ry + O, Ink, seg);
        c.Ellipse(new Vector2(x, y), rx, ry, fill, seg);
    }

    /// <summary>A filled ellipse without outline (markings drawn over an outlined shape).</summary>
    public static void Spot(ShapeCanvas c, float x, float y, float rx, float ry, Color fill, int seg = 16)
        => c.Ellipse(new Vector2(x, y), rx, ry, fill, seg);

    public static void Box(ShapeCanvas c, float x, float y, float w, float h, float r, Color fill)
    {
        c.RoundedRect(x - O, y - O, w + 2 * O, h + 2 * O, r + O, Ink, 4);
        c.RoundedRect(x, y, w, h, r, fill, 4);
    }

    /// <summary>A flat rectangle without outline.</summary>
    public static void Flat(ShapeCanvas c, float x, float y, float w, float h, Color fill) => c.Rect(x, y, w, h, fill);

    /// <summary>A round-ended bar from a to b.</summary>
    public static void Limb(ShapeCanvas c, Vector2 a, Vector2 b, float width, Color fill)
    {
        float r = width / 2f;
        c.Line(a, b, width + 2 * O, Ink);
        c.Circle(a, r + O, Ink, 12);
        c.Circle(b, r + O, Ink, 12);
        c.Line(a, b, width, fill);
        c.Circle(a, r, fill, 12);
        c.Circle(b, r, fill, 12);
    }

    /// <summary>A convex polygon with an outline pushed out along the corner normals.</summary>
    public static void Poly(ShapeCanvas c, Color fill, params Vector2[] pts)
    {
        c.Polygon(Grow(pts, O), Ink);
        c.Polygon(pts, fill);
    }

    /// <summary>A convex polygon without outline.</summary>
    public static void FlatPoly(ShapeCanvas c, Color fill, params Vector2[] pts) => c.Polygon(pts, fill);

    public static Vector2[] Grow(Vector2[] pts, float by)
    {
        int n = pts.Length;
        float area = 0f;
        for (int i = 0; i < n; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % n];
            area += a.X * b.Y - b.X * a.Y;
        }
        float side = area >= 0 ? 1f : -1f; // counter-clockwise: outward normals point right of each edge
        var result = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var prev = pts[(i + n - 1) % n];
            var cur = pts[i];
            var next = pts[(i + 1) % n];
            var n1 = Normal(cur - prev) * side;
            var n2 = Normal(next - cur) * side;
            var m = n1 + n2;
            float d = 1f + Vector2.Dot(n1, n2);
            result[i] = d < 1e-3f ? cur + n1 * by : cur + m / d * by;
        }
        return result;
    }

    private static Vector2 Normal(Vector2 d)
    {
        float len = d.Length();
        return len < 1e-6f ? Vector2.Zero : new Vector2(d.Y, -d.X) / len;
    }

    public static Vector2 V(float x, float y) => new(x, y);
}
