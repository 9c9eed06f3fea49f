/*
 * Checks what a shot produces: the bullet with its start, direction, reach and owner, the sound,
 * the muzzle flash, the thrown case, and the pure helpers for shotgun spread and volleys. The
 * shooting tests set up a goat_01 through CharField, fire with Char.Shoot and read the returned
 * bullet, the effect list or the pool count. Sound and effect managers are created only in the
 * tests that look at them. The helper tests call static methods of Char and need no character.
 */
using System.Numerics;
using Tarvex.Engine;

namespace Tarvex.Game.Tests.Battle.Actors;

public sealed class CharShootTests : IDisposable
{
    private readonly CharField _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_shot_launches_a_bullet_from_the_muzzle_along_the_facing_with_the_weapon_values()
    {
        // The sound manager has to exist before the shot, since the last check looks for the
        // weapon's clip in the audio history.
        SoundManager.Create();
        var shooter = _f.Make("goat_01", isAlly: false, x: 2f);
        var weapon = shooter.DefaultWeaponData!;

        var b = shooter.Shoot(null, weapon.DMG, shooter.AttackRange)!;

        Assert.Equal(shooter.GetShotPoint(1), b.mFrom);
        Assert.Equal(eDirection.LEFT, b.mMoveDir);
        // The bound leaves room for a slight tilt; it asks for a shot that goes almost straight
        // left, not for exactly -1.
        Assert.True(b.mDir.X < -0.99f);
        Assert.Equal(shooter.AttackRange, b.MaxLength);
        Assert.Same(shooter, b.OwnerChar);
        Assert.False(b.IsAlly);
        Assert.Same(_f.Registry.Transform, b.Transform.Parent);
        Assert.Contains(weapon.ShootSound.ToString(), _f.Host.Runtime.Audio.History.Select(h => h.Clip));
    }

    [Fact]
    public void A_shot_flashes_at_the_muzzle_mirrored_to_the_left_and_throws_its_case_to_the_ground()
    {
        // The effects are set up in this order, pool root, manager, Init, and all before the shot,
        // so that the flash and the case can be found in EffectList.
        EffectPoolRoot.Create();
        var effects = EffectManager.Create()!;
        effects.Init();
        // goat_01 fires AR_1 or AR_2 and throws a rifle case
        var shooter = _f.Make("goat_01", isAlly: false, x: 2f);

        shooter.Shoot(null, shooter.DefaultWeaponData!.DMG, shooter.AttackRange);

        var flash = Assert.Single(effects.EffectList!.OfType<AnimEffect>());
        Assert.Contains(flash.EffectType, new[] { eAnimEffectType.AR_1, eAnimEffectType.AR_2 });
        Assert.True(flash.Transform.LocalScale.X < 0f);
        Assert.Single(effects.EffectList!.OfType<CurveSpriteEffect>());
        Assert.Empty(_f.Host.Log.Errors);
    }

    [Fact]
    public void An_empty_muzzle_flash_list_shows_no_flash_and_a_shot_still_goes_off()
    {
        var shooter = _f.Make("goat_01", isAlly: false, x: 2f);
        var weapon = new WeaponData { DMG = 1, HitRate = 100, MaxRange = 500, BulletType = eBulletType.Bullet, BulletScale = 1f };

        // This weapon names no shoot effect, so the pick has nothing to draw from and answers
        // NONE; Shoot must then skip the flash but still return a bullet.
        Assert.Equal(eAnimEffectType.NONE, Char.PickShootEffect(weapon));
        Assert.NotNull(shooter.Shoot(null, weapon, 1, 5f, 1));
    }

    [Theory]
    [InlineData(0, 15f)]
    [InlineData(1, 12f)]
    [InlineData(4, 3f)]
    [InlineData(5, -15f)]
    [InlineData(9, -3f)]
    public void Shotgun_pellets_spread_three_degrees_apart_up_to_15_either_side(int pellet, float angle)
    {
        // Pellets 0 to 4 step down from 15 by three degrees, so pellet 4 gets 15 - 4 × 3 = 3.
        // Pellets 5 to 9 start again at -15 and climb, so pellet 9 gets -15 + 4 × 3 = -3.
        Assert.Equal(angle, Char.ShotGunAngle(pellet));
        var end = Char.ShotGunTracerEnd(Vector3.Zero, -Vector3.UnitX, angle, 6f);
        // The spread only turns the tracer, so its end stays 6 units from the muzzle at every
        // tested angle.
        Assert.Equal(6f, end.Length(), 4);
    }

    [Fact]
    public void A_shotgun_shot_makes_one_bullet_that_carries_the_whole_damage()
    {
        var row = CharField.Row("goat_01").Clone();
        row.BulletType = eBulletType.Bullet_SG;
        var shooter = _f.Make(row, isAlly: false, x: 2f);

        var b = shooter.Shoot(null, 33, 4f)!;

        Assert.Equal(33, b.Damage);
        // The pellets do not become bullets of their own: one pooled projectile is out, and the 33
        // points are not divided.
        Assert.Equal(1, _f.Host.Runtime.Pools.SpawnedCount("Projectile_Bullet"));
    }

    [Theory]
    [InlineData(new[] { 3, 4 }, new[] { 2f, 1f }, 1, 4, 1f)]
    // lists of unequal or no length, or a draw outside them, fire single shots without a pause
    [InlineData(new[] { 3, 4 }, new[] { 2f }, 0, 1, 0f)]
    [InlineData(new int[0], new float[0], 0, 1, 0f)]
    [InlineData(new[] { 3 }, new[] { 2f }, 1, 1, 0f)]
    public void A_volley_takes_its_count_and_pause_from_one_drawn_pair_of_the_lists(int[] counts, float[] delays, int pick, int count, float delay)
    {
        // The same index reads both lists: pick 1 of {3, 4} and {2, 1} gives 4 shots with a pause
        // of 1. The fallback is one shot and no pause.
        var (c, d) = Char.GetVolley(counts.ToList(), delays.ToList(), pick);

        Assert.Equal(count, c);
        Assert.Equal(delay, d);
    }
}
