/*
 * Forwards pool calls made from static code to the registry of the current runtime, and holds no
 * pool state itself.
 */
using System.Numerics;

namespace Tarvex.Engine.Pooling;

/// <summary>Pool facade of the current runtime.</summary>
public static class PoolManager
{
    /// <summary>
    /// Looked up anew on each call, not cached in a static field, so a call acts on the runtime
    /// that is current at that moment. If the current runtime changed between a Spawn and its
    /// Despawn, the two calls would reach different registries.
    /// </summary>
    private static PoolRegistry P => EngineRuntime.Current.Pools;

    /// <inheritdoc cref="PoolRegistry.RegisterTemplate"/>
    public static void RegisterTemplate(string name, GameObject? template) => P.RegisterTemplate(name, template);

    /// <inheritdoc cref="PoolRegistry.Spawn"/>
    public static GameObject? Spawn(string name, Vector3 position, Quaternion rotation, Transform? parent = null) => P.Spawn(name, position, rotation, parent);

    /// <inheritdoc cref="PoolRegistry.Despawn(GameObject?)"/>
    public static void Despawn(GameObject? go) => P.Despawn(go);

    /// <inheritdoc cref="PoolRegistry.Despawn(GameObject?, float)"/>
    public static void Despawn(GameObject? go, float delay) => P.Despawn(go, delay);

    /// <inheritdoc cref="PoolRegistry.IsSpawned"/>
    public static bool IsSpawned(GameObject? go) => P.IsSpawned(go);

    /// <inheritdoc cref="PoolRegistry.DespawnAll"/>
    public static void DespawnAll() => P.DespawnAll();
}
