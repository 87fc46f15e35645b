using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Pathfinding;
using MageLegions.Engine.Physics;
using MageLegions.Engine.Rendering;
using MageLegions.Game.Content.Units;
using MageLegions.Game.Core;
using MageLegions.Game.Options;
using MageLegions.Game.Spells;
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
        BuildSpellEffects(gm, audioRoot.transform);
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
        var cam = o.AddComponent<Camera>();
        cam.orthographicSize = MapLayouts.CameraSize;
        cam.minimumAspect = MapLayouts.MinimumAspect;
        var at = MapLayouts.FramedArea.center;
        o.transform.localPosition = new Vector3(at.X, at.Y, -10f);
        var framing = o.AddComponent<CameraFraming>();
        framing.cam = cam;
        framing.framed = MapLayouts.FramedArea;
        (framing.topStrip, framing.bottomStrip) = (TopStrip, BottomStrip);
        (framing.arenaRim, framing.forestRim) = (MapLayouts.ArenaRim, MapLayouts.ForestRim);
        cam.backgroundColor = MapLayouts.ArenaRim;
        world.MainCamera = cam;
        return o;
    }

    // Maps (the rows are in MapLayouts) ----------------------------------------------------------
    private static GameObject BuildMaps(GameManager gm)
    {
        var maps = DormantRoot("Maps");
        SetBorderContacts(World.Current.Physics);
        gm.arenaPanel = Floor("Arena", maps.transform, "bg/arena", active: true);
        Borders(gm.arenaPanel.transform, MapLayouts.ArenaField);
        gm.arenaMapGrid = Obstacles("Arena Obstacles", maps.transform, MapLayouts.Arena, true);
        gm.forestPanel = Floor("Forest", maps.transform, "bg/forest", active: false);
        Borders(gm.forestPanel.transform, MapLayouts.ForestField);
        gm.forestMapGrid = Obstacles("Forest Obstacles", maps.transform, MapLayouts.Forest, false);
        gm.particlesEffects = Node("Particle Effects", maps.transform);
        return maps;
    }

    private static GameObject Floor(string name, Transform parent, string sprite, bool active)
    {
        var o = Node(name, parent, active: active);
        var r = o.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.size = MapLayouts.FloorSize;
        r.sortingLayerName = "Background";
        r.sortingOrder = -100;
        return o;
    }

    /// <summary>The invisible border boxes of a map's field, one per stretch, tagged with its line; they live and go with the map's floor.</summary>
    private static void Borders(Transform floor, BattleField field)
    {
        foreach (var stretch in field.Borders)
        {
            var r = BattleField.BoxOf(stretch);
            var o = Node(stretch.Line.Tag, floor, r.center.X, r.center.Y);
            o.tag = stretch.Line.Tag;
            o.layer = MapLayouts.BorderLayer;
            var box = o.AddComponent<BoxCollider2D>();
            box.size = r.size;
            box.isTrigger = true;
        }
    }

    /// <summary>Border boxes touch the units of both sides and nothing else (no shot, spell effect or obstacle).</summary>
    private static void SetBorderContacts(Physics2DWorld physics)
    {
        for (int layer = 0; layer < 32; layer++)
            physics.IgnoreLayerCollision(MapLayouts.BorderLayer, layer, layer != UnitCatalogue.PlayerLayer && layer != UnitCatalogue.EnemyLayer);
    }

    private static GameObject Obstacles(string name, Transform parent, IReadOnlyList<MapObstacle> spots, bool active)
    {
        var group = Node(name, parent, active: active);
        int i = 0;
        foreach (var spot in spots)
        {
            var o = Node($"Obstacle {++i}", group.transform, spot.X, spot.Y);
            var obstacle = o.AddComponent<PathObstacle>();
            obstacle.shape = PathObstacleShape.Circle;
            obstacle.radius = spot.Radius;
            var look = o.AddComponent<SpriteRenderer>();
            look.sprite = spot.Sprite;
            float size = spot.Radius * MapLayouts.SpritePerRadius;
            look.size = new Vector2(size, size);
            // Among the units and sorted by height as they are, so a unit behind a tree is hidden by it.
            look.sortingLayerName = UnitCatalogue.UnitsSortingLayer;
            look.sortingOrder = (int)(spot.Y * -100f);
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
        foreach (var spell in SpellBook.Rows)
            spell.CasterSlot.Make(gm, Node(spell.Name + " Spell", casters.transform, active: false));
        return root;
    }
}
