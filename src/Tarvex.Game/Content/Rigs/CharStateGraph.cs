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
        ("EVENT_PLAY_RUN", "Run", "OnRun"),
        ("EVENT_STOP_RUN", "Idle", "OnIdle"),
        ("EVENT_PLAY_IDLE", "Idle", "OnIdle"),
        ("EVENT_PLAY_DIE", "Die", "OnDie"),
        ("EVENT_PLAY_ATK", "Atk", "OnAtk"),
        ("EVENT_PLAY_DMG", "Dmg", "OnDmg"),
        ("EVENT_PLAY_SKL", "Skl", "OnSkl"),
        ("EVENT_PLAY_SKL02", "Skl02", "OnSkl02"),
        ("EVENT_PLAY_JUMP", "Jump", "OnJump"),
        ("EVENT_PLAY_RELOAD", "Reload", "OnReload"),
        // one-shot clips report back: standing or walking again
        ("EVENT_PLAY_END", "Idle", "OnIdle"),
        ("EVENT_RUN_PLAY_END", "Run", "OnRun"),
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
