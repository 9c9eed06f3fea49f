using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tarvex.Engine;

namespace Tarvex.Desktop;

/// <summary>Sends Raylib's own log lines (warnings and errors; its info chatter stays off) to the game's log.</summary>
internal static class RaylibLog
{
    private static int s_warnings;

    /// <summary>How many warnings Raylib has reported so far (a font load compares it before and after).</summary>
    public static int WarningCount => Volatile.Read(ref s_warnings);

    /// <summary>The last warning Raylib reported.</summary>
    public static string? LastWarning { get; private set; }

    public static unsafe void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnTrace);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnTrace(int level, sbyte* text, sbyte* args)
    {
        try
        {
            string message = "raylib: " + Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            if (level >= (int)TraceLogLevel.Error) Debug.LogError(message);
            else if (level == (int)TraceLogLevel.Warning)
            {
                Interlocked.Increment(ref s_warnings);
                LastWarning = message;
                Debug.LogWarning(message);
            }
            else if (level > (int)TraceLogLevel.Debug) Debug.Log(message);
        }
        catch (Exception e)
        {
            // an exception must not unwind into native code
            Console.Error.WriteLine("raylib log: " + e.Message);
        }
    }
}
