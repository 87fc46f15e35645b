namespace MageLegions.Game.Content.Waves;

/// <summary>The lengths in seconds of the three tuned spawn waits (<c>shortspawn</c>, <c>mediumspawn</c>, <c>verylongspawn</c>).</summary>
public readonly record struct SpawnWaits(float ShortSpawn, float MediumSpawn, float VeryLongSpawn)
{
    /// <summary>The game's tuned values, from <see cref="WaveTuning"/>.</summary>
    public static SpawnWaits Default => new(WaveTuning.ShortSpawn, WaveTuning.MediumSpawn, WaveTuning.VeryLongSpawn);

    public float this[WaitName name] => name switch
    {
        WaitName.ShortSpawn => ShortSpawn,
        WaitName.MediumSpawn => MediumSpawn,
        WaitName.VeryLongSpawn => VeryLongSpawn,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "Unknown spawn wait."),
    };
}
