/*
 * Pins down exact timings, orders and values of the health component that a coarser test would
 * miss. Units are spawned into a fresh fixture, changed through public fields, and sampled between
 * frames on either side of the expected moment. Sound is checked by emptying the audio command
 * queue before a death and reading what the death put in. Fades are recorded frame by frame, so
 * the number of draws, their opacities and the total time can be compared.
 */
using System.Numerics;
using System.Reflection;
using MageLegions.Engine.Audio;
using MageLegions.Engine.Core;
using MageLegions.Engine.Physics;
using MageLegions.Engine.Rendering;
using MageLegions.Game.Core;
using MageLegions.Game.Units;

namespace MageLegions.Game.Tests.Units;

/// <summary>Health of a unit: live lists, passive heals, flashes, freezes, death, dying sounds and fades.</summary>
public class HealthAuditTests
{
    /// <summary>
    /// A tint that the fade itself does not produce, so the first change away from it marks the
    /// first draw.
    /// </summary>
    private static readonly Color Green = new(0.35f, 1f, 0.4f, 1f);

    /// <summary>Gives the hub a sound source named after its field, with a clip of the same name.</summary>
    private static AudioSource Source(UnitFixture f, string field)
    {
        var src = new GameObject(field).AddComponent<AudioSource>();
        src.clip = new AudioClip(field, 5f);
        // Set by reflection, so the name must match a public instance field of the manager;
        // otherwise the lookup gives null and the test throws.
        typeof(GameManager).GetField(field, BindingFlags.Instance | BindingFlags.Public)!.SetValue(f.Gm, src);
        return src;
    }

    /// <summary>
    /// Keeps the order in which the commands were sent and ignores other sources.
    /// </summary>
    private static AudioCommandKind[] CommandsOf(IReadOnlyList<AudioCommand> commands, AudioSource src) =>
        commands.Where(c => c.SourceId == src.Id).Select(c => c.Kind).ToArray();

    [Fact]
    public void Units_join_their_side_s_live_list_in_the_order_they_become_active_and_a_unit_of_no_side_joins_none()
    {
        var f = new UnitFixture(level: 40, difficulty: 1.5f);
        var a = f.SpawnDummy("dwarfWarriorPlayer", 0f, 0f);
        var frog = f.Spawn("bullywugEnemy", 4f, 0f);
        var b = f.SpawnDummy("footman", 0f, 2f);
        var sideless = f.Spawn("bullywugEnemy", 4f, 2f);
        // Cleared before the first frame, because joining a list and scaling health happen when
        // the unit becomes active.
        sideless.Health().enemyNPC = false;
        f.Step(1);

        Assert.Equal(new[] { a, b }, f.Gm.friendlyCreatures);
        Assert.Equal(new[] { frog }, f.Gm.enemyCreatures);
        Assert.Equal(12f, sideless.Health().maxHealth); // neither scaled nor listed
        // Level 40 with difficulty 1.5 gives the factor 2.25, so 12 becomes 27.
        Assert.Equal(12f * 2.25f, frog.Health().maxHealth, 4);
    }

    /// <summary>
    /// Heals fall at 1, 3 and 5 seconds. For the arch angel that is 540, 580 and 620; with both
    /// heals running the first value would be 550.
    /// </summary>
    [Theory]
    [InlineData("archAngel", false, 40f)]
    [InlineData("archAngel", true, 40f)] // both angels: only the arch angel's heal runs
    [InlineData("youngAngel", false, 10f)]
    public void Angels_heal_themselves_one_second_after_they_start_and_every_two_seconds_after(string template, bool alsoCherub, float heal)
    {
        var f = new UnitFixture();
        var angel = f.SpawnDummy(template, 0f, 0f, 1000f);
        var td = angel.Health();
        td.youngAngel |= alsoCherub;
        f.Step(1);
        float start = f.Now;
        td.currentHealth = 500f;

        // Runs on to an absolute time since the start, not by a span, so calls must come in rising
        // order.
        float At(float t) { f.Run(t - (f.Now - start)); return td.currentHealth; }
        Assert.Equal(500f, At(0.95f));
        Assert.Equal(500f + heal, At(1.05f));
        Assert.Equal(500f + heal, At(2.95f));
        Assert.Equal(500f + 2f * heal, At(3.05f));
        Assert.Equal(500f + 3f * heal, At(5.05f));
    }

    [Fact]
    public void A_second_spell_hit_within_a_tenth_of_a_second_does_not_push_the_first_reset_back()
    {
        var f = new UnitFixture();
        var td = f.SpawnDummy("bullywugEnemy", 0f, 0f).Health();
        f.Step(1);
        td.NPCTakeDamageSpell(1f);
        f.Run(0.05f);
        td.NPCTakeDamageSpell(1f);
        Assert.Equal(SpriteMaterial.WhiteFlash, td.sr!.material);
        // Now 0.11 seconds after the first hit. The reset due at 0.1 has fired; one restarted by
        // the second hit would be due at 0.15.
        f.Run(0.06f);
        Assert.Equal(SpriteMaterial.Normal, td.sr.material);
    }

    [Theory]
    [InlineData("spell", true, true)]
    [InlineData("spell", false, false)]
    [InlineData("weapon", true, false)]
    [InlineData("chain", true, false)]
    public void A_corpse_turns_white_unless_a_spell_killed_it_while_frozen(string cause, bool frozen, bool keepsTint)
    {
        var f = new UnitFixture();
        var td = f.SpawnDummy("bullywugEnemy", 0f, 0f, 10f).Health();
        f.Step(1);
        // Flag and tint are set by hand to stand in for a freeze without starting its timer.
        td.frozen = frozen;
        td.sr!.color = TakeDamage.IceBlue;
        switch (cause)
        {
            case "spell": td.NPCTakeDamageSpell(50f); break;
            case "weapon": td.NPCTakeDamage(50f); break;
            default: td.NPCTakeDamageChainSpell(50f); break;
        }
        Assert.True(td.deathTrigger);
        Assert.Equal(keepsTint ? TakeDamage.IceBlue : Color.white, td.sr.color);
        // Spell and chain hits flash even when they kill; a weapon blow does not.
        Assert.Equal(cause == "weapon" ? SpriteMaterial.Normal : SpriteMaterial.WhiteFlash, td.sr.material);
        f.Run(0.12f);
        Assert.Equal(SpriteMaterial.Normal, td.sr.material);
    }

    [Fact]
    public void A_corpse_is_drawn_at_minus_ten_thousand_only_until_its_next_frame()
    {
        var f = new UnitFixture();
        var td = f.SpawnDummy("dwarfWarriorPlayer", 0f, 1.23f, 10f).Health();
        f.Step(2);
        // The drawing order is -100 times the height: 1.23 gives -123, so units lower on the field
        // are drawn in front.
        Assert.Equal(-123, td.sr!.sortingOrder);
        td.NPCTakeDamage(20f);
        Assert.Equal(TakeDamage.CorpseOrder, td.sr.sortingOrder);
        Assert.Equal(TakeDamage.DeadUnitsLayer, td.sr.sortingLayerName);
        f.Step(1);
        Assert.Equal(-123, td.sr.sortingOrder);
        // The order returns to the usual rule, but the layer stays and keeps the corpse beneath
        // the living.
        Assert.Equal(TakeDamage.DeadUnitsLayer, td.sr.sortingLayerName);
    }

    // Dying sounds: (template, source, playing beforehand, second source, playing beforehand, what each source is told)
    [Theory]
    [InlineData("footman", "footmanDeath", true, "", false, "OneShot", "")]          // one-shot over what it plays
    [InlineData("ghoulEnemy", "ghoulDeath", true, "", false, "Play", "")]            // restarts
    [InlineData("priest", "priestDeath", false, "", false, "Play", "")]
    [InlineData("priest", "priestDeath", true, "", false, "", "")]                   // unless already playing
    [InlineData("rogueRat", "ratRogueDeath", false, "ratRogueDeathTwo", false, "Play", "")]
    [InlineData("rogueRat", "ratRogueDeath", true, "ratRogueDeathTwo", false, "", "Play")]
    [InlineData("rogueRat", "ratRogueDeath", true, "ratRogueDeathTwo", true, "", "")]
    [InlineData("elderDragon", "elderDragonDeath", false, "", false, "OneShot", "")]
    [InlineData("dwarvenConstruct", "dwarvenGuardianDeath", false, "", false, "OneShot", "")]
    [InlineData("bullywugEnemy", "frogDeath", false, "", false, "Play", "")]         // through the random picker
    public void Each_kind_plays_its_dying_sound_its_own_way(
        string template, string first, bool firstPlaying, string second, bool secondPlaying, string firstGets, string secondGets)
    {
        var f = new UnitFixture();
        var a = Source(f, first);
        var b = second == "" ? null : Source(f, second);
        if (template == "bullywugEnemy")
            foreach (var n in new[] { "frogDeathTwo", "frogDeathThree", "frogDeathFour", "frogDeathFive", "frogDeathSix" }) Source(f, n);
        // Sources are in place before the unit is spawned and killed, and an empty second name
        // means that the kind has just one.
        var td = f.SpawnDummy(template, 0f, 0f, 10f).Health();
        f.Step(1);
        if (firstPlaying) a.Play();
        if (secondPlaying) b!.Play();
        // Throws away the commands from start-up and from the sounds started above, so that what
        // follows comes from the death alone.
        f.World.Audio.TakeCommands();
        // The picker chooses among six frog sources; a scripted 0 makes it take the first.
        if (template == "bullywugEnemy") f.Gm.soundRandom = new ScriptedRandom(0);

        td.NPCTakeDamage(50f);

        var sent = f.World.Audio.TakeCommands();
        // An empty expectation stands for no command at all to that source.
        Assert.Equal(firstGets == "" ? [] : new[] { Enum.Parse<AudioCommandKind>(firstGets) }, CommandsOf(sent, a));
        if (b != null) Assert.Equal(secondGets == "" ? [] : new[] { Enum.Parse<AudioCommandKind>(secondGets) }, CommandsOf(sent, b));
    }

    [Fact]
    public void A_necromancer_dies_with_the_necromancer_clip_played_once_on_the_pyromancer_s_source()
    {
        var f = new UnitFixture();
        var pyro = Source(f, "pyroDeath");
        Source(f, "necroDeath");
        var td = f.SpawnDummy("necromancer", 0f, 0f, 10f).Health();
        f.Step(1);
        f.World.Audio.TakeCommands();
        td.NPCTakeDamage(50f);
        // A single command in the whole queue also proves that the necromancer's own source was
        // not used.
        var c = Assert.Single(f.World.Audio.TakeCommands());
        Assert.Equal((AudioCommandKind.OneShot, pyro.Id, "necroDeath"), (c.Kind, c.SourceId, c.ClipName));
    }

    [Fact]
    public void A_pyromancer_killed_by_chain_lightning_during_its_special_attack_falls_silent()
    {
        var f = new UnitFixture();
        var special = Source(f, "pyroSpecial");
        var td = f.SpawnDummy("pyromancer", 0f, 0f, 10f).Health();
        f.Step(1);
        // Stands in for the special attack, whose sound would otherwise play on after the death.
        special.Play();
        td.NPCTakeDamageChainSpell(50f);
        Assert.False(special.isPlaying);
    }

    [Fact]
    public void Every_kind_of_the_health_component_has_a_dying_sound_but_the_two_shield_kinds()
    {
        Assert.All(UnitSounds.Death.Keys, k => Assert.Contains(k, UnitKindFlags.Health));
        // A new health kind fails here until it gets a dying sound or is added to this pair.
        Assert.Equal(new[] { "shieldGuardian", "shieldMan" }, UnitKindFlags.Health.Except(UnitSounds.Death.Keys));
    }

    /// <summary>
    /// Opacity drops by 0.1 from 1, so twelve draws end at 1 - 11 × 0.1 = -0.1. Level 36 drops by
    /// 0.2, and seven draws end at 1 - 6 × 0.2 = -0.2.
    /// </summary>
    [Theory]
    [InlineData(12, 2.5f, 12, -0.1f)]
    [InlineData(33, 0.5f, 12, -0.1f)]
    [InlineData(36, 0f, 7, -0.2f)]
    public void A_fade_clears_the_tint_and_draws_its_opacities_down_to_the_last_one_above_minus_two_tenths(
        int level, float firstWait, int draws, float last)
    {
        var f = new UnitFixture(level);
        var unit = f.SpawnDummy("dwarfWarriorPlayer", 0f, 0f);
        var td = unit.Health();
        var shadow = new GameObject("shadow").AddComponent<SpriteRenderer>();
        shadow.transform.SetParent(unit.transform);
        td.srShadow = shadow;
        f.Step(1);
        td.sr!.color = Green;

        f.Gm.RaiseRoundOver();
        var seen = new List<Color>();
        var shadows = new List<float>();
        float raised = f.Now;
        // Ends when the unit is destroyed; ten seconds is the guard for one that never fades.
        while (unit.IsAlive && f.Now - raised < 10f)
        {
            var c = td.sr.color;
            // Stores a colour once per change, so the list length is the number of draws and not
            // of frames.
            if (c != Green && (seen.Count == 0 || seen[^1] != c))
            {
                if (seen.Count == 0) Assert.InRange(f.Now - raised, firstWait - 0.02f, firstWait + 0.02f);
                seen.Add(c);
                shadows.Add(shadow.color.a);
            }
            f.Step(1);
        }

        Assert.Equal(draws, seen.Count);
        Assert.Equal(new Color(1f, 1f, 1f, 1f), seen[0]);
        Assert.Equal(last, seen[^1].a, 4);
        Assert.All(seen, c => Assert.Equal((1f, 1f, 1f), (c.r, c.g, c.b)));
        Assert.Equal(0.15f, shadows[0], 4);
        // The shadow starts at 0.15 and falls by a fifth of the sprite's step, to -0.07 after
        // twelve draws or -0.09 on level 36.
        Assert.Equal(0.15f - (draws - 1) * (level == 36 ? 0.04f : 0.02f), shadows[^1], 4);
        // Draws are a tenth of a second apart and the unit goes one such pause after the last: 2.5
        // + 12 × 0.1 = 3.7 on level 12.
        Assert.InRange(f.Now - raised, firstWait + draws * 0.1f - 0.02f, firstWait + draws * 0.1f + 0.04f);
    }

    [Fact]
    public void A_unit_fades_once_even_if_the_round_over_reaches_it_twice()
    {
        var f = new UnitFixture(12);
        var td = f.SpawnDummy("dwarfWarriorPlayer", 0f, 0f).Health();
        f.Step(1);
        td.FadeOutAllUnits();
        f.Run(1f);
        td.FadeOutAllUnits(); // a second fade would hold the unit up past 3.7 s
        // Reaches 3.8 seconds after the first call. A fade begun anew at one second would last
        // until 4.7.
        f.Run(2.8f);
        Assert.False(td.gameObject.IsAlive);
    }

    // Frost giant's freeze: (the unit's own speed, boss, a Frost Shock freeze overlapping)
    [Theory]
    [InlineData(1.5f, false, false)]
    [InlineData(1.5f, true, false)]
    [InlineData(1.5f, false, true)]
    [InlineData(0f, false, false)]
    public void The_frost_giant_s_freeze_thaws_to_the_unit_s_own_speed_and_leaves_other_animation_changes(
        float own, bool boss, bool shockToo)
    {
        var f = new UnitFixture();
        var td = f.SpawnDummy("dwarfWarriorPlayer", 0f, 0f).Health();
        f.Step(1);
        var ai = td.npcAI!;
        var path = ai.aiPath!;
        // The row with speed 0 matters: a unit that stood still by itself must not start to walk
        // after the thaw.
        ai.Motion.SetOwnSpeed(own);
        ai.Motion.ScaleAnimation(1.2f); // as Gus's ranged units have
        td.bossUnit = boss;

        td.StartFroztGiantFreeze();
        if (shockToo) ai.Motion.Freeze();
        // A freeze overrides both speeds without losing the values set above, which come back at
        // the end.
        Assert.Equal((0f, 0f), (path.maxSpeed, td.anim!.speed));
        Assert.Equal(TakeDamage.IceBlue, td.sr!.color);
        // Bosses are held for a quarter of the usual time; the runs below stop 0.05 before and
        // 0.05 after the end.
        float hold = boss ? 0.5f : 2f;
        f.Run(hold - 0.05f);
        Assert.Equal(0f, td.anim.speed);
        f.Run(0.1f);

        if (shockToo)
        {
            // The other freeze still holds the unit.
            Assert.Equal((0f, 0f), (path.maxSpeed, td.anim.speed));
            // Only when the second freeze is lifted too may the unit move, so the overlapping
            // freezes must be tracked separately.
            ai.Motion.Thaw();
        }
        Assert.Equal(own, path.maxSpeed);
        Assert.Equal(1.2f, td.anim.speed);
        Assert.False(td.frozen);
    }

    /// <summary>
    /// Top and bottom tags set y alone, left and right tags x alone; the other coordinate keeps its
    /// 3 or 4. An untagged box moves nothing.
    /// </summary>
    [Theory]
    [InlineData("topBox", 3f, 12f)]
    [InlineData("bottomBox", 3f, -9f)]
    [InlineData("bottomBoxLake", 3f, -3.5f)]
    [InlineData("bottomLeftBox", 3f, -6f)]
    [InlineData("leftBox", -19.5f, 4f)]
    [InlineData("rightBox", 20.5f, 4f)]
    [InlineData("Untagged", 3f, 4f)]
    public void A_border_box_puts_a_unit_back_on_its_line(string tag, float x, float y)
    {
        var f = new UnitFixture();
        var unit = f.SpawnDummy("dwarfWarriorPlayer", 3f, 4f);
        var box = new GameObject("box") { tag = tag };
        // Placed right on the unit, so the trigger touches it from the start.
        box.transform.position = new Vector3(3f, 4f, 0f);
        var c = box.AddComponent<BoxCollider2D>();
        c.isTrigger = true;
        c.size = new Vector2(0.5f, 0.5f);
        // A few frames let the contact be reported and the position be corrected before it is
        // read.
        f.Step(3);
        Assert.Equal(new Vector2(x, y), new Vector2(unit.transform.position.X, unit.transform.position.Y));
    }
}
