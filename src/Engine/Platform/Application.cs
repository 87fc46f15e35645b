using MageLegions.Engine.Core;

namespace MageLegions.Engine.Platform;

/// <summary>Static access to the host application of the current world, for game code.</summary>
public static class Application
{
    private static IApplication A => World.Current.Application;
    public static void Quit() => A.Quit();
    public static void OpenURL(string url, Action? failed = null) => A.OpenURL(url, failed);
    public static string persistentDataPath => A.PersistentDataPath;
    public static int targetFrameRate { get => World.Current.Time.targetFrameRate; set => World.Current.Time.targetFrameRate = value; }

    /// <summary>Frames the window waits for the display's refresh: 0 (off) or 1 (on); any other count is taken as 1.</summary>
    public static int vSyncCount { get => A.VSync ? 1 : 0; set => A.VSync = value != 0; }

    /// <summary>The window covers the whole screen.</summary>
    public static bool fullScreen { get => A.FullScreen; set => A.FullScreen = value; }

    /// <summary>Draws <paramref name="spriteKey"/> as the pointer in place of the system's (null: the system pointer); the hot spot in the image's pixels.</summary>
    public static void SetCursor(string? spriteKey, float hotSpotX, float hotSpotY) => A.SetCursorImage(spriteKey, hotSpotX, hotSpotY);
}
