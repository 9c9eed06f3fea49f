using System.Collections;
using System.Reflection;

namespace Tarvex.Engine;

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
        return v;
    }
}
