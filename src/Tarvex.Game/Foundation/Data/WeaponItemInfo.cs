/*
 * Holds the extra weapons' rows, fills them from the data table and finds them by key, by list or
 * by skill type. Parse reads each row by column position and adds it under its Index.
 * CreateWeaponData goes from a skill type to its row and on to WeaponData.Create, which makes the
 * record a unit uses in battle.
 */
namespace Tarvex;

/// <summary>An extra weapon (pistol, grenade, trauma kit, missiles): a row of the weapon-item table.</summary>
public sealed class WeaponItemInfo
{
    public int Index;
    public string Name = "";
    public string Icon = "";
    /// <summary>
    /// NONE marks an ordinary weapon, the only kind GetDefaultInfo returns; other values are what
    /// CreateWeaponData looks up.
    /// </summary>
    public eWeaponItemType SkillType;
    public eBulletType BulletType;
    public eSpriteEffectType BulletCartrige;
    public float BulletScale;
    public int BulletPrice;
    public eSoundType ShootSound;
    public float ShootSoundScale;
    /// <summary>
    /// WeaponData.Create passes on this very list, so a write through a weapon would change the
    /// row.
    /// </summary>
    public List<eAnimEffectType> ShootEffectArray = new();
    public eAnimEffectType ShootLandEffect;
    public float ShootEffectScale;
    public int MinRange;
    public int MaxRange;
    public int HitRate;
    public int UPHitRate;
    public List<int> LinkArray = new();
    /// <summary>
    /// Becomes both the player's and the AI's firing rate in WeaponData.
    /// </summary>
    public float RateSec;
    public int HitRange;
}

public sealed class WeaponItemInfoTable : DataParser<int, WeaponItemInfo>
{
    public WeaponItemInfoTable() : base("Data/WeaponItemInfo") { }

    /// <summary>
    /// Columns are read by number, so a column inserted in the data shifts all those after it.
    /// Columns 10 and 17 hold lists split at '&amp;': "3&amp;5" in column 17 gives 3 and 5.
    /// </summary>
    protected override void Parse(string[] cells)
    {
        var d = new WeaponItemInfo
        {
            Index = ToInt32(cells, 0),
            Name = ToString(cells, 1),
            Icon = ToString(cells, 2),
            SkillType = ToEnum<eWeaponItemType>(cells, 3),
            BulletType = ToEnum<eBulletType>(cells, 4),
            BulletCartrige = ToEnum<eSpriteEffectType>(cells, 5),
            BulletScale = ToFloat(cells, 6),
            BulletPrice = ToInt32(cells, 7),
            ShootSound = ToEnum<eSoundType>(cells, 8),
            ShootSoundScale = ToFloat(cells, 9),
            ShootEffectArray = ToEnumArray<eAnimEffectType>(cells, 10, '&'),
            ShootLandEffect = ToEnum<eAnimEffectType>(cells, 11),
            ShootEffectScale = ToFloat(cells, 12),
            MinRange = ToInt32(cells, 13),
            MaxRange = ToInt32(cells, 14),
            HitRate = ToInt32(cells, 15),
            UPHitRate = ToInt32(cells, 16),
            LinkArray = ToInt32Array(cells, 17, '&'),
            RateSec = ToFloat(cells, 18),
            HitRange = ToInt32(cells, 19),
        };
        Add(d.Index, d);
    }
}

/// <summary>Queries over the weapon-item table.</summary>
public static class WEAPONITEMINFO
{
    public static WeaponItemInfoTable? GetTable() => DataManager.Table<WeaponItemInfoTable>();

    public static int GetTotal() => GetTable()?.GetTotal() ?? 0;

    /// <summary>
    /// With useZeroIndex, index is a position and 0 reads key 1; without it, index is the key
    /// itself.
    /// </summary>
    public static WeaponItemInfo? GetInfo(int index, bool useZeroIndex) => GetTable()?.GetData(useZeroIndex ? index + 1 : index);

    /// <summary>The first listed weapon that exists and is no skill item.</summary>
    public static WeaponItemInfo? GetDefaultInfo(List<int> weaponArray)
    {
        foreach (int index in weaponArray)
        {
            // The order of the list decides; indexes without a row and skill items are passed
            // over.
            if (GetInfo(index, false) is { SkillType: eWeaponItemType.NONE } row) return row;
        }
        return null;
    }

    public static WeaponItemInfo? GetSkillInfo(eWeaponItemType type) => GetTable()?.DataList.Find(r => r.SkillType == type);

    /// <summary>A new weapon record of the first row of <paramref name="type"/>; none for NONE or a type without a row.</summary>
    public static WeaponData? CreateWeaponData(eWeaponItemType type, bool isMain)
    {
        // NONE has to stop here, since GetSkillInfo would otherwise match the first ordinary
        // weapon.
        if (type == eWeaponItemType.NONE) return null;
        var row = GetSkillInfo(type);
        return row is null ? null : WeaponData.Create(row, isMain);
    }
}
