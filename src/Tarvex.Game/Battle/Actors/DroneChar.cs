namespace Tarvex;

/// <summary>A drone unit: its sub type chooses a gun or missiles, and shows that weapon on the model.</summary>
public class DroneChar : Char
{
    public const string MgNode = "mg";
    public const string MissileNode = "missile";
    private const float MissileSpeed = 0.3f;

    /// <summary>The weapon part shown on the model.</summary>
    public Transform? WeaponTrans;

    public bool IsMissileDrone => CharData is not null && CharData.CharSubType == eCharSubType.DRONE_MISSILE;

    public override void SetByData(CharInfo data, eCharGradeType gradeType, bool isAlly, bool isMain, bool isBoss, bool isHero, string? copyData)
    {
        RemoveTime = HelicopterChar.AirRemoveTime;
        base.SetByData(data, gradeType, isAlly, isMain, isBoss, isHero, copyData);
        var sub = CharData is null ? eCharSubType.NONE : CharData.CharSubType;
        if (sub == eCharSubType.DRONE_MG) WeaponTrans = FindAnimTransform(MgNode);
        else if (sub == eCharSubType.DRONE_MISSILE) WeaponTrans = FindAnimTransform(MissileNode);
        if (WeaponTrans != null) WeaponTrans.GameObject.SetActive(true);
    }

    /// <summary>Missiles for a missile drone with a missile weapon; the gun for any other, and for one without.</summary>
    public override Bullet? Shoot(Char? targetChar, int damage, float length)
    {
        var sub = SubWeaponData;
        if (IsMissileDrone && sub is not null && targetChar != null)
            return ShootMissile(targetChar, sub, FighterChar.FirstLink(sub), length);
        var main = DefaultWeaponData;
        return main is null ? null : Shoot(targetChar, main, damage, length, 1);
    }

    /// <summary>A slow missile from shot point 2 that first dips back and down.</summary>
    public Missile? ShootMissile(Char targetChar, WeaponData weaponData, int damage, float length)
    {
        ArgumentNullException.ThrowIfNull(weaponData);
        var start = GetShotPoint(2);
        var missile = Missile.Launch(this, start, targetChar, weaponData, damage, length);
        if (missile == null) return null;
        missile.SetDipCurve(MoveDir == eDirection.LEFT);
        missile.SetSpeed(MissileSpeed);
        missile.Move(ShootDir);
        SoundManager.PlaySound(weaponData.ShootSound, start, weaponData.ShootSoundScale);
        return missile;
    }
}
