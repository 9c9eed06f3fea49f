/*
 * Checks a state machine that turns named events into method calls on an owner behaviour. A state
 * is registered with the name of an owner method, which is called whenever the state is entered,
 * and transitions from one state or from any state choose where an event leads. FsmOwner logs its
 * calls, so a test builds the pair, sends events and compares the log with the current state.
 */
using Tarvex.Engine.Animation;

namespace Tarvex.Engine.Tests.Animation;

/// <summary>The character behaviour whose methods the visual state machine calls.</summary>
public class FsmOwner : Behaviour
{
    public List<string> Calls = new();

    /// <summary>
    /// No AddState call names this method; the machine calls it by itself, once, when it starts up.
    /// </summary>
    public void OnInit() => Calls.Add("init");
    public void OnIdle() => Calls.Add("idle");
    public void OnRun() => Calls.Add("run");
    public void OnAttack() => Calls.Add("attack");
}

public class StateMachineTests
{
    private static (FsmOwner Owner, StateMachine Fsm) Build()
    {
        var go = new GameObject("char");
        var owner = go.AddComponent<FsmOwner>();
        var fsm = go.AddComponent<StateMachine>();
        fsm.Owner = owner;
        fsm.AddState("Idle", "OnIdle")
            .AddState("Run", "OnRun")
            .AddState("Attack", "OnAttack")
            .AddAnyStateTransition("EVENT_PLAY_IDLE", "Idle")
            .AddAnyStateTransition("EVENT_PLAY_RUN", "Run")
            .AddTransition("Run", "EVENT_ATTACK", "Attack");
        return (owner, fsm);
    }

    [Fact]
    public void Events_route_to_owner_methods_and_init_runs_once()
    {
        using var host = Hosts.WithEmptyScene();
        var (owner, fsm) = Build();
        host.Step(3);
        Assert.Equal(["init"], owner.Calls);
        // Starting up enters no state. CurrentState stays null until an event finds a transition.
        Assert.Null(fsm.CurrentState);

        fsm.SendEvent("EVENT_ATTACK");      // only from Run
        fsm.SendEvent("EVENT_PLAY_RUN");
        fsm.SendEvent("EVENT_PLAY_RUN");    // entering the same state again calls again
        fsm.SendEvent("EVENT_UNKNOWN");
        fsm.SendEvent("EVENT_ATTACK");
        fsm.SendEvent("EVENT_ATTACK");      // no transition out of Attack on it
        Assert.Equal("Attack", fsm.CurrentState);
        fsm.SendEvent("EVENT_PLAY_IDLE");
        host.Step(3);

        Assert.Equal(["init", "run", "run", "attack", "idle"], owner.Calls);
        Assert.Equal("Idle", fsm.CurrentState);
        // Events with no matching transition are dropped without an error, even when there is no
        // current state yet.
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_copy_calls_its_own_owner()
    {
        using var host = Hosts.WithEmptyScene();
        var (owner, fsm) = Build();
        host.Step();
        var copy = EngineObject.Instantiate(owner.GameObject);
        var copyOwner = copy.GetComponent<FsmOwner>()!;
        // Empties the list before the copy's first frame, so the "init" expected below can only
        // come from the copy's own start-up.
        copyOwner.Calls.Clear();
        host.Step();

        copy.GetComponent<StateMachine>()!.SendEvent("EVENT_PLAY_RUN");

        Assert.Equal(["init", "run"], copyOwner.Calls);
        Assert.Equal(["init"], owner.Calls);
        Assert.Null(fsm.CurrentState);
    }

    [Fact]
    public void A_state_added_to_a_copy_or_its_original_after_copying_stays_with_that_machine()
    {
        using var host = Hosts.WithEmptyScene();
        var (owner, fsm) = Build();
        var copyFsm = EngineObject.Instantiate(owner.GameObject).GetComponent<StateMachine>()!;

        // Only the copy learns this state and event, so the same event sent to both moves the copy
        // and leaves the original without a state.
        copyFsm.AddState("Jump", "OnIdle").AddAnyStateTransition("EVENT_JUMP", "Jump");
        fsm.AddState("Dash", "OnRun");
        host.Step();
        fsm.SendEvent("EVENT_JUMP");
        copyFsm.SendEvent("EVENT_JUMP");

        Assert.Null(fsm.CurrentState);
        Assert.Equal("Jump", copyFsm.CurrentState);
        Assert.True(fsm.HasState("Dash"));
        Assert.False(copyFsm.HasState("Dash"));
        Assert.True(copyFsm.HasState("Run"));
    }
}
