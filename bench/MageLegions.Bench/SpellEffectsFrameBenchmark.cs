using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using MageLegions.Engine.Core;
using MageLegions.Game.Content.Scenes;
using MageLegions.Game.Core;
using MageLegions.Game.Spells;
using MageLegions.Game.Units;

namespace MageLegions.Bench;

/// <summary>
/// Frames of the 300-against-300 battle of <see cref="BattleFrameBenchmark"/> with every moving spell effect
/// at once, spread over the front where the lines have met: three rank-4 tornadoes wandering through the
/// melee, a rank-4 Rain of Death (volleys of bombs falling and exploding), two Chain Lightning bolts at
/// rank 4 jumping through the enemies and a doomed unit whose blast goes off in the measured frames. Each
/// iteration casts them on a fresh battle and measures the 2.5 s that follow, while all of them are at work.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 2, iterationCount: 15, invocationCount: 1)]
public class SpellEffectsFrameBenchmark
{
    private World world = null!;
    private ChainLightningBounce[] bolts = [];
    private GameManager gm = null!;

    /// <summary>Frames measured per iteration: 2.5 s at 60 frames a second.</summary>
    public const int FramesPerIteration = 150;

    [Params(1, 3)]
    public int CombatSpeed { get; set; }

    [IterationSetup]
    public void CastEverything()
    {
        world = BattleFrameBenchmark.BuildBattle(BattleFrameBenchmark.UnitsPerSide, CombatSpeed, healthFactor: 100f);
        gm = GameManager.instance!;
        gm.spellDamageUpgrade = gm.astrinaBonusFireDamage = 1f;
        gm.canCastSpells = true;
        gm.fireTornadoLevel = 4f;
        gm.fireTornadoDuration = 7f;
        gm.fireTornadoDamage = 100f;
        gm.rainOfDeathLevel = 4f;
        gm.rainOfDeathDamage = 40f;
        gm.impendingDoomLevel = 4f;
        gm.impendingDoomDamage = 80f;
        gm.chainLightningDamage = 60f;
        gm.chainLightningMaxBounces = true;
        for (int i = 0; i < BattleFrameBenchmark.SetupSeconds * 60 / CombatSpeed; i++) world.Step(1f / 60f);

        var parent = new GameObject("Benchmark Templates");
        parent.SetActive(false);
        var t = parent.transform;
        var front = Front();
        var tornado = SpellEffectTemplates.Tornado(t);
        for (int i = 0; i < 3; i++) EngineObject.Instantiate(tornado, new Vector3(front.X, front.Y - 5f + 5f * i, 0f));

        var rain = new GameObject("Rain of Death").AddComponent<DeathFromAboveSpell>();
        rain.spellPrefab = SpellEffectTemplates.Bomb(t);
        rain.levelFourLearned = true;
        rain.castSpell = true;
        rain.vector = new Vector3(front.X, front.Y - 2f, 0f);
        if (!rain.TryCast()) throw new InvalidOperationException("Rain of Death did not cast");

        var bolt = SpellEffectTemplates.Bolt<ChainLightningBounce>("Bolt", t, "spellfx/bolt", SpellEffectTemplates.Values.LightningReach);
        bolts = [Bolt(bolt, front + new Vector2(1f, 4f)), Bolt(bolt, front + new Vector2(1f, -4f))];

        // Doomed 3.5 s ago: its blast goes off half a second into the measured frames.
        var doomed = gm.friendlyCreatures[^1].GetComponent<TakeDamage>()!;
        doomed.transform.position = new Vector3(front.X, front.Y, 0f);
        doomed.sacrificePrefabExplosionBigger = SpellEffectTemplates.Blast("Doom Blast", t, TakeDamage.SacrificeTag, "spellfx/doomblast",
            SpellEffectTemplates.Values.DoomBlastRadiusBigger, armed: true);
        doomed.DoomUnit();
        for (int i = 0; i < 210 / CombatSpeed; i++) world.Step(1f / 60f);
        if (FireTornadoMovement.LiveCount() != 3) throw new InvalidOperationException("the tornadoes are not out");
    }

    private ChainLightningBounce Bolt(GameObject template, Vector2 at) =>
        EngineObject.Instantiate(template, new Vector3(at, 0f)).GetComponent<ChainLightningBounce>()!;

    [Benchmark(Description = "300 v 300 battle with 3 tornadoes, Rain of Death, 2 chain bolts and a doom blast, one frame", OperationsPerInvoke = FramesPerIteration)]
    public void Frames()
    {
        for (int i = 0; i < FramesPerIteration; i++) world.Step(1f / 60f);
    }

    [IterationCleanup]
    public void Report()
    {
        world.MakeCurrent();
        int bombs = EngineObject.FindObjectsOfType<DragonDarkBomb>().Count;
        Console.WriteLine($"// after the measured frames: {FireTornadoMovement.LiveCount()} tornadoes, {bombs} bombs falling, " +
            $"bolts hit {string.Join(" and ", bolts.Select(b => b.enemiesAlreadyHit.Count))} units, {BattleFrameBenchmark.Alive(world).Total} units alive");
    }

    /// <summary>Where the two sides meet: halfway between the foremost units of each.</summary>
    private Vector2 Front()
    {
        float player = float.MinValue, enemy = float.MaxValue, y = 0f;
        foreach (var u in gm.friendlyCreatures) player = MathF.Max(player, u.transform.position.X);
        foreach (var u in gm.enemyCreatures) { enemy = MathF.Min(enemy, u.transform.position.X); y += u.transform.position.Y; }
        if (gm.enemyCreatures.Count > 0) y /= gm.enemyCreatures.Count;
        return new Vector2((player + enemy) / 2f, y);
    }
}
