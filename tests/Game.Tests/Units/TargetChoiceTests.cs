/*
 * Pins down which unit an AI picks as its target. Each test places units in a chosen order,
 * because registration order breaks ties and ranks wounded allies, then steps a couple of frames
 * so that they register and choose, and reads targetObject. Dummies have a speed of 0, so the
 * distances stay as they were placed.
 */
using System.Numerics;

namespace MageLegions.Game.Tests.Units;

public class TargetChoiceTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Of_two_equidistant_opponents_the_earlier_registered_is_taken(bool upperFirst)
    {
        var f = new UnitFixture();
        var player = f.SpawnDummy("dwarfWarriorPlayer", 0f, 0f);
        // The two rows swap the positions but not the order of spawning, so a preference for the
        // upper or lower side would fail one of them.
        var first = f.SpawnDummy("bullywugEnemy", 0f, upperFirst ? 3f : -3f);
        f.SpawnDummy("bullywugEnemy", 0f, upperFirst ? -3f : 3f);
        f.Step(2);

        Assert.Same(first, player.Ai().targetObject);
        Assert.Same(first.transform, player.Ai().aiPath!.target);
        Assert.Same(f.Gm.enemyCreatures, player.Ai().targetsToAttack);
    }

    [Fact]
    public void The_nearest_opponent_is_measured_in_three_dimensions()
    {
        var f = new UnitFixture();
        var player = f.SpawnDummy("dwarfWarriorPlayer", 0f, 0f);
        // Only 2 away on the plane, but sqrt(2² + 5²) = 5.39 with depth, so the enemy at 4 is
        // nearer.
        f.SpawnDummy("bullywugEnemy", 2f, 0f, z: 5f);
        var flatButFarther = f.SpawnDummy("bullywugEnemy", 4f, 0f);
        f.Step(2);

        Assert.Same(flatButFarther, player.Ai().targetObject);
    }

    [Fact]
    public void A_listed_target_is_kept_even_when_a_nearer_opponent_arrives()
    {
        var f = new UnitFixture();
        var player = f.SpawnDummy("dwarfWarriorPlayer", 0f, 0f);
        var far = f.SpawnDummy("bullywugEnemy", 8f, 0f);
        f.Step(2);
        f.SpawnDummy("bullywugEnemy", 2f, 0f);
        // Leaves time for further choices, in which the newcomer at 2 must not displace the target
        // at 8.
        f.Run(1.2f);

        Assert.Same(far, player.Ai().targetObject);
    }

    [Fact]
    public void Once_the_target_dies_the_next_choice_takes_the_nearest_living_opponent()
    {
        var f = new UnitFixture();
        var player = f.SpawnDummy("elvenArcher", 0f, 0f);
        var near = f.SpawnDummy("bullywugEnemy", 3f, 0f);
        var next = f.SpawnDummy("bullywugEnemy", 5f, 0f);
        f.Step(2);
        Assert.Same(near, player.Ai().targetObject);

        near.Health().NPCTakeDamage(5000f);
        f.Run(0.6f);

        Assert.Same(next, player.Ai().targetObject);
    }

    [Fact]
    public void Opponents_1000_or_more_away_are_never_taken()
    {
        var f = new UnitFixture();
        var player = f.SpawnDummy("dwarfWarriorPlayer", 0f, 0f);
        // Exactly at the limit, which shows that the bound is exclusive: a distance of 1000 is
        // already too far.
        f.SpawnDummy("bullywugEnemy", 1000f, 0f);
        f.Step(2);

        Assert.Null(player.Ai().targetObject);
    }

    [Fact]
    public void A_healer_walks_to_the_earliest_registered_wounded_ally_not_the_nearest()
    {
        var f = new UnitFixture();
        f.SpawnDummy("dwarfWarriorPlayer", -10f, 0f);
        var healthy = f.SpawnDummy("bullywugEnemy", 1f, 0f);
        var woundedFar = f.SpawnDummy("bullywugEnemy", 8f, 5f);
        var woundedNear = f.SpawnDummy("bullywugEnemy", 2f, 1f);
        var healer = f.SpawnDummy("priestFish", 3f, 0f);
        f.Step(1);
        // Wounded only after the first frame, once the units are registered, and the next frame
        // lets the healer choose. The far one is 7.07 from the healer and the near one 1.41, yet
        // the far one was spawned first and wins.
        woundedFar.Health().currentHealth -= 10f;
        woundedNear.Health().currentHealth -= 10f;
        f.Step(1);

        Assert.Same(woundedFar, healer.Ai().targetObject);
        Assert.NotSame(healthy, healer.Ai().targetObject);
    }

    [Fact]
    public void A_healer_with_only_wounded_healers_beside_it_targets_the_nearest_player_unit()
    {
        var f = new UnitFixture();
        var near = f.SpawnDummy("dwarfWarriorPlayer", -2f, 0f);
        f.SpawnDummy("dwarfWarriorPlayer", -6f, 0f);
        var otherHealer = f.SpawnDummy("priestRat", 3f, 3f);
        var healer = f.SpawnDummy("priestFish", 3f, 0f);
        f.Step(1);
        otherHealer.Health().currentHealth -= 20f;
        // The healer is wounded too, so the test also shows that it does not pick itself. Of the
        // player's units, the one 5 away beats the one 9 away.
        healer.Health().currentHealth -= 20f;
        f.Step(1);

        Assert.Same(near, healer.Ai().targetObject);
    }

    [Fact]
    public void A_unit_alone_on_the_field_finds_no_target_and_stays_put()
    {
        var f = new UnitFixture();
        // Spawn rather than SpawnDummy keeps the template's walking speed, so staying at the
        // origin is the AI's doing and not the effect of a speed of 0.
        var player = f.Spawn("dwarfWarriorPlayer", 0f, 0f);
        f.Run(1f);

        Assert.Null(player.Ai().targetObject);
        Assert.Equal(Vector3.Zero, player.transform.position);
    }
}
