using System.Globalization;

namespace Tarvex;

/// <summary>Value texts of the saved record: plain invariant notation, whatever the machine's culture.</summary>
internal static class RecordValue
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    // No grouping and no exponent: the record is written in plain notation and read the same way.
    private const NumberStyles IntegerStyle = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign;
    private const NumberStyles DecimalStyle = IntegerStyle | NumberStyles.AllowDecimalPoint;

    public static bool TryInt(string? s, out int value) => int.TryParse(s, IntegerStyle, Inv, out value);
    public static bool TryLong(string? s, out long value) => long.TryParse(s, IntegerStyle, Inv, out value);
    public static bool TryDecimal(string? s, out decimal value) => decimal.TryParse(s, DecimalStyle, Inv, out value);

    public static bool TryFloat(string? s, out float value)
        => float.TryParse(s, DecimalStyle | NumberStyles.AllowExponent, Inv, out value) && float.IsFinite(value);

    public static bool TryBool(string? s, out bool value) => bool.TryParse(s, out value);

    public static string Text(int v) => v.ToString(Inv);
    public static string Text(long v) => v.ToString(Inv);
    public static string Text(decimal v) => v.ToString(Inv);
    public static string Text(bool v) => v ? "True" : "False";

    public static string Text(float v)
    {
        string s = v.ToString(Inv);
        // The shortest form switches to an exponent for tiny values; the record wants plain digits.
        if (float.IsFinite(v) && MathF.Abs(v) < 1e28f && s.Contains('E', StringComparison.Ordinal)) s = ((decimal)v).ToString(Inv);
        return s;
    }
}
