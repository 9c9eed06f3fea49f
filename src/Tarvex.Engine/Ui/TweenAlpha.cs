using Tarvex.Engine.Rendering;

namespace Tarvex.Engine.Ui;

/// <summary>Tweens the alpha of the panel on its object, else of its widget, else the tint alpha of its renderer.</summary>
public sealed class TweenAlpha : UITweener
{
    public float From = 1f;
    public float To = 1f;

    /// <summary>The alpha shown now.</summary>
    public float Value
    {
        get
        {
            var p = GetComponent<UIPanel>();
            if (p is not null) return p.Alpha;
            var w = GetComponent<UIWidget>();
            if (w is not null) return w.Alpha;
            var r = GetComponent<Renderer>();
            return r is not null ? r.Tint.A : 1f;
        }
        set
        {
            var p = GetComponent<UIPanel>();
            if (p is not null) { p.Alpha = value; return; }
            var w = GetComponent<UIWidget>();
            if (w is not null) { w.Alpha = value; return; }
            var r = GetComponent<Renderer>();
            if (r is not null) r.Tint = r.Tint.WithAlpha(value);
        }
    }

    protected override void OnUpdate(float f, bool isFinished) => Value = From + (To - From) * f;

    /// <summary>Tweens the object's alpha from what it is now to <paramref name="alpha"/>.</summary>
    public static TweenAlpha Begin(GameObject go, float duration, float alpha)
    {
        var tw = go.GetComponent<TweenAlpha>();
        if (tw == null) tw = go.AddComponent<TweenAlpha>();
        tw.From = tw.Value;
        tw.To = alpha;
        return Begin<TweenAlpha>(go, duration);
    }

    protected internal override void CopyEngineState(Component source, CloneMap map)
    {
        base.CopyEngineState(source, map);
        var s = (TweenAlpha)source;
        From = s.From;
        To = s.To;
    }
}
