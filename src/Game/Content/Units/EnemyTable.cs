/*
 * Holds the fixed base numbers of the enemies and answers lookups by two different string keys.
 * HealOf searches by card flag, ByTemplate by template field name, and the two often differ for
 * one enemy: the Mage Rat is "magicRat" by flag but "mageRat" by template. Both scan All from the
 * top and compare case-sensitively, so a repeated key would hide the later row. ByTemplate throws
 * KeyNotFoundException for an unknown name. HealOf does so for a known type that does not heal,
 * while an unknown flag fails earlier, in First, with InvalidOperationException. Callers apply the
 * difficulty multiplier themselves.
 */
using static MageLegions.Game.Content.Units.AttackSpeedClass;
using static MageLegions.Game.Content.Units.EnemyAbility;
using static MageLegions.Game.Content.Units.RangeClass;

namespace MageLegions.Game.Content.Units;

/// <summary>
/// The 41 enemy types: twenty monsters, twelve rats, eight fish and the forest dragon. Health and
/// damage are the templates' values before the difficulty multiplier.
/// </summary>
public static class EnemyTable
{
    /// <summary>
    /// Medium is a member of both RangeClass and AttackSpeedClass, and None is also in
    /// EnemyAbility, so with the static usings these names must be qualified or they are ambiguous.
    /// Rows that stop after the speed get EnemyAbility.None and a null AbilityBase. HealOf needs
    /// both Heal and a number: "priestRat" gives 30 and "priestFish" 60, but "berserkerFish" throws
    /// although it carries 60, since its ability is Spin. Cleave, Backline and Summon rows have no
    /// number, so readers must allow for null. The Necro Rat has damage 0 and neither range nor
    /// speed class.
    /// </summary>
    public static IReadOnlyList<EnemyBaseStats> All { get; } =
    [
        //   flag             template           name                range        health damage speed                     ability
        new("bullyWug",      "bullywugEnemy",   "Bullywug",         Melee,       12,    4,     AttackSpeedClass.Medium),
        new("shroom",        "mushroom",        "Mushroom",         Melee,       35,    12,    AttackSpeedClass.Medium),
        new("witch",         "witch",           "Witch",            Short,       20,    16,    Slow),
        new("gnoll",         "gnollEnemy",      "Gnoll",            Melee,       35,    8,     Fast),
        new("ghoul",         "ghoulEnemy",      "Ghoul",            Melee,       35,    12,    Fast),
        new("shardsoul",     "shardSoulEnemy",  "Shard Soul",       Melee,       100,   25,    Slow),
        new("skeletons",     "skeletonWarrior", "Skeleton Warrior", Melee,       16,    8,     VeryFast),
        new("skeletonmage",  "skeletonMage",    "Skeleton Mage",    RangeClass.Medium, 15, 10, AttackSpeedClass.Medium),
        new("king",          "skeletonKing",    "Skeleton King",    Melee,       650,   75,    Fast),
        new("troll",         "troll",           "Troll",            Melee,       100,   16,    AttackSpeedClass.Medium),
        new("ogre",          "ogre",            "Ogre",             Melee,       200,   40,    Slow),
        new("ifrit",         "ifrit",           "Ifrit",            High,        130,   50,    Fast),
        new("minotaur",      "minotaur",        "Minotaur",         Melee,       400,   50,    AttackSpeedClass.Medium),
        new("bugbear",       "bugBear",         "Bugbear",          Melee,       400,   35,    VeryFast),
        new("orcWarrior",    "orcWarrior",      "Orc Warrior",      Melee,       80,    50,    Fast),
        new("banshee",       "banshee",         "Banshee",          Melee,       100,   30,    AttackSpeedClass.Medium),
        new("elderDragon",   "elderDragon",     "Elder Dragon",     Melee,       12000, 150,   Fast),
        new("umberHulk",     "umberHulk",       "Umber Hulk",       Melee,       750,   20,    AttackSpeedClass.Medium),
        new("wendigo",       "wendigo",         "Wendigo",          Melee,       260,   60,    VeryFast),
        new("yeti",          "yeti",            "Yeti",             Melee,       500,   150,   VerySlow),
        new("axeRat",        "axeRat",          "Axe Rat",          Melee,       60,    30,    Slow),
        new("farmerRat",     "farmerRat",       "Farmer Rat",       Melee,       10,    3,     AttackSpeedClass.Medium),
        new("necroRat",      "necroRat",        "Necro Rat",        RangeClass.None, 30, 0,    AttackSpeedClass.None,     Summon),
        new("magicRat",      "mageRat",         "Mage Rat",         VeryHigh,    20,    8,     AttackSpeedClass.Medium),
        new("wereRat",       "wereRat",         "Wererat",          Melee,       700,   45,    Fast,                      Cleave),
        new("knightRat",     "knightRat",       "Knight Rat",       Melee,       80,    15,    AttackSpeedClass.Medium),
        new("kingRat",       "kingRat",         "King Rat",         Melee,       1000,  30,    VeryFast),
        new("priestRat",     "priestRat",       "Priest Rat",       Short,       40,    5,     Slow,                      Heal, 30),
        new("rangerRat",     "rangerRat",       "Ranger Rat",       High,        6,     4,     AttackSpeedClass.Medium),
        new("rogueRat",      "rogueRat",        "Rogue Rat",        Melee,       40,    20,    Fast,                      Backline),
        new("warriorRat",    "warriorRat",      "Warrior Rat",      Melee,       50,    14,    AttackSpeedClass.Medium),
        new("zombieRat",     "zombieRat",       "Undead Rat",       Melee,       15,    8,     Fast),
        new("berserkerFish", "berserkerFish",   "Berserker Fish",   Melee,       500,   60,    AttackSpeedClass.Medium,   Spin, 60),
        new("glutmonFish",   "glutmon",         "Glutmon",          Melee,       300,   40,    AttackSpeedClass.Medium),
        new("jellyFish",     "jellyFish",       "Jellyfish",        Melee,       400,   40,    Fast),
        new("knightFish",    "knightFish",      "Knight Fish",      Melee,       300,   30,    AttackSpeedClass.Medium),
        new("hypnoFish",     "hypnoFish",       "Hypno Fish",       Melee,       200,   80,    AttackSpeedClass.Medium),
        new("bruteFish",     "bruteFish",       "Brute Fish",       Melee,       600,   20,    Slow),
        new("whipFish",      "whipFish",        "Whip Fish",        Melee,       100,   60,    VeryFast),
        new("priestFish",    "priestFish",      "Priest Fish",      RangeClass.Medium, 150, 10, Slow,                     Heal, 60),
        new("forestDragon",  "forestDragon",    "Forest Dragon",    Melee,       5000,  200,   VeryFast),
    ];

    /// <summary>What a healer of the type (by its card flag) restores per heal, before the difficulty multiplier.</summary>
    public static float HealOf(string flag) =>
        All.First(e => e.Flag == flag) is { Ability: EnemyAbility.Heal, AbilityBase: { } heal } ? heal
            : throw new KeyNotFoundException($"The enemy type '{flag}' does not heal.");

    /// <summary>The enemy type whose template is the <c>GameManager</c> field <paramref name="template"/>.</summary>
    public static EnemyBaseStats ByTemplate(string template)
        => All.FirstOrDefault(e => e.Template == template)
           ?? throw new KeyNotFoundException($"No enemy type has the template '{template}'.");
}
