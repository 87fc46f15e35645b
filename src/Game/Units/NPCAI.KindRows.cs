using MageLegions.Game.Content.Units;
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

    /// <summary>What the player types do their own way; a type without a row walks at its option and does the common thing.</summary>
    private static readonly IReadOnlyDictionary<PlayerUnitType, KindRow> PlayerKindRows = new Dictionary<PlayerUnitType, KindRow>
    {
        [PlayerUnitType.ElvenArcher] = new() { AttackRateFrom = 180, RangeUpgrade = true, Shot = PlainShot },
        [PlayerUnitType.Cultist] = new() { Blow = (ai, t) => ai.CriticalBlow(t, CultistCritOutOf, CultistCritFaces, CultistCritFactor) },
        [PlayerUnitType.Centaur] = new() { Blow = (ai, t) => ai.CentaurBlow(t) },
        [PlayerUnitType.Alchemist] = new() { RangeUpgrade = true, Shot = PlainShot },
        [PlayerUnitType.Apprentice] = new() { AttackRateFrom = 120, RangeUpgrade = true, Shot = ai => ai.ApprenticeRangeAttack() },
        [PlayerUnitType.Griffin] = new() { AfterBlow = ai => ai.damage += GriffinGrowth },
        [PlayerUnitType.Paladin] = new() { AfterBlow = ai => ai.thisUnitTakeDamageScript?.GenericHeal(PaladinSelfHeal) },
        [PlayerUnitType.RoyalGuard] = new() { Blow = (ai, t) => ai.CriticalBlow(t, RoyalGuardCritOutOf, RoyalGuardCritFaces, RoyalGuardCritFactor) },
        [PlayerUnitType.Pyromancer] = new() { AttackRateFrom = 110, RangeUpgrade = true, Shot = ai => ai.PyromancerRangeAttack(), SpecialAfter = 5, SpecialPends = true },
        [PlayerUnitType.Cyclops] = new() { AttackRateFrom = 140, RangeUpgrade = true, Shot = PlainShot },
        [PlayerUnitType.Necromancer] = new() { AttackRateFrom = 140, RangeUpgrade = true, Shot = ai => ai.NecromancerRangeAttack(), SpecialAfter = 6 },
    };

    /// <summary>
    /// Every kind's row, by the behaviour's kind flag: the player types' (with their walking-speed option, which
    /// a unit of that kind follows whatever its side), then the enemies'.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, KindRow> KindRows = new Dictionary<string, KindRow>(
        GameManager.MoveSpeedFactors.Select(f => KeyValuePair.Create(UnitKindMap.Player[f.Key].Behaviour,
            PlayerKindRows.GetValueOrDefault(f.Key, CommonKind) with { MoveSpeed = g => f.Value(g) }))
        .Concat(new Dictionary<string, KindRow>
    {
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
    }));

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
