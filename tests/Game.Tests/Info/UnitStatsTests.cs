/*
 * Checks the wording and the numbers a unit card shows, in English and in Chinese. Make builds a
 * fixture, sets the language flags, ability figures and multipliers on the game manager, selects a
 * unit by its flag and shows the panel. The Card it returns reads the labels live, so a test may
 * change the panel or the game manager, show the panel again and read the new text through the
 * same Card. The last test leaves the panel for the battle code and checks that the printed
 * percentages are the ones used there.
 */
using MageLegions.Game.Content.Units;
using MageLegions.Game.Core;
using MageLegions.Game.Info;
using MageLegions.Game.Tests.Core;
using MageLegions.Game.Tests.Units;
using MageLegions.Game.Units;

namespace MageLegions.Game.Tests.Info;

public class UnitStatsTests
{
    /// <summary>
    /// Stat and Tier read the labels on each access and hold no copy, which the tests that show a
    /// panel twice depend on. F is kept so that a test can reach the world and create a new record
    /// in it.
    /// </summary>
    private sealed record Card(UnitStats Panel, PanelFixture F)
    {
        public string Stat => Panel.upgrades!.text;
        public string Tier => Panel.upgradesChooseNumber!.text;
    }

    private static Card Make(string flag, Action<GameManager>? set = null, bool chinese = false)
    {
        var f = new PanelFixture();
        f.Gm.chinese = chinese;
        f.Gm.english = !chinese;
        // The expected sentences below spell these figures out as 40%, 25%, 20% and 2x, so a
        // change to one of the constants means checking those rows too.
        f.Gm.elfDodge = UnitAbilityNumbers.ElfDodgePercent;
        f.Gm.footmanBlock = UnitAbilityNumbers.FootmanRangedBlockPercent;
        f.Gm.cultistCritChance = UnitAbilityNumbers.CultistCritChancePercent;
        f.Gm.cultistCritDamage = UnitAbilityNumbers.CultistCritDamage;
        // Runs after the defaults so that a test can override any of them, and before the panel is
        // shown so that the card is built from the changed values.
        set?.Invoke(f.Gm);
        var p = f.Card<UnitStats>();
        p.upgrades = PanelFixture.NewText();
        p.upgradesChooseNumber = PanelFixture.NewText();
        p.titleOfUnit = PanelFixture.NewText();
        p.info = PanelFixture.NewText();
        p.Show(PlayerUnitTable.ByFlag(flag).Type);
        PanelFixture.Show(p);
        return new Card(p, f);
    }

    /// <summary>
    /// The texts are compared exactly, and the Chinese rows differ in their spacing: the dwarf has
    /// no space between health and damage, the archer has one. Tidying a row or a template by
    /// itself breaks the match.
    /// </summary>
    [Theory]
    [InlineData("footman", false, "Melee\n40 health\n4 damage\nVery slow attack speed",
        "TIER 1 - MELEE\n40 health, 4 damage, very slow attack speed. Has 40% damage reduction vs ranged attacks.")]
    [InlineData("archer", false, "High range\n10 health\n4 damage\nFast attack speed", "TIER 1 - RANGED\nHigh range, 10 health, 4 damage, fast attack speed.")]
    [InlineData("elfwarrior", false, "Melee\n12 health\n10 damage\nFast attack speed",
        "TIER 1 - MELEE\n12 health, 10 damage, fast attack speed. Has 25% chance to dodge an attack.")]
    [InlineData("cultist", false, "Melee\n20 health\n6 damage\nMedium attack speed",
        "TIER 1 - MELEE\n20 health, 6 damage, medium attack speed. Has 20% chance to do a critical strike, dealing 2x damage.")]
    [InlineData("dwarf", true, "近战\n30 生命值\n8 伤害\n攻击速度缓慢", "1级 近战\n30 生命值8 伤害 攻击速度缓慢。")]
    [InlineData("archer", true, "射程较远\n10 生命值\n4 伤害\n攻击速度较快", "1级 远程\n射程较远 10 生命值 4 伤害 攻击速度较快。")]
    [InlineData("apprentice", true, "射程较远\n30 生命值\n12 伤害\n攻击速度较快", "3级 远程\n射程较远30 生命值 12 伤害 攻击速度较快。")]
    [InlineData("footman", true, "近战\n40 生命值\n4 伤害\n攻击速度极慢", "1级 近战\n40 生命值4 伤害 攻击速度极慢。对于远程攻击有 40% 的伤害减免。")]
    [InlineData("necromancer", false, "Short range\n60 health\n30 damage\nMedium attack speed",
        "TIER 5 - RANGED\nShort range, 60 health, 30 damage, medium attack speed. After his first attack summons an Undead Dwarf, and then summons after every 6 attacks.")]
    public void Cards_at_base_multipliers_read_as_written(string flag, bool chinese, string stat, string tier)
    {
        var c = Make(flag, chinese: chinese);
        Assert.Equal(stat, c.Stat);
        Assert.Equal(tier, c.Tier);
    }

    /// <summary>
    /// Exact halves separate the rounding rules: the archer's 10 health times 1.25 is 12.5 and
    /// gives 12, where rounding halves up would give 13; the necromancer's 30 damage times 1.75 is
    /// 52.5 and gives 52. In the 1.15 row a product kept in double precision would stay just under
    /// 11.5 and give 11.
    /// </summary>
    [Theory]
    [InlineData("archer", 1.25f, 1f, "12", "4")]
    [InlineData("priest", 1.25f, 1f, "32", "7")]
    [InlineData("knight", 1.25f, 1f, "112", "13")]
    [InlineData("golem", 1.25f, 1f, "238", "30")]
    [InlineData("necromancer", 1f, 1.75f, "60", "52")]
    [InlineData("cyclop", 1f, 1.75f, "80", "79")]
    [InlineData("archer", 1.15f, 1f, "12", "4")] // 11.5 in single precision, half to the even 12
    public void Health_and_damage_are_scaled_in_single_precision_and_rounded_half_to_even(string flag, float health, float ranged, string h, string d)
    {
        var c = Make(flag, g => { g.healthUpgrade = health; g.rangedDamageUpgrade = ranged; });
        // The stat block has one figure per line: range at index 0, health at 1, damage at 2.
        Assert.Equal(h + " health", c.Stat.Split('\n')[1]);
        Assert.Equal(d + " damage", c.Stat.Split('\n')[2]);
    }

    /// <summary>
    /// The damage and the fireball must both show the scaled 28. English puts the ability in the
    /// tier sentence, while Chinese puts it in the info label and also writes the title.
    /// </summary>
    [Fact]
    public void The_pyromancer_s_fireball_is_its_damage_in_both_languages()
    {
        var en = Make("pyromancer", g => g.rangedDamageUpgrade = 1.75f);
        Assert.EndsWith(", 28 damage, fast attack speed. After every 5 attacks creates a fireball that pass through units, dealing 28 damage to enemies it hits.", en.Tier);
        var zh = Make("pyromancer", g => g.rangedDamageUpgrade = 1.75f, chinese: true);
        Assert.Equal("攻击速度较快。每进行 5 次攻击后，会发射一个能穿透单位的火球，对命中的敌人造成 28 伤害", zh.Panel.info!.text);
        Assert.Equal("炽焰法师", zh.Panel.titleOfUnit!.text);
    }

    /// <summary>
    /// A label that the panel does not write keeps the "scene text" it was created with. Chinese
    /// writes the info label even without an ability, so the old text is replaced by an empty
    /// string.
    /// </summary>
    [Fact]
    public void Chinese_cards_without_an_ability_line_get_an_empty_one_and_english_leaves_name_and_line()
    {
        var zh = Make("gladiator", chinese: true);
        Assert.Equal("", zh.Panel.info!.text);
        Assert.Equal("角斗士", zh.Panel.titleOfUnit!.text);
        var en = Make("gladiator");
        Assert.Equal("scene text", en.Panel.info!.text);
        Assert.Equal("scene text", en.Panel.titleOfUnit!.text);
    }

    [Fact]
    public void Undead_dwarf_keeps_its_tier_text_and_the_first_flag_in_order_wins()
    {
        var undead = Make("undeadDwarf");
        Assert.Equal("Melee\n60 health\n18 damage\nSlow attack speed", undead.Stat);
        Assert.Equal("scene text", undead.Tier);

        // The unit flags do not exclude each other. With archer and dwarf both set, the card shows
        // the dwarf's melee line and 30 health instead of the archer's 10, so the order of the
        // checks decides.
        var both = Make("archer");
        both.Panel.dwarf = true;
        PanelFixture.Show(both.Panel);
        Assert.StartsWith("Melee\n30 health", both.Stat);
    }

    [Fact]
    public void A_card_shown_after_a_reload_reads_the_new_record()
    {
        var c = Make("dwarf");
        var fresh = c.F.NewRecord();
        fresh.healthUpgrade = 2f;
        // The panel still refers to the destroyed game manager here, so showing it again has to
        // pick up the fresh one: 30 health times 2 is 60.
        c.F.World.DestroyImmediate(c.Panel.gm!.gameObject);
        PanelFixture.Show(c.Panel);
        Assert.Equal("60 health", c.Stat.Split('\n')[1]);
    }

    [Fact]
    public void The_card_figures_are_the_chances_the_battle_rolls()
    {
        // Elven dodge: draws 0..24 of 100 dodge, 25 and up hit.
        var f = new UnitFixture();
        var elf = f.Spawn("elvenWarriorPlayer", 0f, 0f);
        f.Step();
        var td = elf.Health();
        float before = td.currentHealth;
        td.roll = _ => UnitAbilityNumbers.ElfDodgePercent - 1;
        td.NPCTakeDamage(5f);
        Assert.Equal(before, td.currentHealth);
        td.roll = _ => UnitAbilityNumbers.ElfDodgePercent;
        td.NPCTakeDamage(5f);
        Assert.Equal(before - 5f, td.currentHealth);

        // A 40% block must leave the footman 0.6 of a ranged hit. Six decimals are compared
        // because the division is done in floating point.
        Assert.Equal(1f - UnitAbilityNumbers.FootmanRangedBlockPercent / 100f, Shot.FootmanShare, 6);
        var c = Make("elfwarrior", chinese: true);
        Assert.Contains("有 25% 的概率闪避攻击", c.Panel.info!.text);
    }
}
