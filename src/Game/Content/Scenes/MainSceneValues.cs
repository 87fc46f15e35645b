using System.Numerics;
using MageLegions.Game.Content.Units;
using MageLegions.Game.Content.Waves;
using MageLegions.Game.Core;
using MageLegions.Game.Spells;

namespace MageLegions.Game.Content.Scenes;

/// <summary>
/// Start values that the game scene gives the run-state record and the cooldown tracker: what a fresh run
/// begins with. No code sets them before they are first read. Counts, learned spells, flags and the
/// per-rank spell switches not named here start at zero or false. Tests may apply them to a bare record.
/// </summary>
public static class MainSceneValues
{
    public static void Apply(GameManager gm)
    {
        // Progress and economy
        gm.currentLevel = 1;
        gm.maxFood = 20f;
        gm.currentUnitTier = 1f;
        gm.spellRankAvailable = 1f;
        gm.difficultyMultiplier = 1f;
        gm.english = true;
        gm.canSummon = true;
        gm.arenaMap = true;
        // The card screen's lock starts open, so the first card clicked is taken.
        gm.canChooseUpgrade = true;

        // Multipliers (1 = no bonus)
        gm.meleeDamageUpgrade = 1f;
        gm.rangedDamageUpgrade = 1f;
        gm.healthUpgrade = 1f;
        gm.spellDamageUpgrade = 1f;
        gm.spellCooldownUpgrade = 1f;
        gm.healingUpgrade = 1f;
        gm.extraGoldEachRound = 1f;
        gm.astrinaBonusFireDamage = 1f;
        gm.freezeExtraDamage = 1f;

        // Spell parameters at rank 1 (the spell cards write ranks 2 to 4)
        gm.rainOfDeathDamage = 10f; // "30 fire damage total": three damaging volleys
        gm.impendingDoomDamage = 30f;
        gm.toxicBlastDamage = 20f;
        gm.toxicBlastDOTDamage = 40f; // "40 damage over 6 seconds" from rank 3
        gm.blessBonusDamage = 5f; // rank 4: "5 times more damage"
        gm.blessBonusHealth = 50f;
        gm.blessReduction = 0.35f; // "65% reduced damage": damage taken x0.35
        gm.blessDuration = 7f;
        gm.chainLightningDamage = 15f;
        gm.chainLightningNormalBounces = true;
        gm.fireTornadoDuration = 7f;
        gm.fireTornadoDamage = 50f; // per second: 0.2 of it per touch, a touch every 0.2 s
        gm.healingWaveHeal = 30f;
        gm.healingWaveHOT = 50f;
        gm.healingWaveBaseJumps = 7f; // the bolt heals one ally more than its jumps: "8 friendly units"
        gm.healingWaveMaxJumps = 11f; // "up to 12 max jumps"
        gm.healingWaveReducedDamage = 1f;
        gm.frostShockFreezeDuration = 4f;
        gm.maxNumberCanTeleport = 5f;

        // Saved cooldowns: the base cooldowns of the summons and of Teleport
        gm.storeSummonCD = SummonCooldown;
        gm.storeTeleportCD = TeleportCooldown;

        // Tuning of units and waves
        gm.exekiasFriendlyFireReduction = 0.5f;
        gm.timeBetweenFriendlySpawns = 1.5f;
        gm.shortspawn = WaveTuning.ShortSpawn;
        gm.mediumspawn = WaveTuning.MediumSpawn;
        gm.verylongspawn = WaveTuning.VeryLongSpawn;
        // The card figures of the tier-1 abilities are the numbers the battle applies
        gm.elfDodge = UnitAbilityNumbers.ElfDodgePercent;
        gm.cultistCritChance = UnitAbilityNumbers.CultistCritChancePercent;
        gm.cultistCritDamage = UnitAbilityNumbers.CultistCritDamage;
        gm.footmanBlock = UnitAbilityNumbers.FootmanRangedBlockPercent;
        gm.pyromancerSpecialDamage = 16f; // the piercing fireball hits each enemy it passes for the pyromancer's own damage

        // Spawn points: melee column at x -16, ranged at x -20, enemy groups from x 15, all from y 12 down
        gm.playerSpawnPosition = new Vector3(-16f, 12f, 0f);
        gm.rangedSpawnPosition = new Vector3(-20f, 12f, 0f);
        gm.enemySpawnPosition = new Vector3(15f, 12f, 0f);

        NormalMoveSpeeds(gm);
    }

    /// <summary>Every unit type walks at its normal speed.</summary>
    public static void NormalMoveSpeeds(GameManager gm)
    {
        foreach (var factor in GameManager.MoveSpeedFactors.Values) factor(gm) = 1f;
    }

    public const float SummonCooldown = 19f;
    public const float TeleportCooldown = 10f;

    /// <summary>Base cooldowns in seconds of the eleven spells: the values the spell texts give.</summary>
    public static void ApplyBaseCooldowns(AbilitiesCooldown cd)
    {
        foreach (var (spell, seconds) in AbilitiesCooldown.RestoredBaseCooldowns) cd.BaseCooldown(spell) = seconds;
    }
}
