/*
 * Drives units through their special attacks and checks what comes out: a raised unit, a fireball,
 * a spin or a breath of fire. A test either calls the attack methods directly or sets
 * numberOfAttacks, then steps frames so that the count turns into the special clip and the clip
 * delivers its effect. While a special is pending specialAttack is true, and the count has already
 * gone back to 0. Results are found by searching the scene, since the specials create their
 * objects themselves.
 */
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Game.Core;
using MageLegions.Game.Units;

namespace MageLegions.Game.Tests.Units;

/// <summary>The specials that follow a count of attacks, the summons, and the construct's fire breath, played through the real clips.</summary>
public class SummonAndSpecialTests
{
    private static List<NPCAI> UnitsOfKind(string kind) =>
        EngineObject.FindObjectsOfType<NPCAI>().Where(a => a.Kind == kind).ToList();

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void After_six_counted_shots_a_necromancer_raises_an_undead_dwarf_beside_it_unless_the_round_is_over(bool roundOver, int raised)
    {
        var f = new UnitFixture();
        // The summon copies whatever template the hub holds, and the fixture leaves this one
        // unset.
        f.Gm.undeadDwarf = UnitFixture.Template("undeadDwarf");
        var necro = f.SpawnDummy("necromancer", 0f, 0f).Quiet();
        var foe = f.SpawnDummy("bullywugEnemy", 2f, 3f, 100000f).Quiet();
        f.Step(2);
        var ai = necro.Aim(foe);
        // Called directly, so five shots are counted without waiting for five attack clips. Five
        // must not raise anything yet.
        for (int i = 0; i < 5; i++) ai.RangeAttack();
        f.Step(1);
        Assert.Equal(5f, ai.numberOfAttacks);
        Assert.Empty(UnitsOfKind("undeadDwarf"));

        ai.RangeAttack();
        f.Gm.roundOver = roundOver;
        // The raised dwarf does not come through the fixture's Spawn, which would hand it this
        // hub, so the static is pointed here again just before the frames in which it appears.
        GameManager.instance = f.Gm;
        f.Step(2); // the count turns into the special clip, which the animator enters at its next update
        Assert.Equal(0f, ai.numberOfAttacks);
        Assert.True(ai.anim!.IsInState("Special"));
        f.Run(0.5f);

        var dwarves = UnitsOfKind("undeadDwarf");
        Assert.Equal(raised, dwarves.Count);
        // With the round over the count is still reset and the clip still plays; only the dwarf is
        // missing, so there is nothing left to measure.
        if (raised == 0) return;
        Assert.Equal(new Vector3(0.5f, 0f, 0f), dwarves[0].transform.position, new Vector3Comparer(0.3f));
        Assert.True(dwarves[0].playerNPC);
        Assert.InRange(ai.timeSinceLastAttack, 0.3f, 0.3f + 0.2f); // set to 0.3 by the summon, a few frames ago
    }

    [Fact]
    public void A_necro_rat_raises_a_zombie_rat_with_every_cast()
    {
        var f = new UnitFixture();
        f.Gm.zombieRat = UnitFixture.Template("zombieRat");
        var rat = f.SpawnDummy("necroRat", 0f, 0f);
        f.SpawnDummy("dwarfWarriorPlayer", -2f, 0f, 100000f).Quiet();
        GameManager.instance = f.Gm;
        f.Run(0.6f); // the first cast comes as soon as it stands in reach
        var zombies = UnitsOfKind("zombieRat");
        var zombie = Assert.Single(zombies);
        // The player's unit stands at x = -2, so the zombie appears on the side the rat is
        // attacking.
        Assert.True(zombie.transform.position.X < rat.transform.position.X);
        Assert.True(zombie.enemyNPC);

        f.Gm.roundOver = true;
        // Makes the rat ready to attack again at once. The second cast has a full second to play,
        // more than the first needed, and the zombie count must stay at one because the round is
        // over.
        rat.Ai().timeSinceLastAttack = 100f;
        rat.Ai().AttackingEnemyAnimation();
        f.Run(1f);
        Assert.Single(UnitsOfKind("zombieRat"));
    }

    [Fact]
    public void The_pyromancers_fifth_shot_is_followed_by_a_fireball_that_burns_every_enemy_it_crosses()
    {
        var f = new UnitFixture();
        f.Gm.rangedDamageUpgrade = 1.5f;
        f.Gm.pyromancerSpecialDamage = 16f;
        var pyro = f.SpawnDummy("pyromancer", 0f, 0f).Quiet();
        var near = f.SpawnDummy("bullywugEnemy", 2f, 0f, 1000f).Quiet();
        var middle = f.SpawnDummy("bullywugEnemy", 4f, 0f, 1000f).Quiet();
        var aimed = f.SpawnDummy("bullywugEnemy", 6f, 0f, 1000f).Quiet();
        // Stands between the near and the middle enemy, right in the fireball's path, so its
        // untouched health shows that the shot passes over its own side.
        var friend = f.SpawnDummy("dwarfWarriorPlayer", 3f, 0f, 1000f).Quiet();
        f.Step(2);
        var ai = pyro.Aim(aimed);
        // Sets the count as if five shots had been fired, which keeps ordinary arrows out of the
        // scene and the enemies at full health.
        ai.numberOfAttacks = 5f;
        f.Step(2);
        Assert.True(ai.specialAttack);
        Assert.InRange(ai.timeSinceLastAttack, 0.3f, 0.3f + 2 * UnitFixture.Frame);

        f.Run(0.5f);
        Assert.False(ai.specialAttack);
        var fireball = Assert.Single(EngineObject.FindObjectsOfType<ArrowScript>());
        Assert.True(fireball.pyromancerSpecial);
        f.Run(1.5f);

        // Each loses 1.5 × 16 = 24 and ends at 976: one hit per enemy, with the ranged upgrade
        // applied.
        foreach (var enemy in new[] { near, middle, aimed })
            Assert.Equal(1000f - 1.5f * 16f, enemy.Health().currentHealth, 2);
        Assert.Equal(1000f, friend.Health().currentHealth);
        Assert.NotEmpty(EngineObject.FindObjectsOfType<ArrowScript>()); // it flies on past its mark ...
        f.Run(ShotLifeLeft(1.5f)); // launched some 0.35 s into the clip, so it has flown a little over 1.5 s
        Assert.Empty(EngineObject.FindObjectsOfType<ArrowScript>()); // ... until its lifetime is over
    }

    /// <summary>
    /// Time still to wait once a shot has flown for the given span, plus 0.1 s of margin so that
    /// the check falls after the end of its life. For a flight of 1.5 s this is the lifetime less
    /// 1.4 s.
    /// </summary>
    private static float ShotLifeLeft(float flown) => MageLegions.Game.Content.Units.ShotCatalogue.FireballLifeTime - flown + 0.1f;

    [Fact]
    public void A_berserker_fishs_fourth_blow_is_followed_by_a_spin_that_hits_every_player_unit_around_it()
    {
        var f = new UnitFixture();
        var fish = f.SpawnDummy("berserkerFish", 0f, 0f).Quiet();
        var target = f.SpawnDummy("dwarfWarriorPlayer", 0.9f, 0f, 1000f).Quiet();
        var behind = f.SpawnDummy("dwarfWarriorPlayer", -1f, 0.5f, 1000f).Quiet();
        var far = f.SpawnDummy("dwarfWarriorPlayer", -2.5f, 0f, 1000f).Quiet();
        f.Step(2);
        var ai = fish.Aim(far);
        ai.damage = 60f;
        for (int i = 0; i < 3; i++) ai.AttackingEnemyDamage(); // out of reach: counted all the same
        Assert.Equal(3f, ai.numberOfAttacks);
        ai.targetObject = target;
        // The fourth counted blow, and the first in reach: 60 to the target, and the count is
        // full.
        ai.AttackingEnemyDamage();
        f.Step(1);
        Assert.True(ai.specialAttack);
        ai.AttackingEnemyDamage(); // not counted while the spin is pending
        Assert.Equal(0f, ai.numberOfAttacks);

        f.Run(0.5f);
        Assert.False(ai.specialAttack);
        // Two direct blows, the fourth and the uncounted one, plus the spin: 1000 - 120 - 60 =
        // 820. The unit behind takes only the spin, and the one 2.5 away is outside it.
        Assert.Equal(1000f - 2 * 60f - 60f, target.Health().currentHealth);
        Assert.Equal(1000f - 60f, behind.Health().currentHealth);
        Assert.Equal(1000f, far.Health().currentHealth);
    }

    [Theory]
    [InlineData("pyromancer", "bullywugEnemy")]
    [InlineData("berserkerFish", "dwarfWarriorPlayer")]
    public void A_special_whose_target_dies_before_its_blow_plays_out_and_the_count_starts_again(string kind, string foeKind)
    {
        var f = new UnitFixture();
        var unit = f.SpawnDummy(kind, 0f, 0f).Quiet();
        var foe = f.SpawnDummy(foeKind, 1f, 0f, 1000f).Quiet();
        var next = f.SpawnDummy(foeKind, 1.2f, 0.3f, 1000f).Quiet();
        f.Step(2);
        var ai = unit.Aim(foe);
        // High enough for both kinds, since the fish needs only four.
        ai.numberOfAttacks = 5f;
        f.Step(2);
        Assert.True(ai.specialAttack);
        Assert.True(ai.anim!.IsInState("Special"));

        // The target falls before the special's blow: the unit is told to stop attacking every frame.
        foe.Health().NPCTakeDamage(100000f);
        // Long enough for the special clip to finish. If specialAttack stayed set after the
        // target's death, the next attack would not be counted and the final count would be 0
        // instead of 1.
        f.Run(0.6f);

        Assert.False(ai.specialAttack);
        ai.targetObject = next;
        // Each kind counts in a different method: shots in RangeAttack, blows in
        // AttackingEnemyDamage.
        if (kind == "pyromancer") ai.RangeAttack();
        else ai.AttackingEnemyDamage();
        Assert.Equal(1f, ai.numberOfAttacks);
    }

    [Theory]
    [InlineData(false, false, 50f)]
    [InlineData(true, true, 500f)]
    public void The_construct_breathes_fire_that_outlives_its_contacts_and_burns_the_enemies_in_front_after_a_moment(bool blessed, bool healingWave, float burn)
    {
        var f = new UnitFixture();
        // The rank is set in both rows but matters only for a blessed unit. The plain breath burns
        // 50 × 1.2 = 60; with the blessing and the healing wave it burns ten times that, 500 × 1.2
        // = 600.
        f.Gm.blessLevel = 4f;
        f.Gm.meleeDamageUpgrade = 1.2f;
        var construct = f.SpawnDummy("dwarvenConstruct", 0f, 0f).Quiet();
        var front = f.SpawnDummy("bullywugEnemy", 1.1f, 0f, 10000f).Quiet();
        var behind = f.SpawnDummy("bullywugEnemy", -2.8f, 0f, 10000f).Quiet();
        f.Step(2);
        var ai = construct.Aim(front);
        var own = ai.thisUnitTakeDamageScript!;
        own.unitBlessed = blessed;
        own.healingWaveMoreDamage = healingWave;

        ai.AttackingEnemyDamage(); // a blow of 0 (a dummy), and the breath
        var breath = Assert.Single(EngineObject.FindObjectsOfType<TemporaryObjectTimer>(), t => t.guardianFire);
        Assert.True(breath.transform.position.X > 0.5f);
        f.Run(0.25f);
        Assert.Equal(10000f, front.Health().currentHealth); // touching the enemy, but still there and not yet burning
        Assert.True(breath != null);
        // The burn falls between 0.25 s and 0.35 s after the blow, and the breath is gone by 0.65
        // s.
        f.Run(0.1f);

        Assert.Equal(10000f - burn * 1.2f, front.Health().currentHealth, 2);
        Assert.Equal(10000f, behind.Health().currentHealth);
        f.Run(0.3f);
        // The variable still holds its reference. The engine's own equality makes a destroyed
        // object compare equal to null, so this tests that the breath was destroyed.
        Assert.True(breath == null);
    }

    [Fact]
    public void A_construct_facing_left_breathes_to_its_left()
    {
        var f = new UnitFixture();
        var construct = f.SpawnDummy("dwarvenConstruct", 0f, 0f).Quiet();
        var foe = f.SpawnDummy("bullywugEnemy", -1.1f, 0f, 10000f).Quiet();
        f.Step(3);
        var ai = construct.Aim(foe);
        f.Step(1);
        // The flag is true here although the foe is on the left, so read it as this unit's state
        // after turning and not as a direction.
        Assert.True(ai.facingRight);
        ai.AttackingEnemyDamage();
        var breath = Assert.Single(EngineObject.FindObjectsOfType<TemporaryObjectTimer>(), t => t.guardianFire);
        Assert.True(breath.transform.position.X < -0.5f);
        Assert.True(breath.GetComponent<SpriteRenderer>()!.flipX);
        f.Run(0.4f);
        // The melee upgrade keeps the fixture's value of 1, so the plain burn of 50 arrives
        // unscaled.
        Assert.Equal(10000f - 50f, foe.Health().currentHealth, 2);
    }
}

/// <summary>
/// Treats two positions as equal when the straight distance between them is within the tolerance,
/// not axis by axis. With 0.3 around (0.5, 0, 0), the point (0.7, 0.2, 0) is 0.28 away and passes,
/// while (0.75, 0.2, 0) is 0.32 away and fails.
/// </summary>
internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Vectors that compare equal must share a hash code, and nearness gives no groups to hash by,
    /// so a constant is used.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
