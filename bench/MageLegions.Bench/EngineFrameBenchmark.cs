using System.Numerics;
using BenchmarkDotNet.Attributes;
using MageLegions.Engine.Core;
using MageLegions.Engine.Pathfinding;
using MageLegions.Engine.Physics;

namespace MageLegions.Bench;

/// <summary>
/// One frame of a battlefield of 600 walking units (300 a side, on layers 10 and 11), each with a rigid body,
/// a solid body circle, a trigger circle, a path agent walking towards an opposing unit, a repeating timed call
/// every 0.51 s and a circle query of radius 3 once per second (staggered). Four rocks in the middle make the
/// agents that meet them search paths.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private World world = null!;
    private BenchUnit[] units = null!;

    /// <summary>Combat speed (time scale): 3 runs about 2.5 physics steps per frame.</summary>
    [Params(1, 3)]
    public int CombatSpeed { get; set; }

    public const int UnitsPerSide = 300;

    [GlobalSetup]
    public void Setup()
    {
        world = BuildField(CombatSpeed);
        units = FindUnits();
        for (int i = 0; i < 180; i++) world.Step(1f / 60f); // three seconds in: armies on the move, contacts under way
    }

    [Benchmark(Description = "600 units, one frame")]
    public void Frame() => world.Step(1f / 60f);

    private static BenchUnit[] FindUnits() => EngineObject.FindObjectsOfType<BenchUnit>().ToArray();

    public static World BuildField(float timeScale)
    {
        var w = new World();
        w.Time.timeScale = timeScale;
        foreach (var (x, y) in new[] { (0f, -9f), (0f, -3f), (0f, 3f), (0f, 9f) })
        {
            var rock = new GameObject("rock");
            rock.transform.position = new Vector3(x, y, 0f);
            rock.AddComponent<BoxCollider2D>().size = new Vector2(1.5f, 1.5f);
            rock.AddComponent<PathObstacle>();
        }
        var left = new BenchUnit[UnitsPerSide];
        var right = new BenchUnit[UnitsPerSide];
        var rng = new Random(7);
        for (int i = 0; i < UnitsPerSide; i++)
        {
            left[i] = MakeUnit(w, i, side: 0, rng);
            right[i] = MakeUnit(w, i, side: 1, rng);
        }
        for (int i = 0; i < UnitsPerSide; i++)
        {
            left[i].foe = right[(i * 7) % UnitsPerSide];
            right[i].foe = left[(i * 11) % UnitsPerSide];
        }
        return w;
    }

    private static BenchUnit MakeUnit(World w, int i, int side, Random rng)
    {
        int layer = side == 0 ? 10 : 11;
        float homeX = side == 0 ? -16f : 16f;
        var go = new GameObject(side == 0 ? "player" : "enemy") { layer = layer, tag = side == 0 ? "PlayerUnits" : "EnemyUnits" };
        go.transform.position = new Vector3(homeX + (i % 10) * (side == 0 ? -0.8f : 0.8f), -11f + (i / 10) * 0.75f, 0f);
        go.AddComponent<Rigidbody2D>().mass = 1f;
        go.AddComponent<CircleCollider2D>().radius = 0.35f;
        var personal = go.AddComponent<CircleCollider2D>();
        personal.radius = 0.6f;
        personal.isTrigger = true;
        var agent = go.AddComponent<PathAgent>();
        agent.maxSpeed = 1.5f + (float)rng.NextDouble() * 1.5f;
        agent.endReachedDistance = 0.8f;
        var unit = go.AddComponent<BenchUnit>();
        unit.agent = agent;
        unit.homeX = homeX;
        unit.seed = i * 31 + side;
        unit.foeMask = 1 << (side == 0 ? 11 : 10);
        unit.InvokeRepeating(nameof(BenchUnit.ChooseTarget), (float)rng.NextDouble() * 0.51f, 0.51f);
        unit.InvokeRepeating(nameof(BenchUnit.LookAround), (i * 2 + side) / (2f * UnitsPerSide), 1f);
        return unit;
    }
}
