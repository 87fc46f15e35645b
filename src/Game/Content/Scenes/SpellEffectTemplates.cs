using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Physics;
using MageLegions.Engine.Rendering;
using MageLegions.Game.Content.Units;
using MageLegions.Game.Spells;
using MageLegions.Game.Units;
using static MageLegions.Game.Content.Scenes.SceneKit;

namespace MageLegions.Game.Content.Scenes;

/// <summary>
/// The effect templates of the spells that move or explode, with the numbers they play by: bolts, markers,
/// pictures with a lifetime, blasts, the tornado and the bomb. The scene builder makes the scene's copies;
/// the benchmarks make their own.
/// </summary>
public static class SpellEffectTemplates
{
    /// <summary>Speeds, reaches and sizes of the spell effects, in world units and seconds.</summary>
    public static class Values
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
        public const float BombBlastRadius = 1.1f, BombSize = 1.1f;
        /// <summary>Length of a bolt's picture along its flight.</summary>
        public const float BoltLength = 1.8f;
        public const float SummonRingLifetime = 1.2f, PortalRadius = 0.9f;
        /// <summary>
        /// Pictures sized to the figures they mark (an ordinary unit is drawn some 1.6 tall): the summon ring
        /// reaches beyond the new unit's feet, the wings beyond its shoulders, the doom mark covers its chest.
        /// </summary>
        public const float SummonRingSize = 2.6f, WingsSize = 1.8f, DoomMarkSize = 1.4f;
        /// <summary>The tornado's funnel towers over the figures it passes, its foot as wide as the circle it burns.</summary>
        public static readonly Vector2 TornadoPicture = new(2f, 3f);
    }

    public static GameObject Bolt<T>(string name, Transform parent, string sprite, float reach) where T : ChainBounce, new()
    {
        var o = Node(name, parent);
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = new Vector2(Values.BoltLength, Values.BoltLength / 2f);
        sr.sortingLayerName = "Effects";
        var bolt = o.AddComponent<T>();
        bolt.speed = Values.BoltSpeed;
        bolt.maxRange = reach;
        return o;
    }

    public static GameObject Marker(string name, Transform parent, string sprite, bool bless)
    {
        var o = Node(name, parent);
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = new Vector2(0.8f, 0.8f);
        sr.sortingLayerName = "Effects";
        var marker = o.AddComponent<FindNearestUnit>();
        marker.blessSpell = bless;
        marker.doomSpell = !bless;
        marker.speed = Values.MarkerSpeed;
        marker.maxRange = Values.MarkerReach;
        marker.maxBounces = 0f; // it disappears as it lands: the wings or the mark take over
        return o;
    }

    /// <summary>A picture that removes itself after <paramref name="lifetime"/> seconds (never when below 0).</summary>
    public static GameObject Picture(string name, Transform parent, string sprite, float size, string layer, float lifetime)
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
    public static GameObject Blast(string name, Transform parent, string tag, string sprite, float radius, bool armed)
    {
        var o = Picture(name, parent, sprite, 2f * radius, "Effects", Values.BlastLifetime);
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
            life.colliderWindow = MainSceneBuilder.EffectTiming.HitWindow;
        }
        return o;
    }

    public static GameObject Tornado(Transform parent)
    {
        var o = Node("Fire Tornado", parent);
        o.tag = TakeDamage.FireTornadoTag;
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = "spellfx/tornado";
        sr.size = Values.TornadoPicture;
        sr.sortingLayerName = "Effects";
        var col = o.AddComponent<CircleCollider2D>();
        col.radius = Values.TornadoRadius;
        col.isTrigger = true;
        var rb = o.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        var move = o.AddComponent<FireTornadoMovement>();
        move.rb = rb;
        move.speed = Values.TornadoSpeed;
        (move.minX, move.maxX, move.minY, move.maxY) = (-Values.TornadoWanderX, Values.TornadoWanderX, -Values.TornadoWanderY, Values.TornadoWanderY);
        move.fireExplodePrefab = Blast("Fire Tornado Blast", parent, TakeDamage.TornadoExplosionTag, "spellfx/tornadoblast", Values.TornadoBlastRadius, armed: true);
        return o;
    }

    public static GameObject Bomb(Transform parent)
    {
        var o = Node("Rain of Death Bomb", parent);
        // The picture hangs above and left of the bomb's point by the landing offset, so it meets its spot as it lands.
        var picture = Node("Picture", o.transform, -DragonDarkBomb.LandingOffset.X, -DragonDarkBomb.LandingOffset.Y);
        var sr = picture.AddComponent<SpriteRenderer>();
        sr.sprite = "spellfx/bomb";
        sr.size = new Vector2(Values.BombSize, Values.BombSize);
        sr.sortingLayerName = "Effects";
        var bomb = o.AddComponent<DragonDarkBomb>();
        // Armed only by the marked bomb of each row (through the bomb's landing).
        bomb.explosion = Blast("Rain of Death Blast", parent, TakeDamage.DragonBombTag, "spellfx/bombblast", Values.BombBlastRadius, armed: false);
        return o;
    }
}
