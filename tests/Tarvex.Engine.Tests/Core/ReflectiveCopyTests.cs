/*
 * Fills one component with distinct values and passes it through both copiers that FieldCopier
 * makes from the same field plan, then holds the two results to the same expectations. A CloneMap
 * with a single entry separates the two kinds of reference: the mapped object must come out as its
 * copy, the unmapped one as itself. A second test sends single containers through the untyped
 * copier, which works from a runtime Type and returns the new container instead of filling a
 * destination. Both tests open a host with an empty scene before they create any game objects.
 */
using System.Numerics;

namespace Tarvex.Engine.Tests.Core;

/// <summary>
/// The copy that serves where no code can be made at run time (the program compiled ahead of time)
/// gives what the emitted copy gives: values as they are, objects of the copied tree remapped, and
/// containers new, with their comparer.
/// </summary>
public class ReflectiveCopyTests
{
    /// <summary>
    /// The initial values differ from what the test later writes into the source, so a field that a
    /// copier skips shows up as the old value, such as Count 3 instead of 9.
    /// </summary>
    private sealed class Holder : Behaviour
    {
        public int Count = 3;
        public Vector3 Place = new(1, 2, 3);
        public string Label = "a";
        public GameObject? Target;
        public GameObject? Outside;
        public List<GameObject> Targets = [];
        public List<int> Numbers = [];
        public Dictionary<string, GameObject> Named = new(StringComparer.OrdinalIgnoreCase);
        public GameObject[] Slots = [];
        public int[] Steps = [];
        /// <summary>
        /// This pair tests which private fields the plan takes in: the one marked SerializeField is
        /// expected to be copied, the unmarked one to keep the destination's own 7.
        /// </summary>
        [SerializeField] private float _hidden = 1.5f;
        private float _private = 7f;

        public float Hidden => _hidden;
        public float Private => _private;
        /// <summary>
        /// Gives both private fields the same number, so any difference between them in the copy
        /// comes from the plan and not from the source.
        /// </summary>
        public void SetPrivate(float v) => (_hidden, _private) = (v, v);
    }

    [Fact]
    public void The_reflective_copy_and_the_untyped_containers_match_the_emitted_copy()
    {
        using var host = Hosts.WithEmptyScene();
        var inside = new GameObject("inside");
        var insideCopy = new GameObject("inside copy");
        var outside = new GameObject("outside");
        var src = new GameObject("src").AddComponent<Holder>();
        src.Count = 9;
        src.Place = new Vector3(4, 5, 6);
        src.Label = "b";
        src.Target = inside;
        src.Outside = outside;
        src.Targets.AddRange([inside, outside]);
        src.Numbers.AddRange([1, 2]);
        src.Named["Key"] = inside;
        src.Slots = [inside, outside];
        src.Steps = [5, 6];
        src.SetPrivate(2.5f);

        var plan = FieldCopier.PlanOf(typeof(Holder));
        var copies = new List<Holder>();
        foreach (var copy in new[] { FieldCopier.Emit(typeof(Holder), plan), FieldCopier.Reflective(plan) })
        {
            var dst = new GameObject("dst").AddComponent<Holder>();
            // Only inside has an entry in the map. References to outside find none and must stay
            // as they are, in plain fields as well as within lists and arrays.
            copy(src, dst, new CloneMap(new Dictionary<EngineObject, EngineObject> { [inside] = insideCopy }));
            copies.Add(dst);
        }

        foreach (var dst in copies)
        {
            // The source holds 2.5 in both private fields. The copy must show 2.5 for the
            // serialized one and still 7 for the other.
            Assert.Equal((9, new Vector3(4, 5, 6), "b", 2.5f, 7f), (dst.Count, dst.Place, dst.Label, dst.Hidden, dst.Private));
            Assert.Same(insideCopy, dst.Target);
            Assert.Same(outside, dst.Outside);
            Assert.Equal([insideCopy, outside], dst.Targets);
            Assert.NotSame(src.Numbers, dst.Numbers);
            Assert.Equal([1, 2], dst.Numbers);
            // The entry was stored under "Key", so this lookup succeeds only if the new dictionary
            // kept the case-insensitive comparer.
            Assert.Same(insideCopy, dst.Named["KEY"]);
            Assert.Equal([insideCopy, outside], dst.Slots);
            Assert.NotSame(src.Steps, dst.Steps);
            Assert.Equal([5, 6], dst.Steps);
        }
        // The remapping must write to new lists; had a copy shared the source's list, insideCopy
        // would now stand here in place of inside.
        Assert.Equal([inside, outside], src.Targets);
    }

    [Theory]
    [InlineData(typeof(List<GameObject>))]
    [InlineData(typeof(List<int>))]
    [InlineData(typeof(Dictionary<string, GameObject>))]
    [InlineData(typeof(Dictionary<int, float>))]
    [InlineData(typeof(GameObject[]))]
    [InlineData(typeof(Vector2[]))]
    public void An_untyped_container_copy_is_new_and_remapped(Type type)
    {
        using var host = Hosts.WithEmptyScene();
        var inside = new GameObject("inside");
        var insideCopy = new GameObject("inside copy");
        var map = new CloneMap(new Dictionary<EngineObject, EngineObject> { [inside] = insideCopy });
        // The type is known only at run time, so each arm compares it in a when clause. The last
        // arm takes whatever is left: a type added to the inline data without an arm of its own
        // would get a Vector2 array here.
        object src = type switch
        {
            _ when type == typeof(List<GameObject>) => new List<GameObject> { inside },
            _ when type == typeof(List<int>) => new List<int> { 4 },
            _ when type == typeof(Dictionary<string, GameObject>) => new Dictionary<string, GameObject>(StringComparer.OrdinalIgnoreCase) { ["a"] = inside },
            _ when type == typeof(Dictionary<int, float>) => new Dictionary<int, float> { [1] = 2f },
            _ when type == typeof(GameObject[]) => new[] { inside },
            _ => new[] { new Vector2(1, 2) },
        };

        var copy = FieldCopier.UntypedCopierOf(type)!(src, map);

        // IsType wants the exact type, so one of the cases below is bound to match and the switch
        // needs no default.
        Assert.IsType(type, copy);
        Assert.NotSame(src, copy);
        switch (copy)
        {
            case List<GameObject> l: Assert.Same(insideCopy, Assert.Single(l)); break;
            case List<int> l: Assert.Equal(4, Assert.Single(l)); break;
            case Dictionary<string, GameObject> d: Assert.Same(insideCopy, d["A"]); break;
            case Dictionary<int, float> d: Assert.Equal(2f, d[1]); break;
            case GameObject[] a: Assert.Same(insideCopy, Assert.Single(a)); break;
            case Vector2[] a: Assert.Equal(new Vector2(1, 2), Assert.Single(a)); break;
        }
    }
}
