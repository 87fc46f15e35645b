/*
 * Covers two things that depend on a unit's colliders: the check that frees a unit unable to
 * advance, and the circle queries that find units by the bodies they touch. The stuck tests let
 * the clock run and watch whether the body collider is enabled and how high the unit stands. The
 * query tests give a unit a second collider, to tell results counted per collider from results
 * counted per unit.
 */
using System.Numerics;
using MageLegions.Engine.Physics;
using MageLegions.Game.Units;

namespace MageLegions.Game.Tests.Units;

public class StuckAndQueryTests
{
    [Fact]
    public void A_stuck_unit_drops_its_body_for_a_while_then_climbs_out()
    {
        var f = new UnitFixture();
        var stuck = f.SpawnDummy("dwarfWarriorPlayer", 0f, 0f);
        // The enemy is 12 away and a dummy's speed is 0, so the unit has a target it can neither
        // reach nor approach.
        f.SpawnDummy("bullywugEnemy", 12f, 0f);
        var body = stuck.Health().characterCollider!;
        f.Run(2.55f);
        Assert.False(body.enabled);
        f.Run(0.75f);
        Assert.True(body.enabled);
        Assert.Equal(0f, stuck.transform.position.Y, 3);
        f.Run(3.4f); // the first check's climb: ten steps of 0.1 from 5.7 s on
        Assert.True(stuck.transform.position.Y >= 0.99f, $"y = {stuck.transform.position.Y}");
    }

    [Fact]
    public void A_unit_that_keeps_attacking_is_never_treated_as_stuck()
    {
        var f = new UnitFixture();
        var fighter = f.SpawnDummy("dwarfWarriorPlayer", 0f, 0f);
        fighter.Ai().damage = 1f;
        var frog = f.SpawnDummy("bullywugEnemy", 0.8f, 0f, 100000f);
        var body = fighter.Health().characterCollider!;
        // Eight seconds, longer than the whole stuck cycle above. The body is checked on every
        // frame because it could go off and come back between two sparse checks.
        for (int i = 0; i < 60 * 8; i++)
        {
            f.Step(1);
            Assert.True(body.enabled);
        }
        Assert.Equal(0f, fighter.transform.position.Y, 3);
        Assert.True(frog.Health().currentHealth < 100000f);
    }

    [Fact]
    public void A_circle_query_lists_a_unit_once_per_collider_and_an_empty_field_as_an_empty_list()
    {
        var f = new UnitFixture();
        Assert.Empty(CollisionHelpers.GetFriendlyUnitsInCircle(Vector2.Zero, 5f));

        var twoBodies = f.SpawnDummy("dwarfWarriorPlayer", 0f, 0f);
        twoBodies.AddComponent<CircleCollider2D>().radius = 0.6f;
        var frog = f.SpawnDummy("bullywugEnemy", 0.5f, 0f);
        f.Step(1);

        var friends = CollisionHelpers.GetFriendlyUnitsInCircle(Vector2.Zero, 1f);
        Assert.Equal(new[] { twoBodies, twoBodies }, friends);
        Assert.Equal(new[] { frog }, CollisionHelpers.GetEnemyUnitsInCircle(Vector2.Zero, 1f));
        // Two entries for the two-bodied unit and one for the frog.
        Assert.Equal(3, CollisionHelpers.GetAllUnitsInCircle(Vector2.Zero, 1f).Count);

        frog.Health().NPCTakeDamage(5000f);
        Assert.Empty(CollisionHelpers.GetEnemyUnitsInCircle(Vector2.Zero, 1f));
    }

    [Fact]
    public void A_plague_doctor_corpse_burns_each_enemy_on_its_spot_once_per_pass_even_with_two_colliders()
    {
        var f = new UnitFixture();
        var doctor = f.SpawnDummy("plagueDoctor", 0f, 0f, 10f);
        var frog = f.SpawnDummy("bullywugEnemy", 0.2f, -0.1f, 1000f);
        frog.AddComponent<CircleCollider2D>().radius = 0.4f;
        f.Step(1);
        // The corpse burns within this very call: the frog is down 10 before any frame is stepped.
        // Counting its two colliders separately would have taken 20.
        doctor.Health().NPCTakeDamage(50f);
        Assert.Equal(990f, frog.Health().currentHealth);
        f.Run(0.55f);
        Assert.Equal(980f, frog.Health().currentHealth);
    }
}
