namespace MageLegions.Game.Content.Waves;

/// <summary>The tuned waits of the arena endgame rounds: <c>shortspawn</c>, <c>mediumspawn</c>, <c>verylongspawn</c>.</summary>
public enum WaitName
{
    ShortSpawn,
    MediumSpawn,
    VeryLongSpawn,
}
