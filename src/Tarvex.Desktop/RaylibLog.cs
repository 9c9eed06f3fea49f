using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tarvex.Engine;

namespace Tarvex.Desktop;

/// <summary>
/// Sends Raylib's own log lines to the game's log (the runtime's, on the main thread; the desktop
/// log straight, on Raylib's audio thread or before the runtime exists), and quiets the sound
/// library's own error printing, which would otherwise fill the console on a machine without a
/// sound card.
/// </summary>
internal static class RaylibLog
{
    private static int s_warnings;
    private static DesktopLog? s_log;
    private static IntPtr s_alsa;

    /// <summary>How many warnings Raylib has reported so far (a font load compares it before and after).</summary>
    public static int WarningCount => Volatile.Read(ref s_warnings);

    /// <summary>The last warning Raylib reported.</summary>
    public static string? LastWarning { get; private set; }

    public static unsafe void Install(DesktopLog log)
    {
        s_log = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnTrace);
        QuietAlsa();
    }

    private static void Write(LogLevel level, string message)
    {
        if (EngineRuntime.CurrentOrNull is not null)
        {
            if (level == LogLevel.Error) Debug.LogError(message);
            else if (level == LogLevel.Warning) Debug.LogWarning(message);
            else Debug.Log(message);
        }
        else s_log?.Write(level, message);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnTrace(int level, sbyte* text, sbyte* args)
    {
        try
        {
            string message = "raylib: " + Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            if (level >= (int)TraceLogLevel.Error) Write(LogLevel.Error, message);
            // the audio backend says once, as a warning, that there is no sound
            else if (level == (int)TraceLogLevel.Warning && message.StartsWith("raylib: AUDIO: Failed to initialize", StringComparison.Ordinal))
                Write(LogLevel.Info, message);
            else if (level == (int)TraceLogLevel.Warning)
            {
                Interlocked.Increment(ref s_warnings);
                LastWarning = message;
                Write(LogLevel.Warning, message);
            }
            else if (level > (int)TraceLogLevel.Debug) Write(LogLevel.Info, message);
        }
        catch (Exception e)
        {
            // an exception must not unwind into native code
            Console.Error.WriteLine("raylib log: " + e.Message);
        }
    }

    // libasound prints its errors to stderr unless told otherwise; Raylib's audio loads it when it
    // opens the device, and loading it first here gives the same library, with our handler set
    private static unsafe void QuietAlsa()
    {
        if (!OperatingSystem.IsLinux() || s_alsa != IntPtr.Zero) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var lib)) return;
        if (!NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var set))
        {
            NativeLibrary.Free(lib);
            return;
        }
        s_alsa = lib; // kept loaded, so the handler stays
        ((delegate* unmanaged[Cdecl]<IntPtr, int>)set)((IntPtr)(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>)&OnAlsaError);
    }

    // the real handler is variadic; the arguments after the format are not read, so this one is
    // called safely on the platforms ALSA runs on
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnAlsaError(sbyte* file, int line, sbyte* function, int err, sbyte* format)
    {
        try
        {
            string where = function == null ? "" : new string(function) + ": ";
            string what = format == null ? "" : new string(format);
            s_log?.Write(LogLevel.Info, $"alsa: {where}{what}");
        }
        catch (Exception e)
        {
            Console.Error.WriteLine("alsa log: " + e.Message);
        }
    }
}
