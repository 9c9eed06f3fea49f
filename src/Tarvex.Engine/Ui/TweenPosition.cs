using System.Numerics;

namespace Tarvex.Engine.Ui;

/// <summary>Tweens the local position (or the world position with <see cref="Worldspace"/>).</summary>
public sealed class TweenPosition : UIValueTweener<Vector3>
{
    public bool Worldspace;

    public TweenPosition() : base(Vector3.Zero, Vector3.Zero) { }

    protected override Vector3 Read() => Worldspace ? Transform.Position : Transform.LocalPosition;

    protected override void Write(Vector3 value)
    {
        if (Worldspace) Transform.Position = value;
        else Transform.LocalPosition = value;
    }

    protected override Vector3 Lerp(Vector3 from, Vector3 to, float factor) => from + (to - from) * factor;

    /// <summary>Tweens the object's position from where it is now to <paramref name="pos"/>.</summary>
    public static TweenPosition Begin(GameObject go, float duration, Vector3 pos, bool worldSpace = false)
    {
        var tw = go.GetComponent<TweenPosition>();
        if (tw == null) tw = go.AddComponent<TweenPosition>();
        tw.Worldspace = worldSpace;
        return Begin<TweenPosition>(go, duration, pos);
    }
}
