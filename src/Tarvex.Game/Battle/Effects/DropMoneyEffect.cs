/*
 * Runs a coin through three steps, Drop, Delay and Move, with at most one change of step per
 * UpdatePlay call. SetInfo fixes the points and times, and UpdatePlayTime counts within the
 * current step only. BezierCenter serves both curves: SetInfo sets it for the hop, and the end of
 * the delay replaces it for the flight. The money is credited in Clear.
 */
namespace Tarvex;

/// <summary>A money icon that hops out of a battle point, waits, then flies to the money label and counts it up.</summary>
public class DropMoneyEffect : UISpriteEffect
{
    public const float WaitTime = 0.5f;

    /// <summary>Design pixels a second of the fall.</summary>
    public const float DropSpeed = 500f;

    /// <summary>Steps of a coin's way.</summary>
    public enum State
    {
        Drop = 0,
        Delay = 1,
        Move = 2,
    }

    [NonSerializedCopy] public Vector3 DropFromPos;
    [NonSerializedCopy] public Vector3 DropToPos;
    [NonSerializedCopy] public Vector3 MoveToPos;
    [NonSerializedCopy] public Vector3 BezierCenter;
    [NonSerializedCopy] public float UpdatePlayTime;
    [NonSerializedCopy] public float DropTime;
    [NonSerializedCopy] public float DelayTime;
    [NonSerializedCopy] public float MoveTime;
    [NonSerializedCopy] public long AddBay;
    [NonSerializedCopy] public State CurState;

    public override void Init()
    {
        base.Init();
        // SetInfo resets neither the step nor its clock, so a reused coin needs Init before it.
        CurState = State.Drop;
        UpdatePlayTime = DropTime = DelayTime = MoveTime = 0f;
    }

    public virtual void SetInfo(long addBay, Vector3 dropFrom, Vector3 dropTo, Vector3 moveTo, float playTime, int depth)
    {
        AddBay = addBay;
        DropFromPos = Util.WorldToScreenPoint(dropFrom);
        DropToPos = Util.WorldToScreenPoint(dropTo);
        MoveToPos = moveTo;
        // The fall is timed by the distance between the points as passed in, before their
        // conversion to screen positions, and ignores depth.
        DropTime = Util.CalcPlayTimeByLength(Vector2.Distance(new Vector2(dropFrom.X, dropFrom.Y), new Vector2(dropTo.X, dropTo.Y)), DropSpeed);
        MoveTime = playTime;
        DelayTime = WaitTime;
        PlayTime = DropTime + WaitTime + MoveTime;
        var mid = (DropFromPos + DropToPos) * 0.5f;
        // The control point lies above the start by 0.3 of the height difference: a hop from 100
        // to 50 bends through 115.
        BezierCenter = new Vector3(mid.X, DropFromPos.Y + MathF.Abs(DropFromPos.Y - DropToPos.Y) * 0.3f, mid.Z);
        var sprite = Sprite;
        if (sprite != null) sprite.Depth = depth;
    }

    public override void UpdatePlay(float dt)
    {
        switch (CurState)
        {
            case State.Drop:
                UpdatePlayTime += dt;
                if (UpdatePlayTime <= DropTime)
                {
                    MyTransform.Position = Util.BezierCurve(DropTime > 0f ? UpdatePlayTime / DropTime : 1f, DropFromPos, BezierCenter, DropToPos);
                    return;
                }
                MyTransform.Position = DropToPos;
                CurState = State.Delay;
                // The overshoot counts towards the next step: a 0.4 s drop left at 0.41 s starts
                // the delay at 0.01 s.
                UpdatePlayTime -= DropTime;
                return;
            case State.Delay:
                UpdatePlayTime += dt;
                if (UpdatePlayTime <= WaitTime) return;
                UpdatePlayTime -= WaitTime;
                CurState = State.Move;
                var d = MoveToPos - DropToPos;
                d = d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.Zero;
                // A perpendicular to the flight, on a randomly picked side, so coins spread out;
                // with no distance to cover it is zero.
                var side = Rng.Range(0, 2) == 0 ? new Vector3(-d.Y, d.X, 0f) : new Vector3(d.Y, -d.X, 0f);
                BezierCenter = (DropToPos + MoveToPos) * 0.5f + Rng.Range(0.5f, 1f) * side;
                return;
            case State.Move:
                UpdatePlayTime += dt;
                float t = MoveTime > 0f ? Math.Clamp(UpdatePlayTime / MoveTime, 0f, 1f) : 1f;
                MyTransform.Position = Util.BezierCurve(t, DropToPos, BezierCenter, MoveToPos);
                return;
        }
    }

    public override void Clear()
    {
        // Credited on clearing, not on reaching the label, so a coin cleared early still pays in
        // full.
        USER.UpdateBay(AddBay, true);
        base.Clear();
    }
}
