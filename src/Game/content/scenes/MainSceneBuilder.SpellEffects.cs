using System.Numerics;
using MageLegions.Engine;
using MageLegions.Game.Content.Units;
using static MageLegions.Game.Content.Scenes.SceneKit;

namespace MageLegions.Game.Content.Scenes;

/// <summary>
/// The templates the spells spawn and the sounds they play: the lightning and heal bolts, the Bless and doom
/// markers, the wings, the doom mark with its heartbeat and its two blasts, the tornado and its rank-4 blast,
/// the bombs and their explosions, the summoned units with their ring, and the Teleport portal. Pictures are
/// of the "spellfx" sprite family (bolt, healbolt, blessmarker, doommarker, wings, doommark, doomblast,
/// tornado, tornadoblast, bomb, bombblast, summonring, portal). Runs once the unit templates are wired.
/// </summary>
public static partial class MainSceneBuilder
{
    /// <summary>Speeds, reaches and sizes of the spell effects, in world units and seconds.</summary>
    public static class EffectValues
    {
        /// <summary>The widest unit body: a cast check finds a unit whose body touches its circle, this far beyond it.</summary>
        public static readonly float WidestBody = UnitTuning.All.Max(r => r.BodyRadius);

        /// <summary>Bolts fly fast enough to read each jump; a next unit within 4 is reached (at least the cast check's reach).</summary>
        public const float BoltSpeed = 14f, MarkerSpeed = 10f;
        public static readonly float LightningReach = MathF.Max(4f, ChainLightningSpell.TargetRadius + WidestBody);
        public static readonly float HealReach = MathF.Max(4f, ChainHealSpell.TargetRadius + WidestBody);
        /// <summary>A marker takes a unit whose body the cast check touched (the check's 1 and the widest body).</summary>
        public static readonly float MarkerReach = HealAndBuff.TargetRadius + WidestBody;

        /// <summary>The doom mark's heartbeat: first beat 40 x 0.02 = 0.8 s, quickening over the 4 s countdown.</summary>
        public const float DoomPulseStep = 0.02f, DoomPulseGrowth = 0.012f;
        public const float DoomBlastRadius = 1.6f, DoomBlastRadiusBigger = 2.6f, BlastLifetime = 0.8f;
        public const float TornadoRadius = 0.9f, TornadoBlastRadius = 2.2f, TornadoSpeed = 1.6f;
        /// <summary>The wandering box around the cast point.</summary>
        public const float TornadoWanderX = 1.5f, TornadoWanderY = 1.2f;
        /// <summary>A damaging bomb's blast covers its row of three spots (1.5 apart) only partly: the right-hand one and its side.</summary>
        public const float BombBlastRadius = 1.1f, BombSize = 0.7f;
        public const float SummonRingLifetime = 1.2f, PortalRadius = 0.9f;
    }

    private static void BuildSpellEffects(GameManager gm, Transform audio)
    {
        var templates = DormantRoot("Spell Effect Templates Two").transform;
        Sound(ChainLightningBounce.AudioName, audio, SoundKind.Effect("zap"));
        Sound(ChainHealBounce.AudioName, audio, SoundKind.Effect("heal"));
        Sound("FireTornadoExplodeAudio", audio, SoundKind.Effect("explosion", 2));
        for (int i = 1; i <= 3; i++) Sound("dragonbomb" + i, audio, SoundKind.Effect("explosion", i), 0.7f);

        if (gm.chainLightningScript is { } lightning)
            lightning.chainLightningPrefab = Bolt<ChainLightningBounce>("Chain Lightning Bolt", templates, "spellfx/bolt", EffectValues.LightningReach);
        if (gm.healingWaveScript is { } heal)
            heal.chainHealPrefab = Bolt<ChainHealBounce>("Healing Wave Bolt", templates, "spellfx/healbolt", EffectValues.HealReach);
        if (gm.blessScript is { } bless) bless.attachNearestAlliedUnit = Marker("Bless Marker", templates, "spellfx/blessmarker", bless: true);
        if (gm.sacrificeScript is { } doom) doom.attachNearestDoom = Marker("Doom Marker", templates, "spellfx/doommarker", bless: false);
        if (gm.fireTornadoScript is { } tornado) tornado.spellPrefab = Tornado(templates);
        if (gm.rainOfDeathScript is { } rain) rain.spellPrefab = Bomb(templates);
        var ring = Picture("Summon Ring", templates, "spellfx/summonring", 1.6f, "Decals", EffectValues.SummonRingLifetime);
        if (gm.summonMeleeScript is { } melee)
        {
            (melee.summonBanditLeader, melee.summonKnight, melee.summonPaladin, melee.summonArchAngel) = (gm.banditLeader, gm.knight, gm.paladin, gm.archAngel);
            melee.summonRingPrefab = ring;
        }
        if (gm.summonRangedScript is { } ranged)
        {
            (ranged.summonArcher, ranged.summonApprentice, ranged.summonCyclop, ranged.summonAlchemist) = (gm.elvenArcher, gm.apprentice, gm.cyclop, gm.alchemist);
            ranged.summonRingPrefab = ring;
        }
        if (gm.teleportScript is { } teleport)
        {
            var portal = Node("Teleport Portal", teleport.spellVisual?.transform.parent, active: false);
            var sr = portal.AddComponent<SpriteRenderer>();
            sr.sprite = "spellfx/portal";
            sr.size = new Vector2(2f * EffectValues.PortalRadius, 2f * EffectValues.PortalRadius);
            sr.sortingLayerName = "Overlay";
            teleport.portalCursorVisual = portal;
            teleport.preTeleSound = Sound("Teleport Pick Up Audio", audio, SoundKind.Effect("portal", 1));
            teleport.teleportSound = Sound("Teleport Audio", audio, SoundKind.Effect("portal", 2));
        }
        gm.gameObject.AddComponent<SpellTargetHover>().gm = gm;
        WireUnitSpellEffects(gm, templates);
    }

    /// <summary>The wings, the doom mark and the doom blasts on every unit template.</summary>
    private static void WireUnitSpellEffects(GameManager gm, Transform templates)
    {
        var wings = Picture("Bless Wings", templates, "spellfx/wings", 1.1f, "Effects", 0f);
        wings.GetComponent<ActivateSpell>()!.bless = true;
        var mark = Picture("Doom Mark", templates, "spellfx/doommark", 0.9f, "Effects", -1f);
        var pulse = mark.AddComponent<DeadlySacrificeBuff>();
        pulse.sr = mark.GetComponent<SpriteRenderer>();
        pulse.waitTime = EffectValues.DoomPulseStep;
        pulse.expandSize = EffectValues.DoomPulseGrowth;
        var blast = Blast("Doom Blast", templates, TakeDamage.SacrificeTag, "spellfx/doomblast", EffectValues.DoomBlastRadius, armed: true);
        var bigger = Blast("Doom Blast Bigger", templates, TakeDamage.SacrificeTag, "spellfx/doomblast", EffectValues.DoomBlastRadiusBigger, armed: true);
        foreach (var e in UnitCatalogue.Entries)
        {
            if (UnitCatalogue.TemplateField(e.Template).GetValue(gm) is not GameObject unit) continue;
            var td = unit.GetComponent<TakeDamage>();
            if (td == null) continue;
            td.blessPrefab = wings;
            td.sacrificePrefab = mark;
            td.sacrificePrefabExplosion = blast;
            td.sacrificePrefabExplosionBigger = bigger;
        }
    }

    private static GameObject Bolt<T>(string name, Transform parent, string sprite, float reach) where T : ChainBounce, new()
    {
        var o = Node(name, parent);
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = new Vector2(1.1f, 0.55f);
        sr.sortingLayerName = "Effects";
        var bolt = o.AddComponent<T>();
        bolt.speed = EffectValues.BoltSpeed;
        bolt.maxRange = reach;
        return o;
    }

    private static GameObject Marker(string name, Transform parent, string sprite, bool bless)
    {
        var o = Node(name, parent);
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = new Vector2(0.8f, 0.8f);
        sr.sortingLayerName = "Effects";
        var marker = o.AddComponent<FindNearestUnit>();
        marker.blessSpell = bless;
        marker.doomSpell = !bless;
        marker.speed = EffectValues.MarkerSpeed;
        marker.maxRange = EffectValues.MarkerReach;
        marker.maxBounces = 0f; // it disappears as it lands: the wings or the mark take over
        return o;
    }

    /// <summary>A picture that removes itself after <paramref name="lifetime"/> seconds (never when below 0).</summary>
    private static GameObject Picture(string name, Transform parent, string sprite, float size, string layer, float lifetime)
    {
        var o = Node(name, parent);
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = new Vector2(size, size);
        sr.sortingLayerName = layer;
        if (lifetime >= 0f) o.AddComponent<ActivateSpell>().waitToDestroy = lifetime;
        return o;
    }

    /// <summary>A blast: its picture and a trigger circle with the spell's tag, open for the hit window at once when armed.</summary>
    private static GameObject Blast(string name, Transform parent, string tag, string sprite, float radius, bool armed)
    {
        var o = Picture(name, parent, sprite, 2f * radius, "Effects", EffectValues.BlastLifetime);
        o.tag = tag;
        var col = o.AddComponent<CircleCollider2D>();
        col.radius = radius;
        col.isTrigger = true;
        col.enabled = false;
        var life = o.GetComponent<ActivateSpell>()!;
        life.col = col;
        if (armed)
        {
            life.colliderOnAfter = 0f;
            life.colliderWindow = EffectTiming.HitWindow;
        }
        return o;
    }

    private static GameObject Tornado(Transform parent)
    {
        var o = Node("Fire Tornado", parent);
        o.tag = TakeDamage.FireTornadoTag;
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = "spellfx/tornado";
        sr.size = new Vector2(1.6f, 2.2f);
        sr.sortingLayerName = "Effects";
        var col = o.AddComponent<CircleCollider2D>();
        col.radius = EffectValues.TornadoRadius;
        col.isTrigger = true;
        var rb = o.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        var move = o.AddComponent<FireTornadoMovement>();
        move.rb = rb;
        move.speed = EffectValues.TornadoSpeed;
        (move.minX, move.maxX, move.minY, move.maxY) = (-EffectValues.TornadoWanderX, EffectValues.TornadoWanderX, -EffectValues.TornadoWanderY, EffectValues.TornadoWanderY);
        move.fireExplodePrefab = Blast("Fire Tornado Blast", parent, TakeDamage.TornadoExplosionTag, "spellfx/tornadoblast", EffectValues.TornadoBlastRadius, armed: true);
        return o;
    }

    private static GameObject Bomb(Transform parent)
    {
        var o = Node("Rain of Death Bomb", parent);
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = "spellfx/bomb";
        sr.size = new Vector2(EffectValues.BombSize, EffectValues.BombSize);
        sr.sortingLayerName = "Effects";
        var bomb = o.AddComponent<DragonDarkBomb>();
        // Armed only by the marked bomb of each row (through the bomb's landing).
        bomb.explosion = Blast("Rain of Death Blast", parent, TakeDamage.DragonBombTag, "spellfx/bombblast", EffectValues.BombBlastRadius, armed: false);
        return o;
    }
}
