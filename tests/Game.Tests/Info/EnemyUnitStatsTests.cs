/*
 * Checks the text block of the enemy info panel against fixed strings, and against what a spawned
 * enemy does in battle. Block builds a throwaway panel for one flag, difficulty multiplier and
 * level and returns the text it shows; the tests compare the whole block, its start, or one line
 * picked by zero-based index. The shot and heal tests read their result out of a UnitFixture
 * before they call Block, because Block's PanelFixture makes its own world current and replaces
 * GameManager.instance.
 */
using MageLegions.Engine.Core;
using MageLegions.Game.Content.Units;
using MageLegions.Game.Info;
using MageLegions.Game.Tests.Core;
using MageLegions.Game.Tests.Units;
using MageLegions.Game.Units;

namespace MageLegions.Game.Tests.Info;

public class EnemyUnitStatsTests
{
    /// <summary>
    /// The Chinese rows set only chinese; english stays true from NewRecord, so chinese has to win
    /// by itself. The more callback runs after the flag is ticked and before the card is shown,
    /// which lets a test tick a second flag in time.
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
        // The ticks have to be in place before this, since the panel writes its text when its card
        // is switched on.
        PanelFixture.Show(p);
        return p.unitStats.text;
    }

    /// <summary>
    /// priestFish at 1.5 scales three lines: 150 health gives 225, 10 damage gives 15, a heal of 60
    /// gives 90. The necroRat block has no range line and starts with its health, so a line index
    /// that suits one enemy may not suit another.
    /// </summary>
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
    /// The ties go both ways: priestRat's 5 x 1.5 = 7.5 goes up to 8, priestFish's 150 x 1.85 =
    /// 277.5 up to 278, but 18.5 goes down to 18. In double precision 1.85f is slightly more than
    /// 1.85, so 10 times it would pass 18.5 and read 19.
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
        // The same level in a real battle: the spawned unit's maximum health has to come to the 21
        // the panel shows.
        var f = new UnitFixture(level: 40);
        var wug = f.Spawn("bullywugEnemy", 0f, 0f);
        f.Step();
        Assert.Equal(21f, MathF.Round(wug.Health().maxHealth));
    }

    /// <summary>
    /// Two climbs of 0.15 a level are told apart here: health and melee damage count levels above
    /// 35, shots count levels above 39. Level 39 separates them, with bullyWug at 6.4 shown as 6
    /// and skeletonmage still at 10. For shots the climb is added to the difficulty multiplier, as
    /// the ifrit row shows.
    /// </summary>
    [Theory]
    // card, level, multiplier, line -> what it reads (heals take the difficulty multiplier only, at every level)
    [InlineData("priestFish", 35, 1f, 4, "Heals for 60 health.")]
    [InlineData("priestFish", 36, 1f, 4, "Heals for 60 health.")]
    [InlineData("priestFish", 39, 1f, 4, "Heals for 60 health.")]
    [InlineData("priestRat", 39, 1f, 4, "Heals for 30 health.")]
    [InlineData("priestRat", 39, 1.5f, 4, "Heals for 45 health.")]
    [InlineData("priestFish", 39, 1f, 1, "240 health")]            // health keeps the climb: 150 x 1.6
    [InlineData("berserkerFish", 39, 1f, 4, "Does a spin attack that damages all nearby units for 96 damage")] // the spin is damage
    // Shooters hit with their shots, which climb only from level 40 on.
    [InlineData("skeletonmage", 39, 1f, 2, "10 damage")]
    [InlineData("magicRat", 41, 1f, 2, "10 damage")]               // 8 x 1.3 = 10.4
    [InlineData("witch", 38, 1.5f, 2, "24 damage")]
    [InlineData("ifrit", 45, 2f, 2, "145 damage")]                 // 50 x (2 + 6 x 0.15)
    [InlineData("priestRat", 36, 1f, 2, "5 damage")]
    [InlineData("bullyWug", 39, 1f, 2, "6 damage")]                // melee keeps the units' climb: 4 x 1.6
    public void Heals_and_shots_read_the_factors_the_battle_applies(string flag, int level, float multiplier, int line, string expected) =>
        Assert.Equal(expected, Block(flag, multiplier, level: level).Split('\n')[line]);

    /// <summary>
    /// The spawn template and the panel flag are separate keys that may be spelled differently, as
    /// with mageRat and magicRat, so each row names both.
    /// </summary>
    [Theory]
    [InlineData("skeletonMage", "skeletonmage", 39, 1f)]
    [InlineData("witch", "witch", 38, 1.5f)]
    [InlineData("mageRat", "magicRat", 44, 1f)]
    [InlineData("rangerRat", "rangerRat", 36, 2f)]
    public void A_shooters_damage_line_is_what_its_shot_takes_off(string template, string flag, int level, float multiplier)
    {
        var f = new UnitFixture(level, multiplier);
        var shooter = f.SpawnDummy(template, 0f, 0f).Quiet();
        var target = f.SpawnDummy("dwarvenConstruct", 3f, 0f, 10000f).Quiet();
        f.Step(2);
        var ai = shooter.Aim(target);
        var before = target.Health().currentHealth;
        ai.RangeAttack();
        // Waits until no shot is left in the world, for at most 180 steps; a shot that never lands
        // leaves too small a loss and fails the comparison below.
        for (int i = 0; i < 180 && EngineObject.FindObjectsOfType<Shot>().Count > 0; i++) f.Step();
        var lost = before - target.Health().currentHealth;
        Assert.Equal(NumberFormat.Plain(NumberFormat.RoundHalfEven(lost)) + " damage", Block(flag, multiplier, level: level).Split('\n')[2]);
    }

    [Fact]
    public void A_priests_heal_line_is_what_its_heal_restores()
    {
        var f = new UnitFixture(level: 39, difficulty: 1.5f);
        var priest = f.SpawnDummy("priestFish", 0f, 0f).Quiet();
        var friend = f.SpawnDummy("bruteFish", 2f, 0f, 10000f).Quiet();
        f.Step(2);
        var hurt = friend.Health();
        // Lowered to 100 so that there is health to restore; the heal is then read as the rise
        // above 100.
        hurt.currentHealth = 100f;
        priest.Aim(friend).PriestFishAttackOrHeal();
        Assert.Equal("Heals for " + NumberFormat.Plain(NumberFormat.RoundHalfEven(hurt.currentHealth - 100f)) + " health.",
            Block("priestFish", 1.5f, level: 39).Split('\n')[4]);
    }

    [Fact]
    public void The_first_flag_in_order_wins_and_with_none_the_scene_text_stays()
    {
        // bullyWug wins although it is ticked after zombieRat, so the panel's own order decides
        // and not the order of ticking.
        Assert.StartsWith("Melee\n12 health", Block("zombieRat", 1f, more: p => p.bullyWug = true));
        Assert.StartsWith("Melee\n5000 health", Block("shroom", 1f, more: p => p.forestDragon = true));
        var f = new PanelFixture();
        var p = f.Card<EnemyUnitStats>();
        p.unitStats = PanelFixture.NewText();
        PanelFixture.Show(p);
        Assert.Equal("scene text", p.unitStats.text);
        // Both lists are sorted first, so this compares which flags they hold and not their order:
        // an enemy added to the table needs its flag in FlagOrder too.
        Assert.Equal(EnemyTable.All.Select(e => e.Flag).Order(), EnemyUnitStats.FlagOrder.Order());
    }
}
