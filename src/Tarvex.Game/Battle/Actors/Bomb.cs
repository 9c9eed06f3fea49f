using System.Collections;

namespace Tarvex;

/// <summary>
/// A thrown grenade: it strikes nothing on the way, flies a high arc to the landing point chosen at the
/// throw and bursts there against one kind of unit, air or ground.
/// </summary>
public class Bomb : Bullet
{
    private const float FlightTime = 0.7f;
    private const float ArcHeight = 7f;
    private const float SpinPerFrame = 10f;
    private const float LeadPixels = 50f;

    public Vector3 TargetPos;
    public eUnitType TargetUnitType = eUnitType.GROUND;

    /// <summary>Lands on a character: air units at their aim node, ground units on the ground line, a walker led towards the thrower.</summary>
    public void CalculatorTargetPos(Char target)
    {
        ArgumentNullException.ThrowIfNull(target);
        TargetUnitType = target.UnitType;
        var aim = target.GetTargetPos();
        var pos = new Vector3(aim.X, aim.Y, Transform.Position.Z);
        if (target.IsMoving)
        {
            float lead = Util.ConvertWorldPos(LeadPixels);
            pos.X += OwnerChar != null && OwnerChar.ShootDir == eDirection.RIGHT ? -lead : lead;
        }
        if (TargetUnitType == eUnitType.GROUND) pos.Y = ObjectManager.GroundYPos;
        TargetPos = pos;
    }

    /// <summary>Lands straight ahead at the full range, at the height given.</summary>
    public void CalculatorTargetPos(Vector3 startPos, float targetY, Vector3 dir)
        => TargetPos = new Vector3(startPos.X + dir.X * MaxLength, targetY, startPos.Z + dir.Z * MaxLength);

    /// <summary>The arc, one step a frame, until the landing point's x is passed; then the burst.</summary>
    protected override IEnumerator _Move()
    {
        var end = TargetPos;
        var p = Transform.LocalPosition;
        var start = new Vector3(p.X, p.Y, end.Z);
        var control = (start + end) / 2f + new Vector3(0f, ArcHeight, 0f);
        float t = 0f;
        var spin = MathEx.Euler(0f, 0f, SpinPerFrame);
        while (CheckMove(end))
        {
            t += Time.DeltaTime;
            Transform.LocalPosition = Util.BezierCurve(t / FlightTime, start, control, end);
            Transform.LocalRotation *= spin;
            yield return null;
        }
        ShowBurst(end);
        SoundManager.PlaySound(eSoundType.HG, Transform.Position);
        EndMove();
        Finish();
    }

    /// <summary>The blast: every live opponent of the target kind within the splash around the bomb.</summary>
    public override void EndMove() => SplashAt(Transform.Position, TargetUnitType);

    // The burst: the camera shakes, an air burst or a ground blast with its dust.
    private void ShowBurst(Vector3 at)
    {
        var follow = CameraFollow.INSTANCE;
        if (follow != null) follow.ShakeCamera();
        var effects = EffectManager.INSTANCE;
        if (effects == null) return;
        if (TargetUnitType == eUnitType.AIR)
        {
            effects.AddAnimEffect(eAnimEffectType.Sky_Explosion, at, 6000, 1f, false, 1f, null);
            return;
        }
        effects.AddAnimEffect(eAnimEffectType.HG_Explosion, at, 6000, 2.2f, false, 1f, null);
        effects.AddAnimEffect(eAnimEffectType.Boom_Dust, at, 6001, 3f, false, 1f, null);
    }
}
