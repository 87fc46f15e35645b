/*
 * Checks what the shop room shows and pays as a screen: reward videos, tutorials and hints, level
 * previews, pages, labels and purchase effects. Most tests prepare the game manager, the stored
 * preferences or the room's own objects first and open the room afterwards, because opening is the
 * step that turns this state into a screen. The video tests install a controllable ad service
 * before opening and set the outcome of the next video before the click that asks for it. Where a
 * room is opened twice, the second visit shows what is reset and what is kept.
 */
using MageLegions.Engine.UI;
using MageLegions.Game.Services;
using MageLegions.Game.Shop;
using MageLegions.Game.Tests.Core;
using MageLegions.Game.Tests.Services;

namespace MageLegions.Game.Tests.Shop;

public class ShopRoomScreenTests
{
    [Fact]
    public void A_watched_coin_video_pays_fifty_gold_each_time_and_one_closed_early_pays_nothing()
    {
        var f = new ShopFixture();
        var sdk = AdsFixture.Install(f.Scene.World);
        f.Gm.currentGold = 120f;
        f.Open();
        var r = f.Room;

        sdk.NextShow = AdShow.Rewarded;
        r.OnClickCoinNumber();
        // The click records which reward is pending, and the number returns to 0 once the video is
        // over, whether it paid or not.
        Assert.Equal(AdRequests.PlusGold, r.AdNumber);
        f.Step(2);
        Assert.Equal(170f, f.Gm.currentGold);
        Assert.Equal("170", r.currentGoldText!.text);
        Assert.Equal(0, r.AdNumber);

        sdk.NextShow = AdShow.ClosedEarly;
        r.OnClickCoinNumber();
        f.Step(2);
        Assert.Equal(170f, f.Gm.currentGold);
        Assert.Equal(0, r.AdNumber);

        sdk.NextShow = AdShow.Rewarded;
        r.OnClickCoinNumber();
        f.Step(2);
        // 120 + 50 + 50: the early close between the two watched videos added nothing and did not
        // block the next payment.
        Assert.Equal(220f, f.Gm.currentGold);
    }

    [Fact]
    public void The_level_two_reward_video_only_takes_its_button_away()
    {
        var f = new ShopFixture();
        var sdk = AdsFixture.Install(f.Scene.World);
        f.Gm.currentLevel = 2;
        f.Gm.currentGold = 40f;
        f.Open();
        var r = f.Room;
        Assert.True(r.BtnRewared!.activeSelf);

        // A video that fails to play must leave the button for another try; the watched one below
        // removes it and leaves the 40 gold as it is.
        sdk.NextShow = AdShow.PlayFails;
        r.OnClickReward();
        f.Step(2);
        Assert.True(r.BtnRewared.activeSelf);

        sdk.NextShow = AdShow.Rewarded;
        r.OnClickReward();
        f.Step(2);
        Assert.False(r.BtnRewared.activeSelf);
        Assert.Equal(40f, f.Gm.currentGold);
    }

    [Fact]
    public void The_reward_button_pressed_while_the_coin_video_plays_leaves_the_coin_video_its_gold()
    {
        var f = new ShopFixture();
        var sdk = AdsFixture.Install(f.Scene.World);
        f.Gm.currentLevel = 2;
        f.Open();
        var r = f.Room;
        // Held keeps the coin video open until Reward and Close are called below, so the second
        // click falls in the middle of it.
        sdk.NextShow = AdShow.Held;
        r.OnClickCoinNumber();
        r.OnClickReward();
        f.Step(2);
        Assert.True(r.BtnRewared!.activeSelf);
        // The pending request must still be the coin one: if the second click had replaced it, the
        // reward would take the button away instead of paying the gold.
        Assert.Equal(AdRequests.PlusGold, r.AdNumber);

        sdk.Reward();
        sdk.Close();
        f.Step(2);
        Assert.Equal(50f, f.Gm.currentGold);
        Assert.True(r.BtnRewared.activeSelf);
        Assert.Equal(0, r.AdNumber);
    }

    /// <summary>
    /// Level 5 brings the gold tutorial and level 8 the spell one, unless its stored flag is
    /// already 1; level 6 brings neither.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0, true, false)]
    [InlineData(5, 1, 0, false, false)]
    [InlineData(8, 0, 0, false, true)]
    [InlineData(8, 0, 1, false, false)]
    [InlineData(6, 0, 0, false, false)]
    public void Tutorials_show_at_their_level_once_per_installation(int level, int goldShown, int spellsShown, bool gold, bool spells)
    {
        var f = new ShopFixture(p =>
        {
            p.SetInt("showGoldExplained", goldShown);
            p.SetInt("showMoveSpellsExplained", spellsShown);
        });
        f.Gm.currentLevel = level;
        f.Open();
        Assert.Equal(gold, f.Room.goldExplained!.activeSelf);
        Assert.Equal(spells, f.Room.moveSpellsExplain!.activeSelf);
        // Reads as (goldShown == 1 || gold) ? 1 : 0. The flag ends at 1 if it was stored before or
        // if this opening showed the tutorial, so level 6 with 0 stays at 0.
        Assert.Equal(goldShown == 1 || gold ? 1 : 0, f.Scene.World.Prefs.GetInt("showGoldExplained"));
        Assert.Equal(spellsShown == 1 || spells ? 1 : 0, f.Scene.World.Prefs.GetInt("showMoveSpellsExplained"));
    }

    [Fact]
    public void Dismissed_unit_hints_stay_away_in_later_runs()
    {
        var f = new ShopFixture();
        f.Army("footmen", 2f, 2f).Open();
        Assert.True(f.Room.clickunit4!.activeInHierarchy);
        f.Room.DisableClickOnUnitBoxes();
        Assert.False(f.Room.clickunit4.activeSelf);
        Assert.Equal(1, f.Scene.World.Prefs.GetInt("ClickedUnit"));

        // A new fixture seeded with the stored flag plays the later run; the army is the same, so
        // the flag alone makes the difference.
        var next = new ShopFixture(p => p.SetInt("ClickedUnit", 1));
        next.Army("footmen", 2f, 2f).Open();
        Assert.False(next.Room.clickunit4!.activeSelf);
    }

    [Fact]
    public void Explanation_pop_ups_change_only_while_the_options_have_them_on()
    {
        var f = new ShopFixture();
        f.Open();
        var r = f.Room;
        Assert.True(r.settings!.explainGoldShop);
        r.ShowLifestealExplain();
        r.PyroExplainShow();
        Assert.True(r.explainLifesteal!.activeSelf);
        Assert.True(f.Gm.explainBoxPyroPower!.activeSelf);

        // Switching the option off freezes the boxes both ways: hiding leaves the open one open,
        // and showing leaves the closed one closed.
        r.settings.explainGoldShop = false;
        r.HideLifeStealExplain();
        r.ShowMoreUnitsOfferedExplain();
        Assert.True(r.explainLifesteal.activeSelf);
        Assert.False(r.explainMoreUnitsOffered!.activeSelf);

        // The stored value works in reverse: 1 in GoldShopInfoOff gives false in explainGoldShop.
        var off = new ShopFixture(p => p.SetFloat("GoldShopInfoOff", 1f));
        Assert.False(off.Room.settings!.explainGoldShop);
    }

    [Theory]
    [InlineData(false, 4, true)]
    [InlineData(true, 7, true)]
    [InlineData(false, 40, false)]
    public void The_next_level_preview_replaces_the_last_and_a_short_list_changes_nothing(bool forest, int level, bool shown)
    {
        var f = new ShopFixture();
        f.Gm.forestMap = forest;
        f.Gm.currentLevel = level;
        var list = forest ? f.Room.nextLevelForest : f.Room.nextLevel;
        // The level is used directly as the list index, so level 4 shows entry 4 and the preview
        // left from the level before is entry 3. When the level lies beyond the list, nothing is
        // switched on here, and nothing may be on after opening.
        if (level < list.Count) list[level - 1]!.SetActive(true);
        f.Open();
        if (shown)
        {
            Assert.True(list[level]!.activeSelf);
            Assert.False(list[level - 1]!.activeSelf);
        }
        // Empty entries are skipped, and so is the current level's own entry, which the branch
        // above checks.
        Assert.All(list.Where((o, i) => o != null && i != level), o => Assert.False(o!.activeSelf));
    }

    [Fact]
    public void An_empty_forest_entry_leaves_the_previews_as_they_were()
    {
        var f = new ShopFixture();
        f.Gm.forestMap = true;
        f.Gm.currentLevel = 6;
        // Entry 6 is the one level 6 would show. With it empty, entry 5 has to stay on, and the
        // preview of the normal map must not step in for it.
        f.Room.nextLevelForest[6] = null;
        f.Room.nextLevelForest[5]!.SetActive(true);
        f.Open();
        Assert.True(f.Room.nextLevelForest[5]!.activeSelf);
        Assert.False(f.Room.nextLevel[6]!.activeSelf);
    }

    [Fact]
    public void Each_opening_shows_the_first_page_and_clears_what_earlier_visits_left()
    {
        var f = new ShopFixture();
        f.Open();
        var r = f.Room;
        // Moves the room away from its opening state in several ways at once. The close comes
        // before the message, the purchase panel and the coin pause have run out, so the next
        // opening has to clear them.
        r.pageTwoShop!.SetActive(true);
        r.pageOneShop!.SetActive(false);
        r.StartCoroutine(nameof(UnitsAndShopRoom.NotEnoughGoldCO));
        r.StartCoroutine(nameof(UnitsAndShopRoom.BuyMeleeDamage));
        r.HideGoldOverlay();
        f.Close();

        f.Open();
        Assert.True(r.pageOneShop.activeSelf);
        Assert.False(r.pageTwoShop.activeSelf);
        Assert.True(r.rightShopArrow!.activeSelf);
        Assert.False(r.leftShopArrow!.activeSelf);
        Assert.False(r.notEnoughGold!.activeSelf);
        Assert.False(r.upgradeBought!.activeSelf);
        Assert.False(r.panelSmall!.activeSelf);
        Assert.True(r.goldOverlay!.activeSelf);
        Assert.True(f.Gm.atShopScreen);
    }

    [Fact]
    public void At_level_thirty_one_the_page_numbers_go_with_the_announcement()
    {
        var f = new ShopFixture();
        // Only the level is set: the opening itself raises the trigger flag and hides both sets of
        // page numbers.
        f.Gm.currentLevel = 31;
        f.Open();
        Assert.True(f.Room.normalLevelsDefeatedTrigger);
        Assert.False(f.Room.pageOneNumbers!.activeSelf);
        Assert.False(f.Room.pageTwoNumbers!.activeSelf);
    }

    [Fact]
    public void With_best_units_on_every_visit_ends_with_the_army_refilled_around_the_locked_types()
    {
        var f = new ShopFixture();
        f.Gm.useBestAvailableUnits = true;
        f.Army("knights", 10f, 0f).Army("footmen", 15f, 2f);
        // Locked before opening, because the refill happens during it. All 10 knights go in and
        // the footmen stay at 2, giving 12 under a cap of 20; without the lock there would be room
        // for 8 more footmen.
        f.Room.locked[ShopFixture.Type("footmen")] = true;
        f.Open();
        Assert.Equal(10f, f.Fielded("knights"));
        Assert.Equal(2f, f.Fielded("footmen"));
        Assert.Equal(12f, f.Gm.currentFood);
    }

    [Fact]
    public void Chinese_labels_show_the_current_steps_and_only_the_ranged_label_follows_later_visits()
    {
        var f = new ShopFixture();
        var gm = f.Gm;
        gm.chinese = true;
        // Damage and health are multipliers, so 1.25 reads as +25% and the next step as +50%,
        // while spell damage moves by 15 points. Lifesteal is a plain fraction: 0.1 reads as 10%.
        gm.rangedDamageUpgrade = 1.25f;
        gm.meleeDamageUpgrade = 1f;
        gm.healthUpgrade = 1.5f;
        gm.spellDamageUpgrade = 1.15f;
        gm.meleeLifesteal = 0.1f;
        // Made bold beforehand, so that the check for the normal style proves the opening resets
        // it.
        f.Room.upgradeHealthText!.fontStyle = FontStyle.Bold;
        f.Open();
        var r = f.Room;
        Assert.Equal("远程单位伤害从 +25% 增加至 +50%。", r.upgradeRangedDamageText!.text);
        Assert.Equal("近战单位伤害从 +0% 增加至 +25%", r.upgradeMeleeDamageText!.text);
        Assert.Equal("单位的生命值从 +50% 增加至75%", r.upgradeHealthText.text);
        Assert.Equal(FontStyle.Normal, r.upgradeHealthText.fontStyle);
        Assert.Equal("法术伤害从 +15% 增加至 +30%", r.upgradeSpellDamageText!.text);
        Assert.Equal("生命窃取从 10% 增加至20%", r.upgradeLifestealText!.text);
        Assert.Equal("单位数量最大值 +10", r.upgradeFoodText!.text);
        Assert.Equal("升级选项从 3 个增加到 4 个", r.moreOptionsSpin!.text);

        f.Close();
        // Both upgrades rise by a step between the visits. The ranged label follows to +50% and
        // +75%, but the melee label keeps its first text although its value is now 1.25.
        gm.rangedDamageUpgrade = 1.5f;
        gm.meleeDamageUpgrade = 1.25f;
        f.Open();
        Assert.Equal("远程单位伤害从 +50% 增加至 +75%。", r.upgradeRangedDamageText.text);
        Assert.Equal("近战单位伤害从 +0% 增加至 +25%", r.upgradeMeleeDamageText.text);
    }

    [Fact]
    public void Pausing_stops_nine_purchase_effects_and_leaves_lifesteal_and_tier_unlock_going()
    {
        var f = new ShopFixture();
        f.Open();
        var r = f.Room;
        // Two effects that must stop are switched on together with two that must go on, so a
        // method that simply turned off every effect would fail.
        foreach (var e in new[] { r.particlesSword, r.particlesFood, r.particlesLifesteal, r.boughtUpgradeParticles }) e!.SetActive(true);
        r.StopParticlesPlaying();
        Assert.False(r.particlesSword!.activeSelf);
        Assert.False(r.particlesFood!.activeSelf);
        Assert.True(r.particlesLifesteal!.activeSelf);
        Assert.True(r.boughtUpgradeParticles!.activeSelf);
    }
}
