namespace MageLegions.Game.Content.Waves;

/// <summary>Call <c>GameManager.ShowPowerUpAll</c> now (first level only, before its first group).</summary>
public sealed record ShowPowerUpAll : WaveAction;
