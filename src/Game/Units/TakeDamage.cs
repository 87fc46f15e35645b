using System.Collections;
using System.Numerics;
using MageLegions.Engine.Animation;
using MageLegions.Engine.Core;
using MageLegions.Engine.Physics;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;

namespace MageLegions.Game.Units;

/// <summary>
/// The health of a combat unit of either side: registration in the hub's live list, scaling of its
/// health, every damage and heal it takes, its death and its fade at the end of a won round.
/// </summary>
public partial class TakeDamage : Component
{
    public GameManager? gm;
    public NPCAI? npcAI;
    public float maxHealth;
    public float currentHealth;
    public float storeCurrentDamage;
    public float storeCurrentAttackSpeed;
    public bool deathTrigger;
    public bool dead;

    // Kind flags: the template sets the one of its kind ------------------------------------------
    public bool shardSoul, ghoul, minotaur, troll, wendigo, orcWarrior, yeti, bullyWug, gnoll, knight;
    public bool youngAngel, archAngel, griffin, royalGuard, shieldGuardian, shieldMan, cultists, elvenWarrior;
    public bool dwarvenWarrior, cyclops, paladin, banditLeader, skeletonWarrior, skeletonMage, skeletonKing;
    public bool mushroom, witch, priest, pyromancer, necromancer, undeadDwarf, miner, apprentice, gladiator;
    public bool footman, centaur, alchemist, plagueDoctor, elvenArcher, ogre, golem, frostGiant, dwarvenGuardian;
    public bool banshee, elderDragon, ifrit, bugBear, umberHulk, greenDragon;

    public bool centaurSplashed;
    public SpriteRenderer? sr;
    public Animator? anim;
    public Collider2D? personalSpaceCollider;
    public NPCAI? NPCAI;
    public Collider2D? characterCollider;
    public HealthBarBehavior? healthBar;
    public bool healthBarEnabled = true;
    public SpriteMaterial matDefault;
    public bool red;
    public bool tornadoCanHit, dragonBombCanHit, sacrificeCanHit, greenExplodeCanHit, tornadoExplosionCanHit;
    public bool unitDoomed;
    public bool pyroSpecialCanHit;
    public GameObject? toxicBlastPrefab, blessPrefab, sacrificePrefab, sacrificePrefabExplosion, healPrefab;
    public GameObject? sacrificePrefabExplosionBigger;
    public GameObject? spellPrefab2;
    public bool changingOpacity;
    /// <summary>The bar object whose width drops to zero while the game is paused.</summary>
    public GameObject? healthSlider;
    public bool spellSelectedTrigger, showHealthbarsWoundedTrigger;
    public bool chainHOTHealOn;
    public float originalDamage;
    public bool enemyNPC, playerNPC;
    public float waitTimeDeadlySacrifice;
    public GameObject? shadow;
    public SpriteRenderer? srShadow;
    public bool notBeenBlessed, hitByChainLightning;
    public bool unitBlessed;
    public bool medelaAttackSpeedBuffed;
    public bool healingWaveReduced;
    public Text? evadeText;
    public GameObject? evade;
    public GameObject? spawnedBlessWings;
    public bool recentlyHitByAcid;
    public float storeSpeed;
    public bool frozen;
    public bool bossUnit;
    public bool hitByFrostShock;
    public bool hitbyToxicBlast;
    public bool healingWaveMoreDamage;
    public bool toxicReducedDamage;

    // Kind flags of the forest: rats and fish ------------------------------------------------------
    public bool axeRat, farmerRat, necroRat, magicRat, wereRat, knightRat, kingRat, priestRat, rangerRat;
    public bool rogueRat, warriorRat, zombieRat;
    public bool berserkerFish, glutmonFish, jellyFish, knightFish, hypnoFish, bruteFish, whipFish, priestFish;

    private bool subscribed;

    /// <summary>The name of the kind flag this unit has set, or "" for none.</summary>
    public string Kind => UnitKindFlags.KindOf(this);

    /// <summary>The draw, 0 to <paramref name="maxExclusive"/> - 1, behind the elven dodge (tests may replace it).</summary>
    public Func<int, int> roll = static maxExclusive => GameRandom.Play.Next(maxExclusive);

    // Set-up ----------------------------------------------------------------------------------------
    protected override void Awake()
    {
        gm = GameManager.instance;
        if (npcAI?.aiPath != null) storeSpeed = npcAI.aiPath.maxSpeed;
    }

    protected override void Start()
    {
        if (gm != null)
        {
            gm.onRoundOver += FadeOutAllUnits;
            gm.hideHealthBars += SetHealthBarsOff;
            subscribed = true;
            if (playerNPC)
            {
                maxHealth *= gm.healthUpgrade;
                gm.friendlyCreatures.Add(gameObject);
            }
            else if (enemyNPC)
            {
                gm.enemyCreatures.Add(gameObject);
            }
        }
        if (archAngel) InvokeRepeating(nameof(ArchAngelPassiveHeal), 1f, PassiveHealPeriod);
        else if (youngAngel) InvokeRepeating(nameof(CherubPassiveHeal), 1f, PassiveHealPeriod);
        if (enemyNPC && gm != null) maxHealth *= EnemyScaling.Units(gm);
        currentHealth = maxHealth;
        healthBar?.SetHealth(currentHealth, maxHealth);
        if (sr != null) matDefault = sr.material;
        pyroSpecialCanHit = tornadoExplosionCanHit = tornadoCanHit = dragonBombCanHit = sacrificeCanHit = greenExplodeCanHit = true;
    }

    protected override void OnDestroy()
    {
        // A unit removed by any means leaves the round events, so a later raise never reaches a dead handler.
        LeaveRoundEvents();
    }

    private void LeaveRoundEvents()
    {
        if (!subscribed || gm is null) return;
        gm.onRoundOver -= FadeOutAllUnits;
        gm.hideHealthBars -= SetHealthBarsOff;
        subscribed = false;
    }

    // Every frame ------------------------------------------------------------------------------------
    protected override void Update()
    {
        if (dead) return;
        // A frame that starts the kind's special leaves the sorting order as it was.
        bool specialStarted = npcAI != null && npcAI.StartSpecialWhenCounted();
        if (!specialStarted && sr != null) sr.sortingOrder = (int)(sr.transform.position.Y * -100f);
        if (healthSlider != null && gm != null)
        {
            var s = gm.gamePaused ? new Vector3(0f, 1f, 1f) : Vector3.One;
            if (healthSlider.transform.localScale != s) healthSlider.transform.localScale = s;
        }
    }

    // Passive heals -----------------------------------------------------------------------------------
    /// <summary>Health the arch angel and the cherub regain every <see cref="PassiveHealPeriod"/> seconds, as their cards say.</summary>
    public const float ArchAngelPassiveHealth = 40f, CherubPassiveHealth = 10f, PassiveHealPeriod = 2f;

    public void ArchAngelPassiveHeal() => GenericHeal(ArchAngelPassiveHealth);
    public void CherubPassiveHeal() => GenericHeal(CherubPassiveHealth);

    public void PlayPyroSpecial() => gm?.RandomPyroSpecial();

    // Borders and spell contacts ----------------------------------------------------------------------
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (BorderLine.OfTag(other.tag) is { } border) transform.position = border.PutBack(transform.position);
        SpellContact(other);
    }

    /// <summary>The spell effects a contact brings (Toxic Blast, Frost Shock, tornado, bombs, doom) arrive with the spells.</summary>
    partial void SpellContact(Collider2D other);

    /// <summary>The Medela attack-speed buff arrives with the spell effects.</summary>
    partial void ApplyMedelaAttackSpeed();

    public void MedelaAttackSpeed() => ApplyMedelaAttackSpeed();
}
