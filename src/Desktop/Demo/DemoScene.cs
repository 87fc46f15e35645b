using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;

namespace MageLegions.Desktop.Demo;

/// <summary>
/// The window's test scene (<c>--demo</c>), for looking at the art and measuring drawing: two armies of wandering units with
/// health bars, arrows and fireballs, bursts, and a small screen with texts in English and Chinese,
/// a button, a slider and the spell icons, and a sign whose text is drawn in the world on the sign's layer.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>Unit kinds of both armies, named as the game's templates are.</summary>
    private static readonly string[] PlayerKinds =
    [
        "dwarfWarriorPlayer", "elvenArcher", "footman", "cultist", "elvenWarriorPlayer", "banditLeader", "priest", "centaur",
        "alchemist", "dwarfMiner", "youngAngel", "knight", "apprentice", "plagueDoctor", "gladiator", "griffin", "golem",
        "paladin", "royalGuard", "pyromancer", "archAngel", "dwarvenConstruct", "frostGiant", "cyclop", "necromancer", "undeadDwarf",
    ];

    private static readonly string[] EnemyKinds =
    [
        "bullywugEnemy", "mushroom", "witch", "gnollEnemy", "ghoulEnemy", "shardSoulEnemy", "skeletonWarrior", "skeletonMage",
        "skeletonKing", "troll", "ogre", "ifrit", "minotaur", "bugBear", "orcWarrior", "banshee", "elderDragon", "umberHulk",
        "wendigo", "yeti", "axeRat", "farmerRat", "necroRat", "mageRat", "wereRat", "knightRat", "kingRat", "priestRat",
        "rangerRat", "rogueRat", "warriorRat", "zombieRat", "berserkerFish", "glutmon", "jellyFish", "knightFish",
        "hypnoFish", "bruteFish", "whipFish", "priestFish", "forestDragon",
    ];

    public static void Start(World world, int units)
    {
        world.Scenes.Register(0, Name, w => Build(w, units));
        world.Scenes.LoadSceneImmediate(0);
    }

    private static void Build(World world, int units)
    {
        var camObj = new GameObject("Main Camera");
        camObj.transform.position = new Vector3(0f, 0f, -10f);
        var cam = camObj.AddComponent<Camera>();
        cam.orthographicSize = 12f;
        cam.backgroundColor = new Color(0.16f, 0.2f, 0.14f);
        world.MainCamera = cam;

        var ground = new GameObject("Ground");
        var gs = ground.AddComponent<SpriteRenderer>();
        gs.sprite = "bg/arena";
        gs.size = new Vector2(46f, 46f);
        gs.sortingLayerName = "Background";

        // A sign in the world: its text is drawn on the sign's layer, in both languages.
        var sign = new GameObject("Sign");
        sign.transform.position = new Vector3(0f, -6.8f, 0f);
        var board = sign.AddComponent<SpriteRenderer>();
        board.sprite = "ui/panel";
        board.size = new Vector2(11f, 1.8f);
        // The field draws a panel as a plain board in its colour.
        board.color = new Color(0.22f, 0.16f, 0.11f, 0.92f);
        board.sortingLayerName = "Background";
        board.sortingOrder = 10;
        var words = new GameObject("Sign Text");
        words.transform.SetParent(sign.transform);
        words.transform.localPosition = Vector3.Zero;
        var mesh = words.AddComponent<TextMesh>();
        mesh.text = "Mage Legions · 法师军团";
        mesh.fontSize = 40;
        mesh.characterSize = 0.025f;
        mesh.size = new Vector2(11f, 1.8f);
        mesh.fontStyle = FontStyle.Bold;
        mesh.color = new Color(1f, 0.85f, 0.4f);
        words.AddComponent<Game.Options.SpriteText>();

        var bars = DemoUi.Canvas("Health Bars", 0);
        var rng = new Random(7);
        for (int i = 0; i < units; i++)
        {
            bool player = i % 2 == 0;
            var kinds = player ? PlayerKinds : EnemyKinds;
            string kind = kinds[(i / 2) % kinds.Length];
            var start = new Vector2((player ? -1f : 1f) * (3f + (float)rng.NextDouble() * 15f), -9.5f + (float)rng.NextDouble() * 17f);
            DemoUnit.Spawn(kind, player, start, bars, rng.Next());
        }

        new GameObject("Battle").AddComponent<DemoBattle>();
        DemoHud.Build();
    }
}
