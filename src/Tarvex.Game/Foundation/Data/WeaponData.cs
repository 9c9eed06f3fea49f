namespace Tarvex;

/// <summary>The run-time values of one weapon of a unit, copied from a character row or a weapon item.</summary>
public sealed class WeaponData
{
    public bool IsMain;
    public string WeaponName = "";
    public eBulletType BulletType;
    public eSpriteEffectType BulletCartrige;
    public float BulletScale;
    public int BulletPrice;
    public eSoundType ShootSound;
    public float ShootSoundScale;
    public List<eAnimEffectType> ShootEffectArray = new();
    public eAnimEffectType ShootLandEffect;
    public float ShootEffectScale;
    public eAnimEffectType HitEffect;
    public int MinRange;
    public int MaxRange;
    public int HitRate;
    public int UPHitRate;
    public int StuckRate;
    public int BulletCount;
    public int DMG;
    public float Player_RateSec;
    public float AI_RateSec;
    public int HitRange;
    public bool IsPenetrate;
    public List<int>? LinkArray;

    /// <summary>How much hit rate the full upgrades add.</summary>
    public int UpgradeHitRateValue => UPHitRate - HitRate;

    /// <summary>A unit's weapon from its character row; a main weapon is the player's, the others use the unit's own ranges and rates.</summary>
    public static WeaponData Create(CharInfo charInfo, CharGradeInfo? gradeInfo, eCharGradeType gradeType, bool isMain, bool isBoss, bool isHero)
    {
        ArgumentNullException.ThrowIfNull(charInfo);
        _ = isHero; // heroes shoot with the same values as any main weapon
        return new WeaponData
        {
            IsMain = isMain,
            WeaponName = charInfo.WeaponName,
            BulletType = charInfo.BulletType,
            BulletCartrige = charInfo.BulletCartrige,
            BulletScale = charInfo.BulletScale,
            BulletPrice = charInfo.BulletPrice,
            ShootSound = charInfo.ShootSound,
            ShootSoundScale = charInfo.ShootSoundScale,
            // Shared with the row on purpose: nothing writes it.
            ShootEffectArray = charInfo.ShootEffectArray,
            ShootLandEffect = charInfo.ShootLandEffect,
            ShootEffectScale = charInfo.ShootEffectScale,
            MinRange = isMain ? charInfo.MinRange : 0,
            MaxRange = isMain ? charInfo.MaxRange : charInfo.AI_Range,
            HitRate = isMain ? charInfo.Player_HitRate : isBoss ? charInfo.Boss_HitRate : charInfo.AI_HitRate,
            UPHitRate = charInfo.UPHitRate,
            StuckRate = charInfo.StuckRate,
            BulletCount = charInfo.BulletCount,
            DMG = CHARGRADEINFO.GetDMG(gradeInfo, gradeType, isMain ? charInfo.PlayerDMG : charInfo.DMG),
            Player_RateSec = charInfo.Player_RateSec,
            AI_RateSec = charInfo.AI_RateSec,
            HitRange = charInfo.HitRange,
            IsPenetrate = isMain,
            LinkArray = null,
        };
    }

    /// <summary>An extra weapon from its weapon-item row; its damage comes from the chain values.</summary>
    public static WeaponData Create(WeaponItemInfo weaponItemInfo, bool isMain)
    {
        ArgumentNullException.ThrowIfNull(weaponItemInfo);
        return new WeaponData
        {
            IsMain = isMain,
            WeaponName = weaponItemInfo.Name,
            BulletType = weaponItemInfo.BulletType,
            BulletCartrige = weaponItemInfo.BulletCartrige,
            BulletScale = weaponItemInfo.BulletScale,
            BulletPrice = weaponItemInfo.BulletPrice,
            ShootSound = weaponItemInfo.ShootSound,
            ShootSoundScale = weaponItemInfo.ShootSoundScale,
            ShootEffectArray = weaponItemInfo.ShootEffectArray,
            ShootLandEffect = weaponItemInfo.ShootLandEffect,
            ShootEffectScale = weaponItemInfo.ShootEffectScale,
            MinRange = weaponItemInfo.MinRange,
            MaxRange = weaponItemInfo.MaxRange,
            HitRate = weaponItemInfo.HitRate,
            UPHitRate = weaponItemInfo.UPHitRate,
            StuckRate = 0,
            BulletCount = 0,
            DMG = 0,
            Player_RateSec = weaponItemInfo.RateSec,
            AI_RateSec = weaponItemInfo.RateSec,
            HitRange = weaponItemInfo.HitRange,
            IsPenetrate = false,
            // Card effects may change their copy; the row stays as authored.
            LinkArray = weaponItemInfo.LinkArray is null ? null : new List<int>(weaponItemInfo.LinkArray),
        };
    }

    public bool IsEqual(WeaponData? data) => data is not null && WeaponName == data.WeaponName;
}
