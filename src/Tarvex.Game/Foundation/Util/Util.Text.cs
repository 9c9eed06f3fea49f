/*
 * Builds and takes apart the text the game shows: money, countdowns, wrapped paragraphs, character
 * names and joined values. Money, prices and names draw on the STRING table, and some also on the
 * current USER record, so those must be available before the calls; the rest depends on its
 * arguments alone. The word wrap measures words through the markup remover, so colour tags take no
 * width. The money arithmetic here works on long amounts.
 */
using System.Globalization;
using System.Text;

namespace Tarvex;

public static partial class Util
{
    /// <summary>
    /// Shared by the formatters here so that digits, signs and separators do not change with the
    /// system's culture.
    /// </summary>
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>The money text: units of thousands (English) or of ten thousands (Korean), then the currency name.</summary>
    public static string GetBayString(long bay, eLanguageType language, Color unitColor)
    {
        // Other languages get the whole number with comma groups, such as 1,234,567, and unitColor
        // is not used.
        if (language != eLanguageType.ENG && language != eLanguageType.KOR)
            return string.Format(Inv, "{0:N0} {1}", bay, STRING.GET("text_bay", "{0}"));

        // |long.MinValue| does not fit a long.
        ulong m = bay < 0 ? (ulong)(-(bay + 1)) + 1 : (ulong)bay;
        var sb = new StringBuilder();
        // Puts a space before a group only when an earlier one was written, so skipped groups
        // leave no gap.
        void Separator()
        {
            if (sb.Length > 0) sb.Append(' ');
        }

        // Each group is cut out by a remainder and a division, and groups of zero are left out:
        // 1,234,567 gives "1M 234K 567" and 5,000,007 gives "5M 7", before the currency name.
        if (language == eLanguageType.ENG)
        {
            string hex = string.Create(Inv, $"{unitColor.R8:X2}{unitColor.G8:X2}{unitColor.B8:X2}");
            if (m >= 1_000_000_000_000UL) sb.Append(Inv, $"{m / 1_000_000_000_000UL}[{hex}]T[-]");
            if (m % 1_000_000_000_000UL >= 1_000_000_000UL) sb.Append(Inv, $"{m % 1_000_000_000_000UL / 1_000_000_000UL}[{hex}]B[-]");
            if (m % 1_000_000_000UL >= 1_000_000UL)
            {
                Separator();
                sb.Append(Inv, $"{m % 1_000_000_000UL / 1_000_000UL}M");
            }
            if (m % 1_000_000UL >= 1_000UL)
            {
                Separator();
                sb.Append(Inv, $"{m % 1_000_000UL / 1_000UL}K");
            }
            if (m % 1_000UL > 0)
            {
                Separator();
                sb.Append(Inv, $"{m % 1_000UL}");
            }
        }
        else
        {
            // Korean groups hold four digits: 123,456,789 splits into 1, 2345 and 6789, the first
            // two followed by their unit texts.
            if (m >= 1_000_000_000_000UL) sb.Append(Inv, $"{m / 1_000_000_000_000UL}{STRING.GET("text_money_d", "{0}")}");
            if (m % 1_000_000_000_000UL >= 100_000_000UL)
            {
                Separator();
                sb.Append(Inv, $"{m % 1_000_000_000_000UL / 100_000_000UL}{STRING.GET("text_money_c", "{0}")}");
            }
            if (m % 100_000_000UL >= 10_000UL)
            {
                Separator();
                sb.Append(Inv, $"{m % 100_000_000UL / 10_000UL}{STRING.GET("text_money_b", "{0}")}");
            }
            if (m % 10_000UL > 0)
            {
                Separator();
                sb.Append(Inv, $"{m % 10_000UL}");
            }
        }

        string unit = STRING.GET("text_bay", "{0}");
        // No group was written, which happens only for an amount of zero.
        if (sb.Length == 0) return "0 " + unit;
        sb.Append(' ').Append(unit);
        // The groups were built from the magnitude, so the sign goes once in front of the whole
        // text.
        return bay < 0 ? "-" + sb : sb.ToString();
    }

    public static string GetPriceString(eBuyType type, long price)
    {
        // The unit colour has zero components, so the T and B tags come out as [000000].
        if (type == eBuyType.BAY) return GetBayString(price, USER.Record.LanguageType, new Color(0, 0, 0, 0));
        return price.ToString(Inv);
    }

    /// <summary>
    /// Only BAY is compared with the balance, and a balance equal to the price is enough; any other
    /// type returns true.
    /// </summary>
    public static bool ConfirmPrice(eBuyType type, long price) => type != eBuyType.BAY || USER.Record.Bay >= price;

    /// <summary>
    /// The L suffix makes the multiplication 64-bit; an int product would already overflow at 2,148
    /// million.
    /// </summary>
    public static long ConvertMillion(int value) => value * 1_000_000L;

    public static long ConvertBillion(int value) => value * 1_000_000_000L;

    /// <summary>
    /// The product fits a long only for values from -9,223,372 to 9,223,372.
    /// </summary>
    public static long ConvertTrillion(int value) => value * 1_000_000_000_000L;

    /// <summary>Money between <paramref name="a"/> and <paramref name="b"/> at <paramref name="t"/>, in millionths; computed wide so it never overflows.</summary>
    public static long Lerp(long a, long b, decimal t)
    {
        // Far beyond any label's range; keeps the decimal product itself from overflowing.
        t = Math.Clamp(t, -1_000_000_000_000m, 1_000_000_000_000m);
        // The fraction becomes a whole number of millionths, so no floating-point error enters the
        // money: a = 100, b = 200, t = 0.5 gives n = 500,000 and 100 + 500,000 * 100 / 1,000,000 =
        // 150. A t outside 0 to 1 extrapolates, and the last line pins the result to the range of
        // long.
        Int128 n = (Int128)Math.Round(t * 1_000_000m, MidpointRounding.ToEven);
        Int128 v = a + n * ((Int128)b - a) / 1_000_000;
        return v > long.MaxValue ? long.MaxValue : v < long.MinValue ? long.MinValue : (long)v;
    }

    /// <summary>The countdown text: hours, minutes (only while an hour or a minute is left), seconds and hundredths.</summary>
    public static string GetTimeText(float seconds, string defaultText)
    {
        if (seconds <= 0) return defaultText;
        // The cast drops the fraction, which is read from the float again for the hundredths: 75.5
        // gives "01:15:50" and 0.25 gives "00:25".
        int s = (int)seconds;
        var sb = new StringBuilder();
        void Colon()
        {
            if (sb.Length > 0) sb.Append(':');
        }
        if (s >= 3600) sb.Append(Inv, $"{s / 3600:D2}");
        s %= 3600;
        if (s >= 60)
        {
            Colon();
            sb.Append(Inv, $"{s / 60:D2}");
        }
        Colon();
        sb.Append(Inv, $"{s % 60:D2}");
        Colon();
        sb.Append(Inv, $"{(int)((seconds - MathF.Floor(seconds)) * 100):D2}");
        return sb.ToString();
    }

    /// <summary>Splits <paramref name="text"/> into the part that fits the label and the rest.</summary>
    public static List<string> WrapText(IUILabel label, string text, float maxLineWidth, int maxLine)
    {
        ArgumentNullException.ThrowIfNull(label);
        // Runs before FontSize is read, so the wrap measures with the size the label has after
        // this call.
        label.ProcessText();
        return WrapText(label.FontSize, text, maxLineWidth, maxLine);
    }

    /// <summary>
    /// The word wrap behind <see cref="WrapText(IUILabel, string, float, int)"/>: every character counts
    /// one font size wide and every placed word adds 72 / font size for its space.
    /// </summary>
    public static List<string> WrapText(int fontSize, string text, float maxLineWidth, int maxLine)
    {
        // Line breaks are padded with spaces so that each becomes a word of its own; a null text
        // counts as empty.
        string[] words = (text ?? "").Replace("\n", " \n ", StringComparison.Ordinal).Split(' ');
        float step = fontSize == 0 ? 0f : 72f / fontSize;
        float width = 0;
        int lines = 1;
        bool overflowing = false;
        var fit = new StringBuilder();
        var rest = new StringBuilder();
        foreach (var w in words)
        {
            // After the first word that does not fit, everything goes to the rest in order, empty
            // words included, which keeps repeated spaces.
            if (overflowing)
            {
                rest.Append(w).Append(' ');
                continue;
            }
            if (w.Length == 0) continue;
            float cost = RemoveColorTag(w).Length * (float)fontSize;
            // The comparison is strict, so a word that would exactly fill the line wraps. At font
            // size 24 and width 120, "ab" costs 48 plus 3 for its space; "cd" still fits at 99 and
            // brings the width to 102, and a further "e" would reach 126 and wraps.
            if (width + cost < maxLineWidth && w != "\n")
            {
                fit.Append(w).Append(' ');
                width += step + cost;
                continue;
            }
            lines++;
            // A maxLine of zero or less means no limit. A word wider than a whole line is not
            // split but placed on a new line as it is.
            if (maxLine <= 0 || lines <= maxLine)
            {
                if (w == "\n")
                {
                    fit.Append('\n');
                    width = 0;
                }
                else
                {
                    fit.Append('\n').Append(w).Append(' ');
                    width = step + cost;
                }
            }
            else
            {
                overflowing = true;
                // A line break that causes the overflow is dropped, so the rest does not open with
                // an empty line.
                if (w != "\n") rest.Append(w).Append(' ');
            }
        }
        return [fit.ToString(), rest.ToString()];
    }

    /// <summary>The text without the UI toolkit's inline markup ("[ff0000]", "[-]"); an unclosed "[" is kept.</summary>
    public static string RemoveColorTag(string text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var sb = new StringBuilder(text.Length);
        int i = 0;
        while (i < text.Length)
        {
            int open = text.IndexOf('[', i);
            if (open < 0)
            {
                sb.Append(text, i, text.Length - i);
                break;
            }
            // The tag ends at the first "]" whatever stands between, so any bracketed text is
            // removed, not just colours: "a[b]c" gives "ac".
            int close = text.IndexOf(']', open + 1);
            if (close < 0)
            {
                sb.Append(text, i, text.Length - i);
                break;
            }
            sb.Append(text, i, open - i);
            i = close + 1;
        }
        return sb.ToString();
    }

    /// <summary>
    /// With checkLength an empty or null text is left untouched, so no blank first line appears;
    /// without it the break is always added.
    /// </summary>
    public static void AddNewLine(ref string text, bool checkLength)
    {
        if (checkLength && string.IsNullOrEmpty(text)) return;
        text += "\n";
    }

    /// <summary>A character's display name; the max-level variant ("_lv10") once the player's level of it is at the cap.</summary>
    public static string GetCharName(string? strIndex, string name)
    {
        // The level must equal the cap exactly, and an empty strIndex skips the lookup and gives
        // the plain name.
        if (!string.IsNullOrEmpty(strIndex) && USER.Record.GetPlayerLV(strIndex) == GlobalType.PlayerMaxLV)
            return STRING.GET(name + "_lv10", "{0}");
        return STRING.GET(name, "{0}");
    }

    /// <summary>
    /// Each separator is written ahead of a value, so "a" and "b" with ',' give "a,b"; an empty
    /// array gives "".
    /// </summary>
    public static string CreateSplitString(string[] values, char separator)
    {
        ArgumentNullException.ThrowIfNull(values);
        var sb = new StringBuilder();
        foreach (var v in values)
        {
            if (sb.Length > 0) sb.Append(separator);
            sb.Append(v);
        }
        return sb.ToString();
    }

    /// <summary>
    /// Writes the form StringToVector3 reads back; the invariant culture matters because a decimal
    /// comma would split a number in two there.
    /// </summary>
    public static string ConvertVector3ToString(float x, float y, float z) => string.Format(Inv, "({0}, {1}, {2})", x, y, z);

    public static string ConvertVector3ToString(Vector3 v) => ConvertVector3ToString(v.X, v.Y, v.Z);
}
