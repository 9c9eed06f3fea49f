using System.Numerics;
using Tarvex.Engine;

namespace Tarvex.Game.Tests.Battle.Actors;

public sealed class UnitsMissileTests : IDisposable
{
    private const int Fps = 30;

    private readonly CharField _f = new();

    public void Dispose() => _f.Dispose();

    private static int Lost(Char c) => c.MaxHP - c.HP;

    /// <summary>A missile weapon that always hits one character, its damage falling off from 1 unit if it were a bullet.</summary>
    private static WeaponData Warhead(int damage, int maxRange = 600)
        => new() { DMG = damage, HitRate = 100, MinRange = 100, MaxRange = maxRange, BulletType = eBulletType.missile_01, BulletScale = 1f };

    private Missile Launch(Char owner, Char? target, WeaponData weapon, bool checkTrigger = true, float length = 0f)
    {
        var start = new Vector3(owner.MaxX + 0.5f, owner.Center.Y, 0f);
        var missile = Missile.Launch(owner, start, target, weapon, 0, length)!;
        missile.CheckTrigger = checkTrigger;
        return missile;
    }

    [Fact]
    public void A_dipping_missile_first_drops_back_and_down_then_ends_exactly_where_its_target_stood_at_launch()
    {
        var owner = _f.Standing("cat_01", true, -4f);
        var target = _f.Standing("goat_01", false, 3f);
        // contact off: the flight runs to its end point
        var missile = Launch(owner, target, Warhead(50), checkTrigger: false);
        var end = new Vector3(target.Center.X, target.Center.Y, missile.Transform.Position.Z);
        var from = missile.Transform.Position;
        missile.SetDipCurve(left: false);
        missile.Move(eDirection.RIGHT);

        Assert.Equal(from + new Vector3(-1f, -1f, 0f), missile.Control);
        // the target walks away: the end point stays where it was
        target.MyTransform.Position += new Vector3(2f, 0f, 0f);
        var path = new List<Vector3>();
        // 6 units of reach at 0.1 s a unit, the curve done in two thirds of it
        Assert.True(_f.Host.StepUntil(() =>
        {
            if (!missile.Destroyed) path.Add(missile.Transform.Position);
            return missile.Destroyed;
        }, maxFrames: (int)(missile.PlayTime * Fps) + 2));

        Assert.Contains(path, p => p.X < from.X && p.Y < from.Y);
        Assert.True(Vector3.Distance(end, path[^1]) < 1e-4f);
        Assert.Equal(0, Lost(target));
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void A_target_only_missile_passes_every_other_foe_and_strikes_its_target_at_full_damage(bool targetOnly, bool blockerHit, bool targetHit)
    {
        var owner = _f.Standing("cat_01", true, -4f);
        var blocker = _f.Standing("goat_01", false, 0f);
        var target = _f.Standing("goat_01", false, 3f);
        var missile = Launch(owner, target, Warhead(50));
        missile.TargetOnly = targetOnly;
        // no offset: a straight flight through the blocker
        missile.SetCurvePoint(0f, 0.5f, 0f, true);
        missile.Move(eDirection.RIGHT);

        Assert.True(_f.Host.StepUntil(() => missile.Destroyed, maxFrames: (int)(missile.PlayTime * Fps) + 2));

        Assert.Equal(blockerHit ? 50 : 0, Lost(blocker));
        // far past the weapon's 1-unit minimum range, with no fall-off
        Assert.Equal(targetHit ? 50 : 0, Lost(target));
    }

    [Theory]
    [InlineData(false, 600)]
    [InlineData(true, 0)]
    public void A_missile_without_a_target_or_a_reach_ends_at_once(bool hasTarget, int maxRange)
    {
        var owner = _f.Standing("cat_01", true, -4f);
        var target = hasTarget ? _f.Standing("goat_01", false, 3f) : null;
        var missile = Launch(owner, target, Warhead(50, maxRange));
        missile.SetDipCurve(left: false);
        missile.Move(eDirection.RIGHT);

        Assert.True(missile.Destroyed);
        Assert.True(float.IsFinite(missile.Transform.Position.X) && float.IsFinite(missile.Transform.Position.Y));
    }

    [Fact]
    public void A_missile_of_no_given_length_flies_its_weapons_full_reach_worth_of_time_even_at_a_close_target()
    {
        var owner = _f.Standing("cat_01", true, -4f);
        var close = _f.Standing("goat_01", false, -2f);
        var missile = Launch(owner, close, Warhead(50, maxRange: 1400), checkTrigger: false);
        missile.SetDipCurve(left: false);
        missile.Move(eDirection.RIGHT);

        // 14 units of reach at 0.1 s a unit
        Assert.Equal(14f, missile.MaxLength);
        Assert.Equal(1.4f, missile.PlayTime, 5);
    }

    [Fact]
    public void A_slow_missile_takes_ten_thirds_as_long_as_one_at_speed_1()
    {
        Assert.Equal(0.6f, Missile.FlightTime(6f, 1f), 5);
        Assert.Equal(2f, Missile.FlightTime(6f, 0.3f), 5);
        // no speed is the ordinary speed rather than a flight that never ends
        Assert.Equal(0.6f, Missile.FlightTime(6f, 0f), 5);
        Assert.Equal(0f, Missile.FlightTime(0f, 1f));
    }
}
