using MageLegions.Engine;

namespace MageLegions.Game.Content;

/// <summary>The game's two scenes, as the window registers and starts them.</summary>
public static class GameScenes
{
    /// <summary>Registers scene 0 (start-up) and scene 1 "Main".</summary>
    public static void Register(World world)
    {
        world.Scenes.Register(Scenes.StartupSceneBuilder.Index, Scenes.StartupSceneBuilder.Name, Scenes.StartupSceneBuilder.Build);
        world.Scenes.Register(Scenes.MainSceneBuilder.Index, Scenes.MainSceneBuilder.Name, Scenes.MainSceneBuilder.Build);
    }

    /// <summary>Loads scene 0, which goes on to the game scene. A new world starts from empty statics.</summary>
    public static void Boot(World world)
    {
        GameStatics.Reset();
        world.Scenes.LoadSceneImmediate(Scenes.StartupSceneBuilder.Index);
    }
}
