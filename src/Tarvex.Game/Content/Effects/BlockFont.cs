/*
 * Draws short texts as filled squares from a small bitmap table, and gives their size beforehand
 * so that a caller can fit a picture around them. Width, Height and Write must use the same cell
 * size to agree.
 */
using Tarvex.Engine.Rendering;

namespace Tarvex.Content.Effects;

/// <summary>Chunky 5×7 letters for the stamps, drawn as squares.</summary>
public static class BlockFont
{
    /// <summary>
    /// Seven strings per letter, top row first, five columns each; Write relies on those sizes.
    /// </summary>
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['G'] = ["01110", "10001", "10000", "10111", "10001", "10001", "01111"],
        ['E'] = ["11111", "10000", "10000", "11110", "10000", "10000", "11111"],
        ['T'] = ["11111", "00100", "00100", "00100", "00100", "00100", "00100"],
        ['R'] = ["11110", "10001", "10001", "11110", "10100", "10010", "10001"],
        ['A'] = ["01110", "10001", "10001", "11111", "10001", "10001", "10001"],
        ['D'] = ["11110", "10001", "10001", "10001", "10001", "10001", "11110"],
        ['Y'] = ["10001", "10001", "01010", "00100", "00100", "00100", "00100"],
        ['O'] = ["01110", "10001", "10001", "10001", "10001", "10001", "01110"],
        ['!'] = ["00100", "00100", "00100", "00100", "00100", "00000", "00100"],
        [' '] = ["00000", "00000", "00000", "00000", "00000", "00000", "00000"],
    };

    /// <summary>
    /// Each letter takes five cells plus a gap, less the last gap: nine letters at cell 6 give 318.
    /// </summary>
    public static int Width(string text, int cell) => text.Length * 6 * cell - cell;

    public static int Height(int cell) => 7 * cell;

    /// <summary>Writes the text with its bottom left at (x, y).</summary>
    public static void Write(ShapeCanvas c, string text, float x, float y, int cell, Color color)
    {
        for (int i = 0; i < text.Length; i++)
        {
            // A character without a glyph draws nothing but keeps its six-cell space.
            if (!Glyphs.TryGetValue(text[i], out var rows)) continue;
            // Row 0 is the top, so 6 - r puts it highest; the extra half pixel overlaps
            // neighbouring squares.
            for (int r = 0; r < 7; r++)
                for (int k = 0; k < 5; k++)
                    if (rows[r][k] == '1') c.Rect(x + (i * 6 + k) * cell, y + (6 - r) * cell, cell + 0.5f, cell + 0.5f, color);
        }
    }
}
