using System.Diagnostics;
using MageLegions.Engine.Platform;
using Raylib_cs;

namespace MageLegions.Desktop.Host;

/// <summary>
/// What the game may ask of the window: quitting, links, vertical sync, full screen, the cursor and the
/// data folder. Requests are applied to the window by <see cref="Apply"/> once per frame, on the main thread.
/// </summary>
public sealed class DesktopApplication : IApplication
{
    private bool vsync, fullScreen, cursorVisible = true;
    private bool vsyncApplied, fullScreenApplied, cursorHidden;
    private readonly Action<string> log;

    public DesktopApplication(string dataPath, Action<string> log)
    {
        PersistentDataPath = dataPath;
        this.log = log;
    }

    /// <summary>The user's data folder: $XDG_DATA_HOME/MageLegions, or ~/.local/share/MageLegions.</summary>
    public static string DefaultDataPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "MageLegions");
    }

    public string PersistentDataPath { get; }

    /// <summary>When false (smoke runs) links are logged, not opened.</summary>
    public bool OpensLinks { get; init; } = true;
    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;

    public bool VSync { get => vsync; set => vsync = value; }
    public bool FullScreen { get => fullScreen; set => fullScreen = value; }
    public bool CursorVisible { get => cursorVisible; set => cursorVisible = value; }

    /// <summary>The software cursor's sprite key (null: the system cursor) and its hot spot in pixels.</summary>
    public string? CursorSprite { get; private set; }
    public System.Numerics.Vector2 CursorHotSpot { get; private set; }

    public void SetCursorImage(string? spriteKey, float hotSpotX, float hotSpotY)
    {
        CursorSprite = string.IsNullOrEmpty(spriteKey) ? null : spriteKey;
        CursorHotSpot = new System.Numerics.Vector2(hotSpotX, hotSpotY);
    }

    /// <summary>Opens an http or https link in the user's browser; anything else is refused and logged.</summary>
    public void OpenURL(string url, Action? failed = null)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log($"not opening '{url}': only http and https links are opened");
            Fail(failed);
            return;
        }
        if (!OpensLinks)
        {
            log($"would open {uri.AbsoluteUri}");
            return;
        }
        try
        {
            var start = new ProcessStartInfo { UseShellExecute = false };
            if (OperatingSystem.IsWindows()) { start.FileName = "explorer.exe"; }
            else if (OperatingSystem.IsMacOS()) { start.FileName = "open"; }
            else { start.FileName = "xdg-open"; }
            start.ArgumentList.Add(uri.AbsoluteUri);
            var opener = Process.Start(start);
            if (opener == null) { Fail(failed); return; }
            // The opener says whether a browser took the link only when it ends (xdg-open exits non-zero without one).
            opener.EnableRaisingEvents = true;
            opener.Exited += (_, _) =>
            {
                int code;
                try { code = opener.ExitCode; } catch (InvalidOperationException) { code = 0; }
                opener.Dispose();
                if (code == 0) return;
                log($"could not open '{uri.AbsoluteUri}': the opener exited with {code}");
                Fail(failed);
            };
        }
        catch (Exception e)
        {
            log($"could not open '{uri.AbsoluteUri}': {e.Message}");
            Fail(failed);
        }
    }

    private readonly System.Collections.Concurrent.ConcurrentQueue<Action> failures = new();

    /// <summary>A failed link's answer waits for the main thread: <see cref="Apply"/> hands it over.</summary>
    private void Fail(Action? failed)
    {
        if (failed != null) failures.Enqueue(failed);
    }

    public void Apply()
    {
        while (failures.TryDequeue(out var failed)) failed();
        if (vsync != vsyncApplied)
        {
            if (vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint); else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            vsyncApplied = vsync;
        }
        if (fullScreen != fullScreenApplied)
        {
            // Full screen as a borderless window the size of the monitor: the desktop's resolution stays.
            if (fullScreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
            fullScreenApplied = fullScreen;
        }
        bool hideSystem = !cursorVisible || CursorSprite != null;
        if (hideSystem != cursorHidden)
        {
            if (hideSystem) Raylib.HideCursor(); else Raylib.ShowCursor();
            cursorHidden = hideSystem;
        }
    }

    /// <summary>Whether a software cursor is to be drawn this frame.</summary>
    public bool DrawsSoftwareCursor => cursorVisible && CursorSprite != null;
}
