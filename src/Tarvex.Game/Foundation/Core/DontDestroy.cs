namespace Tarvex;

/// <summary>
/// Base of the persistent managers: one instance per type, found on first access and kept across
/// scene loads. A later copy removes itself when created, once the first one has been found.
/// </summary>
public abstract class DontDestroy<T> : Behaviour where T : DontDestroy<T>
{
    // Cached per thread and checked against the runtime that found it, so separate headless runs
    // (tests run side by side) never hand each other their managers.
    [ThreadStatic] private static T? instance;
    [ThreadStatic] private static EngineRuntime? s_owner;

    public static T? INSTANCE
    {
        get
        {
            if (Cached is { } cached) return cached;
            instance = FindObjectOfType<T>();
            s_owner = EngineRuntime.CurrentOrNull;
            if (instance == null) return null;
            DontDestroyOnLoad(instance.GameObject);
            instance.OnAwake();
            return instance;
        }
    }

    private static T? Cached
    {
        get
        {
            var i = instance;
            if (i is null || !i.IsAlive() || s_owner != EngineRuntime.CurrentOrNull) return null;
            return i;
        }
    }

    protected override void Awake()
    {
        var first = Cached;
        if (first is not null && !ReferenceEquals(first, this)) Destroy(GameObject);
    }

    protected override void Start()
    {
        if (ReferenceEquals(Cached, this)) OnStart();
    }

    /// <summary>Runs once, on the access that first finds this instance.</summary>
    protected virtual void OnAwake() { }

    /// <summary>Runs when the found instance is first enabled.</summary>
    protected virtual void OnStart() { }
}

/// <summary>Base of the per-scene managers and scene mains: found on first access in the current scene.</summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    [ThreadStatic] private static T? instance;
    [ThreadStatic] private static EngineRuntime? s_owner;

    public static T? INSTANCE
    {
        get
        {
            var i = instance;
            if (i is not null && i.IsAlive() && s_owner == EngineRuntime.CurrentOrNull) return i;
            instance = FindObjectOfType<T>();
            s_owner = EngineRuntime.CurrentOrNull;
            return instance == null ? null : instance;
        }
    }
}
