/*
 * Holds an immutable RGBA colour as four floats, converts it to and from bytes and hex text, and
 * blends colours. The operators do not clamp, so a sum or product may leave the 0 to 1 range;
 * ToByte brings it back when the colour is read as bytes or hex.
 */
namespace Tarvex.Engine;

/// <summary>An RGBA colour with components from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Cyan = new(0, 1, 1);
    public static readonly Color Magenta = new(1, 0, 1);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);
    /// <summary>
    /// Must stay below Gray: static fields are initialised in textual order, and above it this
    /// would copy a still zeroed colour.
    /// </summary>
    public static readonly Color Grey = Gray;
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>A colour from 0-255 components.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "RRGGBB" or "RRGGBBAA" (with or without '#'); false when it is not such a text.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        if (hex.Length > 0 && hex[0] == '#') hex = hex[1..];
        if (hex.Length != 6 && hex.Length != 8) return false;
        Span<byte> b = stackalloc byte[4];
        // Six digits fill only the first three bytes, so alpha stays opaque: "#FF8000" gives 255,
        // 128, 0, 255.
        b[3] = 255;
        for (int i = 0; i < hex.Length / 2; i++)
        {
            if (!byte.TryParse(hex.Slice(i * 2, 2), System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out b[i]))
                return false;
        }
        color = FromBytes(b[0], b[1], b[2], b[3]);
        return true;
    }

    public byte R8 => ToByte(R);
    public byte G8 => ToByte(G);
    public byte B8 => ToByte(B);
    public byte A8 => ToByte(A);

    /// <summary>
    /// Clamps before the cast, as a byte would wrap 256 to 0. A component of 2 gives 510, then 255;
    /// 0.5 gives 127.5, rounded to 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public Color WithAlpha(float alpha) => new(R, G, B, alpha);

    public static Color Lerp(Color x, Color y, float t)
    {
        t = MathEx.Clamp01(t);
        return new Color(x.R + (y.R - x.R) * t, x.G + (y.G - x.G) * t, x.B + (y.B - x.B) * t, x.A + (y.A - x.A) * t);
    }

    public static Color operator *(Color x, Color y) => new(x.R * y.R, x.G * y.G, x.B * y.B, x.A * y.A);
    /// <summary>
    /// Alpha is scaled as well: White * 0.5f is half transparent. WithAlpha can restore it.
    /// </summary>
    public static Color operator *(Color x, float f) => new(x.R * f, x.G * f, x.B * f, x.A * f);
    public static Color operator +(Color x, Color y) => new(x.R + y.R, x.G + y.G, x.B + y.B, x.A + y.A);

    public string ToHex() => $"{R8:X2}{G8:X2}{B8:X2}{A8:X2}";
}
