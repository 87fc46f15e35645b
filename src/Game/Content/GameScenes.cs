using MageLegions.Engine.Core;
using MageLegions.Game.Core;
using MageLegions.Game.Platform;

namespace MageLegions.Game.Content;

/// <summary>The game's two scenes, as the window registers and starts them.</summary>
public static class GameScenes
{
    /// <summary>
    /// Registers scene 0 (start-up) and scene 1 "Main"; scene 0 hands <paramref name="services"/> (the ad
    /// service, the store platform and their settings; none when not given) to the game.
    /// </summary>
    public static void Register(World world, PlatformServices? services = null)
    {
        var outside = services ?? PlatformServices.None;
        world.Scenes.Register(Scenes.StartupSceneBuilder.Index, Scenes.StartupSceneBuilder.Name, w => Scenes.StartupSceneBuilder.Build(w, outside));
        world.Scenes.Register(Scenes.MainSceneBuilder.Index, Scenes.MainSceneBuilder.Name, Scenes.MainSceneBuilder.Build);
    }

    /// <summary>Loads scene 0, which goes on to the game scene. A new world starts from empty game state.</summary>
    public static void Boot(World world)
    {
        world.Scenes.LoadSceneImmediate(Scenes.StartupSceneBuilder.Index);
    }
}
