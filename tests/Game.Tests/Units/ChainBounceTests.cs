/*
 * Flies single bolts through rows of motionless units and counts who was hit or healed. Each test
 * sets up the manager's spell numbers, places units, steps once so that they are listed as
 * targets, and only then creates the bolt at the origin. From there the bolt picks targets, spends
 * bounces and ends by itself while time runs. Health differences and the bounce counter show which
 * rule stopped it.
 */
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Game.Spells;
using MageLegions.Game.Units;

namespace MageLegions.Game.Tests.Units;

/// <summary>The lightning and heal bolts jumping between units: bounces, hit limits, lost targets.</summary>
public class ChainBounceTests
{
    private static UnitFixture Field()
    {
        var f = new UnitFixture();
        // With an upgrade factor of 1 a plain hit takes exactly 15, the number the health checks
        // build on.
        f.Gm.chainLightningDamage = 15f;
        f.Gm.spellDamageUpgrade = 1f;
        f.Gm.chainLightningNormalBounces = true;
        return f;
    }

    /// <summary>
    /// Units stand at x = 1, 1 + spacing and so on, so for a bolt at the origin the list order is
    /// also nearest first.
    /// </summary>
    private static List<TakeDamage> Row(UnitFixture f, string template, int count, float health, float spacing = 1f, float y = 0f)
    {
        var units = new List<TakeDamage>();
        for (int i = 0; i < count; i++) units.Add(f.SpawnDummy(template, 1f + i * spacing, y, health).Health());
        f.Step(1);
        return units;
    }

    private static T Bolt<T>(UnitFixture f, float x = 0f, float y = 0f) where T : ChainBounce, new()
    {
        var o = new GameObject("Bolt");
        o.transform.position = new Vector3(x, y, 0f);
        var bolt = o.AddComponent<T>();
        bolt.speed = 14f;
        bolt.maxRange = 4f;
        return bolt;
    }

    [Fact]
    public void A_rank_one_bolt_among_tough_enemies_hits_six_and_ends()
    {
        var f = Field();
        var enemies = Row(f, "orcWarrior", 11, 1000f);
        var bolt = Bolt<ChainLightningBounce>(f);
        f.Run(5f);
        Assert.False(bolt.IsAlive);
        Assert.Equal(6, enemies.Count(e => e.currentHealth < 1000f));
        // 1000 - 15 = 985; a unit struck twice would show 970.
        Assert.All(enemies.Take(6), e => Assert.Equal(985f, e.currentHealth)); // each hit once, nearest first
    }

    [Fact]
    public void Hits_on_units_at_or_below_the_damage_are_free_so_the_hit_limit_ends_the_bolt_after_ten()
    {
        var f = Field();
        // Health equals the damage, so each hit kills without costing a bounce. Fourteen units
        // leave four over, which shows that the limit ended the bolt and not a lack of targets.
        var enemies = Row(f, "orcWarrior", 14, 15f);
        Bolt<ChainLightningBounce>(f);
        f.Run(5f);
        Assert.Equal(10, enemies.Count(e => e.deathTrigger));
    }

    [Theory]
    [InlineData(30f, 5f)] // above the damage: the hit costs a bounce
    [InlineData(15f, 6f)] // at the damage: free, though six times the damage is dealt
    public void A_dragon_takes_six_times_and_the_hit_costs_a_bounce_only_above_the_damage(float health, float bouncesLeft)
    {
        var f = Field();
        var dragon = f.SpawnDummy("elderDragon", 1f, 0f, health).Health();
        f.Step(1);
        var bolt = Bolt<ChainLightningBounce>(f);
        // Stops on the frame of the first hit, before the bolt can spend anything more; thirty
        // frames is the guard against a miss.
        for (int i = 0; i < 30 && dragon.currentHealth == health; i++) f.Step(1);
        // Six times 15 is 90. The bounce rule still compares health with 15, so a dragon with 30
        // dies and costs a bounce all the same.
        Assert.Equal(health - 90f, dragon.currentHealth);
        Assert.Equal(bouncesLeft, bolt.bounceNumber);
    }

    [Fact]
    public void A_unit_that_dies_in_flight_counts_as_gone_the_bolt_loses_a_bounce_and_turns_to_the_next()
    {
        var f = Field();
        var near = f.SpawnDummy("orcWarrior", 2.5f, 0f, 1000f).Health();
        var far = f.SpawnDummy("orcWarrior", -3f, 0f, 1000f).Health();
        f.Step(1);
        var bolt = Bolt<ChainLightningBounce>(f);
        // Few enough frames that the bolt has not arrived and the unit behind it, 3 from the
        // start, is still within the reach of 4.
        f.Step(4);
        Assert.Same(near.gameObject, bolt.targetObject);
        near.NPCTakeDamage(5000f); // the corpse stays until it fades, but it is no target any more
        f.Step(1);
        Assert.Same(far.gameObject, bolt.targetObject);
        // One of six bounces is gone although the first target was never struck by the bolt.
        Assert.Equal(5f, bolt.bounceNumber);
        f.Run(1f);
        Assert.Equal(985f, far.currentHealth);
    }

    [Fact]
    public void The_nearest_unit_exactly_at_the_reach_is_taken_and_one_beyond_it_ends_the_bolt()
    {
        var f = Field();
        var at = f.SpawnDummy("orcWarrior", 4f, 0f, 1000f).Health();
        // Measured from the first target at x = 4, this one is 4.01 away and so just outside the
        // reach.
        var beyond = f.SpawnDummy("orcWarrior", 8.01f, 0f, 1000f).Health();
        f.Step(1);
        var bolt = Bolt<ChainLightningBounce>(f);
        f.Run(2f);
        Assert.Equal(985f, at.currentHealth);
        Assert.Equal(1000f, beyond.currentHealth);
        Assert.False(bolt.IsAlive);
    }

    [Fact]
    public void A_healing_wave_with_nine_jumps_and_a_limit_of_fifteen_heals_sixteen_allies()
    {
        var f = Field();
        f.Gm.healingWaveBaseJumps = 9f;
        f.Gm.healingWaveMaxJumps = 15f;
        f.Gm.healingWaveHeal = 30f;
        var allies = Row(f, "dwarfWarriorPlayer", 20, 1000f, spacing: 0.8f);
        // Half health leaves room for the 30 to show, clear of any cap near full.
        foreach (var a in allies) a.currentHealth = 500f;
        Bolt<ChainHealBounce>(f);
        f.Run(6f);
        // One more than the limit of 15; the row of 20 is long enough not to end the wave itself.
        Assert.Equal(16, allies.Count(a => a.currentHealth > 500f));
    }
}
