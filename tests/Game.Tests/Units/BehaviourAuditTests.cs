/*
 * Checks how units set themselves up and behave in small simulated fights, from their first rolls
 * to the end of a stray arrow. A test makes a UnitFixture, sets upgrades or options on its game
 * manager, spawns units and then steps frames or calls one behaviour directly. The manager must be
 * set up before the units start, because they take their rates, reach, damage and speed from it
 * then. Scripted and SpawnCopy work as a pair where a random draw matters: the first builds a
 * private template with fixed draws, the second places a copy. Many expected values are catalogue
 * values times a factor, so retuning a unit does not break them.
 */
using System.Numerics;
using MageLegions.Engine.Audio;
using MageLegions.Engine.Core;
using MageLegions.Engine.Physics;
using MageLegions.Game.Content.Units;
using MageLegions.Game.Core;
using MageLegions.Game.Units;

namespace MageLegions.Game.Tests.Units;

/// <summary>
/// A unit's set-up (rolled attack rates, Gus, Effero, scaling, movement options, its repeating calls), the rogue
/// rat's sprint, a melee unit's pause after its target dies, how attack sounds are played, and shots that never land.
/// </summary>
public class BehaviourAuditTests
{
    /// <summary>A fresh copy of a template whose draws are scripted (the shared templates keep the shared source).</summary>
    private static GameObject Scripted(UnitFixture f, string template, params int[] draws)
    {
        // New objects belong to the current world, so a test with two fixtures has to switch
        // before building in either.
        f.World.MakeCurrent();
        var t = UnitCatalogue.Build(template);
        // The draws go on the template because a copy already rolls while it is being
        // instantiated; setting them on the copy would be too late.
        t.Ai().random = new ScriptedRandom(draws);
        GameManager.instance = f.Gm;
        return t;
    }

    private static GameObject SpawnCopy(UnitFixture f, GameObject template, float x, float y)
    {
        // Set-up such as the attack roll happens inside this call, before the gm fields below are
        // assigned. That is why Scripted sets GameManager.instance first.
        var o = EngineObject.Instantiate(template, new Vector3(x, y, 0f));
        o.Ai().gm = f.Gm;
        o.Health().gm = f.Gm;
        return o;
    }

    // Set-up ---------------------------------------------------------------------------------------------

    [Fact]
    public void Every_kind_row_names_a_kind_flag_and_every_ranged_kind_but_the_necro_rat_shoots()
    {
        Assert.All(NPCAI.KindsWithOwnBehaviour, k => Assert.Contains(k, UnitKindFlags.Behaviour));
        var ranged = MageLegions.Game.Content.Units.UnitCatalogue.Entries.Where(e => e.Ranged).Select(e => e.BehaviourKind).Distinct();
        // Except leaves the ranged kinds missing from KindsThatShoot. Only necroRat may remain, so
        // a new ranged kind fails here until it is listed.
        Assert.Equal(["necroRat"], ranged.Except(NPCAI.KindsThatShoot));
    }

    [Theory]
    [InlineData("elvenArcher", 180)]
    [InlineData("apprentice", 120)]
    [InlineData("cyclop", 140)]
    [InlineData("mageRat", 140)]
    [InlineData("pyromancer", 110)]
    [InlineData("necromancer", 140)]
    public void Some_kinds_roll_their_attack_interval_between_lo_and_lo_plus_19_hundredths(string template, int lo)
    {
        var f = new UnitFixture();
        // The extreme draws come out as the two ends of the roll. For elvenArcher, 180 gives 1.80
        // s here and 1.99 s for the highest draw.
        var low = SpawnCopy(f, Scripted(f, template, int.MinValue), 0f, 0f).Ai();
        var high = SpawnCopy(f, Scripted(f, template, int.MaxValue), 0f, 2f).Ai();
        Assert.Equal(lo / 100f, low.attackRate);
        Assert.Equal((lo + 19) / 100f, high.attackRate);
    }

    [Fact]
    public void Kinds_without_a_roll_keep_their_templates_attack_interval()
    {
        var f = new UnitFixture();
        foreach (var template in new[] { "dwarfWarriorPlayer", "skeletonMage", "alchemist", "witch" })
            Assert.Equal(UnitCatalogue.Of(template).AttackRate, f.Spawn(template, 0f, 0f).Ai().attackRate);
    }

    [Theory]
    [InlineData("elvenArcher", true)]
    [InlineData("alchemist", true)]
    [InlineData("dwarfWarriorPlayer", false)]
    [InlineData("skeletonMage", false)]
    public void With_Gus_the_players_shooters_attack_and_animate_a_fifth_faster(string template, bool faster)
    {
        var f = new UnitFixture();
        f.Gm.gusChosen = true;
        var ai = SpawnCopy(f, Scripted(f, template, 0), 0f, 0f).Ai();
        // A second world without Gus gives the base rate. Both copies use the same draw, so a
        // rolled interval is equal in both and only the division by 1.2 remains: 1.8 s would
        // become 1.5 s. It is built after the first unit, because Scripted changes the current
        // world and manager.
        var plain = new UnitFixture();
        float rate = SpawnCopy(plain, Scripted(plain, template, 0), 0f, 0f).Ai().attackRate;
        Assert.Equal(faster ? rate / 1.2f : rate, ai.attackRate);
        Assert.Equal(faster ? 1.2f : 1f, ai.anim!.speed);
    }

    /// <summary>
    /// The factor is 1 plus the upgrade, plus 0.6 under Effero: 1 + 0.45 + 0.6 = 2.05, and 1 + 0.6
    /// = 1.6 with no upgrade. The last two rows show kinds that gain from neither.
    /// </summary>
    [Theory]
    [InlineData("elvenArcher", true, 0.45f, 2.05f)]
    [InlineData("cyclop", true, 0.45f, 2.05f)]
    [InlineData("alchemist", true, 0.45f, 2.05f)]
    [InlineData("necromancer", true, 0f, 1.6f)]
    [InlineData("apprentice", false, 0.4f, 1.4f)]
    [InlineData("pyromancer", false, 0f, 1f)]
    [InlineData("skeletonMage", true, 0.45f, 1f)]
    [InlineData("dwarfWarriorPlayer", true, 0.45f, 1f)]
    public void The_casters_and_archers_reach_grows_with_the_range_upgrade_and_more_with_Effero(
        string template, bool effero, float upgrade, float factor)
    {
        var f = new UnitFixture();
        f.Gm.efferoChosen = effero;
        f.Gm.shootRangeUpgrade = upgrade;
        var ai = f.Spawn(template, 0f, 0f).Ai();
        f.Step(1);
        Assert.Equal(UnitCatalogue.Of(template).ShootRange * factor, ai.shootRange, 4);
    }

    /// <summary>
    /// Up to level 35 the enemy factor is the plain multiplier; each level above adds a tenth of
    /// it. With 1.5, level 36 gives 1.5 * 1.1 = 1.65 and level 40 gives 1.5 * 1.5 = 2.25. Player
    /// units ignore both and take their own upgrade.
    /// </summary>
    [Theory]
    [InlineData("bullywugEnemy", 35, 1.5f, 1.5f)]
    [InlineData("bullywugEnemy", 36, 1.5f, 1.65f)]
    [InlineData("bullywugEnemy", 40, 1.5f, 2.25f)]
    [InlineData("skeletonMage", 1, 2f, 2f)]
    [InlineData("dwarfWarriorPlayer", 50, 3f, 1.3f)] // the melee upgrade, whatever the level
    [InlineData("elvenArcher", 50, 3f, 1.7f)]       // the ranged upgrade
    public void A_unit_scales_its_damage_when_it_starts(string template, int level, float multiplier, float factor)
    {
        var f = new UnitFixture(level, multiplier);
        // Both upgrades are set in each row, to different values, so a unit that took the wrong
        // one would fail.
        f.Gm.meleeDamageUpgrade = 1.3f;
        f.Gm.rangedDamageUpgrade = 1.7f;
        var ai = f.Spawn(template, 0f, 0f).Ai();
        f.Step(1);
        Assert.Equal(UnitCatalogue.Of(template).BaseDamage * factor, ai.damage, 3);
    }

    [Fact]
    public void The_movement_options_scale_the_walking_speed_of_their_own_kind_only()
    {
        var f = new UnitFixture();
        f.Gm.archerMS = 0.5f;
        f.Gm.dwarfMS = 1.5f;
        f.Gm.constructms = 0.75f;
        var archer = f.Spawn("elvenArcher", 0f, 0f).Ai();
        var dwarf = f.Spawn("dwarfWarriorPlayer", 0f, 1f).Ai();
        var construct = f.Spawn("dwarvenConstruct", 0f, 2f).Ai();
        // The footman and the rangerRat belong to none of the three options, so their speed must
        // stay at the tuned value.
        var footman = f.Spawn("footman", 0f, 3f).Ai();
        var rat = f.Spawn("rangerRat", 5f, 0f).Ai();
        f.Step(1);
        Assert.Equal(UnitTuning.Of("elvenArcher").MoveSpeed * 0.5f, archer.aiPath!.maxSpeed, 4);
        Assert.Equal(UnitTuning.Of("dwarfWarriorPlayer").MoveSpeed * 1.5f, dwarf.aiPath!.maxSpeed, 4);
        Assert.Equal(UnitTuning.Of("dwarvenConstruct").MoveSpeed * 0.75f, construct.aiPath!.maxSpeed, 4);
        Assert.Equal(UnitTuning.Of("footman").MoveSpeed, footman.aiPath!.maxSpeed, 4);
        Assert.Equal(UnitTuning.Of("rangerRat").MoveSpeed, rat.aiPath!.maxSpeed, 4);
    }

    [Theory]
    [InlineData("dwarfWarriorPlayer", true)]
    [InlineData("necroRat", false)]
    public void A_unit_starts_its_target_choice_and_all_but_the_necro_rat_their_stuck_check(string template, bool stuckCheck)
    {
        var f = new UnitFixture();
        var ai = f.Spawn(template, 0f, 0f).Ai();
        f.Step(1);
        Assert.Equal(NPCAI.StartTimeSinceLastAttack, ai.timeSinceLastAttack);
        // Repeating calls are known by method name, so this shows which ones the unit scheduled in
        // its first frame.
        Assert.True(ai.IsInvoking(nameof(NPCAI.GetClosestObject)));
        Assert.Equal(stuckCheck, ai.IsInvoking(nameof(NPCAI.StartStuckCheck)));
    }

    // The rogue rat's sprint ------------------------------------------------------------------------------

    private static GameObject[] Backline(UnitFixture f)
    {
        // The points stand at x -14 and y 6, 2, -2 and -6, and go to the manager in that order, so
        // a rat that draws i runs to element i of the result. Call this before the rat makes its
        // first choice.
        var points = new GameObject[4];
        for (int i = 0; i < 4; i++)
        {
            points[i] = new GameObject($"backline {i}");
            points[i].transform.position = new Vector3(-14f, 6f - 4f * i, 0f);
        }
        (f.Gm.backline, f.Gm.backlineTwo, f.Gm.backlineThree, f.Gm.backlineFour) = (points[0], points[1], points[2], points[3]);
        return points;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_rogue_rat_sprints_through_the_lines_to_its_backline_point_for_four_seconds_then_fights(int draw)
    {
        var f = new UnitFixture();
        var points = Backline(f);
        // The huge health keeps the dwarf alive as the target the rat should turn to after its
        // sprint.
        var dwarf = f.SpawnDummy("dwarfWarriorPlayer", -6f, 0f, 100000f);
        var rat = SpawnCopy(f, Scripted(f, "rogueRat", draw), 6f, 0f).Ai();
        var body = rat.thisUnitTakeDamageScript!.characterCollider!;
        f.Step(2);

        Assert.Equal(draw, rat.randomTarget);
        Assert.Same(points[draw], rat.targetObject);
        Assert.Same(points[draw].transform, rat.aiPath!.target);
        Assert.True(rat.runningBackline);
        // While it sprints, the body is a trigger and the obstacle is off, which lets the rat pass
        // through the lines; both must be restored afterwards.
        Assert.True(body.isTrigger);
        Assert.False(rat.dynamicObstacle!.enabled);
        f.Run(1.5f);
        Assert.Same(points[draw], rat.targetObject); // re-pointed at it by every choice

        // Two frames and 1.5 s are already spent, so this brings the total to 4.05 s, just past
        // the end of the sprint.
        f.Run(4f - 1.5f - 2 * UnitFixture.Frame + 0.05f);
        Assert.False(rat.runningBackline);
        Assert.False(body.isTrigger);
        Assert.True(rat.dynamicObstacle.enabled);
        Assert.Equal(NPCAI.RogueRatAfterSprintSpeed, rat.aiPath.maxSpeed);
        // Long enough for the next repeated target choice, which is what moves the rat from the
        // point to the dwarf.
        f.Run(0.55f);
        Assert.Same(dwarf, rat.targetObject);
    }

    [Fact]
    public void A_rogue_rat_that_runs_past_the_line_stops_sprinting_at_once_and_the_timer_leaves_it_alone()
    {
        var f = new UnitFixture();
        Backline(f);
        var dwarf = f.SpawnDummy("dwarfWarriorPlayer", -10f, 0f, 100000f);
        // Starts at x -14.6, already beyond the backline points at -14.
        var rat = SpawnCopy(f, Scripted(f, "rogueRat", 1), -14.6f, 0f).Ai();
        f.Step(2); // the first choice points it at the backline; the frame after, it sees where it stands
        f.Step(1);
        Assert.True(rat.stopSprint);
        Assert.False(rat.runningBackline);
        Assert.Equal(NPCAI.RogueRatAfterSprintSpeed, rat.aiPath!.maxSpeed);
        f.Run(0.55f);
        Assert.Same(dwarf, rat.targetObject);

        // Values the sprint's end would overwrite. If the four-second timer still acted, the speed
        // would change and the body would turn solid again.
        rat.aiPath.maxSpeed = 1f;
        rat.thisUnitTakeDamageScript!.characterCollider!.isTrigger = true;
        f.Run(4f);
        Assert.Equal(1f, rat.aiPath.maxSpeed);
        Assert.True(rat.thisUnitTakeDamageScript.characterCollider.isTrigger);
    }

    [Fact]
    public void A_rogue_rat_frozen_when_its_sprint_ends_stays_still_and_walks_at_its_after_sprint_speed_once_thawed()
    {
        var f = new UnitFixture();
        Backline(f);
        f.SpawnDummy("dwarfWarriorPlayer", -6f, 0f, 100000f);
        var rat = SpawnCopy(f, Scripted(f, "rogueRat", 0), 6f, 0f).Ai();
        f.Step(2);
        rat.Motion.Freeze();
        // With the two frames before it, this passes the four seconds while the rat is frozen.
        f.Run(4.1f);
        Assert.False(rat.runningBackline);
        Assert.Equal(0f, rat.aiPath!.maxSpeed);
        rat.Motion.Thaw();
        // Read without a frame in between, so Thaw itself must apply the speed that the sprint's
        // end left waiting.
        Assert.Equal(NPCAI.RogueRatAfterSprintSpeed, rat.aiPath.maxSpeed);
    }

    // Target dead ------------------------------------------------------------------------------------------

    [Fact]
    public void A_melee_unit_keeps_a_target_that_just_died_until_its_half_second_pause_is_over()
    {
        var f = new UnitFixture();
        var dwarf = f.Spawn("dwarfWarriorPlayer", 0f, 0f);
        // Without damage the dwarf cannot kill the first enemy itself, so the moment of death is
        // set by the test.
        dwarf.Ai().damage = 0f;
        var first = f.SpawnDummy("bullywugEnemy", 0.9f, 0f, 100f).Quiet();
        var second = f.SpawnDummy("bullywugEnemy", 3f, 0f, 100f).Quiet();
        f.Run(0.3f);
        var ai = dwarf.Ai();
        Assert.True(ai.attacking);
        Assert.Same(first, ai.targetObject);

        first.Health().NPCTakeDamage(1000f);
        f.Step(1);
        Assert.True(ai.findingNewTarget);
        // Still inside the half second, so the dead target is kept although a living one stands
        // nearby.
        f.Run(0.45f);
        Assert.Same(first, ai.targetObject);
        Assert.True(ai.attacking);
        // About 1.1 s after the death: the pause is over and a new target choice has had time to
        // run.
        f.Run(0.65f);
        Assert.False(ai.findingNewTarget);
        Assert.Same(second, ai.targetObject);
    }

    // Attack sounds ------------------------------------------------------------------------------------------

    private static AudioSource Source(string name)
    {
        // The name has to match a GameManager field where it is used to look one up. The 2 s clip
        // is long enough to be still playing when the blow falls.
        var s = new GameObject(name).AddComponent<AudioSource>();
        s.clip = new AudioClip(name, 2f);
        return s;
    }

    /// <summary>
    /// What the blow sends to the source: no command, Play, which starts the clip over, or OneShot,
    /// which sounds on top of what is playing.
    /// </summary>
    public enum Heard { Nothing, Restart, Layer }

    /// <summary>
    /// Kinds differ in what they do when their source is busy: the dwarf starts again, the ghoul
    /// and youngAngel stay silent, banditLeader adds another layer.
    /// </summary>
    [Theory]
    // template, source, already playing, what the blow plays
    [InlineData("dwarfWarriorPlayer", "dwarvenWarriorAttack", false, Heard.Restart)]
    [InlineData("dwarfWarriorPlayer", "dwarvenWarriorAttack", true, Heard.Restart)]
    [InlineData("ghoulEnemy", "ghoulAttack", false, Heard.Restart)]
    [InlineData("ghoulEnemy", "ghoulAttack", true, Heard.Nothing)]
    [InlineData("banditLeader", "banditLeaderAttack", true, Heard.Layer)]
    [InlineData("youngAngel", "cherubAttack", false, Heard.Layer)]
    [InlineData("youngAngel", "cherubAttack", true, Heard.Nothing)]
    [InlineData("knight", "knightAttack", false, Heard.Nothing)] // its clip plays it through its own event
    [InlineData("elderDragon", "elderDragonAttack", false, Heard.Nothing)]
    public void A_blow_plays_the_kinds_attack_sound_its_own_way(string template, string source, bool playing, Heard heard)
    {
        var f = new UnitFixture();
        var s = Source(source);
        // The source column is the name of the field, so a name that GameManager does not have
        // fails here.
        typeof(GameManager).GetField(source)!.SetValue(f.Gm, s);
        var attacker = f.SpawnDummy(template, 0f, 0f).Quiet();
        // The target must be of the other side: the ghoul and elderDragon face a dwarf, the rest a
        // bullywug.
        var target = f.SpawnDummy(template.StartsWith("ghoul") || template.StartsWith("elder") ? "dwarfWarriorPlayer" : "bullywugEnemy",
            0.9f, 0f, 100000f).Quiet();
        f.Step(1);
        if (playing) s.Play();
        // Empties the queue, so that the Play made just above is not taken for the sound of the
        // blow.
        f.World.Audio.TakeCommands();

        attacker.Aim(target).AttackingEnemyDamage();

        // Filtered by source, because the blow may set off other sounds as well.
        var mine = f.World.Audio.TakeCommands().Where(c => c.SourceId == s.Id).Select(c => c.Kind).ToList();
        var expected = heard switch
        {
            Heard.Restart => new[] { AudioCommandKind.Play },
            Heard.Layer => new[] { AudioCommandKind.OneShot },
            _ => Array.Empty<AudioCommandKind>(),
        };
        Assert.Equal(expected, mine);
    }

    [Fact]
    public void A_knights_clip_event_layers_its_attack_sound()
    {
        var f = new UnitFixture();
        var s = Source("knightAttack");
        f.Gm.knightAttack = s;
        var knight = f.SpawnDummy("knight", 0f, 0f).Quiet();
        f.Step(1);
        f.World.Audio.TakeCommands();
        // Called directly, as the event in the knight's attack clip would do it.
        knight.Ai().SeperateAttackSound();
        Assert.Equal(new[] { AudioCommandKind.OneShot },
            f.World.Audio.TakeCommands().Where(c => c.SourceId == s.Id).Select(c => c.Kind));
    }

    // Counted attacks ------------------------------------------------------------------------------------------

    [Fact]
    public void A_pyromancers_shot_out_of_reach_is_not_counted()
    {
        var f = new UnitFixture();
        var pyro = f.SpawnDummy("pyromancer", 0f, 0f).Quiet();
        var foe = f.SpawnDummy("bullywugEnemy", 30f, 0f).Quiet();
        f.Step(2);
        var ai = pyro.Aim(foe);
        ai.RangeAttack();
        Assert.Equal(0f, ai.numberOfAttacks);
        Assert.Empty(EngineObject.FindObjectsOfType<Shot>());
        // The same target is now within reach, so the same call fires and counts, with no frame
        // needed in between.
        foe.transform.position = new Vector3(2f, 0f, 0f);
        ai.RangeAttack();
        Assert.Equal(1f, ai.numberOfAttacks);
    }

    // Shots that never land -----------------------------------------------------------------------------------

    [Fact]
    public void An_arrow_without_a_kind_does_nothing_on_arrival_and_goes_after_its_lifetime()
    {
        var f = new UnitFixture();
        var foe = f.SpawnDummy("bullywugEnemy", 1f, 0f, 100f).Quiet();
        f.Step(1);
        var template = GameObject.CreateTemplate("bareArrow");
        var arrow = template.AddComponent<ArrowScript>();
        arrow.rb = template.AddComponent<Rigidbody2D>();
        arrow.rb.bodyType = RigidbodyType2D.Kinematic;
        // Half the enemy's health, so a hit would show clearly in the check below.
        arrow.damage = 50f;
        f.World.MakeCurrent();
        var shot = EngineObject.Instantiate(template, Vector3.Zero).GetComponent<ArrowScript>()!;
        shot.gm = f.Gm;
        shot.projectileTarget = foe;
        // The target is only 1 away, which gives the arrow time to arrive well before its lifetime
        // ends.
        f.Run(1f);
        // The engine's comparison treats a destroyed object as null, so this tests whether the
        // arrow still exists, not the reference.
        Assert.True(shot != null);
        Assert.Equal(100f, foe.Health().currentHealth);
        // One second is already spent, so this ends 0.05 s after the lifetime.
        f.Run(shot.lifeTime - 1f + 0.05f);
        Assert.True(shot == null);
    }
}
