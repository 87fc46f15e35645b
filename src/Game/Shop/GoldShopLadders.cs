using MageLegions.Game.Content.Units;
using MageLegions.Game.Core;
using static MageLegions.Game.Content.Units.PlayerUnitType;

namespace MageLegions.Game.Shop;

/// <summary>
/// The gold shop's price ladders and steps, one table per purchase, as the purchase handlers read them.
/// A ladder's last price repeats for every further step of a purchase that has no last step; a ladder
/// whose purchase has a last step ends with it. The price label a purchase writes after a step is always
/// the next price of its own ladder, so the number read and the number paid come from here.
/// </summary>
public static class GoldShopLadders
{
    // Army ------------------------------------------------------------------------------------------------
    /// <summary>Every army-cap step costs the same.</summary>
    public const float ArmyCapPrice = 20f;
    /// <summary>The cap's steps: +10 from 20 to 60, then +20 up to <see cref="ArmyCapTop"/>.</summary>
    public const float ArmyCapStart = 20f, ArmyCapSmallStepsEnd = 60f, ArmyCapSmallStep = 10f, ArmyCapBigStep = 20f, ArmyCapTop = 300f;

    /// <summary>Melee damage, ranged damage and health share one ladder, by their step counter (0, 1, then 2 or more).</summary>
    public static readonly float[] StrengthPrices = [100f, 140f, 190f];
    public const float StrengthStep = 0.25f;

    /// <summary>Lifesteal: the share before a step (exact single-precision values), the price, the share after; from 0.3 on +0.1 at 90.</summary>
    public static readonly (float Before, float Price, float After)[] LifestealSteps = [(0f, 30f, 0.1f), (0.1f, 40f, 0.2f), (0.2f, 60f, 0.3f)];
    public const float LifestealLastPrice = 90f, LifestealLastStep = 0.1f;

    // Tiers -----------------------------------------------------------------------------------------------
    /// <summary>The tier unlock's price from the current tier (index 0 = tier 1 to 2, ... 3 = tier 4 to 5).</summary>
    public static readonly float[] TierUnlockPrices = [90f, 160f, 270f, 500f];

    /// <summary>More units offered: the price of the step of each tier (index 0 = tier 1); 470 in all.</summary>
    public static readonly int[] MoreUnitsStepPrices = [90, 90, 30, 80, 180];

    /// <summary>
    /// The unit a tier unlock grants, by the draw k (0 to 4) and the new tier (2 to 5); the pyromancer and the
    /// necromancer only once bought with Blood Shards, else a paladin and a cyclops.
    /// </summary>
    public static PlayerUnitType TierGrant(int tier, int k, GameManager gm) => (tier, k) switch
    {
        (2, 0) => Alchemist, (2, 1) => Centaur, (2, 2) => BanditLeader, (2, 3) => Priest, (2, _) => DwarfMiner,
        (3, 0) => Knight, (3, 1) => Apprentice, (3, 2) => PlagueDoctor, (3, 3) => Gladiator, (3, _) => Cherub,
        (4, 0) => Golem, (4, 1) => Paladin, (4, 2) => Griffin, (4, 3) => RoyalGuard, (4, _) => gm.pyromancerBought ? Pyromancer : Paladin,
        (5, 0) => ArchAngel, (5, 1) => Cyclops, (5, 2) => FrostGiant, (5, 3) => DwarvenConstruct, (_, _) => gm.necromancerBought ? Necromancer : Cyclops,
    };

    // Spells and cards --------------------------------------------------------------------------------------
    /// <summary>Spell rank: the price from rank 1, 2 and 3.</summary>
    public static readonly float[] SpellRankPrices = [60f, 90f, 140f];

    /// <summary>Spell damage: price and multiplier step by purchase step (0, 1, then 2 or more).</summary>
    public static readonly (float Price, float Step)[] SpellDamageSteps = [(60f, 0.15f), (90f, 0.15f), (120f, 0.2f)];

    /// <summary>Spell cooldown: three purchases, each multiplying every cooldown by <see cref="CooldownFactor"/>.</summary>
    public static readonly float[] SpellCooldownPrices = [70f, 90f, 120f];
    public const float CooldownFactor = 0.95f;

    public const float ExtraUpgradeOptionPrice = 70f;

    /// <summary>The extra upgrade offer by offers bought so far (the last price repeats).</summary>
    public static readonly float[] ExtraOfferPrices = [40f, 45f, 50f, 55f, 60f, 65f, 70f, 75f, 80f];

    /// <summary>The price of the step at <paramref name="step"/> of a ladder whose last price repeats.</summary>
    public static float At(float[] ladder, int step) => ladder[Math.Clamp(step, 0, ladder.Length - 1)];
}
