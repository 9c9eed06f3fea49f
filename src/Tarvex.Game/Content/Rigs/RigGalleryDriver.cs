/*
 * Collects state machines through Add, tells each of them once in Start to run or stand, and then
 * makes the chosen ones attack together on a shared timer in Update. A model has to be added
 * before Start to get that first event.
 */
using Tarvex.Engine.Animation;

namespace Tarvex.Content.Rigs;

/// <summary>Sends the gallery's models their events: standing, running, and a steady fire for some.</summary>
public sealed class RigGalleryDriver : Behaviour
{
    private readonly List<(StateMachine Fsm, bool Fires, bool Runs)> _models = new();
    private float _nextShot;

    internal void Add(StateMachine? fsm, RigDesign design, int index)
    {
        if (fsm == null) return;
        bool fires = index % 4 == 1;
        // Aircraft run at even indices; other kinds stand at multiples of three, so 0 stands while
        // 1 and 2 run.
        bool runs = design.Kind is RigKind.Helicopter or RigKind.Fighter or RigKind.Drone ? index % 2 == 0 : index % 3 != 0;
        _models.Add((fsm, fires, runs));
    }

    protected override void Start()
    {
        foreach (var (fsm, _, runs) in _models)
        {
            if (fsm == null) continue;
            fsm.SendEvent(runs ? AniEvent.PlayRun : AniEvent.StopRun);
        }
        _nextShot = 0.5f;
    }

    protected override void Update()
    {
        _nextShot -= Time.DeltaTime;
        if (_nextShot > 0f) return;
        _nextShot = 0.7f;
        foreach (var (fsm, fires, _) in _models)
            if (fires && fsm != null) fsm.SendEvent(AniEvent.PlayAtk);
    }
}
