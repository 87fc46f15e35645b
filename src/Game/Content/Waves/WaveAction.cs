namespace MageLegions.Game.Content.Waves;

/// <summary>
/// One action of a flattened wave script, in the order the battle runs them:
/// <see cref="SpawnEnemy"/>, <see cref="WaitSeconds"/> or <see cref="ShowPowerUpAll"/>.
/// Actions with no wait between them happen in the same frame.
/// </summary>
public abstract record WaveAction;
