/*
 * Fires single shots between a shooter and a target in a stepped test world and compares the
 * target's health loss with base damage times the expected factors. Most tests build a
 * UnitFixture, get an aimed shooter and a target from Range, set flags on the shooter or the game
 * manager, then call Fire, which steps until no shot is left. Flags must be set before the shot is
 * fired. Tests about speed, rotation or lifetime step by hand instead and inspect the live Shot,
 * which Shots finds through the engine's global object search. Base damages and speeds come from
 * the catalogues, so a change of balance there moves most expectations along.
 */
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Game.Content.Units;
using MageLegions.Game.Units;

namespace MageLegions.Game.Tests.Units;

/// <summary>Shots: flight, arrival, the three damage factors, scaling by side and level, armour shares, splash and lifetime.</summary>
public class ProjectileTests
{
    /// <summary>
    /// Kept far above the expected losses, so a shot does not kill its target and the whole loss
    /// can be read from the difference in health.
    /// </summary>
    private const float Health = 10000f;

    /// <summary>A quiet shooter and a quiet target, registered.</summary>
    private static (NPCAI shooter, TakeDamage target) Range(UnitFixture f, string shooter, string target, float distance = 3f)
    {
        var s = f.SpawnDummy(shooter, 0f, 0f).Quiet();
        var t = f.SpawnDummy(target, distance, 0f, Health).Quiet();
        f.Step(2);
        return (s.Aim(t), t.Health());
    }

    /// <summary>Fires one shot and lets it fly until no shot is left; returns what the target lost.</summary>
    private static float Fire(UnitFixture f, NPCAI shooter, TakeDamage target)
    {
        // The loss is a difference from this moment, so the helper also works on a target that is
        // already hurt or dead.
        float before = target.currentHealth;
        shooter.RangeAttack();
        // RangeAttack must create the shot at once. Without this check a shooter that fires
        // nothing would skip the loop and report a loss of zero.
        Assert.NotEmpty(Shots());
        // The cap of 180 steps turns a shot that never lands into a failed assertion below instead
        // of an endless loop.
        for (int i = 0; i < 60 * 3 && Shots().Count > 0; i++) f.Step(1);
        Assert.Empty(Shots());
        return before - target.currentHealth;
    }

    /// <summary>
    /// Searches all live objects, not those of one shooter, so Fire and Assert.Single only make
    /// sense when no earlier shot is still in flight.
    /// </summary>
    private static List<Shot> Shots() => EngineObject.FindObjectsOfType<Shot>();

    /// <summary>
    /// Each row multiplies the 1.25 upgrade by 5 for a blessing, 2 for the healing wave and 0.3 for
    /// toxic. The pyromancer has all three: 5 x 2 x 0.3 = 3, hence 1.25 x 3.
    /// </summary>
    [Theory]
    // shooter, blessed, healing wave, toxic, expected factor on base damage
    [InlineData("elvenArcher", false, false, false, 1.25f)]
    [InlineData("elvenArcher", true, false, false, 1.25f * 5f)]
    [InlineData("apprentice", true, true, false, 1.25f * 10f)]
    [InlineData("cyclop", false, true, true, 1.25f * 2f * 0.3f)]
    [InlineData("necromancer", false, false, true, 1.25f * 0.3f)]
    [InlineData("pyromancer", true, true, true, 1.25f * 3f)]
    public void A_player_shot_deals_its_shooters_base_damage_times_the_upgrade_and_the_shooters_factors(
        string shooter, bool blessed, bool healingWave, bool toxic, float factor)
    {
        var f = new UnitFixture();
        f.Gm.rangedDamageUpgrade = 1.25f;
        // Four is the lowest bless level at which the blessing counts for shots; the next test
        // holds the other side of that limit with level 3.
        f.Gm.blessLevel = 4f;
        var (ai, target) = Range(f, shooter, "bullywugEnemy");
        var own = ai.thisUnitTakeDamageScript!;
        own.unitBlessed = blessed;
        own.healingWaveMoreDamage = healingWave;
        own.toxicReducedDamage = toxic;
        float lost = Fire(f, ai, target);
        Assert.Equal(UnitCatalogue.Of(ai.gameObject.name).BaseDamage * factor, lost, 2);
    }

    [Fact]
    public void Below_bless_level_four_a_blessed_shooter_fires_ordinary_shots()
    {
        var f = new UnitFixture();
        // One level short of the threshold. The archer's plain 4 damage is expected; with the
        // blessing's factor of 5 it would be 20.
        f.Gm.blessLevel = 3f;
        var (ai, target) = Range(f, "elvenArcher", "bullywugEnemy");
        ai.thisUnitTakeDamageScript!.unitBlessed = true;
        Assert.Equal(4f, Fire(f, ai, target), 3);
    }

    /// <summary>
    /// Up to level 39 the factor is the multiplier alone. From level 40 the rows add 0.15 for each
    /// level above 39: level 45 with multiplier 2 gives 2 + 6 x 0.15 = 2.9, and level 41 with
    /// multiplier 1 gives 1.3. Toxic then multiplies the sum by 0.3.
    /// </summary>
    [Theory]
    // shooter, level, multiplier, toxic: expected factor
    [InlineData("rangerRat", 39, 2f, false, 2f)]
    [InlineData("rangerRat", 45, 2f, false, 2.9f)]
    [InlineData("ifrit", 40, 1.5f, true, 1.65f * 0.3f)]
    [InlineData("skeletonMage", 45, 2f, false, 2.9f)]
    [InlineData("witch", 1, 1.5f, true, 1.5f * 0.3f)]
    [InlineData("mageRat", 41, 1f, false, 1.3f)]
    public void An_enemy_shot_scales_with_the_difficulty_and_from_level_forty_with_the_level(
        string shooter, int level, float multiplier, bool toxic, float factor)
    {
        var f = new UnitFixture(level, multiplier);
        f.Gm.blessLevel = 4f;
        var (ai, target) = Range(f, shooter, "dwarfWarriorPlayer");
        var own = ai.thisUnitTakeDamageScript!;
        own.toxicReducedDamage = toxic;
        own.unitBlessed = own.healingWaveMoreDamage = true; // enemy shots ignore both
        float lost = Fire(f, ai, target);
        Assert.Equal(UnitCatalogue.Of(ai.gameObject.name).BaseDamage * factor, lost, 2);
    }

    /// <summary>
    /// The gladiator row is the control: the same shooter deals full damage there, so the reduction
    /// belongs to the target's kind and not to the shot.
    /// </summary>
    [Theory]
    [InlineData("ifrit", "footman", 0.6f)]
    [InlineData("ifrit", "knight", 0.3f)]
    [InlineData("ifrit", "gladiator", 1f)]
    [InlineData("witch", "footman", 0.6f)]
    [InlineData("skeletonMage", "knight", 0.3f)]
    public void Footmen_and_knights_take_a_share_of_a_shot(string shooter, string target, float share)
    {
        var f = new UnitFixture();
        var (ai, t) = Range(f, shooter, target);
        Assert.Equal(UnitCatalogue.Of(shooter).BaseDamage * share, Fire(f, ai, t), 2);
    }

    /// <summary>
    /// Only the first row meets both conditions. The other two drop one each, so neither Iscar nor
    /// the frozen state may bring the bonus alone.
    /// </summary>
    [Theory]
    [InlineData(true, true, 2f)]
    [InlineData(true, false, 1f)]
    [InlineData(false, true, 1f)]
    public void A_player_shot_at_a_frozen_target_takes_the_frozen_bonus_only_under_Iscar(bool iscar, bool frozen, float factor)
    {
        // The archer's arrow is an ArrowScript and the cyclops's rock a ProjectileScript, so both
        // shot scripts have to apply the same rule.
        foreach (var shooter in new[] { "elvenArcher", "cyclop" })
        {
            var f = new UnitFixture();
            f.Gm.freezeExtraDamage = 2f;
            f.Gm.iscarChosen = iscar;
            var (ai, target) = Range(f, shooter, "bullywugEnemy");
            target.frozen = frozen;
            Assert.Equal(UnitCatalogue.Of(shooter).BaseDamage * factor, Fire(f, ai, target), 2);
        }
    }

    /// <summary>
    /// The target takes 0.8 of the 8 damage directly and 0.2 as splash: 6.4 + 1.6 = 8. When it is
    /// frozen only the splash part doubles, giving 6.4 + 3.2 = 9.6. The neighbour then loses 3.2 as
    /// well, although it is not frozen itself.
    /// </summary>
    [Theory]
    [InlineData(false, 8f, 1.6f)]
    [InlineData(true, 8f * 0.8f + 1.6f * 2f, 3.2f)]
    public void An_alchemists_flask_splashes_every_enemy_around_its_target(bool frozen, float targetLoss, float neighbourLoss)
    {
        var f = new UnitFixture();
        f.Gm.freezeExtraDamage = 2f;
        f.Gm.iscarChosen = true;
        var (ai, target) = Range(f, "alchemist", "bullywugEnemy");
        // The near enemy stands 0.7 from the target and the far one 1.6, on either side of the
        // splash radius. The footman is also 0.7 away, so its unchanged health shows that side
        // matters and not just distance.
        var near = f.SpawnDummy("bullywugEnemy", 3f, 0.7f, Health).Quiet().Health();
        var far = f.SpawnDummy("bullywugEnemy", 3f, 1.6f, Health).Quiet().Health();
        var friend = f.SpawnDummy("footman", 3f, -0.7f, Health).Quiet().Health();
        // These three were spawned after the steps inside Range, so they need one of their own
        // before the flask flies.
        f.Step(1);
        target.frozen = frozen;
        Assert.Equal(targetLoss, Fire(f, ai, target), 2);
        Assert.Equal(Health - neighbourLoss, near.currentHealth, 2);
        Assert.Equal(Health, far.currentHealth);
        Assert.Equal(Health, friend.currentHealth);
    }

    [Theory]
    [InlineData("elvenArcher", 2f)]
    [InlineData("cyclop", 2f)]
    [InlineData("rangerRat", 1f)]
    [InlineData("skeletonMage", 1f)]
    public void The_projectiles_power_up_doubles_the_speed_of_player_shots_only(string shooter, float factor)
    {
        var f = new UnitFixture();
        f.Gm.projectilesBoughtBonus = 1;
        // The target has to belong to the opposite side, so the two enemy shooters get a footman
        // and the player's shooters a bullywug.
        var (ai, _) = Range(f, shooter, shooter == "rangerRat" || shooter == "skeletonMage" ? "footman" : "bullywugEnemy");
        ai.RangeAttack();
        f.Step(1);
        var shot = Assert.Single(Shots());
        // Single throws unless exactly one row matches. Special rows are left out so that a
        // shooter with a second, special shot still yields its ordinary one.
        var row = ShotCatalogue.Shots.Single(r => r.Shooter == shooter && !r.Special);
        Assert.Equal(row.Speed * factor, shot.speed);
    }

    [Fact]
    public void The_fireball_keeps_its_speed_under_the_projectiles_power_up()
    {
        var f = new UnitFixture();
        f.Gm.projectilesBoughtBonus = 1;
        var (ai, _) = Range(f, "pyromancer", "bullywugEnemy");
        ai.specialAttack = true;
        ai.PyromancerSpecialRangeAttack();
        f.Step(1);
        var shot = Assert.Single(Shots());
        // The expected speed is the bare catalogue value, with no factor, although the bonus is
        // active. The lookup also demands that the catalogue holds exactly one special shot.
        Assert.Equal(ShotCatalogue.Shots.Single(r => r.Special).Speed, shot.speed);
    }

    [Fact]
    public void A_shot_lands_on_a_corpse_but_flies_on_straight_when_its_target_is_removed_and_goes_after_its_lifetime()
    {
        var f = new UnitFixture();
        var (ai, target) = Range(f, "elvenArcher", "bullywugEnemy", 6f);
        target.NPCTakeDamage(Health); // dead, but the body stays until the round's fade
        Assert.Equal(4f, Fire(f, ai, target), 3);

        var other = f.SpawnDummy("bullywugEnemy", 0f, 6f, Health).Quiet();
        f.Step(1);
        ai.targetObject = other;
        ai.RangeAttack();
        // A few steps put the shot in the air, still short of its target six units away, before
        // that target is destroyed.
        f.Step(3);
        var shot = Assert.Single(Shots());
        EngineObject.Destroy(other);
        // One step passes after the removal, so the velocity taken next is already that of a shot
        // without a target; ten more steps must leave it unchanged.
        f.Step(1);
        var velocity = shot.rb!.velocity;
        f.Step(10);
        Assert.Equal(velocity, shot.rb.velocity);
        f.Run(ShotCatalogue.ShotLifeTime);
        Assert.Empty(Shots());
    }

    [Fact]
    public void At_triple_speed_a_shot_that_arrives_in_one_of_several_steps_of_a_frame_strikes_once()
    {
        // Ten distances from 3 to 3.63 shift the moment of arrival within a frame, so that some
        // shots land in an early step and others in a late one. A second strike would show as a
        // loss of 8 instead of 4.
        for (int i = 0; i < 10; i++)
        {
            var f = new UnitFixture();
            f.World.Time.timeScale = 3f;
            var (ai, target) = Range(f, "elvenArcher", "bullywugEnemy", 3f + 0.07f * i);
            Assert.Equal(4f, Fire(f, ai, target), 3);
        }
    }

    [Fact]
    public void An_arrow_turns_to_its_target_and_a_cyclops_rock_spins_on_its_own()
    {
        var f = new UnitFixture();
        var archer = f.SpawnDummy("elvenArcher", 0f, 0f).Quiet();
        // Archer, cyclops and foe share x = 0, so the way to the target points straight up and the
        // arrow's angle should be close to 90 degrees.
        var cyclops = f.SpawnDummy("cyclop", 0f, -2f).Quiet();
        var foe = f.SpawnDummy("bullywugEnemy", 0f, 6f, Health).Quiet();
        f.Step(2);
        archer.Aim(foe).RangeAttack();
        cyclops.Aim(foe).RangeAttack();
        f.Step(2);
        var arrow = EngineObject.FindObjectOfType<ArrowScript>()!;
        var rock = EngineObject.FindObjectOfType<ProjectileScript>()!;
        Assert.InRange(arrow.transform.localRotationZ, 85f, 95f); // pointing up at the target
        Assert.Equal(0f, rock.transform.localRotationZ);
        f.Run(0.35f); // turns at 0.1 and 0.3 s
        // The rock has turned twice by now, and the two turns together make -90 degrees, whatever
        // the direction of its target.
        Assert.Equal(-90f, rock.transform.localRotationZ);
    }

    [Fact]
    public void A_unit_facing_left_shoots_from_its_left_side()
    {
        var f = new UnitFixture();
        var archer = f.SpawnDummy("elvenArcher", 0f, 0f).Quiet();
        var foe = f.SpawnDummy("bullywugEnemy", -4f, 0f, Health).Quiet();
        f.Step(3);
        var ai = archer.Aim(foe);
        f.Step(1);
        ai.RangeAttack();
        // No step runs between the attack and this check, so the position is where the shot starts
        // and not where it has flown to. The archer stands at x = 0, so a negative x means its
        // left side.
        Assert.True(Assert.Single(Shots()).transform.position.X < 0f);
    }

    [Fact]
    public void Every_kind_that_shoots_carries_a_shot_of_its_own_side_with_its_base_damage()
    {
        string[] playerFlags = ["archer", "necromancer", "pyromancer", "cyclopsRock", "apprenticeProjectile", "alchemistProjectile"];
        // Walks the catalogue instead of a fixed list, so a newly added ranged kind is checked too
        // and needs a shot and a row in ShotCatalogue.
        foreach (var e in UnitCatalogue.Entries.Where(e => e.Ranged && e.BehaviourKind != "necroRat"))
        {
            var ai = UnitFixture.Template(e.Template).Ai();
            var shot = ai.projectile?.GetComponent<Shot>();
            Assert.True(shot != null, $"{e.Template} has no shot");
            Assert.Equal(e.BaseDamage, shot!.damage);
            // Each factor has to start neutral on the template, or shots would be scaled before
            // their shooter's flags are applied.
            Assert.Equal(1f, shot.blessedDamage * shot.healingWaveDamage * shot.toxicReducedDamage);
            Assert.StartsWith("shot/", shot.GetComponent<SpriteRenderer>()!.sprite);
            var flag = ShotCatalogue.Shots.Single(r => r.Shooter == e.Template && !r.Special).Flag;
            // Checks both ways: a player kind must use one of the listed flags, and an enemy kind
            // must use none of them.
            Assert.Equal(e.PlayerSide, playerFlags.Contains(flag));
        }
        Assert.NotNull(UnitFixture.Template("pyromancer").Ai().projectileSpecial);
        Assert.NotNull(UnitFixture.Template("dwarvenConstruct").Ai().dwarvenFireAttackLeft);
    }

    // Shots are reused once they land: the next one out of the same template must carry nothing of the last.
    [Theory]
    [InlineData("elvenArcher")]
    [InlineData("apprentice")]
    [InlineData("cyclop")]
    public void A_reused_shot_flies_at_its_own_target_with_its_own_shooters_factors(string shooter)
    {
        var f = new UnitFixture();
        f.Gm.blessLevel = 4f;
        var (ai, first) = Range(f, shooter, "bullywugEnemy");
        var second = f.SpawnDummy("bullywugEnemy", -3f, 0f, Health).Quiet().Health();
        f.Step(2);
        var own = ai.thisUnitTakeDamageScript!;
        float baseDamage = UnitCatalogue.Of(ai.gameObject.name).BaseDamage;

        // All three factors are on for the first shot, making 5 x 2 x 0.3 = 3 times the base
        // damage, so anything left over would show in the second.
        own.unitBlessed = own.healingWaveMoreDamage = own.toxicReducedDamage = true;
        ai.RangeAttack();
        var shot = Shots().Single().gameObject;
        for (int i = 0; i < 180 && Shots().Count > 0; i++) f.Step(1);
        Assert.Equal(baseDamage * 5f * 2f * 0.3f, Health - first.currentHealth, 2);

        own.unitBlessed = own.healingWaveMoreDamage = own.toxicReducedDamage = false;
        ai.gameObject.Aim(second.gameObject);
        float firstAfter = first.currentHealth;
        ai.RangeAttack();
        // The same object must come back, otherwise the rest of the test would say nothing about
        // reuse. This is why the first shot has to be gone before the second is fired.
        Assert.Same(shot, Shots().Single().gameObject);
        for (int i = 0; i < 180 && Shots().Count > 0; i++) f.Step(1);
        Assert.Empty(Shots());
        Assert.Equal(baseDamage, Health - second.currentHealth, 2);
        // The first target may not lose any more health, which would happen if the reused shot
        // still held its old target.
        Assert.Equal(firstAfter, first.currentHealth);
    }
}
