using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Game.Content.Units;
using MageLegions.Game.Core;
using MageLegions.Game.Units;

namespace MageLegions.Game.Tests.Units;

/// <summary>
/// A bare battlefield: a world, a hub with every multiplier at 1 and the round running, and the unit
/// templates of the catalogue. Units are spawned where a test wants them and the clock is stepped frame by frame.
/// </summary>
internal sealed class UnitFixture
{
    public const float Frame = 1f / 60f;
    private static readonly Lazy<Dictionary<string, GameObject>> templates = new(UnitCatalogue.BuildAll);

    public World World { get; }
    public GameManager Gm { get; }

    public UnitFixture(int level = 1, float difficulty = 1f)
    {
        World = new World();
        ShotCatalogue.SetContactMatrix(World.Physics);
        new GameObject("Spell Icons");
        var hub = new GameObject("GameManager");
        Gm = hub.AddComponent<GameManager>();
        GameManager.instance = Gm;
        Gm.spellBarPanel = new GameObject("Spell Bar");
        Gm.roundOver = false;
        Gm.currentLevel = level;
        Gm.difficultyMultiplier = difficulty;
        Gm.healthUpgrade = Gm.meleeDamageUpgrade = Gm.rangedDamageUpgrade = 1f;
        Gm.freezeExtraDamage = 1f;
        Gm.healingUpgrade = 1f;
        Gm.healingWaveLevel = 1f;
        Gm.blessReduction = 0.2f;
        Gm.healingWaveReducedDamage = 0.5f;
        foreach (var f in typeof(GameManager).GetFields())
            if (f.FieldType == typeof(float) && (f.Name.EndsWith("MS") || f.Name.EndsWith("ms"))) f.SetValue(Gm, 1f);
    }

    public static GameObject Template(string name) => templates.Value[name];

    /// <summary>A copy of the template at (x, y); it registers at the next frame.</summary>
    public GameObject Spawn(string template, float x, float y, float z = 0f)
    {
        World.MakeCurrent();
        GameManager.instance = Gm;
        var o = EngineObject.Instantiate(Template(template), new Vector3(x, y, z));
        // The hub is a static: other tests on other threads may have replaced it meanwhile.
        o.Ai().gm = Gm;
        o.Health().gm = Gm;
        return o;
    }

    /// <summary>Spawns a unit that stands still and does not strike back.</summary>
    public GameObject SpawnDummy(string template, float x, float y, float health = 1000f, float z = 0f)
    {
        var o = Spawn(template, x, y, z);
        var ai = o.GetComponent<NPCAI>()!;
        ai.aiPath!.maxSpeed = 0f;
        ai.damage = 0f;
        o.GetComponent<TakeDamage>()!.maxHealth = health;
        return o;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Frame);
    }

    /// <summary>Steps until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    public float Now => World.Time.time;
}

internal static class UnitObjectExtensions
{
    public static NPCAI Ai(this GameObject o) => o.GetComponent<NPCAI>()!;
    public static TakeDamage Health(this GameObject o) => o.GetComponent<TakeDamage>()!;
}
