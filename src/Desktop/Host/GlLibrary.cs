using System.Runtime.InteropServices;

namespace MageLegions.Desktop.Host;

/// <summary>
/// The system's OpenGL library, for the few entry points the window calls itself beside Raylib
/// (<see cref="GlTextures"/>, <see cref="Rendering.DriverFlush"/>): loaded once, on Linux only.
/// </summary>
public static class GlLibrary
{
    private static readonly nint handle =
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libGL.so.1", out var gl) ? gl : 0;

    /// <summary>The address of an exported function, or 0 where the library or the function is missing.</summary>
    public static nint Export(string name) => handle != 0 && NativeLibrary.TryGetExport(handle, name, out var f) ? f : 0;
}
