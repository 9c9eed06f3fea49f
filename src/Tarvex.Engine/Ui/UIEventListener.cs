using System.Numerics;

namespace Tarvex.Engine.Ui;

/// <summary>Delegates for the pointer notices of one object, for code that wires handlers without a component of its own.</summary>
public sealed class UIEventListener : Behaviour, IPointerClick, IPointerPress, IPointerDrag, IPointerHover
{
    // wired by code for each object, so a copy starts with none
    /// <summary>Free data for the handlers.</summary>
    [NonSerializedCopy] public object? Parameter;
    [NonSerializedCopy] public Action<GameObject>? OnClick;
    [NonSerializedCopy] public Action<GameObject, bool>? OnPress;
    [NonSerializedCopy] public Action<GameObject, Vector2>? OnDrag;
    [NonSerializedCopy] public Action<GameObject, bool>? OnHover;

    /// <summary>The listener of an object, added when it has none.</summary>
    public static UIEventListener Get(GameObject go)
    {
        var l = go.GetComponent<UIEventListener>();
        return l == null ? go.AddComponent<UIEventListener>() : l;
    }

    void IPointerClick.OnClick() => OnClick?.Invoke(GameObject);
    void IPointerPress.OnPress(bool isPressed) => OnPress?.Invoke(GameObject, isPressed);
    void IPointerDrag.OnDrag(Vector2 delta) => OnDrag?.Invoke(GameObject, delta);
    void IPointerHover.OnHover(bool isOver) => OnHover?.Invoke(GameObject, isOver);
}
