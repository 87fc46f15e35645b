/*
 * Runs the gold shop's purchases in a real scene and checks prices, granted effects, texts in both
 * languages and the panels that follow a press. Opened gives a room with a chosen amount of gold;
 * Op maps a short name to a room method, and Press calls it and reports the gold paid, with 0
 * meaning that nothing was bought. The theories run these names through price ladders, exact-price
 * checks and mixed click orders, while the single tests set run state directly to reach a
 * particular step.
 */
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;
using MageLegions.Game.Shop;
using MageLegions.Game.Spells;
using MageLegions.Game.Tests.Core;

namespace MageLegions.Game.Tests.Shop;

/// <summary>The gold shop's purchases pressed as the room's buttons press them, in the real game scene.</summary>
public class PurchaseTests
{
    /// <summary>
    /// Gold is assigned after Open, so it is exactly this amount at the first press whatever the
    /// opening did.
    /// </summary>
    private static ShopFixture Opened(float gold = 0f)
    {
        var f = new ShopFixture();
        f.Open();
        f.Gm.currentGold = gold;
        return f;
    }

    /// <summary>The twelve purchase operations by name, as a button calls them.</summary>
    internal static Action Op(UnitsAndShopRoom r, string name) => name switch
    {
        "food" => r.BuyMoreFood,
        "melee" => r.BuyMoreMeleeDamage,
        "ranged" => r.BuyMoreRangedDamage,
        "health" => r.BuyMoreHealth,
        "lifesteal" => r.MeleeLifesteal,
        "tier" => r.UnlockNextTier,
        "more" => r.MoreTierUnits,
        "rank" => r.BuyRanksSpells,
        "damage" => r.SpellsMoreDamage,
        "cooldown" => r.SpellsReducedCD,
        "option" => r.ExtraUpgradeOption,
        "offer" => r.BuyExtraShuffle,
        _ => throw new ArgumentException(name),
    };

    /// <summary>Presses a purchase; an extra offer leaves the room for the card screen, so the room is opened again.</summary>
    private static float Press(ShopFixture f, string name)
    {
        float before = f.Gm.currentGold;
        Op(f.Room, name)();
        // A bought offer closes the shop. The card screen is put away and the room reopened so the
        // next press in a sequence starts from the shop again; a refused offer leaves the shop
        // active and skips this.
        if (!f.Gm.shopScreen!.activeSelf)
        {
            f.Gm.shuffleUpgrades!.upgradeCanvas?.SetActive(false);
            f.Open();
        }
        return before - f.Gm.currentGold;
    }

    // Ladders ---------------------------------------------------------------------------------------------------
    public static TheoryData<string, float[], string?> Ladders => new()
    {
        // purchase, gold paid press after press (0 = nothing bought), the button hidden at the end
        { "food", [20, 20, 20, 20, 20, 20, 20, 20, 20, 20, 20, 20, 20, 20, 20, 20, 0], "Buy Food" },
        { "melee", [100, 140, 190, 190, 190], null },
        { "ranged", [100, 140, 190, 190], null },
        { "health", [100, 140, 190, 190], null },
        { "lifesteal", [30, 40, 60, 90, 90], null },
        { "tier", [90, 160, 270, 500, 0], "Upgrade Unit Tier" },
        { "rank", [60, 90, 140, 0], "Buy Rank Spells" },
        { "damage", [60, 90, 120, 120], null },
        { "cooldown", [70, 90, 120, 0], "Reduced Cooldown Spells" },
        { "option", [70, 0], "Extra Upgrade Option" },
        { "offer", [40, 45, 50, 55, 60, 65, 70, 75, 80, 80, 80], null },
    };

    [Theory]
    [MemberData(nameof(Ladders))]
    public void Each_purchase_climbs_its_price_ladder_and_shows_the_next_price(string name, float[] paid, string? hidden)
    {
        // 10000 gold outlasts each ladder, so a 0 in the data means the purchase has reached its
        // last step, not that gold ran out. Food shows this: from 20, four steps of 10 reach 60
        // and twelve of 20 reach 300, which is 16 payments before the 0. Rows without a 0 repeat
        // their last price instead.
        var f = Opened(gold: 10000f);
        var labels = CostLabel(f.Room, name);
        for (int i = 0; i < paid.Length; i++)
        {
            Assert.Equal(paid[i], Press(f, name));
            // The price label always names what the next press costs, while there is a next press.
            if (i + 1 < paid.Length && paid[i + 1] > 0f && labels != null) Assert.Equal(NumberFormat.Plain(paid[i + 1]), labels.text);
        }
        if (hidden != null) Assert.False(Find(f, hidden).activeSelf);
    }

    /// <summary>
    /// Null means that no label is compared: the extra option is sold once and has no next price to
    /// show. The name must otherwise match the one used in Op.
    /// </summary>
    private static Text? CostLabel(UnitsAndShopRoom r, string name) => name switch
    {
        "food" => r.upgradeFoodCostText, "melee" => r.upgradeMeleeDamageCostText, "ranged" => r.upgradeRangedDamageCostText,
        "health" => r.upgradeHealthCostText, "lifesteal" => r.upgradeLifestealCostText, "tier" => r.upgradeTierCostText,
        "rank" => r.upgradeSpellRankCostText, "damage" => r.upgradeSpellDamageCostText, "cooldown" => r.upgradeShopCooldownCostText,
        "offer" => r.upgradeExtraSpinCostText, _ => null,
    };

    /// <summary>
    /// The Button check skips objects that merely share the name.
    /// </summary>
    private static GameObject Find(ShopFixture f, string name) =>
        f.Scene.World.AllObjects().First(o => o.name == name && o.GetComponent<Button>() != null);

    // Gold at the price and one short ---------------------------------------------------------------------------
    public static TheoryData<string, float> FirstPrices => new()
    {
        { "food", 20 }, { "melee", 100 }, { "ranged", 100 }, { "health", 100 }, { "lifesteal", 30 }, { "tier", 90 },
        { "more", 90 }, { "rank", 60 }, { "damage", 60 }, { "cooldown", 70 }, { "option", 70 }, { "offer", 40 },
    };

    [Theory]
    [MemberData(nameof(FirstPrices))]
    public void Gold_equal_to_the_price_buys_and_leaves_nothing_and_one_less_changes_nothing_but_the_message(string name, float price)
    {
        // One gold short, the snapshot must stay identical, which shows that a refusal touches no
        // run state. The same snapshot then serves as the starting point for the paid press, so it
        // need not be taken again.
        var f = Opened(gold: price - 1f);
        var before = Snapshot(f.Gm);
        Op(f.Room, name)();
        Assert.Equal(price - 1f, f.Gm.currentGold);
        Assert.Equal(before, Snapshot(f.Gm));
        Assert.True(f.Room.notEnoughGold!.activeSelf);
        Assert.False(f.Room.upgradeBought!.activeSelf);

        f.Gm.currentGold = price;
        // Op is called directly instead of Press, because there is no following press that would
        // need the room reopened after an offer.
        Op(f.Room, name)();
        Assert.Equal(0f, f.Gm.currentGold);
        Assert.NotEqual(before, Snapshot(f.Gm));
    }

    /// <summary>Every piece of run state a purchase may change.</summary>
    private static string Snapshot(GameManager g) => string.Join(",", new object[]
    {
        g.maxFood, g.meleeDamageUpgrade, g.rangedDamageUpgrade, g.healthUpgrade, g.ingameMeleeUpgradeNumber, g.ingameRangedUpgradeNumber,
        g.ingameHealthUpgradeNumber, g.meleeLifesteal, g.currentUnitTier, g.moreTierOneUnits, g.moreTierTwoUnits, g.spellRankAvailable,
        g.spellDamageUpgrade, g.spellDamageBoughtBonus, g.shopCooldownBought, g.spellCooldownUpgrade, g.extraUpgradeOption,
        g.shopRoom!.numberOfSpins,
    });

    // Click orders ------------------------------------------------------------------------------------------------
    public static TheoryData<string, float> ClickOrders => new()
    {
        { "food food food tier tier more more more rank rank rank rank cooldown cooldown cooldown cooldown option option", 2000 },
        { "tier tier tier tier tier more more more more more more food rank cooldown", 1500 },
        { "cooldown cooldown cooldown cooldown cooldown rank rank rank rank rank option option option tier", 600 },
        { "more tier more tier more tier more tier more more more", 3000 },
        { "offer offer lifesteal lifesteal lifesteal lifesteal damage damage damage melee ranged health", 900 },
        { "tier more tier tier more tier tier more", 100 },
        { "food food food food food food food food food food food food food food food food food food food food", 10000 },
        { "option cooldown rank tier more damage lifesteal health ranged melee food offer option cooldown rank tier more", 95 },
    };

    [Theory]
    [MemberData(nameof(ClickOrders))]
    public void Whatever_the_order_of_clicks_gold_never_goes_below_zero_and_no_purchase_passes_its_last_step(string clicks, float gold)
    {
        // The click lists mix refusals for lack of gold with presses past a last step, so limits
        // are checked after each click and not just at the end.
        var f = Opened(gold);
        float spent = 0f;
        foreach (var name in clicks.Split(' '))
        {
            float paid = Press(f, name);
            // Checked before the sum, since a negative payment could otherwise cancel out against
            // a later one.
            Assert.True(paid >= 0f, $"{name} gave gold back");
            spent += paid;
            Assert.True(f.Gm.currentGold >= 0f, $"gold {f.Gm.currentGold} after {name}");
            var g = f.Gm;
            // These are the last steps: a cap of 300, unit tier 5 and spell rank 4.
            Assert.True(g.maxFood <= 300f && g.currentUnitTier <= 5f && g.spellRankAvailable <= 4f, $"past a last step after {name}");
            Assert.True(g.shopCooldownBought <= 3 && g.extraUpgradeOption <= 1f, $"past a last step after {name}");
            // Starting from 1, three cuts of 5% leave 0.857375, just above this bound; a fourth
            // would give about 0.8145 and fail.
            Assert.True(g.spellCooldownUpgrade >= 0.857f, $"a fourth cooldown purchase after {name}");
            f.Step();
        }
        // Press measures the gold around each purchase, so this fails if gold also changes between
        // presses, for example during a Step.
        Assert.Equal(gold - spent, f.Gm.currentGold);
        f.AssertArmyConsistent(clicks);
    }

    // Army ---------------------------------------------------------------------------------------------------------
    [Fact]
    public void The_cap_goes_up_by_ten_to_sixty_and_then_by_twenty_to_three_hundred_with_the_panel_and_label_following()
    {
        var f = Opened(gold: 1000f);
        var r = f.Room;
        // The cap is set directly to the edge of the two step sizes. The purchase from 50 still
        // adds 10, while the label already names the next step, which adds 20 from 60 on.
        f.Gm.maxFood = 50f;
        r.BuyMoreFood();
        Assert.Equal(60f, f.Gm.maxFood);
        Assert.Equal("+10 max units.", r.upgradeBoughtText!.text);
        Assert.Equal("+20 max units.", r.upgradeFoodText!.text);
        Assert.True(r.particlesFood!.activeSelf);

        f.Gm.maxFood = 280f;
        r.BuyMoreFood();
        Assert.Equal(300f, f.Gm.maxFood);
        Assert.Equal("+20 max units.", r.upgradeBoughtText.text);
        Assert.False(r.buyFood!.activeSelf);
        // The button is hidden by now, but the method can still be called. There is plenty of gold
        // left, so it is the limit of 300 that stops this press.
        r.BuyMoreFood();
        Assert.Equal(300f, f.Gm.maxFood);
    }

    [Fact]
    public void A_refused_army_cap_press_still_fills_an_army_that_fits_under_the_cap()
    {
        var f = new ShopFixture();
        f.Army("elvenArchers", 8f, 2f).Army("footmen", 5f, 0f);
        f.Open();
        // The archers are taken down to zero first, so the 8 found at the end can come only from
        // the refused press.
        f.Room.SetMin(ShopFixture.Type("elvenArchers"));
        // 10 gold is half the price of 20. The purchase fails and the cap stays at 20, yet all 8 +
        // 5 = 13 units fit, so the army is filled anyway.
        f.Gm.currentGold = 10f;
        f.Room.BuyMoreFood();
        Assert.True(f.Room.notEnoughGold!.activeSelf);
        Assert.Equal(20f, f.Gm.maxFood);
        Assert.Equal(8f, f.Fielded("elvenArchers"));
        Assert.Equal(5f, f.Fielded("footmen"));
        f.AssertArmyConsistent();
    }

    [Theory]
    [InlineData(1f, "Melee from +0% to +25% damage.", "Melee from +25% to +50% damage.")]
    [InlineData(1.2f, "Melee from +20% to +45% damage.", "Melee from +45% to +70% damage.")]
    public void Melee_texts_name_the_bonus_before_and_after_from_whatever_multiplier_the_run_has(float m, string bought, string label)
    {
        var f = Opened(gold: 100f);
        // The texts come from the multiplier and the price from the purchase counter. At 1.2 the
        // panel reads 20 to 45 and the label 45 to 70, but the next price is still 140, as after
        // any first purchase.
        f.Gm.meleeDamageUpgrade = m;
        f.Room.BuyMoreMeleeDamage();
        Assert.Equal(bought, f.Room.upgradeBoughtText!.text);
        Assert.Equal(label, f.Room.upgradeMeleeDamageText!.text);
        Assert.Equal("140", f.Room.upgradeMeleeDamageCostText!.text);
        Assert.Equal(1f, f.Gm.ingameMeleeUpgradeNumber);
    }

    [Fact]
    public void A_fourth_strength_purchase_costs_190_names_its_steps_and_leaves_the_counter()
    {
        var f = Opened(gold: 190f);
        // The state of a run with three purchases is set by hand: 1.75 is 1 plus three steps of
        // 0.25. The fourth still adds 0.25, but the counter stays at 3, which keeps the price at
        // 190.
        f.Gm.healthUpgrade = 1.75f;
        f.Gm.ingameHealthUpgradeNumber = 3f;
        f.Gm.chinese = true;
        f.Room.BuyMoreHealth();
        Assert.Equal(0f, f.Gm.currentGold);
        Assert.Equal(2f, f.Gm.healthUpgrade);
        Assert.Equal("单位的生命值从 +75% 增加至100%。", f.Room.upgradeBoughtText!.text);
        Assert.Equal("单位的生命值从 +100% 增加至125%。", f.Room.upgradeHealthText!.text);
        Assert.Equal(3f, f.Gm.ingameHealthUpgradeNumber);
    }

    [Fact]
    public void Ranged_damage_writes_its_label_in_english_and_every_press_rewrites_it_in_chinese()
    {
        var f = Opened(gold: 100f);
        f.Room.BuyMoreRangedDamage();
        Assert.Equal("Ranged from +25% to +50% damage.", f.Room.upgradeRangedDamageText!.text);
        // The language changes with no gold left, so the press is refused. The label must still
        // turn Chinese and keep the same step, 25 to 50, because the rewrite does not depend on
        // the purchase succeeding.
        f.Gm.chinese = true;
        f.Gm.currentGold = 0f;
        f.Room.BuyMoreRangedDamage();
        Assert.True(f.Room.notEnoughGold!.activeSelf);
        Assert.Equal("远程单位伤害从 +25% 增加至 +50%。", f.Room.upgradeRangedDamageText.text);
    }

    [Fact]
    public void Lifesteal_climbs_by_its_own_values_and_drops_the_chinese_full_stop_from_the_third_purchase()
    {
        var f = Opened(gold: 1000f);
        var r = f.Room;
        f.Gm.chinese = true;
        r.MeleeLifesteal();
        Assert.Equal("近战单位攻击时附带 10% 的生命窃取。", r.upgradeBoughtText!.text);
        // The second and third purchases reach 30%. From here on the Chinese sentence is expected
        // without its closing full stop, and the comparison is exact.
        r.MeleeLifesteal();
        r.MeleeLifesteal();
        Assert.Equal(0.3f, f.Gm.meleeLifesteal);
        Assert.Equal("近战单位攻击时附带 30% 的生命窃取", r.upgradeBoughtText.text);
        f.Gm.chinese = false;
        r.MeleeLifesteal();
        // The four prices add up to 220, which leaves 780.
        Assert.Equal(1000f - 30f - 40f - 60f - 90f, f.Gm.currentGold);
        Assert.Equal("Lifesteal from 40% to 50%.", r.upgradeLifestealText!.text);
        Assert.Equal("Melee 40% lifesteal on attack.", r.upgradeBoughtText.text);
        // The fourth price repeats for the next step, so the label still reads 90.
        Assert.Equal("90", r.upgradeLifestealCostText!.text);
    }

    // Tiers ----------------------------------------------------------------------------------------------------------
    [Theory]
    [InlineData(0, false, "alchemists")]
    [InlineData(4, false, "miners")]
    public void A_tier_two_unlock_grants_the_drawn_unit_and_fields_it_while_there_is_room(int k, bool fullArmy, string granted)
    {
        var f = new ShopFixture();
        // With 5 archers fielded there are 15 free places, so the granted unit is owned and
        // fielded at once. With all 20 places taken it would be owned but stay in reserve.
        f.Army("elvenArchers", 20f, fullArmy ? 20f : 5f);
        f.Open();
        f.Gm.currentGold = 90f;
        // The room's random source is replaced before the unlock, because the unit is drawn during
        // that call: draw 0 gives the alchemist and draw 4 the miner.
        f.Room.random = new FixedDraw(k);
        f.Room.UnlockNextTier();
        Assert.Equal(2f, f.Gm.currentUnitTier);
        Assert.Equal(1f, f.Owned(granted));
        Assert.Equal(fullArmy ? 0f : 1f, f.Fielded(granted));
        // The granted type had no units before, so its box has to appear without the room being
        // reopened.
        Assert.True(f.Room.units[ShopFixture.Type(granted)].box!.activeSelf);
        Assert.Equal("Tier 2 units unlocked, and given" + Environment.NewLine + "1 random Tier 2 unit.", f.Room.upgradeBoughtText!.text);
        Assert.Equal("Tier 3 units unlocked.", f.Room.upgradeTierText!.text);
        Assert.Equal("160", f.Room.upgradeTierCostText!.text);
        Assert.False(f.Room.tierTwoErrorButton!.activeSelf);
        Assert.True(f.Room.tierTwoImagesAnim!.activeSelf);
        f.AssertArmyConsistent();
    }

    [Theory]
    [InlineData(4, false, "paladins")]
    [InlineData(4, true, "pyromancers")]
    public void A_tier_four_unlock_grants_the_pyromancer_only_once_it_is_bought(int k, bool pyroBought, string granted)
    {
        var f = new ShopFixture();
        f.Army("elvenArchers", 20f, 20f);
        f.Open();
        // Tier 3 is set directly, which makes this the third unlock at 270 gold, exactly what the
        // run has.
        f.Gm.currentUnitTier = 3f;
        f.Gm.pyromancerBought = pyroBought;
        f.Gm.currentGold = 270f;
        // Both rows use draw 4, so the difference comes from pyromancerBought alone: it changes
        // which unit that draw selects, the paladin without it and the pyromancer with it.
        f.Room.random = new FixedDraw(k);
        f.Room.UnlockNextTier();
        Assert.Equal(1f, f.Owned(granted));
        // The archers fill all 20 places, so the new unit waits in reserve, but the owned total
        // still rises to 21.
        Assert.Equal(0f, f.Fielded(granted));
        Assert.Equal("21", f.Room.unitsOwned!.text);
    }

    [Fact]
    public void A_tier_unlock_swaps_the_tiers_unit_cards_in_the_offer()
    {
        var f = Opened(gold: 90f);
        var pool = f.Gm.shuffleUpgrades!;
        f.Room.UnlockNextTier();
        // Cards of the old tier must leave the offer and all of the new tier's cards must enter
        // it; a card left behind would still offer tier one units.
        Assert.DoesNotContain(pool.upgrades, c => pool.tierOneUnits.Contains(c));
        Assert.All(pool.tierTwoUnits, c => Assert.Contains(c, pool.upgrades));
    }

    [Fact]
    public void Never_buying_more_units_the_catch_ups_price_180_210_290_470_and_one_purchase_then_passes_step_five()
    {
        var f = Opened(gold: 10000f);
        var r = f.Room;
        foreach (var price in new[] { "180", "210", "290", "470" })
        {
            // Each unlock raises the tier while the extra-units steps stay unbought, so the price
            // shown grows to cover the skipped ones too.
            r.UnlockNextTier();
            Assert.Equal(price, r.upgradeMoreTierUnitsCostText!.text);
            Assert.True(r.moreTierUnits!.activeSelf);
        }
        float gold = f.Gm.currentGold;
        r.MoreTierUnits();
        Assert.Equal(470f, gold - f.Gm.currentGold);
        // A single payment of 470 sets the flags of the skipped steps together with the fifth, so
        // nothing is left to buy and the button goes away.
        Assert.True(f.Gm.moreTierFiveUnits && f.Gm.moreTierFourUnits && f.Gm.moreTierOneUnits);
        Assert.False(r.moreTierUnits!.activeSelf);
        gold = f.Gm.currentGold;
        // Past the last step the call takes nothing and shows the not-enough-gold message, even
        // though plenty of gold is left.
        r.MoreTierUnits();
        Assert.Equal(gold, f.Gm.currentGold);
        Assert.True(r.notEnoughGold!.activeSelf);
    }

    [Fact]
    public void Step_one_at_tier_one_hides_the_button_until_the_next_unlock_and_a_skipped_step_two_is_caught_up_at_120()
    {
        var f = Opened(gold: 1000f);
        var r = f.Room;
        f.Gm.chinese = true;
        // At tier one the first step costs 90 and is the last one available, so the button hides
        // until an unlock adds another.
        r.MoreTierUnits();
        Assert.Equal(910f, f.Gm.currentGold);
        Assert.False(r.moreTierUnits!.activeSelf);
        r.UnlockNextTier();
        Assert.True(r.moreTierUnits.activeSelf);
        Assert.Equal("90", r.upgradeMoreTierUnitsCostText!.text);
        r.UnlockNextTier();
        // Step one is paid and step two skipped, so tier three asks 120. With step one unpaid as
        // well it would be 210, which is 90 more, the price of step one.
        Assert.Equal("120", r.upgradeMoreTierUnitsCostText.text);
        Assert.Equal("获得的 3 级单位数从 3 个增加到 4 个。", r.upgradeMoreTierUnitsText!.text);
        float gold = f.Gm.currentGold;
        r.MoreTierUnits();
        Assert.Equal(120f, gold - f.Gm.currentGold);
        Assert.True(f.Gm.moreTierTwoUnits && f.Gm.moreTierThreeUnits);
    }

    [Fact]
    public void The_three_two_one_catch_up_without_step_one_lacks_the_measure_word_in_chinese()
    {
        var f = Opened(gold: 1000f);
        f.Gm.chinese = true;
        f.Room.UnlockNextTier();
        f.Room.UnlockNextTier();
        // The price of 210 identifies the case where none of the three steps is bought. Its
        // sentence lacks the 个 after the first 3 that the 120 case has, and the exact comparison
        // keeps the two texts apart.
        Assert.Equal("210", f.Room.upgradeMoreTierUnitsCostText!.text);
        Assert.Equal("获得的 3 级单位数从 3 增加到 4 个。", f.Room.upgradeMoreTierUnitsText!.text);
    }

    // Spells and cards --------------------------------------------------------------------------------------------------
    [Fact]
    public void Each_spell_rank_brings_its_parked_cards_into_the_offer_once()
    {
        var f = Opened(gold: 1000f);
        var pool = f.Gm.shuffleUpgrades!;
        // An inactive card is added to each rank's list before any purchase. ToArray runs the
        // query once, so the same three cards are compared throughout the loop.
        var cards = new[] { pool.rankTwoSpells, pool.rankThreeSpells, pool.rankFourSpells }
            .Select(list => { var c = new GameObject("Parked Card"); c.SetActive(false); list.Add(c); return c; }).ToArray();
        for (int rank = 2; rank <= 4; rank++)
        {
            f.Room.BuyRanksSpells();
            Assert.Equal(rank, f.Gm.spellRankAvailable);
            // Rank 2 matches cards[0], so a rank's own card is at rank - 2 and the next rank's at
            // rank - 1. Single also fails if a later purchase adds the same card again.
            Assert.Single(pool.upgrades, c => c == cards[rank - 2]);
            if (rank < 4) Assert.DoesNotContain(cards[rank - 1], pool.upgrades);
        }
        Assert.Equal("Level 4 spells unlocked.", f.Room.upgradeBoughtText!.text);
        Assert.False(f.Room.buyRankSpells!.activeSelf);
    }

    [Fact]
    public void Spell_damage_from_130_percent_at_step_two_names_30_and_50_then_50_and_70()
    {
        var f = Opened(gold: 120f);
        // The multiplier and the step counter are set separately: step 2 fixes the price at 120,
        // and 1.3 supplies the percentages. Each purchase adds 0.2, so the panel reads 30 to 50
        // and the label 50 to 70.
        f.Gm.spellDamageUpgrade = 1.3f;
        f.Gm.spellDamageBoughtBonus = 2;
        f.Room.SpellsMoreDamage();
        Assert.Equal("Spells from +30% to +50% damage.", f.Room.upgradeBoughtText!.text);
        Assert.Equal("Spells from +50% to +70% damage.", f.Room.upgradeSpellDamageText!.text);
        // Compared to five decimals because 1.3 + 0.2 in floats need not equal 1.5 exactly.
        Assert.Equal(1.5f, f.Gm.spellDamageUpgrade, 5);
        Assert.Equal(3, f.Gm.spellDamageBoughtBonus);
    }

    [Fact]
    public void Three_cooldown_purchases_shrink_every_base_and_both_stored_values_and_the_step_follows_each()
    {
        var f = Opened(gold: 1000f);
        var cd = f.Gm.abilitiesCD!;
        // BaseCooldown can be assigned to, so each spell starts from the same 10 and one list of
        // expected values serves for all.
        foreach (var spell in AbilitiesCooldown.AllSpells) cd.BaseCooldown(spell) = 10f;
        float upgrade = f.Gm.spellCooldownUpgrade;
        // Each purchase multiplies by 0.95: 10 becomes 9.5, then 9.025, then 8.57375. The cut
        // applies to the reduced value, not to the first 10.
        float[] expected = [9.5f, 9.025f, 8.57375f];
        for (int i = 0; i < 3; i++)
        {
            f.Room.SpellsReducedCD();
            Assert.Equal(i + 1, f.Gm.shopCooldownBought);
            foreach (var spell in AbilitiesCooldown.AllSpells) Assert.Equal(expected[i], cd.GetBaseCooldown(spell), 4);
            Assert.Equal(expected[i], f.Gm.storeSummonCD, 4);
            Assert.Equal(expected[i], f.Gm.storeTeleportCD, 4);
        }
        // Measured against the value read before the loop, so the check does not rely on the
        // starting multiplier; 0.857375 is 0.95 three times over.
        Assert.Equal(upgrade * 0.857375f, f.Gm.spellCooldownUpgrade, 4);
        Assert.False(f.Room.reducedCooldownSpells!.activeSelf);
        Assert.Equal("Spells 5% reduced cooldown.", f.Room.upgradeBoughtText!.text);
    }

    [Fact]
    public void The_extra_option_gives_a_fourth_card_once()
    {
        var f = Opened(gold: 200f);
        f.Room.ExtraUpgradeOption();
        Assert.Equal(1f, f.Gm.extraUpgradeOption);
        Assert.Equal("+1 upgrade option.", f.Room.upgradeBoughtText!.text);
        Assert.False(f.Room.extraUpgradeOption!.activeSelf);
        f.Room.ExtraUpgradeOption();
        // One payment of 70 from 200 leaves 130, so the second call took nothing although the gold
        // would have covered it.
        Assert.Equal(130f, f.Gm.currentGold);
    }

    [Fact]
    public void An_extra_offer_opens_a_new_deal_at_once_and_even_refused_it_clears_the_tier_two_locks()
    {
        var f = Opened(gold: 40f);
        f.Gm.currentUnitTier = 2f;
        f.Room.BuyExtraShuffle();
        // Buying the offer leaves the shop for the card screen within the same call, and the spin
        // counter sets the next price, 45 after one spin.
        Assert.False(f.Gm.shopScreen!.activeSelf);
        Assert.True(f.Gm.shuffleUpgrades!.upgradeCanvas!.activeSelf);
        Assert.Equal(1f, f.Room.numberOfSpins);
        Assert.Equal("45", f.Room.upgradeExtraSpinCostText!.text);

        f.Gm.shuffleUpgrades!.upgradeCanvas!.SetActive(false);
        f.Open();
        // The locks are painted visible first, so the zero alpha afterwards can only come from
        // this press. The press is refused, since the 40 gold is spent, which shows that the locks
        // clear at tier two without a purchase.
        foreach (var l in f.Room.srLocksTierTwo) l!.color = Color.white;
        f.Room.BuyExtraShuffle();
        Assert.True(f.Room.notEnoughGold!.activeSelf);
        Assert.All(f.Room.srLocksTierTwo, l => Assert.Equal(0f, l!.color.a));
        Assert.Equal(1f, f.Room.numberOfSpins);
    }

    // Feedback --------------------------------------------------------------------------------------------------------------
    [Fact]
    public void A_second_purchase_cuts_the_first_panel_and_the_overlay_returns_two_and_a_half_seconds_after_it()
    {
        var f = Opened(gold: 1000f);
        var r = f.Room;
        r.BuyMoreMeleeDamage();
        Assert.True(r.upgradeBought!.activeSelf);
        Assert.True(r.particlesSword!.activeSelf);
        Assert.False(r.goldOverlay!.activeSelf);
        // The first panel would end at 2.5 seconds. The purchase at 1.5 replaces it, so at 3.0 the
        // panel must still show, and it ends at 4.0, just before the last check at 4.1. The gold
        // overlay stays hidden for that whole time.
        f.Run(1.5f);
        r.MeleeLifesteal();
        f.Run(1.5f);
        Assert.True(r.upgradeBought.activeSelf);
        Assert.False(r.goldOverlay.activeSelf);
        f.Run(1.1f);
        Assert.False(r.upgradeBought.activeSelf);
        Assert.True(r.goldOverlay.activeSelf);
        Assert.False(r.particlesSword.activeSelf);
    }

    [Fact]
    public void A_refusal_while_a_bought_panel_shows_leaves_the_panel_running_and_adds_the_message()
    {
        var f = Opened(gold: 100f);
        var r = f.Room;
        r.BuyMoreHealth();
        f.Run(1f);
        // The first purchase used up all 100 gold, so this press one second later is refused.
        r.BuyMoreHealth();
        Assert.True(r.notEnoughGold!.activeSelf);
        Assert.True(r.upgradeBought!.activeSelf);
        // 2.6 seconds after the purchase the panel is gone, so its 2.5 seconds still count from
        // the purchase. Had the refusal restarted it, it would last until 3.5.
        f.Run(1.6f);
        Assert.False(r.upgradeBought.activeSelf);
    }

    /// <summary>A random source whose integer draws are always one value.</summary>
    private sealed class FixedDraw(int value) : Random
    {
        /// <summary>
        /// Only the two-argument overload is fixed, so a draw made through another Random method
        /// would not return this value. The bounds are ignored, so a test must pass a value that
        /// fits the range being drawn from.
        /// </summary>
        public override int Next(int minValue, int maxValue) => value;
    }
}
