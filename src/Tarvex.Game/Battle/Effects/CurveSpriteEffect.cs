namespace Tarvex;

/// <summary>A sprite thrown on a high arc while it spins (grenade pins, shell cases).</summary>
public class CurveSpriteEffect : SpriteEffect
{
    public const float ArcHeight = 4f;
    public const float SpinPerStep = -10f;

    [NonSerializedCopy] public Vector3 FromPos;
    [NonSerializedCopy] public Vector3 ToPos;
    [NonSerializedCopy] public Vector3 Center;

    public virtual void SetInfo(Vector3 from, Vector3 to, float playTime, Action? endEffect)
    {
        FromPos = from;
        ToPos = to;
        Center = (from + to) * 0.5f + new Vector3(0f, ArcHeight, 0f);
        PlayTime = playTime;
        EndEffect = endEffect;
    }

    public override void UpdatePlay(float dt)
    {
        float t = PlayTime > 0f ? Math.Clamp(UpdateTime / PlayTime, 0f, 1f) : 1f;
        MyTransform.Position = Util.BezierCurve(t, FromPos, Center, ToPos);
        // the turn follows the time scale, so it stands still while paused
        MyTransform.LocalRotation *= MathEx.Euler(0f, 0f, SpinPerStep * Time.TimeScale);
    }
}
