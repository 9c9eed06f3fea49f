/*
 * Checks when trigger contacts begin and end, and which pairs may form them. Boxes.Make gives each
 * box a TriggerLog that writes into one shared journal, the host is stepped, and the journal is
 * compared with the expected calls. Both boxes of a pair are told, so one contact gives two Enter
 * entries, and a parting gives two Exit entries. Contacts are only worked out during physics
 * steps, so a change made between steps shows in the journal after the next one.
 */
using System.Numerics;

namespace Tarvex.Engine.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void Enter_once_on_the_first_overlapping_step_and_exit_once_when_apart()
    {
        using var host = Hosts.WithEmptyScene();
        var journal = new List<string>();
        // Entries carry the absolute step count, so the expected steps are written relative to
        // this start.
        long s0 = Boxes.StepNow;
        Boxes.Make("wall", 0f, journal: journal);
        var runner = Boxes.Make("runner", -3f, journal: journal);
        runner.GameObject.AddComponent<StepMover>().PerStep = new Vector3(0.3f, 0, 0);

        // Waits on physics steps rather than host steps, because the expected entries are numbered
        // in physics steps; 30 leaves room beyond the exit at 15.
        host.StepUntil(() => Boxes.StepNow >= s0 + 30);

        // x after step k is -3 + 0.3k: the boxes first meet at k = 7 (x = -0.9); the box of
        // step 14 (x = 1.2) is clear, but step 14 still sweeps over the wall, so step 15 parts them.
        Assert.Equal([
            $"wall.Enter(runner)@{s0 + 7}", $"runner.Enter(wall)@{s0 + 7}",
            $"wall.Exit(runner)@{s0 + 15}", $"runner.Exit(wall)@{s0 + 15}",
        ], journal);
    }

    [Fact]
    public void A_small_fast_box_crossing_a_thin_box_within_one_step_enters()
    {
        using var host = Hosts.WithEmptyScene();
        var journal = new List<string>();
        Boxes.Make("wall", Vector3.Zero, new Vector3(0.05f, 1, 1), journal);
        // Step 1 puts it at x = -2.6 (its first box), step 2 at x = 2.4: never overlapping at a step.
        var bullet = Boxes.Make("bullet", new Vector3(-7.6f, 0, 0), new Vector3(0.1f), journal);
        // The sweep needs the box of an earlier step to start from. The first step supplies it on
        // the near side, so the crossing falls wholly within the second.
        bullet.GameObject.AddComponent<StepMover>().PerStep = new Vector3(5f, 0, 0);

        host.Step(5);

        Assert.Contains(journal, e => e.StartsWith("wall.Enter(bullet)", StringComparison.Ordinal));
        Assert.Contains(journal, e => e.StartsWith("bullet.Enter(wall)", StringComparison.Ordinal));
        // The sweep and the plain overlap test must not both report the same crossing.
        Assert.Single(journal, e => e.StartsWith("wall.Enter", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("ignored pair", 8, 9, true)]
    [InlineData("ignored pair, other way round", 9, 8, true)]
    [InlineData("same layer", 8, 8, false)]
    [InlineData("layer outside the pair", 8, 10, false)]
    public void Layer_matrix_decides_which_pairs_meet(string what, int layerA, int layerB, bool ignored)
    {
        using var host = Hosts.WithEmptyScene();
        // Set as (8, 9) and read back as (9, 8): the order of the two layers must not matter.
        Tarvex.Engine.Physics.IgnoreLayerCollision(8, 9);
        Assert.True(Tarvex.Engine.Physics.GetIgnoreLayerCollision(9, 8));
        var journal = new List<string>();
        Boxes.Make("a", 0f, journal: journal, layer: layerA);
        Boxes.Make("b", 0.5f, journal: journal, layer: layerB);

        host.Step(3);
        // The boxes are 0.5 apart and 1 wide, so they overlap in each row and only the layers can
        // keep the journal empty.
        Assert.True(ignored == (journal.Count == 0), what);

        Tarvex.Engine.Physics.IgnoreLayerCollision(8, 9, false);
        host.Step();
        // Two in each row: an ignored pair enters now that it is allowed, and a pair already in
        // contact must not enter a second time.
        Assert.Equal(2, journal.Count(e => e.Contains(".Enter(", StringComparison.Ordinal)));
    }

    public enum Parting { IgnoreLayers, ChangeLayer, MoveAway }

    [Theory]
    [InlineData(Parting.IgnoreLayers)]
    [InlineData(Parting.ChangeLayer)]
    [InlineData(Parting.MoveAway)]
    public void A_resting_pair_stays_in_contact_until_something_parts_it(Parting how)
    {
        using var host = Hosts.WithEmptyScene();
        var journal = new List<string>();
        Boxes.Make("a", 0f, journal: journal, layer: 8);
        var b = Boxes.Make("b", 0.5f, journal: journal, layer: 8);

        host.Step(10);
        // Ten steps of overlap still give one Enter for each side, and the two sides count as a
        // single contact.
        Assert.Equal(2, journal.Count);
        Assert.Equal(1, EngineRuntime.Current.Physics.ContactCount);

        switch (how)
        {
            // Both boxes are on layer 8, so it is the (8, 8) call that parts them.
            case Parting.IgnoreLayers: Tarvex.Engine.Physics.IgnoreLayerCollision(8, 9); Tarvex.Engine.Physics.IgnoreLayerCollision(8, 8); break;
            // The (8, 9) rule does not touch the pair until b moves to layer 9.
            case Parting.ChangeLayer: Tarvex.Engine.Physics.IgnoreLayerCollision(8, 9); b.GameObject.Layer = 9; break;
            case Parting.MoveAway: b.Transform.LocalPosition = new Vector3(5f, 0, 0); break;
        }
        // More than one step, because a moved box still sweeps over its old place in the step of
        // the move and parts only in the next.
        host.Step(3);

        Assert.Equal(2, journal.Count(e => e.Contains(".Exit(", StringComparison.Ordinal)));
        Assert.Equal(0, EngineRuntime.Current.Physics.ContactCount);
    }

    [Fact]
    public void Two_colliders_of_one_object_never_meet()
    {
        using var host = Hosts.WithEmptyScene();
        var journal = new List<string>();
        var a = Boxes.Make("a", 0f, journal: journal);
        // Both colliders sit on the object that carries the log, so a contact between them would
        // have a listener.
        a.GameObject.AddComponent<BoxCollider>();
        host.Step(3);
        Assert.Empty(journal);
    }

    [Fact]
    public void No_contacts_while_time_is_stopped()
    {
        using var host = Hosts.WithEmptyScene();
        // Set before the boxes exist, so the overlap has no chance to be noticed while time runs.
        Time.TimeScale = 0f;
        var journal = new List<string>();
        Boxes.Make("a", 0f, journal: journal);
        Boxes.Make("b", 0.5f, journal: journal);

        host.Step(30);
        Assert.Empty(journal);

        Time.TimeScale = 1f;
        host.Step(3);
        // The overlap was not lost while time stood still: each side enters once when time runs
        // again.
        Assert.Equal(2, journal.Count);
    }

    public enum Removal { Destroy, DestroyImmediate, Deactivate, DisableCollider }

    /// <summary>
    /// Removes the box it has just met from inside the callback, while the step's trigger calls are
    /// still being sent. How picks the way of removal.
    /// </summary>
    private sealed class Killer : Behaviour
    {
        public Removal How;

        protected internal override void OnTriggerEnter(Collider other)
        {
            switch (How)
            {
                case Removal.Destroy: EngineObject.Destroy(other.GameObject); break;
                case Removal.DestroyImmediate: EngineObject.DestroyImmediate(other.GameObject); break;
                case Removal.Deactivate: other.GameObject.SetActive(false); break;
                case Removal.DisableCollider: other.Enabled = false; break;
            }
        }
    }

    [Theory]
    [InlineData(Removal.Destroy)]
    [InlineData(Removal.DestroyImmediate)]
    [InlineData(Removal.Deactivate)]
    [InlineData(Removal.DisableCollider)]
    public void A_callback_that_removes_the_other_box_is_safe_and_sends_no_exit(Removal how)
    {
        using var host = Hosts.WithEmptyScene();
        var journal = new List<string>();
        var killer = Boxes.Make("killer", 0f, journal: journal);
        killer.GameObject.AddComponent<Killer>().How = how;
        // Both victims overlap the killer in the first step, so one is removed while the call for
        // the other is still to come.
        Boxes.Make("v1", 0.2f, journal: journal);
        Boxes.Make("v2", -0.2f, journal: journal);

        host.Step(10);

        Assert.Empty(host.Log.Errors);
        // One entry for each victim shows that removing the first neither swallowed nor repeated
        // the call for the second.
        Assert.Single(journal, e => e.StartsWith("killer.Enter(v1)", StringComparison.Ordinal));
        Assert.Single(journal, e => e.StartsWith("killer.Enter(v2)", StringComparison.Ordinal));
        Assert.DoesNotContain(journal, e => e.Contains(".Exit(", StringComparison.Ordinal));
        // Sending no Exit must not mean that the contact is kept: the pairs have to be forgotten
        // as well.
        Assert.Equal(0, host.Runtime.Physics.ContactCount);
    }

    [Fact]
    public void A_box_switched_off_and_on_again_while_overlapping_enters_afresh_without_an_exit()
    {
        using var host = Hosts.WithEmptyScene();
        var journal = new List<string>();
        Boxes.Make("a", 0f, journal: journal);
        var b = Boxes.Make("b", 0.5f, journal: journal);
        host.Step();
        // Off and on with no step between. Comparing overlaps from step to step would see no
        // change here, so the contact has to be dropped by the switch itself.
        b.GameObject.SetActive(false);
        b.GameObject.SetActive(true);
        host.Step();

        // Two from the first step and two from the second.
        Assert.Equal(4, journal.Count(e => e.Contains(".Enter(", StringComparison.Ordinal)));
        Assert.DoesNotContain(journal, e => e.Contains(".Exit(", StringComparison.Ordinal));
    }

    [Fact]
    public void Sort_and_sweep_finds_the_same_pairs_as_testing_every_pair()
    {
        using var host = Hosts.WithEmptyScene();
        // A fixed seed gives the same layout on repeated runs with the same runtime, so a failure
        // can be repeated.
        var rng = new System.Random(7);
        var journal = new List<string>();
        var boxes = new List<BoxCollider>();
        for (int i = 0; i < 200; i++)
        {
            var pos = new Vector3(rng.NextSingle() * 40f, rng.NextSingle() * 10f, rng.NextSingle() * 2f);
            var size = new Vector3(0.2f + rng.NextSingle() * 2f, 0.2f + rng.NextSingle() * 2f, 1f);
            boxes.Add(Boxes.Make($"b{i}", pos, size, journal));
        }

        host.Step();

        // The boxes stand still, so there is no sweep and plain bounds tests are a fair reference.
        // Pairs are taken in both orders because each box logs its own Enter.
        var expected = new List<string>();
        for (int i = 0; i < boxes.Count; i++)
            for (int j = 0; j < boxes.Count; j++)
                if (i != j && boxes[i].Bounds.Intersects(boxes[j].Bounds)) expected.Add($"b{i}.Enter(b{j})");
        // Guards against a layout without overlaps, where two empty lists would agree.
        Assert.NotEmpty(expected);
        // Cuts off the step number and then sorts both sides, since the set of pairs is compared
        // and not the order of the calls.
        var actual = journal.Select(e => e[..e.IndexOf('@', StringComparison.Ordinal)]);
        Assert.Equal(expected.Order(StringComparer.Ordinal), actual.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_copied_box_keeps_its_shape_and_joins_the_world()
    {
        using var host = Hosts.WithEmptyScene();
        var journal = new List<string>();
        var original = Boxes.Make("a", new Vector3(0, 0, 0), new Vector3(2, 3, 1), journal);
        // Set after Make, so that the copy has an offset as well as a size to carry over.
        original.Center = new Vector3(0.5f, 0, 0);
        var copy = EngineObject.Instantiate(original.GameObject).GetComponent<BoxCollider>()!;
        copy.GetComponent<TriggerLog>()!.Journal = journal; // the list itself is copied, not shared

        Assert.Equal(original.Bounds, copy.Bounds);
        host.Step();
        // The copy lies exactly on the original, so one step brings an Enter from each. Without
        // the shared journal above, only the original's entry would be seen.
        Assert.Equal(2, journal.Count);
    }
}
