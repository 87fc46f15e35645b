/*
 * Checks how ShuffleUpgrades, reached as f.Offer, fills, shuffles, deals and edits the pool of
 * upgrade cards. The pool is the list f.Offer.upgrades, and its order matters: a deal shuffles it
 * and shows the first three or four cards. Each test gets a fresh CardsFixture, bends the pool or
 * the game state, calls Deal, a reroll or a pool edit, and reads back the list, the shown cards
 * and the logged errors. Tests that count deals subscribe to the static event OnShuffled and must
 * unsubscribe before they end.
 */
using MageLegions.Engine.Core;
using MageLegions.Game.Progression;
using MageLegions.Game.Services;
using MageLegions.Game.Tests.Core;

namespace MageLegions.Game.Tests.Progression;

public class UpgradeOfferTests
{
    /// <summary>
    /// Cards are sorted by tag. A gold card is neither unit nor spell, so both helpers return false
    /// for it.
    /// </summary>
    private static bool IsUnit(GameObject c) => c.CompareTag(OnClickUpgrade.UnitCardTag);
    private static bool IsSpell(GameObject c) => c.CompareTag(OnClickUpgrade.SpellCardTag);

    [Fact]
    public void The_starting_pool_holds_two_gold_cards_the_tier_one_units_and_the_spells_without_power_ups_all_hidden()
    {
        var f = new CardsFixture();
        var pool = f.Offer.upgrades;
        Assert.Equal(2, pool.Count(c => c.GetComponent<OnClickUpgrade>()!.Kind == UpgradeCardKind.Gold));
        // The comparison covers order too: before any shuffle the unit cards stand in the pool as
        // they do in the tier list.
        Assert.Equal(f.Offer.tierOneUnits, pool.Where(IsUnit).ToList());
        Assert.Equal(8, pool.Count(IsSpell));
        Assert.Equal(pool.Where(IsSpell), f.Offer.availableSpells);
        Assert.DoesNotContain(f.Offer.frostShock, pool);
        // The sum is 2 gold, 25 unit and 11 spell cards, 38 in all. With 8 spells in the pool,
        // three spell cards exist but start outside it, Frost Shock among them.
        Assert.Equal(2 + 25 + 11, f.Offer.allCards.Count);
        Assert.All(f.Offer.allCards, c => Assert.False(c.activeSelf));
        Assert.All(f.Offer.allCards, c => Assert.NotEqual(UpgradeCardKind.None, c.GetComponent<OnClickUpgrade>()!.Kind));
        Assert.Equal((4, 4), (f.Offer.tierFourUnits.Count, f.Offer.tierFiveUnits.Count));
        Assert.Empty(f.Offer.rankTwoSpells.Concat(f.Offer.rankThreeSpells).Concat(f.Offer.rankFourSpells));
        Assert.True(f.Gm.canChooseUpgrade);
    }

    /// <summary>
    /// The rows cover both sides of level 3, the last level whose deals must hold a unit, each with
    /// and without the extra option that makes the offer four cards wide.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(3, 1f)]
    [InlineData(4, 0f)]
    [InlineData(12, 1f)]
    public void Every_deal_shows_the_head_of_the_pool_in_a_row_and_keeps_the_re_draw_rules(int level, float extraOption)
    {
        var f = new CardsFixture(gm => { gm.currentLevel = level; gm.extraUpgradeOption = extraOption; gm.currentGold = 77f; });
        int wanted = extraOption == 1f ? 4 : 3;
        // Deals are random, so the rules are checked on many in a row; each deal starts from the
        // order the previous one left.
        for (int deal = 0; deal < 60; deal++)
        {
            f.Deal();
            // The rules look at the first three cards even when four are shown, so a unit in
            // fourth place would not satisfy them.
            var head = f.Offer.upgrades.Take(3).ToList();
            if (level <= 3) Assert.Contains(head, IsUnit);
            Assert.False(head.All(IsSpell));
            var shown = f.Shown;
            // Shown lists the cards from left to right, so the pool's head is sorted by x before
            // comparing. Equality also proves that no other card is visible.
            Assert.Equal(f.Offer.upgrades.Take(wanted).OrderBy(c => c.transform.localPosition.X), shown);
            var xs = shown.Select(c => c.transform.localPosition.X).ToList();
            Assert.Equal(wanted, xs.Distinct().Count());
            Assert.All(xs.Zip(xs.Skip(1)), p => Assert.True(p.Second - p.First >= 450f, "cards overlap"));
        }
        Assert.True(f.Offer.upgradeCanvas!.activeSelf);
        Assert.Equal("77", f.Gm.currentGoldArena!.text);
        Assert.False(f.Gm.shopScreen!.activeSelf);
        // An error is logged when a pool cannot meet the rules, so an empty log means the starting
        // pool met them in all 60 deals.
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_shuffle_never_draws_the_last_position_as_a_partner_yet_always_moves_the_last_card()
    {
        var f = new CardsFixture();
        var draws = new List<(int min, int max)>();
        var pool = f.Offer.upgrades;
        for (int seed = 0; seed < 50; seed++)
        {
            // The last card is noted anew before each shuffle, because the pool carries its order
            // over from seed to seed.
            var last = pool[^1];
            f.Offer.ShufflePool(new RecordingRandom(seed, draws));
            Assert.NotSame(last, pool[^1]);
        }
        // The upper bound of Next is exclusive: a pool of 10 must ask for (0, 9) and get 0 to 8,
        // so index 9 is not drawn. A shuffle keeps the number of cards, so the count read here
        // fits every recorded draw.
        Assert.All(draws, d => Assert.Equal((0, pool.Count - 1), d));
    }

    /// <summary>
    /// Notes the bounds of each two-argument Next call and passes the call on, so the shuffle still
    /// gets the seeded sequence. Calls to other overloads would go unrecorded.
    /// </summary>
    private sealed class RecordingRandom(int seed, List<(int, int)> draws) : Random(seed)
    {
        public override int Next(int minValue, int maxValue)
        {
            draws.Add((minValue, maxValue));
            return base.Next(minValue, maxValue);
        }
    }

    [Fact]
    public void The_deal_tells_every_shown_card_to_draw_its_numbers_and_hides_cards_outside_the_pool()
    {
        var f = new CardsFixture();
        // This card exists but is not in the starting pool, so the deal has to look beyond the
        // pool to hide it.
        var stray = f.Card("Unit Card Golem").gameObject;
        stray.SetActive(true);
        f.Deal();
        Assert.False(stray.activeSelf);
        // The amount is random, so the text is compared with the number the card itself holds.
        foreach (var c in f.Shown.Select(o => o.GetComponent<OnClickUpgrade>()!))
            Assert.Equal(OnClickUpgrade.Plus(c.plusGold), c.plusGoldText!.text);
    }

    [Fact]
    public void A_pool_that_cannot_meet_the_rules_is_dealt_after_a_bounded_number_of_shuffles_with_one_line_logged()
    {
        var f = new CardsFixture(gm => gm.currentLevel = 2);
        // ToList is needed because the pool is emptied next; a lazy query would then find no cards
        // to put back. Three spells at level 2 break both rules, as there is no unit and nothing
        // but spells.
        var spells = f.Offer.upgrades.Where(IsSpell).Take(3).ToList();
        f.Offer.upgrades.Clear();
        f.Offer.upgrades.AddRange(spells);
        f.Deal();
        Assert.Equal(3, f.Shown.Count);
        // Single demands exactly one logged error, however many shuffles were tried, and returns
        // it for the checks on its text.
        var error = Assert.Single(f.Errors);
        Assert.Contains("cannot meet", error.Message);
        Assert.Contains(spells[0].name, error.Message);
    }

    [Theory]
    [InlineData(2, 0f, 2)]
    [InlineData(3, 1f, 3)]
    public void A_pool_shorter_than_the_offer_deals_what_it_has(int poolSize, float extraOption, int shown)
    {
        // Level 5 needs no unit card and the kept cards include no spell, so the shortage is the
        // one thing left to report.
        var f = new CardsFixture(gm => { gm.extraUpgradeOption = extraOption; gm.currentLevel = 5; });
        var keep = f.Offer.upgrades.Where(c => !IsSpell(c)).Take(poolSize).ToList();
        f.Offer.upgrades.Clear();
        f.Offer.upgrades.AddRange(keep);
        f.Deal();
        Assert.Equal(shown, f.Shown.Count);
        Assert.Contains("fewer than", Assert.Single(f.Errors).Message);
    }

    [Fact]
    public void An_empty_pool_leads_straight_to_the_shop_room()
    {
        var f = new CardsFixture();
        f.Offer.upgrades.Clear();
        f.Deal();
        Assert.True(f.Gm.shopScreen!.activeSelf);
        Assert.False(f.Offer.upgradeCanvas!.activeSelf);
    }

    [Fact]
    public void The_column_layout_shows_the_head_without_shuffling()
    {
        var f = new CardsFixture();
        var head = f.Offer.upgrades.Take(4).ToList();
        f.Offer.GotGoldShuffled();
        Assert.Equal(head, f.Offer.upgrades.Take(4));
        // The column steps down by 220 from 140. All four head cards get a position although three
        // are switched on without the extra option.
        Assert.Equal(new[] { 140f, -80f, -300f, -520f }, head.Select(c => c.transform.localPosition.Y));
        Assert.Equal(3, head.Count(c => c.activeSelf));
    }

    // Rerolls -------------------------------------------------------------------------------------------

    [Theory]
    [InlineData(3, false, "2 rerolls left", true)]
    [InlineData(2, false, "1 reroll left", true)]
    [InlineData(1, false, "keep", false)]
    [InlineData(3, true, "剩余2 次刷新", true)]
    public void A_reroll_spends_one_and_counts_down(int before, bool chinese, string text, bool stillShown)
    {
        var f = new CardsFixture(gm => { gm.rerollNumber = before; gm.chinese = chinese; });
        // Both objects start in the state for rerolls remaining, so the swap to the faded one must
        // come from spending the last.
        f.Gm.rerollStuff!.SetActive(true);
        f.Gm.rerollStuffFaded!.SetActive(false);
        // The marker shows whether the text was written: going from 1 to 0 leaves it alone and
        // just swaps the objects.
        f.Offer.rerollsLeft!.text = "keep";
        f.Offer.Reroll();
        Assert.Equal(before - 1, f.Gm.rerollNumber);
        Assert.Equal(text, f.Offer.rerollsLeft.text);
        Assert.Equal(stillShown, f.Gm.rerollStuff.activeSelf);
        Assert.Equal(!stillShown, f.Gm.rerollStuffFaded.activeSelf);
    }

    [Fact]
    public void The_reroll_button_deals_again_but_not_without_rerolls_nor_while_a_choice_is_pending()
    {
        var f = new CardsFixture(gm => gm.rerollNumber = 2);
        f.Deal();
        int deals = 0;
        ShuffleUpgrades.UpgradesBeingShuffled count = () => deals++;
        // The handler is added after the first deal, so that one is not counted. The event is
        // static and outlives the fixture, hence the finally block that removes the handler even
        // when a check fails.
        ShuffleUpgrades.OnShuffled += count;
        try
        {
            f.Offer.RerollButton();
            Assert.Equal((1, 1), (deals, f.Gm.rerollNumber));

            var clicked = f.Offer.upgrades[0].GetComponent<OnClickUpgrade>()!;
            clicked.UpgradeChosen();
            f.Offer.RerollButton();
            // Nothing changes while the choice is pending: no further deal is counted and the
            // remaining reroll is not spent.
            Assert.Equal((1, 1), (deals, f.Gm.rerollNumber));
            f.Scene.Run(0.55f);
            Assert.True(f.Gm.canChooseUpgrade);
            Assert.True(f.Gm.shopScreen!.activeSelf);

            f.Deal();
            f.Offer.RerollButton();
            f.Offer.RerollButton();
            // The explicit deal makes two and the first press makes three, using up the last
            // reroll. The second press finds none left and does nothing.
            Assert.Equal((3, 0), (deals, f.Gm.rerollNumber));
        }
        finally
        {
            ShuffleUpgrades.OnShuffled -= count;
        }
    }

    // The rewarded re-deal -------------------------------------------------------------------------------

    public enum AdCase { Watched, NoVideo, OtherScreensVideo, ScreenClosedMeanwhile, CardClickedMeanwhile }

    [Theory]
    [InlineData(AdCase.Watched, 1)]
    [InlineData(AdCase.NoVideo, 0)]
    [InlineData(AdCase.OtherScreensVideo, 0)]
    [InlineData(AdCase.ScreenClosedMeanwhile, 0)]
    [InlineData(AdCase.CardClickedMeanwhile, 0)]
    public void A_watched_video_re_deals_for_free_only_on_the_open_card_screen_with_no_choice_pending(AdCase c, int expectedDeals)
    {
        // One reroll is in hand so that the end of the test can show it was not spent: the
        // rewarded deal costs nothing.
        var f = new CardsFixture(gm => gm.rerollNumber = 1);
        var sdk = Services.AdsFixture.Install(f.World);
        f.Deal();
        int deals = 0;
        ShuffleUpgrades.UpgradesBeingShuffled count = () => deals++;
        ShuffleUpgrades.OnShuffled += count;
        try
        {
            var clicked = f.Offer.upgrades[0].GetComponent<OnClickUpgrade>()!;
            // Held keeps the video open until the test calls Reward and Close, which leaves time
            // to close the screen or click a card in between. Rewarded needs no such calls.
            sdk.NextShow = c switch { AdCase.NoVideo => Services.AdShow.NoFill, AdCase.Watched or AdCase.OtherScreensVideo => Services.AdShow.Rewarded, _ => Services.AdShow.Held };
            // A reward for another request goes through the same ad service and must not deal
            // cards here.
            if (c == AdCase.OtherScreensVideo) Services.AdTestScreen.Make(AdRequests.PlusGold).ad!.Show();
            else f.Offer.ShowReward();
            if (c is AdCase.ScreenClosedMeanwhile or AdCase.CardClickedMeanwhile)
            {
                Assert.Equal(AdRequests.ReshuffleOffer, f.Offer.AdNumber);
                if (c == AdCase.ScreenClosedMeanwhile) f.Offer.upgradeCanvas!.SetActive(false);
                else clicked.UpgradeChosen();
                sdk.Reward();
                sdk.Close();
            }
            f.Scene.Step(2);
            Assert.Equal(expectedDeals, deals);
            // The pending request is cleared however the video ends, also when none was available.
            Assert.Equal(0, f.Offer.AdNumber);
            Assert.Equal(1, f.Gm.rerollNumber);
            if (c == AdCase.CardClickedMeanwhile)
            {
                // The click made during the video runs its course: the reward neither cancels it
                // nor holds back the way to the shop.
                f.Scene.Run(0.55f);
                Assert.True(f.Gm.canChooseUpgrade);
                Assert.False(f.Offer.upgradeCanvas!.activeSelf);
                Assert.True(f.Gm.shopScreen!.activeSelf);
            }
        }
        finally
        {
            ShuffleUpgrades.OnShuffled -= count;
        }
    }

    // Pool edits -------------------------------------------------------------------------------------------

    [Fact]
    public void A_rank_purchase_returns_each_parked_card_once_and_shows_it_and_the_list_keeps_it()
    {
        var f = new CardsFixture();
        var bless = f.Offer.bless!;
        f.Offer.Park(bless, f.Offer.rankTwoSpells);
        Assert.DoesNotContain(bless, f.Offer.upgrades);

        f.Offer.AddRankTwoSpells();
        // The list still holds the card after the first call, so the second one meets it again and
        // must notice that the pool already has it.
        f.Offer.AddRankTwoSpells();
        Assert.Equal(1, f.Offer.upgrades.Count(c => c == bless));
        Assert.True(bless.activeSelf);
        Assert.Equal(new[] { bless }, f.Offer.rankTwoSpells);
        Assert.Contains(f.World.Log.Entries, e => e.Message == "add rank 2 spells");
    }

    [Theory]
    [InlineData(1f, "two")]
    [InlineData(2f, "three")]
    [InlineData(3f, "four")]
    [InlineData(4f, "")]
    public void Unlocking_the_next_rank_adds_the_list_of_the_rank_after_the_current_one(float rank, string list)
    {
        // The rank is the one in force before the unlock: at 1 the cards waiting for rank 2
        // return. At 4 no list is left, and the empty name matches none.
        var f = new CardsFixture(gm => gm.spellRankAvailable = rank);
        var lists = new Dictionary<string, List<GameObject>> { ["two"] = f.Offer.rankTwoSpells, ["three"] = f.Offer.rankThreeSpells, ["four"] = f.Offer.rankFourSpells };
        var cards = new[] { f.Offer.bless!, f.Offer.toxicBlast!, f.Offer.chainLightning! };
        int i = 0;
        // The first card goes into the first list and so on. The last loop relies on the same
        // pairing when it looks cards up by list position.
        foreach (var l in lists.Values) f.Offer.Park(cards[i++], l);
        f.Offer.UnlockNextSpellRank();
        for (i = 0; i < 3; i++)
            Assert.Equal(lists.Keys.ElementAt(i) == list, f.Offer.upgrades.Contains(cards[i]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tier_unlock_swaps_the_unit_cards_and_brings_the_bought_pyromancer(bool pyromancerBought)
    {
        var f = new CardsFixture(gm => gm.pyromancerBought = pyromancerBought);
        var o = f.Offer;
        o.RemoveTierOneUnits();
        o.AddTierTwoUnits();
        o.RemoveTierTwoUnits();
        o.AddTierThreeUnits();
        o.RemoveTierThreeUnits();
        o.AddTierFourUnits();
        o.AddTierFourUnits();
        // Tier four was added twice above, so a second copy of any unit card would make this count
        // too high.
        Assert.Equal(o.tierFourUnits.Count + (pyromancerBought ? 1 : 0), o.upgrades.Count(IsUnit));
        Assert.Equal(pyromancerBought, o.upgrades.Contains(o.pyromancerUnit!));
        o.RemoveTierFourUnits();
        o.AddTierFiveUnits();
        // With tier four gone the bought Pyromancer is gone as well, since the units must equal
        // the tier five list exactly.
        Assert.Equal(o.tierFiveUnits, o.upgrades.Where(IsUnit));
        Assert.All(o.tierOneUnits, c => Assert.False(c.activeSelf));
    }

    [Fact]
    public void Removing_the_new_spells_takes_every_copy_and_brings_back_the_learned_spells_that_can_rise_once()
    {
        var f = new CardsFixture(gm =>
        {
            gm.spellRankAvailable = 2f;
            (gm.learnedBless, gm.blessLevel) = (true, 1f);
            (gm.learnedToxicBlast, gm.toxicBlastLevel) = (true, 2f);
        });
        var o = f.Offer;
        // A second copy of a card is planted so that removing just the first match would leave one
        // behind.
        o.upgrades.Add(o.chainLightning!);
        o.RemoveNewSpells();
        Assert.DoesNotContain(o.upgrades, IsSpell);
        f.Scene.Run(0.05f);
        f.Scene.Step();
        // Bless at level 1 can still rise at rank 2 and returns after a short delay; Toxic Blast
        // at level 2 has reached the rank's top and stays out.
        Assert.Equal(new[] { o.bless }, o.upgrades.Where(IsSpell));
        o.CheckIfAddLearnedSpellsShuffle();
        Assert.Single(o.upgrades, c => c == o.bless);
    }

    [Fact]
    public void The_mage_without_a_spell_is_offered_no_spell_card()
    {
        var f = new CardsFixture();
        f.Offer.RemoveAllSpells();
        // A spell card left in the pool might miss a single offer by chance, so the deal is
        // repeated.
        for (int i = 0; i < 20; i++)
        {
            f.Deal();
            Assert.DoesNotContain(f.Shown, IsSpell);
        }
    }
}
