/*
 * Follows a fighter's single pass over the field: its bombs, its missiles, the duel with a hostile
 * fighter, the crash and its insurance, and the slow motion of an allied pass. The Fighter helper
 * places and fills the unit, which is passing from then on, and the tests step the host while the
 * pass runs by itself. An allied pass lowers Time.TimeScale, so waits in game time take more
 * frames than at normal speed. Frame limits are therefore divided by SlowScale, and durations are
 * measured with Time.TimeAsDouble.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Game.Tests.Battle.World;

namespace Tarvex.Game.Tests.Battle.Actors;

public sealed class UnitsFighterTests : IDisposable
{
    private const int Fps = 30;
    private const string Ally = "f15e";
    private const string Enemy = "su27";

    private readonly ActionField _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The registry that makes the fighters and lists them; tests take absence from its CharList as
    /// the sign that a fighter has gone.
    /// </summary>
    private ObjectManager Om => _f.Registry;

    /// <summary>A fighter at <paramref name="x"/>, 3 units up; its bombs always hit.</summary>
    private FighterChar Fighter(string id, bool isAlly, float x)
    {
        // The position is set before SetByData, so the pass begins from the given x. The hit rate
        // is changed afterwards, once the row's weapon data is there, and before any bomb can
        // strike.
        var c = Om.CreateChar(eCharType.FIGHTER);
        c.MyTransform.Position = new Vector3(x, ObjectManager.GroundYPos + 3f, 0f);
        c.SetByData(CharField.Row(id), eCharGradeType.Normal, isAlly, false, false, false, null);
        var fighter = Assert.IsType<FighterChar>(c);
        fighter.DefaultWeaponData!.HitRate = 100;
        return fighter;
    }

    private static int Lost(Char c) => c.MaxHP - c.HP;

    /// <summary>
    /// An update time of 0 picks out effects made in the current frame. Called once a frame and
    /// summed, it counts an effect once, however long it stays on screen.
    /// </summary>
    private int NewEffects(eAnimEffectType type)
        => _f.Fx.EffectList!.OfType<AnimEffect>().Count(e => e.EffectType == type && e.UpdateTime == 0f && !e.IsDestoryed());

    [Fact]
    public void The_four_bombs_deal_their_area_damage_once_0_8_s_into_the_pass_around_the_view_centre_of_that_moment()
    {
        // the bombs fall 3 units ahead of the fighter; the view has moved on by the time they strike
        var underBombs = _f.Field.Standing("goat_01", false, -3f);
        var inView = _f.Field.Standing("goat_01", false, 20f);
        var fighter = Fighter(Ally, true, -6f);
        Assert.True(fighter.IsPassing);
        double start = Time.TimeAsDouble;

        _f.Host.Step(3);
        // The view leaves for x = 20 after three frames, well before the strike. A centre fixed at
        // the start of the pass would miss the unit standing there.
        _f.Camera.Transform.Position = new Vector3(20f, 0f, -10f);
        Assert.True(_f.Host.StepUntil(() => Lost(inView) > 0, maxFrames: 4 * Fps));

        // four waits of 0.2 s of game time, each resumed at most a frame late
        double waits = FighterChar.BombCount * FighterChar.BombInterval;
        // Four waits of 0.2 s give 0.8 s, and a late frame at each adds up to 4 / 30 s, so the
        // upper end is about 0.933 s. The small amount below allows for rounding.
        Assert.InRange(Time.TimeAsDouble - start, waits - 1e-4, waits + FighterChar.BombCount / (double)Fps);
        Assert.Equal(fighter.DefaultWeaponData!.DMG, Lost(inView));
        _f.Host.Step(2 * Fps);
        // Two more seconds leave the loss the same, so the four bombs share one strike and do not
        // deal the damage four times.
        Assert.Equal(fighter.DefaultWeaponData!.DMG, Lost(inView));
        Assert.Equal(0, Lost(underBombs));
    }

    [Fact]
    public void An_allied_pass_slows_the_game_to_about_0_3_and_brings_it_back_to_exactly_1_after_0_8_s_of_game_time()
    {
        Fighter(Ally, true, -6f);
        double start = Time.TimeAsDouble;
        _f.Host.Step();
        // One frame into the ramp the scale has barely left its lowest value, so up to 0.1 above
        // it is accepted.
        Assert.InRange(Time.TimeScale, FighterChar.SlowScale, FighterChar.SlowScale + 0.1f);

        var scales = new List<float>();
        // at 0.3 and up, 0.8 s of game time is at most 0.8 / 0.3 s of frames
        Assert.True(_f.Host.StepUntil(() =>
        {
            scales.Add(Time.TimeScale);
            return Time.TimeScale == 1f;
        }, maxFrames: (int)(FighterChar.SlowTime / FighterChar.SlowScale * Fps) + 2));

        // Measured in game time the ramp lasts 0.8 s, with two frames of slack; in real time it
        // lasts longer, because game time runs slowly.
        Assert.InRange(Time.TimeAsDouble - start, FighterChar.SlowTime, FighterChar.SlowTime + 2.0 / Fps);
        // it only speeds up
        for (int i = 1; i < scales.Count; i++) Assert.True(scales[i] >= scales[i - 1]);
        // A further second shows that nothing lowers the scale again once it is back at 1.
        _f.Host.Step(Fps);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void An_enemy_pass_leaves_the_time_scale_alone()
    {
        var fighter = Fighter(Enemy, false, 6f);
        Assert.True(fighter.IsPassing);
        for (int i = 0; i < 2 * Fps; i++)
        {
            _f.Host.Step();
            Assert.Equal(1f, Time.TimeScale);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_slow_motion_of_a_pass_never_lifts_a_pause_nor_the_ends_slow_motion(bool pause)
    {
        Fighter(Ally, true, -6f);
        _f.Host.Step(3);
        if (pause) BattleTimeScale.SetPaused(true);
        else BattleTimeScale.SetEnded();
        // The scale that must win over the ramp: 0 while paused, or the end's own slow motion.
        float held = pause ? 0f : BattleTimeScale.EndScale;

        // longer than the whole ramp at its slowest
        for (int i = 0; i < (int)(FighterChar.SlowTime / FighterChar.SlowScale * Fps) + 10; i++)
        {
            _f.Host.Step();
            Assert.Equal(held, Time.TimeScale);
        }
        // The end of the battle has no resume, so only the pause goes on to the second half.
        if (!pause) return;
        // paused, the ramp stood still; resumed, it runs out and gives normal speed back
        BattleTimeScale.SetPaused(false);
        // Resuming returns to the ramp where it stood, still below 1, and does not jump to normal
        // speed.
        Assert.True(Time.TimeScale < 1f);
        Assert.True(_f.Host.StepUntil(() => Time.TimeScale == 1f, maxFrames: (int)(FighterChar.SlowTime / FighterChar.SlowScale * Fps) + 2));
    }

    [Fact]
    public void Two_hostile_fighters_in_view_each_fire_three_bursts_and_crash_and_the_ally_rolls_its_insurance()
    {
        long bay = USER.Record.Bay;
        var ally = Fighter(Ally, true, -6f);
        var enemy = Fighter(Enemy, false, 6f);
        int flashes = 0, hits = 0;

        // three bursts 0.05 s apart, then the 1.5 s fall; the slow motion stretches it at most by 1 / 0.3
        bool gone = _f.Host.StepUntil(() =>
        {
            flashes += NewEffects(eAnimEffectType.AR_1);
            hits += NewEffects(eAnimEffectType.Hit_Effect1);
            // With three bursts of 0.05 s and a fall of 1.5 s, the limit is 1.65 / 0.3 × 30, about
            // 165 frames.
            return !Om.CharList.Contains(ally) && !Om.CharList.Contains(enemy);
        }, maxFrames: (int)((FighterChar.BurstCount * FighterChar.BurstInterval + FighterChar.CrashTime) / FighterChar.SlowScale * Fps));

        Assert.True(gone);
        Assert.True(ally.IsCrashing);
        Assert.True(enemy.IsCrashing);
        // Three bursts from both fighters make 6 muzzle flashes and as many hits.
        Assert.Equal(2 * FighterChar.BurstCount, flashes);
        Assert.Equal(2 * FighterChar.BurstCount, hits);
        long price = CharField.Row(Ally).InsurancePrice;
        // The allowance depends on a roll, so both sums are valid: the ally's price alone or with
        // the allowance. The enemy's crash adds nothing.
        Assert.Contains(USER.Record.Bay - bay, new[] { price, price + GlobalType.LifeAllowance_Fighter_Add });
        Assert.Equal(USER.Record.Bay - bay, (long)PlayData.INSTANCE!.TotalInsuaranceBay);
    }

    [Theory]
    // the tutorial pays nothing, nor does an enemy's crash
    [InlineData(true, false, true, 0)]
    [InlineData(false, false, false, 0)]
    [InlineData(false, false, true, 1)]
    // the insurance event doubles the price before the pilot's allowance is added
    [InlineData(false, true, true, 2)]
    public void A_crash_pays_the_price_times_the_event_and_maybe_the_pilots_allowance(bool tutorial, bool insuranceEvent, bool isAlly, int times)
    {
        // Placed far out at x = 30 and not stepped, so the direct call below is the only thing
        // that can pay.
        var fighter = Fighter(isAlly ? Ally : Enemy, isAlly, 30f);
        TutorialFlags.Enable = tutorial;
        PlayData.INSTANCE!.IsInsuaranceEvent = insuranceEvent;
        long bay = USER.Record.Bay;

        fighter.PayInsurance();

        // Priced from the ally's row in all cases; a factor of 0 covers the enemy and the
        // tutorial. With the event the sum is twice the price, plus the allowance at most once.
        long price = CharField.Row(Ally).InsurancePrice * times;
        long paid = USER.Record.Bay - bay;
        if (times == 0) Assert.Equal(0, paid);
        else Assert.Contains(paid, new[] { price, price + GlobalType.LifeAllowance_Fighter_Add });
    }

    [Fact]
    public void A_fighter_that_meets_no_hostile_fighter_flies_off_the_field_without_insurance()
    {
        long bay = USER.Record.Bay;
        var fighter = Fighter(Ally, true, -6f);

        Assert.True(_f.Host.StepUntil(() => !Om.CharList.Contains(fighter), maxFrames: 20 * Fps));

        Assert.False(fighter.IsCrashing);
        // Its rearmost edge must be past the right spawn point, so it leaves the list only when
        // wholly off the field.
        Assert.True(fighter.MinX > Om.RightSpawnTrans!.Position.X);
        Assert.Equal(bay, USER.Record.Bay);
        Assert.Equal(0m, PlayData.INSTANCE!.TotalInsuaranceBay);
    }

    [Fact]
    public void Nothing_reaches_a_fighter_neither_bullets_nor_area_damage()
    {
        var fighter = Fighter(Enemy, false, 30f);
        int hp = fighter.HP;
        // A sure hit of 1,000,000 rules out both an unlucky roll and damage too small to notice.
        fighter.OnDamaged(CharField.SureHit(1_000_000), 1_000_000, false, null);
        Assert.Equal(hp, fighter.HP);
        Assert.Null(fighter.CheckAttackRange());
        Assert.False(fighter.IsInRangeTarget(0f));
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void The_pass_fires_one_missile_at_each_hostile_helicopter_in_reach_and_none_at_one_that_fell_meanwhile(bool secondFalls, int missiles)
    {
        var first = _f.Field.Standing("mi24", false, 2f, 2f);
        var second = _f.Field.Standing("mi24", false, 4f, 2f);
        Fighter(Ally, true, -6f);
        // One frame lets the pass begin with both helicopters alive; the second then falls before
        // its missile has left.
        _f.Host.Step();
        if (secondFalls) ActionField.Kill(second, null);

        // the missiles leave 0.1 s apart and fly far longer than that; slowed at most to 0.3
        _f.Host.Step((int)(2 * FighterChar.MissileInterval / FighterChar.SlowScale * Fps) + 2);

        // Missiles hang below the registry's object, so they are found among its children. The
        // wait is 2 × 0.1 / 0.3 × 30 + 2, about 22 frames.
        var flying = Om.GetComponentsInChildren<Missile>().Where(m => !m.Destroyed).ToList();
        Assert.Equal(missiles, flying.Count);
        Assert.All(flying, m => Assert.True(m.TargetOnly));
        Assert.Contains(flying, m => m.TargetChar == first);
    }

    [Fact]
    public void A_fighter_without_a_missile_weapon_still_bombs()
    {
        var row = CharField.Row(Ally).Clone();
        row.SubWeapon = eWeaponItemType.NONE;
        // A helicopter in reach gives the pass something to fire at, so the absence of missiles
        // comes from the missing weapon.
        _f.Field.Standing("mi24", false, 2f, 2f);
        var target = _f.Field.Standing("goat_01", false, 0f);
        var c = Om.CreateChar(eCharType.FIGHTER);
        c.MyTransform.Position = new Vector3(-6f, 3f, 0f);
        // Built by hand because the Fighter helper takes an id and would look up the unchanged
        // row.
        c.SetByData(row, eCharGradeType.Normal, true, false, false, false, null);
        c.DefaultWeaponData!.HitRate = 100;

        Assert.True(_f.Host.StepUntil(() => Lost(target) > 0, maxFrames: 4 * Fps));
        // Checked as soon as the bombs have struck, by which time a missile would have been
        // launched.
        Assert.DoesNotContain(Om.GetComponentsInChildren<Missile>(), m => !m.Destroyed);
    }
}
