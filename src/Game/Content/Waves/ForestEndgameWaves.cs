using static MageLegions.Game.Content.Waves.WaveSteps;

namespace MageLegions.Game.Content.Waves;

/// <summary>
/// The forest's endgame script, run at every level from 31 on: a fixed core with four blocks that
/// join it at levels 32, 33, 34 and 35. From 35 on every level spawns the same battle.
/// </summary>
public static class ForestEndgameWaves
{
    public static IReadOnlyList<WaveStep> Script { get; } =
    [
        G(16, "bruteFish"),
        new FromLevel(32, Times(2, S(1), G(20, "priestFish"))),
        new FromLevel(33, Times(4, S(1), G(20, "rogueRat"))),
        // The level-35 block runs before the level-34 one.
        new FromLevel(35, S(2), G(15, "wereRat"), S(1), G(2, "forestDragon", 15f, 8f, spacing: 6f)),
        new FromLevel(34, S(2), G(16, "berserkerFish")),
        S(2), G(16, "mageRat", 17f, 12f),
        S(2), G(16, "warriorRat"),
        S(2), G(16, "knightRat"),
        S(3), G(16, "knightFish"),
        S(2), G(18, "priestRat"),
        S(2), G(13, "kingRat"),
        S(2), G(17, "axeRat"),
        S(3), G(16, "minotaur"),
        S(2), G(4, "ifrit", 15f, 7f),
        S(2), G(17, "hypnoFish"),
        S(3), G(16, "glutmon"),
        S(2), G(22, "rangerRat", spacing: 0.7f),
        S(2), G(22, "rangerRat", 16f, 12f, spacing: 0.7f),
        S(2), G(22, "rangerRat", 17f, 12f, spacing: 0.7f),
        S(2), G(17, "jellyFish"),
        S(2), G(17, "whipFish"),
        S(2), G(10, "necroRat"),
    ];
}
