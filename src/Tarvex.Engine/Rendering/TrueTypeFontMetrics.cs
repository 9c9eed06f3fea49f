using System.Buffers.Binary;

namespace Tarvex.Engine.Rendering;

/// <summary>
/// Metrics read from a TrueType/OpenType file (its head, hhea, hmtx and cmap tables), scaled the
/// way the desktop rasterizer scales: the font size is the height from the descender to the
/// ascender. Layout measured with it matches the text the desktop draws.
/// </summary>
public sealed class TrueTypeFontMetrics : FontMetrics
{
    private readonly ushort[] _advances;
    private readonly Dictionary<int, int> _glyphOfCodepoint;
    private readonly float _unitsHeight;
    private readonly float _lineGap;

    private TrueTypeFontMetrics(ushort[] advances, Dictionary<int, int> glyphs, int unitsPerEm, int ascent, int descent, int lineGap)
    {
        _advances = advances;
        _glyphOfCodepoint = glyphs;
        UnitsPerEm = unitsPerEm;
        Ascent = ascent;
        Descent = descent;
        _unitsHeight = ascent - descent;
        _lineGap = lineGap;
    }

    /// <summary>Font units per em (head).</summary>
    public int UnitsPerEm { get; }

    /// <summary>Ascender in font units (hhea), above the baseline.</summary>
    public int Ascent { get; }

    /// <summary>Descender in font units (hhea), negative below the baseline.</summary>
    public int Descent { get; }

    /// <summary>How many codepoints the font's character map covers.</summary>
    public int CodepointCount => _glyphOfCodepoint.Count;

    /// <summary>Whether the font has a glyph for the codepoint.</summary>
    public bool HasGlyph(int codepoint) => _glyphOfCodepoint.ContainsKey(codepoint);

    /// <summary>The codepoints the font covers.</summary>
    public IEnumerable<int> Codepoints => _glyphOfCodepoint.Keys;

    /// <summary>Distance from the top of a line's box to its baseline at a font size.</summary>
    public float Baseline(float fontSize) => Ascent / _unitsHeight * fontSize;

    public override float Advance(int codepoint, float fontSize)
    {
        if (codepoint == '\t') return 4 * Advance(' ', fontSize);
        if (codepoint < 32) return 0f;
        // the desktop skips what the font lacks with the same advance, so layout stays in step
        if (!_glyphOfCodepoint.TryGetValue(codepoint, out int glyph))
            return FixedFontMetrics.Instance.Advance(codepoint, fontSize);
        int adv = _advances.Length == 0 ? 0 : _advances[Math.Min(glyph, _advances.Length - 1)];
        return adv / _unitsHeight * fontSize;
    }

    public override float LineHeight(float fontSize) => (_unitsHeight + _lineGap) / _unitsHeight * fontSize;

    /// <summary>Reads a font file; null (with the reason) when it cannot be read or is not a font.</summary>
    public static TrueTypeFontMetrics? Load(string path, out string? error)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return null;
        }
        return Parse(data, out error);
    }

    /// <summary>Parses font data (a collection's first font); null (with the reason) when it is not a usable font.</summary>
    public static TrueTypeFontMetrics? Parse(ReadOnlySpan<byte> data, out string? error)
    {
        try
        {
            return ParseCore(data, out error);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or OverflowException)
        {
            // a table pointing past the end of the file
            error = "font data is truncated or corrupt";
            return null;
        }
    }

    private static TrueTypeFontMetrics? ParseCore(ReadOnlySpan<byte> data, out string? error)
    {
        error = null;
        if (data.Length < 12) { error = "too short for a font"; return null; }
        int fontOffset = 0;
        uint tag = U32(data, 0);
        if (tag == 0x74746366) // 'ttcf': take the collection's first font
        {
            if (U32(data, 8) == 0) { error = "empty font collection"; return null; }
            fontOffset = checked((int)U32(data, 12));
            tag = U32(data, fontOffset);
        }
        if (tag != 0x00010000 && tag != 0x4F54544F && tag != 0x74727565) // 1.0, 'OTTO', 'true'
        {
            error = "not a TrueType or OpenType font";
            return null;
        }

        int numTables = U16(data, fontOffset + 4);
        int head = -1, hhea = -1, hmtx = -1, cmap = -1;
        for (int i = 0; i < numTables; i++)
        {
            int rec = fontOffset + 12 + 16 * i;
            uint t = U32(data, rec);
            int off = checked((int)U32(data, rec + 8));
            switch (t)
            {
                case 0x68656164: head = off; break; // head
                case 0x68686561: hhea = off; break; // hhea
                case 0x686D7478: hmtx = off; break; // hmtx
                case 0x636D6170: cmap = off; break; // cmap
            }
        }
        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0) { error = "font lacks head, hhea, hmtx or cmap"; return null; }

        int unitsPerEm = U16(data, head + 18);
        int ascent = S16(data, hhea + 4);
        int descent = S16(data, hhea + 6);
        int lineGap = S16(data, hhea + 8);
        int numHMetrics = U16(data, hhea + 34);
        if (ascent - descent <= 0 || unitsPerEm == 0) { error = "font has no vertical extent"; return null; }

        var advances = new ushort[numHMetrics];
        for (int i = 0; i < numHMetrics; i++) advances[i] = (ushort)U16(data, hmtx + 4 * i);

        var glyphs = ReadCmap(data, cmap);
        if (glyphs is null) { error = "font has no Unicode character map (format 4 or 12)"; return null; }
        return new TrueTypeFontMetrics(advances, glyphs, unitsPerEm, ascent, descent, lineGap);
    }

    private static Dictionary<int, int>? ReadCmap(ReadOnlySpan<byte> data, int cmap)
    {
        int count = U16(data, cmap + 2);
        int best = -1, bestRank = 0;
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + 8 * i;
            int platform = U16(data, rec), encoding = U16(data, rec + 2);
            int sub = cmap + checked((int)U32(data, rec + 4));
            int format = U16(data, sub);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            // a full-range table beats a BMP-only one
            int rank = format == 12 ? 2 : format == 4 ? 1 : 0;
            if (rank > bestRank) { best = sub; bestRank = rank; }
        }
        if (best < 0) return null;
        var map = new Dictionary<int, int>();
        if (bestRank == 2) ReadFormat12(data, best, map);
        else ReadFormat4(data, best, map);
        return map;
    }

    private static void ReadFormat4(ReadOnlySpan<byte> data, int t, Dictionary<int, int> map)
    {
        int segCount = U16(data, t + 6) / 2;
        int ends = t + 14;
        int starts = ends + 2 * segCount + 2;
        int deltas = starts + 2 * segCount;
        int ranges = deltas + 2 * segCount;
        for (int s = 0; s < segCount; s++)
        {
            int end = U16(data, ends + 2 * s);
            int start = U16(data, starts + 2 * s);
            int delta = S16(data, deltas + 2 * s);
            int rangeAt = ranges + 2 * s;
            int rangeOffset = U16(data, rangeAt);
            if (start > end) continue;
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int g;
                if (rangeOffset == 0) g = (c + delta) & 0xFFFF;
                else
                {
                    g = U16(data, rangeAt + rangeOffset + 2 * (c - start));
                    if (g != 0) g = (g + delta) & 0xFFFF;
                }
                if (g != 0) map[c] = g;
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> data, int t, Dictionary<int, int> map)
    {
        uint groups = U32(data, t + 12);
        for (uint i = 0; i < groups; i++)
        {
            int g0 = checked(t + 16 + (int)(12 * i));
            uint start = U32(data, g0), end = U32(data, g0 + 4), glyph = U32(data, g0 + 8);
            if (end < start || end > 0x10FFFF) continue;
            for (uint c = start; c <= end; c++)
            {
                uint g = glyph + (c - start);
                if (g != 0) map[(int)c] = (int)g;
            }
        }
    }

    private static int U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.Slice(at, 2));
    private static int S16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadInt16BigEndian(d.Slice(at, 2));
    private static uint U32(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.Slice(at, 4));
}
