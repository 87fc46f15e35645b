/*
 * Turns a table of spawn groups and waits into one ready script per column and hands out the
 * script that fits a level. Small helpers build each table row as an array with one step per
 * column; the script builder then takes one column's opening and appends that column's step from
 * each row, top to bottom. This happens once, during static initialization, so the opening and the
 * plan must stay declared above the scripts that read them. Lookups afterwards only pick an index,
 * and levels that share a script receive the same list object.
 */
namespace MageLegions.Game.Content.Waves;

/// <summary>
/// The arena's endgame rounds 31 to 34 and the final script that every level from 35 on runs.
/// All five share one plan of seventeen groups after an opening; the plan is written as a table
/// with one column per script (31, 32, 33, 34, 35 and above), group rows and wait rows alternating.
/// </summary>
public static class ArenaEndgameWaves
{
    /// <summary>The first level that runs the final script; every later level runs it too.</summary>
    public const int FinalLevel = 35;

    /// <summary>
    /// These aliases keep the wait rows narrow enough to line up with the group columns. They are
    /// WaitName values and not steps, so the openings, which need a WaveStep, use WaveSteps.Short
    /// instead.
    /// </summary>
    private const WaitName Short = WaitName.ShortSpawn;
    /// <summary>
    /// Used only after groups 3 to 6, where the columns change from short to longer waits at
    /// different points.
    /// </summary>
    private const WaitName Medium = WaitName.MediumSpawn;
    /// <summary>
    /// Follows group 6 from level 33 on, and every group from 7 to 16 in all columns.
    /// </summary>
    private const WaitName VeryLong = WaitName.VeryLongSpawn;

    /// <summary>
    /// Passes all four values on, so the defaults written here, and not those of EndgameCell,
    /// decide where a plan group starts. C(20, 13f, 12f) moves only the start x, from 15 to 13.
    /// </summary>
    private static EndgameCell C(int count, float x = 15f, float y = 12f, float spacing = 1f) => new(count, x, y, spacing);

    // Opening of each column. At 31 to 33 the opening unit and group 1 appear in the same frame.
    private static readonly WaveStep[][] Opening =
    [
        /* 31  */ [WaveSteps.G(1, "skeletonKing", 13f, 6f)],
        /* 32  */ [WaveSteps.G(1, "skeletonKing", 13f, 6f)],
        /* 33  */ [WaveSteps.G(1, "skeletonKing", 13f, 6f)],
        /* 34  */ [WaveSteps.G(1, "elderDragon", 15f, 7f), WaveSteps.Short],
        /* 35+ */ [WaveSteps.G(2, "elderDragon", 13f, 7f, spacing: 4f), WaveSteps.Short],
    ];

    /// <summary>
    /// Cell order is column order: in the first troll row C(14) stands second, so it becomes index
    /// 1, a SpawnGroup of 14 trolls for level 32. The compiler doesn't check the number of cells;
    /// with fewer than five, the script builder would index past the end of the row and the type
    /// would fail to initialize, and a sixth would be ignored.
    /// </summary>
    private static WaveStep[] Group(string template, params EndgameCell[] cells) => [.. cells.Select(c => c.For(template))];

    /// <summary>
    /// Gives a wait row the same shape as a group row, so both can sit in one table and be read by
    /// the same column index. Each step carries only the name of its wait, not a length in seconds.
    /// </summary>
    private static WaveStep[] Waits(params WaitName[] names) => [.. names.Select(n => new NamedWait(n))];

    /// <summary>
    /// Read one column downward to get a level's script. No wait row follows group 17, so each
    /// script ends on a spawn: level 31 has 34 steps (1 opening, 17 groups, 16 waits) and level 34
    /// has 35, because its opening adds a wait. Groups 12 to 17 repeat group 6 and then 1 to 5 with
    /// the same cells, except at level 32, where the mages stand 3 apart instead of 2.5 and the
    /// mushrooms number 14 instead of 15. A new column needs a cell in every row as well as its own
    /// opening, since the openings set how many scripts are built.
    /// </summary>
    private static readonly WaveStep[][] Plan =
    [
        //              template            level 31          level 32            level 33          level 34                    levels 35+
        /*  1 */ Group("skeletonWarrior", C(20),            C(20),              C(20),            C(20),                      C(20)),
                 Waits(                    Short,            Short,              Short,            Short,                      Short),
        /*  2 */ Group("skeletonMage",    C(16, spacing: 3), C(20, spacing: 2.5f), C(10, spacing: 3), C(10, spacing: 3),       C(10, spacing: 3)),
                 Waits(                    Short,            Short,              Short,            Short,                      Short),
        /*  3 */ Group("mushroom",        C(8),             C(15),              C(20),            C(20),                      C(20)),
                 Waits(                    Short,            Short,              Short,            Short,                      Medium),
        /*  4 */ Group("troll",           C(8),             C(14),              C(20),            C(20),                      C(20)),
                 Waits(                    Short,            Short,              Medium,           Medium,                     Medium),
        /*  5 */ Group("shardSoulEnemy",  C(8),             C(14),              C(20),            C(20),                      C(20)),
                 Waits(                    Short,            Short,              Medium,           Medium,                     Medium),
        /*  6 */ Group("ifrit",           C(6, spacing: 2.2f), C(7, spacing: 1.5f), C(9, spacing: 2.5f), C(10, spacing: 2.5f), C(11, spacing: 2.5f)),
                 Waits(                    Medium,           Medium,             VeryLong,         VeryLong,                   VeryLong),
        /*  7 */ Group("minotaur",        C(14),            C(18),              C(20),            C(20),                      C(20)),
                 Waits(                    VeryLong,         VeryLong,           VeryLong,         VeryLong,                   VeryLong),
        /*  8 */ Group("wendigo",         C(14),            C(18),              C(20),            C(20, 13f, 12f),            C(20)),
                 Waits(                    VeryLong,         VeryLong,           VeryLong,         VeryLong,                   VeryLong),
        /*  9 */ Group("orcWarrior",      C(18),            C(20),              C(20),            C(20, 16f, 12f),            C(20)),
                 Waits(                    VeryLong,         VeryLong,           VeryLong,         VeryLong,                   VeryLong),
        /* 10 */ Group("yeti",            C(14),            C(18),              C(20),            C(20, 12f, 12f),            C(20)),
                 Waits(                    VeryLong,         VeryLong,           VeryLong,         VeryLong,                   VeryLong),
        /* 11 */ Group("orcWarrior",      C(14),            C(18),              C(20),            C(20),                      C(20)),
                 Waits(                    VeryLong,         VeryLong,           VeryLong,         VeryLong,                   VeryLong),
        /* 12 */ Group("ifrit",           C(6, spacing: 2.2f), C(7, spacing: 1.5f), C(9, spacing: 2.5f), C(10, spacing: 2.5f), C(11, spacing: 2.5f)),
                 Waits(                    VeryLong,         VeryLong,           VeryLong,         VeryLong,                   VeryLong),
        /* 13 */ Group("skeletonWarrior", C(20),            C(20),              C(20),            C(20),                      C(20)),
                 Waits(                    VeryLong,         VeryLong,           VeryLong,         VeryLong,                   VeryLong),
        /* 14 */ Group("skeletonMage",    C(16, spacing: 3), C(20, spacing: 3),  C(10, spacing: 3), C(10, spacing: 3),         C(10, spacing: 3)),
                 Waits(                    VeryLong,         VeryLong,           VeryLong,         VeryLong,                   VeryLong),
        /* 15 */ Group("mushroom",        C(8),             C(14),              C(20),            C(20),                      C(20)),
                 Waits(                    VeryLong,         VeryLong,           VeryLong,         VeryLong,                   VeryLong),
        /* 16 */ Group("troll",           C(8),             C(14),              C(20),            C(20),                      C(20)),
                 Waits(                    VeryLong,         VeryLong,           VeryLong,         VeryLong,                   VeryLong),
        /* 17 */ Group("shardSoulEnemy",  C(8),             C(14),              C(20),            C(20),                      C(20)),
    ];

    /// <summary>The five scripts, built once from the plan; index 0 is level 31, index 4 the final script.</summary>
    private static readonly IReadOnlyList<WaveStep>[] Scripts =
        [.. Enumerable.Range(0, Opening.Length).Select(column => (IReadOnlyList<WaveStep>)[.. Opening[column], .. Plan.Select(row => row[column])])];

    /// <summary>The script of an endgame level: 31 to 34 their own, 35 and above the final script.</summary>
    public static IReadOnlyList<WaveStep> ForLevel(int level)
    {
        // Column 0 belongs to level 31, so a lower level would give a negative index and is
        // refused here with a clear exception. Higher levels are capped before the subtraction: 34
        // gives index 3, 35 gives 4, and 50 is cut to 35 and also gives 4.
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 31);
        return Scripts[Math.Min(level, FinalLevel) - 31];
    }
}
