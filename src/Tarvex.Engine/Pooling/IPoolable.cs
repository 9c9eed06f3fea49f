namespace Tarvex.Engine.Pooling;

/// <summary>Behaviours of a pooled object that implement this are told when it is spawned and despawned.</summary>
public interface IPoolable
{
    /// <summary>After the object was placed and activated.</summary>
    void OnSpawned();

    /// <summary>Before the object is deactivated and put away.</summary>
    void OnDespawned();
}
