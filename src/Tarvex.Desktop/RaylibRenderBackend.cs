using System.Numerics;
using Raylib_cs;
using Tarvex.Engine;
using Tarvex.Engine.Rendering;
using EColor = Tarvex.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Tarvex.Desktop;

/// <summary>
/// Draws each frame's draw list with Raylib: straight into the window when it is 1280 × 720, else
/// into a 1280 × 720 render texture that is then letterboxed into the window. Code-drawn shapes
/// are drawn from pictures of them made once (<see cref="ShapeBaker"/>), sprites are rasterized
/// from their drawings once, and text uses a Hangul font found through fontconfig, its glyphs in
/// one texture (<see cref="GlyphAtlas"/>). Everything is drawn with premultiplied alpha.
/// </summary>
public sealed class RaylibRenderBackend : IRenderBackend, IDisposable, ShapeBaker.ITextPainter
{
    private readonly HashSet<int> _wanted = new();
    private readonly Dictionary<string, SpriteTextures> _sprites = new(StringComparer.Ordinal);
    private readonly ShapeBaker _baker = new();
    private readonly List<ShapeBaker.Picture?> _pictures = new();
    private readonly List<int> _newCodepoints = new();
    private string? _fontPath;
    private MappedFile? _fontData;
    private TrueTypeFontMetrics? _ttf;
    private GlyphAtlas? _glyphs;
    private bool _started;
    private RenderTexture2D _target; // made when first needed: a window of the design size is drawn straight
    private DrawList? _frame;
    private ClipRect _clip;
    private bool _scissorOn;

    private sealed class SpriteTextures
    {
        public Texture2D Color;
        public Texture2D? Grey;
        public int LastDrawn; // the prepared frame that last drew it
    }

    // A sprite not drawn for this many frames (20 s) gives its textures back and is made again when it
    // shows again: a long battle meets every effect's frames, and the lobby windows' pictures stay
    // after their windows close, which would otherwise hold them all for good.
    private const int SpriteIdleFrames = 600;
    private const int SpriteSweepFrames = 150;
    private int _prepared;

    private readonly List<(SpriteTextures Tex, RenderTexture2D Big, int W, int H, int Ss)> _passes = new();

    public FontMetrics Metrics => _ttf is null ? FixedFontMetrics.Instance : _ttf;

    /// <summary>The font file in use, or null with Raylib's built-in font.</summary>
    public string? FontPath => _fontPath;

    /// <summary>Where the design screen sits in the window now.</summary>
    public Letterbox Box => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>How many times the font texture was built (once, unless it filled up).</summary>
    public int FontBuilds => _glyphs is null ? 0 : _glyphs.Builds;

    /// <summary>Asks for the codepoints of these texts to be in the font texture (built at start with all of them, or added on the next frame).</summary>
    public void AddCodepoints(IEnumerable<string> texts)
    {
        foreach (int cp in GameTexts.Codepoints(texts.Where(t => t is not null)))
            if (_wanted.Add(cp) && _started) _newCodepoints.Add(cp);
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
        _fontData?.Dispose();
        (_fontPath, _ttf, _fontData) = found.Value;
    }

    /// <summary>Creates the render texture and builds the font texture; needs the window.</summary>
    public void Start()
    {
        if (_started) return;
        _started = true;
        AddBaseCodepoints();
        _newCodepoints.Clear();
        if (_ttf is null) return;
        _glyphs = new GlyphAtlas(_fontData!, _ttf);
        if (!_glyphs.Build(_wanted))
        {
            Debug.LogError($"Font '{_fontPath}' could not be loaded; text uses Raylib's built-in font.");
            _glyphs.Dispose();
            _glyphs = null;
            _ttf = null;
        }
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

    /// <summary>Keeps the frame's list; <see cref="ShowFrame"/> draws it right after the frame.</summary>
    public void Present(DrawList list)
    {
        if (!_started) Start();
        _frame = list;
    }

    /// <summary>Draws the last presented frame into the window, letterboxed, and handles the window's events.</summary>
    public void ShowFrame()
    {
        var box = Box;
        bool direct = box.X == 0f && box.Y == 0f && box.Scale == 1f;
        if (_frame is not null) Prepare(_frame);
        if (!direct && _frame is not null) Draw(_frame, toTarget: true);
        Raylib.BeginDrawing();
        if (direct)
        {
            // the window is the design screen: no second pass through a texture
            if (_frame is not null) DrawCommands(_frame);
            else Raylib.ClearBackground(RColor.Black);
        }
        else
        {
            Raylib.ClearBackground(RColor.Black);
            var src = new Rectangle(0, 0, Screen.Width, -Screen.Height); // render textures are stored bottom up
            var dst = new Rectangle(box.X, box.Y, box.Width, box.Height);
            Raylib.DrawTexturePro(Target().Texture, src, dst, Vector2.Zero, 0f, RColor.White);
        }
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
        // the window may have had it straight: draw the last frame once more into the texture
        if (_frame is not null)
        {
            Prepare(_frame);
            Draw(_frame, toTarget: true);
        }
        var image = Raylib.LoadImageFromTexture(Target().Texture);
        Raylib.ImageFlipVertical(ref image);
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (ok) Debug.Log($"Screenshot written to {full}");
        else Debug.LogError($"Could not write the screenshot to {full}");
        return ok;
    }

    // everything that needs its own texture pass happens before the frame's pass starts
    private void Prepare(DrawList list)
    {
        PrepareSprites(list);
        PrepareGlyphs(list);
        _baker.Prepare(list.Commands, _pictures, _glyphs is null ? null : this);
    }

    private RenderTexture2D Target()
    {
        if (_target.Id != 0) return _target;
        _target = GlDraw.LoadColorTarget(Screen.Width, Screen.Height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        return _target;
    }

    private void Draw(DrawList list, bool toTarget)
    {
        if (toTarget) Raylib.BeginTextureMode(Target());
        DrawCommands(list);
        if (toTarget) Raylib.EndTextureMode();
    }

    private void DrawCommands(DrawList list)
    {
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(RColor.Black);
        // premultiplied everywhere; the target stays opaque, since alpha only accumulates
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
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
                    var fill = GlDraw.Premultiplied(c.Color with { A = 1f });
                    // a clear is the one thing not batched: what is batched before it goes first
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.ClearColor(fill.R, fill.G, fill.B, 255);
                    Rlgl.ClearScreenBuffers();
                    break;
                case DrawKind.Triangles:
                    if (i < _pictures.Count && _pictures[i] is { } picture) DrawPicture(picture, c);
                    else if (c.Canvas is not null) GlDraw.Triangles(c.Canvas, c.ToScreen, c.Color, _baker.White);
                    else GlDraw.Triangles(list.Vertices, list.VertexColors, c.First, c.Count);
                    break;
                case DrawKind.Sprite:
                    DrawSprite(c);
                    break;
                case DrawKind.Text:
                    if (i < _pictures.Count && _pictures[i] is { } line) DrawLine(line, c);
                    else DrawText(c);
                    break;
            }
            GlDraw.FlushWhenFull();
        }

        SetClip(ClipRect.None);
        Raylib.EndBlendMode();
    }

    private static void DrawLine(in ShapeBaker.Picture p, in DrawCommand c)
    {
        if (p.Texture == 0) return;
        // the line's box, y down from its top left, turned about that corner
        var m = Matrix3x2.CreateRotation(c.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(c.Position);
        GlDraw.Quad(p.Texture, GlDraw.Premultiplied(c.Color),
            Vector2.Transform(p.Min, m), new Vector2(p.U0, p.V1),
            Vector2.Transform(new Vector2(p.Min.X, p.Max.Y), m), new Vector2(p.U0, p.V0),
            Vector2.Transform(p.Max, m), new Vector2(p.U1, p.V0),
            Vector2.Transform(new Vector2(p.Max.X, p.Min.Y), m), new Vector2(p.U1, p.V1));
    }

    private static void DrawPicture(in ShapeBaker.Picture p, in DrawCommand c)
    {
        var m = c.ToScreen;
        // the box's corners, local y up, to the screen; the texture's v runs up with local y
        GlDraw.Quad(p.Texture, GlDraw.Premultiplied(c.Color),
            Vector2.Transform(new Vector2(p.Min.X, p.Max.Y), m), new Vector2(p.U0, p.V1),
            Vector2.Transform(p.Min, m), new Vector2(p.U0, p.V0),
            Vector2.Transform(new Vector2(p.Max.X, p.Min.Y), m), new Vector2(p.U1, p.V0),
            Vector2.Transform(p.Max, m), new Vector2(p.U1, p.V1));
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

    // ---- sprites ----

    private void PrepareSprites(DrawList list)
    {
        _prepared++;
        if (_prepared % SpriteSweepFrames == 0) ForgetIdleSprites();
        // every new sprite's double-size pass first, then their halvings: the software renderer
        // draws the passes while the next are sent, instead of waiting on each in turn
        foreach (var c in list.Commands)
        {
            if (c.Kind != DrawKind.Sprite || c.Sprite is null) continue;
            if (_sprites.TryGetValue(c.Sprite.Key, out var known))
            {
                known.LastDrawn = _prepared;
                continue;
            }
            var tex = new SpriteTextures { LastDrawn = _prepared };
            _sprites[c.Sprite.Key] = tex;
            _passes.Add((tex, DrawDouble(c.Sprite, out int w, out int h, out int ss), w, h, ss));
        }
        foreach (var (tex, big, w, h, ss) in _passes)
        {
            tex.Color = ss == 2 ? HalfSize(big, w, h) : KeepTexture(big);
            Raylib.SetTextureFilter(tex.Color, TextureFilter.Bilinear);
        }
        _passes.Clear();
        foreach (var c in list.Commands)
        {
            if (c.Kind != DrawKind.Sprite || c.Sprite is null || !c.Grey) continue;
            var tex = _sprites[c.Sprite.Key];
            if (tex.Grey is not null) continue;
            var image = Raylib.LoadImageFromTexture(tex.Color);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Greyscale(image); // Raylib's own greyscale drops the alpha
            var grey = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(grey, TextureFilter.Bilinear);
            tex.Grey = grey;
        }
    }

    private void ForgetIdleSprites()
    {
        // removing while enumerating is allowed for a dictionary
        foreach (var (key, tex) in _sprites)
        {
            if (_prepared - tex.LastDrawn < SpriteIdleFrames) continue;
            Unload(tex);
            _sprites.Remove(key);
        }
    }

    private static void Unload(SpriteTextures tex)
    {
        Raylib.UnloadTexture(tex.Color);
        if (tex.Grey is not null) Raylib.UnloadTexture(tex.Grey.Value);
    }

    // the sprite's drawing at twice its size (once when it is very large), for smooth edges
    private static RenderTexture2D DrawDouble(SpriteDef sprite, out int w, out int h, out int ss)
    {
        w = Math.Max(1, sprite.Width);
        h = Math.Max(1, sprite.Height);
        ss = Math.Max(w, h) * 2 <= 2048 ? 2 : 1;
        var rt = GlDraw.LoadColorTarget(w * ss, h * ss);
        Raylib.BeginTextureMode(rt);
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(new RColor(0, 0, 0, 0));
        // drawn premultiplied onto the transparent start, and kept that way
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var canvas = sprite.Drawing;
        Rlgl.PushMatrix();
        // sprite y is up; render textures come out bottom up, so the image ends upright
        Rlgl.Scalef(ss, ss, 1f);
        GlDraw.Triangles(canvas.Positions, canvas.Colors, 0, canvas.VertexCount);
        Rlgl.PopMatrix();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        return rt;
    }

    // the target's picture stays, its framebuffer goes
    private static Texture2D KeepTexture(RenderTexture2D target)
    {
        Rlgl.UnloadFramebuffer(target.Id);
        return target.Texture;
    }

    // each pixel the mean of four, on the GPU: a bilinear sample half way between four texels is
    // their box mean, the right filter for premultiplied colour (no copy through the CPU)
    private static Texture2D HalfSize(RenderTexture2D big, int w, int h)
    {
        Raylib.SetTextureFilter(big.Texture, TextureFilter.Bilinear);
        var small = GlDraw.LoadColorTarget(w, h);
        Raylib.BeginTextureMode(small);
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(new RColor(0, 0, 0, 0));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // both passes count y down from the top, where v is 1: rows land where they were
        GlDraw.Quad(big.Texture.Id, RColor.White,
            new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, h), new Vector2(0, 0),
            new Vector2(w, h), new Vector2(1, 0), new Vector2(w, 0), new Vector2(1, 1));
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        Raylib.UnloadRenderTexture(big);
        return KeepTexture(small);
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
        GlDraw.Quad(t.Id, GlDraw.Premultiplied(c.Color),
            c.P0, new Vector2(u0, vTop), c.P3, new Vector2(u0, vBottom),
            c.P2, new Vector2(u1, vBottom), c.P1, new Vector2(u1, vTop));
    }

    // ---- text ----

    private void PrepareGlyphs(DrawList list)
    {
        if (_glyphs is null) return;
        foreach (var c in list.Commands)
        {
            if (c.Kind != DrawKind.Text || string.IsNullOrEmpty(c.Text)) continue;
            var s = c.Text;
            for (int i = 0; i < s.Length; i++)
            {
                int cp = s[i];
                if (cp < 0x7F) continue;
                if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length) { cp = char.ConvertToUtf32(s[i], s[i + 1]); i++; }
                if (!_glyphs.Knows(cp)) _newCodepoints.Add(cp);
            }
        }
        // characters not met before join the texture, all of a frame's at once
        if (_newCodepoints.Count == 0) return;
        _glyphs.Add(_newCodepoints);
        _newCodepoints.Clear();
    }

    private void DrawText(in DrawCommand c)
    {
        var s = c.Text;
        if (string.IsNullOrEmpty(s) || c.FontSize <= 0) return;
        bool rotated = c.Rotation != 0f;
        Vector2 origin = c.Position;
        if (rotated)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(c.Position.X, c.Position.Y, 0f);
            Rlgl.Rotatef(c.Rotation, 0f, 0f, 1f);
            origin = Vector2.Zero;
        }
        DrawGlyphs(s, origin, c.FontSize, GlDraw.Premultiplied(c.Color));
        if (rotated) Rlgl.PopMatrix();
    }

    private void DrawGlyphs(string s, Vector2 origin, float fontSize, RColor color)
    {
        var metrics = Metrics;
        var fallback = _glyphs is null ? Raylib.GetFontDefault() : default;
        float x = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            int cp = s[i];
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length) { cp = char.ConvertToUtf32(s[i], s[i + 1]); i++; }
            // layout measured with the same metrics, so advancing by them keeps text where layout put it
            if (cp > 32)
            {
                var at = new Vector2(origin.X + x, origin.Y);
                if (_glyphs is null) { if (cp < 0x7F) Raylib.DrawTextCodepoint(fallback, cp, at, fontSize, color); }
                else if (_glyphs.TryGet(cp, out var g) && g.Width > 0) DrawGlyph(_glyphs, g, at, fontSize, color);
            }
            x += metrics.Advance(cp, fontSize);
        }
    }

    bool ShapeBaker.ITextPainter.Bounds(string text, float fontSize, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.PositiveInfinity);
        max = new Vector2(float.NegativeInfinity);
        if (_glyphs is null) return false;
        var metrics = Metrics;
        float scale = fontSize / _glyphs.BaseSize, x = 0f;
        const float pad = GlyphAtlas.Padding;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length) { cp = char.ConvertToUtf32(text[i], text[i + 1]); i++; }
            if (cp > 32 && _glyphs.TryGet(cp, out var g) && g.Width > 0)
            {
                min = Vector2.Min(min, new Vector2(x + (g.OffsetX - pad) * scale, (g.OffsetY - pad) * scale));
                max = Vector2.Max(max, new Vector2(x + (g.OffsetX + g.Width + pad) * scale, (g.OffsetY + g.Height + pad) * scale));
            }
            x += metrics.Advance(cp, fontSize);
        }
        return min.X < max.X;
    }

    void ShapeBaker.ITextPainter.Paint(string text, float fontSize) => DrawGlyphs(text, Vector2.Zero, fontSize, RColor.White);

    // the glyph's box in the texture, with its padding, placed by its offsets from the line's top left
    private static void DrawGlyph(GlyphAtlas atlas, in GlyphAtlas.Glyph g, Vector2 at, float fontSize, RColor color)
    {
        float scale = fontSize / atlas.BaseSize;
        const float pad = GlyphAtlas.Padding;
        float x0 = at.X + (g.OffsetX - pad) * scale, y0 = at.Y + (g.OffsetY - pad) * scale;
        float x1 = x0 + (g.Width + 2 * pad) * scale, y1 = y0 + (g.Height + 2 * pad) * scale;
        float tw = atlas.Texture.Width, th = atlas.Texture.Height;
        float u0 = (g.X - pad) / tw, v0 = (g.Y - pad) / th;
        float u1 = (g.X + g.Width + pad) / tw, v1 = (g.Y + g.Height + pad) / th;
        GlDraw.Quad(atlas.Texture.Id, color,
            new Vector2(x0, y0), new Vector2(u0, v0), new Vector2(x0, y1), new Vector2(u0, v1),
            new Vector2(x1, y1), new Vector2(u1, v1), new Vector2(x1, y0), new Vector2(u1, v0));
    }

    public void Dispose()
    {
        _glyphs?.Dispose();
        _glyphs = null;
        _fontData?.Dispose();
        _fontData = null;
        if (!_started) return;
        _started = false;
        foreach (var t in _sprites.Values) Unload(t);
        _sprites.Clear();
        Debug.Log($"Shape pictures: {_baker.Baked} made; pages {_baker.PagesInUse}; {_baker.Evictions} emptied for room");
        _baker.Dispose();
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
    }
}
