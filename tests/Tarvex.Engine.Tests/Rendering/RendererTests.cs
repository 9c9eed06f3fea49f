/*
 * Checks what shape, sprite and text renderers put into a frame, and when a shape's drawing code
 * runs again. The tests set up a component under a reference camera at 100 pixels a unit with the
 * origin at (640, 360), step the host, and compare the commands recorded for that component with
 * positions worked out by hand. Counters inside the Draw callbacks show how often a shape was
 * repainted. Sprites come from the runtime's registry, so a test that expects one to appear adds
 * Box() to it first.
 */
using System.Numerics;
using Tarvex.Engine.Rendering;

namespace Tarvex.Engine.Tests.Rendering;

public class RendererTests
{
    /// <summary>
    /// Painted white over its whole 100 × 50 area and found under the key "ui/box".
    /// </summary>
    private static SpriteDef Box() => new("ui", "box", 100, 50, c => c.Rect(0, 0, 100, 50, Color.White));

    /// <summary>
    /// A negative x scale and FlipX each mirror the sprite, and together they cancel out, as the
    /// last row shows.
    /// </summary>
    [Theory]
    [InlineData(1f, false, false)]
    [InlineData(-1f, false, true)]
    [InlineData(1f, true, true)]
    [InlineData(-1f, true, false)]
    public void Sprite_corners_follow_mirroring(float scaleX, bool flipX, bool mirrored)
    {
        using var host = Hosts.WithEmptyScene();
        host.Runtime.Rendering.Sprites.Add(Box());
        RenderKit.Camera(new Vector3(0, 0, -10));
        var sprite = new GameObject("s").AddComponent<SpriteRenderer>();
        sprite.SetSprite("ui", "box");
        sprite.FlipX = flipX;
        sprite.Transform.LocalScale = new Vector3(scaleX, 1, 1);
        host.Step();

        var cmd = Assert.Single(RenderKit.Frame.From(sprite));
        Assert.Equal(DrawKind.Sprite, cmd.Kind);
        // The source rectangle is the same in all four rows: mirroring is carried by the corners
        // alone.
        Assert.Equal((0f, 0f, 100f, 50f), (cmd.SrcX, cmd.SrcY, cmd.SrcW, cmd.SrcH));
        // a 100 × 50 sprite at 100 pixels a unit under the reference camera keeps its pixel size
        float left = mirrored ? 690 : 590, right = mirrored ? 590 : 690;
        var cmp = new Vector2Comparer();
        Assert.Equal(new Vector2(left, 335), cmd.P0, cmp);
        Assert.Equal(new Vector2(right, 335), cmd.P1, cmp);
        Assert.Equal(new Vector2(right, 385), cmd.P2, cmp);
        Assert.Equal(new Vector2(left, 385), cmd.P3, cmp);
    }

    /// <summary>
    /// The template stays in the scene beside its two copies, so three renderers are drawn: one
    /// paint when they share, three when they do not.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Copies_that_share_a_drawing_paint_it_once_until_one_is_redrawn(bool share)
    {
        using var host = Hosts.WithEmptyScene();
        RenderKit.Camera(new Vector3(0, 0, -10));
        int paints = 0;
        var template = RenderKit.Square("t");
        template.ShareDrawing = share;
        // Copies keep this delegate, so paints adds up the runs of all three renderers.
        template.Draw = c => { paints++; c.Rect(0, 0, 1, 1, Color.White); };
        var a = EngineObject.Instantiate(template.GameObject).GetComponent<ShapeRenderer>()!;
        var b = EngineObject.Instantiate(template.GameObject).GetComponent<ShapeRenderer>()!;
        host.Step();
        Assert.Equal(share ? 1 : 3, paints);
        Assert.Equal(share, ReferenceEquals(a.Canvas, b.Canvas));

        // A redraw adds exactly one paint in both cases. When sharing, it must give b a canvas of
        // its own, or the new drawing would also change the template and a.
        b.Redraw();
        host.Step();
        Assert.Equal(share ? 2 : 4, paints);
        Assert.False(ReferenceEquals(a.Canvas, b.Canvas));
        Assert.True(RenderKit.Frame.Draws(a) && RenderKit.Frame.Draws(b));
    }

    [Fact]
    public void A_missing_sprite_warns_once_and_draws_nothing_until_registered()
    {
        using var host = Hosts.WithEmptyScene();
        RenderKit.Camera(new Vector3(0, 0, -10));
        var a = new GameObject("a").AddComponent<SpriteRenderer>();
        var b = new GameObject("b").AddComponent<SpriteRenderer>();
        a.SetSprite("ui", "box");
        b.SetSprite("ui", "box");
        host.Step();
        // Both renderers ask for the same sprite, and the one warning is for the sprite, not for
        // each renderer that misses it.
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("ui/box"));
        Assert.Empty(RenderKit.Frame.Commands);

        // SetSprite is not called again: the renderers must find the sprite by themselves once it
        // is registered.
        host.Runtime.Rendering.Sprites.Add(Box());
        host.Step();
        Assert.True(RenderKit.Frame.Draws(a));
        Assert.True(RenderKit.Frame.Draws(b));
    }

    /// <summary>
    /// Both drawing callbacks count their runs over four frames, so a static shape that repainted,
    /// or a dynamic one that skipped a frame, would show in the totals.
    /// </summary>
    [Fact]
    public void A_static_shape_is_drawn_once_and_a_dynamic_one_every_frame()
    {
        using var host = Hosts.WithEmptyScene();
        RenderKit.Camera(new Vector3(0, 0, -10));
        int staticRuns = 0, dynamicRuns = 0;
        var still = new GameObject("still").AddComponent<ShapeRenderer>();
        still.Draw = c => { staticRuns++; c.Rect(0, 0, 1, 1, Color.White); };
        var moving = new GameObject("moving").AddComponent<ShapeRenderer>();
        // The width grows by one unit a run, which ties the geometry in the frame to the latest
        // run and not just to the count.
        moving.Draw = c => { dynamicRuns++; c.Rect(0, 0, dynamicRuns, 1, Color.White); };
        moving.Dynamic = true;
        moving.Tint = Color.Red;
        host.Step(4);

        Assert.Equal(1, staticRuns);
        Assert.Equal(4, dynamicRuns);
        var cmd = Assert.Single(RenderKit.Frame.From(moving));
        // The callback paints white, so red in the vertices shows that the tint was applied to
        // what was drawn.
        Assert.Equal(Color.Red, RenderKit.Frame.VertexColors[cmd.First]);
        // The fourth run draws a rectangle 4 units wide from the origin, 400 pixels at 100 a unit.
        // An older drawing would give 300 or less.
        Assert.Equal(400f, RenderKit.Frame.BoundsOf(moving)!.Value.Max.X - 640f, 3);
    }

    /// <summary>
    /// Halving the camera size or doubling the object scale doubles the text on screen, so the last
    /// two rows expect size 40 where the first two expect 20.
    /// </summary>
    [Theory]
    // alignment, anchor, camera size, object scale
    [InlineData(TextAlignment.Left, TextVerticalAnchor.Top, 3.6f, 1f)]
    [InlineData(TextAlignment.Center, TextVerticalAnchor.Middle, 3.6f, 1f)]
    [InlineData(TextAlignment.Right, TextVerticalAnchor.Bottom, 1.8f, 1f)]
    [InlineData(TextAlignment.Center, TextVerticalAnchor.Middle, 3.6f, 2f)]
    public void Text_lines_are_placed_by_the_metrics_and_outlines_come_first(TextAlignment align, TextVerticalAnchor anchor, float camSize, float scale)
    {
        using var host = Hosts.WithEmptyScene();
        RenderKit.Camera(new Vector3(0, 0, -10), camSize);
        var text = new GameObject("t").AddComponent<TextRenderer>();
        text.Transform.LocalScale = new Vector3(scale, scale, 1);
        text.Text = "Wide\nab";
        text.FontSize = 20;
        text.Color = Color.Yellow;
        text.OutlineColor = Color.Black;
        text.OutlineWidth = 2;
        text.Alignment = align;
        text.VerticalAnchor = anchor;
        host.Step();

        var cmds = RenderKit.Frame.From(text).ToList();
        Assert.Equal(2 * 8 + 2, cmds.Count);
        Assert.All(cmds.Take(16), c => Assert.Equal(Color.Black, c.Color));
        Assert.Equal(["Wide", "ab"], cmds.Skip(16).Select(c => c.Text));
        Assert.All(cmds.Skip(16), c => Assert.Equal(Color.Yellow, c.Color));

        var m = FixedFontMetrics.Instance;
        float size = 20 * (3.6f / camSize) * scale;
        float lh = m.LineHeight(size);
        // The block is two line heights tall, so the middle anchor lifts its top by one line
        // height and the bottom anchor by two.
        float top = anchor switch { TextVerticalAnchor.Top => 360, TextVerticalAnchor.Middle => 360 - lh, _ => 360 - 2 * lh };
        for (int i = 0; i < 2; i++)
        {
            var main = cmds[16 + i];
            float w = m.MeasureWidth(main.Text, size);
            // Lines are aligned one by one, by their own measured width, so "Wide" and "ab" start
            // at different x unless aligned left.
            float x = align switch { TextAlignment.Left => 640, TextAlignment.Center => 640 - w / 2, _ => 640 - w };
            Assert.Equal(size, main.FontSize, 3);
            Assert.Equal(new Vector2(x, top + lh * i), main.Position, new Vector2Comparer());
        }
        // the outline copies ring the first line at the outline's width, scaled like the text
        var ring = cmds.Take(8).Select(c => c.Position - cmds[16].Position).ToList();
        // The larger of the two offsets is what stays constant, so the copies sit on the edge of a
        // square, not a circle. Width 2 at font size 20 becomes 2 * 40 / 20 = 4 pixels when the
        // text is drawn at 40.
        Assert.All(ring, d => Assert.Equal(2 * size / 20, MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)), 3));
    }

    /// <summary>
    /// One object carries a shape, a sprite and a text, so a single copy covers the settings of all
    /// three. Copying happens before any step, so no setting may depend on the original having been
    /// drawn.
    /// </summary>
    [Fact]
    public void Copies_draw_like_their_originals()
    {
        using var host = Hosts.WithEmptyScene();
        host.Runtime.Rendering.Sprites.Add(Box());
        RenderKit.Camera(new Vector3(0, 0, -10));
        var original = RenderKit.Square("shape");
        original.SortingOrder = 3;
        original.Tint = Color.Green;
        var sprite = original.GameObject.AddComponent<SpriteRenderer>();
        sprite.SetSprite("ui", "box");
        sprite.FlipX = true;
        var text = original.GameObject.AddComponent<TextRenderer>();
        text.Text = "hi";
        text.OutlineWidth = 1;

        var copy = EngineObject.Instantiate(original.GameObject, new Vector3(2, 0, 0), Quaternion.Identity);
        host.Step();

        var frame = RenderKit.Frame;
        var shapeCopy = copy.GetComponent<ShapeRenderer>()!;
        Assert.Equal(3, shapeCopy.SortingOrder);
        // Two units to the right are 200 pixels; the size and anchor of the shape must not change
        // with the move.
        Assert.Equal(frame.BoundsOf(original)!.Value.Min + new Vector2(200, 0), frame.BoundsOf(shapeCopy)!.Value.Min);
        Assert.Equal(Color.Green, frame.From(shapeCopy).Single().Color);
        var spriteCopy = frame.From(copy.GetComponent<SpriteRenderer>()!).Single();
        // P0 lying right of P1 means the copy is still mirrored, so FlipX came along.
        Assert.True(spriteCopy.P0.X > spriteCopy.P1.X);
        // One main text and eight outline copies: a lost outline width would leave just one.
        Assert.Equal(9, frame.TextsFrom(copy.GetComponent<TextRenderer>()!).Count(t => t == "hi"));
    }
}
