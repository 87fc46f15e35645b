/*
 * Casts spells in the built scene and follows their effects until they land, run out or are
 * refused. Most tests place units, step a frame, then aim, press Q for the only learned spell and
 * click; the tornado tests and one bomb test instantiate the spell's prefab directly to control
 * where and when it starts. Results are read from the units, the cooldown keeper and the objects
 * alive in the scene. Short-lived objects such as bombs and blasts have to be collected while
 * frames are stepped, because they are gone by the end.
 */
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.InputDevices;
using MageLegions.Engine.Physics;
using MageLegions.Engine.Rendering;
using MageLegions.Game.Content.Scenes;
using MageLegions.Game.Spells;
using MageLegions.Game.Tests.Core;
using MageLegions.Game.Units;
using static MageLegions.Game.Spells.AbilitiesCooldown;

namespace MageLegions.Game.Tests.Spells;

/// <summary>The spells' effects cast in the real scene: markers and the hover, reaches, tornado, bombs.</summary>
public class SpellEffectTests
{
    // A unit whose body just touches the cast check's circle passes the check, and the effect must reach it.
    [Theory]
    [InlineData(SpellTypes.ChainLightning)]
    [InlineData(SpellTypes.ChainHeal)]
    [InlineData(SpellTypes.HealAndBuff)]
    [InlineData(SpellTypes.DeadlySacrifice)]
    public void An_effect_reaches_every_unit_its_cast_check_accepts(SpellTypes spell)
    {
        var f = new SpellSceneFixture(spells: spell);
        // HealAndBuff and DeadlySacrifice share one target radius, hence the common last arm.
        float check = spell switch
        {
            SpellTypes.ChainLightning => ChainLightningSpell.TargetRadius,
            SpellTypes.ChainHeal => ChainHealSpell.TargetRadius,
            _ => HealAndBuff.TargetRadius,
        };
        bool enemy = spell == SpellTypes.ChainLightning;
        // Chain Lightning needs an enemy as its target, the other three a unit of the player's.
        var unit = f.Unit(enemy ? "elderDragon" : "golem", 0f, 0f);
        f.Step();
        float body = ((CircleCollider2D)unit.characterCollider!).radius;
        // Leaves an overlap of only 0.02 between body and circle: with a check of 1 and a body of
        // 0.5, say, the unit would stand at 1.48. An effect that measured to the unit's centre
        // with the same radius would miss it.
        unit.transform.position = new Vector3(check + body - 0.02f, 0f, 0f);
        // Half health leaves room for both outcomes, a loss from lightning and a gain from
        // healing.
        unit.currentHealth = unit.maxHealth / 2f;
        float before = unit.currentHealth;
        f.Step();

        f.PointAt(0f, 0f);
        f.Press(KeyCode.Q);
        f.Click();
        // The effect needs time to travel to the unit before its mark can be read.
        f.Run(1.5f);

        bool reached = spell switch
        {
            SpellTypes.ChainLightning => unit.currentHealth < before,
            SpellTypes.ChainHeal => unit.currentHealth > before,
            SpellTypes.HealAndBuff => unit.unitBlessed,
            _ => unit.unitDoomed,
        };
        Assert.True(reached, $"{spell} passed its check but did not reach the unit");
    }

    [Fact]
    public void The_marker_takes_the_unit_nearest_to_the_cast_point_and_starts_the_cooldown_only_on_landing()
    {
        var f = new SpellSceneFixture(spells: SpellTypes.HealAndBuff);
        // The units stand on opposite sides of the cast point at 0.3 and 0.6, so picking by
        // distance and picking by order or side are told apart when the marker lands.
        var nearer = f.Unit("knight", 0.3f, 0f);
        var other = f.Unit("knight", -0.6f, 0f);
        f.Step();
        f.PointAt(0f, 0f);
        f.Press(KeyCode.Q);
        f.Click();
        // Read straight after the click, while the marker is still on its way; a cooldown started
        // by the click itself would show here.
        Assert.False(f.Cd.healAndBuffIsCooldown);
        f.Run(0.5f);
        Assert.True(nearer.unitBlessed);
        Assert.False(other.unitBlessed);
        Assert.True(f.Cd.healAndBuffIsCooldown);
        Assert.NotNull(nearer.spawnedBlessWings);
    }

    [Fact]
    public void A_marker_whose_unit_dies_on_the_way_ends_and_blesses_nothing_and_no_second_bless_starts_while_it_flies()
    {
        var f = new SpellSceneFixture(spells: SpellTypes.HealAndBuff);
        var unit = f.Unit("knight", 0.9f, 0f);
        var bystander = f.Unit("knight", 3f, 0f);
        f.Step();
        var bless = f.Caster<HealAndBuff>();
        // The speed has to be lowered before the click that sends the marker out.
        bless.attachNearestAlliedUnit!.GetComponent<FindNearestUnit>()!.speed = 0.5f; // slow enough to act on the way
        f.PointAt(0f, 0f);
        f.Press(KeyCode.Q);
        f.Click();
        Assert.True(bless.MarkerInFlight);

        f.Press(KeyCode.Q); // refused while the marker flies: error sound, red flash, no cast mode
        Assert.False(bless.castSpell);
        Assert.True(f.Gm.errorSound!.isPlaying);
        Assert.True(bless.redCooldownImage!.activeSelf);

        // Far more damage than the unit can survive, dealt while the marker is still on its way to
        // it.
        unit.NPCTakeDamage(100000f);
        f.Run(2f);
        Assert.False(bless.MarkerInFlight);
        // The bystander guards against a marker that looks for a new target when its own is lost.
        Assert.False(unit.unitBlessed || bystander.unitBlessed);
        // Since the cooldown waits for the landing, a marker that never lands costs the player
        // nothing.
        Assert.False(f.Cd.healAndBuffIsCooldown);
    }

    [Fact]
    public void In_bless_cast_mode_the_player_unit_under_the_pointer_is_tinted_green_until_the_pointer_leaves_and_enemies_never()
    {
        var f = new SpellSceneFixture(spells: SpellTypes.HealAndBuff);
        var own = f.Unit("knight", 2f, 0f);
        var enemy = f.Unit("orcWarrior", -2f, 0f);
        f.Step();
        f.Press(KeyCode.Q);
        f.PointAt(2f, 0f);
        f.Step(2);
        Assert.Equal(TakeDamage.HoverTint, own.sr!.color);
        Assert.True(f.Gm.canBless);

        // Moving straight onto the enemy checks two things at once: the tint leaves the player's
        // unit, and an enemy under the pointer neither takes it nor sets canBless.
        f.PointAt(-2f, 0f);
        f.Step(2);
        Assert.Equal(Color.white, own.sr.color);
        Assert.Equal(Color.white, enemy.sr!.color);
        Assert.False(f.Gm.canBless);
    }

    [Fact]
    public void Tornadoes_share_one_roar_that_stops_with_the_last_and_is_silent_while_paused()
    {
        var f = new SpellSceneFixture(spells: SpellTypes.FireTornado);
        // Rank 3 is below the rank at which a tornado ends in an explosion, so only the roar is at
        // work.
        f.Gm.fireTornadoLevel = 3f;
        var roar = f.Gm.tornadoSoundAudio!;
        var template = f.Caster<FireTornado>().spellPrefab!;
        EngineObject.Instantiate(template, new Vector3(0f, 0f, 0f));
        // The two seconds between the tornadoes make them end at different times, which the last
        // checks need.
        f.Run(2f);
        EngineObject.Instantiate(template, new Vector3(5f, 0f, 0f));
        f.Step();
        Assert.True(roar.isPlaying);

        f.Gm.MenuClicked();
        f.Step();
        Assert.False(roar.isPlaying);
        f.Gm.ResumeGame();
        f.Step();
        Assert.True(roar.isPlaying);

        // The first tornado is now a little over 7.2 seconds old and the second a little over 5.2;
        // after 2.2 more the second has passed 7.4. The duration at this rank has to lie between
        // those ages for the counts 1 and 0 to hold.
        f.Run(5.2f); // the first has ended, the second still wanders
        Assert.Equal(1, FireTornadoMovement.LiveCount());
        Assert.True(roar.isPlaying);
        f.Run(2.2f);
        Assert.Equal(0, FireTornadoMovement.LiveCount());
        Assert.False(roar.isPlaying);
    }

    [Theory]
    [InlineData(3f, false)]
    [InlineData(4f, true)]
    public void A_tornado_lasts_its_duration_and_explodes_where_it_stands_from_rank_four(float rank, bool blast)
    {
        var f = new SpellSceneFixture(spells: SpellTypes.FireTornado);
        f.Gm.fireTornadoLevel = rank;
        EngineObject.Instantiate(f.Caster<FireTornado>().spellPrefab!, new Vector3(1f, 1f, 0f));
        // The duration is read after the rank is set, and the checks fall 0.1 seconds before and
        // after it, so an early or a late end is caught.
        f.Run(f.Gm.fireTornadoDuration - 0.1f);
        Assert.Equal(1, FireTornadoMovement.LiveCount());
        f.Run(0.2f);
        Assert.Equal(0, FireTornadoMovement.LiveCount());
        Assert.Equal(blast, GameObject.FindGameObjectsWithTag(TakeDamage.TornadoExplosionTag).Length > 0);
    }

    [Fact]
    public void A_battle_that_ends_takes_the_tornado_away_one_and_a_half_seconds_later_without_a_blast()
    {
        var f = new SpellSceneFixture(spells: SpellTypes.FireTornado);
        // At this rank a tornado that runs its full time does explode, so the missing blast can be
        // put down to the end of the battle.
        f.Gm.fireTornadoLevel = 4f;
        EngineObject.Instantiate(f.Caster<FireTornado>().spellPrefab!, new Vector3(1f, 1f, 0f));
        f.Run(1f);
        f.Gm.roundOver = true;
        // Checking at 1.4 and again at 1.6 seconds after the end of the round brackets the delay
        // of one and a half.
        f.Run(1.4f);
        Assert.Equal(1, FireTornadoMovement.LiveCount());
        f.Run(0.2f);
        Assert.Equal(0, FireTornadoMovement.LiveCount());
        Assert.Empty(GameObject.FindGameObjectsWithTag(TakeDamage.TornadoExplosionTag));
    }

    /// <summary>
    /// Three columns by three rows make nine spots. 27 bombs are three times that and 36 four
    /// times, and with one armed bomb in three the armed counts are 9 and 12.
    /// </summary>
    [Theory]
    [InlineData(false, 27, 9)]
    [InlineData(true, 36, 12)]
    public void Rain_of_death_drops_its_volleys_on_the_cast_point_only_the_right_hand_bomb_of_each_row_arming_its_blast(bool rankFour, int bombs, int armed)
    {
        var f = new SpellSceneFixture(spells: SpellTypes.DeathFromAbove);
        var rain = f.Caster<DeathFromAboveSpell>();
        rain.levelFourLearned = rankFour;
        // A bomb disappears when it lands, so the set gathers them frame by frame and counts a
        // bomb seen in many frames once.
        var seen = new HashSet<DragonDarkBomb>();
        f.PointAt(2f, 1f);
        f.Press(KeyCode.Q);
        f.Click();
        f.PointAt(-6f, -3f); // later volleys still fall on the cast point
        for (int i = 0; i < 60 * 8; i++)
        {
            f.Step();
            foreach (var b in EngineObject.FindObjectsOfType<DragonDarkBomb>()) seen.Add(b);
        }
        Assert.Equal(bombs, seen.Count);
        Assert.Equal(armed, seen.Count(b => b.activateCollider));
        // The offset is measured from the cast point's x = 2, and rounding to three decimals lets
        // it match the literals.
        Assert.All(seen, b => Assert.Contains(MathF.Round(b.moveSpot.X - 2f, 3), new[] { -1.5f, 0f, 1.5f }));
        // The right-hand column is 2 + 1.5 = 3.5.
        Assert.All(seen.Where(b => b.activateCollider), b => Assert.Equal(3.5f, b.moveSpot.X, 3));
        // The rows start at the cast point's y = 1 and rise by 1.3. A set has no dependable order,
        // hence the sort before comparing.
        Assert.Equal(new[] { 1f, 2.3f, 3.6f }, seen.Select(b => MathF.Round(b.moveSpot.Y, 2)).Distinct().Order());
        Assert.True(rain.getCursorPos);
    }

    [Fact]
    public void Rain_of_death_blasts_vary_in_size_turn_and_moment_but_the_damaging_ones_keep_their_fall_and_reach()
    {
        var f = new SpellSceneFixture(spells: SpellTypes.DeathFromAbove);
        var bombs = new HashSet<DragonDarkBomb>();
        // Each blast as it first shows (it removes itself soon after): turn, picture size, damage circle, armed.
        var blasts = new Dictionary<GameObject, (float Turn, float Size, float Radius, bool Armed)>();
        f.PointAt(2f, 1f);
        f.Press(KeyCode.Q);
        f.Click();
        for (int i = 0; i < 60 * 8; i++)
        {
            f.Step();
            foreach (var b in EngineObject.FindObjectsOfType<DragonDarkBomb>()) bombs.Add(b);
            // TryAdd keeps the values of the first sighting, so a later frame cannot overwrite
            // them with a changed picture or circle.
            foreach (var b in GameObject.FindGameObjectsWithTag(TakeDamage.DragonBombTag))
                blasts.TryAdd(b, (b.transform.rotationZ, b.GetComponent<SpriteRenderer>()!.size.X,
                    b.GetComponent<CircleCollider2D>()!.radius, b.GetComponent<ActivateSpell>()!.reignOfDeathCol));
        }
        // Armed bombs fall at exactly the constant speed, which keeps the moment of damage
        // predictable; only the others may vary.
        Assert.All(bombs.Where(b => b.activateCollider), b => Assert.Equal(DragonDarkBomb.FlyingSpeed, b.flyingSpeed));
        var shows = bombs.Where(b => !b.activateCollider).Select(b => b.flyingSpeed).ToList();
        // Random speeds may coincide, so more than half of them being different is enough. With 18
        // such bombs that means at least 10 speeds.
        Assert.True(shows.Distinct().Count() > shows.Count / 2, "the bombs that only show fall at speeds of their own");
        // The variation stays within 16 percent of the normal speed either way.
        Assert.All(shows, v => Assert.InRange(v, 0.84f * DragonDarkBomb.FlyingSpeed, 1.16f * DragonDarkBomb.FlyingSpeed));

        // One blast for each bomb: a lower count would mean a bomb that vanished without one or a
        // blast missed between frames.
        Assert.Equal(bombs.Count, blasts.Count);
        var seen = blasts.Values.ToList();
        Assert.True(seen.Select(b => MathF.Round(b.Turn)).Distinct().Count() > seen.Count / 2, "the blasts are turned each its own way");
        var sizes = seen.Select(b => b.Size).ToList();
        Assert.True(sizes.Max() - sizes.Min() > 0.2f, $"blast pictures from {sizes.Min():0.00} to {sizes.Max():0.00}");
        // The damage circle is the template's; a blast picture that hurts covers at least that circle.
        Assert.All(seen, b => Assert.Equal(SpellEffectTemplates.Values.BombBlastRadius, b.Radius));
        Assert.Equal(9, seen.Count(b => b.Armed));
        // Size is a full width and Radius half of one, so the width is held against twice the
        // radius; the 1e-4 absorbs float rounding.
        Assert.All(seen.Where(b => b.Armed), b => Assert.True(b.Size >= 2f * b.Radius - 1e-4f));
    }

    [Fact]
    public void A_bomb_aimed_at_a_spot_lands_beside_it_and_its_blast_appears_on_the_spot()
    {
        var f = new SpellSceneFixture(spells: SpellTypes.DeathFromAbove);
        // Starts 30 units above the spot set below, so the bomb has a real fall to make.
        var o = EngineObject.Instantiate(f.Caster<DeathFromAboveSpell>().spellPrefab!, new Vector3(10f, 35f, 0f));
        var bomb = o.GetComponent<DragonDarkBomb>()!;
        bomb.moveSpot = new Vector3(10f, 5f, 0f);
        bomb.ColliderOn();
        Vector3 last = default;
        // The position is noted before each step, because the bomb may be gone after it. The limit
        // of 200 steps stops the loop if it never lands, and the next check then fails.
        for (int i = 0; i < 200 && bomb.IsAlive; i++) { last = o.transform.position; f.Step(); }
        Assert.False(bomb.IsAlive);
        // The bomb itself comes down 0.4 to the right of its target. The blast must use moveSpot
        // and not the bomb's last position, or it would be shifted by that much.
        Assert.Equal(10.4f, last.X, 1);
        var blast = GameObject.FindGameObjectsWithTag(TakeDamage.DragonBombTag).Single();
        Assert.Equal(new Vector3(10f, 5f, 0f), blast.transform.position);
        f.Step();
        // The damage circle is on after one step and off again 0.35 seconds later, so a blast
        // hurts only for a short moment.
        Assert.True(blast.GetComponent<CircleCollider2D>()!.enabled);
        f.Run(0.35f);
        Assert.False(blast.GetComponent<CircleCollider2D>()!.enabled);
    }

    // Every spell, cast as a player casts it: the slot's hotkey, a click on the field (Teleport: a second click
    // for the drop). Each ends on its cooldown with its effect begun.
    [Theory]
    [InlineData(SpellTypes.GreenExplode)]
    [InlineData(SpellTypes.ChainLightning)]
    [InlineData(SpellTypes.FireTornado)]
    [InlineData(SpellTypes.HealAndBuff)]
    [InlineData(SpellTypes.DeathFromAbove)]
    [InlineData(SpellTypes.DeadlySacrifice)]
    [InlineData(SpellTypes.ChainHeal)]
    [InlineData(SpellTypes.SummonRanged)]
    [InlineData(SpellTypes.SummonMelee)]
    [InlineData(SpellTypes.FrostShock)]
    [InlineData(SpellTypes.Teleport)]
    public void Every_spell_casts_from_its_hotkey_and_a_click_and_goes_on_cooldown(SpellTypes spell)
    {
        var f = new SpellSceneFixture(spells: spell);
        var own = f.Unit("knight", -4f, 0f);
        var enemy = f.Unit("orcWarrior", 4f, 0f);
        f.Step();
        // A fixed seed makes Teleport's random part the same on each run.
        f.Caster<TeleportSpell>().random = new System.Random(7);
        bool onOwn = spell is SpellTypes.HealAndBuff or SpellTypes.DeadlySacrifice or SpellTypes.ChainHeal;
        // The three spells for the player's units need the knight under the pointer; the others
        // are aimed at the orc, whether they need a target or just a point.
        f.PointAt(onOwn ? -4f : 4f, 0f);
        f.Press(KeyCode.Q);
        Assert.True(f.Gm.spellCursorActive);
        f.Click();
        if (spell == SpellTypes.Teleport)
        {
            f.ClickAt(0f, 3f);
            // The first click took the enemy and this one drops it; the range allows one unit
            // either side of y = 3.
            Assert.InRange(enemy.transform.position.Y, 2f, 4f);
        }
        // A full second, because a spell such as HealAndBuff starts its cooldown only when its
        // marker lands.
        f.Run(1f);
        Assert.True(f.Cd.IsOnCooldown(spell), $"{spell} is not on cooldown after its cast");
        Assert.False(f.Gm.spellCursorActive);
        Assert.True(f.World.Application.CursorVisible);
        // Spells without a case here are judged by their cooldown and the restored pointer;
        // Teleport's effect was already checked at the drop.
        switch (spell)
        {
            case SpellTypes.ChainLightning: Assert.True(enemy.currentHealth < enemy.maxHealth); break;
            case SpellTypes.FireTornado: Assert.Equal(1, FireTornadoMovement.LiveCount()); break;
            case SpellTypes.HealAndBuff: Assert.True(own.unitBlessed); break;
            case SpellTypes.DeadlySacrifice: Assert.True(own.unitDoomed); break;
            case SpellTypes.ChainHeal: Assert.True(own.chainHOTHealOn); break;
            // The knight placed at the start is itself a friendly creature, so a summon must bring
            // the count above 1.
            case SpellTypes.SummonMelee or SpellTypes.SummonRanged: Assert.True(f.Gm.friendlyCreatures.Count > 1); break;
        }
    }

    // Aimed at open ground: the spell's own pop-up, cast mode kept, nothing spent.
    [Theory]
    [InlineData(SpellTypes.ChainHeal, 0)]
    [InlineData(SpellTypes.HealAndBuff, 2)]
    [InlineData(SpellTypes.DeadlySacrifice, 3)]
    [InlineData(SpellTypes.Teleport, 4)]
    public void A_cast_at_a_point_without_a_target_shows_the_spell_s_pop_up_and_spends_nothing(SpellTypes spell, int popUp)
    {
        var f = new SpellSceneFixture(spells: spell);
        f.Unit("orcWarrior", 8f, -6f); // an enemy far away is no target for any of them
        f.Step();
        f.Press(KeyCode.Q);
        f.ClickAt(-6f, 5f);
        // The row's number indexes this array. Index 1 is missing from the rows because that
        // pop-up belongs to Chain Lightning, which is not cast here.
        var popUps = new[] { f.Gm.errorTextOne, f.Gm.errorTextTwo, f.Gm.errorTextThree, f.Gm.errorTextFour, f.Gm.errorTextFive };
        Assert.True(popUps[popUp]!.activeSelf);
        Assert.True(SpellBook.Of(spell)!.Caster(f.Gm)!.castSpell);
        // The wait gives a cooldown that starts late, after a marker's flight, the time to show
        // up.
        f.Run(1f);
        Assert.False(f.Cd.IsOnCooldown(spell));
        Assert.True(f.Gm.canCastSpells);
        // No bounce may be under way, so a refused Chain Heal has not begun its effect either.
        Assert.Empty(EngineObject.FindObjectsOfType<ChainBounce>());
    }
}
