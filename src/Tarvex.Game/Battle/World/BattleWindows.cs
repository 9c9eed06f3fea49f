namespace Tarvex;

/// <summary>The battle's windows as the window manager holds them.</summary>
internal static class BattleWindows
{
    /// <summary>The window of that type, made on the first request; none when it cannot be made.</summary>
    public static T? Get<T>(eUIWindowType type) where T : UIWindow
    {
        var manager = UIWindowManager.INSTANCE;
        if (manager == null) return null;
        var w = manager.FindWindow(type);
        return w == null ? null : w as T;
    }

    /// <summary>The window of that type only when it has been made already: per-event refreshes never make one.</summary>
    public static T? Made<T>(eUIWindowType type) where T : UIWindow
    {
        var manager = UIWindowManager.INSTANCE;
        if (manager == null) return null;
        foreach (var slot in manager.DataList)
        {
            if (slot.WindowType != type) continue;
            if (slot.Instance == null) return null;
            var w = slot.Instance.GetComponent<T>();
            return w == null ? null : w;
        }
        return null;
    }
}
