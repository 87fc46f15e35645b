using MageLegions.Desktop.Host;
using Raylib_cs;

namespace MageLegions.Desktop.Rendering;

/// <summary>
/// Hands what has been drawn so far to the graphics driver to start on. Mesa's software renderer fills no pixel
/// until it is handed a frame's drawing, at the buffer swap unless told sooner: handed the world when it is drawn,
/// its rasterizer threads fill the field while the main thread is still putting the interface together, instead
/// of after it. A hardware driver takes it as an ordinary flush. Where the system's GL library cannot be called
/// directly, only Raylib's own batch is drawn. Main thread only, with the window's context current.
/// </summary>
public static unsafe class DriverFlush
{
    private static readonly delegate* unmanaged<void> flush;

    static DriverFlush()
    {
        if (GlLibrary.Export("glFlush") is var f and not 0) flush = (delegate* unmanaged<void>)f;
    }

    /// <summary>Draws Raylib's batch and lets the driver start on everything drawn until now.</summary>
    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        if (flush != null) flush();
    }
}
