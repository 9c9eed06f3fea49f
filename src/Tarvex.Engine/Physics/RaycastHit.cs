using System.Numerics;

namespace Tarvex.Engine;

/// <summary>What a ray cast found: the collider, the point where the ray entered its box, and the distance.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, float distance)
    {
        Collider = collider;
        Point = point;
        Distance = distance;
    }

    /// <summary>The collider hit (null in a default hit, as a missed cast leaves it).</summary>
    public Collider Collider { get; }

    /// <summary>Where the ray entered the collider's box (the ray origin when it starts inside).</summary>
    public Vector3 Point { get; }

    /// <summary>Distance from the ray origin to <see cref="Point"/>.</summary>
    public float Distance { get; }

    /// <summary>The transform of the collider's object.</summary>
    public Transform Transform => Collider is null ? null! : Collider.Transform;

    /// <summary>The collider's object.</summary>
    public GameObject GameObject => Collider is null ? null! : Collider.GameObject;
}
