
/*
 * Covers what follows a won battle: interest and level gold, the rising difficulty, the victory
 * panels, the endgame rounds and the final victory. Rules that need no battle are checked by
 * calling the GameManager directly. The battle tests set the level and gold, call
 * StartSpawnEnemies, step until the battle is decided with the enemies killed, then run game time
 * forward and check between the delayed steps. In these tests level 3 leads to the card offer,
 * level 35 is the final victory, and the other levels above 30 lead straight to another round. The
 * last test plays the same path in the real game scene with real button presses.
 */
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;

namespace MageLegions.Game.Tests.Flow;

public class VictoryTests
{
    /// <summary>
    /// Only full hundreds count, so 399 gives 3 x 10 = 30 and 499.5 still gives 40. The cap is
    /// reached at 500, and 1000 pays 50 rather than 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(99f, 0f)]
    [InlineData(99.9f, 0f)]
    [InlineData(100f, 10f)]
    [InlineData(250f, 20f)]
    [InlineData(399f, 30f)]
    [InlineData(499.5f, 40f)]
    [InlineData(500f, 50f)]
    [InlineData(1000f, 50f)]
    public void Interest_is_ten_per_full_hundred_up_to_fifty(float gold, float interest) =>
        Assert.Equal(interest, GameManager.InterestFor(gold));

    /// <summary>
    /// The level sets the base and the power-up multiplies it: level 7 pays 45 x 1.14 = 51.3,
    /// rounded to 51. The rows at 20 and 21 and at 41 and 42 sit on either side of a change in the
    /// base, and level 42 pays nothing.
    /// </summary>
    [Theory]
    // level, gold power-up -> base, gold paid
    [InlineData(3, 1.07f, 30f, 32f)]
    [InlineData(7, 1.14f, 45f, 51f)]
    [InlineData(4, 1.75f, 30f, 52f)]     // 52.5 rounds to the even 52
    [InlineData(12, 1.25f, 70f, 88f)]    // 87.5 rounds to the even 88
    [InlineData(15, 1f, 100f, 100f)]
    [InlineData(20, 1f, 100f, 100f)]
    [InlineData(21, 1f, 140f, 140f)]
    [InlineData(25, 1f, 200f, 200f)]
    [InlineData(41, 1f, 200f, 200f)]
    [InlineData(42, 1f, 0f, 0f)]
    public void Level_gold_is_the_base_times_the_power_up_rounded_half_to_even(int level, float powerUp, float baseGold, float paid)
    {
        // Starting with 5 gold shows that the payment is added to the purse and doesn't overwrite
        // it.
        var f = new FlowFixture(before: gm => { gm.currentLevel = level; gm.extraGoldEachRound = powerUp; gm.currentGold = 5f; });
        f.Gm.HowMuchGoldLevelComplete();
        Assert.Equal(5f + paid, f.Gm.currentGold);
        // The running total grows by the base, not by the amount paid. At level 3 the purse gains
        // 32 but the total only 30.
        Assert.Equal(baseGold, f.Gm.totalGoldEarned);
        if (level <= 41) Assert.Equal(NumberFormat.Plain(paid), f.Gm.currentLevelGoldText!.text);
    }

    /// <summary>
    /// A step needs both a listed level and a high enough chosen difficulty. Winning level 5 takes
    /// difficulty 2 from 1.5 to 1.75, but level 10 leaves it at 1.75 while difficulty 3 goes from
    /// 1.85 to 2.0. Levels 11, 16 and 35 change nothing, even for the high difficulties in their
    /// rows.
    /// </summary>
    [Theory]
    // level won, chosen difficulty, multiplier before -> after
    [InlineData(5, 2, 1.5f, 1.75f)]
    [InlineData(5, 3, 1.65f, 1.85f)]
    [InlineData(5, 4, 1.85f, 2.0f)]
    [InlineData(5, 1, 1.5f, 1.5f)]
    [InlineData(5, 0, 1f, 1f)]
    [InlineData(10, 2, 1.75f, 1.75f)]
    [InlineData(10, 3, 1.85f, 2.0f)]
    [InlineData(10, 9, 2.0f, 2.15f)]
    [InlineData(13, 4, 2.15f, 2.3f)]
    [InlineData(15, 4, 2.45f, 2.6f)]
    [InlineData(16, 4, 2.6f, 2.6f)]
    [InlineData(19, 5, 3.05f, 3.2f)]
    [InlineData(23, 6, 3.65f, 3.8f)]
    [InlineData(27, 7, 4.25f, 4.4f)]
    [InlineData(31, 8, 4.85f, 5.0f)]
    [InlineData(31, 7, 4.4f, 4.4f)]
    [InlineData(34, 9, 5.5f, 5.75f)]
    [InlineData(11, 9, 2.15f, 2.15f)]
    [InlineData(35, 9, 5.75f, 5.75f)]
    public void Difficulty_steps_up_at_fixed_levels_from_its_threshold(int level, int chosen, float before, float after) =>
        Assert.Equal(after, GameManager.DifficultyAfterWinning(level, chosen, before));

    /// <summary>
    /// The win is handled in stages: the result is decided and its texts set, the payment and level
    /// change come about a second later, and the card offer about two seconds after that.
    /// </summary>
    [Theory]
    [InlineData(false, "Level 3 complete: ")]
    [InlineData(true, "完成第 3 关: ")]
    public void A_won_normal_level_pays_interest_and_gold_raises_the_level_and_opens_the_shop(bool chinese, string levelText)
    {
        var f = new FlowFixture(before: gm =>
        {
            gm.currentLevel = 3;
            // 150 gold earns 10 interest for its one full hundred, and level 3 pays 30 x 1.07 =
            // 32.1, rounded to 32.
            gm.currentGold = 150f;
            gm.extraGoldEachRound = 1.07f;
            gm.arenaMap = true;
            gm.chinese = chinese;
        });
        // Counts the onRoundOver calls. The count must still be 0 when the battle is decided and
        // exactly 1 after the payment, so the survivors fade once.
        var faded = 0;
        f.Gm.onRoundOver += () => faded++;
        f.Gm.StartSpawnEnemies();
        f.StepUntilDecided(killEnemies: true);

        Assert.True(f.Gm.roundOver);
        Assert.False(f.Gm.inCombat);
        Assert.Equal(levelText, f.Gm.currentLevelText!.text);
        Assert.Equal("10", f.Gm.interestGoldText!.text);
        // The level has not gone up yet at this point, which is why the text above can still name
        // level 3 as the one completed.
        Assert.Equal(3, f.Gm.currentLevel);
        Assert.Equal(0, faded);

        f.Run(1.25f);
        Assert.Equal(4, f.Gm.currentLevel);
        // 150 + 10 + 32 = 192 gold in the purse. The total below counts the interest and the
        // unmultiplied 30, so it reads 40.
        Assert.Equal(150f + 10f + 32f, f.Gm.currentGold);
        Assert.Equal(10f + 30f, f.Gm.totalGoldEarned);
        Assert.Equal(1, faded);
        Assert.True(f.Gm.victory!.activeSelf);
        Assert.False(f.Gm.menuIngameButton!.interactable);
        Assert.False(f.Gm.abilitiesCD!.currentlyInBattle);

        // Two seconds later the card offer replaces the victory panels.
        f.Run(2.05f);
        Assert.True(f.Gm.shuffleUpgrades!.upgradeCanvas!.activeSelf);
        Assert.False(f.Gm.shuffleUpgrades.unitsAndShopRoom!.activeSelf);
        Assert.False(f.Gm.victory.activeSelf);
        // No further CheckWhoWon call may be waiting, or the same victory could be judged again
        // while the cards are on screen.
        Assert.False(f.Gm.IsInvoking(nameof(GameManager.CheckWhoWon)));
    }

    /// <summary>
    /// With no unit left on either side the player still wins, so an empty field must not count as
    /// a defeat.
    /// </summary>
    [Fact]
    public void An_empty_field_is_a_victory_and_restores_the_summon_and_teleport_cooldowns()
    {
        var f = new FlowFixture(before: gm => { gm.arenaMap = true; gm.currentLevel = 2; gm.summonMeleeLevel = 1f; });
        f.Gm.StartSpawnEnemies();
        // The running teleport cooldown is set to 14.5 after the battle starts and the saved one
        // to 10, so the 10 found at the end can only have come from the saved value.
        f.Gm.abilitiesCD!.teleportCooldown = 14.5f;
        f.Gm.storeTeleportCD = 10f;
        Assert.Equal(0, f.Alive(GameManager.PlayerUnitsTag));
        f.StepUntilDecided(killEnemies: true);

        Assert.True(f.Gm.roundOver);
        // Either sign of victory is enough, since the text is set when the battle is decided and
        // the panel may open only later.
        Assert.True(f.Gm.victory!.activeSelf || f.Gm.currentLevelText!.text.Length > 0);
        Assert.Equal((19f, 19f, 10f), (f.Gm.abilitiesCD.summonMeleeCooldown, f.Gm.abilitiesCD.summonRangedCooldown, f.Gm.abilitiesCD.teleportCooldown));
    }

    /// <summary>
    /// The round shown is the level minus 30: level 34 is round 4 of 5 and level 40 is round 10.
    /// Past round 5 the "/5" is dropped. Level 35 is missing here because winning it is the final
    /// victory, tested below.
    /// </summary>
    [Theory]
    [InlineData(31, false, "ENDGAME ROUND 1/5")]
    [InlineData(34, false, "ENDGAME ROUND 4/5")]
    [InlineData(36, false, "ENDGAME ROUND 6")]
    [InlineData(32, true, "终局 2/5")]
    [InlineData(40, true, "终局 10")]
    public void A_won_endgame_round_pays_nothing_and_offers_the_next_round(int level, bool chinese, string text)
    {
        var f = new FlowFixture(before: gm =>
        {
            gm.currentLevel = level;
            gm.currentGold = 300f;
            gm.arenaMap = true;
            gm.chinese = chinese;
            // With this flag on, the fade comes as soon as the battle is decided, and the later
            // result step must not fade a second time.
            gm.quickFadeBool = true;
        });
        var (faded, healthBarsHidden) = (0, 0);
        f.Gm.onRoundOver += () => faded++;
        f.Gm.hideHealthBars += () => healthBarsHidden++;
        f.Gm.StartSpawnEnemies();
        f.StepUntilDecided(killEnemies: true);
        Assert.Equal(text, f.Gm.endgameRoundComplete!.text);
        // The survivors fade at once, before the round's result is shown.
        Assert.Equal((1, 0), (faded, healthBarsHidden));
        Assert.False(f.Gm.levelCompleteEndgame!.activeSelf);
        // After 1.3 seconds the panel is up and the level raised, but the ready button is still
        // hidden. It appears during the next 0.8 seconds.
        f.Run(1.3f);
        Assert.Equal((1, 0), (faded, healthBarsHidden));
        Assert.Equal(level + 1, f.Gm.currentLevel);
        Assert.True(f.Gm.levelCompleteEndgame!.activeSelf);
        Assert.False(f.Gm.readyEndgameButton!.activeSelf);
        f.Run(0.8f);
        Assert.True(f.Gm.readyEndgameButton.activeSelf);
        // On a normal level 300 gold would earn 30 interest. Here the purse must stay exactly as
        // it was.
        Assert.Equal(300f, f.Gm.currentGold);
        Assert.False(f.Gm.shuffleUpgrades!.unitsAndShopRoom!.activeSelf);

        // The ready button starts the next round: army and enemies.
        f.Gm.footmen = f.Gm.footmenUsed = 3;
        // Called directly in place of a button press. It must clear roundOver, field the three
        // footmen set above and hide the button again.
        f.Gm.StartNextEndgameRound();
        Assert.False(f.Gm.roundOver);
        Assert.Equal(3, f.Count("footman"));
        Assert.False(f.Gm.readyEndgameButton.activeSelf);
    }

    /// <summary>
    /// The shards follow the multiplier: 110 at 1, 176 at 1.5 and 242 in the higher rows. The keys
    /// and the panel follow the chosen difficulty, so difficulty 2 with a multiplier of 4.85 still
    /// unlocks the box after Insane. Difficulties 0 and 9 add no keys beyond the two that each
    /// victory writes.
    /// </summary>
    [Theory]
    // chosen difficulty, brutal flag, final multiplier -> shards, win key, box key
    [InlineData(0, false, 1f, 110, null, null)]
    [InlineData(1, true, 1.5f, 176, "RoundThirtyNineBrutal", "BoxEnabledInsane")]
    [InlineData(2, false, 4.85f, 242, "RoundThirtyNineInsane", "BoxEnabledImpossible")]
    [InlineData(3, false, 2.0f, 242, "RoundThirtyNineImpossible", "BoxEnabledImpPlusOne")]
    [InlineData(8, false, 5.0f, 242, "RoundThirtyNineImpPlusFive", "BoxEnabledImpPlusSix")]
    [InlineData(9, false, 5.75f, 242, null, null)]
    public void The_final_victory_pays_blood_shards_and_unlocks_the_next_difficulty(
        int chosen, bool brutal, float multiplier, int shards, string? winKey, string? boxKey)
    {
        var f = new FlowFixture(before: gm =>
        {
            gm.currentLevel = 35;
            gm.chosenDifficulty = chosen;
            gm.brutal = brutal;
            gm.difficultyMultiplier = multiplier;
            // The 7 shards already held show that the reward is added to them, both in the field
            // and in the stored value.
            gm.currentBloodShards = 7;
            gm.arenaMap = true;
        });
        var (faded, healthBarsHidden) = (0, 0);
        f.Gm.onRoundOver += () => faded++;
        f.Gm.hideHealthBars += () => healthBarsHidden++;
        f.Gm.StartSpawnEnemies();
        f.StepUntilDecided(killEnemies: true);
        Assert.Equal(35, f.Gm.currentLevel);
        // Unlike a normal win, the final one doesn't set roundOver when the battle is decided. It
        // is set by the delayed step that also pays the shards and raises the level to 36.
        Assert.False(f.Gm.roundOver);
        f.Run(1.3f);

        var prefs = f.World.Prefs;
        Assert.Equal(1, prefs.GetInt("RoundThirtyNineNormal"));
        Assert.Equal(1, prefs.GetInt("BoxEnabledBrutal"));
        Assert.True(f.Gm.boxEnabledBrutal!.activeSelf);
        if (winKey != null) Assert.Equal(1, prefs.GetInt(winKey));
        if (boxKey != null) Assert.Equal(1, prefs.GetInt(boxKey));
        // Collecting the stored keys by prefix also catches keys that shouldn't have been written,
        // such as the box of a difficulty further up.
        var written = prefs.Keys.Where(k => k.StartsWith("RoundThirtyNine", StringComparison.Ordinal) || k.StartsWith("BoxEnabled", StringComparison.Ordinal));
        // OfType drops the null keys of rows that unlock nothing more. Both lists are sorted the
        // same way because the comparison depends on order.
        Assert.Equal(new[] { "BoxEnabledBrutal", "RoundThirtyNineNormal", winKey, boxKey }.OfType<string>().Order(StringComparer.Ordinal), written.Order(StringComparer.Ordinal));

        Assert.Equal(7 + shards, f.Gm.currentBloodShards);
        Assert.Equal(7 + shards, prefs.GetInt("CurrentBloodShards"));
        Assert.Equal(36, f.Gm.currentLevel);
        // The units stay on the field without their health bars: no fade.
        Assert.Equal((0, 1), (faded, healthBarsHidden));
        Assert.True(f.Gm.roundOver);
        // Only difficulty 1 is meant to reach the last branch. A new row for 4 to 7 would need its
        // own panel here, or it would be compared with the Brutal one.
        var panel = chosen == 0 ? f.Gm.finalVictoryScreen : chosen == 9 ? f.Gm.finalvict500 : chosen == 8 ? f.Gm.finalvict400
            : chosen == 3 ? f.Gm.finalvictimpossible : chosen == 2 ? f.Gm.finalvictinsane : f.Gm.finalvictbrutal;
        Assert.True(panel!.activeSelf);
    }

    [Fact]
    public void A_second_final_victory_shows_no_unlock_box()
    {
        var f = new FlowFixture(before: gm => gm.currentLevel = 35);
        // The stored key marks the box as already unlocked, so its panel must stay hidden although
        // the win itself is still recorded.
        f.World.Prefs.SetInt("BoxEnabledBrutal", 1);
        f.Gm.UnlockHigherDifficulty();
        Assert.False(f.Gm.boxEnabledBrutal!.activeSelf);
        Assert.Equal(1, f.World.Prefs.GetInt("RoundThirtyNineNormal"));

        // One level lower, with the preferences emptied, the same call must write no key: the
        // unlocks belong to level 35 alone.
        f.Gm.currentLevel = 34;
        f.World.Prefs.DeleteAll();
        f.Gm.UnlockHigherDifficulty();
        Assert.Empty(f.World.Prefs.Keys);
    }

    [Fact]
    public void A_final_victory_above_normal_with_no_chosen_difficulty_names_nothing_and_in_english_shows_no_panel()
    {
        // The two values disagree on purpose. The multiplier of 1.75 sets the reward, 1 + 242 =
        // 243 shards, while a chosen difficulty of 0 leaves no English panel to name.
        var f = new FlowFixture(before: gm => { gm.chosenDifficulty = 0; gm.difficultyMultiplier = 1.75f; gm.currentBloodShards = 1; });
        f.Gm.UltimateVictory();
        Assert.Equal(243, f.Gm.currentBloodShards);
        Assert.False(f.Gm.finalVictoryScreen!.activeSelf);

        // In Chinese the one final screen shows, with none of Normal's lines left on it.
        f.Gm.chinese = true;
        f.Gm.UltimateVictory();
        Assert.True(f.Gm.finalVictoryScreen.activeSelf);
        Assert.Equal("", f.Gm.ultVictOneChineseExperience!.text);
        Assert.Equal("", f.Gm.ultVictTwoChineseDifficulty!.text);
        Assert.Equal("", f.Gm.difficultyUnlockedRedText!.text);
    }

    /// <summary>
    /// English has a panel for each difficulty, while Chinese uses one panel and changes its fourth
    /// line. The forest image is hidden only in Chinese above difficulty 0. Difficulty 9 has
    /// nothing further to unlock and shows the same fourth line as Normal, but still hides the
    /// image.
    /// </summary>
    [Theory]
    // chinese, chosen difficulty, multiplier -> panel shown, fourth Chinese line, forest image hidden
    [InlineData(true, 0, 1f, "allNormalLevelsDefeated", "通关终局关卡的第五关才能解锁地牢关卡和残酷难度。", false)]
    [InlineData(true, 1, 1.5f, "allNormalLevelsDefeated", "通关终局关卡的第五关才能解锁疯狂难度。", true)]
    [InlineData(true, 3, 2.0f, "allNormalLevelsDefeated", "通关终局关卡的第五关才能解锁+160%难度。", true)]
    [InlineData(true, 8, 4.85f, "allNormalLevelsDefeated", "通关终局关卡的第五关才能解锁+475%难度。", true)]
    [InlineData(true, 9, 4.85f, "allNormalLevelsDefeated", "通关终局关卡的第五关才能解锁地牢关卡和残酷难度。", true)]
    [InlineData(false, 0, 1f, "allNormalLevelsDefeated", null, false)]
    [InlineData(false, 1, 1.5f, "roundThirtyVictoryBrutal", null, false)]
    [InlineData(false, 5, 2.9f, "roundThirtyVictory220", null, false)]
    [InlineData(false, 9, 4.85f, "roundThirtyVictory500", null, false)]
    public void The_level_31_pop_up_shows_the_panel_and_texts_of_the_difficulty(
        bool chinese, int chosen, float multiplier, string panel, string? fourth, bool forestHidden)
    {
        var f = new FlowFixture(before: gm => { gm.chinese = chinese; gm.chosenDifficulty = chosen; gm.difficultyMultiplier = multiplier; });
        // The image is switched on first, so finding it off later means the pop-up hid it.
        f.Gm.forestImage!.SetActive(true);
        var sceneLineOne = f.Gm.normalLevelsDefeatOne!.text;
        f.Gm.AllNormalLevelsDefeated();

        // The panels are found through the public field names, so a new one is covered only if its
        // name starts with roundThirtyVictory. Comparing the whole list proves that no second
        // panel is open.
        var panels = typeof(GameManager).GetFields()
            .Where(p => p.Name == "allNormalLevelsDefeated" || p.Name.StartsWith("roundThirtyVictory", StringComparison.Ordinal))
            .Where(p => ((GameObject)p.GetValue(f.Gm)!).activeSelf).Select(p => p.Name);
        Assert.Equal([panel], panels);
        Assert.Equal(!forestHidden, f.Gm.forestImage.activeSelf);
        Assert.True(f.Gm.ultimateVictoryGemsThree!.activeSelf);
        if (fourth == null)
        {
            Assert.Equal(sceneLineOne, f.Gm.normalLevelsDefeatOne!.text); // the English pop-up keeps the scene's lines
            return;
        }
        Assert.Equal("为终局做好准备", f.Gm.normalLevelsDefeatOne!.text);
        Assert.Equal("你已经通关了《Tarnwick》的所有普通关卡，现在即将进入终局。", f.Gm.normalLevelsDefeatTwo!.text);
        Assert.Equal("花掉所有的金币，因为你不会再回来了。", f.Gm.normalLevelsDefeatThree!.text);
        Assert.Equal(fourth, f.Gm.normalLevelsDefeatFour!.text);
    }

    /// <summary>
    /// Chinese with difficulty 2 is a case that hides the forest image, so it reaches the step that
    /// must cope with a null one and still set the texts that follow.
    /// </summary>
    [Fact]
    public void The_level_31_pop_up_does_without_a_forest_image()
    {
        var f = new FlowFixture(before: gm => { gm.chinese = true; gm.chosenDifficulty = 2; gm.difficultyMultiplier = 1.75f; gm.forestImage = null; });
        f.Gm.AllNormalLevelsDefeated();
        Assert.True(f.Gm.allNormalLevelsDefeated!.activeSelf);
        Assert.Equal("通关终局关卡的第五关才能解锁不可能难度。", f.Gm.normalLevelsDefeatFour!.text);
    }

    [Fact]
    public void In_the_game_scene_a_won_normal_level_goes_through_the_card_screen_to_the_shop_room_and_its_button_starts_the_next_battle()
    {
        var scene = new MageLegions.Game.Tests.Core.MainSceneFixture();
        scene.Step();
        scene.LeaveMainMenu();
        var gm = scene.Gm;
        gm.arenaMap = true;
        gm.currentLevel = 3;
        gm.currentGold = 120f;
        scene.Step();
        // Calling the check directly decides the win without a battle being fought, and the rest
        // then runs on game time.
        gm.CheckWhoWon();

        scene.Run(1.3f);
        Assert.True(gm.victory!.activeInHierarchy);
        Assert.True(gm.victoryGoldWindow!.activeInHierarchy);
        Assert.Equal("30", gm.currentLevelGoldText!.text);
        Assert.Equal(4, gm.currentLevel);
        // The two runs bracket the moment of the offer: it is still closed 3.2 seconds after the
        // win and open at 3.35.
        scene.Run(1.9f);
        Assert.False(gm.shuffleUpgrades!.upgradeCanvas!.activeInHierarchy);
        scene.Run(0.15f);
        var offer = gm.shuffleUpgrades!;
        Assert.True(offer.upgradeCanvas!.activeInHierarchy);
        Assert.False(gm.shopScreen!.activeInHierarchy);
        Assert.False(gm.victory.activeInHierarchy);
        Assert.False(gm.victoryGoldWindow.activeInHierarchy);
        Assert.Equal(NumberFormat.Plain(gm.currentGold), gm.currentGoldArena!.text);
        Assert.True(gm.currentGoldArena.gameObject.activeInHierarchy);

        // The first card on screen is clicked; half a second later the shop room opens.
        PlayerPress.Press(scene.World, offer.upgrades[0].GetComponent<Button>()!);
        scene.Run(0.55f);
        Assert.False(offer.upgradeCanvas.activeInHierarchy);
        Assert.True(gm.shopScreen.activeInHierarchy);
        // The choice must be allowed again once the shop is open, or a later card offer could not
        // be answered.
        Assert.True(gm.canChooseUpgrade);

        // Single fails unless exactly one object of that name is active, so a leftover second
        // button would be noticed too.
        var next = scene.World.AllObjects().Single(o => o.name == "Next Battle" && o.activeInHierarchy).GetComponent<Button>()!;
        PlayerPress.Press(scene.World, next);
        Assert.False(gm.shopScreen.activeInHierarchy);
        Assert.False(gm.roundOver);
        Assert.Contains(scene.World.AllObjects(), o => o.CompareTag(GameManager.EnemyUnitsTag));
        // Checked last so that it covers the whole path, including errors that were logged without
        // stopping the game.
        Assert.Empty(scene.World.Log.Errors);
    }
}
