using System.Numerics;

namespace Tarvex.Engine.Ui;

/// <summary>Tweens the local position (or the world position with <see cref="Worldspace"/>).</summary>
public sealed class TweenPosition : UITweener
{
    public Vector3 From;
    public Vector3 To;
    public bool Worldspace;

    public Vector3 Value
    {
        get => Worldspace ? Transform.Position : Transform.LocalPosition;
        set { if (Worldspace) Transform.Position = value; else Transform.LocalPosition = value; }
    }

    protected override void OnUpdate(float f, bool isFinished) => Value = From + (To - From) * f;

    /// <summary>Tweens the object's position from where it is now to <paramref name="pos"/>.</summary>
    public static TweenPosition Begin(GameObject go, float duration, Vector3 pos, bool worldSpace = false)
    {
        var tw = go.GetComponent<TweenPosition>();
        if (tw == null) tw = go.AddComponent<TweenPosition>();
        tw.Worldspace = worldSpace;
        tw.From = tw.Value;
        tw.To = pos;
        return Begin<TweenPosition>(go, duration);
    }

    protected internal override void CopyEngineState(Component source, CloneMap map)
    {
        base.CopyEngineState(source, map);
        var s = (TweenPosition)source;
        From = s.From;
        To = s.To;
        Worldspace = s.Worldspace;
    }
}
