using System.Numerics;

namespace Tarvex.Engine;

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
