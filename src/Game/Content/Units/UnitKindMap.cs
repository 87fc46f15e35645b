namespace MageLegions.Game.Content.Units;

/// <summary>
/// The kind flags each unit template sets: one on the behaviour (<c>NPCAI</c>) and one on the health
/// component (<c>TakeDamage</c>); the two sets name a few kinds differently. "" sets no flag (the gnoll's
/// behaviour has no kind of its own).
/// </summary>
public static class UnitKindMap
{
    public static IReadOnlyDictionary<string, (string Behaviour, string Health)> ByTemplate { get; } =
        new Dictionary<string, (string, string)>
        {
            // Player side
            ["dwarfWarriorPlayer"] = ("dwarvenWarrior", "dwarvenWarrior"),
            ["elvenArcher"] = ("elvenArcher", "elvenArcher"),
            ["footman"] = ("footman", "footman"),
            ["cultist"] = ("cultists", "cultists"),
            ["elvenWarriorPlayer"] = ("elvenWarrior", "elvenWarrior"),
            ["banditLeader"] = ("banditLeader", "banditLeader"),
            ["priest"] = ("priest", "priest"),
            ["centaur"] = ("centaur", "centaur"),
            ["alchemist"] = ("alchemist", "alchemist"),
            ["dwarfMiner"] = ("miner", "miner"),
            ["youngAngel"] = ("youngAngel", "youngAngel"),
            ["knight"] = ("knight", "knight"),
            ["apprentice"] = ("apprentice", "apprentice"),
            ["plagueDoctor"] = ("plagueDoctor", "plagueDoctor"),
            ["gladiator"] = ("gladiator", "gladiator"),
            ["griffin"] = ("griffin", "griffin"),
            ["golem"] = ("golem", "golem"),
            ["paladin"] = ("paladin", "paladin"),
            ["royalGuard"] = ("royalGuard", "royalGuard"),
            ["pyromancer"] = ("pyromancer", "pyromancer"),
            ["archAngel"] = ("archAngel", "archAngel"),
            ["dwarvenConstruct"] = ("dwarwenGuardian", "dwarvenGuardian"),
            ["frostGiant"] = ("frostGiant", "frostGiant"),
            ["cyclop"] = ("cyclops", "cyclops"),
            ["necromancer"] = ("necromancer", "necromancer"),
            ["undeadDwarf"] = ("undeadDwarf", "undeadDwarf"),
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
        };

    /// <summary>Templates whose freezes last half as long.</summary>
    public static IReadOnlySet<string> Bosses { get; } = new HashSet<string> { "skeletonKing", "elderDragon", "forestDragon", "kingRat" };
}
