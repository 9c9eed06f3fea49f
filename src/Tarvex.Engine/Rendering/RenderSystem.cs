using System.Numerics;

namespace Tarvex.Engine.Rendering;

/// <summary>
/// Builds the draw list of each frame: every enabled camera in depth order clears (when it does) and
/// draws the visible renderers of its layers, sorted by sorting layer, sorting order, farther z first
/// and enable order; the finished list goes to the backend and stays readable as <see cref="LastFrame"/>.
/// </summary>
public sealed class RenderSystem
{
    private readonly EngineRuntime _rt;
    private readonly List<Renderer> _renderers = new();
    private long _enableCounter;
    private readonly RenderContext _ctx = new();
    private readonly HashSet<string> _missingSprites = new(StringComparer.Ordinal);
    // reused every frame and camera so that sorting a thousand renderers allocates nothing
    private DrawItem[] _items = new DrawItem[64];
    // the quick sort's keys: no reference inside, so moving them costs no write barrier
    private SortKey[] _keys = new SortKey[64];

    internal RenderSystem(EngineRuntime rt, IRenderBackend? backend)
    {
        _rt = rt;
        Backend = backend;
        LastFrame.Sprites = Sprites;
    }

    /// <summary>Where finished frames go; null on the headless host.</summary>
    public IRenderBackend? Backend { get; }

    /// <summary>The code-drawn sprites, by atlas and name.</summary>
    public SpriteRegistry Sprites { get; } = new();

    /// <summary>The drawing order of sorting layer names.</summary>
    public SortingLayers SortingLayers { get; } = new();

    /// <summary>The backend's font metrics, or fixed metrics without a backend.</summary>
    public FontMetrics Metrics => Backend is null ? FixedFontMetrics.Instance : Backend.Metrics;

    /// <summary>The list of the last frame drawn (kept for tests and screenshots).</summary>
    public DrawList LastFrame { get; } = new();

    /// <summary>How many renderers are enabled.</summary>
    public int RendererCount => _renderers.Count;

    internal void Add(Renderer r)
    {
        if (r._systemIndex >= 0) return;
        r._enableOrder = ++_enableCounter;
        r._systemIndex = _renderers.Count;
        _renderers.Add(r);
    }

    internal void Remove(Renderer r)
    {
        int i = r._systemIndex;
        if (i < 0 || i >= _renderers.Count || !ReferenceEquals(_renderers[i], r)) return;
        // the order of this list means nothing (draw order comes from the sort), so swap out the hole
        int last = _renderers.Count - 1;
        if (i != last)
        {
            var moved = _renderers[last];
            _renderers[i] = moved;
            moved._systemIndex = i;
        }
        _renderers.RemoveAt(last);
        r._systemIndex = -1;
    }

    internal IReadOnlyList<Renderer> Renderers => _renderers;

    /// <summary>Warns once per runtime about a sprite that is not registered.</summary>
    internal void WarnMissingSprite(string key)
    {
        if (_missingSprites.Add(key)) Debug.LogWarning($"Sprite '{key}' is not registered; nothing is drawn for it.");
    }

    /// <summary>World x-y → design-screen pixels (origin top left, y down) for a camera.</summary>
    public static Matrix3x2 WorldToScreenOf(Camera camera, out float pixelsPerUnit)
    {
        var (vx, vy, vw, vh) = camera.Viewport;
        pixelsPerUnit = 1f / camera.UnitsPerPixel;
        float cx = Screen.Width * (vx + vw / 2f);
        float cy = Screen.Height * (1f - (vy + vh / 2f));
        var t = camera.Transform;
        // like Camera.WorldToScreenPoint: the camera's own scale does not zoom
        var inv = t.WorldToLocalMatrix;
        var worldToCamera = new Matrix3x2(inv.M11, inv.M12, inv.M21, inv.M22, inv.M41, inv.M42);
        var s = t.LossyScale.WithNoZeros();
        return worldToCamera
            * Matrix3x2.CreateScale(s.X * pixelsPerUnit, -s.Y * pixelsPerUnit)
            * Matrix3x2.CreateTranslation(cx, cy);
    }

    /// <summary>The camera's viewport in screen pixels (origin top left); not set for a full-screen camera.</summary>
    public static ClipRect ViewportClipOf(Camera camera)
    {
        var (vx, vy, vw, vh) = camera.Viewport;
        if (vx <= 0f && vy <= 0f && vw >= 1f && vh >= 1f) return ClipRect.None;
        return new ClipRect(vx * Screen.Width, (1f - vy - vh) * Screen.Height, vw * Screen.Width, vh * Screen.Height);
    }

    internal void Draw()
    {
        var list = LastFrame;
        list.Clear();
        list.Sprites = Sprites;

        var ctx = _ctx;
        ctx.List = list;
        ctx.Sprites = Sprites;
        ctx.Metrics = Metrics;

        var cameras = _rt.Cameras;
        for (int ci = 0; ci < cameras.Count; ci++)
        {
            var cam = cameras[ci];
            if (!cam.IsActiveAndEnabled) continue;
            ctx.Camera = cam;
            ctx.WorldToScreen = WorldToScreenOf(cam, out float ppu);
            ctx.PixelsPerUnit = ppu;
            ctx.Clip = ViewportClipOf(cam);
            if (cam.ClearColor) list.AddClear(cam.BackgroundColor, ctx.Clip);

            int n = Collect(cam, ctx.WorldToScreen, ctx.Clip, out bool packed);
            if (packed)
            {
                if (_keys.Length < n) _keys = new SortKey[Math.Max(n, _keys.Length * 2)];
                for (int i = 0; i < n; i++) _keys[i] = new SortKey(_items[i].Key, _items[i].EnableOrder, i);
                _keys.AsSpan(0, n).Sort();
            }
            else
            {
                _items.AsSpan(0, n).Sort(default(DrawItemOrder));
            }
            for (int i = 0; i < n; i++)
            {
                int at = packed ? _keys[i].Index : i;
                var r = _items[at].Renderer;
                _items[at].Renderer = null!;
                // an earlier renderer's Emit may have switched this one off
                if (!r.IsActiveAndEnabled || !r.Visible) continue;
                EmitOne(r, ctx, list);
            }
        }

        Backend?.Present(list);
    }

    // Off-screen drawings are left out before sorting; a little margin keeps outlines at the edge.
    private const float CullMargin = 4f;

    private int Collect(Camera cam, Matrix3x2 worldToScreen, ClipRect clip, out bool packed)
    {
        packed = true;
        float left = -CullMargin, top = -CullMargin, right = Screen.Width + CullMargin, bottom = Screen.Height + CullMargin;
        if (clip.IsSet)
        {
            left = clip.X - CullMargin;
            top = clip.Y - CullMargin;
            right = clip.X + clip.W + CullMargin;
            bottom = clip.Y + clip.H + CullMargin;
        }
        int count = _renderers.Count;
        if (_items.Length < count) _items = new DrawItem[Math.Max(count, _items.Length * 2)];
        int n = 0;
        int mask = cam.CullingMask;
        for (int i = 0; i < count; i++)
        {
            var r = _renderers[i];
            if (!r.Visible) continue;
            var go = r.GameObject;
            if ((mask & (1 << go.Layer)) == 0) continue;
            ref readonly var world = ref go.Transform.World;
            if (r.TryGetLocalBounds(out var min, out var max)
                && Outside(new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42) * worldToScreen, min, max, left, top, right, bottom))
                continue;
            ref var item = ref _items[n++];
            item.Rank = r.LayerRank(SortingLayers);
            item.Order = r.SortingOrder;
            item.Z = world.M43;
            item.EnableOrder = r._enableOrder;
            item.Renderer = r;
            if ((uint)item.Rank > 255 || item.Order < -(1 << 23) || item.Order >= 1 << 23 || float.IsNaN(item.Z)) packed = false;
            else item.Key = PackedKey(item.Rank, item.Order, item.Z);
        }
        return n;
    }

    private static bool Outside(Matrix3x2 m, Vector2 min, Vector2 max, float left, float top, float right, float bottom)
    {
        var c = Vector2.Transform((min + max) * 0.5f, m);
        var e = (max - min) * 0.5f;
        // the screen box of a mapped box: its centre plus the absolute matrix times its half size
        float ex = MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y;
        float ey = MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y;
        return c.X + ex < left || c.X - ex > right || c.Y + ey < top || c.Y - ey > bottom;
    }

    private static void EmitOne(Renderer r, RenderContext ctx, DrawList list)
    {
        int commands = list.Commands.Count, vertices = list.VertexCount;
        try
        {
            r.Emit(ctx);
        }
        catch (Exception e)
        {
            // keep the frame whole: drop what the renderer half made, say so once per distinct failure
            list.Truncate(commands, vertices);
            if (r._lastEmitError != e.Message)
            {
                r._lastEmitError = e.Message;
                Debug.LogError($"Renderer {r.GetType().Name} on '{r.Name}' failed to draw: {e}");
            }
        }
    }

    // Layer rank, order and z in one number that sorts as the full comparison does: rank in the top
    // 8 bits, order (offset to be unsigned) in the next 24, then z flipped so that farther comes first.
    private static ulong PackedKey(int rank, int order, float z)
    {
        uint bits = BitConverter.SingleToUInt32Bits(z == 0f ? 0f : z); // one zero
        uint ascending = (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
        return ((ulong)(uint)rank << 56) | ((ulong)(uint)(order + (1 << 23)) << 32) | ~ascending;
    }

    // Its own comparison, not a comparer: a span sorted with a comparer boxes it and calls through a delegate.
    private readonly record struct SortKey(ulong Key, long EnableOrder, int Index) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other)
        {
            if (Key != other.Key) return Key < other.Key ? -1 : 1;
            return EnableOrder.CompareTo(other.EnableOrder);
        }
    }

    private struct DrawItem
    {
        public ulong Key;
        public int Rank;
        public int Order;
        public float Z;
        public long EnableOrder;
        public Renderer Renderer;
    }

    private readonly struct DrawItemOrder : IComparer<DrawItem>
    {
        public int Compare(DrawItem a, DrawItem b)
        {
            if (a.Rank != b.Rank) return a.Rank < b.Rank ? -1 : 1;
            if (a.Order != b.Order) return a.Order < b.Order ? -1 : 1;
            // farther (larger z, along the camera's view) first
            int z = b.Z.CompareTo(a.Z);
            if (z != 0) return z;
            return a.EnableOrder.CompareTo(b.EnableOrder);
        }
    }
}
