namespace MageLegions.Game.Content.Waves;

/// <summary>
/// A column of <paramref name="Count"/> copies of the enemy template named by its
/// <c>GameManager</c> field, the first at (<paramref name="X"/>, <paramref name="Y"/>), each next one
/// <paramref name="Spacing"/> lower. All units of a group appear in the same frame.
/// </summary>
public sealed record SpawnGroup(string Template, int Count, float X = 15f, float Y = 12f, float Spacing = 1f) : WaveStep;
