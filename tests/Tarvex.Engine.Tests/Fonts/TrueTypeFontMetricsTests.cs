/*
 * Tests the TrueType metrics reader on three kinds of input: a tiny font assembled in memory, a
 * Hangul font installed on the machine if one is found, and damaged data. TinyFont writes the
 * table directory and four tables in the big-endian layout of the format, with either of two
 * character map formats, so exact widths can be worked out by hand. The damaged cases start from
 * the same tiny font and must give null together with an error text.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using Tarvex.Engine.Rendering;

namespace Tarvex.Engine.Tests.Fonts;

public class TrueTypeFontMetricsTests
{
    // glyphs: 0 notdef, 1..3 'A'..'C', 4 '가'; ascent 800, descent -200, gap 100
    private static readonly ushort[] Advances = [500, 600, 650, 700, 1000];

    [Theory]
    [InlineData(4)]
    [InlineData(12)]
    public void Synthetic_font_scales_advances_by_ascent_to_descent(int cmapFormat)
    {
        var m = TrueTypeFontMetrics.Parse(TinyFont.Build(cmapFormat, Advances), out var error);
        Assert.True(m is not null, error);

        // A width is advance × size / (ascent − descent): 600 × 20 / 1000 = 12. Line height adds
        // the gap, 1100 × 20 / 1000 = 22, and the baseline is the ascent alone, 800 × 20 / 1000 =
        // 16.
        Assert.Equal(12f, m.Advance('A', 20), 3);
        Assert.Equal(13f, m.Advance('B', 20), 3);
        Assert.Equal(14f, m.Advance('C', 20), 3);
        Assert.Equal(20f, m.Advance('가', 20), 3);
        Assert.Equal(40f, m.Advance('가', 40), 3);
        Assert.Equal(22f, m.LineHeight(20), 3);
        Assert.Equal(16f, m.Baseline(20), 3);
        Assert.False(m.HasGlyph('D'));
        // A character without a glyph takes its width from the fixed metrics, not from the advance
        // of glyph 0, which would give 10.
        Assert.Equal(FixedFontMetrics.Instance.Advance('D', 20), m.Advance('D', 20));
        // Three letters and one syllable; the closing segment at 0xFFFF in format 4 must not be
        // counted.
        Assert.Equal(4, m.CodepointCount);
    }

    [Fact]
    public void Installed_hangul_font_covers_the_texts_and_measures_sensibly()
    {
        var path = FindHangulFont();
        if (path is null) return; // no Hangul font on this machine

        var m = TrueTypeFontMetrics.Load(path, out var error);
        Assert.True(m is not null, $"{path}: {error}");

        // The three loops cover printable ASCII, all the precomposed Hangul syllables and the
        // compatibility jamo.
        for (int cp = 0x20; cp < 0x7F; cp++) Assert.True(m.HasGlyph(cp), $"U+{cp:X4} missing");
        for (int cp = 0xAC00; cp <= 0xD7A3; cp++) Assert.True(m.HasGlyph(cp), $"U+{cp:X4} missing");
        for (int cp = 0x3131; cp <= 0x3163; cp++) Assert.True(m.HasGlyph(cp), $"U+{cp:X4} missing");

        float ga = m.Advance('가', 30);
        Assert.InRange(ga, 15f, 36f);
        // The first and the last syllable of the block must be equally wide.
        Assert.Equal(ga, m.Advance('힣', 30), 3);
        Assert.True(m.Advance('i', 30) < m.Advance('W', 30));
        Assert.True(m.Advance(' ', 30) > 0);
        Assert.Equal(2 * m.MeasureWidth("타르벡스", 15), m.MeasureWidth("타르벡스", 30), 3);
        Assert.InRange(m.LineHeight(30), 30f, 45f);
        Assert.InRange(m.Baseline(30), 15f, 30f);
    }

    public static TheoryData<byte[]> Garbage()
    {
        // A fixed seed keeps the noise the same in every run.
        var rng = new System.Random(7);
        var noise = new byte[4096];
        rng.NextBytes(noise);
        var header = TinyFont.Build(4, Advances);
        // The directory takes 12 + 4 × 16 = 76 bytes, so 60 bytes end just before the fourth table
        // record.
        var truncated = header.AsSpan(0, 60).ToArray();
        var wildOffset = (byte[])header.Clone();
        // A record begins with a 4-byte tag and a 4-byte checksum, so its offset field lies 8
        // bytes in. The table is 54 bytes long, so offset plus length would wrap round to 38 in
        // 32-bit arithmetic and look valid.
        BinaryPrimitives.WriteUInt32BigEndian(wildOffset.AsSpan(12 + 8), 0xFFFFFFF0); // first table far away
        return new TheoryData<byte[]> { Array.Empty<byte>(), noise, truncated, wildOffset, "ttcf\0\0\0\0"u8.ToArray() };
    }

    [Theory]
    [MemberData(nameof(Garbage))]
    public void Garbage_is_rejected_with_a_reason(byte[] data)
    {
        var m = TrueTypeFontMetrics.Parse(data, out var error);
        Assert.Null(m);
        Assert.False(string.IsNullOrEmpty(error));
    }

    /// <summary>
    /// Asks fontconfig for its best Korean match. As fc-match also names a substitute when nothing
    /// fits well, the path is accepted only if the file exists and its name passes the filter;
    /// otherwise the result is null and the caller returns early.
    /// </summary>
    private static string? FindHangulFont()
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match", ["-f", "%{file}", ":lang=ko"]) { RedirectStandardOutput = true, RedirectStandardError = true };
            using var p = Process.Start(psi);
            if (p is null) return null;
            string file = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit();
            return file.Length > 0 && File.Exists(file) && file.Contains("nanum", StringComparison.OrdinalIgnoreCase) ? file : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null; // no fontconfig
        }
    }
}

/// <summary>Writes a minimal font: only the tables the metrics read.</summary>
internal static class TinyFont
{
    public static byte[] Build(int cmapFormat, ushort[] advances)
    {
        var head = new byte[54];
        // Units per em.
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), 1000);

        var hhea = new byte[36];
        // Ascent, descent and line gap, then at 34 the number of advances in hmtx, which a reader
        // needs to know how long that table is.
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), 800);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), -200);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(8), 100);
        BinaryPrimitives.WriteUInt16BigEndian(hhea.AsSpan(34), (ushort)advances.Length);

        // Each entry is a 2-byte advance and a 2-byte side bearing, which stays zero.
        var hmtx = new byte[4 * advances.Length];
        for (int i = 0; i < advances.Length; i++) BinaryPrimitives.WriteUInt16BigEndian(hmtx.AsSpan(4 * i), advances[i]);

        var sub = cmapFormat == 12 ? Format12() : Format4();
        // A 4-byte header and one 8-byte encoding record come before the subtable, hence its
        // offset of 12. Platform 3 is Windows, with encoding 10 for full Unicode and 1 for the
        // basic plane.
        var cmap = new byte[12 + sub.Length];
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(4), 3);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(6), (ushort)(cmapFormat == 12 ? 10 : 1));
        BinaryPrimitives.WriteUInt32BigEndian(cmap.AsSpan(8), 12);
        sub.CopyTo(cmap, 12);

        (string Tag, byte[] Data)[] tables = [("cmap", cmap), ("head", head), ("hhea", hhea), ("hmtx", hmtx)];
        // The zeros hold the place of the directory, so font.Count is at once the file offset of
        // the next table. The first lands at 76; the real directory is copied over the zeros at
        // the end.
        var font = new List<byte>(new byte[12 + 16 * tables.Length]);
        var dir = new byte[12 + 16 * tables.Length];
        BinaryPrimitives.WriteUInt32BigEndian(dir, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(dir.AsSpan(4), (ushort)tables.Length);
        for (int i = 0; i < tables.Length; i++)
        {
            var rec = dir.AsSpan(12 + 16 * i);
            for (int k = 0; k < 4; k++) rec[k] = (byte)tables[i].Tag[k];
            BinaryPrimitives.WriteUInt32BigEndian(rec[8..], (uint)font.Count);
            // The recorded length leaves out the padding that follows. With format 4, cmap runs
            // from 76 to 130 and head starts at 132.
            BinaryPrimitives.WriteUInt32BigEndian(rec[12..], (uint)tables[i].Data.Length);
            font.AddRange(tables[i].Data);
            while (font.Count % 4 != 0) font.Add(0);
        }
        var bytes = font.ToArray();
        dir.CopyTo(bytes, 0);
        return bytes;
    }

    // 'A'..'C' by delta, '가' through the glyph array, then the closing segment
    private static byte[] Format4()
    {
        ushort[] ends = [0x43, 0xAC00, 0xFFFF];
        ushort[] starts = [0x41, 0xAC00, 0xFFFF];
        // The glyph is code plus delta modulo 65536: 0x43 + 1 − 0x41 = 3, and 0xFFFF + 1 wraps to
        // 0, the missing glyph.
        short[] deltas = [1 - 0x41, 0, 1];
        const int segs = 3;
        var t = new byte[16 + 8 * segs + 2];
        BinaryPrimitives.WriteUInt16BigEndian(t, 4);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(2), (ushort)t.Length);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(6), 2 * segs);
        // The arrays start at 14, 22, 28 and 34, the glyph array at 40. The extra 2 before the
        // start codes is a reserved field that the format puts after the end codes.
        int e = 14, s = e + 2 * segs + 2, d = s + 2 * segs, r = d + 2 * segs, glyphArray = r + 2 * segs;
        for (int i = 0; i < segs; i++)
        {
            BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(e + 2 * i), ends[i]);
            BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(s + 2 * i), starts[i]);
            BinaryPrimitives.WriteInt16BigEndian(t.AsSpan(d + 2 * i), deltas[i]);
        }
        // A range offset counts from its own position: 40 − 36 = 4. The other two segments keep
        // zero, which tells a reader to use the delta alone.
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(r + 2), (ushort)(glyphArray - (r + 2)));
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(glyphArray), 4);
        return t;
    }

    private static byte[] Format12()
    {
        (uint Start, uint End, uint Glyph)[] groups = [(0x41, 0x43, 1), (0xAC00, 0xAC00, 4)];
        // A 16-byte header and 12 bytes per group. Within a group the glyph rises with the code,
        // so 0x43 gives 1 + 2 = 3.
        var t = new byte[16 + 12 * groups.Length];
        BinaryPrimitives.WriteUInt16BigEndian(t, 12);
        BinaryPrimitives.WriteUInt32BigEndian(t.AsSpan(4), (uint)t.Length);
        BinaryPrimitives.WriteUInt32BigEndian(t.AsSpan(12), (uint)groups.Length);
        for (int i = 0; i < groups.Length; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(t.AsSpan(16 + 12 * i), groups[i].Start);
            BinaryPrimitives.WriteUInt32BigEndian(t.AsSpan(20 + 12 * i), groups[i].End);
            BinaryPrimitives.WriteUInt32BigEndian(t.AsSpan(24 + 12 * i), groups[i].Glyph);
        }
        return t;
    }
}
