using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Tarvex.Engine;

/// <summary>
/// Copies a component's fields for instantiation. Game types give their public fields and those
/// marked <see cref="SerializeFieldAttribute"/>; engine types give every instance field, as their
/// settings live in private ones, so a field added later is copied without more code. Fields marked
/// <see cref="NonSerializedCopyAttribute"/> keep the value the fresh copy was made with.
/// Ahead-of-time compiled, where no code can be made at run time, the same copy goes field by field
/// through reflection (the program keeps the engine's and the game's assemblies whole for that).
/// </summary>
internal static class FieldCopier
{
    private static readonly Dictionary<Type, FieldInfo[]> s_plans = new();
    private static readonly Dictionary<Type, Action<Component, Component, CloneMap>> s_copiers = new();
    private static readonly Assembly s_engine = typeof(FieldCopier).Assembly;

    public static void Copy(Component src, Component dst, CloneMap map)
    {
        Action<Component, Component, CloneMap>? copy;
        lock (s_copiers)
        {
            if (!s_copiers.TryGetValue(src.GetType(), out copy))
                s_copiers[src.GetType()] = copy = Compile(src.GetType(), PlanOf(src.GetType()));
        }
        copy(src, dst, map);
    }

    // emitted once per type: field by field reflection made an engine-heavy copy twice as slow, and
    // emitting the copy straight needs none of the expression compiler's weight
    private static Action<Component, Component, CloneMap> Compile(Type t, FieldInfo[] plan)
        => RuntimeFeature.IsDynamicCodeSupported ? Emit(t, plan) : Reflective(plan);

    /// <summary>The field-by-field copy through reflection.</summary>
    internal static Action<Component, Component, CloneMap> Reflective(FieldInfo[] plan)
    {
        var remapped = plan.Select(f => !(f.FieldType.IsValueType || f.FieldType.IsPointer || f.FieldType == typeof(string))).ToArray();
        return (src, dst, map) =>
        {
            for (int i = 0; i < plan.Length; i++)
            {
                var v = plan[i].GetValue(src);
                plan[i].SetValue(dst, remapped[i] ? CopyValue(v, map) : v);
            }
        };
    }

    [RequiresDynamicCode("Emits a method.")]
    internal static Action<Component, Component, CloneMap> Emit(Type t, FieldInfo[] plan)
    {
        var method = new DynamicMethod("Copy" + t.Name, null, [typeof(Component), typeof(Component), typeof(CloneMap)], typeof(FieldCopier), skipVisibility: true);
        var il = method.GetILGenerator();
        var s = il.DeclareLocal(t);
        var d = il.DeclareLocal(t);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, t);
        il.Emit(OpCodes.Stloc, s);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, t);
        il.Emit(OpCodes.Stloc, d);
        var copyValue = typeof(FieldCopier).GetMethod(nameof(CopyValue), BindingFlags.NonPublic | BindingFlags.Static)!;
        foreach (var f in plan)
        {
            // readonly fields too: the copy is unverified code, which may write them
            il.Emit(OpCodes.Ldloc, d);
            il.Emit(OpCodes.Ldloc, s);
            il.Emit(OpCodes.Ldfld, f);
            if (!(f.FieldType.IsValueType || f.FieldType.IsPointer || f.FieldType == typeof(string)))
            {
                il.Emit(OpCodes.Ldarg_2);
                il.Emit(OpCodes.Call, copyValue);
                il.Emit(OpCodes.Castclass, f.FieldType);
            }
            il.Emit(OpCodes.Stfld, f);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<Component, Component, CloneMap>>();
    }

    /// <summary>The fields copied for a component type, most derived first.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "The program keeps the engine's and the game's assemblies whole, with every field.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The program keeps the engine's and the game's assemblies whole, with every field.")]
    internal static FieldInfo[] PlanOf(Type t)
    {
        lock (s_plans)
        {
            if (s_plans.TryGetValue(t, out var plan)) return plan;
            var list = new List<FieldInfo>();
            // EngineObject's own fields are the object's identity and life, never copied
            for (var ty = t; ty is not null && ty != typeof(EngineObject); ty = ty.BaseType)
            {
                bool engine = ty.Assembly == s_engine;
                foreach (var f in ty.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsDefined(typeof(NonSerializedCopyAttribute))) continue;
                    if (!engine && (f.IsInitOnly || (!f.IsPublic && !f.IsDefined(typeof(SerializeFieldAttribute))))) continue;
                    list.Add(f);
                }
            }
            plan = list.ToArray();
            s_plans[t] = plan;
            return plan;
        }
    }

    private static object? CopyValue(object? v, CloneMap map)
    {
        switch (v)
        {
            case null: return null;
            case EngineObject e: return map.RemapAny(e);
            case string: return v;
            case Delegate d: return map.RemapDelegateAny(d);
            case Array a when ContainerCopierOf(a.GetType()) is { } copyArray:
                return copyArray(a, map);
            case Array a:
                return CloneArray(a, a.GetType().GetElementType()!.IsValueType, map);
        }
        var type = v.GetType();
        if (!type.IsGenericType) return v;
        var copier = ContainerCopierOf(type);
        return copier is null ? v : copier(v, map);
    }

    private static readonly Dictionary<Type, Func<object, CloneMap, object>?> s_containers = new();

    // Arrays, lists and dictionaries are copied through their own element types: boxing every element and
    // finding the constructor by reflection cost more than the rest of a character's copy.
    private static Func<object, CloneMap, object>? ContainerCopierOf(Type type)
    {
        lock (s_containers)
        {
            if (s_containers.TryGetValue(type, out var copier)) return copier;
            string? typed = null;
            Type[] args = [];
            if (type.IsSZArray)
            {
                var element = type.GetElementType()!;
                if (!element.IsPointer && !element.IsByRef && !element.IsFunctionPointer) (typed, args) = (nameof(CopyArray), [element]);
            }
            else if (type.IsGenericType)
            {
                var generic = type.GetGenericTypeDefinition();
                if (generic == typeof(List<>)) (typed, args) = (nameof(CopyList), type.GetGenericArguments());
                else if (generic == typeof(Dictionary<,>)) (typed, args) = (nameof(CopyDictionary), type.GetGenericArguments());
            }
            if (typed is not null) copier = Typed(typed, args) ?? UntypedCopierOf(type);
            s_containers[type] = copier;
            return copier;
        }
    }

    // Ahead-of-time compiled, an instance over value types may have no code: then the untyped copy serves.
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "A missing instance falls back to the untyped copy.")]
    [UnconditionalSuppressMessage("Trimming", "IL2060", Justification = "A missing instance falls back to the untyped copy.")]
    private static Func<object, CloneMap, object>? Typed(string name, Type[] args)
    {
        var generic = typeof(FieldCopier).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!;
        try
        {
            return generic.MakeGenericMethod(args).CreateDelegate<Func<object, CloneMap, object>>();
        }
        catch (Exception e) when (!RuntimeFeature.IsDynamicCodeSupported && e is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>The typed copies' work through the untyped collection interfaces.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "The lists and dictionaries copied are field types of kept assemblies, made by their own code.")]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Comparer is a public property of Dictionary, which its own code reads.")]
    internal static Func<object, CloneMap, object>? UntypedCopierOf(Type type)
    {
        if (type.IsSZArray)
        {
            bool values = type.GetElementType()!.IsValueType;
            return (v, map) => CloneArray((Array)v, values, map);
        }
        if (!type.IsGenericType) return null;
        var generic = type.GetGenericTypeDefinition();
        var args = type.GetGenericArguments();
        if (generic == typeof(List<>))
        {
            bool values = args[0].IsValueType;
            return (v, map) =>
            {
                var copy = (IList)Activator.CreateInstance(type)!;
                foreach (var item in (IList)v) copy.Add(values ? item : CopyValue(item, map));
                return copy;
            };
        }
        if (generic == typeof(Dictionary<,>))
        {
            bool valueKeys = args[0].IsValueType, valueItems = args[1].IsValueType;
            var comparerOf = type.GetProperty("Comparer")!;
            var fallback = comparerOf.GetValue(Activator.CreateInstance(type));
            return (v, map) =>
            {
                var comparer = comparerOf.GetValue(v);
                var copy = (IDictionary)(Equals(comparer, fallback) ? Activator.CreateInstance(type)! : Activator.CreateInstance(type, comparer)!);
                foreach (DictionaryEntry e in (IDictionary)v)
                    copy.Add(valueKeys ? e.Key : CopyValue(e.Key, map)!, valueItems ? e.Value : CopyValue(e.Value, map));
                return copy;
            };
        }
        return null;
    }

    private static Array CloneArray(Array a, bool values, CloneMap map)
    {
        var copy = (Array)a.Clone();
        if (!values)
            for (int i = 0; i < copy.Length; i++) copy.SetValue(CopyValue(copy.GetValue(i), map), i);
        return copy;
    }

    // a value element holds nothing to remap: it is copied as it is
    private static object CopyArray<T>(object v, CloneMap map)
    {
        var copy = (T[])((T[])v).Clone();
        if (!typeof(T).IsValueType)
            for (int i = 0; i < copy.Length; i++) copy[i] = (T)CopyValue(copy[i], map)!;
        return copy;
    }

    private static object CopyList<T>(object v, CloneMap map)
    {
        var src = (List<T>)v;
        if (typeof(T).IsValueType) return new List<T>(src);
        var copy = new List<T>(src.Count);
        foreach (var item in src) copy.Add((T)CopyValue(item, map)!);
        return copy;
    }

    private static object CopyDictionary<TKey, TValue>(object v, CloneMap map) where TKey : notnull
    {
        var src = (Dictionary<TKey, TValue>)v;
        var copy = new Dictionary<TKey, TValue>(src.Count, src.Comparer);
        foreach (var (key, value) in src)
        {
            var k = typeof(TKey).IsValueType ? key : (TKey)CopyValue(key, map)!;
            var e = typeof(TValue).IsValueType ? value : (TValue)CopyValue(value, map)!;
            copy.Add(k, e);
        }
        return copy;
    }
}
