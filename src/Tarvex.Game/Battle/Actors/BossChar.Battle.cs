using System.Collections;

namespace Tarvex;

public partial class BossChar
{
    private const float ChargeWait = 1f;
    private const float BackRate = 0.7f;
    private const float MaxStopPixels = 100f;
    private const float FallBackMargin = 0.1f;
    private const int GrenadeChance = 20;
    private const float PinFlightTime = 0.5f;
    private const float PinScale = 0.3f;
    private const int PinDepth = 6000;
    private const float SkillFade = 0.1f;

    [NonSerializedCopy] private Coroutine? mVolley;
    // the fire rate a running volley found and gives back when it ends or is cut short
    private float? mVolleyRestoreRate;

    /// <summary>How far across the spawn span a charging boss may advance: 1280 px right of the left spawn point.</summary>
    public static float ChargeLimit => 1280f / (MAPINFO.GetMapMaxX() + 1280f);

    /// <summary>Stands and fires; while charging, steps toward the player's side or back onto its own troops.</summary>
    protected override IEnumerator _Battle()
    {
        AnimState = eAnimState.IDLE;
        AttackDeltaTime = 0f;
        if (mDefaultWeaponData is not null) AttackRateTime = mDefaultWeaponData.AI_RateSec;
        CurTargetChar = CheckAttackRange();
        RotateSpine(true);
        while (IsBattle && IsLive && ObjectManager.INSTANCE != null)
        {
            if (mIsGoBoss && MoveAble)
            {
                CurTargetChar = CheckAttackRange();
                if (CurTargetChar != null) RotateSpine(true);
                else if (ChargeStep() is { } dir)
                {
                    // facing: no target to keep aiming at; back: the body turns to rest as well
                    RotateSpine(dir != mShootDir);
                    yield return new WaitForSeconds(ChargeWait);
                    if (IsBattle && IsLive) Move(dir);
                    yield break;
                }
            }
            if (AtkAble)
            {
                if (IsInRangeTarget(CurTargetChar))
                {
                    Targetting();
                }
                else
                {
                    if (AimEffect.IsUpFor(MyAimEffect, this)) MyAimEffect!.Clear();
                    AttackDeltaTime = 0f;
                    var before = CurTargetChar;
                    CurTargetChar = CheckAttackRange();
                    RotateSpine(CurTargetChar != before);
                }
            }
            yield return null;
        }
    }

    /// <summary>Where a charging boss without a target steps next; none to stay.</summary>
    private eDirection? ChargeStep()
    {
        var om = ObjectManager.INSTANCE;
        if (om == null) return null;
        var own = om.GetAllyPosList(this);
        var back = Util.SwapDirection(mShootDir);
        bool ahead = om.GetObjectPosRate(this) > ChargeLimit;
        bool canBack = om.IsMoveAble(this, back, MoveTick * BackRate);
        if (own.Count == 0)
        {
            if (om.IsOnlyMainChar()) return ahead ? mShootDir : null;
            return canBack ? back : null;
        }
        if (own[0] > CenterPos && canBack) return back;
        return ahead ? mShootDir : null;
    }

    /// <summary>Walks while it may; forward until something is in reach, back until it stands behind its own front.</summary>
    protected override IEnumerator _Move()
    {
        if (!MoveAble)
        {
            MoveStop();
            yield break;
        }
        AnimState = eAnimState.MOVE;
        float step = MoveTick;
        float stopOffset = Util.ConvertWorldPos(Rng.Range(0f, MaxStopPixels));
        if (stopOffset > AttackRange) stopOffset = 0f;
        while (IsMoving && IsLive)
        {
            var om = ObjectManager.INSTANCE;
            if (om == null) yield break;
            float d = step * Time.TimeScale;
            if (mMoveDir != mShootDir) d *= BackRate;
            if (!CheckMoveAble(mMoveDir, d))
            {
                MoveStop();
                yield break;
            }
            var p = MyTransform.LocalPosition;
            MyTransform.LocalPosition = new Vector3(mMoveDir == eDirection.RIGHT ? p.X + d : p.X - d, p.Y, p.Z);
            if (mMoveDir == mShootDir)
            {
                if (IsInRangeTarget(stopOffset))
                {
                    MoveStop();
                    yield break;
                }
            }
            else
            {
                var own = om.GetAllyPosList(this);
                if (own.Count > 0 && CenterPos > own[0] + FallBackMargin)
                {
                    MoveStop();
                    yield break;
                }
            }
            yield return null;
        }
    }

    /// <summary>Back is always free inside the span; forward only while the boss stands right of the charge limit.</summary>
    public override bool CheckMoveAble(eDirection moveDir, float moveTick)
    {
        var om = ObjectManager.INSTANCE;
        if (om == null) return false;
        if (!om.IsMoveAble(this, moveDir, moveTick))
        {
            om.ApplyPos(this);
            return false;
        }
        return moveDir != mShootDir || om.GetObjectPosRate(this) > ChargeLimit;
    }

    /// <summary>The fire timer, frozen while a volley's pause runs; each shot or grenade may open a volley.</summary>
    public override void Targetting()
    {
        var om = ObjectManager.INSTANCE;
        var t = om == null ? null : om.FindTargetChar(this);
        if (t != null && t != CurTargetChar)
        {
            CurTargetChar = t;
            RotateSpine(true);
        }
        if (BossAttackShotDelayDeltaTime > 0f)
        {
            BossAttackShotDelayDeltaTime = MathF.Max(0f, BossAttackShotDelayDeltaTime - Time.DeltaTime);
            return;
        }
        AttackDeltaTime += Time.DeltaTime;
        if (AttackDeltaTime < AttackRateTime) return;
        AttackDeltaTime -= AttackRateTime;
        if (CheckSubWeapon())
        {
            ShootGrenade(mSubWeaponData);
            return;
        }
        AnimState = eAnimState.ATTACK;
        Shoot(CurTargetChar, MainDamage, AttackRange);
        RenewAimEffect();
        if (PatternData is null || IsShotPattern) StartVolley();
    }

    private int MainDamage => mDefaultWeaponData is null ? 0 : mDefaultWeaponData.DMG;

    // one volley at a time: a new one first gives back the rate the cut one borrowed
    private void StartVolley()
    {
        if (mVolley is { } running) StopCoroutine(running);
        mVolley = null;
        EndVolley();
        mVolley = StartCoroutine(_BossTargetting());
    }

    private void EndVolley()
    {
        if (mVolleyRestoreRate is not { } rate) return;
        AttackDeltaTime = 0f;
        AttackRateTime = rate;
        mVolleyRestoreRate = null;
    }

    /// <summary>The rest of a volley after its first shot, at the row's shot rate; its pause starts with that first shot.</summary>
    protected IEnumerator _BossTargetting()
    {
        var row = PatternData;
        if (row is null || !row.IsShotPattern) yield break;
        int p = Rng.Range(0, row.ShotCountArray.Count);
        var (count, delay) = mIsGoBoss
            ? GetVolley(row.GoBossShotCountArray, row.GoBossShotDelayArray, p)
            : GetVolley(row.ShotCountArray, row.ShotDelayArray, p);
        int left = count - 1;
        BossAttackShotDelayTime = BossAttackShotDelayDeltaTime = delay;
        mVolleyRestoreRate = AttackRateTime;
        AttackRateTime = row.ShotRateSec;
        while (left > 0 && IsLive && !PlayData.IsGameEnd)
        {
            AttackDeltaTime += Time.DeltaTime;
            if (AttackDeltaTime >= AttackRateTime)
            {
                AttackDeltaTime -= AttackRateTime;
                AnimState = eAnimState.ATTACK;
                Shoot(CurTargetChar, MainDamage, AttackRange);
                left--;
            }
            if (left > 0) yield return WaitForEndOfFrame.Instance;
        }
        EndVolley();
        mVolley = null;
    }

    /// <summary>A grenade instead of the shot: only with the boss grenade, at a truck or a tank, one time in five.</summary>
    public bool CheckSubWeapon()
    {
        if (PatternData is null || PatternData.SubWeapon != eWeaponItemType.GRENADE_BOSS) return false;
        var t = CurTargetChar;
        if (t == null || t.CharData is null || t.CharData.CharType is not (eCharType.TRUCK or eCharType.TANK)) return false;
        return Rng.Range(0, 100) < GrenadeChance;
    }

    /// <summary>The throwing clip; the grenade leaves the hand three fifths into it. A model without the clip throws nothing.</summary>
    public int ShootGrenade(WeaponData? data)
    {
        AnimState = eAnimState.SKL02;
        if (Util.HasAnimClip(Anim, AniClip.Skl02)) StartCoroutine(_ShootBomb(GetAnimLength(AniClip.Skl02) / 5f * 3f, data));
        return 0;
    }

    private IEnumerator _ShootBomb(float delay, WeaponData? data)
    {
        yield return new WaitForSeconds(delay);
        // a boss that fell during the swing keeps its grenade
        if (data is null || !IsLive) yield break;
        var om = ObjectManager.INSTANCE;
        if (om == null) yield break;
        var bomb = om.CreateBullet<Bomb>();
        if (bomb == null) yield break;
        var hand = GranadePos;
        bomb.Transform.SetParent(om.Transform, false);
        int damage = data.LinkArray is { Count: > 0 } link ? link[0] : data.DMG;
        bomb.Init(hand, data, mIsAlly, this, null, false, damage, 0f);
        var effects = EffectManager.INSTANCE;
        if (effects != null)
        {
            var pinTo = MyTransform.Position + new Vector3(Rng.Range(-2, 2), 0f, 0f);
            effects.AddCurveSpriteEffect(eSpriteEffectType.BombPin, hand, pinTo, PinFlightTime, PinScale, PinDepth, false, null);
        }
        var target = CurTargetChar != null ? CurTargetChar : CheckAttackRange();
        if (target != null) bomb.CalculatorTargetPos(target);
        else bomb.CalculatorTargetPos(hand, ObjectManager.GroundYPos, Bullet.FacingVector(mShootDir));
        bomb.Move(mShootDir);
    }

    protected override IEnumerator _Skl02()
    {
        if (Anim != null && Anim.IsPlaying(AniClip.Idle)) PlayAnim(AniClip.Skl02);
        else PlayAnim(AniClip.Skl02, SkillFade);
        yield return new WaitForSeconds(GetAnimLength(AniClip.Skl02));
        PlayEnd(eAnimState.SKL02);
    }
}
