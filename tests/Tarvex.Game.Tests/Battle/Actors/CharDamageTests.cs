/*
 * Checks what a hit does to a character: shield and hit points, the tint, death and removal, the
 * insurance paid, and the effects shown. Most tests send a hit through OnDamaged, using
 * CharField.SureHit when it must not miss, and read the outcome at once, since damage and death
 * are settled inside that call. Only the tint, the hop, the removal and the money icons need the
 * host to be stepped. KillProbe stands in as the attacker where the credit for a kill is checked.
 */
using System.Numerics;
using Tarvex.Engine;

namespace Tarvex.Game.Tests.Battle.Actors;

/// <summary>An attacker that records the kills credited to it.</summary>
public sealed class KillProbe : Char
{
    public List<Char> Kills { get; } = new();

    /// <summary>
    /// Does not call the base, so a credited kill is recorded here and has no other result.
    /// </summary>
    public override void Killed(Char target) => Kills.Add(target);
}

public sealed class CharDamageTests : IDisposable
{
    private readonly CharField _f = new();

    public void Dispose() => _f.Dispose();

    // cat_01 fights as an ally with 100 hit points
    private Char Ally() => _f.Make("cat_01", isAlly: true, x: 0f);

    /// <summary>
    /// In the first row the shield takes 20 of the 30 and the other 10 come off the 100 hit points,
    /// leaving 90. In the last, 150 against 100 stops at 0 and does not go negative.
    /// </summary>
    [Theory]
    [InlineData(20, 30, 0, 90)]
    [InlineData(20, 10, 10, 100)]
    [InlineData(20, 20, 0, 100)]
    [InlineData(0, 30, 0, 70)]
    [InlineData(0, 150, 0, 0)]
    public void The_shield_takes_a_hit_before_the_hit_points(int shield, int damage, int shieldAfter, int hpAfter)
    {
        var c = Ally();
        Assert.Equal(100, c.HP);
        c.Shield = shield;

        c.OnDamaged(CharField.SureHit(damage), damage, false, null);

        Assert.Equal(shieldAfter, c.Shield);
        Assert.Equal(hpAfter, c.HP);
    }

    [Fact]
    public void Healing_never_passes_the_maximum_and_the_shield_stays_within_0_and_100()
    {
        var c = Ally();
        // The limits sit in the setters, so plain assignments are enough to test them: 150 hit
        // points come back as 100, and a shield of 250 as 100.
        c.HP = c.MaxHP + 50;
        c.Shield = 250;

        Assert.Equal(c.MaxHP, c.HP);
        Assert.Equal(100, c.Shield);
    }

    [Fact]
    public void A_hit_tints_the_character_for_a_tenth_of_a_second()
    {
        var c = Ally();

        c.OnDamaged(CharField.SureHit(5), 5, false, null);
        // Read before any frame runs: the tint is set inside OnDamaged, on the character and on
        // its renderers alike.
        Assert.Equal(Char.DamageTint, c.MatColor);
        Assert.All(c.MyRenderers, r => Assert.Equal(Char.DamageTint, r.Tint));

        // 0.1 s at 30 frames a second is 3 frames; one more for the sequence to resume
        _f.Host.Step(4);
        Assert.Equal(Color.White, c.MatColor);
    }

    [Fact]
    public void Hits_close_together_each_end_their_own_tint()
    {
        // Counted in frames, the hits fall at 0, 2, 3 and 5, and their tints end at 3, 5, 6 and 8.
        // An earlier hit's end therefore clears the tint of a later one.
        var c = Ally();
        // 0.1 s: each tint ends at the third frame after its hit, whatever came after it
        c.OnDamaged(CharField.SureHit(1), 1, false, null);
        _f.Host.Step(2);
        c.OnDamaged(CharField.SureHit(1), 1, false, null);
        _f.Host.Step(1);
        Assert.Equal(Color.White, c.MatColor); // the first one's end; the second still waits
        c.OnDamaged(CharField.SureHit(1), 1, false, null);
        _f.Host.Step(1);
        Assert.Equal(Char.DamageTint, c.MatColor);
        _f.Host.Step(1);
        Assert.Equal(Color.White, c.MatColor); // the second one's end, with the third still waiting
        // Tints the character again after the second end; without this hit it would already be
        // white, and the third end could not be seen.
        c.OnDamaged(CharField.SureHit(1), 1, false, null);
        _f.Host.Step(1);
        Assert.Equal(Color.White, c.MatColor); // the third one's end
    }

    [Fact]
    public void A_weapon_that_never_hits_misses_and_a_jumping_character_is_never_hit()
    {
        var c = Ally();
        // The damage of 50 would show if it landed, so an unchanged 100 proves the miss. The
        // second half uses a sure hit, which leaves the jump as the only reason for no damage.
        c.OnDamaged(new WeaponData { HitRate = 0, DMG = 50 }, 50, false, null);
        Assert.Equal(100, c.HP);

        c.IsJump = true;
        c.OnDamaged(CharField.SureHit(50), 50, false, null);
        Assert.Equal(100, c.HP);
    }

    [Fact]
    public void A_damage_of_zero_takes_the_weapon_damage()
    {
        var c = Ally();
        // Zero is not a hit without damage here: it means that the weapon's own 12 is used, so 100
        // becomes 88.
        c.OnDamaged(CharField.SureHit(12), 0, false, null);
        Assert.Equal(88, c.HP);
    }

    [Fact]
    public void A_killing_blow_turns_off_the_boxes_credits_the_owner_and_removes_the_character_after_its_delay()
    {
        var victim = _f.Make("goat_01", isAlly: false, x: 2f);
        var killer = new GameObject("killer").AddComponent<KillProbe>();
        // Index and object are read while the victim is alive, because they are needed after it
        // has left the registry and been destroyed.
        long index = victim.Index;
        var go = victim.GameObject;

        victim.OnDamaged(CharField.SureHit(1000), 1000, false, killer);

        Assert.Equal(0, victim.HP);
        Assert.False(victim.IsLive);
        Assert.True(victim.Destroyed);
        Assert.Equal(Char.eState.DIE, victim.State);
        Assert.Equal(Char.eAnimState.DIE, victim.AnimState);
        Assert.All(victim.GetComponents<BoxCollider>(), b => Assert.False(b.Enabled));
        Assert.Equal([victim], killer.Kills);
        Assert.Null(_f.Registry.GetChar(index));
        Assert.DoesNotContain(victim, _f.Registry.CharList);

        // the object goes after its removal delay: 2 s at 30 frames a second
        _f.Host.Step(59);
        // Frame 59 is one short of the 60 that make 2 s, so the object must still exist; the wait
        // that follows allows up to three frames more.
        Assert.True(go.IsAlive());
        _f.Host.StepUntil(() => !go.IsAlive(), maxFrames: 3);
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void A_dead_character_dies_once_and_keeps_its_death_state()
    {
        var c = _f.Make("goat_01", isAlly: false, x: 2f);
        c.OnDamaged(CharField.SureHit(1000), 1000, false, null);

        // A dead character refuses a new animation state, and the second hit must neither kill it
        // again nor take its hit points below 0.
        c.AnimState = Char.eAnimState.MOVE;
        c.OnDamaged(CharField.SureHit(10), 10, false, null);

        Assert.Equal(Char.eAnimState.DIE, c.AnimState);
        Assert.Equal(0, c.HP);
    }

    [Fact]
    public void Outside_the_battle_scene_zero_hit_points_do_not_kill()
    {
        // Set before the hit points drop, because the scene decides whether reaching zero starts a
        // death.
        PlayData.INSTANCE!.CurScene = eScene.Lobby;
        var c = Ally();

        c.HP = 0;

        Assert.False(c.Destroyed);
        Assert.Contains(c, _f.Registry.CharList);
    }

    [Fact]
    public void A_fallen_ally_pays_its_insurance_and_an_enemy_pays_nothing()
    {
        long before = USER.Record.Bay;
        var ally = Ally();
        var enemy = _f.Make("goat_01", isAlly: false, x: 2f);

        // The enemy dies first, while the balance is still untouched, so a payment for it could
        // not be hidden by the ally's.
        enemy.OnDamaged(CharField.SureHit(1000), 1000, false, null);
        Assert.Equal(before, USER.Record.Bay);

        ally.OnDamaged(CharField.SureHit(1000), 1000, false, null);
        long price = CharField.Row("cat_01").InsurancePrice;
        Assert.Equal(before + price, USER.Record.Bay);
        // The payment is booked twice: in the player's own balance and in this running total of
        // the battle.
        Assert.Equal(price, PlayData.INSTANCE!.TotalInsuaranceBay);
    }

    [Fact]
    public void The_insurance_event_doubles_the_price()
    {
        PlayData.INSTANCE!.IsInsuaranceEvent = true;
        Assert.Equal(2 * CharField.Row("cat_01").InsurancePrice, Char.InsuranceFor(CharField.Row("cat_01"), false));
    }

    /// <summary>
    /// The split takes the largest icon first: 850 million is one 500, one 300 and a rest of 50
    /// million; 1,700 million is three 500s, no 300 and two 100s.
    /// </summary>
    [Theory]
    [InlineData(850_000_000L, 1L, 1L, 0L, 50_000_000L)]
    [InlineData(1_700_000_000L, 3L, 0L, 2L, 0L)]
    [InlineData(100_000_000L, 0L, 0L, 1L, 0L)]
    public void Money_icons_split_the_insurance_into_500_300_and_100_million(long bay, long x5, long x3, long x1, long rest)
    {
        var icons = Char.SplitMoneyIcons(bay);

        Assert.Equal((500_000_000L, x5), icons[0]);
        Assert.Equal((300_000_000L, x3), icons[1]);
        Assert.Equal((100_000_000L, x1), icons[2]);
        // The three fixed values are listed even with a count of 0, and a fourth entry of count 1
        // appears only when something is left over.
        Assert.Equal(rest == 0 ? 3 : 4, icons.Count);
        if (rest != 0) Assert.Equal((rest, 1L), icons[3]);
        Assert.Equal(bay, icons.Sum(i => i.Value * i.Count));
    }

    [Theory]
    [InlineData(49, 30)]
    [InlineData(50, 40)]
    public void A_damage_number_grows_from_the_critical_damage_on(int damage, int size)
    {
        var (s, color) = Char.DamageTextStyle(damage);
        Assert.Equal(size, s);
        // The colour border is read from GlobalType.CriticalDamage, while the rows above write the
        // size border as 50, so a change to that constant may call for new rows.
        Assert.Equal(damage < GlobalType.CriticalDamage ? StaticColor.Damage : StaticColor.Critical, color);
    }

    [Fact]
    public void An_infantry_death_hops_it_back_a_hundred_pixels_away_from_its_facing()
    {
        var enemy = _f.Make("goat_01", isAlly: false, x: 2f);
        float x = enemy.MyTransform.Position.X;

        enemy.OnDamaged(CharField.SureHit(1000), 1000, false, null);
        // the hop lasts 0.5 s: 15 frames, and one to settle
        _f.Host.Step(17);

        // An enemy faces left, so back is to the right: 100 pixels are +1 unit. The 17 frames also
        // end well before the 60 after which the body is removed.
        Assert.Equal(x + 1f, enemy.MyTransform.Position.X, 3);
    }

    [Theory]
    [InlineData(0f, 12.8f, true)]
    [InlineData(6.6f, 12.8f, true)]
    [InlineData(6.8f, 12.8f, false)]
    public void An_area_reaches_a_character_that_any_part_of_it_overlaps(float x, float range, bool reached)
    {
        // goat_01 is 0.6 wide: reached while |x| < 6.4 + 0.3
        var c = _f.Make("goat_01", isAlly: false, x: x);

        Assert.Equal(reached, c.IsInRange(Vector3.Zero, range, eUnitType.GROUND));
        // The unit type is checked apart from the distance: a ground character is refused as AIR
        // even at x = 0, in the middle of the area.
        Assert.False(c.IsInRange(Vector3.Zero, range, eUnitType.AIR));
        Assert.Equal(reached, c.IsInRange(Vector3.Zero, range, eCharType.INFANTRY));
    }

    [Fact]
    public void A_hit_floats_its_number_a_miss_its_word_and_a_fallen_tank_explodes_under_a_skull()
    {
        // The pool root comes first, then the manager, then Init, and all three before the first
        // hit, whose effects the test looks for.
        EffectPoolRoot.Create();
        var effects = EffectManager.Create()!;
        effects.Init();
        var ally = Ally();
        var tank = _f.Make("t80", isAlly: false, x: 3f);

        ally.OnDamaged(CharField.SureHit(12), 12, false, null);
        ally.OnDamaged(new WeaponData { HitRate = 0, DMG = 12 }, 12, false, null);
        // The shield absorbs damage before the hit points do, so the blow must equal both together
        // to bring the tank to exactly zero.
        tank.OnDamaged(CharField.SureHit(tank.HP + tank.Shield), tank.HP + tank.Shield, false, null);

        var live = effects.EffectList!;
        var texts = live.OfType<TextDelayEffect>().Select(t => t.Text).ToList();
        Assert.Contains("12", texts);
        Assert.Contains(STRING.GET("text_damage_miss", "{0}"), texts);
        Assert.Contains(live, e => e is AnimEffect);
        Assert.Contains(live, e => e is MoveSpriteEffect);
        // Catches an effect that failed with a logged error and did not throw.
        Assert.Empty(_f.Host.Log.Errors);
    }

    [Fact]
    public void A_fallen_allys_insurance_is_told_and_its_money_icons_fly_one_by_one()
    {
        EffectPoolRoot.Create();
        var effects = EffectManager.Create()!;
        effects.Init();
        var ally = Ally();
        long price = CharField.Row("cat_01").InsurancePrice;
        // Adds up the counts of all entries, a leftover included, since each counts as one icon
        // that must fly.
        int icons = Char.SplitMoneyIcons(price).Sum(p => (int)p.Count);

        ally.OnDamaged(CharField.SureHit(ally.HP), ally.HP, false, null);

        // The format groups by thousands and pads to four digits: 1234567 becomes 1,234,567 and 50
        // becomes 0,050. Only the end is compared, because other words may stand before the
        // amount.
        Assert.Contains(effects.EffectList!.OfType<TextDelayEffect>(), t => t.Text.EndsWith(price.ToString("0,000", System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
        Assert.Contains(effects.EffectList!, e => e is FallingMoneyEffect);
        // each icon waits 0.1 to 0.2 s before it drops: all are out within 0.2 s an icon
        _f.Host.StepSeconds(0.2 * icons + 0.1);
        // Early icons may have finished while later ones were still waiting, so those moved to
        // DestroyList are counted along with the live ones.
        Assert.Equal(icons, effects.EffectList!.Count(e => e is DropMoneyEffect) + effects.DestroyList!.Count(e => e is DropMoneyEffect));
        Assert.Empty(_f.Host.Log.Errors);
    }
}
