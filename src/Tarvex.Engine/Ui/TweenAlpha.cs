using Tarvex.Engine.Rendering;

namespace Tarvex.Engine.Ui;

/// <summary>Tweens the alpha of the panel on its object, else of its widget, else the tint alpha of its renderer.</summary>
public sealed class TweenAlpha : UIValueTweener<float>
{
    public TweenAlpha() : base(1f, 1f) { }

    protected override Component? FindTarget()
    {
        var p = GetComponent<UIPanel>();
        if (p is not null) return p;
        var w = GetComponent<UIWidget>();
        if (w is not null) return w;
        return GetComponent<Renderer>();
    }

    protected override float Read() => Target switch
    {
        UIPanel p => p.Alpha,
        UIWidget w => w.Alpha,
        Renderer r => r.Tint.A,
        _ => 1f,
    };

    protected override void Write(float value)
    {
        switch (Target)
        {
            case UIPanel p: p.Alpha = value; break;
            case UIWidget w: w.Alpha = value; break;
            case Renderer r: r.Tint = r.Tint.WithAlpha(value); break;
        }
    }

    protected override float Lerp(float from, float to, float factor) => from + (to - from) * factor;

    /// <summary>Tweens the object's alpha from what it is now to <paramref name="alpha"/>.</summary>
    public static TweenAlpha Begin(GameObject go, float duration, float alpha) => Begin<TweenAlpha>(go, duration, alpha);
}
