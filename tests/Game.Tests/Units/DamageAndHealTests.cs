
/*
 * Exercises the entry points for weapon, spell and chain damage and for the two kinds of heal on
 * one freshly spawned unit. Every test sets flags or health directly on the component, makes the
 * call, and compares the health left. Effects that last, such as the flash and the heal over time,
 * are then checked by running the clock to either side of the moment they should change. Chance is
 * replaced by a fixed draw.
 */
using MageLegions.Engine.Rendering;
using MageLegions.Game.Units;

namespace MageLegions.Game.Tests.Units;

public class DamageAndHealTests
{
    private static (UnitFixture f, TakeDamage td) Unit(string template = "dwarfWarriorPlayer", float health = 100f)
    {
        var f = new UnitFixture();
        var o = f.SpawnDummy(template, 0f, 0f, health);
        f.Step(1);
        return (f, o.Health());
    }

    /// <summary>
    /// Of 100 damage, Bless lets 20 through and the healing wave 50. Were the cuts multiplied, the
    /// last row would lose 10.
    /// </summary>
    [Theory]
    [InlineData(false, false, 100f)]
    [InlineData(true, false, 20f)]
    [InlineData(false, true, 50f)]
    [InlineData(true, true, 20f)] // Bless takes precedence; the two cuts never combine
    public void Weapon_and_spell_hits_are_cut_by_bless_or_else_by_the_healing_wave(bool blessed, bool healingWave, float expectedLoss)
    {
        foreach (var spell in new[] { false, true })
        {
            // A new unit for each kind of hit, so that the two losses do not add up.
            var (_, td) = Unit(health: 1000f);
            td.unitBlessed = blessed;
            td.healingWaveReduced = healingWave;
            if (spell) td.NPCTakeDamageSpell(100f); else td.NPCTakeDamage(100f);
            Assert.Equal(1000f - expectedLoss, td.currentHealth, 3);
        }
    }

    [Fact]
    public void Chain_lightning_ignores_both_cuts()
    {
        var (_, td) = Unit(health: 1000f);
        td.unitBlessed = td.healingWaveReduced = true;
        td.NPCTakeDamageChainSpell(100f);
        Assert.Equal(900f, td.currentHealth);
    }

    [Fact]
    public void A_hit_to_exactly_zero_kills_and_a_second_hit_runs_no_second_death()
    {
        var (f, td) = Unit(health: 30f);
        var other = f.SpawnDummy("dwarfWarriorPlayer", 3f, 0f);
        f.Step(1);
        Assert.Equal(2, f.Gm.friendlyCreatures.Count);

        td.NPCTakeDamage(30f);
        // The second hit still lowers the health, from 0 to -30, but the death steps must not run
        // again.
        td.NPCTakeDamage(30f);

        Assert.True(td.deathTrigger);
        Assert.Equal(-30f, td.currentHealth);
        Assert.Equal(new[] { other }, f.Gm.friendlyCreatures);
        Assert.Equal("DeadEnemy", td.gameObject.tag);
        Assert.True(td.npcAI!.dead);
        Assert.False(td.characterCollider!.enabled);
        // The repeating target search and stuck check are cancelled with the death, or the corpse
        // would go on running them.
        Assert.False(td.npcAI.IsInvoking(nameof(NPCAI.GetClosestObject)));
        Assert.False(td.npcAI.IsInvoking(nameof(NPCAI.StartStuckCheck)));
    }

    [Theory]
    [InlineData(24, true)]
    [InlineData(0, true)]
    [InlineData(25, false)]
    [InlineData(99, false)]
    public void An_elven_warrior_dodges_weapon_blows_on_a_draw_of_24_or_less(int draw, bool dodged)
    {
        var (_, td) = Unit("elvenWarriorPlayer");
        // Replaces the random draw. The values 0 to 24 dodge, and 24 and 25 test the boundary.
        td.roll = _ => draw;
        td.NPCTakeDamage(10f);
        Assert.Equal(dodged ? 100f : 90f, td.currentHealth);
        // A dodge shows as a faded sprite, since no health is lost.
        Assert.Equal(dodged ? 0.3f : 1f, td.sr!.color.a);

        td.NPCTakeDamageSpell(10f);
        // The same draw does not help against a spell: 10 is lost on top of whatever the blow
        // took.
        Assert.Equal(dodged ? 90f : 80f, td.currentHealth);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    public void Spell_hits_flash_white_for_a_tenth_of_a_second_except_player_units_under_Exekias(bool enemy, bool exekias, bool flashes)
    {
        var f = new UnitFixture();
        f.Gm.exekiasChosen = exekias;
        var o = f.SpawnDummy(enemy ? "bullywugEnemy" : "dwarfWarriorPlayer", 0f, 0f);
        f.Step(1);
        var td = o.Health();
        td.NPCTakeDamageSpell(10f);
        Assert.Equal(flashes ? SpriteMaterial.WhiteFlash : SpriteMaterial.Normal, td.sr!.material);
        f.Run(0.12f);
        Assert.Equal(SpriteMaterial.Normal, td.sr.material);
        // The damage lands whether or not the flash was shown; a dummy starts with 1000 unless
        // told otherwise.
        Assert.Equal(990f, td.currentHealth);
    }

    /// <summary>
    /// The cap is 100 - 0.1, so 95 + 10 ends at 99.9. Zero already counts as dead and stays zero.
    /// </summary>
    [Theory]
    [InlineData(95f, 10f, 99.9f)]
    [InlineData(50f, 10f, 60f)]
    [InlineData(0f, 10f, 0f)]
    [InlineData(-5f, 10f, -5f)]
    public void A_generic_heal_stops_a_tenth_short_of_full_and_never_raises_the_dead(float start, float heal, float expected)
    {
        var (_, td) = Unit();
        td.currentHealth = start;
        td.GenericHeal(heal);
        Assert.Equal(expected, td.currentHealth, 4);
    }

    [Fact]
    public void A_healing_wave_stops_one_short_of_full_and_starts_one_heal_over_time()
    {
        var (f, td) = Unit();
        td.currentHealth = 95f;
        td.NPCHealSpell(10f);
        // 95 + 10 would pass the maximum; this heal is held at 100 - 1.
        Assert.Equal(99f, td.currentHealth);
        Assert.True(td.chainHOTHealOn);
        Assert.True(td.healingWaveReduced);

        // Ticks of 12 at 1..5 s; a second hop at 3 s heals but neither restarts nor lengthens them.
        td.currentHealth = 10f;
        f.Run(1.1f);
        Assert.Equal(22f, td.currentHealth, 3);
        f.Run(2.1f);
        td.NPCHealSpell(5f);
        // Ticks at 2 and 3 seconds bring 22 to 46, and the second hop adds 5.
        Assert.Equal(51f, td.currentHealth, 3);
        f.Run(2.1f);
        // Two last ticks at 4 and 5 seconds give 51 + 24 = 75. A restart by the hop would have
        // left the flags on here.
        Assert.Equal(75f, td.currentHealth, 3);
        Assert.False(td.chainHOTHealOn);
        Assert.False(td.healingWaveReduced);
        f.Run(1.5f);
        Assert.Equal(75f, td.currentHealth, 3);
    }

    [Fact]
    public void A_healing_wave_that_reaches_a_unit_dead_on_the_way_leaves_the_corpse_dead()
    {
        var (_, td) = Unit();
        td.NPCTakeDamage(150f);
        Assert.True(td.deathTrigger);

        td.NPCHealSpell(200f);

        Assert.Equal(-50f, td.currentHealth);
        Assert.False(td.chainHOTHealOn);
        Assert.False(td.healingWaveReduced);
    }

    [Fact]
    public void At_healing_wave_level_3_the_damage_doubles_for_the_seven_ticks()
    {
        var (f, td) = Unit(health: 1000f);
        f.Gm.healingWaveLevel = 3f;
        float before = td.npcAI!.damage;
        // Low health under a maximum of 1000, so that no tick is lost to the cap.
        td.currentHealth = 10f;
        td.NPCHealSpell(1f);
        Assert.Equal(before * 2f, td.npcAI.damage);
        Assert.True(td.healingWaveMoreDamage);
        f.Run(6.5f);
        Assert.Equal(before * 2f, td.npcAI.damage);
        f.Run(0.75f);
        Assert.Equal(before, td.npcAI.damage);
        Assert.False(td.healingWaveMoreDamage);
        // Seven ticks of 36 make 252, and with the starting 10 and the first heal of 1 the sum is
        // 263.
        Assert.Equal(10f + 1f + 7 * 36f, td.currentHealth, 3);
    }

    [Fact]
    public void A_unit_that_dies_during_the_heal_over_time_takes_no_more_ticks()
    {
        var (f, td) = Unit();
        td.currentHealth = 50f;
        td.NPCHealSpell(1f);
        // Just past the first tick, so the heal over time is known to be running when the unit
        // dies.
        f.Run(1.01f);
        td.NPCTakeDamage(500f);
        float corpse = td.currentHealth;
        f.Run(5f);
        Assert.Equal(corpse, td.currentHealth);
    }
}
