/*
 * Ties a unit type, its counts and its button and scene names together through one number, the row
 * index in Types. UnitsAndShopRoom keeps its units and locked arrays in the same row order and
 * passes that index to SetPlus, SetMax, ToggleLock and the other handlers. FillOrder and
 * ResetOrder hold row indices, not types, and the automatic fill walks ResetOrder to empty the
 * unlocked types, then FillOrder to hand out the room. The two IndexOf lookups turn a type or an
 * owned-count name back into a row. Static initialisers run from top to bottom, so Types has to
 * stay above both order lists, which read it while they are being built.
 */
using MageLegions.Game.Content.Units;

namespace MageLegions.Game.Shop;

/// <summary>
/// The shop room's army roster: the 25 player unit types in five tiers of five, in the order of the army
/// panel, each keyed by its type. One row drives every handler, text
/// and icon of a type; the fill order is the rows sorted by their fill position.
/// </summary>
public static class ShopRoster
{
    /// <summary>
    /// The position of a row matters as much as its content: moving one shifts which entry of units
    /// and locked it addresses, so the scene's wiring has to move with it. The fill column is
    /// separate from row order and uses 1 to 25 once each; the arch angel is row 20 but has
    /// position 1, so FillOrder starts with 20 and SetMax(20) gets the room first. The names are
    /// irregular and are compared with case, as in "LockElvWarr" beside "Lockdwarf", so they can't
    /// be derived from one another. The stem gives four handlers: "Healers" on the priest's row
    /// answers to SetHealersPlus, SetHealersMinus, SetHealersMin and SetHealersMax.
    /// </summary>
    public static IReadOnlyList<ShopUnitType> Types { get; } =
    [
        // type                             caption (on the box)             stem                 lock handler      lock flag          lock icon         unlock icon         fill  unit box            box count text           pop-up count text
        new(PlayerUnitType.ElvenWarrior,       "Elven Warrior",     "ElvWar",            "LockElvWarr",    "elvWarLocked",    "elvWarLock",     "elvWarUnlock",     22, "elvenWarriors",    "elvenWarriorsText",     "popupElvenWarriors"),
        new(PlayerUnitType.DwarvenWarrior,     "Dwarf Warrior",     "DwarfWar",          "Lockdwarf",      "dwarflocked",     "dwarflock",      "dwarfunlock",      23, "dwarvenWarriors",  "dwarvenWarriorsText",   "popupDwarvenWarriors"),
        new(PlayerUnitType.ElvenArcher,        "Archer",            "Archer",            "Lockarcher",     "archerlocked",    "archerlock",     "archerunlock",     21, "archers",          "archersText",           "popupArchers"),
        new(PlayerUnitType.Footman,            "Footman",           "Footmen",           "Lockfoot",       "footlocked",      "footlock",       "footunlock",       25, "footmen",          "footmenText",           "popupFootmen"),
        new(PlayerUnitType.Cultist,            "Cultist",           "Cultists",          "Lockcult",       "cultlocked",      "cultlock",       "cultunlock",       24, "cultists",         "cultistsText",          "popupCultists"),
        new(PlayerUnitType.Alchemist,          "Alchemist",         "Alchemists",        "Lockalch",       "alchlocked",      "alchlock",       "alchunlock",       16, "alchemist",        "alchemistsText",        "popupAlchemists"),
        new(PlayerUnitType.BanditLeader,       "Bandit Leader",     "Bandits",           "Lockbandit",     "banditlocked",    "banditlock",     "banditunlock",     17, "banditLeader",     "banditsText",           "popupBandits"),
        new(PlayerUnitType.Centaur,            "Centaur",           "Centaurs",          "Lockcent",       "centlocked",      "centlock",       "centunlock",       18, "centaur",          "centaursText",          "popupCentaurs"),
        new(PlayerUnitType.Priest,             "Priest",            "Healers",           "Lockpriest",     "priestlocked",    "priestlock",     "priestunlock",     20, "priest",           "priestsText",           "popupPriests"),
        new(PlayerUnitType.DwarfMiner,         "Dwarf Miner",       "DwarfMiners",       "Lockminer",      "minerlocked",     "minerlock",      "minerunlock",      19, "dwarfMiner",       "dwarfMinersText",       "popupDwarfMiners"),
        new(PlayerUnitType.Cherub,             "Young Angel",       "Cherubs",           "Lockcherub",     "cherublocked",    "cherublock",     "cherubunlock",     13, "youngAngel",       "cherubsText",           "popupCherubs"),
        new(PlayerUnitType.PlagueDoctor,       "Plague Doctor",     "PlagueDoctors",     "Lockplague",     "plaguelocked",    "plaguelock",     "plagueunlock",     12, "plagueDoctor",     "plagueDoctorsText",     "popupPlagueDoctors"),
        new(PlayerUnitType.Knight,             "Knight",            "Knights",           "Lockknight",     "knightlocked",    "knightlock",     "knightunlock",     11, "knight",           "knightsText",           "popupKnights"),
        new(PlayerUnitType.Apprentice,         "Apprentice",        "Apprentices",       "Lockapp",        "applocked",       "applock",        "appunlock",        15, "apprentice",       "apprenticesText",       "popupApprentices"),
        new(PlayerUnitType.Gladiator,          "Gladiator",         "Gladiators",        "Lockglad",       "gladlocked",      "gladlock",       "gladunlock",       14, "gladiator",        "gladiatorsText",        "popupGladiators"),
        new(PlayerUnitType.Golem,              "Golem",             "Golems",            "Lockgolem",      "golemlocked",     "golemlock",      "golemunlock",       8, "golem",            "golemsText",            "popupGolems"),
        new(PlayerUnitType.Griffin,            "Griffin",           "Griffins",          "Lockgriff",      "grifflocked",     "grifflock",      "griffunlock",       7, "griffin",          "griffinsText",          "popupGriffins"),
        new(PlayerUnitType.RoyalGuard,         "Royal Guard",       "RoyalGuards",       "Lockguard",      "guardlocked",     "guardlock",      "guardunlock",      10, "royalGuard",       "royalGuardsText",       "popupRoyalGuards"),
        new(PlayerUnitType.Paladin,            "Paladin",           "Paladins",          "Lockpaladin",    "paladinlocked",   "paladinlock",    "paladinunlock",     9, "paladin",          "paladinsText",          "popupPaladins"),
        new(PlayerUnitType.Pyromancer,         "Pyromancer",        "Pyromancers",       "Lockpyro",       "pyrolocked",      "pyrolock",       "pyrounlock",        6, "pyromancer",       "pyromancersText",       "popupPyromancers"),
        new(PlayerUnitType.ArchAngel,          "Arch Angel",        "ArchAngels",        "Lockarchangel",  "archangellocked", "archangellock",  "archangelunlock",   1, "archAngel",        "archAngelsText",        "popupArchAngels"),
        new(PlayerUnitType.FrostGiant,         "Frost Giant",       "FrostGiants",       "Lockfrostgiant", "frostgiantlocked","frostgiantlock", "frostgiantunlock",  2, "frostGiant",       "frostGiantsText",       "popupFrostGiants"),
        new(PlayerUnitType.DwarvenConstruct,   "Construct",         "DwarvenConstructs", "Lockconstruct",  "constructlocked", "constructlock",  "constructunlock",   4, "dwarvenConstruct", "dwarvenConstructsText", "popupDwarvenConstructs"),
        new(PlayerUnitType.Cyclops,            "Cyclops",           "Cyclops",           "Lockcyclop",     "cycloplocked",    "cycloplock",     "cyclopunlock",      3, "cyclop",           "cyclopsText",           "popupCyclops"),
        new(PlayerUnitType.Necromancer,        "Necromancer",       "Necromancers",      "Locknecro",      "necrolocked",     "necrolock",      "necrounlock",       5, "necromancer",      "necromancersText",      "popupNecromancers"),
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
        PlayerUnitType.ElvenArcher, PlayerUnitType.ElvenWarrior, PlayerUnitType.DwarvenWarrior, PlayerUnitType.Cultist,
        PlayerUnitType.Footman, PlayerUnitType.Alchemist, PlayerUnitType.BanditLeader, PlayerUnitType.Centaur,
        PlayerUnitType.DwarfMiner, PlayerUnitType.Priest, PlayerUnitType.Knight, PlayerUnitType.PlagueDoctor,
        PlayerUnitType.Cherub, PlayerUnitType.Gladiator, PlayerUnitType.Apprentice, PlayerUnitType.Griffin,
        PlayerUnitType.Golem, PlayerUnitType.Paladin, PlayerUnitType.RoyalGuard, PlayerUnitType.ArchAngel,
        PlayerUnitType.FrostGiant, PlayerUnitType.Cyclops, PlayerUnitType.DwarvenConstruct, PlayerUnitType.Necromancer,
        PlayerUnitType.Pyromancer,
    }.Select(IndexOf).ToArray();

    /// <summary>The row of a type in <see cref="Types"/>.</summary>
    public static int IndexOf(PlayerUnitType type)
    {
        // A scan from row 0 that stops at the first match, so a type listed twice would only ever
        // be found at its upper row. ResetOrder runs it once for each of its entries while the
        // class is being initialised: ElvenArcher, its first entry, becomes 2, and Knight becomes
        // 12.
        for (var i = 0; i < Types.Count; i++)
            if (Types[i].Type == type) return i;
        // Failing here keeps a type without a row from turning into a false index such as -1,
        // which would only break later, at an array access. If the type comes from the ResetOrder
        // list, the exception is raised during static initialisation, so callers see a
        // TypeInitializationException and the whole roster stays unusable for that run. A type
        // added to that list therefore needs its row in Types as well.
        throw new KeyNotFoundException($"{type} is no shop unit type.");
    }

    /// <summary>The row of the type whose owned count is the record's field <paramref name="owned"/>.</summary>
    public static int IndexOf(string owned)
    {
        // Owned is not a column of the row: it is read through Unit from the unit table, so this
        // lookup depends on PlayerUnitTable having an entry with an owned name for the rows it
        // passes. The match is exact and respects case, and neither the caption, the stem nor the
        // box name is accepted in its place.
        for (var i = 0; i < Types.Count; i++)
            if (Types[i].Owned == owned) return i;
        // An unknown count name is treated as an error, unlike in UnitsAndShopRoom.Handler, which
        // answers null for an unknown button name. The quotes in the message make a stray space or
        // a wrong capital visible.
        throw new KeyNotFoundException($"No shop unit type owns the count '{owned}'.");
    }
}
