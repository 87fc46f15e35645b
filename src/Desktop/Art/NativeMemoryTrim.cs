using System.Runtime.InteropServices;

namespace MageLegions.Desktop.Art;

/// <summary>
/// Keeps the memory the painters and the driver free from staying with the process. The workers' cells are freed
/// once their pages are uploaded, but the C library keeps freed memory in its per-thread pools, where it would stay
/// resident for the rest of the game; on Linux one call returns it (<see cref="GiveBack"/>). Large blocks are another
/// matter: the C library serves a freed block's size from its pools from then on, so a font atlas or a page freed on a
/// worker leaves megabytes at the top of that worker's pool, where no trim reaches; <see cref="KeepLargeBlocksApart"/>
/// gives every block of <see cref="LargeBlock"/> or more pages of its own, returned to the system when freed.
/// </summary>
public static partial class NativeMemoryTrim
{
    /// <summary>Bytes from which a block is mapped on its own (the C library's starting figure is 128 KB; it grows as big blocks are freed).</summary>
    public const int LargeBlock = 1 << 20;

    private const int MmapThreshold = -3;

    /// <summary>Call once at start, before the painters and the window allocate.</summary>
    public static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { mallopt(MmapThreshold, LargeBlock); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { malloc_trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc.so.6")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int option, int value);
}
