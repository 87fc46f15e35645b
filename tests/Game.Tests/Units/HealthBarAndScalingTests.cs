/*
 * Checks the health and damage units start with, when their health bar is visible, and how height
 * sets drawing order. Each test builds its own UnitFixture, sets upgrades or pause on f.Gm, spawns
 * units and steps the world so their per-frame code runs before anything is read. Damage then goes
 * in through NPCTakeDamage, and the bar is read back from the same unit.
 */
using System.Numerics;

namespace MageLegions.Game.Tests.Units;

public class HealthBarAndScalingTests
{
    /// <summary>
    /// The rows at multiplier 1.5 gain 0.15 for each level past 35: 1.5 + 0.15 = 1.65 at 36, and
    /// 1.5 + 5 x 0.15 = 2.25 at 40.
    /// </summary>
    [Theory]
    [InlineData(35, 1.5f, 1.5f)]
    [InlineData(36, 1.5f, 1.65f)]
    [InlineData(40, 1.5f, 2.25f)]
    [InlineData(1, 1f, 1f)]
    public void Enemies_scale_health_and_damage_by_difficulty_and_by_level_past_35(int level, float multiplier, float factor)
    {
        var f = new UnitFixture(level, multiplier);
        var frog = f.Spawn("bullywugEnemy", 0f, 0f);
        f.Step(1);
        Assert.Equal(12f * factor, frog.Health().maxHealth, 4);
        Assert.Equal(12f * factor, frog.Health().currentHealth, 4);
        Assert.Equal(4f * factor, frog.Ai().damage, 4);
    }

    [Fact]
    public void Player_units_take_the_health_and_damage_upgrades_and_start_full_with_no_bar()
    {
        var f = new UnitFixture();
        f.Gm.healthUpgrade = 1.2f;
        f.Gm.meleeDamageUpgrade = 1.5f;
        f.Gm.rangedDamageUpgrade = 2f;
        var dwarf = f.Spawn("dwarfWarriorPlayer", 0f, 0f);
        var archer = f.Spawn("elvenArcher", 0f, 3f);
        f.Step(1);
        // The dwarf starts from 30 health and 8 damage, the archer from 4 damage: 30 x 1.2 = 36, 8
        // x 1.5 = 12, 4 x 2 = 8.
        Assert.Equal(36f, dwarf.Health().maxHealth, 4);
        Assert.Equal(36f, dwarf.Health().currentHealth, 4);
        Assert.Equal(12f, dwarf.Ai().damage, 4);
        Assert.Equal(8f, archer.Ai().damage, 4);
        Assert.False(dwarf.Health().healthBar!.IsShown);
    }

    [Fact]
    public void The_bar_shows_only_while_hurt_and_alive_with_its_fill_at_the_health_fraction()
    {
        var f = new UnitFixture();
        var td = f.SpawnDummy("dwarfWarriorPlayer", 0f, 0f, 100f).Health();
        f.Step(1);
        var bar = td.healthBar!;

        td.NPCTakeDamage(25f);
        Assert.True(bar.IsShown);
        Assert.Equal(0.75f, bar.Fraction, 4);
        Assert.Equal(bar.width * 0.75f, bar.fill!.size.X, 4);

        bar.SetHealth(100f, 100f);
        Assert.False(bar.IsShown);

        // More than the health left, so the unit dies; an empty bar is hidden just as a full one
        // is.
        td.NPCTakeDamage(200f);
        Assert.False(bar.IsShown);
    }

    [Fact]
    public void While_paused_the_bar_has_no_width_and_comes_back_on_the_first_frame_after()
    {
        var f = new UnitFixture();
        var td = f.SpawnDummy("dwarfWarriorPlayer", 0f, 0f, 100f).Health();
        f.Step(1);
        td.NPCTakeDamage(25f);
        f.Gm.gamePaused = true;
        f.Step(1);
        Assert.Equal(new Vector3(0f, 1f, 1f), td.healthSlider!.transform.localScale);
        f.Gm.gamePaused = false;
        f.Step(1);
        Assert.Equal(Vector3.One, td.healthSlider.transform.localScale);
    }

    /// <summary>
    /// The order is height times -100 with the fraction dropped towards zero: 2.349 gives -234.9
    /// and so -234, and -0.005 gives 0.5 and so 0.
    /// </summary>
    [Theory]
    [InlineData(2.349f, -234)]
    [InlineData(-0.005f, 0)]
    [InlineData(-3.2f, 320)]
    public void Sprites_are_drawn_lower_in_front(float height, int order)
    {
        var f = new UnitFixture();
        var td = f.SpawnDummy("dwarfWarriorPlayer", 0f, height).Health();
        f.Step(2);
        Assert.Equal(order, td.sr!.sortingOrder);
    }
}
