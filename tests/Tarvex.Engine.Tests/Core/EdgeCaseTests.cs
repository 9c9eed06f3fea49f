/*
 * Exercises corners of the object life cycle, templates, sequences, input, lookup by path,
 * parenting and the camera in a host with an empty scene. Small behaviours do awkward things
 * inside their own callbacks, such as switching their object back on or creating and destroying
 * others, while journals record what ran. Tests that destroy objects or change scene step the host
 * before checking the outcome. A step is 1/30 s, and the first one is frame 1.
 */
using System.Collections;
using System.Numerics;

namespace Tarvex.Engine.Tests.Core;

/// <summary>Life-cycle, copying, sequence and input corners that game code runs into.</summary>
public class EdgeCaseTests
{
    private sealed class Reactivator : Behaviour
    {
        public bool Once = true;
        protected internal override void OnDisable()
        {
            if (!Once) return;
            // Cleared before SetActive so that a disable arising from it is not answered again.
            // Later disables, such as the one at teardown, also go through.
            Once = false;
            GameObject.SetActive(true);
        }
    }

    [Fact]
    public void SetActive_true_inside_OnDisable_leaves_the_whole_object_running()
    {
        using var host = Hosts.WithEmptyScene();
        var journal = new List<string>();
        var go = new GameObject("a");
        go.AddComponent<Reactivator>();
        var p = go.AddComponent<Probe>();
        p.Journal = journal;
        var child = new GameObject("child");
        child.Transform.SetParent(go.Transform);
        var cp = child.AddComponent<Probe>();
        cp.Label = "c";
        cp.Journal = journal;

        // The object is switched back on while this call is still at work, so a component may be
        // caught before or after its own OnDisable. The checks below therefore compare counts
        // instead of expecting a fixed journal.
        go.SetActive(false);

        Assert.True(go.ActiveInHierarchy);
        Assert.True(p.IsActiveAndEnabled);
        Assert.True(cp.IsActiveAndEnabled);
        Assert.True(child.ActiveInHierarchy);
        // every OnDisable that ran was followed by its OnEnable
        Assert.Equal(journal.Count(j => j == "p.OnDisable"), journal.Count(j => j == "p.OnEnable"));
        Assert.Equal(journal.Count(j => j == "c.OnDisable"), journal.Count(j => j == "c.OnEnable"));
        // Leaves just the entries of the next step, which show that updates really go on.
        journal.Clear();
        host.Step();
        Assert.Contains("p.Update", journal);
        Assert.Contains("c.Update", journal);
    }

    private sealed class LateStarter : Behaviour
    {
        public int Ticks;
        protected internal override void OnDestroy() => StartCoroutine(Tick());
        /// <summary>
        /// Never ends by itself, so if it outlived its component Ticks would grow with each frame
        /// and RunningCount would not be 0.
        /// </summary>
        private IEnumerator Tick() { while (true) { Ticks++; yield return null; } }
    }

    [Fact]
    public void A_sequence_started_in_OnDestroy_of_a_destroyed_component_does_not_run_on()
    {
        using var host = Hosts.WithEmptyScene();
        var s = new GameObject("a").AddComponent<LateStarter>();
        EngineObject.Destroy(s);
        host.Step(3);
        Assert.True(s == null);
        // The C# object can still be read after the engine has destroyed it. One tick is allowed
        // because a sequence may run up to its first yield as soon as it is started.
        Assert.True(s!.Ticks <= 1);
        Assert.Equal(0, host.Runtime.Sequences.RunningCount);
    }

    private sealed class TakesSiblingAlong : Behaviour
    {
        /// <summary>
        /// The sibling belongs to an object that is itself being destroyed, so it could be reached
        /// twice: from here and by the destruction already under way. Its OnDestroy must still run
        /// exactly once.
        /// </summary>
        protected internal override void OnDestroy() => EngineObject.DestroyImmediate(GetComponent<Probe>());
    }

    [Fact]
    public void OnDestroy_may_destroy_a_sibling_at_once()
    {
        using var host = Hosts.WithEmptyScene();
        var journal = new List<string>();
        var go = new GameObject("a");
        go.AddComponent<TakesSiblingAlong>();
        go.AddComponent<Probe>().Journal = journal;
        EngineObject.Destroy(go);
        host.Step();
        Assert.True(go == null);
        Assert.Equal(1, journal.Count(j => j == "p.OnDestroy"));
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Instantiating_a_child_without_a_parent_keeps_its_world_placement()
    {
        using var host = Hosts.WithEmptyScene();
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10, 2, 0);
        parent.Transform.LocalRotation = MathEx.Euler(0, 0, 90);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        child.Transform.LocalScale = new Vector3(2, 2, 1);

        var loose = EngineObject.Instantiate(child);
        Assert.Null(loose.Transform.Parent);
        // The parent's turn of 90° makes the child's local (1, 0, 0) point up, so in the world it
        // stands at (10, 2 + 1, 0).
        AssertNear(new Vector3(10, 3, 0), loose.Transform.Position);
        AssertNear(MathEx.Euler(0, 0, 90), loose.Transform.Rotation);
        Assert.Equal(new Vector3(2, 2, 1), loose.Transform.LocalScale);

        var other = new GameObject("other");
        other.Transform.Position = new Vector3(-5, 0, 0);
        var under = EngineObject.Instantiate(child, other.Transform);
        Assert.Equal(new Vector3(1, 0, 0), under.Transform.LocalPosition); // under a parent: local values
        // The kept local offset is now added to the new parent: −5 + 1 = −4.
        AssertNear(new Vector3(-4, 0, 0), under.Transform.Position);
    }

    public class Part : Behaviour { public int Size; }

    [Fact]
    public void Copies_made_by_a_template_builder_belong_to_the_template()
    {
        using var host = Hosts.WithEmptyScene();
        host.Runtime.Resources.RegisterTemplate("Prefab/Gun", () =>
        {
            var gun = new GameObject("Gun");
            gun.AddComponent<Part>().Size = 3;
            return gun;
        });
        host.Runtime.Resources.RegisterTemplate("Prefab/Soldier", () =>
        {
            var soldier = new GameObject("Soldier");
            var hand = new GameObject("hand");
            hand.Transform.SetParent(soldier.Transform, false);
            // This runs while the Soldier template is being built, so the copy has to become part
            // of that template and not a live object in the scene.
            EngineObject.Instantiate(host.Runtime.Resources.LoadTemplate("Prefab/Gun")!, hand.Transform);
            return soldier;
        });
        int before = host.Runtime.Objects.Count;
        var tpl = host.Runtime.Resources.LoadTemplate("Prefab/Soldier")!;
        Assert.Equal(before, host.Runtime.Objects.Count); // nothing of it lives in the scene
        Assert.Null(EngineObject.FindObjectOfType<Part>());
        Assert.Equal(3, tpl.GetComponentInChildren<Part>(true)!.Size);
        Assert.True(tpl.Transform.Find("hand/Gun")!.GameObject.IsTemplate);

        var copy = EngineObject.Instantiate(tpl);
        // Instantiating the outer template brings the nested gun to life with it, and that is the
        // one Part a scene search can find.
        Assert.Same(copy.Transform.Find("hand/Gun")!.GameObject.GetComponent<Part>(), EngineObject.FindObjectOfType<Part>());
    }

    [Fact]
    public void A_sequence_waiting_on_a_handle_goes_on_in_the_frame_that_one_ends()
    {
        using var host = Hosts.WithEmptyScene();
        var r = new GameObject("r").AddComponent<Runner>();
        var log = new List<string>();
        IEnumerator Inner()
        {
            yield return null;
            log.Add($"inner-done@{Time.FrameCount}");
        }
        IEnumerator Outer()
        {
            yield return r.Run(Inner());
            log.Add($"outer@{Time.FrameCount}");
            yield return r.Run(Inner());
            log.Add($"outer@{Time.FrameCount}");
        }
        // Outer runs at once up to its first yield, and Inner waits for frame 1. Outer has to wake
        // in that same frame and start the second Inner, which then ends on frame 2; waking a
        // frame late would log outer@2 first.
        r.Run(Outer());
        host.Step(3);
        Assert.Equal(["inner-done@1", "outer@1", "inner-done@2", "outer@2"], log);

        // woken at the end of a frame, a further end-of-frame wait is the next frame's end
        log.Clear();
        IEnumerator AtEnd() { yield return WaitForEndOfFrame.Instance; }
        var first = r.Run(AtEnd());
        IEnumerator Waiter()
        {
            yield return first;
            log.Add($"woken@{Time.FrameCount}");
            yield return WaitForEndOfFrame.Instance;
            log.Add($"end@{Time.FrameCount}");
        }
        r.Run(Waiter());
        // Three frames have gone by, so these are 4 and 5. AtEnd finishes at the end of 4 and
        // wakes the waiter there; its own end-of-frame wait must not be met by the pass that is
        // still running.
        host.Step(2);
        Assert.Equal(["woken@4", "end@5"], log);
    }

    /// <summary>
    /// The frame is seconds × 30, as in 0.7 × 30 = 21. Rounding in the summed frame times must not
    /// push the end a frame early or late.
    /// </summary>
    [Theory]
    [InlineData(10.1f, 303)]
    [InlineData(0.7f, 21)]
    [InlineData(2.3f, 69)]
    public void A_timed_wait_ends_on_the_frame_its_seconds_name(float seconds, int frame)
    {
        using var host = Hosts.WithEmptyScene();
        var r = new GameObject("r").AddComponent<Runner>();
        int endedAt = -1;
        IEnumerator Wait() { yield return new WaitForSeconds(seconds); endedAt = Time.FrameCount; }
        // Both results share one number: 21 from the game-time wait plus 21000 from this one. The
        // other wait overwrites the value and this one adds to it, so the other must resume first;
        // it is also started first.
        IEnumerator WaitReal() { yield return new WaitForSecondsRealtime(seconds); endedAt += 1000 * Time.FrameCount; }
        r.Run(Wait());
        r.Run(WaitReal());
        // Two spare frames let a late end show up as a wrong frame number.
        host.Step(frame + 2);
        Assert.Equal(frame + 1000 * frame, endedAt);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_is_a_press_of_one_frame()
    {
        using var host = Hosts.WithEmptyScene();
        var input = host.Input;
        // Both changes arrive before any frame has looked at the key. The press must be seen on
        // the first step and the release held back to the second, or a quick tap would be lost.
        input.SetKey(Key.Space, true);
        input.SetKey(Key.Space, false);
        input.SetPointer(0, new Vector2(100, 200), true);
        input.SetPointer(0, new Vector2(100, 200), false);
        host.Step();
        Assert.True(Input.GetKeyDown(Key.Space));
        // Space also counts as the fire button, and pointer 0 doubles as mouse button 0 and touch
        // 0, so one event is checked through several calls.
        Assert.True(Input.GetButtonDown(InputState.Fire));
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.Equal(new Vector2(100, 200), Input.GetTouch(0).Position);
        host.Step();
        Assert.True(Input.GetKeyUp(Key.Space));
        Assert.False(Input.GetKey(Key.Space));
        Assert.True(Input.GetMouseButtonUp(0));
        host.Step();
        // A released pointer still counts on the frame that reports its release and is gone on the
        // next.
        Assert.Equal(0, Input.TouchCount);
        Assert.False(Input.GetKeyUp(Key.Space));
    }

    private sealed class LeavesWreck : Behaviour
    {
        protected internal override void OnDestroy() => new GameObject("wreck").AddComponent<Probe>();
    }

    [Fact]
    public void Objects_made_in_OnDestroy_while_a_scene_closes_close_with_it()
    {
        using var host = Hosts.WithEmptyScene();
        // The next scene builds nothing, so any object left after the change must have leaked from
        // the old one.
        host.Runtime.Scenes.Register("Next", () => { });
        new GameObject("tank").AddComponent<LeavesWreck>();
        SceneManager.LoadScene("Next");
        // The scene changes within this step. Destroying the tank creates the wreck in the middle
        // of the clean-up, and the clean-up has to catch that too.
        host.Step();
        Assert.Null(GameObject.Find("wreck"));
        Assert.Null(EngineObject.FindObjectOfType<Probe>());
        Assert.Equal(0, host.Runtime.Objects.Count);
    }

    [Fact]
    public void GameObject_Find_reaches_below_the_roots_and_a_leading_slash_means_a_root()
    {
        using var host = Hosts.WithEmptyScene();
        var root = new GameObject("UIRoot");
        var cam = new GameObject("Camera");
        cam.Transform.SetParent(root.Transform);
        var panel = new GameObject("Panel_Dialog");
        panel.Transform.SetParent(cam.Transform);

        Assert.Same(root, GameObject.Find("/UIRoot"));
        Assert.Same(panel, GameObject.Find("/UIRoot/Camera/Panel_Dialog"));
        // Without a leading slash the first name may match at any depth, here one level down.
        Assert.Same(panel, GameObject.Find("Camera/Panel_Dialog"));
        Assert.Same(panel, GameObject.Find("Panel_Dialog"));
        Assert.Null(GameObject.Find("/Camera"));
        cam.SetActive(false);
        // The panel itself was not switched off; an inactive parent is enough to hide it from the
        // search.
        Assert.Null(GameObject.Find("Panel_Dialog"));
    }

    [Theory]
    [InlineData(1f, 1f, 0f)]
    [InlineData(-1f, 1f, 0f)]   // mirrored
    [InlineData(2f, 0.5f, 90f)] // scaled and turned
    [InlineData(-1.5f, 1f, 30f)]
    public void SetParent_keeps_the_world_position_or_the_local_values(float sx, float sy, float angle)
    {
        using var host = Hosts.WithEmptyScene();
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(3, -2, 0);
        parent.Transform.LocalScale = new Vector3(sx, sy, 1);
        parent.Transform.LocalRotation = MathEx.Euler(0, 0, angle);
        var first = new GameObject("first");
        first.Transform.SetParent(parent.Transform, false);

        var go = new GameObject("go");
        go.Transform.Position = new Vector3(1, 4, 0);
        go.Transform.SetParent(parent.Transform, true);
        AssertNear(new Vector3(1, 4, 0), go.Transform.Position);
        // Maps the new local position back through the parent, which shows that it was really
        // converted for the mirrored, scaled or turned parent.
        AssertNear(new Vector3(1, 4, 0), parent.Transform.TransformPoint(go.Transform.LocalPosition));
        Assert.Equal(1, go.Transform.GetSiblingIndex()); // added last
        go.Transform.SetAsFirstSibling();
        Assert.Same(go.Transform, parent.Transform.GetChild(0));

        go.Transform.SetParent(null, true);
        AssertNear(new Vector3(1, 4, 0), go.Transform.LocalPosition);
        // Set exactly again, because the way through the parent may have left rounding errors and
        // the check two lines on allows none.
        go.Transform.LocalPosition = new Vector3(1, 4, 0);
        go.Transform.SetParent(parent.Transform, false);
        Assert.Equal(new Vector3(1, 4, 0), go.Transform.LocalPosition);
        AssertNear(parent.Transform.TransformPoint(new Vector3(1, 4, 0)), go.Transform.Position);
    }

    [Theory]
    [InlineData(3.6f, 0f, 0f)]
    [InlineData(5f, 12f, -3f)]
    public void Camera_maps_screen_and_world_both_ways(float size, float x, float y)
    {
        using var host = Hosts.WithEmptyScene();
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.OrthographicSize = size;
        cam.Transform.Position = new Vector3(x, y, -10);
        // the screen centre is the camera's position; the top edge is size units above it
        AssertNear(new Vector3(x, y, -10), cam.ScreenToWorldPoint(new Vector3(640, 360, 0)));
        // Screen y grows upwards on a 1280 × 720 screen, so 720 is the top edge. Half the width is
        // size × 16 / 9, for example 6.4 units at size 3.6.
        AssertNear(new Vector3(x, y + size, -10), cam.ScreenToWorldPoint(new Vector3(640, 720, 0)));
        AssertNear(new Vector3(x - size * 16f / 9f, y, -10), cam.ScreenToWorldPoint(new Vector3(0, 360, 0)));
        var world = new Vector3(x + 1.25f, y - 0.5f, 0);
        var screen = cam.WorldToScreenPoint(world);
        // Screen z is the distance in front of the camera, from −10 to 0. The way back needs it to
        // return to z = 0; the points above pass 0 and so land in the camera's own plane.
        Assert.Equal(10f, screen.Z, 4);
        AssertNear(world, cam.ScreenToWorldPoint(screen));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negative stand for the same turn, so the sign of the dot product is
    /// ignored. The limit of 0.9999 lets through about 1.6° of difference.
    /// </summary>
    private static void AssertNear(Quaternion expected, Quaternion actual)
        => Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"expected {expected}, got {actual}");
}
