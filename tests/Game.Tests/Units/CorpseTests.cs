/*
 * Follows one unit of each listed template through three sprites, from standing to falling to
 * dead, by killing it and sampling the renderer at chosen times.
 */
using MageLegions.Engine.Rendering;
using MageLegions.Game.Content.Units;
using MageLegions.Game.Units;

namespace MageLegions.Game.Tests.Units;

public class CorpseTests
{
    [Theory]
    [InlineData("footman")]
    [InlineData("golem")]
    [InlineData("bullywugEnemy")]
    [InlineData("elderDragon")]
    public void A_killed_unit_topples_then_lies_as_a_corpse_beneath_the_living_until_it_fades(string template)
    {
        var f = new UnitFixture();
        var unit = f.SpawnDummy(template, 0f, 0f, 10f);
        f.Step(2);
        var sr = unit.GetComponent<SpriteRenderer>()!;
        Assert.Equal(UnitCatalogue.SpriteOf(template), sr.sprite);

        // Far above the 10 health, so armour-like traits cannot save it.
        unit.Health().NPCTakeDamage(5000f);
        f.Step(2);
        Assert.Equal(UnitCatalogue.SpriteOf(template, "fall"), sr.sprite);
        // Together with the two frames before, this ends just after the falling clip.
        f.Run(UnitTuning.DeathClipLength);
        Assert.Equal(UnitCatalogue.SpriteOf(template, "dead"), sr.sprite);
        // Long after the clip it still lies there, on the corpses' layer.
        f.Run(3f);
        Assert.Equal(UnitCatalogue.SpriteOf(template, "dead"), sr.sprite);
        Assert.Equal(TakeDamage.DeadUnitsLayer, sr.sortingLayerName);
    }
}
