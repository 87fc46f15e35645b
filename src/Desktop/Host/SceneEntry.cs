using System.Reflection;
using MageLegions.Engine;

namespace MageLegions.Desktop.Host;

/// <summary>
/// Registers and starts the scenes the window shows: the game's own (<c>MageLegions.Game.Content.GameScenes</c>,
/// found by name so the window builds while the game's scenes are still being written) or the demo scene.
/// </summary>
public static class SceneEntry
{
    private const string GameScenesType = "MageLegions.Game.Content.GameScenes";

    /// <summary>Starts the game's scenes; false when the game has none yet.</summary>
    public static bool TryStartGame(World world)
    {
        Type? type;
        try { type = Assembly.Load("MageLegions.Game").GetType(GameScenesType); }
        catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException) { return false; }
        var register = type?.GetMethod("Register", BindingFlags.Public | BindingFlags.Static, [typeof(World)]);
        if (register == null) return false;
        Call(register, world);
        var boot = type!.GetMethod("Boot", BindingFlags.Public | BindingFlags.Static, [typeof(World)]);
        if (boot != null) Call(boot, world);
        else world.Scenes.LoadSceneImmediate(0);
        return true;
    }

    private static void Call(MethodInfo m, World world)
    {
        try { m.Invoke(null, [world]); }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }
}
