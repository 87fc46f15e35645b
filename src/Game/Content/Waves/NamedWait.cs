namespace MageLegions.Game.Content.Waves;

/// <summary>A wait whose length is one of the three tuned spawn waits (see <see cref="SpawnWaits"/>).</summary>
public sealed record NamedWait(WaitName Name) : WaveStep;
