namespace MageLegions.Game.Content.Waves;

/// <summary>One cell of the arena endgame plan: a group's count, start point and spacing for one level.</summary>
public readonly record struct EndgameCell(int Count, float X = 15f, float Y = 12f, float Spacing = 1f)
{
    public SpawnGroup For(string template) => new(template, Count, X, Y, Spacing);
}
