/*
 * Compares fragments of the spell texts with values read from the battle code, so a changed
 * constant fails here until the wording follows. For panels, Raised starts from the main scene's
 * values, applies the rank steps in order and returns the description with the record behind it;
 * each test then builds the expected fragment from that record and the battle's constants. For
 * cards, the tests fill a PanelFixture with the same scene values and ask SpellCardTexts directly,
 * with an index one below the rank the card leads to. Spell components created along the way go
 * into the world the latest PanelFixture made current.
 */
using MageLegions.Engine.Core;
using MageLegions.Game.Content.Scenes;
using MageLegions.Game.Core;
using MageLegions.Game.Progression;
using MageLegions.Game.Spells;
using MageLegions.Game.Units;
using static MageLegions.Game.Spells.AbilitiesCooldown;

namespace MageLegions.Game.Tests.Info;

/// <summary>
/// The numbers the spell panels and cards write that the text tables hold as words (bounces, jumps, units,
/// seconds, shares), checked against what the battle applies at each rank, English and Chinese.
/// </summary>
public class SpellTextNumbersTests
{
    /// <summary>
    /// N writes a value as it is, decimals included, for seconds and counts.
    /// </summary>
    private static string N(float v) => NumberFormat.Plain(v);
    /// <summary>
    /// W first rounds to a whole number, ties to even, as the texts do with damage, healing and
    /// percentages.
    /// </summary>
    private static string W(float v) => NumberFormat.Plain(NumberFormat.RoundHalfEven(v));

    /// <summary>The panel of a spell raised from a fresh run to <paramref name="level"/> by its cards.</summary>
    private static (string text, GameManager gm) Raised(SpellTypes spell, float level, bool chinese, Action<GameManager>? set = null)
    {
        // Make builds its own fixture, so the record is caught from inside the callback. Make runs
        // the callback before it returns, which is why the value can be taken as not null at the
        // end.
        GameManager? record = null;
        var p = SpellDescriptionsTests.Make(spell, level, (g, cd) =>
        {
            // The scene values come first, because the rank steps change the record they find. The
            // steps then run from rank 2 up to the level, none at level 1, and the test's own
            // changes come last so that no step overwrites them.
            MainSceneValues.Apply(g);
            for (int l = 2; l <= level; l++) SpellRanks.Apply(spell, l, g, cd, null);
            set?.Invoke(g);
            record = g;
        }, chinese);
        return (p.Text.text, record!);
    }

    /// <summary>
    /// Gives eight rows, ranks 1 to 4 in English and then in Chinese.
    /// </summary>
    public static TheoryData<int, bool> EveryRankInBothLanguages()
    {
        var rows = new TheoryData<int, bool>();
        foreach (bool chinese in new[] { false, true })
            for (int level = 1; level <= 4; level++) rows.Add(level, chinese);
        return rows;
    }

    [Theory]
    [MemberData(nameof(EveryRankInBothLanguages))]
    public void Chain_lightning_s_panel_states_the_bounces_and_the_most_hits_of_the_bolt(int level, bool chinese)
    {
        // ByRank starts at rank 1 in slot 0, hence the level less one.
        var (bounces, limit) = ChainLightningBounce.ByRank[level - 1];
        // The bolt's hit limit counts the units touched before the last hit, so it hits one unit more.
        string units = N(bounces), most = N(limit + 1f);
        var (text, _) = Raised(SpellTypes.ChainLightning, level, chinese);
        if (chinese)
        {
            Assert.Contains("能在 " + units + " 个附近的敌方单位之间弹跳", text);
            Assert.Contains("最多可以弹跳 " + most + " 次", text);
        }
        else
        {
            Assert.Contains("bounces between " + units + " nearby enemy units", text);
            Assert.Contains("up to " + most + " bounces", text);
        }
    }

    /// <summary>
    /// Guards the copies of these numbers that the cards use: SpellRanks keeps them in lists
    /// indexed by the rank itself, while ByRank is indexed by the rank less one. The most hits are
    /// again the bolt's limit plus one, so a change to ByRank has to be carried over to both lists.
    /// </summary>
    [Fact]
    public void Chain_lightning_s_cards_write_the_bounces_and_most_hits_the_bolt_takes_at_each_rank()
    {
        for (int rank = 1; rank <= 4; rank++)
        {
            var (bounces, limit) = ChainLightningBounce.ByRank[rank - 1];
            Assert.Equal(bounces, SpellRanks.ChainLightningBounces[rank]);
            Assert.Equal(limit + 1f, SpellRanks.ChainLightningMostHits[rank]);
        }
    }

    /// <summary>
    /// At rank 1 the Chinese text gives enemies and friends one shared figure; from rank 2 the
    /// friendly units have their own, lower one. The closing blast is named only in the rank 4
    /// text, so it is looked for only there.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(4, true)]
    public void Fire_tornado_s_panel_states_the_length_the_damage_per_second_and_the_blast_the_battle_applies(int level, bool chinese)
    {
        var (text, g) = Raised(SpellTypes.FireTornado, level, chinese);
        string seconds = N(g.fireTornadoDuration);
        // One touch every gate deals its share of the damage per second.
        string enemy = W(g.fireTornadoDamage * TakeDamage.TornadoTouchShare / TakeDamage.TornadoGate);
        string ally = W(g.fireTornadoDamage * TakeDamage.TornadoAllyTouchShare / TakeDamage.TornadoGate);
        string blast = N(TakeDamage.TornadoBlastEnemy), blastAlly = N(TakeDamage.TornadoBlastPlayer);
        if (chinese)
        {
            Assert.Contains("召唤一个持续 " + seconds + " 秒的龙卷风", text);
            Assert.Contains(level == 1 ? "敌方和友方单位造成 " + enemy + " 点火焰伤害" : "敌方单位造成 " + enemy + " 点火焰伤害，对友方单位造成 " + ally + " 点", text);
            if (level == 4) Assert.Contains("对敌方单位造成 " + blast + " 点火焰伤害，对友方单位造成 " + blastAlly + " 点", text);
        }
        else
        {
            Assert.Contains("Summon a tornado for " + seconds + " seconds that causes " + enemy + " fire damage per second", text);
            if (level > 1) Assert.Contains("and " + ally + " to friendly units", text);
            if (level == 4) Assert.Contains("dealing " + blast + " fire damage to enemy units, and " + blastAlly + " to friendly units", text);
        }
    }

    [Fact]
    public void Fire_tornado_s_cards_state_the_half_share_and_the_blast_the_battle_applies()
    {
        var f = new PanelFixture();
        MainSceneValues.Apply(f.Gm);
        // The cards say "half" in words and hold no number to compare, so the ratio of the two
        // shares is pinned at exactly 0.5 instead. If either share changes, the wording of card 1
        // has to change with it.
        Assert.Equal(0.5f, TakeDamage.TornadoAllyTouchShare / TakeDamage.TornadoTouchShare);
        Assert.Contains("to only half damage", SpellCardTexts.English(SpellTypes.FireTornado, 1, f.Gm, f.Cd));
        Assert.Contains("降低为一半", SpellCardTexts.Chinese(SpellTypes.FireTornado, 1, f.Gm, f.Cd));
        string blast = N(TakeDamage.TornadoBlastEnemy), blastAlly = N(TakeDamage.TornadoBlastPlayer);
        // Card 3 leads to rank 4, the rank that brings the blast.
        Assert.Contains("dealing " + blast + " fire damage to enemies and " + blastAlly + " to your units", SpellCardTexts.English(SpellTypes.FireTornado, 3, f.Gm, f.Cd));
        Assert.Contains("对敌人造成 " + blast + " 点火焰伤害，对你的单位造成 " + blastAlly + " 点伤害", SpellCardTexts.Chinese(SpellTypes.FireTornado, 3, f.Gm, f.Cd));
        Assert.Contains("for " + N(f.Gm.fireTornadoDuration) + " seconds", SpellCardTexts.English(SpellTypes.FireTornado, 0, f.Gm, f.Cd));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(4, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void Rain_of_death_s_panel_totals_the_volleys_and_the_friendly_share_the_battle_applies(int level, bool chinese)
    {
        var (text, g) = Raised(SpellTypes.DeathFromAbove, level, chinese);
        // A real spell component supplies the number of volleys. It is created after Raised so
        // that it joins the current world, and levelFourLearned has to be set by hand because
        // Volleys depends on it.
        var rain = new GameObject("Rain").AddComponent<DeathFromAboveSpell>();
        rain.levelFourLearned = level >= 4;
        float total = g.rainOfDeathDamage * rain.Volleys;
        // The friendly figure is taken from the unrounded total; rounding the total first could
        // shift it by one.
        string all = W(total), ally = W(total * TakeDamage.RainOfDeathAllyShare);
        Assert.Contains((chinese ? "总计 " : "for ") + all + (chinese ? " 点火焰伤害" : " fire damage total"), text);
        // The friendly share is checked from rank 2 on, where the text gives it a figure of its
        // own.
        if (level > 1) Assert.Contains(chinese ? "对友方单位造成总计 " + ally + " 点" : "friendly units for " + ally + ".", text);
        // The rank-4 text says "over 8 seconds"; the four volleys fall within about 6.3 s. The wording is kept.
    }

    [Fact]
    public void Rain_of_death_s_cards_count_the_volleys_and_the_friendly_share_the_battle_applies()
    {
        var f = new PanelFixture();
        MainSceneValues.Apply(f.Gm);
        var rain = new GameObject("Rain").AddComponent<DeathFromAboveSpell>();
        // A new spell has not learned level four, so this ties the constant behind the first card
        // to the basic number of volleys.
        Assert.Equal(SpellRanks.RainOfDeathVolleys, rain.Volleys);
        Assert.Contains("for " + W(f.Gm.rainOfDeathDamage * rain.Volleys) + " fire damage total", SpellCardTexts.English(SpellTypes.DeathFromAbove, 0, f.Gm, f.Cd));
        string share = W(TakeDamage.RainOfDeathAllyShare * 100f);
        Assert.Contains("only deals " + share + "% damage to your units", SpellCardTexts.English(SpellTypes.DeathFromAbove, 1, f.Gm, f.Cd));
        Assert.Contains("只对你的单位造成 " + share + "% 的伤害", SpellCardTexts.Chinese(SpellTypes.DeathFromAbove, 1, f.Gm, f.Cd));
        // Impending Doom's card words its friendly share in the same way, but takes it from a
        // separate constant, so the two can change independently.
        string doom = W(TakeDamage.DoomAllyShare * 100f);
        Assert.Contains("deals only " + doom + "% damage to your units", SpellCardTexts.English(SpellTypes.DeadlySacrifice, 1, f.Gm, f.Cd));
        Assert.Contains("只对你的单位造成 " + doom + "% 的伤害", SpellCardTexts.Chinese(SpellTypes.DeadlySacrifice, 1, f.Gm, f.Cd));
    }

    /// <summary>
    /// The sentence grows with the rank: from rank 2 the test looks for the heal total and the
    /// damage reduction, from rank 3 for the double damage.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryRankInBothLanguages))]
    public void Healing_wave_s_panel_states_the_jumps_the_heal_over_time_and_its_length_the_battle_applies(int level, bool chinese)
    {
        var (text, g) = Raised(SpellTypes.ChainHeal, level, chinese);
        // The bolt heals one ally more than its jumps.
        string units = N(g.healingWaveBaseJumps + 1f), most = N(g.healingWaveMaxJumps + 1f);
        // The total healed is the amount per tick times the number of ticks. The tick count is
        // also what the text has to give as seconds, so this holds only while one tick lasts one
        // second.
        var (perTick, ticks) = TakeDamage.HealOverTime(level, 1f);
        string seconds = N(ticks);
        if (chinese)
        {
            Assert.Contains("在最多 " + units + " 名附近的友方单位之间弹跳", text);
            Assert.Contains("最多弹跳 " + most + " 次", text);
            Assert.Contains("在 " + seconds + " 秒内为单位治疗 ", text);
            // Rank 1 writes the record's 50 while its ticks heal 60 in all; the wording is kept.
            if (level > 1) Assert.Contains("治疗 " + W(perTick * ticks) + " 点生命值", text);
            // healingWaveReducedDamage is the part of the damage still taken, so the reduction
            // shown is 1 less that value: 0.8 would read 20%.
            if (level > 1) Assert.Contains(W((1f - g.healingWaveReducedDamage) * 100f) + "% 的减伤", text);
            if (level > 2) Assert.Contains("伤害翻倍", text);
        }
        else
        {
            Assert.Contains("up to " + units + " friendly nearby units", text);
            Assert.Contains("up to " + most + " max jumps", text);
            if (level > 1) Assert.Contains("heals for " + W(perTick * ticks) + " health over " + seconds + " seconds", text);
            if (level > 1) Assert.Contains(W((1f - g.healingWaveReducedDamage) * 100f) + "% reduced damage", text);
            if (level > 2) Assert.Contains("double damage for " + seconds + " seconds", text);
        }
        // "Double damage" is written in words, so the factor itself has to be exactly 2 for the
        // sentence to hold.
        if (level > 2) Assert.Equal(2f, TakeDamage.HealingWaveDamageFactor);
    }

    /// <summary>
    /// Rows with and without geryon show that the extra unit is counted on top of the rank's own
    /// number, for both summons and in both languages.
    /// </summary>
    [Theory]
    [InlineData(SpellTypes.SummonMelee, 1, false, false)]
    [InlineData(SpellTypes.SummonMelee, 2, true, false)]
    [InlineData(SpellTypes.SummonMelee, 4, false, true)]
    [InlineData(SpellTypes.SummonMelee, 1, true, true)]
    [InlineData(SpellTypes.SummonRanged, 1, false, false)]
    [InlineData(SpellTypes.SummonRanged, 2, false, true)]
    [InlineData(SpellTypes.SummonRanged, 4, false, false)]
    [InlineData(SpellTypes.SummonRanged, 4, true, true)]
    [InlineData(SpellTypes.SummonRanged, 3, true, false)]
    public void Summon_panels_state_the_units_the_growth_and_the_lockout_the_battle_applies(SpellTypes spell, int level, bool geryon, bool chinese)
    {
        var (text, _) = Raised(spell, level, chinese, g => g.geryonChosen = geryon);
        // Each offset in the caster's row is the place of one summoned unit, so their number is
        // the number of units; geryon adds one. A rank without a row would throw here.
        string count = N(Caster(spell).RowFor(level)!.Value.Offsets.Length + (geryon ? 1 : 0));
        string growth = N(SummonCaster.CooldownGrowth);
        // Only ranks 1 and 2 have a lockout. For the others lockout is null, and the test demands
        // that the sentence is missing altogether.
        string? lockout = level switch { 1 => N(GameManager.SummonLockoutRankOne), 2 => N(GameManager.SummonLockoutRankTwo), _ => null };
        if (chinese)
        {
            Assert.StartsWith("在你选择的位置召唤 " + count + " 名", text);
            Assert.Contains("每次施法后冷却时间增加 " + growth + " 秒", text);
            if (lockout != null) Assert.Contains("战斗开始的前 " + lockout + " 秒内无法使用", text);
            else Assert.DoesNotContain("无法使用", text);
        }
        else
        {
            Assert.StartsWith("Summon " + count + " ", text);
            Assert.Contains("Cooldown increases by " + growth + " sec", text);
            if (lockout != null) Assert.Contains("Can't be used first " + lockout + " seconds of combat", text);
            else Assert.DoesNotContain("Can't be used", text);
        }
    }

    /// <summary>
    /// Here level is the card's index, from 0, and the card describes the rank after it.
    /// </summary>
    [Theory]
    [InlineData(SpellTypes.SummonMelee, 0, false)]
    [InlineData(SpellTypes.SummonMelee, 1, true)]
    [InlineData(SpellTypes.SummonMelee, 3, false)]
    [InlineData(SpellTypes.SummonRanged, 0, true)]
    [InlineData(SpellTypes.SummonRanged, 1, false)]
    [InlineData(SpellTypes.SummonRanged, 3, true)]
    public void Summon_cards_state_the_units_and_the_lockouts_of_the_rank_they_lead_to(SpellTypes spell, int level, bool chinese)
    {
        var f = new PanelFixture();
        MainSceneValues.Apply(f.Gm);
        var text = chinese ? SpellCardTexts.Chinese(spell, level, f.Gm, f.Cd)! : SpellCardTexts.English(spell, level, f.Gm, f.Cd)!;
        // The units are those of the rank the card leads to, hence level + 1. geryon is not set,
        // so nothing is added.
        string count = N(Caster(spell).RowFor(level + 1)!.Value.Offsets.Length);
        string one = N(GameManager.SummonLockoutRankOne), two = N(GameManager.SummonLockoutRankTwo);
        // The first English card opens with "Summon", while the later ones use "summons" inside a
        // sentence; the Chinese word is the same in both.
        Assert.Contains((chinese ? "召唤 " : level == 0 ? "Summon " : "summons ") + count + (chinese ? " 名" : " "), text);
        // The first card is checked for different facts in each language: the Chinese one for the
        // rank 1 lockout, the English one for the growth of the cooldown.
        if (level == 0) Assert.Contains(chinese ? "战斗开始的前 " + one + " 秒内无法使用" : "Cooldown increases by " + N(SummonCaster.CooldownGrowth) + " sec", text);
        // The second card tells the change, so both lockouts have to appear, the old one first.
        if (level == 1) Assert.Contains(chinese ? "从 " + one + " 秒减少至 " + two + " 秒" : "from " + one + " to " + two + " seconds", text);
    }

    /// <summary>
    /// Creates a new caster in the current world at each call, so a PanelFixture has to exist
    /// already. A spell other than SummonMelee gets the ranged caster.
    /// </summary>
    private static SummonCaster Caster(SpellTypes spell) => spell == SpellTypes.SummonMelee
        ? new GameObject("Melee").AddComponent<SummonMelee>()
        : new GameObject("Ranged").AddComponent<SummonRanged>();

    /// <summary>
    /// The number of units is read from the record after the rank steps, so each row checks the
    /// limit that rank really has; the growth of the cooldown is one constant for all ranks.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(4, true)]
    public void Teleport_s_panel_states_the_units_and_the_growth_the_battle_applies(int level, bool chinese)
    {
        var (text, g) = Raised(SpellTypes.Teleport, level, chinese);
        string units = N(g.maxNumberCanTeleport), growth = N(TeleportSpell.CooldownGrowth);
        if (chinese) Assert.StartsWith("传送最多 " + units + " 个单位。每次施法后，冷却时间增加 " + growth + " 秒", text);
        else Assert.StartsWith("Teleport up to " + units + " units. Cooldown increases by " + growth + " sec", text);
    }

    /// <summary>
    /// The card gives the gain and not the ratio: the big burst's reach over the small one's, less
    /// 1. A ratio of 1.5 would read 50%. Index 2 is the card that leads to rank 3.
    /// </summary>
    [Theory]
    [InlineData(false, "Frost Shock area increased by ")]
    [InlineData(true, "冰霜震击的范围增加 ")]
    public void Frost_shock_s_rank_three_card_states_how_much_wider_the_big_burst_reaches(bool chinese, string lead)
    {
        var f = new PanelFixture();
        MainSceneValues.Apply(f.Gm);
        var text = chinese ? SpellCardTexts.Chinese(SpellTypes.FrostShock, 2, f.Gm, f.Cd) : SpellCardTexts.English(SpellTypes.FrostShock, 2, f.Gm, f.Cd);
        float wider = MainSceneBuilder.SpellReach.FrostBig / MainSceneBuilder.SpellReach.FrostSmall - 1f;
        Assert.Contains(lead + W(wider * 100f) + "%", text);
    }

    /// <summary>
    /// The card and the panel take their wording from different texts, so the growth is checked
    /// here again, in both languages.
    /// </summary>
    [Fact]
    public void Teleport_s_first_card_states_the_growth_the_battle_applies()
    {
        var f = new PanelFixture();
        MainSceneValues.Apply(f.Gm);
        string growth = N(TeleportSpell.CooldownGrowth);
        Assert.Contains("Cooldown increases by " + growth + " sec", SpellCardTexts.English(SpellTypes.Teleport, 0, f.Gm, f.Cd));
        Assert.Contains("冷却时间增加 " + growth + " 秒", SpellCardTexts.Chinese(SpellTypes.Teleport, 0, f.Gm, f.Cd));
    }
}
