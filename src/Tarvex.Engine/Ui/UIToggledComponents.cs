namespace Tarvex.Engine.Ui;

/// <summary>Switches components with the toggle on the same object: <see cref="Activate"/> on while it is on, <see cref="Deactivate"/> on while it is off.</summary>
public sealed class UIToggledComponents : Behaviour
{
    [NonSerializedCopy] private UIToggle? _toggle;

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
}
