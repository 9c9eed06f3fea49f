using System.Numerics;

namespace Tarvex.Engine.Ui;

/// <summary>Tweens the local scale.</summary>
public sealed class TweenScale : UIValueTweener<Vector3>
{
    public TweenScale() : base(Vector3.One, Vector3.One) { }

    protected override Vector3 Read() => Transform.LocalScale;

    protected override void Write(Vector3 value) => Transform.LocalScale = value;

    protected override Vector3 Lerp(Vector3 from, Vector3 to, float factor) => from + (to - from) * factor;

    /// <summary>Tweens the object's scale from what it is now to <paramref name="scale"/>.</summary>
    public static TweenScale Begin(GameObject go, float duration, Vector3 scale) => Begin<TweenScale>(go, duration, scale);
}
