using Tarvex.Engine.Rendering;
using Tarvex.Engine.Ui;

namespace Tarvex;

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
