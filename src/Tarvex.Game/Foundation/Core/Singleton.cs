namespace Tarvex;

/// <summary>Base of the per-scene managers and scene mains: found on first access in the current scene.</summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    private static readonly RuntimeLocal<T?> instance = new();
    // Callers ask every frame while the manager is absent; the scene is searched again only once one could be there.
    private static readonly RuntimeLocal<SingletonMiss?> miss = new();

    public static T? INSTANCE
    {
        get
        {
            var i = instance.Value;
            if (i is not null && i.IsAlive()) return i;
            if (miss.Value is { } m && m.StillHolds()) return null;
            var found = FindObjectOfType<T>();
            instance.Value = found;
            miss.Value = found == null ? SingletonMiss.Now() : null;
            return found == null ? null : found;
        }
    }

    /// <summary>
    /// The live manager of the scene, or a new one made from the template at <paramref name="templatePath"/>
    /// and named <paramref name="name"/>; without a template a bare object when <paramref name="bareWithoutTemplate"/>.
    /// </summary>
    protected static T? FindOrCreate(string templatePath, string name, bool bareWithoutTemplate)
        => ManagerTemplate.FindOrCreate(static () => Lookup(), templatePath, name, bareWithoutTemplate);

    // A full search: the manager may have just been made.
    private static T? Lookup()
    {
        miss.Value = null;
        return INSTANCE;
    }
}
