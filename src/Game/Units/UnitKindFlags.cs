using System.Collections.Concurrent;
using System.Reflection;

namespace MageLegions.Game.Units;

/// <summary>
/// The kind flags of <see cref="NPCAI"/> and of <see cref="TakeDamage"/>, in declaration order. The two sets
/// differ a little (the health component has <c>bullyWug</c>, <c>gnoll</c> and <c>dwarvenGuardian</c> where the
/// behaviour has <c>frog</c>, <c>adventurer</c> and <c>dwarwenGuardian</c>); each component reads only its own.
/// </summary>
public static class UnitKindFlags
{
    public static readonly string[] Behaviour =
    [
        // player side, tiers 1 to 5
        "elvenWarrior", "dwarvenWarrior", "elvenArcher", "footman", "cultists",
        "alchemist", "banditLeader", "centaur", "priest", "miner",
        "youngAngel", "plagueDoctor", "knight", "apprentice", "gladiator",
        "golem", "griffin", "royalGuard", "paladin", "pyromancer",
        "archAngel", "frostGiant", "dwarwenGuardian", "cyclops", "necromancer",
        "undeadDwarf",
        // arena enemies
        "frog", "ghoul", "shardSoul", "minotaur", "troll", "wendigo", "orcWarrior", "yeti", "skeletonWarrior",
        "skeletonMage", "skeletonKing", "witch", "ogre", "banshee", "elderDragon", "bugBear", "umberHulk", "mushroom", "ifrit",
        // forest rats
        "axeRat", "farmerRat", "necroRat", "magicRat", "wereRat", "knightRat", "kingRat", "priestRat", "rangerRat",
        "rogueRat", "warriorRat", "zombieRat",
        // forest fish and the dragon
        "berserkerFish", "glutmonFish", "jellyFish", "knightFish", "hypnoFish", "bruteFish", "whipFish", "priestFish", "greenDragon",
        // kinds no code spawns
        "adventurer", "shieldGuardian", "shieldMan",
    ];

    public static readonly string[] Health =
    [
        "shardSoul", "ghoul", "minotaur", "troll", "wendigo", "orcWarrior", "yeti", "bullyWug", "gnoll", "knight",
        "youngAngel", "archAngel", "griffin", "royalGuard", "shieldGuardian", "shieldMan", "cultists", "elvenWarrior",
        "dwarvenWarrior", "cyclops", "paladin", "banditLeader", "skeletonWarrior", "skeletonMage", "skeletonKing",
        "mushroom", "witch", "priest", "pyromancer", "necromancer", "undeadDwarf", "miner", "apprentice", "gladiator",
        "footman", "centaur", "alchemist", "plagueDoctor", "elvenArcher", "ogre", "golem", "frostGiant", "dwarvenGuardian",
        "banshee", "elderDragon", "ifrit", "bugBear", "umberHulk", "greenDragon",
        "axeRat", "farmerRat", "necroRat", "magicRat", "wereRat", "knightRat", "kingRat", "priestRat", "rangerRat",
        "rogueRat", "warriorRat", "zombieRat",
        "berserkerFish", "glutmonFish", "jellyFish", "knightFish", "hypnoFish", "bruteFish", "whipFish", "priestFish",
    ];

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fields = new();

    /// <summary>The name of the first kind flag set on the component, or "" when it has none.</summary>
    public static string KindOf(NPCAI ai) => First(ai, Behaviour);

    public static string KindOf(TakeDamage td) => First(td, Health);

    /// <summary>Sets the named kind flag on the component.</summary>
    public static void Set(object component, string flag, bool value = true)
    {
        var f = component.GetType().GetField(flag, BindingFlags.Instance | BindingFlags.Public)
            ?? throw new ArgumentException($"{component.GetType().Name} has no kind flag '{flag}'");
        f.SetValue(component, value);
    }

    private static string First(object component, string[] names)
    {
        var list = fields.GetOrAdd(component.GetType(), t => names
            .Select(n => t.GetField(n, BindingFlags.Instance | BindingFlags.Public)
                         ?? throw new InvalidOperationException($"{t.Name} lacks the kind flag '{n}'"))
            .ToArray());
        foreach (var f in list)
            if ((bool)f.GetValue(component)!) return f.Name;
        return "";
    }
}
