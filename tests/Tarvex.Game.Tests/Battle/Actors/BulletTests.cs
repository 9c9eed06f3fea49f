/*
 * Fires single bullets across a battle field and checks their damage, accuracy, reach, splash and
 * return to the pool. Rifle builds a weapon from a few numbers, Fire launches it from a given
 * point, and Lost reads what a target suffered. Tests of damage and hit chance move the bullet by
 * hand and read its properties without running a frame. The others let the host run for a second,
 * longer than any of these flights, and look at what is left. Weapon ranges are in pixels and
 * positions in units of 100 pixels.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Pooling;

namespace Tarvex.Game.Tests.Battle.Actors;

public sealed class BulletTests : IDisposable
{
    private const int Fps = 30;

    private readonly CharField _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>A shooter off the registry's books, so that no one fires back at it.</summary>
    private static KillProbe Owner() => new GameObject("owner").AddComponent<KillProbe>();

    /// <summary>
    /// A standing enemy that is hard to kill and holds its fire, so that every hit it shows comes from
    /// the bullet under test.
    /// </summary>
    private Char Target(float x, string id = "goat_01")
    {
        var row = CharField.Row(id).Clone();
        row.Speed = 0;
        row.AI_HP = 1_000_000;
        // With its own fire put off, the enemy causes no damage or bullets that could blur the
        // result.
        row.AI_RateSec = HoldFire;
        return _f.Make(row, isAlly: false, x: x);
    }

    // longer than any test runs: the shot never comes
    private const float HoldFire = 1000f;

    /// <summary>
    /// The target has far more health than the tests take away, so this is the sum of the hits.
    /// </summary>
    private static int Lost(Char c) => c.MaxHP - c.HP;

    /// <summary>
    /// The defaults describe a plain shot: it hits for certain, flies 5 units, has no splash and
    /// stops at what it strikes.
    /// </summary>
    private static WeaponData Rifle(int damage, int hitRate = 100, int minRange = 0, int maxRange = 500, int hitRange = 0, bool penetrate = false)
        => new() { DMG = damage, HitRate = hitRate, MinRange = minRange, MaxRange = maxRange, HitRange = hitRange, IsPenetrate = penetrate, BulletType = eBulletType.Bullet, BulletScale = 1f };

    /// <summary>
    /// A length of 0 leaves the flight to the weapon's range, and a damage of 0 leaves the damage
    /// to the weapon. The order matters: the bullet gets its parent, then its data from Init, and
    /// only then sets off with Move. It is on the ally side, so enemies are its opponents.
    /// </summary>
    private Bullet Fire(Char owner, Char? target, WeaponData weapon, Vector3 from, float length = 0f, eDirection dir = eDirection.RIGHT)
    {
        var b = _f.Registry.CreateBullet<Bullet>()!;
        b.Transform.SetParent(_f.Registry.Transform, false);
        b.Init(from, weapon, isAlly: true, owner, target, checkTrigger: true, damage: 0, length: length);
        b.Move(dir);
        return b;
    }

    /// <summary>
    /// A level flight at the height of the target's centre is sure to meet its box.
    /// </summary>
    private static Vector3 AtHeightOf(Char c, float x) => new(x, c.Center.Y, 0f);

    [Theory]
    // damage 40, fall-off from 3 units to the end of the flight at 5
    [InlineData(300, 0f, 40)]
    [InlineData(300, 3f, 40)]
    [InlineData(300, 4f, 20)]
    [InlineData(300, 4.5f, 10)]
    [InlineData(300, 5f, 1)]
    [InlineData(300, 7f, 1)]
    // no fall-off at all from a minimum range of 0
    [InlineData(0, 4.5f, 40)]
    // the fall-off starting at the end: every hit from there on does 1
    [InlineData(500, 5f, 1)]
    public void Damage_falls_off_linearly_from_the_minimum_range_to_1_at_the_end_of_the_flight(int minRange, float distance, int damage)
    {
        var b = Fire(Owner(), null, Rifle(40, minRange: minRange), Vector3.Zero);

        // Moving the bullet by hand sets the distance flown. At 4 units, with the fall-off from 3
        // to 5, half of the 40 is left; at 5 nothing would be, and the minimum of 1 applies.
        b.Transform.Position = new Vector3(distance, 0f, 0f);

        Assert.Equal(damage, b.Damage);
    }

    [Fact]
    public void A_hit_rate_of_90_hits_90_in_100_shots_give_or_take_2()
    {
        var target = Target(3f);
        var owner = Owner();
        const int shots = 2000;

        // Each hit takes 1 health, so the loss is the number of hits.
        for (int i = 0; i < shots; i++) Fire(owner, target, Rifle(1, hitRate: 90), AtHeightOf(target, 0f));
        // 5 units at 500 px per 0.3 s is 0.3 s of flight: 9 frames, and a few to spare
        _f.Host.Step(Fps);

        // No bullet may still be in flight when the hits are counted.
        Assert.Equal(0, _f.Host.Runtime.Pools.SpawnedCount("Projectile_Bullet"));
        // The roll is random: over 2000 shots the standard deviation is about 0.7 in 100, so the
        // margin of 2 is three times that. Fewer shots would need a wider one.
        Assert.InRange(Lost(target) / (float)shots, 0.88f, 0.92f);
    }

    [Theory]
    // a flight of 10 units: at the muzzle the weapon's own 90, just out of it almost 99, halfway 94.5, at the end 90
    [InlineData(0f, 90f)]
    [InlineData(0.1f, 98.91f)]
    [InlineData(5f, 94.5f)]
    [InlineData(10f, 90f)]
    public void The_heros_shots_are_surer_the_closer_they_strike(float distance, float chance)
    {
        var hero = ObjectManager.MAIN!;
        var weapon = Rifle(1, hitRate: 90);
        // The raised chance depends on the hero as owner as well as on the weapon, which is why
        // the same weapon is fired again below by someone else.
        weapon.IsMain = true;
        weapon.UPHitRate = 90;

        var b = Fire(hero, null, weapon, Vector3.Zero, length: 10f);
        // Past the muzzle the chance slides from 99 down to the weapon's 90 over the flight: at
        // 0.1 of 10 units it is 99 − 9 × 0.01 = 98.91.
        b.Transform.Position = new Vector3(distance, 0f, 0f);

        Assert.Equal(chance, b.HitChance, 2);
        // anyone else's shot rolls against the plain rate
        var other = Fire(Owner(), null, weapon, Vector3.Zero, length: 10f);
        other.Transform.Position = new Vector3(distance, 0f, 0f);
        Assert.Equal(90f, other.HitChance);
    }

    [Theory]
    [InlineData(false, 10, 0)]
    [InlineData(true, 10, 10)]
    public void A_bullet_strikes_each_character_once_and_stops_at_the_first_unless_it_penetrates(bool penetrate, int first, int second)
    {
        var a = Target(2f);
        var b = Target(4f);

        // The flight of 6 units passes both targets, at 2 and 4, so only penetration decides
        // whether the second is hit.
        var bullet = Fire(Owner(), null, Rifle(10, penetrate: penetrate), AtHeightOf(a, 0f), length: 6f);
        _f.Host.Step(Fps);

        Assert.Equal(first, Lost(a));
        // A loss of exactly 10 also shows that a penetrating bullet does not strike again while it
        // is still inside the box.
        Assert.Equal(second, Lost(b));
        Assert.True(bullet.Destroyed);
    }

    [Fact]
    public void A_splash_hits_every_opponent_of_the_struck_kind_in_its_zone_and_no_one_else()
    {
        var struck = Target(2f);
        var near = Target(3f);
        var far = Target(6f);
        var air = Target(3.2f, "mi24");
        var friendRow = CharField.Row("cat_01").Clone();
        friendRow.Speed = 0;
        friendRow.AI_RateSec = HoldFire;
        var friend = _f.Make(friendRow, isAlly: true, x: 2.6f);
        friend.HP = friend.MaxHP;

        // 300 px: a zone 3 units wide
        var bullet = Fire(Owner(), null, Rifle(10, hitRange: 300), AtHeightOf(struck, 0f), length: 5f);
        // The 300 pixels have become 3 units.
        Assert.Equal(3, bullet.HitRange);
        _f.Host.Step(Fps);

        Assert.Equal(10, Lost(struck));
        // The bullet does not penetrate and ends at the first target, so this damage can only come
        // from the splash.
        Assert.Equal(10, Lost(near));
        Assert.Equal(0, Lost(far));
        // The helicopter is only 0.2 units beyond the ground unit that was hit, so its kind is
        // what spares it.
        Assert.Equal(0, Lost(air));
        Assert.Equal(friend.MaxHP, friend.HP);
    }

    [Fact]
    public void A_killing_shot_credits_its_owner()
    {
        // An ordinary row is used here, because the targets with a million health would survive
        // the shot.
        var victim = _f.Make("goat_01", isAlly: false, x: 3f);
        var owner = Owner();

        Fire(owner, victim, Rifle(1000), AtHeightOf(victim, 0f));
        _f.Host.Step(Fps);

        Assert.False(victim.IsLive);
        Assert.Equal([victim], owner.Kills);
    }

    [Fact]
    public void A_bullet_of_no_length_ends_at_the_first_physics_step_where_it_began()
    {
        var target = Target(1f);
        var start = AtHeightOf(target, 1f);

        // Weapon range and length are both 0, so the flight begins and ends on the same point,
        // inside the target.
        var b = Fire(Owner(), null, Rifle(7, maxRange: 0), start);
        Assert.Equal(0f, b.MaxLength);
        Assert.Equal(start, b.mFrom);
        Assert.Equal(start, b.mTo);
        _f.Host.Step();

        Assert.True(b.Destroyed);
        Assert.False(PoolManager.IsSpawned(b.GameObject));
        // it sat inside the target at that step
        Assert.Equal(7, Lost(target));
    }

    [Fact]
    public void The_last_stretch_of_a_flight_is_swept_too()
    {
        var target = Target(3f);
        // put the target's front box edge 0.85 units out: the flight of 1 unit reaches it only on its last step
        float front = target.GetComponents<BoxCollider>().Min(box => box.Bounds.Min.X);
        // The shift depends on where the box really begins: a front edge at 2.6 moves the target
        // by −1.75. At about 0.56 units a frame, 0.85 lies in the shortened stretch from 0.56 to
        // 1.
        target.MyTransform.Position += new Vector3(0.85f - front, 0f, 0f);

        Fire(Owner(), null, Rifle(5), AtHeightOf(target, 0f), length: 1f);
        _f.Host.Step(Fps);

        Assert.Equal(5, Lost(target));
    }

    [Fact]
    public void An_ended_bullet_goes_back_to_the_pool_and_the_next_shot_reuses_it_clean()
    {
        var target = Target(2f);
        // Fired away from the target, the bullet ends by running out of range.
        var first = Fire(Owner(), target, Rifle(1), AtHeightOf(target, 0f), dir: eDirection.LEFT);
        var go = first.GameObject;
        _f.Host.Step(Fps);
        Assert.False(PoolManager.IsSpawned(go));
        Assert.Empty(first.DamagedCharList);

        // Nothing is initialised after this call, so the checks see the bullet as the pool hands
        // it out.
        var again = _f.Registry.CreateBullet<Bullet>()!;

        Assert.Same(go, again.GameObject);
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
        // An owner left over from the last shot would be credited with the next one's kills.
        Assert.Null(again.OwnerChar);
        Assert.Equal(eDirection.LEFT, again.mMoveDir);
    }

    [Fact]
    public void A_launched_bullet_is_a_pooled_object_with_a_box_fitted_to_its_sprite_and_deep_enough_to_meet_any_character()
    {
        var b = Fire(Owner(), null, Rifle(1), Vector3.Zero);

        Assert.True(PoolManager.IsSpawned(b.GameObject));
        var box = b.Box!;
        Assert.Equal(Bullet.PlaceholderWidth / 100f, box.Size.X, 4);
        // The depth lets the box meet characters that stand at different Z positions.
        Assert.Equal(10f, box.Size.Z);
        Assert.Equal(nameof(eSortingLayerType.Object), b.Sprite!.SortingLayerName);
    }

    [Theory]
    [InlineData(eBulletType.Bullet_Vulcan, "Bullet", eBulletTracerType.bullet_tracer2)]
    [InlineData(eBulletType.Bullet_Pistol, "Bullet_Pistol", eBulletTracerType.bullet_tracer3)]
    [InlineData(eBulletType.Bullet_Shot, "Bullet_Shot", eBulletTracerType.bullet_tracer2)]
    [InlineData(eBulletType.Bullet_RPG, "Bullet_RPG", eBulletTracerType.bullet_tracer1)]
    public void Each_bullet_kind_shows_its_sprite_and_tracer(eBulletType type, string sprite, eBulletTracerType tracer)
    {
        // Both lookups are static, so no bullet has to be fired. Sprite and tracer are chosen
        // separately: the vulcan shows the plain bullet but shares its tracer with the shot.
        Assert.Equal(sprite, Bullet.SpriteName(type));
        Assert.Equal(tracer, Bullet.TracerOf(type));
    }

    [Fact]
    public void A_shot_at_a_target_beyond_the_range_flies_far_enough_to_reach_it()
    {
        var target = Target(8f);

        // The weapon alone would end the flight at 5 units, so the target at 8 must be what
        // lengthens it.
        var b = Fire(Owner(), target, Rifle(1), AtHeightOf(target, 0f));

        // The small allowance absorbs floating-point rounding.
        Assert.True(b.MaxLength >= target.GetTargetPos().X - 0.01f);
    }
}
