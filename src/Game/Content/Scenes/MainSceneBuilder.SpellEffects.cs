using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Game.Content.Units;
using MageLegions.Game.Core;
using MageLegions.Game.Spells;
using MageLegions.Game.Units;
using static MageLegions.Game.Content.Scenes.SceneKit;
using static MageLegions.Game.Content.Scenes.SpellEffectTemplates;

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
    private static void BuildSpellEffects(GameManager gm, Transform audio)
    {
        var templates = DormantRoot("Spell Effect Templates Two").transform;
        Sound(ChainLightningBounce.AudioName, audio, SoundKind.Effect("zap"));
        Sound(ChainHealBounce.AudioName, audio, SoundKind.Effect("heal"));
        Sound("FireTornadoExplodeAudio", audio, SoundKind.Effect("explosion", 2));
        for (int i = 1; i <= 3; i++) Sound("dragonbomb" + i, audio, SoundKind.Effect("explosion", i), 0.7f);

        if (gm.chainLightningScript is { } lightning)
            lightning.chainLightningPrefab = Bolt<ChainLightningBounce>("Chain Lightning Bolt", templates, "spellfx/bolt", Values.LightningReach);
        if (gm.healingWaveScript is { } heal)
            heal.chainHealPrefab = Bolt<ChainHealBounce>("Healing Wave Bolt", templates, "spellfx/healbolt", Values.HealReach);
        if (gm.blessScript is { } bless) bless.attachNearestAlliedUnit = Marker("Bless Marker", templates, "spellfx/blessmarker", bless: true);
        if (gm.sacrificeScript is { } doom) doom.attachNearestDoom = Marker("Doom Marker", templates, "spellfx/doommarker", bless: false);
        if (gm.fireTornadoScript is { } tornado) tornado.spellPrefab = Tornado(templates);
        if (gm.rainOfDeathScript is { } rain) rain.spellPrefab = Bomb(templates);
        var ring = Picture("Summon Ring", templates, "spellfx/summonring", Values.SummonRingSize, "Decals", Values.SummonRingLifetime);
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
            sr.size = new Vector2(2f * Values.PortalRadius, 2f * Values.PortalRadius);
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
        var wings = Picture("Bless Wings", templates, "spellfx/wings", Values.WingsSize, "Effects", 0f);
        wings.GetComponent<ActivateSpell>()!.bless = true;
        var mark = Picture("Doom Mark", templates, "spellfx/doommark", Values.DoomMarkSize, "Effects", -1f);
        var pulse = mark.AddComponent<DeadlySacrificeBuff>();
        pulse.sr = mark.GetComponent<SpriteRenderer>();
        pulse.waitTime = Values.DoomPulseStep;
        pulse.expandSize = Values.DoomPulseGrowth;
        var blast = Blast("Doom Blast", templates, TakeDamage.SacrificeTag, "spellfx/doomblast", Values.DoomBlastRadius, armed: true);
        var bigger = Blast("Doom Blast Bigger", templates, TakeDamage.SacrificeTag, "spellfx/doomblast", Values.DoomBlastRadiusBigger, armed: true);
        foreach (var e in UnitCatalogue.Entries)
        {
            if (UnitCatalogue.TemplateField(e.Template)(gm) is not { } unit) continue;
            var td = unit.GetComponent<TakeDamage>();
            if (td == null) continue;
            td.blessPrefab = wings;
            td.sacrificePrefab = mark;
            td.sacrificePrefabExplosion = blast;
            td.sacrificePrefabExplosionBigger = bigger;
        }
    }
}
