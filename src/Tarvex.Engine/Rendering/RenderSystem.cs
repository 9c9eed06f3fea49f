namespace Tarvex.Engine.Rendering;

/// <summary>Builds the draw list of each frame. (Stub: filled in by the drawing work.)</summary>
public sealed class RenderSystem
{
    private readonly EngineRuntime _rt;

    internal RenderSystem(EngineRuntime rt, IRenderBackend? backend)
    {
        _rt = rt;
        Backend = backend;
    }

    public IRenderBackend? Backend { get; }

    internal void Draw() { _ = _rt; }
}
