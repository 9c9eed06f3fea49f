using System.Numerics;

namespace Tarvex.Engine.Ui;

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
