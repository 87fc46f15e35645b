namespace MageLegions.Game.Content.Waves;

/// <summary>Runs <paramref name="Steps"/> in order, <paramref name="Times"/> times over.</summary>
public sealed record Repeat(int Times, params WaveStep[] Steps) : WaveStep;
