/*
 * Plays out the walking, targeting, firing and dying of battle characters frame by frame. Tests
 * change a copy of a data row to make a character slow, sturdy or short of reach, place it on the
 * field, and step the host until a state is reached or a frame limit runs out. Where the moment of
 * each shot matters, MakeProbe puts a ShotProbe on the field in place of a plain character.
 * Distances are in units of 100 pixels, and frame counts come from Fps.
 */
using System.Numerics;
using Tarvex.Engine;

namespace Tarvex.Game.Tests.Battle.Actors;

/// <summary>A battle character that records when its loops fire.</summary>
public sealed class ShotProbe : Char
{
    public List<double> ShotTimes { get; } = new();

    /// <summary>
    /// Notes the game time first and then lets the base fire as usual, so the fight goes on as it
    /// would with a plain character.
    /// </summary>
    public override Bullet? Shoot(Char? targetChar, int damage, float length)
    {
        ShotTimes.Add(Time.TimeAsDouble);
        return base.Shoot(targetChar, damage, length);
    }
}

public sealed class CharBehaviourTests : IDisposable
{
    private const int Fps = 30;

    private readonly CharField _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The change is made on a clone, so the row that CharField.Row hands to other callers keeps
    /// its values.
    /// </summary>
    private static CharInfo Row(string id, Action<CharInfo> change)
    {
        var row = CharField.Row(id).Clone();
        change(row);
        return row;
    }

    /// <summary>A row that takes a long time to kill, so that a test can watch its opponent.</summary>
    private static CharInfo Sturdy(string id) => Row(id, r => r.AI_HP = 1_000_000);

    private ShotProbe MakeProbe(CharInfo row, bool isAlly, float x)
    {
        var go = new GameObject("probe");
        go.Transform.SetParent(_f.Registry.Transform, false);
        var probe = go.AddComponent<ShotProbe>();
        probe.Index = ObjectManager.NextIndex();
        _f.Registry.CharList.Add(probe);
        probe.MyTransform.Position = new Vector3(x, ObjectManager.GroundYPos, 0f);
        // Comes last, so that the data is applied to a character that already has its index, its
        // place and its entry in CharList.
        probe.SetByData(row, eCharGradeType.Normal, isAlly, false, false, false, null);
        return probe;
    }

    [Theory]
    // 2560 px ÷ 20 s × 0.01 units a px ÷ 30 frames: the forward step of one frame
    [InlineData(1f, false, 1f)]
    // against the facing 0.7 of it, and at slow motion the time scale of it
    [InlineData(1f, true, 0.7f)]
    [InlineData(0.3f, false, 0.3f)]
    public void A_walker_at_speed_20_moves_its_fixed_step_every_frame(float timeScale, bool backwards, float factor)
    {
        var enemy = _f.Make(Row("goat_01", r => r.Speed = 20), isAlly: false, x: 3f);
        // alone, it stands a second (30 frames) and then sets off
        _f.Host.StepUntil(() => enemy.State == Char.eState.MOVE, maxFrames: 2 * Fps);
        if (backwards) enemy.Move(eDirection.RIGHT);
        // Slow motion starts only once the walk has begun: at 0.3, a one-second wait on scaled
        // time would take 100 frames, past the 60 allowed above.
        Time.TimeScale = timeScale;
        // One frame passes before x0 is read, so that the new direction and time scale are in
        // force for all ten measured frames.
        _f.Host.Step();

        float x0 = enemy.MyTransform.Position.X;
        _f.Host.Step(10);
        float perFrame = MathF.Abs(enemy.MyTransform.Position.X - x0) / 10f;

        // At factor 1 this is 128 px or 1.28 units a second, about 0.04267 a frame; factor 0.7
        // gives 0.02987 and 0.3 gives 0.0128.
        Assert.Equal(2560f / 20f * 0.01f / 30f * factor, perFrame, 5);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_walker_stops_between_its_full_reach_and_100_pixels_inside_it(int seed)
    {
        // Seeded before the characters are made, so that each run draws the same stopping offset;
        // the four seeds try different draws.
        Rng.InitState(seed);
        var f = _f;
        var target = f.Make(Row("cat_01", r => { r.Speed = 0; r.AI_HP = 1_000_000; }), isAlly: true, x: -4f);
        var enemy = f.Make(Sturdy("goat_01"), isAlly: false, x: 6f);

        Assert.True(f.Host.StepUntil(() => enemy.State == Char.eState.MOVE, maxFrames: 2 * Fps));
        Assert.True(f.Host.StepUntil(() => enemy.State == Char.eState.BATTLE, maxFrames: 20 * Fps));

        float gap = enemy.GetBetweenRange(target);
        // The 1f is the 100 pixels of the largest offset. MoveTick is added to the slack because
        // the walker checks its reach in whole steps and may end up to one step deeper.
        Assert.InRange(gap, enemy.AttackRange - 1f - enemy.MoveTick, enemy.AttackRange);
    }

    [Fact]
    public void A_reach_below_100_pixels_draws_no_offset_and_closes_to_the_full_reach()
    {
        var target = _f.Make(Row("cat_01", r => { r.Speed = 0; r.AI_HP = 1_000_000; }), isAlly: true, x: -4f);
        var enemy = _f.Make(Row("goat_01", r => { r.AI_Range = 50; r.AI_HP = 1_000_000; }), isAlly: false, x: 6f);
        // AI_Range is in pixels: 50 × 0.01 gives 0.5 units, below the 100 pixels at which an
        // offset is drawn.
        Assert.Equal(0.5f, enemy.AttackRange);

        Assert.True(_f.Host.StepUntil(() => enemy.State == Char.eState.MOVE, maxFrames: 2 * Fps));
        Assert.True(_f.Host.StepUntil(() => enemy.State == Char.eState.BATTLE, maxFrames: 30 * Fps));

        // it stops on the first step inside the reach
        Assert.InRange(enemy.GetBetweenRange(target), enemy.AttackRange - enemy.MoveTick, enemy.AttackRange);
    }

    [Fact]
    public void A_standing_enemy_fires_a_rate_interval_after_its_stand_began_and_then_every_interval()
    {
        // its target's shots never spoil its aim
        var target = _f.Make(Row("cat_01", r => { r.Speed = 0; r.AI_HP = 1_000_000; r.StuckRate = 0; }), isAlly: true, x: -1f);
        var shooter = MakeProbe(Sturdy("goat_01"), isAlly: false, x: 2f);
        float rate = shooter.DefaultWeaponData!.AI_RateSec;
        Assert.Equal(1f, rate);
        Assert.True(shooter.IsInRangeTarget(0f));

        // ten intervals at 30 frames a second, and a few frames for the stand to begin
        _f.Host.Step((int)(10.5f * rate * Fps));

        // These are absolute clock readings, so the check of the first shot relies on the clock
        // standing at zero when the shooter is made.
        var times = shooter.ShotTimes;
        // The run lasts 315 frames, or 10.5 s. The tenth shot falls near 10 s and the eleventh
        // would fall near 11 s, so exactly ten fit.
        Assert.Equal(10, times.Count);
        // the stand begins on the first frame; the first shot a full interval later
        Assert.InRange(times[0], rate - 1e-6, rate + 2.0 / Fps);
        // Shots fall on whole frames, so one gap may be off by 1/30 s. The average below is
        // stricter: one frame lost over all nine gaps adds 0.0037 and still rounds to 1.00, while
        // two add 0.0074 and fail.
        for (int i = 1; i < times.Count; i++) Assert.InRange(times[i] - times[i - 1], rate - 1.0 / Fps, rate + 1.0 / Fps);
        // the remainder carries over, so the average stays the rate
        Assert.Equal(rate, (times[^1] - times[0]) / (times.Count - 1), 2);
        Assert.Same(target, shooter.CurTargetChar);
    }

    [Fact]
    public void A_target_leaving_reach_stops_the_fire_and_the_stand_picks_the_next_in_reach()
    {
        var near = _f.Make(Row("cat_01", r => { r.Speed = 0; r.AI_HP = 1_000_000; }), isAlly: true, x: -1f);
        var shooter = MakeProbe(Row("goat_01", r => { r.Speed = 0; r.AI_HP = 1_000_000; }), isAlly: false, x: 2f);
        _f.Host.Step(2);
        Assert.Same(near, shooter.CurTargetChar);

        // The old target stays alive and listed; only the distance, now 23 units, can make the
        // shooter drop it.
        near.MyTransform.Position += new Vector3(-20f, 0f, 0f);
        var other = _f.Make(Row("cat_01", r => { r.Speed = 0; r.AI_HP = 1_000_000; }), isAlly: true, x: 0f);
        _f.Host.Step(2);

        Assert.Same(other, shooter.CurTargetChar);
        Assert.Equal(Char.eState.BATTLE, shooter.State);
    }

    [Fact]
    public void Two_opposing_soldiers_fight_until_one_of_them_dies()
    {
        var ally = _f.Make("cat_01", isAlly: true, x: -4f);
        var enemy = _f.Make("goat_01", isAlly: false, x: 5f);

        Assert.True(_f.Host.StepUntil(() => !ally.IsLive || !enemy.IsLive, maxFrames: 120 * Fps));

        var (winner, loser) = ally.IsLive ? (ally, enemy) : (enemy, ally);
        // If both died on the same frame, the choice above names the dead enemy as winner, and
        // this check fails.
        Assert.True(winner.IsLive);
        Assert.Equal(Char.eState.DIE, loser.State);
        Assert.DoesNotContain(loser, _f.Registry.CharList);
        Assert.True(loser.HP == 0);
        // the winner was hurt on the way: both sides fired
        Assert.True(winner.HP < winner.MaxHP || winner.Shield > 0);
    }

    [Fact]
    public void A_walker_that_passes_the_far_spawn_point_leaves_the_battle()
    {
        // Speed divides the 2560 pixels, so a lower value is faster: 2 gives 12.8 units a second,
        // ten times the pace of speed 20.
        var enemy = _f.Make(Row("goat_01", r => r.Speed = 2), isAlly: false, x: 0f);
        // Kept beforehand, so that the test can still ask about the object once the character has
        // left.
        var go = enemy.GameObject;

        Assert.True(_f.Host.StepUntil(() => !go.IsAlive(), maxFrames: 30 * Fps));
        Assert.DoesNotContain(enemy, _f.Registry.CharList);
    }

    [Fact]
    public void In_the_hunt_an_ally_stops_short_of_the_far_end_of_the_map_by_700_pixels_in_proportion()
    {
        USER.Record.SelectedMode = eModeType.Hunt;
        _f.Registry.Init();
        var ally = _f.Make("cat_01", isAlly: true, x: 0f);
        float w = MAPINFO.GetMapMaxX() + 1280f;
        float limit = (w - 700f) / w;

        Util.SetXLocalPos(ally.MyTransform, 0f);
        float rate = _f.Registry.GetObjectPosRate(ally);
        // Compares with the rate computed for x = 0 instead of a fixed answer, so it holds on
        // whichever side of the limit the map puts that point.
        Assert.Equal(rate < limit, ally.CheckMoveAble(eDirection.RIGHT, 0f));
        // put it past the limit: forward is refused, back is not
        float span = MathF.Abs(_f.Registry.LeftSpawnTrans!.Position.X) + MathF.Abs(_f.Registry.RightSpawnTrans!.Position.X);
        // Turns a rate back into a position: the left spawn plus that share of the span. Adding
        // the absolute values gives the span only while the spawns lie on opposite sides of zero.
        Util.SetXLocalPos(ally.MyTransform, _f.Registry.LeftSpawnTrans.Position.X + span * (limit + 0.01f));
        Assert.False(ally.CheckMoveAble(eDirection.RIGHT, 0f));
        Assert.True(ally.CheckMoveAble(eDirection.LEFT, 0f));
    }

    [Fact]
    public void Death_holds_the_state_until_it_is_reset()
    {
        var c = _f.Make("goat_01", isAlly: false, x: 3f);
        c.OnDamaged(CharField.SureHit(1000), 1000, false, null);

        c.State = Char.eState.BATTLE;
        Assert.Equal(Char.eState.DIE, c.State);

        c.ResetState();
        Assert.Equal(Char.eState.NONE, c.State);
    }

    [Fact]
    public void A_balloon_shows_for_its_time_during_a_battle_and_never_after_its_end()
    {
        var c = _f.Make("goat_01", isAlly: false, x: 3f);

        c.ShowBalloonMsg("hello", 2f);
        Assert.Equal("hello", c.CurBalloonMsg);
        // 2 s at 30 frames a second
        _f.Host.Step(2 * Fps + 1);
        Assert.Null(c.CurBalloonMsg);

        PlayData.IsGameEnd = true;
        c.ShowBalloonMsg("late", 2f);
        // The first balloon has already run out, so null here means that the late one was refused.
        Assert.Null(c.CurBalloonMsg);
    }
}
