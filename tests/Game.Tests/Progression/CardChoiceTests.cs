/*
 * Checks what happens when the player picks a card: how much gold, how many units and which texts
 * a card shows, and what the pick does to the game state. Tests build a CardsFixture, set the
 * manager's fields, then call RandomNumbers to roll a card and TypeChosen to apply it at once.
 * Tests of the click go through UpgradeChosen or the button instead, which takes a lock, waits
 * half a second and then applies the card and opens the shop. Two small Random subclasses pin the
 * rolls to the ends of their range.
 */
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;
using MageLegions.Game.Progression;
using MageLegions.Game.Tests.Core;

namespace MageLegions.Game.Tests.Progression;

public class CardChoiceTests
{
    /// <summary>A source that always draws the highest number asked for.</summary>
    private sealed class Highest : Random
    {
        /// <summary>
        /// The upper bound of Random.Next is exclusive, so the highest number it may return is
        /// maxValue - 1; returning maxValue would test a roll that cannot occur.
        /// </summary>
        public override int Next(int minValue, int maxValue) => maxValue - 1;
    }

    /// <summary>
    /// The rows sit on the bracket edges: levels 1 to 10 pay 50, 11 to 20 pay 65, and 21 onwards
    /// pays 90. The Chinese rows use the same amounts, so language changes the sentence but not the
    /// pay.
    /// </summary>
    [Theory]
    [InlineData(1, false, "+50", "Receive 50 gold you can spend however you like.")]
    [InlineData(10, false, "+50", "Receive 50 gold you can spend however you like.")]
    [InlineData(11, false, "+65", "Receive 65 gold you can spend however you like.")]
    [InlineData(21, false, "+90", "Receive 90 gold you can spend however you like.")]
    [InlineData(5, true, "+50", "获得 50 金币，可以随意使用。")]
    [InlineData(20, true, "+65", "获得 65 金币，可以随意使用。")]
    [InlineData(40, true, "+90", "获得 90 金币，可以随意使用。")]
    public void A_gold_card_pays_by_the_level_bracket_and_says_so(int level, bool chinese, string title, string info)
    {
        // The starting 5 gold shows that the pay is added to the balance and does not replace it.
        var f = new CardsFixture(gm => { gm.currentLevel = level; gm.chinese = chinese; gm.currentGold = 5f; });
        var card = f.Card("Gold Card 1");
        card.RandomNumbers();
        Assert.Equal(title, card.goldTitleNumber!.text);
        Assert.Equal(title, card.plusGoldText!.text);
        Assert.Equal(info, card.goldTextInfo!.text);
        card.TypeChosen();
        // The slice drops the plus sign: "+65" parses as 65, so the expected balance is 5 + 65 =
        // 70.
        Assert.Equal(5f + float.Parse(title[1..]), f.Gm.currentGold);
    }

    [Theory]
    [InlineData(10, 20)]
    [InlineData(11, 25)]
    [InlineData(20, 25)]
    [InlineData(21, 30)]
    public void Spell_and_unit_cards_pay_up_to_the_bracket_s_most(int level, int most)
    {
        var f = new CardsFixture(gm => gm.currentLevel = level);
        foreach (var card in new[] { f.Card("Unit Card Archer"), f.SpellCard(SpellCards.Bless) })
        {
            // The source must be swapped before RandomNumbers, which draws from it. The highest
            // draw gives the bracket's top, such as 25 at level 11, and the lowest gives 0, so a
            // card may bring no gold.
            card.random = new Highest();
            card.RandomNumbers();
            Assert.Equal(most, card.plusGold);
            Assert.Equal("+" + most, card.plusGoldText!.text);
            card.random = new ScriptedLow();
            card.RandomNumbers();
            Assert.Equal(0f, card.plusGold);
        }
    }

    private sealed class ScriptedLow : Random
    {
        public override int Next(int minValue, int maxValue) => minValue;
    }

    /// <summary>
    /// The purchase adds two units for Archer (6 to 8) and Bandit (4 to 6), but one for Knight (3
    /// to 4).
    /// </summary>
    [Theory]
    [InlineData("Unit Card Archer", false, 6)]
    [InlineData("Unit Card Archer", true, 8)]
    [InlineData("Unit Card Bandit", false, 4)]
    [InlineData("Unit Card Bandit", true, 6)]
    [InlineData("Unit Card Knight", false, 3)]
    [InlineData("Unit Card Knight", true, 4)]
    [InlineData("Unit Card Pyromancer", false, 2)]
    [InlineData("Unit Card Golem", true, 3)]
    [InlineData("Unit Card Necromancer", false, 1)]
    [InlineData("Unit Card Cyclops", true, 2)]
    public void A_unit_card_gives_its_tier_s_count_more_with_the_tier_s_purchase_and_shows_it(string name, bool more, float units)
    {
        // The five purchase flags are switched together, so the same setup serves a card of
        // whichever tier the row names.
        var f = new CardsFixture(gm =>
            gm.moreTierOneUnits = gm.moreTierTwoUnits = gm.moreTierThreeUnits = gm.moreTierFourUnits = gm.moreTierFiveUnits = more);
        var card = f.Card(name);
        card.RandomNumbers();
        Assert.Equal(units, card.numberOfUnits);
        Assert.Equal("+" + units, card.numberOfUnitsText!.text);
    }

    /// <summary>
    /// Units fielded are the smaller of those given and the free food, and not below zero. With cap
    /// 20 and food 17, six given units leave three fielded and food at 20. Food already above the
    /// cap, 25 of 20, stays as it is while the six still count as owned.
    /// </summary>
    [Theory]
    [InlineData(20f, 10f, 6f, 6f, 16f)]
    [InlineData(20f, 17f, 6f, 3f, 20f)]
    [InlineData(20f, 20f, 6f, 0f, 20f)]
    [InlineData(20f, 25f, 6f, 0f, 25f)]
    public void A_unit_card_owns_all_its_units_and_fields_as_many_as_the_cap_allows(float cap, float food, float given, float fielded, float foodAfter)
    {
        // Owned and used start at different non-zero numbers, so a mix-up of the two counters, or
        // an overwrite in place of an addition, fails the test.
        var f = new CardsFixture(gm => { gm.maxFood = cap; gm.currentFood = food; gm.cultists = 2f; gm.cultistsUsed = 1f; });
        var card = f.Card("Unit Card Cultist");
        card.numberOfUnits = given;
        card.plusGold = 7f;
        card.TypeChosen();
        Assert.Equal((2f + given, 1f + fielded, foodAfter), (f.Gm.cultists, f.Gm.cultistsUsed, f.Gm.currentFood));
    }

    [Fact]
    public void Each_unit_card_raises_its_own_type()
    {
        // The cap is far above what the loop can use, so no unit is held back for want of food.
        var f = new CardsFixture(gm => { gm.maxFood = 1000f; gm.currentFood = 0f; });
        foreach (var row in UnitCards.All)
        {
            var card = f.Card("Unit Card " + row.EnglishName);
            Assert.Equal(row, UnitCards.Of(card));
            // One game serves the whole loop, so the counts are read just before each card is
            // applied and compared as differences.
            float owned = row.Owned(f.Gm), fielded = row.Fielded(f.Gm);
            card.numberOfUnits = 2f;
            card.TypeChosen();
            Assert.Equal((owned + 2f, fielded + 2f), (row.Owned(f.Gm), row.Fielded(f.Gm)));
        }
        // Two units of every type take 50 food together, so one of each takes 25.
        Assert.Equal(50f, f.Gm.currentFood);
    }

    [Fact]
    public void A_click_highlights_the_card_and_half_a_second_later_applies_it_and_opens_the_shop_room_a_second_click_is_ignored()
    {
        var f = new CardsFixture(gm => { gm.currentGold = 10f; gm.currentLevel = 4; });
        var gold = f.Card("Gold Card 1");
        var other = f.Card("Gold Card 2");
        // The deal comes first, then both gold cards are switched on by hand, because the test
        // needs them whether or not they were dealt.
        f.Deal();
        gold.gameObject.SetActive(true);
        other.gameObject.SetActive(true);
        gold.RandomNumbers();
        other.RandomNumbers();

        gold.GetComponent<Button>()!.onClick.Invoke();
        // The first click has taken the lock, so this call must neither highlight the second card
        // nor add its gold: the balance ends at 10 + 50 = 60, not 110.
        other.UpgradeChosen();
        Assert.False(f.Gm.canChooseUpgrade);
        Assert.True(gold.yellowHighlight!.activeSelf);
        Assert.False(other.yellowHighlight!.activeSelf);
        // The two runs straddle the half second: at 0.45 the gold is unchanged, at 0.55 it has
        // been paid.
        f.Scene.Run(0.45f);
        Assert.Equal(10f, f.Gm.currentGold);

        f.Scene.Run(0.1f);
        Assert.Equal(60f, f.Gm.currentGold);
        Assert.True(f.Gm.canChooseUpgrade);
        Assert.False(gold.yellowHighlight.activeSelf);
        Assert.False(f.Offer.upgradeCanvas!.activeSelf);
        Assert.True(f.Gm.shopScreen!.activeSelf);
    }

    [Fact]
    public void A_card_hidden_while_its_choice_waits_opens_the_lock_again()
    {
        var f = new CardsFixture();
        f.Deal();
        var card = f.Offer.upgrades[0].GetComponent<OnClickUpgrade>()!;
        card.UpgradeChosen();
        // Hiding the card must release the lock at once. If it stayed taken, the player could pick
        // no other card and would be stuck on this screen.
        card.gameObject.SetActive(false);
        Assert.True(f.Gm.canChooseUpgrade);
        Assert.False(card.yellowHighlight!.activeSelf);
        // Time passes beyond the abandoned half second first, so the second choice is tested after
        // the first can no longer be pending.
        f.Scene.Run(0.6f);
        var other = f.Offer.upgrades[1].GetComponent<OnClickUpgrade>()!;
        f.Choose(other);
        Assert.True(f.Gm.shopScreen!.activeSelf);
    }

    [Theory]
    [InlineData("Unit Card Archer")]
    [InlineData("Spell Card Bless")]
    public void A_card_whose_flags_name_no_kind_logs_one_line_pays_its_gold_and_still_closes_the_screen(string name)
    {
        var f = new CardsFixture(gm => gm.currentGold = 0f);
        var card = f.Card(name);
        // One line serves both rows: it clears the flags that mark the Archer card and the Bless
        // card.
        card.archers = card.tierOne = card.bless = false;
        f.Offer.upgradeCanvas!.SetActive(true);
        card.gameObject.SetActive(true);
        // The deal may have put this card on screen already (and logged it then); this call logs one line more.
        var logged = f.Errors.Count();
        card.RandomNumbers();
        Assert.Contains("name no kind", Assert.Single(f.Errors.Skip(logged)).Message);
        // Set after RandomNumbers, which would otherwise overwrite it with a rolled amount.
        card.plusGold = 4f;
        f.Choose(card);
        Assert.Equal(4f, f.Gm.currentGold);
        Assert.True(f.Gm.canChooseUpgrade);
        Assert.True(f.Gm.shopScreen!.activeSelf);
    }

    [Fact]
    public void A_game_started_in_chinese_shows_the_unit_cards_in_chinese()
    {
        // The language is stored before the scene is built, so this covers the start-up path,
        // unlike the tests that set the manager's chinese flag later.
        var f = new CardsFixture(prefs: p => p.SetInt("Language", 1));
        var archer = f.Card("Unit Card Archer").transform;
        Text T(Transform card, string path) => card.Find("Body")!.Find(path)!.gameObject.GetComponent<Text>()!;
        Assert.Equal("1级单位", T(archer, "Tier").text);
        Assert.Equal("弓箭手", T(archer, "Name").text);
        Assert.Equal("射程较远, 10 点生命值, 4 点伤害, 攻击速度较快", T(archer, "Info").text);
        var guard = f.Card("Unit Card Royal Guard").transform;
        Assert.Equal("近战，100 点生命值，50 点伤害，攻击速度较快。\n有 30% 的概率触发暴击，造成伤害变为正常时的四倍。", T(guard, "Info").text);
        Assert.Equal(FontStyle.Normal, T(guard, "Info").fontStyle);
        Assert.Equal("5级单位", T(f.Card("Unit Card Necromancer").transform, "Tier").text);
    }

    [Fact]
    public void An_english_unit_card_tells_the_base_numbers_of_its_type()
    {
        // With no language stored, the card texts come up in English.
        var f = new CardsFixture();
        var info = f.Card("Unit Card Footman").transform.Find("Body")!.Find("Info")!.gameObject.GetComponent<Text>()!;
        Assert.Equal("Melee, 40 health, 4 damage, very slow attack speed. Has 40% damage reduction vs ranged attacks.", info.text); // the share the battle takes off a shot
        var archer = f.Card("Unit Card Archer").transform.Find("Body")!.Find("Info")!.gameObject.GetComponent<Text>()!;
        Assert.Equal("High range, 10 health, 4 damage, fast attack speed.", archer.text);
    }
}
