namespace MageLegions.Game.Content.Waves;

/// <summary>
/// Tuning of the enemy waves, in seconds of scaled game time. These are the start values of
/// <c>GameManager.shortspawn</c>, <c>mediumspawn</c> and <c>verylongspawn</c>.
/// </summary>
/// <remarks>
/// Only the arena's endgame rounds (31 to 34) and its final script (35 and above) use them.
/// Those scripts open with five groups a short wait apart, so the first wave lands almost as one
/// block like the 1 s waits of the normal levels; the medium waits separate the heavier groups;
/// the eleven very long waits of the back half then feed one group of up to 20 every few seconds,
/// about the pace of the forest endgame (2 to 3 s) but a little slower, since the arena groups
/// are bigger. With 1, 2 and 4 s the final script runs its 304 enemies in about 53 s.
/// <c>longspawn</c> is read by no script and has no value here.
/// </remarks>
public static class WaveTuning
{
    public const float ShortSpawn = 1f;
    public const float MediumSpawn = 2f;
    public const float VeryLongSpawn = 4f;
}
