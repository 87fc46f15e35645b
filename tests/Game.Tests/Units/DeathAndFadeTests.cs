/*
 * Covers what happens to a unit after its death or after the round. Units subscribe to two events
 * of the game manager when they start; the tests raise these events and watch the fade, the health
 * bars and the number of handlers left. Deaths are caused by plain damage, and layers, tags and
 * neighbours are checked at once or after a delay. The comparer at the end serves the one check
 * whose expected floats are not exact.
 */
using MageLegions.Engine.Core;
using MageLegions.Game.Core;

namespace MageLegions.Game.Tests.Units;

public class DeathAndFadeTests
{
    /// <summary>
    /// Any name other than the round-over event returns the count for the health bar event.
    /// </summary>
    private static int Handlers(GameManager gm, string eventName) =>
        eventName == nameof(GameManager.onRoundOver) ? gm.RoundOverHandlers : gm.HideHealthBarsHandlers;

    [Fact]
    public void A_corpse_is_retagged_and_moves_to_the_dead_layer_a_priest_only_after_one_and_a_half_seconds()
    {
        var f = new UnitFixture();
        var dwarf = f.SpawnDummy("dwarfWarriorPlayer", 0f, 0f, 10f);
        var priest = f.SpawnDummy("priest", 3f, 0f, 10f);
        f.Step(1);
        dwarf.Health().NPCTakeDamage(20f);
        priest.Health().NPCTakeDamage(20f);

        Assert.Equal("DeadEnemy", priest.tag);
        Assert.Equal("deadunits", dwarf.Health().sr!.sortingLayerName);
        Assert.Equal("units", priest.Health().sr!.sortingLayerName);
        // 1.45 and then 1.55 seconds bracket the priest's delay; its tag and list entry do not
        // wait for it.
        f.Run(1.45f);
        Assert.Equal("units", priest.Health().sr!.sortingLayerName);
        f.Run(0.1f);
        Assert.Equal("deadunits", priest.Health().sr!.sortingLayerName);
        Assert.Empty(f.Gm.friendlyCreatures);
    }

    [Fact]
    public void A_dying_priest_heals_its_friends_nearby_by_fifty_and_makes_them_hit_a_third_harder_once()
    {
        var f = new UnitFixture();
        var priest = f.SpawnDummy("priest", 0f, 0f, 10f);
        var near = f.SpawnDummy("knight", 1.5f, 0f, 200f);
        var far = f.SpawnDummy("knight", 3f, 0f, 200f);
        // Nearer than the knight that is healed, so what excludes it is its side and not the
        // distance.
        var foe = f.SpawnDummy("bullywugEnemy", -1f, 0f, 200f);
        f.Step(1);
        foreach (var unit in new[] { near, far, foe })
        {
            unit.Health().currentHealth = 100f;
            unit.Ai().damage = 10f;
        }

        priest.Health().NPCTakeDamage(20f);

        // 100 + 50 stays below the maximum of 200, and 10 becomes 13.
        Assert.Equal((150f, 13f), (near.Health().currentHealth, near.Ai().damage), new FloatPairComparer());
        Assert.Equal((100f, 10f), (far.Health().currentHealth, far.Ai().damage));
        Assert.Equal((100f, 10f), (foe.Health().currentHealth, foe.Ai().damage));
    }

    /// <summary>
    /// A wait and the fade add up to about 3.7 seconds on the first two levels, 1.7 on the next two
    /// and 0.7 on level 36; each pair of times encloses that sum.
    /// </summary>
    [Theory]
    [InlineData(12, 3.55f, 3.8f)]
    [InlineData(30, 3.55f, 3.8f)]
    [InlineData(33, 1.55f, 1.8f)]
    [InlineData(37, 1.55f, 1.8f)]
    [InlineData(36, 0.55f, 0.8f)]
    public void After_the_round_over_every_unit_corpses_included_fades_and_is_gone_on_time(int level, float stillThere, float gone)
    {
        var f = new UnitFixture(level);
        var living = f.SpawnDummy("dwarfWarriorPlayer", 0f, 0f);
        var corpse = f.SpawnDummy("bullywugEnemy", 3f, 0f);
        f.Step(1);
        // The corpse exists before the event is raised, so it has to keep its subscription after
        // death.
        corpse.Health().NPCTakeDamage(5000f);

        f.Gm.RaiseRoundOver();
        f.Run(stillThere);
        Assert.True(living.IsAlive);
        Assert.True(corpse.IsAlive);
        Assert.True(living.Health().sr!.color.a < 0.5f);
        f.Run(gone - stillThere);
        Assert.False(living.IsAlive);
        Assert.False(corpse.IsAlive);
        Assert.Equal(level == 36, f.Gm.quickFadeBoolThree);
        Assert.Equal(0, Handlers(f.Gm, "onRoundOver"));
    }

    [Fact]
    public void A_unit_that_starts_after_the_round_over_was_raised_is_not_faded_by_it()
    {
        var f = new UnitFixture(5);
        // Raised before the unit exists, so there is nothing to receive it; the second raise below
        // shows that the unit did subscribe later.
        f.Gm.RaiseRoundOver();
        var late = f.SpawnDummy("dwarfWarriorPlayer", 0f, 0f);
        f.Run(5f);
        Assert.True(late.IsAlive);
        f.Gm.RaiseRoundOver();
        f.Run(4f);
        Assert.False(late.IsAlive);
    }

    [Fact]
    public void A_unit_destroyed_by_other_code_leaves_both_round_events()
    {
        var f = new UnitFixture();
        var a = f.SpawnDummy("dwarfWarriorPlayer", 0f, 0f);
        f.SpawnDummy("bullywugEnemy", 3f, 0f);
        f.Step(1);
        Assert.Equal(2, Handlers(f.Gm, "onRoundOver"));
        Assert.Equal(2, Handlers(f.Gm, "hideHealthBars"));

        int errorsBefore = f.World.Log.Errors.Count();
        EngineObject.Destroy(a);
        // Lets the destruction take effect before the handlers are counted.
        f.Step(1);

        Assert.Equal(1, Handlers(f.Gm, "onRoundOver"));
        Assert.Equal(1, Handlers(f.Gm, "hideHealthBars"));
        // Raising both events afterwards would log an error if a handler of the destroyed unit
        // were still called.
        f.Gm.RaiseRoundOver();
        f.Gm.RaiseHideHealthBars();
        f.Step(1);
        Assert.Equal(errorsBefore, f.World.Log.Errors.Count());
    }

    [Fact]
    public void After_a_defeat_visible_health_bars_are_hidden_and_the_units_stay()
    {
        var f = new UnitFixture();
        var hurt = f.SpawnDummy("dwarfWarriorPlayer", 0f, 0f, 100f);
        f.Step(1);
        hurt.Health().NPCTakeDamage(10f);
        Assert.True(hurt.Health().healthBar!.IsShown);

        f.Gm.RaiseHideHealthBars();
        f.Run(5f);

        Assert.False(hurt.Health().healthBar!.gameObject.activeSelf);
        Assert.True(hurt.IsAlive);
        Assert.Equal(1, Handlers(f.Gm, "onRoundOver"));
        // The bar handler is used up by its event, while the round-over one stays for the later
        // fade.
        Assert.Equal(0, Handlers(f.Gm, "hideHealthBars"));
    }
}

internal sealed class FloatPairComparer : IEqualityComparer<(float, float)>
{
    public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f;
    /// <summary>
    /// Values equal within the tolerance could hash differently, so one constant keeps the hash in
    /// line with Equals.
    /// </summary>
    public int GetHashCode((float, float) v) => 0;
}
