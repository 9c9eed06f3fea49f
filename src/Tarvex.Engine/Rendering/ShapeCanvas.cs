using System.Numerics;
using System.Runtime.InteropServices;

namespace Tarvex.Engine.Rendering;

/// <summary>
/// Records flat-coloured triangles in a local space with y up. Shape renderers draw with it each
/// frame, and sprites are drawings made with it once; every shape ends as triangles with a colour
/// per vertex.
/// </summary>
public sealed class ShapeCanvas
{
    private readonly List<Vector2> _positions = new();
    private readonly List<Color> _colors = new();

    private int _version;
    // the draw list whose buffer still has to be filled from this canvas
    internal DrawList? _pendingIn;
    private int _summaryVersion = -1;
    private ulong _hash;
    private Vector2 _min, _max;

    public IReadOnlyList<Vector2> Positions => _positions;
    public IReadOnlyList<Color> Colors => _colors;
    public int VertexCount => _positions.Count;

    /// <summary>Changes whenever the drawing does (a backend that keeps a picture of it compares this).</summary>
    public int Version => _version;

    /// <summary>The corners of the box around every point (zero for an empty drawing).</summary>
    public (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            Summarize();
            return (_min, _max);
        }
    }

    /// <summary>
    /// A 64-bit hash of the points and colours, so a backend can draw equal drawings from one
    /// picture; computed once per change.
    /// </summary>
    public ulong ContentHash
    {
        get
        {
            Summarize();
            return _hash;
        }
    }

    private void Summarize()
    {
        if (_summaryVersion == _version) return;
        _summaryVersion = _version;
        var pos = CollectionsMarshal.AsSpan(_positions);
        var col = CollectionsMarshal.AsSpan(_colors);
        var min = pos.Length > 0 ? pos[0] : Vector2.Zero;
        var max = min;
        foreach (var p in pos)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        _min = min;
        _max = max;
        ulong h = 0x9E3779B97F4A7C15UL ^ (ulong)pos.Length;
        foreach (ulong v in MemoryMarshal.Cast<Vector2, ulong>(pos)) h = Mix(h, v);
        foreach (ulong v in MemoryMarshal.Cast<Color, ulong>(col)) h = Mix(h, v);
        _hash = h;
    }

    private static ulong Mix(ulong h, ulong v)
    {
        h ^= v * 0xBF58476D1CE4E5B9UL;
        h = BitOperations.RotateLeft(h, 31) * 0x94D049BB133111EBUL;
        return h;
    }

    public void Clear()
    {
        BeforeChange();
        _positions.Clear();
        _colors.Clear();
    }

    private void BeforeChange()
    {
        _version++;
        if (_pendingIn is { } list) list.Fill();
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Triangle(a, b, c, color, color, color);

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color ca, Color cb, Color cc)
    {
        BeforeChange();
        _positions.Add(a); _colors.Add(ca);
        _positions.Add(b); _colors.Add(cb);
        _positions.Add(c); _colors.Add(cc);
    }

    /// <summary>A quadrilateral a-b-c-d (in order around it).</summary>
    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    /// <summary>An axis-aligned rectangle from its lower-left corner.</summary>
    public void Rect(float x, float y, float w, float h, Color color)
        => Quad(new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h), color);

    /// <summary>A rectangle whose colour runs from bottom to top.</summary>
    public void GradientRect(float x, float y, float w, float h, Color bottom, Color top)
    {
        Vector2 a = new(x, y), b = new(x + w, y), c = new(x + w, y + h), d = new(x, y + h);
        Triangle(a, b, c, bottom, bottom, top);
        Triangle(a, c, d, bottom, top, top);
    }

    /// <summary>An outline just inside the rectangle.</summary>
    public void RectOutline(float x, float y, float w, float h, float thickness, Color color)
    {
        Rect(x, y, w, thickness, color);
        Rect(x, y + h - thickness, w, thickness, color);
        Rect(x, y + thickness, thickness, h - 2 * thickness, color);
        Rect(x + w - thickness, y + thickness, thickness, h - 2 * thickness, color);
    }

    public void RoundedRect(float x, float y, float w, float h, float radius, Color color, int segments = 6)
    {
        radius = MathF.Min(radius, MathF.Min(w, h) / 2f);
        if (radius <= 0f) { Rect(x, y, w, h, color); return; }
        var pts = new List<Vector2>(segments * 4 + 4);
        void Arc(float cx, float cy, float start)
        {
            for (int i = 0; i <= segments; i++)
            {
                float a = (start + 90f * i / segments) * MathEx.Deg2Rad;
                pts.Add(new Vector2(cx + MathF.Cos(a) * radius, cy + MathF.Sin(a) * radius));
            }
        }
        Arc(x + w - radius, y + radius, 270);
        Arc(x + w - radius, y + h - radius, 0);
        Arc(x + radius, y + h - radius, 90);
        Arc(x + radius, y + radius, 180);
        Polygon(pts, color);
    }

    /// <summary>A convex polygon, filled as a fan from its first point.</summary>
    public void Polygon(IReadOnlyList<Vector2> points, Color color)
    {
        for (int i = 1; i + 1 < points.Count; i++) Triangle(points[0], points[i], points[i + 1], color);
    }

    public void Polygon(Color color, params Vector2[] points) => Polygon((IReadOnlyList<Vector2>)points, color);

    public void Ellipse(Vector2 center, float rx, float ry, Color color, int segments = 24)
    {
        var prev = center + new Vector2(rx, 0);
        for (int i = 1; i <= segments; i++)
        {
            float a = MathF.Tau * i / segments;
            var p = center + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
            Triangle(center, prev, p, color);
            prev = p;
        }
    }

    public void Circle(Vector2 center, float radius, Color color, int segments = 24) => Ellipse(center, radius, radius, color, segments);

    /// <summary>A ring between two radii, optionally only from one angle to another (degrees, counter-clockwise from +x).</summary>
    public void Ring(Vector2 center, float inner, float outer, Color color, float fromDeg = 0f, float toDeg = 360f, int segments = 32)
    {
        int n = Math.Max(1, (int)MathF.Ceiling(segments * MathF.Abs(toDeg - fromDeg) / 360f));
        for (int i = 0; i < n; i++)
        {
            float a0 = (fromDeg + (toDeg - fromDeg) * i / n) * MathEx.Deg2Rad;
            float a1 = (fromDeg + (toDeg - fromDeg) * (i + 1) / n) * MathEx.Deg2Rad;
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            Quad(center + d0 * inner, center + d0 * outer, center + d1 * outer, center + d1 * inner, color);
        }
    }

    /// <summary>A straight line of a thickness, as a quad.</summary>
    public void Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        var d = b - a;
        float len = d.Length();
        if (len < 1e-6f) return;
        var n = new Vector2(-d.Y, d.X) / len * (thickness / 2f);
        Quad(a + n, b + n, b - n, a - n, color);
    }

    public void Polyline(IReadOnlyList<Vector2> points, float thickness, Color color, bool closed = false)
    {
        for (int i = 0; i + 1 < points.Count; i++) Line(points[i], points[i + 1], thickness, color);
        if (closed && points.Count > 2) Line(points[^1], points[0], thickness, color);
        // round the joints a little so thick outlines have no notches
        if (thickness > 2f)
            foreach (var p in points) Circle(p, thickness / 2f, color, 8);
    }

    /// <summary>Appends another canvas's triangles, moved by an offset.</summary>
    public void Append(ShapeCanvas other, Vector2 offset)
    {
        BeforeChange();
        for (int i = 0; i < other._positions.Count; i++)
        {
            _positions.Add(other._positions[i] + offset);
            _colors.Add(other._colors[i]);
        }
    }
}
