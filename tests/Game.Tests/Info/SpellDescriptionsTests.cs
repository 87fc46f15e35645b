/*
 * Checks the spell description panel, first against full sentences in English and Chinese, then
 * against the constants the battle uses. Make does the setup: it builds a PanelFixture, lets the
 * test set damage and cooldown values, writes the spell's level, ticks the spell and shows the
 * card, then hands back the title and description texts. The later tests turn TakeDamage factors
 * into the percentages and seconds a player reads and look for them in the panel, or in the
 * SpellCardTexts strings for Toxic Blast's cards. Full sentences are compared character by
 * character, spacing included.
 */
using MageLegions.Game.Core;
using MageLegions.Game.Info;
using MageLegions.Game.Progression;
using MageLegions.Game.Spells;
using MageLegions.Game.Tests.Core;
using MageLegions.Game.Units;
using static MageLegions.Game.Spells.AbilitiesCooldown;

namespace MageLegions.Game.Tests.Info;

public class SpellDescriptionsTests
{
    /// <summary>
    /// What Make hands back: the panel, the fixture it lives in, and the two texts that stand in
    /// for its title and description fields.
    /// </summary>
    internal sealed record Panel(SpellDescriptions P, PanelFixture F, Engine.UI.Text Title, Engine.UI.Text Text);

    /// <summary>
    /// The set callback gets the run record and the cooldown record before the level is written, so
    /// a level it leaves behind is overwritten by the level argument. Without set, the panel reads
    /// the values the fresh fixture holds.
    /// </summary>
    internal static Panel Make(SpellTypes spell, float level, Action<GameManager, AbilitiesCooldown>? set = null, bool chinese = false)
    {
        var f = new PanelFixture();
        f.Gm.chinese = chinese;
        f.Gm.english = !chinese;
        set?.Invoke(f.Gm, f.Cd);
        SetLevel(f.Gm, spell, level);
        var p = f.Card<SpellDescriptions>();
        Engine.UI.Text title = PanelFixture.NewText("title"), text = PanelFixture.NewText("description");
        // The panel has separate Text fields for its spells. Sharing one title and one description
        // among them lets a test read the result without knowing which field a spell writes to.
        // The split goes by name: a public Text field counts as a title only if its name ends in
        // "Title".
        foreach (var field in typeof(SpellDescriptions).GetFields().Where(x => x.FieldType == typeof(Engine.UI.Text)))
            field.SetValue(p, field.Name.EndsWith("Title") ? title : text);
        // Ticks the spell; the text is written by the off-and-on switch on the next line, so the
        // order matters.
        p.Show(spell);
        PanelFixture.Show(p);
        return new Panel(p, f, title, text);
    }

    /// <summary>
    /// Level returns a reference into the record, so the assignment changes the spell's own level
    /// field. A spell without a row in SpellBook would throw here.
    /// </summary>
    private static void SetLevel(GameManager g, SpellTypes s, float level) => SpellBook.Of(s)!.Level(g) = level;

    /// <summary>
    /// With 18 damage a volley, rank 4 counts four volleys (72) and the lower ranks three (54). The
    /// friendly figures fit a share of 0.4: 28.8 reads 29 and 21.6 reads 22. Level 0 reads like
    /// rank 3, and the Chinese rank 1 text has no friendly clause. Punctuation spacing differs
    /// between the Chinese ranks and is part of what is compared.
    /// </summary>
    [Theory]
    [InlineData(4f, false, "Summon meteors from the sky that hits enemy units for 72 fire damage total over 8 seconds, and friendly units for 29. 14 seconds cooldown.")]
    [InlineData(3f, false, "Summon meteors from the sky that hits enemy units for 54 fire damage total over 6 seconds, and friendly units for 22. 14 seconds cooldown.")]
    [InlineData(0f, false, "Summon meteors from the sky that hits enemy units for 54 fire damage total over 6 seconds, and friendly units for 22. 14 seconds cooldown.")]
    [InlineData(1f, true, "召唤从天而降的陨石，对敌方单位造成总计 54 点火焰伤害， 持续6秒。冷却时间 14 秒。")]
    [InlineData(4f, true, "召唤从天而降的陨石，对敌方单位造成总计 72 点火焰伤害，持续6秒。 对友方单位造成总计 29 点火焰伤害。冷却时间 14 秒。")]
    public void Rain_of_death_counts_its_volleys_and_rounds_the_friendly_share_from_the_unrounded_total(float level, bool chinese, string expected)
    {
        var p = Make(SpellTypes.DeathFromAbove, level, (g, cd) => { g.rainOfDeathDamage = 18f; cd.deathFromAboveCooldown = 14f; }, chinese);
        Assert.Equal(expected, p.Text.text);
    }

    /// <summary>
    /// 14.25 goes down to 14.2 and 14.75 up to 14.8, each to the even digit. 19 x 0.95 falls just
    /// under 18.05 in single precision and gives 18.0, shown as "18" because a zero decimal is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData(14.25f, "14.2")]
    [InlineData(14.75f, "14.8")]
    [InlineData(19f * 0.95f, "18")]
    [InlineData(19f, "19")]
    public void Cooldowns_show_one_decimal_rounded_half_to_even(float cooldown, string shown)
    {
        var p = Make(SpellTypes.Teleport, 2f, (_, cd) => cd.teleportCooldown = cooldown);
        Assert.Equal("Teleport up to 7 units. Cooldown increases by 1.5 sec each time the spell is cast. At the end of the round the cooldown is reset. "
            + shown + " seconds cooldown.", p.Text.text);
        Assert.Equal("Teleport - Level 2", p.Title.text);
    }

    /// <summary>
    /// A level of 0 is not treated alike by the spells: Toxic Blast writes its title and leaves the
    /// description as it was, while chain lightning still writes a full description.
    /// </summary>
    [Fact]
    public void Levels_without_a_text_write_the_title_only_and_chain_lightning_falls_back_to_its_level_4_text()
    {
        var toxic = Make(SpellTypes.GreenExplode, 0f);
        Assert.Equal("Toxic Blast - Level 0", toxic.Title.text);
        // "description" is the text Make put in, so finding it again shows that nothing was
        // written over it.
        Assert.Equal("description", toxic.Text.text);

        // Only the damage and the cooldown come from the values set here; the 15 units and the 26
        // bounces belong to the text chosen for the level.
        var chain = Make(SpellTypes.ChainLightning, 0f, (g, cd) => { g.chainLightningDamage = 15f; cd.chainLightningCooldown = 15f; });
        Assert.Equal("Lightning spell that bounces between 15 nearby enemy units, dealing 15 damage. Will do an extra bounce for each unit killed, up to 26 bounces. 15 seconds cooldown.", chain.Text.text);
    }

    /// <summary>
    /// 30 x 1.15 comes to exactly 34.5 in single precision, and the tie goes to the even 34;
    /// rounding halves up would read 35.
    /// </summary>
    [Fact]
    public void Toxic_damage_is_the_single_precision_product_rounded_to_even()
    {
        var p = Make(SpellTypes.GreenExplode, 1f, (g, cd) => { g.toxicBlastDamage = 30f; g.spellDamageUpgrade = 1.15f; cd.greenExplodeCooldown = 10f; });
        Assert.Equal("After a short delay deals 34 damage to enemy and friendly units in the area. Also slows movement speed by 40% for 6 seconds. 10 seconds cooldown.", p.Text.text);
    }

    /// <summary>
    /// The extra damage is shown as the factor less one, so 2 reads +100%. Rank 1 without iscar
    /// leaves the clause out, rank 1 with iscar has it, and rank 4 has it without iscar. The two
    /// Chinese rows differ by one space before the cooldown sentence.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, false, "Freeze enemy units in the target area for 5.5 seconds and deals 10 damage. Frozen units cannot move or attack, but can still be attacked. 15 seconds cooldown.")]
    [InlineData(false, 1f, true, "Freeze enemy units in the target area for 5.5 seconds and deals 10 damage. Frozen units cannot move or attack, but can still be attacked, and take +100% physical damage. 15 seconds cooldown.")]
    [InlineData(true, 1f, true, "冰冻目标区域内的敌方单位 5.5 秒，并造成 10 点伤害。 被冰冻的单位无法移动或攻击，但仍可以被攻击，并且额外承受 100% 的物理伤害。冷却时间 15 秒。")]
    [InlineData(true, 4f, false, "冰冻目标区域内的敌方单位 5.5 秒，并造成 10 点伤害。 被冰冻的单位无法移动或攻击，但仍可以被攻击，并且额外承受 100% 的物理伤害。 冷却时间 15 秒。")]
    public void Frost_shock_names_the_extra_damage_from_level_2_or_with_iscar(bool chinese, float level, bool iscar, string expected)
    {
        var p = Make(SpellTypes.FrostShock, level, (g, cd) =>
        {
            g.frostShockFreezeDuration = 5.5f; g.freezeExtraDamage = 2f; g.iscarChosen = iscar; cd.frostShockCooldown = 15f;
        }, chinese);
        Assert.Equal(expected, p.Text.text);
    }

    /// <summary>
    /// The two Cyclops rows differ only in geryon and read 3 and 4. The start-of-battle lockout is
    /// 8 seconds at rank 1 and 4 at rank 2, and the rank 4 text has none.
    /// </summary>
    [Theory]
    [InlineData(SpellTypes.SummonMelee, 2f, true, true, "在你选择的位置召唤 4 名骑士。 冷却时间 19 秒。 每次施法后冷却时间增加 2 秒。每轮结束时重置冷却时间。 战斗开始的前 4 秒内无法使用。")]
    [InlineData(SpellTypes.SummonMelee, 1f, true, true, "在你选择的位置召唤 4 名强盗。冷却时间 19 秒。 每次施法后冷却时间增加 2 秒。每轮结束时重置冷却时间。战斗开始的前 8 秒内无法使用。")]
    [InlineData(SpellTypes.SummonRanged, 4f, false, false, "Summon 3 Cyclops at your chosen location. 19 seconds cooldown. Cooldown increases by 2 sec each time the spell is cast. At the end of the round the cooldown is reset.")]
    [InlineData(SpellTypes.SummonRanged, 4f, true, false, "Summon 4 Cyclops at your chosen location. 19 seconds cooldown. Cooldown increases by 2 sec each time the spell is cast. At the end of the round the cooldown is reset.")]
    public void Summons_name_one_more_unit_with_geryon(SpellTypes spell, float level, bool geryon, bool chinese, string expected)
    {
        // Both cooldowns get the same value, so one callback serves the melee and the ranged rows.
        var p = Make(spell, level, (g, cd) => { g.geryonChosen = geryon; cd.summonMeleeCooldown = cd.summonRangedCooldown = 19f; }, chinese);
        Assert.Equal(expected, p.Text.text);
    }

    /// <summary>
    /// 30 damage x 1.5 from astrina gives 45. The friendly 14 fits a share of 0.3, where 13.5 goes
    /// to the even 14. The row with exekias at level 1 has no friendly clause.
    /// </summary>
    [Theory]
    [InlineData(false, false, 4f, "Infect an ally unit with Impending Doom, causing the unit to burst after 4 seconds or when it dies, dealing 45 fire damage to enemy units and 14 to friendly units. Also makes the unit move 200% faster and have +200% health. 7 seconds cooldown.")]
    [InlineData(true, false, 4f, "用毁灭迫近污染一名友方单位，使该单位在 4 秒后或死亡时爆炸， 对敌方单位造成  45点火焰伤害， 对友方单位造成 14 点火焰伤害。 并使该单位移动速度提高 200%，生命值增加 200%。冷却时间 7 秒。")]
    [InlineData(true, true, 1f, "用毁灭迫近污染一名友方单位，使该单位在 4 秒后或死亡时爆炸，对敌方单位造成45 点火焰伤害。并使该单位移动速度提高 200%，生命值增加 200%。冷却时间 7 秒。")]
    public void Impending_doom_scales_with_astrina_and_leaves_out_allies_with_exekias(bool chinese, bool exekias, float level, string expected)
    {
        var p = Make(SpellTypes.DeadlySacrifice, level, (g, cd) =>
        {
            g.impendingDoomDamage = 30f; g.astrinaBonusFireDamage = 1.5f; g.exekiasChosen = exekias; cd.deadlySacrificeCooldown = 7f;
        }, chinese);
        Assert.Equal(expected, p.Text.text);
    }

    /// <summary>
    /// The panel is filled by hand because Make ticks a single spell, and this needs none that
    /// writes, then two at once.
    /// </summary>
    [Fact]
    public void No_spell_ticked_or_only_tranquility_writes_nothing_and_summon_melee_wins_over_bless()
    {
        var f = new PanelFixture();
        var p = f.Card<SpellDescriptions>();
        p.tranquility = true;
        p.blessTitle = PanelFixture.NewText("bless");
        PanelFixture.Show(p);
        Assert.Equal("bless", p.blessTitle.text);
        // With both ticked only one is written: the bless title keeps its scene text while the
        // summon title is filled in.
        p.bless = p.summonMelee = true;
        p.summonMeleeTitle = PanelFixture.NewText();
        f.Gm.summonMeleeLevel = 1f;
        PanelFixture.Show(p);
        Assert.Equal("bless", p.blessTitle.text);
        Assert.Equal("Summon Melee - Level 1", p.summonMeleeTitle.text);
    }

    /// <summary>
    /// Turns a fraction into the whole percentage the texts show, with ties going to the even
    /// number.
    /// </summary>
    private static string Percent(float share) => NumberFormat.Plain(NumberFormat.RoundHalfEven(share * 100f));

    /// <summary>The share by which Toxic Blast slows at a rank, as the battle applies it.</summary>
    private static string ToxicSlow(float level) => Percent(1f - (level == 1f ? TakeDamage.ToxicSlowRankOne : TakeDamage.ToxicSlowHigher));

    /// <summary>
    /// The battle holds the slow as the factor of speed that is left, so ToxicSlow takes it from 1;
    /// the 40% of rank 1 is a factor of 0.6. English rank 4 is worded differently: the damage cut
    /// carries the length and the slow stands in its own clause, so it is checked in two pieces.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(2f, false)]
    [InlineData(3f, false)]
    [InlineData(4f, false)]
    [InlineData(1f, true)]
    [InlineData(4f, true)]
    public void Toxic_blast_s_panel_states_the_slow_the_damage_cut_and_their_length_the_battle_applies(float level, bool chinese)
    {
        var text = Make(SpellTypes.GreenExplode, level, chinese: chinese).Text.text;
        string slow = ToxicSlow(level), seconds = NumberFormat.Plain(TakeDamage.ToxicSeconds);
        if (chinese) Assert.Contains("降低 " + slow + "%，持续 " + seconds + " 秒", text);
        else if (level < 4f) Assert.Contains("slows movement speed by " + slow + "% for " + seconds + " seconds", text);
        else
        {
            Assert.Contains("deal " + Percent(1f - TakeDamage.ToxicDamageCut) + "% less damage for " + seconds + " seconds", text);
            Assert.Contains("slowed by " + slow + "%", text);
        }
    }

    /// <summary>
    /// Cards are numbered from 0, one below the rank they lead to: card 0 teaches rank 1 and card 1
    /// leads to rank 2, which is why it names both slows. ToxicSlow(2f) speaks for the higher ranks
    /// too, since only rank 1 has its own factor.
    /// </summary>
    [Fact]
    public void Toxic_blast_s_cards_state_the_slows_the_battle_applies()
    {
        var f = new PanelFixture();
        string first = ToxicSlow(1f), higher = ToxicSlow(2f), seconds = NumberFormat.Plain(TakeDamage.ToxicSeconds);
        Assert.Contains("slows their movement speed by " + first + "% for " + seconds + " seconds", SpellCardTexts.English(SpellTypes.GreenExplode, 0, f.Gm, f.Cd));
        Assert.Contains("降低 " + first + "%，持续 " + seconds + " 秒", SpellCardTexts.Chinese(SpellTypes.GreenExplode, 0, f.Gm, f.Cd));
        Assert.Contains("slow from " + first + "% to " + higher + "%", SpellCardTexts.English(SpellTypes.GreenExplode, 1, f.Gm, f.Cd));
        Assert.Contains("减速从 " + first + "% 增加至 " + higher + "%", SpellCardTexts.Chinese(SpellTypes.GreenExplode, 1, f.Gm, f.Cd));
    }

    /// <summary>
    /// These factors are above 1, so the share shown is the factor less one: a doom factor of 3
    /// reads 200%. The same DoomFactor has to appear twice in the sentence, for speed and for
    /// health.
    /// </summary>
    [Theory]
    [InlineData(2f, false)]
    [InlineData(4f, false)]
    [InlineData(2f, true)]
    [InlineData(4f, true)]
    public void Bless_and_impending_doom_state_the_factors_and_countdown_the_battle_applies(float level, bool chinese)
    {
        string faster = Percent(TakeDamage.BlessAttackFactor - 1f), doom = Percent(TakeDamage.DoomFactor - 1f);
        // The unit bursts only when the countdown and the fuse after it have both run out, so the
        // panel has to give their sum.
        string burst = NumberFormat.Plain(TakeDamage.DoomCountdown + TakeDamage.DoomFuse);
        var bless = Make(SpellTypes.HealAndBuff, level, chinese: chinese).Text.text;
        var sacrifice = Make(SpellTypes.DeadlySacrifice, level, chinese: chinese).Text.text;
        if (chinese)
        {
            Assert.Contains("攻击速度提升 " + faster + "%", bless);
            Assert.Contains("移动速度提高 " + doom + "%，生命值增加 " + doom + "%", sacrifice);
            Assert.Contains("在 " + burst + " 秒后", sacrifice);
        }
        else
        {
            Assert.Contains("increases attack speed by " + faster + "%", bless);
            Assert.Contains("move " + doom + "% faster and have +" + doom + "% health", sacrifice);
            Assert.Contains("burst after " + burst + " seconds", sacrifice);
        }
    }
}
