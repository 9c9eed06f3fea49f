using System.Numerics;
using Raylib_cs;
using Tarvex.Engine.Rendering;

namespace Tarvex.Desktop;

/// <summary>
/// Keeps pictures of code-drawn shapes: a canvas's triangles are drawn once into an atlas page at
/// one and a half to twice the size they show at, and from then on the shape is one textured quad instead of
/// hundreds of coloured vertices. Equal drawings share a picture; a shape drawn much larger gets a
/// sharper one; a canvas whose drawing changes frame after frame stays triangles. Lines of text
/// are kept the same way, white (their colour is the quad's), so a label and its outline copies
/// are one picture drawn nine times instead of nine runs of glyphs. Pages are made as needed; when
/// the last one allowed is full, the page drawn from least lately is emptied for the new pictures
/// (what it held is made again when it is drawn again). The first page is large: a frame's pictures
/// spread over many small pages switch textures so often that Raylib's batches break up, and a long
/// battle's frames took half as long again; the pictures are packed along an outline, so a battle fits
/// that one page, and what ever overflows it goes on shorter ones.
/// </summary>
internal sealed class ShapeBaker : IDisposable
{
    /// <summary>Fewer vertices than this are cheaper to send as they are.</summary>
    public const int MinVertices = 36;
    private const int PageSide = 2048;
    // pages after the first are a quarter of its height: only a few pictures ever overflow it
    private const int LaterPageHeight = 512;
    private const int MaxPages = 13; // 64 MB at most
    private const int MaxSide = 512;
    private const int Pad = 2;                 // transparent texels around each picture, for filtering
    private const float Oversample = 2f;       // text: thin strokes blur first
    // shapes: at least √2 texels to a pixel still filter cleanly, and the pictures take half the room
    private const float ShapeOversample = 1.41421356f;
    private const int WhiteSide = 4;
    private const int MaxNewTextsPerFrame = 24; // the rest are drawn glyph by glyph until a later frame

    /// <summary>How the backend measures and draws a line of text (white, at the origin, unrotated).</summary>
    public interface ITextPainter
    {
        /// <summary>The box around the line's glyphs, from its top left, y down; false when it draws nothing.</summary>
        bool Bounds(string text, float fontSize, out Vector2 min, out Vector2 max);

        void Paint(string text, float fontSize);
    }

    /// <summary>A picture in a page: the page's texture and where the canvas's box lies in it.</summary>
    public readonly record struct Picture(uint Texture, float U0, float V0, float U1, float V1, Vector2 Min, Vector2 Max, int Page = -1);

    private sealed class Page(int index, int height)
    {
        public readonly int Index = index;
        public readonly int Height = height;
        public RenderTexture2D Target;
        public SkylinePacker Packer = new(PageSide, height, 0);
        public int LastUsed; // the frame a picture was last drawn from it or put into it
    }

    // what one source's lines were, so lines that change every frame stay glyphs
    private sealed class SeenText
    {
        public readonly Churn Churn = new();
        public int Frame = int.MinValue;
        public int Building;
    }

    private sealed class Seen
    {
        public readonly Churn Churn = new();
        public int Version = -1;
        public int LastFrame;
    }

    private readonly List<Page> _pages = new();
    private readonly Dictionary<(ulong Hash, int Level), Picture> _pictures = new();
    private readonly Dictionary<ShapeCanvas, Seen> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, SeenText> _seenTexts = new(ReferenceEqualityComparer.Instance);
    private readonly List<(ShapeCanvas Canvas, int Level)> _toBake = new();
    private readonly HashSet<(ulong, int)> _queued = new();
    private readonly Dictionary<(string Text, int Size), Picture> _texts = new();
    private readonly List<(string Text, float Size)> _textsToBake = new();
    private readonly HashSet<(string, int)> _textsQueued = new();
    private int _frame;

    /// <summary>A page and the middle of its white corner, once there is a page.</summary>
    public (uint Texture, Vector2 Uv)? White
        => _pages.Count == 0 ? null : (_pages[0].Target.Texture.Id, new Vector2(WhiteSide / 2f / PageSide, WhiteSide / 2f / _pages[0].Height));

    /// <summary>Pictures made so far (for the log).</summary>
    public int Baked { get; private set; }

    /// <summary>
    /// The first pass of a frame: decides for each triangles command whether it is drawn from a
    /// picture, and makes the pictures still missing (outside the frame's own pass).
    /// </summary>
    public void Prepare(IReadOnlyList<DrawCommand> commands, List<Picture?> pictures, ITextPainter? text)
    {
        _frame++;
        pictures.Clear();
        for (int i = 0; i < commands.Count; i++)
        {
            pictures.Add(null);
            var c = commands[i];
            if (c.Kind == DrawKind.Text && text is not null) pictures[i] = SteadyText(c) ? FindText(c, text, queue: true) : null;
            else if (Bakeable(c, out var canvas, out int level))
            {
                if (!Steady(canvas)) continue;
                var key = (canvas.ContentHash, level);
                if (_pictures.TryGetValue(key, out var p)) pictures[i] = Used(p);
                else if (_queued.Add(key)) _toBake.Add((canvas, level));
            }
        }
        if (_toBake.Count == 0 && _textsToBake.Count == 0)
        {
            Sweep();
            return;
        }
        if (!BakeQueued(text))
        {
            for (int i = 0; i < pictures.Count; i++) pictures[i] = null;
            return;
        }
        // the frame that made them draws from them too
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (pictures[i] is not null) continue;
            if (c.Kind == DrawKind.Text && text is not null) pictures[i] = IsVolatile(c) ? null : FindText(c, text, queue: false);
            else if (Bakeable(c, out var canvas, out int level) && _pictures.TryGetValue((canvas.ContentHash, level), out var p)) pictures[i] = p;
        }
    }

    private Picture Used(Picture p)
    {
        if (p.Page >= 0) _pages[p.Page].LastUsed = _frame;
        return p;
    }

    private bool Bakeable(in DrawCommand c, out ShapeCanvas canvas, out int level)
    {
        canvas = c.Canvas!;
        level = 0;
        if (c.Kind != DrawKind.Triangles || c.Canvas is null || c.Canvas.VertexCount < MinVertices) return false;
        var (min, max) = canvas.Bounds;
        level = LevelFor(c.ToScreen);
        return Fits(min, max, level);
    }

    private static int SizeKey(float fontSize) => (int)MathF.Round(fontSize * 4f);

    private Picture? FindText(in DrawCommand c, ITextPainter text, bool queue)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0f) return null;
        var key = (c.Text, SizeKey(c.FontSize));
        if (_texts.TryGetValue(key, out var p)) return Used(p);
        if (queue && _textsToBake.Count < MaxNewTextsPerFrame && _textsQueued.Add(key)) _textsToBake.Add((c.Text, c.FontSize));
        return null;
    }

    // like canvases: a source whose lines keep changing keeps drawing glyphs
    private bool SteadyText(in DrawCommand c)
    {
        if (c.Source is null) return true;
        if (!_seenTexts.TryGetValue(c.Source, out var seen))
        {
            seen = new SeenText();
            _seenTexts[c.Source] = seen;
        }
        if (seen.Frame != _frame)
        {
            // the first line of this frame closes the lines of the last one
            if (seen.Frame != int.MinValue) seen.Churn.Note(seen.Frame, (ulong)(uint)seen.Building);
            seen.Frame = _frame;
            seen.Building = 17;
        }
        seen.Building = HashCode.Combine(seen.Building, c.Text);
        return !seen.Churn.IsChurning(_frame);
    }

    private bool IsVolatile(in DrawCommand c)
        => c.Source is not null && _seenTexts.TryGetValue(c.Source, out var seen) && seen.Churn.IsChurning(_frame);

    private bool Steady(ShapeCanvas canvas)
    {
        if (!_seen.TryGetValue(canvas, out var seen))
        {
            seen = new Seen();
            _seen[canvas] = seen;
        }
        seen.LastFrame = _frame;
        if (seen.Version != canvas.Version)
        {
            seen.Version = canvas.Version;
            seen.Churn.Note(_frame, canvas.ContentHash);
        }
        return !seen.Churn.IsChurning(_frame);
    }

    // pictures come in steps of √2 in scale, at least √2 times the pixels the shape covers
    private static int LevelFor(Matrix3x2 m)
    {
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        float scale = MathF.Max(MathF.Max(sx, sy), 1e-4f) * ShapeOversample;
        return (int)MathF.Ceiling(2f * MathF.Log2(scale));
    }

    private static float ScaleOf(int level) => MathF.Pow(2f, level / 2f);

    private static bool Fits(Vector2 min, Vector2 max, int level)
    {
        float s = ScaleOf(level);
        float w = (max.X - min.X) * s, h = (max.Y - min.Y) * s;
        return w + 2 * Pad <= MaxSide && h + 2 * Pad <= MaxSide && w > 0 && h > 0;
    }

    // false when the pages were full and have been emptied
    private bool BakeQueued(ITextPainter? text)
    {
        var places = new List<(ShapeCanvas Canvas, int Level, Page Page, int X, int Y)>(_toBake.Count);
        foreach (var (canvas, level) in _toBake)
        {
            var (min, max) = canvas.Bounds;
            float s = ScaleOf(level);
            int w = (int)MathF.Ceiling((max.X - min.X) * s) + 2 * Pad, h = (int)MathF.Ceiling((max.Y - min.Y) * s) + 2 * Pad;
            var page = Place(w, h, out int x, out int y);
            if (page is null) return Reset();
            places.Add((canvas, level, page, x, y));
        }
        var textPlaces = new List<(string Text, float Size, Vector2 Min, Vector2 Max, Page Page, int X, int Y)>(_textsToBake.Count);
        foreach (var (line, size) in _textsToBake)
        {
            if (text is null || !text.Bounds(line, size, out var min, out var max))
            {
                _texts[(line, SizeKey(size))] = new Picture(0, 0, 0, 0, 0, Vector2.Zero, Vector2.Zero);
                continue;
            }
            int w = (int)MathF.Ceiling((max.X - min.X) * Oversample) + 2 * Pad, h = (int)MathF.Ceiling((max.Y - min.Y) * Oversample) + 2 * Pad;
            if (w > MaxSide || h > MaxSide) continue; // drawn glyph by glyph
            var page = Place(w, h, out int x, out int y);
            if (page is null) return Reset();
            textPlaces.Add((line, size, min, max, page, x, y));
        }
        _toBake.Clear();
        _queued.Clear();
        _textsToBake.Clear();
        _textsQueued.Clear();

        foreach (var page in places.Select(p => p.Page).Concat(textPlaces.Select(p => p.Page)).Distinct())
        {
            Raylib.BeginTextureMode(page.Target);
            Rlgl.DisableBackfaceCulling();
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            foreach (var (canvas, level, on, x, y) in places)
                if (on == page)
                {
                    Draw(canvas, level, page, x, y);
                    GlDraw.FlushWhenFull();
                }
            foreach (var (line, size, min, max, on, x, y) in textPlaces)
                if (on == page) DrawText(text!, line, size, min, max, page, x, y);
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
        }
        return true;
    }

    // the line's box from its top left (y down) lands in the rectangle, twice the size
    private void DrawText(ITextPainter text, string line, float size, Vector2 min, Vector2 max, Page page, int x, int y)
    {
        int h = (int)MathF.Ceiling((max.Y - min.Y) * Oversample) + 2 * Pad;
        float top = page.Height - (y + h); // the pass counts y down from the texture's top
        Rlgl.PushMatrix();
        Rlgl.Translatef(x + Pad - min.X * Oversample, top + Pad - min.Y * Oversample, 0f);
        Rlgl.Scalef(Oversample, Oversample, 1f);
        text.Paint(line, size);
        Rlgl.DrawRenderBatchActive(); // drawn while the matrix is in force
        Rlgl.PopMatrix();
        float pad = Pad / Oversample;
        Vector2 boxMin = min - new Vector2(pad), boxMax = max + new Vector2(pad);
        float x1 = x + (boxMax.X - boxMin.X) * Oversample, y1 = y + (boxMax.Y - boxMin.Y) * Oversample;
        // for text, Min/Max are y down: the box's top (Min.Y) is the rectangle's upper edge (V1)
        _texts[(line, SizeKey(size))] = new Picture(page.Target.Texture.Id,
            (float)x / PageSide, (float)y / page.Height, x1 / PageSide, y1 / page.Height, boxMin, boxMax, page.Index);
        Baked++;
    }

    private void Draw(ShapeCanvas canvas, int level, Page page, int x, int y)
    {
        var (min, max) = canvas.Bounds;
        float s = ScaleOf(level);
        // rows counted from the texture's bottom, where local y is up; the pass draws y down from the top
        float ox = x + Pad - min.X * s, oy = y + Pad - min.Y * s;
        var pos = canvas.Positions;
        var col = canvas.Colors;
        int end = pos.Count - pos.Count % 3;
        GlDraw.Sent(end);
        for (int start = 0; start < end; start += GlDraw.BatchVertices)
        {
            int n = Math.Min(GlDraw.BatchVertices, end - start);
            Rlgl.CheckRenderBatchLimit(n);
            Rlgl.Begin(DrawMode.Triangles);
            for (int i = start; i < start + n; i++)
            {
                var c = GlDraw.Premultiplied(col[i]);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Rlgl.Vertex2f(ox + pos[i].X * s, page.Height - (oy + pos[i].Y * s));
            }
            Rlgl.End();
        }
        float pad = Pad / s;
        Vector2 boxMin = min - new Vector2(pad), boxMax = max + new Vector2(pad);
        float x0 = x + Pad + (boxMin.X - min.X) * s, y0 = y + Pad + (boxMin.Y - min.Y) * s;
        float x1 = ox + boxMax.X * s, y1 = oy + boxMax.Y * s;
        _pictures[(canvas.ContentHash, level)] = new Picture(page.Target.Texture.Id,
            x0 / PageSide, y0 / page.Height, x1 / PageSide, y1 / page.Height, boxMin, boxMax, page.Index);
        Baked++;
    }

    private Page? Place(int w, int h, out int x, out int y)
    {
        foreach (var page in _pages)
            if (page.Packer.TryPlace(w, h, out x, out y)) return Placed(page);
        Page? fresh = null;
        if (_pages.Count < MaxPages)
        {
            int height = _pages.Count == 0 ? PageSide : LaterPageHeight;
            fresh = new Page(_pages.Count, height) { Target = GlDraw.LoadColorTarget(PageSide, height) };
            Raylib.SetTextureFilter(fresh.Target.Texture, TextureFilter.Bilinear);
            _pages.Add(fresh);
        }
        else
        {
            // the page drawn from least lately, unless this frame needs every one
            foreach (var page in _pages)
                if (page.LastUsed < _frame && (fresh is null || page.LastUsed < fresh.LastUsed)) fresh = page;
            if (fresh is not null) Evict(fresh);
        }
        if (fresh is not null)
        {
            Clear(fresh);
            if (fresh.Packer.TryPlace(w, h, out x, out y)) return Placed(fresh);
        }
        x = y = 0;
        return null;
    }

    private Page Placed(Page page)
    {
        page.LastUsed = _frame;
        return page;
    }

    // empty, with a white corner, so plain triangles can be drawn from the page too and not break the batch
    private static void Clear(Page page)
    {
        Raylib.BeginTextureMode(page.Target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.DrawRectangle(0, page.Height - WhiteSide, WhiteSide, WhiteSide, Color.White);
        Raylib.EndTextureMode();
        page.Packer = new SkylinePacker(PageSide, page.Height, 0);
        page.Packer.TryPlace(WhiteSide, WhiteSide, out _, out _);
    }

    // its pictures are forgotten, to be made again on another page when next drawn
    private void Evict(Page page)
    {
        foreach (var (key, p) in _pictures.ToArray())
            if (p.Page == page.Index) _pictures.Remove(key);
        foreach (var (key, p) in _texts.ToArray())
            if (p.Page == page.Index) _texts.Remove(key);
        Evictions++;
    }

    /// <summary>Pages emptied to make room (for the log).</summary>
    public int Evictions { get; private set; }

    /// <summary>Pages made so far, and the rows they use (for the log).</summary>
    public string PagesInUse => $"{_pages.Count} ({string.Join(", ", _pages.Select(p => $"{PageSide}x{p.Height}"))}), rows used {string.Join("/", _pages.Select(p => p.Packer.UsedHeight))}";

    // forget canvases not drawn for a while
    private void Sweep()
    {
        if (_frame % 300 != 0) return;
        foreach (var (canvas, seen) in _seen.ToArray())
            if (seen.LastFrame < _frame - 300) _seen.Remove(canvas);
        foreach (var (source, seen) in _seenTexts.ToArray())
            if (seen.Frame < _frame - 300) _seenTexts.Remove(source);
    }

    // every page is full: start again with empty ones; what is missing is made again
    private bool Reset()
    {
        foreach (var page in _pages) Raylib.UnloadRenderTexture(page.Target);
        _pages.Clear();
        _pictures.Clear();
        _texts.Clear();
        _toBake.Clear();
        _queued.Clear();
        _textsToBake.Clear();
        _textsQueued.Clear();
        return false;
    }

    public void Dispose() => _ = Reset();
}
