using System.Numerics;

namespace Tarvex.Engine.Tests.Physics;

/// <summary>Writes trigger calls as "label.Enter(other)@step" into a shared journal.</summary>
public class TriggerLog : Behaviour
{
    public List<string>? Journal;
    public string Label = "t";

    private void Write(string what, Collider other) =>
        Journal?.Add($"{Label}.{what}({other.Name})@{EngineRuntime.Current.Time.FixedStepCount}");

    protected internal override void OnTriggerEnter(Collider other) => Write("Enter", other);
    protected internal override void OnTriggerExit(Collider other) => Write("Exit", other);
}

/// <summary>Moves its object by a fixed amount every physics step, after waiting some steps.</summary>
public class StepMover : Behaviour
{
    public Vector3 PerStep;
    public int WaitSteps;

    protected internal override void FixedUpdate()
    {
        if (WaitSteps-- > 0) return;
        Transform.LocalPosition += PerStep;
    }
}

internal static class Boxes
{
    public static BoxCollider Make(string name, Vector3 position, Vector3 size, List<string>? journal = null, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.LocalPosition = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        if (journal is not null)
        {
            var log = go.AddComponent<TriggerLog>();
            log.Journal = journal;
            log.Label = name;
        }
        return box;
    }

    public static BoxCollider Make(string name, float x, float size = 1f, List<string>? journal = null, int layer = 0) =>
        Make(name, new Vector3(x, 0, 0), new Vector3(size), journal, layer);

    /// <summary>The physics step count now: the next step is this + 1.</summary>
    public static long StepNow => EngineRuntime.Current.Time.FixedStepCount;
}
