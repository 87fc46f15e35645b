/*
 * Checks what a spell card shows and what choosing it does to the game state. Each test builds its
 * own CardsFixture, sets ranks, levels and spell counts in the setup callback, and drives a card:
 * RandomNumbers fills in the texts for the current level, TypeChosen or the fixture's Choose
 * applies the choice. Texts are compared with literal sentences, effects with the fields of f.Gm
 * and f.Cooldowns. The learning tests also follow the card between the pool, f.Offer.upgrades, and
 * the lists where cards wait for a spell rank.
 */
using MageLegions.Game.Progression;
using MageLegions.Game.Spells;
using MageLegions.Game.Tests.Core;

namespace MageLegions.Game.Tests.Progression;

public class SpellCardTests
{
    /// <summary>Each spell's card texts, level 0 (new spell) to 3, in English.</summary>
    public static TheoryData<string, string[]> EnglishTexts => new()
    {
        { "Rain of Death", [
            "Summon meteors from the sky that hits enemy and friendly units for 30 fire damage total over 6 seconds. 14 seconds cooldown.",
            "Damage per wave from 10 to 18, and now only deals 40% damage to your units.",
            "Reduces cooldown by 20%, and damage per wave from 18 to 36.",
            "One extra wave of death, and damage per wave from 36 to 72."] },
        { "Bless", [
            "Gives a friendly unit +50 max health, and heals it fully. Also makes it take 65% reduced damage for 7 seconds. 14 seconds cooldown.",
            "Now increases the blessed unit's attack speed by 100% for 7 seconds. Also from +50 to +100 max health.",
            "Damage reduction from 65% to 80%. Also from +100 to +180 max health.",
            "Now also makes the unit deal 5 times more damage and duration from 7 to 8 seconds. Also from +180 to +300 max health."] },
        { "Toxic Blast", [
            "After a short delay deals 20 damage to enemy and friendly units, and slows their movement speed by 40% for 6 seconds. 10 seconds cooldown.",
            "Damage from 20 to 30, and slow from 40% to 70%.",
            "Damage from 30 to 40. Now also deals 40 damage over 6 seconds, and blast area increased by 20%.",
            "Damage from 40 to 60, and damage over time from 40 to 100. Units hit now also deal 70% less damage for 6 seconds."] },
        { "Fire Tornado", [
            "Summon a tornado for 7 seconds that causes 50 fire damage per second to enemy and friendly units. 9 seconds cooldown.",
            "Tornado from full damage to your own units to only half damage. Damage also increased from 50 to 100 per second.",
            "Duration from 7 to 10 seconds. Damage also increased from 100 to 180 per second.",
            "Now explodes after 10 seconds, dealing 200 fire damage to enemies and 100 to your units. Tornado damage also increased from 180 to 300 per second."] },
        { "Chain Lightning", [
            "Lightning spell that bounces between 6 nearby enemy units, dealing 15 damage. Will do an extra bounce for each unit killed, up to 10 bounces. 15 seconds cooldown.",
            "Number of base bounces from 6 to 8, and now max 14 bounces. Damage also increased from 15 to 30.",
            "Number of base bounces from 8 to 11, and now max 18 bounces. Damage also increased from 30 to 60.",
            "Number of base bounces from 11 to 15, and now max 26 bounces. Damage also increased from 60 to 120."] },
        { "Impending Doom", [
            "Infect an ally unit with Impending Doom, causing the unit to burst after 4 seconds or when it dies, dealing 30 fire damage to enemy and friendly units around it. Also makes the unit move 200% faster and have +200% health. 7 seconds cooldown.",
            "Damage from 30 to 50, and now deals only 30% damage to your units.",
            "Damage from 50 to 100, and cooldown reduced by 20%.",
            "Damage from 100 to 200, and 80% bigger explosion."] },
        { "Summon Melee", [
            "Summon 3 Bandits at your chosen location. 19 seconds cooldown. Cooldown increases by 2 sec each time the spell is cast. At the end of the round the cooldown is reset. Can't be used first 8 seconds of combat.",
            "Now summons 3 Knights, and starting cooldown from 8 to 4 seconds.",
            "Now summons 3 Paladins, and can now be used immediately.",
            "Now summons 3 Arch Angels."] },
        { "Summon Ranged", [
            "Summon 4 Archers at your chosen location. 19 seconds cooldown. Cooldown increases by 2 sec each time the spell is cast. At the end of the round the cooldown is reset. Can't be used first 8 seconds of combat.",
            "Now summons 4 Alchemists, and starting cooldown from 8 to 4 seconds.",
            "Now summons 4 Apprentices, and can be used immediately.",
            "Now summons 3 Cyclops."] },
        { "Healing Wave", [
            "Jumps between up to 8 friendly nearby units, healing them for 30 health. If the unit is healed fully it gains another jump, up to 12 max jumps. Also heals for 50 health over 5 seconds. 12 seconds cooldown.",
            "From 8 base jumps to 10, and 16 max jumps. Now also instantly heals units for 60 health, and heals for 110 health over 5 seconds. Units also take 10% reduced damage for 5 seconds.",
            "Instant heal from 60 to 120 health, heal over time from 110 to 252 health, and now lasts 7 seconds. Also gives healed units double damage and 20% reduced damage for 7 seconds.",
            "From 10 base jumps to 14, and 22 max jumps. Now also instantly heals units for 250 health, heal over time from 252 to 504 health, and units take 30% reduced damage for 7 seconds."] },
        { "Frost Shock", [
            "Freeze enemy units in the target area for 4 seconds and deals 10 damage. Frozen units cannot move or attack, but can still be attacked. 15 seconds cooldown.",
            "Cooldown reduced by 10%, freeze duration from 4 to 5 seconds, and frozen units take +40% physical damage.",
            "Frost Shock area increased by 20%, freeze duration from 5 to 6 seconds, and frozen units take +80% physical damage.",
            "Freeze duration from 6 to 8, and frozen units take +120% physical damage."] },
        { "Teleport", [
            "Teleport up to 5 units. Cooldown increases by 1.5 sec each time the spell is cast. At the end of the round the cooldown is reset. 10 seconds cooldown.",
            "Max units that can be teleported from 5 to 7, and cooldown reduced by 20%",
            "Max units that can be teleported from 7 to 9, and cooldown reduced by 20%.",
            "Max units that can be teleported from 9 to 15, and cooldown reduced by 50%"] },
    };

    /// <summary>
    /// Single throws when no spell or more than one has the title, so a misspelt title in the test
    /// data fails here and not in a later comparison.
    /// </summary>
    private static SpellCard Spell(string title) => SpellCards.ChoiceOrder.Single(s => s.Title == title);

    /// <summary>
    /// The card is chosen level after level at spell rank 4: each text it shows must name the numbers the spell
    /// has then and the numbers the choice then writes, so what the card says and what it does cannot part.
    /// </summary>
    [Theory]
    [MemberData(nameof(EnglishTexts))]
    public void Each_spell_card_tells_the_numbers_of_the_level_it_leads_to(string title, string[] texts)
    {
        // Rank 4 leaves room for all four steps in one go; at a lower rank the card would be
        // parked once the spell reached that rank.
        var f = new CardsFixture(gm => { gm.spellRankAvailable = 4f; gm.numberOfSpells = 1f; });
        var s = Spell(title);
        var card = f.SpellCard(s);
        for (int level = 0; level < 4; level++)
        {
            // The loop index doubles as the expected level, so a choice that raises the level by
            // anything but one fails here, before a wrong text is reported.
            Assert.Equal((float)level, s.Level(f.Gm));
            // The texts are drawn afresh for each level. Without this call the card would still
            // show the sentence of the step just taken.
            card.RandomNumbers();
            Assert.Equal(texts[level], card.spellDescription!.text);
            Assert.Equal(level == 0, card.newSpell!.activeSelf);
            Assert.Equal(level > 0, card.levelOfSpell!.activeSelf);
            // The label names the level the choice leads to: a spell at level 1 reads "Level 2".
            // Level 0 is left out because the label object is hidden then and the new-spell mark
            // stands in its place.
            if (level > 0) Assert.Equal("Level " + (level + 1), card.levelOfSpellText!.text);
            card.TypeChosen();
        }
        Assert.Equal(4f, s.Level(f.Gm));
        Assert.True(s.Learned(f.Gm));
    }

    [Fact]
    public void The_fourth_level_writes_the_last_rank_s_numbers()
    {
        var f = new CardsFixture(gm => { gm.spellRankAvailable = 4f; gm.numberOfSpells = 1f; });
        // All spells are raised in one fixture, so the checks below also show that one spell's
        // choices do not overwrite another's numbers.
        foreach (var s in SpellCards.ChoiceOrder)
        {
            var card = f.SpellCard(s);
            for (int i = 0; i < 4; i++) card.TypeChosen();
        }
        var (g, cd) = (f.Gm, f.Cooldowns);
        // The reduction is stored as the share of damage that still gets through: the card's 80%
        // becomes 1 - 0.8 = 0.2. Health and duration are stored as the card prints them, 300 and
        // 8.
        Assert.Equal((300f, 0.2f, 8f, true), (g.blessBonusHealth, g.blessReduction, g.blessDuration, g.blessUlti));
        Assert.Equal(72f, g.rainOfDeathDamage);
        Assert.True(g.rainOfDeathScript!.levelFourLearned);
        Assert.Equal((60f, 100f), (g.toxicBlastDamage, g.toxicBlastDOTDamage));
        Assert.Equal((300f, 10f), (g.fireTornadoDamage, g.fireTornadoDuration));
        // The bounce flags replace each other level by level: at level four the last one is set
        // and the three before it must be off again.
        Assert.Equal((120f, false, false, false, true), (g.chainLightningDamage, g.chainLightningNormalBounces,
            g.chainLightningExtraBounces, g.chainLightningExtraBouncesTwo, g.chainLightningMaxBounces));
        Assert.Equal(200f, g.impendingDoomDamage);
        // The two jump fields hold one less than the card's numbers, 13 for 14 base jumps and 21
        // for 22 at most. The 30% damage reduction is again stored as the remainder, 0.7.
        Assert.Equal((250f, 13f, 21f, 504f, 0.7f), (g.healingWaveHeal, g.healingWaveBaseJumps, g.healingWaveMaxJumps, g.healingWaveHOT, g.healingWaveReducedDamage));
        Assert.Equal(8f, g.frostShockFreezeDuration);
        // The card's +120% is a factor of 1 + 3 * 0.4 = 2.2. The comparison is rounded to five
        // decimals because sums of 0.4 in float need not give the exact same bits.
        Assert.Equal(1f + 3 * 0.4f, g.freezeExtraDamage, 5);
        Assert.Equal(15f, g.maxNumberCanTeleport);
        // Rain of Death keeps its cooldown in a field of another name, as Impending Doom does in
        // deadlySacrificeCooldown below. Each has a single 20% cut: 14 becomes 11.2 and 7 becomes
        // 5.6 seconds.
        Assert.Equal(14f * 0.8f, cd.deathFromAboveCooldown);
        Assert.Equal(7f * 0.8f, cd.deadlySacrificeCooldown);
        Assert.Equal(15f * 0.9f, cd.frostShockCooldown);
        // Each cut applies to what the previous one left, so the percentages multiply and do not
        // add up: 10, then 8, then 6.4, then 3.2 seconds.
        Assert.Equal(10f * 0.8f * 0.8f * 0.5f, cd.teleportCooldown);
        // The coloured gem and its greyed twin are a pair, so reaching the level must switch one
        // on and the other off.
        Assert.True(g.blessGemFour!.activeSelf);
        Assert.False(g.blessGreyedGemFour!.activeSelf);
        // Only a choice can raise a level: a fifth choice of a spell at level 4 adds no number.
        f.SpellCard(SpellCards.Bless).TypeChosen();
        // The level counter itself still moves on to 5; it is the bonus health that stays at 300.
        Assert.Equal((5f, 300f), (g.blessLevel, g.blessBonusHealth));
    }

    /// <summary>
    /// The number in each row is how many choices are made before the card is read, so 3 shows the
    /// step to level 4. Labels are given row by row because their wording differs between spells;
    /// an empty one means the label must stay blank.
    /// </summary>
    [Theory]
    [InlineData("Chain Lightning", 1, "等级 2", "基础弹跳次数从 6 次增加至 8 次，现在最多进行 14 次弹跳。并且伤害从 15 增加至 30。")]
    [InlineData("Teleport", 3, "等级 4", "能够传送的最大单位数从 9 个增加至 15 个，并减少 50% 的冷却时间。")]
    [InlineData("Impending Doom", 2, "级 3", "伤害从 50 增加至 100，并且冷却时间减少 20%。")]
    [InlineData("Frost Shock", 1, "等级 2", "冷却时间减少 10%，冰冻时间从 4 秒增加至 5 秒，且被冰冻的单位承受的物理伤害提高 40%。")]
    [InlineData("Frost Shock", 3, "等级 4", "冰冻时间从 6 秒增加至 8 秒，且被冰冻的单位承受的物理伤害提高 120%。")]
    [InlineData("Rain of Death", 0, "新法术", "召唤从天而降的陨石，对敌方和友方单位造成总计 30 点火属性伤害，持续 6 秒。冷却时间14秒。")]
    [InlineData("Summon Ranged", 0, "", "在你选择的位置召唤 4 名弓箭手。战斗开始的前 8 秒内无法使用。冷却时间 19 秒。")]
    [InlineData("Healing Wave", 0, "", "在附近 8 名友方单位间弹跳，为其治疗 30 点生命值。如果单位生命值回满，再获得一次弹跳，最多 12 次。同时在 5 秒内为单位治疗 50 点生命值。冷却时间 12 秒。")]
    public void In_chinese_a_card_writes_its_title_label_and_description(string title, int level, string label, string text)
    {
        var f = new CardsFixture(gm => { gm.spellRankAvailable = 4f; gm.numberOfSpells = 1f; gm.chinese = true; });
        var s = Spell(title);
        var card = f.SpellCard(s);
        for (int i = 0; i < level; i++) card.TypeChosen();
        // A marker text tells a title the card wrote from one it left alone. The label is blanked
        // on the next line for the same reason.
        card.spellTitleName!.text = "scene";
        card.levelOfSpellText!.text = "";
        card.RandomNumbers();
        Assert.Equal(text, card.spellDescription!.text);
        Assert.Equal(label, card.levelOfSpellText.text);
        // This text is expected in every row, also for spells past level 0.
        Assert.Equal("新法术", card.newSpellText!.text);
        // The title is written for a new spell, and at level 1 just for spells that have
        // ChineseTitleAtLevelOne set. Impending Doom at level 2 must therefore still read "scene".
        bool titled = level == 0 || (level == 1 && s.ChineseTitleAtLevelOne);
        Assert.Equal(titled ? s.ChineseTitle : "scene", card.spellTitleName.text);
    }

    // Learning -------------------------------------------------------------------------------------------

    [Fact]
    public void Learning_a_second_spell_at_rank_one_puts_it_in_slot_two_switches_its_caster_on_and_parks_its_card()
    {
        var f = new CardsFixture(gm => gm.numberOfSpells = 1f);
        var card = f.SpellCard(SpellCards.Bless);
        var g = f.Gm;
        // Another spell's icon takes the first slot, which pushes Bless into the second and gives
        // it the letter W.
        DraggableSpellIcon.AssignToFirstPossibleSlot(g.chainLightningIcon!);
        // The caster has to be off beforehand, or the check after the choice would prove nothing.
        Assert.False(g.blessSpell!.activeSelf);
        f.Deal();
        // The deal shows just the head of the shuffled pool and hides the rest, so the card is
        // switched on by hand, and after the deal.
        card.gameObject.SetActive(true);
        f.Choose(card);

        Assert.True(g.learnedBless);
        Assert.Equal((1f, 2f), (g.blessLevel, g.numberOfSpells));
        Assert.True(g.blessSpell.activeSelf);
        Assert.True(g.blessSpellTwo);
        Assert.Equal("W", g.blessHotkey!.text);
        Assert.True(g.blessIcon!.activeSelf);
        Assert.Contains(card.gameObject, f.Offer.chosenSpells);
        // At spell rank 1 a spell can go no higher than level 1, so the card leaves the pool at
        // once and waits in the list for rank 2.
        Assert.Equal(new[] { card.gameObject }, f.Offer.rankTwoSpells);
        Assert.DoesNotContain(card.gameObject, f.Offer.upgrades);
        Assert.False(card.gameObject.activeSelf);

        // Spell rank 2 offers it again, at level 1.
        g.spellRankAvailable = 2f;
        f.Offer.AddRankTwoSpells();
        // The predicate form of Single also fails on a second copy, which would raise the card's
        // odds in later deals.
        Assert.Single(f.Offer.upgrades, c => c == card.gameObject);
        card.RandomNumbers();
        Assert.Equal("Level 2", card.levelOfSpellText!.text);
    }

    [Fact]
    public void A_spell_raised_to_its_rank_s_top_waits_for_the_next_rank_and_the_step_to_level_four_retires_it()
    {
        // Level 2 is written straight into the state, so the one choice below is the step from 2
        // to 3, the top that rank 3 allows.
        var f = new CardsFixture(gm => { gm.spellRankAvailable = 3f; (gm.learnedToxicBlast, gm.toxicBlastLevel) = (true, 2f); });
        var card = f.SpellCard(SpellCards.ToxicBlast);
        card.TypeChosen();
        Assert.Equal(3f, f.Gm.toxicBlastLevel);
        Assert.Equal(new[] { card.gameObject }, f.Offer.rankFourSpells);
        Assert.DoesNotContain(card.gameObject, f.Offer.upgrades);

        f.Gm.spellRankAvailable = 4f;
        f.Offer.AddRankFourSpells();
        Assert.Contains(card.gameObject, f.Offer.upgrades);
        card.TypeChosen();
        Assert.DoesNotContain(card.gameObject, f.Offer.upgrades);
        // The list keeps its entry when the card returns to the pool. One entry here means the
        // step to level four did not park the card again.
        Assert.Single(f.Offer.rankFourSpells);
    }

    [Fact]
    public void The_chosen_fourth_card_of_an_offer_parks_itself_wherever_it_stands()
    {
        // The extra option makes it a four-card offer. Level 5 lies past the first three levels,
        // whose deals must hold a unit card.
        var f = new CardsFixture(gm => { gm.extraUpgradeOption = 1f; gm.currentLevel = 5; gm.numberOfSpells = 1f; });
        var card = f.SpellCard(SpellCards.Bless).gameObject;
        var pool = f.Offer.upgrades;
        f.Deal();
        // Removing before inserting keeps a single copy in the pool and puts it at index 3, the
        // fourth place. It comes after the deal because the deal reorders the pool.
        pool.Remove(card);
        pool.Insert(3, card);
        card.SetActive(true);
        // ToList copies the three cards now. A lazy Take would read the pool after the choice and
        // compare it with itself.
        var before = pool.Take(3).ToList();
        f.Choose(card.GetComponent<OnClickUpgrade>()!);
        Assert.Equal(before, pool.Take(3));
        Assert.DoesNotContain(card, pool);
        Assert.Equal(new[] { card }, f.Offer.rankTwoSpells);
    }

    [Fact]
    public void The_fourth_learned_spell_closes_the_new_spells_and_brings_back_those_that_may_still_rise()
    {
        var f = new CardsFixture(gm =>
        {
            gm.numberOfSpells = 3f;
            gm.spellRankAvailable = 2f;
            (gm.learnedChainLightning, gm.chainLightningLevel) = (true, 1f);
        });
        var o = f.Offer;
        // Three icons fill the first three slots to match the spell count of 3, so the next spell
        // lands in the fourth with the letter R. Bless and Toxic Blast get a slot here but are not
        // marked as learned.
        foreach (var icon in new[] { f.Gm.chainLightningIcon!, f.Gm.blessIcon!, f.Gm.toxicBlastIcon! })
            DraggableSpellIcon.AssignToFirstPossibleSlot(icon);
        var doom = f.SpellCard(SpellCards.ImpendingDoom);
        doom.TypeChosen();
        Assert.Equal(4f, f.Gm.numberOfSpells);
        Assert.True(f.Gm.doomSpellFour);
        Assert.Equal("R", f.Gm.doomHotkey!.text);
        // This must be checked before the scene runs: the choice clears the spell cards at once,
        // while the learned ones return a moment later.
        Assert.DoesNotContain(o.upgrades, c => c.CompareTag(OnClickUpgrade.SpellCardTag));
        f.Scene.Run(0.05f);
        f.Scene.Step();
        // Both returning spells are at level 1 with rank 2 available, so each can still rise.
        // Sorting by name leaves the pool's order out of the comparison.
        Assert.Equal(new[] { o.chainLightning, o.impendingDoom }.OrderBy(c => c!.name),
            o.upgrades.Where(c => c.CompareTag(OnClickUpgrade.SpellCardTag)).OrderBy(c => c.name));
    }

    [Fact]
    public void Toxic_blast_learned_first_claims_the_first_slot_and_its_letter()
    {
        var f = new CardsFixture(gm => { gm.numberOfSpells = 0f; gm.spellRankAvailable = 2f; });
        f.SpellCard(SpellCards.ToxicBlast).TypeChosen();
        Assert.True(f.Gm.toxicBlastSpellOne);
        Assert.Equal("Q", f.Gm.toxicBlastHotkey!.text);
        Assert.Equal(1f, f.Gm.numberOfSpells);
        // Slot ids count from zero, so the slot that the flag calls One has id 0.
        Assert.Equal(0, f.Gm.toxicBlastIcon!.GetComponent<DraggableSpellIcon>()!.slotID);
    }
}
