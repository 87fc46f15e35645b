/*
 * Maps units to the pair of flag names set on their behaviour and health components, by player
 * type in one table and by template name in a second that covers both sides. The second is built
 * once from the first: each player type is turned into its template through PlayerUnitTable.Of,
 * and the enemy rows are appended. Static initializers run from top to bottom, so the player table
 * has to stay above the combined one, which would otherwise read it while still null. A template
 * produced twice across the two sides makes the Dictionary constructor throw, and the type then
 * fails to initialize. The boss set is keyed by template, so it holds "forestDragon" and not that
 * unit's flag "greenDragon".
 */
namespace MageLegions.Game.Content.Units;

/// <summary>
/// The kind flags each unit template sets: one on the behaviour (<c>NPCAI</c>) and one on the health
/// component (<c>TakeDamage</c>); the two sets name a few kinds differently. "" sets no flag (the gnoll's
/// behaviour has no kind of its own).
/// </summary>
public static class UnitKindMap
{
    /// <summary>The kind flags of each player unit type's template.</summary>
    public static IReadOnlyDictionary<PlayerUnitType, (string Behaviour, string Health)> Player { get; } =
        new Dictionary<PlayerUnitType, (string, string)>
        {
            // Each pair is the behaviour flag first and the health flag second, and the strings
            // are data to be kept letter for letter. They can't be derived from the enum name:
            // Cultist gives "cultists", DwarfMiner gives "miner" and Cherub gives "youngAngel".
            // DwarvenConstruct is the one player row whose halves differ, "dwarwenGuardian" for
            // the behaviour and "dwarvenGuardian" for health, so one half can't stand in for the
            // other. Rows are set through the indexer, so a type listed twice would silently keep
            // the later pair, while reading a type with no row throws KeyNotFoundException.
            [PlayerUnitType.DwarvenWarrior]    = ("dwarvenWarrior", "dwarvenWarrior"),
            [PlayerUnitType.ElvenArcher]       = ("elvenArcher", "elvenArcher"),
            [PlayerUnitType.Footman]           = ("footman", "footman"),
            [PlayerUnitType.Cultist]           = ("cultists", "cultists"),
            [PlayerUnitType.ElvenWarrior]      = ("elvenWarrior", "elvenWarrior"),
            [PlayerUnitType.BanditLeader]      = ("banditLeader", "banditLeader"),
            [PlayerUnitType.Priest]            = ("priest", "priest"),
            [PlayerUnitType.Centaur]           = ("centaur", "centaur"),
            [PlayerUnitType.Alchemist]         = ("alchemist", "alchemist"),
            [PlayerUnitType.DwarfMiner]        = ("miner", "miner"),
            [PlayerUnitType.Cherub]            = ("youngAngel", "youngAngel"),
            [PlayerUnitType.Knight]            = ("knight", "knight"),
            [PlayerUnitType.Apprentice]        = ("apprentice", "apprentice"),
            [PlayerUnitType.PlagueDoctor]      = ("plagueDoctor", "plagueDoctor"),
            [PlayerUnitType.Gladiator]         = ("gladiator", "gladiator"),
            [PlayerUnitType.Griffin]           = ("griffin", "griffin"),
            [PlayerUnitType.Golem]             = ("golem", "golem"),
            [PlayerUnitType.Paladin]           = ("paladin", "paladin"),
            [PlayerUnitType.RoyalGuard]        = ("royalGuard", "royalGuard"),
            [PlayerUnitType.Pyromancer]        = ("pyromancer", "pyromancer"),
            [PlayerUnitType.ArchAngel]         = ("archAngel", "archAngel"),
            [PlayerUnitType.DwarvenConstruct]  = ("dwarwenGuardian", "dwarvenGuardian"),
            [PlayerUnitType.FrostGiant]        = ("frostGiant", "frostGiant"),
            [PlayerUnitType.Cyclops]           = ("cyclops", "cyclops"),
            [PlayerUnitType.Necromancer]       = ("necromancer", "necromancer"),
            [PlayerUnitType.UndeadDwarf]       = ("undeadDwarf", "undeadDwarf"),
        };

    /// <summary>The kind flags of every template: the player types' (in the order of <see cref="PlayerUnitTable"/>), then the enemies'.</summary>
    public static IReadOnlyDictionary<string, (string Behaviour, string Health)> ByTemplate { get; } =
        new Dictionary<string, (string, string)>(
            Player.Select(p => KeyValuePair.Create(PlayerUnitTable.Of(p.Key).Template, p.Value)).Concat(new Dictionary<string, (string, string)>
        {
            // Arena monsters
            ["bullywugEnemy"] = ("frog", "bullyWug"),
            ["mushroom"] = ("mushroom", "mushroom"),
            ["witch"] = ("witch", "witch"),
            ["gnollEnemy"] = ("", "gnoll"),
            ["ghoulEnemy"] = ("ghoul", "ghoul"),
            ["shardSoulEnemy"] = ("shardSoul", "shardSoul"),
            ["skeletonWarrior"] = ("skeletonWarrior", "skeletonWarrior"),
            ["skeletonMage"] = ("skeletonMage", "skeletonMage"),
            ["skeletonKing"] = ("skeletonKing", "skeletonKing"),
            ["troll"] = ("troll", "troll"),
            ["ogre"] = ("ogre", "ogre"),
            ["ifrit"] = ("ifrit", "ifrit"),
            ["minotaur"] = ("minotaur", "minotaur"),
            ["bugBear"] = ("bugBear", "bugBear"),
            ["orcWarrior"] = ("orcWarrior", "orcWarrior"),
            ["banshee"] = ("banshee", "banshee"),
            ["elderDragon"] = ("elderDragon", "elderDragon"),
            ["umberHulk"] = ("umberHulk", "umberHulk"),
            ["wendigo"] = ("wendigo", "wendigo"),
            ["yeti"] = ("yeti", "yeti"),
            // Forest rats
            ["axeRat"] = ("axeRat", "axeRat"),
            ["farmerRat"] = ("farmerRat", "farmerRat"),
            ["necroRat"] = ("necroRat", "necroRat"),
            ["mageRat"] = ("magicRat", "magicRat"),
            ["wereRat"] = ("wereRat", "wereRat"),
            ["knightRat"] = ("knightRat", "knightRat"),
            ["kingRat"] = ("kingRat", "kingRat"),
            ["priestRat"] = ("priestRat", "priestRat"),
            ["rangerRat"] = ("rangerRat", "rangerRat"),
            ["rogueRat"] = ("rogueRat", "rogueRat"),
            ["warriorRat"] = ("warriorRat", "warriorRat"),
            ["zombieRat"] = ("zombieRat", "zombieRat"),
            // Fish and the forest dragon
            ["berserkerFish"] = ("berserkerFish", "berserkerFish"),
            ["glutmon"] = ("glutmonFish", "glutmonFish"),
            ["jellyFish"] = ("jellyFish", "jellyFish"),
            ["knightFish"] = ("knightFish", "knightFish"),
            ["hypnoFish"] = ("hypnoFish", "hypnoFish"),
            ["bruteFish"] = ("bruteFish", "bruteFish"),
            ["whipFish"] = ("whipFish", "whipFish"),
            ["priestFish"] = ("priestFish", "priestFish"),
            ["forestDragon"] = ("greenDragon", "greenDragon"),
        }));

    /// <summary>Templates whose freezes last half as long.</summary>
    public static IReadOnlySet<string> Bosses { get; } = new HashSet<string> { "skeletonKing", "elderDragon", "forestDragon", "kingRat" };
}
