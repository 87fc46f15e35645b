using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Storage;
using MageLegions.Game.Content.Units;
using MageLegions.Game.Content.Waves;
using MageLegions.Game.Core;
using MageLegions.Game.Services;

namespace MageLegions.Game.Tests.Flow;

/// <summary>
/// The real game scene "Main" for the battle flow, with one thing swapped: the unit templates that the
/// placement and the wave scripts copy are stubs (tagged by side, no behaviour), so placements and spawns
/// can be counted by name and nothing fights unless a test says so. The ad manager stands on a kept
/// "Ravelo" object, as the start-up scene leaves it.
/// </summary>
internal sealed class FlowFixture : GameSceneFixture
{
    public static readonly string[] PlayerTemplates = [.. PlayerUnitTable.All.Where(u => u.Tier != null).Select(u => u.Template)];

    /// <summary>The record of the scene the fixture built (a reload destroys it and builds another).</summary>
    public GameManager Gm { get; }

    /// <summary>Scene loads since the fixture was built (a reload counts one).</summary>
    public int ScenesLoaded => World.Scenes.LoadCount - loadsAtStart;

    private readonly int loadsAtStart;

    /// <param name="prefs">The preference store of the world (default: in memory).</param>
    /// <param name="before">Run-state set-up before the scene's first frame.</param>
    public FlowFixture(PreferenceStore? prefs = null, Action<GameManager>? before = null)
        : base(() => prefs == null ? new World() : new World(preferences: prefs), AddKeptAdManager)
    {
        loadsAtStart = World.Scenes.LoadCount;
        Gm = GameManager.instance!;
        SwapUnitTemplates(Gm);
        before?.Invoke(Gm);
        Step();
    }

    private static void AddKeptAdManager(World world)
    {
        var ravelo = new GameObject("Ravelo");
        EngineObject.DontDestroyOnLoad(ravelo);
        ravelo.AddComponent<AdManager>();
    }

    private static IEnumerable<string> EnemyTemplates() =>
        Enumerable.Range(1, 36).SelectMany(l => new[] { WaveMap.Arena, WaveMap.Forest }.SelectMany(m => WaveScripts.Flatten(m, l)))
            .OfType<SpawnEnemy>().Select(s => s.Template).Distinct();

    private static void SwapUnitTemplates(GameManager gm)
    {
        foreach (var row in PlayerUnitTable.All.Where(u => u.Tier != null))
            row.TemplateField.Set(gm, Stub(row.Template, GameManager.PlayerUnitsTag));
        foreach (var name in EnemyTemplates())
            new RecordField<GameObject?>(name).Set(gm, Stub(name, GameManager.EnemyUnitsTag));
    }

    private static GameObject Stub(string name, string tag)
    {
        var t = GameObject.CreateTemplate(name);
        t.tag = tag;
        return t;
    }

    // Driving ---------------------------------------------------------------------------------------
    public int Count(string name) => World.AllObjects().Count(o => o.name == name && o.IsAlive && !o.IsTemplate);

    public List<GameObject> Spawned(string name) => World.AllObjects().Where(o => o.name == name && o.IsAlive && !o.IsTemplate).ToList();

    public int Alive(string tag) => World.CountWithTag(tag);

    /// <summary>Removes every unit of a side, as if they had all died.</summary>
    public void KillAll(string tag)
    {
        foreach (var o in GameObject.FindGameObjectsWithTag(tag)) o.tag = "DeadEnemy";
    }

    /// <summary>
    /// Steps until the win/lose check decides the battle (after the script's last group), killing every
    /// enemy as it appears when <paramref name="killEnemies"/> is set.
    /// </summary>
    public void StepUntilDecided(bool killEnemies)
    {
        for (var frames = 0; !Gm.checkWhoWonTriggered; frames++)
        {
            Assert.True(frames < 200 * 60, "the battle was never decided");
            if (killEnemies) KillAll(GameManager.EnemyUnitsTag);
            Step();
        }
    }

    /// <summary>A living unit of the given side on the field.</summary>
    public GameObject AddUnit(string tag, string name = "Unit")
    {
        var o = new GameObject(name);
        o.tag = tag;
        o.transform.position = Vector3.Zero;
        return o;
    }
}
