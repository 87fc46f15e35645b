namespace MageLegions.Game.Content.Waves;

/// <summary>
/// Chooses the wave script of a map and level and flattens it into the actions the battle runs.
/// </summary>
/// <remarks>
/// The battle walks the actions in order: it spawns each <see cref="SpawnEnemy"/> at once, yields
/// for each <see cref="WaitSeconds"/> in scaled game time, and calls <c>ShowPowerUpAll</c> on
/// <see cref="ShowPowerUpAll"/>. Once the last action has run, every group of the level is on the
/// field, and only then does it start the repeating win/lose check. This holds on every map and
/// level, the forest's 11, 13 and endgame rounds included, so no battle can be decided while
/// enemies are still to come. The difficulty does not enter: a map and a level alone fix the script.
/// </remarks>
public static class WaveScripts
{
    /// <summary>The last level with a script of its own on the arena's normal table and the forest's.</summary>
    public const int LastNormalLevel = 30;

    /// <summary>The script of a level as the tables write it. Levels below 1 have none.</summary>
    public static IReadOnlyList<WaveStep> For(WaveMap map, int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        return (map, level) switch
        {
            (WaveMap.Arena, <= LastNormalLevel) => ArenaWaves.Levels[level - 1],
            (WaveMap.Arena, _) => ArenaEndgameWaves.ForLevel(level),
            (WaveMap.Forest, <= LastNormalLevel) => ForestWaves.Levels[level - 1],
            (WaveMap.Forest, _) => ForestEndgameWaves.Script,
            _ => throw new ArgumentOutOfRangeException(nameof(map), map, "Unknown map."),
        };
    }

    /// <summary>The level's script as actions, with the game's tuned spawn waits.</summary>
    public static IReadOnlyList<WaveAction> Flatten(WaveMap map, int level) => Flatten(map, level, SpawnWaits.Default);

    /// <summary>
    /// The level's script as actions: one <see cref="SpawnEnemy"/> per unit, in column order from
    /// the group's start point downward, and one <see cref="WaitSeconds"/> per wait (named waits
    /// take their length from <paramref name="waits"/>).
    /// </summary>
    public static IReadOnlyList<WaveAction> Flatten(WaveMap map, int level, SpawnWaits waits)
    {
        var actions = new List<WaveAction>();
        var growingWaits = new Dictionary<GrowingWait, float>(ReferenceEqualityComparer.Instance);
        var group = 0;

        void Run(IEnumerable<WaveStep> steps)
        {
            foreach (var step in steps)
            {
                switch (step)
                {
                    case SpawnGroup g:
                        var y = g.Y;
                        for (var i = 0; i < g.Count; i++)
                        {
                            actions.Add(new SpawnEnemy(g.Template, g.X, y, group, g.Spacing));
                            y -= g.Spacing;
                        }
                        group++;
                        break;
                    case Wait w:
                        actions.Add(new WaitSeconds(w.Seconds));
                        break;
                    case NamedWait n:
                        actions.Add(new WaitSeconds(waits[n.Name]));
                        break;
                    case GrowingWait grow:
                        var seconds = growingWaits.TryGetValue(grow, out var current) ? current : grow.First;
                        actions.Add(new WaitSeconds(seconds));
                        growingWaits[grow] = seconds + grow.Growth;
                        break;
                    case Repeat r:
                        for (var i = 0; i < r.Times; i++)
                        {
                            Run(r.Steps);
                        }
                        break;
                    case FromLevel f:
                        if (level >= f.MinLevel)
                        {
                            Run(f.Steps);
                        }
                        break;
                    case ShowPowerUps:
                        actions.Add(new ShowPowerUpAll());
                        break;
                    default:
                        throw new InvalidOperationException($"Wave step {step} has no action.");
                }
            }
        }

        Run(For(map, level));
        return actions;
    }
}
