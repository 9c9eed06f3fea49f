/*
 * Drives a character's animation, upper-body aim, loop sounds and footsteps. Behaviour code sets
 * AnimState, the setter turns it into a named event, and the state machine's callbacks then either
 * play a looping clip or start an action coroutine. An action finishes through PlayEnd, which
 * sends the event that leads back to standing or walking, chosen by mState. The two states are
 * separate: mState holds the behaviour and mAnimState the animation. Aiming works in two stages:
 * StartRotateSpine sets the goal and UpdateRotation turns the bone toward it over the following
 * frames.
 */
using System.Collections;
using Tarvex.Engine.Animation;
using Tarvex.Engine.Audio;

namespace Tarvex;

public partial class Char
{
    private const float ContinuousFade = 0.2f;
    private const float AttackFade = 0.1f;
    private const float JumpStayTime = 1f;
    private const float SoundFadeTime = 0.3f;

    /// <summary>Each change is sent to the model's state machine, which answers through the callbacks below; death holds.</summary>
    public eAnimState AnimState
    {
        get => mAnimState;
        set
        {
            // Only death is tested: setting the state already held sends its event again, so a
            // second hit during DAMAGE is passed on too.
            if (mAnimState == eAnimState.DIE) return;
            mAnimState = value;
            // A state without an entry here still changes mAnimState but sends nothing.
            string? e = value switch
            {
                eAnimState.MOVE => AniEvent.PlayRun,
                eAnimState.ATTACK => AniEvent.PlayAtk,
                eAnimState.SKL01 => AniEvent.PlaySkl,
                eAnimState.SKL02 => AniEvent.PlaySkl02,
                eAnimState.IDLE => AniEvent.StopRun,
                eAnimState.DAMAGE => AniEvent.PlayDmg,
                eAnimState.DIE => DieEvent(),
                eAnimState.JUMP => AniEvent.PlayJump,
                eAnimState.RELOAD => AniEvent.PlayReload,
                _ => null,
            };
            if (e is not null) SendEvent(e);
        }
    }

    // half of the ordinary tanks just stop dead instead of playing their death clip
    private string DieEvent()
        => mCharData is not null && mCharData.CharType == eCharType.TANK && mCharData.CharSubType != eCharSubType.PANZER && Rng.Range(0, 100) < 50
            ? AniEvent.PlayIdle
            : AniEvent.PlayDie;

    protected void SendEvent(string e)
    {
        // Without a state machine the event is dropped, so mAnimState changes but no callback
        // follows from it.
        var fsm = FSM;
        if (fsm != null) fsm.SendEvent(e);
    }

    // ---- state machine callbacks ----

    public virtual void OnInit()
    {
        if (RotationTransform != null && Anim != null)
        {
            foreach (var name in AniClip.Layer0)
            {
                var s = Anim.GetState(name);
                // Models need not have every listed clip; a missing one is passed over.
                if (s is null) continue;
                s.Layer = 0;
                s.Weight = 0.5f;
            }
            foreach (var name in AniClip.Layer1)
            {
                var s = Anim.GetState(name);
                if (s is null) continue;
                s.Layer = 1;
                s.Weight = 1f;
                s.BlendMode = BlendMode.Blend;
                // Layer 1 clips are mixed in from the body bone, so they can play over a layer 0
                // clip that moves the rest of the model.
                if (BoneBody != null) s.AddMixingTransform(BoneBody);
            }
        }
        // Both calls set State, which starts the matching behaviour loop, so the clip layers above
        // are set up first.
        if (mCharData is not null && mCharData.CharType == eCharType.FIGHTER) Move(mShootDir);
        else Battle();
    }

    public virtual void OnIdle()
    {
        if (!IsLive) return;
        PlayAnim(AniClip.Idle, ContinuousFade);
    }

    public virtual void OnRun()
    {
        if (!IsLive || Anim == null) return;
        // Move sets mMoveDir before it sets State, so the direction compared here is already the
        // new one.
        PlayAnim(mMoveDir == mShootDir ? AniClip.Run : AniClip.Backwalk, ContinuousFade);
    }

    /// <summary>
    /// Has no IsLive test, as this clip is meant for the dead. An action still waiting is not
    /// stopped here, but its PlayEnd finds mAnimState at DIE and returns.
    /// </summary>
    public virtual void OnDie() => PlayAnim(AniClip.Die, ContinuousFade);

    public virtual void OnAtk() => StartAction(_Atk());
    public virtual void OnDmg() => StartAction(_Dmg());
    public virtual void OnSkl() => StartAction(_Skl());
    public virtual void OnSkl02() => StartAction(_Skl02());
    public virtual void OnJump() => StartAction(_Jump());
    public virtual void OnReload() => StartAction(_Reload());

    // at most one action runs: a newer one takes over, and the older one's end never comes
    private void StartAction(IEnumerator routine)
    {
        if (!IsLive) return;
        if (mPlayCoroutine is { } running) StopCoroutine(running);
        mPlayCoroutine = StartCoroutine(routine);
    }

    // Attacks and hits wait for their clip many times over: the waits are kept while the length holds.

    protected static WaitForSeconds WaitOf(ref WaitForSeconds? kept, float seconds)
    {
        // The caller owns the slot. BattleFrame, for example, passes Outfit.SetOffWait: a wait of
        // 1 s followed by one of 1.4 s makes a new object, and a further 1.4 s reuses it.
        if (kept is null || kept.Seconds != seconds) kept = new WaitForSeconds(seconds);
        return kept;
    }

    // the clip, its length's wait, the end of the action (see StepStart)
    protected virtual IEnumerator _Atk() => TakeStep(StepKind.Atk);

    protected virtual IEnumerator _Dmg() => TakeStep(StepKind.Dmg);

    protected virtual IEnumerator _Skl()
    {
        // There is no clip to wait for, so the action ends at once; the yield is what makes the
        // method an iterator.
        PlayEnd(eAnimState.SKL01);
        yield return null;
    }

    protected virtual IEnumerator _Skl02()
    {
        PlayEnd(eAnimState.SKL02);
        yield return null;
    }

    protected virtual IEnumerator _Jump()
    {
        // With a start clip of 0.3 s and an end clip of 0.4 s the jump lasts about 1.7 s. A
        // missing clip has length 0 and adds no such wait. If another action takes over, the
        // routine is stopped and its PlayEnd is not reached.
        PlayAnim(AniClip.JumpStart, ContinuousFade);
        yield return new WaitForSeconds(GetAnimLength(AniClip.JumpStart));
        PlayAnim(AniClip.JumpStay, ContinuousFade);
        yield return new WaitForSeconds(JumpStayTime);
        PlayAnim(AniClip.JumpEnd, ContinuousFade);
        yield return new WaitForSeconds(GetAnimLength(AniClip.JumpEnd));
        PlayEnd(eAnimState.JUMP);
    }

    protected virtual IEnumerator _Reload() => TakeStep(StepKind.Reload);

    /// <summary>An action's clip is over: back to standing or walking, unless a newer action took over.</summary>
    public virtual void PlayEnd(eAnimState state)
    {
        if (state != mAnimState) return;
        // A character that lost its life during the clip goes on to death instead of back to
        // standing or walking.
        if (!IsLive)
        {
            Die();
            return;
        }
        SendEvent(mState == eState.BATTLE ? AniEvent.PlayEnd : AniEvent.RunPlayEnd);
    }

    /// <summary>Entering the stand: the model's run-out clip first when it has one.</summary>

    protected IEnumerator _InitBattleAnim() => TakeStep(StepKind.RunEnd);

    /// <summary>Once only: the character is dead in behaviour and in animation.</summary>
    public virtual void Die()
    {
        if (mState == eState.DIE) return;
        // From here on the State setter refuses changes, and KeepsOn fails for the stand and the
        // walk. AnimState comes last because its setter locks once it holds DIE.
        mState = eState.DIE;
        AnimState = eAnimState.DIE;
    }

    // ---- clips ----

    public bool PlayAnim(string name)
    {
        // The Anim! below relies on this test failing when there is no Anim. BattleFrame uses the
        // result to decide whether the set-off wait must cover the clip.
        if (!Util.HasAnimClip(Anim, name)) return false;
        Anim!.Play(name, PlayMode.StopAll);
        return true;
    }

    public bool PlayAnim(string name, float length)
    {
        if (!Util.HasAnimClip(Anim, name)) return false;
        // The length here is the fade time, not the clip's length; rows marked PLAY cut straight
        // to the clip and ignore it.
        if (mCharData is not null && mCharData.AnimPlayType == eAnimPlayType.PLAY) Anim!.Play(name);
        else Anim!.CrossFade(name, length);
        return true;
    }

    public bool CrossFadeQueuedAnim(string name, float length, QueueMode queue)
    {
        if (!Util.HasAnimClip(Anim, name)) return false;
        Anim!.CrossFadeQueued(name, length, queue);
        return true;
    }

    public float GetAnimLength(string name)
    {
        // Zero stands for "no clip", so callers can use the result as a wait without a test of
        // their own.
        if (Anim == null) return 0f;
        var clip = Anim.GetClip(name);
        return clip is null ? 0f : clip.Length;
    }

    // ---- aiming ----

    /// <summary>Turns the upper body toward the current target, or back to rest without one.</summary>
    public void RotateSpine(bool changeTarget)
    {
        var target = mCurTargetChar;
        if (target == null)
        {
            StartRotateSpine(0f);
            return;
        }
        // With a target and no change asked for, the present aim is kept.
        if (!changeTarget) return;
        var node = RotationTransform;
        if (node == null) return;
        var t = target.GetTargetPos();
        var p = node.Position;
        var dxy = new Vector2(t.X - p.X, t.Y - p.Y);
        float d = dxy.Length();
        float h = RotationHeight;
        // a target nearer than the arm is long gives no angle
        if (d < h) return;
        // The line of fire runs RotationHeight above the pivot, so pointing the pivot itself at
        // the target would miss. With h = 3 and d = 5, a is 4 and alpha, the angle that offset
        // takes up, is about 37 degrees. Mirroring b for LEFT gives the same angles on both sides.
        float a = MathF.Sqrt(d * d - h * h);
        float b = mShootDir == eDirection.LEFT ? -a : a;
        float alpha = Util.GetAngle(new Vector3(b, 0f, 0f), new Vector3(b, h, 0f));
        float beta = Util.GetAngle(new Vector3(b, 0f, 0f), new Vector3(dxy.X, dxy.Y, 0f));
        // Continuing the example, a target at (4, 3) has beta equal to alpha and needs no turn,
        // while one at (4, -3) needs about -74. The sign is applied here, so both angles must come
        // in unsigned.
        float angle = t.Y < p.Y ? -(alpha + beta) : beta - alpha;
        StartRotateSpine(angle);
    }

    public void StartRotateSpine(float angle)
    {
        // Compared with the last accepted angle, so small drifts add up: after 10, a request for
        // 10.8 is ignored but 11.2 is taken.
        if (MathF.Abs(angle - RotationValue) <= 1f) return;
        RotationValue = angle;
        var node = RotationTransform;
        // Starting from the bone's present rotation lets a new aim interrupt a turn without a
        // jump.
        RotationFrom = node != null ? node.LocalRotation : Quaternion.Identity;
        var main = AnimMain;
        Vector3 euler;
        if (main is null) euler = new Vector3(0f, angle, 0f);
        else
        {
            // The model's RotationValue is a factor on the angle; the character's own field of
            // that name keeps the unscaled angle for the comparison above.
            float v = angle * main.RotationValue;
            euler = main.RotationAxis switch
            {
                eAxisType.X => new Vector3(v, 0f, 0f),
                eAxisType.Y => new Vector3(0f, v, 0f),
                eAxisType.Z => new Vector3(0f, 0f, v),
                _ => Vector3.Zero,
            };
        }
        RotationTo = MathEx.Euler(euler);
        // Setting the countdown is what starts the turn in UpdateRotation.
        RotationPlayTime = RotationFullTime;
    }

    private void UpdateRotation()
    {
        var node = RotationTransform;
        // A countdown below zero means no turn is under way, and the bone is left alone.
        if (node == null || RotationPlayTime < 0f) return;
        // With 0.15 s left of 0.2 s, t is 0.25. A full time of zero goes straight to the goal and
        // avoids the division.
        float t = RotationFullTime <= 0f ? 1f : (RotationFullTime - RotationPlayTime) / RotationFullTime;
        node.LocalRotation = Quaternion.Slerp(RotationFrom, RotationTo, Math.Clamp(t, 0f, 1f));
        RotationPlayTime -= Time.DeltaTime;
    }

    // ---- sounds ----

    public AudioSource? IdleSound
    {
        get
        {
            // Stays null for a character without an idle sound, so callers must test the result.
            if (mIdleSound == null && mCharData is not null && mCharData.IdleSound != eSoundType.NONE) mIdleSound = MakeLoop(mCharData.IdleSound);
            return mIdleSound;
        }
    }

    public AudioSource? MoveSound
    {
        get
        {
            if (mMoveSound == null && mCharData is not null && mCharData.MoveSound != eSoundType.NONE) mMoveSound = MakeLoop(mCharData.MoveSound);
            return mMoveSound;
        }
    }

    private AudioSource MakeLoop(eSoundType type)
    {
        var registry = ObjectManager.INSTANCE;
        // Only a character that keeps its model asks the registry for a source; when that yields
        // none, a new one is attached.
        var src = KeepsModel && registry != null ? registry.TakeLoopSource(MyTransform) : null;
        if (src == null) src = SoundManager.CreateAttach3DAudioSource(MyTransform);
        // Clip and flags are set on both paths, so a source from the registry plays this sound
        // whatever it held before.
        src.Clip = SoundManager.FindSoundClip(type);
        src.PlayOnAwake = false;
        src.Loop = true;
        return src;
    }

    // A loop is made when it is first heard: fading out one never made would build a silent source.
    private bool HasMoveLoop => mCharData is not null && mCharData.MoveSound != eSoundType.NONE;

    public virtual void PlayMoveSound()
    {
        if (HasMoveLoop)
        {
            if (mIdleSound != null) StartCoroutine(Sound.FadeOut(mIdleSound, SoundFadeTime));
            StartCoroutine(Sound.FadeIn(MoveSound, SoundFadeTime, 1f));
            return;
        }
        // Without a move loop, the idle loop doubles as the driving sound, raised in pitch for
        // some kinds below.
        var idle = IdleSound;
        if (idle == null) return;
        if (!idle.IsPlaying) idle.Play();
        idle.Volume = 0.6f;
        if (mCharData is null) return;
        if (mCharData.CharType == eCharType.HELICOPTER) idle.Pitch = 1.2f;
        else if (mCharData.CharType == eCharType.TRUCK || mCharData.CharSubType == eCharSubType.PANZER) idle.Pitch = 1.8f;
    }

    public virtual void PlayIdleSound()
    {
        var idle = IdleSound;
        if (HasMoveLoop)
        {
            if (mMoveSound != null) StartCoroutine(Sound.FadeOut(mMoveSound, SoundFadeTime));
            if (idle != null) StartCoroutine(Sound.FadeIn(idle, SoundFadeTime, 1f));
            return;
        }
        if (idle == null) return;
        if (!idle.IsPlaying) idle.Play();
        idle.Volume = 0.6f;
        // Undoes the pitch that PlayMoveSound may have raised on this same source.
        idle.Pitch = 1f;
    }

    /// <summary>One footstep each half walking clip, left and right in turn.</summary>
    public virtual void OnFootSound()
    {
        if (!IsInfantry) return;
        // MoveFrame calls this once per step, after its check that the way is free, so a blocked
        // step adds no time.
        FootRate += Time.DeltaTime;
        // A clip of 0.8 s gives a footstep about every 0.4 s.
        float half = GetAnimLength(mMoveDir == mShootDir ? AniClip.Run : AniClip.Backwalk) / 2f;
        if (FootRate < half) return;
        SoundManager.PlaySound(IsFootLeftSound ? eSoundType.Foot01 : eSoundType.Foot02, MyTransform.Position, mIsMain ? 1f : 0.5f);
        // The time beyond the half clip is dropped, unlike the shot timer in Targetting, which
        // keeps its remainder.
        FootRate = 0f;
        IsFootLeftSound = !IsFootLeftSound;
    }
}
