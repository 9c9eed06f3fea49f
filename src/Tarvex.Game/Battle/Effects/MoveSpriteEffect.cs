namespace Tarvex;

/// <summary>A sprite flying from a point to a point, straight or nosing over on an arc (kill and fury icons, bombs).</summary>
public class MoveSpriteEffect : SpriteEffect
{
    /// <summary>How far the arc's control point lies off the line, in world units.</summary>
    public const float ArcHeight = 1.7f;

    [NonSerializedCopy] public Vector3 FromPos;
    [NonSerializedCopy] public Vector3 ToPos;
    [NonSerializedCopy] public Vector3 BezierCenter;
    [NonSerializedCopy] public bool BezierCurve;
    [NonSerializedCopy] public eDirection MoveDir = eDirection.LEFT;

    public virtual void SetInfo(Vector3 from, Vector3 to, bool bezierCurve, float playTime, Action? endEffect)
    {
        FromPos = from;
        ToPos = to;
        PlayTime = playTime;
        EndEffect = endEffect;
        BezierCurve = bezierCurve;
        if (!bezierCurve) return;
        MoveDir = from.X > to.X ? eDirection.LEFT : eDirection.RIGHT;
        var d = to - from;
        // coinciding ends have no direction: the control point stays on the midpoint
        d = d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.Zero;
        var normal = MoveDir == eDirection.RIGHT ? new Vector3(-d.Y, d.X, 0f) : new Vector3(d.Y, -d.X, 0f);
        BezierCenter = (from + to) * 0.5f + ArcHeight * normal;
    }

    public override void UpdatePlay(float dt)
    {
        float t = Progress;
        if (!BezierCurve)
        {
            MyTransform.Position = Vector3.Lerp(FromPos, ToPos, t);
            return;
        }
        MyTransform.Position = Util.BezierCurve(t, FromPos, BezierCenter, ToPos);
        float end = MoveDir == eDirection.RIGHT ? -90f : 90f;
        MyTransform.LocalRotation = Quaternion.Lerp(Quaternion.Identity, MathEx.Euler(0f, 0f, end), t);
    }

    /// <summary>Share of the play time run, held to 0..1.</summary>
    protected float Progress => PlayTime > 0f ? Math.Clamp(UpdateTime / PlayTime, 0f, 1f) : 1f;
}
