/*
 * Checks the drones that accompany the hero and bosses: who gets one, where it hovers, when it
 * follows its owner and whom a healer drone heals. Most tests take the drone that set-up has
 * attached to the owner, while two build one by hand from a DroneInfo to choose its values. Time
 * moves only through Host.Step at 30 frames a second, so waiting times are checked as frame
 * counts. Distances are given in pixels and converted by Px, 100 to the unit.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Game.Tests.Battle.World;

namespace Tarvex.Game.Tests.Battle.Actors;

public sealed class DroneTests : IDisposable
{
    // "lyon" names the healer drone (row 1: 30 hit points, 400 px of reach, every 5 s)
    private const string HeroWithDrone = "lyon";
    /// <summary>
    /// The same row is also used for an ordinary soldier, which shows that being set up as a boss
    /// matters and not the row alone.
    /// </summary>
    private const string BossWithDrone = "boss_05";

    private readonly ActionField _f = new();

    public void Dispose() => _f.Dispose();

    private ObjectManager Om => _f.Registry;

    /// <summary>
    /// The selection is written before the hero is taken from the field, because the tests count on
    /// a hero whose row names a drone.
    /// </summary>
    private MainChar Hero()
    {
        USER.Record.SelectedHero = HeroWithDrone;
        return _f.Hero;
    }

    /// <summary>
    /// Unlike the field's Make, this goes through CreateBossChar and passes true for the boss flag,
    /// which is what brings the drone along.
    /// </summary>
    private Char Boss(string id, float x)
    {
        var boss = Om.CreateBossChar();
        boss.MyTransform.Position = new Vector3(x, ObjectManager.GroundYPos, 0f);
        boss.SetByData(CharField.Row(id), eCharGradeType.Normal, false, false, true, false, null);
        return boss;
    }

    private static float Px(float px) => px * 0.01f;

    [Fact]
    public void The_hero_and_a_boss_whose_rows_name_a_drone_get_one_behind_and_above_them_and_others_none()
    {
        var hero = Hero();
        var boss = Boss(BossWithDrone, 4f);
        var soldier = _f.Make(BossWithDrone, false, 2f);

        foreach (var owner in new Char[] { hero, boss })
        {
            var drone = owner.MyDrone!;
            Assert.Same(owner, drone.OwnerChar);
            Assert.NotNull(drone.FindAnimTransform("healbox"));
            Assert.True(drone.FindAnimTransform("healbox")!.GameObject.ActiveSelf);
        }
        // 50 px behind the right-facing hero's top and 50 px above it
        Assert.Equal(hero.TopPos + new Vector3(Px(-50f), Px(50f), 0f), hero.MyDrone!.Transform.Position);
        // the boss faces left: its drone is mirrored
        Assert.True(boss.MyDrone!.Transform.LocalScale.X < 0f);
        Assert.True(hero.MyDrone!.Transform.LocalScale.X > 0f);
        Assert.Null(soldier.MyDrone);
    }

    [Fact]
    public void A_drone_takes_its_owners_draw_order_is_replaced_by_a_new_set_up_and_goes_with_its_owner()
    {
        var boss = Boss(BossWithDrone, 4f);
        var first = boss.MyDrone!;
        boss.SetSortingOrder(ObjectManager.BossSortingOrder);
        Assert.Equal(ObjectManager.BossSortingOrder, first.SortingCtrl.SortingOrder);

        boss.SetDrone();
        // Replacing the drone takes effect on the old one once a frame has run, so the step has to
        // come before the check.
        _f.Host.Step();
        // The variable still holds a reference; the engine's own equality reports a destroyed
        // object as equal to null, which Assert.Null would not see.
        Assert.True(first == null);
        var second = boss.MyDrone!;
        Assert.True(second != null);

        boss.RemoveDrone();
        _f.Host.Step();
        Assert.True(second == null);
        Assert.Null(boss.MyDrone);
    }

    [Fact]
    public void A_drone_exactly_100_px_from_its_point_stays_beyond_it_waits_half_a_second_then_follows()
    {
        var hero = Hero();
        var drone = hero.MyDrone!;
        // Exactly 1 unit is the edge case: only a gap greater than 100 px makes the drone set off,
        // so 30 frames pass without any movement.
        var at100 = hero.DronePos + new Vector3(Px(100f), 0f, 0f);
        drone.Transform.Position = at100;
        _f.Host.Step(30);
        Assert.False(drone.IsMoving);
        Assert.Equal(at100, drone.Transform.Position);

        drone.Transform.Position = hero.DronePos + new Vector3(Px(102f), 0f, 0f);
        // the gap is seen on the next frame, then 0.5 s (15 frames) pass before it sets off
        _f.Host.Step(14);
        Assert.False(drone.IsMoving);
        // With the 14 frames already run, four more allow up to 18, enough for the frame that
        // notices the gap and the 15 of waiting.
        Assert.True(_f.Host.StepUntil(() => drone.IsMoving, maxFrames: 4));
    }

    [Fact]
    public void A_following_drone_stops_within_10_px_and_waits_for_the_next_100_px_gap()
    {
        var hero = Hero();
        var drone = hero.MyDrone!;
        // The start is off on both axes, about 306 px away in total, so the flight has to close a
        // slanted distance.
        drone.Transform.Position = hero.DronePos + new Vector3(Px(-300f), Px(60f), 0f);
        Assert.True(_f.Host.StepUntil(() => drone.IsMoving, maxFrames: 30));

        Assert.True(_f.Host.StepUntil(() => !drone.IsMoving, maxFrames: 300));
        Assert.True(Vector3.Distance(drone.Transform.Position, hero.DronePos) <= Px(10f));

        // 90 px off: no new flight
        var stay = hero.DronePos + new Vector3(Px(90f), 0f, 0f);
        // 90 px lies between the two limits: farther than the 10 px at which a flight ends, nearer
        // than the 100 px that starts one. That gap keeps the drone from setting off again at
        // every small step of its owner.
        drone.Transform.Position = stay;
        _f.Host.Step(30);
        Assert.False(drone.IsMoving);
        Assert.Equal(stay, drone.Transform.Position);
    }

    [Fact]
    public void A_healer_restores_30_hit_points_every_5_seconds_to_its_owner_when_no_other_soldier_is_near()
    {
        var boss = Boss(BossWithDrone, 4f);
        // A hundred points are missing, so the full 30 fit in and the maximum cannot cut the heal
        // short.
        int hurt = boss.MaxHP - 100;
        boss.HP = hurt;
        var drone = boss.MyDrone!;

        // the timer adds 1/30 s a frame and heals once it reaches 5 s: frame 150, give or take the sum's rounding
        _f.Host.Step(148);
        Assert.Equal(0, drone.HealCount);
        _f.Host.Step(4);
        Assert.Equal(1, drone.HealCount);
        Assert.Equal(hurt + 30, boss.HP);
    }

    [Fact]
    public void A_heal_goes_to_a_soldier_of_the_owners_side_in_reach_never_to_a_vehicle_or_the_other_side()
    {
        var tank = Boss("t80", 4f);
        var drone = Om.CreateDrone()!;
        // The values are the points healed and the reach in pixels: 10 points within 400 px, or 4
        // units. No interval is given, and Heal is called directly below.
        drone.SetByData(new DroneInfo { DroneType = eDroneType.HEALER, PrefabName = "drone_healer", Size = 1, ValueArray = [10, 400] }, tank);
        var friend = _f.Make("goat_01", false, 5f);
        var foe = _f.Make("cat_01", true, 4.5f);
        var far = _f.Make("goat_01", false, 9f);
        // All four are equally hurt, so the choice cannot come from who needs healing more. From
        // the tank at 4, the friend is 1 unit away, the foe half a unit and the far goat 5.
        foreach (var c in new[] { tank, friend, foe, far }) c.HP = c.MaxHP - 50;

        // Five heals of 10 add up to exactly the 50 missing points, so the friend is full only if
        // every one of them went to it.
        for (int i = 0; i < 5; i++) drone.Heal();

        Assert.Equal(friend.MaxHP - 50 + 50, friend.HP);
        Assert.Equal(tank.MaxHP - 50, tank.HP);
        Assert.Equal(foe.MaxHP - 50, foe.HP);
        Assert.Equal(far.MaxHP - 50, far.HP);
    }

    [Fact]
    public void A_healer_without_its_interval_heals_every_frame_and_stops_when_the_battle_ends()
    {
        var boss = Boss(BossWithDrone, 4f);
        // The boss's own drone is removed first, so that only the hand-made one is at work.
        boss.RemoveDrone();
        var drone = Om.CreateDrone()!;
        drone.SetByData(new DroneInfo { DroneType = eDroneType.HEALER, PrefabName = "drone_healer", Size = 1, ValueArray = [] }, boss);
        drone.Init();
        // With an empty value list both getters answer 0 instead of failing on the index, and an
        // interval of 0 is already reached on every frame.
        Assert.Equal(0, drone.GetHealValue());
        Assert.Equal(0f, drone.GetHealTime());

        _f.Host.Step(3);
        int heals = drone.HealCount;
        // Three frames give three heals; the range allows for one more around the start.
        Assert.InRange(heals, 3, 4);

        PlayData.IsGameEnd = true;
        _f.Host.Step(5);
        Assert.Equal(heals, drone.HealCount);
    }

    [Fact]
    public void The_drone_of_an_owner_that_cannot_walk_jumps_to_its_point_instead_of_flying_off()
    {
        var hero = Hero();
        // An owner without speed gives the drone no speed to fly with, so it is placed on its
        // point directly and never enters a lasting flight.
        hero.MoveSpeed = 0f;
        var drone = hero.MyDrone!;
        drone.Transform.Position = hero.DronePos + new Vector3(Px(-300f), 0f, 0f);

        // noticed, half a second of waiting, then one frame to jump
        _f.Host.Step(20);

        Assert.False(drone.IsMoving);
        Assert.Equal(hero.DronePos, drone.Transform.Position);
    }
}
