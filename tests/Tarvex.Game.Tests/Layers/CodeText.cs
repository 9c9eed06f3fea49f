/*
 * Blanks a copy of the source while scanning the original, so what is already blanked cannot
 * mislead the scan. Code walks the text with an index passed by reference, and CharLiteral and
 * StringLiteral move that index past what they blank. For an interpolation hole StringLiteral
 * calls Code again, so strings and comments nested in a hole are blanked too. The result has the
 * length of the input, which lets LayerScan report line numbers from it.
 */
namespace Tarvex.Game.Tests.Layers;

/// <summary>
/// C# source with its comments and the text of its strings and characters blanked, so that only
/// code is left to read; interpolation holes stay code. Line breaks are kept, so lines still count.
/// </summary>
internal static class CodeText
{
    public static string Of(string source)
    {
        ArgumentNullException.ThrowIfNull(source);
        var o = source.ToCharArray();
        int i = 0;
        Code(source, o, ref i, hole: false);
        return new string(o);
    }

    private static void Code(string s, char[] o, ref int i, bool hole)
    {
        int depth = 0;
        while (i < s.Length)
        {
            char c = s[i];
            char next = i + 1 < s.Length ? s[i + 1] : '\0';
            // Braces inside a hole are counted so that only the hole's own one ends it: in "{
            // new[] { 1 }.Length }" the inner pair takes depth to 1 and back to 0, and the last
            // brace returns. The index is left on that brace for the caller to step over.
            if (hole && c == '{') depth++;
            else if (hole && c == '}' && depth-- == 0) return;

            if (c == '/' && next == '/')
            {
                int end = s.IndexOf('\n', i);
                Blank(s, o, i, end < 0 ? s.Length : end);
                i = end < 0 ? s.Length : end;
            }
            else if (c == '/' && next == '*')
            {
                int end = s.IndexOf("*/", i + 2, StringComparison.Ordinal);
                end = end < 0 ? s.Length : end + 2;
                Blank(s, o, i, end);
                i = end;
            }
            else if (c == '\'') CharLiteral(s, o, ref i);
            else if (!StringLiteral(s, o, ref i)) i++;
        }
    }

    private static void CharLiteral(string s, char[] o, ref int i)
    {
        // A backslash skips two characters, so the quote in '\'' does not end the literal early. A
        // line break ends an unclosed one.
        int j = i + 1;
        while (j < s.Length && s[j] != '\'' && s[j] != '\n') j += s[j] == '\\' ? 2 : 1;
        // An escape at the very end can carry j past the text, hence the cap.
        j = Math.Min(j + 1, s.Length);
        Blank(s, o, i, j);
        i = j;
    }

    /// <summary>Blanks a string starting at <paramref name="i"/> ("…", @"…", $"…", raw """…"""); false when none starts there.</summary>
    private static bool StringLiteral(string s, char[] o, ref int i)
    {
        int j = i;
        bool verbatim = false, interpolated = false;
        while (j < s.Length && s[j] is '$' or '@')
        {
            verbatim |= s[j] == '@';
            interpolated |= s[j] == '$';
            j++;
        }
        if (j >= s.Length || s[j] != '"') return false;

        // An empty string counts two quotes and goes on to the ordinary path below, where the
        // second one closes it.
        int quotes = 0;
        while (j + quotes < s.Length && s[j + quotes] == '"') quotes++;
        if (quotes >= 3)
        {
            // raw string: ends at the same run of quotes; its holes are not read
            int end = s.IndexOf(new string('"', quotes), j + quotes, StringComparison.Ordinal);
            end = end < 0 ? s.Length : end + quotes;
            Blank(s, o, i, end);
            i = end;
            return true;
        }

        Blank(s, o, i, j + 1);
        j++;
        while (j < s.Length)
        {
            char c = s[j];
            // The doubled quote must be tested before the closing one, or @"a""b" would end after
            // the a.
            if (c == '"' && verbatim && j + 1 < s.Length && s[j + 1] == '"') { Blank(s, o, j, j + 2); j += 2; }
            else if (c == '"' || (c == '\n' && !verbatim)) { Blank(s, o, j, j + 1); j++; break; }
            else if (c == '\\' && !verbatim) { Blank(s, o, j, j + 2); j += 2; }
            else if (interpolated && c == '{' && j + 1 < s.Length && s[j + 1] == '{') { Blank(s, o, j, j + 2); j += 2; }
            else if (interpolated && c == '{')
            {
                // Steps over the opening brace, and after Code over the closing one. Both stay in
                // the output, so braces still balance when LayerScan counts depth.
                j++;
                Code(s, o, ref j, hole: true);
                j++;
            }
            else { Blank(s, o, j, j + 1); j++; }
        }
        i = Math.Min(j, s.Length);
        return true;
    }

    private static void Blank(string s, char[] o, int from, int to)
    {
        // Callers may pass an end beyond the text after a trailing escape, so it is capped here.
        for (int k = from; k < Math.Min(to, s.Length); k++)
            if (s[k] != '\n' && s[k] != '\r') o[k] = ' ';
    }
}
