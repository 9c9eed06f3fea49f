/*
 * Copies a component's fields onto its clone through reflection, and calls parameterless methods
 * by name. FieldCopier.Copy takes the cached field plan of the source's type and sends each value
 * through CopyValue, which has CloneMap swap references into the source hierarchy for their
 * copies. The map must already hold an object when a field pointing at it is copied, since an
 * unmapped reference is kept unchanged. Field plans and method lookups sit in static dictionaries,
 * each used under its own lock.
 */
using System.Collections;
using System.Reflection;

namespace Tarvex.Engine;

/// <summary>Original → copy of every object and component of one instantiation.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<EngineObject, EngineObject> _map;

    internal CloneMap(Dictionary<EngineObject, EngineObject> map) => _map = map;

    internal void Add(EngineObject src, EngineObject dst) => _map[src] = dst;

    /// <summary>The copy of an object inside the copied hierarchy; any other object as it is.</summary>
    public T? Remap<T>(T? obj) where T : EngineObject
        => obj is not null && _map.TryGetValue(obj, out var copy) ? (T)copy : obj;

    internal object? RemapAny(object? obj)
        => obj is EngineObject e && _map.TryGetValue(e, out var copy) ? copy : obj;

    /// <summary>A delegate whose targets inside the copied hierarchy are moved to the copies.</summary>
    public TDelegate? RemapDelegate<TDelegate>(TDelegate? d) where TDelegate : Delegate => (TDelegate?)RemapDelegateAny(d);

    /// <summary>
    /// Takes a multicast delegate apart because each handler has its own target, then joins the
    /// parts in the same order. With handlers on A (mapped to A2) and on an outside object B, the
    /// result calls A2, then B.
    /// </summary>
    internal Delegate? RemapDelegateAny(Delegate? d)
    {
        if (d is null) return null;
        Delegate? result = null;
        foreach (var part in d.GetInvocationList())
        {
            var target = part.Target;
            var mapped = RemapAny(target);
            // A static handler has a null target, which maps to null, so it is kept like one whose
            // target is outside the hierarchy.
            var piece = ReferenceEquals(mapped, target) || mapped is null
                ? part
                : Delegate.CreateDelegate(part.GetType(), mapped, part.Method);
            result = Delegate.Combine(result, piece);
        }
        return result;
    }
}

/// <summary>Copies the game-side fields of a component for instantiation.</summary>
internal static class FieldCopier
{
    private static readonly Dictionary<Type, FieldInfo[]> s_plans = new();
    private static readonly Assembly s_engine = typeof(FieldCopier).Assembly;

    public static void Copy(Component src, Component dst, CloneMap map)
    {
        foreach (var f in PlanOf(src.GetType()))
            f.SetValue(dst, CopyValue(f.GetValue(src), f.FieldType, map));
    }

    private static FieldInfo[] PlanOf(Type t)
    {
        lock (s_plans)
        {
            if (s_plans.TryGetValue(t, out var plan)) return plan;
            var list = new List<FieldInfo>();
            // Climbs from the concrete type and stops at the first engine type, leaving engine
            // fields out. DeclaredOnly at each level also reaches private fields of base types,
            // which one lookup on the derived type would miss.
            for (var ty = t; ty is not null && ty.Assembly != s_engine; ty = ty.BaseType)
            {
                foreach (var f in ty.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsInitOnly || f.IsLiteral) continue;
                    if (f.IsDefined(typeof(NonSerializedCopyAttribute))) continue;
                    if (!f.IsPublic && !f.IsDefined(typeof(SerializeFieldAttribute))) continue;
                    list.Add(f);
                }
            }
            plan = list.ToArray();
            s_plans[t] = plan;
            return plan;
        }
    }

    private static object? CopyValue(object? v, Type declared, CloneMap map)
    {
        switch (v)
        {
            case null: return null;
            case EngineObject e: return map.RemapAny(e);
            case string: return v;
            case Delegate d: return map.RemapDelegateAny(d);
            case Array a:
            {
                var et = a.GetType().GetElementType()!;
                var copy = Array.CreateInstance(et, a.Length);
                for (int i = 0; i < a.Length; i++) copy.SetValue(CopyValue(a.GetValue(i), et, map), i);
                return copy;
            }
        }
        var type = v.GetType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var et = type.GetGenericArguments()[0];
            var src = (IList)v;
            var copy = (IList)Activator.CreateInstance(type, src.Count)!;
            foreach (var item in src) copy.Add(CopyValue(item, et, map));
            return copy;
        }
        // Values of other types go through unchanged: a struct is copied by the assignment, while
        // a class instance or a dictionary ends up shared by source and copy.
        return v;
    }
}

/// <summary>Calls parameterless methods by name (invokes, state-machine callbacks), with the lookups cached.</summary>
public static class MethodCache
{
    /// <summary>
    /// A null value records that the type has no such method, so a miss is not searched again.
    /// </summary>
    private static readonly Dictionary<(Type, string), MethodInfo?> s_methods = new();

    /// <summary>Calls <paramref name="methodName"/> on <paramref name="target"/>; false (and a log line) when it has none.</summary>
    public static bool Call(object target, string methodName)
    {
        var m = Find(target.GetType(), methodName);
        if (m is null)
        {
            Debug.LogWarning($"{target.GetType().Name} has no method '{methodName}'.");
            return false;
        }
        try
        {
            m.Invoke(target, null);
        }
        catch (TargetInvocationException e)
        {
            // Invoke wraps what the method threw, so the inner exception is logged. The result is
            // still true: it tells that the method was found, not that it succeeded.
            Debug.LogException(e.InnerException ?? e);
        }
        return true;
    }

    public static bool Has(Type type, string methodName) => Find(type, methodName) is not null;

    private static MethodInfo? Find(Type type, string name)
    {
        lock (s_methods)
        {
            if (s_methods.TryGetValue((type, name), out var m)) return m;
            // The most derived declaration wins, and going level by level finds private methods of
            // base types too.
            for (var t = type; t is not null && m is null; t = t.BaseType)
                m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            s_methods[(type, name)] = m;
            return m;
        }
    }
}
