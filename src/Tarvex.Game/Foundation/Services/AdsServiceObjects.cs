namespace Tarvex;

/// <summary>Finds or makes the process-long objects of the ad and analytics layer.</summary>
internal static class AdsServiceObjects
{
    /// <summary>
    /// The cached component when it is alive and of the current runtime; else the first live one;
    /// else a new object <paramref name="name"/> with it, kept across scene loads.
    /// </summary>
    public static T FindOrMake<T>(string name, ref T? cache, ref EngineRuntime? owner) where T : Component, new()
    {
        var rt = EngineRuntime.CurrentOrNull;
        var c = cache;
        if (c is not null && c.IsAlive() && owner == rt) return c;
        var found = EngineObject.FindObjectOfType<T>();
        if (found == null)
        {
            var go = new GameObject(name);
            found = go.AddComponent<T>();
        }
        EngineObject.DontDestroyOnLoad(found.GameObject);
        cache = found;
        owner = rt;
        return found;
    }
}

/// <summary>The static state of the ad scripts, kept per runtime so headless runs side by side never share it.</summary>
internal sealed class AdsRuntimeState
{
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<EngineRuntime, AdsRuntimeState> s_byRuntime = new();
    [ThreadStatic] private static AdsRuntimeState? t_detached;

    public Action? IntersShowCallback;
    public Action? IntersCloseCallback;
    public Action? RewardCallback;
    public Action<int>? OfferwallCallback;
    public AdsSet? AdsSetInstance;
    public bool BannerHandlers;

    public static AdsRuntimeState Current
    {
        get
        {
            var rt = EngineRuntime.CurrentOrNull;
            if (rt is null) return t_detached ??= new AdsRuntimeState();
            return s_byRuntime.GetValue(rt, static _ => new AdsRuntimeState());
        }
    }
}
