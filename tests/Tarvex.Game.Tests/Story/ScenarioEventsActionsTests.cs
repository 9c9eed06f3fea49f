/*
 * Plays short event groups in a seeded battle and checks what the rows do to actors, boss,
 * helicopter, effects and sounds. A test builds its rows with Row, ties them to a script line with
 * GroupLine, and starts them with Show, directly or through Play. The first row has already run
 * when Show returns, unless the line is of the COMMUNICATE kind, which clears the field first.
 * From there the host is stepped at 30 frames a second, so a delay of 0.5 s is 15 frames. Row
 * ranges are in hundredths of a unit: -300 is 3 units to the left.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Game.Tests.Battle.World;
using static Tarvex.Game.Tests.Story.ScenarioEventsHost;
using K = Tarvex.eScenarioEventType;
using T = Tarvex.eScenarioMoveTargetType;

namespace Tarvex.Game.Tests.Story;

/// <summary>What each event kind does on the field.</summary>
public class ScenarioEventsActionsTests
{
    /// <summary>
    /// Destroyed effects can still be in the manager's list, so they are filtered out; otherwise
    /// the Single and Empty checks would count blasts that are over. The result is a snapshot and
    /// has to be fetched again after each step.
    /// </summary>
    private static List<AnimEffect> Effects(eAnimEffectType type)
        => EffectManager.INSTANCE!.EffectList!.OfType<AnimEffect>().Where(e => e.EffectType == type && !e.IsDestoryed()).ToList();

    /// <summary>
    /// Shows the group at once, so it suits tests that need nothing from the field beforehand. Use
    /// Open and Show separately to read or change the boss first, or to play a line of another
    /// kind.
    /// </summary>
    private static HeadlessHost Play(params string[] rows)
    {
        var host = Open(rows, [GroupLine(1, 1, 1)]);
        Show();
        return host;
    }

    [Fact]
    public void A_boss_bomb_sets_off_three_blasts_and_takes_the_boss_off_with_the_second()
    {
        using var host = Open([Row(1, 1, 1, 2f, K.BossBomb)], [GroupLine(1, 1, 1)]);
        var boss = ObjectManager.BOSS!;
        // Read before the group runs, because the boss leaves the field halfway and the blasts are
        // measured from where it stood.
        var p = boss.MyTransform.Position;
        Show();
        // 0.5 s: 15 frames to the first blast
        host.Step(14);
        Assert.Empty(Effects(eAnimEffectType.HG_Explosion));
        host.Step();
        Assert.Equal(p.X, Assert.Single(Effects(eAnimEffectType.HG_Explosion)).Transform.Position.X, 3);
        Assert.Single(Effects(eAnimEffectType.Boom_Dust));
        Assert.Contains(nameof(eSoundType.HG), host.Runtime.Audio.History.Select(h => h.Clip));
        // 0.5 s more: the boss leaves with the second blast, 0.3 units to the left
        host.Step(15);
        Assert.DoesNotContain(boss, ObjectManager.INSTANCE!.CharList);
        // The first blast may still be live, so this looks for one at the offset instead of
        // expecting a single effect.
        Assert.Contains(Effects(eAnimEffectType.HG_Explosion), e => MathF.Abs(e.Transform.Position.X - (p.X - 0.3f)) < 1e-3f);
        // 0.2 s more (6 frames): the third, 0.2 units to the right
        host.Step(6);
        Assert.Contains(Effects(eAnimEffectType.HG_Explosion), e => MathF.Abs(e.Transform.Position.X - (p.X + 0.2f)) < 1e-3f);
        Assert.Empty(host.Log.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_boss_death_plays_die_or_else_die_end_with_the_pistol_shown(bool hasDie)
    {
        using var host = Open([Row(1, 1, 1, 1f, K.BossDie)], [GroupLine(1, 1, 1)]);
        var boss = ObjectManager.BOSS!;
        // Without its die clip the boss has to fall back to the end pose, the case in which the
        // pistol is shown.
        if (!hasDie) boss.Anim!.RemoveClip(AniClip.Die);
        int hp = boss.HP;
        Show();
        Assert.Equal(hasDie, boss.Anim!.IsPlaying(AniClip.Die));
        if (!hasDie && Util.HasAnimClip(boss.Anim, AniClip.DieEnd)) Assert.True(boss.Anim.IsPlaying(AniClip.DieEnd));
        var pistol = boss.FindAnimTransform(CharNode.PartPistol);
        if (pistol != null) Assert.Equal(!hasDie, pistol.GameObject.ActiveSelf);
        // The row only plays the death: health is untouched and the boss stays registered, so
        // later rows can still act on it.
        Assert.Equal(hp, boss.HP);
        Assert.Contains(boss, ObjectManager.INSTANCE!.CharList);
    }

    [Theory]
    // the two camera targets mean the right edge for an ally and the left for an enemy
    [InlineData(true, T.CAMERA_LEFT)]
    [InlineData(true, T.CAMERA_RIGHT)]
    [InlineData(false, T.CAMERA_RIGHT)]
    [InlineData(false, T.CAMERA_LEFT)]
    public void A_spawned_actor_walks_to_the_view_edge_its_side_faces(bool ally, T target)
    {
        using var host = Play(Row(1, 1, 1, 1f, K.SpawnChar, "pan", ally: ally, target: target, range: -100f));
        var c = (ScenarioChar)Manager.SpawnCharList[1]!;
        var view = Util.GetCameraBounds(Util.ObjCam);
        // The range of -100 moves the goal 1 unit to the left on both sides; it is not mirrored
        // for an enemy. An ally stops just inside the right edge, an enemy just outside the left
        // one.
        Assert.Equal((ally ? view.Max.X : view.Min.X) - 1f, c.MoveTo.X, 3);
        Assert.True(c.CheckMove());
    }

    [Fact]
    public void A_walk_to_the_boss_stops_at_the_rows_offset_from_it()
    {
        using var host = Play(Row(1, 1, 1, 1f, K.SpawnChar, "pan", ally: true, speed: 9, target: T.BOSS, range: -300f));
        var c = (ScenarioChar)Manager.SpawnCharList[1]!;
        // The range of -300 becomes 3 units left of the boss, while the speed of 9 is used as it
        // stands.
        Assert.Equal(ObjectManager.BOSS!.MyTransform.Position.X - 3f, c.MoveTo.X, 3);
        Assert.Equal(9f, c.MoveSpeed);
    }

    [Fact]
    public void After_the_clear_up_a_walk_row_naming_pan_walks_the_clear_ups_pan_not_a_new_one()
    {
        using var host = Open(
            [Row(1, 1, 1, 0f, K.SpawnChar, "pan", ally: true), Row(2, 1, 2, 1f, K.MoveChar, "pan", ally: true, target: T.CAMERA_LEFT)],
            [GroupLine(1, 1, 1, eScenarioScriptType.COMMUNICATE)]);
        Show();
        // the clear-up's two 0.2 s waits (12 frames), then the group's first row and one frame for the second
        Assert.True(host.StepUntil(() => Manager.SpawnCharList.ContainsKey(1), Second));
        // Two actors now carry the name. The clear-up's pan was registered earlier, so the first
        // match in the list is the one the walk row must pick, and the spawn list gives the other.
        var first = Scripted().OfType<ScenarioChar>().First(c => c.STRIndex == "pan");
        var spawned = (ScenarioChar)Manager.SpawnCharList[1]!;
        Assert.NotSame(first, spawned);
        host.Step();
        var view = Util.GetCameraBounds(Util.ObjCam);
        Assert.Equal(view.Max.X, first.MoveTo.X, 1);
        // the spawn row named no target: it was given no walk
        Assert.Equal(Vector3.Zero, spawned.MoveTo);
    }

    [Fact]
    public void A_scripted_shot_shows_its_hit_at_the_shots_full_length()
    {
        using var host = Play(Row(1, 1, 1, 0f, K.SpawnChar, "pan", ally: true), Row(2, 1, 2, 2f, K.AtkChar, "pan", atk: 300));
        host.Step();
        var c = (ScenarioChar)Manager.SpawnCharList[1]!;
        Assert.True(host.StepUntil(() => Effects(eAnimEffectType.Hit_Body).Count > 0, 2 * Second));
        var hit = Effects(eAnimEffectType.Hit_Body)[0];
        // More than 2 units away is enough to tell a hit placed by the row's length of 300 from
        // one shown at the shooter.
        Assert.True(hit.Transform.Position.X > c.MyTransform.Position.X + 2f);
        Assert.Empty(host.Log.Errors);
    }

    [Theory]
    [InlineData(K.DmgChar, AniClip.Dmg)]
    [InlineData(K.DieChar, AniClip.Die)]
    public void A_hit_or_a_death_row_plays_its_clip_and_leaves_the_actor_registered(K kind, string clip)
    {
        using var host = Play(Row(1, 1, 1, 0f, K.SpawnChar, "pan", ally: true), Row(2, 1, 2, 1f, kind, "pan"));
        // A row with no delay still takes one frame, so the second row runs in this step.
        host.Step();
        var c = (ScenarioChar)ScenarioManager.FindScenarioChar("pan")!;
        int hp = c.HP;
        host.Step();
        if (Util.HasAnimClip(c.Anim, clip)) Assert.True(c.Anim!.IsPlaying(clip));
        // The row is for show only: even after a death clip the actor stays in the list and can be
        // found by later rows.
        Assert.Contains(c, ObjectManager.INSTANCE!.CharList);
        Assert.Equal(hp, c.HP);
    }

    [Fact]
    public void A_helicopter_fired_for_an_enemy_aims_three_units_left_and_blasts_the_ground_line_after_0_3_s()
    {
        // The select value of 1 picks the actor filed under 1 in the spawn list, which is the one
        // made by the first row.
        using var host = Play(Row(1, 1, 1, 0f, K.SpawnChar, "pan"), Row(2, 1, 2, 1f, K.FireHelicopter, select: 1));
        host.Step();
        var c = Manager.SpawnCharList[1]!;
        // The spawn row names no target, so the actor stands still and this position also holds
        // for the moment of the blast.
        float x = c.MyTransform.Position.X;
        // 0.3 s: 9 frames
        host.Step(8);
        Assert.Empty(Effects(eAnimEffectType.Boom));
        host.Step();
        var boom = Assert.Single(Effects(eAnimEffectType.Boom));
        Assert.Equal(x - 3f, boom.Transform.Position.X, 3);
        Assert.Equal(ObjectManager.GroundYPos, boom.Transform.Position.Y, 3);
        var sounds = host.Runtime.Audio.History.Select(h => h.Clip).ToList();
        Assert.Contains(nameof(eSoundType.BombingStart), sounds);
        Assert.Contains(nameof(eSoundType.BombingEnd), sounds);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_landed_helicopter_idles_slowly_and_lifts_off_to_fly_on()
    {
        // The first range stops the helicopter 3 units short of the right edge; the second, 800,
        // sends it 8 units past that edge, so it is still under way after lifting off.
        using var host = Play(
            Row(1, 1, 1, 10f, K.SpawnHelicopter, "uh60", ally: true, target: T.CAMERA_LEFT, range: -300f),
            Row(2, 1, 2, 3f, K.MoveHelicopter, ally: true, target: T.CAMERA_RIGHT, range: 800f));
        var heli = Manager.Helicopter!;
        Assert.Equal(ScenarioManager.HelicopterSize, heli.MyTransform.LocalScale.X, 3);
        // The comparison is exact, so the landing must end by putting the helicopter on this very
        // height; a value merely close to it would let the wait run out.
        Assert.True(host.StepUntil(() => heli.MyTransform.Position.Y == ObjectManager.GroundYPos - 0.5f, 10 * Second));
        Assert.Equal(ScenarioManager.LandedIdleSpeed, heli.Anim!.GetState(AniClip.Idle)!.Speed);
        Assert.True(host.StepUntil(() => heli.MyTransform.Position.Y == ObjectManager.GroundYPos + 2f, 10 * Second));
        Assert.Equal(1f, heli.Anim.GetState(AniClip.Idle)!.Speed);
        Assert.True(heli.CheckMove());
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Rows_acting_on_a_boss_or_helicopter_that_is_gone_do_nothing()
    {
        // The boss is removed by the second row, so the later boss rows, a second removal among
        // them, find none. Other rows name an actor that was never made or a select value of 5
        // with nothing filed under it.
        using var host = Open(
            [
                Row(1, 1, 1, 0.5f, K.SpawnHelicopter, "uh60", ally: true, target: T.CAMERA_LEFT, range: -300f),
                Row(2, 1, 2, 0f, K.BossRemove),
                Row(3, 1, 3, 0f, K.BossDie), Row(4, 1, 4, 0f, K.BossBomb), Row(5, 1, 5, 0f, K.AtkBoss, atk: 300),
                Row(6, 1, 6, 0f, K.BossRemove), Row(7, 1, 7, 0f, K.MoveHelicopter, ally: true, target: T.CAMERA_RIGHT),
                Row(8, 1, 8, 0f, K.FireHelicopter, select: 1), Row(9, 1, 9, 0f, K.MoveBoarding, "pan", target: T.HELICOPTER),
                Row(10, 1, 10, 0f, K.FireHelicopter, select: 5), Row(11, 1, 11, 1f, K.MoveChar, "nobody", target: T.BOSS),
            ],
            [GroupLine(1, 1, 1)]);
        // an ended battle makes no new stage boss on request
        GameHost.Main.GameClear();
        host.Step();
        Show();
        var heli = Manager.Helicopter!;
        // the helicopter is shot down while it flies in
        host.Step(5);
        // The first row holds the group for 0.5 s, or 15 frames, so after 5 frames the helicopter
        // is gone before a later row asks for it.
        ObjectManager.INSTANCE!.RemoveChar(heli.Index, 0f, true);
        Assert.True(host.StepUntil(() => !ScenarioManager.IsPlay, 3 * Second));
        // With the last row's 1 s this gives 2 s for a late effect to appear, more than the 1.2 s
        // a boss bomb needs for its third blast.
        host.Step(Second);
        Assert.Null(ObjectManager.BOSS);
        Assert.Empty(Effects(eAnimEffectType.HG_Explosion));
        Assert.Empty(Effects(eAnimEffectType.Boom));
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void The_clear_up_files_pan_under_0_for_the_group_after_it()
    {
        // The COMMUNICATE kind runs the clear-up before the group, and the select value of 0 then
        // aims the missile from the pan it made.
        using var host = Open([Row(1, 1, 1, 1f, K.FireHelicopter, select: 0)], [GroupLine(1, 1, 1, eScenarioScriptType.COMMUNICATE)]);
        Show();
        Assert.True(host.StepUntil(() => ScenarioManager.IsPlay, Second));
        var pan = ScenarioManager.FindScenarioChar(GlobalType.DefaultHero)!;
        Assert.Same(pan, Manager.SpawnCharList[0]);
        // an ally's missile lands 3 units right of where it stood (it walks on: one step either way)
        float x = pan.MyTransform.Position.X;
        Assert.True(host.StepUntil(() => Effects(eAnimEffectType.Boom).Count > 0, Second));
        Assert.InRange(Effects(eAnimEffectType.Boom)[0].Transform.Position.X, x + 2.9f, x + 3.1f);
        Assert.True(host.StepUntil(() => !ScenarioManager.IsPlay, 2 * Second));
        // The list lasts only as long as the group, the clear-up's entry under 0 included.
        Assert.Empty(Manager.SpawnCharList);
    }
}
