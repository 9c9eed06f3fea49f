/*
 * Checks that a DrawList keeps the shapes it was given when the canvas changes later, and that a
 * ShapeCanvas derives its version, bounds and hash from its contents. Square supplies a canvas
 * with one red unit square, which the tests then alter.
 */
using System.Numerics;
using Tarvex.Engine.Rendering;

namespace Tarvex.Engine.Tests.Rendering;

public class DrawListTests
{
    private static ShapeCanvas Square(float x)
    {
        var c = new ShapeCanvas();
        c.Rect(x, 0, 1, 1, Color.Red);
        return c;
    }

    [Fact]
    public void A_canvas_changed_after_it_was_added_still_shows_what_it_was_then()
    {
        var canvas = Square(0);
        var first = new DrawList();
        var second = new DrawList();
        first.AddTriangles(canvas, Matrix3x2.CreateTranslation(10, 0), Color.White, ClipRect.None, null);
        second.AddTriangles(canvas, Matrix3x2.Identity, Color.White, ClipRect.None, null);
        canvas.Clear();
        canvas.Rect(5, 0, 2, 2, Color.Blue);
        first.AddTriangles(canvas, Matrix3x2.Identity, new Color(1, 1, 1, 0.5f), ClipRect.None, null);

        // A rectangle is two triangles, so 6 vertices; two adds make 12, and the second command
        // starts at vertex 6.
        Assert.Equal(12, first.Vertices.Count);
        // The old square at x = 0 moved by 10, although the canvas has since been cleared.
        Assert.Equal(new Vector2(10, 0), first.Vertices[0]);
        Assert.Equal(new Vector2(5, 0), first.Vertices[6]);
        // The blue of the canvas multiplied by the half-transparent white tint.
        Assert.Equal(new Color(0, 0, 1, 0.5f), first.VertexColors[6]);
        Assert.Equal(6, first.Commands[1].First);
        Assert.Equal(new Vector2(0, 0), second.Vertices[0]);
        Assert.Equal(Color.Red, second.VertexColors[0]);
    }

    [Fact]
    public void A_canvas_tells_its_version_bounds_and_hash_from_its_points()
    {
        var a = Square(1);
        var b = Square(1);
        int version = a.Version;
        Assert.Equal(a.ContentHash, b.ContentHash);
        Assert.Equal((new Vector2(1, 0), new Vector2(2, 1)), a.Bounds);

        a.Rect(3, 3, 1, 1, Color.Red);
        Assert.NotEqual(version, a.Version);
        Assert.NotEqual(a.ContentHash, b.ContentHash);
        // The new square runs from 3 to 4 on both axes and stretches the bounds.
        Assert.Equal(new Vector2(4, 4), a.Bounds.Max);
    }
}
