/*
 * Checks the world bounds of box colliders and the ray and box queries against positions worked
 * out by hand. Each test opens an empty scene through a host that is disposed at its end, builds
 * its objects there and queries at once, without stepping the host, so a moved, disabled or
 * destroyed object must already count in the next query. The bounds test builds its parent and
 * child by hand to exercise the transform chain; the query tests take their boxes from the shared
 * Boxes helper.
 */
using System.Numerics;

namespace Tarvex.Engine.Tests.Physics;

public class BoundsAndRayTests
{
    /// <summary>
    /// Compares by distance, with a tolerance of 0.0001, because the rotated case goes through a
    /// quaternion and need not land on exact floats.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, string what = "")
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{what}: expected {expected}, got {actual}");
    }

    /// <summary>
    /// The box centre lies 2 + 1 = 3 along the parent's x axis, and the parent stands at x = 10.
    /// Mirroring puts it at 10 - 3 = 7. Scale 2 with a 90 degree turn puts it at (10, 6), and the
    /// size (1, 2, 1) becomes 4 wide and 2 high, hence 8..12 by 5..7.
    /// </summary>
    public static TheoryData<string, Vector3, float, Vector3, Vector3> Parents => new()
    {
        // parent scale, parent z rotation, expected world min, max
        { "mirrored", new Vector3(-1, 1, 1), 0f, new Vector3(6.5f, -1, -0.5f), new Vector3(7.5f, 1, 0.5f) },
        { "rotated and scaled", new Vector3(2, 2, 2), 90f, new Vector3(8, 5, -1), new Vector3(12, 7, 1) },
        { "plain", new Vector3(1, 1, 1), 0f, new Vector3(12.5f, -1, -0.5f), new Vector3(13.5f, 1, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Parents))]
    public void Box_bounds_follow_the_parents_transform(string what, Vector3 parentScale, float parentRotZ, Vector3 min, Vector3 max)
    {
        using var host = Hosts.WithEmptyScene();
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = parentScale;
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, parentRotZ * MathF.PI / 180f);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = new Vector3(2, 0, 0);
        var box = child.AddComponent<BoxCollider>();
        box.Center = new Vector3(1, 0, 0);
        box.Size = new Vector3(1, 2, 1);

        var b = box.Bounds;
        Near(min, b.Min, what);
        Near(max, b.Max, what);
    }

    private static Camera MakeCamera()
    {
        var go = new GameObject("camera");
        go.Transform.LocalPosition = new Vector3(0, 0, -10);
        return go.AddComponent<Camera>(); // 3.6 units half height: 100 px = 1 unit
    }

    [Theory]
    [InlineData(Tarvex.Engine.Physics.DefaultRaycastLayers, "near,far")]
    [InlineData(Tarvex.Engine.Physics.AllLayers, "near,unclickable,far")]
    [InlineData(1 << 9, "far")]
    [InlineData(1 << 12, "")]
    public void RaycastAll_at_a_screen_point_returns_the_boxes_under_it_nearest_first(int mask, string expected)
    {
        using var host = Hosts.WithEmptyScene();
        var camera = MakeCamera();
        // Made before the nearer boxes, so creation order cannot pass for nearest first.
        Boxes.Make("far", new Vector3(1, 0.5f, 5), Vector3.One, layer: 9);
        Boxes.Make("near", new Vector3(1.2f, 0.3f, 0), Vector3.One, layer: 8);
        Boxes.Make("unclickable", new Vector3(1, 0.5f, 3), Vector3.One, layer: 2);
        // Spans x 2.5 to 3.5, so the ray at x = 1 passes it by although its layer is in the mask.
        Boxes.Make("aside", new Vector3(3, 0.5f, 0), Vector3.One, layer: 8);
        Boxes.Make("behind", new Vector3(1, 0.5f, -20), Vector3.One, layer: 8);

        // 100 px right of and 50 px above the centre: world (1, 0.5) on the camera's plane
        var ray = camera.ScreenPointToRay(new Vector2(740, 410));
        // The full name is needed: inside this namespace plain Physics means the namespace
        // Tarvex.Engine.Tests.Physics.
        var hits = Tarvex.Engine.Physics.RaycastAll(ray, float.PositiveInfinity, mask);

        Assert.Equal(expected, string.Join(",", hits.Select(h => h.GameObject.Name)));
        // Only the first two masks let "near" through; the other rows end with the name check.
        if (hits.Length > 0 && hits[0].Collider.Name == "near")
        {
            // The ray starts at z = -10 and the front face is at 0 - 0.5 = -0.5, which gives 9.5.
            // That is also why the limit of 9 below misses and 100 hits.
            Assert.Equal(9.5f, hits[0].Distance, 4);
            Near(new Vector3(1, 0.5f, -0.5f), hits[0].Point);
            Assert.True(Tarvex.Engine.Physics.Raycast(ray, out var first, 100f, mask));
            Assert.Same(hits[0].Collider, first.Collider);
            Assert.False(Tarvex.Engine.Physics.Raycast(ray, out _, 9f, mask));
        }
    }

    public enum Off { DisableCollider, DeactivateObject, DestroyImmediate }

    [Theory]
    [InlineData(Off.DisableCollider)]
    [InlineData(Off.DeactivateObject)]
    [InlineData(Off.DestroyImmediate)]
    public void Raycast_misses_a_collider_that_is_off(Off how)
    {
        using var host = Hosts.WithEmptyScene();
        var near = Boxes.Make("near", 0f);
        var far = Boxes.Make("far", new Vector3(0, 0, 4), Vector3.One);
        var ray = new Ray(new Vector3(0, 0, -10), Vector3.UnitZ);
        Assert.True(Tarvex.Engine.Physics.Raycast(ray, out var hit));
        Assert.Same(near, hit.Collider);

        switch (how)
        {
            case Off.DisableCollider: near.Enabled = false; break;
            case Off.DeactivateObject: near.GameObject.SetActive(false); break;
            case Off.DestroyImmediate: EngineObject.DestroyImmediate(near.GameObject); break;
        }

        // No step has run since the change, so the ray must reach the box behind straight away.
        Assert.True(Tarvex.Engine.Physics.Raycast(ray, out hit));
        Assert.Same(far, hit.Collider);
        far.Enabled = false;
        Assert.False(Tarvex.Engine.Physics.Raycast(ray, out hit));
        // The same variable held a hit before, so this shows that a miss clears it.
        Assert.True(hit.Collider == null);
    }

    [Fact]
    public void OverlapBox_returns_the_boxes_it_meets_on_the_mask()
    {
        using var host = Hosts.WithEmptyScene();
        var a = Boxes.Make("a", 0f, layer: 8);
        Boxes.Make("b", 3f, layer: 8);
        var c = Boxes.Make("c", 0.8f, layer: 9);

        // "a" ends at x = 0.5 and "c" starts at 0.3, so both reach the query around 0.5, while "b"
        // only starts at 2.5.
        Assert.Equal([a, c], Tarvex.Engine.Physics.OverlapBox(new Vector3(0.5f, 0, 0), new Vector3(0.5f)));
        Assert.Equal([c], Tarvex.Engine.Physics.OverlapBox(new Vector3(0.5f, 0, 0), new Vector3(0.5f), 1 << 9));
    }
}
