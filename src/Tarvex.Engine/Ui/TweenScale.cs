using System.Numerics;

namespace Tarvex.Engine.Ui;

/// <summary>Tweens the local scale.</summary>
public sealed class TweenScale : UITweener
{
    public Vector3 From = Vector3.One;
    public Vector3 To = Vector3.One;

    public Vector3 Value
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    protected override void OnUpdate(float f, bool isFinished) => Value = From + (To - From) * f;

    /// <summary>Tweens the object's scale from what it is now to <paramref name="scale"/>.</summary>
    public static TweenScale Begin(GameObject go, float duration, Vector3 scale)
    {
        var tw = go.GetComponent<TweenScale>();
        if (tw == null) tw = go.AddComponent<TweenScale>();
        tw.From = tw.Value;
        tw.To = scale;
        return Begin<TweenScale>(go, duration);
    }

    protected internal override void CopyEngineState(Component source, CloneMap map)
    {
        base.CopyEngineState(source, map);
        var s = (TweenScale)source;
        From = s.From;
        To = s.To;
    }
}
