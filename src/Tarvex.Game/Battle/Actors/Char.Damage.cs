using System.Collections;

namespace Tarvex;

public partial class Char
{
    private const float DamageTintTime = 0.1f;
    private const float KnockbackTime = 0.5f;
    private const float KnockbackDistance = 100f;
    private const float KnockbackLift = 30f;
    private const float BounceHeight = 30f;
    private const float ShakeTime = 0.4f;
    private const float ShakeRadius = 0.2f;

    public static readonly Color DamageTint = new(255f / 255f, 142f / 255f, 49f / 255f, 1f);
    public static readonly Color RemovedTint = new(0.5f, 0.5f, 0.5f, 1f);

    protected override void OnTriggerEnter(Collider other) => OnTriggerObject(other);

    /// <summary>Something entered one of the hit boxes; a dead or removed character ignores every contact.</summary>
    public virtual void OnTriggerObject(Collider other)
    {
        if (!IsLive || other == null) return;
        var bullet = other.GetComponent<Bullet>();
        if (bullet == null || !bullet.CheckTrigger) return;
        if (bullet.TargetOnly && bullet.TargetChar != this) return;
        OnDamaged(bullet);
    }

    /// <summary>A projectile strike: once per bullet and character, never from one's own side; a splash bursts over the area.</summary>
    public virtual void OnDamaged(Bullet bullet)
    {
        if (bullet == null || bullet.Destroyed || bullet.IsAlly == mIsAlly || bullet.DamagedCharList.Contains(Index)) return;
        if (bullet.HitRange >= 1)
        {
            bullet.Bomb(UnitType);
            ShowHitEffect(bullet, 3f);
            return;
        }
        bullet.DamagedCharList.Add(Index);
        if (!bullet.IsHit || IsJump)
        {
            ShowMissEffect();
            return;
        }
        TakeHit(CalcOnDamaged(bullet.Damage));
        var owner = bullet.OwnerChar;
        if (!IsLive && owner != null) owner.Killed(this);
        // a hit may spoil an aimed shot: the next one comes a full interval later
        if (AttackDeltaTime > 0f && bullet.Data is not null && Rng.Range(0, 100) < bullet.Data.StuckRate)
        {
            AttackDeltaTime = 0f;
            var effects = EffectManager.INSTANCE;
            if (effects != null) effects.AddTextDelayEffect(bullet.Transform.Position, STRING.GET("text_cancel_attack", "{0}"), StaticColor.Stuck, 25, 1f);
        }
        var registry = ObjectManager.INSTANCE;
        if (registry != null) registry.CheckLvUp(owner);
        ShowHitEffect(bullet, 1f);
        if (!bullet.IsPenetrate) bullet.Finish();
    }

    // The spark and impact sound of a hit, and dust under a ground unit hit by a rocket or a shell.
    private void ShowHitEffect(Bullet bullet, float dustScale)
    {
        var effects = EffectManager.INSTANCE;
        if (effects == null || mCharData is null) return;
        var type = bullet.Data is null ? eBulletType.Bullet : bullet.Data.BulletType;
        bool right = bullet.mMoveDir == eDirection.RIGHT;
        effects.AddHitEffect(type, mCharData.CharType, mIsMain || mIsHero, mIsBoss, bullet.Transform.Position, SortingOrder, right, 1f, null);
        bool ground = mCharData.CharType is not (eCharType.HELICOPTER or eCharType.FIGHTER or eCharType.DRONE);
        if (ground && type is eBulletType.Bullet_RPG or eBulletType.Bullet_Shot)
            effects.AddAnimEffect(eAnimEffectType.Boom_Dust, MyTransform.Position, 6000, dustScale, right, 1f, null);
    }

    /// <summary>The damage actually taken; the hero lowers it in fury mode.</summary>
    public virtual int CalcOnDamaged(int damage) => damage;

    /// <summary>An area blast: a roll against the weapon's hit rate, then the damage (the weapon's own when none is given).</summary>
    public virtual void OnDamaged(WeaponData? data, int damage, bool isFighterBomb, Char? atkOwner)
    {
        if (data is null) return;
        if (Rng.Range(0, 100) >= data.HitRate || IsJump)
        {
            ShowMissEffect();
            return;
        }
        if (damage <= 0) damage = data.DMG;
        int taken = CalcOnDamaged(damage);
        TakeHit(taken);
        if (!IsLive && atkOwner != null) atkOwner.Killed(this);
        var registry = ObjectManager.INSTANCE;
        if (registry != null) registry.CheckLvUp(atkOwner);
    }

    /// <summary>Shows the hit, tints, and takes the damage off the shield and hit points.</summary>
    protected void TakeHit(int taken)
    {
        ShowDamageEffect(taken);
        AnimState = eAnimState.DAMAGE;
        StartCoroutine(_DamageColored());
        HP -= taken;
    }

    /// <summary>Kill credit, on the attacker: an ally may say a line for it; for an enemy's kill the boss may.</summary>
    public virtual void Killed(Char target)
    {
        if (mIsAlly)
        {
            OnShowBalloonMsg();
            var registry = ObjectManager.INSTANCE;
            if (registry != null) registry.SetKillCount(this, target);
            return;
        }
        var boss = ObjectManager.BOSS;
        if (boss != null) boss.OnShowBalloonMsg();
    }

    /// <summary>How a damage number floats: larger and in the critical colour from the critical damage on.</summary>
    public static (int Size, Color Color) DamageTextStyle(int damage)
        => damage < GlobalType.CriticalDamage ? (30, StaticColor.Damage) : (40, StaticColor.Critical);

    // floating texts rise for a second after a short delay
    private const float FloatTextTime = 1f;
    private const float FloatTextDelay = 0.2f;

    /// <summary>The rising damage number over the head.</summary>
    public void ShowDamageEffect(int damage)
    {
        var effects = EffectManager.INSTANCE;
        // a story event's scripted hits show no numbers
        if (effects == null || StoryFlags.EventGroupPlaying) return;
        var (size, color) = DamageTextStyle(damage);
        effects.AddTextDelayEffect(TopEffectPos, damage.ToString(System.Globalization.CultureInfo.InvariantCulture), color, size, true, FloatTextTime, FloatTextDelay);
    }

    /// <summary>The rising miss text over the head.</summary>
    public void ShowMissEffect()
    {
        var effects = EffectManager.INSTANCE;
        if (effects == null || StoryFlags.EventGroupPlaying) return;
        effects.AddTextDelayEffect(TopEffectPos, STRING.GET("text_damage_miss", "{0}"), StaticColor.Miss, 30, true, FloatTextTime, FloatTextDelay);
    }

    private static readonly WaitForSeconds s_tintWait = new(DamageTintTime);

    // the tint for a tenth of a second (see StepStart)
    protected virtual IEnumerator _DamageColored() => TakeStep(StepKind.Tint);

    /// <summary>At no hit points, once: boxes off, out of the battle, dead.</summary>
    public virtual void OnHPChanged(bool isDamaged)
    {
        if (HP > 0 || Destroyed) return;
        foreach (var box in GetComponents<BoxCollider>()) box.Enabled = false;
        Remove(RemoveTime, false);
        Die();
    }

    public virtual void OnShieldChanged() { }

    /// <summary>Takes the character out of the battle; <paramref name="isOut"/> when it walked off the field rather than died.</summary>
    public virtual void Remove(float removeTime, bool isOut)
    {
        Destroyed = true;
        SetMatColor(RemovedTint);
        if (!isOut) PayInsurance();
        if (!isOut) RemoveSound();
        RemoveDrone();
        var registry = ObjectManager.INSTANCE;
        if (registry != null) registry.RemoveChar(Index, removeTime, isOut);
        if (!isOut) ShowRemoveEffects();
        if (removeTime > 0f) PlayDeathMotion();
    }

    // The explosion of a vehicle or aircraft and the icon that rises over the fallen.
    private void ShowRemoveEffects()
    {
        var effects = EffectManager.INSTANCE;
        if (effects == null || mCharData is null) return;
        effects.DelAimEffect(this);
        switch (mCharData.CharType)
        {
            case eCharType.TRUCK:
                effects.AddAnimEffect(eAnimEffectType.Land_Explosion, MyTransform.Position, SortingOrder, 0.7f, false, 1f, null);
                break;
            case eCharType.TANK:
                effects.AddAnimEffect(eAnimEffectType.Land_Explosion, MyTransform.Position, SortingOrder, 1f, false, 1f, null);
                break;
            case eCharType.HELICOPTER:
            case eCharType.DRONE:
                effects.AddAnimEffect(eAnimEffectType.Sky_Explosion, Center + new Vector3(0f, 1f, 0f), SortingOrder, 1.5f, false, 1f, null);
                break;
        }
        eSpriteEffectType icon = eSpriteEffectType.NONE;
        if (!mIsAlly) icon = eSpriteEffectType.ui_icon_skull;
        else
        {
            var hero = ObjectManager.MainIfPresent;
            if (hero != null && !hero.IsFuryMode) icon = eSpriteEffectType.ui_icon_fury;
        }
        if (icon != eSpriteEffectType.NONE)
            effects.AddMoveSpriteEffect(icon, TopPos, TopPos + new Vector3(0f, 0.2f, 0f), 0f, false, 1f, 1f, SortingOrder, false, null);
        RemoveAttachedEffects();
    }

    /// <summary>Ends every effect that rides on the character.</summary>
    public void RemoveAttachedEffects()
    {
        foreach (var effect in GetComponentsInChildren<Effect>())
            if (!effect.IsDestoryed()) effect.Clear();
    }

    private void PlayDeathMotion()
    {
        if (mCharData is null) return;
        switch (mCharData.CharType)
        {
            case eCharType.INFANTRY:
            case eCharType.INFANTRY_IED:
                StartCoroutine(_RemoveEffectKnockback());
                break;
            case eCharType.TRUCK:
            case eCharType.TANK:
                StartCoroutine(_RemoveEffectUpDown());
                break;
            case eCharType.HELICOPTER:
                StartCoroutine(_RemoveEffectShake());
                break;
        }
    }

    public virtual void RemoveSound()
    {
        if (mCharData is null) return;
        eSoundType sound = mCharData.CharType switch
        {
            eCharType.INFANTRY or eCharType.INFANTRY_IED => mIsMain || mIsHero ? eSoundType.NONE : mIsBoss ? eSoundType.Human_Die2 : eSoundType.Human_Die1,
            eCharType.TRUCK or eCharType.TANK or eCharType.HELICOPTER or eCharType.FIGHTER => eSoundType.Destroy,
            _ => eSoundType.NONE,
        };
        if (sound != eSoundType.NONE) SoundManager.PlaySound(sound, Center);
    }

    /// <summary>The insurance the player is paid for a fallen ally.</summary>
    public virtual void PayInsurance()
    {
        if (TutorialFlags.Enable || !mIsAlly || mCharData is null) return;
        long bay = InsuranceFor(mCharData, mIsHero);
        if (bay <= 0) return;
        var pd = PlayData.INSTANCE;
        if (pd != null) pd.TotalInsuaranceBay += bay;
        USER.AddBay(bay, false, false);
        ShowInsuranceEffects(bay);
    }

    // The insurance line, falling coins, and money icons that fly to the money counter.
    private void ShowInsuranceEffects(long bay)
    {
        var effects = EffectManager.INSTANCE;
        if (effects == null) return;
        string text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1:0,000}", STRING.GET("text_insurance", "{0}"), bay);
        effects.AddTextDelayEffect(Center, text, StaticColor.AddBay, 25, 2f);
        effects.AddFallingMoneyEffect(TopPos, 6, SortingOrder);
        ShowDropMoneyIcons(bay);
    }

    /// <summary>Money icons of an amount fly to the money counter, the large ones first in value.</summary>
    protected void ShowDropMoneyIcons(long bay)
    {
        Span<(long Value, long Count)> parts = stackalloc (long, long)[MoneyIconParts];
        int n = SplitMoneyIcons(bay, parts);
        for (int i = 0; i < n; i++)
        {
            var (value, count) = parts[i];
            // an icon size with none to fly starts no sequence: most kills pay in one size
            if (count <= 0) continue;
            var icon = value switch
            {
                500_000_000 => eUISpriteEffectType.money_x5,
                300_000_000 => eUISpriteEffectType.money_x3,
                _ => eUISpriteEffectType.money_x1,
            };
            StartCoroutine(_ShowDropMoneyEffect(icon, count, value));
        }
    }

    private IEnumerator _ShowDropMoneyEffect(eUISpriteEffectType icon, long count, long value)
    {
        if (count <= 0) yield break;
        var label = Util.GetBayLabelPos();
        for (long i = 0; i < count; i++)
        {
            yield return new WaitForSeconds(Rng.Range(0.1f, 0.2f));
            var effects = EffectManager.INSTANCE;
            if (effects == null) yield break;
            var drop = new Vector3(MyTransform.Position.X + Rng.Range(-1f, 1f), ObjectManager.GroundYPos, MyTransform.Position.Z);
            float time = Util.CalcPlayTimeByLength(Vector2.Distance(new Vector2(drop.X, drop.Y), new Vector2(label.X, label.Y)), 800f);
            effects.AddDropMoneyEffect(icon, value, Center, drop, label, time, 0.3f, SortingOrder + 1);
        }
    }

    /// <summary>The row's price, doubled during the insurance event, plus a hired hero's medal bonus.</summary>
    public static long InsuranceFor(CharInfo row, bool isHero)
    {
        ArgumentNullException.ThrowIfNull(row);
        long bay = row.InsurancePrice;
        var pd = PlayData.INSTANCE;
        if (pd != null && pd.IsInsuaranceEvent) bay *= 2;
        if (isHero && MEDALINFO.IsGetMedal(row.StringIndex) && MEDALINFO.GetInfo(row.StringIndex) is { } medal) bay += medal.RewardInsuarance;
        return bay;
    }

    /// <summary>How the flying money icons split an amount: (icon value, count) of 500, 300 and 100 million and the rest.</summary>
    public static List<(long Value, long Count)> SplitMoneyIcons(long bay)
    {
        Span<(long Value, long Count)> parts = stackalloc (long, long)[MoneyIconParts];
        int n = SplitMoneyIcons(bay, parts);
        var list = new List<(long, long)>(n);
        for (int i = 0; i < n; i++) list.Add(parts[i]);
        return list;
    }

    private const int MoneyIconParts = 4;

    // the split written into the caller's room: a kill's icons are set off without a list
    private static int SplitMoneyIcons(long bay, Span<(long Value, long Count)> parts)
    {
        const long X5 = 500_000_000, X3 = 300_000_000, X1 = 100_000_000;
        parts[0] = (X5, bay / X5);
        parts[1] = (X3, bay % X5 / X3);
        parts[2] = (X1, bay % X5 % X3 / X1);
        if (bay % X1 == 0) return 3;
        parts[3] = (bay % X1, 1);
        return 4;
    }

    /// <summary>The companion drone goes with its owner.</summary>
    public void RemoveDrone()
    {
        if (mMyDrone != null) Destroy(mMyDrone.GameObject);
        mMyDrone = null;
    }

    public void PlayKnockBack() => StartCoroutine(_RemoveEffectKnockback());

    protected IEnumerator _RemoveEffectKnockback()
    {
        var from = MyTransform.Position;
        float away = Util.ConvertWorldPos(mShootDir == eDirection.LEFT ? KnockbackDistance : -KnockbackDistance);
        var to = from + new Vector3(away, 0f, 0f);
        var control = (from + to) / 2f + new Vector3(0f, Util.ConvertWorldPos(KnockbackLift), 0f);
        float elapsed = 0f;
        while (elapsed <= KnockbackTime)
        {
            yield return WaitForEndOfFrame.Instance;
            elapsed += Time.DeltaTime;
            MyTransform.Position = Util.BezierCurve(elapsed / KnockbackTime, from, control, to);
        }
        MyTransform.Position = to;
    }

    protected IEnumerator _RemoveEffectUpDown()
    {
        float playTime = mCharData is not null && mCharData.CharType == eCharType.TANK ? 0.8f : 0.6f;
        var start = MyTransform.Position;
        float elapsed = 0f;
        while (elapsed <= playTime)
        {
            yield return WaitForEndOfFrame.Instance;
            elapsed += Time.DeltaTime;
            var p = MyTransform.Position;
            MyTransform.Position = new Vector3(p.X, start.Y + Util.ConvertWorldPos(BounceHeight) * RemoveEffectCurve(elapsed / playTime), p.Z);
        }
    }

    protected IEnumerator _RemoveEffectShake()
    {
        var start = MyTransform.LocalPosition;
        float remaining = ShakeTime;
        while (remaining > 0f)
        {
            yield return WaitForEndOfFrame.Instance;
            remaining -= Time.DeltaTime;
            MyTransform.LocalPosition = start + InsideUnitSphere() * ShakeRadius;
        }
        MyTransform.LocalPosition = start;
    }

    private static Vector3 InsideUnitSphere()
    {
        for (int i = 0; i < 8; i++)
        {
            var v = new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
            if (v.LengthSquared() <= 1f) return v;
        }
        return Vector3.Zero;
    }
}
