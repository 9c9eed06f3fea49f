/*
 * Checks how the hero takes damage and how the fury gauge fills, runs and empties. The constructor
 * installs the callout that links the gauge to the hero, so writing USER.FuryGage is enough to
 * start fury mode. Hits go in through OnDamaged with a sure-hit weapon, whose third argument marks
 * an air strike. The timed tests step the host 30 frames a second around the expected end.
 */
using Tarvex.Engine;

namespace Tarvex.Game.Tests.Battle.Actors;

public sealed class MainCharDamageTests : IDisposable
{
    private readonly CharField _f = new();
    private readonly MainChar _hero;

    public MainCharDamageTests()
    {
        // The callout has to be in place before a test fills the gauge, or fury mode would not
        // start on that write.
        Callouts.Install(new BattleCallouts { CheckFuryMode = MainChar.CheckHeroFuryMode });
        EffectManager.Create();
        _hero = ObjectManager.MAIN!;
        _f.Host.Step();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The factor ends up a hair below 0.2 in single precision, so 50 gives 9 and 100 gives 19
    /// instead of 10 and 20. For 11 the product is about 2.2 and gives 2; for 1 it would round down
    /// to 0, but at least one point is taken.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    [InlineData(50, 9)]
    [InlineData(100, 19)]
    public void In_fury_mode_the_hero_takes_a_fifth_of_the_damage_rounded_down_in_single_precision(int damage, int taken)
    {
        Assert.Equal(damage, _hero.CalcOnDamaged(damage));
        USER.FuryGage = GlobalType.FuryMaxGage;
        Assert.Equal(taken, _hero.CalcOnDamaged(damage));
    }

    /// <summary>
    /// The strike is first cut to leave ten points: from 250 that is 240. A shield of 25 takes its
    /// part of it, 215 remain, and 250 - 215 = 35. A hero who is already at ten is not spared and
    /// drops to 0.
    /// </summary>
    [Theory]
    [InlineData(250, 0, 10)]
    [InlineData(250, 25, 35)]
    [InlineData(10, 0, 0)]
    public void An_air_strike_leaves_the_hero_ten_hit_points_after_the_shield_takes_its_share(int hp, int shield, int left)
    {
        // The maximum is raised first, so that it leaves room for the hit points set next.
        _hero.MaxHP = 1000;
        _hero.HP = hp;
        _hero.Shield = shield;

        _hero.OnDamaged(CharField.SureHit(500), 500, true, null);

        Assert.Equal(left, _hero.HP);
    }

    [Fact]
    public void After_the_end_of_the_battle_no_damage_or_healing_reaches_the_hero()
    {
        int hp = _hero.HP;
        PlayData.IsGameEnd = true;

        _hero.OnDamaged(CharField.SureHit(50), 50, false, null);
        // Even a direct write must have no effect, so the rule sits in the HP setter and not only
        // in OnDamaged.
        _hero.HP += 1;

        Assert.Equal(hp, _hero.HP);
    }

    [Fact]
    public void A_hit_the_shield_absorbs_still_fills_the_gauge_by_one()
    {
        USER.FuryGage = 0;
        _hero.Shield = 50;
        int hp = _hero.HP;

        _hero.OnDamaged(CharField.SureHit(10), 10, false, null);

        Assert.Equal(hp, _hero.HP);
        Assert.Equal(40, _hero.Shield);
        // The gauge counts the hit and not the lost hit points, which are none here.
        Assert.Equal(1, USER.FuryGage);
    }

    [Fact]
    public void A_jumping_hero_is_missed_by_blasts_and_air_strikes()
    {
        int hp = _hero.HP;
        _hero.IsJump = true;

        _hero.OnDamaged(CharField.SureHit(50), 50, false, null);
        _hero.OnDamaged(CharField.SureHit(50), 50, true, null);

        Assert.Equal(hp, _hero.HP);
    }

    [Theory]
    [InlineData(false, GlobalType.FuryTime)]
    [InlineData(true, GlobalType.FuryTime + 10f)]
    public void Fury_mode_lasts_its_time_and_then_empties_the_gauge(bool vip, float seconds)
    {
        // An active VIP of level 1 adds 10 seconds to the duration.
        USER.Record.VIPLevel = vip ? 1 : 0;
        USER.Record.VIPEnable = vip;

        USER.FuryGage = GlobalType.FuryMaxGage;
        Assert.True(_hero.IsFuryRunning);
        Assert.NotNull(_hero.FuryGlow);

        // the loop runs while the elapsed time is at most the duration: 30 frames a second
        _f.Host.Step((int)(seconds * 30) - 2);
        Assert.True(_hero.IsFuryMode);
        // The two steps straddle the end, two frames before it and two after, which leaves room
        // for the rounding of the summed frame times.
        _f.Host.Step(4);
        Assert.False(_hero.IsFuryMode);
        Assert.Equal(0, USER.FuryGage);
        Assert.False(_hero.IsFuryRunning);
        Assert.Null(_hero.FuryGlow);
    }

    [Fact]
    public void Emptying_the_gauge_from_outside_ends_fury_mode_with_its_glow()
    {
        USER.FuryGage = GlobalType.FuryMaxGage;
        _f.Host.Step(30);

        USER.FuryGage = 0;
        // The running loop notices the empty gauge only on a later frame, so the glow is gone
        // after a step and not at the write itself.
        _f.Host.Step(2);

        Assert.False(_hero.IsFuryRunning);
        Assert.Null(_hero.FuryGlow);
    }

    [Fact]
    public void A_full_gauge_set_twice_starts_fury_mode_once_and_fury_hits_do_not_fill_it()
    {
        USER.FuryGage = GlobalType.FuryMaxGage;
        _f.Host.Step(30);
        USER.FuryGage = GlobalType.FuryMaxGage;

        _hero.OnDamaged(CharField.SureHit(10), 10, false, null);
        // The value is passed by reference and replaced outright; 50 is just a starting value that
        // differs from the fury rate.
        int hitRate = 50;
        _hero.CalcFuryHitRate(ref hitRate);

        Assert.Equal(GlobalType.FuryHitRate, hitRate);
        // one second in, not restarted by the second write
        Assert.InRange(_hero.FuryTime, 0.9f, 1.1f);
    }

    [Fact]
    public void The_heros_death_outside_the_tutorial_keeps_its_body_in_the_registry_and_loses_the_battle()
    {
        // A GameMain object is put into the scene before the fatal hit, since the hero's death is
        // meant to end the whole battle.
        var main = new GameObject(nameof(GameMain)).AddComponent<GameMain>();
        _ = main;

        _hero.OnDamaged(CharField.SureHit(100000), 100000, false, null);

        Assert.True(PlayData.IsGameEnd);
        Assert.True(_hero.Destroyed);
        Assert.Contains(_hero, _f.Registry.CharList);
    }

    [Fact]
    public void A_dead_ally_fills_the_gauge_by_its_fury_value_but_not_in_fury_mode()
    {
        var ally = _f.Make(GlobalType.DefaultUnits[0], true, 0f);
        int value = ally.CharData!.FuryValue;
        // A unit worth nothing would make the next check pass without showing anything, so the
        // value must be above zero.
        Assert.True(value > 0);
        USER.FuryGage = 0;

        _hero.AddFuryGage(ally);
        Assert.Equal(value, USER.FuryGage);

        USER.FuryGage = GlobalType.FuryMaxGage;
        _hero.AddFuryGage(ally);
        Assert.Equal(GlobalType.FuryMaxGage, USER.FuryGage);
    }
}
