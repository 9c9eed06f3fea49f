namespace Tarvex;

public partial class MainChar
{
    private const float InjuryRate = 0.2f;
    private const int AirStrikeLeftHP = 10;
    // the fury icon rises 20 px in a second at half size
    private const float FuryIconRise = 20f;

    /// <summary>Frozen once the battle has ended: no damage or healing after that.</summary>
    public override int HP
    {
        get => base.HP;
        set
        {
            if (PlayData.IsGameEnd) return;
            base.HP = value;
        }
    }

    /// <summary>Fury mode takes a fifth of the damage, in single precision and truncated, at least 1.</summary>
    public override int CalcOnDamaged(int damage)
    {
        if (!USER.IsFuryMode) return damage;
        float keep = 1f - GlobalType.FuryReduceDamageRate;
        return Math.Max(1, (int)(keep * damage));
    }

    /// <summary>An area blast; an enemy air strike leaves at most 10 hit points and credits no kill.</summary>
    public override void OnDamaged(WeaponData? data, int damage, bool isFighterBomb, Char? atkOwner)
    {
        if (data is null) return;
        if (Rng.Range(0, 100) >= data.HitRate || IsJump)
        {
            ShowMissEffect();
            return;
        }
        if (damage <= 0) damage = data.DMG;
        int taken = CalcOnDamaged(damage);
        ShowDamageEffect(taken);
        AnimState = eAnimState.DAMAGE;
        StartCoroutine(_DamageColored());
        if (isFighterBomb)
        {
            HP = HP > AirStrikeLeftHP ? AirStrikeLeftHP : 0;
            return;
        }
        HP -= taken;
        if (!IsLive && atkOwner != null) atkOwner.Killed(this);
    }

    public override void OnHPChanged(bool isDamaged)
    {
        if (isDamaged && !USER.IsFuryMode)
        {
            USER.FuryGage += 1;
            var effects = EffectManager.INSTANCE;
            if (effects != null)
                effects.AddMoveSpriteEffect(eSpriteEffectType.ui_icon_fury, TopPos, TopPos + new Vector3(0f, Util.ConvertWorldPos(FuryIconRise), 0f), 0f, false, 1f, 0.5f, SortingOrder, false, null);
        }
        if (isDamaged && MaxHP > 0 && (float)HP / MaxHP < InjuryRate) ShowBalloonMsg(MSGINFO.GetMsg(eMsgType.Injury), 1f);
        if (HP <= 0 && !Destroyed)
        {
            if (TutorialFlags.Enable) Die();
            else
            {
                var main = GameMain.INSTANCE;
                if (main != null) main.GameOver();
            }
        }
        base.OnHPChanged(isDamaged);
    }

    public override void OnShieldChanged()
    {
        var bottom = FindObjectOfType<UIWindowGameBottom>();
        if (bottom != null) bottom.UpdateShield();
    }

    /// <summary>The hero's body stays in the scene and in the registry, uninsured.</summary>
    public override void Remove(float removeTime, bool isOut)
    {
        _ = removeTime;
        CharInfoDialog.Remove(this);
        Destroyed = true;
        SetMatColor(RemovedTint);
        if (!isOut) RemoveSound();
        RemoveAttachedEffects();
    }
}
