/*
 * Checks how weapon records are built from character rows and from weapon item rows, and how
 * weapon and drone rows are looked up. The DataHost made for each test supplies the usual tables.
 * Two tests open a second DataHost with their own WeaponItemInfo text, and from then on the static
 * queries answer from that one. Expected values are mostly read from the rows themselves, so an
 * assert shows which column feeds which field.
 */
namespace Tarvex.Game.Tests.Foundation.Data;

public sealed class WeaponTests : IDisposable
{
    private readonly DataHost _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Main_weapon_of_a_character_takes_the_player_values()
    {
        var pan = CHARINFO.GetInfo("pan")!;
        var w = WeaponData.Create(pan, null, eCharGradeType.Normal, isMain: true, isBoss: false, isHero: true);

        Assert.True(w.IsMain);
        Assert.True(w.IsPenetrate);
        Assert.Equal(pan.WeaponName, w.WeaponName);
        Assert.Equal((pan.MinRange, pan.MaxRange, pan.Player_HitRate, pan.PlayerDMG), (w.MinRange, w.MaxRange, w.HitRate, w.DMG));
        // The upgrade value is the distance from the player's hit rate to the upgraded one, not
        // the upgraded rate itself.
        Assert.Equal(pan.UPHitRate - pan.Player_HitRate, w.UpgradeHitRateValue);
        // The effect list is the row's own object, so a change made through the weapon would reach
        // the table.
        Assert.Same(pan.ShootEffectArray, w.ShootEffectArray);
        Assert.Null(w.LinkArray);
    }

    /// <summary>
    /// A boss takes Boss_HitRate and other units AI_HitRate. Normal grade keeps the character's
    /// DMG, while A and S replace it with 7 and 9 from the grade table.
    /// </summary>
    [Theory]
    [InlineData(true, eCharGradeType.Normal)]
    [InlineData(false, eCharGradeType.A)]
    [InlineData(false, eCharGradeType.S)]
    public void Other_weapons_of_a_character_use_the_unit_values_and_the_grade_damage(bool isBoss, eCharGradeType grade)
    {
        var goat = CHARINFO.GetInfo("goat_01")!;
        var gradeInfo = CHARGRADEINFO.GetInfo("goat_01");
        var w = WeaponData.Create(goat, gradeInfo, grade, isMain: false, isBoss, isHero: false);

        Assert.False(w.IsPenetrate);
        // The row's MinRange is not used for these weapons: they reach from 0 up to AI_Range.
        Assert.Equal(0, w.MinRange);
        Assert.Equal(goat.AI_Range, w.MaxRange);
        Assert.Equal(isBoss ? goat.Boss_HitRate : goat.AI_HitRate, w.HitRate);
        int expectedDmg = grade switch { eCharGradeType.A => 7, eCharGradeType.S => 9, _ => goat.DMG };
        Assert.Equal(expectedDmg, w.DMG);
    }

    [Fact]
    public void Weapon_item_makes_a_fresh_record_without_damage_or_magazine()
    {
        var row = WEAPONITEMINFO.GetSkillInfo(eWeaponItemType.GRENADE)!;
        // Two records are made from one row to show that each call builds a new one.
        var a = WEAPONITEMINFO.CreateWeaponData(eWeaponItemType.GRENADE, isMain: false)!;
        var b = WEAPONITEMINFO.CreateWeaponData(eWeaponItemType.GRENADE, isMain: false)!;

        Assert.NotSame(a, b);
        Assert.Equal(row.Name, a.WeaponName);
        Assert.Equal((0, 0, 0), (a.DMG, a.BulletCount, a.StuckRate));
        // An item has a single rate, which fills both the player and the AI field.
        Assert.Equal((row.RateSec, row.RateSec), (a.Player_RateSec, a.AI_RateSec));
        Assert.Equal(row.HitRange, a.HitRange);
        Assert.False(a.IsPenetrate);
        Assert.Equal(row.LinkArray, a.LinkArray);
        // Unlike the effect list of a character weapon, the link list is copied, so this addition
        // must stay out of the row.
        a.LinkArray!.Add(999);
        Assert.DoesNotContain(999, row.LinkArray);
        Assert.Empty(a.ShootEffectArray); // an empty effect cell is an empty list
        // NONE and COUNT are enum members without an item row, and both give null.
        Assert.Null(WEAPONITEMINFO.CreateWeaponData(eWeaponItemType.NONE, true));
        Assert.Null(WEAPONITEMINFO.CreateWeaponData(eWeaponItemType.COUNT, true));
    }

    [Fact]
    public void Weapon_and_drone_lookups()
    {
        // The flag says whether the number counts from zero: 0 with true and 1 with false are the
        // same row, and 0 with false finds nothing.
        Assert.Equal(eWeaponItemType.PISTOL, WEAPONITEMINFO.GetInfo(0, true)!.SkillType);
        Assert.Equal(eWeaponItemType.PISTOL, WEAPONITEMINFO.GetInfo(1, false)!.SkillType);
        Assert.Null(WEAPONITEMINFO.GetInfo(0, false));
        // Every sub weapon the characters name has its row.
        foreach (var c in CHARINFO.GetTable()!.DataList.Where(c => c.SubWeapon != eWeaponItemType.NONE))
            Assert.NotNull(WEAPONITEMINFO.GetSkillInfo(c.SubWeapon));

        Assert.Equal([30, 400, 5], DRONEINFO.GetInfo(1)!.ValueArray);
        Assert.Null(DRONEINFO.GetInfo(0));
    }

    [Fact]
    public void Same_skill_type_twice_takes_the_earlier_row()
    {
        const string header = "Index|Name|Icon|SkillType|BulletType|BulletCartrige|BulletScale|BulletPrice|ShootSound|ShootSoundScale|ShootEffectArray|ShootLandEffect|ShootEffectScale|MinRange|MaxRange|HitRate|UPHitRate|LinkArray|RateSec|HitRange";
        using var data = new DataHost(("WeaponItemInfo", header
            + "\n5|first|i|GRENADE|Bullet_GL|BombPin|1|0|HG|1||HG_Explosion|1|0|900|100|100|50|1|300"
            + "\n6|second|i|GRENADE|Bullet_GL|BombPin|1|0|HG|1||HG_Explosion|1|0|900|100|100|60|1|300"
            + "\n7|plain|i|NONE|Bullet|Cartrige|1|10|AR|1|AR_1|Hit_Body|1|0|800|70|80|10|0.2|0"));
        // Rows 5 and 6 share GRENADE, and the search by type stops at the earlier one.
        Assert.Equal("first", WEAPONITEMINFO.CreateWeaponData(eWeaponItemType.GRENADE, false)!.WeaponName);
        Assert.Equal(7, WEAPONITEMINFO.GetDefaultInfo([9, 5, 7])!.Index); // 9 is missing, 5 is a skill item
        // Both rows are skill items, so no plain weapon is left to be the default.
        Assert.Null(WEAPONITEMINFO.GetDefaultInfo([5, 6]));
    }

    [Fact]
    public void An_empty_number_list_fails_the_unguarded_weapon_table()
    {
        const string header = "Index|Name|Icon|SkillType|BulletType|BulletCartrige|BulletScale|BulletPrice|ShootSound|ShootSoundScale|ShootEffectArray|ShootLandEffect|ShootEffectScale|MinRange|MaxRange|HitRate|UPHitRate|LinkArray|RateSec|HitRange";
        // The grenade row has an empty LinkArray cell. An empty string list is allowed, as in
        // ShootEffectArray, but an empty number list throws.
        using var data = new DataHost(("WeaponItemInfo", header
            + "\n1|pistol|i|PISTOL|Bullet_Pistol|NONE|1|0|Pistol|1||Hit_Body|1|0|700|60|80|8|0.4|0"
            + "\n2|grenade|i|GRENADE|Bullet_GL|BombPin|1|0|HG|1||HG_Explosion|1|0|900|100|100||1|300"));

        // The valid pistol row is lost too, because an unguarded table is kept whole or not at
        // all.
        Assert.Equal(0, WEAPONITEMINFO.GetTotal());
        Assert.Single(data.Errors, e => e.StartsWith("WeaponItemInfo failed to load", StringComparison.Ordinal));
        Assert.NotNull(DRONEINFO.GetInfo(1)); // the tables after it still load
    }
}
