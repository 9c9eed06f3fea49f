using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tarvex.Engine.Rendering;
using EColor = Tarvex.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Tarvex.Desktop;

/// <summary>
/// The few ways the desktop sends vertices to Raylib. Everything is drawn with premultiplied
/// alpha: pictures drawn into textures come out premultiplied, and one blend mode for all keeps
/// Raylib from flushing its batch at every change.
/// </summary>
internal static class GlDraw
{
    /// <summary>Vertices sent between two checks of Raylib's batch room.</summary>
    public const int BatchVertices = 3 * 1000;

    /// <summary>
    /// Vertices after which the queued drawing is handed to the renderer. Mesa's software renderer
    /// keeps every triangle of a frame binned per tile until a flush, in blocks from the C heap; the
    /// frames that bake many shapes or draw many loose triangles held 20 MB of bins at once.
    /// </summary>
    public const int FlushVertices = 24 * 1024;

    private static int _sinceFlush;
    private static unsafe delegate* unmanaged[Cdecl]<void> _glFlush;
    private static bool _flushLooked;

    /// <summary>Notes vertices sent, for <see cref="FlushWhenFull"/>.</summary>
    public static void Sent(int vertices) => _sinceFlush += vertices;

    /// <summary>Draws Raylib's batch and flushes GL once enough vertices have gone since the last time; call between commands.</summary>
    public static unsafe void FlushWhenFull()
    {
        if (_sinceFlush < FlushVertices) return;
        _sinceFlush = 0;
        Rlgl.DrawRenderBatchActive();
        if (!_flushLooked)
        {
            _flushLooked = true;
            if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var lib)
                && NativeLibrary.TryGetExport(lib, "glad_glFlush", out var slot))
                _glFlush = (delegate* unmanaged[Cdecl]<void>)*(IntPtr*)slot;
        }
        if (_glFlush != null) _glFlush();
    }

    public static RColor Premultiplied(EColor c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new RColor(Byte(c.R * a), Byte(c.G * a), Byte(c.B * a), Byte(a));
    }

    /// <summary>
    /// A render texture with a colour attachment only: Raylib's own adds a depth buffer as large as
    /// the colour, which nothing 2D ever tests against. Unloaded with <c>Raylib.UnloadRenderTexture</c>.
    /// </summary>
    public static unsafe RenderTexture2D LoadColorTarget(int width, int height)
    {
        uint fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return Raylib.LoadRenderTexture(width, height);
        uint texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.EnableFramebuffer(fbo);
        Rlgl.FramebufferAttach(fbo, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (complete) return target;
        Raylib.UnloadRenderTexture(target);
        return Raylib.LoadRenderTexture(width, height);
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Triangles with a colour each vertex, from two parallel lists.</summary>
    public static void Triangles(IReadOnlyList<Vector2> pos, IReadOnlyList<EColor> col, int first, int count)
    {
        int end = first + count - count % 3;
        Sent(end - first);
        for (int start = first; start < end; start += BatchVertices)
        {
            int n = Math.Min(BatchVertices, end - start);
            Rlgl.CheckRenderBatchLimit(n);
            Rlgl.Begin(DrawMode.Triangles);
            for (int i = start; i < start + n; i++)
            {
                var c = Premultiplied(col[i]);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Rlgl.Vertex2f(pos[i].X, pos[i].Y);
            }
            Rlgl.End();
        }
    }

    /// <summary>
    /// A canvas's triangles through an affine map, tinted (the draw list's own buffer is then never
    /// filled). Given a white texel, each triangle goes as a quad with its last corner twice, sampling
    /// that texel, so it joins the textured quads around it in one draw call.
    /// </summary>
    public static void Triangles(ShapeCanvas canvas, Matrix3x2 toScreen, EColor tint, (uint Texture, Vector2 Uv)? whiteTexel)
    {
        var pos = canvas.Positions;
        var col = canvas.Colors;
        bool white = tint == EColor.White;
        bool quads = whiteTexel is not null;
        int end = pos.Count - pos.Count % 3;
        Sent(end);
        for (int start = 0; start < end; start += BatchVertices)
        {
            int n = Math.Min(BatchVertices, end - start);
            Rlgl.CheckRenderBatchLimit(quads ? n / 3 * 4 : n);
            if (whiteTexel is { } w)
            {
                Rlgl.SetTexture(w.Texture);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.TexCoord2f(w.Uv.X, w.Uv.Y);
            }
            else Rlgl.Begin(DrawMode.Triangles);
            for (int i = start; i < start + n; i++)
            {
                var c = Premultiplied(white ? col[i] : col[i] * tint);
                var p = Vector2.Transform(pos[i], toScreen);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Rlgl.Vertex2f(p.X, p.Y);
                if (quads && i % 3 == 2) Rlgl.Vertex2f(p.X, p.Y);
            }
            Rlgl.End();
        }
    }

    /// <summary>A textured quad, corners in order around it with their texture coordinates.</summary>
    public static void Quad(uint texture, RColor tint, Vector2 p0, Vector2 t0, Vector2 p1, Vector2 t1, Vector2 p2, Vector2 t2, Vector2 p3, Vector2 t3)
    {
        // a full batch is drawn and restarted with the default texture, so set ours after the check
        Sent(4);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.TexCoord2f(t0.X, t0.Y); Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(t1.X, t1.Y); Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.TexCoord2f(t2.X, t2.Y); Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.TexCoord2f(t3.X, t3.Y); Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.End();
    }
}
