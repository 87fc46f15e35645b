using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Physics;
using MageLegions.Engine.Rendering;
using MageLegions.Game.Units;

namespace MageLegions.Game.Content.Units;

/// <summary>Which of the two shot components a template carries, and which of its kind flags it sets.</summary>
public enum ShotFlight { Arrow, Projectile }

/// <summary>
/// One shot template. <paramref name="Shooter"/> is the unit template that fires it; the shot's damage is that
/// unit's base damage. <paramref name="Flag"/> is the kind flag set on the shot component.
/// </summary>
/// <param name="Speed">flight speed, world units per second of game time</param>
/// <param name="Size">drawn width and height in world units</param>
/// <param name="Explosion">the effect spawned where it lands: "" none, else an effect key of <see cref="ShotCatalogue.Effects"/></param>
public sealed record ShotRow(
    string Shooter,
    ShotFlight Flight,
    string Flag,
    string Sprite,
    float Speed,
    float Size,
    string Explosion = "",
    bool Special = false);

/// <summary>One short-lived effect template: sprite, size, lifetime.</summary>
public sealed record EffectRow(string Name, string Sprite, float Size, float LifeTime, Color Tint);

/// <summary>The shot and effect templates of one build, by shooter template and by effect name.</summary>
public sealed class ShotKit
{
    public Dictionary<string, GameObject> Shots { get; } = new();
    public Dictionary<string, GameObject> Specials { get; } = new();
    public Dictionary<string, GameObject> Effects { get; } = new();
    public GameObject? FireBreath { get; set; }
}

/// <summary>
/// The shots of every ranged kind, the pyromancer's piercing fireball, the explosions and the dwarven
/// construct's fire breath.
/// </summary>
/// <remarks>
/// <para>Speeds: arrows are the quickest (14), bolts and magic 11 to 12, thrown things slower (rock 10,
/// flask 9), the piercing fireball slowest (8) so it can be seen crossing the field. At most 15 a physics
/// step of 0.02 s carries a shot 0.3 (0.6 doubled by the projectiles power-up), never past its arrival
/// distance twice in a row.</para>
/// <para>Every shot is removed <see cref="ShotLifeTime"/> s after launch (the fireball after
/// <see cref="FireballLifeTime"/> s), whether it arrived or not: the longest reach with every bonus is about
/// 20, which a shot covers in under 2.5 s.</para>
/// <para>Contacts: the breath and explosions sit on <see cref="EffectLayer"/>, which touches nothing (they hurt
/// by circle queries, so a contact would only remove them before they strike); the fireball sits on
/// <see cref="PierceLayer"/>, which touches only the enemy units it burns.</para>
/// </remarks>
public static class ShotCatalogue
{
    public const int EffectLayer = 12;
    public const int PierceLayer = 13;
    public const float ShotLifeTime = 5f;
    public const float FireballLifeTime = 4f;
    public const float FireballRadius = 0.3f;
    /// <summary>The breath: lifetime (it strikes after 0.3 s), drawn size, and its collider.</summary>
    public const float BreathLifeTime = 0.5f, BreathSize = 2.2f, BreathColliderRadius = 0.8f;
    /// <summary>Shots draw above the units and below the health bars.</summary>
    public const int ShotOrder = UnitCatalogue.HealthBarOrder - 10;

    public static IReadOnlyList<ShotRow> Shots { get; } =
    [
        //   shooter          flight                flag                    sprite              speed  size   explosion
        new("elvenArcher",   ShotFlight.Arrow,      "archer",               "shot/arrow",       14f,   0.7f),
        new("pyromancer",    ShotFlight.Arrow,      "pyromancer",           "shot/fireball",    12f,   0.55f, "explosion"),
        new("pyromancer",    ShotFlight.Arrow,      "pyromancer",           "shot/fireball",    8f,    1.1f,  Special: true),
        new("necromancer",   ShotFlight.Arrow,      "necromancer",          "shot/necro",       11f,   0.55f, "darkExplosion"),
        new("ifrit",         ShotFlight.Arrow,      "ifrit",                "shot/fire",        12f,   0.6f),
        new("rangerRat",     ShotFlight.Arrow,      "ranger",               "shot/arrow",       14f,   0.6f),
        new("cyclop",        ShotFlight.Projectile, "cyclopsRock",          "shot/rock",        10f,   0.55f),
        new("alchemist",     ShotFlight.Projectile, "alchemistProjectile",  "shot/flask",       9f,    0.45f, "acidSplash"),
        new("apprentice",    ShotFlight.Projectile, "apprenticeProjectile", "shot/magic",       12f,   0.45f, "spark"),
        new("skeletonMage",  ShotFlight.Projectile, "skeletonMage",         "shot/dark",        10f,   0.45f),
        new("witch",         ShotFlight.Projectile, "witch",                "shot/poison",      9f,    0.45f),
        // The rat mage's and the priests' bolts are enemy magic like the skeleton mage's and scale as it does.
        new("mageRat",       ShotFlight.Projectile, "skeletonMage",         "shot/magic",       11f,   0.4f),
        new("priestFish",    ShotFlight.Projectile, "skeletonMage",         "shot/holy",        10f,   0.45f),
        new("priestRat",     ShotFlight.Projectile, "skeletonMage",         "shot/holy",        10f,   0.4f),
    ];

    public static IReadOnlyList<EffectRow> Effects { get; } =
    [
        //   name             sprite            size   life   tint
        new("explosion",      "fx/explosion",   1.0f,  0.3f,  Color.white),
        new("darkExplosion",  "fx/explosion",   0.9f,  0.3f,  new Color(0.7f, 0.45f, 1f, 1f)),
        new("acidSplash",     "fx/acid",        2.0f,  0.35f, new Color(1f, 1f, 1f, 0.8f)),
        new("spark",          "fx/spark",       0.6f,  0.2f,  new Color(0.7f, 0.85f, 1f, 1f)),
        new("summon",         "fx/summon",      1.3f,  0.6f,  new Color(1f, 1f, 1f, 0.9f)),
        new("whirl",          "fx/whirl",       3.2f,  0.4f,  new Color(0.7f, 0.9f, 1f, 0.7f)),
    ];

    /// <summary>The special effect each kind shows with its special, by unit template.</summary>
    public static IReadOnlyDictionary<string, string> SpecialEffects { get; } = new Dictionary<string, string>
    {
        ["necromancer"] = "summon",
        ["necroRat"] = "summon",
        ["berserkerFish"] = "whirl",
    };

    public static ShotKit BuildAll()
    {
        var kit = new ShotKit();
        foreach (var e in Effects) kit.Effects[e.Name] = BuildEffect(e);
        foreach (var row in Shots)
        {
            var shot = BuildShot(row, kit);
            if (row.Special) kit.Specials[row.Shooter] = shot;
            else kit.Shots[row.Shooter] = shot;
        }
        kit.FireBreath = BuildFireBreath();
        return kit;
    }

    /// <summary>Hands a unit template its shot, its fireball, its breath and its special effect.</summary>
    public static void Arm(GameObject unit, string template, ShotKit kit)
    {
        var ai = unit.GetComponent<NPCAI>()!;
        if (kit.Shots.TryGetValue(template, out var shot)) ai.projectile = shot;
        if (kit.Specials.TryGetValue(template, out var special)) ai.projectileSpecial = special;
        if (ai.dwarwenGuardian) ai.dwarvenFireAttackLeft = kit.FireBreath;
        if (SpecialEffects.TryGetValue(template, out var fx)) ai.specialEffect = kit.Effects[fx];
    }

    /// <summary>Whether the unit template fires shots: its blows are then its shots' and scale as they do.</summary>
    public static bool Fires(string shooter) => Shots.Any(r => r.Shooter == shooter && !r.Special);

    public static float DamageOf(string shooter) => UnitCatalogue.Of(shooter).BaseDamage;

    public static GameObject BuildShot(ShotRow row, ShotKit kit)
    {
        var o = GameObject.CreateTemplate(row.Special ? $"{row.Shooter}Fireball" : $"{row.Shooter}Shot");
        o.reuseInstances = true; // shots are fired by the dozen each second and nothing keeps one
        Look(o, row.Sprite, row.Size, ShotOrder);
        var rb = o.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        Shot s = row.Flight == ShotFlight.Arrow ? o.AddComponent<ArrowScript>() : o.AddComponent<ProjectileScript>();
        UnitKindFlags.Set(s, row.Flag);
        s.rb = rb;
        s.speed = row.Speed;
        s.damage = DamageOf(row.Shooter);
        s.lifeTime = row.Special ? FireballLifeTime : ShotLifeTime;
        if (row.Explosion != "") s.projectileExplode = kit.Effects[row.Explosion];
        if (row.Special)
        {
            ((ArrowScript)s).pyromancerSpecial = true;
            o.layer = PierceLayer;
            var c = o.AddComponent<CircleCollider2D>();
            c.isTrigger = true;
            c.radius = FireballRadius;
        }
        return o;
    }

    public static GameObject BuildEffect(EffectRow e)
    {
        var o = GameObject.CreateTemplate(e.Name);
        o.reuseInstances = true;
        o.layer = EffectLayer;
        var sr = Look(o, e.Sprite, e.Size, ShotOrder - 1);
        sr.color = e.Tint;
        o.AddComponent<TemporaryObjectTimer>().lifeTime = e.LifeTime;
        return o;
    }

    /// <summary>The construct's breath: a flame in front of it that burns the enemies there 0.3 s after it appears.</summary>
    public static GameObject BuildFireBreath()
    {
        var o = GameObject.CreateTemplate("dwarvenFireAttackLeft");
        o.reuseInstances = true;
        o.layer = EffectLayer;
        Look(o, "fx/fire", BreathSize, ShotOrder - 1);
        var c = o.AddComponent<CircleCollider2D>();
        c.isTrigger = true;
        c.radius = BreathColliderRadius;
        var timer = o.AddComponent<TemporaryObjectTimer>();
        timer.lifeTime = BreathLifeTime;
        timer.guardianFire = true;
        return o;
    }

    private static SpriteRenderer Look(GameObject o, string sprite, float size, int order)
    {
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = new Vector2(size, size);
        sr.sortingLayerName = UnitCatalogue.UnitsSortingLayer;
        sr.sortingOrder = order;
        return sr;
    }

    /// <summary>
    /// The contact matrix of the effect layers: effects touch nothing, the fireball only enemy units. Each world
    /// that fights a battle sets it once (the scene does so when it wires the templates).
    /// </summary>
    public static void SetContactMatrix(Physics2DWorld physics)
    {
        for (int layer = 0; layer < 32; layer++)
        {
            physics.IgnoreLayerCollision(EffectLayer, layer);
            physics.IgnoreLayerCollision(PierceLayer, layer, layer != UnitCatalogue.EnemyLayer);
        }
    }
}
