using Tarvex.Engine.Rendering;

namespace Tarvex.Content.Backgrounds;

/// <summary>Flat background shapes in sprite pixels, each with the dark outline of the rigs.</summary>
public static class BackgroundPen
{
    /// <summary>Outline thickness in sprite pixels (the battle camera shows them one to one).</summary>
    public const float O = 3f;

    public static readonly Color Ink = new(0.13f, 0.11f, 0.12f);

    public static void Box(ShapeCanvas c, float x, float y, float w, float h, Color fill)
    {
        c.Rect(x - O, y - O, w + 2 * O, h + 2 * O, Ink);
        c.Rect(x, y, w, h, fill);
    }

    public static void Blob(ShapeCanvas c, float x, float y, float rx, float ry, Color fill, int seg = 20)
    {
        c.Ellipse(new Vector2(x, y), rx + O, ry + O, Ink, seg);
        c.Ellipse(new Vector2(x, y), rx, ry, fill, seg);
    }

    /// <summary>A triangle outlined by a slightly larger dark one behind it.</summary>
    public static void Tri(ShapeCanvas c, Vector2 a, Vector2 b, Vector2 d, Color fill)
    {
        var m = (a + b + d) / 3f;
        c.Triangle(Out(a, m), Out(b, m), Out(d, m), Ink);
        c.Triangle(a, b, d, fill);
    }

    public static void Bar(ShapeCanvas c, Vector2 a, Vector2 b, float width, Color fill)
    {
        c.Line(a, b, width + 2 * O, Ink);
        c.Line(a, b, width, fill);
    }

    /// <summary>
    /// A skyline from the bottom of the picture up to <paramref name="height"/>(x), drawn in columns so any
    /// outline works; the dark edge runs along its top.
    /// </summary>
    public static void Skyline(ShapeCanvas c, float width, Func<float, float> height, Color fill, float step = 4f, bool edge = true)
    {
        for (float x = 0; x < width; x += step)
        {
            float x1 = MathF.Min(x + step, width);
            float h0 = MathF.Max(0f, height(x)), h1 = MathF.Max(0f, height(x1));
            if (edge) c.Quad(new Vector2(x, 0), new Vector2(x1, 0), new Vector2(x1, h1 + O), new Vector2(x, h0 + O), Ink);
            c.Quad(new Vector2(x, 0), new Vector2(x1, 0), new Vector2(x1, h1), new Vector2(x, h0), fill);
        }
    }

    /// <summary>A wave repeating exactly over <paramref name="period"/> pixels: sums of whole turns.</summary>
    public static float Wave(float x, float period, int seed, params (int Turns, float Amp)[] parts)
    {
        float v = 0f;
        for (int i = 0; i < parts.Length; i++)
            v += parts[i].Amp * MathF.Sin((x / period * parts[i].Turns + (seed * 0.37f + i * 0.21f)) * 2f * MathF.PI);
        return v;
    }

    private static Vector2 Out(Vector2 p, Vector2 centre)
    {
        var d = p - centre;
        float len = d.Length();
        return len < 0.001f ? p : p + d / len * (O * 1.8f);
    }
}
