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

/// <summary>Ray casts, overlap queries and the layer collision matrix of the current runtime.</summary>
public static class Physics
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>The mask of layer 2, "Ignore Raycast".</summary>
    public const int IgnoreRaycastLayer = 1 << 2;

    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;

    private static PhysicsWorld World => EngineRuntime.Current.Physics;

    /// <summary>The nearest collider on the ray within <paramref name="maxDistance"/>, of the layers in the mask.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Raycast(ray, out hit, maxDistance, layerMask);

    /// <summary>Whether any collider of the mask lies on the ray within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Raycast(ray, out _, maxDistance, layerMask);

    /// <summary>Every collider on the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.RaycastAll(ray, maxDistance, layerMask);

    /// <summary>Colliders whose box meets the box of <paramref name="center"/> ± <paramref name="halfExtents"/>.</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, int layerMask = AllLayers) =>
        World.OverlapBox(center, halfExtents, layerMask);

    /// <summary>Stops (or, with false, restores) trigger contacts between two layers.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) =>
        World.IgnoreLayerCollision(layerA, layerB, ignore);

    /// <summary>Whether trigger contacts between two layers are ignored.</summary>
    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => World.GetIgnoreLayerCollision(layerA, layerB);
}
