namespace MageLegions.Autoplay;

/// <summary>How a battle of the smoke run ended.</summary>
public enum SmokeOutcome { Running, Won, Lost, Abandoned }

/// <summary>One battle of the smoke run: where, which level and army, and how it went (times in game seconds).</summary>
public sealed class SmokeBattle
{
    public required int Number { get; init; }
    public required string Map { get; init; }
    public required int Level { get; init; }
    public required string Army { get; init; }
    public required float StartedAt { get; init; }
    public float? DecidedAt { get; set; }
    public SmokeOutcome Outcome { get; set; }

    /// <summary>Game seconds from the first enemy script step to the decision (or to now, if undecided).</summary>
    public float Seconds(float now) => (DecidedAt ?? now) - StartedAt;
}
