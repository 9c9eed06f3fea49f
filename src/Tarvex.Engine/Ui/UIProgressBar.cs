using System.Numerics;

namespace Tarvex.Engine.Ui;

/// <summary>
/// Shows a value from 0 to 1 with its foreground widget: a filled sprite's fill amount, or else the
/// widget's width (height for the vertical directions) as that part of its full size.
/// </summary>
public class UIProgressBar : Behaviour
{
    // the one whose handlers are running, per run
    private static readonly RuntimeLocal<UIProgressBar?> s_current = new();

    private float _value = 1f;
    [NonSerializedCopy] private bool _applied;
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
    [field: NonSerializedCopy] public event Action<float>? OnValueChanged;

    /// <summary>The bar whose handlers are running, or null.</summary>
    public static UIProgressBar? Current => s_current.Value;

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
                var prev = s_current.Value;
                s_current.Value = this;
                try { OnValueChanged?.Invoke(v); }
                catch (Exception e) { Debug.LogException(e); }
                finally { s_current.Value = prev; }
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
}
