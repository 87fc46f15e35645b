using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Physics;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;
using MageLegions.Game.Info;
using MageLegions.Game.Spells;
using MageLegions.Game.Units;
using static MageLegions.Game.Spells.AbilitiesCooldown;
using static MageLegions.Game.Content.Scenes.SceneKit;

namespace MageLegions.Game.Content.Scenes;

/// <summary>
/// The spells' scene content: each caster's reticles, effect templates and sounds, and on each spell icon
/// its grey cooldown fill, its red refusal and white ready overlays and its description pop-up.
/// Sprites of the spells' own family: "spell/reticle" (a ring showing the reach of a cast),
/// "spell/toxic" (the Toxic Blast cloud), "spell/frost" (the Frost Shock burst).
/// </summary>
public static partial class MainSceneBuilder
{
    /// <summary>Reach of the area spells in world units: the reticle's radius is the effect's.</summary>
    public static class SpellReach
    {
        public const float ToxicSmall = 1.6f, ToxicBig = 1.92f; // rank 3: "blast area increased by 20%"
        public const float FrostSmall = 2f, FrostBig = 2.4f;     // rank 3: "area increased by 20%"
    }

    /// <summary>How an area effect hits: after a short delay its collider is on for a moment; the picture stays a little longer.</summary>
    public static class EffectTiming
    {
        public const float ToxicDelay = 0.35f, FrostDelay = 0.05f, HitWindow = 0.3f;
        public const float ToxicLifetime = 1.4f, FrostLifetime = 1f;
    }

    /// <summary>Colours of the reticles and effects (the sprite family draws them white; these tint them).</summary>
    private static readonly Color ToxicTint = new(0.45f, 1f, 0.35f, 0.85f);
    private static readonly Color FrostTint = new(0.6f, 0.88f, 1f, 0.9f);
    private static readonly Color ReticleTint = new(1f, 0.95f, 0.8f, 0.9f);

    /// <summary>The reticle radius of the spells that need a target near the pointer: their target checks' reach.</summary>
    private static readonly Dictionary<SpellTypes, float> TargetReach = new()
    {
        [SpellTypes.ChainLightning] = ChainLightningSpell.TargetRadius,
        [SpellTypes.ChainHeal] = ChainHealSpell.TargetRadius,
        [SpellTypes.HealAndBuff] = HealAndBuff.TargetRadius,
        [SpellTypes.DeadlySacrifice] = DeadlySacrifice.TargetRadius,
        [SpellTypes.DeathFromAbove] = 2.25f,
        [SpellTypes.FireTornado] = 1.5f,
        [SpellTypes.SummonMelee] = 1.5f,
        [SpellTypes.SummonRanged] = 1f,
    };

    /// <summary>Everything the casters and icons need; runs once the casters, the icons and the sounds exist.</summary>
    private static void BuildSpellContent(GameManager gm, Transform field, Transform audio)
    {
        var reticles = Node("Spell Reticles", field).transform;
        var templates = DormantRoot("Spell Effect Templates").transform;

        foreach (var caster in SpellBook.Casters(gm))
        {
            caster.gm = gm;
            caster.keybinds = gm.settings;
            caster.abilityCD = gm.abilitiesCD;
            caster.errorSound = gm.errorSound;
        }

        if (gm.toxicBlastScript is { } toxic)
        {
            toxic.greenExplodeVisual = Reticle("Toxic Blast Reticle", reticles, SpellReach.ToxicSmall, ToxicTint);
            toxic.toxicBlastVisualBigger = Reticle("Toxic Blast Reticle Bigger", reticles, SpellReach.ToxicBig, ToxicTint);
            toxic.greenExplodePrefab = AreaEffect("Toxic Blast Cloud", templates, TakeDamage.ToxicBlastTag, "spell/toxic",
                SpellReach.ToxicSmall, ToxicTint, EffectTiming.ToxicDelay, EffectTiming.ToxicLifetime);
            toxic.toxicBlastPrefabBigger = AreaEffect("Toxic Blast Cloud Bigger", templates, TakeDamage.ToxicBlastTag, "spell/toxic",
                SpellReach.ToxicBig, ToxicTint, EffectTiming.ToxicDelay, EffectTiming.ToxicLifetime);
            toxic.toxicBlastAudio = Sound("Toxic Blast Audio", audio, SoundKind.Effect("bubble"));
        }
        if (gm.frostShockScript is { } frost)
        {
            frost.spellVisual = Reticle("Frost Shock Reticle", reticles, SpellReach.FrostSmall, FrostTint);
            frost.spellVisualBig = Reticle("Frost Shock Reticle Big", reticles, SpellReach.FrostBig, FrostTint);
            frost.spellPrefab = AreaEffect("Frost Shock Burst", templates, TakeDamage.FrostShockTag, "spell/frost",
                SpellReach.FrostSmall, FrostTint, EffectTiming.FrostDelay, EffectTiming.FrostLifetime);
            frost.spellPrefabBig = AreaEffect("Frost Shock Burst Big", templates, TakeDamage.FrostShockTag, "spell/frost",
                SpellReach.FrostBig, FrostTint, EffectTiming.FrostDelay, EffectTiming.FrostLifetime);
            frost.frostShockSound = Sound("Frost Shock Audio", audio, SoundKind.Effect("glass", 2));
        }
        if (gm.teleportScript is { } teleport)
        {
            teleport.spellVisual = Reticle("Teleport Reticle", reticles, TeleportSpell.PickUpRadius, ReticleTint);
            teleport.spellVisualTwo = Reticle("Teleport Reticle Rank Four", reticles, TeleportSpell.PickUpRadiusRankFour, ReticleTint);
        }
        foreach (var (spell, reach) in TargetReach)
        {
            var caster = SpellBook.Of(spell)!.Caster(gm);
            if (caster != null) caster.spellVisual = Reticle(SpellBook.Of(spell)!.Name + " Reticle", reticles, reach, ReticleTint);
        }
        var summon = SoundKind.Effect("magic", 2);
        if (gm.summonMeleeScript is { } melee) melee.summonSpell = Sound("Summon Melee Audio", audio, summon);
        if (gm.summonRangedScript is { } ranged) ranged.summonSpell = Sound("Summon Ranged Audio", audio, summon);

        foreach (var row in SpellBook.Rows) DecorateIcon(gm, row);
        if (gm.spellIcons != null) gm.spellIcons.AddComponent<SpellBarHotkeys>().gm = gm;
    }

    /// <summary>A ring of the given radius that follows the pointer in cast mode; hidden until then.</summary>
    private static GameObject Reticle(string name, Transform parent, float radius, Color tint)
    {
        var o = Node(name, parent, active: false);
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = "spell/reticle";
        sr.size = new Vector2(2f * radius, 2f * radius);
        sr.color = tint;
        sr.sortingLayerName = "Overlay";
        return o;
    }

    /// <summary>
    /// An area effect template: a picture and a trigger circle carrying the spell's tag, switched on after
    /// <paramref name="delay"/> for the hit window; the object removes itself after its lifetime.
    /// </summary>
    private static GameObject AreaEffect(string name, Transform parent, string tag, string sprite, float radius, Color tint,
        float delay, float lifetime)
    {
        var o = Node(name, parent);
        o.tag = tag;
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = new Vector2(2f * radius, 2f * radius);
        sr.color = tint;
        // Over the units it acts on, see-through, so a crowd inside the cloud or the burst still shows.
        sr.sortingLayerName = "Effects";
        var col = o.AddComponent<CircleCollider2D>();
        col.radius = radius;
        col.isTrigger = true;
        col.enabled = false;
        var life = o.AddComponent<ActivateSpell>();
        life.col = col;
        life.waitToDestroy = lifetime;
        life.colliderOnAfter = delay;
        life.colliderWindow = EffectTiming.HitWindow;
        return o;
    }

    /// <summary>The spell info panel stands over the battlefield: nearly opaque, so the field never shows through its words.</summary>
    private static readonly Color SpellInfoBack = new(0.09f, 0.08f, 0.13f, 0.97f);

    /// <summary>The description's size: 16 pixels on a 1280x720 window.</summary>
    private const int SpellInfoBodySize = 24;

    /// <summary>
    /// The panel's margins around its title and description, and its least and greatest height: a one-line
    /// description still reads as a panel, and the longest never reaches the battle's top strip.
    /// </summary>
    private const float SpellInfoPadding = 20f, SpellInfoSpacing = 10f, SpellInfoMinHeight = 150f, SpellInfoMaxHeight = 600f;

    /// <summary>An icon's spell flag, its grey fill (radial, from the top), its flash overlays and its description pop-up.</summary>
    private static void DecorateIcon(GameManager gm, SpellBook.Row row)
    {
        var icon = row.Icon(gm);
        if (icon == null) return;
        var draggable = icon.GetComponent<DraggableSpellIcon>();
        draggable?.SetSpell(row.Spell);
        var size = icon.GetComponent<Image>()?.size ?? new Vector2(130f, 130f);

        // The cooldown grey is cut from the rounded shape, so it fits the icon's corners.
        var grey = Panel("Greyed", icon.transform, 0f, 0f, size.X, size.Y, new Color(0.08f, 0.08f, 0.1f, 0.72f), "shape/rounded");
        grey.fillMethod = FillMethod.Radial360;
        grey.fillAmount = 0f;
        grey.raycastTarget = false;
        gm.abilitiesCD?.SetGreyedImage(row.Spell, grey);

        // The refusal's red and the ready flash's white are cut from the icon's rounded shape too.
        var red = Panel("Red Cooldown", icon.transform, 0f, 0f, size.X, size.Y, new Color(1f, 0.15f, 0.1f, 0.55f), "shape/rounded", active: false);
        red.raycastTarget = false;
        var white = Panel("White Ready", icon.transform, 0f, 0f, size.X, size.Y, new Color(1f, 1f, 1f, 0.8f), "shape/rounded", active: false);
        white.raycastTarget = false;
        if (row.Caster(gm) is { } caster)
        {
            caster.redCooldownImage = red.gameObject;
            caster.whiteReadyImage = white.gameObject;
        }

        // The spell's info panel: title with its level and the description with this run's numbers, composed on each showing.
        // Built for the longest description of every spell and rank in both languages; where the window measures texts,
        // it is as tall as this showing's description and grows upwards from above the icon.
        var desc = Panel("Description", icon.transform, 0f, 262f, 660f, 290f, SpellInfoBack, active: false);
        desc.raycastTarget = false;
        var title = Label("Title", desc.transform, 0f, 110f, 620f, 50f, row.Name, 32, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
        title.raycastTarget = false;
        var cd = gm.abilitiesCD?.GetBaseCooldown(row.Spell) ?? 0f;
        var body = Label("Body", desc.transform, 0f, -28f, 620f, 206f, "Cooldown " + NumberFormat.Plain(cd) + " s. Click, press its key or drag it onto the field.",
            SpellInfoBodySize, Ink, TextAnchor.UpperLeft);
        body.raycastTarget = false;
        var fit = desc.gameObject.AddComponent<PanelFit>();
        fit.stack.Add(title);
        fit.stack.Add(body);
        (fit.padding, fit.spacing, fit.minHeight, fit.maxHeight) = (SpellInfoPadding, SpellInfoSpacing, SpellInfoMinHeight, SpellInfoMaxHeight);
        var info = desc.gameObject.AddComponent<SpellDescriptions>();
        info.gm = gm;
        info.abilityCD = gm.abilitiesCD;
        info.For(row.Spell, title, body);
        if (draggable != null) draggable.descObject = desc.gameObject;
    }
}
