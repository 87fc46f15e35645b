using MageLegions.Engine;

namespace MageLegions.Game.Content.Scenes;

/// <summary>Builds scene 0: the object "Ravelo" kept across scenes and the start-up login, which goes on to the game scene.</summary>
public static class StartupSceneBuilder
{
    public const int Index = 0;
    public const string Name = "Startup";

    public static void Build(World world)
    {
        var services = new GameObject("Ravelo");
        EngineObject.DontDestroyOnLoad(services);
        new GameObject("Game Login").AddComponent<GameLogin>();
    }
}
