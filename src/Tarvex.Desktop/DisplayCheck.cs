using System.Runtime.InteropServices;

namespace Tarvex.Desktop;

/// <summary>Whether a window can be opened at all; Raylib takes the process down when it cannot.</summary>
internal static class DisplayCheck
{
    /// <summary>Null when a display looks usable, else why not.</summary>
    public static string? Problem()
    {
        string? x = Environment.GetEnvironmentVariable("DISPLAY");
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland))
            return "Tarvex needs a graphical display, but neither DISPLAY nor WAYLAND_DISPLAY is set. " +
                "Run it in a desktop session, or under a virtual one: Xvfb :99 & DISPLAY=:99 dotnet run --project src/Tarvex.Desktop";
        // the Raylib build we ship opens its window through X11 only (XWayland on a Wayland desktop)
        if (string.IsNullOrEmpty(x))
            return $"Tarvex opens its window through X11, but only WAYLAND_DISPLAY ('{wayland}') is set: enable XWayland so that DISPLAY is set.";
        if (CanOpenX() == false)
            return $"Tarvex cannot open the X display '{x}' (DISPLAY is set, but no X server answers there).";
        return null;
    }

    // true/false when libX11 could be asked, null when it is not there to ask
    private static unsafe bool? CanOpenX()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib)) return null;
        try
        {
            if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close))
                return null;
            var display = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            _ = ((delegate* unmanaged<IntPtr, int>)close)(display);
            return true;
        }
        finally
        {
            NativeLibrary.Free(lib);
        }
    }
}
