using System.Collections;

namespace Tarvex;

/// <summary>
/// A helicopter: a gun, and with a sub weapon an anti-vehicle missile that a roll after each shot at a
/// truck or a tank may arm for the next shot.
/// </summary>
public class HelicopterChar : Char
{
    /// <summary>Death to disappearance for aircraft: they fall out of the sky quickly.</summary>
    public const float AirRemoveTime = 0.4f;

    private const float AtkFade = 0.2f;
    private const float CurveRate = 0.5f;
    private const float CurveValue = 1.7f;

    /// <summary>The next shot is a missile.</summary>
    public bool IsShootMissile;

    public override void SetByData(CharInfo data, eCharGradeType gradeType, bool isAlly, bool isMain, bool isBoss, bool isHero, string? copyData)
    {
        RemoveTime = AirRemoveTime;
        base.SetByData(data, gradeType, isAlly, isMain, isBoss, isHero, copyData);
    }

    /// <summary>The gun, or the armed missile; then the roll that may arm the next one.</summary>
    public override Bullet? Shoot(Char? targetChar, int damage, float length)
    {
        CheckCancelMissile(targetChar);
        Bullet? shot = null;
        var sub = SubWeaponData;
        if (IsShootMissile && sub is not null && targetChar != null)
            shot = ShootMissile(targetChar, sub, FighterChar.FirstLink(sub), length);
        else if (DefaultWeaponData is not null)
            shot = Shoot(targetChar, DefaultWeaponData, damage, length, 1);
        CheckMissile(targetChar);
        return shot;
    }

    public static bool IsVehicle(Char? target)
        => target != null && target.CharData is not null && target.CharData.CharType is eCharType.TRUCK or eCharType.TANK;

    /// <summary>A missile armed against a vehicle is dropped when the target is no longer one.</summary>
    public void CheckCancelMissile(Char? target)
    {
        if (SubWeaponData is not null && IsShootMissile && !IsVehicle(target)) IsShootMissile = false;
    }

    /// <summary>An even chance after a shot at a vehicle that the next shot, at the missile's interval, is a missile.</summary>
    public void CheckMissile(Char? target)
    {
        var sub = SubWeaponData;
        if (sub is null) return;
        IsShootMissile = false;
        int roll = Rng.Range(0, 100);
        if (roll < GlobalType.HelicopterMissileRate && IsVehicle(target))
        {
            IsShootMissile = true;
            AttackRateTime = sub.AI_RateSec;
        }
        else if (DefaultWeaponData is not null)
        {
            AttackRateTime = DefaultWeaponData.AI_RateSec;
        }
    }

    /// <summary>A missile from shot point 2 on a curve bowed up and forward; it strikes the first foe it meets.</summary>
    public Missile? ShootMissile(Char targetChar, WeaponData weaponData, int damage, float length)
    {
        ArgumentNullException.ThrowIfNull(weaponData);
        var start = GetShotPoint(2);
        var missile = Missile.Launch(this, start, targetChar, weaponData, damage, length);
        if (missile == null) return null;
        missile.SetCurvePoint(MoveDir == eDirection.LEFT ? -90f : 90f, CurveRate, CurveValue, true);
        missile.Move(ShootDir);
        SoundManager.PlaySound(weaponData.ShootSound, start, weaponData.ShootSoundScale);
        return missile;
    }

    // every burst waits the same clip length: one wait serves them all
    [NonSerializedCopy] private WaitForSeconds? _burstWait;

    protected override YieldInstruction AttackStart()
    {
        PlayAnim(AniClip.Atk01, AtkFade);
        return WaitOf(ref _burstWait, GetAnimLength(AniClip.Atk01));
    }
}
