/*
 * Plays clips on small rigs and checks the pose left on the nodes after a counted number of
 * frames. A test opens a host, builds a rig, adds clips, starts them and then steps the host; a
 * step is 1/30 s, so n frames at speed 1 put a clip at n/30 s. The clips hold constants or run
 * between two keys, which lets the expected pose be worked out from clip time and blend weight
 * alone. Two helpers at the end set up the clip pairs that several tests share.
 */
using System.Numerics;
using Tarvex.Engine.Animation;

namespace Tarvex.Engine.Tests.Animation;

public class AnimationTests
{
    /// <summary>
    /// Paths are relative to the object that carries the player, and the same strings serve for
    /// SetCurve and for Rig.Node.
    /// </summary>
    private const string Body = "rotation/body";
    private const string Arm = "rotation/body/arm";
    private const string Leg = "rotation/leg";

    /// <summary>
    /// Clip time is frames / 30 × speed. After 36 frames that is 1.2 s: Loop wraps it to 0.2 (x =
    /// 6), PingPong runs back to 0.8 (x = 24), and ClampForever holds the end while still counting
    /// as playing. Once stops on the very frame that reaches the end, frame 30 or frame 15 at speed
    /// 2, and leaves the last pose on the node.
    /// </summary>
    [Theory]
    // x runs 0 → 30 over the 1 s clip, so a linear key gives x = 30 t
    [InlineData(WrapMode.Loop, 1f, 36, false, 6f, true)]
    [InlineData(WrapMode.PingPong, 1f, 36, false, 24f, true)]
    [InlineData(WrapMode.ClampForever, 1f, 36, false, 30f, true)]
    [InlineData(WrapMode.Once, 1f, 29, false, 29f, true)]
    [InlineData(WrapMode.Once, 1f, 30, false, 30f, false)]
    [InlineData(WrapMode.Once, 1f, 40, false, 30f, false)]
    [InlineData(WrapMode.Once, 2f, 14, false, 28f, true)]
    [InlineData(WrapMode.Once, 2f, 15, false, 30f, false)]
    [InlineData(WrapMode.Loop, 1f, 6, true, 3.12f, true)] // eased: 30 × smoothstep(0.2)
    public void Clip_poses_a_node_over_time_by_wrap_mode_and_speed(WrapMode wrap, float speed, int frames, bool ease, float expectedX, bool playing)
    {
        using var host = Hosts.WithEmptyScene();
        var rig = Rig.Build();
        // The ease flag sits on the first key and shapes the stretch up to the next one. At 0.2
        // smoothstep gives 3 × 0.04 − 2 × 0.008 = 0.104, hence 3.12 where a linear key would give
        // 6.
        var clip = new AnimationClip("move", 1f, wrap).SetCurve("rotation", AnimProperty.PositionX, new Keyframe(0, 0, ease), new Keyframe(1, 30));
        rig.Anim.AddClip(clip);
        rig.Anim["move"].Speed = speed;
        Assert.True(rig.Anim.Play("move"));

        host.Step(frames);

        Assert.Equal(expectedX, rig.Node("rotation").LocalPosition.X, 3);
        Assert.Equal(playing, rig.Anim.IsPlaying("move"));
        Assert.Equal(playing, rig.Anim.IsPlayingAny);
    }

    [Fact]
    public void CrossFade_halfway_blends_positions_and_rotations_then_stops_the_old_clip()
    {
        using var host = Hosts.WithEmptyScene();
        var rig = Rig.Build();
        rig.Anim.AddClip(Rig.Constant("idle", 1f, WrapMode.Loop, ("rotation", AnimProperty.PositionX, 0f), (Body, AnimProperty.RotationZ, 0f)));
        rig.Anim.AddClip(Rig.Constant("run", 1f, WrapMode.Loop, ("rotation", AnimProperty.PositionX, 10f), (Body, AnimProperty.RotationZ, 90f)));
        rig.Anim.Play("idle");
        host.Step();

        // The fade lasts six frames. After three the weights are even, so x = (0 + 10) / 2 and the
        // turn is (0 + 90) / 2; after six the old clip has no weight left and must have been
        // stopped, not just hidden.
        rig.Anim.CrossFade("run", 0.2f);
        host.Step(3);

        Assert.Equal(5f, rig.Node("rotation").LocalPosition.X, 3);
        Assert.Equal(45f, rig.AngleZ(Body), 2);
        Assert.True(rig.Anim.IsPlaying("idle"));

        host.Step(3);

        Assert.Equal(10f, rig.Node("rotation").LocalPosition.X, 3);
        Assert.Equal(90f, rig.AngleZ(Body), 2);
        Assert.False(rig.Anim.IsPlaying("idle"));
        Assert.True(rig.Anim.IsPlaying("run"));
    }

    /// <summary>
    /// The body gets attackWeight × 45 from the attack and the remainder from the walk's 10: at 0.5
    /// that is 22.5 + 5 = 27.5. Scaling the walk by its own 0.5 as well would give 25.
    /// </summary>
    [Theory]
    [InlineData(1f, 45f)]    // the upper layer takes everything on the body
    [InlineData(0.5f, 27.5f)] // half is left to the walk below
    public void Upper_body_layer_moves_only_the_mixing_subtree_while_the_walk_goes_on(float attackWeight, float expectedBody)
    {
        using var host = Hosts.WithEmptyScene();
        var rig = Rig.Build();
        AddWalkAndAttack(rig);
        rig.Anim.Play("run");
        rig.Anim["run"].Weight = 0.5f; // the whole-body layer's usual weight; what the top leaves still goes to it
        // With a fade length of 0 the attack has its full target weight from the first frame, so
        // the expected values need no fade in them.
        rig.Anim.Blend("atk01", attackWeight, 0f);

        host.Step(6); // t = 0.2

        Assert.Equal(expectedBody, rig.AngleZ(Body), 2);
        // The walk turns the leg from 0 to 30 over 1 s, which is 6 at t = 0.2.
        Assert.Equal(6f, rig.AngleZ(Leg), 2);                       // the walk, not the attack's 90
        Assert.Equal(1f, rig.Node("rotation").LocalPosition.Y, 3);
        // Here y = 2 is the arm's rest offset from Rig.Build. A pose that wrote the whole position
        // for one animated axis would lose it.
        Assert.Equal(new Vector3(3f, 2f, 0f), rig.Node(Arm).LocalPosition); // only the attack moves x; y is never animated
        Assert.True(rig.Anim.IsPlaying("run"));
        Assert.True(rig.Anim.IsPlaying("atk01"));
    }

    [Fact]
    public void Queued_CompleteOthers_starts_when_the_layer_finishes()
    {
        using var host = Hosts.WithEmptyScene();
        var rig = Rig.Build();
        AddAttackAndIdle(rig);
        rig.Anim.Play("atk01");
        host.Step(5);

        // The returned state is a copy separate from the clip's own state, yet IsPlaying finds it
        // under the clip's name. While it waits for the attack, that name must still report not
        // playing.
        var queued = rig.Anim.CrossFadeQueued("idle", 0.1f, QueueMode.CompleteOthers);

        Assert.NotNull(queued);
        Assert.True(queued!.IsQueuedCopy);
        host.Step(9); // t = 14/30 of the 0.5 s attack
        Assert.True(rig.Anim.IsPlaying("atk01"));
        Assert.False(rig.Anim.IsPlaying("idle"));

        host.Step(); // the attack ends: its last pose shows, idle starts at weight 0
        Assert.False(rig.Anim.IsPlaying("atk01"));
        Assert.True(rig.Anim.IsPlaying("idle"));
        Assert.Equal(15f, rig.Node("rotation").LocalPosition.X, 3);

        host.Step(3); // idle faded in
        Assert.Equal(-1f, rig.Node("rotation").LocalPosition.X, 3);
        // Idle started on frame 15 at time 0 and has had three frames since. It does not gain time
        // on the frame that starts it, or this would be 0.133.
        Assert.Equal(0.1f, queued.Time, 3);
    }

    [Fact]
    public void Queued_PlayNow_restarts_a_playing_clip_as_a_copy_and_fades_the_old_one_out()
    {
        using var host = Hosts.WithEmptyScene();
        var rig = Rig.Build();
        AddAttackAndIdle(rig);
        rig.Anim.Play("atk01");
        host.Step(6); // x = 6

        // The clip's own state is busy at 0.2 s, so the restart needs a second state for the same
        // clip. Both run side by side until the 0.1 s fade is over.
        var copy = rig.Anim.CrossFadeQueued("atk01", 0.1f, QueueMode.PlayNow);

        Assert.True(copy!.Enabled);
        Assert.True(rig.Anim.IsPlaying("atk01"));
        host.Step(3);
        // the original faded out and stopped; the copy runs from 0
        Assert.False(rig.Anim["atk01"].Enabled);
        // The copy is three frames in, so x = 30 × 0.1 = 3; the original would be at 9 by now.
        Assert.Equal(3f, rig.Node("rotation").LocalPosition.X, 3);
        // Three frames plus these twelve make up the copy's own 0.5 s, after which nothing is left
        // playing.
        host.Step(12);
        Assert.False(rig.Anim.IsPlaying("atk01"));
        Assert.False(rig.Anim.IsPlayingAny);
    }

    [Fact]
    public void A_finished_queued_copy_is_reused_fresh_with_its_clip_state_settings_of_now()
    {
        using var host = Hosts.WithEmptyScene();
        var rig = Rig.Build();
        AddAttackAndIdle(rig);
        var first = rig.Anim.CrossFadeQueued("atk01", 0.1f, QueueMode.PlayNow)!;
        host.Step(16); // the 0.5 s attack is 15 frames: it has ended
        Assert.False(rig.Anim.IsPlayingAny);

        rig.Anim["atk01"].Speed = 2f;
        var second = rig.Anim.CrossFadeQueued("atk01", 0f, QueueMode.PlayNow)!;
        // The player hands out the finished copy again, so code that still holds the first
        // reference sees the new run through it.
        Assert.Same(first, second);
        // A reused copy starts over at time 0, has full weight because the fade is 0, and takes
        // the speed just set on the clip's state. That state itself stays disabled: only the copy
        // plays.
        Assert.Equal((0f, 1f, 2f, true, false), (second.Time, second.Weight, second.Speed, second.Enabled, rig.Anim["atk01"].Enabled));
        host.Step(3); // twice as fast: 6 of the clip's 15 frames
        Assert.Equal(6f, rig.Node("rotation").LocalPosition.X, 3);
        host.Step(5); // 16 frames' worth: ended
        Assert.False(rig.Anim.IsPlaying("atk01"));
    }

    [Fact]
    public void A_player_made_after_another_was_removed_poses_only_its_own_nodes_from_their_own_turn()
    {
        using var host = Hosts.WithEmptyScene();
        var gone = Rig.Build("gone");
        // This clip drives the same paths as the later rig but other values and one more property.
        // If anything bound for it outlived the player, the new rig would show x = 7 or a turn of
        // 45.
        gone.Anim.AddClip(Rig.Constant("atk01", 1f, WrapMode.Loop, (Body, AnimProperty.RotationZ, 45f), ("rotation", AnimProperty.PositionX, 7f)));
        gone.Anim.Play("atk01");
        host.Step(2);
        EngineObject.Destroy(gone.Root);
        host.Step();

        var rig = Rig.Build();
        rig.Node(Body).LocalRotation = MathEx.Euler(30f, 0f, 0f);
        rig.Anim.AddClip(Rig.Constant("idle", 1f, WrapMode.Loop, (Body, AnimProperty.RotationZ, 90f)));
        rig.Anim.Play("idle");
        host.Step(2);
        var euler = MathEx.ToEuler(rig.Node(Body).LocalRotation);
        Assert.Equal(30f, euler.X, 2); // the axis no curve drives keeps this node's own turn
        Assert.Equal(90f, rig.AngleZ(Body), 2);
        Assert.Equal(0f, rig.Node("rotation").LocalPosition.X);
    }

    [Fact]
    public void Time_scale_zero_freezes_clips_and_fades()
    {
        using var host = Hosts.WithEmptyScene();
        var rig = Rig.Build();
        AddAttackAndIdle(rig);
        rig.Anim.Play("idle");
        rig.Anim.CrossFade("atk01", 0.2f);
        // This is half way through the 0.2 s fade. The attack is at 0.1 s with weight 0.5, so x =
        // 0.5 × 3 + 0.5 × −1 = 1.
        host.Step(3);
        var x = rig.Node("rotation").LocalPosition.X;

        Time.TimeScale = 0f;
        host.Step(20);

        // Compared without a tolerance: a frozen frame must leave the value exactly as it was,
        // with no drift over the 20 steps.
        Assert.Equal(x, rig.Node("rotation").LocalPosition.X);
        Assert.Equal(0.1f, rig.Anim["atk01"].Time, 4);
        Assert.Equal(0.5f, rig.Anim["atk01"].Weight, 3);
        Assert.True(rig.Anim.IsPlaying("idle"));

        Time.TimeScale = 1f;
        host.Step();
        Assert.NotEqual(x, rig.Node("rotation").LocalPosition.X);
    }

    [Fact]
    public void Instantiated_copies_share_clips_and_play_independently()
    {
        using var host = Hosts.WithEmptyScene();
        var template = Rig.Build("template", active: false);
        AddWalkAndAttack(template);
        var a = new Rig(EngineObject.Instantiate(template.Root, active: true));
        var b = new Rig(EngineObject.Instantiate(template.Root, active: true));

        a.Anim.Play("run");
        // The attack is on layer 1, so playing it leaves the run on layer 0 going, which the leg's
        // 6 below depends on.
        a.Anim.Play("atk01");
        host.Step(6);

        // Clips are shared by reference, while time, weight and playing state belong to each
        // player. Starting clips on one copy must therefore leave the other copy and the template
        // still.
        Assert.Same(template.Anim.GetClip("atk01"), a.Anim.GetClip("atk01"));
        Assert.Equal(45f, a.AngleZ(Body), 2); // the copy's mixing root is its own body
        Assert.Equal(6f, a.AngleZ(Leg), 2);
        Assert.False(b.Anim.IsPlayingAny);
        Assert.False(template.Anim.IsPlayingAny);
        Assert.Equal(0f, b.AngleZ(Body), 3);
        Assert.Equal(0f, template.AngleZ(Body), 3);
        Assert.Equal(1, b.Anim["atk01"].Layer);
    }

    [Fact]
    public void Copies_pose_their_own_clips_and_a_copy_of_a_posed_copy_poses_alike()
    {
        using var host = Hosts.WithEmptyScene();
        var template = Rig.Build("template", active: false);
        template.Anim.AddClip(Rig.Constant("pose", 1f, WrapMode.Loop, ("rotation", AnimProperty.ScaleX, -1f), ("rotation/body", AnimProperty.PositionX, 3f)));
        var a = new Rig(EngineObject.Instantiate(template.Root, active: true));
        // a clip replaced on the copy and one the template never had, on a node no clip of it moves
        a.Anim.AddClip(Rig.Constant("pose", 1f, WrapMode.Loop, ("rotation/body", AnimProperty.PositionX, 5f)), "pose");
        a.Anim.AddClip(Rig.Constant("kick", 1f, WrapMode.Loop, ("rotation/leg", AnimProperty.PositionY, 2f)));
        // On a layer of its own kick plays beside pose instead of taking its place. The layer is
        // part of what Instantiate copies, so the second copy needs no such line.
        a.Anim["kick"].Layer = 1;
        a.Anim.Play("pose");
        a.Anim.Play("kick");
        host.Step();
        // The source of this copy has already posed its nodes, so whatever its player has set up
        // for them must be worked out afresh for the new nodes.
        var b = new Rig(EngineObject.Instantiate(a.Root, active: true));
        b.Anim.Play("pose");
        b.Anim.Play("kick");
        host.Step();

        foreach (var rig in new[] { a, b })
        {
            Assert.Equal(5f, rig.Node("rotation/body").LocalPosition.X, 3);
            Assert.Equal(2f, rig.Node("rotation/leg").LocalPosition.Y, 3);
            // The template's pose clip would have set this to −1; replacing the clip under the
            // same name has to drop all its curves, not just the one that the new clip also has.
            Assert.Equal(1f, rig.Node("rotation").LocalScale.X, 3); // the template's clip is gone from these copies
        }
        Assert.Equal(0f, template.Node("rotation/body").LocalPosition.X, 3);
    }

    /// <summary>
    /// Copying in the middle of play must disturb neither side. Both rigs then start a clip that
    /// had not played before the copy, and it has to move a node that pose never touched.
    /// </summary>
    [Fact]
    public void A_copy_of_a_playing_player_poses_and_the_player_keeps_posing()
    {
        using var host = Hosts.WithEmptyScene();
        var live = Rig.Build("live");
        live.Anim.AddClip(Rig.Constant("kick", 1f, WrapMode.Loop, ("rotation/leg", AnimProperty.PositionY, 2f)));
        live.Anim.AddClip(Rig.Constant("pose", 1f, WrapMode.Loop, ("rotation", AnimProperty.ScaleX, -1f), ("rotation/body", AnimProperty.PositionX, 3f)));
        live.Anim.Play("pose");
        host.Step();
        var copy = new Rig(EngineObject.Instantiate(live.Root, active: true));
        copy.Anim.Play("kick", PlayMode.StopAll);
        live.Anim.Play("kick");
        host.Step();

        Assert.Equal(2f, copy.Node("rotation/leg").LocalPosition.Y, 3);
        Assert.Equal(2f, live.Node("rotation/leg").LocalPosition.Y, 3);
        // Kick has no curve for the body, so the 3 that pose put there has to remain.
        Assert.Equal(3f, live.Node("rotation/body").LocalPosition.X, 3);
    }

    [Fact]
    public void Default_clip_plays_automatically_at_start()
    {
        using var host = Hosts.WithEmptyScene();
        var rig = Rig.Build();
        // Setting Clip is enough: the player knows it by its name and starts it on the first step,
        // with no AddClip or Play.
        rig.Anim.Clip = Rig.Constant("idle", 1f, WrapMode.Loop, ("rotation", AnimProperty.ScaleX, -1f));
        host.Step();
        Assert.True(rig.Anim.IsPlaying("idle"));
        Assert.Equal(-1f, rig.Node("rotation").LocalScale.X);
    }

    [Fact]
    public void LateUpdate_reads_this_frames_pose_in_world_space()
    {
        using var host = Hosts.WithEmptyScene();
        var rig = Rig.Build();
        rig.Root.Transform.LocalScale = new Vector3(-1, 1, 1); // facing left
        rig.Anim.AddClip(new AnimationClip("aim", 1f).SetCurve("rotation", AnimProperty.PositionX, new Keyframe(0, 0), new Keyframe(1, 30)));
        var reader = rig.Root.AddComponent<ArmReader>();
        reader.Arm = rig.Node(Arm);
        rig.Anim.Play("aim");

        host.Step(10);

        // Ten frames put local x at 10, and the mirrored root turns that into −10 in the world. A
        // reader that ran before the frame's pose was applied would see −9.
        Assert.Equal(-10f, reader.Seen.X, 3);
        Assert.Equal(2f, reader.Seen.Y, 3);
    }

    public class ArmReader : Behaviour
    {
        /// <summary>
        /// Must be set before the first step, since LateUpdate reads it without a check.
        /// </summary>
        public Transform? Arm;
        public Vector3 Seen;
        protected internal override void LateUpdate() => Seen = Arm!.Position;
    }

    /// <summary>Layer 0 "run" (walking leg) and layer 1 "atk01" limited to the body subtree.</summary>
    private static void AddWalkAndAttack(Rig rig)
    {
        var run = new AnimationClip("run", 1f, WrapMode.Loop)
            .SetCurve("rotation", AnimProperty.PositionY, new Keyframe(0, 1))
            .SetCurve(Body, AnimProperty.RotationZ, new Keyframe(0, 10))
            .SetCurve(Leg, AnimProperty.RotationZ, new Keyframe(0, 0), new Keyframe(1, 30));
        // The leg curve lies outside the body subtree. It is there to be masked: if the mixing
        // transform failed, the leg would show some of its 90.
        var atk = Rig.Constant("atk01", 1f, WrapMode.Loop, (Body, AnimProperty.RotationZ, 45f), (Leg, AnimProperty.RotationZ, 90f), (Arm, AnimProperty.PositionX, 3f));
        rig.Anim.AddClip(run);
        var upper = rig.Anim.AddClip(atk);
        rig.Anim["run"].Weight = 0.5f;
        upper.Layer = 1;
        upper.BlendMode = BlendMode.Blend;
        upper.AddMixingTransform(rig.Node(Body));
    }

    /// <summary>"atk01": 0.5 s, x = 30 t; "idle": loop at x = -1.</summary>
    private static void AddAttackAndIdle(Rig rig)
    {
        // No wrap mode is given, and the tests rely on the clip ending by itself after 15 frames.
        // At speed 1 x grows by one per frame, so it can be read as a frame count.
        rig.Anim.AddClip(new AnimationClip("atk01", 0.5f).SetCurve("rotation", AnimProperty.PositionX, new Keyframe(0, 0), new Keyframe(0.5f, 15)));
        rig.Anim.AddClip(Rig.Constant("idle", 1f, WrapMode.Loop, ("rotation", AnimProperty.PositionX, -1f)));
    }
}
