/*
 * Fires the hero's rifle and pistol, pays for the shots and refills the magazine from the reserve.
 * Shoot and ShootPistol set the animation state and start a coroutine, which waits for the end of
 * the frame and checks that the battle is on and the hero alive before it pays and fires through
 * the base class. A reload is split in two: _ReloadComplete keeps the time in ReloadTime and moves
 * the bullets, while _Reload handles clips and sounds.
 */
using System.Collections;
using Tarvex.Engine.Animation;

namespace Tarvex;

public partial class MainChar
{
    // the pistol's bullet is a third of the rifle's
    private const float PistolBulletScale = 1f / 3f;
    private const float PistolSubRateSec = 0.3f;
    private const float EmptyBulletMsgTime = 1f;

    /// <summary>
    /// Needed beside ReloadTime, which is still 0 until the first frame of a reload ends; a second
    /// request in that frame would otherwise start another timer.
    /// </summary>
    [NonSerializedCopy] private bool mReloadTiming;

    /// <summary>Seconds between pistol shots: the sub weapon's rate, 0.3 s without one.</summary>
    public float PistolRateSec => mSubWeaponData is null ? PistolSubRateSec : mSubWeaponData.Player_RateSec;

    /// <summary>One rifle shot, made a frame later; so nothing is returned.</summary>
    public override Bullet? Shoot(Char? targetChar, int damage, float length)
    {
        // Arms the empty-bullet message again, so it shows once for each change from rifle to
        // pistol.
        FirstShootPistol = true;
        AnimState = eAnimState.ATTACK;
        if (USER.IsFuryMode) damage += GlobalType.FuryAddDamage;
        StartCoroutine(_Shoot(targetChar, damage, length));
        return null;
    }

    private IEnumerator _Shoot(Char? targetChar, int damage, float length)
    {
        CrossFadeQueuedAnim(AniClip.Atk01, 0f, QueueMode.PlayNow);
        yield return WaitForEndOfFrame.Instance;
        // a shot queued in the battle's last frame fires and costs nothing
        if (PlayData.IsGameEnd || !IsLive) yield break;
        if (mDefaultShootCount > 0)
        {
            PayShot(mDefaultWeaponData);
            // Counted down before the clip is waited for, so a shot started meanwhile sees the
            // lower number.
            DefaultShootCount--;
            base.Shoot(targetChar, damage, length);
            yield return new WaitForSeconds(GetAnimLength(AniClip.Atk01));
        }
        // Read again after the clip, so bullets loaded during the wait cancel the reload. An empty
        // magazine comes straight here without firing.
        if (mDefaultShootCount > 0) yield break;
        if (mDefaultBulletCartrige <= 0) PlayPistolStance();
        else Reload();
    }

    // Shots are paid without a look at the balance; the tutorial's are free.
    private static void PayShot(WeaponData? weapon)
    {
        if (weapon is null || TutorialFlags.Enable) return;
        USER.AddBay(-weapon.BulletPrice, true, false);
    }

    private void PlayPistolStance()
    {
        // Outside battle the clip depends on whether he walks towards his aim or backs away from
        // it.
        if (mState == eState.BATTLE) PlayAnim(AniClip.Idle02);
        else PlayAnim(mMoveDir == mShootDir ? AniClip.Run02 : AniClip.Backwalk02);
    }

    /// <summary>Starts a reload unless one is under way.</summary>
    public override void Reload()
    {
        // Guards the animation only. If another action has replaced the reload state, the clips
        // may start again, and _ReloadComplete then leaves the running timer alone.
        if (mAnimState == eAnimState.RELOAD) return;
        AnimState = eAnimState.RELOAD;
        StartCoroutine(_ReloadComplete());
    }

    private IEnumerator _ReloadComplete()
    {
        float r = BulletChargeSec;
        // a reload already timing keeps its own timer: the bullets move once
        if (ReloadTime != 0f || mReloadTiming) yield break;
        mReloadTiming = true;
        ShowBalloonMsg(MSGINFO.GetMsg(eMsgType.Reload), r);
        while (ReloadTime < r)
        {
            yield return WaitForEndOfFrame.Instance;
            ReloadTime = MathF.Min(r, ReloadTime + Time.DeltaTime);
        }
        ReloadTime = 0f;
        mReloadTiming = false;
        int bulletCount = mDefaultWeaponData is null ? 0 : mDefaultWeaponData.BulletCount;
        // The reserve limits the refill: with a magazine of 30 and a reserve of 12, 12 bullets
        // move and none remain; with 50, 30 move and 20 remain. Without weapon data nothing moves.
        int m = Math.Min(mDefaultBulletCartrige, bulletCount);
        DefaultShootCount += m;
        DefaultCartrigeBulletCount -= m;
    }

    protected override IEnumerator _Reload()
    {
        float r = BulletChargeSec;
        if (mState == eState.BATTLE) PlayAnim(AniClip.Idle);
        else PlayAnim(mMoveDir == mShootDir ? AniClip.Run : AniClip.Backwalk);
        PlayAnim(AniClip.Reload, ClipFade);
        SoundManager.PlaySound(eSoundType.ReloadStart, Center);
        // Timed so that the closing clip ends with the reload: for 2 s and a clip of 0.6 s the
        // wait is 1.4 s. A clip longer than the reload starts at once.
        yield return new WaitForSeconds(MathF.Max(0f, r - GetAnimLength(AniClip.Reload02)));
        CrossFadeQueuedAnim(AniClip.Reload02, 0f, QueueMode.PlayNow);
        SoundManager.PlaySound(eSoundType.ReloadEnd, Center);
        yield return new WaitForSeconds(GetAnimLength(AniClip.Reload02));
        PlayEnd(eAnimState.RELOAD);
    }

    /// <summary>One pistol shot; it uses neither magazine nor reserve. The link count has no effect.</summary>
    public void ShootPistol(int linkCount)
    {
        _ = linkCount;
        AnimState = eAnimState.SKL01;
        StartCoroutine(_ShootPistol());
        if (!FirstShootPistol) return;
        ShowBalloonMsg(MSGINFO.GetMsg(eMsgType.EmptyBullet), EmptyBulletMsgTime);
        FirstShootPistol = false;
    }

    private IEnumerator _ShootPistol()
    {
        ShowGun2(true);
        CrossFadeQueuedAnim(AniClip.Skl01, 0f, QueueMode.PlayNow);
        yield return WaitForEndOfFrame.Instance;
        if (PlayData.IsGameEnd || !IsLive) yield break;
        var sub = mSubWeaponData;
        if (sub is not null)
        {
            PayShot(sub);
            var target = CheckAttackRange();
            // Only the first link entry counts, 0 without one, plus the level's damage reward: 12
            // and 3 give 15 before any fury bonus.
            int damage = (sub.LinkArray is { Count: > 0 } links ? links[0] : 0) + LEVELINFO.GetTotalReward(eLevelRewardType.Damage, PlayerLV);
            if (USER.IsFuryMode) damage += GlobalType.FuryAddDamage;
            var bullet = base.Shoot(target, sub, damage, sub.MaxRange / 100f, 2);
            if (bullet != null)
            {
                bullet.Transform.LocalScale *= PistolBulletScale;
                // The tracer's scale is set outright, not multiplied: full along x and a third
                // across.
                if (bullet.Tracer != null) bullet.Tracer.Transform.LocalScale = new Vector3(1f, PistolBulletScale, 1f);
            }
        }
        yield return new WaitForSeconds(GetAnimLength(AniClip.Skl01));
    }
}
