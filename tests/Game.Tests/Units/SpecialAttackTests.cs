/*
 * Exercises the effects that individual unit kinds add to a plain blow, and the healers' choice
 * between healing and shooting. Duel sets up a quiet attacker aimed at a quiet target, and a test
 * then sets damage, flags and health and calls the attack event itself, so exactly the blows it
 * asks for are struck. Chance is controlled by replacing the attacker's random source with a
 * ScriptedRandom or a seeded Random before the blow. Results are mostly read straight from the
 * health of both sides, without further steps.
 */
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Game.Units;

namespace MageLegions.Game.Tests.Units;

/// <summary>The kinds' own blows and what follows them: crits, splashes, thorns, the frost freeze, self-heals and growth.</summary>
public class SpecialAttackTests
{
    /// <summary>An attacker and a target side by side, registered, both quiet.</summary>
    private static (UnitFixture f, NPCAI attacker, TakeDamage target) Duel(
        string attacker, string target, float distance = 0.9f, float attackerHealth = 1000f, float targetHealth = 100000f, float difficulty = 1f)
    {
        // The default gap of 0.9 suits melee kinds; tests with shooters pass 3 instead. The
        // target's large default health lets it outlast long series of blows.
        var f = new UnitFixture(difficulty: difficulty);
        var a = f.SpawnDummy(attacker, 0f, 0f, attackerHealth).Quiet();
        var t = f.SpawnDummy(target, distance, 0f, targetHealth).Quiet();
        f.Step(1);
        return (f, a.Aim(t), t.Health());
    }

    /// <summary>
    /// The rows sit on the limits of the critical draw: 0 but not 1 for the cultist, 2 but not 3
    /// for the royal guard.
    /// </summary>
    [Theory]
    [InlineData("cultist", 0, 2f)]
    [InlineData("cultist", 1, 1f)]
    [InlineData("royalGuard", 2, 4f)]
    [InlineData("royalGuard", 3, 1f)]
    public void A_critical_draw_multiplies_the_blow_and_its_lifesteal_and_marks_the_target(string kind, int draw, float factor)
    {
        var (f, ai, target) = Duel(kind, "bullywugEnemy");
        f.Gm.freezeExtraDamage = 2f;
        f.Gm.meleeLifesteal = 0.5f;
        ai.damage = 10f;
        ai.random = new ScriptedRandom(draw);
        target.frozen = true;
        var own = ai.thisUnitTakeDamageScript!;
        own.currentHealth = 100f;

        ai.AttackingEnemyDamage();

        // The critical and frozen factors multiply: a royal guard's critical deals 10 x 4 x 2 = 80
        // and heals 40. Unlike the dwarf's plain blow, these kinds keep their lifesteal against a
        // frozen target.
        float blow = 10f * factor * 2f;
        Assert.Equal(100000f - blow, target.currentHealth);
        Assert.Equal(100f + 0.5f * blow, own.currentHealth);
        Assert.Equal(factor > 1f ? new Color(1f, 0.3f, 0.3f, 1f) : Color.white, target.sr!.color);
    }

    [Theory]
    [InlineData("cultist", 0.2f, 2f)]
    [InlineData("royalGuard", 0.3f, 4f)]
    public void Over_many_blows_a_seeded_draw_crits_at_the_kinds_chance(string kind, float chance, float factor)
    {
        var (_, ai, target) = Duel(kind, "bullywugEnemy", targetHealth: 1e6f);
        ai.damage = 1f;
        ai.random = new Random(20240611);
        const int blows = 4000;
        for (int i = 0; i < blows; i++) ai.AttackingEnemyDamage();
        // A plain blow takes 1 and a critical takes the factor, so the loss beyond one per blow,
        // divided by factor - 1, is the number of criticals. For the royal guard 1200 criticals
        // cost 7600 in all: (7600 - 4000) / 3 = 1200.
        float crits = (1e6f - target.currentHealth - blows) / (factor - 1f);
        Assert.InRange(crits / blows, chance - 0.025f, chance + 0.025f);
    }

    /// <summary>
    /// With the freeze bonus of 2, a frozen target doubles the centaur's and the dragon's damage
    /// for the target and the neighbour alike, but not the were-rat's. Only the centaur gets
    /// lifesteal, half of what the target loses. The neighbour distances also bracket the splash
    /// radius: 0.6 hit and 1.6 missed for the centaur, 0.7 and 1.2 for the were-rat.
    /// </summary>
    [Theory]
    // attacker, target, neighbour, target distance, neighbour beyond target, frozen, target loss, neighbour loss, heal (per 100 damage)
    [InlineData("centaur", "bullywugEnemy", "bullywugEnemy", 0.9f, 0.6f, false, 100f, 40f, 50f)]
    [InlineData("centaur", "bullywugEnemy", "bullywugEnemy", 0.9f, 1.6f, false, 100f, 0f, 50f)]
    [InlineData("centaur", "bullywugEnemy", "bullywugEnemy", 0.9f, 0.6f, true, 200f, 80f, 100f)]
    [InlineData("wereRat", "dwarfWarriorPlayer", "dwarfWarriorPlayer", 1f, 0.7f, false, 100f, 10f, 0f)]
    [InlineData("wereRat", "dwarfWarriorPlayer", "dwarfWarriorPlayer", 1f, 0.7f, true, 100f, 10f, 0f)]
    [InlineData("wereRat", "dwarfWarriorPlayer", "dwarfWarriorPlayer", 1f, 1.2f, false, 100f, 0f, 0f)]
    [InlineData("elderDragon", "dwarfWarriorPlayer", "dwarfWarriorPlayer", 1.3f, 1.2f, false, 95f, 15f, 0f)]
    [InlineData("forestDragon", "dwarfWarriorPlayer", "dwarfWarriorPlayer", 1.3f, 1.2f, true, 190f, 30f, 0f)]
    public void Splash_kinds_share_the_blow_between_the_target_and_units_near_it(
        string attacker, string target, string neighbour, float distance, float beyond, bool frozen,
        float targetLoss, float neighbourLoss, float heal)
    {
        var (f, ai, t) = Duel(attacker, target, distance);
        var n = f.SpawnDummy(neighbour, distance + beyond, 0f, 100000f).Quiet().Health();
        f.Step(1);
        f.Gm.freezeExtraDamage = 2f;
        f.Gm.meleeLifesteal = 0.5f;
        ai.damage = 100f;
        t.frozen = frozen;
        var own = ai.thisUnitTakeDamageScript!;
        own.currentHealth = 100f;

        ai.AttackingEnemyDamage();

        Assert.Equal(100000f - targetLoss, t.currentHealth, 2);
        Assert.Equal(100000f - neighbourLoss, n.currentHealth, 2);
        Assert.Equal(100f + heal, own.currentHealth, 2);
    }

    /// <summary>
    /// The golem returns 20 damage to a melee attacker, 100 to 80, while the skeleton mage three
    /// units away keeps its full health.
    /// </summary>
    [Theory]
    [InlineData("bullywugEnemy", false, 80f)]
    [InlineData("skeletonMage", true, 100f)]
    public void A_golem_hurts_the_melee_units_that_strike_it_but_not_the_shooters(string attacker, bool ranged, float healthAfter)
    {
        var (_, ai, _) = Duel(attacker, "golem", ranged ? 3f : 0.9f, attackerHealth: 100f);
        if (ranged) ai.RangeAttack(); else ai.AttackingEnemyDamage();
        Assert.Equal(healthAfter, ai.thisUnitTakeDamageScript!.currentHealth);
    }

    /// <summary>
    /// A draw of 29 freezes and 30 does not. The skeleton king thaws after half a second, where the
    /// other kinds need two.
    /// </summary>
    [Theory]
    [InlineData("bullywugEnemy", false, 29, 2f)]
    [InlineData("bullywugEnemy", false, 30, 0f)]
    [InlineData("skeletonKing", false, 0, 0.5f)]
    [InlineData("skeletonMage", true, 29, 2f)]
    public void Striking_or_shooting_a_frost_giant_may_freeze_the_attacker_for_a_while(string attacker, bool ranged, int draw, float seconds)
    {
        var (f, ai, _) = Duel(attacker, "frostGiant", ranged ? 3f : 1f);
        ai.random = new ScriptedRandom(draw);
        var own = ai.thisUnitTakeDamageScript!;
        // Gives the unit a known speed that is not zero, so the test can tell a stop from a later
        // return to exactly 1.5.
        ai.Motion.SetOwnSpeed(1.5f);
        var path = ai.aiPath!;

        if (ranged) ai.RangeAttack(); else ai.AttackingEnemyDamage();

        if (seconds == 0f)
        {
            Assert.Equal(1f, ai.anim!.speed);
            Assert.Equal(1.5f, path.maxSpeed);
            return;
        }
        // Checked without a step in between, so for the shooter the freeze has to come from firing
        // and not from the shot's arrival.
        Assert.Equal(0f, ai.anim!.speed);
        Assert.Equal(0f, path.maxSpeed);
        Assert.Equal(TakeDamage.IceBlue, own.sr!.color);
        Assert.False(own.frozen); // behaviour and attacks do not see this freeze
        // Stops 0.1 seconds before the thaw; the 0.15 that follow end just after it. For a two
        // second freeze the checks fall at 1.9 and 2.05.
        f.Run(seconds - 0.1f);
        Assert.Equal(0f, ai.anim.speed);
        f.Run(0.15f);
        Assert.Equal(1f, ai.anim.speed);
        Assert.Equal(1.5f, path.maxSpeed);
        Assert.Equal(Color.white, own.sr.color);
    }

    [Theory]
    [InlineData("paladin", 30f)]
    [InlineData("berserkerFish", 18f)] // 0.3 x its damage of 60
    public void Paladins_and_berserker_fish_heal_themselves_with_every_blow(string kind, float heal)
    {
        var (_, ai, _) = Duel(kind, kind == "paladin" ? "bullywugEnemy" : "dwarfWarriorPlayer", 1f);
        ai.damage = 60f;
        ai.thisUnitTakeDamageScript!.currentHealth = 100f;
        ai.AttackingEnemyDamage();
        Assert.Equal(100f + heal, ai.thisUnitTakeDamageScript.currentHealth);
    }

    [Fact]
    public void A_griffin_grows_four_stronger_with_every_blow_for_good()
    {
        var (_, ai, target) = Duel("griffin", "bullywugEnemy", 1f);
        ai.damage = 25f;
        for (int i = 0; i < 10; i++) ai.AttackingEnemyDamage();
        // Ten blows add 4 each: 25 + 40 = 65. Growth follows the blow, so the first still deals 25
        // and the last 61, which makes 430 in total.
        Assert.Equal(65f, ai.damage);
        // 25 + 29 + ... + 61
        Assert.Equal(100000f - (10 * 25f + 4f * 45f), target.currentHealth);
    }

    [Fact]
    public void A_missed_blow_has_no_after_effects()
    {
        // At three units the golem is out of reach. A blow that landed would have raised the
        // damage to 29 and cost the griffin 20 health in return.
        var (_, ai, _) = Duel("griffin", "golem", 3f, attackerHealth: 100f);
        ai.damage = 25f;
        ai.AttackingEnemyDamage();
        Assert.Equal(25f, ai.damage);
        Assert.Equal(100f, ai.thisUnitTakeDamageScript!.currentHealth);
    }

    [Theory]
    [InlineData("priestFish", 60f)]
    [InlineData("priestRat", 30f)]
    public void A_healer_heals_its_ally_even_out_of_reach_and_shoots_the_players_units(string kind, float heal)
    {
        var f = new UnitFixture(difficulty: 1.5f);
        var healer = f.SpawnDummy(kind, 0f, 0f).Quiet();
        var ally = f.SpawnDummy("troll", 20f, 0f, 1000f).Quiet();
        var foe = f.SpawnDummy("dwarfWarriorPlayer", -2f, 0f).Quiet();
        f.Step(1);
        // Leaves plenty of room below the ally's 1000, so the heal is not cut short. Difficulty
        // scales it: 60 x 1.5 takes a priest fish's ally from 100 to 190.
        ally.Health().currentHealth = 100f;

        var ai = healer.Aim(ally);
        if (kind == "priestFish") ai.PriestFishAttackOrHeal(); else ai.PriestRatAttackOrHeal();
        Assert.Equal(100f + heal * 1.5f, ally.Health().currentHealth, 3);
        // Healing must not fire anything, which also ensures that the single shot found later
        // belongs to the attack on the foe.
        Assert.Empty(EngineObject.FindObjectsOfType<Shot>());

        ai.targetObject = foe;
        if (kind == "priestFish") ai.PriestFishAttackOrHeal(); else ai.PriestRatAttackOrHeal();
        var shot = Assert.Single(EngineObject.FindObjectsOfType<ProjectileScript>());
        Assert.Same(foe, shot.projectileTarget);
    }

    [Fact]
    public void A_ranged_unit_checks_its_last_target_even_before_its_first_shot()
    {
        var f = new UnitFixture();
        var archer = f.SpawnDummy("elvenArcher", 0f, 0f).Quiet();
        var first = f.SpawnDummy("bullywugEnemy", 2f, 0f, 10f);
        var second = f.SpawnDummy("bullywugEnemy", 4f, 0f, 10f);
        // Nobody aims this archer: during these steps it picks the nearer of the two enemies by
        // itself.
        f.Step(2);
        var ai = archer.Ai();
        Assert.Null(ai.takeDamageScript);
        ai.RangedCheckCurrentTarget(); // nothing shot yet: nothing to check, and no failure
        Assert.Same(first, ai.targetObject);

        // Shooting is what gives the check a target to look at. Once that target is dead, the
        // check has to move on to the second enemy without waiting for another step.
        ai.RangeAttack();
        first.Health().NPCTakeDamage(100f);
        ai.RangedCheckCurrentTarget();
        Assert.Same(second, ai.targetObject);
    }
}
