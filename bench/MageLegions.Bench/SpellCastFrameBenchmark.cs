using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using MageLegions.Engine.Core;
using MageLegions.Game.Content;
using MageLegions.Game.Content.Scenes;
using MageLegions.Game.Core;
using MageLegions.Game.Spells;
using MageLegions.Game.Units;
using static MageLegions.Game.Spells.AbilitiesCooldown;

namespace MageLegions.Bench;

/// <summary>
/// Frames of a 300-against-300 battle in the real game scene just after a player has cast a set of spells at
/// rank 4, as a player casts them: the slot's key, then a click on the field (at the enemies in the middle of
/// the melee, or among the player's own units; a Teleport picks up enemies and drops them among the player's
/// army). Each iteration builds a fresh battle, plays it until the lines have met, casts, and measures the
/// frames that follow while the spells are at work (one second of frames, three seconds of game time at
/// combat speed 3, shorter than every effect's life). The three sets cover all eleven spells. Each iteration
/// prints how many units the spells touch (under a spell's status, summoned, teleported, in a tornado, hit by a
/// bolt) at the first and the last measured frame.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 1, iterationCount: 10, invocationCount: 1)]
public class SpellCastFrameBenchmark
{
    /// <summary>Frames measured per iteration.</summary>
    public const int FramesPerIteration = 60;

    /// <summary>The three sets of spells, four slots at most each.</summary>
    public static readonly Dictionary<string, SpellTypes[]> Sets = new()
    {
        ["Toxic Blast, Frost Shock, Chain Lightning, Healing Wave"] =
            [SpellTypes.GreenExplode, SpellTypes.FrostShock, SpellTypes.ChainLightning, SpellTypes.ChainHeal],
        ["Fire Tornado, Rain of Death, Impending Doom, Bless"] =
            [SpellTypes.FireTornado, SpellTypes.DeathFromAbove, SpellTypes.DeadlySacrifice, SpellTypes.HealAndBuff],
        ["Summon Melee, Summon Ranged, Teleport"] = [SpellTypes.SummonMelee, SpellTypes.SummonRanged, SpellTypes.Teleport],
    };

    /// <summary>Spells aimed at the enemies; the others go among the player's own units.</summary>
    private static readonly SpellTypes[] AtEnemies =
        [SpellTypes.GreenExplode, SpellTypes.FrostShock, SpellTypes.ChainLightning, SpellTypes.FireTornado, SpellTypes.DeathFromAbove, SpellTypes.Teleport];

    [ParamsSource(nameof(SetNames))]
    public string Spells { get; set; } = "";

    public static IEnumerable<string> SetNames => Sets.Keys;

    [Params(1, 3)]
    public int CombatSpeed { get; set; }

    private World world = null!;
    private Cast cast = null!;
    private string atFirst = "";

    [IterationSetup]
    public void FreshCast()
    {
        cast = CastOnFreshBattle(Sets[Spells], CombatSpeed);
        world = cast.World;
        atFirst = Touched(cast);
    }

    [Benchmark(Description = "300 v 300 battle in the game scene just after the spells were cast, one frame", OperationsPerInvoke = FramesPerIteration)]
    public void Frames()
    {
        for (int i = 0; i < FramesPerIteration; i++) world.Step(1f / 60f);
    }

    [IterationCleanup]
    public void Report() => Console.WriteLine($"// units the spells touch: {atFirst} at the first measured frame; {Touched(cast)} at the last");

    /// <summary>A battle just after the casts: the player's army as it stood before (what is not in it was summoned) and the units a Teleport carried.</summary>
    public sealed record Cast(World World, HashSet<GameObject> Army, List<GameObject> Carried);

    /// <summary>The game scene in a battle of 300 against 300 from ten seconds in, the spells cast at rank 4 a quarter of a second ago.</summary>
    public static Cast CastOnFreshBattle(SpellTypes[] spells, int combatSpeed)
    {
        var w = new World { ScreenSize = new Vector2(1280f, 720f) };
        GameScenes.Register(w);
        w.Scenes.LoadSceneImmediate(MainSceneBuilder.Name);
        Step(w, 2);
        var gm = GameManager.instance!;
        w.AllObjects().First(o => o.name == "Main Menu").SetActive(false);
        gm.ActivateSpellPanel();
        gm.SpellIconsOn();
        foreach (var s in spells)
        {
            gm.LearnSpell(s);
            SpellBook.Rows[(int)s].Level(gm) = 4f;
        }
        gm.spellRankAvailable = 4f;
        gm.enteredArena = gm.inCombat = gm.canCastSpells = true;
        gm.roundOver = false;
        gm.difficultyMultiplier = 1f;
        gm.abilitiesCD!.EnterBattle();
        BenchmarkBattle.SpawnArmies(BattleFrameBenchmark.UnitsPerSide, healthFactor: 100f);
        w.Time.timeScale = combatSpeed;
        Step(w, BattleFrameBenchmark.SetupSeconds * 60 / combatSpeed);
        var army = gm.friendlyCreatures.ToHashSet();
        var carried = new List<GameObject>();
        for (int i = 0; i < spells.Length; i++) CastOne(w, gm, spells[i], i, carried);
        Step(w, 15);
        return new Cast(w, army, carried);
    }

    private static void Step(World w, int frames)
    {
        for (int i = 0; i < frames; i++) w.Step(1f / 60f);
    }

    /// <summary>Casts a learned spell as a player does: its slot's key, then a click at its target; a Teleport clicks again to drop.</summary>
    /// <param name="nth">Which unit from the middle is aimed at: each cast of a set at a unit of its own.</param>
    private static void CastOne(World w, GameManager gm, SpellTypes spell, int nth, List<GameObject> carried)
    {
        var row = SpellBook.Rows[(int)spell];
        int slot = Enumerable.Range(0, 4).First(i => row.Slot(gm, i));
        bool atEnemies = Array.IndexOf(AtEnemies, spell) >= 0;
        var key = SpellBook.KeyOfSlot(gm.settings, slot);
        w.Input.KeyDown(key);
        Step(w, 1);
        w.Input.KeyUp(key);
        Click(w, Middle(atEnemies ? gm.enemyCreatures : gm.friendlyCreatures, nth));
        if (spell == SpellTypes.Teleport)
        {
            carried.AddRange(gm.teleportScript!.unitsToTeleport);
            Click(w, Middle(gm.friendlyCreatures, 0) - new Vector3(2f, 0f, 0f));
        }
        // A marker (Bless, Impending Doom) flies to its unit first; the cooldown starts when it lands.
        for (int i = 0; i < 60; i++)
        {
            if (gm.abilitiesCD!.IsOnCooldown(spell)) return;
            Step(w, 1);
        }
        throw new InvalidOperationException($"{row.Name} was not cast");
    }

    private static void Click(World w, Vector3 at)
    {
        var screen = w.MainCamera!.WorldToScreenPoint(at);
        w.Input.MouseMoved(new Vector2(screen.X, screen.Y));
        Step(w, 1);
        w.Input.MouseButton(0, true);
        Step(w, 1);
        w.Input.MouseButton(0, false);
        Step(w, 1);
    }

    /// <summary>The <paramref name="nth"/> living unit from the middle of the list (0: the nearest), counted in steps of five.</summary>
    private static Vector3 Middle(List<GameObject> units, int nth)
    {
        var alive = units.Where(u => u != null && u.IsAlive).ToList();
        var mid = alive.Aggregate(Vector3.Zero, (s, u) => s + u.transform.position) / alive.Count;
        return alive.OrderBy(u => Vector3.DistanceSquared(u.transform.position, mid)).ElementAt(Math.Min(5 * nth, alive.Count - 1)).transform.position;
    }

    /// <summary>The units the spells touch now, in all and by how.</summary>
    public static string Touched(Cast cast)
    {
        var (w, army, carried) = cast;
        w.MakeCurrent();
        var gm = GameManager.instance!;
        int slowed = 0, frozen = 0, blessed = 0, doomed = 0, healing = 0, summoned = 0, inTornado = 0;
        var tornadoes = EngineObject.FindObjectsOfType<FireTornadoMovement>().Select(t => t.transform.position).ToList();
        foreach (var o in gm.friendlyCreatures.Concat(gm.enemyCreatures))
        {
            if (o == null || !o.IsAlive || o.GetComponent<TakeDamage>() is not { } td) continue;
            if (td.hitbyToxicBlast) slowed++;
            if (td.frozen) frozen++;
            if (td.unitBlessed) blessed++;
            if (td.unitDoomed) doomed++;
            if (td.chainHOTHealOn) healing++;
            if (td.playerNPC && !army.Contains(o)) summoned++;
            if (tornadoes.Any(t => Vector3.Distance(t, o.transform.position) < 2f)) inTornado++;
        }
        int teleported = carried.Count(u => u != null && u.IsAlive);
        int bolted = EngineObject.FindObjectsOfType<ChainBounce>().Sum(b => b.enemiesAlreadyHit.Count);
        int bombs = EngineObject.FindObjectsOfType<DragonDarkBomb>().Count;
        int total = slowed + frozen + blessed + doomed + healing + summoned + inTornado + teleported + bolted;
        return string.Format(CultureInfo.InvariantCulture,
            "{0} (slowed {1}, frozen {2}, blessed {3}, doomed {4}, healing {5}, summoned {6}, in a tornado {7}, teleported {8}, hit by a bolt {9}; {10} bombs falling)",
            total, slowed, frozen, blessed, doomed, healing, summoned, inTornado, teleported, bolted, bombs);
    }
}
