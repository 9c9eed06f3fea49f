using System.Collections;

namespace Tarvex;

/// <summary>
/// The explosive carrier: a soldier who walks until a hostile ground unit is within reach, stops for a
/// moment, charges to a point a reach ahead and blows himself up there, harming the ground units around.
/// </summary>
public class IEDChar : Char
{
    private const float Fade = 0.2f;
    private const float ChargeWait = 0.5f;
    // the charge crosses the reference width 10 s sooner than the walk
    private const float ChargeSpeedUp = 10f;
    private const int BlastDepth = 6000;
    private const float BlastScale = 2.2f;
    private const float DustScale = 1.5f;

    /// <summary>The carrier has seen a target and is charging.</summary>
    public bool IsAttack;

    /// <summary>Where the charge ends in a blast; set when the carrier sees its target.</summary>
    public float AttackPoint { get; private set; }

    /// <summary>The step of one frame while charging; the walking step when the speed leaves nothing to speed up.</summary>
    public float ChargeTick
    {
        get
        {
            float speed = MoveSpeed - ChargeSpeedUp;
            return speed <= 0f ? MoveTick : Util.GetDeltaX(GlobalType.MapTotalWidth / speed, 60f);
        }
    }

    /// <summary>Whether the charge has reached its point, in the direction the carrier walks.</summary>
    public bool IsAtAttackPoint
        => MoveDir == eDirection.RIGHT ? CenterPos >= AttackPoint : CenterPos <= AttackPoint;

    protected override IEnumerator _Move()
    {
        AnimState = eAnimState.MOVE;
        // a carrier set walking again mid-charge keeps its point and its pace
        float step = IsAttack ? ChargeTick : MoveTick;
        if (!IsAttack) AttackPoint = 0f;
        while (true)
        {
            var om = ObjectManager.INSTANCE;
            if (!IsMoving || !IsLive || om == null) break;
            float s = step * Time.TimeScale;
            var p = MyTransform.LocalPosition;
            MyTransform.LocalPosition = new Vector3(MoveDir == eDirection.RIGHT ? p.X + s : p.X - s, p.Y, p.Z);
            if (om.IsOutScreen(this))
            {
                Remove(0f, true);
                break;
            }
            if (!IsAttack && IsInRangeTargetPos(eUnitType.GROUND))
            {
                IsAttack = true;
                AttackPoint = FrontX + AttackRange * (MoveDir == eDirection.LEFT ? -1f : 1f);
                step = ChargeTick;
                PlayAnim(AniClip.Idle, Fade);
                PlayAnim(AniClip.Atk01, Fade);
                yield return new WaitForSeconds(ChargeWait);
                // killed while standing: he falls as a plain soldier, without a blast
                if (!IsLive) break;
                SoundManager.PlaySound(eSoundType.IEDAttack, Center);
                PlayAnim(AniClip.Run, Fade);
                AnimState = eAnimState.ATTACK;
            }
            if (IsAttack && IsAtAttackPoint)
            {
                Bomb();
                break;
            }
            yield return null;
        }
        MoveStop();
    }

    /// <summary>The blast: every live hostile ground unit within the weapon's reach takes its damage, each with its own roll.</summary>
    public void Bomb()
    {
        SoundManager.PlaySound(eSoundType.HG, Center);
        var pos = MyTransform.Position;
        var effects = EffectManager.INSTANCE;
        if (effects != null)
        {
            effects.AddAnimEffect(eAnimEffectType.HG_Explosion, pos, BlastDepth, BlastScale, false, 1f, null);
            effects.AddAnimEffect(eAnimEffectType.Boom_Dust, pos, BlastDepth + 1, DustScale, false, 1f, null);
        }
        var om = ObjectManager.INSTANCE;
        var weapon = DefaultWeaponData;
        if (om != null && weapon is not null)
        {
            foreach (var target in om.FindTargetListInRange(pos, Util.ConvertWorldPos(weapon.HitRange), IsAlly, eUnitType.GROUND))
                target.OnDamaged(weapon, weapon.DMG, false, this);
        }
        Remove(0f, false);
    }

    protected override IEnumerator _Atk()
    {
        PlayAnim(AniClip.Atk01, Fade);
        yield return null;
    }

    /// <summary>While charging, a finished clip brings the attack back.</summary>
    public override void PlayEnd(eAnimState state)
    {
        if (state != mAnimState) return;
        if (!IsLive)
        {
            Die();
            return;
        }
        if (IsAttack) SendEvent(AniEvent.PlayAtk);
        else SendEvent(mState == eState.BATTLE ? AniEvent.PlayEnd : AniEvent.RunPlayEnd);
    }
}
