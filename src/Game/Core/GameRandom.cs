using MageLegions.Engine.Core;

namespace MageLegions.Game.Core;

/// <summary>
/// The game's random sources. Every draw that can change a run (card deals and their gold, unit rolls,
/// dodges, targets, the unit a tier unlock grants) goes through <see cref="Play"/>; the sound variants go
/// through <see cref="Sound"/> and the variety of an effect's picture through <see cref="Look"/>, so that a
/// change in what plays or shows never changes a battle. Unseeded they draw as <see cref="Random.Shared"/>
/// does; after <see cref="Seed"/> all are fixed sequences, so a scripted run can be played again draw for
/// draw. They belong to the world, which starts them unseeded; they are stable objects: holders keep them
/// across reseeding.
/// </summary>
public sealed class GameRandom : Random
{
    /// <summary>Draws that decide how a run goes.</summary>
    public static GameRandom Play => Sources.Play;

    /// <summary>Draws that only choose a sound variant.</summary>
    public static GameRandom Sound => Sources.Sound;

    /// <summary>Draws that only vary how an effect looks (its size, turn, the moment it shows).</summary>
    public static GameRandom Look => Sources.Look;

    /// <summary>The seed in force, or null when the sources draw unseeded.</summary>
    public static int? CurrentSeed => Sources.Seed;

    // A component made outside any world (a bare record in a table test) draws unseeded.
    private static WorldSources Sources => World.HasCurrent ? World.Current.State<WorldSources>() : Unbound;

    private static readonly WorldSources Unbound = new();

    private sealed class WorldSources
    {
        public readonly GameRandom Play = new(), Sound = new(), Look = new();
        public int? Seed;
    }

    private Random inner = Shared;

    private GameRandom() { }

    /// <summary>Fixes the world's sources to sequences of their own from one seed; null draws unseeded again.</summary>
    public static void Seed(int? seed)
    {
        var sources = World.Current.State<WorldSources>();
        sources.Seed = seed;
        sources.Play.inner = seed is int s ? new Random(s) : Shared;
        sources.Sound.inner = seed is int t ? new Random(unchecked(t * 31 + 17)) : Shared;
        sources.Look.inner = seed is int u ? new Random(unchecked(u * 37 + 11)) : Shared;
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
