/*
 * Checks how a battle character's animation follows its state, and how its upper body turns
 * towards a target. Each test makes characters through a CharField, sets AnimState or calls a
 * rotation method, steps the host at 30 frames a second where time must pass, and then reads the
 * clip or the angle. Standing is the usual start: it runs past the run-out clip, so that a later
 * change of clip comes from what the test itself does.
 */
using System.Numerics;
using Tarvex.Engine;

namespace Tarvex.Game.Tests.Battle.Actors;

public sealed class CharAnimTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test, so no two tests share a field, and
    /// Dispose closes it after each.
    /// </summary>
    private readonly CharField _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Rounds up, because a part of a frame still takes a whole step: 0.25 s is 7.5 frames and
    /// gives 8.
    /// </summary>
    private static int Frames(float seconds) => (int)MathF.Ceiling(seconds * 30f);

    /// <summary>Set up and standing: the run-out clip has played and the idle clip runs.</summary>
    private Char Standing(string id, bool isAlly, float x)
    {
        var c = _f.Make(id, isAlly, x);
        _f.Host.Step(2 + Frames(c.GetAnimLength(AniClip.RunEnd)));
        return c;
    }

    [Fact]
    public void The_state_machine_starts_a_character_standing_in_its_idle_clip()
    {
        var c = Standing("goat_01", isAlly: false, x: 2f);

        Assert.Equal(Char.eState.BATTLE, c.State);
        // the stand begins with the run-out clip: its length, the start frame and one to resume
        _f.Host.Step(Frames(c.GetAnimLength(AniClip.RunEnd)) + 1);
        Assert.Equal(Char.eAnimState.IDLE, c.AnimState);
        Assert.True(c.Anim!.IsPlaying(AniClip.Idle));
    }

    [Fact]
    public void A_damage_clip_plays_for_its_length_then_the_character_stands_again()
    {
        var c = Standing("goat_01", isAlly: false, x: 2f);

        c.AnimState = Char.eAnimState.DAMAGE;
        Assert.True(c.Anim!.IsPlaying(AniClip.Dmg));
        float length = c.GetAnimLength(AniClip.Dmg);
        Assert.True(length > 0f);

        // the clip's length in frames, and one for the idle cross-fade to start
        _f.Host.Step(Frames(length) + 1);
        Assert.True(c.Anim.IsPlaying(AniClip.Idle));
    }

    [Fact]
    public void An_action_end_that_arrives_after_a_newer_action_began_is_ignored()
    {
        var c = Standing("goat_01", isAlly: false, x: 2f);

        c.AnimState = Char.eAnimState.DAMAGE;
        c.AnimState = Char.eAnimState.ATTACK;
        _f.Host.Step();
        // The late end is delivered by hand and names the older DAMAGE action. Had it been obeyed,
        // the character would have gone back to idle in the middle of its attack.
        c.PlayEnd(Char.eAnimState.DAMAGE);

        Assert.Equal(Char.eAnimState.ATTACK, c.AnimState);
        Assert.True(c.Anim!.IsPlaying(AniClip.Atk01));
        Assert.False(c.Anim.IsPlaying(AniClip.Idle));
    }

    [Fact]
    public void A_missing_clip_is_reported_and_has_no_length()
    {
        var c = _f.Make("m1a1", isAlly: true, x: 0f);

        Assert.False(c.PlayAnim("no_such_clip"));
        Assert.False(c.PlayAnim("no_such_clip", 0.2f));
        Assert.Equal(0f, c.GetAnimLength("no_such_clip"));
    }

    [Fact]
    public void A_target_at_the_pivot_height_turns_the_upper_body_by_minus_alpha_over_a_fifth_of_a_second()
    {
        var ally = _f.Make("cat_01", isAlly: true, x: -4f);
        var enemy = _f.Make("goat_01", isAlly: false, x: 8f);
        var pivot = ally.RotationTransform!;
        // the enemy's aim point level with the pivot and close, so the turn is more than a degree
        var aim = enemy.GetTargetPos() - enemy.MyTransform.Position;
        // Taking off aim, the offset from the enemy's origin to its aim point, puts that point
        // itself 0.2 to the right of the pivot, so d below is 0.2.
        enemy.MyTransform.Position = pivot.Position + new Vector3(0.2f, 0f, 0f) - aim;

        ally.CurTargetChar = enemy;
        ally.RotateSpine(true);

        float d = enemy.GetTargetPos().X - pivot.Position.X;
        float h = ally.RotationHeight;
        // This is the arcsine of h / d, so it needs h below the distance of 0.2; a larger h gives
        // NaN, which fails the check that follows.
        float alpha = MathF.Atan2(h, MathF.Sqrt(d * d - h * h)) * 180f / MathF.PI;
        Assert.True(alpha > 1f);
        Assert.Equal(-alpha, ally.RotationValue, 2);

        // 0.2 s at 30 frames a second, and one for the last step
        _f.Host.Step(Frames(ally.RotationFullTime) + 1);
        var expected = MathEx.Euler(0f, 0f, -alpha * ANIMMAIN.GetInfo("cat_01")!.RotationValue);
        // A quaternion and its negative are the same rotation, hence the absolute value; 0.9999
        // allows an error of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, pivot.LocalRotation)) > 0.9999f);
    }

    [Fact]
    public void A_retarget_within_one_degree_starts_no_turn()
    {
        var ally = _f.Make("cat_01", isAlly: true, x: -4f);
        // alone on the field the stand turns to rest at once and then waits a second before setting off
        _f.Host.Step(2);
        ally.StartRotateSpine(10f);
        // Ten frames, a third of a second, outlast the turn, so RotationPlayTime is negative again
        // before the second request is made.
        _f.Host.Step(10);

        ally.StartRotateSpine(10.5f);

        Assert.Equal(10f, ally.RotationValue);
        Assert.True(ally.RotationPlayTime < 0f);
    }

    [Fact]
    public void Without_a_target_the_upper_body_turns_back_to_rest()
    {
        var ally = _f.Make("cat_01", isAlly: true, x: -4f);
        ally.StartRotateSpine(20f);

        ally.CurTargetChar = null;
        ally.RotateSpine(false);

        // RotationValue holds the goal of the turn, not the present angle, so it reads 0 with no
        // frame run.
        Assert.Equal(0f, ally.RotationValue);
    }

    [Fact]
    public void A_model_with_an_upper_body_plays_its_action_clips_on_the_upper_layer_mixed_from_the_body()
    {
        var c = Standing("cat_01", isAlly: true, x: 0f);

        var atk = c.Anim!.GetState(AniClip.Atk01)!;
        var idle = c.Anim.GetState(AniClip.Idle)!;
        Assert.Equal(1, atk.Layer);
        Assert.Equal(Tarvex.Engine.Animation.BlendMode.Blend, atk.BlendMode);
        Assert.Equal(0, idle.Layer);
    }

    [Theory]
    [InlineData(Char.eAnimState.MOVE, AniClip.Run)]
    [InlineData(Char.eAnimState.ATTACK, AniClip.Atk01)]
    [InlineData(Char.eAnimState.DIE, AniClip.Die)]
    public void Each_animation_state_reaches_its_clip_through_the_state_machine(Char.eAnimState state, string clip)
    {
        var c = Standing("goat_01", isAlly: false, x: 2f);

        c.AnimState = state;
        _f.Host.Step();

        Assert.True(c.Anim!.IsPlaying(clip));
    }
}
