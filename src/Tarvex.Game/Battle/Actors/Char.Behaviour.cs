using System.Collections;

namespace Tarvex;

public partial class Char
{
    private const float SetOffWait = 1f;
    private const float BackwardRate = 0.7f;
    private const float MaxStopOffset = 100f;
    private const float HuntAllyStopPixels = 700f;

    /// <summary>
    /// The behaviour state. Entering the stand or the walk (re)starts its loop by the handle kept; death
    /// holds. The other loop is not stopped: it ends by itself once the state is no longer its own.
    /// </summary>
    public eState State
    {
        get => mState;
        set
        {
            if (mState == eState.DIE) return;
            mState = value;
            if (value == eState.BATTLE)
            {
                if (mBattleCoroutine is { } running) StopCoroutine(running);
                mBattleCoroutine = StartCoroutine(_Battle());
            }
            else if (value == eState.MOVE)
            {
                if (mMoveCoroutine is { } running) StopCoroutine(running);
                mMoveCoroutine = StartCoroutine(_Move());
            }
        }
    }

    /// <summary>The character aimed at; a change renews the aim marker over the hero.</summary>
    public Char? CurTargetChar
    {
        get => mCurTargetChar;
        set
        {
            if (value == mCurTargetChar) return;
            mCurTargetChar = value;
            RenewAimEffect();
        }
    }

    /// <summary>The ring over the hero while this character aims at him.</summary>
    [NonSerializedCopy] public Effect? MyAimEffect;

    // The old ring goes (when it still plays) and a new one starts at the size of the time left to the shot.
    protected void RenewAimEffect()
    {
        if (AimEffect.IsUpFor(MyAimEffect, this)) MyAimEffect!.Clear();
        MyAimEffect = null;
        var effects = EffectManager.INSTANCE;
        // effects never make the hero: only a field that has one shows its ring
        var hero = ObjectManager.MainIfPresent;
        if (effects == null || hero == null) return;
        MyAimEffect = effects.AddAimEffect(this, mCurTargetChar, hero, hero.Center - hero.MyTransform.Position, hero.MyScale, AttackRateTime, AttackDeltaTime);
    }

    /// <summary>Stands to fight.</summary>
    public virtual void Battle()
    {
        State = eState.BATTLE;
        PlayIdleSound();
    }

    /// <summary>Starts walking in <paramref name="moveDir"/>.</summary>
    public virtual void Move(eDirection moveDir)
    {
        RotateSpine(true);
        mMoveDir = moveDir;
        State = eState.MOVE;
        PlayMoveSound();
    }

    public virtual void MoveStop()
    {
        FootRate = 0f;
        Battle();
    }

    public void Jump()
    {
        if (IsJump) return;
        RotateSpine(false);
        AnimState = eAnimState.JUMP;
    }

    public virtual void Reload() => AnimState = eAnimState.RELOAD;

    // ---- targeting ----

    public virtual Char? CheckAttackRange()
    {
        var om = ObjectManager.INSTANCE;
        return om == null ? null : om.FindTargetChar(this);
    }

    public virtual bool IsInRangeTarget(float delta)
    {
        var om = ObjectManager.INSTANCE;
        return om != null && om.IsInRangeTarget(this, delta);
    }

    public virtual bool IsInRangeTarget(Char? target)
    {
        if (target == null || !target.IsLive) return false;
        var om = ObjectManager.INSTANCE;
        return om != null && om.IsInRangeTarget(this, target, 0f);
    }

    public virtual bool IsInRangeTargetPos(eUnitType unitType)
    {
        var om = ObjectManager.INSTANCE;
        return om != null && om.IsInRangeTargetPos(this, unitType);
    }

    /// <summary>Free to step, except a hunt ally (not a fighter) pressing forward near the far end of the map.</summary>
    public virtual bool CheckMoveAble(eDirection moveDir, float moveTick)
    {
        _ = moveTick;
        if (USER.Record.SelectedMode != eModeType.Hunt || !mIsAlly || moveDir != mShootDir) return true;
        if (mCharData is not null && mCharData.CharType == eCharType.FIGHTER) return true;
        var om = ObjectManager.INSTANCE;
        if (om == null) return true;
        float w = MAPINFO.GetMapMaxX() + 1280f;
        return om.GetObjectPosRate(this) < (w - HuntAllyStopPixels) / w;
    }

    /// <summary>A target is in reach: follow the nearest and fire at the weapon's rate, keeping the remainder.</summary>
    public virtual void Targetting()
    {
        var om = ObjectManager.INSTANCE;
        var t = om == null ? null : om.FindTargetChar(this);
        if (t != null && t != CurTargetChar)
        {
            CurTargetChar = t;
            RotateSpine(true);
        }
        AttackDeltaTime += Time.DeltaTime;
        if (AttackDeltaTime < AttackRateTime) return;
        AttackDeltaTime -= AttackRateTime;
        AnimState = eAnimState.ATTACK;
        Shoot(CurTargetChar, mDefaultWeaponData is null ? 0 : mDefaultWeaponData.DMG, AttackRange);
        RenewAimEffect();
    }

    // ---- the loops ----


    private bool KeepsOn(eState state) => !PlayData.IsGameEnd && mState == state && IsLive;

    /// <summary>Stands, fires at what is in reach, and sets off again when nothing is left.</summary>
    protected virtual IEnumerator _Battle() => TakeLoop(Outfit.BattleLoops, LoopKind.Battle);

    /// <summary>Walks one fixed step a frame until something comes into reach, somewhere inside the full reach.</summary>
    protected virtual IEnumerator _Move() => TakeLoop(Outfit.MoveLoops, LoopKind.Move);

    // the stand's first frame: the run-out clip, the weapon's rate, the nearest target
    private void BattleBegin()
    {
        StartCoroutine(_InitBattleAnim());
        AttackDeltaTime = 0f;
        if (mDefaultWeaponData is not null) AttackRateTime = mDefaultWeaponData.AI_RateSec;
        CurTargetChar = CheckAttackRange();
        RotateSpine(true);
    }

    // One frame of the stand: the wait to set off when nothing is left in reach and the way is free, else none.
    private WaitForSeconds? BattleFrame()
    {
        if (IsInRangeTarget(CurTargetChar))
        {
            Targetting();
            return null;
        }
        CurTargetChar = CheckAttackRange();
        if (CurTargetChar != null)
        {
            RotateSpine(true);
            return null;
        }
        RotateSpine(false);
        if (!CheckMoveAble(mMoveDir, 0f)) return null;
        float wait = SetOffWait;
        if (PlayAnim(AniClip.RunStart)) wait = MathF.Max(SetOffWait, GetAnimLength(AniClip.RunStart));
        return WaitOf(ref Outfit.SetOffWait, wait);
    }

    // after the wait: a death or a new order during it keeps the character where it is
    private void BattleSetOff()
    {
        if (KeepsOn(eState.BATTLE)) Move(mShootDir);
    }

    private void BattleEnd() => AttackDeltaTime = 0f;

    private (float Step, float StopOffset) MoveBegin()
    {
        AnimState = eAnimState.MOVE;
        float stopOffset = Util.ConvertWorldPos(Rng.Range(0f, MaxStopOffset));
        if (stopOffset > AttackRange) stopOffset = 0f;
        return (MoveTick, stopOffset);
    }

    // One step of the walk; false when the walk is over (blocked, out of the field, or in reach).
    private bool MoveFrame(float step, float stopOffset)
    {
        var om = ObjectManager.INSTANCE;
        if (om == null) return false;
        float s = step * Time.TimeScale;
        if (mMoveDir != mShootDir) s *= BackwardRate;
        if (!CheckMoveAble(mMoveDir, s)) return false;
        OnFootSound();
        var p = MyTransform.LocalPosition;
        MyTransform.LocalPosition = new Vector3(mMoveDir == eDirection.RIGHT ? p.X + s : p.X - s, p.Y, p.Z);
        if (om.IsOutScreen(this))
        {
            Remove(0f, true);
            return false;
        }
        if (IsInRangeTarget(stopOffset))
        {
            Battle();
            return false;
        }
        return true;
    }

    // ---- speech balloons ----

    /// <summary>The balloon line shown over the head now; none when no balloon is up.</summary>
    public string? CurBalloonMsg { get; private set; }

    /// <summary>The balloon on screen for <see cref="CurBalloonMsg"/>; none outside a battle's windows.</summary>
    [NonSerializedCopy] public BalloonMsgDialog? CurBalloonMsgDialog;

    public float UpdateBalloonTime;
    public float BalloonTime = 5f;
    public float DelayBalloonTime;
    public int BalloonMsgIgnoreIndex = -1;

    private const float RandomMsgPause = 20f;
    private const float RandomMsgTime = 5f;

    public virtual void UpdateEffect() { }

    public virtual void UpdateBalloonMsg()
    {
        if (!IsLive)
        {
            if (CurBalloonMsg is not null) CloseBalloons();
            return;
        }
        if (DelayBalloonTime > 0f) DelayBalloonTime = MathF.Max(0f, DelayBalloonTime - Time.DeltaTime);
        if (CurBalloonMsg is null) return;
        UpdateBalloonTime = MathF.Min(BalloonTime, UpdateBalloonTime + Time.DeltaTime);
        if (UpdateBalloonTime < BalloonTime) return;
        UpdateBalloonTime = 0f;
        CloseBalloons();
    }

    public virtual eMsgType GetMsgType() => eMsgType.NONE;

    /// <summary>A random line of the character's kind, at most once per pause.</summary>
    public virtual bool OnShowBalloonMsg()
    {
        var kind = GetMsgType();
        if (kind == eMsgType.NONE) return false;
        string line = MSGINFO.GetRandomCharMsg(kind, STRIndex, ref BalloonMsgIgnoreIndex);
        if (string.IsNullOrEmpty(line)) return false;
        if (DelayBalloonTime > 0f && BalloonTime > 0f) return false;
        DelayBalloonTime = RandomMsgPause;
        ShowBalloonMsg(line, RandomMsgTime);
        return true;
    }

    /// <summary>Shows a line over the head for <paramref name="balloonTime"/> seconds; only during a battle.</summary>
    public virtual void ShowBalloonMsg(string msg, float balloonTime)
    {
        var pd = PlayData.INSTANCE;
        if (pd == null || pd.CurScene != eScene.Game || PlayData.IsGameEnd) return;
        UpdateBalloonTime = 0f;
        BalloonTime = balloonTime;
        CloseBalloons();
        CurBalloonMsg = msg;
        var dm = DialogManager.Create();
        CurBalloonMsgDialog = dm == null ? null : dm.ShowBalloonMsgDialog(this, msg);
    }

    private void CloseBalloons()
    {
        CurBalloonMsg = null;
        CurBalloonMsgDialog = null;
        BalloonMsgDialog.Remove(this);
    }
}
