using System.Runtime.InteropServices;

namespace MageLegions.Desktop.Host;

/// <summary>
/// Finds out whether a window can be opened before Raylib tries (it aborts the process without a display),
/// and how large the screen is, so that a window larger than it is refused with a message, not an X error.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>What the display check found: <see cref="Problem"/> is null when a window can be tried.</summary>
    public readonly record struct Result(string? Problem, int? ScreenWidth = null, int? ScreenHeight = null);

    /// <summary>
    /// Asks the display named by the environment, and keeps that connection open until <see cref="Release"/>.
    /// An X server with no client left resets itself, and a window opened during the reset fails (the window
    /// library then crashes instead of reporting it), so the probe's connection stays until the window is up.
    /// </summary>
    public static Result Probe() => Probe(Environment.GetEnvironmentVariable, hold: true);

    /// <summary>As <see cref="Probe()"/>, reading the environment through <paramref name="env"/>; keeps nothing open.</summary>
    public static Result Probe(Func<string, string?> env) => Probe(env, hold: false);

    /// <summary>Closes the connection <see cref="Probe()"/> kept, once the window has its own.</summary>
    public static void Release()
    {
        if (held == IntPtr.Zero) return;
        XCloseDisplay(held);
        held = IntPtr.Zero;
    }

    private static IntPtr held;

    private static Result Probe(Func<string, string?> env, bool hold)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new Result(null);
        string? x = env("DISPLAY");
        string? wayland = env("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x))
        {
            return new Result(string.IsNullOrEmpty(wayland)
                ? "no display (neither DISPLAY nor WAYLAND_DISPLAY is set); run it on a desktop or under xvfb-run"
                : "only a Wayland display is set and the window needs X (DISPLAY, e.g. through Xwayland)");
        }
        try
        {
            IntPtr d = XOpenDisplay(x);
            if (d == IntPtr.Zero) return new Result($"the X display '{x}' cannot be opened");
            var result = new Result(null);
            try
            {
                int screen = XDefaultScreen(d);
                result = new Result(WhyNoOpenGl(d, screen, x), XDisplayWidth(d, screen), XDisplayHeight(d, screen));
                return result;
            }
            finally
            {
                if (hold && result.Problem == null && result.ScreenWidth != null)
                {
                    Release();
                    held = d;
                }
                else XCloseDisplay(d);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // Without libX11 to ask, let the window try.
            return new Result(null);
        }
    }

    /// <summary>
    /// The window library does not survive a window it could not give an OpenGL context (it crashes inside
    /// window creation), so the display is asked first: GLX must be there with a double-buffered RGBA window config.
    /// </summary>
    private static string? WhyNoOpenGl(IntPtr display, int screen, string name)
    {
        if (XQueryExtension(display, "GLX", out _, out _, out _) == 0)
            return $"the X display '{name}' has no OpenGL (its GLX extension is missing)";
        try
        {
            if (glXQueryVersion(display, out int major, out int minor) == 0 || major < 1 || (major == 1 && minor < 3))
                return $"the X display '{name}' offers no usable OpenGL (GLX 1.3 or later is needed)";
            int[] wanted = [GlxDrawableType, GlxWindowBit, GlxRenderType, GlxRgbaBit, GlxDoubleBuffer, 1, 0];
            IntPtr configs = glXChooseFBConfig(display, screen, wanted, out int count);
            if (configs != IntPtr.Zero) XFree(configs);
            return count > 0 ? null : $"the X display '{name}' has no double-buffered colour window for OpenGL";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return "no OpenGL library (libGL.so.1) could be loaded; install an OpenGL driver such as Mesa";
        }
    }

    private const int GlxDoubleBuffer = 5, GlxDrawableType = 0x8010, GlxRenderType = 0x8011, GlxWindowBit = 1, GlxRgbaBit = 1;

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);

    [LibraryImport("libGL.so.1")]
    private static partial int glXQueryVersion(IntPtr display, out int major, out int minor);

    [LibraryImport("libGL.so.1")]
    private static partial IntPtr glXChooseFBConfig(IntPtr display, int screen, int[] attributes, out int count);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(IntPtr display, int screen);
}
