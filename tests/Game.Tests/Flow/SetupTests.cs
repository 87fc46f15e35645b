
/*
 * Covers the steps from choosing an army, a mage and a map to the start of the first battle. Each
 * test builds a FlowFixture, sets the starting state through its before callback or directly on
 * the GameManager, calls the choice methods and reads the fields back. Army choices are checked
 * straight after the call, while a mage's spell, bonus and units are checked once EnterBattleStart
 * has run. Where a choice is made twice, the later one must leave nothing of the earlier one. Two
 * theories take method names as strings, so a renamed method fails when the test runs, not when it
 * compiles.
 */
using MageLegions.Game.Core;
using MageLegions.Game.Progression;
using MageLegions.Game.Spells;

namespace MageLegions.Game.Tests.Flow;

public class SetupTests
{
    /// <summary>
    /// The bonuses add to whatever the army brings. ArchersChosen with D = 2 and A = 3 turns 8
    /// archers into 11, adds 2 dwarven warriors and raises food from 8 to 13, one for each extra
    /// unit. In ElfsChosen, 1 archer and 3 dwarven warriors come from the bonuses alone, so with 6
    /// elven warriors food is 10.
    /// </summary>
    [Theory]
    // army, D, A -> archers, dwarven warriors, elven warriors, gold, food
    [InlineData("ArchersChosen", 0, 0, 8f, 0f, 0f, 3f, 8f)]
    [InlineData("ArchersChosen", 2, 3, 11f, 2f, 0f, 3f, 13f)]
    [InlineData("DwarfsChosen", 1, 2, 2f, 5f, 0f, 26f, 7f)]
    [InlineData("ElfsChosen", 3, 1, 1f, 3f, 6f, 15f, 10f)]
    [InlineData("ArchersAndDwarvesChosen", 3, 3, 8f, 8f, 0f, 0f, 16f)]
    [InlineData("NecromancerChosen", 1, 2, 2f, 1f, 0f, 0f, 5f)]
    [InlineData("PyroAndAlchChosen", 0, 0, 0f, 0f, 0f, 0f, 2f)]
    [InlineData("CentaursUsed", 2, 0, 0f, 2f, 0f, 0f, 7f)]
    [InlineData("PlagueDoctorsUsed", 1, 1, 1f, 1f, 0f, 0f, 5f)]
    public void Starting_armies_set_owned_and_fielded_counts_gold_and_food(
        string army, int dwarfBonus, int archerBonus, float archers, float dwarves, float elves, float gold, float food)
    {
        var f = new FlowFixture();
        var gm = f.Gm;
        // Both bonuses must be in place before the choice, because the army method reads them when
        // it sets the counts.
        gm.dwarfsBoughtBonus = dwarfBonus;
        gm.archersBoughtBonus = archerBonus;
        // A first choice that the second must replace completely.
        gm.PlagueDoctorsUsed();
        gm.CentaursUsed();
        // GetMethod returns null for a name that isn't a public method, and the row then fails
        // here with a null reference.
        typeof(GameManager).GetMethod(army)!.Invoke(gm, null);

        // Comparing pairs checks that each unit owned is also fielded, so the first battle starts
        // with the whole army.
        Assert.Equal((archers, archers), (gm.elvenArchers, gm.archersUsed));
        Assert.Equal((dwarves, dwarves), (gm.dwarvenWarriors, gm.dwarvenWarriorsUsed));
        Assert.Equal((elves, elves), (gm.elvenWarriors, gm.elvenWarriorsUsed));
        Assert.Equal(gold, gm.currentGold);
        Assert.Equal(food, gm.currentFood);
        // In the CentaursUsed row the method runs twice and must still give 5, not 10. In the
        // other rows the 5 centaurs of the earlier choice must be gone.
        Assert.Equal(army == "CentaursUsed" ? 5f : 0f, gm.centaursUsed);
        Assert.Equal(army == "PlagueDoctorsUsed" ? (2f, 1f) : (0f, 0f), (gm.plagueDoctorsUsed, gm.knightsUsed));
        Assert.Equal(army == "NecromancerChosen", gm.necroAndAlchChosen);
        Assert.Equal(army == "PyroAndAlchChosen", gm.pyroAndApprenticeChosen);
    }

    /// <summary>
    /// Each mage goes through the same checks, and the switch below names the fields that belong to
    /// that mage's spell.
    /// </summary>
    [Theory]
    [InlineData("ProcellusChosen")]
    [InlineData("AstrinaChosen")]
    [InlineData("IscarChosen")]
    [InlineData("MedelaChosen")]
    [InlineData("GeryonChosen")]
    [InlineData("SinonChosen")]
    [InlineData("EfferoChosen")]
    [InlineData("ExekiasChosen")]
    public void A_mage_starts_the_first_battle_with_the_spell_in_slot_one_on_Q(string mage)
    {
        var f = new FlowFixture(before: gm =>
        {
            // ArchersChosen leaves 3 gold, the amount the gold check below starts from: Sinon's
            // 113 is those 3 plus 110.
            gm.ArchersChosen();
            // These three start at 1 so that a bonus shows as a change from 1, and a mage without
            // it must leave exactly 1.
            gm.spellCooldownUpgrade = 1f;
            gm.freezeExtraDamage = 1f;
            gm.astrinaBonusFireDamage = 1f;
        });
        var gm = f.Gm;
        // Gus is chosen first so that the second choice has something to replace. His battle
        // portrait must stay hidden at the end.
        gm.GusChosen();
        typeof(GameManager).GetMethod(mage)!.Invoke(gm, null);
        gm.EnterBattleStart();

        // The last arm catches every other name, so a new row without its own arm would be checked
        // against the fire tornado fields of Exekias.
        var (learned, rank, slotOne, label, icon, portrait) = mage switch
        {
            "ProcellusChosen" => (gm.learnedChainLightning, gm.chainLightningLevel, gm.chainLightningSpellOne, gm.chainLightningHotkey, gm.chainLightningIcon, gm.procellusIconBattle),
            "AstrinaChosen" => (gm.learnedRainOfDeath, gm.rainOfDeathLevel, gm.rainOfDeathSpellOne, gm.rainOfDeathHotkey, gm.rainOfDeathIcon, gm.astrinaIconBattle),
            "IscarChosen" => (gm.learnedFrostShock, gm.frostShockLevel, gm.frostShockSpellOne, gm.frostShockHotkey, gm.frostShockIcon, gm.iscarIconBattle),
            "MedelaChosen" => (gm.learnedChainHeal, gm.healingWaveLevel, gm.healingWaveSpellOne, gm.healingWaveHotkey, gm.chainHealIcon, gm.medelaIconBattle),
            "GeryonChosen" => (gm.learnedSummonMelee, gm.summonMeleeLevel, gm.summonMeleeSpellOne, gm.summmonMeleeHotkey, gm.summonMeleeIcon, gm.geryonIconBattle),
            "SinonChosen" => (gm.learnedImpendingDoom, gm.impendingDoomLevel, gm.doomSpellOne, gm.doomHotkey, gm.impendingDoomIcon, gm.sinonIconBattle),
            "EfferoChosen" => (gm.learnedToxicBlast, gm.toxicBlastLevel, gm.toxicBlastSpellOne, gm.toxicBlastHotkey, gm.toxicBlastIcon, gm.efferoIconBattle),
            _ => (gm.learnedFireTornado, gm.fireTornadoLevel, gm.tornadoSpellOne, gm.tornadoHotkey, gm.fireTornadoIcon, gm.exekiasIconBattle),
        };
        Assert.True(learned);
        Assert.Equal(1f, rank);
        Assert.True(slotOne);
        Assert.Equal("Q", label!.text);
        Assert.Equal(1f, gm.numberOfSpells);
        Assert.True(icon!.activeSelf);
        Assert.True(portrait!.activeSelf);
        // Slots count from 0, so slotID 0 is the slot the flags call "one" and the label calls Q.
        // The position is compared exactly, so the icon must sit right on the slot.
        Assert.Equal(0, icon.GetComponent<DraggableSpellIcon>()!.slotID);
        Assert.Equal(new System.Numerics.Vector3(0f, -449f, 0f), icon.transform.localPosition);
        Assert.False(gm.gusIconBattle!.activeSelf);
        // Only the chosen mage's own bonus.
        Assert.Equal(mage == "ProcellusChosen" ? 0.94f : 1f, gm.spellCooldownUpgrade);
        Assert.Equal(mage == "AstrinaChosen" ? 1.2f : 1f, gm.astrinaBonusFireDamage);
        Assert.Equal(mage == "IscarChosen" ? 2f : 1f, gm.freezeExtraDamage);
        Assert.Equal(mage == "SinonChosen" ? 113f : 3f, gm.currentGold);
        Assert.Equal(mage == "EfferoChosen" ? 0.4f : 0f, gm.shootRangeUpgrade);
    }

    /// <summary>
    /// The saved cooldowns must be taken after the reduction. A win sets the teleport cooldown back
    /// from storeTeleportCD, so a value saved too early would undo the bonus after one battle.
    /// </summary>
    [Fact]
    public void Procellus_shortens_every_base_cooldown_and_the_saved_ones_follow()
    {
        var f = new FlowFixture();
        var cd = f.Gm.abilitiesCD!;
        cd.summonMeleeCooldown = 19f;
        cd.teleportCooldown = 10f;
        cd.chainLightningCooldown = 15f;
        f.Gm.ProcellusChosen();
        f.Gm.EnterBattleStart();
        // The expected value is written as the product, about 14.1, so that both sides carry the
        // same float rounding under exact comparison.
        Assert.Equal(15f * 0.94f, cd.chainLightningCooldown);
        Assert.Equal(19f * 0.94f, f.Gm.storeSummonCD);
        Assert.Equal(10f * 0.94f, f.Gm.storeTeleportCD);
    }

    /// <summary>
    /// Whether or not the power-up was bought, the mage's own spell card must end up once in
    /// rankTwoSpells and once in chosenSpells, and no longer among the upgrades on offer.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_power_up_spell_card_waits_among_the_rank_two_cards_either_way(bool bought)
    {
        var f = new FlowFixture(before: gm => gm.frostShockBought = bought);
        var cards = f.Gm.shuffleUpgrades!;
        var card = cards.frostShock!;
        // The bought case puts the card into the upgrades by hand, so the check that it is absent
        // later proves a removal.
        if (bought) cards.upgrades.Add(card);
        f.Gm.IscarChosen();
        f.Gm.EnterBattleStart();

        Assert.Equal(new[] { card }, cards.rankTwoSpells);
        Assert.Equal(new[] { card }, cards.chosenSpells);
        Assert.DoesNotContain(card, cards.upgrades);
        // Only the count in availableSpells differs: the card stays there once if it was not
        // bought and is missing if it was.
        Assert.Equal(bought ? 0 : 1, cards.availableSpells.Count(c => c == card));
        Assert.False(card.activeSelf);
        Assert.True(f.Gm.frostShockSpellOne);
    }

    [Fact]
    public void Gus_brings_miners_and_archers_and_no_spells()
    {
        var f = new FlowFixture(before: gm => gm.ArchersChosen());
        var cards = f.Gm.shuffleUpgrades!;
        // Three spell cards are put on offer first, so that the search for the spell tag below has
        // something Gus must have removed.
        cards.upgrades.AddRange([cards.bless!, cards.chainLightning!, cards.teleport!]);
        f.Gm.GusChosen();
        f.Gm.EnterBattleStart();

        // The army's 8 archers grow to 12 and 2 miners join, so food is 12 + 2 = 14, and the same
        // 14 units must stand on the field.
        Assert.Equal((12f, 2f, 2f, 14f), (f.Gm.archersUsed, f.Gm.miners, f.Gm.minersUsed, f.Gm.currentFood));
        Assert.Equal(14, f.Alive(GameManager.PlayerUnitsTag));
        Assert.DoesNotContain(cards.upgrades, c => c.CompareTag(OnClickUpgrade.SpellCardTag));
        Assert.True(f.Gm.gusIconBattle!.activeSelf);
        Assert.Equal(0f, f.Gm.numberOfSpells);
        Assert.False(f.Gm.spellCooldownInShop!.activeSelf);
    }

    [Fact]
    public void Choosing_a_mage_clears_the_others_and_maps_are_remembered()
    {
        var f = new FlowFixture();
        f.Gm.SinonChosen();
        f.Gm.MedelaChosen();
        Assert.True(f.Gm.medelaChosen);
        Assert.False(f.Gm.sinonChosen);

        // The forest is picked first, so the 0 read after ArenaPicked must have replaced a stored
        // 1.
        f.Gm.ForestPicked();
        Assert.Equal((false, true), (f.Gm.arenaMap, f.Gm.forestMap));
        Assert.Equal(1, f.World.Prefs.GetInt("LastMapPlayed"));
        Assert.True(f.Gm.forestPanel!.activeSelf);
        Assert.False(f.Gm.arenaPanel!.activeSelf);
        f.Gm.ArenaPicked();
        Assert.Equal((true, false), (f.Gm.arenaMap, f.Gm.forestMap));
        Assert.Equal(0, f.World.Prefs.GetInt("LastMapPlayed"));
    }

    /// <summary>
    /// One reroll takes the singular "reroll" and three take the plural, while the Chinese text has
    /// one form with the number inside it.
    /// </summary>
    [Theory]
    [InlineData(1, "1 reroll left", false)]
    [InlineData(3, "3 rerolls left", false)]
    [InlineData(2, "剩余 2 次刷新", true)]
    public void The_first_battle_shows_the_rerolls_left(int rerolls, string text, bool chinese)
    {
        var f = new FlowFixture(before: gm => { gm.rerollNumber = rerolls; gm.chinese = chinese; });
        f.Gm.EnterBattleStart();
        Assert.Equal(text, f.Gm.shuffleUpgrades!.rerollsLeft!.text);
        Assert.True(f.Gm.rerollStuff!.activeSelf);
    }
}
