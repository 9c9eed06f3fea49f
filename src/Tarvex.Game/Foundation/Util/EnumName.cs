using System.Runtime.CompilerServices;

namespace Tarvex;

/// <summary>
/// The name of an enumeration value as <see cref="Enum.ToString()"/> gives it, looked up from a table
/// made once per type, so that naming a clip, sprite or sound by its member costs nothing per call.
/// </summary>
public static class EnumName<T> where T : struct, Enum
{
    // Table spans over this many values are not worth keeping; such types name by ToString.
    private const long MaxSpan = 4096;

    private static readonly long s_min;
    private static readonly string?[] s_names = Build(out s_min);

    /// <summary>The member's name; a value no member has is named as ToString names it.</summary>
    public static string Of(T value)
    {
        if (s_names.Length > 0)
        {
            long i = Unsafe.As<T, int>(ref value) - s_min;
            if (i >= 0 && i < s_names.Length && s_names[i] is { } name) return name;
        }
        return value.ToString();
    }

    private static string?[] Build(out long min)
    {
        min = 0;
        // Read as int above: other widths keep ToString.
        if (Unsafe.SizeOf<T>() != sizeof(int)) return [];
        var values = Enum.GetValues<T>();
        if (values.Length == 0) return [];
        long lo = long.MaxValue, hi = long.MinValue;
        foreach (var v in values)
        {
            long n = Convert.ToInt64(v);
            lo = Math.Min(lo, n);
            hi = Math.Max(hi, n);
        }
        if (hi - lo >= MaxSpan) return [];
        var names = new string?[hi - lo + 1];
        foreach (var v in values) names[Convert.ToInt64(v) - lo] = v.ToString();
        min = lo;
        return names;
    }
}
