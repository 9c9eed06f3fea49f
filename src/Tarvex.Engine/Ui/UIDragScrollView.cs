using System.Numerics;

namespace Tarvex.Engine.Ui;

/// <summary>Passes the presses and drags of a widget (a list row) to the scroll view above it.</summary>
public sealed class UIDragScrollView : Behaviour, IPointerPress, IPointerDrag
{
    /// <summary>The scroll view; the nearest one above when null.</summary>
    public UIScrollView? ScrollView;

    private UIScrollView? Find()
    {
        if (ScrollView != null) return ScrollView;
        var sv = GameObject.GetComponentInParent<UIScrollView>();
        if (sv is not null) ScrollView = sv;
        return sv;
    }

    void IPointerPress.OnPress(bool isPressed)
    {
        var sv = Find();
        if (sv != null) sv.Press(isPressed);
    }

    void IPointerDrag.OnDrag(Vector2 delta)
    {
        var sv = Find();
        if (sv != null) sv.Drag(delta);
    }
}
