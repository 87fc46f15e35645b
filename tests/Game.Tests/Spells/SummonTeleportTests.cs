/*
 * Casts the two summons and Teleport in a running battle scene and checks where units end up, what
 * the cooldowns become and when the spells are locked. Most tests build a SpellSceneFixture with
 * the spells they need, point at a world position, press the slot's key and click. A pointer move
 * counts only from the next frame, so the order of pointing, pressing, clicking and stepping
 * matters. Several Teleport tests start from PickedUp, which stops halfway, with units taken and
 * the drop still to come. The placement tests call the spell's own methods and read positions
 * before any frame runs.
 */
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.InputDevices;
using MageLegions.Engine.Physics;
using MageLegions.Engine.Rendering;
using MageLegions.Game.Content.Scenes;
using MageLegions.Game.Core;
using MageLegions.Game.Spells;
using MageLegions.Game.Tests.Core;
using MageLegions.Game.Units;
using static MageLegions.Game.Spells.AbilitiesCooldown;

namespace MageLegions.Game.Tests.Spells;

/// <summary>Summon Melee, Summon Ranged and Teleport cast in the real scene.</summary>
public class SummonTeleportTests
{
    /// <summary>
    /// Finds units by tag, so it does not tell summoned units from others; the exact counts below
    /// hold because the scene starts without player units.
    /// </summary>
    private static List<TakeDamage> PlayerUnits() =>
        GameObject.FindGameObjectsWithTag(GameManager.PlayerUnitsTag).Select(o => o.GetComponent<TakeDamage>()!).ToList();

    /// <summary>
    /// The last column already includes Geryon's extra unit: banditLeader is 3 without and 4 with,
    /// so archAngel's 4 is a base of 3 plus one.
    /// </summary>
    [Theory]
    [InlineData(SpellTypes.SummonMelee, 1f, false, "banditLeader", 3)]
    [InlineData(SpellTypes.SummonMelee, 1f, true, "banditLeader", 4)]
    [InlineData(SpellTypes.SummonMelee, 3f, false, "paladin", 3)]
    [InlineData(SpellTypes.SummonMelee, 4f, true, "archAngel", 4)]
    [InlineData(SpellTypes.SummonRanged, 1f, false, "elvenArcher", 4)]
    [InlineData(SpellTypes.SummonRanged, 2f, false, "alchemist", 4)]
    [InlineData(SpellTypes.SummonRanged, 3f, true, "apprentice", 5)]
    [InlineData(SpellTypes.SummonRanged, 4f, false, "cyclop", 3)]
    public void A_summon_puts_the_rank_s_units_at_the_point_one_more_under_Geryon(SpellTypes spell, float rank, bool geryon, string template, int count)
    {
        var f = new SpellSceneFixture(spells: spell);
        if (spell == SpellTypes.SummonMelee) f.Gm.summonMeleeLevel = rank; else f.Gm.summonRangedLevel = rank;
        f.Gm.geryonChosen = geryon;
        // Read before casting, because a successful cast itself lengthens the base cooldown, by 2
        // s for either summon.
        float baseBefore = f.Cd.GetBaseCooldown(spell);
        f.PointAt(-8f, 0f);
        f.Press(KeyCode.Q);
        f.Click();
        f.Step();
        var units = PlayerUnits();
        Assert.Equal(count, units.Count);
        Assert.All(units, u => Assert.StartsWith(template, u.gameObject.name));
        // Measured in the plane only. The limit of 1.9 leaves room for the scatter of the units
        // around the pointer.
        Assert.All(units, u => Assert.InRange(Vector2.Distance(new Vector2(u.transform.position.X, u.transform.position.Y), new Vector2(-8f, 0f)), 0f, 1.9f));
        Assert.Equal(baseBefore + 2f, f.Cd.GetBaseCooldown(spell));
        Assert.True(f.Cd.IsOnCooldown(spell));
    }

    [Fact]
    public void A_summon_inside_the_recast_guard_is_refused_with_the_error_and_red_flash_and_spends_nothing()
    {
        var f = new SpellSceneFixture(spells: SpellTypes.SummonMelee);
        var melee = f.Caster<SummonMelee>();
        f.Cd.summonMeleeCooldown = 0f; // a base shorter than the guard: the cooldown (2 s after growth) ends first
        f.PointAt(-8f, 0f);
        f.Press(KeyCode.Q);
        f.Click();
        // 2.5 s outlasts the cooldown (base 0 plus 2 s growth) but not the guard, so the refusal
        // below can only come from summonRecentlyCasted.
        f.Run(2.5f);
        Assert.False(f.Cd.summonMeleeIsCooldown);
        Assert.True(melee.summonRecentlyCasted);
        // Includes the units of the first cast, so the later checks compare only what is added.
        int before = PlayerUnits().Count;

        f.Press(KeyCode.Q);
        f.Click();
        Assert.True(melee.castSpell); // cast mode stays for another try
        Assert.True(f.Gm.errorSound!.isPlaying);
        Assert.True(melee.redCooldownImage!.activeSelf);
        f.Step();
        Assert.False(f.Cd.summonMeleeIsCooldown);
        // Still 2 and not 4: the base grows only when a cast succeeds.
        Assert.Equal(2f, f.Cd.summonMeleeCooldown);
        Assert.Equal(before, PlayerUnits().Count);

        // About 5.1 s have now passed since the first cast. No key is pressed again.
        f.Run(2.6f); // the guard is over: the same cast mode now summons
        f.Click();
        f.Step();
        Assert.Equal(before + 3, PlayerUnits().Count);
    }

    [Theory]
    [InlineData(-5f, 5.5f)]   // on an arena pillar
    [InlineData(-30f, 20f)]   // off the field
    public void Summoned_units_stand_on_the_walkable_field(float x, float y)
    {
        var f = new SpellSceneFixture(spells: SpellTypes.SummonMelee);
        // Rank 3 without Geryon gives three units, which the exact count below relies on.
        f.Gm.summonMeleeLevel = 3f;
        var melee = f.Caster<SummonMelee>();
        // Set directly, so a point off the field can be tried without pointer input or a frame.
        melee.cursorPos = new Vector3(x, y, 0f);
        melee.SummonMeleeUnits(); // where they are put (once they walk, the battle moves them)
        var units = PlayerUnits();
        Assert.Equal(3, units.Count);
        foreach (var u in units)
        {
            var p = new Vector2(u.transform.position.X, u.transform.position.Y);
            Assert.True(f.World.Paths.IsWalkable(p), $"unit at {p} stands in an obstacle");
            // The bounds are checked apart from walkability, so each unit must satisfy both.
            Assert.InRange(p.X, MapLayouts.FieldLeft, MapLayouts.FieldRight);
            Assert.InRange(p.Y, MapLayouts.FieldBottom, MapLayouts.FieldTop);
        }
    }

    /// <summary>
    /// Runs the first half of a teleport and returns with the units waiting for their drop. Units
    /// alternate between the sides, 0.3 apart: with 3 they are a knight at x -8, an orcWarrior at
    /// -7.7 and a knight at -7.4. The count must be at least 1, because the first unit gets the
    /// extra collider.
    /// </summary>
    private static (SpellSceneFixture f, TeleportSpell tp, List<TakeDamage> units) PickedUp(int count = 3)
    {
        var f = new SpellSceneFixture(spells: SpellTypes.Teleport);
        var units = new List<TakeDamage>();
        for (int i = 0; i < count; i++) units.Add(f.Unit(i % 2 == 0 ? "knight" : "orcWarrior", -8f + 0.3f * i, 0f));
        // A unit with a second collider on its layer is listed twice by the circle query.
        var second = units[0].gameObject.AddComponent<CircleCollider2D>();
        second.radius = 0.5f;
        second.isTrigger = true;
        // Units register at their first frame, so this has to come before the cast.
        f.Step();
        var tp = f.Caster<TeleportSpell>();
        tp.random = new System.Random(7); // the drop's scatter, the same every time
        f.PointAt(-8f, 0f);
        f.Press(KeyCode.Q);
        f.Click();
        return (f, tp, units);
    }

    [Fact]
    public void The_pick_up_takes_each_unit_of_either_side_once_greys_it_and_locks_the_spells_until_the_drop()
    {
        var (f, tp, units) = PickedUp();
        Assert.True(tp.gotUnitsToTeleport);
        // Three and not four, although the first unit has two colliders: a unit found twice is
        // kept once.
        Assert.Equal(3, tp.unitsToTeleport.Count);
        Assert.Equal(3f, tp.teleportNumber);
        Assert.All(units, u => Assert.Equal(TeleportSpell.PickedGrey, u.sr!.color));
        Assert.False(f.Gm.canCastSpells);
        Assert.True(tp.portalCursorVisual!.activeSelf);
        Assert.False(f.World.Application.CursorVisible);

        f.Press(KeyCode.Escape); // no cancel of a pending pick-up
        Assert.True(tp.gotUnitsToTeleport);

        f.ClickAt(6f, 2f);
        Assert.False(tp.gotUnitsToTeleport || tp.castSpell);
        Assert.True(f.Gm.canCastSpells);
        Assert.False(tp.portalCursorVisual.activeSelf);
        Assert.True(f.World.Application.CursorVisible);
        foreach (var u in units)
        {
            Assert.Equal(Color.white, u.sr!.color);
            // The ranges allow a scatter from 1 below to 0.99 above the clicked point on each
            // axis; around (6, 2) that is 5 to 6.99 and 1 to 2.99.
            Assert.InRange(u.transform.position.X, 5f, 6.99f);
            Assert.InRange(u.transform.position.Y, 1f, 2.99f);
        }
        // The cooldown is read one frame after the drop has finished.
        f.Step();
        Assert.True(f.Cd.teleportIsCooldown);
        Assert.Equal(MainSceneValues.TeleportCooldown + TeleportSpell.CooldownGrowth, f.Cd.teleportCooldown, 3);
    }

    [Fact]
    public void At_most_the_rank_s_number_of_units_is_greyed_and_moved()
    {
        var f = new SpellSceneFixture(spells: SpellTypes.Teleport);
        f.Gm.maxNumberCanTeleport = 2f;
        var units = Enumerable.Range(0, 4).Select(i => f.Unit("knight", -8f + 0.3f * i, 0f)).ToList();
        f.Step();
        f.PointAt(-8f, 0f);
        f.Press(KeyCode.Q);
        f.Click();
        var tp = f.Caster<TeleportSpell>();
        // All four units in the circle are listed; the limit of 2 applies only to which of them
        // are greyed and moved.
        Assert.Equal(4, tp.unitsToTeleport.Count);
        Assert.Equal(2, units.Count(u => u.sr!.color == TeleportSpell.PickedGrey));
        f.ClickAt(6f, 2f);
        // The units began between x -8 and -7.1, so one beyond 4 can only have been teleported.
        Assert.Equal(2, units.Count(u => u.transform.position.X > 4f));
    }

    [Theory]
    [InlineData("pause menu")]
    [InlineData("options from the pause menu")]
    public void The_spell_lock_of_a_waiting_pick_up_holds_through_every_screen_that_thaws_the_battle(string screen)
    {
        // Slots fill in the order the spells are learned: Teleport answers to Q and GreenExplode
        // to W.
        var f = new SpellSceneFixture(spells: [SpellTypes.Teleport, SpellTypes.GreenExplode]);
        f.Unit("knight", -8f, 0f);
        f.Step();
        var tp = f.Caster<TeleportSpell>();
        var toxic = f.Caster<GreenExplodeSpell>();
        f.PointAt(-8f, 0f);
        f.Press(KeyCode.Q);
        f.Click();
        Assert.True(tp.gotUnitsToTeleport);

        f.Gm.MenuClicked(); // MENU pauses (Escape does not while the units wait)
        f.Step();
        Assert.True(f.Gm.gamePaused);
        // The second case leaves the options through BackOptionsToIngame before resuming, so that
        // way back must keep the lock too.
        if (screen == "options from the pause menu")
        {
            f.Gm.optionsIcons!.SetActive(true);
            f.Step();
            f.Gm.optionsIcons.SetActive(false);
            f.Gm.BackOptionsToIngame();
        }
        f.Gm.ResumeGame();
        f.Step();
        Assert.False(f.Gm.gamePaused);
        Assert.False(f.Gm.canCastSpells);

        f.Press(KeyCode.W); // Toxic Blast's key: refused while the units wait
        // The click handler is tried besides the key, since both lead to cast mode.
        toxic.ClickToxicBlast();
        Assert.False(toxic.castSpell);
        Assert.True(tp.gotUnitsToTeleport);

        f.ClickAt(6f, 2f); // the drop opens the spells again
        Assert.True(f.Gm.canCastSpells);
        f.Press(KeyCode.W);
        Assert.True(toxic.castSpell);
    }

    [Fact]
    public void A_drop_after_the_battle_is_decided_leaves_the_spells_locked()
    {
        var (f, tp, _) = PickedUp();
        // No frame may run between this and the drop: a single one empties the pick-up, as the
        // next test shows, and nothing would be left to drop.
        f.Gm.roundOver = true;
        f.PointAt(6f, 2f);
        tp.OnEndDrag(null);
        Assert.False(f.Gm.canCastSpells);
    }

    [Fact]
    public void The_end_of_the_battle_empties_a_waiting_pick_up_once()
    {
        var (f, tp, _) = PickedUp();
        f.Gm.roundOver = true;
        f.Step();
        Assert.False(tp.gotUnitsToTeleport || tp.castSpell);
        Assert.Empty(tp.unitsToTeleport);
        Assert.False(tp.portalCursorVisual!.activeSelf);
        // Marks the emptying as done, so that it happens once and not in each later frame.
        Assert.True(tp.clearTeleportTriggered);
        Assert.True(f.World.Application.CursorVisible);
    }

    [Theory]
    [InlineData(-5f, 5.5f, 1)]  // on an arena pillar
    [InlineData(-5f, 5.5f, 2)]
    [InlineData(-5f, 5.5f, 3)]
    [InlineData(30f, -20f, 1)]  // off the field
    public void A_drop_into_an_obstacle_or_off_the_field_puts_the_units_on_walkable_ground(float x, float y, int seed)
    {
        var (f, tp, units) = PickedUp();
        // Replaces the seed set by PickedUp, so the rows for one point try different scatters
        // around it.
        tp.random = new System.Random(seed);
        tp.Drop(new Vector2(x, y)); // where they are put (once they walk, the battle moves them)
        foreach (var u in units)
        {
            var p = new Vector2(u.transform.position.X, u.transform.position.Y);
            Assert.True(f.World.Paths.IsWalkable(p), $"unit at {p} stands in an obstacle");
            Assert.InRange(p.X, MapLayouts.FieldLeft, MapLayouts.FieldRight);
            Assert.InRange(p.Y, MapLayouts.FieldBottom, MapLayouts.FieldTop);
        }
    }
}
