namespace MageLegions.Game.Content.Waves;

/// <summary>Wait this many seconds of scaled game time before the next action.</summary>
public sealed record WaitSeconds(float Seconds) : WaveAction;
