namespace Tarvex;

/// <summary>Finds or makes the process-long objects of the ad and analytics layer.</summary>
internal static class AdsServiceObjects
{
    /// <summary>
    /// The cached component when it is alive; else the first live one; else a new object
    /// <paramref name="name"/> with it (or, with <paramref name="adoptNamed"/>, the object of that name
    /// when there is one), kept across scene loads.
    /// </summary>
    public static T FindOrMake<T>(string name, RuntimeLocal<T?> cache, bool adoptNamed = false) where T : Component, new()
    {
        var c = cache.Value;
        if (c is not null && c.IsAlive()) return c;
        var found = EngineObject.FindObjectOfType<T>();
        if (found == null)
        {
            var go = adoptNamed ? GameObject.Find(name) : null;
            if (go == null) go = new GameObject(name);
            found = go.AddComponent<T>();
        }
        EngineObject.DontDestroyOnLoad(found.GameObject);
        cache.Value = found;
        return found;
    }
}

/// <summary>The static state of the ad scripts, kept per runtime so headless runs side by side never share it.</summary>
internal sealed class AdsRuntimeState
{
    private static readonly RuntimeLocal<AdsRuntimeState> s_current = new(static () => new AdsRuntimeState());

    public Action? IntersShowCallback;
    public Action? IntersCloseCallback;
    public Action? RewardCallback;
    public Action<int>? OfferwallCallback;
    public AdsSet? AdsSetInstance;
    public bool BannerHandlers;

    public static AdsRuntimeState Current => s_current.Value;
}
