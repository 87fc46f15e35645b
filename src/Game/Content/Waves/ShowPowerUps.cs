namespace MageLegions.Game.Content.Waves;

/// <summary>Marks where the first level calls <c>GameManager.ShowPowerUpAll</c> before its first group.</summary>
public sealed record ShowPowerUps : WaveStep;
