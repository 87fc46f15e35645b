/*
 * Connects kind names, as strings, to the bool fields that mark a unit's or shot's kind, without
 * reflection. Four static tables pair a name with a lambda that returns a reference to the field,
 * so the same row serves for reading and writing. Writing goes from Set through Row, which finds
 * the lambda by name, and then assigns through the returned reference. Reading goes from KindOf
 * through First, which walks a table until it meets a flag that is true. The flags live on the
 * components; the tables hold no state of any unit.
 */
namespace MageLegions.Game.Units;

/// <summary>
/// The kind flags of <see cref="NPCAI"/> and of <see cref="TakeDamage"/>, in declaration order. The two sets
/// differ a little (the health component has <c>bullyWug</c>, <c>gnoll</c> and <c>dwarvenGuardian</c> where the
/// behaviour has <c>frog</c>, <c>adventurer</c> and <c>dwarwenGuardian</c>); each component reads only its own.
/// </summary>
public static class UnitKindFlags
{
    /// <summary>One kind flag of a component: its name and the field it is.</summary>
    public delegate ref bool KindFlag<T>(T component);

    /// <summary>
    /// Row order matters: KindOf reports the first true flag from the top. The compiler checks the
    /// field in a lambda but not that the string beside it matches, so a row pasted with the wrong
    /// field would silently set or report another kind. A flag without a row can't be set by name,
    /// and KindOf doesn't see it.
    /// </summary>
    public static readonly (string Name, KindFlag<NPCAI> Field)[] BehaviourRows =
    [
        // player side, tiers 1 to 5
        ("elvenWarrior", a => ref a.elvenWarrior), ("dwarvenWarrior", a => ref a.dwarvenWarrior),
        ("elvenArcher", a => ref a.elvenArcher), ("footman", a => ref a.footman), ("cultists", a => ref a.cultists),
        ("alchemist", a => ref a.alchemist), ("banditLeader", a => ref a.banditLeader), ("centaur", a => ref a.centaur),
        ("priest", a => ref a.priest), ("miner", a => ref a.miner), ("youngAngel", a => ref a.youngAngel),
        ("plagueDoctor", a => ref a.plagueDoctor), ("knight", a => ref a.knight), ("apprentice", a => ref a.apprentice),
        ("gladiator", a => ref a.gladiator), ("golem", a => ref a.golem), ("griffin", a => ref a.griffin),
        ("royalGuard", a => ref a.royalGuard), ("paladin", a => ref a.paladin), ("pyromancer", a => ref a.pyromancer),
        ("archAngel", a => ref a.archAngel), ("frostGiant", a => ref a.frostGiant),
        ("dwarwenGuardian", a => ref a.dwarwenGuardian), ("cyclops", a => ref a.cyclops),
        ("necromancer", a => ref a.necromancer), ("undeadDwarf", a => ref a.undeadDwarf),
        // arena enemies
        ("frog", a => ref a.frog), ("ghoul", a => ref a.ghoul), ("shardSoul", a => ref a.shardSoul),
        ("minotaur", a => ref a.minotaur), ("troll", a => ref a.troll), ("wendigo", a => ref a.wendigo),
        ("orcWarrior", a => ref a.orcWarrior), ("yeti", a => ref a.yeti), ("skeletonWarrior", a => ref a.skeletonWarrior),
        ("skeletonMage", a => ref a.skeletonMage), ("skeletonKing", a => ref a.skeletonKing), ("witch", a => ref a.witch),
        ("ogre", a => ref a.ogre), ("banshee", a => ref a.banshee), ("elderDragon", a => ref a.elderDragon),
        ("bugBear", a => ref a.bugBear), ("umberHulk", a => ref a.umberHulk), ("mushroom", a => ref a.mushroom),
        ("ifrit", a => ref a.ifrit),
        // forest rats
        ("axeRat", a => ref a.axeRat), ("farmerRat", a => ref a.farmerRat), ("necroRat", a => ref a.necroRat),
        ("magicRat", a => ref a.magicRat), ("wereRat", a => ref a.wereRat), ("knightRat", a => ref a.knightRat),
        ("kingRat", a => ref a.kingRat), ("priestRat", a => ref a.priestRat), ("rangerRat", a => ref a.rangerRat),
        ("rogueRat", a => ref a.rogueRat), ("warriorRat", a => ref a.warriorRat), ("zombieRat", a => ref a.zombieRat),
        // forest fish and the dragon
        ("berserkerFish", a => ref a.berserkerFish), ("glutmonFish", a => ref a.glutmonFish),
        ("jellyFish", a => ref a.jellyFish), ("knightFish", a => ref a.knightFish), ("hypnoFish", a => ref a.hypnoFish),
        ("bruteFish", a => ref a.bruteFish), ("whipFish", a => ref a.whipFish), ("priestFish", a => ref a.priestFish),
        ("greenDragon", a => ref a.greenDragon),
        // kinds no code spawns
        ("adventurer", a => ref a.adventurer), ("shieldGuardian", a => ref a.shieldGuardian),
        ("shieldMan", a => ref a.shieldMan),
    ];

    /// <summary>
    /// Has the same order and indexes as BehaviourRows. Static initializers run in textual order,
    /// so this must stay below that table; above it, the table would still be null and the type
    /// would fail to initialize.
    /// </summary>
    public static readonly string[] Behaviour = [.. BehaviourRows.Select(r => r.Name)];

    /// <summary>
    /// A flag added to TakeDamage needs a row here too, or TakeDamage.Kind returns "" for a unit
    /// that has only that flag. Names must be spelled as in this table: "dwarvenGuardian" is found
    /// here, while the behaviour table's "dwarwenGuardian" makes Set throw.
    /// </summary>
    public static readonly (string Name, KindFlag<TakeDamage> Field)[] HealthRows =
    [
        ("shardSoul", t => ref t.shardSoul), ("ghoul", t => ref t.ghoul), ("minotaur", t => ref t.minotaur),
        ("troll", t => ref t.troll), ("wendigo", t => ref t.wendigo), ("orcWarrior", t => ref t.orcWarrior),
        ("yeti", t => ref t.yeti), ("bullyWug", t => ref t.bullyWug), ("gnoll", t => ref t.gnoll),
        ("knight", t => ref t.knight), ("youngAngel", t => ref t.youngAngel), ("archAngel", t => ref t.archAngel),
        ("griffin", t => ref t.griffin), ("royalGuard", t => ref t.royalGuard),
        ("shieldGuardian", t => ref t.shieldGuardian), ("shieldMan", t => ref t.shieldMan),
        ("cultists", t => ref t.cultists), ("elvenWarrior", t => ref t.elvenWarrior),
        ("dwarvenWarrior", t => ref t.dwarvenWarrior), ("cyclops", t => ref t.cyclops), ("paladin", t => ref t.paladin),
        ("banditLeader", t => ref t.banditLeader), ("skeletonWarrior", t => ref t.skeletonWarrior),
        ("skeletonMage", t => ref t.skeletonMage), ("skeletonKing", t => ref t.skeletonKing),
        ("mushroom", t => ref t.mushroom), ("witch", t => ref t.witch), ("priest", t => ref t.priest),
        ("pyromancer", t => ref t.pyromancer), ("necromancer", t => ref t.necromancer),
        ("undeadDwarf", t => ref t.undeadDwarf), ("miner", t => ref t.miner), ("apprentice", t => ref t.apprentice),
        ("gladiator", t => ref t.gladiator), ("footman", t => ref t.footman), ("centaur", t => ref t.centaur),
        ("alchemist", t => ref t.alchemist), ("plagueDoctor", t => ref t.plagueDoctor),
        ("elvenArcher", t => ref t.elvenArcher), ("ogre", t => ref t.ogre), ("golem", t => ref t.golem),
        ("frostGiant", t => ref t.frostGiant), ("dwarvenGuardian", t => ref t.dwarvenGuardian),
        ("banshee", t => ref t.banshee), ("elderDragon", t => ref t.elderDragon), ("ifrit", t => ref t.ifrit),
        ("bugBear", t => ref t.bugBear), ("umberHulk", t => ref t.umberHulk), ("greenDragon", t => ref t.greenDragon),
        ("axeRat", t => ref t.axeRat), ("farmerRat", t => ref t.farmerRat), ("necroRat", t => ref t.necroRat),
        ("magicRat", t => ref t.magicRat), ("wereRat", t => ref t.wereRat), ("knightRat", t => ref t.knightRat),
        ("kingRat", t => ref t.kingRat), ("priestRat", t => ref t.priestRat), ("rangerRat", t => ref t.rangerRat),
        ("rogueRat", t => ref t.rogueRat), ("warriorRat", t => ref t.warriorRat), ("zombieRat", t => ref t.zombieRat),
        ("berserkerFish", t => ref t.berserkerFish), ("glutmonFish", t => ref t.glutmonFish),
        ("jellyFish", t => ref t.jellyFish), ("knightFish", t => ref t.knightFish), ("hypnoFish", t => ref t.hypnoFish),
        ("bruteFish", t => ref t.bruteFish), ("whipFish", t => ref t.whipFish), ("priestFish", t => ref t.priestFish),
    ];

    /// <summary>
    /// Built once from HealthRows, so it too must stay below its table.
    /// </summary>
    public static readonly string[] Health = [.. HealthRows.Select(r => r.Name)];

    /// <summary>The kind flags of the two kinds of shot, as the shot table names them.</summary>
    public static readonly (string Name, KindFlag<ArrowScript> Field)[] ArrowRows =
    [
        ("archer", s => ref s.archer), ("ifrit", s => ref s.ifrit), ("necromancer", s => ref s.necromancer),
        ("pyromancer", s => ref s.pyromancer), ("ranger", s => ref s.ranger),
    ];

    /// <summary>
    /// Separate from the arrow table because the accessors are typed to their component. The names
    /// don't carry over: "pyromancer" is valid only for an ArrowScript, "fireballPyromancer" only
    /// for a ProjectileScript.
    /// </summary>
    public static readonly (string Name, KindFlag<ProjectileScript> Field)[] ProjectileRows =
    [
        ("cyclopsRock", s => ref s.cyclopsRock), ("apprenticeProjectile", s => ref s.apprenticeProjectile),
        ("skeletonMage", s => ref s.skeletonMage), ("witch", s => ref s.witch), ("alchemistProjectile", s => ref s.alchemistProjectile),
        ("fireballPyromancer", s => ref s.fireballPyromancer), ("necromancerProjectile", s => ref s.necromancerProjectile),
    ];

    /// <summary>Sets the named kind flag on a shot of either kind.</summary>
    public static void Set(Shot shot, string flag, bool value = true)
    {
        // The runtime type of the shot picks the table, then Row's lambda returns the field by
        // reference, which is what lets a call stand on the left of an assignment. An unknown name
        // throws inside Row before anything is written.
        if (shot is ArrowScript arrow) Row(ArrowRows, flag)(arrow) = value;
        else if (shot is ProjectileScript projectile) Row(ProjectileRows, flag)(projectile) = value;
        else throw new ArgumentException($"{shot.GetType().Name} has no kind flags");
    }

    /// <summary>The name of the first kind flag set on the component, or "" when it has none.</summary>
    public static string KindOf(NPCAI ai) => First(ai, BehaviourRows);

    /// <summary>
    /// TakeDamage.Kind gets its value here. The table is scanned anew on each call, so a flag
    /// changed later shows at once.
    /// </summary>
    public static string KindOf(TakeDamage td) => First(td, HealthRows);

    /// <summary>Sets the named kind flag on the component.</summary>
    public static void Set(NPCAI ai, string flag, bool value = true) => Row(BehaviourRows, flag)(ai) = value;

    /// <summary>
    /// Changes only the named flag and clears no other. With ghoul already true, setting "troll"
    /// leaves both true, and KindOf still answers "ghoul" because its row comes first; pass false
    /// for the old flag when switching kinds.
    /// </summary>
    public static void Set(TakeDamage td, string flag, bool value = true) => Row(HealthRows, flag)(td) = value;

    /// <summary>The field of the named flag in a component's rows.</summary>
    public static KindFlag<T> Row<T>((string Name, KindFlag<T> Field)[] rows, string flag)
    {
        // A linear search with exact, case-sensitive comparison; if a name stood in two rows, the
        // upper one would win. The result is the accessor, not a value, so it can be applied to
        // any component of type T.
        foreach (var (name, field) in rows)
            if (name == flag) return field;
        // A misspelled name, or one from the other component's table, stops here instead of being
        // ignored: "frog" looked up in HealthRows gives "TakeDamage has no kind flag 'frog'".
        throw new ArgumentException($"{typeof(T).Name} has no kind flag '{flag}'");
    }

    /// <summary>
    /// Shared by both KindOf overloads; T ties the component to a table of its own type, so mixing
    /// them doesn't compile.
    /// </summary>
    private static string First<T>(T component, (string Name, KindFlag<T> Field)[] rows)
    {
        // Used as a condition, the returned reference is simply read, so the scan changes nothing
        // on the component.
        foreach (var (name, field) in rows)
            if (field(component)) return name;
        // No flag set gives an empty string, not null, so callers can compare the result without a
        // null check.
        return "";
    }
}
