using System.Runtime.InteropServices;

namespace MageLegions.Desktop.Host;

/// <summary>
/// Finds out whether a window can be opened before Raylib tries (it aborts the process without a display).
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>Null when a display is there; otherwise the reason there is none.</summary>
    public static string? WhyNoDisplay() => WhyNoDisplay(Environment.GetEnvironmentVariable);

    /// <summary>As <see cref="WhyNoDisplay()"/>, reading the environment through <paramref name="env"/>.</summary>
    public static string? WhyNoDisplay(Func<string, string?> env)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? x = env("DISPLAY");
        string? wayland = env("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x))
        {
            return string.IsNullOrEmpty(wayland)
                ? "no display (neither DISPLAY nor WAYLAND_DISPLAY is set); run it on a desktop or under xvfb-run"
                : "only a Wayland display is set and the window needs X (DISPLAY, e.g. through Xwayland)";
        }
        try
        {
            IntPtr d = XOpenDisplay(x);
            if (d == IntPtr.Zero) return $"the X display '{x}' cannot be opened";
            XCloseDisplay(d);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // Without libX11 to ask, let the window try.
            return null;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
