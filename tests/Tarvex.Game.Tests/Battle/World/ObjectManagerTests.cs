/*
 * Checks what the registry answers about the characters on the field: ids, target choice, reach,
 * field edges, area searches and the blocked advance. Tests place characters with CharField.Make
 * and set the spawn points through Spawns, because the field's edges are measured from those two
 * points. Distances are in world units and mostly run from a character's box edge or front, not
 * from its position, so many tests first work out the position that puts that edge just on one
 * side of a limit. Reading ObjectManager.MAIN makes the hero if there is none, which adds a
 * character to the registry.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Game.Tests.Battle.Actors;

namespace Tarvex.Game.Tests.Battle.World;

public sealed class ObjectManagerTests : IDisposable
{
    private readonly CharField _f = new();

    public void Dispose() => _f.Dispose();

    private ObjectManager Om => _f.Registry;

    /// <summary>
    /// Sets only the local x of both points. It has to run before any question about the field's
    /// edges, since those answers depend on where the points stand at that moment.
    /// </summary>
    private void Spawns(float left, float right)
    {
        Util.SetXLocalPos(Om.LeftSpawnTrans, left);
        Util.SetXLocalPos(Om.RightSpawnTrans, right);
    }

    [Fact]
    public void Characters_made_in_one_frame_get_distinct_ids_and_the_hero_keeps_1()
    {
        // All twenty are made without a step of the host, so an id taken from the frame or the
        // clock alone would repeat. The hero is read last and must still find id 1 free.
        var made = Enumerable.Range(0, 20).Select(i => _f.Make("goat_01", isAlly: false, x: i * 0.1f)).ToList();
        var hero = ObjectManager.MAIN;

        Assert.NotNull(hero);
        Assert.Equal(1, hero!.Index);
        var ids = made.Select(c => c.Index).Append(hero.Index).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.Same(hero, Om.GetChar(1));
    }

    [Fact]
    public void The_hero_is_made_once_from_the_selected_hero_right_of_the_left_spawn_point()
    {
        var hero = ObjectManager.MAIN!;

        Assert.Same(hero, ObjectManager.MAIN);
        Assert.Equal(USER.Record.SelectedHero, hero.STRIndex);
        Assert.True(hero.IsAlly);
        Assert.True(hero.IsMain);
        Assert.Equal(eDirection.RIGHT, hero.ShootDir);
        Assert.Equal(CharField.Row(hero.STRIndex).Player_HP, hero.MaxHP);
        Assert.Equal(Om.LeftSpawnTrans!.Position.X + 1f, hero.MyTransform.Position.X, 4);
        Assert.Equal(ObjectManager.MainCharSortingOrder, hero.SortingOrder);
        Assert.True(Om.IsMainChar(hero));
    }

    [Fact]
    public void Without_a_registry_the_static_answers_are_neutral()
    {
        Om.GameObject.SetActive(false);
        // The object is gone before the next line, so the static members are read with no registry
        // in the same frame.
        EngineObject.DestroyImmediate(Om.GameObject);

        Assert.Null(ObjectManager.MAIN);
        Assert.Null(ObjectManager.BOSS);
        Assert.Equal(0f, ObjectManager.GroundYPos);
    }

    [Fact]
    public void A_new_battle_starts_with_an_empty_registry()
    {
        _f.Make("goat_01", isAlly: false, x: 1f);
        // Read only for its side effect: it makes the hero, which is the second character counted
        // below.
        _ = ObjectManager.MAIN;
        Assert.Equal(2, Om.CharList.Count);

        Om.Init();
        Assert.Empty(Om.CharList);

        // Loading the scene again drops the old registry, so Create has to build another one
        // instead of handing back the first.
        _f.Host.LoadScene(CharField.SceneName);
        var next = ObjectManager.Create()!;
        Assert.NotSame(Om, next);
        Assert.Empty(next.CharList);
    }

    [Fact]
    public void Removing_an_unknown_id_is_refused()
    {
        Assert.False(Om.RemoveChar(987654, 0f, true));
        Assert.Null(Om.GetChar(987654));
    }

    [Fact]
    public void The_nearest_enemy_is_chosen_then_the_weaker_then_the_lighter_kind()
    {
        // The right point is far out at 30, so the enemies at 3 and 4 already count as on the
        // field.
        Spawns(-6.4f, 30f);
        var owner = _f.Make("cat_01", isAlly: true, x: 0f);
        var near = _f.Make("goat_01", isAlly: false, x: 3f);
        var far = _f.Make("goat_01", isAlly: false, x: 4f);
        owner.AttackRange = 10f;

        Assert.Same(near, Om.FindTargetChar(owner));

        // same place: fewer hit points first
        far.MyTransform.Position = near.MyTransform.Position;
        // Distance is now equal, so the 10 missing hit points decide. The weaker one is also the
        // later one in the registry, so order cannot explain the result.
        far.HP = near.HP - 10;
        Assert.Same(far, Om.FindTargetChar(owner));

        // same place and hit points: a truck before a tank
        var truckRow = CharField.Row("goat_01").Clone();
        // Both rows are clones of goat_01, so distance and hit points tie and only the kind
        // differs; the table's row stays as it was.
        truckRow.CharType = eCharType.TRUCK;
        var tankRow = CharField.Row("goat_01").Clone();
        tankRow.CharType = eCharType.TANK;
        near.GameObject.SetActive(false);
        // Zero hit points take the first two enemies out of the search, leaving only the tank and
        // the truck.
        near.HP = 0;
        far.HP = 0;
        // The tank is made first, so picking the truck shows that the kind is compared and not the
        // order of making.
        var tank = _f.Make(tankRow, isAlly: false, x: 3f);
        var truck = _f.Make(truckRow, isAlly: false, x: 3f);
        Assert.Same(truck, Om.FindTargetChar(owner));
        Assert.Equal([truck, tank], Om.FindTargetList(owner));
    }

    [Theory]
    [InlineData(4.99f, true)]
    [InlineData(5f, false)]
    public void A_target_is_in_range_while_its_front_is_nearer_than_the_reach(float gap, bool inRange)
    {
        Spawns(-6.4f, 30f);
        var owner = _f.Make("cat_01", isAlly: true, x: 0f);
        var target = _f.Make("goat_01", isAlly: false, x: 6f);
        owner.AttackRange = 5f;
        // Moves the target by the wanted gap less the present one, so the fronts end up exactly
        // gap apart. With a present gap of 5.6 and a wanted 4.99 it moves by -0.61. The limit
        // itself is out of reach: 5 is not less than 5.
        target.MyTransform.Position += new Vector3(gap - (target.FrontX - owner.FrontX), 0f, 0f);

        Assert.Equal(inRange, Om.IsInRangeTarget(owner, target, 0f));
        Assert.Equal(inRange, Om.IsInRangeTarget(owner, 0f));
        Assert.Equal(inRange ? 1 : 0, Om.GetTartgets(owner, 0f).Count);
    }

    [Fact]
    public void A_character_picks_no_target_before_it_has_entered_the_field()
    {
        Spawns(-6.4f, 6.4f);
        var enemy = _f.Make("goat_01", isAlly: false, x: 6.5f);
        var ally = _f.Make("cat_01", isAlly: true, x: 5f);
        // The ally is only 1.5 away, well within 10, so the missing target comes from standing
        // outside the field and not from the reach.
        enemy.AttackRange = 10f;

        Assert.False(Om.IsInScreen(enemy));
        Assert.Null(Om.FindTargetChar(enemy));
        enemy.MyTransform.Position = new Vector3(5.8f, 0f, 0f);
        Assert.Same(ally, Om.FindTargetChar(enemy));
    }

    [Theory]
    // an enemy comes from the right: on the field once R > MaxX + a quarter of its width
    [InlineData(-0.1f, true)]
    [InlineData(0.1f, false)]
    public void An_enemy_is_on_the_field_a_quarter_of_its_width_inside_the_right_spawn_point(float over, bool onField)
    {
        Spawns(-6.4f, 10f);
        var tank = _f.Make("m1a1", isAlly: false, x: 0f);
        // The right edge is x + AddMaxX, so edge plus a quarter width comes to 10 + over: 9.9 is
        // inside the point at 10, and 10.1 is not.
        float x = 10f - tank.Width * 0.25f - tank.AddMaxX + over;
        tank.MyTransform.Position = new Vector3(x, 0f, 0f);

        Assert.Equal(onField, Om.IsInScreen(tank));
    }

    [Fact]
    public void Leaving_the_field_and_the_margins_to_the_spawn_points_count_from_the_box_edges()
    {
        Spawns(-6.4f, 6.4f);
        var enemy = _f.Make("goat_01", isAlly: false, x: 0f);
        // past the left spawn point by half its width
        enemy.MyTransform.Position = new Vector3(-6.4f - enemy.AddMaxX - enemy.Width * 0.5f - 0.01f, 0f, 0f);
        // The right edge lies 0.01 beyond half a width left of the spawn point, so the whole box
        // has passed it.
        Assert.True(Om.IsOutScreen(enemy));

        var ally = _f.Make("cat_01", isAlly: true, x: 0f);
        float step = ally.MoveTick;
        // After one more step the right edge would be 0.01 short of a third of the width before
        // the spawn point. The shift of 0.02 below puts it 0.01 past that limit, so the same step
        // is refused.
        ally.MyTransform.Position = new Vector3(6.4f - ally.AddMaxX - ally.Width / 3f - step - 0.01f, 0f, 0f);
        Assert.True(Om.IsMoveAble(ally, eDirection.RIGHT, step));
        ally.MyTransform.Position += new Vector3(0.02f, 0f, 0f);
        Assert.False(Om.IsMoveAble(ally, eDirection.RIGHT, step));
        Assert.False(Om.IsMoveAble(ally, eDirection.NONE, step));
    }

    [Fact]
    public void An_area_search_finds_live_opponents_of_the_kind_in_registry_order()
    {
        var a = _f.Make("goat_01", isAlly: false, x: 1f);
        // A range of 12.8 is a full width, about 6.4 to each side of the origin. The enemy at 6.6
        // still counts and the one at 6.8 does not.
        var b = _f.Make("goat_01", isAlly: false, x: 6.6f);
        _f.Make("goat_01", isAlly: false, x: 6.8f);
        var dead = _f.Make("goat_01", isAlly: false, x: 2f);
        dead.HP = 0;
        _f.Make("cat_01", isAlly: true, x: 0.5f);

        Assert.Equal([a, b], Om.FindTargetListInRange(Vector3.Zero, 12.8f, true, eUnitType.GROUND));
        Assert.Empty(Om.FindTargetListInRange(Vector3.Zero, 12.8f, true, eUnitType.AIR));
        Assert.Equal([a, b], Om.FindTargetListInRange(Vector3.Zero, 12.8f, true, eCharType.INFANTRY));
    }

    [Fact]
    public void The_place_across_the_field_is_0_at_the_left_spawn_point()
    {
        Spawns(-6.4f, 30f);
        var c = _f.Make("goat_01", isAlly: false, x: 11.8f);

        // (11.8 + 6.4) / (30 + 6.4) = 18.2 / 36.4 = 0.5.
        Assert.Equal(0.5f, Om.GetObjectPosRate(c), 4);
        Assert.Equal(0f, Om.GetObjectPosRate(null));
    }

    [Fact]
    public void Only_the_hero_is_left_when_every_other_ally_is_dead()
    {
        var hero = ObjectManager.MAIN!;
        var ally = _f.Make("cat_01", isAlly: true, x: 1f);
        Assert.False(Om.IsOnlyMainChar());
        Assert.Equal(1, Om.GetCountWithoutMain());

        ally.HP = 0;

        Assert.True(Om.IsOnlyMainChar());
        Assert.Equal(0, Om.GetCountWithoutMain());
        // The asking ally is made inside the call and is left out of its own list, as is the dead
        // one, so only the hero's centre remains.
        Assert.Equal([hero.CenterPos], Om.GetAllyPosList(_f.Make("cat_01", isAlly: true, x: 3f)));
    }

    [Fact]
    public void An_opponent_less_than_a_unit_ahead_of_the_muzzle_blocks_the_advance()
    {
        Spawns(-6.4f, 30f);
        var hero = ObjectManager.MAIN!;
        hero.MoveDir = eDirection.RIGHT;
        float muzzle = hero.DefaultBulletPos!.Transform.Position.X;
        var enemy = _f.Make("goat_01", isAlly: false, x: 0f);
        // Offset from the enemy's position to its foremost point on the left, which is its muzzle
        // or its box edge, whichever reaches further. Subtracting it below puts that point exactly
        // 1.05 or 0.95 ahead of the hero's muzzle, either side of the one-unit limit.
        float front = MathF.Min(enemy.DefaultBulletPos!.Transform.Position.X, enemy.MinX) - enemy.MyTransform.Position.X;

        enemy.MyTransform.Position = new Vector3(muzzle + 1.05f - front, 0f, 0f);
        Assert.False(Om.IsTriggerChar(hero));
        enemy.MyTransform.Position = new Vector3(muzzle + 0.95f - front, 0f, 0f);
        Assert.True(Om.IsTriggerChar(hero));
        // The enemy has not moved; it no longer blocks because it is now behind the direction of
        // movement.
        hero.MoveDir = eDirection.LEFT;
        Assert.False(Om.IsTriggerChar(hero));
    }

    [Fact]
    public void The_ground_line_is_the_height_of_the_left_spawn_point()
    {
        Om.LeftSpawnTrans!.Position = new Vector3(-6.4f, -2.5f, 0f);
        Assert.Equal(-2.5f, ObjectManager.GroundYPos, 4);
    }
}
