using MageLegions.Engine.Core;
namespace MageLegions.Engine.Platform;

/// <summary>The application when no window runs (tests, benchmarks): records what the game asked for.</summary>
public sealed class HeadlessApplication : IApplication
{
    public HeadlessApplication(string? dataPath = null)
    {
        // Instances built without a path share one temp folder, so pass a path to keep their files
        // apart.
        PersistentDataPath = dataPath ?? Path.Combine(Path.GetTempPath(), "mage-legions-headless");
    }

    public List<string> OpenedUrls { get; } = new();
    public string? CursorImage { get; private set; }
    public void Quit() => QuitRequested = true;
    public void OpenURL(string url, Action? failed = null)
    {
        OpenedUrls.Add(url);
        if (OpensNoLinks && failed != null) World.Current.MainThread.Enqueue(failed);
    }

    /// <summary>A machine with no browser: every link fails, as the desktop host reports it.</summary>
    public bool OpensNoLinks { get; set; }
    public string PersistentDataPath { get; }
    public bool VSync { get; set; }
    public bool FullScreen { get; set; }
    public bool CursorVisible { get; set; } = true;
    public System.Numerics.Vector2 CursorHotSpot { get; private set; }
    public void SetCursorImage(string? spriteKey, float hotSpotX, float hotSpotY)
    {
        CursorImage = spriteKey;
        CursorHotSpot = new System.Numerics.Vector2(hotSpotX, hotSpotY);
    }
    public bool QuitRequested { get; private set; }
}
