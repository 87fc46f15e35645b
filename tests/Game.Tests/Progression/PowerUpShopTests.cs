/*
 * Tests the shop where Blood Shards buy lasting power-ups. Scene seeds the stored levels and
 * balances, starts the game and hands back the shop, whose purchases change three things together:
 * the manager's bonuses, the shop's rows and the stored counts. Two spending totals run side by
 * side, one for everything spent, which a refund pays back, and one measured against the budget of
 * 1200. Further tests cover the switch between the Choose and All modes, rewarded videos and
 * damaged stored numbers.
 */
using MageLegions.Engine.Core;
using MageLegions.Engine.Storage;
using MageLegions.Engine.UI;
using MageLegions.Game.Progression;
using MageLegions.Game.Spells;
using MageLegions.Game.Tests.Core;

namespace MageLegions.Game.Tests.Progression;

/// <summary>The Blood Shard power-up shop in the real game scene: start step, purchases, budget, refunds, modes, videos, bad input.</summary>
public class PowerUpShopTests
{
    /// <summary>
    /// Seeding happens before the scene is built and one step follows, so the stored levels have
    /// been applied when a test receives the shop.
    /// </summary>
    private static (MainSceneFixture Scene, PowerUpScript Shop) Scene(Action<PreferenceStore>? prefs = null)
    {
        var s = new MainSceneFixture(prefs);
        s.Step();
        return (s, s.Gm.powerUpScript!);
    }

    /// <summary>
    /// Looks through inactive objects too, which is needed because the screen starts hidden.
    /// </summary>
    private static GameObject Screen(MainSceneFixture s) => s.World.AllObjects().Single(o => o.name == "Power Ups");

    [Fact]
    public void Stored_levels_apply_at_the_scene_start_although_the_screen_stays_hidden()
    {
        var (s, shop) = Scene(p =>
        {
            p.SetInt("MeleeUpgrade", 2);
            p.SetInt("DwarfUpgrade", 3);
            p.SetInt("MaxRangeUpgrade", 1);
            p.SetInt("CooldownUpgrade", 3);
            p.SetInt("TornadoUpgrade", 1);
            p.SetInt("TeleportUpgrade", 1);
            p.SetInt("RerollUpgrade", 2);
            p.SetInt("PyromancerUpgrade", 1);
            p.SetInt("HealthUpgrade", 5); // above the top level: nothing
        });
        var gm = s.Gm;
        Assert.False(Screen(s).activeSelf);
        Assert.Equal(1.2f, gm.meleeDamageUpgrade);
        Assert.Equal(3, gm.dwarfsBoughtBonus);
        Assert.Equal(0.15f, gm.shootRangeUpgrade);
        // Each cooldown level multiplies by 0.98, so three give about 0.941. The product is
        // written out because float equality is exact here.
        Assert.Equal(0.98f * 0.98f * 0.98f, gm.spellCooldownUpgrade);
        float summon = gm.abilitiesCD!.BaseCooldown(AbilitiesCooldown.SpellTypes.SummonMelee);
        // The summon spell's base of 19 seconds becomes about 17.88; the comparison allows for
        // rounding after the fourth decimal.
        Assert.Equal(19f * 0.98f * 0.98f * 0.98f, summon, 4);
        Assert.Equal(summon, gm.storeSummonCD);
        Assert.True(gm.tornadoBought && gm.teleportBought && gm.pyromancerBought);
        Assert.True(gm.pyromancerAnimBought!.activeSelf);
        var cards = gm.shuffleUpgrades!;
        // A bought spell puts its card among those that can be dealt, while the unbought Frost
        // Shock must stay out.
        Assert.Contains(cards.fireTornado!, cards.upgrades);
        Assert.Contains(cards.teleport!, cards.availableSpells);
        Assert.DoesNotContain(cards.frostShock!, cards.upgrades);
        Assert.Equal(2, gm.rerollNumber);
        Assert.Equal(1f, gm.healthUpgrade);
        // The rows show what was applied: melee's next price, dwarves at the top.
        var melee = shop.tiles[0];
        Assert.Equal("90", melee.bloodCost!.text);
        // Gems count from index 0, so level 2 lights index 1 and leaves index 2 dark.
        Assert.True(melee.gems[1]!.activeSelf && !melee.gems[2]!.activeSelf);
        Assert.Equal("Melee from +20% to +45% damage.", shop.ingameBuyMelee!.text);
        var dwarves = shop.tiles[2];
        Assert.False(dwarves.buyButton!.activeSelf);
        Assert.True(dwarves.maxLevel!.activeSelf);

        // A level above the top is refused until a refund.
        s.Gm.currentBloodShards = 1000;
        // Plenty of shards are on hand, so the refusal comes from the level alone: it stays at 5
        // and nothing is charged.
        shop.HealthBought();
        Assert.Equal(5, shop.healthUpgrade);
        Assert.Equal(1000, s.Gm.currentBloodShards);
    }

    [Fact]
    public void The_budget_is_tested_only_for_melee_and_the_last_ranged_levels()
    {
        var (s, shop) = Scene(p =>
        {
            p.SetInt("CurrentBloodShards", 1000);
            p.SetInt("UpgradesSpentBloodShards", 1150);
            p.SetInt("OverAllSpentBloodShards", 1150);
        });
        // 1150 + 50 lands exactly on 1200, which is still allowed; the next melee level would go
        // over and is refused.
        shop.MeleeDamageBought();
        Assert.Equal("1200/1200", shop.upgradesSpentBloodShardsText!.text);
        Assert.Equal(950, s.Gm.currentBloodShards);
        shop.MeleeDamageBought();
        Assert.Equal(1, shop.meleeUpgrade);
        Assert.True(shop.allShardsSpent!.activeSelf);
        // The balance of 950 would cover the price, so the message must name the budget and not a
        // lack of shards.
        Assert.False(shop.notEnoughShards!.activeSelf);
        // Health does not check the budget, though its price is still counted: 1200 + 50 = 1250.
        shop.HealthBought();
        Assert.Equal("1250/1200", shop.upgradesSpentBloodShardsText.text);
        Assert.Equal(1.1f, s.Gm.healthUpgrade);
        Assert.Equal(1, s.Gm.healthBoughtBonus);
        // Ranged levels 1 and 2 pass over the budget; level 3 does not.
        shop.RangedDamageBought();
        shop.RangedDamageBought();
        shop.RangedDamageBought();
        Assert.Equal(2, shop.rangedUpgrade);
        // Adds up the purchases that went through: melee 50, health 50 and ranged 50 and 70,
        // giving 1370. The refused melee and ranged levels add nothing.
        Assert.Equal(1150 + 50 + 50 + 50 + 70, s.World.Prefs.GetInt("OverAllSpentBloodShards"));
        // The message lasts its five seconds.
        s.Run(5.1f);
        Assert.False(shop.allShardsSpent.activeSelf);
    }

    [Theory]
    // Choose mode: the budget counts everything but the spells, rerolls and units; All mode only dwarves and archers.
    [InlineData(false, "health", 50, 50)]
    [InlineData(false, "dwarves", 20, 20)]
    [InlineData(false, "FireTornado", 200, 0)]
    [InlineData(true, "health", 50, 0)]
    [InlineData(true, "archers", 20, 20)]
    [InlineData(true, "RerollUpgrades", 100, 0)]
    public void A_purchase_counts_against_the_budget_as_its_row_says(bool allMode, string tile, int overAll, int counted)
    {
        var (s, shop) = Scene(p => p.SetInt("CurrentBloodShards", 500));
        // The flag is set directly, because the settings' mode switch would also refund and store
        // the mode.
        s.Gm.freeBloodShards = allMode;
        shop.Buy(PowerUpTable.ByTile(tile));
        Assert.Equal(overAll, shop.overAllSpentBloodShards);
        Assert.Equal(counted, shop.upgradesSpentBloodShards);
        Assert.Equal(500 - overAll, s.World.Prefs.GetInt("CurrentBloodShards"));

        // The refund pays back the overall total, not the counted one: Fire Tornado counts 0
        // against the budget, yet its 200 shards return. It also clears the stored level, so the
        // next start does not apply it again.
        shop.RefundAllUpgradesNoSound();
        Assert.Equal(500, s.Gm.currentBloodShards);
        Assert.Equal((0, 0), (s.World.Prefs.GetInt("OverAllSpentBloodShards"), s.World.Prefs.GetInt("UpgradesSpentBloodShards")));
        Assert.Equal(0, s.World.Prefs.GetInt(PowerUpTable.ByTile(tile).Key));
    }

    [Theory]
    [InlineData(false, "health", "All Shards Spent")] // the Choose mode names the budget, whatever the cause
    [InlineData(true, "health", "Not Enough Shards")]
    [InlineData(false, "Teleport", "Not Enough Shards")]
    public void Too_few_shards_change_nothing_and_show_the_rows_message(bool allMode, string tile, string message)
    {
        // Ten shards are below each price in the rows, so every purchase here must fail.
        var (s, shop) = Scene(p => p.SetInt("CurrentBloodShards", 10));
        s.Gm.freeBloodShards = allMode;
        var row = PowerUpTable.ByTile(tile);
        shop.Buy(row);
        Assert.Equal(10, s.Gm.currentBloodShards);
        Assert.Equal(0, row.Level(shop));
        Assert.Equal(0, shop.overAllSpentBloodShards);
        // Turns the row's wording into the object expected to show, and checks that the other one
        // stays hidden.
        var shown = message == "All Shards Spent" ? shop.allShardsSpent! : shop.notEnoughShards!;
        var other = message == "All Shards Spent" ? shop.notEnoughShards! : shop.allShardsSpent!;
        Assert.True(shown.activeSelf);
        Assert.False(other.activeSelf);
        s.Run(5.1f);
        Assert.False(shown.activeSelf);
    }

    [Fact]
    public void A_refund_takes_back_exactly_what_the_power_ups_gave()
    {
        var (s, shop) = Scene(p => p.SetInt("CurrentBloodShards", 1000));
        var gm = s.Gm;
        shop.MeleeDamageBought();
        shop.CooldownBought();
        shop.FrostShockBought();
        shop.RerollUpgradesBought();
        shop.RerollUpgradesBought();
        shop.RerollUpgradesBought();
        // At the top level the row keeps showing the price of its last level.
        Assert.Equal("300", shop.tiles[13].bloodCost!.text);
        Assert.True(shop.tiles[13].maxLevel!.activeSelf);
        // Other bonuses on the same fields (a mage's, the gold shop's) are not the power-ups' to take.
        gm.meleeDamageUpgrade += 0.25f;
        // This puts a mage's factor of 0.94 on top of the shop's cooldown. The refund must take
        // out just its own factor and leave 19 * 0.94 = 17.86; a reset to 19 would wipe the mage's
        // bonus.
        gm.abilitiesCD!.ProcellusChosen();
        gm.rerollNumber += 1;

        Assert.True(shop.RefundAllUpgradesNoSound());
        // The 0.25 added from elsewhere remains on the base of 1, giving 1.25. The comparison is
        // rounded because adding and subtracting floats may leave a tiny remainder.
        Assert.Equal(1.25f, gm.meleeDamageUpgrade, 5);
        Assert.Equal(19f * 0.94f, gm.abilitiesCD.BaseCooldown(AbilitiesCooldown.SpellTypes.SummonMelee), 4);
        // Three bought rerolls plus one from elsewhere make 4; the refund removes three.
        Assert.Equal(1, gm.rerollNumber);
        Assert.False(gm.frostShockBought);
        Assert.DoesNotContain(gm.shuffleUpgrades!.frostShock!, gm.shuffleUpgrades.upgrades);
        Assert.Equal(1000, gm.currentBloodShards);
        Assert.Equal("50", shop.tiles[0].bloodCost!.text);
        Assert.Equal("Melee units +25% damage.", shop.ingameBuyMelee!.text);
        Assert.All(shop.tiles, t => Assert.True(t.buyButton!.activeSelf));
        Assert.All(shop.tiles.SelectMany(t => t.gems), g => Assert.False(g!.activeSelf));
    }

    [Fact]
    public void Refunds_and_the_mode_switch_are_refused_once_the_first_battle_is_entered()
    {
        var (s, shop) = Scene(p => p.SetInt("CurrentBloodShards", 100));
        shop.HealthBought();
        // From here on the purchases are final, so the refund reports false, and the mode switch,
        // which would refund as well, changes neither the flag nor the stored value.
        s.Gm.enteredArena = true;
        Assert.False(shop.RefundAllUpgradesNoSound());
        s.Gm.settings!.SetFreeBloodShards();
        Assert.False(s.Gm.freeBloodShards);
        Assert.Equal(1.1f, s.Gm.healthUpgrade);
        Assert.Equal(50, s.Gm.currentBloodShards);
        Assert.Equal(0f, s.World.Prefs.GetFloat("BloodShardsFree"));
    }

    [Fact]
    public void The_mode_switch_refunds_everything_and_hides_the_budget_line_in_the_All_mode()
    {
        var (s, shop) = Scene(p => p.SetInt("CurrentBloodShards", 100));
        shop.HealthBought();
        // Switching refunds first, so shards spent under one mode's counting are not carried into
        // the other: 50 left plus 50 returned is 100.
        s.Gm.settings!.ChangeBloodShards();
        Assert.True(s.Gm.freeBloodShards);
        Assert.Equal(100, s.Gm.currentBloodShards);
        Assert.False(shop.maxBloodShardsText!.activeSelf);
        Assert.Equal(1f, s.World.Prefs.GetFloat("BloodShardsFree"));
        s.Gm.settings.ChangeBloodShards();
        Assert.True(shop.maxBloodShardsText.activeSelf);
    }

    [Fact]
    public void Each_video_pays_only_its_own_request()
    {
        var (s, shop) = Scene(p => p.SetInt("CurrentBloodShards", 100));
        // Installed before a video is requested, so the test decides through NextShow how the next
        // one ends.
        var sdk = Services.AdsFixture.Install(s.World);
        shop.HealthBought();
        Screen(s).SetActive(true);
        var plus = Screen(s).GetComponent<OnEnablePowerUp>()!;

        // The +100 video: paid once, to the balance only; the refund request is not touched.
        sdk.NextShow = Services.AdShow.Rewarded;
        plus.ShowReward();
        // AdNumber marks which request is waiting for its video. The reward must go to that one,
        // which is why the health level is checked to be still 1 afterwards.
        Assert.Equal(OnEnablePowerUp.Reward, plus.AdNumber);
        // The result arrives during later steps and not inside ShowReward, so the balance is read
        // after three of them: 50 + 100 = 150.
        s.Step(3);
        Assert.Equal(150, s.Gm.currentBloodShards);
        Assert.Equal(1, shop.healthUpgrade);
        Assert.Equal("150", plus.bloodShardsText!.text);

        // A refund video closed early refunds nothing; a watched one refunds everything.
        sdk.NextShow = Services.AdShow.ClosedEarly;
        shop.RefundAllUpgrades();
        Assert.Equal(1, shop.AdNumber);
        s.Step(3);
        // Closing early must also clear the request number, or a later reward could be taken for
        // this refund.
        Assert.Equal((1, 0), (shop.healthUpgrade, shop.AdNumber));
        sdk.NextShow = Services.AdShow.Rewarded;
        shop.RefundAllUpgrades();
        s.Step(3);
        Assert.Equal(0, shop.healthUpgrade);
        // The refund adds the 50 paid for health to 150, and the 100 earned from the first video
        // is kept.
        Assert.Equal(200, s.Gm.currentBloodShards);
        Assert.Equal(200, s.World.Prefs.GetInt("CurrentBloodShards"));
    }

    [Theory]
    [InlineData("CurrentBloodShards")]
    [InlineData("OverAllSpentBloodShards")]
    public void A_damaged_stored_count_reads_as_zero_and_is_logged_once(string key)
    {
        var (s, shop) = Scene(p => p.SetInt(key, -40));
        Assert.Equal(0, s.Gm.currentBloodShards);
        Assert.Equal(0, shop.overAllSpentBloodShards);
        // The warning has to name the damaged key, and exactly one entry may do so, though the
        // value is used in several places.
        Assert.Single(s.World.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(key));
        // Nothing is free with it, and a refund takes nothing away.
        shop.HealthBought();
        Assert.Equal(0, shop.healthUpgrade);
        // Had the total been kept at -40, this refund would subtract 40 shards; read as zero, it
        // leaves the balance at 0.
        shop.RefundAllUpgradesNoSound();
        Assert.Equal(0, s.Gm.currentBloodShards);
    }

    [Fact]
    public void A_non_finite_stored_balance_reads_as_zero()
    {
        // The same key is written as a float here, since an integer cannot hold infinity. It must
        // end as 0 with one warning, like a negative count.
        var (s, _) = Scene(p => p.SetFloat("CurrentBloodShards", float.PositiveInfinity));
        Assert.Equal(0, s.Gm.currentBloodShards);
        Assert.Single(s.World.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("CurrentBloodShards"));
    }

    [Fact]
    public void The_Chinese_texts_are_written_exactly()
    {
        var (s, _) = Scene();
        var texts = Screen(s).GetComponent<PowerUpTranslations>()!;
        texts.SetChinese();
        Assert.Equal("钻石数量不足", texts.powerUpErrorTwo!.text);
        // The game's caption, and the video it plays, as the English button says.
        Assert.Equal("返还强化素材（观看视频）", texts.refundPowerups!.text);
        Assert.Equal("已使用数量:", texts.usedOnUpgrades!.text);
        Assert.Equal("返回", texts.backPowerups!.text);
        Assert.Equal("chosen回金", texts.tiles["dwarves"].caption!.text);
        Assert.Equal("每级使你开局时额外获得 1 名矮人战士", texts.tiles["dwarves"].bonus!.text);
        Assert.Equal("法术", texts.tiles["Teleport"].category!.text);
        // One face and size for every row of the list, the rerolls' among them.
        var reroll = texts.tiles["RerollUpgrades"].label!;
        Assert.Equal("刷新升级项", reroll.text);
        // The reroll row serves as the reference for the others, so one row with its own size or
        // style fails the test.
        Assert.All(texts.tiles.Values, t => Assert.Equal((reroll.fontSize, reroll.fontStyle), (t.label!.fontSize, t.label.fontStyle)));
        Assert.All(texts.tiles.Values, t => Assert.Equal("购买", t.buy!.text));
        // Pins the number of rows, since the Assert.All checks before it would pass on an empty
        // list.
        Assert.Equal(17, texts.tiles.Count);
    }
}
