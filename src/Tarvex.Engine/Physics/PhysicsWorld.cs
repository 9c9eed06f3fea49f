namespace Tarvex.Engine.Physics;

/// <summary>Trigger boxes and ray casts of one runtime. (Stub: filled in by the physics work.)</summary>
public sealed class PhysicsWorld
{
    private readonly EngineRuntime _rt;

    internal PhysicsWorld(EngineRuntime rt) => _rt = rt;

    /// <summary>One physics step: trigger contacts.</summary>
    internal void Step() { _ = _rt; }
}
