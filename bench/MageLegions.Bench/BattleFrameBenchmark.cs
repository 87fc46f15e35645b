using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using MageLegions.Engine.Core;
using MageLegions.Game.Content.Scenes;
using MageLegions.Game.Content.Units;
using MageLegions.Game.Core;
using MageLegions.Game.Units;

namespace MageLegions.Bench;

/// <summary>
/// Frames of a real battle: 300 player units against 300 enemies, built from the unit catalogue (sprite,
/// body, path agent, animator, behaviour, health, health bar), from ten seconds in, when the lines have met and
/// most units are fighting. Health is raised a hundredfold so the melee lasts through the measured frames;
/// blows, bars, deaths of the few that still fall and the fade logic all run as in a game. A quarter to a third of each
/// army shoots (arrows, bolts, fireballs, flasks, rocks), so a few dozen shots are always in flight, homing
/// on every physics step, with their explosions, the flask's splash and the pyromancer's piercing fireball.
/// <para>
/// Every iteration plays a fresh battle (built and played to ten seconds outside the measurement), so each
/// measures the same full field instead of a battle that has thinned out over the run; the units alive at
/// the first and the last measured frame are printed with each iteration.
/// </para>
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 2, iterationCount: 20, invocationCount: 1)]
public class BattleFrameBenchmark
{
    private World world = null!;
    private int aliveAtStart;

    public const int UnitsPerSide = BenchmarkBattle.UnitsPerSide;

    /// <summary>Game seconds played before measuring: the shooters have been in reach for some 3 s by then.</summary>
    public const int SetupSeconds = 10;

    /// <summary>Frames measured per iteration (ten seconds at 60 frames a second): an iteration takes well over 100 ms.</summary>
    public const int FramesPerIteration = 600;

    [Params(1, 3)]
    public int CombatSpeed { get; set; }

    [IterationSetup]
    public void FreshBattle()
    {
        world = BuildBattle(UnitsPerSide, CombatSpeed, healthFactor: 100f);
        for (int i = 0; i < SetupSeconds * 60 / CombatSpeed; i++) world.Step(1f / 60f);
        aliveAtStart = Alive(world).Total;
    }

    [Benchmark(Description = "300 v 300 battle, one frame", OperationsPerInvoke = FramesPerIteration)]
    public void Frames()
    {
        for (int i = 0; i < FramesPerIteration; i++) world.Step(1f / 60f);
    }

    [IterationCleanup]
    public void CountUnits()
    {
        var (player, enemy, total) = Alive(world);
        Console.WriteLine($"// units alive over the measured frames: {aliveAtStart} at the first, {total} at the last ({player} player, {enemy} enemy)");
    }

    /// <summary>The units still standing on each side.</summary>
    public static (int Player, int Enemy, int Total) Alive(World w)
    {
        w.MakeCurrent();
        int player = GameObject.FindGameObjectsWithTag(GameManager.PlayerUnitsTag).Length;
        int enemy = GameObject.FindGameObjectsWithTag(GameManager.EnemyUnitsTag).Length;
        return (player, enemy, player + enemy);
    }

    /// <summary>A fresh world with the benchmark battle in it (see <see cref="BenchmarkBattle"/>).</summary>
    public static World BuildBattle(int perSide, float timeScale, float healthFactor)
    {
        var w = new World();
        BenchmarkBattle.Populate(w, perSide, timeScale, healthFactor);
        return w;
    }
}
