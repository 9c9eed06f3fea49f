/*
 * Checks when the engine calls a behaviour's life-cycle methods, mostly by comparing the entries a
 * probe writes to a journal with an exact expected list. Activation changes show up at once, while
 * start, updates and destruction come with a stepped frame. The moment the journal is attached
 * matters: calls made before that leave no entry.
 */
namespace Tarvex.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Frame_order_of_the_life_cycle_calls()
    {
        using var host = Hosts.WithEmptyScene();
        var journal = new List<string>();
        var go = new GameObject("a");
        var p = go.AddComponent<Probe>();
        p.Journal = journal; // set after Awake/OnEnable of AddComponent
        host.Step(); // 1/30 s: one physics step (0.02), then the frame
        Assert.Equal(["p.Start", "p.FixedUpdate", "p.Update", "p.LateUpdate"], journal);
        journal.Clear();
        // Toggling logs OnDisable and OnEnable at once, without a second Start. Destroy only marks
        // the object, so it still gets a full frame before its last OnDisable and OnDestroy.
        go.SetActive(false);
        go.SetActive(true);
        EngineObject.Destroy(go);
        host.Step();
        // the second frame ends at 2/30 s: physics steps at 0.04 and 0.06
        Assert.Equal(["p.OnDisable", "p.OnEnable", "p.FixedUpdate", "p.FixedUpdate", "p.Update", "p.LateUpdate", "p.OnDisable", "p.OnDestroy"], journal);
    }

    [Fact]
    public void Awake_waits_for_first_activation_and_runs_once()
    {
        using var host = Hosts.WithEmptyScene();
        var journal = new List<string>();
        var parent = new GameObject("parent", false);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        // Added under an inactive parent, so Awake has not run yet and the journal set next will
        // catch it.
        var p = child.AddComponent<Probe>();
        p.Journal = journal;
        Assert.False(child.ActiveInHierarchy);
        host.Step();
        Assert.Empty(journal);
        parent.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);
        // No frame is stepped between the activation changes, so Start does not appear.
        Assert.Equal(["p.Awake", "p.OnEnable", "p.OnDisable", "p.OnEnable"], journal);
    }

    [Fact]
    public void Disabled_behaviour_gets_no_updates_and_start_waits_for_enable()
    {
        using var host = Hosts.WithEmptyScene();
        var journal = new List<string>();
        var go = new GameObject("a", false);
        var p = go.AddComponent<Probe>();
        p.Journal = journal;
        p.Enabled = false;
        go.SetActive(true);
        host.Step(2);
        Assert.Equal(["p.Awake"], journal);
        // The third frame ends at 3/30 s, so physics steps at 0.08 and 0.10 give two FixedUpdate
        // calls, after the delayed Start.
        p.Enabled = true;
        host.Step();
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.FixedUpdate", "p.FixedUpdate", "p.Update", "p.LateUpdate"], journal);
    }

    [Fact]
    public void Destroyed_never_woken_object_gets_no_OnDestroy()
    {
        using var host = Hosts.WithEmptyScene();
        var journal = new List<string>();
        var go = new GameObject("a", false);
        go.AddComponent<Probe>().Journal = journal;
        EngineObject.Destroy(go);
        host.Step();
        Assert.Empty(journal);
    }

    [Fact]
    public void Exception_in_update_is_logged_and_others_still_run()
    {
        using var host = Hosts.WithEmptyScene();
        // Created before the probe, so that with updates in creation order an escaping exception
        // would cost the probe its update.
        new GameObject("bad").AddComponent<Thrower>();
        var journal = new List<string>();
        new GameObject("good").AddComponent<Probe>().Journal = journal;
        host.Step();
        Assert.Contains("p.Update", journal);
        Assert.Contains(host.Log.Errors, e => e.Message.Contains("boom"));
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Quit_and_pause_reach_active_behaviours()
    {
        var journal = new List<string>();
        // Leaving the block disposes the host, which is what makes Quit appear; the comparison
        // must therefore come after it.
        using (var host = Hosts.WithEmptyScene())
        {
            new GameObject("a").AddComponent<Probe>().Journal = journal;
            host.Runtime.SetPaused(true);
            host.Runtime.SetPaused(false);
        }
        Assert.Equal(["p.Pause", "p.Resume", "p.Quit"], journal);
    }
}
