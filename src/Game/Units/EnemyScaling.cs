using MageLegions.Game.Core;

namespace MageLegions.Game.Units;

/// <summary>
/// How much stronger the enemy is at a level: the difficulty multiplier up to a last flat level, then
/// 0.15 more for every level above it. Units (health and damage) and enemy shots follow the same curve
/// and differ only in where it starts to climb; an enemy healer's heal takes the multiplier alone. The
/// battle and the enemy info cards both take their factors from here.
/// </summary>
public static class EnemyScaling
{
    /// <summary>Enemy health and melee damage climb from level 36 on.</summary>
    public const int UnitsFlatUpTo = 35;

    /// <summary>Enemy shots climb from level 40 on.</summary>
    public const int ShotsFlatUpTo = 39;

    public const float PerLevelAbove = 0.15f;

    public static float Curve(float multiplier, int level, int flatUpTo) =>
        level <= flatUpTo ? multiplier : multiplier + PerLevelAbove * (level - flatUpTo);

    /// <summary>The factor on an enemy unit's health and damage at the hub's level and difficulty.</summary>
    public static float Units(GameManager gm) => Curve(gm.difficultyMultiplier, gm.currentLevel, UnitsFlatUpTo);

    /// <summary>The factor on an enemy shot's damage at the hub's level and difficulty.</summary>
    public static float Shots(GameManager gm) => Curve(gm.difficultyMultiplier, gm.currentLevel, ShotsFlatUpTo);

    /// <summary>The factor on an enemy healer's heal: the difficulty multiplier, at every level.</summary>
    public static float Heals(GameManager gm) => gm.difficultyMultiplier;

    /// <summary>The factor on the blow of an enemy type: its shot's when it shoots, its own otherwise.</summary>
    public static float Hits(GameManager gm, bool shoots) => shoots ? Shots(gm) : Units(gm);
}
