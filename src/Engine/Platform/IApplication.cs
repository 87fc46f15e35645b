namespace MageLegions.Engine.Platform;

/// <summary>What the game asks of the host program: quitting, links, display options, the cursor, data folder.</summary>
public interface IApplication
{
    void Quit();
    /// <summary>
    /// Opens a web link in the user's browser. When it cannot be opened (no browser answers, the link is refused)
    /// <paramref name="failed"/> is called on the main thread in a later frame.
    /// </summary>
    void OpenURL(string url, Action? failed = null);
    /// <summary>Folder where the game keeps its files (preferences, saves).</summary>
    string PersistentDataPath { get; }
    bool VSync { get; set; }
    bool FullScreen { get; set; }
    bool CursorVisible { get; set; }
    /// <summary>Sprite key of the software cursor image, or null for the system cursor; hot spot in pixels.</summary>
    void SetCursorImage(string? spriteKey, float hotSpotX, float hotSpotY);
    bool QuitRequested { get; }
}
