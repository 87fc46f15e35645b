namespace MageLegions.Desktop.Tests;

/// <summary>Tests that build the game's scenes share its statics, so they run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameSceneCollection
{
    public const string Name = "Game scenes";
}
