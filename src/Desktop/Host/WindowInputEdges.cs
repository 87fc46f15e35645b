using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace MageLegions.Desktop.Host;

/// <summary>
/// Every key and mouse-button edge the window system reports, in arrival order. Raylib samples buttons
/// and keys once a frame as up or down, so a press and a release that both come between two frames (a quick
/// tap, a touchpad tap, a scripted click) read as nothing at all. The window's own input callbacks see each
/// edge: this puts a callback of ours in front of Raylib's for mouse buttons and keys (Raylib's still runs
/// after ours, so its own state stays right) and queues the edges with the pointer position of each.
/// The callbacks are internal to Raylib's library and found through its symbol table; where they cannot be
/// found, <see cref="Install"/> says why and the caller samples Raylib's state as before.
/// </summary>
public static unsafe class WindowInputEdges
{
    /// <summary>One edge: a mouse button (0 left, 1 right, 2 middle) or a Raylib key went down or up, with the pointer then.</summary>
    public readonly record struct Edge(bool Mouse, int Code, bool Down, Vector2 Pointer);

    private const int Release = 0, Press = 1; // the window system's actions; a key's auto-repeat (2) is not an edge
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibMouseButton;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> raylibKey;
    private static readonly List<Edge> edges = new();

    public static bool Installed { get; private set; }

    /// <summary>Chains the edge callbacks in front of Raylib's, once the window is open. False (and why) when that cannot be done.</summary>
    public static bool Install(out string? problem)
    {
        problem = null;
        if (Installed) return true;
        if (!OperatingSystem.IsLinux()) { problem = "only found on Linux"; return false; }
        string? path = LoadedRaylibPath();
        if (path == null) { problem = "Raylib's library is not among the loaded ones"; return false; }
        var symbols = ElfSymbols.Find(path, nameof(Raylib.GetWindowHandle), "glfwSetMouseButtonCallback", "glfwSetKeyCallback");
        if (symbols == null) { problem = "Raylib's library has no symbol table with the window callbacks"; return false; }
        nint exported;
        try { exported = NativeLibrary.GetExport(NativeLibrary.Load(path), nameof(Raylib.GetWindowHandle)); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { problem = e.Message; return false; }
        nint loadedAt = exported - (nint)symbols[nameof(Raylib.GetWindowHandle)];
        var setMouseButton = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)
            (loadedAt + (nint)symbols["glfwSetMouseButtonCallback"]);
        var setKey = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>>)
            (loadedAt + (nint)symbols["glfwSetKeyCallback"]);

        nint window = (nint)Raylib.GetWindowHandle();
        if (window == 0) { problem = "the window is not open"; return false; }
        raylibMouseButton = setMouseButton(window, &OnMouseButton);
        raylibKey = setKey(window, &OnKey);
        Installed = true;
        return true;
    }

    /// <summary>Moves the edges that came since the last call into <paramref name="into"/>, oldest first.</summary>
    public static void Drain(List<Edge> into)
    {
        lock (edges)
        {
            into.AddRange(edges);
            edges.Clear();
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (action is Press or Release) Add(new Edge(true, button, action == Press, Raylib.GetMousePosition()));
        if (raylibMouseButton != null) raylibMouseButton(window, button, action, mods);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (action is Press or Release) Add(new Edge(false, key, action == Press, Raylib.GetMousePosition()));
        if (raylibKey != null) raylibKey(window, key, scancode, action, mods);
    }

    private static void Add(Edge e)
    {
        lock (edges) edges.Add(e);
    }

    private static string? LoadedRaylibPath()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                int slash = line.IndexOf('/');
                if (slash < 0) continue;
                var path = line[slash..].Trim();
                if (Path.GetFileName(path).StartsWith("libraylib.so", StringComparison.Ordinal)) return path;
            }
        }
        catch (IOException) { }
        return null;
    }
}
