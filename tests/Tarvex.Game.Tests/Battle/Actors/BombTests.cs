/*
 * Throws the hero's grenade in a small battle field and checks where it is aimed, how it flies and
 * whom it hurts. Each test places motionless units with Standing, runs a frame, and launches
 * through Throw, which returns the bomb and its expected damage. The aim is settled before the
 * flight, so some tests only read TargetPos, while others step the host until the burst and
 * compare health with Lost. World positions are in units of 100 pixels.
 */
using System.Numerics;
using Tarvex.Engine;

namespace Tarvex.Game.Tests.Battle.Actors;

public sealed class BombTests : IDisposable
{
    private const int Fps = 30;

    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets its own field, and Dispose
    /// tears it down.
    /// </summary>
    private readonly CharField _f = new();

    public void Dispose() => _f.Dispose();

    private Char Standing(string id, bool isAlly, float x)
    {
        // The changes go onto a clone, so they stay with this unit.
        var row = CharField.Row(id).Clone();
        row.Speed = 0;
        // Plenty of health lets a unit survive the burst, so the loss equals the full damage.
        row.AI_HP = 1_000_000;
        // 10 px of reach: no one here fires a shot of their own
        row.AI_Range = 10;
        return _f.Make(row, isAlly, x);
    }

    private static int Lost(Char c) => c.MaxHP - c.HP;

    /// <summary>The hero's grenade thrown by <paramref name="thrower"/> in the order every thrower uses.</summary>
    private Bomb Throw(Char thrower, Char? target, out int damage)
    {
        var weapon = WEAPONITEMINFO.CreateWeaponData(eWeaponItemType.GRENADE, true)!;
        // The same number goes into Init and back to the test as the expected loss.
        damage = weapon.LinkArray![0];
        var bomb = _f.Registry.CreateBullet<Bomb>()!;
        bomb.Transform.SetParent(_f.Registry.Transform, false);
        bomb.Init(thrower.GranadePos, weapon, thrower.IsAlly, thrower, null, false, damage, 0f);
        // A target supplies the aim point and the unit kind to hit; without one the aim comes from
        // the throwing hand, the ground line and the facing.
        if (target != null) bomb.CalculatorTargetPos(target);
        else bomb.CalculatorTargetPos(thrower.GranadePos, ObjectManager.GroundYPos, Bullet.FacingVector(thrower.ShootDir));
        bomb.Move(thrower.ShootDir);
        return bomb;
    }

    [Fact]
    public void A_grenade_flies_a_high_arc_for_seven_tenths_of_a_second_and_bursts_on_the_ground_units_around_its_target()
    {
        var thrower = Standing("cat_01", isAlly: true, x: -4f);
        var target = Standing("goat_01", isAlly: false, x: 0f);
        var near = Standing("goat_01", isAlly: false, x: 1f);
        var far = Standing("goat_01", isAlly: false, x: 5f);
        var air = Standing("mi24", isAlly: false, x: 0.5f);
        _f.Host.Step();

        var start = thrower.GranadePos;
        var bomb = Throw(thrower, target, out int damage);
        var end = bomb.TargetPos;
        Assert.Equal(ObjectManager.GroundYPos, end.Y);
        Assert.Equal(eUnitType.GROUND, bomb.TargetUnitType);

        float peak = float.MinValue;
        int frames = 0;
        // The cap of 60 frames ends the loop even if the bomb never bursts.
        while (!bomb.Destroyed && frames < 2 * Fps)
        {
            // The position is read before the step, while the bomb still exists.
            var p = bomb.Transform.Position;
            float chord = start.Y + (end.Y - start.Y) * (p.X - start.X) / (end.X - start.X);
            // Hand and ground differ in height, so the lift is measured from the straight line
            // between them. After 10 of 21 frames it is 14 × 10/21 × 11/21, about 3.49, so the
            // sampled peak falls just short of 3.5.
            peak = MathF.Max(peak, p.Y - chord);
            _f.Host.Step();
            frames++;
        }

        // 0.7 s at 30 frames a second is 21 frames
        Assert.InRange(frames, 20, 22);
        // the control point 7 units over the middle raises the middle of the arc by half that
        Assert.InRange(peak, 3.4f, 3.5f);
        Assert.Equal(damage, Lost(target));
        Assert.Equal(damage, Lost(near));
        Assert.Equal(0, Lost(far));
        // The helicopter stands closer to the target than the unit that was hit, so its kind
        // spares it, not its distance.
        Assert.Equal(0, Lost(air));
        Assert.Equal(thrower.MaxHP, thrower.HP);
    }

    [Fact]
    public void A_grenade_at_a_helicopter_bursts_in_the_air_against_air_units_only()
    {
        var thrower = Standing("cat_01", isAlly: true, x: -4f);
        var heli = Standing("mi24", isAlly: false, x: 0f);
        var ground = Standing("goat_01", isAlly: false, x: 0.3f);
        _f.Host.Step();

        var bomb = Throw(thrower, heli, out int damage);
        Assert.Equal(eUnitType.AIR, bomb.TargetUnitType);
        Assert.Equal(heli.GetTargetPos().Y, bomb.TargetPos.Y);
        // A full second outlasts the flight of 0.7 s.
        _f.Host.Step(Fps);

        Assert.Equal(damage, Lost(heli));
        Assert.Equal(0, Lost(ground));
    }

    [Fact]
    public void A_walking_target_is_led_by_50_pixels_towards_the_thrower()
    {
        var thrower = Standing("cat_01", isAlly: true, x: -4f);
        var target = Standing("goat_01", isAlly: false, x: 2f);
        _f.Host.Step();
        target.Move(eDirection.LEFT);
        // The lead applies to a moving target only, so this must hold before the throw. Its speed
        // is 0, so the state counts, not the distance walked.
        Assert.True(target.IsMoving);

        var bomb = Throw(thrower, target, out _);

        // 50 pixels are 0.5 units: a target point at X 2 would be aimed at as 1.5.
        Assert.Equal(target.GetTargetPos().X - 0.5f, bomb.TargetPos.X, 4);
    }

    [Fact]
    public void Without_a_target_a_grenade_lands_on_the_ground_line_at_its_full_range_ahead()
    {
        var thrower = Standing("cat_01", isAlly: true, x: -4f);
        _f.Host.Step();

        // The null target takes the other branch of Throw, where the range is added in the
        // direction the thrower faces.
        var bomb = Throw(thrower, null, out _);

        // 900 px of range
        Assert.Equal(thrower.GranadePos.X + 9f, bomb.TargetPos.X, 4);
        Assert.Equal(ObjectManager.GroundYPos, bomb.TargetPos.Y);
    }
}
