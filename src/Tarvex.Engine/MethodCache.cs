using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tarvex.Engine;

/// <summary>Calls parameterless methods by name (invokes, state-machine callbacks), with the lookups cached.</summary>
public static class MethodCache
{
    // Read on every state change of every character: lock-free, and a compiled call rather than Invoke.
    private static readonly ConcurrentDictionary<(Type, string), Action<object>?> s_methods = new();

    /// <summary>Calls <paramref name="methodName"/> on <paramref name="target"/>; false (and a log line) when it has none.</summary>
    public static bool Call(object target, string methodName)
    {
        var call = Find(target.GetType(), methodName);
        if (call is null)
        {
            Debug.LogWarning($"{target.GetType().Name} has no method '{methodName}'.");
            return false;
        }
        try
        {
            call(target);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
        return true;
    }

    public static bool Has(Type type, string methodName) => Find(type, methodName) is not null;

    /// <summary>
    /// The call of <paramref name="methodName"/> on any instance of <paramref name="type"/>, found once per type
    /// and shared by all its instances; null when it has none.
    /// </summary>
    public static Action<object>? Open(Type type, string methodName) => Find(type, methodName);

    private static Action<object>? Find(Type type, string name)
        => s_methods.TryGetValue((type, name), out var call) ? call : s_methods.GetOrAdd((type, name), static key => Compile(key.Item1, key.Item2));

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "The program keeps the engine's and the game's assemblies whole, with every method.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The program keeps the engine's and the game's assemblies whole, with every method.")]
    private static MethodInfo? MethodOf(Type type, string name)
    {
        MethodInfo? m = null;
        for (var t = type; t is not null && m is null; t = t.BaseType)
            m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
        return m;
    }

    // an open delegate per type: as fast as a direct call, without compiling expressions; ahead-of-time
    // compiled, an instance with no code (a method returning a value type) is called through Invoke
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "A missing instance falls back to Invoke.")]
    [UnconditionalSuppressMessage("Trimming", "IL2060", Justification = "A missing instance falls back to Invoke.")]
    private static Action<object>? Compile(Type type, string name)
    {
        var m = MethodOf(type, name);
        if (m is null) return null;
        var r = m.ReturnType;
        Action<object> invoke = target => m.Invoke(target, null);
        if (type.IsValueType || r.IsByRef || r.IsPointer || r.IsByRefLike) return invoke;
        try
        {
            var open = m.ReturnType == typeof(void)
                ? typeof(MethodCache).GetMethod(nameof(OpenAction), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(type)
                : typeof(MethodCache).GetMethod(nameof(OpenFunc), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(type, r);
            return (Action<object>)open.Invoke(null, [m])!;
        }
        catch (Exception e) when (!RuntimeFeature.IsDynamicCodeSupported && e is NotSupportedException or InvalidOperationException or ArgumentException or TargetInvocationException)
        {
            return invoke;
        }
    }

    private static Action<object> OpenAction<T>(MethodInfo m) where T : class
    {
        var call = m.CreateDelegate<Action<T>>();
        return target => call((T)target);
    }

    private static Action<object> OpenFunc<T, TResult>(MethodInfo m) where T : class
    {
        var call = m.CreateDelegate<Func<T, TResult>>();
        return target => call((T)target);
    }
}
