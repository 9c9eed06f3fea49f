using System.Reflection;

namespace Tarvex.Engine;

/// <summary>Calls parameterless methods by name (invokes, state-machine callbacks), with the lookups cached.</summary>
public static class MethodCache
{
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
            Debug.LogException(e.InnerException ?? e);
        }
        return true;
    }

    public static bool Has(Type type, string methodName) => Find(type, methodName) is not null;

    /// <summary>A call of <paramref name="methodName"/> on <paramref name="target"/> bound once, for callers that call it again and again; null when it has none.</summary>
    public static Action? Bind(object target, string methodName)
    {
        var m = Find(target.GetType(), methodName);
        if (m is null) return null;
        if (m.ReturnType == typeof(void)) return m.CreateDelegate<Action>(target);
        return () => m.Invoke(target, null);
    }

    private static MethodInfo? Find(Type type, string name)
    {
        lock (s_methods)
        {
            if (s_methods.TryGetValue((type, name), out var m)) return m;
            for (var t = type; t is not null && m is null; t = t.BaseType)
                m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            s_methods[(type, name)] = m;
            return m;
        }
    }
}
