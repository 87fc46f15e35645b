using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;
using MageLegions.Game.Progression;
using MageLegions.Game.Spells;
using static MageLegions.Game.Shop.GoldShopLadders;
using static MageLegions.Game.Shop.GoldShopTexts;

namespace MageLegions.Game.Shop;

/// <summary>
/// The gold shop's twelve purchases. Each button's operation picks the step its state is at (a
/// <see cref="Sale"/>: price, effect, bought text, next-step labels) and hands it to <see cref="Sell"/>,
/// the one purchase flow: the gold test, the clear, the payment, the effect, the texts, the feedback
/// sequence, the sound and effect, the refresh and the overlay pause; or the refusal (error sound and the
/// not-enough-gold message) when the gold falls short. Prices come from <see cref="GoldShopLadders"/>, texts
/// from <see cref="GoldShopTexts"/>. Gold never goes below 0 and no purchase goes past its last step.
/// </summary>
public partial class UnitsAndShopRoom
{
    // Scene references of the purchases ----------------------------------------------------------------
    /// <summary>The buttons a purchase hides once nothing is left to buy.</summary>
    public GameObject? buyRankSpells, buyFood, upgradeUnitTier, moreTierUnits, reducedCooldownSpells, extraUpgradeOption;
    /// <summary>A scene object of the tier-two area, hidden at the tier-two unlock.</summary>
    public GameObject? tierTwoErrorButton;
    public Text? upgradeSpellRankCostText, upgradeFoodCostText, upgradeMeleeDamageCostText, upgradeRangedDamageCostText;
    public Text? upgradeHealthCostText, upgradeLifestealCostText, upgradeTierCostText, upgradeMoreTierUnitsCostText;
    public Text? upgradeSpellDamageCostText, upgradeShopCooldownCostText, upgradeExtraSpinCostText;
    /// <summary>The upgrade-card pool and the cooldown tracker; the record's when the scene sets none.</summary>
    public ShuffleUpgrades? shuffleUpgrades;
    public AbilitiesCooldown? abilityCD;
    private ShuffleUpgrades? Pool => shuffleUpgrades ??= gm?.shuffleUpgrades;

    // State of the room's purchases (one run) ----------------------------------------------------------------
    /// <summary>The price of the next more-units step (steps 2 to 5).</summary>
    public int costMoreTier = MoreUnitsStepPrices[1];
    /// <summary>The more-units purchase has passed step 1 ... 4.</summary>
    public bool moreTierOneBought, moreTierTwoBought, moreTierThreeBought, moreTierFourBought;
    /// <summary>Extra upgrade offers bought in this run.</summary>
    public float numberOfSpins;

    /// <summary>The draw of the unit a tier unlock grants (0 to 4).</summary>
    public Random random = GameRandom.Play;

    // The purchase flow -------------------------------------------------------------------------------------
    /// <summary>What a purchase hides before its own feedback shows.</summary>
    private enum Clear { EightFeedbackObjects, ThreeHints, SixFeedbackObjects, Nothing }

    /// <summary>How a kind of purchase shows itself: what it clears, its sequence, its effect, its overlay pause.</summary>
    private sealed record Kind(Clear Clears, string? Feedback, Func<UnitsAndShopRoom, GameObject?> Effect,
        float OverlayPause = BoughtPanelSeconds, bool FeedbackFirst = false, bool Refresh = true, bool Sound = true);

    /// <summary>One step of a purchase: its price, what it changes, its bought text (composed before the change) and its next-step labels.</summary>
    private sealed record Sale(float Price, Action Effect, Func<Pair>? Bought = null, Action? NextStep = null, Action? After = null);

    /// <summary>The army-cap panel plays the sound and the effect itself.</summary>
    private static readonly Kind ArmyCap = new(Clear.EightFeedbackObjects, nameof(MoreFoodBought), _ => null, FeedbackFirst: true, Sound: false);
    private static readonly Kind MeleeKind = new(Clear.EightFeedbackObjects, nameof(BuyMeleeDamage), r => r.particlesSword);
    private static readonly Kind RangedKind = new(Clear.EightFeedbackObjects, nameof(BuyMeleeDamage), r => r.particlesBows);
    private static readonly Kind HealthKind = new(Clear.EightFeedbackObjects, nameof(BuyMeleeDamage), r => r.particlesShields);
    private static readonly Kind LifestealKind = new(Clear.EightFeedbackObjects, nameof(BuyMeleeDamage), r => r.particlesLifesteal);
    private static readonly Kind MoreUnitsFirst = new(Clear.EightFeedbackObjects, nameof(BuyMeleeDamage), r => r.particlesGold);
    private static readonly Kind MoreUnitsLater = new(Clear.SixFeedbackObjects, nameof(BuyMeleeDamage), r => r.particlesGold);
    private static readonly Kind SpellRankKind = new(Clear.EightFeedbackObjects, nameof(SpellRankBought), r => r.particlesBooks);
    private static readonly Kind SpellDamageKind = new(Clear.EightFeedbackObjects, nameof(BuyMeleeDamage), r => r.particlesSkulls);
    private static readonly Kind CooldownKind = new(Clear.EightFeedbackObjects, nameof(BuyMeleeDamage), r => r.particlesHats);
    private static readonly Kind ExtraOptionKind = new(Clear.EightFeedbackObjects, nameof(BuyMeleeDamage), r => r.particlesScrolls);
    /// <summary>The extra offer closes the room at once: it plays its sound before, and shows nothing of its own.</summary>
    private static readonly Kind ExtraOfferKind = new(Clear.Nothing, null, _ => null, OverlayPause: 0f, Refresh: false, Sound: false);

    /// <summary>
    /// One press that can buy: nothing without a step (or the refusal when <paramref name="refuseWithoutStep"/>),
    /// the refusal when the gold is short, else the whole purchase. Returns whether it bought.
    /// </summary>
    private bool Sell(Kind kind, Sale? sale, bool refuseWithoutStep = false)
    {
        if (gm == null) return false;
        if (sale == null)
        {
            if (refuseWithoutStep) Refuse();
            return false;
        }
        if (gm.currentGold < sale.Price)
        {
            Refuse();
            return false;
        }
        ClearFeedback(kind.Clears);
        // The army-cap panel reads the cap before the raise, so its sequence starts first.
        if (kind.FeedbackFirst) RestartFeedback(kind.Feedback);
        var bought = sale.Bought?.Invoke();
        gm.currentGold -= sale.Price;
        sale.Effect();
        if (bought is { } text) SetText(upgradeBoughtText, text.In(gm.chinese));
        sale.NextStep?.Invoke();
        if (!kind.FeedbackFirst && kind.Feedback != null) RestartFeedback(kind.Feedback);
        if (kind.Sound) buyUpgrade?.Play();
        PlayEffect(kind.Effect(this));
        if (kind.Refresh) UpdateFoodAndGoldText();
        if (kind.OverlayPause > 0f) StartCoroutine(kind.OverlayPause == TierOverlayPauseSeconds ? nameof(GoldOverlayHideTwo) : nameof(GoldOverlayHide));
        sale.After?.Invoke();
        return true;
    }

    /// <summary>The refusal: the error sound once over whatever it plays, and the not-enough-gold message. Nothing else changes.</summary>
    private void Refuse()
    {
        error?.PlayOneShot(error.clip);
        StartCoroutine(nameof(NotEnoughGoldCO));
    }

    private void ClearFeedback(Clear clear)
    {
        GameObject?[] objects = clear switch
        {
            Clear.EightFeedbackObjects => [tierTwoHighlight, buyTierTwoUnlockedError, notEnoughGold, tierTwoImagesAnim, tierThreeImagesAnim, tierFourImagesAnim, tierFiveImagesAnim, panelBig],
            Clear.ThreeHints => [tierTwoHighlight, buyTierTwoUnlockedError, notEnoughGold],
            Clear.SixFeedbackObjects => [notEnoughGold, tierTwoImagesAnim, tierThreeImagesAnim, tierFourImagesAnim, tierFiveImagesAnim, panelBig],
            _ => [],
        };
        foreach (var o in objects) o?.SetActive(false);
    }

    /// <summary>Every running sequence of the room stops; the purchase's own starts.</summary>
    private void RestartFeedback(string? sequence)
    {
        StopAllCoroutines();
        if (sequence != null) StartCoroutine(sequence);
    }

    /// <summary>A purchase effect plays from its start.</summary>
    private static void PlayEffect(GameObject? effect)
    {
        if (effect == null) return;
        effect.SetActive(false);
        effect.SetActive(true);
    }

    private void Write(Text? label, Pair text) => SetText(label, text.In(gm?.chinese ?? false));
    private static void Price(Text? label, float price) => SetText(label, NumberFormat.Plain(price));

    // Army cap ----------------------------------------------------------------------------------------------
    /// <summary>
    /// The army cap: +10 from 20 to 60, then +20 up to 300, 20 gold a step. Every press, bought or not, ends
    /// with the automatic fill while every owned unit fits under the cap.
    /// </summary>
    public void BuyMoreFood()
    {
        if (gm == null) return;
        float cap = gm.maxFood;
        float? raise = cap == ArmyCapStart || (cap >= ArmyCapStart + ArmyCapSmallStep && cap < ArmyCapSmallStepsEnd - ArmyCapSmallStep)
                || cap == ArmyCapSmallStepsEnd - ArmyCapSmallStep ? ArmyCapSmallStep
            : cap >= ArmyCapSmallStepsEnd && cap < ArmyCapTop ? ArmyCapBigStep
            : null;
        Sell(ArmyCap, raise is not { } r ? null : new Sale(ArmyCapPrice, () => gm.maxFood += r,
            NextStep: () =>
            {
                Price(upgradeFoodCostText, ArmyCapPrice);
                if (cap >= ArmyCapSmallStepsEnd - ArmyCapSmallStep) Write(upgradeFoodText, ArmyCapLabel);
                if (gm.maxFood >= ArmyCapTop) buyFood?.SetActive(false);
            },
            After: () => { if (gm.useBestAvailableUnits) SetAllUnitsToMin(); }));
        if (AllUnitsOwned <= gm.maxFood) SetAllUnitsToMin();
    }

    // Melee, ranged and health ---------------------------------------------------------------------------------
    private delegate ref float FieldOf(GameManager gm);

    /// <summary>One of the three strength purchases: its multiplier, step counter, labels and texts.</summary>
    private sealed record Strength(Kind Kind, FieldOf Multiplier, FieldOf Step, Func<UnitsAndShopRoom, Text?> Label,
        Func<UnitsAndShopRoom, Text?> Cost, Func<string, string, Pair> Text, bool LabelInChinese);

    private static readonly Strength Melee = new(MeleeKind, g => ref g.meleeDamageUpgrade, g => ref g.ingameMeleeUpgradeNumber,
        r => r.upgradeMeleeDamageText, r => r.upgradeMeleeDamageCostText, GoldShopTexts.Melee, LabelInChinese: true);
    private static readonly Strength Ranged = new(RangedKind, g => ref g.rangedDamageUpgrade, g => ref g.ingameRangedUpgradeNumber,
        r => r.upgradeRangedDamageText, r => r.upgradeRangedDamageCostText, GoldShopTexts.Ranged, LabelInChinese: false);
    private static readonly Strength Health = new(HealthKind, g => ref g.healthUpgrade, g => ref g.ingameHealthUpgradeNumber,
        r => r.upgradeHealthText, r => r.upgradeHealthCostText, GoldShopTexts.Health, LabelInChinese: true);

    public void BuyMoreMeleeDamage() => BuyStrength(Melee);

    /// <summary>Ranged damage writes its label in English; every press then rewrites the Chinese labels while Chinese is on.</summary>
    public void BuyMoreRangedDamage()
    {
        BuyStrength(Ranged);
        if (gm is { chinese: true }) SetChineseText();
    }

    public void BuyMoreHealth() => BuyStrength(Health);

    /// <summary>+0.25 on the multiplier at 100, 140, then 190 for every further step; the texts name the bonus before and after.</summary>
    private void BuyStrength(Strength s)
    {
        if (gm == null) return;
        float step = s.Step(gm);
        int index = step == 0f ? 0 : step == 1f ? 1 : step >= 2f ? 2 : -1;
        if (index < 0) return;
        Sell(s.Kind, new Sale(StrengthPrices[index],
            () => s.Multiplier(gm) += StrengthStep,
            Bought: () => StrengthText(s, s.Multiplier(gm)),
            NextStep: () =>
            {
                var label = StrengthText(s, s.Multiplier(gm));
                SetText(s.Label(this), s.LabelInChinese ? label.In(gm.chinese) : label.English);
                if (index < 2) Price(s.Cost(this), StrengthPrices[index + 1]);
                if (index < 2) s.Step(gm) = index + 1;
            }));
    }

    private static Pair StrengthText(Strength s, float m) => s.Text(Percent(m - 1f), Percent(m - (1f - StrengthStep)));

    // Lifesteal ---------------------------------------------------------------------------------------------------
    /// <summary>Lifesteal to 10%, 20%, 30% (30, 40, 60 gold), then +10% at 90; its step is the share itself.</summary>
    public void MeleeLifesteal()
    {
        if (gm == null) return;
        float before = gm.meleeLifesteal;
        int purchase = Array.FindIndex(LifestealSteps, st => st.Before == before);
        float price = purchase >= 0 ? LifestealSteps[purchase].Price : LifestealLastPrice;
        bool hasStep = purchase >= 0 || before >= LifestealSteps[^1].After;
        // Step and gold are tested together: a share of no step takes the refusal path.
        Sell(LifestealKind, !hasStep ? null : new Sale(price,
            () => gm.meleeLifesteal = purchase >= 0 ? LifestealSteps[purchase].After : before + LifestealLastStep,
            NextStep: () =>
            {
                float l = gm.meleeLifesteal;
                string x = Percent(l), y = Percent(l + LifestealLastStep);
                Write(upgradeLifestealText, LifestealLabel(x, y));
                if (purchase >= 0) Price(upgradeLifestealCostText, purchase + 1 < LifestealSteps.Length ? LifestealSteps[purchase + 1].Price : LifestealLastPrice);
                Write(upgradeBoughtText, LifestealBought(x, fullStop: purchase is 0 or 1));
            }), refuseWithoutStep: true);
    }

    // Tier unlock -----------------------------------------------------------------------------------------------
    /// <summary>The tier unlocks by the tier they open (index 0 = tier 2): each its own unlock animation, and the longer overlay pause.</summary>
    private static readonly Kind[] TierKinds =
        new[] { nameof(TierTwoUnitsUnlocked), nameof(TierThreeUnitsUnlocked), nameof(TierFourUnitsUnlocked), nameof(TierFiveUnitsUnlocked) }
            .Select(sequence => new Kind(Clear.ThreeHints, sequence, r => r.boughtUpgradeParticles, OverlayPause: TierOverlayPauseSeconds))
            .ToArray();

    /// <summary>
    /// The next unit tier (2 to 5) at 90, 160, 270, 500: its cards replace the tier below in the offer, its
    /// unlock animation and lock fade play, the more-units purchase catches up, and one random unit of it joins
    /// the army. At tier 5 nothing is left to buy.
    /// </summary>
    public void UnlockNextTier()
    {
        if (gm == null) return;
        float t = gm.currentUnitTier;
        if (t is not (1f or 2f or 3f or 4f)) return;
        int tier = (int)t, next = tier + 1;
        Sell(TierKinds[tier - 1], new Sale(TierUnlockPrices[tier - 1],
            () =>
            {
                gm.currentUnitTier = next;
                SwapTierCards(next);
                if (next == 2)
                {
                    tierTwoErrorButton?.SetActive(false);
                    // Tier 2 is open now: the army panel's note that it is not yet says so no longer.
                    gm.tierTwoLockedExplain?.SetActive(false);
                }
                if (next == 5) upgradeUnitTier?.SetActive(false);
            },
            Bought: () => TierBought(next),
            NextStep: () =>
            {
                if (next < 5)
                {
                    Write(upgradeTierText, TierLabel(next + 1));
                    Price(upgradeTierCostText, TierUnlockPrices[next - 1]);
                }
                panelSmall?.SetActive(false);
            },
            After: () =>
            {
                moreTierUnits?.SetActive(true);
                if (next == 4 && !gm.pyromancerBought && !gm.pyroAndApprenticeChosen) gm.explainButtonPyromancerPower?.SetActive(true);
                if (next == 5 && !gm.necromancerBought && !gm.necroAndAlchChosen) gm.explainButtonNecromancerPower?.SetActive(true);
                CatchUpMoreUnits(next);
                GrantTierUnit(next);
                GetNumberAllUnits();
                UnitCheckShopMenu();
                UpdateFoodAndGoldText();
            }));
    }

    /// <summary>The tier below leaves the card pool and the new tier joins it.</summary>
    private void SwapTierCards(int tier)
    {
        var s = Pool;
        if (s == null) return;
        switch (tier)
        {
            case 2: s.RemoveTierOneUnits(); s.AddTierTwoUnits(); break;
            case 3: s.RemoveTierTwoUnits(); s.AddTierThreeUnits(); break;
            case 4: s.RemoveTierThreeUnits(); s.AddTierFourUnits(); break;
            case 5: s.RemoveTierFourUnits(); s.AddTierFiveUnits(); break;
        }
    }

    /// <summary>One unit of the new tier, drawn uniformly: owned, and fielded while the army has room.</summary>
    private void GrantTierUnit(int tier)
    {
        if (gm == null) return;
        var type = ShopRoster.Types[ShopRoster.IndexOf(TierGrant(tier, random.Next(0, 5), gm))];
        type.Unit.OwnedCount!.Set(gm, type.OwnedCount(gm) + 1f);
        // The unlock's pictures show which unit joined.
        TierAnimation(tier)?.transform.Find(type.Box + " Unlocked/" + GivenMarkName)?.gameObject.SetActive(true);
        if (gm.currentFood < gm.maxFood)
        {
            type.SetFielded(gm, type.FieldedCount(gm) + 1f);
            gm.currentFood += 1f;
        }
    }

    // More units offered ------------------------------------------------------------------------------------------
    private bool MoreUnitsFlag(int tier) => gm != null && tier switch
    {
        1 => gm.moreTierOneUnits, 2 => gm.moreTierTwoUnits, 3 => gm.moreTierThreeUnits, 4 => gm.moreTierFourUnits, _ => gm.moreTierFiveUnits,
    };

    private void SetMoreUnitsFlag(int tier)
    {
        if (gm == null) return;
        switch (tier)
        {
            case 1: gm.moreTierOneUnits = true; break;
            case 2: gm.moreTierTwoUnits = true; break;
            case 3: gm.moreTierThreeUnits = true; break;
            case 4: gm.moreTierFourUnits = true; break;
            default: gm.moreTierFiveUnits = true; break;
        }
    }

    /// <summary>The room's flag of step 1 ... 4 (step 5 has none).</summary>
    private bool StepPassed(int step) => step switch
    {
        1 => moreTierOneBought, 2 => moreTierTwoBought, 3 => moreTierThreeBought, 4 => moreTierFourBought, _ => false,
    };

    private void PassSteps(int upTo)
    {
        moreTierOneBought |= upTo >= 1;
        moreTierTwoBought |= upTo >= 2;
        moreTierThreeBought |= upTo >= 3;
        moreTierFourBought |= upTo >= 4;
    }

    /// <summary>
    /// Unit cards of one tier offer more units: step 1 (tier 1) at 90, steps 2 to 5 at <see cref="costMoreTier"/>,
    /// each only once its tier is unlocked. With nothing it may sell the press takes the refusal path.
    /// </summary>
    public void MoreTierUnits()
    {
        if (gm == null) return;
        int step;
        if (gm.currentGold >= MoreUnitsStepPrices[0] && !gm.moreTierOneUnits) step = 1;
        else if (gm.currentGold < costMoreTier) step = 0;
        else step = Enumerable.Range(2, 4).FirstOrDefault(s => !MoreUnitsFlag(s) && gm.currentUnitTier >= s);
        if (step == 0)
        {
            Refuse();
            return;
        }
        Sell(step == 1 ? MoreUnitsFirst : MoreUnitsLater, new Sale(step == 1 ? MoreUnitsStepPrices[0] : costMoreTier,
            () =>
            {
                SetMoreUnitsFlag(step);
                if (step < 5) PassSteps(step);
            },
            Bought: () => GoldShopTexts.MoreUnits(step),
            NextStep: () =>
            {
                if (step < 5)
                {
                    costMoreTier = MoreUnitsStepPrices[step];
                    Price(upgradeMoreTierUnitsCostText, costMoreTier);
                    Write(upgradeMoreTierUnitsText, GoldShopTexts.MoreUnits(step + 1));
                }
                if (step == 5 || step == (int)gm.currentUnitTier)
                {
                    moreTierUnits?.SetActive(false);
                    HideMoreUnitsOfferedExplain();
                }
            }));
    }

    /// <summary>
    /// At a tier unlock the more-units purchase catches up with the steps it skipped: its next price becomes the
    /// sum of the steps from the first one not passed up to the new tier's, and the lower tiers' flags are set.
    /// </summary>
    private void CatchUpMoreUnits(int tier)
    {
        if (gm == null) return;
        // The tier-two catch-up reads the record's flag, the later ones the room's.
        int firstMissing = tier == 2
            ? (gm.moreTierOneUnits ? 0 : 1)
            : Enumerable.Range(1, tier - 1).FirstOrDefault(s => !StepPassed(s));
        if (firstMissing > 0)
        {
            costMoreTier = MoreUnitsStepPrices[(firstMissing - 1)..tier].Sum();
            Price(upgradeMoreTierUnitsCostText, costMoreTier);
            for (int s = 1; s < tier; s++) SetMoreUnitsFlag(s);
            SetText(upgradeMoreTierUnitsText, GoldShopTexts.MoreUnits(tier).English);
        }
        // The Chinese label: written with a catch-up, and at tiers 4 and 5 always. One tier-three catch-up's text lacks a measure word.
        if (gm.chinese && (firstMissing > 0 || tier >= 4))
            SetText(upgradeMoreTierUnitsText, GoldShopTexts.MoreUnits(tier, measureWord: !(tier == 3 && firstMissing == 1)).Chinese);
    }

    // Spell rank ---------------------------------------------------------------------------------------------------
    /// <summary>Spell rank 2, 3, 4 at 60, 90, 140: the rank's parked spell cards join the offer. At rank 4 nothing is left.</summary>
    public void BuyRanksSpells()
    {
        if (gm == null) return;
        float r = gm.spellRankAvailable;
        if (r is not (1f or 2f or 3f)) return;
        int rank = (int)r, next = rank + 1;
        Sell(SpellRankKind, new Sale(SpellRankPrices[rank - 1],
            () =>
            {
                gm.spellRankAvailable = next;
                switch (next)
                {
                    case 2: Pool?.AddRankTwoSpells(); break;
                    case 3: Pool?.AddRankThreeSpells(); break;
                    default: Pool?.AddRankFourSpells(); break;
                }
            },
            Bought: () => SpellRankBoughtText(next),
            NextStep: () =>
            {
                if (next == 4)
                {
                    buyRankSpells?.SetActive(false);
                    return;
                }
                Write(upgradeSpellRankText, SpellRankLabel(next + 1));
                Price(upgradeSpellRankCostText, SpellRankPrices[next - 1]);
            }));
    }

    // Spell damage -------------------------------------------------------------------------------------------------
    /// <summary>Spell damage +15% at 60, +15% at 90, then +20% at 120 for every further purchase.</summary>
    public void SpellsMoreDamage()
    {
        if (gm == null) return;
        int step = gm.spellDamageBoughtBonus;
        int index = step switch { 0 => 0, 1 => 1, >= 2 => 2, _ => -1 };
        // Step and gold are tested together.
        var sale = index < 0 || gm.currentGold < SpellDamageSteps[index].Price ? null : new Sale(SpellDamageSteps[index].Price,
            () =>
            {
                gm.spellDamageBoughtBonus = index + 1;
                gm.spellDamageUpgrade += SpellDamageSteps[index].Step;
            },
            Bought: () => SpellDamageText(gm.spellDamageUpgrade, SpellDamageSteps[index].Step),
            NextStep: () =>
            {
                Price(upgradeSpellDamageCostText, SpellDamageSteps[Math.Min(index + 1, 2)].Price);
                Write(upgradeSpellDamageText, SpellDamageText(gm.spellDamageUpgrade, SpellDamageSteps[Math.Min(index + 1, 2)].Step));
            });
        Sell(SpellDamageKind, sale, refuseWithoutStep: true);
    }

    private static Pair SpellDamageText(float d, float step) => GoldShopTexts.SpellDamage(Percent(d - 1f), Percent(d - (1f - step)));

    // Spell cooldown -----------------------------------------------------------------------------------------------
    /// <summary>Every spell cooldown x0.95 at 70, 90, 120; after the third the button goes and the step stays at 3.</summary>
    public void SpellsReducedCD()
    {
        if (gm == null) return;
        int step = gm.shopCooldownBought;
        var sale = step is < 0 or > 2 || gm.currentGold < SpellCooldownPrices[step] ? null : new Sale(SpellCooldownPrices[step],
            () =>
            {
                gm.shopCooldownBought = step + 1;
                var cd = abilityCD ?? gm.abilitiesCD;
                if (cd != null) cd.ScaleBaseCooldowns(CooldownFactor);
                else
                {
                    gm.storeSummonCD *= CooldownFactor;
                    gm.storeTeleportCD *= CooldownFactor;
                }
                gm.spellCooldownUpgrade *= CooldownFactor;
            },
            Bought: () => SpellCooldownBought,
            NextStep: () =>
            {
                if (step + 1 < SpellCooldownPrices.Length) Price(upgradeShopCooldownCostText, SpellCooldownPrices[step + 1]);
                else reducedCooldownSpells?.SetActive(false);
            });
        Sell(CooldownKind, sale, refuseWithoutStep: true);
    }

    // Extra upgrade option -------------------------------------------------------------------------------------------
    /// <summary>A fourth card in every later upgrade offer, once, for 70.</summary>
    public void ExtraUpgradeOption()
    {
        if (gm == null) return;
        // Bought already: nothing is left, and the press is refused like the other spent purchases.
        Sell(ExtraOptionKind, gm.extraUpgradeOption == 1f ? null : new Sale(ExtraUpgradeOptionPrice,
            () =>
            {
                gm.extraUpgradeOption = 1f;
                extraUpgradeOption?.SetActive(false);
            },
            Bought: () => ExtraOptionBought), refuseWithoutStep: true);
    }

    // Extra upgrade offer ----------------------------------------------------------------------------------------------
    /// <summary>
    /// One more upgrade-card pick at once, at 40 rising by 5 to 80. Every press first clears the lock pictures
    /// of an unlocked tier two or three, bought or refused.
    /// </summary>
    public void BuyExtraShuffle()
    {
        if (gm == null) return;
        var locks = gm.currentUnitTier == 2f ? srLocksTierTwo : gm.currentUnitTier == 3f ? srLocksTierThree : [];
        foreach (var l in locks)
            if (l != null) l.color = new Color(0f, 0f, 0f, 0f);
        int n = (int)MathF.Min(MathF.Max(numberOfSpins, 0f), ExtraOfferPrices.Length - 1);
        Sell(ExtraOfferKind, new Sale(ExtraOfferPrices[n],
            () =>
            {
                numberOfSpins += 1f;
                buyUpgrade?.Play();
                Pool?.ShuffleAllUpgrades(0);
            },
            NextStep: () => { if (n + 1 < ExtraOfferPrices.Length) Price(upgradeExtraSpinCostText, ExtraOfferPrices[n + 1]); }));
    }
}
