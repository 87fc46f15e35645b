using System.Collections;
using System.Numerics;
using MageLegions.Engine.Audio;
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;
using MageLegions.Game.Spells;

namespace MageLegions.Game.Progression;

/// <summary>
/// An upgrade card of the card screen: a gold card, a spell card or a unit card, fixed by its flags. At the
/// end of each deal it draws its numbers and writes its texts; clicked, it waits half a second, applies
/// itself to the run record, closes the card screen and opens the shop room.
/// </summary>
public partial class OnClickUpgrade : Component
{
    public const string UnitCardTag = "unitUpgrade";
    public const string SpellCardTag = "spellUpgrade";

    /// <summary>Local positions of the four spell-bar slots inside the icons' parent.</summary>
    public static readonly Vector2[] localSpellSlotPositions =
    [
        new(0f, -449f),
        new(160f, -449f),
        new(320f, -449f),
        new(480f, -449f),
    ];

    /// <summary>The icon object placed in each slot; each scene load starts with four empty slots.</summary>
    public static List<GameObject?> spellsInSlots => World.Current.SceneState<PlacedIcons>().InSlots;

    private sealed class PlacedIcons { public readonly List<GameObject?> InSlots = new() { null, null, null, null }; }

    /// <summary>The gold a gold card pays, and the most a spell or unit card pays, by level bracket.</summary>
    public static (float gold, int most) GoldFor(int level) => level <= 10 ? (50f, 20) : level <= 20 ? (65f, 25) : (90f, 30);

    /// <summary>Units a unit card gives, by tier (index 1 to 5): without and with the tier's more-units purchase.</summary>
    public static readonly float[] UnitsPerTier = [0f, 6f, 4f, 3f, 2f, 1f];
    public static readonly float[] MoreUnitsPerTier = [0f, 8f, 6f, 4f, 3f, 2f];

    // Spell card texts
    public Text? levelOfSpellText, spellDescription, spellTitleName, newSpellText;

    public GameManager? gm;
    /// <summary>Kept for the scene; nothing reads it.</summary>
    public Component? upgradeOrUnitScript;
    public ShuffleUpgrades? shuffleUpgrades;
    public AbilitiesCooldown? abilityCD;

    // The eleven casters, switched on when their spell is learned
    public DeathFromAboveSpell? rainOfDeathScript;
    public HealAndBuff? blessScript;
    public FireTornado? tornadoScript;
    public GreenExplodeSpell? toxicBlastScript;
    public ChainLightningSpell? chainLightningScript;
    public ChainHealSpell? chainHealScript;
    public DeadlySacrifice? impendingDoomScript;
    public SummonRanged? summonRangedScript;
    public SummonMelee? summonMeleeScript;
    public FrostShockSpell? frostShockScript;
    public TeleportSpell? teleportScript;

    /// <summary>Kept for the scene; nothing reads it.</summary>
    public GameObject? upgrade;
    /// <summary>The card screen, hidden after the choice.</summary>
    public GameObject? upgradeScreen;

    // Kind flags
    public bool spell;
    public bool bless, rainOfDeath, fireTornado, toxicBlast, chainLightning, impendingDoom, chainHealing;
    public bool summonRanged, summonMelee, frostShock, teleport;
    public bool elvenWarriors, footmen, dwarvenWarriors, archers, cultists, centaur, alchemist, banditLeader, healer, miner;
    public bool apprentice, gladiator, plagueDoctor, knight, cherub, pyromancer, necromancer, golem, griffin, royalGuard;
    public bool paladin, archAngel, frostGiant, cyclop, dwarvenGuardian;
    public bool tierOne, tierTwo, tierThree, tierFour, tierFive;

    /// <summary>The tier flags, tier 1 first.</summary>
    public static readonly SpellCard.CardFlag[] TierFlags =
        [c => ref c.tierOne, c => ref c.tierTwo, c => ref c.tierThree, c => ref c.tierFour, c => ref c.tierFive];
    public bool gold;

    /// <summary>Gold paid when the card is chosen (drawn at each deal).</summary>
    public float plusGold;
    /// <summary>Units a unit card gives (set at each deal).</summary>
    public float numberOfUnits;
    public Text? plusGoldText, numberOfUnitsText;

    /// <summary>The "new spell" badge and the level badge of a spell card.</summary>
    public GameObject? newSpell, levelOfSpell;
    /// <summary>Kept for the scene; nothing reads it.</summary>
    public GameObject? ultimateVisual;
    /// <summary>The shop room, shown after the choice.</summary>
    public GameObject? strategyRoom;
    /// <summary>Covers of the empty spell slots; a learned spell hides its slot's cover.</summary>
    public GameObject? spellOneSlot, spellTwoSlot, spellThreeSlot, spellFourSlot;
    /// <summary>Kept for the scene; nothing reads it.</summary>
    public List<Button> buttonsUpgrades = new();
    /// <summary>The sound of the object named "positive", found when the card first becomes active.</summary>
    public AudioSource? upgradeSound;
    /// <summary>Kept for the scene; nothing reads either (the choice lock is the record's).</summary>
    public GameObject? blockClickUpgrade;
    public bool canChooseUpgrade;
    /// <summary>Shown while this card's choice is pending; a card may have none.</summary>
    public GameObject? yellowHighlight;
    public Text? goldTitleNumber, goldTextInfo;

    /// <summary>The random source of the gold draws.</summary>
    public System.Random random = GameRandom.Play;

    private ShuffleUpgrades.UpgradesBeingShuffled? shuffledHandler;

    protected override void Awake()
    {
        var positive = GameObject.Find("positive");
        if (positive != null) upgradeSound = positive.GetComponent<AudioSource>();
    }

    protected override void OnEnable()
    {
        shuffledHandler ??= RandomNumbers;
        ShuffleUpgrades.OnShuffled += shuffledHandler;
    }

    protected override void OnDisable()
    {
        if (shuffledHandler != null) ShuffleUpgrades.OnShuffled -= shuffledHandler;
        if (!choosing) return;
        // Hidden before its half second was over, the card's routine is gone: the lock must not stay shut.
        choosing = false;
        if (Gm != null) Gm.canChooseUpgrade = true;
        yellowHighlight?.SetActive(false);
        World.Current.Log.Warning($"upgrade card '{gameObject.name}' was hidden before it was applied");
    }

    /// <summary>This card was clicked and waits its half second.</summary>
    private bool choosing;

    /// <summary>What the flags make of the card; <see cref="UpgradeCardKind.None"/> when they name no kind.</summary>
    public UpgradeCardKind Kind =>
        gold ? UpgradeCardKind.Gold
        : spell && SpellCards.First(this, SpellCards.ChoiceOrder) != null ? UpgradeCardKind.Spell
        : UnitCards.Of(this) != null ? UpgradeCardKind.Unit
        : UpgradeCardKind.None;

    private GameManager? Gm => gm ??= GameManager.instance;

    // Numbers at each deal ---------------------------------------------------------------------------------

    /// <summary>Draws the card's numbers and writes its texts; every enabled card runs it at the end of a deal.</summary>
    public void RandomNumbers()
    {
        var g = Gm;
        if (g == null) return;
        var (goldCard, most) = GoldFor(g.currentLevel);
        if (Kind == UpgradeCardKind.None)
            World.Current.Log.Error($"upgrade card '{gameObject.name}': its flags name no kind of card");
        if (gold)
        {
            plusGold = goldCard;
            if (plusGoldText != null) plusGoldText.text = Plus(plusGold);
            WriteGoldTexts(g, goldCard);
            return;
        }
        if (spell)
        {
            plusGold = random.Next(0, most + 1);
            FindCorrectSpell();
            if (plusGoldText != null) plusGoldText.text = Plus(plusGold);
            return;
        }
        int tier = tierOne ? 1 : tierTwo ? 2 : tierThree ? 3 : tierFour ? 4 : tierFive ? 5 : 0;
        if (tier > 0)
        {
            numberOfUnits = MoreUnits(g, tier) ? MoreUnitsPerTier[tier] : UnitsPerTier[tier];
            plusGold = random.Next(0, most + 1);
        }
        if (plusGoldText != null) plusGoldText.text = Plus(plusGold);
        if (numberOfUnitsText != null) numberOfUnitsText.text = Plus(numberOfUnits);
    }

    private static bool MoreUnits(GameManager g, int tier) => tier switch
    {
        1 => g.moreTierOneUnits,
        2 => g.moreTierTwoUnits,
        3 => g.moreTierThreeUnits,
        4 => g.moreTierFourUnits,
        _ => g.moreTierFiveUnits,
    };

    /// <summary>The "+0" format: a plus sign and the whole number.</summary>
    public static string Plus(float v) => "+" + NumberFormat.Plain(NumberFormat.RoundHalfEven(v));

    /// <summary>The gold card's title number and description, in the record's language.</summary>
    private void WriteGoldTexts(GameManager g, float amount)
    {
        if (goldTitleNumber != null) goldTitleNumber.text = Plus(amount);
        if (goldTextInfo == null) return;
        var n = NumberFormat.Plain(amount);
        if (g.chinese)
        {
            goldTextInfo.text = "获得 " + n + " 金币，可以随意使用。";
            goldTextInfo.fontStyle = FontStyle.Normal;
        }
        else if (amount != GoldFor(1).gold)
        {
            goldTextInfo.text = "Receive " + n + " gold you can spend however you like.";
        }
        else
        {
            goldTextInfo.text = GoldCardEnglishText;
        }
    }

    /// <summary>The 50-gold card's English description (the scene's text of the card).</summary>
    public const string GoldCardEnglishText = "Receive 50 gold you can spend however you like.";

    // The choice ---------------------------------------------------------------------------------------------

    /// <summary>The card's button. Only one card of an offer is taken: later clicks wait for the first to finish.</summary>
    public void UpgradeChosen()
    {
        var g = Gm;
        if (g == null || !g.canChooseUpgrade) return;
        g.canChooseUpgrade = false;
        choosing = true;
        yellowHighlight?.SetActive(true);
        StartCoroutine(DelayChosenUpgrade());
        upgradeSound?.Play();
    }

    /// <summary>Half a second after the click: the card applies itself, the card screen closes and the shop room opens.</summary>
    public IEnumerator DelayChosenUpgrade()
    {
        yield return new WaitForSeconds(0.5f);
        choosing = false;
        try
        {
            TypeChosen();
        }
        finally
        {
            // The lock opens whatever the card did, so the card screen can never stay locked.
            upgradeScreen?.SetActive(false);
            strategyRoom?.SetActive(true);
            if (Gm != null) Gm.canChooseUpgrade = true;
            yellowHighlight?.SetActive(false);
        }
    }

    /// <summary>Applies the card: its gold, then its spell or its units.</summary>
    public void TypeChosen()
    {
        var g = Gm;
        if (g == null) return;
        g.currentGold += plusGold;
        var s = SpellCards.First(this, SpellCards.ChoiceOrder);
        if (s != null)
        {
            UpgradeSpell(s);
            return;
        }
        var unit = UnitCards.Of(this);
        if (unit != null) GiveUnits(g, unit, numberOfUnits);
    }

    /// <summary>
    /// The units of a card join the army: all are owned, and as many as the army cap leaves room for are
    /// fielded.
    /// </summary>
    public static void GiveUnits(GameManager g, UnitCard unit, float n)
    {
        unit.Owned(g) += n;
        float free = g.maxFood - g.currentFood;
        if (n <= free)
        {
            unit.Fielded(g) += n;
            g.currentFood += n;
        }
        else if (free > 0f)
        {
            unit.Fielded(g) += free;
            g.currentFood = g.maxFood;
        }
    }
}
