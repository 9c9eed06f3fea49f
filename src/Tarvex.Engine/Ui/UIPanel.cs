using System.Numerics;
using Tarvex.Engine.Rendering;

namespace Tarvex.Engine.Ui;

/// <summary>
/// Draws the widgets under it (those not under a nested panel) in widget depth order, ties in
/// hierarchy order, multiplied by its alpha and cut by its clip region. Panels are renderers: the
/// camera orders them with every other renderer by sorting layer and sorting order, so a world
/// renderer whose sorting order lies between two panels' orders draws between them. Panels that share
/// a sorting layer and order draw together, by <see cref="Depth"/>.
/// </summary>
public sealed class UIPanel : Renderer
{
    [NonSerializedCopy] private readonly List<(UIWidget Widget, int Order)> _collect = new();
    [NonSerializedCopy] private readonly UIDrawContext _dc = new();
    private float _alpha = 1f;

    /// <summary>Order among panels of the same sorting layer and order: higher draws later (on top) and is hit first.</summary>
    public int Depth { get; set; }

    /// <summary>Multiplies the alpha of every widget under the panel (and of nested panels).</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = MathEx.Clamp01(value);
    }

    /// <summary>Alpha × the alpha of the widgets and panels above.</summary>
    public float FinalAlpha => _alpha * InheritedAlpha(Transform.Parent, includeOwnPanel: true, skipOwnWidget: false);

    public UIClipping Clipping { get; set; }

    /// <summary>The clip region in the panel's local space: centre x, centre y, width, height.</summary>
    public Vector4 BaseClipRegion { get; set; } = new(0, 0, Screen.Width, Screen.Height);

    /// <summary>Moves the clip region (scroll views move the panel one way and the offset the other).</summary>
    public Vector2 ClipOffset { get; set; }

    /// <summary>Width of the soft edge in pixels (drawn as a hard cut).</summary>
    public Vector2 ClipSoftness { get; set; } = new(4, 4);

    /// <summary>The clip region with the offset applied: centre x, centre y, width, height.</summary>
    public Vector4 FinalClipRegion
    {
        get
        {
            var r = BaseClipRegion;
            return new Vector4(r.X + ClipOffset.X, r.Y + ClipOffset.Y, r.Z, r.W);
        }
    }

    /// <summary>The clip region as centre and half size: centre x, centre y, half width, half height.</summary>
    public Vector4 DrawCallClipRange
    {
        get
        {
            var r = FinalClipRegion;
            return new Vector4(r.X, r.Y, r.Z * 0.5f, r.W * 0.5f);
        }
    }

    /// <summary>Whether the panel cuts what it draws.</summary>
    public bool Clips => Clipping is UIClipping.HardClip or UIClipping.SoftClip;

    /// <summary>The panel's area: the clip region when it has one, else the screen.</summary>
    public Vector3[] WorldCorners
    {
        get
        {
            if (Clipping != UIClipping.None)
            {
                var c = LocalClipCorners();
                for (int i = 0; i < 4; i++) c[i] = Transform.TransformPoint(c[i]);
                return c;
            }
            var cam = UICamera.FindCameraForLayer(GameObject.Layer);
            if (cam != null)
            {
                var (min, max) = cam.Camera.VisibleWorldRect();
                float z = Transform.Position.Z;
                return [new(min.X, min.Y, z), new(min.X, max.Y, z), new(max.X, max.Y, z), new(max.X, min.Y, z)];
            }
            var p = Transform.Position;
            float hw = Screen.Width / 2f, hh = Screen.Height / 2f;
            return [p + new Vector3(-hw, -hh, 0), p + new Vector3(-hw, hh, 0), p + new Vector3(hw, hh, 0), p + new Vector3(hw, -hh, 0)];
        }
    }

    /// <summary>Corners of the final clip region in local space: bottom left, top left, top right, bottom right.</summary>
    public Vector3[] LocalClipCorners()
    {
        var r = FinalClipRegion;
        float x0 = r.X - r.Z / 2f, x1 = r.X + r.Z / 2f, y0 = r.Y - r.W / 2f, y1 = r.Y + r.W / 2f;
        return [new(x0, y0, 0), new(x0, y1, 0), new(x1, y1, 0), new(x1, y0, 0)];
    }

    /// <summary>The panel that draws what is on this transform: the nearest panel on it or above, or null.</summary>
    public static UIPanel? Find(Transform? t)
    {
        for (; t is not null; t = t._parent)
        {
            foreach (var c in t.GameObject._components)
                if (c is UIPanel p && !p._destroyed) return p;
        }
        return null;
    }

    /// <summary>The panel above this one, or null.</summary>
    public UIPanel? ParentPanel => Find(Transform.Parent);

    /// <summary>Whether a world point lies inside the clip regions of this panel and the panels above it.</summary>
    public bool IsVisible(Vector3 worldPoint)
    {
        for (var p = this; p is not null; p = p.ParentPanel)
        {
            if (!p.Clips) continue;
            var local = p.Transform.InverseTransformPoint(worldPoint);
            var r = p.FinalClipRegion;
            if (MathF.Abs(local.X - r.X) > r.Z / 2f + 0.01f || MathF.Abs(local.Y - r.Y) > r.W / 2f + 0.01f) return false;
        }
        return true;
    }

    /// <summary>Whether any part of the widget lies inside the clip regions.</summary>
    public bool IsVisible(UIWidget w)
    {
        if (w == null) return false;
        var c = w.WorldCorners;
        if (IsVisible((c[0] + c[2]) / 2f)) return true;
        foreach (var p in c) if (IsVisible(p)) return true;
        return false;
    }

    /// <summary>The widgets this panel draws now, in drawing order.</summary>
    public List<UIWidget> Widgets
    {
        get
        {
            CollectWidgets();
            var list = new List<UIWidget>(_collect.Count);
            foreach (var (w, _) in _collect) list.Add(w);
            return list;
        }
    }

    /// <summary>Renumbers the depths of the widgets of this panel 0, 1, 2 … in their drawing order.</summary>
    public void NormalizeWidgetDepths()
    {
        var ws = Widgets;
        for (int i = 0; i < ws.Count; i++) ws[i].Depth = i;
    }

    /// <summary>Renumbers the depths of all enabled panels 0, 1, 2 … keeping their order.</summary>
    public static void NormalizeDepths()
    {
        var panels = UiState.Current.Panels.OrderBy(p => p.Depth).ThenBy(p => p._enableOrder).ToList();
        for (int i = 0; i < panels.Count; i++) panels[i].Depth = i;
    }

    /// <summary>Every enabled panel, lowest depth first.</summary>
    public static IReadOnlyList<UIPanel> All => UiState.Current.Panels.OrderBy(p => p.Depth).ThenBy(p => p._enableOrder).ToList();

    /// <summary>
    /// How far content spanning <paramref name="min"/>..<paramref name="max"/> (panel local space) must
    /// move to cover the clip region when larger than it, or to lie inside it when smaller.
    /// </summary>
    public Vector3 CalculateConstrainOffset(Vector2 min, Vector2 max)
    {
        var r = FinalClipRegion;
        Vector2 areaMin = new(r.X - r.Z / 2f, r.Y - r.W / 2f), areaMax = new(r.X + r.Z / 2f, r.Y + r.W / 2f);
        return new Vector3(ConstrainAxis(min.X, max.X, areaMin.X, areaMax.X), ConstrainAxis(min.Y, max.Y, areaMin.Y, areaMax.Y), 0f);
    }

    private static float ConstrainAxis(float min, float max, float areaMin, float areaMax)
    {
        float content = max - min, area = areaMax - areaMin;
        if (content > area)
        {
            // larger content may move as long as it covers the area
            float diff = content - area;
            areaMin -= diff;
            areaMax += diff;
        }
        if (min < areaMin) return areaMin - min;
        if (max > areaMax) return areaMax - max;
        return 0f;
    }

    internal static float InheritedAlpha(Transform? start, bool includeOwnPanel, bool skipOwnWidget)
    {
        float a = 1f;
        for (var t = start; t is not null; t = t._parent)
        {
            bool own = t == start;
            bool widgetDone = false, panelDone = false;
            foreach (var c in t.GameObject._components)
            {
                if (c._destroyed) continue;
                if (!widgetDone && c is UIWidget w)
                {
                    widgetDone = true;
                    if (!(own && skipOwnWidget)) a *= w.Color.A;
                }
                else if (!panelDone && c is UIPanel p)
                {
                    panelDone = true;
                    if (!own || includeOwnPanel) a *= p._alpha;
                }
            }
        }
        return a;
    }

    /// <summary>The scissor of this panel on screen (with the panels above), or none.</summary>
    internal ClipRect ScreenClip(RenderContext ctx)
    {
        var clip = ClipRect.None;
        for (var p = this; p is not null; p = p.ParentPanel)
        {
            if (!p.Clips) continue;
            var m = ctx.LocalToScreen(p.Transform);
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
            foreach (var c in p.LocalClipCorners())
            {
                var s = Vector2.Transform(new Vector2(c.X, c.Y), m);
                x0 = MathF.Min(x0, s.X); y0 = MathF.Min(y0, s.Y);
                x1 = MathF.Max(x1, s.X); y1 = MathF.Max(y1, s.Y);
            }
            var r = new ClipRect(x0, y0, MathF.Max(x1 - x0, 0.001f), MathF.Max(y1 - y0, 0.001f));
            clip = clip.Intersect(r);
        }
        return clip;
    }

    private void CollectWidgets()
    {
        _collect.Clear();
        Collect(Transform, true);
        _collect.Sort(static (a, b) => a.Widget.Depth != b.Widget.Depth ? a.Widget.Depth.CompareTo(b.Widget.Depth) : a.Order.CompareTo(b.Order));
    }

    private void Collect(Transform t, bool isSelf)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        if (!isSelf)
        {
            foreach (var c in go._components)
                if (c is UIPanel && !c._destroyed) return; // a nested panel draws its own
        }
        foreach (var c in go._components)
            if (c is UIWidget w && w.IsActiveAndEnabled) _collect.Add((w, _collect.Count));
        foreach (var child in t._children) Collect(child, false);
    }

    protected internal override void Emit(RenderContext ctx)
    {
        var state = UiState.Current;
        int frame = EngineRuntime.Current.Time.FrameCount;
        // a new frame, or a list cleared for another pass, starts the groups over
        if (state.GroupFrame != frame || !ReferenceEquals(state.GroupList, ctx.List) || ctx.List.Commands.Count < state.GroupListCount)
        {
            state.GroupFrame = frame;
            state.GroupList = ctx.List;
            state.DrawnGroups.Clear();
        }
        // the first panel of a group the camera reaches draws the whole group, so depth decides within it
        if (!state.DrawnGroups.Add((ctx.List, ctx.Camera, SortingLayerName, SortingOrder))) return;
        var group = state.PanelGroup;
        group.Clear();
        foreach (var p in state.Panels)
        {
            if (p.SortingOrder != SortingOrder || p.SortingLayerName != SortingLayerName) continue;
            if (!p.Visible || !p.IsActiveAndEnabled || !ctx.Camera.DrawsLayer(p.GameObject.Layer)) continue;
            group.Add(p);
        }
        if (!group.Contains(this)) group.Add(this);
        group.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a._enableOrder.CompareTo(b._enableOrder));
        foreach (var p in group) p.EmitOwn(ctx);
        state.GroupListCount = ctx.List.Commands.Count;
    }

    private void EmitOwn(RenderContext ctx)
    {
        CollectWidgets();
        if (_collect.Count == 0) return;
        var clip = ScreenClip(ctx);
        _dc.Render = ctx;
        _dc.Clip = clip;
        foreach (var (w, _) in _collect)
        {
            float a = w.FinalAlpha;
            if (a < 0.001f) continue;
            _dc.LocalToScreen = ctx.LocalToScreen(w.Transform);
            _dc.FinalAlpha = a;
            _dc.Color = w.DrawColor(a);
            try { w.OnDraw(_dc); }
            catch (Exception e) { Debug.LogException(e); }
            w._changed = false;
        }
    }

    internal override void EngineEnable()
    {
        base.EngineEnable();
        UiState.Current.Panels.Add(this);
    }

    internal override void EngineDisable()
    {
        base.EngineDisable();
        UiState.Current.Panels.Remove(this);
    }
}
