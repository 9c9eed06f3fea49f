using System.Numerics;

namespace Tarvex.Engine.Rendering;

/// <summary>What a renderer needs to put itself into the frame's draw list for one camera.</summary>
public sealed class RenderContext
{
    internal RenderContext() { }

    public DrawList List { get; internal set; } = null!;
    public Camera Camera { get; internal set; } = null!;
    public SpriteRegistry Sprites { get; internal set; } = null!;
    public FontMetrics Metrics { get; internal set; } = FixedFontMetrics.Instance;

    /// <summary>World x-y → screen pixels (origin top left, y down) for this camera.</summary>
    public Matrix3x2 WorldToScreen { get; internal set; }

    /// <summary>Screen pixels per world unit for this camera.</summary>
    public float PixelsPerUnit { get; internal set; }

    /// <summary>The camera's viewport on screen, for renderers to clip to (not set for a full-screen camera).</summary>
    public ClipRect Clip { get; internal set; }

    /// <summary>A transform's local x-y → screen pixels: its 2D world matrix then the camera's.</summary>
    public Matrix3x2 LocalToScreen(Transform t)
    {
        var m = t.LocalToWorldMatrix;
        var local2d = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        return local2d * WorldToScreen;
    }

    public Vector2 WorldPointToScreen(Vector3 p) => Vector2.Transform(new Vector2(p.X, p.Y), WorldToScreen);
}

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

    internal override void EngineEnable() => EngineRuntime.Current.Rendering.Add(this);
    internal override void EngineDisable() => EngineRuntime.Current.Rendering.Remove(this);
}

/// <summary>The sorting layers of a runtime, in drawing order.</summary>
public sealed class SortingLayers
{
    private readonly List<string> _order = ["Default"];
    private readonly HashSet<string> _warned = new();

    /// <summary>Bumped by every <see cref="Define"/>, so renderers know their cached rank is stale.</summary>
    internal int Version { get; private set; }

    /// <summary>Sets the drawing order of the layer names ("Default" is kept first when not named).</summary>
    public void Define(params string[] orderedNames)
    {
        _order.Clear();
        if (!orderedNames.Contains("Default")) _order.Add("Default");
        _order.AddRange(orderedNames);
        Version++;
    }

    public IReadOnlyList<string> Names => _order;

    /// <summary>The drawing rank of a layer; an unknown name draws as "Default" (logged once).</summary>
    public int IndexOf(string name)
    {
        int i = _order.IndexOf(name);
        if (i >= 0) return i;
        if (_warned.Add(name)) Debug.LogWarning($"Unknown sorting layer '{name}'; drawn as Default.");
        return _order.IndexOf("Default");
    }
}
