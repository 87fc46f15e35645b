using System.Numerics;
using MageLegions.Engine.Animation;
using MageLegions.Engine.Core;
using MageLegions.Engine.Pathfinding;
using MageLegions.Engine.Physics;
using MageLegions.Engine.Rendering;
using MageLegions.Game.Core;
using MageLegions.Game.Units;

namespace MageLegions.Game.Content.Units;

/// <summary>One unit template as the catalogue builds it: identity, base numbers and tuning.</summary>
public sealed record UnitEntry(
    string Template,
    bool PlayerSide,
    string BehaviourKind,
    string HealthKind,
    bool Ranged,
    float BaseHealth,
    float BaseDamage,
    RangeClass Range,
    AttackSpeedClass AttackSpeed,
    UnitTuningRow Tuning,
    bool Boss)
{
    public float ShootRange => Tuning.Range ?? UnitTuning.ReachOf(Range);
    public float AttackRate => Tuning.AttackRate ?? UnitTuning.IntervalOf(AttackSpeed);
}

/// <summary>
/// Builds the unit templates of both sides: the 26 player types and the 41 enemy types. Health and damage
/// come from the base statistics tables, everything else from <see cref="UnitTuning"/>.
/// </summary>
public static class UnitCatalogue
{
    public const string PlayerTag = GameManager.PlayerUnitsTag;
    public const string EnemyTag = GameManager.EnemyUnitsTag;
    public const int PlayerLayer = 10;
    public const int EnemyLayer = 11;
    /// <summary>Sorting layer of the living; the dead move to <see cref="TakeDamage.DeadUnitsLayer"/>, drawn beneath it.</summary>
    public const string UnitsSortingLayer = "units";
    /// <summary>Sorting order of health bars, above any unit's height order.</summary>
    public const int HealthBarOrder = 30000;

    /// <summary>Every template: the player types first, in the order of their table, then the enemies.</summary>
    public static IReadOnlyList<UnitEntry> Entries { get; } = BuildEntries();

    /// <summary>
    /// The sprite key of a unit template, standing or in a pose: "unit/&lt;template&gt;", "unit/&lt;template&gt;/fall",
    /// "unit/&lt;template&gt;/dead" (the window paints each kind's look from the template name).
    /// </summary>
    public static string SpriteOf(string template, string? pose = null) => pose == null ? $"unit/{template}" : $"unit/{template}/{pose}";

    private static List<UnitEntry> BuildEntries()
    {
        var list = new List<UnitEntry>();
        foreach (var u in PlayerUnitTable.All)
            list.Add(Entry(u.Template, true, u.Kind == UnitKind.Ranged, u.BaseHealth, u.BaseDamage, u.Range, u.AttackSpeed));
        foreach (var e in EnemyTable.All)
        {
            // The necro rat has no reach of its own: it stands back like a short-range caster to raise its dead.
            bool ranged = e.Range != RangeClass.Melee;
            var range = e.Range == RangeClass.None ? RangeClass.Short : e.Range;
            list.Add(Entry(e.Template, false, ranged, e.BaseHealth, e.BaseDamage, range, e.AttackSpeed));
        }
        return list;
    }

    private static UnitEntry Entry(string template, bool player, bool ranged, int health, int damage, RangeClass range, AttackSpeedClass speed)
    {
        var (behaviour, healthKind) = UnitKindMap.ByTemplate[template];
        return new UnitEntry(template, player, behaviour, healthKind, ranged, health, damage, range, speed,
            UnitTuning.Of(template), UnitKindMap.Bosses.Contains(template));
    }

    /// <summary>A point of the unit's own (where its shots or its breath start), at a local position.</summary>
    private static Transform Point(GameObject unit, string name, float x, float y)
    {
        var point = GameObject.CreateTemplate(name);
        point.transform.SetParent(unit.transform);
        point.transform.localPosition = new Vector3(x, y, 0f);
        return point.transform;
    }

    public static UnitEntry Of(string template) =>
        Entries.FirstOrDefault(e => e.Template == template)
        ?? throw new KeyNotFoundException($"No unit template '{template}'.");

    /// <summary>The heal glow shown on a healed unit.</summary>
    public static GameObject BuildHealGlow()
    {
        var glow = GameObject.CreateTemplate("HealGlow");
        glow.reuseInstances = true;
        var sr = glow.AddComponent<SpriteRenderer>();
        sr.sprite = "fx/heal";
        sr.size = new Vector2(1.1f, 1.1f);
        sr.sortingLayerName = UnitsSortingLayer;
        sr.sortingOrder = HealthBarOrder - 1;
        sr.color = new Color(0.5f, 1f, 0.5f, 0.8f);
        glow.AddComponent<TemporaryObjectTimer>().lifeTime = 0.5f;
        return glow;
    }

    /// <summary>Builds every template (the heal glow, the shots and effects shared by all).</summary>
    public static Dictionary<string, GameObject> BuildAll()
    {
        var glow = BuildHealGlow();
        var shots = ShotCatalogue.BuildAll();
        var all = new Dictionary<string, GameObject>();
        foreach (var e in Entries) all[e.Template] = Build(e, glow, shots);
        return all;
    }

    public static GameObject Build(string template, GameObject? healGlow = null) => Build(Of(template), healGlow);

    /// <summary>
    /// One unit template: sprite, body, path agent, animator, behaviour, health and health bar. The window draws
    /// each unit's shadow ring itself (in its side's colour, fading with the sprite), so a template carries no
    /// shadow sprite of its own.
    /// </summary>
    public static GameObject Build(UnitEntry e, GameObject? healGlow, ShotKit? shots = null)
    {
        var t = e.Tuning;
        var unit = GameObject.CreateTemplate(e.Template);
        unit.tag = e.PlayerSide ? PlayerTag : EnemyTag;
        unit.layer = e.PlayerSide ? PlayerLayer : EnemyLayer;
        float spriteSize = t.BodyRadius * UnitTuning.SpritePerRadius;

        var sr = unit.AddComponent<SpriteRenderer>();
        sr.sprite = SpriteOf(e.Template);
        sr.size = new Vector2(spriteSize, spriteSize);
        sr.sortingLayerName = UnitsSortingLayer;

        var rb = unit.AddComponent<Rigidbody2D>();
        rb.mass = UnitTuning.BodyMass;

        var body = unit.AddComponent<CircleCollider2D>();
        body.radius = t.BodyRadius;

        var path = unit.AddComponent<PathAgent>();
        path.maxSpeed = t.MoveSpeed;
        path.endReachedDistance = 0.05f;

        var anim = unit.AddComponent<Animator>();
        anim.runtimeAnimatorController = UnitAnimations.Build(e.Template, e.BehaviourKind, e.Ranged);
        anim.spriteRenderer = sr;

        var ai = unit.AddComponent<NPCAI>();
        var td = unit.AddComponent<TakeDamage>();

        ai.damage = e.BaseDamage;
        ai.attackRate = e.AttackRate;
        ai.shootRange = e.ShootRange;
        ai.rangedUnit = e.Ranged;
        ai.playerNPC = e.PlayerSide;
        ai.enemyNPC = !e.PlayerSide;
        ai.anim = anim;
        ai.rb = rb;
        ai.aiPath = path;
        ai.sr = sr;
        ai.thisUnitTakeDamageScript = td;
        if (e.BehaviourKind != "") UnitKindFlags.Set(ai, e.BehaviourKind);

        td.maxHealth = e.BaseHealth;
        td.playerNPC = e.PlayerSide;
        td.enemyNPC = !e.PlayerSide;
        td.npcAI = ai;
        td.NPCAI = ai;
        td.sr = sr;
        td.anim = anim;
        td.characterCollider = body;
        td.bossUnit = e.Boss;
        td.healPrefab = healGlow;
        td.healthBarEnabled = true;
        if (e.HealthKind != "") UnitKindFlags.Set(td, e.HealthKind);

        if (e.Ranged) ai.projectileStartPlace = Point(unit, "shotPoint", spriteSize * 0.35f, spriteSize * 0.15f);
        if (e.BehaviourKind == "dwarwenGuardian") ai.dwarvenFireSpawn = Point(unit, "fireSpawn", spriteSize * 0.6f, 0f);
        if (e.BehaviourKind == "rogueRat")
        {
            // It starts sprinting to the backline straight through the lines, and blocks paths only once it stops.
            ai.runningBackline = true;
            body.isTrigger = true;
            var obstacle = unit.AddComponent<PathObstacle>();
            obstacle.dynamic = true;
            obstacle.enabled = false;
            ai.dynamicObstacle = obstacle;
        }

        ShotCatalogue.Arm(unit, e.Template, shots ?? ShotCatalogue.BuildAll());
        AddHealthBar(unit, td, spriteSize * UnitTuning.HealthBarPerSprite + UnitTuning.HealthBarGap);
        return unit;
    }

    private static void AddHealthBar(GameObject unit, TakeDamage td, float height)
    {
        var holder = GameObject.CreateTemplate("HealthBar");
        holder.transform.SetParent(unit.transform);
        holder.transform.localPosition = new Vector3(0f, height, 0f);
        var bar = holder.AddComponent<HealthBarBehavior>();
        bar.offset = new Vector3(0f, height, 0f);
        bar.width = UnitTuning.HealthBarWidth;

        var slider = GameObject.CreateTemplate("bar");
        slider.transform.SetParent(holder.transform);
        slider.SetActive(false);
        bar.slider = slider;

        bar.back = BarSprite(slider, "back", "bar/back", HealthBarOrder, new Color(0.1f, 0.1f, 0.1f, 0.85f));
        bar.fill = BarSprite(slider, "fill", "bar/fill", HealthBarOrder + 1, HealthBarBehavior.Healthy);

        td.healthBar = bar;
        td.healthSlider = slider;
    }

    private static SpriteRenderer BarSprite(GameObject slider, string name, string key, int order, Color color)
    {
        var o = GameObject.CreateTemplate(name);
        o.transform.SetParent(slider.transform);
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = key;
        sr.size = new Vector2(UnitTuning.HealthBarWidth, UnitTuning.HealthBarHeight);
        sr.color = color;
        sr.sortingLayerName = UnitsSortingLayer;
        sr.sortingOrder = order;
        return sr;
    }

    /// <summary>
    /// Builds every template and assigns it to the <see cref="GameManager"/> field of the same name, and sets the
    /// current world's contact matrix for shots and effects; the scene builder calls this once. Returns the templates by name.
    /// </summary>
    public static Dictionary<string, GameObject> WireTemplates(GameManager gm)
    {
        ShotCatalogue.SetContactMatrix(World.Current.Physics);
        var all = BuildAll();
        foreach (var (name, template) in all) TemplateField(name)(gm) = template;
        return all;
    }

    internal static RecordRef<GameObject?> TemplateField(string name) =>
        RecordRows.TemplateRows.TryGetValue(name, out var field) ? field : throw new InvalidOperationException($"GameManager has no template field '{name}'.");
}
