using Tarvex.Engine.Rendering;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// Gives its object and everything below it a draw order: the renderers' sorting order, or the
/// widget or panel depths renumbered from that value.
/// </summary>
public class SortingOderCtrl : Behaviour
{
    public int SortingOrder;
    public eSortingOderType SortingOrderType;

    protected override void Awake() => SetValue(SortingOrder);

    public void SetValue(int value)
    {
        SortingOrder = value;
        switch (SortingOrderType)
        {
            case eSortingOderType.MeshRenderer:
                foreach (var r in Util.WorldRenderers(GameObject, true)) r.SortingOrder = value;
                break;
            case eSortingOderType.Widget:
            {
                int counter = value;
                var w = GetComponent<UIWidget>();
                if (w != null) { w.Depth = value; counter = value + 1; }
                Util.SetChildSortingOrder(Transform, ref counter);
                break;
            }
            case eSortingOderType.Panel:
            {
                int counter = value;
                var p = GetComponent<UIPanel>();
                if (p != null) { p.Depth = value; counter = value + 1; }
                Util.SetChildSortingOrder(Transform, ref counter);
                break;
            }
        }
    }

    /// <summary>Applies the kept value again, after widgets were added below.</summary>
    public void ReSorting() => SetValue(SortingOrder);

    public void UpdateSortingOrder(bool update) { }
}

/// <summary>Puts every renderer below its object on a named sorting layer.</summary>
public class SortingLayerCtrl : Behaviour
{
    public string SortingLayerName = "Default";

    protected override void Awake() => UpdateLayer();

    public void UpdateLayer() => Util.SetSortingLayer(GameObject, SortingLayerName);
}

/// <summary>An extra depth that the depth renumbering adds to the widget or panel on this object.</summary>
public class SortingOrderUtil : Behaviour
{
    public int SortingOrderAddValue;
}

/// <summary>Kept for templates that carry it; the engine orders by sorting order, not render queues.</summary>
public class IncrementRenderQueue : Behaviour
{
}

/// <summary>
/// Hands the clip rectangle of a panel or widget to the renderers below it as "_ClipRange0" and
/// "_ClipArgs0", so a model inside a scrolling list is cut at the list's edges.
/// </summary>
public class ClipObjectPanel : Behaviour
{
    /// <summary>The clipping area: a <see cref="UIPanel"/> or a <see cref="UIWidget"/>.</summary>
    public Behaviour? Rect;

    /// <summary>The soft edge in pixels, used when <see cref="Rect"/> is a widget.</summary>
    public Vector2 Softness;

    public bool IsAllowUpdateMaterial = true;

    [NonSerializedCopy] public MaterialPropertyBlock MyMatPropBlock = new();

    private Renderer[]? mMyRenderers;

    public static readonly int ClipRange = Shader.PropertyToID("_ClipRange0");
    public static readonly int ClipArgs = Shader.PropertyToID("_ClipArgs0");

    public int ClipCount => 1;

    /// <summary>Every renderer below the object, from the first lookup on.</summary>
    public Renderer[] MyRenderers => mMyRenderers ??= Util.WorldRenderers(GameObject, true).ToArray();

    protected override void Awake()
    {
        MyMatPropBlock = new MaterialPropertyBlock();
        foreach (var r in MyRenderers) r.SetPropertyBlock(MyMatPropBlock);
    }

    protected override void OnDisable() => ClearBlocks();

    protected override void OnDestroy() => ClearBlocks();

    private void ClearBlocks()
    {
        foreach (var r in MyRenderers)
            if (r != null) r.SetPropertyBlock(null);
    }

    public void SettingClipping(MaterialPropertyBlock? matPropBlock)
    {
        if (matPropBlock is null) return;
        SetClipping(matPropBlock, Rect, Softness);
    }

    public static bool IsClippingRect(Behaviour? rect)
    {
        if (rect == null) return false;
        if (rect is UIPanel p) return p.Clipping != UIClipping.None;
        return rect is UIWidget;
    }

    public void SetClipping(MaterialPropertyBlock? matBlock, Behaviour? rect, Vector2 soft)
    {
        if (matBlock is null || rect == null) return;
        Vector2 size, softness;
        Vector3[] corners;
        if (rect is UIPanel panel)
        {
            if (panel.Clipping == UIClipping.None) return;
            var range = panel.DrawCallClipRange;
            size = new Vector2(range.Z, range.W);
            softness = panel.ClipSoftness;
            corners = panel.WorldCorners;
        }
        else if (rect is UIWidget widget)
        {
            size = new Vector2(widget.Width, widget.Height);
            softness = soft;
            corners = widget.WorldCorners;
        }
        else return;

        float angle = -rect.Transform.EulerAngles.Z * 0.017453292f;
        Vector3 c0 = corners[0], c1 = corners[1], c2 = corners[2], c3 = corners[3];
        var center = new Vector2((c0.X + c2.X) * 0.5f, (c0.Y + c2.Y) * 0.5f);
        float width = (c3 - c0).Length();
        float height = (c1 - c0).Length();

        var sharpness = new Vector2(1000f, 1000f);
        if (softness.X > 0f) sharpness.X = size.X / softness.X;
        if (softness.Y > 0f) sharpness.Y = size.Y / softness.Y;

        matBlock.SetVector("_ClipRange0", new Vector4(center.X, center.Y, 1f / (width * 0.5f), 1f / (height * 0.5f)));
        matBlock.SetVector("_ClipArgs0", new Vector4(sharpness.X, sharpness.Y, MathF.Sin(angle), MathF.Cos(angle)));
    }
}

/// <summary>Writes the clip region of the panel around a model into the model's own material each frame.</summary>
public class ClippedModel : Behaviour
{
    private UIPanel? _panel;
    private Material? _material;
    private int _panelSizeXProperty;
    private int _panelSizeYProperty;
    private int _panelOffsetAndSharpnessProperty;
    private float _virtualScreenWidth;
    private float _virtualScreenHeight;

    protected override void Start()
    {
        var r = GetComponent<Renderer>();
        _panel = UIPanel.Find(Transform);
        _material = r == null || r is UIPanel ? null : r.GetMaterial();
        float adjust = UIRoot.GetPixelSizeAdjustment(GameObject);
        _virtualScreenWidth = adjust * Screen.Width;
        _virtualScreenHeight = adjust * Screen.Height;
        _panelSizeXProperty = Shader.PropertyToID("_PanelSizeX");
        _panelSizeYProperty = Shader.PropertyToID("_PanelSizeY");
        _panelOffsetAndSharpnessProperty = Shader.PropertyToID("_PanelOffsetAndSharpness");
        Update();
    }

    protected override void Update()
    {
        if (_panel == null || _material is null || _panel.Clipping == UIClipping.None) return;
        var r = _panel.BaseClipRegion;
        var soft = _panel.ClipSoftness;
        var sharpness = new Vector2(1000f, 1000f);
        if (soft.X > 0f) sharpness.X = r.Z / soft.X;
        if (soft.Y > 0f) sharpness.Y = r.W / soft.Y;
        _material.SetFloat(Shader.NameOf(_panelSizeXProperty), r.Z / _virtualScreenWidth);
        _material.SetFloat(Shader.NameOf(_panelSizeYProperty), r.W / _virtualScreenHeight);
        _material.SetVector(Shader.NameOf(_panelOffsetAndSharpnessProperty), new Vector4(
            (_virtualScreenWidth * 0.5f + r.X - r.Z * 0.5f) / _virtualScreenWidth,
            (_virtualScreenHeight * 0.5f + r.Y - r.W * 0.5f) / _virtualScreenHeight,
            sharpness.X, sharpness.Y));
    }
}
