/*
 * Checks by reflection that instantiating an object carries over the public settings of the
 * engine's components. For each component type tested, the settings get values that differ from a
 * fresh component's, the object is copied, and copy and original are compared, with references
 * inside the hierarchy expected to point to their counterparts in the copy. A second test reads
 * the field copier's plan and reports fields whose type would leave a copy sharing state with its
 * original.
 */
using System.Collections;
using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;
using Tarvex.Engine.Animation;
using Tarvex.Engine.Audio;
using Tarvex.Engine.Rendering;
using Tarvex.Engine.Ui;

namespace Tarvex.Engine.Tests.Core;

/// <summary>Every setting of every engine component survives Instantiate, found by reflection so a new one is checked too.</summary>
public class InstantiateCopiesEngineStateTests
{
    /// <summary>Public settings a copy does not take from its original, by "Type" or "Type.Member".</summary>
    private static readonly Dictionary<string, string> s_notCopied = new()
    {
        [nameof(UIEventListener)] = "its handlers and their data are wired by code for each object",
        [$"{nameof(AudioSource)}.{nameof(AudioSource.Time)}"] = "the play position belongs to the voice; a copy starts from the beginning",
        [$"{nameof(UIButton)}.{nameof(UIButton.DefaultColor)}"] = "read from the target's colour when the button first runs",
        [$"{nameof(UIScrollView)}.{nameof(UIScrollView.CurrentMomentum)}"] = "the drag in progress",
        [$"{nameof(UISpringPanel)}.{nameof(UISpringPanel.OnFinished)}"] = "a handler wired by code for each spring",
        ["UIValueTweener.Value"] = "a view on the target component's value, which is copied with that component",
    };

    /// <summary>Class types an engine component holds as shared data: copies point at the same one.</summary>
    private static readonly HashSet<Type> s_sharedAssets = [typeof(AnimationClip), typeof(AudioClip), typeof(SpriteDef)];

    /// <summary>
    /// A bare type name in the exceptions drops the whole component here; a "Type.Member" key drops
    /// one member later, in SettableMembers.
    /// </summary>
    public static TheoryData<string> EngineComponentTypes()
    {
        var data = new TheoryData<string>();
        foreach (var t in ConcreteComponentTypes().Where(t => !s_notCopied.ContainsKey(t.Name))) data.Add(t.FullName!);
        return data;
    }

    [Theory]
    [MemberData(nameof(EngineComponentTypes))]
    public void An_instantiated_copy_keeps_every_public_setting_of_the_component(string typeName)
    {
        using var host = Hosts.WithEmptyScene();
        var type = typeof(Component).Assembly.GetType(typeName)!;
        // Supplies the defaults to compare with. This object and the root are created inactive so
        // that Awake, which could change settings, does not run.
        var fresh = Attach(new GameObject("fresh", false), type);
        var root = new GameObject("root", false);
        var other = new GameObject("other");
        // Placed under the root, so a setting that refers to it must come out of the copy pointing
        // at the copied child.
        other.Transform.SetParent(root.Transform, false);
        var original = Attach(root, type);
        var members = SettableMembers(type).ToList();

        // All values go in before the copy is made, because building one may add a component to
        // the child, and the copy needs that component too.
        foreach (var m in members) m.Set(original, ValueOtherThan(m.Type, m.Get(fresh), other));

        var copy = EngineObject.Instantiate(root);
        var copied = type == typeof(Transform) ? copy.Transform : copy.GetComponent(type)!;
        var faults = new List<string>();
        foreach (var m in members)
        {
            // Read back from the original, not taken from what was assigned, since a setter may
            // adjust its value. If 7 is stored as 5, the copy must hold 5.
            var set = m.Get(original);
            // A setting still at its default proves nothing, because the copy would match even if
            // nothing had been copied. That counts as a fault, for instance when a setter ignores
            // the value or a later one resets it.
            if (Matches(set, m.Get(fresh), _ => null)) faults.Add($"{m.Name}: the test could not give it a value of its own ({Show(set)})");
            var got = m.Get(copied);
            // References are mapped into the copy before they are compared. Lists with equal
            // contents pass even if they are one instance, so the next branch checks identity too.
            if (!Matches(got, set, o => Counterpart(o, root, copy))) faults.Add($"{m.Name}: copy {Show(got)}, original {Show(set)}");
            else if (set is IList && ReferenceEquals(got, set)) faults.Add($"{m.Name}: the copy shares the original's list");
        }
        Assert.True(faults.Count == 0, $"{type.Name}:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void Engine_fields_copied_by_reference_hold_only_shared_assets()
    {
        // anything else would be shared by the original and its copy: mark it [NonSerializedCopy]
        // when it is running state, or add its type to the shared assets when copies may share it
        var shared = new List<string>();
        // Fields are named by their declaring type, so one inherited by several components gives
        // the same line each time; Distinct reduces these to one.
        foreach (var t in ConcreteComponentTypes())
            foreach (var f in FieldCopier.PlanOf(t))
                if (!CopiedOnItsOwn(f.FieldType)) shared.Add($"{f.DeclaringType!.Name}.{f.Name} ({f.FieldType.Name})");
        Assert.Empty(shared.Distinct());
    }

    /// <summary>
    /// Tells whether a field of this type can be copied without sharing anything but the listed
    /// assets. Containers and structs are judged by their parts: a nullable Vector3 becomes
    /// Vector3, whose three floats pass, and a dictionary from string to float array passes through
    /// string and float. A HashSet of int reaches the end and fails.
    /// </summary>
    private static bool CopiedOnItsOwn(Type t)
    {
        if (Nullable.GetUnderlyingType(t) is { } inner) t = inner;
        if (t.IsPrimitive || t.IsEnum || t == typeof(string) || s_sharedAssets.Contains(t)) return true;
        if (typeof(EngineObject).IsAssignableFrom(t) || typeof(Delegate).IsAssignableFrom(t)) return true;
        if (t.IsArray) return CopiedOnItsOwn(t.GetElementType()!);
        if (t.IsGenericType && (t.GetGenericTypeDefinition() == typeof(List<>) || t.GetGenericTypeDefinition() == typeof(Dictionary<,>)))
            return t.GetGenericArguments().All(CopiedOnItsOwn);
        if (t.IsValueType)
            return t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).All(f => f.FieldType == t || CopiedOnItsOwn(f.FieldType));
        return false;
    }

    /// <summary>
    /// Ordinal order keeps the test cases, and the concrete type ComponentOn picks for an abstract
    /// one, the same from run to run. Open generic types are left out because they cannot be
    /// instantiated.
    /// </summary>
    private static IEnumerable<Type> ConcreteComponentTypes()
        => typeof(Component).Assembly.GetTypes()
            .Where(t => typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && !t.ContainsGenericParameters)
            .OrderBy(t => t.FullName, StringComparer.Ordinal);

    private static Component Attach(GameObject go, Type type) => type == typeof(Transform) ? go.Transform : go.AddComponent(type);

    private sealed record Member(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set);

    /// <summary>Public fields and properties with a public setter, below the object system's own bases.</summary>
    private static IEnumerable<Member> SettableMembers(Type type)
    {
        const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;
        bool Own(MemberInfo m) => m.DeclaringType != typeof(EngineObject) && m.DeclaringType != typeof(Component)
            && !s_notCopied.ContainsKey($"{Plain(m.DeclaringType!)}.{m.Name}");
        foreach (var f in type.GetFields(Public).Where(f => !f.IsInitOnly && Own(f)))
            yield return new Member($"{Plain(f.DeclaringType!)}.{f.Name}", f.FieldType, f.GetValue, f.SetValue);
        foreach (var p in type.GetProperties(Public).Where(p => p.CanRead && p.GetSetMethod() is not null && p.GetIndexParameters().Length == 0 && Own(p)))
        {
            // a transform's parent is its place in the tree, which Instantiate is given, not copied
            if (type == typeof(Transform) && p.Name == nameof(Transform.Parent)) continue;
            yield return new Member($"{Plain(p.DeclaringType!)}.{p.Name}", p.PropertyType, p.GetValue, p.SetValue);
        }
    }

    /// <summary>
    /// Cuts the arity mark from a generic type's name, so UIValueTweener`1 becomes UIValueTweener
    /// and matches its key in the exceptions.
    /// </summary>
    private static string Plain(Type t) => t.IsGenericType ? t.Name[..t.Name.IndexOf('`')] : t.Name;

    /// <summary>A value of <paramref name="type"/> unequal to <paramref name="current"/>; engine objects are made on <paramref name="other"/>.</summary>
    private static object? ValueOtherThan(Type type, object? current, GameObject other)
    {
        // Takes the first candidate unless the setting already holds it: with 7 and 8, a current 0
        // gives 7 and a current 7 gives 8.
        object Pick(object a, object b) => Equals(a, current) ? b : a;
        if (Nullable.GetUnderlyingType(type) is { } inner) type = inner;
        if (type == typeof(bool)) return !(bool)current!;
        if (type == typeof(int)) return Pick(7, 8);
        if (type == typeof(long)) return Pick(7L, 8L);
        if (type == typeof(float)) return Pick(0.25f, 0.75f);
        if (type == typeof(double)) return Pick(0.25, 0.75);
        if (type == typeof(string)) return Pick("copied", "copied again");
        if (type.IsEnum) return Enum.GetValues(type).Cast<object>().First(v => !Equals(v, current));
        if (type == typeof(Color)) return Pick(new Color(0.2f, 0.4f, 0.6f, 0.8f), new Color(0.8f, 0.6f, 0.4f, 0.2f));
        if (type == typeof(Vector2)) return Pick(new Vector2(3, 5), new Vector2(5, 3));
        if (type == typeof(Vector3)) return Pick(new Vector3(3, 5, 7), new Vector3(7, 5, 3));
        if (type == typeof(Vector4)) return Pick(new Vector4(3, 5, 7, 9), new Vector4(9, 7, 5, 3));
        if (type == typeof(Quaternion)) return Pick(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f));
        if (type == typeof((float, float, float, float))) return Pick((0.1f, 0.2f, 0.3f, 0.4f), (0.4f, 0.3f, 0.2f, 0.1f));
        if (type == typeof(AnimationClip)) return new AnimationClip("copied", 1f);
        if (type == typeof(AudioClip)) return AudioClip.Create("copied", new float[4410], 1, 44100);
        if (type == typeof(SpriteDef)) return new SpriteDef("Copied", "copied", 4, 4, _ => { });
        if (type == typeof(GameObject)) return other;
        if (typeof(Component).IsAssignableFrom(type)) return ComponentOn(other, type);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            // One element is enough to differ from an empty default list. It is built with no
            // current value, so a list of int becomes [7].
            var list = (IList)Activator.CreateInstance(type)!;
            list.Add(ValueOtherThan(type.GetGenericArguments()[0], null, other));
            return list;
        }
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            // Compiles a delegate with the wanted signature whose body just returns the default of
            // the return type, so handler types need no case of their own.
            var invoke = type.GetMethod("Invoke")!;
            var args = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
            return Expression.Lambda(type, Expression.Default(invoke.ReturnType), args).Compile();
        }
        throw new InvalidOperationException($"No test value for {type}: add one here.");
    }

    private static Component ComponentOn(GameObject go, Type type)
    {
        if (type.IsAssignableFrom(typeof(Transform))) return go.Transform;
        var concrete = type.IsAbstract ? ConcreteComponentTypes().First(type.IsAssignableFrom) : type;
        return go.GetComponent(concrete) ?? go.AddComponent(concrete);
    }

    /// <summary>The object in the copy standing where <paramref name="o"/> stands in the original, or null outside it.</summary>
    private static object? Counterpart(EngineObject o, GameObject root, GameObject copy)
    {
        var go = o as GameObject ?? ((Component)o).GameObject;
        var path = new Stack<string>();
        // Climbs from the object to the root, pushing names. The stack gives them back topmost
        // first, so a node c under b under the root yields "b/c". Running out of parents means the
        // object lies outside.
        for (var t = go.Transform; t != root.Transform; t = t.Parent)
        {
            if (t == null) return null;
            path.Push(t.GameObject.Name);
        }
        var there = path.Count == 0 ? copy.Transform : copy.Transform.Find(string.Join('/', path))!;
        if (o is GameObject) return there.GameObject;
        // Several components may share one object, so position in the component list identifies
        // the match; this relies on the copy keeping their order.
        var index = Array.IndexOf(go.GetComponents<Component>(), o);
        return there.GameObject.GetComponents<Component>()[index];
    }

    /// <summary>Equal values; an engine object matches the one <paramref name="expected"/> maps it to (itself when that gives null).</summary>
    private static bool Matches(object? actual, object? value, Func<EngineObject, object?> expected)
    {
        switch (value)
        {
            case EngineObject e: return ReferenceEquals(actual, expected(e) ?? e);
            case string: return Equals(actual, value);
            // Arrays also arrive here, as they implement IList. Items are compared by this same
            // method, so engine objects within a list are mapped too.
            case IList list:
                if (actual is not IList got || got.Count != list.Count) return false;
                for (int i = 0; i < list.Count; i++)
                    if (!Matches(got[i], list[i], expected)) return false;
                return true;
            default: return Equals(actual, value);
        }
    }

    private static string Show(object? v) => v switch
    {
        null => "null",
        IList l when v is not string => $"[{string.Join(", ", l.Cast<object?>().Select(Show))}]",
        _ => v.ToString()!,
    };
}
