namespace Tarvex.Engine;

/// <summary>Application-level settings and requests of the current runtime.</summary>
public static class Application
{
    private static EngineRuntime R => EngineRuntime.Current;

    /// <summary>Frames per second the host aims for (the desktop honours it; headless always steps 1/30 s).</summary>
    public static int TargetFrameRate { get => R.TargetFrameRate; set => R.TargetFrameRate = value; }

    /// <summary>0 for no vertical sync.</summary>
    public static int VSyncCount { get => R.VSyncCount; set => R.VSyncCount = value; }

    public static string Version => R.AppVersion;
    public static string Identifier => R.AppIdentifier;

    /// <summary>The folder for the user's data (saves, preferences).</summary>
    public static string PersistentDataPath => R.DataDirectory;

    public static bool IsQuitting => R.QuitRequested;

    /// <summary>Asks the host to quit after this frame.</summary>
    public static void Quit() => R.RequestQuit();

    /// <summary>Hands a link to the desktop; false when the host cannot open links.</summary>
    public static bool OpenUrl(string url) => R.OpenUrlHandler?.Invoke(url) ?? false;
}
