namespace Tarvex.Engine.Rendering;

/// <summary>Builds the draw list of each frame. (Stub: filled in by the drawing work.)</summary>
public sealed class RenderSystem
{
    private readonly EngineRuntime _rt;
    private readonly List<Renderer> _renderers = new();
    private long _enableCounter;

    internal RenderSystem(EngineRuntime rt, IRenderBackend? backend)
    {
        _rt = rt;
        Backend = backend;
    }

    public IRenderBackend? Backend { get; }
    public SpriteRegistry Sprites { get; } = new();
    public SortingLayers SortingLayers { get; } = new();
    public FontMetrics Metrics => Backend is null ? FixedFontMetrics.Instance : Backend.Metrics;

    /// <summary>The list of the last frame drawn (kept for tests and screenshots).</summary>
    public DrawList LastFrame { get; } = new();

    internal void Add(Renderer r)
    {
        r._enableOrder = ++_enableCounter;
        _renderers.Add(r);
    }

    internal void Remove(Renderer r) => _renderers.Remove(r);

    internal IReadOnlyList<Renderer> Renderers => _renderers;

    internal void Draw() { _ = _rt; }
}
