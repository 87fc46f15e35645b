/*
 * Keeps one row of base numbers and GameManager field names per player unit type, and finds rows
 * in three ways. Of uses the enum value as an index, so the rows must stand in the order of
 * PlayerUnitType, starting at 0; a row moved or inserted out of step would return another type's
 * stats without any error. ByFlag and ByTemplate scan from the top with case-sensitive comparison
 * and throw KeyNotFoundException when nothing matches, so flags and templates need to stay unique.
 * Building a row also creates its RecordField objects from the names, which the placement and shop
 * code then uses.
 */
using static MageLegions.Game.Content.Units.AttackSpeedClass;
using static MageLegions.Game.Content.Units.RangeClass;

namespace MageLegions.Game.Content.Units;

/// <summary>
/// The 26 player unit types: the 25 of the shop in five tiers of five, then the Undead Dwarf that
/// necromancers raise. Health and damage are the templates' values at every multiplier 1.
/// </summary>
public static class PlayerUnitTable
{
    /// <summary>
    /// The field names follow no single pattern, so copy them exactly and don't derive them from
    /// the type: the priest counts under "healers", the miner's placed count is "minerSpawned", and
    /// the cherub's template is "youngAngel". Range also settles Kind, and so which damage upgrade
    /// applies: the alchemist's Short makes it ranged, the priest's Melee makes it melee. The
    /// Undead Dwarf's null names turn into null count fields, which callers must check, but its
    /// TemplateField is still created. Medium is qualified because RangeClass and AttackSpeedClass
    /// both have it. UnitInfoTexts words each speed separately, so keep both in agreement.
    /// </summary>
    public static IReadOnlyList<PlayerUnitBaseStats> All { get; } =
    [
        //   type                            flag            tier  owned                fielded                    placed                        stored                            template              range     health damage speed
        new(PlayerUnitType.DwarvenWarrior,   "dwarf",         1,    "dwarvenWarriors",   "dwarvenWarriorsUsed",     "dwarvenWarriorsSpawned",     "storeDwarvenWarriorsUsed",      "dwarfWarriorPlayer", Melee,    30,    8,     Slow),
        new(PlayerUnitType.ElvenArcher,      "archer",        1,    "elvenArchers",      "archersUsed",             "archersSpawned",             "storeArchersUsed",              "elvenArcher",        High,     10,    4,     Fast),
        new(PlayerUnitType.Footman,          "footman",       1,    "footmen",           "footmenUsed",             "footmenSpawned",             "storeFootmenUsed",              "footman",            Melee,    40,    4,     VerySlow),
        new(PlayerUnitType.Cultist,          "cultist",       1,    "cultists",          "cultistsUsed",            "cultistsSpawned",            "storeCultistsUsed",             "cultist",            Melee,    20,    6,     AttackSpeedClass.Medium),
        new(PlayerUnitType.ElvenWarrior,     "elfwarrior",    1,    "elvenWarriors",     "elvenWarriorsUsed",       "elvenWarriorsSpawned",       "storeElvenWarriorsUsed",        "elvenWarriorPlayer", Melee,    12,    10,    Fast),
        new(PlayerUnitType.BanditLeader,     "bandit",        2,    "bandits",           "banditsUsed",             "banditsSpawned",             "storeBanditsUsed",              "banditLeader",       Melee,    60,    10,    Fast),
        new(PlayerUnitType.Priest,           "priest",        2,    "healers",           "healersUsed",             "healersSpawned",             "storeHealersUsed",              "priest",             Melee,    26,    7,     Slow),
        new(PlayerUnitType.Centaur,          "centaur",       2,    "centaurs",          "centaursUsed",            "centaursSpawned",            "storeCentaursUsed",             "centaur",            Melee,    43,    8,     Fast),
        new(PlayerUnitType.Alchemist,        "alchemist",     2,    "alchemists",        "alchemistsUsed",          "alchemistsSpawned",          "storeAlchemistsUsed",           "alchemist",          Short,    20,    8,     AttackSpeedClass.Medium),
        new(PlayerUnitType.DwarfMiner,       "miner",         2,    "miners",            "minersUsed",              "minerSpawned",               "storeMinersUsed",               "dwarfMiner",         Melee,    80,    16,    Slow),
        new(PlayerUnitType.Cherub,           "cherub",        3,    "cherubs",           "cherubsUsed",             "cherubsSpawned",             "storeCherubsUsed",              "youngAngel",         Melee,    75,    18,    VeryFast),
        new(PlayerUnitType.Knight,           "knight",        3,    "knights",           "knightsUsed",             "knightsSpawned",             "storeKnightsUsed",              "knight",             Melee,    90,    13,    VeryFast),
        new(PlayerUnitType.Apprentice,       "apprentice",    3,    "apprentices",       "apprenticesUsed",         "apprenticesSpawned",         "storeApprenticesUsed",          "apprentice",         High,     30,    12,    Fast),
        new(PlayerUnitType.PlagueDoctor,     "plaguedoctor",  3,    "plagueDoctors",     "plagueDoctorsUsed",       "plagueDoctorsSpawned",       "storePlagueDoctorsUsed",        "plagueDoctor",       Melee,    60,    20,    Fast),
        new(PlayerUnitType.Gladiator,        "gladiator",     3,    "gladiators",        "gladiatorsUsed",          "gladiatorsSpawned",          "storeGladiatorsUsed",           "gladiator",          Melee,    90,    40,    AttackSpeedClass.Medium),
        new(PlayerUnitType.Griffin,          "griffin",       4,    "griffins",          "griffinsUsed",            "griffinsSpawned",            "storeGriffinsUsed",             "griffin",            Melee,    140,   25,    Fast),
        new(PlayerUnitType.Golem,            "golem",         4,    "golems",            "golemsUsed",              "golemsSpawned",              "storeGolemsUsed",               "golem",              Melee,    190,   30,    Slow),
        new(PlayerUnitType.Paladin,          "paladin",       4,    "paladins",          "paladinsUsed",            "paladinsSpawned",            "storePaladinsUsed",             "paladin",            Melee,    140,   35,    AttackSpeedClass.Medium),
        new(PlayerUnitType.RoyalGuard,       "royalguard",    4,    "royalGuards",       "royalGuardsUsed",         "royalGuardsSpawned",         "storeRoyalGuardsUsed",          "royalGuard",         Melee,    100,   50,    Fast),
        new(PlayerUnitType.Pyromancer,       "pyromancer",    4,    "pyromancers",       "pyromancersUsed",         "pyromancersSpawned",         "storePyromancersUsed",          "pyromancer",         RangeClass.Medium, 35, 16, Fast),
        new(PlayerUnitType.ArchAngel,        "archangel",     5,    "archAngels",        "archAngelsUsed",          "archAngelsSpawned",          "storeArchAngelsUsed",           "archAngel",          Melee,    240,   80,    VeryFast),
        new(PlayerUnitType.DwarvenConstruct, "construct",     5,    "dwarvenConstructs", "dwarvenConstructsUsed",   "dwarvenConstructsSpawned",   "storeDwarvenConstructsUsed",    "dwarvenConstruct",   Melee,    400,   50,    AttackSpeedClass.Medium),
        new(PlayerUnitType.FrostGiant,       "frostgiant",    5,    "frostGiants",       "frostGiantsUsed",         "frostGiantsSpawned",         "storeFrostGiantsUsed",          "frostGiant",         Melee,    310,   120,   AttackSpeedClass.Medium),
        new(PlayerUnitType.Cyclops,          "cyclop",        5,    "cyclops",           "cyclopsUsed",             "cyclopsSpawned",             "storeCyclopsUsed",              "cyclop",             VeryHigh, 80,    45,    AttackSpeedClass.Medium),
        new(PlayerUnitType.Necromancer,      "necromancer",   5,    "necromancers",      "necromancersUsed",        "necromancersSpawned",        "storeNecromancersUsed",         "necromancer",        Short,    60,    30,    AttackSpeedClass.Medium),
        new(PlayerUnitType.UndeadDwarf,      "undeadDwarf",   null, null,                null,                      null,                         null,                            "undeadDwarf",        Melee,    60,    18,    Slow),
    ];

    /// <summary>The row of a type.</summary>
    public static PlayerUnitBaseStats Of(PlayerUnitType type) => All[(int)type];

    /// <summary>The type of the <c>UnitStats</c> flag <paramref name="flag"/>.</summary>
    public static PlayerUnitBaseStats ByFlag(string flag)
        => All.FirstOrDefault(u => u.Flag == flag)
           ?? throw new KeyNotFoundException($"No player unit type has the flag '{flag}'.");

    /// <summary>The type whose template is the <c>GameManager</c> field <paramref name="template"/>.</summary>
    public static PlayerUnitBaseStats ByTemplate(string template)
        => All.FirstOrDefault(u => u.Template == template)
           ?? throw new KeyNotFoundException($"No player unit type has the template '{template}'.");
}
