/*
 * Drives iterator sequences on a Runner component through a headless host and checks in which
 * frame each one resumes, ends or is stopped. Run executes a sequence up to its first wait at
 * once, and each host.Step then advances a frame in which sequences whose wait is over go on. Most
 * expectations rest on the log that Steps writes, where the text or the number of entries shows
 * how far a sequence has come. The host's frame lasts a thirtieth of a second, which the
 * time-based counts depend on.
 */
using System.Collections;

namespace Tarvex.Engine.Tests.Core;

public class SequenceTests
{
    /// <summary>
    /// Logs one entry at the start and one after each finished wait, named by the wait's type and
    /// stamped with the frame. The log therefore holds one entry more than the number of waits that
    /// are over.
    /// </summary>
    private static IEnumerator Steps(List<string> log, params object?[] waits)
    {
        log.Add($"start@{Time.FrameCount}");
        foreach (var w in waits)
        {
            yield return w;
            log.Add($"{w?.GetType().Name ?? "null"}@{Time.FrameCount}");
        }
    }

    [Fact]
    public void Starting_runs_to_the_first_wait_then_resumes_next_frame()
    {
        using var host = Hosts.WithEmptyScene();
        var r = new GameObject("r").AddComponent<Runner>();
        var log = new List<string>();
        r.Run(Steps(log, null, null));
        // No frame has been stepped yet, so this entry can only come from Run itself.
        Assert.Equal(["start@0"], log);
        host.Step();
        host.Step();
        Assert.Equal(["start@0", "null@1", "null@2"], log);
    }

    [Fact]
    public void A_behaviour_knows_which_iterators_its_running_sequences_step_nested_ones_too()
    {
        using var host = Hosts.WithEmptyScene();
        var r = new GameObject("r").AddComponent<Runner>();
        var log = new List<string>();
        var inner = Steps(log, null, null);
        var outer = Steps(log, inner, null);
        var stopped = Steps(log, null, null);
        r.Run(outer);
        r.Run(stopped);
        r.StopCoroutine(stopped);
        // a yielded iterator runs at once, nested in the outer one
        Assert.True(r.IsStepping(outer));
        // The inner iterator was never passed to Run; it counts as stepped because the outer one
        // yielded it.
        Assert.True(r.IsStepping(inner));
        Assert.False(r.IsStepping(stopped));
        host.Step(2); // the inner one ends, the outer one waits a frame more
        Assert.False(r.IsStepping(inner));
        Assert.True(r.IsStepping(outer));
        host.Step();
        Assert.False(r.IsStepping(outer));
    }

    [Fact]
    public void Scaled_wait_counts_game_time_and_never_ends_at_scale_zero()
    {
        using var host = Hosts.WithEmptyScene();
        var r = new GameObject("r").AddComponent<Runner>();
        var log = new List<string>();
        r.Run(Steps(log, new WaitForSeconds(0.1f)));
        host.Step(2);
        // After two frames only about 0.067 s have passed, so the start entry is still alone.
        Assert.Single(log);
        host.Step(1);
        Assert.Equal("WaitForSeconds@3", log[^1]); // 0.1 s is exactly 3 frames

        log.Clear();
        r.Run(Steps(log, new WaitForSeconds(0.1f), new WaitForSecondsRealtime(0.1f)));
        Time.TimeScale = 0;
        host.Step(60);
        Assert.Single(log);
        Time.TimeScale = 0.5f;
        // At half scale a frame adds a sixtieth of a second of game time, so 0.1 s takes 6 frames.
        // The 60 frames at scale zero must have added nothing.
        host.Step(6);
        Assert.Equal(2, log.Count);
        Time.TimeScale = 0; // real-time waits run while paused
        host.Step(3);
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void End_of_frame_fixed_step_and_condition_waits()
    {
        using var host = Hosts.WithEmptyScene();
        var r = new GameObject("r").AddComponent<Runner>();
        var log = new List<string>();
        bool flag = false;
        // Each wait begins only when the one before it is over, so the frames add up: 1 for the
        // end of frame, 2 for the fixed step, 8 once flag is true after five idle frames, 12 once
        // it is false again after three.
        r.Run(Steps(log, WaitForEndOfFrame.Instance, WaitForFixedUpdate.Instance, new WaitUntil(() => flag), new WaitWhile(() => flag)));
        host.Step();
        Assert.Equal(["start@0", "WaitForEndOfFrame@1"], log);
        host.Step();
        Assert.Equal("WaitForFixedUpdate@2", log[^1]);
        host.Step(5);
        Assert.Equal(3, log.Count);
        flag = true;
        host.Step();
        Assert.Equal("WaitUntil@8", log[^1]);
        host.Step(3);
        Assert.Equal(4, log.Count);
        flag = false;
        host.Step();
        Assert.Equal("WaitWhile@12", log[^1]);
    }

    [Fact]
    public void No_physics_step_at_time_scale_zero()
    {
        using var host = Hosts.WithEmptyScene();
        var journal = new List<string>();
        new GameObject("p").AddComponent<Probe>().Journal = journal;
        Time.TimeScale = 0;
        host.Step(30);
        Assert.DoesNotContain("p.FixedUpdate", journal);
        Time.TimeScale = 1;
        // Thirty frames are one second and hold 50 fixed steps of 0.02 s. The exact count also
        // shows that the paused second left no backlog to catch up on.
        host.Step(30); // one second: 50 steps
        Assert.Equal(50, journal.Count(j => j == "p.FixedUpdate"));
    }

    [Fact]
    public void Nested_sequences_and_waiting_on_a_handle()
    {
        using var host = Hosts.WithEmptyScene();
        var r = new GameObject("r").AddComponent<Runner>();
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner");
            yield return null;
            log.Add("inner-done");
        }
        IEnumerator Outer()
        {
            yield return Inner();
            log.Add("after-inner");
            // Run logs "inner" before it returns, so this second start falls in the same frame in
            // which the first inner sequence ended. That is why one Step adds three entries.
            var h = r.Run(Inner());
            yield return h;
            log.Add("after-handle");
        }
        r.Run(Outer());
        Assert.Equal(["inner"], log);
        host.Step();
        Assert.Equal(["inner", "inner-done", "after-inner", "inner"], log);
        // The log is compared only after both frames, so the test does not fix whether the waiting
        // sequence resumes in the frame in which the handle's sequence ends or in the next.
        host.Step(2);
        Assert.Equal(["inner", "inner-done", "after-inner", "inner", "inner-done", "after-handle"], log);
    }

    [Fact]
    public void Stale_handle_does_not_stop_a_newer_sequence()
    {
        using var host = Hosts.WithEmptyScene();
        var r = new GameObject("r").AddComponent<Runner>();
        var log = new List<string>();
        var first = r.Run(Steps(log)); // ends at once, its slot is free again
        Assert.False(first.IsRunning);
        host.Step();
        var second = r.Run(Steps(log, null, null));
        // Should the second sequence have taken over the freed slot, a handle that knew only its
        // slot would stop it here.
        r.StopCoroutine(first);
        Assert.True(second.IsRunning);
        r.StopCoroutine(second);
        Assert.False(second.IsRunning);
    }

    [Fact]
    public void Sequences_end_with_their_owner_destroyed_or_deactivated_not_disabled()
    {
        using var host = Hosts.WithEmptyScene();
        var a = new GameObject("a").AddComponent<Runner>();
        var b = new GameObject("b").AddComponent<Runner>();
        var c = new GameObject("c").AddComponent<Runner>();
        int ticks = 0;
        IEnumerator Forever() { while (true) { ticks++; yield return null; } }
        var ha = a.Run(Forever());
        var hb = b.Run(Forever());
        var hc = c.Run(Forever());
        // Three ways to put an owner out of action. Deactivating b ends its sequence before it
        // resumes even once, so it adds only its starting tick; disabling c leaves its sequence
        // running in all three frames.
        EngineObject.Destroy(a);
        b.GameObject.SetActive(false);
        c.Enabled = false;
        host.Step(3);
        Assert.False(ha.IsRunning);
        Assert.False(hb.IsRunning);
        Assert.True(hc.IsRunning);
        Assert.Equal(3 + 3 + 1, ticks); // 3 starts, a's one resume before its end-of-frame destruction, c's three
    }

    [Fact]
    public void Exception_ends_only_the_throwing_sequence()
    {
        using var host = Hosts.WithEmptyScene();
        var r = new GameObject("r").AddComponent<Runner>();
        // Yields first so that the exception is thrown during a frame step and not inside the call
        // to Run.
        IEnumerator Bad() { yield return null; throw new InvalidOperationException("bad step"); }
        var log = new List<string>();
        var bad = r.Run(Bad());
        var good = r.Run(Steps(log, null, null));
        host.Step(2);
        Assert.False(bad.IsRunning);
        // The start and both waits are logged, so the sequence started after the failing one
        // missed no frame.
        Assert.Equal(3, log.Count);
        Assert.Contains(host.Log.Errors, e => e.Message.Contains("bad step"));
    }

    [Fact]
    public void Stop_all_and_async_operation_wait()
    {
        using var host = Hosts.WithEmptyScene();
        host.Runtime.Scenes.Register("Other", () => { });
        var keeper = new GameObject("k");
        // The runner has to outlive the scene change, or its sequence would end with its owner and
        // never log the finished operation.
        EngineObject.DontDestroyOnLoad(keeper);
        var r = keeper.AddComponent<Runner>();
        var op = SceneManager.LoadSceneAsync("Other");
        // While activation is held back, the load stops at 0.9 and the old scene stays active
        // however many frames pass.
        op.AllowSceneActivation = false;
        var log = new List<string>();
        r.Run(Steps(log, op));
        host.Step(10);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Equal("Test", SceneManager.GetActiveScene().Name);
        op.AllowSceneActivation = true;
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal("Other", SceneManager.GetActiveScene().Name);
        host.Step();
        Assert.Equal(2, log.Count);

        // The brackets pass an array with one null wait. A bare null would become the params array
        // itself, and the loop in Steps would throw.
        var h1 = r.Run(Steps(log, [null]));
        var h2 = r.Run(Steps(log, [null]));
        r.StopAllCoroutines();
        Assert.False(h1.IsRunning || h2.IsRunning);
    }
}
