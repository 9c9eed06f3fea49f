namespace Tarvex.Engine.Ui;

/// <summary>
/// A clickable widget: colours (and optionally sprites) of its target widget for the normal, hover,
/// pressed and disabled states, and an <see cref="OnClick"/> event. A disabled button gets no click.
/// Event handlers are not copied by Instantiate; wire them on the copy.
/// </summary>
public sealed class UIButton : Behaviour, IPointerClick, IPointerPress, IPointerHover
{
    // the one whose handlers are running, per run
    private static readonly RuntimeLocal<UIButton?> s_current = new();

    // what the pointer is doing now, and the colours read from the target when the button first runs
    [NonSerializedCopy] private UIButtonState _state;
    private bool _isEnabled = true;
    [NonSerializedCopy] private bool _hovered;
    [NonSerializedCopy] private bool _pressed;
    [NonSerializedCopy] private bool _initDone;
    [NonSerializedCopy] private Color _default = Color.White;
    [NonSerializedCopy] private Color _from, _to;
    [NonSerializedCopy] private float _t = 1f;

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
    [field: NonSerializedCopy] public event Action? OnClick;

    /// <summary>The button whose click handlers are running, or null.</summary>
    public static UIButton? Current => s_current.Value;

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
        var prev = s_current.Value;
        s_current.Value = this;
        try { OnClick?.Invoke(); }
        finally { s_current.Value = prev; }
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
}
