using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>Remembers whether its button is held; the control bar reads it every frame.</summary>
public class UIButtonPressed : Behaviour, IPointerPress
{
    [NonSerializedCopy] public Action<bool>? _OnPress;

    public bool pressedState;

    protected override void Awake() => pressedState = false;

    public void OnPress(bool pressed)
    {
        pressedState = pressed;
        _OnPress?.Invoke(pressed);
    }
}
