using System.Numerics;

namespace Tarvex.Engine.Rendering;

/// <summary>
/// Base of everything that draws: shapes, sprites, world text and the UI toolkit's panels. Cameras
/// draw the renderers of the layers they show ordered by sorting layer, then sorting order, then
/// depth (farther z first), then the order they were enabled in.
/// </summary>
public abstract class Renderer : Behaviour
{
    private string _sortingLayerName = "Default";

    /// <summary>Name of the sorting layer; layers draw in the order <see cref="SortingLayers"/> gives.</summary>
    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = value ?? "Default";
            _layerRankVersion = -1;
        }
    }

    /// <summary>Order inside the sorting layer: higher draws later (on top).</summary>
    public int SortingOrder { get; set; }

    /// <summary>Multiplied into every colour the renderer draws.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Set false to skip drawing without disabling the component.</summary>
    public bool Visible { get; set; } = true;

    [NonSerializedCopy] internal long _enableOrder;
    [NonSerializedCopy] internal int _systemIndex = -1;
    [NonSerializedCopy] internal string? _lastEmitError;
    [NonSerializedCopy] private int _layerRank;
    [NonSerializedCopy] private int _layerRankVersion = -1;

    /// <summary>The rank of this renderer's sorting layer, looked up again only when the layers or the name change.</summary>
    internal int LayerRank(SortingLayers layers)
    {
        if (_layerRankVersion != layers.Version)
        {
            _layerRank = layers.IndexOf(_sortingLayerName);
            _layerRankVersion = layers.Version;
        }
        return _layerRank;
    }

    /// <summary>Adds this renderer's commands to the frame for one camera.</summary>
    protected internal abstract void Emit(RenderContext ctx);

    /// <summary>
    /// The box the drawing covers in the renderer's own space, so a camera can skip it when the box is
    /// off screen; false when it is not known before drawing (then it is always drawn).
    /// </summary>
    protected internal virtual bool TryGetLocalBounds(out Vector2 min, out Vector2 max)
    {
        min = max = default;
        return false;
    }

    internal override void EngineEnable() => EngineRuntime.Current.Rendering.Add(this);
    internal override void EngineDisable() => EngineRuntime.Current.Rendering.Remove(this);
}
