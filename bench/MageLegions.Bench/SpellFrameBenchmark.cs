using System.Numerics;
using BenchmarkDotNet.Attributes;
using MageLegions.Engine.Core;
using MageLegions.Engine.Physics;
using MageLegions.Engine.Rendering;
using MageLegions.Game.Core;
using MageLegions.Game.Units;

namespace MageLegions.Bench;

/// <summary>
/// One frame of the 300-against-300 battle of <see cref="BattleFrameBenchmark"/> with the area spells at
/// work: four Toxic Blast clouds at rank 4 (hit, slow, damage over time and damage cut) and a Frost Shock
/// burst at rank 4, spread over the front where the lines have met. The effects stay open for the whole
/// measurement, so units keep walking into them as the melee shifts, and the slows, ticks and freezes
/// they started run beside the fighting.
/// </summary>
[MemoryDiagnoser]
public class SpellFrameBenchmark
{
    private World world = null!;

    [Params(1, 3)]
    public int CombatSpeed { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = BattleFrameBenchmark.BuildBattle(BattleFrameBenchmark.UnitsPerSide, CombatSpeed, healthFactor: 100f);
        var gm = GameManager.instance!;
        gm.spellDamageUpgrade = gm.astrinaBonusFireDamage = 1f;
        gm.toxicBlastLevel = 4f;
        gm.toxicBlastDamage = 60f;
        gm.toxicBlastDOTDamage = 100f;
        gm.frostShockLevel = 4f;
        gm.frostShockFreezeDuration = 8f;
        for (int i = 0; i < BattleFrameBenchmark.SetupSeconds * 60 / CombatSpeed; i++) world.Step(1f / 60f);

        var front = Front(gm);
        for (int i = 0; i < 4; i++) Effect(TakeDamage.ToxicBlastTag, front + new Vector2(0f, -6f + 4f * i), 1.92f);
        Effect(TakeDamage.FrostShockTag, front + new Vector2(1.5f, 0f), 2.4f);
        // A second in, so the slows, ticks and freezes the effects started are running.
        for (int i = 0; i < 60; i++) world.Step(1f / 60f);
        int slowed = 0, frozen = 0;
        foreach (var o in world.AllObjects())
        {
            var td = o.GetComponent<TakeDamage>();
            if (td == null) continue;
            if (td.hitbyToxicBlast) slowed++;
            if (td.frozen) frozen++;
        }
        Console.WriteLine($"// spells at work: {slowed} units slowed, {frozen} frozen");
        if (slowed == 0 || frozen == 0) throw new InvalidOperationException("the spell effects reach no unit");
    }

    [Benchmark(Description = "300 v 300 battle with 4 Toxic Blasts and a Frost Shock, one frame")]
    public void Frame() => world.Step(1f / 60f);

    /// <summary>Where the two sides meet: halfway between the foremost units of each.</summary>
    private static Vector2 Front(GameManager gm)
    {
        float player = float.MinValue, enemy = float.MaxValue, y = 0f;
        foreach (var u in gm.friendlyCreatures) player = MathF.Max(player, u.transform.position.X);
        foreach (var u in gm.enemyCreatures) { enemy = MathF.Min(enemy, u.transform.position.X); y += u.transform.position.Y; }
        if (gm.enemyCreatures.Count > 0) y /= gm.enemyCreatures.Count;
        return new Vector2((player + enemy) / 2f, y);
    }

    private static void Effect(string tag, Vector2 at, float radius)
    {
        var o = new GameObject("Spell Effect " + tag) { tag = tag };
        o.transform.position = new Vector3(at.X, at.Y, 0f);
        var c = o.AddComponent<CircleCollider2D>();
        c.radius = radius;
        c.isTrigger = true;
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = tag == TakeDamage.ToxicBlastTag ? "spell/toxic" : "spell/frost";
        sr.size = new Vector2(2f * radius, 2f * radius);
    }
}
