using System.Runtime.InteropServices;

namespace Tarvex.Desktop;

/// <summary>
/// Asks glibc's allocator to keep less memory the program no longer uses. Mesa's software renderer
/// runs a thread per core, and each would get an arena of its own; and after the large passes of
/// the loading frames glibc raises the size from which a block is mapped on its own, so later
/// textures land in the heap, whose freed middle is never handed back. Two arenas and a fixed
/// threshold keep about 7 MB less resident during a battle. Elsewhere (no glibc) nothing happens.
/// </summary>
internal static partial class MallocTuning
{
    private const int ArenaMax = -8;        // M_ARENA_MAX
    private const int MmapThreshold = -3;   // M_MMAP_THRESHOLD
    private const int Arenas = 2;
    private const int MappedFrom = 128 * 1024; // glibc's own starting value, no longer raised

    /// <summary>Frames between two hand-backs of the heap's free pages (5 s at 30 frames a second).</summary>
    public const int TrimFrames = 150;

    private static bool _noTrim;

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int param, int value);

    /// <summary>Sets the allocator up; call first thing, before other threads start.</summary>
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            Mallopt(ArenaMax, Arenas);
            Mallopt(MmapThreshold, MappedFrom);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // another C library: its own ways stand
        }
    }

    /// <summary>
    /// Hands the free pages inside the heap back: glibc only gives back its top, and the renderer's
    /// bins, made and freed every frame, leave the heap's middle free but resident (10 MB in a minute).
    /// </summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux() || _noTrim) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _noTrim = true;
        }
    }
}
