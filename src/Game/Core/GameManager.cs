using System.Numerics;
using MageLegions.Engine.Core;

namespace MageLegions.Game.Core;

/// <summary>
/// The run-state record and hub of the game scene "Main": one per scene life, reached through
/// <see cref="instance"/>, a scene reference or the object named "GameManager". Other components read
/// and write its fields directly. This file holds the fields that carry state; the scene references
/// are in GameManager.References.cs, the behaviour in the other partial files.
/// Start values are the scene's (see the scene builder); only the lists, the cursor and the flags set
/// in Awake are given here.
/// </summary>
public partial class GameManager : Component
{
    /// <summary>The live record of the current scene; cleared again when that record is destroyed.</summary>
    public static GameManager? instance
    {
        get => World.HasCurrent ? World.Current.State<LiveRecord>().Record : null;
        set => World.Current.State<LiveRecord>().Record = value;
    }

    /// <summary>The world's hold on its live record.</summary>
    private sealed class LiveRecord { public GameManager? Record; }

    public delegate void RoundOver();
    public delegate void HideHealthBars();

    /// <summary>How the pointer is drawn; the record always asks for the software cursor.</summary>
    public enum CursorMode { Auto, ForceSoftware }

    // Run flags -----------------------------------------------------------------------------
    public bool roundOver;
    public bool gamePaused;
    public bool inCombat;
    public bool extraGoldUpgrades;
    public bool spellSelected;
    public bool canChooseUpgrade;
    public bool useBestAvailableUnits;
    public bool canBless;
    public bool canCastSpells;
    public bool canSummon;
    public bool spellCursorActive;
    public bool checkWhoWonTriggered;
    public bool showHealthbarsWounded;
    public bool canDoom;
    public bool enteredArena;
    public bool atShopScreen;
    public bool quickFadeBool;
    public bool quickFadeBoolTwo;
    public bool quickFadeBoolThree;
    public bool tornadoSoundPlayed;
    public bool showClickForUnitOptions;
    public bool arenaMap;
    public bool forestMap;
    public bool forestUnlocked;

    // Learned spells and spell switches -------------------------------------------------------
    public bool learnedFireTornado;
    public bool learnedChainLightning;
    public bool learnedChainHeal;
    public bool learnedImpendingDoom;
    public bool learnedTranquility;
    public bool learnedRainOfDeath;
    public bool learnedBless;
    public bool learnedToxicBlast;
    public bool learnedSummonRanged;
    public bool learnedSummonMelee;
    public bool learnedFrostShock;
    public bool learnedTeleport;
    public bool blessUlti;
    public bool chainLightningNormalBounces;
    public bool chainLightningExtraBounces;
    public bool chainLightningExtraBouncesTwo;
    public bool chainLightningMaxBounces;
    public bool doomHalfDamage;
    public bool fireTornadoExplode;
    public bool spawnedTwice;

    // Mage choice -----------------------------------------------------------------------------
    public bool procellusChosen;
    public bool astrinaChosen;
    public bool iscarChosen;
    public bool medelaChosen;
    public bool efferoChosen;
    public bool sinonChosen;
    public bool exekiasChosen;
    public bool geryonChosen;
    public bool gusChosen;
    public bool pyroAndApprenticeChosen;
    public bool necroAndAlchChosen;

    // Spell slot flags: which of the four bar slots (and so which hotkey) holds each spell ---------
    public bool toxicBlastSpellOne, toxicBlastSpellTwo, toxicBlastSpellThree, toxicBlastSpellFour;
    public bool rainOfDeathSpellOne, rainOfDeathSpellTwo, rainOfDeathSpellThree, rainOfDeathSpellFour;
    public bool blessSpellOne, blessSpellTwo, blessSpellThree, blessSpellFour;
    public bool summonMeleeSpellOne, summonMeleeSpellTwo, summonMeleeSpellThree, summonMeleeSpellFour;
    public bool summonRangedSpellOne, summonRangedSpellTwo, summonRangedSpellThree, summonRangedSpellFour;
    public bool tornadoSpellOne, tornadoSpellTwo, tornadoSpellThree, tornadoSpellFour;
    public bool doomSpellOne, doomSpellTwo, doomSpellThree, doomSpellFour;
    public bool healingWaveSpellOne, healingWaveSpellTwo, healingWaveSpellThree, healingWaveSpellFour;
    public bool chainLightningSpellOne, chainLightningSpellTwo, chainLightningSpellThree, chainLightningSpellFour;
    public bool frostShockSpellOne, frostShockSpellTwo, frostShockSpellThree, frostShockSpellFour;
    public bool teleportSpellOne, teleportSpellTwo, teleportSpellThree, teleportSpellFour;

    // Economy and multipliers -----------------------------------------------------------------
    public float currentGold;
    public float spellRankAvailable;
    public float meleeDamageUpgrade;
    public float rangedDamageUpgrade;
    public float healthUpgrade;
    public float extraUpgradeOption;
    public float spellDamageUpgrade;
    public float spellCooldownUpgrade;
    public float shootRangeUpgrade;
    public float currentUnitTier;
    public float currentFood;
    public float maxFood;
    public float totalGoldEarned;
    public float astrinaBonusFireDamage;
    public float procellusCooldownReduction;
    public float freezeExtraDamage;
    public float ingameMeleeUpgradeNumber;
    public float ingameHealthUpgradeNumber;
    public float ingameCooldownUpgradeNumber;
    public float ingameSpellDamageUpgradeNumber;
    public float ingameRangedUpgradeNumber;
    public float healingUpgrade;
    public float extraGoldEachRound;
    public float meleeLifesteal;

    // Spell parameters (per rank, set by the spell cards) ---------------------------------------
    public float rainOfDeathDamage;
    public float impendingDoomDamage;
    public float toxicBlastDamage;
    public float toxicBlastDOTDamage;
    public float blessBonusDamage;
    public float blessHeal;
    public float chainLightningDamage;
    public float fireTornadoDuration;
    public float fireTornadoDamage;
    public float healingWaveHeal;
    public float healingWaveHOT;
    public float healingWaveBaseJumps;
    public float healingWaveMaxJumps;
    public float blessReduction;
    public float blessDuration;
    public float centaurDamage;
    public float frostShockFreezeDuration;
    public float frostShockDamage;
    public float blessBonusHealth;
    public float healingWaveReducedDamage;
    public float maxNumberCanTeleport;

    // Saved spell cooldowns ---------------------------------------------------------------------
    public float storeSummonCD;
    public float storeTeleportCD;
    public float storeSummonCooldown;

    // Spell ranks (0 = not learned, 1 to 4) -------------------------------------------------------
    public float numberOfSpells;
    public float rainOfDeathLevel;
    public float blessLevel;
    public float toxicBlastLevel;
    public float fireTornadoLevel;
    public float chainLightningLevel;
    public float impendingDoomLevel;
    public float healingWaveLevel;
    public float summonRangedLevel;
    public float summonMeleeLevel;
    public float frostShockLevel;
    public float teleportLevel;

    // Army roster: owned, fielded, placed in the current wave, stored fielded copy --------------------
    // Tier 1
    public float elvenWarriors, elvenWarriorsUsed, elvenWarriorsSpawned, storeElvenWarriorsUsed;
    public float dwarvenWarriors, dwarvenWarriorsUsed, dwarvenWarriorsSpawned, storeDwarvenWarriorsUsed;
    public float elvenArchers, archersUsed, archersSpawned, storeArchersUsed;
    public float footmen, footmenUsed, footmenSpawned, storeFootmenUsed;
    public float cultists, cultistsUsed, cultistsSpawned, storeCultistsUsed;
    // Tier 2
    public float alchemists, alchemistsUsed, alchemistsSpawned, storeAlchemistsUsed;
    public float bandits, banditsUsed, banditsSpawned, storeBanditsUsed;
    public float centaurs, centaursUsed, centaursSpawned, storeCentaursUsed;
    public float healers, healersUsed, healersSpawned, storeHealersUsed;
    public float miners, minersUsed, minerSpawned, storeMinersUsed;
    // Tier 3
    public float cherubs, cherubsUsed, cherubsSpawned, storeCherubsUsed;
    public float plagueDoctors, plagueDoctorsUsed, plagueDoctorsSpawned, storePlagueDoctorsUsed;
    public float knights, knightsUsed, knightsSpawned, storeKnightsUsed;
    public float apprentices, apprenticesUsed, apprenticesSpawned, storeApprenticesUsed;
    public float gladiators, gladiatorsUsed, gladiatorsSpawned, storeGladiatorsUsed;
    // Tier 4
    public float golems, golemsUsed, golemsSpawned, storeGolemsUsed;
    public float griffins, griffinsUsed, griffinsSpawned, storeGriffinsUsed;
    public float royalGuards, royalGuardsUsed, royalGuardsSpawned, storeRoyalGuardsUsed;
    public float paladins, paladinsUsed, paladinsSpawned, storePaladinsUsed;
    public float pyromancers, pyromancersUsed, pyromancersSpawned, storePyromancersUsed;
    // Tier 5
    public float archAngels, archAngelsUsed, archAngelsSpawned, storeArchAngelsUsed;
    public float frostGiants, frostGiantsUsed, frostGiantsSpawned, storeFrostGiantsUsed;
    public float dwarvenConstructs, dwarvenConstructsUsed, dwarvenConstructsSpawned, storeDwarvenConstructsUsed;
    public float cyclops, cyclopsUsed, cyclopsSpawned, storeCyclopsUsed;
    public float necromancers, necromancersUsed, necromancersSpawned, storeNecromancersUsed;

    public float unitsSpawned;
    public float elvenWarriorsWaveOne, dwarvenWarriorsWaveOne, archersWaveOne;
    public float shardSoulUnits, nextNameNumber;
    public bool moreTierOneUnits, moreTierTwoUnits, moreTierThreeUnits, moreTierFourUnits, moreTierFiveUnits;
    public bool extraUpgradeSpinBought;

    // Progress and meta progression ---------------------------------------------------------------
    public int currentLevel;
    public int currentBloodShards;
    public int bloodShardsEarned;
    public int dwarfsBoughtBonus;
    public int archersBoughtBonus;
    public int maxRangeBoughtBonus;
    public int projectilesBoughtBonus;
    public int goldBoughtBonus;
    public int healthBoughtBonus;
    public int healingBoughtBonus;
    public int cooldownBoughtBonus;
    public int spellDamageBoughtBonus;
    public int shopCooldownBought;
    public bool frostShockBought;
    public bool tornadoBought;
    public bool teleportBought;
    public bool freeBloodShards;
    public int rerollNumber;
    public bool pyromancerBought;
    public bool necromancerBought;
    public int lastMapPlayed;
    /// <summary>The rewarded-video request this record waits for (5: the defeat screen's double reward); 0 when none.</summary>
    public int AdNumber => doubleReward?.AdNumber ?? 0;

    // Difficulty ------------------------------------------------------------------------------------
    public float difficultyMultiplier;
    public int chosenDifficulty;
    public bool brutal, insane, impossible;
    public bool impossiblePlusOne, impossiblePlusTwo, impossiblePlusThree, impossiblePlusFour, impossiblePlusFive, impossiblePlusSix;

    // Tuning numbers of the scene -------------------------------------------------------------------
    public float exekiasFriendlyFireReduction;
    public float timeBetweenFriendlySpawns;
    public float shortspawn, mediumspawn, longspawn, verylongspawn;
    public float elfDodge;
    public float cultistCritChance;
    public float cultistCritDamage;
    public float footmanBlock;
    public float pyromancerSpecialDamage;

    // Movement-speed factors per player unit type (0.5 to 1.5 in steps of 0.25) ----------------------
    public float dwarfMS, elvenWarriorMS, archerMS, cultistMS, footmanMS;
    public float banditMS, alchemistMS, centaurMS, priestMS, minerMS;
    public float knightMS, apprenticeMS, cherubMS, plaguedoctorms, gladiatorms;
    public float golemms, griffinms, paladinms, royalguardms, frostgiantms;
    public float archangelms, constructms, cyclopms, pyromancerms, necromancerms;

    // Positions and unit lists ----------------------------------------------------------------------
    public Vector3 playerSpawnPosition;
    public Vector3 enemySpawnPosition;
    public Vector3 rangedSpawnPosition;
    public GameObject[] playerUnits = Array.Empty<GameObject>();
    public GameObject[] enemyUnits = Array.Empty<GameObject>();
    public List<GameObject> enemyCreatures = new();
    public List<GameObject> friendlyCreatures = new();

    // Events ----------------------------------------------------------------------------------------
    // Every unit on the field listens to both events. Their handlers are kept in lists, not multicast delegates,
    // whose every += and -= makes a new array of all the handlers; the rules stay a multicast event's: handlers
    // run in the order they were added, -= takes away the last one equal to it, and a raise runs the handlers
    // there were when it began (a unit that leaves the events from its handler does not cut the raise short).
    private readonly List<RoundOver> roundOverHandlers = new();
    private readonly List<HideHealthBars> hideHealthBarsHandlers = new();

    /// <summary>The round has ended: every unit fades out.</summary>
    public event RoundOver? onRoundOver
    {
        add => AddHandler(roundOverHandlers, value);
        remove => RemoveHandler(roundOverHandlers, value);
    }

    /// <summary>Defeat or final victory: units turn their health bars off.</summary>
    public event HideHealthBars? hideHealthBars
    {
        add => AddHandler(hideHealthBarsHandlers, value);
        remove => RemoveHandler(hideHealthBarsHandlers, value);
    }

    /// <summary>How many handlers each event has (for tests and diagnostics).</summary>
    internal int RoundOverHandlers => roundOverHandlers.Count;
    internal int HideHealthBarsHandlers => hideHealthBarsHandlers.Count;

    /// <summary>Raises <see cref="onRoundOver"/>; handlers run in the order they were added.</summary>
    public void RaiseRoundOver()
    {
        foreach (var handler in roundOverHandlers.ToArray()) handler();
    }

    /// <summary>Raises <see cref="hideHealthBars"/>.</summary>
    public void RaiseHideHealthBars()
    {
        foreach (var handler in hideHealthBarsHandlers.ToArray()) handler();
    }

    private static void AddHandler<T>(List<T> handlers, T? handler) where T : Delegate
    {
        if (handler == null) return;
        if (handler.HasSingleTarget) handlers.Add(handler);
        else foreach (var d in handler.GetInvocationList()) handlers.Add((T)d);
    }

    /// <summary>Takes away the last run of handlers equal to <paramref name="handler"/>'s, as removing from a multicast delegate does.</summary>
    private static void RemoveHandler<T>(List<T> handlers, T? handler) where T : Delegate
    {
        if (handler == null) return;
        if (handler.HasSingleTarget)
        {
            for (int i = handlers.Count - 1; i >= 0; i--)
                if (handlers[i].Equals(handler)) { handlers.RemoveAt(i); return; }
            return;
        }
        var run = handler.GetInvocationList();
        for (int start = handlers.Count - run.Length; start >= 0; start--)
        {
            bool same = true;
            for (int k = 0; k < run.Length && same; k++) same = handlers[start + k].Equals(run[k]);
            if (same) { handlers.RemoveRange(start, run.Length); return; }
        }
    }

    // Language --------------------------------------------------------------------------------------
    public bool english;
    public bool chinese;
    public bool german;

    // Cursor ----------------------------------------------------------------------------------------
    public CursorMode cursorMode = CursorMode.ForceSoftware;
    public Vector2 hotSpot = Vector2.Zero;
}
