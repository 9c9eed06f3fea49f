/*
 * Turns text into vectors and colours. Numbers are read with the invariant culture, so a decimal
 * point parses alike on every system locale. The vector reader throws on malformed numbers, while
 * the colour reader falls back to white; colour text goes by its first character either to the
 * name table or to the hex path, where short forms are expanded digit by digit.
 */
using System.Globalization;

namespace Tarvex;

public static partial class Util
{
    /// <summary>"(x, y, z)" as a vector; (0, 0, 0) for a text without the parentheses. Fewer than three numbers fail.</summary>
    public static Vector3 StringToVector3(string text)
    {
        if (string.IsNullOrEmpty(text) || text.Length < 2 || text[0] != '(' || text[^1] != ')') return Vector3.Zero;
        // Spaces around each number are accepted by NumberStyles.Float, and parts after the third
        // are ignored.
        string[] parts = text[1..^1].Trim().Split(',');
        return new Vector3(
            float.Parse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture),
            float.Parse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture),
            float.Parse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Keys match in any letter case. "green" is the half-bright (0, 128, 0); full green is "lime".
    /// </summary>
    private static readonly Dictionary<string, Color> s_namedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = Color.FromBytes(255, 0, 0),
        ["cyan"] = Color.FromBytes(0, 255, 255),
        ["aqua"] = Color.FromBytes(0, 255, 255),
        ["blue"] = Color.FromBytes(0, 0, 255),
        ["darkblue"] = Color.FromBytes(0, 0, 160),
        ["lightblue"] = Color.FromBytes(173, 216, 230),
        ["purple"] = Color.FromBytes(128, 0, 128),
        ["yellow"] = Color.FromBytes(255, 255, 0),
        ["lime"] = Color.FromBytes(0, 255, 0),
        ["fuchsia"] = Color.FromBytes(255, 0, 255),
        ["magenta"] = Color.FromBytes(255, 0, 255),
        ["white"] = Color.FromBytes(255, 255, 255),
        ["silver"] = Color.FromBytes(192, 192, 192),
        ["grey"] = Color.FromBytes(128, 128, 128),
        ["gray"] = Color.FromBytes(128, 128, 128),
        ["black"] = Color.FromBytes(0, 0, 0),
        ["orange"] = Color.FromBytes(255, 165, 0),
        ["brown"] = Color.FromBytes(165, 42, 42),
        ["maroon"] = Color.FromBytes(128, 0, 0),
        ["green"] = Color.FromBytes(0, 128, 0),
        ["olive"] = Color.FromBytes(128, 128, 0),
        ["navy"] = Color.FromBytes(0, 0, 128),
        ["teal"] = Color.FromBytes(0, 128, 128),
    };

    /// <summary>An HTML colour ("#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a colour name); opaque white otherwise.</summary>
    public static Color StringToColor(string text)
    {
        if (string.IsNullOrEmpty(text)) return Color.White;
        if (text[0] != '#') return s_namedColors.TryGetValue(text, out var named) ? named : Color.White;
        var hex = text.AsSpan(1);
        if (hex.Length is 3 or 4)
        {
            Span<byte> b = stackalloc byte[4];
            // Alpha starts opaque, and only a fourth digit overwrites it.
            b[3] = 255;
            for (int i = 0; i < hex.Length; i++)
            {
                int v = HexDigit(hex[i]);
                if (v < 0) return Color.White;
                // Times 17 doubles the digit: F is 15 * 17 = 255, 8 is 136 (0x88), so "#0F8" gives
                // (0, 255, 136).
                b[i] = (byte)(v * 17);
            }
            return Color.FromBytes(b[0], b[1], b[2], b[3]);
        }
        // Every other length lands here, with the '#' already cut off.
        return Color.TryParseHex(hex, out var c) ? c : Color.White;
    }

    /// <summary>
    /// Returns -1 for a character that is no hex digit, which the caller must test before the cast
    /// to byte.
    /// </summary>
    private static int HexDigit(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };
}
