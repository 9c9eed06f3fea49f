namespace Tarvex.Engine;

/// <summary>
/// Base of the trigger shapes. Every collider is a trigger: while enabled and active it takes part in
/// the physics steps (enter/exit calls) and in ray casts and overlap queries, by its object's layer.
/// </summary>
public abstract class Collider : Behaviour
{
    // registration in the physics world while enabled
    [NonSerializedCopy] internal PhysicsWorld? _world;
    [NonSerializedCopy] internal int _index = -1;     // slot in the world's list while registered
    [NonSerializedCopy] internal long _seq;           // enable order; a new one each time it joins, so old contacts never match
    [NonSerializedCopy] internal bool _hasPrevious;
    [NonSerializedCopy] internal Bounds _previous;    // the box at the last physics step
    [NonSerializedCopy] internal Bounds _lastSwept;   // the box tested at the last physics step
    [NonSerializedCopy] internal int _lastLayer;
    [NonSerializedCopy] internal int _stillStep;      // the step in which it was tested as before, if this one

    /// <summary>The world-space box that holds the shape now.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Always true: colliders here only report overlaps, they never push.</summary>
    public bool IsTrigger => true;

    internal override void EngineEnable() => EngineRuntime.Current.Physics.Add(this);

    internal override void EngineDisable()
    {
        if (_world is not null) _world.Remove(this);
    }
}
