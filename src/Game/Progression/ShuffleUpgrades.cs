using System.Collections;
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;
using MageLegions.Game.Services;

namespace MageLegions.Game.Progression;

/// <summary>
/// Owner of the upgrade-card pool: deals the after-round offer (shuffle, re-draw rules, layout), spends
/// rerolls, re-deals for a rewarded video, and keeps the side lists in which cards wait for a spell rank
/// or a unit tier. Every card is a scene object with its own <see cref="OnClickUpgrade"/>, which draws
/// its numbers and writes its texts when <see cref="OnShuffled"/> is raised at the end of a deal.
/// </summary>
public class ShuffleUpgrades : Component
{
    public delegate void UpgradesBeingShuffled();

    /// <summary>Raised at the end of every deal; every enabled card of the world listens.</summary>
    public static event UpgradesBeingShuffled? OnShuffled
    {
        add => Listeners.Deal += value;
        remove => Listeners.Deal -= value;
    }

    private static DealListeners Listeners => World.Current.State<DealListeners>();

    private sealed class DealListeners { public UpgradesBeingShuffled? Deal; }

    /// <summary>Shuffle passes before a deal gives up on its re-draw rules and deals what it has.</summary>
    public const int MaxDealPasses = 200;

    /// <summary>Where the three cards of an offer lie on the card screen, left to right.</summary>
    public static readonly Vector3[] CardPlaces = [new(-450f, 0f, 0f), new(0f, 0f, 0f), new(450f, 0f, 0f)];

    /// <summary>
    /// The fourth card's own place, right of the third; the whole row then moves left by
    /// <see cref="FourCardShift"/> so that four cards stand centred side by side.
    /// </summary>
    public static readonly Vector3 FourthCardPlace = new(900f, 0f, 0f);

    /// <summary>When four cards are dealt, the row is moved left so that it stays centred.</summary>
    public const float FourCardShift = -225f;

    /// <summary>The vertical layout of <see cref="GotGoldShuffled"/>.</summary>
    public static readonly Vector3[] ColumnPlaces = [new(0f, 140f, 0f), new(0f, -80f, 0f), new(0f, -300f, 0f), new(0f, -520f, 0f)];

    public GameManager? gm;

    /// <summary>The pool; after a deal its first three (four) entries are the cards on screen, in screen order.</summary>
    public List<GameObject> upgrades = new();
    /// <summary>Kept for the scene; nothing reads or writes it.</summary>
    public List<GameObject> tempRemoved = new();
    public List<GameObject> tierOneUnits = new();
    public List<GameObject> tierTwoUnits = new();
    public List<GameObject> tierThreeUnits = new();
    public List<GameObject> tierFourUnits = new();
    public List<GameObject> tierFiveUnits = new();
    /// <summary>Cards of learned spells.</summary>
    public List<GameObject> chosenSpells = new();
    /// <summary>The spell cards that leave the pool when the fourth spell is learned.</summary>
    public List<GameObject> availableSpells = new();
    public GameObject? pyromancerUnit;
    public GameObject? necromancerUnit;
    public List<GameObject> rankTwoSpells = new();
    public List<GameObject> rankThreeSpells = new();
    public List<GameObject> rankFourSpells = new();

    /// <summary>The card screen.</summary>
    public GameObject? upgradeCanvas;
    public GameObject? victory;
    public GameObject? levelComplete;
    /// <summary>The shop room, hidden while the card screen is open.</summary>
    public GameObject? unitsAndShopRoom;

    // The eleven spell cards.
    public GameObject? rainOfDeath;
    public GameObject? bless;
    public GameObject? impendingDoom;
    public GameObject? chainLightning;
    public GameObject? toxicBlast;
    public GameObject? fireTornado;
    public GameObject? healingWave;
    public GameObject? summonMelee;
    public GameObject? summonRanged;
    public GameObject? frostShock;
    public GameObject? teleport;

    public GameObject? victoryGoldWindow;
    /// <summary>The reroll counter on the card screen.</summary>
    public Text? rerollsLeft;

    /// <summary>2 while this offer waits for a rewarded-video result, else 0.</summary>
    public int AdNumber => reshuffleAd?.AdNumber ?? 0;

    /// <summary>
    /// Every card of the scene, in the pool or not. A deal hides all of them before it shows the cards it
    /// deals, so a card outside the pool is never seen on the card screen.
    /// </summary>
    public List<GameObject> allCards = new();

    private RewardedAdRequest? reshuffleAd;

    protected override void Awake() =>
        reshuffleAd = new RewardedAdRequest(this, AdRequests.ReshuffleOffer, ReshuffleReward);

    protected override void OnDestroy() => reshuffleAd?.Cancel();

    /// <summary>A card's choice is pending (clicked, not yet applied): nothing may re-deal until it is.</summary>
    public bool ChoicePending => gm != null && !gm.canChooseUpgrade;

    /// <summary>Whether the card screen is open.</summary>
    public bool CardScreenOpen => upgradeCanvas != null && upgradeCanvas.activeInHierarchy;

    // Dealing ---------------------------------------------------------------------------------------

    /// <summary>Deals the after-round offer two seconds from now.</summary>
    public void DelayShuffleUpgrades() => StartCoroutine(DelayShuffle());

    private IEnumerator DelayShuffle()
    {
        yield return new WaitForSeconds(2f);
        ShuffleAllUpgrades(-1);
    }

    /// <summary>
    /// Deals a new offer. The argument (who asks) is not read. While a clicked card is still being applied
    /// nothing is dealt: the click's own routine closes the card screen. With an empty pool there is nothing
    /// to choose from, so the victory panels close and the shop room opens at once.
    /// </summary>
    public void ShuffleAllUpgrades(int mIndex)
    {
        _ = mIndex;
        var log = World.Current.Log;
        if (ChoicePending)
        {
            log.Info("upgrade offer: a card is being applied, no new deal");
            return;
        }

        if (gm != null && gm.currentGoldArena != null)
        {
            gm.currentGoldArena.text = NumberFormat.Plain(gm.currentGold);
            gm.currentGoldArena.gameObject.SetActive(true);
        }
        unitsAndShopRoom?.SetActive(false);
        victoryGoldWindow?.SetActive(false);
        victory?.SetActive(false);
        levelComplete?.SetActive(false);

        upgrades.RemoveAll(c => c == null);
        if (upgrades.Count == 0)
        {
            log.Error("upgrade offer: the pool holds no card; on to the shop room");
            unitsAndShopRoom?.SetActive(true);
            return;
        }

        HideEveryCard();
        int shown = CardsToShow();
        if (shown < Wanted())
            log.Error($"upgrade offer: the pool holds {upgrades.Count} card(s), fewer than the {Wanted()} an offer shows: {PoolContents()}");

        bool rules = RulesCanHold();
        if (!rules)
            log.Error($"upgrade offer: the pool cannot meet the deal's rules at level {gm?.currentLevel}; dealt as it is: {PoolContents()}");
        int passes = 0;
        do
        {
            ShufflePool(NewGenerator(passes));
            passes++;
        }
        while (rules && !DealHolds() && passes < MaxDealPasses);
        if (rules && !DealHolds())
            log.Error($"upgrade offer: no deal met the rules after {passes} shuffles; the pool holds: {PoolContents()}");

        upgradeCanvas?.SetActive(true);
        var row = shown == 4 ? FourCardShift : 0f;
        for (int i = 0; i < shown; i++)
        {
            var card = upgrades[i];
            card.SetActive(true);
            var place = i < 3 ? CardPlaces[i] : FourthCardPlace;
            card.transform.localPosition = place + new Vector3(row, 0f, 0f);
        }

        World.Current.Application.CursorVisible = true;
        Listeners.Deal?.Invoke();
    }

    /// <summary>
    /// A new generator for each shuffle pass, seeded from the game's random source (so a seeded run deals
    /// the same offers again). Tests may put their own source here.
    /// </summary>
    internal Func<int, Random> NewGenerator = _ => new Random(GameRandom.Play.Next());

    /// <summary>Cards an offer shows: three, four with the extra upgrade option.</summary>
    private int Wanted() => gm != null && gm.extraUpgradeOption == 1f ? 4 : 3;

    private int CardsToShow() => Math.Min(Wanted(), upgrades.Count);

    /// <summary>
    /// One pass of the shuffle: for each position i in order, a partner j drawn from 0 to n-2 (the last
    /// position is never drawn as a partner); the two swap when they differ.
    /// </summary>
    internal void ShufflePool(Random random)
    {
        int n = upgrades.Count;
        if (n < 2) return;
        for (int i = 0; i < n; i++)
        {
            int j = random.Next(0, n - 1);
            if (j != i) (upgrades[i], upgrades[j]) = (upgrades[j], upgrades[i]);
        }
    }

    /// <summary>
    /// The re-draw rules, on the first three cards: up to level 3 at least one of them is a unit card, and
    /// never are all three spell cards.
    /// </summary>
    internal bool DealHolds()
    {
        int head = Math.Min(3, upgrades.Count);
        bool anyUnit = false, allSpells = true;
        for (int i = 0; i < head; i++)
        {
            var c = upgrades[i];
            if (c.CompareTag(OnClickUpgrade.UnitCardTag)) anyUnit = true;
            if (!c.CompareTag(OnClickUpgrade.SpellCardTag)) allSpells = false;
        }
        return !allSpells && (anyUnit || gm == null || gm.currentLevel > 3);
    }

    /// <summary>Whether any order of the pool meets the rules: a card that is no spell card, and up to level 3 a unit card.</summary>
    private bool RulesCanHold() =>
        upgrades.Exists(c => !c.CompareTag(OnClickUpgrade.SpellCardTag))
        && (gm == null || gm.currentLevel > 3 || upgrades.Exists(c => c.CompareTag(OnClickUpgrade.UnitCardTag)));

    private void HideEveryCard()
    {
        foreach (var card in upgrades) card.SetActive(false);
        foreach (var card in allCards)
        {
            if (card != null) card.SetActive(false);
        }
    }

    private string PoolContents() => upgrades.Count == 0 ? "nothing" : string.Join(", ", upgrades.Select(c => c.name));

    /// <summary>Shows the first cards in a column without shuffling (no caller in the game's flow).</summary>
    public void GotGoldShuffled()
    {
        int shown = CardsToShow();
        for (int i = 0; i < shown; i++) upgrades[i].SetActive(true);
        for (int i = 0; i < Math.Min(4, upgrades.Count); i++) upgrades[i].transform.localPosition = ColumnPlaces[i];
        World.Current.Application.CursorVisible = true;
        Listeners.Deal?.Invoke();
    }

    // Rerolls and the rewarded re-deal ------------------------------------------------------------------

    /// <summary>The counter text for n rerolls left; null when the counter keeps its text (n of 0 or less).</summary>
    public static string? RerollCounterText(int n, bool chinese)
    {
        if (n <= 0) return null;
        if (chinese) return "剩余" + NumberFormat.Plain(n) + " 次刷新";
        return NumberFormat.Plain(n) + (n == 1 ? " reroll left" : " rerolls left");
    }

    /// <summary>
    /// The reroll button: spends one reroll and deals again. With no reroll left, or while a clicked card is
    /// still being applied, it does nothing.
    /// </summary>
    public void RerollButton()
    {
        if (gm == null || gm.rerollNumber <= 0 || ChoicePending || !CardScreenOpen) return;
        Reroll();
        ShuffleAllUpgrades(-1);
    }

    /// <summary>Spends one reroll and updates the counter; deals no cards itself.</summary>
    public void Reroll()
    {
        if (gm == null) return;
        gm.rerollNumber -= 1;
        int n = gm.rerollNumber;
        var text = RerollCounterText(n, gm.chinese);
        if (text != null && rerollsLeft != null) rerollsLeft.text = text;
        gm.buyUpgrade?.Play();
        World.Current.Ui.SetSelectedGameObject(null);
        if (n <= 0)
        {
            gm.rerollStuff?.SetActive(false);
            gm.rerollStuffFaded?.SetActive(true);
        }
    }

    /// <summary>The ad button: asks for a rewarded video whose reward is a free re-deal (no reroll spent).</summary>
    public void ShowReward()
    {
        if (ChoicePending) return;
        reshuffleAd?.Show();
    }

    /// <summary>
    /// The video's reward, on the main thread: a new offer, but only while the card screen is open and no
    /// clicked card is being applied (a re-deal then would hide that card and its routine with it).
    /// </summary>
    private void ReshuffleReward()
    {
        if (CardScreenOpen && !ChoicePending) ShuffleAllUpgrades(-1);
        else World.Current.Log.Info("upgrade offer: the video's new offer comes too late, the card screen has moved on");
    }

    // Spell ranks -----------------------------------------------------------------------------------------

    /// <summary>Returns the parked cards of the rank after <c>spellRankAvailable</c> (1 to 3); any other rank nothing.</summary>
    public void UnlockNextSpellRank()
    {
        switch (gm?.spellRankAvailable)
        {
            case 1f: AddRankTwoSpells(); break;
            case 2f: AddRankThreeSpells(); break;
            case 3f: AddRankFourSpells(); break;
        }
    }

    public void AddRankTwoSpells()
    {
        ReturnParked(rankTwoSpells);
        World.Current.Log.Info("add rank 2 spells");
    }

    public void AddRankThreeSpells() => ReturnParked(rankThreeSpells);

    public void AddRankFourSpells() => ReturnParked(rankFourSpells);

    /// <summary>
    /// Parked cards go back to the pool and are shown (on the card screen, which is closed while the shop
    /// sells ranks). The list keeps its cards; a card already in the pool is not added a second time.
    /// </summary>
    private void ReturnParked(List<GameObject> parked)
    {
        foreach (var card in parked)
        {
            if (card == null) continue;
            card.SetActive(true);
            AddOnce(card);
        }
    }

    // Unit tiers ------------------------------------------------------------------------------------------

    public void AddTierTwoUnits() => AddAll(tierTwoUnits);
    public void AddTierThreeUnits() => AddAll(tierThreeUnits);

    public void AddTierFourUnits()
    {
        AddAll(tierFourUnits);
        if (gm != null && gm.pyromancerBought && pyromancerUnit != null) AddOnce(pyromancerUnit);
    }

    public void AddTierFiveUnits()
    {
        AddAll(tierFiveUnits);
        if (gm != null && gm.necromancerBought && necromancerUnit != null) AddOnce(necromancerUnit);
    }

    public void RemoveTierOneUnits() => RemoveAndHide(tierOneUnits);
    public void RemoveTierTwoUnits() => RemoveAndHide(tierTwoUnits);
    public void RemoveTierThreeUnits() => RemoveAndHide(tierThreeUnits);

    public void RemoveTierFourUnits()
    {
        RemoveAndHide(tierFourUnits);
        if (gm != null && gm.pyromancerBought && pyromancerUnit != null) RemoveEveryCopy(pyromancerUnit, hide: true);
    }

    private void AddAll(List<GameObject> cards)
    {
        foreach (var card in cards)
        {
            if (card != null) AddOnce(card);
        }
    }

    private void RemoveAndHide(List<GameObject> cards)
    {
        foreach (var card in cards)
        {
            if (card != null) RemoveEveryCopy(card, hide: true);
        }
    }

    // Spells ------------------------------------------------------------------------------------------------

    // Starting-spell removals: the mage's spell card waits among the rank-two cards.
    public void RemoveRainOfDeath() => ParkStartingSpell(rainOfDeath);
    public void RemoveToxicBlast() => ParkStartingSpell(toxicBlast);
    public void RemoveFrostShock() => ParkStartingSpell(frostShock);
    public void RemoveTeleport() => ParkStartingSpell(teleport);
    public void RemoveChainLightning() => ParkStartingSpell(chainLightning);
    public void RemoveHealingWave() => ParkStartingSpell(healingWave);
    public void RemoveSummonMelee() => ParkStartingSpell(summonMelee);
    public void RemoveImpendingDoom() => ParkStartingSpell(impendingDoom);
    public void RemoveFireTornado() => ParkStartingSpell(fireTornado);

    /// <summary>Parks a starting spell's card among the rank-two cards, out of the pool and hidden.</summary>
    private void ParkStartingSpell(GameObject? card)
    {
        if (card == null) return;
        Park(card, rankTwoSpells);
    }

    /// <summary>Moves a card out of the pool into a rank list (once), hidden.</summary>
    internal void Park(GameObject card, List<GameObject>? rankList)
    {
        if (rankList != null && !rankList.Contains(card)) rankList.Add(card);
        RemoveEveryCopy(card, hide: true);
    }

    /// <summary>Takes every spell card out of the pool (the mage without a starting spell).</summary>
    public void RemoveAllSpells()
    {
        foreach (var spell in SpellCards.ChoiceOrder)
        {
            if (spell.Card(this) is { } card) RemoveEveryCopy(card, hide: true);
        }
    }

    /// <summary>
    /// The fourth spell is learned: no new spell is offered any more. Every copy of each card of
    /// <see cref="availableSpells"/> leaves the pool; 0.05 s later the learned spells that may still rise
    /// within the current rank come back.
    /// </summary>
    public void RemoveNewSpells()
    {
        foreach (var card in availableSpells)
        {
            if (card != null) RemoveEveryCopy(card, hide: true);
        }
        StartCoroutine(AddLearnedSpellsSoon());
    }

    private IEnumerator AddLearnedSpellsSoon()
    {
        yield return new WaitForSeconds(0.05f);
        CheckIfAddLearnedSpellsShuffle();
    }

    /// <summary>Returns the cards of learned spells that can still rise within the current spell rank (once each).</summary>
    public void CheckIfAddLearnedSpellsShuffle()
    {
        if (gm == null) return;
        float rank = gm.spellRankAvailable;
        foreach (var spell in SpellCards.ReturnOrder)
        {
            if (!spell.Learned(gm)) continue;
            float level = spell.Level(gm);
            bool canRise = (level == 1f && rank >= 2f) || (level == 2f && rank >= 3f) || (level == 3f && rank == 4f);
            var card = spell.Card(this);
            if (!canRise || card == null) continue;
            AddOnce(card);
            card.SetActive(true);
        }
    }

    // List helpers ------------------------------------------------------------------------------------------

    /// <summary>Appends a card to the pool unless it already stands there.</summary>
    internal void AddOnce(GameObject card)
    {
        if (!upgrades.Contains(card)) upgrades.Add(card);
    }

    /// <summary>Takes every copy of a card out of the pool; hides it when asked.</summary>
    internal void RemoveEveryCopy(GameObject card, bool hide)
    {
        upgrades.RemoveAll(c => c == card);
        if (hide) card.SetActive(false);
    }
}
