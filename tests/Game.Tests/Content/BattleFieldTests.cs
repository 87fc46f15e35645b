/*
 * Throws units and casts at the edges of the arena and the forest, then works through the clamp on
 * a field cut by hand. The scene tests share Battle, which opens a fixture on the wanted map, and
 * At, which reduces a unit to its place on the plane. They write a position or cursor point
 * directly, step the world where the border needs time to act, and compare exact coordinates. The
 * last two tests need no scene: they ask BattleField for clamped points and box rectangles.
 */
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Game.Content.Scenes;
using MageLegions.Game.Spells;
using MageLegions.Game.Tests.Core;
using MageLegions.Game.Tests.Spells;
using MageLegions.Game.Units;
using static MageLegions.Game.Spells.AbilitiesCooldown;

namespace MageLegions.Game.Tests.Content;

/// <summary>The edges of both maps in the real scene: border boxes outside the lines, and the spells' clamp onto them.</summary>
public class BattleFieldTests
{
    /// <summary>
    /// Only "forest" changes the map; with another name the fixture keeps the one it starts on. The
    /// step after the pick runs before a caller places units.
    /// </summary>
    private static SpellSceneFixture Battle(string map, params SpellTypes[] spells)
    {
        var f = new SpellSceneFixture(spells: spells);
        if (map == "forest")
        {
            f.Gm.ForestPicked();
            f.Step();
        }
        return f;
    }

    private static Vector2 At(TakeDamage u) => new(u.transform.position.X, u.transform.position.Y);

    [Theory]
    [InlineData("arena", "top")]
    [InlineData("arena", "bottom")]
    [InlineData("arena", "left")]
    [InlineData("arena", "right")]
    [InlineData("forest", "top")]
    [InlineData("forest", "bottom")]
    [InlineData("forest", "left")]
    [InlineData("forest", "right")]
    public void A_unit_thrown_15_units_past_an_edge_comes_back_onto_its_line(string map, string edge)
    {
        var f = Battle(map);
        var unit = f.Unit("knight", 2f, 3f);
        f.Step();
        // The lines are x -19.5 to 20.5 and y -9 to 12. For "top" the unit goes to y 27 and must
        // return to 12 while x stays 2, so a push along the edge fails the test too. "right" is
        // the default arm.
        var (past, back) = edge switch
        {
            "top" => (new Vector2(2f, 12f + 15f), new Vector2(2f, 12f)),
            "bottom" => (new Vector2(2f, -9f - 15f), new Vector2(2f, -9f)),
            "left" => (new Vector2(-19.5f - 15f, 3f), new Vector2(-19.5f, 3f)),
            _ => (new Vector2(20.5f + 15f, 3f), new Vector2(20.5f, 3f)),
        };
        // Writing the position skips walking, so the unit is already beyond the line when the next
        // step runs.
        unit.transform.position = new Vector3(past, 0f);
        f.Step(3);
        Assert.Equal(back, At(unit));
    }

    [Fact]
    public void A_unit_thrown_past_a_corner_comes_back_onto_both_lines()
    {
        var f = Battle("arena");
        var unit = f.Unit("orcWarrior", 2f, 3f);
        f.Step();
        unit.transform.position = new Vector3(-30f, -20f, 0f);
        // Both axes have to be settled within the same three steps: x from -30 to -19.5, y from
        // -20 to -9.
        f.Step(3);
        Assert.Equal(new Vector2(-19.5f, -9f), At(unit));
    }

    /// <summary>Where the armies enter: both player columns from the top line down 20 places, the enemy's entry, the largest units.</summary>
    public static readonly TheoryData<string, string, float, float> Entries = new()
    {
        { "arena", "elvenArcher", -20f, 12f }, { "arena", "cyclop", -20f, -7f }, { "arena", "golem", -16f, 12f },
        { "arena", "elderDragon", 15f, 12f }, { "arena", "orcWarrior", 15f, -7f },
        { "forest", "cyclop", -20f, 12f }, { "forest", "knight", -16f, -7f }, { "forest", "elderDragon", 15f, 12f },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void Units_where_the_armies_are_placed_touch_no_border_box(string map, string template, float x, float y)
    {
        var f = Battle(map);
        var unit = f.Unit(template, x, y);
        f.Step(3);
        // The expected place is the starting one, compared exactly, so even a slight push from a
        // border box in three steps shows up.
        Assert.Equal(new Vector2(x, y), At(unit));
    }

    [Theory]
    [InlineData("arena")]
    [InlineData("forest")]
    public void A_summon_at_the_field_s_corner_puts_each_unit_on_its_own_spot_inside_the_lines(string map)
    {
        var f = Battle(map, SpellTypes.SummonMelee);
        f.Gm.summonMeleeLevel = 3f;
        var melee = f.Caster<SummonMelee>();
        melee.cursorPos = new Vector3(20.3f, 11.8f, 0f);
        melee.SummonMeleeUnits();
        // Read without a step after the cast, so these are the spots where the units were put. The
        // order counts, because the lists are compared item by item. The second unit's raw spot is
        // (21.8, 12.8), which the lines cut to (20.5, 12).
        var spots = GameObject.FindGameObjectsWithTag(MageLegions.Game.Core.GameManager.PlayerUnitsTag).Select(o => At(o.GetComponent<TakeDamage>()!)).ToList();
        // Paladins at the point, (+1.5, +1) and (-1.5, -1): the second one is held on the corner of the lines.
        Assert.Equal([new Vector2(20.3f, 11.8f), new Vector2(20.5f, 12f), new Vector2(18.8f, 10.8f)], spots);
    }

    /// <summary>A field whose bottom edge is cut by a lake in the middle and a bank on the left.</summary>
    private static readonly BattleField Cut = new(
    [
        BattleField.Along(BorderLine.Top), BattleField.Along(BorderLine.Bottom),
        BattleField.Along(BorderLine.BottomLake, -4f, 6f), BattleField.Along(BorderLine.BottomLeft, to: -12f),
        BattleField.Along(BorderLine.Left), BattleField.Along(BorderLine.Right),
    ]);

    /// <summary>
    /// The bottom depends on x: -3.5 from -4 to 6, -6 left of -12, and -9 elsewhere. So (0, -8)
    /// rises to -3.5, while (10, -8) is already inside and stays.
    /// </summary>
    [Theory]
    [InlineData(0f, -8f, 0f, -3.5f)]     // over the lake: its shore
    [InlineData(10f, -8f, 10f, -8f)]     // beside it: the field's bottom is lower
    [InlineData(10f, -12f, 10f, -9f)]
    [InlineData(-15f, -8f, -15f, -6f)]   // the bank on the left
    [InlineData(-25f, -20f, -19.5f, -6f)]
    [InlineData(30f, 20f, 20.5f, 12f)]
    [InlineData(1f, 2f, 1f, 2f)]         // inside: left as it is
    public void The_clamp_follows_each_stretch_of_a_cut_edge(float x, float y, float cx, float cy)
    {
        Assert.Equal(new Vector2(cx, cy), Cut.Clamp(new Vector2(x, y)));
        // A clamped point often lies exactly on a line, so Holds has to count the line itself as
        // inside.
        Assert.True(Cut.Holds(Cut.Clamp(new Vector2(x, y))));
    }

    [Fact]
    public void Each_box_stands_just_outside_its_own_line_and_only_along_its_stretch()
    {
        var lake = BattleField.BoxOf(BattleField.Along(BorderLine.BottomLake, -4f, 6f));
        Assert.Equal((-4f, 6f), (lake.xMin, lake.xMax));
        // The box's upper side lies BoxGap below the shore at -3.5, so a unit standing on the line
        // does not touch it.
        Assert.Equal(-3.5f - BattleField.BoxGap, lake.yMax);
        var left = BattleField.BoxOf(BattleField.Along(BorderLine.Left));
        Assert.Equal(-19.5f - BattleField.BoxGap, left.xMax);
        // Left is given no ends, so its box has to run well past the field's -9 and 12, which
        // leaves no opening at the corners.
        Assert.True(left.yMin <= -30f && left.yMax >= 30f);
    }
}
