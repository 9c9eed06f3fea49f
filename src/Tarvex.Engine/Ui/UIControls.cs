using System.Numerics;

namespace Tarvex.Engine.Ui;

public enum UIButtonState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}

/// <summary>
/// A clickable widget: colours (and optionally sprites) of its target widget for the normal, hover,
/// pressed and disabled states, and an <see cref="OnClick"/> event. A disabled button gets no click.
/// Event handlers are not copied by Instantiate; wire them on the copy.
/// </summary>
public sealed class UIButton : Behaviour, IPointerClick, IPointerPress, IPointerHover
{
    private UIButtonState _state;
    private bool _isEnabled = true;
    private bool _hovered;
    private bool _pressed;
    private bool _initDone;
    private Color _default = Color.White;
    private Color _from, _to;
    private float _t = 1f;

    /// <summary>The object whose widget shows the state; this object when null.</summary>
    public GameObject? TweenTarget;

    public Color HoverColor = new(225 / 255f, 200 / 255f, 150 / 255f);
    public Color PressedColor = new(183 / 255f, 163 / 255f, 123 / 255f);
    public Color DisabledColor = Color.Grey;

    /// <summary>Seconds the colour takes to change (real time).</summary>
    public float Duration = 0.2f;

    /// <summary>Sprite names of the target sprite per state; null keeps the sprite.</summary>
    public string? NormalSprite, HoverSprite, PressedSprite, DisabledSprite;

    /// <summary>Raised when the button is clicked while enabled.</summary>
    public event Action? OnClick;

    /// <summary>The button whose click handlers are running, or null.</summary>
    public static UIButton? Current { get; private set; }

    /// <summary>The normal colour (the target widget's colour when the button first ran).</summary>
    public Color DefaultColor
    {
        get { Init(); return _default; }
        set { Init(); _default = value; if (_state == UIButtonState.Normal) SetState(UIButtonState.Normal, true); }
    }

    public UIButtonState State => _state;

    /// <summary>Whether the button takes clicks; setting it also switches the hit area and shows the disabled state.</summary>
    public bool IsEnabled
    {
        get => Enabled && _isEnabled;
        set
        {
            if (_isEnabled == value) return;
            _isEnabled = value;
            var col = GetComponent<UIBoxCollider>();
            if (col is not null) col.Enabled = value;
            _pressed = false;
            SetState(value ? (_hovered ? UIButtonState.Hover : UIButtonState.Normal) : UIButtonState.Disabled, false);
        }
    }

    private GameObject Target => TweenTarget == null ? GameObject : TweenTarget;

    private UIWidget? TargetWidget => Target.GetComponent<UIWidget>();

    private void Init()
    {
        if (_initDone) return;
        _initDone = true;
        var w = TargetWidget;
        if (w is not null) _default = w.Color;
        if (NormalSprite is null && w is UISprite s) NormalSprite = s.SpriteName;
    }

    protected internal override void Awake() => Init();

    protected internal override void OnEnable()
    {
        Init();
        SetState(_isEnabled ? UIButtonState.Normal : UIButtonState.Disabled, true);
    }

    protected internal override void OnDisable()
    {
        _hovered = _pressed = false;
        if (_initDone) SetState(UIButtonState.Normal, true);
    }

    /// <summary>Shows a state: its colour (at once or over <see cref="Duration"/>) and its sprite.</summary>
    public void SetState(UIButtonState state, bool instant)
    {
        Init();
        _state = state;
        var w = TargetWidget;
        if (w is null) return;
        var to = state switch
        {
            UIButtonState.Hover => HoverColor,
            UIButtonState.Pressed => PressedColor,
            UIButtonState.Disabled => DisabledColor,
            _ => _default,
        };
        if (instant || Duration <= 0f)
        {
            w.Color = to;
            _t = 1f;
        }
        else
        {
            _from = w.Color;
            _to = to;
            _t = 0f;
        }
        if (w is UISprite s)
        {
            var name = state switch
            {
                UIButtonState.Hover => HoverSprite,
                UIButtonState.Pressed => PressedSprite,
                UIButtonState.Disabled => DisabledSprite,
                _ => NormalSprite,
            } ?? NormalSprite;
            if (name is not null) s.SpriteName = name;
        }
    }

    protected internal override void Update()
    {
        if (_t >= 1f) return;
        var w = TargetWidget;
        if (w is null) { _t = 1f; return; }
        _t = MathF.Min(1f, _t + Time.UnscaledDeltaTime / Duration);
        w.Color = Color.Lerp(_from, _to, _t);
    }

    void IPointerClick.OnClick()
    {
        if (!IsEnabled) return;
        var prev = Current;
        Current = this;
        try { OnClick?.Invoke(); }
        finally { Current = prev; }
    }

    void IPointerPress.OnPress(bool isPressed)
    {
        if (!IsEnabled) return;
        _pressed = isPressed;
        SetState(isPressed ? UIButtonState.Pressed : _hovered ? UIButtonState.Hover : UIButtonState.Normal, false);
    }

    void IPointerHover.OnHover(bool isOver)
    {
        _hovered = isOver;
        if (!IsEnabled || _pressed) return;
        SetState(isOver ? UIButtonState.Hover : UIButtonState.Normal, false);
    }

    /// <summary>Runs the click handlers as if the button were clicked (nothing when disabled).</summary>
    public void Click() => ((IPointerClick)this).OnClick();

    protected internal override void CopyEngineState(Component source, CloneMap map)
    {
        base.CopyEngineState(source, map);
        var s = (UIButton)source;
        TweenTarget = map.Remap(s.TweenTarget);
        HoverColor = s.HoverColor;
        PressedColor = s.PressedColor;
        DisabledColor = s.DisabledColor;
        Duration = s.Duration;
        NormalSprite = s.NormalSprite;
        HoverSprite = s.HoverSprite;
        PressedSprite = s.PressedSprite;
        DisabledSprite = s.DisabledSprite;
        _isEnabled = s._isEnabled;
    }
}

/// <summary>
/// An on/off switch. Clicking flips it; toggles of the same non-zero <see cref="Group"/> keep at most
/// one on (exactly one unless <see cref="OptionCanBeNone"/>). <see cref="OnChange"/> runs on every
/// change, whether from a click or from code, except through <see cref="Set"/> without notification.
/// The starting value (<see cref="StartsActive"/>) is applied, and notified, at Start.
/// </summary>
public sealed class UIToggle : Behaviour, IPointerClick
{
    private bool _isActive;
    private bool _startedToggle;

    /// <summary>Toggles with the same non-zero group act as radio buttons.</summary>
    public int Group;

    /// <summary>The value at Start.</summary>
    public bool StartsActive;

    /// <summary>Whether the last toggle of a group that is on may be switched off by a click.</summary>
    public bool OptionCanBeNone;

    /// <summary>A widget shown (alpha 1) while on and hidden (alpha 0) while off.</summary>
    public UIWidget? ActiveSprite;

    /// <summary>Raised after the value changed.</summary>
    public event Action? OnChange;

    /// <summary>The toggle whose change handlers are running, or null.</summary>
    public static UIToggle? Current { get; private set; }

    /// <summary>The value. Before Start it reads and writes <see cref="StartsActive"/>.</summary>
    public bool Value
    {
        get => _startedToggle ? _isActive : StartsActive;
        set
        {
            if (!_startedToggle) { StartsActive = value; ApplyVisual(value); return; }
            // a radio group does not switch its only "on" toggle off on its own
            if (Group == 0 || value || OptionCanBeNone) Set(value, true);
        }
    }

    /// <summary>The toggle of a group that is on, or null.</summary>
    public static UIToggle? GetActiveToggle(int group)
    {
        foreach (var t in UiState.Current.Toggles)
            if (t.Group == group && t.Value) return t;
        return null;
    }

    /// <summary>Sets the value, telling the handlers only when <paramref name="notify"/>.</summary>
    public void Set(bool state, bool notify = true)
    {
        if (!_startedToggle)
        {
            StartsActive = state;
            ApplyVisual(state);
            return;
        }
        if (_isActive == state) return;
        if (state && Group != 0)
        {
            foreach (var other in UiState.Current.Toggles.ToArray())
                if (other != this && other.Group == Group && other._startedToggle && other._isActive) other.Set(false, notify);
        }
        _isActive = state;
        ApplyVisual(state);
        if (notify) Notify();
    }

    private void Notify()
    {
        var prev = Current;
        Current = this;
        try { OnChange?.Invoke(); }
        catch (Exception e) { Debug.LogException(e); }
        finally { Current = prev; }
    }

    private void ApplyVisual(bool on)
    {
        if (ActiveSprite != null) ActiveSprite.Alpha = on ? 1f : 0f;
    }

    protected internal override void Start()
    {
        if (_startedToggle) return;
        _startedToggle = true;
        _isActive = !StartsActive;
        bool v = StartsActive;
        if (v && Group != 0)
        {
            foreach (var other in UiState.Current.Toggles.ToArray())
                if (other != this && other.Group == Group && other._startedToggle && other._isActive) other.Set(false, true);
        }
        _isActive = v;
        ApplyVisual(v);
        Notify();
    }

    void IPointerClick.OnClick()
    {
        if (Enabled) Value = !Value;
    }

    internal override void EngineEnable() => UiState.Current.Toggles.Add(this);

    internal override void EngineDisable() => UiState.Current.Toggles.Remove(this);

    protected internal override void CopyEngineState(Component source, CloneMap map)
    {
        base.CopyEngineState(source, map);
        var s = (UIToggle)source;
        Group = s.Group;
        StartsActive = s._startedToggle ? s._isActive : s.StartsActive;
        OptionCanBeNone = s.OptionCanBeNone;
        ActiveSprite = map.Remap(s.ActiveSprite);
    }
}

/// <summary>Switches components with the toggle on the same object: <see cref="Activate"/> on while it is on, <see cref="Deactivate"/> on while it is off.</summary>
public sealed class UIToggledComponents : Behaviour
{
    private UIToggle? _toggle;

    public List<Behaviour> Activate = new();
    public List<Behaviour> Deactivate = new();

    protected internal override void Awake()
    {
        _toggle = GetComponent<UIToggle>();
        if (_toggle is not null) _toggle.OnChange += Apply;
    }

    protected internal override void OnDestroy()
    {
        if (_toggle is not null) _toggle.OnChange -= Apply;
    }

    /// <summary>Applies the toggle's value to the lists now.</summary>
    public void Apply()
    {
        if (_toggle == null) return;
        bool on = _toggle.Value;
        foreach (var b in Activate) if (b != null) b.Enabled = on;
        foreach (var b in Deactivate) if (b != null) b.Enabled = !on;
    }

    protected internal override void CopyEngineState(Component source, CloneMap map)
    {
        base.CopyEngineState(source, map);
        var s = (UIToggledComponents)source;
        Activate = s.Activate.Select(b => map.Remap(b)!).ToList();
        Deactivate = s.Deactivate.Select(b => map.Remap(b)!).ToList();
    }
}

public enum UIProgressDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// Shows a value from 0 to 1 with its foreground widget: a filled sprite's fill amount, or else the
/// widget's width (height for the vertical directions) as that part of its full size.
/// </summary>
public class UIProgressBar : Behaviour
{
    private float _value = 1f;
    private bool _applied;
    private int _fullSize = -1;

    /// <summary>The widget that shows the value.</summary>
    public UIWidget? Foreground;

    /// <summary>The widget behind the bar (its full extent); optional.</summary>
    public UIWidget? Background;

    /// <summary>An object moved to the end of the filled part; optional.</summary>
    public Transform? Thumb;

    public UIProgressDirection FillDirection;

    /// <summary>When above 1, the value snaps to this many evenly spaced steps.</summary>
    public int NumberOfSteps;

    /// <summary>Raised with the new value whenever it changes (from code or from the pointer).</summary>
    public event Action<float>? OnValueChanged;

    /// <summary>The bar whose handlers are running, or null.</summary>
    public static UIProgressBar? Current { get; private set; }

    /// <summary>The foreground's size at full value (its size when the bar first applied a value).</summary>
    public int FullSize
    {
        get
        {
            if (_fullSize < 0 && Foreground != null) _fullSize = Vertical ? Foreground.Height : Foreground.Width;
            return Math.Max(0, _fullSize);
        }
        set => _fullSize = value;
    }

    private bool Vertical => FillDirection is UIProgressDirection.BottomToTop or UIProgressDirection.TopToBottom;

    /// <summary>The value, 0..1.</summary>
    public float Value
    {
        get => _value;
        set
        {
            float v = MathEx.Clamp01(value);
            if (NumberOfSteps > 1) v = MathF.Round(v * (NumberOfSteps - 1)) / (NumberOfSteps - 1);
            if (v == _value && _applied) return;
            bool changed = v != _value;
            _value = v;
            ForceUpdate();
            if (changed)
            {
                var prev = Current;
                Current = this;
                try { OnValueChanged?.Invoke(v); }
                catch (Exception e) { Debug.LogException(e); }
                finally { Current = prev; }
            }
        }
    }

    protected internal override void Start() => ForceUpdate();

    /// <summary>Shows the value on the foreground and thumb now.</summary>
    public void ForceUpdate()
    {
        _applied = true;
        var fg = Foreground;
        if (fg == null) return;
        int full = FullSize;
        if (fg is UISprite { Type: UISpriteType.Filled } s)
        {
            s.FillAmount = _value;
            s.Invert = FillDirection is UIProgressDirection.RightToLeft or UIProgressDirection.TopToBottom;
        }
        else
        {
            int size = (int)MathF.Round(_value * full);
            if (Vertical) fg.Height = size; else fg.Width = size;
            fg.Enabled = size >= 1;
        }
        if (Thumb != null)
        {
            var (a, b) = Ends();
            Thumb.Position = Vector3.Lerp(a, b, _value) with { Z = Thumb.Position.Z };
        }
    }

    // the start and the end of the full bar in world space, along its middle
    private (Vector3 A, Vector3 B) Ends()
    {
        var r = FullRect(out var t);
        Vector3 a, b;
        switch (FillDirection)
        {
            case UIProgressDirection.RightToLeft: a = new(r.XMax, r.Center.Y, 0); b = new(r.XMin, r.Center.Y, 0); break;
            case UIProgressDirection.BottomToTop: a = new(r.Center.X, r.YMin, 0); b = new(r.Center.X, r.YMax, 0); break;
            case UIProgressDirection.TopToBottom: a = new(r.Center.X, r.YMax, 0); b = new(r.Center.X, r.YMin, 0); break;
            default: a = new(r.XMin, r.Center.Y, 0); b = new(r.XMax, r.Center.Y, 0); break;
        }
        return (t.TransformPoint(a), t.TransformPoint(b));
    }

    /// <summary>The full extent of the bar in the local space of <paramref name="space"/>.</summary>
    protected RectF FullRect(out Transform space)
    {
        if (Background != null)
        {
            space = Background.Transform;
            return Background.LocalRect;
        }
        var fg = Foreground!;
        space = fg.Transform;
        var po = fg.PivotOffset;
        int full = FullSize;
        return Vertical ? new RectF(-po.X * fg.Width, -po.Y * full, fg.Width, full) : new RectF(-po.X * full, -po.Y * fg.Height, full, fg.Height);
    }

    /// <summary>The value a world point stands for along the bar.</summary>
    public float ValueAt(Vector3 world)
    {
        if (Foreground == null && Background == null) return _value;
        var r = FullRect(out var t);
        var p = t.InverseTransformPoint(world);
        return FillDirection switch
        {
            UIProgressDirection.RightToLeft => 1f - MathEx.InverseLerp(r.XMin, r.XMax, p.X),
            UIProgressDirection.BottomToTop => MathEx.InverseLerp(r.YMin, r.YMax, p.Y),
            UIProgressDirection.TopToBottom => 1f - MathEx.InverseLerp(r.YMin, r.YMax, p.Y),
            _ => MathEx.InverseLerp(r.XMin, r.XMax, p.X),
        };
    }

    protected internal override void CopyEngineState(Component source, CloneMap map)
    {
        base.CopyEngineState(source, map);
        var s = (UIProgressBar)source;
        Foreground = map.Remap(s.Foreground);
        Background = map.Remap(s.Background);
        Thumb = map.Remap(s.Thumb);
        FillDirection = s.FillDirection;
        NumberOfSteps = s.NumberOfSteps;
        _value = s._value;
        _fullSize = s._fullSize;
    }
}

/// <summary>A progress bar the pointer sets: pressing or dragging on it (or on its thumb) moves the value to the pointer.</summary>
public sealed class UISlider : UIProgressBar, IPointerPress, IPointerDrag
{
    protected internal override void Start()
    {
        base.Start();
        if (Thumb != null && Thumb.GameObject.GetComponent<UIBoxCollider>() is not null)
        {
            var l = UIEventListener.Get(Thumb.GameObject);
            l.OnPress += (_, down) => { if (down) FollowPointer(); };
            l.OnDrag += (_, _) => FollowPointer();
        }
    }

    void IPointerPress.OnPress(bool isPressed)
    {
        if (isPressed) FollowPointer();
    }

    void IPointerDrag.OnDrag(Vector2 delta) => FollowPointer();

    private void FollowPointer()
    {
        var cam = UICamera.CurrentCamera;
        if (cam == null) return;
        var world = cam.Camera.ScreenToWorldPoint(new Vector3(UICamera.CurrentTouchPosition, 0f));
        Value = ValueAt(world);
    }
}
