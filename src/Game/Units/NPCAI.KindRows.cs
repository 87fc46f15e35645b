using MageLegions.Game.Core;

namespace MageLegions.Game.Units;

/// <summary>
/// What each unit kind does its own way, one row per kind flag (as <see cref="UnitSounds"/> keeps the kinds'
/// sounds): the attack interval drawn when it is created, the player's movement-speed option of its type,
/// whether its reach grows with the range upgrade, its shot, and its own blow and what follows a blow.
/// A kind without a row, or without an entry in its row, does the common thing.
/// </summary>
public partial class NPCAI
{
    private sealed record KindRow
    {
        /// <summary>The attack interval is drawn at creation from [From, From + 19] hundredths of a second; 0 keeps the template's.</summary>
        public int AttackRateFrom { get; init; }
        /// <summary>The movement-speed option of the player's type; none leaves the speed as it is.</summary>
        public Func<GameManager, float>? MoveSpeed { get; init; }
        /// <summary>The reach grows with the shop's range upgrade and with Effero.</summary>
        public bool RangeUpgrade { get; init; }
        /// <summary>What the ranged clip's event fires; none fires nothing.</summary>
        public Action<NPCAI>? Shot { get; init; }
        /// <summary>A blow of its own in place of the common one.</summary>
        public Action<NPCAI, TakeDamage>? Blow { get; init; }
        /// <summary>What follows each of its blows, after the golem's thorns and the frost giant's freeze.</summary>
        public Action<NPCAI>? AfterBlow { get; init; }
        /// <summary>Counted attacks that start its special clip ("alchDrink"); 0: no special.</summary>
        public int SpecialAfter { get; init; }
        /// <summary>The special is pending (<see cref="specialAttack"/>) from its start until its event clears it; no attack counts meanwhile.</summary>
        public bool SpecialPends { get; init; }
    }

    private static readonly KindRow CommonKind = new();

    private static readonly Action<NPCAI> PlainShot = ai => ai.Shoot(ai.projectile, allFactors: true);

    private static readonly IReadOnlyDictionary<string, KindRow> KindRows = new Dictionary<string, KindRow>
    {
        // player side, tiers 1 to 5
        ["elvenWarrior"] = new() { MoveSpeed = g => g.elvenWarriorMS },
        ["dwarvenWarrior"] = new() { MoveSpeed = g => g.dwarfMS },
        ["elvenArcher"] = new() { AttackRateFrom = 180, MoveSpeed = g => g.archerMS, RangeUpgrade = true, Shot = PlainShot },
        ["footman"] = new() { MoveSpeed = g => g.footmanMS },
        ["cultists"] = new() { MoveSpeed = g => g.cultistMS, Blow = (ai, t) => ai.CriticalBlow(t, CultistCritOutOf, CultistCritFaces, CultistCritFactor) },
        ["alchemist"] = new() { MoveSpeed = g => g.alchemistMS, RangeUpgrade = true, Shot = PlainShot },
        ["banditLeader"] = new() { MoveSpeed = g => g.banditMS },
        ["centaur"] = new() { MoveSpeed = g => g.centaurMS, Blow = (ai, t) => ai.CentaurBlow(t) },
        ["priest"] = new() { MoveSpeed = g => g.priestMS },
        ["miner"] = new() { MoveSpeed = g => g.minerMS },
        ["youngAngel"] = new() { MoveSpeed = g => g.cherubMS },
        ["plagueDoctor"] = new() { MoveSpeed = g => g.plaguedoctorms },
        ["knight"] = new() { MoveSpeed = g => g.knightMS },
        ["apprentice"] = new() { AttackRateFrom = 120, MoveSpeed = g => g.apprenticeMS, RangeUpgrade = true, Shot = ai => ai.ApprenticeRangeAttack() },
        ["gladiator"] = new() { MoveSpeed = g => g.gladiatorms },
        ["golem"] = new() { MoveSpeed = g => g.golemms },
        ["griffin"] = new() { MoveSpeed = g => g.griffinms, AfterBlow = ai => ai.damage += GriffinGrowth },
        ["royalGuard"] = new() { MoveSpeed = g => g.royalguardms, Blow = (ai, t) => ai.CriticalBlow(t, RoyalGuardCritOutOf, RoyalGuardCritFaces, RoyalGuardCritFactor) },
        ["paladin"] = new() { MoveSpeed = g => g.paladinms, AfterBlow = ai => ai.thisUnitTakeDamageScript?.GenericHeal(PaladinSelfHeal) },
        ["pyromancer"] = new() { AttackRateFrom = 110, MoveSpeed = g => g.pyromancerms, RangeUpgrade = true, Shot = ai => ai.PyromancerRangeAttack(), SpecialAfter = 5, SpecialPends = true },
        ["archAngel"] = new() { MoveSpeed = g => g.archangelms },
        ["frostGiant"] = new() { MoveSpeed = g => g.frostgiantms },
        ["dwarwenGuardian"] = new() { MoveSpeed = g => g.constructms },
        ["cyclops"] = new() { AttackRateFrom = 140, MoveSpeed = g => g.cyclopms, RangeUpgrade = true, Shot = PlainShot },
        ["necromancer"] = new() { AttackRateFrom = 140, MoveSpeed = g => g.necromancerms, RangeUpgrade = true, Shot = ai => ai.NecromancerRangeAttack(), SpecialAfter = 6 },

        // arena enemies
        ["skeletonMage"] = new() { Shot = ai => ai.SkeletonMageRangeAttack() },
        ["witch"] = new() { Shot = ai => ai.SkeletonMageRangeAttack() },
        ["elderDragon"] = new() { Blow = (ai, t) => ai.DragonBlow(t) },
        ["ifrit"] = new() { Shot = ai => ai.IfritRangeAttack() },

        // forest rats
        ["magicRat"] = new() { AttackRateFrom = 140, Shot = ai => ai.MageRatAttack() },
        ["wereRat"] = new() { Blow = (ai, _) => ai.WereRatAttack() },
        ["priestRat"] = new() { Shot = ai => ai.SkeletonMageRangeAttack() },
        ["rangerRat"] = new() { Shot = PlainShot },

        // forest fish and the dragon
        ["berserkerFish"] = new() { AfterBlow = ai => ai.thisUnitTakeDamageScript?.GenericHeal(BerserkerSelfHealShare * ai.damage), SpecialAfter = 4, SpecialPends = true },
        ["priestFish"] = new() { Shot = ai => ai.SkeletonMageRangeAttack() },
        ["greenDragon"] = new() { Blow = (ai, t) => ai.DragonBlow(t) },
    };

    /// <summary>An attack of the kind counts towards its special, unless that special is pending.</summary>
    private void CountTowardsSpecial()
    {
        if (KindBehaviour.SpecialAfter > 0 && !specialAttack) numberOfAttacks += 1f;
    }

    /// <summary>
    /// The health component's frame: once the count reaches the kind's special, the special clip starts and
    /// the count begins again (a pending special waits for its event; the necromancer not while reviving).
    /// Returns whether it started this frame.
    /// </summary>
    public bool StartSpecialWhenCounted()
    {
        var row = KindBehaviour;
        if (row.SpecialAfter == 0 || numberOfAttacks < row.SpecialAfter) return false;
        if (row.SpecialPends ? specialAttack : necroRevive) return false;
        numberOfAttacks = 0f;
        if (row.SpecialPends) specialAttack = true;
        anim?.SetTrigger("alchDrink");
        return true;
    }

    /// <summary>The kinds with a row of their own.</summary>
    internal static IEnumerable<string> KindsWithOwnBehaviour => KindRows.Keys;

    /// <summary>The kinds whose ranged clip fires a shot.</summary>
    internal static IEnumerable<string> KindsThatShoot => KindRows.Where(r => r.Value.Shot != null).Select(r => r.Key);

    /// <summary>This unit's row, by the kind flag its template set.</summary>
    private KindRow KindBehaviour => KindRows.GetValueOrDefault(kind, CommonKind);
}
