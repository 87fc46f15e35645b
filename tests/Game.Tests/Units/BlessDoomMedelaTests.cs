/*
 * Checks three timed boosts on a single dwarf by calling the buff method on its health component
 * and then running simulated time past the expected end. The helper builds the world with fixed
 * Bless numbers and a known attack interval and damage, so every expected value can be worked out
 * by hand. Ranks are set on the game manager before the buff call. The last test leaves units
 * aside and times the pulsing mark on its own.
 */
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Game.Spells;
using MageLegions.Game.Units;

namespace MageLegions.Game.Tests.Units;

/// <summary>Bless, Impending Doom and the Medela buff as they reach a unit.</summary>
public class BlessDoomMedelaTests
{
    private static (UnitFixture f, TakeDamage td) Unit(float health = 100f, float attackRate = 1.2f)
    {
        var f = new UnitFixture();
        f.Gm.blessBonusHealth = 50f;
        f.Gm.blessBonusDamage = 5f;
        f.Gm.blessDuration = 7f;
        var td = f.SpawnDummy("dwarfWarriorPlayer", 0f, 0f, health).Health();
        // The frame runs before the attack values are written, so each test starts from exactly
        // these two numbers whatever the spawn gave the unit.
        f.Step(1);
        td.npcAI!.attackRate = attackRate;
        td.npcAI.damage = 10f;
        return (f, td);
    }

    private static float AnimSpeed(TakeDamage td) => td.npcAI!.Motion.OwnAnimationSpeed;

    /// <summary>
    /// With bonus damage 5, rank 4 turns 10 into 50, so the bonus multiplies; an addition would
    /// give 15. Rank 2 halves the interval from 1.2 to 0.6 and doubles the animation speed to
    /// match.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.2f, 1f, 10f)]
    [InlineData(2f, 0.6f, 2f, 10f)]
    [InlineData(4f, 0.6f, 2f, 50f)]
    public void Bless_gives_health_and_by_rank_faster_and_harder_attacks_until_its_duration_ends(float level, float rate, float anim, float damage)
    {
        var (f, td) = Unit();
        f.Gm.blessLevel = level;
        td.BlessUnit();
        Assert.True(td.unitBlessed);
        Assert.Equal(150f, td.maxHealth);
        // Maximum health becomes 100 + 50, and the heal that comes with it stops a tenth short of
        // that.
        Assert.Equal(149.9f, td.currentHealth, 3);
        Assert.Equal(rate, td.npcAI!.attackRate, 4);
        Assert.Equal(anim, AnimSpeed(td), 4);
        Assert.Equal(damage, td.npcAI.damage, 3);

        f.Run(7.05f);
        Assert.False(td.unitBlessed);
        Assert.Equal(1.2f, td.npcAI.attackRate, 4);
        Assert.Equal(1f, AnimSpeed(td), 4);
        Assert.Equal(10f, td.npcAI.damage, 3);
        Assert.Equal(150f, td.maxHealth); // the added health stays
    }

    [Fact]
    public void Bless_on_a_dead_unit_only_shows_the_error()
    {
        var (f, td) = Unit();
        f.Gm.blessLevel = 2f;
        // The killing blow has to land first: the blessing must then leave both the flag and the
        // attack interval untouched.
        td.NPCTakeDamage(1000f);
        td.BlessUnit();
        Assert.False(td.unitBlessed);
        Assert.Equal(1.2f, td.npcAI!.attackRate);
    }

    /// <summary>
    /// The tag is how the tests later find and count the blasts spawned from this template.
    /// </summary>
    private static GameObject BlastTemplate(string tag)
    {
        var t = GameObject.CreateTemplate("Test blast");
        t.tag = tag;
        return t;
    }

    [Theory]
    [InlineData(1f, "small", 0.3f)]
    [InlineData(4f, "big", 1f)]
    public void A_doomed_unit_is_three_times_as_tough_and_fast_and_explodes_four_seconds_later(float level, string blast, float height)
    {
        var (f, td) = Unit();
        f.Gm.impendingDoomLevel = level;
        td.sacrificePrefabExplosion = BlastTemplate("small");
        td.sacrificePrefabExplosionBigger = BlastTemplate("big");
        td.npcAI!.Motion.SetOwnSpeed(2f);
        td.DoomUnit();
        f.Step(1);
        Assert.Equal(300f, td.maxHealth);
        Assert.Equal(300f, td.currentHealth);
        Assert.Equal(6f, td.npcAI.Motion.OwnSpeed, 4);
        Assert.Equal(1f, td.npcAI.shootRange);

        // Samples at about 3.9 and 4.1 seconds bracket the explosion at four.
        f.Run(3.9f);
        Assert.False(td.deathTrigger);
        f.Run(0.2f);
        Assert.True(td.deathTrigger);
        var spawned = GameObject.FindGameObjectsWithTag(blast);
        Assert.Single(spawned);
        Assert.Equal(height, spawned[0].transform.position.Y, 3);
    }

    [Fact]
    public void A_doomed_unit_killed_early_explodes_once_shortly_after_its_death()
    {
        var (f, td) = Unit();
        f.Gm.impendingDoomLevel = 1f;
        td.sacrificePrefabExplosion = BlastTemplate("small");
        td.DoomUnit();
        f.Run(2f);
        // Far more than the tripled 300 health, so the unit surely dies two seconds before its own
        // timer would end.
        td.NPCTakeDamage(10000f);
        f.Run(0.25f);
        Assert.Single(GameObject.FindGameObjectsWithTag("small"));
        // Runs past the four-second mark (2 + 0.25 + 3 = 5.25), where a timer still alive after
        // the death would add a second blast.
        f.Run(3f);
        Assert.Single(GameObject.FindGameObjectsWithTag("small"));
    }

    [Fact]
    public void Under_Medela_heals_at_0_and_3_s_speed_attacks_until_10_s_and_then_leave_exactly_the_old_values()
    {
        var (f, td) = Unit();
        f.Gm.medelaChosen = true;
        td.MedelaAttackSpeed();
        // 1.2 / 1.5 = 0.8, the same factor the animation gains. Applied twice it would give about
        // 0.53.
        Assert.Equal(0.8f, td.npcAI!.attackRate, 4);
        Assert.Equal(1.5f, AnimSpeed(td), 4);
        f.Run(3f);
        td.MedelaAttackSpeed(); // refreshes, no second change
        Assert.Equal(0.8f, td.npcAI.attackRate, 4);
        // 3 + 6.9 = 9.9 seconds, just before the end; the next run crosses 10, seven seconds after
        // the second heal.
        f.Run(6.9f);
        Assert.True(td.medelaAttackSpeedBuffed);
        f.Run(0.2f);
        Assert.False(td.medelaAttackSpeedBuffed);
        Assert.Equal(1.2f, td.npcAI.attackRate, 4);
        Assert.Equal(1f, AnimSpeed(td), 4);
    }

    [Fact]
    public void Without_Medela_a_heal_brings_no_attack_speed()
    {
        var (_, td) = Unit();
        td.MedelaAttackSpeed();
        Assert.Equal(1.2f, td.npcAI!.attackRate);
        Assert.False(td.medelaAttackSpeedBuffed);
    }

    [Fact]
    public void The_doom_mark_beats_faster_each_time()
    {
        var f = new UnitFixture();
        var mark = new GameObject("Mark");
        mark.AddComponent<SpriteRenderer>();
        var pulse = mark.AddComponent<DeadlySacrificeBuff>();
        pulse.waitTime = 0.05f;
        pulse.expandSize = 0.01f;
        f.Step(1);
        // About 0.8 / 0.05 = 16 steps of 0.01, hence a scale near 1.16 and safely above 1.1.
        f.Run(0.8f);
        Assert.Equal(Color.red, mark.GetComponent<SpriteRenderer>()!.color); // swelling for the first second
        Assert.True(mark.transform.localScale.X > 1.1f);
        f.Run(1.25f);
        Assert.Equal(0.0488f, pulse.waitTime, 4); // the first beat took 2 s
        Assert.InRange(mark.transform.localScale.X, 0.999f, 1.011f); // back at its size, at most one step into the next beat
    }
}
