using System.Runtime;

namespace MageLegions.Desktop.Host;

/// <summary>
/// The runtime's start-up profile, kept in the player's data folder: each start notes which methods it compiled,
/// and the next start compiles them on a worker thread from the outset, so that the main thread finds the game's
/// code (the menus' scene, the window's drawing) compiled when it gets there. A first start, or a profile that
/// cannot be read or written, only runs as it would without one.
/// </summary>
public static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    /// <summary>True when this start found the profile of an earlier one and compiles from it.</summary>
    public static bool Played { get; private set; }

    /// <summary>
    /// The folder the profile of a run with these options is kept in: the game's data folder. None for the
    /// demo and battle modes and the sound export (their code is not the game's start), nor for a smoke run in a
    /// folder of its own, which is removed when it ends.
    /// </summary>
    public static string? FolderFor(LaunchOptions options)
    {
        if (options.Demo || options.Battle || options.ExportSoundsDir != null || options.HelpWanted) return null;
        if (options.Smoke && options.DataDir == null) return null;
        return options.DataDir ?? DesktopApplication.DefaultDataPath();
    }

    /// <summary>Starts compiling from the profile of the last start (if there is one) and noting this start's.</summary>
    public static void Start(LaunchOptions options)
    {
        if (FolderFor(options) is not string folder) return;
        try
        {
            Directory.CreateDirectory(folder);
            Played = File.Exists(Path.Combine(folder, FileName));
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // A folder that cannot be made is reported by the game itself when it saves; the start goes on unprofiled.
            Played = false;
        }
    }
}
