using System.Numerics;

namespace Tarvex.Engine;

/// <summary>
/// Base of the trigger shapes. Every collider is a trigger: while enabled and active it takes part in
/// the physics steps (enter/exit calls) and in ray casts and overlap queries, by its object's layer.
/// </summary>
public abstract class Collider : Behaviour
{
    internal PhysicsWorld? _world;
    internal int _index = -1;     // slot in the world's list while registered
    internal long _seq;           // enable order; a new one each time it joins, so old contacts never match
    internal bool _hasPrevious;
    internal Bounds _previous;    // the box at the last physics step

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

/// <summary>A box trigger: <see cref="Center"/> and <see cref="Size"/> in the object's local units.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Centre of the box in local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Size of the box in local space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The world box around the transformed local box (rotation, scale and mirroring of every parent included).</summary>
    public override Bounds Bounds
    {
        get
        {
            var m = Transform.LocalToWorldMatrix;
            var c = Vector3.Transform(Center, m);
            var e = Vector3.Abs(Size) * 0.5f;
            // Same box as transforming the 8 corners: each world axis gathers |row| × extent.
            var w = new Vector3(
                MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
                MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
                MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
            return Bounds.FromMinMax(c - w, c + w);
        }
    }

    protected internal override void CopyEngineState(Component source, CloneMap map)
    {
        base.CopyEngineState(source, map);
        var s = (BoxCollider)source;
        Center = s.Center;
        Size = s.Size;
    }
}
