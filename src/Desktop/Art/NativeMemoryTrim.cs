using System.Runtime.InteropServices;

namespace MageLegions.Desktop.Art;

/// <summary>
/// Hands the memory the painters freed back to the system. The workers' cells are freed once their pages
/// are uploaded, but the C library keeps freed memory in its per-thread pools, where it would stay resident
/// for the rest of the game; on Linux one call returns it.
/// </summary>
public static partial class NativeMemoryTrim
{
    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { malloc_trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc.so.6")]
    private static partial int malloc_trim(nuint pad);
}
