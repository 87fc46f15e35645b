using static MageLegions.Game.Content.Waves.WaveSteps;

namespace MageLegions.Game.Content.Waves;

/// <summary>
/// The forest's normal levels 1 to 30: the enemy groups and waits each level spawns, in order.
/// Every group stands at x 15 from y 12 downward one unit apart unless its row says otherwise.
/// </summary>
/// <remarks>
/// Levels 11 and 13 run their rows from routines of their own (<c>SpawnLevel11</c>, <c>SpawnLevel13</c>);
/// like every other level they start the win/lose check only after their last step, so a field
/// emptied between two groups never decides the battle while groups are still to come.
/// </remarks>
public static class ForestWaves
{
    /// <summary>The script of each level; index 0 is level 1.</summary>
    public static IReadOnlyList<IReadOnlyList<WaveStep>> Levels { get; } =
    [
        /*  1 */ [PowerUps, Times(2, G(18, "farmerRat"), S(1))],
        /*  2 */ [Times(2, G(15, "farmerRat"), S(1)), G(6, "rangerRat")],
        /*  3 */ [G(3, "knightRat", spacing: 4f), Times(2, S(1), G(8, "farmerRat")), S(1), G(9, "rangerRat")],
        /*  4 */ [Times(3, G(11, "rangerRat"), S(1))],
        /*  5 */ [G(8, "knightRat"), S(1), G(4, "priestRat")],
        /*  6 */ [G(1, "wereRat", 15f, 9f), S(5), G(1, "wereRat", 15f, 9f)],
        /*  7 */ [G(8, "knightRat"), S(1), G(4, "axeRat"), S(3.5f), G(3, "rogueRat", spacing: 0.9f), S(0.3f), G(3, "rogueRat", spacing: 0.9f)],
        /*  8 */ [G(9, "axeRat"), S(1.5f), G(9, "warriorRat"), S(1), G(8, "mageRat")],
        /*  9 */ [G(10, "knightRat"), S(1), G(1, "kingRat"), S(0.25f), G(4, "knightRat", spacing: 1.5f), S(1), G(5, "mageRat", 15f, 9f), S(1), G(4, "necroRat", 15f, 9f)],
        /* 10 */ [G(3, "wereRat", 15f, 8f, spacing: 4f), S(1), G(3, "priestRat", 15f, 8f, spacing: 0.9f), S(3.5f), G(5, "rogueRat", spacing: 0.9f)],
        /* 11 */ [G(18, "farmerRat"), S(1), G(12, "mageRat"), Times(2, G(18, "farmerRat"), S(1)), G(12, "mageRat"), S(2), Times(6, G(18, "farmerRat"), S(1))],
        /* 12 */ [G(15, "mageRat", 11f, 12f), S(2), G(15, "mageRat", 12.5f, 12f), S(2), G(15, "mageRat", 14f, 12f), S(2), G(15, "mageRat", 15.5f, 12f)],
        /* 13 */ [Times(2, G(12, "warriorRat"), S(1)), G(4, "kingRat"), S(1), G(10, "priestRat")],
        /* 14 */ [G(8, "minotaur"), S(2), G(14, "rangerRat"), S(2), G(10, "banshee")],
        /* 15 */ [Times(6, G(16, "rogueRat", 15f, 13f, spacing: 0.85f), S(1))],
        /* 16 */ [G(20, "warriorRat"), S(1), G(20, "axeRat"), Times(2, S(1), G(14, "necroRat", spacing: 1.4f))],
        /* 17 */ [G(3, "kingRat", spacing: 1.6f), S(1), G(15, "knightRat"), S(1), G(4, "wereRat", spacing: 2.5f), Times(3, S(1), G(15, "rangerRat", 15f, 13f, spacing: 0.85f)), S(1)],
        /* 18 */ [G(5, "bruteFish", spacing: 0.85f), S(1), G(4, "berserkerFish", 15f, 8f, spacing: 3f), S(1), G(12, "whipFish", spacing: 0.85f), S(1), G(4, "whipFish", spacing: 0.85f)],
        /* 19 */ [Times(9, G(1, "kingRat", 15f, 7f), G(20, "rangerRat", 15f, 13f, spacing: 0.85f), S(1))],
        /* 20 */ [G(8, "bruteFish", spacing: 0.85f), S(1), G(20, "mageRat", spacing: 0.85f), S(1), G(11, "glutmon", spacing: 0.85f), S(1), G(6, "ifrit", spacing: 0.85f), S(1), G(20, "mageRat", spacing: 0.85f), S(5), G(10, "rogueRat", spacing: 0.85f)],
        /* 21 */ [G(15, "knightFish", spacing: 0.85f), S(1), G(11, "knightFish", spacing: 0.85f), S(1), G(7, "priestFish", spacing: 2f), S(1), G(7, "berserkerFish", spacing: 0.85f)],
        /* 22 */ [Times(8, G(2, "ifrit", 15f, 8f, spacing: 5f), G(20, "axeRat", spacing: 0.9f), S(1))],
        /* 23 */ [G(9, "berserkerFish", spacing: 0.85f), S(1), G(20, "whipFish", spacing: 0.85f)],
        /* 24 */ [G(8, "glutmon", spacing: 0.85f), S(1), G(8, "hypnoFish"), S(1), G(8, "jellyFish", spacing: 1.2f), S(1), G(10, "priestFish", spacing: 0.85f), S(1), G(2, "hypnoFish"), S(1), G(8, "jellyFish", spacing: 1.2f)],
        /* 25 */ [G(16, "wereRat"), S(1), G(15, "wereRat")],
        /* 26 */ [Times(10, G(16, "mageRat"), G(3, "bruteFish", spacing: 2.5f), S(2.5f))],
        /* 27 */ [G(12, "bruteFish"), S(1), G(20, "berserkerFish"), Times(2, S(1), G(12, "priestFish"))],
        /* 28 */ [Times(7, G(17, "minotaur", spacing: 1.1f), G(8, "rangerRat", spacing: 2.5f), S(1.5f))],
        /* 29 */ [Times(2, G(16, "hypnoFish"), S(1)), G(10, "hypnoFish"), S(1), G(10, "priestFish"), S(1), G(1, "forestDragon", 15f, 8f), S(1), G(12, "whipFish"), S(1), G(12, "jellyFish"), S(1), G(7, "priestFish")],
        /* 30 */ [G(15, "rogueRat"), S(1), G(10, "knightFish"), S(1), G(2, "forestDragon", spacing: 3f), S(1), G(10, "berserkerFish"), S(1), G(8, "wereRat"), S(1), G(10, "hypnoFish"), S(1), G(10, "necroRat")],
    ];
}
