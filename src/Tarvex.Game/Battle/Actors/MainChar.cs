using System.Collections;

namespace Tarvex;

/// <summary>
/// The hero the player steers: it never shoots on its own, pays for every shot, reloads its magazine
/// from a reserve, falls back to an endless pistol, plays the skill cards, rages in fury mode and can
/// be swapped for the backup hero.
/// </summary>
public partial class MainChar : Char
{
    private const float ClipFade = 0.2f;

    /// <summary>The pistol node, shown only while the hero has no ammunition.</summary>
    [NonSerializedCopy] public GameObject? Gun2;
    private int mDefaultBulletCartrige = 30;
    private int mDefaultShootCount = 1;
    private WeaponData? mGrenadeWeaponData;
    private WeaponData? mTraumaKitWeaponData;

    /// <summary>Seconds into the running reload; 0 while none runs.</summary>
    public float ReloadTime;
    public bool FirstShootPistol = true;

    /// <summary>Seconds since the running fury mode began.</summary>
    public float FuryTime;

    /// <summary>The first hero's id while the backup hero is on the field; empty otherwise.</summary>
    public string SavedBackupHero = "";

    /// <summary>The bullets in the magazine.</summary>
    public int DefaultShootCount
    {
        get => mDefaultShootCount;
        set => mDefaultShootCount = Math.Max(0, value);
    }

    /// <summary>The reserve the magazine reloads from.</summary>
    public int DefaultCartrigeBulletCount
    {
        get => mDefaultBulletCartrige;
        set => mDefaultBulletCartrige = Math.Max(0, value);
    }

    public bool EnableBullet => mDefaultShootCount > 0 || mDefaultBulletCartrige > 0;

    public WeaponData? GrenadeWeaponData => mGrenadeWeaponData ??= WEAPONITEMINFO.CreateWeaponData(eWeaponItemType.GRENADE, true);

    public WeaponData? TraumaKitWeaponData => mTraumaKitWeaponData ??= WEAPONITEMINFO.CreateWeaponData(eWeaponItemType.TRAUMA_KIT, true);

    /// <summary>The stored level of this hero, whole levels only.</summary>
    public int PlayerLV => (int)MathF.Floor((float)USER.Record.GetPlayerLV(STRIndex));

    public int DefaultWeaponDMG
        => LEVELINFO.GetTotalReward(eLevelRewardType.Damage, PlayerLV) + UPGRADEINFO.GetUpgradeDMG(STRIndex)
            + (mDefaultWeaponData is null ? 0 : mDefaultWeaponData.DMG);

    /// <summary>Seconds a reload takes: the row's charge time.</summary>
    public float BulletChargeSec => mCharData is null ? 0f : mCharData.BulletChargeSec;

    public override void SetByData(CharInfo data, eCharGradeType gradeType, bool isAlly, bool isMain, bool isBoss, bool isHero, string? copyData)
    {
        // a rebuild refills health: going down to a smaller hero's full health is no hit on the shield or the gauge
        mHP = 0;
        base.SetByData(data, gradeType, isAlly, isMain, isBoss, isHero, copyData);
        int lv = PlayerLV;
        MaxHP += LEVELINFO.GetTotalReward(eLevelRewardType.HP, lv) + LEVELINFO.GetEasyModeHP(lv);
        HP = MaxHP;
        var pistol = FindAnimTransform(CharNode.PartPistol);
        Gun2 = pistol == null ? null : pistol.GameObject;
        var pd = PlayData.INSTANCE;
        int count = mDefaultWeaponData is null ? 0 : mDefaultWeaponData.BulletCount;
        DefaultShootCount = count;
        DefaultCartrigeBulletCount = count + count * (pd == null ? 0 : pd.AddCartrige);
        if (pd != null) pd.UpdateLevelUpSkill(data.StringIndex);
        MoveSpeed = data.Speed + (pd == null ? 0 : pd.AddSkillSpeedUp);
        ShowGun2(false);
    }

    private void ShowGun2(bool show)
    {
        if (Gun2 != null) Gun2.SetActive(show);
    }

    // ---- standing and aiming ----

    public override void Battle()
    {
        base.Battle();
        RotateSpine(true);
    }

    /// <summary>Keeps a current target for the control bar to shoot at; the hero never attacks on its own.</summary>
    protected override IEnumerator _Battle()
    {
        AnimState = eAnimState.IDLE;
        while (!PlayData.IsGameEnd && mState == eState.BATTLE && IsLive)
        {
            var before = CurTargetChar;
            CurTargetChar = CheckAttackRange();
            RotateSpine(before != CurTargetChar);
            yield return WaitForEndOfFrame.Instance;
        }
    }

    public override bool IsInRangeTarget(float delta) => false;

    public override bool IsInRangeTarget(Char? target) => false;

    /// <summary>The share of the spawn span past which the hero may not advance in the hunt.</summary>
    public static float HuntMoveLimit(float mapMaxX)
    {
        float w = mapMaxX + 1280f;
        return (w - 600f) / w;
    }

    public override bool CheckMoveAble(eDirection moveDir, float moveTick)
    {
        var om = ObjectManager.INSTANCE;
        if (om == null) return true;
        if (!om.IsMoveAble(this, moveDir, moveTick))
        {
            om.ApplyPos(this);
            return false;
        }
        if (om.IsTriggerChar(this))
        {
            MoveStop();
            return false;
        }
        if (USER.Record.SelectedMode == eModeType.Hunt && moveDir == mShootDir && om.GetObjectPosRate(this) >= HuntMoveLimit(MAPINFO.GetMapMaxX()))
        {
            MoveStop();
            return false;
        }
        return true;
    }

    public override eMsgType GetMsgType() => eMsgType.MainChar;

    // ---- clip choices: the 02 clips are the pistol stance ----

    public override void OnInit()
    {
        base.OnInit();
        if (Anim == null) return;
        var s = Anim.GetState(AniClip.Skl01);
        if (s is null) return;
        s.Layer = 1;
        s.Weight = 1f;
        s.BlendMode = Tarvex.Engine.Animation.BlendMode.Blend;
        if (BoneBody != null) s.AddMixingTransform(BoneBody);
    }

    public override void OnIdle()
    {
        if (!IsLive) return;
        PlayAnim(EnableBullet ? AniClip.Idle : AniClip.Idle02, ClipFade);
    }

    public override void OnRun()
    {
        if (!IsLive || Anim == null) return;
        bool ammo = EnableBullet;
        if (mMoveDir == mShootDir) PlayAnim(ammo ? AniClip.Run : AniClip.Run02, ClipFade);
        else PlayAnim(ammo ? AniClip.Backwalk : AniClip.Backwalk02, ClipFade);
    }

    public override void OnDie() => PlayAnim(EnableBullet ? AniClip.Die : AniClip.Die02, ClipFade);

    protected override IEnumerator _Atk()
    {
        yield return new WaitForSeconds(GetAnimLength(AniClip.Atk01));
        PlayEnd(eAnimState.ATTACK);
    }

    protected override IEnumerator _Skl()
    {
        yield return new WaitForSeconds(GetAnimLength(AniClip.Skl01));
        PlayEnd(eAnimState.SKL01);
    }

    public override void PlayEnd(eAnimState state)
    {
        if (state != mAnimState) return;
        ShowGun2(!EnableBullet);
        base.PlayEnd(state);
    }
}
