/*
 * Checks the text an enemy info card writes for a ticked enemy flag, in both languages and at
 * several difficulty multipliers and levels. Block does the work: it sets up a fresh run-state
 * record, ticks the flag on a hidden card, shows the card and hands back its text for comparison.
 * One test also spawns the enemy in a battle world, so that card and battle are held to the same
 * health. The record is static state, so the class belongs to the run-state collection, whose
 * tests do not run in parallel.
 */
using MageLegions.Game.Content.Units;
using MageLegions.Game.Tests.Core;
using MageLegions.Game.Tests.Units;

namespace MageLegions.Game.Tests.Info;

[Collection(RunStateCollection.Name)]
public class EnemyUnitStatsTests
{
    /// <summary>
    /// The record is filled in before the card is shown, because showing it is what writes the
    /// text. The more callback runs after the flag is ticked and can tick a second one.
    /// </summary>
    private static string Block(string flag, float multiplier, bool chinese = false, int level = 1, Action<EnemyUnitStats>? more = null)
    {
        var f = new PanelFixture();
        f.Gm.difficultyMultiplier = multiplier;
        f.Gm.currentLevel = level;
        f.Gm.chinese = chinese;
        var p = f.Card<EnemyUnitStats>();
        p.unitStats = PanelFixture.NewText();
        p.Show(flag);
        more?.Invoke(p);
        PanelFixture.Show(p);
        return p.unitStats.text;
    }

    [Theory]
    [InlineData("bullyWug", 1f, false, "Melee\n12 health\n4 damage\nMedium attack speed")]
    [InlineData("bullyWug", 1f, true, "近战\n12 生命值\n4 伤害\n攻击速度中等")]
    [InlineData("priestFish", 1.5f, false, "Medium range\n225 health\n15 damage\nSlow attack speed\nHeals for 90 health.")]
    [InlineData("priestFish", 1.5f, true, "中等距离\n225 生命值\n15 伤害\n攻击速度缓慢\n治疗 90 点生命值。")]
    [InlineData("necroRat", 3f, false, "90 health\n0 damage\nSummons an Undead Rat every 5 seconds.")]
    [InlineData("berserkerFish", 1f, false, "Melee\n500 health\n60 damage\nMedium attack speed\nDoes a spin attack that damages all nearby units for 60 damage")]
    [InlineData("elderDragon", 5.75f, false, "Melee\n69000 health\n862 damage\nFast attack speed")] // 862.5 goes to the even 862
    public void Blocks_read_as_written_at_the_multiplier(string flag, float multiplier, bool chinese, string expected) =>
        Assert.Equal(expected, Block(flag, multiplier, chinese));

    /// <summary>
    /// The line argument indexes the split block: 1 is health and 2 is damage for these enemies.
    /// priestFish has 150 health, so 1.85 gives 277.5, which goes to the even 278.
    /// </summary>
    [Theory]
    [InlineData("farmerRat", 1.5f, 2, "4 damage")]
    [InlineData("shardsoul", 1.5f, 2, "38 damage")]
    [InlineData("zombieRat", 1.5f, 1, "22 health")]
    [InlineData("priestRat", 1.5f, 2, "8 damage")]
    [InlineData("skeletonmage", 1.85f, 2, "18 damage")] // exactly 18.5 in single precision
    [InlineData("priestFish", 1.85f, 1, "278 health")]
    public void Numbers_round_half_to_even_on_the_single_precision_product(string flag, float multiplier, int line, string expected) =>
        Assert.Equal(expected, Block(flag, multiplier).Split('\n')[line]);

    [Fact]
    public void From_level_36_on_the_block_shows_the_factor_the_battle_gives_the_enemy()
    {
        Assert.Equal("12 health", Block("bullyWug", 1f, level: 35).Split('\n')[1]);
        // Level 40: 1 + 5 x 0.15 = 1.75 on health 12.
        Assert.Equal("21 health", Block("bullyWug", 1f, level: 40).Split('\n')[1]);
        // The same enemy spawned at level 40 must really have the 21 health its card promises, so
        // the two scalings have to change together.
        var f = new UnitFixture(level: 40);
        var wug = f.Spawn("bullywugEnemy", 0f, 0f);
        f.Step();
        Assert.Equal(21f, MathF.Round(wug.Health().maxHealth));
    }

    [Fact]
    public void The_first_flag_in_order_wins_and_with_none_the_scene_text_stays()
    {
        // Both flags are ticked here, and the 12 health belongs to bullyWug, so the flag order
        // decides and not the order of ticking.
        Assert.StartsWith("Melee\n12 health", Block("zombieRat", 1f, more: p => p.bullyWug = true));
        Assert.StartsWith("Melee\n5000 health", Block("shroom", 1f, more: p => p.forestDragon = true));
        var f = new PanelFixture();
        var p = f.Card<EnemyUnitStats>();
        p.unitStats = PanelFixture.NewText();
        PanelFixture.Show(p);
        Assert.Equal("scene text", p.unitStats.text);
        // Both sides are sorted, so this compares which flags exist: an enemy added to the table
        // but not to FlagOrder fails here.
        Assert.Equal(EnemyTable.All.Select(e => e.Flag).Order(), EnemyUnitStats.FlagOrder.Order());
    }
}
