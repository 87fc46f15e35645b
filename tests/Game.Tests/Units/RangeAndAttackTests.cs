/*
 * Checks when a unit may strike and what a plain blow does, from the range test and the reach of a
 * blow to lifesteal, attack rhythm, facing and the end of a round. Tests of a single rule place
 * dummies, set the target by hand and call the attack event directly. The rhythm and round-over
 * tests use Spawn for the dwarf and let it find and hit its target by itself while time is
 * stepped.
 */
using System.Numerics;

namespace MageLegions.Game.Tests.Units;

public class RangeAndAttackTests
{
    [Theory]
    [InlineData(2.99f, 0f, true)]
    [InlineData(3f, 0f, false)]     // strictly below the range
    [InlineData(2f, 40f, true)]     // height above the plane plays no part
    [InlineData(2.2f, -2.2f, false)]
    public void The_range_test_measures_in_the_plane_and_is_strict(float dx, float dzOrDy, bool within)
    {
        var f = new UnitFixture();
        var a = f.SpawnDummy("dwarfWarriorPlayer", 0f, 0f).Ai();
        // One parameter serves two axes: values above 10 are used as height, the others as y. So
        // 40 lifts the target without taking it out of range, while (2.2, -2.2) is about 3.11 away
        // in the plane and fails.
        bool isZ = dzOrDy > 10f;
        var target = f.SpawnDummy("bullywugEnemy", dx, isZ ? 0f : dzOrDy, z: isZ ? dzOrDy : 0f);
        a.targetObject = target;
        Assert.Equal(within, a.TargetIsWithinRange(3f));
    }

    /// <summary>
    /// The two rows lie on either side of the half unit of slack: at 0.4 the blow takes 8 from 100,
    /// at 0.6 nothing happens.
    /// </summary>
    [Theory]
    [InlineData(0.4f, true)]
    [InlineData(0.6f, false)]
    public void A_blow_still_lands_on_a_target_half_a_unit_beyond_reach(float beyond, bool lands)
    {
        var f = new UnitFixture();
        var dwarf = f.SpawnDummy("dwarfWarriorPlayer", 0f, 0f).Ai();
        var frog = f.SpawnDummy("bullywugEnemy", dwarf.shootRange + beyond, 0f, 100f);
        f.Step(1);
        dwarf.targetObject = frog;
        dwarf.damage = 8f;
        dwarf.AttackingEnemyDamage();
        Assert.Equal(lands ? 92f : 100f, frog.Health().currentHealth);
    }

    [Fact]
    public void Lifesteal_heals_a_player_attacker_unless_the_target_is_frozen()
    {
        var f = new UnitFixture();
        f.Gm.meleeLifesteal = 0.5f;
        f.Gm.freezeExtraDamage = 2f;
        var dwarf = f.SpawnDummy("dwarfWarriorPlayer", 0f, 0f, 100f);
        var frog = f.SpawnDummy("bullywugEnemy", 0.8f, 0f, 100f);
        f.Step(1);
        dwarf.Health().currentHealth = 50f;
        var ai = dwarf.Ai();
        ai.targetObject = frog;
        ai.damage = 10f;

        // The first blow takes 10 and gives back half, 50 to 55. The second is doubled by the
        // frozen bonus, 90 to 70, yet heals nothing.
        ai.AttackingEnemyDamage();
        Assert.Equal(90f, frog.Health().currentHealth);
        Assert.Equal(55f, dwarf.Health().currentHealth);

        frog.Health().frozen = true;
        ai.AttackingEnemyDamage();
        Assert.Equal(70f, frog.Health().currentHealth);
        Assert.Equal(55f, dwarf.Health().currentHealth);
    }

    [Fact]
    public void After_a_long_walk_a_unit_attacks_the_frame_after_it_arrives_then_every_attack_rate()
    {
        var f = new UnitFixture();
        var dwarf = f.Spawn("dwarfWarriorPlayer", -6f, 0f);
        var frog = f.SpawnDummy("bullywugEnemy", 0f, 0f, 10000f);
        var ai = dwarf.Ai();
        float? firstHit = null, secondHit = null;
        var td = frog.Health();
        float last = 10000f;
        // Hits are recognised only by a drop in the frog's health, and the loop ends at the second
        // one. The cap of 720 steps makes a unit that never arrives fail below.
        for (int i = 0; i < 60 * 12 && secondHit == null; i++)
        {
            f.Step(1);
            if (td.currentHealth < last)
            {
                if (firstHit == null) firstHit = f.Now; else secondHit = f.Now;
                last = td.currentHealth;
            }
        }
        Assert.NotNull(secondHit);
        Assert.True(ai.attacking);
        Assert.Equal(ai.attackRate, secondHit!.Value - firstHit!.Value, 1);
        Assert.False(ai.aiPath!.canMove);
    }

    [Fact]
    public void A_unit_turns_to_face_a_target_on_its_left_unless_it_is_frozen()
    {
        var f = new UnitFixture();
        var frog = f.SpawnDummy("bullywugEnemy", 3f, 0f);
        var dwarf = f.SpawnDummy("dwarfWarriorPlayer", 0f, 0f);
        f.Step(3);
        // The flag is true while the target lies to the left: the frog at x = 3 has the dwarf on
        // its left, and the dwarf has the frog on its right. The frog's flipX follows the flag.
        Assert.True(frog.Ai().facingRight);
        Assert.True(frog.Ai().sr!.flipX);
        Assert.False(dwarf.Ai().facingRight);

        frog.Health().frozen = true;
        frog.transform.position = new Vector3(-3f, 0f, 0f);
        // The frog now stands on the dwarf's other side but keeps its old facing while frozen; the
        // first step after thawing turns it.
        f.Step(1);
        Assert.True(frog.Ai().facingRight);
        frog.Health().frozen = false;
        f.Step(1);
        Assert.False(frog.Ai().facingRight);
        Assert.False(frog.Ai().sr!.flipX);
    }

    [Fact]
    public void Once_the_round_is_over_a_unit_stops_attacking_and_its_walk_animation()
    {
        var f = new UnitFixture();
        var dwarf = f.Spawn("dwarfWarriorPlayer", -0.5f, 0f);
        var frog = f.SpawnDummy("bullywugEnemy", 0.5f, 0f, 100000f);
        f.Run(0.5f);
        Assert.True(dwarf.Ai().attacking);
        f.Gm.roundOver = true;
        f.Step(1);
        // Taken one step after the round ends, so the unit has seen the flag; three more seconds
        // must not cost the frog anything.
        float health = frog.Health().currentHealth;
        f.Run(3f);
        Assert.False(dwarf.Ai().attacking);
        Assert.False(dwarf.Ai().anim!.GetBool("move"));
        Assert.Equal(health, frog.Health().currentHealth);
    }
}
