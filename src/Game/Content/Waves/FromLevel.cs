namespace MageLegions.Game.Content.Waves;

/// <summary>A block of steps that only runs when the current level is at least <paramref name="MinLevel"/>.</summary>
public sealed record FromLevel(int MinLevel, params WaveStep[] Steps) : WaveStep;
