namespace MageLegions.Game.Core;

/// <summary>
/// The game's random sources. Every draw that can change a run (card deals and their gold, unit rolls,
/// dodges, targets, the unit a tier unlock grants) goes through <see cref="Play"/>; the sound variants go
/// through <see cref="Sound"/>, so that a change in what plays never changes a battle. Unseeded they draw
/// as <see cref="Random.Shared"/> does; after <see cref="Seed"/> both are fixed sequences, so a scripted
/// run can be played again draw for draw. Both are stable objects: holders keep them across reseeding.
/// </summary>
public sealed class GameRandom : Random
{
    /// <summary>Draws that decide how a run goes.</summary>
    public static GameRandom Play { get; } = new();

    /// <summary>Draws that only choose a sound variant.</summary>
    public static GameRandom Sound { get; } = new();

    /// <summary>The seed in force, or null when the sources draw unseeded.</summary>
    public static int? CurrentSeed { get; private set; }

    private Random inner = Shared;

    private GameRandom() { }

    /// <summary>Fixes both sources to sequences of their own from one seed; null draws unseeded again.</summary>
    public static void Seed(int? seed)
    {
        CurrentSeed = seed;
        Play.inner = seed is int s ? new Random(s) : Shared;
        Sound.inner = seed is int t ? new Random(unchecked(t * 31 + 17)) : Shared;
    }

    public override int Next() => inner.Next();
    public override int Next(int maxValue) => inner.Next(maxValue);
    public override int Next(int minValue, int maxValue) => inner.Next(minValue, maxValue);
    public override long NextInt64() => inner.NextInt64();
    public override long NextInt64(long maxValue) => inner.NextInt64(maxValue);
    public override long NextInt64(long minValue, long maxValue) => inner.NextInt64(minValue, maxValue);
    public override double NextDouble() => inner.NextDouble();
    public override float NextSingle() => inner.NextSingle();
    public override void NextBytes(byte[] buffer) => inner.NextBytes(buffer);
    public override void NextBytes(Span<byte> buffer) => inner.NextBytes(buffer);
    protected override double Sample() => inner.NextDouble();
}
