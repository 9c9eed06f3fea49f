namespace Tarvex.Engine.Ui;

/// <summary>
/// An on/off switch. Clicking flips it; toggles of the same non-zero <see cref="Group"/> keep at most
/// one on (exactly one unless <see cref="OptionCanBeNone"/>). <see cref="OnChange"/> runs on every
/// change, whether from a click or from code, except through <see cref="Set"/> without notification.
/// The starting value (<see cref="StartsActive"/>) is applied, and notified, at Start.
/// </summary>
public sealed class UIToggle : Behaviour, IPointerClick
{
    // the one whose handlers are running, per run
    private static readonly RuntimeLocal<UIToggle?> s_current = new();

    [NonSerializedCopy] private bool _isActive;
    [NonSerializedCopy] private bool _startedToggle;

    /// <summary>Toggles with the same non-zero group act as radio buttons.</summary>
    public int Group;

    /// <summary>The value at Start.</summary>
    public bool StartsActive;

    /// <summary>Whether the last toggle of a group that is on may be switched off by a click.</summary>
    public bool OptionCanBeNone;

    /// <summary>A widget shown (alpha 1) while on and hidden (alpha 0) while off.</summary>
    public UIWidget? ActiveSprite;

    /// <summary>Raised after the value changed.</summary>
    [field: NonSerializedCopy] public event Action? OnChange;

    /// <summary>The toggle whose change handlers are running, or null.</summary>
    public static UIToggle? Current => s_current.Value;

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
        var prev = s_current.Value;
        s_current.Value = this;
        try { OnChange?.Invoke(); }
        catch (Exception e) { Debug.LogException(e); }
        finally { s_current.Value = prev; }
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
        // a started toggle hands on its current value as the copy's start
        var s = (UIToggle)source;
        if (s._startedToggle) StartsActive = s._isActive;
    }
}
