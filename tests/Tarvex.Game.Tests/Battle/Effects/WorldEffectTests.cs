/*
 * Checks the effects drawn in the world: damage numbers, moving sprites, coin bursts, aim rings
 * and pellets. Most tests open the shared headless scene and age the effects with UpdateMgr in
 * exact eighths of a second, so the expected positions and scales can be worked out by hand.
 * Several play an effect to its end and add another, to show that a reused object carries nothing
 * over from its last use. The pellet test instead lets a small behaviour call the manager each
 * frame, so that colliders and effects run together.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Rendering;

namespace Tarvex.Game.Tests.Battle.Effects;

public class WorldEffectTests
{
    private const float Dt = 0.125f;

    [Fact]
    public void A_damage_number_rises_half_a_unit_then_holds_and_fades_within_its_second()
    {
        var (host, fx) = EffectHost.Open();
        using var _ = host;
        var text = (TextDelayEffect)fx.AddTextDelayEffect(new Vector3(1f, 2f, 0f), "123", Color.White, 30, true, 1f, 0.2f)!;
        // rise: 1 − 0.2 − 0.3 = 0.5 s, four steps of an eighth
        for (int i = 0; i < 4; i++) fx.UpdateMgr(Dt);
        Assert.Equal(2.5f, text.Transform.Position.Y, 4);
        // At exactly 0.5 s the rise is complete but not yet passed, so the state changes only on
        // the next step.
        Assert.Equal(eEffectState.UP, text.State);
        fx.UpdateMgr(Dt);
        Assert.Equal(eEffectState.DELAY, text.State);
        fx.UpdateMgr(Dt); // 0.125 s of the 0.2 s hold
        Assert.Equal(1f, text.myTextMesh!.Tint.A);
        fx.UpdateMgr(Dt);
        // The second hold step makes 0.25 s, past the 0.2 s hold, and the fade has begun within
        // that same step.
        Assert.InRange(text.myTextMesh.Tint.A, 0.5f, 0.99f);
        Assert.InRange(text.Transform.Position.Y, 2.5f, 2.65f);
        fx.UpdateMgr(Dt);
        fx.UpdateMgr(Dt); // 1.125 s: past its play time
        Assert.True(text.IsDestoryed());
    }

    /// <summary>
    /// The amount can be part of the match: 700,000,000 is replaced, while the same wording with
    /// 123,000,000 stays as it was.
    /// </summary>
    [Theory]
    [InlineData("탄약 +30", "ammunition +30")]
    [InlineData("공격저지!", "Stop the attack!")]
    [InlineData("보험금 700,000,000", "benefits 700,000,000")]
    [InlineData("보험금 123,000,000", "보험금 123,000,000")]
    [InlineData("1234", "1234")]
    public void A_world_text_shows_its_english_replacement_or_itself(string shown, string expected)
        => Assert.Equal(expected, TextDelayEffect.Replace(shown));

    [Fact]
    public void A_pooled_text_made_hold_only_then_rising_rises_the_full_gap()
    {
        var (host, fx) = EffectHost.Open();
        using var _ = host;
        var first = (TextDelayEffect)fx.AddTextDelayEffect(Vector3.Zero, "x", Color.White, 25, 0.25f)!;
        // For 0.25 s of play, two steps run, the third ends the text and the fourth returns it to
        // the pool.
        for (int i = 0; i < 4; i++) fx.UpdateMgr(Dt);
        var second = (TextDelayEffect)fx.AddTextDelayEffect(Vector3.Zero, "y", Color.White, 25, false, 1f, 0.2f)!;
        Assert.Same(first, second);
        // The same object comes back, so a gap left over from the hold-only use would show here.
        Assert.Equal(0.5f, second.TargetPos.Y - second.StartPos.Y, 4);
        Assert.Equal(1f, second.myTextMesh!.Tint.A);
    }

    [Fact]
    public void A_sprite_on_an_arc_peaks_half_the_arc_height_above_its_line_and_ends_noses_over()
    {
        var (host, fx) = EffectHost.Open();
        using var _ = host;
        var bomb = fx.AddMoveSpriteEffect(eSpriteEffectType.missile_03, Vector3.Zero, new Vector3(-4f, 0f, 0f), 0f, true, 1f, 1f, 0, false, null)!;
        for (int i = 0; i < 4; i++) fx.UpdateMgr(Dt);
        // Four steps are half of the 1 s flight, where the sprite is midway along its line at x =
        // −2 and at the top of its arc.
        Assert.Equal(MoveSpriteEffect.ArcHeight / 2f, bomb.Transform.Position.Y, 4);
        Assert.Equal(-2f, bomb.Transform.Position.X, 4);
        for (int i = 0; i < 4; i++) fx.UpdateMgr(Dt);
        // The eighth step lands on exactly 1 s, which still counts as playing, so the final turn
        // can be read before the effect ends.
        Assert.Equal(90f, MathEx.ToEuler(bomb.Transform.LocalRotation).Z, 2);
    }

    [Fact]
    public void While_paused_a_spinning_case_stands_still_but_falling_coins_keep_tumbling()
    {
        var (host, fx) = EffectHost.Open();
        using var _ = host;
        var shell = fx.AddCurveSpriteEffect(eSpriteEffectType.Cartrige, Vector3.Zero, Vector3.UnitX, 1f, 1f, 0, false, null)!;
        var coins = (FallingMoneyEffect)fx.AddFallingMoneyEffect(Vector3.Zero, 3, 5)!;
        Assert.Equal(3, coins.DataList.Count);
        fx.UpdateMgr(Dt);
        var shellTurn = shell.Transform.LocalRotation;
        var coinTurn = coins.DataList[0].Sprite!.Transform.LocalRotation;
        Time.TimeScale = 0f;
        // A pause reaches effects as a zero step. The case turns by that step and so stands still,
        // while the coins must take their turn from something other than the step or scaled time.
        fx.UpdateMgr(0f);
        Assert.Equal(shellTurn, shell.Transform.LocalRotation);
        Assert.NotEqual(coinTurn, coins.DataList[0].Sprite!.Transform.LocalRotation);
    }

    [Fact]
    public void A_reused_burst_shows_only_its_own_coins_from_the_start_with_its_own_order()
    {
        var (host, fx) = EffectHost.Open();
        using var _ = host;
        var burst = (FallingMoneyEffect)fx.AddFallingMoneyEffect(Vector3.Zero, 4, 5)!;
        for (int i = 0; i < 14; i++) fx.UpdateMgr(Dt); // played out and returned, as above
        // The old coins are destroyed at the end of a frame; without this step they would still be
        // children of the burst and be counted with the new ones.
        host.Step();
        var again = (FallingMoneyEffect)fx.AddFallingMoneyEffect(Vector3.Zero, 2, 9)!;
        Assert.Same(burst, again);
        host.Step(); // shown at the end of the frame
        // A renderer without a sprite shows nothing and is not a coin, so it is left out of the
        // count.
        var shown = again.GetComponentsInChildren<SpriteRenderer>().Where(r => r.Sprite is not null).ToArray();
        Assert.Equal(2, shown.Length);
        Assert.All(shown, r => Assert.Equal(9, r.SortingOrder));
        // No UpdateMgr pass has run since the burst was added, so the coins must still be at their
        // starting point.
        Assert.All(again.DataList, d => Assert.Equal(Vector3.Zero, d.Sprite!.Transform.LocalPosition));
    }

    [Fact]
    public void A_coin_burst_of_none_still_runs_its_time_and_a_reused_burst_makes_its_coins_anew()
    {
        var (host, fx) = EffectHost.Open();
        using var _ = host;
        var burst = (FallingMoneyEffect)fx.AddFallingMoneyEffect(Vector3.Zero, 4, 5)!;
        // 1.5 s: twelve steps play, the thirteenth ends, the fourteenth returns it
        for (int i = 0; i < 14; i++) fx.UpdateMgr(Dt);
        // Returning the burst empties its list at once, although the coin objects themselves last
        // until the frame ends.
        Assert.Empty(burst.DataList);
        host.Step(); // the coins go at the end of the frame
        var empty = (FallingMoneyEffect)fx.AddFallingMoneyEffect(Vector3.Zero, 0, 5)!;
        Assert.Same(burst, empty);
        // The play time is fixed and does not depend on the number of coins, so a burst of none is
        // still a valid effect.
        Assert.Equal(FallingMoneyEffect.BurstTime, empty.PlayTime);
        Assert.DoesNotContain(empty.GetComponentsInChildren<SpriteRenderer>(), r => r.Sprite is not null);
    }

    [Fact]
    public void A_looping_aim_ring_grows_back_each_cycle_and_a_single_one_ends()
    {
        var (host, fx) = EffectHost.Open();
        using var _ = host;
        var hero = new GameObject("Hero");
        var loop = (AimEffect)fx.AddTutorialAimEffect(hero.Transform, Vector3.Zero, 1f)!;
        var once = (AimEffect)fx.AddAimEffect(hero.Transform, hero.Transform, hero.Transform, Vector3.Zero, 1f, 1f, 0.5f)!;
        // The single ring starts at 1.3 × 0.5 = 0.65 and has ended by the sixth step below, at
        // 0.75 s.
        Assert.Equal(1.3f * 0.5f, once.RingScale, 4);
        for (int i = 0; i < 4; i++) fx.UpdateMgr(Dt);
        Assert.Equal(0f, loop.CurRingScale, 4);
        fx.UpdateMgr(Dt); // past 0.5 s: the loop starts again
        fx.UpdateMgr(Dt);
        // The fifth step only restarts the cycle, so the sixth is 0.125 s into it: 1.3 × 0.75 =
        // 0.975.
        Assert.Equal(1.3f * (1f - Dt / 0.5f), loop.CurRingScale, 4);
        Assert.True(once.IsDestoryed());
        Assert.False(loop.IsDestoryed());
    }

    [Fact]
    public void A_finished_aim_ring_is_put_up_again_and_the_earlier_aimer_can_no_longer_clear_it()
    {
        var (host, fx) = EffectHost.Open();
        using var _ = host;
        var hero = new GameObject("Hero").Transform;
        var first = new GameObject("First").Transform;
        var second = new GameObject("Second").Transform;
        var ring = (AimEffect)fx.AddAimEffect(first, hero, hero, Vector3.UnitY, 1f, 0.25f, 0f)!;
        // 0.25 s: two steps to run out, a third to be past it, a fourth to put it away
        for (int i = 0; i < 4; i++) fx.UpdateMgr(Dt);
        Assert.Empty(fx.EffectList!);
        // The ring is switched off and kept under the hero, ready to be put up again.
        Assert.False(ring.GameObject.ActiveSelf);
        var again = (AimEffect)fx.AddAimEffect(second, hero, hero, Vector3.UnitY, 1f, 1f, 0f)!;
        Assert.Same(ring, again);
        Assert.True(again.GameObject.ActiveSelf);
        Assert.Same(hero, again.Transform.Parent);
        Assert.Equal(Vector3.UnitY, again.Transform.LocalPosition);
        Assert.Equal(0f, again.UpdateTime);
        // Ownership goes by the latest aimer. Both aimers hold the same ring object, so the object
        // alone cannot tell the first that its aim is over.
        Assert.False(AimEffect.IsUpFor(again, first));
        Assert.True(AimEffect.IsUpFor(again, second));
    }

    [Fact]
    public void An_aim_ring_is_only_made_when_the_aimer_targets_the_hero()
    {
        var (host, fx) = EffectHost.Open();
        using var _ = host;
        var hero = new GameObject("Hero").Transform;
        var support = new GameObject("Support").Transform;
        // The arguments run aimer, target, hero; here the target is the support and not the hero,
        // so no ring is made.
        Assert.Null(fx.AddAimEffect(hero, support, hero, Vector3.Zero, 1f, 1f, 0f));
        Assert.Empty(fx.EffectList!);
    }

    /// <summary>
    /// Calls the manager from the engine's own update, so the pellet moves in the same frames in
    /// which collisions are found.
    /// </summary>
    private sealed class Stepper : Behaviour
    {
        public EffectManager? Fx;
        protected override void Update() => Fx!.UpdateMgr(Time.DeltaTime);
    }

    [Fact]
    public void An_allys_pellet_passes_allies_and_vanishes_on_the_first_enemy_without_its_end()
    {
        var (host, fx) = EffectHost.Open();
        using var _ = host;
        var ally = new GameObject("Ally");
        ally.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 2f, 10f);
        ally.Transform.Position = new Vector3(1f, 0f, 0f);
        var enemy = new GameObject("Enemy");
        enemy.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 2f, 10f);
        enemy.Transform.Position = new Vector3(2f, 0f, 0f);
        // True marks an ally, false an enemy and null neither. It is set before the pellet is
        // fired because the pellet's first contact already depends on it.
        BulletEffect.SideOf = go => go.Name == "Ally" ? true : go.Name == "Enemy" ? false : null;
        new GameObject("Stepper").AddComponent<Stepper>().Fx = fx;
        bool ended = false;
        var pellet = fx.AddbulletEffect(eSpriteEffectType.Bullet_SG, eBulletType.Bullet_SG, Vector3.Zero, new Vector3(4f, 0f, 0f), true, 0f, 1f, 1f, 0, false, () => ended = true)!;
        Assert.True(host.StepUntil(() => pellet.IsDestoryed(), maxFrames: 40));
        // Past the ally at 1, around the enemy at 2 and well short of the end point at 4.
        Assert.InRange(pellet.Transform.Position.X, 1.5f, 2.5f);
        // Forty more frames outlast the whole flight, so an end action that was still due would
        // have run by now.
        host.Step(40);
        Assert.False(ended);
    }
}
