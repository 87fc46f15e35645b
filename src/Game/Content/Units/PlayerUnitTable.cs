using static MageLegions.Game.Content.Units.AttackSpeedClass;
using static MageLegions.Game.Content.Units.RangeClass;

namespace MageLegions.Game.Content.Units;

/// <summary>
/// The 26 player unit types: the 25 of the shop in five tiers of five, then the Undead Dwarf that
/// necromancers raise. Health and damage are the templates' values at every multiplier 1.
/// </summary>
public static class PlayerUnitTable
{
    public static IReadOnlyList<PlayerUnitBaseStats> All { get; } =
    [
        //   flag            tier  owned                fielded                    placed                        stored                            template              range     health damage speed
        new("dwarf",         1,    "dwarvenWarriors",   "dwarvenWarriorsUsed",     "dwarvenWarriorsSpawned",     "storeDwarvenWarriorsUsed",      "dwarfWarriorPlayer", Melee,    30,    8,     Slow),
        new("archer",        1,    "elvenArchers",      "archersUsed",             "archersSpawned",             "storeArchersUsed",              "elvenArcher",        High,     10,    4,     Fast),
        new("footman",       1,    "footmen",           "footmenUsed",             "footmenSpawned",             "storeFootmenUsed",              "footman",            Melee,    40,    4,     VerySlow),
        new("cultist",       1,    "cultists",          "cultistsUsed",            "cultistsSpawned",            "storeCultistsUsed",             "cultist",            Melee,    20,    6,     AttackSpeedClass.Medium),
        new("elfwarrior",    1,    "elvenWarriors",     "elvenWarriorsUsed",       "elvenWarriorsSpawned",       "storeElvenWarriorsUsed",        "elvenWarriorPlayer", Melee,    12,    10,    Fast),
        new("bandit",        2,    "bandits",           "banditsUsed",             "banditsSpawned",             "storeBanditsUsed",              "banditLeader",       Melee,    60,    10,    Fast),
        new("priest",        2,    "healers",           "healersUsed",             "healersSpawned",             "storeHealersUsed",              "priest",             Melee,    26,    7,     Slow),
        new("centaur",       2,    "centaurs",          "centaursUsed",            "centaursSpawned",            "storeCentaursUsed",             "centaur",            Melee,    43,    8,     Fast),
        new("alchemist",     2,    "alchemists",        "alchemistsUsed",          "alchemistsSpawned",          "storeAlchemistsUsed",           "alchemist",          Short,    20,    8,     AttackSpeedClass.Medium),
        new("miner",         2,    "miners",            "minersUsed",              "minerSpawned",               "storeMinersUsed",               "dwarfMiner",         Melee,    80,    16,    Slow),
        new("cherub",        3,    "cherubs",           "cherubsUsed",             "cherubsSpawned",             "storeCherubsUsed",              "youngAngel",         Melee,    75,    18,    VeryFast),
        new("knight",        3,    "knights",           "knightsUsed",             "knightsSpawned",             "storeKnightsUsed",              "knight",             Melee,    90,    13,    VeryFast),
        new("apprentice",    3,    "apprentices",       "apprenticesUsed",         "apprenticesSpawned",         "storeApprenticesUsed",          "apprentice",         High,     30,    12,    Fast),
        new("plaguedoctor",  3,    "plagueDoctors",     "plagueDoctorsUsed",       "plagueDoctorsSpawned",       "storePlagueDoctorsUsed",        "plagueDoctor",       Melee,    60,    20,    Fast),
        new("gladiator",     3,    "gladiators",        "gladiatorsUsed",          "gladiatorsSpawned",          "storeGladiatorsUsed",           "gladiator",          Melee,    90,    40,    AttackSpeedClass.Medium),
        new("griffin",       4,    "griffins",          "griffinsUsed",            "griffinsSpawned",            "storeGriffinsUsed",             "griffin",            Melee,    140,   25,    Fast),
        new("golem",         4,    "golems",            "golemsUsed",              "golemsSpawned",              "storeGolemsUsed",               "golem",              Melee,    190,   30,    Slow),
        new("paladin",       4,    "paladins",          "paladinsUsed",            "paladinsSpawned",            "storePaladinsUsed",             "paladin",            Melee,    140,   35,    AttackSpeedClass.Medium),
        new("royalguard",    4,    "royalGuards",       "royalGuardsUsed",         "royalGuardsSpawned",         "storeRoyalGuardsUsed",          "royalGuard",         Melee,    100,   50,    Fast),
        new("pyromancer",    4,    "pyromancers",       "pyromancersUsed",         "pyromancersSpawned",         "storePyromancersUsed",          "pyromancer",         RangeClass.Medium, 35, 16, Fast),
        new("archangel",     5,    "archAngels",        "archAngelsUsed",          "archAngelsSpawned",          "storeArchAngelsUsed",           "archAngel",          Melee,    240,   80,    VeryFast),
        new("construct",     5,    "dwarvenConstructs", "dwarvenConstructsUsed",   "dwarvenConstructsSpawned",   "storeDwarvenConstructsUsed",    "dwarvenConstruct",   Melee,    400,   50,    AttackSpeedClass.Medium),
        new("frostgiant",    5,    "frostGiants",       "frostGiantsUsed",         "frostGiantsSpawned",         "storeFrostGiantsUsed",          "frostGiant",         Melee,    310,   120,   AttackSpeedClass.Medium),
        new("cyclop",        5,    "cyclops",           "cyclopsUsed",             "cyclopsSpawned",             "storeCyclopsUsed",              "cyclop",             VeryHigh, 80,    45,    AttackSpeedClass.Medium),
        new("necromancer",   5,    "necromancers",      "necromancersUsed",        "necromancersSpawned",        "storeNecromancersUsed",         "necromancer",        Short,    60,    30,    AttackSpeedClass.Medium),
        new("undeadDwarf",   null, null,                null,                      null,                         null,                            "undeadDwarf",        Melee,    60,    18,    Slow),
    ];

    /// <summary>The type of the <c>UnitStats</c> flag <paramref name="flag"/>.</summary>
    public static PlayerUnitBaseStats ByFlag(string flag)
        => All.FirstOrDefault(u => u.Flag == flag)
           ?? throw new KeyNotFoundException($"No player unit type has the flag '{flag}'.");

    /// <summary>The type whose template is the <c>GameManager</c> field <paramref name="template"/>.</summary>
    public static PlayerUnitBaseStats ByTemplate(string template)
        => All.FirstOrDefault(u => u.Template == template)
           ?? throw new KeyNotFoundException($"No player unit type has the template '{template}'.");
}
