using MageLegions.Game.Core;
using MageLegions.Game.Spells;

namespace MageLegions.Game.Progression;

/// <summary>
/// The numbers a spell card writes when it raises its spell, by the level it raises it to (index 2 to 4;
/// lower indices are unused). The card texts read the same numbers, so what a card says and what it
/// applies come from here. The numbers of level 1 are the scene's start values on the run record.
/// </summary>
public static class SpellRanks
{
    // Bless
    public static readonly float[] BlessBonusHealth = [0f, 0f, 100f, 180f, 300f];
    /// <summary>Share of a hit a blessed unit still takes from level 3.</summary>
    public const float BlessReductionAtThree = 0.2f;
    public const float BlessDurationAtFour = 8f;

    // Rain of Death
    public static readonly float[] RainOfDeathDamage = [0f, 0f, 18f, 36f, 72f];
    public const float RainOfDeathCooldownAtThree = 0.8f;
    /// <summary>Volleys of one cast below level 4; level 4 adds one.</summary>
    public const int RainOfDeathVolleys = 3;

    // Toxic Blast
    public static readonly float[] ToxicBlastDamage = [0f, 0f, 30f, 40f, 60f];
    public const float ToxicBlastDotAtFour = 100f;

    // Fire Tornado
    public static readonly float[] FireTornadoDamage = [0f, 0f, 100f, 180f, 300f];
    public const float FireTornadoDurationAtThree = 10f;

    // Chain Lightning: damage, and the bolt's bounces and most hits by level 1 to 4
    public static readonly float[] ChainLightningDamage = [0f, 0f, 30f, 60f, 120f];
    public static readonly int[] ChainLightningBounces = [0, 6, 8, 11, 15];
    public static readonly int[] ChainLightningMostHits = [0, 10, 14, 18, 26];

    // Impending Doom
    public static readonly float[] ImpendingDoomDamage = [0f, 0f, 50f, 100f, 200f];
    public const float ImpendingDoomCooldownAtThree = 0.8f;

    // Healing Wave (a bolt heals one ally more than its jumps)
    public static readonly float[] HealingWaveHeal = [0f, 0f, 60f, 120f, 250f];
    public static readonly float[] HealingWaveHot = [0f, 0f, 110f, 252f, 504f];
    public static readonly float[] HealingWaveTaken = [0f, 0f, 0.9f, 0.8f, 0.7f];
    public const float HealingWaveBaseJumpsAtTwo = 9f, HealingWaveMaxJumpsAtTwo = 15f;
    public const float HealingWaveBaseJumpsAtFour = 13f, HealingWaveMaxJumpsAtFour = 21f;

    // Frost Shock
    public static readonly float[] FrostShockFreeze = [0f, 0f, 5f, 6f, 8f];
    public const float FrostShockCooldownAtTwo = 0.9f;
    /// <summary>What each level-up adds to the bonus damage frozen units take.</summary>
    public const float FreezeExtraDamageStep = 0.4f;

    // Teleport
    public static readonly float[] TeleportMaxUnits = [0f, 0f, 7f, 9f, 15f];
    public static readonly float[] TeleportCooldown = [0f, 0f, 0.8f, 0.8f, 0.5f];

    /// <summary>
    /// Writes the numbers of <paramref name="level"/> (2 to 4) for <paramref name="spell"/> into the run record
    /// and the cooldown keeper.
    /// </summary>
    public static void Apply(AbilitiesCooldown.SpellTypes spell, int level, GameManager gm, AbilitiesCooldown? cd, DeathFromAboveSpell? rainOfDeath)
    {
        switch (spell)
        {
            case AbilitiesCooldown.SpellTypes.HealAndBuff:
                gm.blessBonusHealth = BlessBonusHealth[level];
                if (level == 3) gm.blessReduction = BlessReductionAtThree;
                if (level == 4) { gm.blessDuration = BlessDurationAtFour; gm.blessUlti = true; }
                break;
            case AbilitiesCooldown.SpellTypes.DeathFromAbove:
                gm.rainOfDeathDamage = RainOfDeathDamage[level];
                if (level == 3 && cd != null) cd.deathFromAboveCooldown *= RainOfDeathCooldownAtThree;
                if (level == 4 && rainOfDeath != null) rainOfDeath.levelFourLearned = true;
                break;
            case AbilitiesCooldown.SpellTypes.GreenExplode:
                gm.toxicBlastDamage = ToxicBlastDamage[level];
                if (level == 4) gm.toxicBlastDOTDamage = ToxicBlastDotAtFour;
                break;
            case AbilitiesCooldown.SpellTypes.FireTornado:
                gm.fireTornadoDamage = FireTornadoDamage[level];
                if (level == 3) gm.fireTornadoDuration = FireTornadoDurationAtThree;
                break;
            case AbilitiesCooldown.SpellTypes.ChainLightning:
                gm.chainLightningDamage = ChainLightningDamage[level];
                gm.chainLightningNormalBounces = false;
                gm.chainLightningExtraBounces = level == 2;
                gm.chainLightningExtraBouncesTwo = level == 3;
                if (level == 4) gm.chainLightningMaxBounces = true;
                break;
            case AbilitiesCooldown.SpellTypes.DeadlySacrifice:
                gm.impendingDoomDamage = ImpendingDoomDamage[level];
                if (level == 3 && cd != null) cd.deadlySacrificeCooldown *= ImpendingDoomCooldownAtThree;
                break;
            case AbilitiesCooldown.SpellTypes.ChainHeal:
                gm.healingWaveHeal = HealingWaveHeal[level];
                gm.healingWaveHOT = HealingWaveHot[level];
                gm.healingWaveReducedDamage = HealingWaveTaken[level];
                if (level == 2) (gm.healingWaveBaseJumps, gm.healingWaveMaxJumps) = (HealingWaveBaseJumpsAtTwo, HealingWaveMaxJumpsAtTwo);
                if (level == 4) (gm.healingWaveBaseJumps, gm.healingWaveMaxJumps) = (HealingWaveBaseJumpsAtFour, HealingWaveMaxJumpsAtFour);
                break;
            case AbilitiesCooldown.SpellTypes.FrostShock:
                gm.frostShockFreezeDuration = FrostShockFreeze[level];
                if (level == 2 && cd != null) cd.frostShockCooldown *= FrostShockCooldownAtTwo;
                gm.freezeExtraDamage += FreezeExtraDamageStep;
                break;
            case AbilitiesCooldown.SpellTypes.Teleport:
                gm.maxNumberCanTeleport = TeleportMaxUnits[level];
                if (cd != null) cd.teleportCooldown *= TeleportCooldown[level];
                break;
            // The summons change with their level alone.
        }
    }
}
