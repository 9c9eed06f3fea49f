/*
 * Checks which class the registry makes for each unit kind, and how helicopters and drone units
 * choose between gun and missile. Units come from CharField, and tests call Shoot directly instead
 * of waiting for the battle to do it. A helicopter's shot at a vehicle may arm a missile for the
 * following shot, so tests repeat shots until IsShootMissile is set and then look at the next one.
 * The attack interval switches along with the armed weapon.
 */
namespace Tarvex.Game.Tests.Battle.Actors;

public sealed class UnitsAircraftTests : IDisposable
{

    // enough rolls at an even chance that a missile is armed at least once
    private const int Rolls = 200;

    private readonly CharField _f = new();

    public void Dispose() => _f.Dispose();

    private HelicopterChar Helicopter(string id = "ah64") => Assert.IsType<HelicopterChar>(_f.Make(id, true, -3f));

    /// <summary>
    /// The interval a helicopter must return to whenever no missile is armed.
    /// </summary>
    private float GunRate(Char c) => c.DefaultWeaponData!.AI_RateSec;

    [Theory]
    [InlineData(eCharType.FIGHTER, typeof(FighterChar))]
    [InlineData(eCharType.HELICOPTER, typeof(HelicopterChar))]
    [InlineData(eCharType.DRONE, typeof(DroneChar))]
    [InlineData(eCharType.INFANTRY_IED, typeof(IEDChar))]
    [InlineData(eCharType.INFANTRY, typeof(Char))]
    [InlineData(eCharType.TANK, typeof(Char))]
    public void The_registry_makes_each_unit_kind_of_its_own_class(eCharType type, Type kind)
        => Assert.Equal(kind, _f.Registry.CreateChar(type).GetType());

    [Fact]
    public void Helicopters_and_drone_units_vanish_0_4_s_after_their_death()
    {
        Assert.Equal(HelicopterChar.AirRemoveTime, Helicopter().RemoveTime);
        Assert.Equal(HelicopterChar.AirRemoveTime, _f.Make("drone_mg", true, -3f).RemoveTime);
        // An infantry unit keeps the longer 2 s, so the short time belongs to the aircraft and is
        // not a shared default.
        Assert.Equal(2f, _f.Make("cat_01", true, -3f).RemoveTime);
    }

    [Fact]
    public void A_helicopter_facing_infantry_only_never_fires_a_missile()
    {
        var heli = Helicopter();
        var infantry = _f.Standing("goat_01", false, 2f);
        // Arming is a matter of chance, so a single shot would prove little; the roll is given
        // many openings.
        for (int i = 0; i < Rolls; i++)
        {
            Assert.IsNotType<Missile>(heli.Shoot(infantry, 10, heli.AttackRange));
            Assert.False(heli.IsShootMissile);
            Assert.Equal(GunRate(heli), heli.AttackRateTime);
        }
    }

    [Fact]
    public void A_missile_armed_against_a_tank_gives_way_to_the_gun_when_the_next_target_is_infantry()
    {
        var heli = Helicopter();
        var tank = _f.Standing("t90", false, 2f);
        var infantry = _f.Standing("goat_01", false, 2f);
        // the first shot is always the gun; every shot at the tank rolls for the next
        Assert.IsNotType<Missile>(heli.Shoot(tank, 10, heli.AttackRange));
        // The loop stops at the moment a missile is armed, before it is fired. At an even chance,
        // 200 misses in a row are practically impossible.
        for (int i = 0; i < Rolls && !heli.IsShootMissile; i++) heli.Shoot(tank, 10, heli.AttackRange);
        Assert.True(heli.IsShootMissile);
        // Arming already changes the interval, so the wait before the missile is the missile
        // weapon's own.
        Assert.Equal(heli.SubWeaponData!.AI_RateSec, heli.AttackRateTime);

        // The target is looked at again when firing: infantry cancels the armed missile, and both
        // the flag and the interval go back to the gun in the same call.
        var shot = heli.Shoot(infantry, 10, heli.AttackRange);

        Assert.NotNull(shot);
        Assert.IsNotType<Missile>(shot);
        Assert.False(heli.IsShootMissile);
        Assert.Equal(GunRate(heli), heli.AttackRateTime);
    }

    [Fact]
    public void An_armed_helicopter_fires_its_missile_at_a_vehicle_with_the_first_link_damage()
    {
        var heli = Helicopter();
        var tank = _f.Standing("t90", false, 2f);
        for (int i = 0; i < Rolls && !heli.IsShootMissile; i++) heli.Shoot(tank, 10, heli.AttackRange);

        var missile = Assert.IsType<Missile>(heli.Shoot(tank, 10, heli.AttackRange));

        // The 10 passed to Shoot is not used for a missile; its damage is the first entry of the
        // missile weapon's link array.
        Assert.Equal(heli.SubWeaponData!.LinkArray![0], missile.Damage);
        Assert.False(missile.TargetOnly);
        Assert.True(missile.CurveRotRight);
    }

    [Fact]
    public void A_helicopter_without_a_missile_never_arms_and_keeps_its_interval()
    {
        var heli = Helicopter("500md");
        Assert.Null(heli.SubWeaponData);
        var tank = _f.Standing("t90", false, 2f);
        // A value set by hand shows that Shoot leaves the interval alone here, where resetting it
        // to the gun's rate would overwrite it.
        heli.AttackRateTime = 0.75f;
        for (int i = 0; i < Rolls; i++) Assert.IsNotType<Missile>(heli.Shoot(tank, 10, heli.AttackRange));
        Assert.False(heli.IsShootMissile);
        Assert.Equal(0.75f, heli.AttackRateTime);
    }

    [Theory]
    [InlineData("drone_mg", true, DroneChar.MgNode, false)]
    [InlineData("drone_missile", true, DroneChar.MissileNode, true)]
    // a missile drone whose row gives it no missile weapon fires its gun
    [InlineData("drone_missile", false, DroneChar.MissileNode, false)]
    public void A_drone_unit_shows_the_weapon_of_its_sub_type_and_fires_it(string id, bool keepSubWeapon, string part, bool firesMissile)
    {
        // The row is cloned before its missile weapon is removed, so the change stays with this
        // case.
        var row = CharField.Row(id).Clone();
        if (!keepSubWeapon) row.SubWeapon = eWeaponItemType.NONE;
        var drone = Assert.IsType<DroneChar>(_f.Make(row, true, -3f));
        var target = _f.Standing("goat_01", false, 2f);

        Assert.NotNull(drone.WeaponTrans);
        Assert.Equal(part, drone.WeaponTrans!.GameObject.Name);
        Assert.True(drone.WeaponTrans.GameObject.ActiveSelf);

        var shot = drone.Shoot(target, 10, drone.AttackRange);

        Assert.NotNull(shot);
        // The third case shows that the visible part follows the sub type while the projectile
        // follows the weapon: the missile node is shown, yet the gun fires.
        Assert.Equal(firesMissile, shot is Missile);
        if (shot is Missile m) Assert.Equal(0.3f, m.Speed);
    }
}
