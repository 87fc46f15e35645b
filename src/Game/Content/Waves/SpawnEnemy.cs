namespace MageLegions.Game.Content.Waves;

/// <summary>
/// Spawn one copy of the enemy template named by its <c>GameManager</c> field at (<paramref name="X"/>, <paramref name="Y"/>).
/// <paramref name="Group"/> numbers the groups of the script from 0, so a caller can tell columns apart;
/// <paramref name="Spacing"/> is the group's step down the column from one unit to the next.
/// </summary>
public sealed record SpawnEnemy(string Template, float X, float Y, int Group, float Spacing = 1f) : WaveAction;
