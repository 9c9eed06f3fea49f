using System.Collections;

namespace Tarvex;

public partial class Char
{
    private const int ShotGunPellets = 10;
    private const float ShotGunSpreadStep = 3f;
    private const float ShotGunMaxDelay = 0.1f;
    // 0.3 s of tracer for every 6 units (600 px) of reach
    private const float ShotGunTracerSecondsPerUnit = 0.3f / 6f;

    /// <summary>One shot of the main weapon: the shotgun's spread for its bullet kind, else a single bullet from shot point 1.</summary>
    public virtual Bullet? Shoot(Char? targetChar, int damage, float length)
    {
        var weapon = mDefaultWeaponData;
        if (weapon is null) return null;
        return weapon.BulletType == eBulletType.Bullet_SG
            ? Shoot_SG(targetChar, weapon, damage, length)
            : Shoot(targetChar, weapon, damage, length, 1);
    }

    public virtual Bullet? Shoot(Char? targetChar, WeaponData weaponData, int damage, float length, int shotPoint)
    {
        ArgumentNullException.ThrowIfNull(weaponData);
        var pos = GetShotPoint(shotPoint);
        var bullet = LaunchBullet(pos, targetChar, weaponData, damage, length);
        ShotFeedback(weaponData, pos, false);
        return bullet;
    }

    /// <summary>One bullet that carries the whole damage and the hit, and ten harmless pellet tracers around it.</summary>
    public virtual Bullet? Shoot_SG(Char? targetChar, WeaponData weaponData, int damage, float length)
    {
        ArgumentNullException.ThrowIfNull(weaponData);
        var pos = GetShotPoint(1);
        var bullet = LaunchBullet(pos, targetChar, weaponData, damage, length);
        ShotFeedback(weaponData, pos, true);
        if (bullet == null) return null;
        float playTime = bullet.MaxLength * ShotGunTracerSecondsPerUnit;
        for (int i = 0; i < ShotGunPellets; i++)
            StartCoroutine(_ShotGunEffect(ShotGunAngle(i) + RotationValue, bullet, playTime, weaponData.BulletScale));
        return bullet;
    }

    /// <summary>The spread of pellet <paramref name="i"/>: 15, 12, 9, 6, 3 degrees above, then the same below.</summary>
    public static float ShotGunAngle(int i)
    {
        float a = (5 - i % 5) * ShotGunSpreadStep;
        return i >= 5 ? -a : a;
    }

    /// <summary>Where a pellet tracer ends: the flight direction turned by the angle, the bullet's length from the muzzle.</summary>
    public static Vector3 ShotGunTracerEnd(Vector3 muzzle, Vector3 flightDir, float angle, float maxLength)
    {
        var d = Vector3.Normalize(Vector3.Transform(flightDir, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f)));
        return muzzle + d * maxLength;
    }

    protected virtual IEnumerator _ShotGunEffect(float angle, Bullet bullet, float playTime, float scale)
    {
        yield return new WaitForSeconds(Rng.Range(0f, ShotGunMaxDelay));
        if (bullet == null) yield break;
        var from = GetShotPoint(1);
        var to = ShotGunTracerEnd(from, Bullet.FacingVector(bullet.mMoveDir), angle, bullet.MaxLength);
        var effects = EffectManager.INSTANCE;
        if (effects != null)
            effects.AddbulletEffect(eSpriteEffectType.Bullet_SG, bullet.Data is null ? eBulletType.Bullet : bullet.Data.BulletType, from, to, mIsAlly, angle, playTime, scale, SortingOrder, mShootDir == eDirection.LEFT, null);
    }

    /// <summary>The muzzle flash of a shot, drawn at random from the weapon's list; none for an empty list.</summary>
    public static eAnimEffectType PickShootEffect(WeaponData weaponData)
    {
        ArgumentNullException.ThrowIfNull(weaponData);
        var list = weaponData.ShootEffectArray;
        if (list is null || list.Count == 0) return eAnimEffectType.NONE;
        return list[Rng.Range(0, list.Count)];
    }

    /// <summary>
    /// A boss volley's shot count and pause for a draw of <paramref name="pick"/>; lists that are empty or of
    /// unequal length, or a pick outside them, give a single shot without a pause.
    /// </summary>
    public static (int Count, float Delay) GetVolley(List<int>? counts, List<float>? delays, int pick)
    {
        if (counts is null || delays is null || counts.Count == 0 || counts.Count != delays.Count) return (1, 0f);
        if (pick < 0 || pick >= counts.Count) return (1, 0f);
        return (Math.Max(1, counts[pick]), MathF.Max(0f, delays[pick]));
    }

    private Bullet? LaunchBullet(Vector3 pos, Char? targetChar, WeaponData weaponData, int damage, float length)
    {
        var om = ObjectManager.INSTANCE;
        if (om == null) return null;
        var bullet = om.CreateBullet<Bullet>();
        if (bullet == null) return null;
        bullet.Transform.SetParent(om.Transform, false);
        bullet.Init(pos, weaponData, mIsAlly, this, targetChar, true, damage, length);
        bullet.Move(mShootDir);
        return bullet;
    }

    // The shot's sound, muzzle flash and the dust at the feet. A rifle's flash turns with the aim,
    // negated when facing left; a shotgun's by the aim times the flash's own x scale.
    private void ShotFeedback(WeaponData weaponData, Vector3 pos, bool isShotgun)
    {
        if (weaponData.ShootSound != eSoundType.NONE) SoundManager.PlaySound(weaponData.ShootSound, pos, weaponData.ShootSoundScale);
        var flash = PickShootEffect(weaponData);
        var effects = EffectManager.INSTANCE;
        if (effects == null) return;
        bool left = mShootDir == eDirection.LEFT;
        if (flash != eAnimEffectType.NONE)
        {
            var effect = effects.AddAnimEffect(flash, pos, SortingOrder, weaponData.ShootEffectScale, left, 1f, null);
            // pooled flashes keep their last turn: always set it
            if (effect != null)
            {
                float turn = isShotgun ? RotationValue * effect.Transform.LocalScale.X : left ? -RotationValue : RotationValue;
                effect.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180f);
            }
        }
        if (weaponData.ShootLandEffect != eAnimEffectType.NONE)
            effects.AddAnimEffect(weaponData.ShootLandEffect, MyTransform.Position, SortingOrder, weaponData.ShootEffectScale, left, 1f, null);
    }
}
