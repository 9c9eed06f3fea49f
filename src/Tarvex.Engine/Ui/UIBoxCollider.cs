using System.Numerics;

namespace Tarvex.Engine.Ui;

/// <summary>
/// The area of a widget that takes pointer input. By default it is the rectangle of the widget on the
/// same object; otherwise <see cref="Center"/> and <see cref="Size"/> in local units. Disabling it
/// (or its object) stops the widget receiving input.
/// </summary>
public sealed class UIBoxCollider : Behaviour
{
    [NonSerializedCopy] internal long _order; // hit order, taken when enabled

    /// <summary>Follow the rectangle of the widget on the same object (when there is one).</summary>
    public bool AutoFit { get; set; } = true;

    public Vector2 Center { get; set; }

    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>The hit rectangle in local space.</summary>
    public RectF Rect
    {
        get
        {
            if (AutoFit)
            {
                var w = GetComponent<UIWidget>();
                if (w is not null) return w.LocalRect;
            }
            return RectF.FromCenter(Center, Size);
        }
    }

    /// <summary>The widget whose depth orders this area: on the object, else the nearest above it.</summary>
    public UIWidget? Widget
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var w = t.GameObject.GetComponent<UIWidget>();
                if (w is not null) return w;
            }
            return null;
        }
    }

    internal override void EngineEnable()
    {
        var s = UiState.Current;
        _order = ++s.ColliderCounter;
        s.Colliders.Add(this);
    }

    internal override void EngineDisable() => UiState.Current.Colliders.Remove(this);
}
