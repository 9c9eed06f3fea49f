using Tarvex.Engine.Animation;

namespace Tarvex.Content.Rigs;

/// <summary>
/// The state graph every character template carries: each animation event enters the state whose
/// entry calls the owner's matching handler, from whatever state the machine is in.
/// </summary>
public static class CharStateGraph
{
    /// <summary>Event → (state, owner method), in the order the battle sends them.</summary>
    public static readonly (string Event, string State, string Method)[] Transitions =
    [
        (AniEvent.PlayRun, "Run", "OnRun"),
        (AniEvent.StopRun, "Idle", "OnIdle"),
        (AniEvent.PlayIdle, "Idle", "OnIdle"),
        (AniEvent.PlayDie, "Die", "OnDie"),
        (AniEvent.PlayAtk, "Atk", "OnAtk"),
        (AniEvent.PlayDmg, "Dmg", "OnDmg"),
        (AniEvent.PlaySkl, "Skl", "OnSkl"),
        (AniEvent.PlaySkl02, "Skl02", "OnSkl02"),
        (AniEvent.PlayJump, "Jump", "OnJump"),
        (AniEvent.PlayReload, "Reload", "OnReload"),
        // one-shot clips report back: standing or walking again
        (AniEvent.PlayEnd, "Idle", "OnIdle"),
        (AniEvent.RunPlayEnd, "Run", "OnRun"),
    ];

    /// <summary>Fills a machine with the graph; its owner is left for the character set-up to give.</summary>
    public static StateMachine Apply(StateMachine fsm)
    {
        ArgumentNullException.ThrowIfNull(fsm);
        fsm.InitMethod = "OnInit";
        fsm.StartState = null;
        foreach (var (e, state, method) in Transitions)
        {
            fsm.AddState(state, method);
            fsm.AddAnyStateTransition(e, state);
        }
        return fsm;
    }
}
