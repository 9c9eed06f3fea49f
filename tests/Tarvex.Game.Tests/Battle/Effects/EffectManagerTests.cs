/*
 * Checks how the effect manager starts, steps, ends and drops effects, and how it picks the look
 * and sound of a hit. Most tests open the shared headless scene, add effects through the manager
 * and then call UpdateMgr themselves, so the number of passes fixes each effect's age. Ending
 * takes two passes: the one that goes past the play time ends the effect, and the next takes it
 * off the live list. Host steps are used where the engine itself must act, as in drawing,
 * destroying objects or changing scene.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Engine.Pooling;
using Tarvex.Engine.Rendering;

namespace Tarvex.Game.Tests.Battle.Effects;

public class EffectManagerTests
{
    // a step of an eighth of a second adds up without rounding, so the boundaries are exact
    private const float Dt = 0.125f;

    [Fact]
    public void A_finished_pooled_effect_goes_back_to_the_pool_and_the_next_one_reuses_its_object()
    {
        var (host, fx) = EffectHost.Open();
        using var _ = host;
        var first = fx.AddMoveSpriteEffect(eSpriteEffectType.ui_icon_skull, Vector3.Zero, Vector3.UnitY, 0f, false, 0.25f, 1f, 0, false, null)!;
        var firstObject = first.GameObject;
        // 0.25 s play: steps 1 and 2 play, step 3 ends it, step 4 disposes of it
        for (int i = 0; i < 4; i++) fx.UpdateMgr(Dt);
        Assert.Empty(fx.EffectList!);
        Assert.False(PoolManager.IsSpawned(firstObject));
        // Engine objects compare equal to null once destroyed, so this shows the pool kept the
        // object alive instead of destroying it.
        Assert.True(firstObject != null);

        // Another sprite is asked for on purpose: reuse goes by the kind of effect, not by its
        // picture. The asserts below need the age and the ended flag to be reset on reuse.
        var second = fx.AddMoveSpriteEffect(eSpriteEffectType.ui_icon_fury, Vector3.Zero, Vector3.UnitY, 0f, false, 0.25f, 1f, 0, false, null)!;
        Assert.Same(firstObject, second.GameObject);
        Assert.Equal(0f, second.UpdateTime);
        Assert.False(second.Destroyed);
        Assert.Single(fx.EffectList!);
    }

    [Fact]
    public void An_animated_effect_lasts_its_clips_frames_over_its_rate_and_ends_the_step_after()
    {
        var (host, fx) = EffectHost.Open();
        using var _ = host;
        var effect = fx.AddAnimEffect(eAnimEffectType.Explosion, Vector3.Zero, 0, 1f, false, 1f, null)!;
        var clip = effect.GameObject.GetComponent<SpriteAnimator>()!.GetClipByName(nameof(eAnimEffectType.Explosion))!;
        Assert.Equal(clip.Frames.Count / clip.Fps, effect.PlayTime);
        // An effect whose age equals its play time still plays, so the floor counts the steps that
        // leave it running. A clip of 0.6 s would give 4 steps, to 0.5 s, and the fifth, at 0.625
        // s, would end it.
        int playSteps = (int)MathF.Floor(effect.PlayTime / Dt);
        for (int i = 0; i < playSteps; i++) fx.UpdateMgr(Dt);
        Assert.True(effect.IsUpdate);
        Assert.True(effect.GameObject.ActiveSelf);
        fx.UpdateMgr(Dt); // passes the play time: ends and switches its object off
        Assert.True(effect.IsDestoryed());
        Assert.False(effect.GameObject.ActiveSelf);
        // The ended effect stays listed until the next pass, so code that walks the list can meet
        // effects that are already over.
        Assert.Contains(effect, fx.EffectList!);
        fx.UpdateMgr(Dt);
        Assert.DoesNotContain(effect, fx.EffectList!);
    }

    [Fact]
    public void An_animated_effect_shows_its_clips_frames_in_turn_at_its_rate()
    {
        var (host, fx) = EffectHost.Open();
        using var _ = host;
        var effect = fx.AddAnimEffect(eAnimEffectType.Boom_Dust, Vector3.Zero, 0, 1f, false, 1f, null)!;
        var clip = effect.GameObject.GetComponent<SpriteAnimator>()!.CurrentClip!;
        var shown = new List<int>();
        // Rounded up so that the host frames cover the clip to its end. The loop makes no
        // UpdateMgr call, so what it sees comes from the animator running under the engine.
        int frames = (int)MathF.Ceiling(clip.Length / (float)HeadlessHost.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            var drawn = host.Runtime.Rendering.LastFrame.Commands.Where(c => c.Kind == DrawKind.Sprite && ReferenceEquals(c.Source, effect.GameObject.GetComponent<SpriteRenderer>())).ToList();
            if (drawn.Count == 1) shown.Add(clip.Frames.ToList().IndexOf(drawn[0].Sprite!));
        }
        // frame i of the host is at i/30 s; the clip shows frame floor(t × rate)
        var expected = Enumerable.Range(1, shown.Count).Select(i => Math.Min(clip.Frames.Count - 1, (int)MathF.Floor(i / 30f * clip.Fps + 1e-4f))).ToList();
        // The 1e-4 keeps a product just under a whole number from falling to the frame before. At
        // 10 frames a second, i = 3 gives 3/30 × 10 = 1, so frame 1 is due; the Min holds the last
        // frame when time reaches the clip's end.
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void An_effect_of_no_play_time_ends_at_its_first_step_with_its_end_action_once()
    {
        var (host, fx) = EffectHost.Open();
        using var _ = host;
        int ended = 0;
        var effect = fx.AddMoveSpriteEffect(eSpriteEffectType.BombPin, Vector3.Zero, Vector3.One, 0f, false, 0f, 1f, 0, false, () => ended++)!;
        // The first step brings the age to 0.125 s, already past a play time of 0, so the effect
        // ends without moving towards its target.
        fx.UpdateMgr(Dt);
        Assert.Equal(1, ended);
        Assert.Equal(Vector3.Zero, effect.Transform.Position); // never stepped through its play
        Assert.Contains(effect, fx.EffectList!);
        // The first of these passes drops the effect and the second finds nothing left; neither
        // may run the end action again.
        fx.UpdateMgr(Dt);
        fx.UpdateMgr(Dt);
        Assert.Equal(1, ended);
        Assert.Empty(fx.EffectList!);
    }

    [Fact]
    public void An_effect_whose_object_went_with_its_parent_is_dropped_from_the_live_list()
    {
        var (host, fx) = EffectHost.Open();
        using var _ = host;
        var hero = new GameObject("Hero");
        var ring = fx.AddTutorialAimEffect(hero.Transform, Vector3.Zero, 1f)!;
        var stays = fx.AddMoveSpriteEffect(eSpriteEffectType.BombPin, Vector3.Zero, Vector3.One, 0f, false, 5f, 1f, 0, false, null)!;
        EngineObject.Destroy(hero);
        // Destroy takes effect within a frame, so the host must step before the ring, a child of
        // the hero, is gone too.
        host.Step();
        Assert.True(ring == null);
        fx.UpdateMgr(Dt);
        // The pass has to drop the dead entry and still keep the live one beside it, which has 5 s
        // to play.
        Assert.Equal([stays], fx.EffectList!);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void An_effect_added_during_the_pass_is_stepped_in_the_same_pass()
    {
        var (host, fx) = EffectHost.Open();
        using var _ = host;
        Effect? added = null;
        // With no play time this effect ends inside the first pass, so its end action adds to the
        // live list while the manager is walking it.
        fx.AddMoveSpriteEffect(eSpriteEffectType.BombPin, Vector3.Zero, Vector3.One, 0f, false, 0f, 1f, 0, false,
            () => added = fx.AddMoveSpriteEffect(eSpriteEffectType.BombPin, Vector3.Zero, Vector3.UnitX, 0f, false, 1f, 1f, 0, false, null));
        fx.UpdateMgr(Dt);
        // An age of one step shows the walk reached the new entry; the list must therefore be
        // walked in a way that allows it to grow.
        Assert.Equal(Dt, added!.UpdateTime);
    }

    [Fact]
    public void Without_templates_every_kind_is_skipped_with_a_log_line_and_nothing_throws()
    {
        // The host is built by hand because the shared scene would register the game and bring the
        // templates with it.
        using var host = new HeadlessHost(seed: 1);
        host.Runtime.Scenes.Register("Bare", () => { });
        host.LoadScene("Bare");
        var fx = new GameObject("EffectManager").AddComponent<EffectManager>();
        fx.Init();
        Assert.Null(fx.AddAnimEffect(eAnimEffectType.Explosion, Vector3.Zero, 0, 1f, false, 1f, null));
        Assert.Null(fx.AddTextDelayEffect(Vector3.Zero, "12", Color.White, 30, true, 1f, 0.2f));
        Assert.Null(fx.AddUITextStampEffect(Vector3.Zero, "x", Color.White, 28, 3f, eEffectState.DELAY, null));
        Assert.Null(fx.AddTutorialAimEffect(fx.Transform, Vector3.Zero, 1f));
        fx.UpdateMgr(Dt);
        Assert.Empty(fx.EffectList!);
        // One line for each of the four refused adds above; more are allowed.
        Assert.True(host.Log.Entries.Count(e => e.Level is LogLevel.Error or LogLevel.Warning) >= 4);
    }

    [Fact]
    public void Leaving_the_scene_disposes_of_coins_in_flight_without_counting_them_up()
    {
        var (host, fx) = EffectHost.Open();
        using var _ = host;
        int ended = 0;
        fx.AddMoveSpriteEffect(eSpriteEffectType.BombPin, Vector3.Zero, Vector3.One, 0f, false, 5f, 1f, 0, false, () => ended++);
        var coin = (DropMoneyEffect)fx.AddDropMoneyEffect(eUISpriteEffectType.money_x1, 100, Vector3.Zero, Vector3.Zero, Vector3.One, 1f, 0.3f, 10)!;
        host.Runtime.Scenes.Register("Next", () => { });
        host.LoadScene("Next");
        host.Step();
        Assert.Equal(0, ended);
        // The flag is still false because the scene change took the object away without running
        // the effect's own ending, which is also why the other effect's end action never ran.
        Assert.False(coin.Destroyed);
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>
    /// In these rows the index picks the metal variant: 0 gives the first spark and sound, 1 the
    /// second. Explosive bullets have scale 3 and no sound. A FIGHTER gets no spark, with scale 1
    /// from a plain bullet but 3 from Bullet_GL.
    /// </summary>
    [Theory]
    [InlineData(eBulletType.Bullet, eCharType.TANK, false, false, 0, eAnimEffectType.Hit_Effect1, 1.5f, eSoundType.Metal_Hit1)]
    [InlineData(eBulletType.Bullet_Vulcan, eCharType.DRONE, false, false, 1, eAnimEffectType.Hit_Effect2, 1.5f, eSoundType.Metal_Hit2)]
    [InlineData(eBulletType.Bullet_Pistol, eCharType.INFANTRY, true, false, 0, eAnimEffectType.Hit_Body, 1.5f, eSoundType.Hero_Hit)]
    [InlineData(eBulletType.Bullet_SG, eCharType.INFANTRY_IED, false, true, 0, eAnimEffectType.Hit_Body, 1.5f, eSoundType.Human_Hit2)]
    [InlineData(eBulletType.Bullet, eCharType.INFANTRY, false, false, 1, eAnimEffectType.Hit_Body, 1.5f, eSoundType.Human_Hit1)]
    [InlineData(eBulletType.Bullet, eCharType.FIGHTER, false, false, 0, eAnimEffectType.NONE, 1f, null)]
    [InlineData(eBulletType.Bullet_RPG, eCharType.INFANTRY, false, false, 0, eAnimEffectType.Explosion, 3f, null)]
    [InlineData(eBulletType.missile_01, eCharType.TRUCK, false, false, 0, eAnimEffectType.Explosion_A, 3f, null)]
    [InlineData(eBulletType.Bullet_GL, eCharType.FIGHTER, false, false, 0, eAnimEffectType.NONE, 3f, null)]
    [InlineData(eBulletType.missile_02, eCharType.INFANTRY, false, false, 0, eAnimEffectType.Explosion_A, 3f, null)]
    [InlineData(eBulletType.NONE, eCharType.TANK, false, false, 0, eAnimEffectType.NONE, 1f, null)]
    public void A_hit_picks_its_spark_scale_and_sound_by_bullet_and_target(eBulletType bullet, eCharType target, bool hero, bool boss, int index, eAnimEffectType clip, float scale, eSoundType? sound)
        => Assert.Equal((clip, scale, sound), EffectManager.HitOf(bullet, target, hero, boss, index));

    [Fact]
    public void Exact_kinds_only_find_their_template()
    {
        var (host, fx) = EffectHost.Open();
        using var _ = host;
        Assert.NotNull(fx.GetPrefab<UITextStampEffect>());
        // The lookup goes by exact type, so asking for the base class finds nothing even though
        // templates derived from it exist.
        Assert.Null(fx.GetPrefab<Effect>());
    }
}
