/*
 * Holds one row per unit type and derives from the rows two index lists for the automatic fill.
 * FillOrder sorts the row indices by fill position, while ResetOrder turns a written list of
 * owned-count names into indices through IndexOf. Both lists store positions in Types, so a caller
 * must use them to index Types and not as fill positions. Static initializers run from top to
 * bottom, so Types has to stay above both lists, which read it while the class initializes.
 * Nothing changes the lists afterwards; the counts themselves live on the game record.
 */
namespace MageLegions.Game;

/// <summary>
/// The shop room's army roster: the 25 player unit types in five tiers of five, in the order of the army
/// panel. One row drives every handler, text and icon of a type; the fill order is the rows sorted by
/// their fill position.
/// </summary>
public static class ShopRoster
{
    /// <summary>
    /// The two lambdas return references into the record passed to them, so one row can both read
    /// and write a type's owned and fielded counts. The names are irregular and must be copied
    /// exactly, since no column follows from another: the healers row has the caption Priest, the
    /// stem Healers, the lock flag priestlocked and the box priest, and elvenArchers is fielded
    /// through archersUsed. Fill positions run from 1 to 25 without repeats, with tier 5 on 1 to 5
    /// and tier 1 on 21 to 25. FillOrder therefore begins 20, 21, 23, 22, 24: archAngels,
    /// frostGiants, cyclops, dwarvenConstructs, necromancers. A tie would fall back to row order,
    /// because OrderBy is stable. A new type also needs its name in ResetOrder; nothing checks that
    /// the two agree.
    /// </summary>
    public static IReadOnlyList<ShopUnitType> Types { get; } =
    [
        // tier owned                owned count                    fielded count                        caption              stem                 lock handler      lock flag          lock icon         unlock icon         fill  unit box            box count text           pop-up count text
        new(1, "elvenWarriors",     g => ref g.elvenWarriors,      g => ref g.elvenWarriorsUsed,      "Elven Warrior",     "ElvWar",            "LockElvWarr",    "elvWarLocked",    "elvWarLock",     "elvWarUnlock",     22, "elvenWarriors",    "elvenWarriorsText",     "popupElvenWarriors"),
        new(1, "dwarvenWarriors",   g => ref g.dwarvenWarriors,    g => ref g.dwarvenWarriorsUsed,    "Dwarven Warrior",   "DwarfWar",          "Lockdwarf",      "dwarflocked",     "dwarflock",      "dwarfunlock",      23, "dwarvenWarriors",  "dwarvenWarriorsText",   "popupDwarvenWarriors"),
        new(1, "elvenArchers",      g => ref g.elvenArchers,       g => ref g.archersUsed,            "Archer",            "Archer",            "Lockarcher",     "archerlocked",    "archerlock",     "archerunlock",     21, "archers",          "archersText",           "popupArchers"),
        new(1, "footmen",           g => ref g.footmen,            g => ref g.footmenUsed,            "Footman",           "Footmen",           "Lockfoot",       "footlocked",      "footlock",       "footunlock",       25, "footmen",          "footmenText",           "popupFootmen"),
        new(1, "cultists",          g => ref g.cultists,           g => ref g.cultistsUsed,           "Cultist",           "Cultists",          "Lockcult",       "cultlocked",      "cultlock",       "cultunlock",       24, "cultists",         "cultistsText",          "popupCultists"),
        new(2, "alchemists",        g => ref g.alchemists,         g => ref g.alchemistsUsed,         "Alchemist",         "Alchemists",        "Lockalch",       "alchlocked",      "alchlock",       "alchunlock",       16, "alchemist",        "alchemistsText",        "popupAlchemists"),
        new(2, "bandits",           g => ref g.bandits,            g => ref g.banditsUsed,            "Bandit Leader",     "Bandits",           "Lockbandit",     "banditlocked",    "banditlock",     "banditunlock",     17, "banditLeader",     "banditsText",           "popupBandits"),
        new(2, "centaurs",          g => ref g.centaurs,           g => ref g.centaursUsed,           "Centaur",           "Centaurs",          "Lockcent",       "centlocked",      "centlock",       "centunlock",       18, "centaur",          "centaursText",          "popupCentaurs"),
        new(2, "healers",           g => ref g.healers,            g => ref g.healersUsed,            "Priest",            "Healers",           "Lockpriest",     "priestlocked",    "priestlock",     "priestunlock",     20, "priest",           "priestsText",           "popupPriests"),
        new(2, "miners",            g => ref g.miners,             g => ref g.minersUsed,             "Dwarf Miner",       "DwarfMiners",       "Lockminer",      "minerlocked",     "minerlock",      "minerunlock",      19, "dwarfMiner",       "dwarfMinersText",       "popupDwarfMiners"),
        new(3, "cherubs",           g => ref g.cherubs,            g => ref g.cherubsUsed,            "Young Angel",       "Cherubs",           "Lockcherub",     "cherublocked",    "cherublock",     "cherubunlock",     13, "youngAngel",       "cherubsText",           "popupCherubs"),
        new(3, "plagueDoctors",     g => ref g.plagueDoctors,      g => ref g.plagueDoctorsUsed,      "Plague Doctor",     "PlagueDoctors",     "Lockplague",     "plaguelocked",    "plaguelock",     "plagueunlock",     12, "plagueDoctor",     "plagueDoctorsText",     "popupPlagueDoctors"),
        new(3, "knights",           g => ref g.knights,            g => ref g.knightsUsed,            "Knight",            "Knights",           "Lockknight",     "knightlocked",    "knightlock",     "knightunlock",     11, "knight",           "knightsText",           "popupKnights"),
        new(3, "apprentices",       g => ref g.apprentices,        g => ref g.apprenticesUsed,        "Apprentice",        "Apprentices",       "Lockapp",        "applocked",       "applock",        "appunlock",        15, "apprentice",       "apprenticesText",       "popupApprentices"),
        new(3, "gladiators",        g => ref g.gladiators,         g => ref g.gladiatorsUsed,         "Gladiator",         "Gladiators",        "Lockglad",       "gladlocked",      "gladlock",       "gladunlock",       14, "gladiator",        "gladiatorsText",        "popupGladiators"),
        new(4, "golems",            g => ref g.golems,             g => ref g.golemsUsed,             "Golem",             "Golems",            "Lockgolem",      "golemlocked",     "golemlock",      "golemunlock",       8, "golem",            "golemsText",            "popupGolems"),
        new(4, "griffins",          g => ref g.griffins,           g => ref g.griffinsUsed,           "Griffin",           "Griffins",          "Lockgriff",      "grifflocked",     "grifflock",      "griffunlock",       7, "griffin",          "griffinsText",          "popupGriffins"),
        new(4, "royalGuards",       g => ref g.royalGuards,        g => ref g.royalGuardsUsed,        "Royal Guard",       "RoyalGuards",       "Lockguard",      "guardlocked",     "guardlock",      "guardunlock",      10, "royalGuard",       "royalGuardsText",       "popupRoyalGuards"),
        new(4, "paladins",          g => ref g.paladins,           g => ref g.paladinsUsed,           "Paladin",           "Paladins",          "Lockpaladin",    "paladinlocked",   "paladinlock",    "paladinunlock",     9, "paladin",          "paladinsText",          "popupPaladins"),
        new(4, "pyromancers",       g => ref g.pyromancers,        g => ref g.pyromancersUsed,        "Pyromancer",        "Pyromancers",       "Lockpyro",       "pyrolocked",      "pyrolock",       "pyrounlock",        6, "pyromancer",       "pyromancersText",       "popupPyromancers"),
        new(5, "archAngels",        g => ref g.archAngels,         g => ref g.archAngelsUsed,         "Arch Angel",        "ArchAngels",        "Lockarchangel",  "archangellocked", "archangellock",  "archangelunlock",   1, "archAngel",        "archAngelsText",        "popupArchAngels"),
        new(5, "frostGiants",       g => ref g.frostGiants,        g => ref g.frostGiantsUsed,        "Frost Giant",       "FrostGiants",       "Lockfrostgiant", "frostgiantlocked","frostgiantlock", "frostgiantunlock",  2, "frostGiant",       "frostGiantsText",       "popupFrostGiants"),
        new(5, "dwarvenConstructs", g => ref g.dwarvenConstructs,  g => ref g.dwarvenConstructsUsed,  "Dwarven Construct", "DwarvenConstructs", "Lockconstruct",  "constructlocked", "constructlock",  "constructunlock",   4, "dwarvenConstruct", "dwarvenConstructsText", "popupDwarvenConstructs"),
        new(5, "cyclops",           g => ref g.cyclops,            g => ref g.cyclopsUsed,            "Cyclops",           "Cyclops",           "Lockcyclop",     "cycloplocked",    "cycloplock",     "cyclopunlock",      3, "cyclop",           "cyclopsText",           "popupCyclops"),
        new(5, "necromancers",      g => ref g.necromancers,       g => ref g.necromancersUsed,       "Necromancer",       "Necromancers",      "Locknecro",      "necrolocked",     "necrolock",      "necrounlock",       5, "necromancer",      "necromancersText",      "popupNecromancers"),
    ];

    /// <summary>Indices into <see cref="Types"/> in the order of the automatic fill: highest tier first.</summary>
    public static IReadOnlyList<int> FillOrder { get; } =
        Enumerable.Range(0, Types.Count).OrderBy(i => Types[i].FillPosition).ToArray();

    /// <summary>
    /// Indices in the order in which the automatic fill first resets the unlocked types to 0; only the order
    /// of the intermediate refreshes depends on it.
    /// </summary>
    public static IReadOnlyList<int> ResetOrder { get; } = new[]
    {
        "elvenArchers", "elvenWarriors", "dwarvenWarriors", "cultists", "footmen", "alchemists", "bandits", "centaurs",
        "miners", "healers", "knights", "plagueDoctors", "cherubs", "gladiators", "apprentices", "griffins", "golems",
        "paladins", "royalGuards", "archAngels", "frostGiants", "cyclops", "dwarvenConstructs", "necromancers", "pyromancers",
    }.Select(IndexOf).ToArray();

    /// <summary>The row of the type whose owned count is the record's field <paramref name="owned"/>.</summary>
    public static int IndexOf(string owned)
    {
        // Compares the owned-count name exactly, including case, and not the caption or stem:
        // "healers" gives 8, while "Priest" matches no row. The result is the zero-based row
        // index, so it changes when rows are moved; ResetOrder is worked out anew at each start
        // and follows such a move, but an index written elsewhere as a number would not. The scan
        // stops at the first match, so owned names have to be unique for each row to be reachable.
        for (var i = 0; i < Types.Count; i++)
            if (Types[i].Owned == owned) return i;
        // Throwing keeps a misspelled name from passing as a valid row. ResetOrder calls this
        // method during static initialization, so one wrong name in its list surfaces as a
        // TypeInitializationException when the roster is first used, with this exception inside
        // it, and makes the whole class unusable for the rest of the process. Renaming an owned
        // count in Types therefore means changing it in ResetOrder as well.
        throw new KeyNotFoundException($"No shop unit type owns the count '{owned}'.");
    }
}
