/*
 * SetInfo fixes a curve between two points, and UpdatePlay places the case on it by the share of
 * PlayTime that has passed.
 */
namespace Tarvex;

/// <summary>A spent case spinning on an arc to the ground.</summary>
public class BulletCartrigeEffect : Effect
{
    [NonSerializedCopy] public Vector3 FromPos;
    [NonSerializedCopy] public Vector3 ToPos;
    [NonSerializedCopy] public Vector3 Center;

    public void SetInfo(Vector3 from, Vector3 to, float playTime, Action? endEffect)
    {
        FromPos = from;
        ToPos = to;
        // The curve rises only half as high as its control point: 2 units above the midpoint for
        // an ArcHeight of 4.
        Center = (from + to) * 0.5f + new Vector3(0f, CurveSpriteEffect.ArcHeight, 0f);
        PlayTime = playTime;
        EndEffect = endEffect;
    }

    public override void UpdatePlay(float dt)
    {
        float t = PlayTime > 0f ? Math.Clamp(UpdateTime / PlayTime, 0f, 1f) : 1f;
        MyTransform.Position = Util.BezierCurve(t, FromPos, Center, ToPos);
        MyTransform.LocalRotation *= MathEx.Euler(0f, 0f, CurveSpriteEffect.SpinPerStep);
    }
}
