using System.Numerics;
using Raylib_cs;
using Tarvex.Engine;
using Tarvex.Engine.Rendering;
using EColor = Tarvex.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Tarvex.Desktop;

/// <summary>
/// Draws each frame's draw list with Raylib into a 1280 × 720 render texture, then letterboxes that
/// texture into the window. Sprites are rasterized from their drawings once; text uses a Hangul
/// font found through fontconfig, baked with only the codepoints the texts use.
/// </summary>
public sealed class RaylibRenderBackend : IRenderBackend, IDisposable
{
    private const int GlFuncAdd = 0x8006, GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303;
    private const int VerticesPerBatch = 3 * 1000;
    private static readonly int[] BakeSizes = [64, 48, 40, 32, 24];
    private const int MaxAtlasSide = 4096;

    private readonly HashSet<int> _wanted = new();
    private readonly HashSet<int> _baked = new();
    // Raylib looks glyphs up by a linear search; ours is a table
    private readonly Dictionary<int, int> _glyphIndex = new();
    private readonly Dictionary<string, SpriteTextures> _sprites = new(StringComparer.Ordinal);
    private string? _fontPath;
    private byte[]? _fontData;
    private TrueTypeFontMetrics? _ttf;
    private Font _font;
    private bool _fontLoaded;
    private bool _started;
    private bool _rebake;
    private RenderTexture2D _target;
    private ClipRect _clip;
    private bool _scissorOn;

    private sealed class SpriteTextures
    {
        public Texture2D Color;
        public Texture2D? Grey;
    }

    public FontMetrics Metrics => _ttf is null ? FixedFontMetrics.Instance : _ttf;

    /// <summary>The font file in use, or null with Raylib's built-in font.</summary>
    public string? FontPath => _fontPath;

    /// <summary>Where the design screen sits in the window now.</summary>
    public Letterbox Box => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Asks for the codepoints of these texts to be in the font atlas (bake them before start, or on the next frame).</summary>
    public void AddCodepoints(IEnumerable<string> texts)
    {
        foreach (var text in texts)
        {
            if (text is null) continue;
            for (int i = 0; i < text.Length; i++)
            {
                int cp = text[i];
                if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length) { cp = char.ConvertToUtf32(text[i], text[i + 1]); i++; }
                if (cp >= 32 && _wanted.Add(cp) && _started) _rebake = true;
            }
        }
    }

    /// <summary>Finds the font and prepares it for reading metrics; call before the runtime is built (no window needed).</summary>
    public void FindFont()
    {
        var found = FontLocator.Find(out var reason);
        if (found is null)
        {
            Debug.LogWarning($"No Hangul font: {reason}. Text is drawn with Raylib's built-in font, and Korean will not show; install fonts-nanum.");
            return;
        }
        _fontPath = found.Value.Path;
        _ttf = found.Value.Metrics;
        _fontData = File.ReadAllBytes(_fontPath);
    }

    /// <summary>Creates the render texture and bakes the font; needs the window.</summary>
    public void Start()
    {
        if (_started) return;
        _started = true;
        _target = Raylib.LoadRenderTexture(Screen.Width, Screen.Height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        AddBaseCodepoints();
        if (_ttf is not null) BakeFont();
    }

    private void AddBaseCodepoints()
    {
        for (int cp = 0x20; cp < 0x7F; cp++) _wanted.Add(cp);
        for (int cp = 0x3131; cp <= 0x318E; cp++) _wanted.Add(cp); // compatibility jamo
        for (int cp = 0x1100; cp <= 0x11FF; cp++) _wanted.Add(cp); // jamo
        // punctuation and signs the texts commonly use
        int[][] ranges = [[0xA0, 0xFF], [0x2010, 0x2027], [0x2030, 0x203B], [0x2190, 0x2193], [0x3000, 0x301F], [0x25A0, 0x25CF], [0x2600, 0x266F]];
        foreach (var r in ranges)
            for (int cp = r[0]; cp <= r[1]; cp++) _wanted.Add(cp);
    }

    private unsafe void BakeFont()
    {
        var ttf = _ttf!;
        var codepoints = _wanted.Where(ttf.HasGlyph).Order().ToArray();
        foreach (int size in BakeSizes)
        {
            bool last = size == BakeSizes[^1];
            // even perfectly packed, this many glyphs would not fit: go smaller without trying
            if (!last && (long)codepoints.Length * (size + 8) * (size + 8) > (long)MaxAtlasSide * MaxAtlasSide) continue;
            int warnings = RaylibLog.WarningCount;
            var font = Raylib.LoadFontFromMemory(".ttf", _fontData!, size, codepoints, codepoints.Length);
            if (!Raylib.IsFontValid(font) || font.GlyphCount == 0)
            {
                Debug.LogError($"Font '{_fontPath}' could not be loaded; text uses Raylib's built-in font.");
                _ttf = null;
                return;
            }
            if (!last && (font.Texture.Width > MaxAtlasSide || font.Texture.Height > MaxAtlasSide))
            {
                Raylib.UnloadFont(font);
                continue;
            }
            var missing = MissingGlyphs(font, codepoints);
            // a glyph that does not fit the atlas is dropped with only a warning: bake smaller then
            bool lost = missing.Count > 0 || RaylibLog.WarningCount != warnings && (RaylibLog.LastWarning ?? "").Contains("FONT", StringComparison.Ordinal);
            if (lost && !last)
            {
                Raylib.UnloadFont(font);
                Debug.LogWarning($"Font atlas at {size}px lost {missing.Count} of {codepoints.Length} glyphs; baking smaller.");
                continue;
            }
            if (_fontLoaded) Raylib.UnloadFont(_font);
            _font = font;
            _fontLoaded = true;
            Raylib.GenTextureMipmaps(ref _font.Texture);
            Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
            _baked.Clear();
            _baked.UnionWith(codepoints);
            _baked.ExceptWith(missing);
            _glyphIndex.Clear();
            for (int i = 0; i < _font.GlyphCount; i++) _glyphIndex[_font.Glyphs[i].Value] = i;
            if (missing.Count > 0) Debug.LogError($"Font atlas cannot hold {missing.Count} of {codepoints.Length} glyphs; those characters will not show.");
            Debug.Log($"Font baked: {codepoints.Length - missing.Count} glyphs at {size}px, atlas {_font.Texture.Width}x{_font.Texture.Height}");
            return;
        }
    }

    private static unsafe List<int> MissingGlyphs(Font font, int[] codepoints)
    {
        var have = new Dictionary<int, int>(font.GlyphCount);
        for (int i = 0; i < font.GlyphCount; i++) have[font.Glyphs[i].Value] = i;
        var missing = new List<int>();
        foreach (int cp in codepoints)
        {
            if (!have.TryGetValue(cp, out int i)) { missing.Add(cp); continue; }
            var rec = font.Recs[i];
            bool blank = font.Glyphs[i].Image.Width == 0;
            if (!blank && (rec.Width <= 0 || rec.X + rec.Width > font.Texture.Width || rec.Y + rec.Height > font.Texture.Height))
                missing.Add(cp);
        }
        return missing;
    }

    public void Present(DrawList list)
    {
        if (!_started) Start();

        // everything that needs its own texture pass happens before the frame's pass starts
        PrepareSprites(list);
        PrepareGlyphs(list);

        Raylib.BeginTextureMode(_target);
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(RColor.Black);
        // keep the target opaque: colour blends normally, alpha only accumulates
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        _clip = ClipRect.None;
        _scissorOn = false;

        var commands = list.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            SetClip(c.Clip);
            switch (c.Kind)
            {
                case DrawKind.Clear:
                    var fill = ToRaylib(c.Color);
                    fill.A = 255;
                    Raylib.DrawRectangle(0, 0, Screen.Width, Screen.Height, fill);
                    break;
                case DrawKind.Triangles:
                    DrawTriangles(list, c.First, c.Count);
                    break;
                case DrawKind.Sprite:
                    DrawSprite(c);
                    break;
                case DrawKind.Text:
                    DrawText(c);
                    break;
            }
        }

        SetClip(ClipRect.None);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Shows the last drawn frame in the window, letterboxed, and handles the window's events.</summary>
    public void ShowFrame()
    {
        var box = Box;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RColor.Black);
        var src = new Rectangle(0, 0, Screen.Width, -Screen.Height); // render textures are stored bottom up
        var dst = new Rectangle(box.X, box.Y, box.Width, box.Height);
        Raylib.DrawTexturePro(_target.Texture, src, dst, Vector2.Zero, 0f, RColor.White);
        Raylib.EndDrawing();
    }

    /// <summary>Writes the last drawn frame (1280 × 720) as PNG; false and a log line when it cannot.</summary>
    public bool SaveScreenshot(string path)
    {
        if (!_started) return false;
        var full = ScreenshotFile.Prepare(path, out var error);
        if (full is null)
        {
            Debug.LogError($"Could not write the screenshot to {path}: {error}");
            return false;
        }
        var image = Raylib.LoadImageFromTexture(_target.Texture);
        Raylib.ImageFlipVertical(ref image);
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (ok) Debug.Log($"Screenshot written to {full}");
        else Debug.LogError($"Could not write the screenshot to {full}");
        return ok;
    }

    private void SetClip(ClipRect clip)
    {
        if (clip == _clip) return;
        _clip = clip;
        if (_scissorOn) Raylib.EndScissorMode();
        _scissorOn = clip.IsSet;
        if (!clip.IsSet) return;
        int x0 = (int)MathF.Floor(clip.X), y0 = (int)MathF.Floor(clip.Y);
        int x1 = (int)MathF.Ceiling(clip.X + clip.W), y1 = (int)MathF.Ceiling(clip.Y + clip.H);
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static void DrawTriangles(DrawList list, int first, int count)
    {
        var pos = list.Vertices;
        var col = list.VertexColors;
        int end = first + count - count % 3;
        for (int start = first; start < end; start += VerticesPerBatch)
        {
            int n = Math.Min(VerticesPerBatch, end - start);
            Rlgl.CheckRenderBatchLimit(n);
            Rlgl.Begin(DrawMode.Triangles);
            for (int i = start; i < start + n; i++)
            {
                var c = ToRaylib(col[i]);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Rlgl.Vertex2f(pos[i].X, pos[i].Y);
            }
            Rlgl.End();
        }
    }

    // ---- sprites ----

    private void PrepareSprites(DrawList list)
    {
        foreach (var c in list.Commands)
        {
            if (c.Kind != DrawKind.Sprite || c.Sprite is null) continue;
            if (!_sprites.TryGetValue(c.Sprite.Key, out var tex))
            {
                tex = new SpriteTextures { Color = Rasterize(c.Sprite) };
                _sprites[c.Sprite.Key] = tex;
            }
            if (c.Grey && tex.Grey is null)
            {
                var image = Raylib.LoadImageFromTexture(tex.Color);
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                Greyscale(image); // Raylib's own greyscale drops the alpha
                var grey = Raylib.LoadTextureFromImage(image);
                Raylib.UnloadImage(image);
                Raylib.SetTextureFilter(grey, TextureFilter.Bilinear);
                tex.Grey = grey;
            }
        }
    }

    private static unsafe Texture2D Rasterize(SpriteDef sprite)
    {
        int w = Math.Max(1, sprite.Width), h = Math.Max(1, sprite.Height);
        // drawn at twice the size and scaled down, for smooth edges
        int ss = Math.Max(w, h) * 2 <= 2048 ? 2 : 1;
        var rt = Raylib.LoadRenderTexture(w * ss, h * ss);
        Raylib.BeginTextureMode(rt);
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(new RColor(0, 0, 0, 0));
        // premultiplied accumulation onto the transparent start, undone below
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        var canvas = sprite.Drawing;
        var pos = canvas.Positions;
        var col = canvas.Colors;
        int end = pos.Count - pos.Count % 3;
        for (int start = 0; start < end; start += VerticesPerBatch)
        {
            int n = Math.Min(VerticesPerBatch, end - start);
            Rlgl.CheckRenderBatchLimit(n);
            Rlgl.Begin(DrawMode.Triangles);
            for (int i = start; i < start + n; i++)
            {
                var c = ToRaylib(col[i]);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                // sprite y is up; render textures come out bottom up, so the image ends upright
                Rlgl.Vertex2f(pos[i].X * ss, pos[i].Y * ss);
            }
            Rlgl.End();
        }
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        var image = Raylib.LoadImageFromTexture(rt.Texture);
        Raylib.UnloadRenderTexture(rt);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Unpremultiply(image);
        if (ss != 1) Raylib.ImageResize(ref image, w, h);
        var tex = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        return tex;
    }

    private static unsafe void Unpremultiply(Image image)
    {
        byte* p = (byte*)image.Data;
        int n = image.Width * image.Height;
        for (int i = 0; i < n; i++, p += 4)
        {
            int a = p[3];
            if (a == 0 || a == 255) continue;
            p[0] = (byte)Math.Min(255, p[0] * 255 / a);
            p[1] = (byte)Math.Min(255, p[1] * 255 / a);
            p[2] = (byte)Math.Min(255, p[2] * 255 / a);
        }
    }

    private static unsafe void Greyscale(Image image)
    {
        byte* p = (byte*)image.Data;
        int n = image.Width * image.Height;
        for (int i = 0; i < n; i++, p += 4)
        {
            byte y = (byte)((p[0] * 77 + p[1] * 150 + p[2] * 29) >> 8);
            p[0] = p[1] = p[2] = y;
        }
    }

    private void DrawSprite(in DrawCommand c)
    {
        if (c.Sprite is null || !_sprites.TryGetValue(c.Sprite.Key, out var tex)) return;
        var t = c.Grey && tex.Grey is not null ? tex.Grey.Value : tex.Color;
        float w = Math.Max(1, c.Sprite.Width), h = Math.Max(1, c.Sprite.Height);
        // source rect in sprite pixels, y up → texture coordinates, v down from the top
        float u0 = c.SrcX / w, u1 = (c.SrcX + c.SrcW) / w;
        float vTop = 1f - (c.SrcY + c.SrcH) / h, vBottom = 1f - c.SrcY / h;
        var tint = ToRaylib(c.Color);

        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(t.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.TexCoord2f(u0, vTop); Rlgl.Vertex2f(c.P0.X, c.P0.Y);
        Rlgl.TexCoord2f(u0, vBottom); Rlgl.Vertex2f(c.P3.X, c.P3.Y);
        Rlgl.TexCoord2f(u1, vBottom); Rlgl.Vertex2f(c.P2.X, c.P2.Y);
        Rlgl.TexCoord2f(u1, vTop); Rlgl.Vertex2f(c.P1.X, c.P1.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // ---- text ----

    private void PrepareGlyphs(DrawList list)
    {
        if (_ttf is null) return;
        bool grew = false;
        foreach (var c in list.Commands)
        {
            if (c.Kind != DrawKind.Text || string.IsNullOrEmpty(c.Text)) continue;
            var s = c.Text;
            for (int i = 0; i < s.Length; i++)
            {
                int cp = s[i];
                if (cp < 0x7F) continue;
                if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length) { cp = char.ConvertToUtf32(s[i], s[i + 1]); i++; }
                if (!_baked.Contains(cp) && _ttf.HasGlyph(cp) && _wanted.Add(cp)) grew = true;
            }
        }
        // new glyphs: one rebake for the whole frame
        if (grew || _rebake)
        {
            _rebake = false;
            BakeFont();
        }
    }

    private void DrawText(in DrawCommand c)
    {
        var s = c.Text;
        if (string.IsNullOrEmpty(s) || c.FontSize <= 0) return;
        var metrics = Metrics;
        var font = _fontLoaded ? _font : Raylib.GetFontDefault();
        var color = ToRaylib(c.Color);
        bool rotated = c.Rotation != 0f;
        float x = 0f;
        Vector2 origin = c.Position;
        if (rotated)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(c.Position.X, c.Position.Y, 0f);
            Rlgl.Rotatef(c.Rotation, 0f, 0f, 1f);
            origin = Vector2.Zero;
        }
        for (int i = 0; i < s.Length; i++)
        {
            int cp = s[i];
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length) { cp = char.ConvertToUtf32(s[i], s[i + 1]); i++; }
            // layout measured with the same metrics, so advancing by them keeps text where layout put it
            if (cp > 32)
            {
                var at = new Vector2(origin.X + x, origin.Y);
                if (!_fontLoaded) { if (cp < 0x7F) Raylib.DrawTextCodepoint(font, cp, at, c.FontSize, color); }
                else if (_baked.Contains(cp) && _glyphIndex.TryGetValue(cp, out int g)) DrawGlyph(g, at, c.FontSize, color);
            }
            x += metrics.Advance(cp, c.FontSize);
        }
        if (_fontLoaded) Rlgl.SetTexture(0);
        if (rotated) Rlgl.PopMatrix();
    }

    // the glyph's box in the atlas, with its padding, placed by its offsets from the line's top left
    private unsafe void DrawGlyph(int index, Vector2 at, float fontSize, RColor color)
    {
        var rec = _font.Recs[index];
        var glyph = _font.Glyphs[index];
        float scale = fontSize / _font.BaseSize;
        float pad = _font.GlyphPadding;
        float x0 = at.X + (glyph.OffsetX - pad) * scale, y0 = at.Y + (glyph.OffsetY - pad) * scale;
        float x1 = x0 + (rec.Width + 2 * pad) * scale, y1 = y0 + (rec.Height + 2 * pad) * scale;
        float tw = _font.Texture.Width, th = _font.Texture.Height;
        float u0 = (rec.X - pad) / tw, v0 = (rec.Y - pad) / th;
        float u1 = (rec.X + rec.Width + pad) / tw, v1 = (rec.Y + rec.Height + pad) / th;

        // a full batch is drawn and restarted with the default texture, so set ours after the check
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(_font.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(x0, y0);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(x0, y1);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(x1, y1);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(x1, y0);
        Rlgl.End();
    }

    private static RColor ToRaylib(EColor c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.A * 255f), 0, 255));

    public void Dispose()
    {
        if (!_started) return;
        _started = false;
        foreach (var t in _sprites.Values)
        {
            Raylib.UnloadTexture(t.Color);
            if (t.Grey is not null) Raylib.UnloadTexture(t.Grey.Value);
        }
        _sprites.Clear();
        if (_fontLoaded) Raylib.UnloadFont(_font);
        _fontLoaded = false;
        Raylib.UnloadRenderTexture(_target);
    }
}
