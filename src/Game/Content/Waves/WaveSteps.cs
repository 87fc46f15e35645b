namespace MageLegions.Game.Content.Waves;

/// <summary>
/// Short builders for the level tables, in the order the tables read:
/// <c>G(12, "bullywugEnemy", spacing: 1.8f)</c> is a group of 12, <c>S(1)</c> a one-second wait,
/// <c>Times(2, ...)</c> a loop.
/// </summary>
public static class WaveSteps
{
    public static SpawnGroup G(int count, string template, float x = 15f, float y = 12f, float spacing = 1f)
        => new(template, count, x, y, spacing);

    public static Wait S(float seconds) => new(seconds);

    public static Repeat Times(int times, params WaveStep[] steps) => new(times, steps);

    public static NamedWait Short { get; } = new(WaitName.ShortSpawn);

    public static NamedWait Medium { get; } = new(WaitName.MediumSpawn);

    public static NamedWait VeryLong { get; } = new(WaitName.VeryLongSpawn);

    public static ShowPowerUps PowerUps { get; } = new();
}
