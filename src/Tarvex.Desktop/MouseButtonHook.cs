using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tarvex.Desktop;

/// <summary>
/// Sees every press and release of the left mouse button, in order. Raylib keeps only the button's
/// state at the end of each event poll, so a click whose press and release land in one poll (a
/// quick click, a touchpad tap, a synthetic click) never shows in it. GLFW, which Raylib is built
/// on, reports each one to a callback: this puts itself in front of Raylib's callback and passes
/// every event on. GLFW is linked into Raylib's library without exporting its functions, so the
/// one it needs is found in the library's symbol table; where that cannot be done (another
/// platform, a stripped library) <see cref="Installed"/> stays false and the state is polled.
/// </summary>
internal static unsafe class MouseButtonHook
{
    private const int GlfwPress = 1;
    private const int MaxQueued = 64;

    // the callback runs inside Raylib's event poll on the main thread, where Feed also reads these
    private static readonly Queue<(bool Pressed, Vector2 Position)> s_events = new();
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> s_raylibCallback;

    public static bool Installed { get; private set; }

    /// <summary>Hooks the window's mouse button callback; needs the window. Says why not when it cannot.</summary>
    public static bool TryInstall(out string? why)
    {
        why = null;
        if (Installed) return true;
        if (!OperatingSystem.IsLinux() || !RuntimeInformation.ProcessArchitecture.Equals(Architecture.X64) && !RuntimeInformation.ProcessArchitecture.Equals(Architecture.Arm64))
        {
            why = "only done on Linux";
            return false;
        }
        try
        {
            var set = NativeSymbols.FindHidden("InitWindow", "glfwSetMouseButtonCallback", out why);
            if (set == IntPtr.Zero) return false;
            var window = (IntPtr)Raylib.GetWindowHandle();
            if (window == IntPtr.Zero)
            {
                why = "no window";
                return false;
            }
            var setCallback = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)set;
            var previous = setCallback(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnButton);
            s_raylibCallback = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)previous;
            Installed = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EntryPointNotFoundException or DllNotFoundException or InvalidDataException)
        {
            why = e.Message;
            return false;
        }
    }

    /// <summary>Takes the next left-button event since the last call, with the pointer's window position then.</summary>
    public static bool TryTake(out bool pressed, out Vector2 position)
    {
        if (s_events.TryDequeue(out var e))
        {
            (pressed, position) = e;
            return true;
        }
        pressed = false;
        position = default;
        return false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        try
        {
            if (button == (int)MouseButton.Left && s_events.Count < MaxQueued)
                s_events.Enqueue((action == GlfwPress, Raylib.GetMousePosition()));
        }
        catch (Exception e)
        {
            // an exception must not unwind into native code
            Console.Error.WriteLine("mouse hook: " + e.Message);
        }
        if (s_raylibCallback != null) s_raylibCallback(window, button, action, mods);
    }
}
