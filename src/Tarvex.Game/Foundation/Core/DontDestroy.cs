namespace Tarvex;

/// <summary>
/// Base of the persistent managers: one instance per type and run, found on first access and kept
/// across scene loads. A later copy removes itself when created, once the first one has been found.
/// </summary>
public abstract class DontDestroy<T> : Behaviour where T : DontDestroy<T>
{
    private static readonly RuntimeLocal<T?> instance = new();
    // Callers ask many times a frame while the manager is absent: a miss holds for the frame, until one wakes or is enabled.
    private static readonly RuntimeLocal<SingletonMiss?> miss = new();

    public static T? INSTANCE
    {
        get
        {
            if (Cached is { } cached) return cached;
            if (miss.Value is { } m && m.HoldsThisFrame()) return null;
            var found = FindObjectOfType<T>();
            instance.Value = found;
            if (found == null)
            {
                miss.Value = SingletonMiss.Now();
                return null;
            }
            miss.Value = null;
            DontDestroyOnLoad(found.GameObject);
            found.OnAwake();
            return found;
        }
    }

    private static T? Cached
    {
        get
        {
            var i = instance.Value;
            return i is null || !i.IsAlive() ? null : i;
        }
    }

    /// <summary>
    /// The live manager, or a new one made from the template at <paramref name="templatePath"/> and named
    /// <paramref name="name"/>. Without a registered template a bare object carrying only the manager
    /// stands in when <paramref name="bareWithoutTemplate"/> (its template adds nothing it needs);
    /// otherwise there is none, with a warning.
    /// </summary>
    protected static T? FindOrCreate(string templatePath, string name, bool bareWithoutTemplate)
        => ManagerTemplate.FindOrCreate(static () => Lookup(), templatePath, name, bareWithoutTemplate);

    // A full search: the manager may have just been made.
    private static T? Lookup()
    {
        miss.Value = null;
        return INSTANCE;
    }

    protected override void Awake()
    {
        miss.Value = null;
        var first = Cached;
        if (first is not null && !ReferenceEquals(first, this)) Destroy(GameObject);
    }

    protected override void OnEnable() => miss.Value = null;

    protected override void Start()
    {
        if (ReferenceEquals(Cached, this)) OnStart();
    }

    /// <summary>Runs once, on the access that first finds this instance.</summary>
    protected virtual void OnAwake() { }

    /// <summary>Runs when the found instance is first enabled.</summary>
    protected virtual void OnStart() { }
}
