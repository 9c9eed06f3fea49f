using System.Numerics;
using Raylib_cs;
using Tarvex.Engine.Rendering;

namespace Tarvex.Desktop;

/// <summary>
/// Keeps pictures of code-drawn shapes: a canvas's triangles are drawn once into an atlas page at
/// about twice the size they show at, and from then on the shape is one textured quad instead of
/// hundreds of coloured vertices. Equal drawings share a picture; a shape drawn much larger gets a
/// sharper one; a canvas whose drawing changes frame after frame stays triangles.
/// </summary>
internal sealed class ShapeBaker : IDisposable
{
    /// <summary>Fewer vertices than this are cheaper to send as they are.</summary>
    public const int MinVertices = 36;
    private const int PageSide = 2048;
    private const int MaxPages = 6;
    private const int MaxSide = 512;
    private const int Pad = 2;                 // transparent texels around each picture, for filtering
    private const int VolatileFrames = 30;     // how long a changing canvas stays triangles
    private const float Oversample = 2f;

    /// <summary>A picture in a page: the page's texture and where the canvas's box lies in it.</summary>
    public readonly record struct Picture(uint Texture, float U0, float V0, float U1, float V1, Vector2 Min, Vector2 Max);

    private sealed class Page
    {
        public RenderTexture2D Target;
        public ShelfPacker Packer = new(PageSide, PageSide, 0);
    }

    private sealed class Seen
    {
        public ulong Hash;
        public int Version = -1;
        public int ChangedFrame = int.MinValue;
        public int VolatileUntil = int.MinValue;
        public int LastFrame;
    }

    private readonly List<Page> _pages = new();
    private readonly Dictionary<(ulong Hash, int Level), Picture> _pictures = new();
    private readonly Dictionary<ShapeCanvas, Seen> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<(ShapeCanvas Canvas, int Level)> _toBake = new();
    private readonly HashSet<(ulong, int)> _queued = new();
    private int _frame;

    /// <summary>Pictures made so far (for the log).</summary>
    public int Baked { get; private set; }

    /// <summary>
    /// The first pass of a frame: decides for each triangles command whether it is drawn from a
    /// picture, and makes the pictures still missing (outside the frame's own pass).
    /// </summary>
    public void Prepare(IReadOnlyList<DrawCommand> commands, List<Picture?> pictures)
    {
        _frame++;
        pictures.Clear();
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            pictures.Add(null);
            if (c.Kind != DrawKind.Triangles || c.Canvas is not { } canvas || canvas.VertexCount < MinVertices) continue;
            if (!Steady(canvas)) continue;
            var (min, max) = canvas.Bounds;
            int level = LevelFor(c.ToScreen);
            if (!Fits(min, max, level)) continue;
            var key = (canvas.ContentHash, level);
            if (_pictures.TryGetValue(key, out var p)) pictures[i] = p;
            else if (_queued.Add(key)) _toBake.Add((canvas, level));
        }
        if (_toBake.Count == 0)
        {
            Sweep();
            return;
        }
        if (!BakeQueued())
        {
            for (int i = 0; i < pictures.Count; i++) pictures[i] = null;
            return;
        }
        // the frame that made them draws from them too
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (pictures[i] is not null || c.Kind != DrawKind.Triangles || c.Canvas is not { } canvas || canvas.VertexCount < MinVertices) continue;
            if (_pictures.TryGetValue((canvas.ContentHash, LevelFor(c.ToScreen)), out var p)) pictures[i] = p;
        }
    }

    // a canvas that changed this frame and the one before is being animated: not worth pictures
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
            ulong hash = canvas.ContentHash;
            if (hash != seen.Hash)
            {
                if (seen.ChangedFrame >= _frame - 1) seen.VolatileUntil = _frame + VolatileFrames;
                seen.ChangedFrame = _frame;
                seen.Hash = hash;
            }
        }
        return _frame > seen.VolatileUntil;
    }

    // pictures come in steps of √2 in scale, at least twice the pixels the shape covers
    private static int LevelFor(Matrix3x2 m)
    {
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        float scale = MathF.Max(MathF.Max(sx, sy), 1e-4f) * Oversample;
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
    private bool BakeQueued()
    {
        var places = new List<(ShapeCanvas Canvas, int Level, Page Page, int X, int Y)>(_toBake.Count);
        foreach (var (canvas, level) in _toBake)
        {
            var (min, max) = canvas.Bounds;
            float s = ScaleOf(level);
            int w = (int)MathF.Ceiling((max.X - min.X) * s) + 2 * Pad, h = (int)MathF.Ceiling((max.Y - min.Y) * s) + 2 * Pad;
            var page = Place(w, h, out int x, out int y);
            if (page is null)
            {
                // every page is full: start again with empty ones; what is missing is made again
                Reset();
                return false;
            }
            places.Add((canvas, level, page, x, y));
        }
        _toBake.Clear();
        _queued.Clear();

        foreach (var group in places.GroupBy(p => p.Page))
        {
            var page = group.Key;
            Raylib.BeginTextureMode(page.Target);
            Rlgl.DisableBackfaceCulling();
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            foreach (var (canvas, level, _, x, y) in group) Draw(canvas, level, page, x, y);
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
        }
        return true;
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
        for (int start = 0; start < end; start += GlDraw.BatchVertices)
        {
            int n = Math.Min(GlDraw.BatchVertices, end - start);
            Rlgl.CheckRenderBatchLimit(n);
            Rlgl.Begin(DrawMode.Triangles);
            for (int i = start; i < start + n; i++)
            {
                var c = GlDraw.Premultiplied(col[i]);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Rlgl.Vertex2f(ox + pos[i].X * s, PageSide - (oy + pos[i].Y * s));
            }
            Rlgl.End();
        }
        float pad = Pad / s;
        Vector2 boxMin = min - new Vector2(pad), boxMax = max + new Vector2(pad);
        float x0 = x + Pad + (boxMin.X - min.X) * s, y0 = y + Pad + (boxMin.Y - min.Y) * s;
        float x1 = ox + boxMax.X * s, y1 = oy + boxMax.Y * s;
        _pictures[(canvas.ContentHash, level)] = new Picture(page.Target.Texture.Id,
            x0 / PageSide, y0 / PageSide, x1 / PageSide, y1 / PageSide, boxMin, boxMax);
        Baked++;
    }

    private Page? Place(int w, int h, out int x, out int y)
    {
        foreach (var page in _pages)
            if (page.Packer.TryPlace(w, h, out x, out y)) return page;
        if (_pages.Count < MaxPages)
        {
            var target = Raylib.LoadRenderTexture(PageSide, PageSide);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            Raylib.EndTextureMode();
            var page = new Page { Target = target };
            _pages.Add(page);
            if (page.Packer.TryPlace(w, h, out x, out y)) return page;
        }
        x = y = 0;
        return null;
    }

    // forget canvases not drawn for a while
    private void Sweep()
    {
        if (_frame % 300 != 0) return;
        foreach (var (canvas, seen) in _seen.ToArray())
            if (seen.LastFrame < _frame - 300) _seen.Remove(canvas);
    }

    private void Reset()
    {
        foreach (var page in _pages) Raylib.UnloadRenderTexture(page.Target);
        _pages.Clear();
        _pictures.Clear();
        _toBake.Clear();
        _queued.Clear();
    }

    public void Dispose() => Reset();
}
