/*
 * Checks the camera's opening pan, its bounds, its dead zone and its shake. The opening is
 * followed through two flags of the field: Ready comes when the pan to the right end is over,
 * Started after the pause and the way back. The frame limits come from the camera's own time
 * limits, so a pan that cannot arrive still has to end in time. The camera aims TargetLead to the
 * right of its target, which is why a post meant to draw it to x stands at x - TargetLead.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Headless;
namespace Tarvex.Game.Tests.Battle.World;

public sealed class CameraFollowTests
{
    // the get-ready pause at 30 frames a second
    private static readonly int ReadyFrames = (int)(CameraFollow.ReadyTime * 30) + 2;

    [Fact]
    public void The_opening_pans_to_the_right_end_of_the_map_waits_and_comes_back_to_the_hero()
    {
        using var host = FieldHost.Open(stage: 1);
        var main = FieldHost.Main;
        Assert.Equal(0f, FieldHost.CameraX);
        Assert.True(FieldHost.MaxX > 0f);

        Assert.True(host.StepUntil(() => main.Ready, FieldHost.PanFrames));
        // The pan may stop up to ArrivalTolerance short of the bound, but must not run past it.
        Assert.InRange(FieldHost.CameraX, FieldHost.MaxX - CameraFollow.ArrivalTolerance, FieldHost.MaxX);
        Assert.False(main.Started);

        Assert.True(host.StepUntil(() => main.Started, ReadyFrames + FieldHost.PanFrames));
        // back on the hero, who walks on by himself meanwhile: within the dead zone of his view
        float heroView = Math.Clamp(ObjectManager.MAIN!.MyTransform.Position.X + CameraFollow.TargetLead, 0f, FieldHost.MaxX);
        Assert.InRange(FieldHost.CameraX, heroView - FieldHost.Follow.xMargin, heroView + FieldHost.Follow.xMargin);
        Assert.True(FieldHost.Follow.OpeningDone);
        Assert.Equal(ObjectManager.MAIN!.MyTransform, FieldHost.Follow.player);
    }

    [Theory]
    [InlineData(-1.5f)]  // the boss's lead point stops short of the bound, inside the dead zone
    [InlineData(-8f)]    // the boss stands back on the left half of the map
    [InlineData(float.NaN)] // no boss at all
    public void The_opening_ends_even_when_the_camera_can_never_reach_the_boss_end(float bossFromBound)
    {
        using var host = FieldHost.Open(stage: 1);
        var main = FieldHost.Main;
        var follow = FieldHost.Follow;
        // The post's lead point falls at MaxX + bossFromBound, so -1.5 makes the camera aim 1.5
        // units left of the bound. NaN marks the case without a boss and gives a null target.
        Transform? boss = float.IsNaN(bossFromBound) ? null : FieldHost.Post("Boss", FieldHost.MaxX + bossFromBound - CameraFollow.TargetLead);
        // Set before the test's first step, so the pan out looks for this post and not for the
        // field's own boss.
        follow.BossTarget = () => boss;

        Assert.True(host.StepUntil(() => main.Ready, FieldHost.PanFrames));
        // Ready came although the camera is still short of the bound, so arriving there cannot be
        // the only way for the pan to end.
        Assert.True(FieldHost.CameraX < FieldHost.MaxX - CameraFollow.ArrivalTolerance);
        Assert.True(host.StepUntil(() => main.Started, ReadyFrames + FieldHost.PanFrames));
    }

    [Fact]
    public void The_return_ends_when_the_hero_stands_where_the_camera_cannot_get_back_to_zero()
    {
        using var host = FieldHost.Open(stage: 1);
        var main = FieldHost.Main;
        Assert.True(host.StepUntil(() => main.Ready, FieldHost.PanFrames));
        // the hero's lead point lies within the dead zone's reach of the right bound
        ObjectManager.MAIN!.MyTransform.Position = new Vector3(FieldHost.MaxX - CameraFollow.TargetLead - 0.5f, BattleField.GroundY, 0f);
        Assert.True(host.StepUntil(() => main.Started, ReadyFrames + FieldHost.PanFrames));
        // The camera is still far from 0 when play starts, so the return cannot be waiting for it
        // to get back there.
        Assert.True(FieldHost.CameraX > 1f);
    }

    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(3f, 3f)]
    [InlineData(500f, float.PositiveInfinity)] // the right bound
    public void Forced_moves_are_clamped_to_the_map(float asked, float expected)
    {
        using var host = FieldHost.Open(stage: 3);
        var follow = FieldHost.Follow;
        // The right bound depends on the open map and cannot be written in an attribute, so
        // infinity marks it in the test data.
        float want = float.IsPositiveInfinity(expected) ? FieldHost.MaxX : expected;

        // Both forced moves are checked without a step in between, so they have to place the
        // camera at once and clamp it themselves.
        follow.SetForceXPos(asked);
        Assert.Equal(want, FieldHost.CameraX, 4);

        follow.SetPlayer(FieldHost.Post("Actor", asked - CameraFollow.TargetLead), force: true);
        Assert.Equal(want, FieldHost.CameraX, 4);
    }

    [Fact]
    public void A_target_inside_the_dead_zone_leaves_the_camera_where_it_is_and_one_outside_draws_it()
    {
        using var host = FieldHost.Open(stage: 1);
        var follow = FieldHost.Follow;
        follow.SetForceXPos(5f);
        // within xMargin (1) of the lead point: no chase
        var actor = FieldHost.Post("Actor", 5f - CameraFollow.TargetLead + 0.9f);
        // Without force the camera chases only a lead point outside the margin: 0.9 off leaves it
        // at 5, the 2 units set further down draw it.
        follow.SetPlayer(actor, force: false);
        host.Step(10);
        Assert.Equal(5f, FieldHost.CameraX, 4);

        actor.Position = new Vector3(5f - CameraFollow.TargetLead + 2f, BattleField.GroundY, 0f);
        host.Step(10);
        // Only the direction is checked, since ten frames need not bring the camera all the way to
        // its target.
        Assert.True(FieldHost.CameraX > 5.1f);
    }

    [Fact]
    public void A_lock_ends_a_shake_at_its_rest_position_and_blocks_shakes_until_play()
    {
        using var host = FieldHost.Open(stage: 1);
        var follow = FieldHost.Follow;
        host.Step();
        // Read before the shake, which moves LocalPosition away from this point; the lock has to
        // bring back exactly this value.
        var rest = follow.Transform.LocalPosition;
        follow.ShakeCamera();
        host.Step();
        Assert.Equal(CameraFollow.eCamState.Shake, follow.myCamState);
        Assert.NotEqual(rest, follow.Transform.LocalPosition);

        follow.Lock();
        Assert.Equal(rest, follow.Transform.LocalPosition);
        Assert.Equal(CameraFollow.eCamState.None, follow.myCamState);
        follow.ShakeCamera();
        Assert.Equal(CameraFollow.eCamState.None, follow.myCamState);

        // Play lifts the lock; without it the next shake would be ignored like the one just
        // before.
        follow.Play();
        follow.ShakeCamera();
        Assert.Equal(CameraFollow.eCamState.Shake, follow.myCamState);
        // a shake lasts 1 / decreaseFactor = 0.2 s: 6 frames, and one more to settle
        host.Step(7);
        Assert.Equal(CameraFollow.eCamState.TrackPlayer, follow.myCamState);
    }

    [Theory]
    [InlineData(1280)] // a right bound of 0
    [InlineData(1000)] // narrower than the screen: the right bound falls below the left one
    public void On_a_map_no_wider_than_the_screen_the_camera_stays_at_the_left_and_the_opening_goes_on_at_once(int width)
    {
        // The table has to be replaced before the scene opens, because the bounds come from the
        // map's row. Village is the map of stage 1, so one row is enough.
        using var host = FieldHost.Open(stage: 1, before: h => h.Table("MapInfo", "MapType|Width\nVillage|" + width));
        var main = FieldHost.Main;
        // 1280 gives 0 and 1000 gives (1000 - 1280) * 0.01 = -2.8, a right bound below the left
        // one at 0; the left bound must win then.
        Assert.Equal((width - 1280) * 0.01f, FieldHost.Follow.maxXAndY.X, 4);
        host.Step();
        // With nowhere to pan, a single step has to finish the way out.
        Assert.True(main.Ready);
        FieldHost.Follow.SetForceXPos(4f);
        Assert.Equal(0f, FieldHost.CameraX);
        // No way back either, so the limit is the get-ready pause and two frames, with no pan time
        // in it.
        Assert.True(host.StepUntil(() => main.Started, ReadyFrames + 2));
        Assert.Equal(0f, FieldHost.CameraX);
    }
}
