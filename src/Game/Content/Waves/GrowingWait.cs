namespace MageLegions.Game.Content.Waves;

/// <summary>
/// A wait that lengthens each time it runs: <paramref name="First"/> seconds the first time, then
/// <paramref name="Growth"/> seconds more after every wait. The running length belongs to one
/// flattening of a script, so each battle starts again from <paramref name="First"/>.
/// </summary>
public sealed record GrowingWait(float First, float Growth) : WaveStep;
