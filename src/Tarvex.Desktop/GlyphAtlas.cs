using System.Runtime.InteropServices;
using Raylib_cs;
using Tarvex.Engine;
using Tarvex.Engine.Rendering;

namespace Tarvex.Desktop;

/// <summary>
/// The font's glyphs in one texture, white and premultiplied. It is built once at start for every
/// text the game has (so big that the size of the glyphs comes down only when they would not fit
/// otherwise), and a character met later is rasterized alone and put into the room left, instead of
/// building the whole texture again; only a full texture is built again, larger. The texture holds
/// the coverage alone, read as grey and as alpha (white premultiplied), a quarter of the memory of
/// four channels (two channels where the alpha cannot be pointed at the grey), and no copy of it is
/// kept: each glyph is uploaded into its own rectangle.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    public const int Padding = 4;
    private static readonly int[] Sizes = [64, 48, 40, 32, 24];
    private const int MaxSide = 4096;

    /// <summary>Where a glyph's bitmap is in the texture, and where it sits from the line's top left at the base size.</summary>
    public readonly record struct Glyph(int X, int Y, int Width, int Height, int OffsetX, int OffsetY);

    private readonly MappedFile _fontData;
    private readonly TrueTypeFontMetrics _metrics;
    private readonly Dictionary<int, Glyph> _glyphs = new();
    private readonly HashSet<int> _known = new();
    private const int GlTexture2D = 0x0DE1, GlTextureSwizzleA = 0x8E45, GlRed = 0x1903;
    private int _texelBytes = 2; // 1 when the alpha reads the grey channel, else grey and alpha
    private Texture2D _texture;
    private bool _loaded;
    private ShelfPacker _packer = new(1, 1, 2 * Padding);
    private byte[] _upload = [];

    public GlyphAtlas(MappedFile fontData, TrueTypeFontMetrics metrics)
    {
        _fontData = fontData;
        _metrics = metrics;
    }

    /// <summary>The size in pixels the glyphs were rasterized at.</summary>
    public int BaseSize { get; private set; }

    public Texture2D Texture => _texture;

    /// <summary>How many times the whole texture has been built.</summary>
    public int Builds { get; private set; }

    public bool TryGet(int codepoint, out Glyph glyph) => _glyphs.TryGetValue(codepoint, out glyph);

    /// <summary>Whether the codepoint has been asked for already (drawn or known to have no glyph).</summary>
    public bool Knows(int codepoint) => _known.Contains(codepoint);

    /// <summary>Builds the texture for these codepoints, with room to grow.</summary>
    public bool Build(IEnumerable<int> codepoints)
    {
        _known.UnionWith(codepoints);
        var wanted = _known.Where(_metrics.HasGlyph).Order().ToArray();
        foreach (int size in Sizes)
        {
            var glyphs = Rasterize(size, wanted, out int count);
            if (glyphs == null) return false;
            try
            {
                long area = 0;
                for (int i = 0; i < count; i++)
                    area += (long)(glyphs[i].Image.Width + 2 * Padding) * (glyphs[i].Image.Height + 2 * Padding);
                // shelves waste some room, and later characters want some (the texts are all known at start)
                long need = area * 3 / 2;
                int width = need <= 2048L * MaxSide ? 2048 : MaxSide;
                int height = 256;
                while (height < MaxSide && (long)width * height < need) height *= 2;
                if ((long)width * height < area * 5 / 4 && size != Sizes[^1]) continue;

                Replace(width, height, size);
                int placed = Place(glyphs, count);
                if (placed < count && size != Sizes[^1]) continue;
                Finish();
                Builds++;
                if (placed < count) Debug.LogError($"The font texture cannot hold {count - placed} of {count} glyphs; those characters will not show.");
                Debug.Log($"Font texture: {placed} glyphs at {size}px in {width}x{height}, {_packer.UsedHeight} rows used");
                return true;
            }
            finally
            {
                Raylib.UnloadFontData(glyphs, count);
            }
        }
        return false;
    }

    /// <summary>Adds the glyphs of codepoints not asked for before; false when none was new.</summary>
    public bool Add(IReadOnlyCollection<int> codepoints)
    {
        var fresh = codepoints.Where(cp => _known.Add(cp) && _metrics.HasGlyph(cp)).Order().ToArray();
        if (fresh.Length == 0) return false;
        var glyphs = Rasterize(BaseSize, fresh, out int count);
        if (glyphs == null) return false;
        int placed;
        try
        {
            placed = Place(glyphs, count);
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, count);
        }
        if (placed < count)
        {
            Debug.Log($"Font texture full; building it again with {fresh.Length} new characters");
            return Build([]);
        }
        Finish();
        return true;
    }

    private GlyphInfo* Rasterize(int size, int[] codepoints, out int count)
    {
        count = codepoints.Length;
        if (count == 0) return null;
        fixed (int* cps = codepoints)
            return Raylib.LoadFontData(_fontData.Pointer, _fontData.Length, size, cps, count, FontType.Default);
    }

    // a new, cleared texture: the padding around each glyph and the room between them stay transparent
    private void Replace(int width, int height, int size)
    {
        if (_loaded) Raylib.UnloadTexture(_texture);
        var texParameter = TexParameter();
        var format = texParameter is null ? PixelFormat.UncompressedGrayAlpha : PixelFormat.UncompressedGrayscale;
        uint id = Rlgl.LoadTexture(null, width, height, format, 1);
        _texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = format };
        _loaded = id != 0;
        _texelBytes = texParameter is null ? 2 : 1;
        if (_loaded && texParameter is not null)
        {
            // Raylib shows a grey texture opaque; its alpha is pointed at the grey instead
            Rlgl.EnableTexture(id);
            texParameter(GlTexture2D, GlTextureSwizzleA, GlRed);
            Rlgl.DisableTexture();
        }
        const int bandRows = 64;
        var zeros = new byte[width * bandRows * _texelBytes];
        fixed (byte* z = zeros)
            for (int y = 0; y < height; y += bandRows)
                Raylib.UpdateTextureRec(_texture, new Rectangle(0, y, width, Math.Min(bandRows, height - y)), z);
        _packer = new ShelfPacker(width, height, 2 * Padding); // each glyph is drawn with its padding
        _glyphs.Clear();
        BaseSize = size;
    }

    // uploads each bitmap with its padding, its coverage as grey and alpha; returns how many fit
    private int Place(GlyphInfo* glyphs, int count)
    {
        int placed = 0;
        for (int i = 0; i < count; i++)
        {
            var g = glyphs[i];
            int w = g.Image.Width, h = g.Image.Height;
            if (w == 0 || h == 0 || g.Image.Data == null)
            {
                _glyphs[g.Value] = new Glyph(0, 0, 0, 0, g.OffsetX, g.OffsetY);
                placed++;
                continue;
            }
            if (!_packer.TryPlace(w, h, out int x, out int y)) continue;
            int pw = w + 2 * Padding, ph = h + 2 * Padding;
            int bytes = pw * ph * _texelBytes;
            if (_upload.Length < bytes) _upload = new byte[bytes];
            Array.Clear(_upload, 0, bytes);
            byte* src = (byte*)g.Image.Data;
            for (int row = 0; row < h; row++)
            {
                int line = ((row + Padding) * pw + Padding) * _texelBytes;
                for (int col = 0; col < w; col++)
                {
                    byte v = src[row * w + col];
                    _upload[line + col * _texelBytes] = v;
                    if (_texelBytes == 2) _upload[line + col * 2 + 1] = v;
                }
            }
            if (_loaded)
                fixed (byte* data = _upload)
                    Raylib.UpdateTextureRec(_texture, new Rectangle(x - Padding, y - Padding, pw, ph), data);
            _glyphs[g.Value] = new Glyph(x, y, w, h, g.OffsetX, g.OffsetY);
            placed++;
        }
        return placed;
    }

    // glTexParameteri through the pointer Raylib's GL loader filled in; null when it is not exported
    private static delegate* unmanaged[Cdecl]<int, int, int, void> TexParameter()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var lib)
            || !NativeLibrary.TryGetExport(lib, "glad_glTexParameteri", out var slot))
            return null;
        return (delegate* unmanaged[Cdecl]<int, int, int, void>)*(IntPtr*)slot;
    }

    private void Finish()
    {
        if (!_loaded) return;
        // text is drawn from 12 to 64 pixels tall: mipmaps keep the small sizes smooth
        Raylib.GenTextureMipmaps(ref _texture);
        Raylib.SetTextureFilter(_texture, TextureFilter.Trilinear);
    }

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadTexture(_texture);
        _loaded = false;
        _upload = [];
    }
}
