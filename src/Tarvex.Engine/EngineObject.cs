namespace Tarvex.Engine;

/// <summary>
/// Base of every engine object. A destroyed object compares equal to null and converts to false,
/// so game code can test "is it still there" with <c>== null</c>. The C# operators <c>?.</c> and
/// <c>??</c> do not see this overload: compare with <c>== null</c> or call <see cref="IsAlive"/>.
/// </summary>
public abstract class EngineObject
{
    private static long s_nextId;

    internal bool _destroyed;
    internal bool _pendingDestroy;

    protected EngineObject() => InstanceId = Interlocked.Increment(ref s_nextId);

    /// <summary>Unique id of this object for the life of the process.</summary>
    public long InstanceId { get; }

    /// <summary>The object's name.</summary>
    public virtual string Name { get; set; } = "";

    /// <summary>True until the object has actually been destroyed (at the end of the frame).</summary>
    public bool IsAlive() => !_destroyed;

    // inlined: against a literal null it folds to one field test, and the game asks that everywhere
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || a._destroyed;
        bool bNull = b is null || b._destroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o._destroyed;

    public override bool Equals(object? obj) => obj is null ? _destroyed : ReferenceEquals(this, obj);

    public override int GetHashCode() => InstanceId.GetHashCode();

    public override string ToString() => $"{Name} ({GetType().Name})";

    // ---- object services, callable as plain Destroy(...) from any component ----

    /// <summary>Copies <paramref name="original"/> (its whole hierarchy) into the current Scene.</summary>
    public static GameObject Instantiate(GameObject original, Transform? Parent = null, bool? active = null)
        => EngineRuntime.Current.Objects.Clone(original, Parent, active, null, null);

    /// <summary>Copies <paramref name="original"/> and places the copy at a world Position and Rotation.</summary>
    public static GameObject Instantiate(GameObject original, System.Numerics.Vector3 Position, System.Numerics.Quaternion Rotation, Transform? Parent = null, bool? active = null)
        => EngineRuntime.Current.Objects.Clone(original, Parent, active, Position, Rotation);

    /// <summary>Copies the object of <paramref name="original"/> and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? Parent = null, bool? active = null) where T : Component
    {
        EngineRuntime.Current.Objects.Clone(original.GameObject, Parent, active, null, null, original, out var copy);
        return (T)copy!;
    }

    /// <summary>Destroys a game object (with its children) or a component at the end of the frame.</summary>
    public static void Destroy(EngineObject? obj) => Destroy(obj, 0f);

    /// <summary>Destroys after <paramref name="delay"/> seconds of scaled game time (at the end of that frame).</summary>
    public static void Destroy(EngineObject? obj, float delay)
    {
        if (obj is null || obj._destroyed) return;
        EngineRuntime.Current.Objects.ScheduleDestroy(obj, delay);
    }

    /// <summary>Destroys at once. For engine internals and tools; game code uses <see cref="Destroy(EngineObject?)"/>.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj._destroyed) return;
        EngineRuntime.Current.Objects.DestroyNow(obj);
    }

    /// <summary>Keeps a Root object (and its children) alive across Scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.GameObject;
        if (go is null) return;
        EngineRuntime.Current.Objects.MarkPersistent(go);
    }

    /// <summary>The first live component of type T on an object that is active in the hierarchy, or null.</summary>
    public static T? FindObjectOfType<T>() where T : class => EngineRuntime.Current.Objects.FindFirst<T>(false);

    /// <summary>Every live component of type T on active objects, in creation order.</summary>
    public static List<T> FindObjectsOfType<T>() where T : class => EngineRuntime.Current.Objects.FindAll<T>(false);
}
