namespace MageLegions.Game.Content.Waves;

/// <summary>A wait of a literal number of seconds of scaled game time.</summary>
public sealed record Wait(float Seconds) : WaveStep;
