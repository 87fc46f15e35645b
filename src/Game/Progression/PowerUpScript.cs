using System.Collections;
using MageLegions.Engine.Audio;
using MageLegions.Engine.Core;
using MageLegions.Engine.Storage;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;
using MageLegions.Game.Services;
using MageLegions.Game.Spells;

namespace MageLegions.Game.Progression;

/// <summary>
/// The Blood Shard power-up shop. It stands on an object that is active from the start of the game
/// scene, so its start step (the balance, the spent totals, the saved levels and their effects on the
/// run record) runs every scene life whether or not the power-up screen is ever opened; the screen's
/// rows, texts and messages are references into that screen. The rows themselves are <see cref="PowerUpTable"/>.
/// Each row remembers the level whose effect is in force, so a purchase adds exactly one level's effect
/// and a refund takes back exactly what was applied: the mage's and the shop's bonuses stay.
/// </summary>
public partial class PowerUpScript : Component
{
    public GameManager? gm;

    /// <summary>The screen's rows, in the order of <see cref="PowerUpTable.All"/>.</summary>
    public PowerUpTile[] tiles = [];

    // Levels, loaded from and saved to the rows' keys.
    public int meleeUpgrade, healthUpgrade, dwarfUpgrade, archerUpgrade, rangedUpgrade, maxRangeUpgrade, projectilesUpgrade;
    public int goldUpgrade, spellDamageUpgrade, healingUpgrade, cooldownUpgrade, frostShockUpgrade, tornadoUpgrade;
    public int teleportUpgrade, rerollUpgrade, pyromancerUpgrade, necromancerUpgrade;

    public Text? currentBloodShardsText;
    /// <summary>The budget count: spent against the budget, then "/1200".</summary>
    public Text? upgradesSpentBloodShardsText;
    /// <summary>Every Blood Shard spent on power-ups since the last refund, in either mode.</summary>
    public int overAllSpentBloodShards;
    /// <summary>The part of <see cref="overAllSpentBloodShards"/> counted against the budget.</summary>
    public int upgradesSpentBloodShards;

    /// <summary>The gold shop's matching purchase texts, rewritten to show the power-up's part.</summary>
    public Text? ingameBuyMelee, ingameBuyRanged, ingameBuySpellDamage, ingameBuyHealth, ingameBuyCooldown;
    public GameObject? bloodShardsCost;

    public AudioSource? upgradeBought, error, upgradesReturned;
    public GameObject? shardSpentOne, shardSpentTwo, shardSpentThree, shardSpentFour;
    public GameObject? notEnoughShards, allShardsSpent, powerUpsRefunded;
    /// <summary>The budget line; the options hide it in the All mode.</summary>
    public GameObject? maxBloodShardsText;
    public GameObject? pyroPopup, pyroPopupChinese, necroPopup, necroPopupChinese;

    /// <summary>1 while the refund video is awaited, else 0.</summary>
    public int AdNumber => refundAd?.AdNumber ?? 0;

    private RewardedAdRequest? refundAd;
    /// <summary>The level whose effect is in force, per row of <see cref="PowerUpTable.All"/>.</summary>
    private readonly int[] applied = new int[PowerUpTable.All.Length];

    /// <summary>Seconds the messages stay.</summary>
    public const float NotEnoughSeconds = 3f, AllSpentSeconds = 5f, RefundedSeconds = 1f;

    // Start step ------------------------------------------------------------------------------------------

    protected override void Awake()
    {
        gm ??= GameManager.instance;
        refundAd = new RewardedAdRequest(this, AdRequests.RefundPowerUps, Refund);
        if (gm == null) return;
        BloodShards.Load(gm);
        upgradesSpentBloodShards = StoredShards.Read(PrefKeys.BloodShardsSpentOnUpgrades);
        overAllSpentBloodShards = StoredShards.Read(PrefKeys.BloodShardsSpent);
        ShowBalance();
        foreach (var row in PowerUpTable.All) row.Level(this) = PrefKeys.PowerUpLevel[row].Get();
        ShowBudgetCount();
        CheckAllUpgrades();
    }

    protected override void OnDestroy() => refundAd?.Cancel();

    /// <summary>Applies every saved level (a run's start), in the rows' check order.</summary>
    public void CheckAllUpgrades()
    {
        foreach (var row in PowerUpTable.CheckOrder) Check(row);
    }

    private void Check(PowerUp row)
    {
        int level = row.Level(this);
        var tile = TileOf(row);
        if (level >= 1 && level <= row.TopLevel)
        {
            for (int g = 1; g <= level; g++) Gem(tile, g)?.SetActive(true);
            MoveTo(row, level, starting: true);
            if (level < row.TopLevel) WritePrice(tile, row, row.Prices[level]);
            else ShowTopLevel(tile);
            WriteShopText(row, level);
        }
        if (row.Cooldowns && gm?.abilitiesCD != null)
            gm.storeSummonCD = gm.abilitiesCD.BaseCooldown(AbilitiesCooldown.SpellTypes.SummonMelee);
    }

    // Purchases -------------------------------------------------------------------------------------------

    /// <summary>Buys the next level of a row, or refuses with the row's message.</summary>
    public void Buy(PowerUp row)
    {
        if (gm == null) return;
        int level = row.Level(this);
        int? price = row.PriceAfter(level);
        bool refused = price is not int p || gm.currentBloodShards < p
            || (row.TestsBudget(level + 1) && upgradesSpentBloodShards > PowerUpTable.Budget - p);
        if (refused) Refuse(row);
        else Grant(row, level, price!.Value);
        ShowBudgetCount();
        ShowBalance();
        StoreTotals();
    }

    private void Grant(PowerUp row, int level, int price)
    {
        var tile = TileOf(row);
        BloodShards.Spend(gm!, price);
        ShowBalance();
        upgradeBought?.Play();
        overAllSpentBloodShards = BloodShards.Add(overAllSpentBloodShards, price);
        if (row.CountsAgainstBudget(gm!.freeBloodShards)) upgradesSpentBloodShards = BloodShards.Add(upgradesSpentBloodShards, price);

        int next = level + 1;
        MoveTo(row, next, starting: false);
        row.Level(this) = next;
        PrefKeys.PowerUpLevel[row].Set(next);
        if (row.BoughtLevel != null) row.BoughtLevel(gm) = next;
        Gem(tile, next)?.SetActive(true);
        if (row.PriceAfter(next) is int after) WritePrice(tile, row, after);
        else if (row.TopLevelRepeatsPrice) WritePrice(tile, row, row.Prices[^1]);
        WriteShopText(row, next);
        Play(row.Particles[Math.Min(next, row.Particles.Length) - 1]);
        if (next == row.TopLevel) ShowTopLevel(tile);
    }

    private void Refuse(PowerUp row)
    {
        error?.Play();
        StopCoroutine(nameof(NotEnoughShards));
        StopCoroutine(nameof(AllShardsSpent));
        if (row.AlwaysNotEnoughMessage || gm!.freeBloodShards)
        {
            allShardsSpent?.SetActive(false);
            StartCoroutine(nameof(NotEnoughShards));
        }
        else
        {
            notEnoughShards?.SetActive(false);
            StartCoroutine(nameof(AllShardsSpent));
        }
    }

    public IEnumerator NotEnoughShards()
    {
        notEnoughShards?.SetActive(true);
        yield return new WaitForSeconds(NotEnoughSeconds);
        notEnoughShards?.SetActive(false);
    }

    public IEnumerator AllShardsSpent()
    {
        allShardsSpent?.SetActive(true);
        yield return new WaitForSeconds(AllSpentSeconds);
        allShardsSpent?.SetActive(false);
    }

    public IEnumerator AllPowerUpsRefundedText()
    {
        powerUpsRefunded?.SetActive(true);
        yield return new WaitForSeconds(RefundedSeconds);
        powerUpsRefunded?.SetActive(false);
    }

    // Refunds ---------------------------------------------------------------------------------------------

    /// <summary>
    /// Refunds and the mode switch belong between runs: once the run has entered its first battle the
    /// power-ups are part of it and stay.
    /// </summary>
    public bool RefundsLocked => gm != null && gm.enteredArena;

    /// <summary>The refund button: asks for a rewarded video, whose reward is <see cref="Refund"/>.</summary>
    public void RefundAllUpgrades()
    {
        if (RefundsLocked)
        {
            error?.Play();
            return;
        }
        refundAd!.Show();
    }

    /// <summary>The reward of the refund video: everything back, with the refund sound.</summary>
    public void Refund()
    {
        if (!FullRefund()) return;
        upgradesReturned?.Play();
    }

    /// <summary>The options' refund on a change of the spending mode; false (nothing done) once a run is under way.</summary>
    public bool RefundAllUpgradesNoSound() => FullRefund();

    private bool FullRefund()
    {
        if (gm == null) return false;
        if (RefundsLocked)
        {
            World.Current.Log.Info("power-ups: no refund once the run has started");
            return false;
        }
        BloodShards.Pay(gm, overAllSpentBloodShards);
        overAllSpentBloodShards = 0;
        upgradesSpentBloodShards = 0;
        StoreTotals();
        ShowBalance();
        ShowBudgetCount();
        SetBuyButtonsActive();
        foreach (var row in PowerUpTable.RefundOrder) RefundRow(row);
        StopCoroutine(nameof(AllPowerUpsRefundedText));
        StartCoroutine(nameof(AllPowerUpsRefundedText));
        return true;
    }

    /// <summary>Shows all seventeen buy buttons.</summary>
    public void SetBuyButtonsActive()
    {
        foreach (var tile in tiles) tile.buyButton?.SetActive(true);
    }

    /// <summary>Undoes one row: the price of level 1, the effect that was applied, level 0, gems and marker off.</summary>
    public void RefundRow(PowerUp row)
    {
        var tile = TileOf(row);
        WritePrice(tile, row, row.Prices[0]);
        MoveTo(row, 0, starting: false);
        row.Level(this) = 0;
        PrefKeys.PowerUpLevel[row].Set(0);
        if (row.BoughtLevel != null && gm != null) row.BoughtLevel(gm) = 0;
        foreach (var gem in tile.gems) gem?.SetActive(false);
        tile.maxLevel?.SetActive(false);
        WriteShopText(row, 0);
    }

    // The effect of a row -----------------------------------------------------------------------------------

    /// <summary>The level of a row whose effect is in force on the run record.</summary>
    public int AppliedLevel(PowerUp row) => applied[Array.IndexOf(PowerUpTable.All, row)];

    /// <summary>Moves a row's effect from the level in force to <paramref name="to"/>, changing only the row's own part.</summary>
    private void MoveTo(PowerUp row, int to, bool starting)
    {
        int index = Array.IndexOf(PowerUpTable.All, row);
        int from = applied[index];
        if (from == to || gm == null) return;
        if (row.Multiplier != null)
        {
            ref float field = ref row.Multiplier(gm);
            float a = row.MultiplierValues[from], b = row.MultiplierValues[to];
            // Alone on the field the level's own value is written; beside other bonuses only the step.
            field = field == a ? b : row.Multiplies ? field * (b / a) : field + (b - a);
        }
        if (row.Count != null) row.Count(gm) += row.CountValues[to] - row.CountValues[from];
        if (row.Cooldowns && gm.abilitiesCD != null)
        {
            if (to > from) for (int i = from; i < to; i++) gm.abilitiesCD.TwoProcentReduced();
            else gm.abilitiesCD.RefundTwoProcentReduced(from - to);
        }
        if (row.Flag != null && (to == 0 || starting || row.PurchaseSetsFlag)) row.Flag(gm) = to > 0;
        if (row.Card != null && gm.shuffleUpgrades is { } cards && row.Card(cards) is { } card)
        {
            if (from == 0)
            {
                cards.AddOnce(card);
                if (!cards.availableSpells.Contains(card)) cards.availableSpells.Add(card);
            }
            else if (to == 0)
            {
                cards.upgrades.Remove(card);
                cards.availableSpells.Remove(card);
            }
        }
        if (row.Shown != null) row.Shown(gm)?.SetActive(to > 0);
        applied[index] = to;
    }

    // Screen ------------------------------------------------------------------------------------------------

    private PowerUpTile TileOf(PowerUp row)
    {
        int i = Array.IndexOf(PowerUpTable.All, row);
        return i < tiles.Length ? tiles[i] : Empty;
    }

    private static readonly PowerUpTile Empty = new();

    private static GameObject? Gem(PowerUpTile tile, int level) =>
        level >= 1 && level <= tile.gems.Length ? tile.gems[level - 1] : null;

    private static void WritePrice(PowerUpTile tile, PowerUp row, int price)
    {
        if (row.WritesPrice && tile.bloodCost != null) tile.bloodCost.text = NumberFormat.Plain(price);
    }

    private void WriteShopText(PowerUp row, int level)
    {
        if (row.ShopText?.Invoke(this) is { } text && level < row.ShopTexts.Length) text.text = row.ShopTexts[level];
    }

    private static void ShowTopLevel(PowerUpTile tile)
    {
        tile.buyButton?.SetActive(false);
        tile.maxLevel?.SetActive(true);
    }

    private void Play(int effect)
    {
        var o = effect switch { 1 => shardSpentOne, 2 => shardSpentTwo, 3 => shardSpentThree, _ => shardSpentFour };
        if (o == null) return;
        o.SetActive(false);
        o.SetActive(true);
        StartCoroutine(HideSoon(o));
    }

    private static IEnumerator HideSoon(GameObject effect)
    {
        yield return new WaitForSeconds(0.8f);
        effect.SetActive(false);
    }

    private void ShowBalance()
    {
        if (gm != null && currentBloodShardsText != null) currentBloodShardsText.text = NumberFormat.Plain(gm.currentBloodShards);
    }

    private void ShowBudgetCount()
    {
        if (upgradesSpentBloodShardsText != null)
            upgradesSpentBloodShardsText.text = NumberFormat.Plain(upgradesSpentBloodShards) + "/" + NumberFormat.Plain(PowerUpTable.Budget);
    }

    private void StoreTotals()
    {
        if (gm != null) BloodShards.Store(gm);
        PrefKeys.BloodShardsSpent.Set(overAllSpentBloodShards);
        PrefKeys.BloodShardsSpentOnUpgrades.Set(upgradesSpentBloodShards);
    }

    /// <summary>Hides every row's frame and detail panel.</summary>
    public void ShowCorrectFrame()
    {
        foreach (var tile in tiles)
        {
            tile.frame?.SetActive(false);
            tile.chosen?.SetActive(false);
        }
    }

    /// <summary>Selects a row: its frame and detail panel alone are shown.</summary>
    public void Select(PowerUp row)
    {
        ShowCorrectFrame();
        var tile = TileOf(row);
        tile.frame?.SetActive(true);
        tile.chosen?.SetActive(true);
    }

    public void PyromancerPopup() => Popup(pyroPopup, pyroPopupChinese);
    public void NecromancerPopup() => Popup(necroPopup, necroPopupChinese);
    public void RemovePyroPopup() => Hide(pyroPopup, pyroPopupChinese);
    public void RemoveNecropopup() => Hide(necroPopup, necroPopupChinese);

    private void Popup(GameObject? english, GameObject? chinese)
    {
        bool zh = gm != null && gm.chinese;
        (zh ? chinese : english)?.SetActive(true);
    }

    private static void Hide(GameObject? english, GameObject? chinese)
    {
        english?.SetActive(false);
        chinese?.SetActive(false);
    }
}
