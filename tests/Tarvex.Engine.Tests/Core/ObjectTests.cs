/*
 * Checks the object model: destruction and null equality, transforms, lookups, copying, templates
 * and scene changes. Tests that need objects build a small hierarchy in an empty host of their
 * own, and those about deferred work look both before and after stepping frames, since destruction
 * and scene loads take effect at the end of a frame. The copy tests use nested behaviours whose
 * fields cover references inside and outside the copied hierarchy, containers, a private field and
 * a delegate bound to its owner.
 */
using System.Numerics;
using Tarvex.Engine.Storage;

namespace Tarvex.Engine.Tests.Core;

public class ObjectTests
{
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void Components_in_children_can_be_added_to_a_given_list_which_is_not_cleared(bool includeInactive, int found)
    {
        using var host = Hosts.WithEmptyScene();
        var root = new GameObject("root");
        root.AddComponent<Probe>();
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform, false);
        child.AddComponent<Probe>();
        child.SetActive(false);
        // The null entry plays the part of earlier content: it must survive, making the count 3
        // with inactive children and 2 without.
        var list = new List<Probe> { null! };

        root.GetComponentsInChildren(includeInactive, list);

        Assert.Equal(1 + found, list.Count);
        Assert.Equal(root.GetComponentsInChildren<Probe>(includeInactive), list.Skip(1));
    }

    [Fact]
    public void Destroyed_object_equals_null_only_after_the_end_of_the_frame()
    {
        using var host = Hosts.WithEmptyScene();
        var go = new GameObject("a");
        var probe = go.AddComponent<Probe>();
        EngineObject.Destroy(go);
        // The C# reference itself never changes; the engine's equality operator starts to report
        // null once the frame has ended, for the object and its component alike.
        Assert.True(go != null);
        Assert.True(go.IsAlive());
        host.Step();
        Assert.True(go == null);
        Assert.True(probe == null);
        Assert.False((bool)go);
        Assert.False(go!.IsAlive());
    }

    [Fact]
    public void Delayed_destroy_waits_scaled_game_time()
    {
        using var host = Hosts.WithEmptyScene();
        var go = new GameObject("a");
        EngineObject.Destroy(go, 0.5f);
        // Each step is 1/30 s, so 14 steps reach about 0.467 s, short of 0.5. The 100 steps at
        // time scale 0 add nothing, and one more at scale 1 reaches 15/30 = 0.5 s.
        host.Step(14);
        Assert.True(go != null);
        Time.TimeScale = 0;
        host.Step(100);
        Assert.True(go != null);
        Time.TimeScale = 1;
        host.Step(1);
        Assert.True(go == null);
    }

    [Fact]
    public void Child_lookup_by_path_and_mirroring_by_negative_scale()
    {
        using var host = Hosts.WithEmptyScene();
        var root = new GameObject("root");
        var cam = new GameObject("Camera");
        cam.Transform.SetParent(root.Transform);
        var panel = new GameObject("Panel_Dialog");
        panel.Transform.SetParent(cam.Transform, false);
        panel.Transform.LocalPosition = new Vector3(2, 1, 0);

        Assert.Same(panel.Transform, root.Transform.Find("Camera/Panel_Dialog"));
        Assert.Null(root.Transform.Find("Camera/Nope"));

        // The root's x scale of -1 turns local 2 into world -2. Setting world -5 undoes the same
        // scale, giving local 5.
        root.Transform.LocalScale = new Vector3(-1, 1, 1);
        Assert.Equal(new Vector3(-2, 1, 0), panel.Transform.Position);
        panel.Transform.Position = new Vector3(-5, 0, 0);
        Assert.Equal(new Vector3(5, 0, 0), panel.Transform.LocalPosition);
    }

    [Fact]
    public void World_rotation_composes_parent_then_child()
    {
        using var host = Hosts.WithEmptyScene();
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        // The parent's 90 degrees about Z carry the child's (1, 0, 0) to (0, 1, 0), and 90 + 45
        // gives the world angle 135.
        parent.Transform.LocalRotation = MathEx.Euler(0, 0, 90);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        child.Transform.LocalRotation = MathEx.Euler(0, 0, 45);
        var p = child.Transform.Position;
        Assert.Equal(0, p.X, 4);
        Assert.Equal(1, p.Y, 4);
        Assert.Equal(135, child.Transform.EulerAngles.Z, 3);
        // Setting a world rotation solves for the local one: 10 - 90 = -80, reported as 280.
        child.Transform.Rotation = MathEx.Euler(0, 0, 10);
        Assert.Equal(280, child.Transform.LocalEulerAngles.Z, 3);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(0, 90, 0)]
    [InlineData(0, 0, 200)]
    [InlineData(45, 0, 0)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var e = MathEx.ToEuler(MathEx.Euler(x, y, z));
        var back = MathEx.Euler(e);
        var q = MathEx.Euler(x, y, z);
        // Compares rotations, not angles, because different Euler triples can mean one rotation.
        // The absolute value is needed since q and -q are the same rotation: 200 and -160 degrees
        // about Z give opposite signs. The limit of 0.9999 allows an error of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f, $"{e}");
    }

    [Fact]
    public void Instantiate_copies_hierarchy_fields_and_redirects_inner_references()
    {
        using var host = Hosts.WithEmptyScene();
        var template = new GameObject("tpl", false);
        var child = new GameObject("child");
        child.Transform.SetParent(template.Transform);
        child.Transform.LocalPosition = new Vector3(3, 0, 0);
        var holder = template.AddComponent<Holder>();
        holder.Target = child.Transform;
        holder.Numbers.Add(7);
        // This private field is expected to stay behind: the copy keeps its initial 0.
        holder.SetPrivate(5);
        holder.Outside = template.Transform; // inside too: the root
        var keep = new GameObject("elsewhere");
        holder.Other = keep;

        var copy = EngineObject.Instantiate(template);
        var h = copy.GetComponent<Holder>()!;
        Assert.False(copy.ActiveSelf);
        Assert.NotSame(holder, h);
        // References into the template now point to the same place in the copy, while the one to
        // an outside object is unchanged.
        Assert.Same(copy.Transform.Find("child"), h.Target);
        Assert.Same(copy.Transform, h.Outside);
        Assert.Same(keep, h.Other);
        Assert.Equal([7], h.Numbers);
        Assert.NotSame(holder.Numbers, h.Numbers);
        Assert.Equal(0, h.Private);
        Assert.Equal(new Vector3(3, 0, 0), copy.Transform.Find("child")!.LocalPosition);

        // an inactive copy wakes when first shown
        Assert.False(h.Woke);
        copy.SetActive(true);
        Assert.True(h.Woke);
        // Holds only if the copy's delegate is bound to the copy. Had the field been taken over as
        // it was, the target would be the original holder.
        Assert.Same(h, h.SelfCallbackTarget());
    }

    public class Holder : Behaviour
    {
        public Transform? Target;
        public Transform? Outside;
        public GameObject? Other;
        public List<int> Numbers = new();
        public bool Woke;
        public Action? Callback;
        public int Private => _private;
        private int _private = 0;

        public Holder() => Callback = OnCallback;
        protected internal override void Awake() => Woke = true;
        public void SetPrivate(int v) => _private = v;
        private void OnCallback() { }
        public object? SelfCallbackTarget() => Callback?.Target;
    }

    [Fact]
    public void Templates_are_never_updated_or_found()
    {
        using var host = Hosts.WithEmptyScene();
        var journal = new List<string>();
        host.Runtime.Resources.RegisterTemplate("Prefab/Thing", () =>
        {
            var go = new GameObject("Thing");
            var p = go.AddComponent<Probe>();
            // The test never gives the copy a sink, so entries in the journal show that this
            // delegate was carried over, and a single set of calls shows that the template itself
            // stayed silent.
            p.Sink = journal.Add;
            return go;
        });
        // Despite its name, this is the copy made from the template; the template is the argument.
        var tpl = EngineObject.Instantiate(Resources.Load<GameObject>("Prefab/Thing")!);
        Assert.Same(tpl.GetComponent<Probe>(), EngineObject.FindObjectOfType<Probe>());
        host.Step();
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.FixedUpdate", "p.Update", "p.LateUpdate"], journal);
        Assert.Null(Resources.Load<GameObject>("Prefab/Missing"));
    }

    [Fact]
    public void FindObjectOfType_skips_inactive_and_destroyed()
    {
        using var host = Hosts.WithEmptyScene();
        var a = new GameObject("a", false).AddComponent<Probe>();
        var b = new GameObject("b").AddComponent<Probe>();
        var c = new GameObject("c").AddComponent<Probe>();
        Assert.Same(b, EngineObject.FindObjectOfType<Probe>());
        EngineObject.Destroy(b.GameObject);
        host.Step();
        Assert.Same(c, EngineObject.FindObjectOfType<Probe>());
        Assert.NotNull(a);
    }

    private sealed class Rare : Behaviour { }

    private sealed class RareKind : Probe { }

    [Fact]
    public void FindObjectOfType_sees_a_kind_as_soon_as_one_is_added_copied_or_a_sub_kind_and_none_once_all_are_gone()
    {
        using var host = Hosts.WithEmptyScene();
        Assert.Null(EngineObject.FindObjectOfType<Rare>());
        var added = new GameObject("added").AddComponent<Rare>();
        Assert.Same(added, EngineObject.FindObjectOfType<Rare>());
        var copy = EngineObject.Instantiate(added.GameObject).GetComponent<Rare>();
        // Removes the component alone and leaves its game object, whereas the copy below goes with
        // its whole object.
        EngineObject.Destroy(added);
        host.Step();
        Assert.Same(copy, EngineObject.FindObjectOfType<Rare>());
        EngineObject.Destroy(copy!.GameObject);
        host.Step();
        Assert.Null(EngineObject.FindObjectOfType<Rare>());
        Assert.Empty(EngineObject.FindObjectsOfType<Rare>());
        // An empty answer comes before the subclass is added, so the next lookup shows that it
        // does not stick and that a base type finds derived ones.
        Assert.Null(EngineObject.FindObjectOfType<Probe>());
        var sub = new GameObject("sub").AddComponent<RareKind>();
        Assert.Same(sub, EngineObject.FindObjectOfType<Probe>());
    }

    [Fact]
    public void DontDestroyOnLoad_survives_a_scene_change()
    {
        using var host = Hosts.WithEmptyScene();
        host.Runtime.Scenes.Register("Next", () => new GameObject("fresh"));
        var keep = new GameObject("keep");
        var child = new GameObject("child");
        child.Transform.SetParent(keep.Transform);
        EngineObject.DontDestroyOnLoad(child); // the root goes with it
        var drop = new GameObject("drop");
        // Only requests the change; the swap happens as the frame ends, when drop goes and the
        // kept root stays with its child.
        SceneManager.LoadScene("Next");
        Assert.True(drop != null); // not before the end of the frame
        host.Step();
        Assert.True(drop == null);
        Assert.True(keep != null && child != null);
        Assert.Equal("Next", SceneManager.GetActiveScene().Name);
        Assert.NotNull(GameObject.Find("fresh"));
        Assert.NotNull(GameObject.Find("keep/child"));
    }

    public class Containers : Behaviour
    {
        public List<Transform> Nodes = new();
        /// <summary>
        /// The case-insensitive comparer matters: the test looks the copy's entry up as CHILD
        /// although it was stored as child.
        /// </summary>
        public Dictionary<string, GameObject> ByName = new(StringComparer.OrdinalIgnoreCase);
        public Transform[] NodeArray = [];
        public float[] Weights = [];
        public List<Vector3> Points = new();
    }

    [Fact]
    public void A_copy_gets_its_own_lists_dictionaries_and_arrays_pointing_into_its_own_hierarchy()
    {
        using var host = Hosts.WithEmptyScene();
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform, false);
        var outside = new GameObject("outside");
        var c = root.AddComponent<Containers>();
        c.Nodes.AddRange([child.Transform, outside.Transform]);
        c.ByName["child"] = child;
        c.NodeArray = [child.Transform, outside.Transform];
        c.Weights = [0.5f, 2f];
        c.Points.Add(new Vector3(1f, 2f, 3f));

        // Given a component, Instantiate copies its whole game object and returns the matching
        // component, hence the child can be found below it.
        var copy = EngineObject.Instantiate(c);
        var copyChild = copy.Transform.Find("child")!;

        Assert.NotSame(c.Nodes, copy.Nodes);
        // Entry by entry, the inner node is redirected to the copy's child and the outer one kept.
        Assert.Equal([copyChild, outside.Transform], copy.Nodes);
        Assert.Same(copyChild.GameObject, copy.ByName["CHILD"]);
        Assert.Equal([copyChild, outside.Transform], copy.NodeArray);
        Assert.NotSame(c.Weights, copy.Weights);
        Assert.Equal([0.5f, 2f], copy.Weights);
        Assert.Equal([new Vector3(1f, 2f, 3f)], copy.Points);
        Assert.NotSame(c.Points, copy.Points);
    }
}
