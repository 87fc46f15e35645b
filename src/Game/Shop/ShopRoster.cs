namespace MageLegions.Game.Shop;

/// <summary>
/// The shop room's army roster: the 25 player unit types in five tiers of five, in the order of the army
/// panel, each joined to its row of the unit table by its owned count. One row drives every handler, text
/// and icon of a type; the fill order is the rows sorted by their fill position.
/// </summary>
public static class ShopRoster
{
    public static IReadOnlyList<ShopUnitType> Types { get; } =
    [
        // owned              caption (on the box)             stem                 lock handler      lock flag          lock icon         unlock icon         fill  unit box            box count text           pop-up count text
        new("elvenWarriors",      "Elven Warrior",     "ElvWar",            "LockElvWarr",    "elvWarLocked",    "elvWarLock",     "elvWarUnlock",     22, "elvenWarriors",    "elvenWarriorsText",     "popupElvenWarriors"),
        new("dwarvenWarriors",    "Dwarf Warrior",     "DwarfWar",          "Lockdwarf",      "dwarflocked",     "dwarflock",      "dwarfunlock",      23, "dwarvenWarriors",  "dwarvenWarriorsText",   "popupDwarvenWarriors"),
        new("elvenArchers",       "Archer",            "Archer",            "Lockarcher",     "archerlocked",    "archerlock",     "archerunlock",     21, "archers",          "archersText",           "popupArchers"),
        new("footmen",            "Footman",           "Footmen",           "Lockfoot",       "footlocked",      "footlock",       "footunlock",       25, "footmen",          "footmenText",           "popupFootmen"),
        new("cultists",           "Cultist",           "Cultists",          "Lockcult",       "cultlocked",      "cultlock",       "cultunlock",       24, "cultists",         "cultistsText",          "popupCultists"),
        new("alchemists",         "Alchemist",         "Alchemists",        "Lockalch",       "alchlocked",      "alchlock",       "alchunlock",       16, "alchemist",        "alchemistsText",        "popupAlchemists"),
        new("bandits",            "Bandit Leader",     "Bandits",           "Lockbandit",     "banditlocked",    "banditlock",     "banditunlock",     17, "banditLeader",     "banditsText",           "popupBandits"),
        new("centaurs",           "Centaur",           "Centaurs",          "Lockcent",       "centlocked",      "centlock",       "centunlock",       18, "centaur",          "centaursText",          "popupCentaurs"),
        new("healers",            "Priest",            "Healers",           "Lockpriest",     "priestlocked",    "priestlock",     "priestunlock",     20, "priest",           "priestsText",           "popupPriests"),
        new("miners",             "Dwarf Miner",       "DwarfMiners",       "Lockminer",      "minerlocked",     "minerlock",      "minerunlock",      19, "dwarfMiner",       "dwarfMinersText",       "popupDwarfMiners"),
        new("cherubs",            "Young Angel",       "Cherubs",           "Lockcherub",     "cherublocked",    "cherublock",     "cherubunlock",     13, "youngAngel",       "cherubsText",           "popupCherubs"),
        new("plagueDoctors",      "Plague Doctor",     "PlagueDoctors",     "Lockplague",     "plaguelocked",    "plaguelock",     "plagueunlock",     12, "plagueDoctor",     "plagueDoctorsText",     "popupPlagueDoctors"),
        new("knights",            "Knight",            "Knights",           "Lockknight",     "knightlocked",    "knightlock",     "knightunlock",     11, "knight",           "knightsText",           "popupKnights"),
        new("apprentices",        "Apprentice",        "Apprentices",       "Lockapp",        "applocked",       "applock",        "appunlock",        15, "apprentice",       "apprenticesText",       "popupApprentices"),
        new("gladiators",         "Gladiator",         "Gladiators",        "Lockglad",       "gladlocked",      "gladlock",       "gladunlock",       14, "gladiator",        "gladiatorsText",        "popupGladiators"),
        new("golems",             "Golem",             "Golems",            "Lockgolem",      "golemlocked",     "golemlock",      "golemunlock",       8, "golem",            "golemsText",            "popupGolems"),
        new("griffins",           "Griffin",           "Griffins",          "Lockgriff",      "grifflocked",     "grifflock",      "griffunlock",       7, "griffin",          "griffinsText",          "popupGriffins"),
        new("royalGuards",        "Royal Guard",       "RoyalGuards",       "Lockguard",      "guardlocked",     "guardlock",      "guardunlock",      10, "royalGuard",       "royalGuardsText",       "popupRoyalGuards"),
        new("paladins",           "Paladin",           "Paladins",          "Lockpaladin",    "paladinlocked",   "paladinlock",    "paladinunlock",     9, "paladin",          "paladinsText",          "popupPaladins"),
        new("pyromancers",        "Pyromancer",        "Pyromancers",       "Lockpyro",       "pyrolocked",      "pyrolock",       "pyrounlock",        6, "pyromancer",       "pyromancersText",       "popupPyromancers"),
        new("archAngels",         "Arch Angel",        "ArchAngels",        "Lockarchangel",  "archangellocked", "archangellock",  "archangelunlock",   1, "archAngel",        "archAngelsText",        "popupArchAngels"),
        new("frostGiants",        "Frost Giant",       "FrostGiants",       "Lockfrostgiant", "frostgiantlocked","frostgiantlock", "frostgiantunlock",  2, "frostGiant",       "frostGiantsText",       "popupFrostGiants"),
        new("dwarvenConstructs",  "Construct",         "DwarvenConstructs", "Lockconstruct",  "constructlocked", "constructlock",  "constructunlock",   4, "dwarvenConstruct", "dwarvenConstructsText", "popupDwarvenConstructs"),
        new("cyclops",            "Cyclops",           "Cyclops",           "Lockcyclop",     "cycloplocked",    "cycloplock",     "cyclopunlock",      3, "cyclop",           "cyclopsText",           "popupCyclops"),
        new("necromancers",       "Necromancer",       "Necromancers",      "Locknecro",      "necrolocked",     "necrolock",      "necrounlock",       5, "necromancer",      "necromancersText",      "popupNecromancers"),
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
        for (var i = 0; i < Types.Count; i++)
            if (Types[i].Owned == owned) return i;
        throw new KeyNotFoundException($"No shop unit type owns the count '{owned}'.");
    }
}
