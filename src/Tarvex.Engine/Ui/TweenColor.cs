using Tarvex.Engine.Rendering;

namespace Tarvex.Engine.Ui;

/// <summary>Tweens the colour of the widget on its object, else the tint of its renderer.</summary>
public sealed class TweenColor : UITweener
{
    public Color From = Color.White;
    public Color To = Color.White;

    public Color Value
    {
        get
        {
            var w = GetComponent<UIWidget>();
            if (w is not null) return w.Color;
            var r = GetComponent<Renderer>();
            return r is not null ? r.Tint : Color.White;
        }
        set
        {
            var w = GetComponent<UIWidget>();
            if (w is not null) { w.Color = value; return; }
            var r = GetComponent<Renderer>();
            if (r is not null) r.Tint = value;
        }
    }

    protected override void OnUpdate(float f, bool isFinished)
        => Value = new Color(From.R + (To.R - From.R) * f, From.G + (To.G - From.G) * f, From.B + (To.B - From.B) * f, From.A + (To.A - From.A) * f);

    /// <summary>Tweens the object's colour from what it is now to <paramref name="color"/>.</summary>
    public static TweenColor Begin(GameObject go, float duration, Color color)
    {
        var tw = go.GetComponent<TweenColor>();
        if (tw == null) tw = go.AddComponent<TweenColor>();
        tw.From = tw.Value;
        tw.To = color;
        return Begin<TweenColor>(go, duration);
    }

    protected internal override void CopyEngineState(Component source, CloneMap map)
    {
        base.CopyEngineState(source, map);
        var s = (TweenColor)source;
        From = s.From;
        To = s.To;
    }
}
