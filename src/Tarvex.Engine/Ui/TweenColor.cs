using Tarvex.Engine.Rendering;

namespace Tarvex.Engine.Ui;

/// <summary>Tweens the colour of the widget on its object, else the tint of its renderer.</summary>
public sealed class TweenColor : UIValueTweener<Color>
{
    public TweenColor() : base(Color.White, Color.White) { }

    protected override Component? FindTarget()
    {
        var w = GetComponent<UIWidget>();
        if (w is not null) return w;
        return GetComponent<Renderer>();
    }

    protected override Color Read() => Target switch
    {
        UIWidget w => w.Color,
        Renderer r => r.Tint,
        _ => Color.White,
    };

    protected override void Write(Color value)
    {
        switch (Target)
        {
            case UIWidget w: w.Color = value; break;
            case Renderer r: r.Tint = value; break;
        }
    }

    protected override Color Lerp(Color from, Color to, float f)
        => new(from.R + (to.R - from.R) * f, from.G + (to.G - from.G) * f, from.B + (to.B - from.B) * f, from.A + (to.A - from.A) * f);

    /// <summary>Tweens the object's colour from what it is now to <paramref name="color"/>.</summary>
    public static TweenColor Begin(GameObject go, float duration, Color color) => Begin<TweenColor>(go, duration, color);
}
