using static MageLegions.Game.Content.Waves.WaveSteps;

namespace MageLegions.Game.Content.Waves;

/// <summary>
/// The arena's normal levels 1 to 30: the enemy groups and waits each level spawns, in order.
/// Every group stands at x 15 from y 12 downward one unit apart unless its row says otherwise.
/// </summary>
public static class ArenaWaves
{
    /// <summary>The script of each level; index 0 is level 1.</summary>
    public static IReadOnlyList<IReadOnlyList<WaveStep>> Levels { get; } =
    [
        /*  1 */ [PowerUps, G(12, "bullywugEnemy")],
        /*  2 */ [G(12, "bullywugEnemy"), S(1), G(8, "bullywugEnemy")],
        /*  3 */ [G(12, "bullywugEnemy", spacing: 1.8f), S(1), G(4, "mushroom", spacing: 4f), S(1), G(8, "bullywugEnemy", spacing: 2.3f)],
        /*  4 */ [G(12, "bullywugEnemy", spacing: 1.8f), S(1), G(7, "mushroom", spacing: 2.5f), S(1), G(8, "bullywugEnemy", spacing: 2.3f)],
        /*  5 */ [G(13, "bullywugEnemy"), S(1), G(7, "mushroom"), S(1), G(7, "bullywugEnemy"), S(1), G(3, "witch")],
        /*  6 */ [G(7, "witch", spacing: 2.5f), S(1.5f), G(12, "gnollEnemy")],
        /*  7 */ [G(10, "ghoulEnemy", spacing: 1.9f), S(1), G(10, "ghoulEnemy", spacing: 1.9f)],
        /*  8 */ [G(8, "shardSoulEnemy", spacing: 2f), Times(2, S(1), G(5, "ghoulEnemy"))],
        /*  9 */ [Times(3, G(16, "skeletonWarrior"), S(1)), G(16, "skeletonWarrior")],
        /* 10 */ [G(6, "skeletonMage", spacing: 3f), Times(2, S(1), G(16, "skeletonWarrior"), S(1), G(9, "skeletonMage"))],
        /* 11 */ [G(20, "skeletonWarrior"), S(1), G(1, "skeletonKing", 15f, 6f), S(2), G(10, "skeletonMage"), S(1), G(20, "skeletonWarrior")],
        /* 12 */ [Times(12, G(20, "bullywugEnemy"), S(2))],
        /* 13 */ [G(11, "troll"), S(1), G(12, "shardSoulEnemy")],
        /* 14 */ [G(7, "ogre", spacing: 2.5f), Times(2, S(1), G(14, "witch"))],
        /* 15 */ [G(5, "skeletonKing", 15f, 9f, spacing: 1.5f)],
        /* 16 */ [G(10, "ogre", spacing: 1.3f), S(1), G(18, "ghoulEnemy"), S(1), G(15, "witch")],
        /* 17 */ [Times(2, G(16, "troll"), S(1)), G(6, "troll"), S(1), G(2, "ifrit", 15f, 6f, spacing: 1.5f)],
        /* 18 */ [Times(12, G(20, "skeletonWarrior"), S(0.5f), G(2, "skeletonMage", 15f, 7f, spacing: 4f), S(1))],
        /* 19 */ [G(14, "minotaur", spacing: 1.2f)],
        /* 20 */ [G(6, "ogre", spacing: 2f), S(1), G(16, "skeletonMage"), S(1), G(4, "ifrit", spacing: 2f), S(1), G(6, "bugBear")],
        /* 21 */ [G(4, "ifrit"), Times(2, S(1), G(15, "orcWarrior")), S(1), G(3, "ifrit")],
        /* 22 */ [G(15, "banshee", spacing: 0.1f), S(1.5f), G(15, "banshee", 15f, -5f, spacing: 0.1f), Times(2, S(1.5f), G(15, "banshee"))],
        /* 23 */ [G(1, "elderDragon", 15f, 5f), Times(2, S(2), G(15, "mushroom")), S(0.5f), G(8, "minotaur", 15f, 8f, spacing: 2f)],
        /* 24 */ [G(14, "umberHulk"), S(1), G(20, "orcWarrior"), Times(2, S(2), G(15, "orcWarrior", spacing: 2f))],
        // The wait after each group starts at 1.5 s and grows by 0.3 s each time: 1.5, 1.8, ... 4.5 s.
        /* 25 */ [Times(11, G(20, "shardSoulEnemy"), new GrowingWait(First: 1.5f, Growth: 0.3f))],
        /* 26 */ [Times(2, G(16, "wendigo"), S(1), G(8, "banshee"), S(1)), G(10, "wendigo")],
        /* 27 */ [G(10, "skeletonKing", spacing: 1.75f), S(1), G(10, "skeletonKing", spacing: 1.75f)],
        /* 28 */ [G(13, "ifrit"), S(1), G(8, "wendigo"), S(1), G(10, "yeti"), S(1), G(2, "ifrit", spacing: 3f)],
        /* 29 */ [Times(10, G(18, "skeletonMage"), G(2, "yeti", 15f, 8f, spacing: 4f), S(2.5f))],
        /* 30 */ [G(5, "elderDragon", spacing: 3f)],
    ];
}
