using System.Numerics;
using MageLegions.Engine;
using MageLegions.Game.Content.Units;
using static MageLegions.Game.Content.Scenes.SceneKit;

namespace MageLegions.Game.Content.Scenes;

/// <summary>
/// Builds scene 1, "Main": the battlefield with both maps, the run-state record and the components it
/// drives, every screen of the game on one canvas, and the sound sources. Each root starts switched off
/// and is switched on once everything is wired, the record first after the sounds, so that every
/// component wakes up to a complete scene and finds <see cref="GameManager.instance"/> already set.
/// </summary>
public static partial class MainSceneBuilder
{
    public const int Index = 1;
    public const string Name = "Main";

    /// <summary>Camera height: half the view in world units (the nearest of the zoom presets).</summary>
    public const float CameraSize = 12f;
    /// <summary>
    /// The camera looks a little left of the centre, between the player's lines (x -16 and -20) and the enemy entry (x 15),
    /// and a little above it, so the first units of both columns (placed downwards from y 12) stand fully in view.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(-2.5f, 1f, -10f);

    public static void Build(World world)
    {
        var audioRoot = DormantRoot("Audio");
        var gmObject = DormantRoot("GameManager");
        var gm = gmObject.AddComponent<GameManager>();
        gm.strategyScript = gmObject.AddComponent<Strategy>();
        MainSceneValues.Apply(gm);

        var camera = BuildCamera(world);
        var maps = BuildMaps(gm);
        var systems = BuildComponents(gm);
        var canvas = BuildCanvas(gm);
        BuildSounds(gm, audioRoot.transform);
        BuildSpellContent(gm, maps.transform, audioRoot.transform);
        WireUnitTemplates(gm);
        gm.backline = Node("Backline", null, -24f, 9f);
        gm.backlineTwo = Node("Backline Two", null, -24f, 3f);
        gm.backlineThree = Node("Backline Three", null, -24f, -3f);
        gm.backlineFour = Node("Backline Four", null, -24f, -9f);

        // The field first, so the grid holds the arena's obstacles before anything walks or the
        // record switches to the forest; then the sounds the record plays as it wakes; then the rest.
        camera.SetActive(true);
        maps.SetActive(true);
        world.Paths.Scan();
        audioRoot.SetActive(true);
        gmObject.SetActive(true);
        systems.SetActive(true);
        canvas.SetActive(true);
    }

    /// <summary>The unit templates the record spawns (player types, arena and forest enemies, the raised dwarf), from the unit catalogue.</summary>
    public static void WireUnitTemplates(GameManager gm) => UnitCatalogue.WireTemplates(gm);

    private static GameObject BuildCamera(World world)
    {
        var o = DormantRoot("Main Camera");
        o.transform.localPosition = CameraPosition;
        var cam = o.AddComponent<Camera>();
        cam.orthographicSize = CameraSize;
        cam.backgroundColor = new Color(0.08f, 0.07f, 0.10f);
        world.MainCamera = cam;
        return o;
    }

    // Maps ----------------------------------------------------------------------------------------
    /// <summary>Arena pillars: a ring of four around the middle of the field, clear of both armies' lines.</summary>
    private static readonly (float x, float y, float r)[] arenaPillars =
    {
        (-5f, 5.5f, 1.1f), (-5f, -5.5f, 1.1f), (4f, 6.5f, 1.1f), (4f, -6.5f, 1.1f),
    };

    /// <summary>Forest trees and rocks: scattered clumps that split the field into lanes.</summary>
    private static readonly (float x, float y, float r)[] forestTrees =
    {
        (-9f, 8.5f, 1.3f), (-7f, -2f, 0.9f), (-2f, 9.5f, 1f), (-1f, 3f, 1.2f), (0f, -7.5f, 1.4f),
        (5f, 1f, 0.9f), (7f, 8f, 1.1f), (8f, -5f, 1.2f), (-10f, -9f, 1f),
    };

    private static GameObject BuildMaps(GameManager gm)
    {
        var maps = DormantRoot("Maps");
        gm.arenaPanel = Floor("Arena", maps.transform, "bg/arena", active: true);
        gm.arenaMapGrid = Obstacles("Arena Obstacles", maps.transform, arenaPillars, "shape/hexagon", new Color(0.55f, 0.50f, 0.45f), true);
        gm.forestPanel = Floor("Forest", maps.transform, "bg/forest", active: false);
        gm.forestMapGrid = Obstacles("Forest Obstacles", maps.transform, forestTrees, "shape/circle", new Color(0.16f, 0.36f, 0.18f), false);
        gm.particlesEffects = Node("Particle Effects", maps.transform);
        return maps;
    }

    private static GameObject Floor(string name, Transform parent, string sprite, bool active)
    {
        var o = Node(name, parent, active: active);
        var r = o.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.size = new Vector2(52f, 30f);
        r.sortingLayerName = "Background";
        r.sortingOrder = -100;
        return o;
    }

    private static GameObject Obstacles(string name, Transform parent, (float x, float y, float r)[] spots, string sprite, Color tint, bool active)
    {
        var group = Node(name, parent, active: active);
        int i = 0;
        foreach (var (x, y, r) in spots)
        {
            var o = Node($"Obstacle {++i}", group.transform, x, y);
            var obstacle = o.AddComponent<PathObstacle>();
            obstacle.shape = PathObstacleShape.Circle;
            obstacle.radius = r;
            var look = o.AddComponent<SpriteRenderer>();
            look.sprite = sprite;
            look.color = tint;
            look.size = new Vector2(2f * r, 2f * r);
            look.sortingOrder = -50;
        }
        return group;
    }

    // Components the record refers to -------------------------------------------------------------
    private static GameObject BuildComponents(GameManager gm)
    {
        var root = DormantRoot("Systems");
        var abilities = Node("Abilities Cooldown", root.transform);
        gm.abilitiesCD = abilities.AddComponent<AbilitiesCooldown>();
        gm.abilitiesCD.gm = gm;
        MainSceneValues.ApplyBaseCooldowns(gm.abilitiesCD);

        var settings = Node("Settings", root.transform);
        gm.settings = settings.AddComponent<Settings>();
        gm.settings.gm = gm;

        var casters = Node("Spell Casters", root.transform);
        T Caster<T>(string name, out GameObject? obj) where T : Component, new()
        {
            var o = Node(name, casters.transform, active: false);
            obj = o;
            return o.AddComponent<T>();
        }
        gm.blessScript = Caster<HealAndBuff>("Bless Spell", out gm.blessSpell);
        gm.sacrificeScript = Caster<DeadlySacrifice>("Impending Doom Spell", out gm.impendingDoomSpell);
        gm.rainOfDeathScript = Caster<DeathFromAboveSpell>("Rain Of Death Spell", out gm.rainOfDeathSpell);
        gm.chainLightningScript = Caster<ChainLightningSpell>("Chain Lightning Spell", out gm.chainLightningSpell);
        gm.toxicBlastScript = Caster<GreenExplodeSpell>("Toxic Blast Spell", out gm.toxicBlastSpell);
        gm.summonMeleeScript = Caster<SummonMelee>("Summon Melee Spell", out gm.summonMeleeSpell);
        gm.summonRangedScript = Caster<SummonRanged>("Summon Ranged Spell", out gm.summonRangedSpell);
        gm.fireTornadoScript = Caster<FireTornado>("Fire Tornado Spell", out gm.fireTornadoSpell);
        gm.healingWaveScript = Caster<ChainHealSpell>("Healing Wave Spell", out gm.chainHealSpell);
        gm.frostShockScript = Caster<FrostShockSpell>("Frost Shock Spell", out gm.frostShockSpell);
        gm.teleportScript = Caster<TeleportSpell>("Teleport Spell", out _);
        return root;
    }
}
