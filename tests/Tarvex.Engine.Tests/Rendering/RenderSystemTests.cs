/*
 * Checks how scene objects become a frame: which renderers are drawn, in what order, and at which
 * pixels. A test makes a runtime current, adds cameras and shapes, steps it, and only then reads
 * the draw commands, vertices and bounds the step produced. Changes made after a step show up in
 * the frame of a later one, so the tests step again before they look again. Most of them work
 * through a host with an empty scene and RenderKit.Frame, while the last builds an EngineRuntime
 * by hand so that it can pass in its own backend.
 */
using System.Numerics;
using Tarvex.Engine.Rendering;

namespace Tarvex.Engine.Tests.Rendering;

public class RenderSystemTests
{
    /// <summary>
    /// The expected pixels follow from a 1280 × 720 design screen. Size 3.6 is half the visible
    /// height, so a unit is 720 / 7.2 = 100 pixels and world (1, 0) lands at 640 + 100 = 740.
    /// Halving the size doubles the scale: 640 + 200 = 840. A viewport half as wide moves the
    /// centre to 320 but keeps the scale, which gives 320 + 100 = 420.
    /// </summary>
    [Theory]
    // camera x, size, viewport width → where world (1, 0) and (1.5, 0.5) land
    [InlineData(0f, 3.6f, 1f, 740f, 360f, 790f, 310f)]
    [InlineData(1f, 3.6f, 1f, 640f, 360f, 690f, 310f)]
    [InlineData(0f, 1.8f, 1f, 840f, 360f, 940f, 260f)]
    [InlineData(0f, 3.6f, 0.5f, 420f, 360f, 470f, 310f)]
    public void Shapes_land_on_design_screen_pixels_with_y_down(float camX, float size, float viewportW, float x0, float y0, float x1, float y1)
    {
        using var host = Hosts.WithEmptyScene();
        var cam = RenderKit.Camera(new Vector3(camX, 0, -10), size);
        cam.Viewport = (0, 0, viewportW, 1);
        var shape = RenderKit.Square("s", new Vector3(1, 0, 0));
        // The unit square grows from its corner, so at half scale it spans (1, 0) to (1.5, 0.5),
        // the two world points the rows list.
        shape.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        host.Step();

        var bounds = RenderKit.Frame.BoundsOf(shape)!.Value;
        // With y pointing down, the upper world corner has the smaller pixel y, so Min pairs x0
        // with y1 and Max pairs x1 with y0.
        Assert.Equal(new Vector2(x0, y1), bounds.Min, new Vector2Comparer());
        Assert.Equal(new Vector2(x1, y0), bounds.Max, new Vector2Comparer());
        // the engine's own point mapping agrees once flipped to y down
        var p = cam.WorldToScreenPoint(new Vector3(1, 0, 0));
        Assert.Equal(x0, p.X, 3);
        Assert.Equal(Screen.Height - y0, p.Y, 3);
    }

    /// <summary>
    /// The shapes are created out of draw order on purpose, so creation order alone cannot give the
    /// expected list. The names then show which rule decides at each place.
    /// </summary>
    [Fact]
    public void Renderers_draw_by_sorting_layer_then_order_then_farther_z_then_enable_order()
    {
        using var host = Hosts.WithEmptyScene();
        // Layers rank by their place in this list, not by name. Shapes that set no layer sort as
        // "Default", between the other two.
        host.Runtime.Rendering.SortingLayers.Define("Back", "Default", "Front");
        RenderKit.Camera(new Vector3(0, 0, -10));
        var front = RenderKit.Square("front");
        front.SortingLayerName = "Front";
        var high = RenderKit.Square("high");
        high.SortingOrder = 5;
        var early = RenderKit.Square("early");
        early.SortingOrder = 1;
        var back = RenderKit.Square("back");
        back.SortingLayerName = "Back";
        // An order of 100 would put this shape last if order were compared before layer; it must
        // still come first.
        back.SortingOrder = 100;
        // Shares order 1 with "early" and "late" but lies 15 units from the camera instead of 10,
        // so it goes before both although it was enabled between them.
        var far = RenderKit.Square("far", new Vector3(0, 0, 5));
        far.SortingOrder = 1;
        var late = RenderKit.Square("late");
        late.SortingOrder = 1;
        host.Step();

        var frame = RenderKit.Frame;
        var drawn = new[] { front, high, early, back, far, late }.OrderBy(r => frame.IndexOf(r)).Select(r => r.Name);
        Assert.Equal(["back", "far", "early", "late", "high", "front"], drawn);

        // re-enabling moves a renderer behind its equals
        early.Enabled = false;
        early.Enabled = true;
        host.Step();
        Assert.True(RenderKit.Frame.IndexOf(early) > RenderKit.Frame.IndexOf(late));
    }

    /// <summary>
    /// Guards the sort against sign and range mistakes: negative orders, depths on both sides of
    /// zero, negative zero and a very large depth must all keep their place.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // an order too large for the quick sort key takes the full comparison
    public void Negative_orders_and_depths_sort_like_positive_ones(bool hugeOrder)
    {
        using var host = Hosts.WithEmptyScene();
        RenderKit.Camera(new Vector3(0, 0, -10));
        // (order, z) in the order they must draw: lower order first, then farther first
        (int Order, float Z)[] wanted = [(-5, 2f), (-5, -0f), (-5, -3f), (0, 1f), (0, 0f), (3, -1e6f), (hugeOrder ? 1 << 30 : 7, 5f)];
        var shapes = wanted.Select((w, i) => RenderKit.Square("s" + i, new Vector3(0, 0, w.Z))).ToArray();
        for (int i = 0; i < shapes.Length; i++) shapes[i].SortingOrder = wanted[i].Order;
        host.Step();
        var frame = RenderKit.Frame;
        // The shapes were created in the wanted order, so sorting them by their place in the frame
        // must leave the names as they are.
        Assert.Equal(shapes.Select(r => r.Name), shapes.OrderBy(r => frame.IndexOf(r)).Select(r => r.Name));
    }

    [Fact]
    public void Cameras_draw_by_depth_each_clearing_and_showing_only_their_layers()
    {
        using var host = Hosts.WithEmptyScene();
        // The mask holds one bit per layer: ~(1 << 5) takes in all layers but 5, and 1 << 5 takes
        // layer 5 alone. Each shape is therefore seen by exactly one of the two cameras.
        var world = RenderKit.Camera(new Vector3(0, 0, -10), depth: 1, mask: ~(1 << 5), clear: true);
        world.BackgroundColor = Color.Blue;
        var ui = RenderKit.Camera(new Vector3(0, 0, -10), depth: 0, mask: 1 << 5, clear: true);
        ui.BackgroundColor = Color.Red;
        var worldShape = RenderKit.Square("world");
        var uiShape = RenderKit.Square("ui", layer: 5);
        host.Step();

        var cmds = RenderKit.Frame.Commands;
        // Four commands in all: had a camera ignored its mask, there would be more than one
        // Triangles command after its Clear. The depth 0 camera comes first, so red and the ui
        // shape precede blue and the world shape.
        Assert.Equal([DrawKind.Clear, DrawKind.Triangles, DrawKind.Clear, DrawKind.Triangles], cmds.Select(c => c.Kind));
        Assert.Equal(Color.Red, cmds[0].Color);
        Assert.Same(uiShape, cmds[1].Source);
        Assert.Equal(Color.Blue, cmds[2].Color);
        Assert.Same(worldShape, cmds[3].Source);

        // raising the lower camera makes it draw last
        ui.Depth = 2;
        host.Step();
        Assert.True(RenderKit.Frame.IndexOf(uiShape) > RenderKit.Frame.IndexOf(worldShape));
    }

    /// <summary>
    /// At 45 degrees the square's nearest corner lies at x = 6.5 - 0.707 = 5.79, inside the 6.4
    /// edge, though the corner it turns about is outside. A check of the position alone would
    /// wrongly drop it, as it would the squares at -7, which reach in to -6.
    /// </summary>
    [Theory]
    // a unit square from (x, y), turned by deg about that corner; the camera shows x in ±6.4 and y in ±3.6
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(6.0f, 0f, 0f, true)]    // over the right edge
    [InlineData(-7.0f, 0f, 0f, true)]   // over the left edge
    [InlineData(6.5f, 0f, 0f, false)]
    [InlineData(-7.5f, 0f, 0f, false)]
    [InlineData(0f, 3.7f, 0f, false)]
    [InlineData(0f, -4.7f, 0f, false)]
    [InlineData(6.5f, 0f, 45f, true)]   // turned, a corner reaches back in
    public void Drawings_off_screen_are_left_out_of_the_frame(float x, float y, float deg, bool drawn)
    {
        using var host = Hosts.WithEmptyScene();
        RenderKit.Camera(new Vector3(0, 0, -10));
        var shape = RenderKit.Square("s", new Vector3(x, y, 0));
        shape.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, deg * MathF.PI / 180f);
        host.Step(2); // the first frame paints it wherever it is
        Assert.Equal(drawn, RenderKit.Frame.Draws(shape));
    }

    /// <summary>
    /// Four separate ways to take a renderer out of the frame must have the same result and leave
    /// its neighbour alone.
    /// </summary>
    [Theory]
    [InlineData("disabled")]
    [InlineData("invisible")]
    [InlineData("inactive")]
    [InlineData("destroyed")]
    public void Switched_off_renderers_draw_nothing(string how)
    {
        using var host = Hosts.WithEmptyScene();
        RenderKit.Camera(new Vector3(0, 0, -10));
        var off = RenderKit.Square("off");
        var on = RenderKit.Square("on");
        host.Step();
        // Proves the shape was drawn before it is switched off; otherwise the later check could
        // pass for a shape that never appeared.
        Assert.True(RenderKit.Frame.Draws(off));

        switch (how)
        {
            case "disabled": off.Enabled = false; break;
            case "invisible": off.Visible = false; break;
            case "inactive": off.GameObject.SetActive(false); break;
            // Destroying gets a step of its own, so two steps pass here before the frame is read.
            case "destroyed": EngineObject.Destroy(off.GameObject); host.Step(); break;
        }
        host.Step();
        Assert.False(RenderKit.Frame.Draws(off));
        Assert.True(RenderKit.Frame.Draws(on));
    }

    /// <summary>
    /// Three steps run the failing renderer repeatedly, yet one error may be logged. The failure
    /// must not stop the frame or leave half-made geometry in it.
    /// </summary>
    [Fact]
    public void A_renderer_that_throws_is_logged_once_and_the_rest_of_the_frame_draws()
    {
        using var host = Hosts.WithEmptyScene();
        RenderKit.Camera(new Vector3(0, 0, -10));
        var before = RenderKit.Square("before");
        var broken = new GameObject("broken").AddComponent<ThrowingRenderer>();
        var after = RenderKit.Square("after");
        // Order 1 puts this shape behind the broken one, so drawing it proves the frame goes on
        // past the failure.
        after.SortingOrder = 1;
        host.Step(3);

        Assert.True(RenderKit.Frame.Draws(before));
        Assert.True(RenderKit.Frame.Draws(after));
        // what it made before failing is dropped with it
        Assert.False(RenderKit.Frame.Draws(broken));
        // Two squares of two triangles each make 12 vertices. Any more would mean that output of
        // the broken renderer had stayed in the buffer even with no command pointing to it.
        Assert.Equal(2 * 6, RenderKit.Frame.Vertices.Count);
        var error = Assert.Single(host.Log.Errors);
        Assert.Contains("broken on purpose", error.Message);
    }

    [Fact]
    public void A_thousand_dynamic_shapes_build_in_order()
    {
        using var host = Hosts.WithEmptyScene();
        RenderKit.Camera(new Vector3(0, 0, -10));
        // The fixed seed gives the same layout on each run of the same runtime. Corners range from
        // -6 to 5 in x and -3 to 2 in y, so a unit square always stays on screen and none is
        // culled from the count of 1000.
        var rng = new System.Random(7);
        for (int i = 0; i < 1000; i++)
        {
            var r = RenderKit.Square("s" + i, new Vector3(rng.Next(-6, 6), rng.Next(-3, 3), rng.Next(0, 3)));
            r.SortingOrder = rng.Next(0, 20);
            r.Dynamic = true;
        }
        host.Step(3);

        var cmds = RenderKit.Frame.Commands;
        Assert.Equal(1000, cmds.Count);
        Assert.Equal(6000, RenderKit.Frame.Vertices.Count);
        // Sorting the orders must change nothing, which holds only if they already never decrease.
        // Depth and enable order within equal orders are not compared here.
        var orders = cmds.Select(c => ((Renderer)c.Source!).SortingOrder).ToList();
        Assert.Equal(orders.Order(), orders);
    }

    [Fact]
    public void The_backend_receives_each_frame_and_lends_its_metrics_to_text()
    {
        var backend = new RecordingBackend { Metrics = new TenPixelMetrics() };
        var rt = new EngineRuntime(new RuntimeOptions { RenderBackend = backend, LogToConsole = false });
        // New objects join the current runtime, so they are made inside this scope, and a scene
        // must be loaded before them. The frames below run after the scope has ended.
        using (rt.MakeCurrent())
        {
            rt.Scenes.Register("Test", () => { });
            rt.Scenes.LoadNow("Test");
            RenderKit.Camera(new Vector3(0, 0, -10));
            var text = new GameObject("label").AddComponent<TextRenderer>();
            text.Text = "abcd";
            text.VerticalAnchor = TextVerticalAnchor.Top;
        }
        rt.Frame(1 / 30.0);
        rt.Frame(1 / 30.0);

        Assert.Equal(2, backend.Presented);
        Assert.Equal(["abcd"], backend.Texts);
        var line = Assert.Single(rt.Rendering.LastFrame.OfKind(DrawKind.Text));
        // Four characters at ten pixels are 40 wide; centred text starts half of that left of 640,
        // and the top anchor keeps y at 360. The position is right only if the backend's metrics
        // were used.
        Assert.Equal(new Vector2(640 - 20, 360), line.Position);
    }
}

/// <summary>
/// Compares points by distance, with a thousandth of a unit allowed for float rounding.
/// </summary>
internal sealed class Vector2Comparer : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
    /// <summary>
    /// Two points within the tolerance may differ in their bits, so only a constant hash is sure to
    /// agree with Equals.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
