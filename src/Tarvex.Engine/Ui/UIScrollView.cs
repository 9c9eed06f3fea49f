using System.Numerics;

namespace Tarvex.Engine.Ui;

/// <summary>
/// Scrolls the content of the clipped panel on its object: dragging moves the panel (and its clip
/// offset the other way, so the visible window stays put), release leaves a momentum that decays,
/// and content dragged past the edges springs back. Notifications: drag started, drag finished,
/// momentum move (each frame it glides) and stopped moving (once, when it comes to rest). Times are
/// real time. Content smaller than the panel rests at its top (vertical) or left (horizontal) edge.
/// </summary>
public sealed class UIScrollView : Behaviour
{
    // the drag in progress
    [NonSerializedCopy] private UIPanel? _panel;
    [NonSerializedCopy] private bool _pressed;
    [NonSerializedCopy] private bool _dragStarted;
    [NonSerializedCopy] private bool _moving;
    [NonSerializedCopy] private int _touches;
    [NonSerializedCopy] private Vector3 _momentum;
    [NonSerializedCopy] private Vector3 _dragThisFrame;
    [NonSerializedCopy] private bool _springing;

    public UIScrollMovement Movement = UIScrollMovement.Horizontal;

    public UIDragEffect DragEffect = UIDragEffect.MomentumAndSpring;

    /// <summary>Keep the content within the panel's clip region.</summary>
    public bool RestrictWithinPanel = true;

    /// <summary>Do not drag when the content fits inside the panel.</summary>
    public bool DisableDragIfFits;

    /// <summary>How quickly the momentum dies away (per second, exponential).</summary>
    public float Dampen = 9f;

    /// <summary>Strength of the spring that pulls content back within bounds.</summary>
    public float SpringStrength = 13f;

    /// <summary>Raised when a drag begins moving the content.</summary>
    [field: NonSerializedCopy] public event Action? OnDragStarted;
    /// <summary>Raised when the pointer that dragged is released.</summary>
    [field: NonSerializedCopy] public event Action? OnDragFinished;
    /// <summary>Raised on each frame the content glides on its momentum.</summary>
    [field: NonSerializedCopy] public event Action? OnMomentumMove;
    /// <summary>Raised once when the content comes to rest after moving.</summary>
    [field: NonSerializedCopy] public event Action? OnStoppedMoving;

    /// <summary>The clipped panel on this object.</summary>
    public UIPanel Panel
    {
        get
        {
            if (_panel == null)
            {
                var p = GetComponent<UIPanel>();
                _panel = p == null ? GameObject.AddComponent<UIPanel>() : p;
            }
            return _panel;
        }
    }

    /// <summary>The glide speed in local units per second; set it to push the content, zero to stop it.</summary>
    public Vector3 CurrentMomentum
    {
        get => _momentum;
        set
        {
            _momentum = Restrict(value);
            if (_momentum != Vector3.Zero) _moving = true;
        }
    }

    /// <summary>Whether a pointer is dragging the content now.</summary>
    public bool IsDragging => _pressed && _dragStarted;

    private bool CanMoveHorizontally => Movement != UIScrollMovement.Vertical;
    private bool CanMoveVertically => Movement != UIScrollMovement.Horizontal;

    private Vector3 Restrict(Vector3 v) => new(CanMoveHorizontally ? v.X : 0f, CanMoveVertically ? v.Y : 0f, 0f);

    /// <summary>The rectangle around every widget of the panel, in the panel's local space (empty at the origin when there is none).</summary>
    public RectF Bounds => ContentBounds(out _);

    private RectF ContentBounds(out bool any)
    {
        var panel = Panel;
        var inv = panel.Transform.WorldToLocalMatrix;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        any = false;
        foreach (var w in panel.Widgets)
        {
            if (w.GameObject == GameObject) continue; // the panel's own frame is not content
            foreach (var c in w.WorldCorners)
            {
                var p = Vector3.Transform(c, inv);
                x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
                x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
                any = true;
            }
        }
        // no content: nothing to keep in place (an empty box would be pushed along by every reset)
        if (!any) return default;
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Whether the content fits within the clip region along the axes it moves on.</summary>
    public bool ShouldMove
    {
        get
        {
            if (!DisableDragIfFits) return true;
            var b = Bounds;
            var r = Panel.FinalClipRegion;
            return (CanMoveHorizontally && b.Width > r.Z + 0.5f) || (CanMoveVertically && b.Height > r.W + 0.5f);
        }
    }

    /// <summary>Moves the content by a local offset (the clip region stays where it is on screen).</summary>
    public void MoveRelative(Vector3 relative)
    {
        var panel = Panel;
        Transform.LocalPosition += relative;
        panel.ClipOffset -= new Vector2(relative.X, relative.Y);
    }

    /// <summary>Moves the content so the panel's own position becomes <paramref name="localPosition"/>.</summary>
    public void MoveAbsolute(Vector3 localPosition) => MoveRelative(localPosition - Transform.LocalPosition);

    /// <summary>The offset that would bring the content back within bounds.</summary>
    public Vector3 ConstrainOffset()
    {
        var b = ContentBounds(out bool any);
        if (!any) return Vector3.Zero;
        var panel = Panel;
        var r = panel.FinalClipRegion;
        var off = panel.CalculateConstrainOffset(new Vector2(b.XMin, b.YMin), new Vector2(b.XMax, b.YMax));
        // content smaller than the window rests at the top / left
        if (b.Height <= r.W) off.Y = r.Y + r.W / 2f - b.YMax;
        if (b.Width <= r.Z) off.X = r.X - r.Z / 2f - b.XMin;
        return Restrict(off);
    }

    /// <summary>Brings the content back within the clip region, at once or with a spring; true when it had to move.</summary>
    public bool RestrictWithinBounds(bool instant)
    {
        if (Panel.Clipping == UIClipping.None) return false;
        var off = ConstrainOffset();
        if (off.LengthSquared() < 0.01f) return false;
        if (instant)
        {
            MoveRelative(off);
            _momentum = Vector3.Zero;
            return true;
        }
        var sp = UISpringPanel.Begin(GameObject, Transform.LocalPosition + off, SpringStrength);
        _springing = true;
        sp.OnFinished = SpringDone;
        return true;
    }

    private void SpringDone()
    {
        _springing = false;
        StoppedMoving();
    }

    private void StoppedMoving()
    {
        if (!_moving) return;
        _moving = false;
        try { OnStoppedMoving?.Invoke(); }
        catch (Exception e) { Debug.LogException(e); }
    }

    /// <summary>
    /// Places the content by fractions of its scrollable range: x 0 shows its left edge, 1 its right
    /// edge; y 0 its top, 1 its bottom. Only the axes the view moves on change. There are no scroll
    /// bars, so <paramref name="updateScrollbars"/> only exists for callers that pass it.
    /// </summary>
    public void SetDragAmount(float x, float y, bool updateScrollbars)
    {
        _ = updateScrollbars;
        var b = ContentBounds(out bool any);
        if (!any) return;
        var r = Panel.FinalClipRegion;
        float hx = r.Z / 2f, hy = r.W / 2f;
        float left = b.XMin + hx, right = b.XMax - hx;
        float top = b.YMax - hy, bottom = b.YMin + hy;
        if (right < left) right = left; // fits: stays at the left edge
        if (bottom > top) bottom = top; // fits: stays at the top edge
        float ox = MathEx.LerpUnclamped(left, right, x);
        float oy = MathEx.LerpUnclamped(top, bottom, y);
        var move = new Vector3(CanMoveHorizontally ? r.X - ox : 0f, CanMoveVertically ? r.Y - oy : 0f, 0f);
        MoveRelative(move);
    }

    /// <summary>The drag amount per axis (see <see cref="SetDragAmount"/>).</summary>
    public Vector2 GetDragAmount()
    {
        var b = Bounds;
        var r = Panel.FinalClipRegion;
        float hx = r.Z / 2f, hy = r.W / 2f;
        float left = b.XMin + hx, right = b.XMax - hx, top = b.YMax - hy, bottom = b.YMin + hy;
        float x = right > left ? (r.X - left) / (right - left) : 0f;
        float y = top > bottom ? (top - r.Y) / (top - bottom) : 0f;
        return new Vector2(x, y);
    }

    /// <summary>Stops any glide and shows the start of the content (top left).</summary>
    public void ResetPosition()
    {
        _momentum = Vector3.Zero;
        var sp = GetComponent<UISpringPanel>();
        if (sp is not null) sp.Enabled = false;
        _springing = false;
        SetDragAmount(0f, 0f, false);
    }

    /// <summary>A pointer went down on (true) or was released from (false) the content.</summary>
    public void Press(bool pressed)
    {
        if (!Enabled) return;
        if (pressed)
        {
            if (!ShouldMove) return;
            _touches++;
            if (_touches > 1) return;
            _pressed = true;
            _dragStarted = false;
            _momentum = Vector3.Zero;
            var sp = GetComponent<UISpringPanel>();
            if (sp is not null) sp.Enabled = false;
            _springing = false;
        }
        else
        {
            _touches = Math.Max(0, _touches - 1);
            if (_touches > 0 || !_pressed) return;
            _pressed = false;
            if (DragEffect == UIDragEffect.None) _momentum = Vector3.Zero;
            if (_dragStarted)
            {
                _dragStarted = false;
                try { OnDragFinished?.Invoke(); }
                catch (Exception e) { Debug.LogException(e); }
            }
            if (_momentum.LengthSquared() < 1f)
            {
                _momentum = Vector3.Zero;
                if (!(RestrictWithinPanel && RestrictWithinBounds(false))) StoppedMoving();
            }
        }
    }

    /// <summary>The pressing pointer moved by <paramref name="screenDelta"/> pixels.</summary>
    public void Drag(Vector2 screenDelta)
    {
        if (!_pressed || !Enabled) return;
        var cam = UICamera.CurrentCamera;
        Vector3 worldDelta;
        if (cam != null)
        {
            var a = cam.Camera.ScreenToWorldPoint(Vector3.Zero);
            var b = cam.Camera.ScreenToWorldPoint(new Vector3(screenDelta, 0f));
            worldDelta = b - a;
        }
        else worldDelta = new Vector3(screenDelta, 0f);
        var parent = Transform.Parent;
        var local = parent is null ? worldDelta : parent.InverseTransformDirection(worldDelta);
        var offset = Restrict(local);
        if (offset == Vector3.Zero) return;
        if (!_dragStarted)
        {
            _dragStarted = true;
            _moving = true;
            try { OnDragStarted?.Invoke(); }
            catch (Exception e) { Debug.LogException(e); }
        }
        // past the edges the content follows at half speed, so it feels held by a spring
        if (RestrictWithinPanel && DragEffect == UIDragEffect.MomentumAndSpring && ConstrainOffset().LengthSquared() > 0.01f) offset *= 0.5f;
        else if (RestrictWithinPanel && DragEffect != UIDragEffect.MomentumAndSpring)
        {
            MoveRelative(offset);
            var back = ConstrainOffset();
            MoveRelative(back);
            offset += back;
            _dragThisFrame += offset;
            return;
        }
        MoveRelative(offset);
        _dragThisFrame += offset;
    }

    protected internal override void LateUpdate()
    {
        float dt = Time.UnscaledDeltaTime;
        if (dt <= 0f) return;
        if (_pressed)
        {
            // the momentum follows the recent drag speed; holding still lets it fade
            var v = _dragThisFrame / dt;
            _momentum = Vector3.Lerp(_momentum, v, 0.5f);
            _dragThisFrame = Vector3.Zero;
            return;
        }
        _dragThisFrame = Vector3.Zero;
        if (_momentum == Vector3.Zero || _springing) return;
        MoveRelative(_momentum * dt);
        bool outside = RestrictWithinPanel && ConstrainOffset().LengthSquared() > 0.01f;
        float damp = outside ? Dampen * 3f : Dampen;
        _momentum *= MathF.Exp(-damp * dt);
        try { OnMomentumMove?.Invoke(); }
        catch (Exception e) { Debug.LogException(e); }
        if (_momentum.Length() < 10f)
        {
            _momentum = Vector3.Zero;
            if (!(RestrictWithinPanel && DragEffect == UIDragEffect.MomentumAndSpring && RestrictWithinBounds(false)))
            {
                if (RestrictWithinPanel) RestrictWithinBounds(true);
                StoppedMoving();
            }
        }
    }

    protected internal override void OnDisable()
    {
        _pressed = false;
        _touches = 0;
        _dragStarted = false;
    }
}
