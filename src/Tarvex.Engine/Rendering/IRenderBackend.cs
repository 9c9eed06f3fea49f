namespace Tarvex.Engine.Rendering;

/// <summary>Receives each frame's finished draw list.</summary>
public interface IRenderBackend
{
    /// <summary>Draws (or keeps) the frame. The list is reused next frame: copy what must be kept.</summary>
    void Present(DrawList list);

    /// <summary>The metrics of the font the backend draws text with.</summary>
    FontMetrics Metrics { get; }
}
