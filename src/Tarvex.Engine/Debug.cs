/*
 * Sends messages to the log of the runtime current on the calling thread; without one they go to
 * the console, with warnings and errors on standard error.
 */
namespace Tarvex.Engine;

/// <summary>Log facade of the current runtime (the console when there is none).</summary>
public static class Debug
{
    private static void Write(LogLevel level, string message)
    {
        var rt = EngineRuntime.CurrentOrNull;
        if (rt is not null) rt.Log.Write(level, message);
        else if (level == LogLevel.Info) Console.Out.WriteLine(message);
        else Console.Error.WriteLine($"[{level}] {message}");
    }

    public static void Log(object? message) => Write(LogLevel.Info, message?.ToString() ?? "null");
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message?.ToString() ?? "null");
    public static void LogError(object? message) => Write(LogLevel.Error, message?.ToString() ?? "null");
    public static void LogException(Exception e)
    {
        // Uses WriteException rather than Write so that the runtime's ExceptionCount goes up;
        // without a runtime nothing is counted.
        var rt = EngineRuntime.CurrentOrNull;
        if (rt is not null) rt.Log.WriteException(e);
        else Write(LogLevel.Error, e.ToString());
    }
}
