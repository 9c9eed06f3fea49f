/*
 * Covers the actors a scenario puts on the field: where they enter, how they walk to a mark and
 * that they stay out of the fighting. The Actor helper spawns them through DoSpawnByScenario, and
 * one host step then lets the model's state machine put them in the standing BATTLE state. Move
 * takes a target and an extra x offset; it sets the direction and the MOVE state, and later frames
 * carry the actor on until it reaches or passes the mark, where it is set exactly on it and stands
 * again.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Game.Tests.Battle.World;

namespace Tarvex.Game.Tests.Battle.Actors;

public sealed class ScenarioCharTests : IDisposable
{
    private readonly SpawnField _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The zero defaults for speed and order mean that the spawner picks the values itself.
    /// </summary>
    private ScenarioChar Actor(string id, bool isAlly, float addXPos = 0f, int speed = 0, int sortingOrder = 0)
        => _f.Spawner.DoSpawnByScenario(id, isAlly, addXPos, speed, sortingOrder)!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_actor_enters_just_outside_the_cameras_view_on_its_side_moved_by_the_given_units(bool isAlly)
    {
        var view = Util.GetCameraBounds(_f.Camera);

        var a = Actor("cat_01", isAlly, addXPos: 1.5f);

        Assert.True(a.IsScenario);
        Assert.Contains(a, _f.Registry.CharList);
        // An ally is placed from the left edge of the view and an enemy from the right. The offset
        // is added with its sign on both sides, so 1.5 moves an ally into the view and an enemy
        // further out.
        Assert.Equal((isAlly ? view.Min.X : view.Max.X) + 1.5f, a.MyTransform.Position.X, 4);
        Assert.Equal(ObjectManager.GroundYPos, a.MyTransform.Position.Y, 4);
    }

    [Fact]
    public void The_given_speed_and_drawing_order_replace_the_rows_when_above_zero()
    {
        var a = Actor("cat_01", true, speed: 12, sortingOrder: 4777);
        var b = Actor("cat_01", true);

        Assert.Equal(12f, a.MoveSpeed);
        Assert.Equal(4777, a.SortingOrder);
        Assert.Equal(CHARINFO.GetInfo("cat_01")!.Speed, b.MoveSpeed);
        // Without a given order the actor gets one from a range, so only its bounds can be
        // checked; 4777 above lies inside that range and is matched exactly instead.
        Assert.InRange(b.SortingOrder, 4001, 5000);
    }

    [Fact]
    public void An_unknown_id_makes_no_actor()
    {
        Assert.Null(_f.Spawner.DoSpawnByScenario("no_such_unit", true, 0f, 0, 0));
        Assert.Contains(_f.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("no_such_unit", StringComparison.Ordinal));
    }

    [Fact]
    public void An_actor_walks_to_its_mark_stands_there_exactly_and_never_fights()
    {
        var a = Actor("cat_01", true);
        // An ordinary hostile unit, not a scenario actor, gives the walker something it could
        // fight.
        var enemy = _f.Spawner.DoSpawn(SpawnField.Key("goat_01"), eCharGradeType.Normal, false, false, null)!;
        // both started by their models' state machines, standing
        _f.Host.Step();
        Assert.Equal(Char.eState.BATTLE, a.State);
        // a raised mark: the actor ends at its height too
        var mark = new Vector3(a.MyTransform.Position.X + 3f, 0.4f, 0f);

        a.Move(mark, 0.5f);

        Assert.Equal(eDirection.RIGHT, a.MoveDir);
        Assert.Equal(Char.eState.MOVE, a.State);
        // 3.5 units at the row's step a frame, with room to spare
        int frames = (int)MathF.Ceiling(3.5f / a.MoveTick) + 2;
        // The limit comes from the actor's own step: at 0.05 units a frame, 3.5 units take 70
        // frames, plus 2.
        Assert.True(_f.Host.StepUntil(() => !a.CheckMove(), frames));
        _f.Host.Step();

        // Compared without tolerance, because the actor is put on the mark rather than left where
        // its last step ended.
        Assert.Equal(mark + new Vector3(0.5f, 0f, 0f), a.MyTransform.Position);
        Assert.Equal(Char.eState.BATTLE, a.State);
        Assert.Null(a.CurTargetChar);
        Assert.Equal(enemy.MaxHP, enemy.HP);
    }

    [Fact]
    public void A_mark_behind_the_walk_is_reached_at_once()
    {
        var a = Actor("cat_01", true);
        float x = a.MyTransform.Position.X;

        // the direction is decided on the target (to the right), the mark lies 4 units back
        a.Move(new Vector3(x + 2f, a.MyTransform.Position.Y, 0f), -4f);

        Assert.Equal(eDirection.RIGHT, a.MoveDir);
        // The mark is x + 2 - 4 = x - 2. Facing right, the actor is already past it, so the call
        // itself places it there and no frame is stepped.
        Assert.Equal(x - 2f, a.MyTransform.Position.X, 4);
        Assert.Equal(Char.eState.BATTLE, a.State);
    }

    [Fact]
    public void Walking_against_its_facing_an_actor_moves_at_seven_tenths_of_its_step()
    {
        var ally = Actor("cat_01", true);
        var enemy = Actor("cat_01", false);
        _f.Host.Step();
        float allyX = ally.MyTransform.Position.X, enemyX = enemy.MyTransform.Position.X;

        // both walk right: the ally faces right, the enemy faces left
        ally.Move(new Vector3(allyX + 100f, 0f, 0f), 0f);
        // Marks 100 units away keep both actors walking for all ten frames, so neither distance is
        // cut short by an arrival.
        enemy.Move(new Vector3(enemyX + 100f, 0f, 0f), 0f);
        _f.Host.Step(10);

        float forward = ally.MyTransform.Position.X - allyX;
        float backward = enemy.MyTransform.Position.X - enemyX;
        Assert.True(forward > 0f);
        // Both actors share one row and so one step, which makes the ratio of the distances the
        // ratio of the speeds.
        Assert.Equal(0.7f, backward / forward, 3);
        Assert.Equal(eDirection.LEFT, enemy.ShootDir);
    }

    [Fact]
    public void With_time_stopped_an_actor_stays_put_but_keeps_checking_its_mark()
    {
        var a = Actor("cat_01", true);
        _f.Host.Step();
        float x = a.MyTransform.Position.X;
        Time.TimeScale = 0f;

        a.Move(new Vector3(x + 3f, 0f, 0f), 0f);
        _f.Host.Step(10);
        // Movement follows the time scale, but the state stays MOVE, so the walk is held and not
        // cancelled.
        Assert.Equal(x, a.MyTransform.Position.X, 4);
        Assert.Equal(Char.eState.MOVE, a.State);

        // moved past its mark by someone else: it stops there on the next frame
        a.MyTransform.Position = new Vector3(x + 4f, 0f, 0f);
        _f.Host.Step();
        Assert.Equal(Char.eState.BATTLE, a.State);
        // From x + 4 the actor is set back to its mark at x + 3, even though time is still
        // stopped.
        Assert.Equal(x + 3f, a.MyTransform.Position.X, 4);
    }

    [Fact]
    public void An_infantry_actor_gets_a_shadow_that_walks_with_it()
    {
        var a = Actor("cat_01", true);
        _f.Host.Step();
        var shadow = Shadow.ShadowList.Find(s => s.Owner == a)!;

        a.Move(new Vector3(a.MyTransform.Position.X + 2f, 0f, 0f), 0f);
        _f.Host.Step(5);

        Assert.Equal(a.MyTransform.Position.X, shadow.MyTransform.Position.X, 4);
    }
}
