using System.Collections;
using Tarvex.Engine.Pooling;

namespace Tarvex;

/// <summary>
/// The curved projectile of fighters, helicopters and missile drones: it flies a quadratic curve from
/// the launch point to where its target's centre was at launch, turns its nose toward the target as it
/// goes, speeds up a little and trails smoke. Hits are the characters' contact handling, as for any bullet.
/// </summary>
public class Missile : Bullet
{
    public const int TrailDepth = 3999;
    private const float TrailScale = 0.6f;
    // 0.3 s of flight for every 3 units (300 px) of reach at speed 1
    private const float SecondsPerUnit = 0.3f / 3f;
    // the curve is done after two thirds of the flight time
    private const float CurveShare = 2f / 3f;
    private const float MaxBoost = 1.2f;
    private const float ArriveDistance = 0.01f;

    public float CurveAngle;
    public float CurveRate;
    public float CurveValue;
    public bool CurveRotRight;
    public float Speed = 1f;

    [NonSerializedCopy] private Effect? mTrail;

    /// <summary>The smoke trail riding on the missile while it flies.</summary>
    public Effect? Trail => mTrail;

    /// <summary>The control point of the flight's curve, fixed at launch.</summary>
    public Vector3 Control { get; private set; }

    /// <summary>The flight time in seconds at the missile's speed, fixed at launch.</summary>
    public float PlayTime { get; private set; }

    /// <summary>A missile hits as hard at the end of its flight as at the launch.</summary>
    public override int Damage
    {
        get => mDamage;
        set => mDamage = value;
    }

    public override void Init(Vector3 pos, WeaponData weaponData, bool isAlly, Char owner, Char? target, bool checkTrigger, int damage, float length)
    {
        base.Init(pos, weaponData, isAlly, owner, target, checkTrigger, damage, length);
        SetTrail();
    }

    /// <summary>A missile made under the registry at <paramref name="start"/> and set up; the caller curves and launches it.</summary>
    public static Missile? Launch(Char owner, Vector3 start, Char? targetChar, WeaponData weaponData, int damage, float length)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(weaponData);
        var om = ObjectManager.INSTANCE;
        if (om == null) return null;
        var missile = om.CreateBullet<Missile>();
        if (missile == null) return null;
        missile.Transform.SetParent(om.Transform, false);
        missile.Transform.Position = start;
        missile.Init(start, weaponData, owner.IsAlly, owner, targetChar, true, damage, length);
        return missile;
    }

    /// <summary>The smoke behind the missile: not stepped by the effect manager, it goes when the missile goes.</summary>
    public void SetTrail()
    {
        ReleaseTrail();
        var effects = EffectManager.INSTANCE;
        if (effects == null) return;
        float scale = (Data is null ? 1f : Data.BulletScale) * TrailScale;
        var trail = effects.CreateAnimEffect(eAnimEffectType.Missile_Trail, Transform.Position, TrailDepth, scale, mMoveDir == eDirection.LEFT, 1f, null);
        if (trail == null) return;
        effects.DettachEffect(trail);
        trail.Transform.SetParent(Transform, true);
        trail.Transform.LocalPosition = Vector3.Zero;
        SetSortingOrder(trail, TrailDepth);
        trail.Play();
        mTrail = trail;
    }

    /// <summary>The draw order of an effect the caller owns: through its order control when it has one.</summary>
    public static void SetSortingOrder(Effect effect, int order)
    {
        ArgumentNullException.ThrowIfNull(effect);
        var ctrl = effect.GetComponent<SortingOderCtrl>();
        if (ctrl != null)
        {
            ctrl.SetValue(order);
            return;
        }
        Util.SetSortingOrder(effect.GameObject, order);
    }

    public virtual void SetCurvePoint(float angle, float rate, float value, bool rotRight)
    {
        CurveAngle = angle;
        CurveRate = rate;
        CurveValue = value;
        CurveRotRight = rotRight;
    }

    /// <summary>The curve that first dips back and down by a unit, as fighters and drones launch.</summary>
    public void SetDipCurve(bool left) => SetCurvePoint(left ? 90f : -90f, left ? 0.8f : 0.2f, 1f, false);

    public void SetSpeed(float speed) => Speed = speed;

    /// <summary>Fixes the path toward the target's centre as it is now and sets off.</summary>
    public override void Move(eDirection moveDir)
    {
        mMoveDir = moveDir;
        if (moveDir == eDirection.LEFT) Util.Flip(this);
        mFrom = Transform.Position;
        if (TargetChar != null)
        {
            var c = TargetChar.Center;
            mTo = new Vector3(c.X, c.Y, mFrom.Z);
        }
        else
        {
            // nothing to fly to: the flight ends where it began
            mTo = mFrom;
        }
        StartCoroutine(_Move());
    }

    /// <summary>The control point for a flight from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public Vector3 GetControlPoint(Vector3 from, Vector3 to)
    {
        if (CurveRotRight)
        {
            var line = to - from;
            var basePoint = from + line * CurveRate;
            var dir = line.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(line);
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, CurveAngle * MathF.PI / 180f);
            return basePoint + Vector3.Transform(dir, turn) * CurveValue;
        }
        // behind and below the launch point
        float back = mMoveDir == eDirection.LEFT ? CurveValue : -CurveValue;
        return from + new Vector3(back, -CurveValue, 0f);
    }

    /// <summary>The flight time for a reach at a speed; no reach is no flight.</summary>
    public static float FlightTime(float maxLength, float speed)
    {
        if (maxLength <= 0f || float.IsNaN(maxLength)) return 0f;
        // a speed of nothing would never arrive: such a missile flies at the ordinary speed
        if (speed <= 0f || float.IsNaN(speed)) speed = 1f;
        return maxLength * SecondsPerUnit / speed;
    }

    /// <summary>One look a frame, on game time: along the curve, the nose toward the target, a little faster each time.</summary>
    protected override IEnumerator _Move()
    {
        PlayTime = FlightTime(MaxLength, Speed);
        float elapsed = 0f;
        float boost = 1f;
        var startRot = Transform.LocalRotation;
        Control = GetControlPoint(mFrom, mTo);
        float curveTime = PlayTime * CurveShare;
        // no reach or no target: there is nowhere to fly
        bool flies = curveTime > 0f && TargetChar != null;
        while (flies && CheckMove(mTo))
        {
            elapsed += Time.DeltaTime * boost;
            float u = MathF.Min(1f, elapsed / curveTime);
            Transform.Position = Util.BezierCurve(u, mFrom, Control, mTo);
            float a = GetAngle(mTo);
            bool keep = (CurveRotRight && mMoveDir == eDirection.LEFT) || (!CurveRotRight && mMoveDir != eDirection.LEFT);
            float z = keep ? a : -a;
            Transform.LocalRotation = Quaternion.Slerp(startRot, MathEx.Euler(0f, 0f, z), Math.Clamp(u, 0f, 1f));
            if (boost < MaxBoost) boost += Time.DeltaTime * Speed;
            yield return WaitForEndOfFrame.Instance;
        }
        EndMove();
        Finish();
    }

    /// <summary>Whether the missile is still more than a hundredth of a unit from <paramref name="toPos"/>.</summary>
    public override bool CheckMove(Vector3 toPos) => Vector3.Distance(Transform.Position, toPos) > ArriveDistance;

    private void ReleaseTrail()
    {
        Release(mTrail);
        mTrail = null;
    }

    /// <summary>An effect the caller owns goes back to its pool, or is destroyed when it did not come from one.</summary>
    public static void Release(Effect? effect)
    {
        if (effect == null) return;
        if (PoolManager.IsSpawned(effect.GameObject)) PoolManager.Despawn(effect.GameObject);
        else DestroyImmediate(effect.GameObject);
    }

    public override void OnDespawned()
    {
        // the trail is a pooled effect of its own: it goes back to its pool, not along with this one
        ReleaseTrail();
        base.OnDespawned();
        CurveAngle = CurveRate = CurveValue = 0f;
        CurveRotRight = false;
        Speed = 1f;
        Control = Vector3.Zero;
        PlayTime = 0f;
    }
}
