/*
 * Ties each spell to the places its state lives: the card's flag and caster, the run record's
 * learned flag, level, icon and hotkey label, and the offer's card object. The rows hold
 * accessors, not values, so they stay valid from run to run; OnClickUpgrade passes in the current
 * record, card or offer and reads or writes through them. Slot flags and gems are instead found by
 * reflection, from the row's prefix plus a suffix. Static initializers run from top to bottom, so
 * the rows must stay above the order arrays, which would otherwise capture nulls.
 */
using System.Reflection;
using MageLegions.Engine;
using static MageLegions.Game.AbilitiesCooldown;

namespace MageLegions.Game;

/// <summary>The eleven spells of the upgrade cards, with the orders in which the cards and the offer walk them.</summary>
public static class SpellCards
{
    /// <summary>
    /// The two ref lambdas return the record's own fields, which is why UpgradeSpell can write
    /// LevelRef(g) += 1f and change the run. The prefix must match the record's public field names:
    /// learned as the third spell, Bless sets "bless" + "SpellThree", the field blessSpellThree. A
    /// name without a field gives null, and the callers skip it without an error.
    /// </summary>
    public static readonly SpellCard Bless = new(SpellTypes.HealAndBuff, "bless", "Bless", "祝福", false,
        c => c.bless, g => ref g.learnedBless, g => ref g.blessLevel, s => s.bless,
        g => g.blessIcon, g => g.blessHotkey, c => c.blessScript);
    public static readonly SpellCard RainOfDeath = new(SpellTypes.DeathFromAbove, "rainOfDeath", "Rain of Death", "死亡之雨", true,
        c => c.rainOfDeath, g => ref g.learnedRainOfDeath, g => ref g.rainOfDeathLevel, s => s.rainOfDeath,
        g => g.rainOfDeathIcon, g => g.rainOfDeathHotkey, c => c.rainOfDeathScript);
    /// <summary>
    /// Learn compares this row's GreenExplode value to give Toxic Blast the first slot's flag and
    /// the letter Q directly, without the prefix lookup.
    /// </summary>
    public static readonly SpellCard ToxicBlast = new(SpellTypes.GreenExplode, "toxicBlast", "Toxic Blast", "毒性爆发", true,
        c => c.toxicBlast, g => ref g.learnedToxicBlast, g => ref g.toxicBlastLevel, s => s.toxicBlast,
        g => g.toxicBlastIcon, g => g.toxicBlastHotkey, c => c.toxicBlastScript);
    /// <summary>
    /// The prefix is "tornado", not "fireTornado", so the level-two gem is looked up as
    /// tornadoGemTwo; the hotkey and the card's caster use the short name too.
    /// </summary>
    public static readonly SpellCard FireTornado = new(SpellTypes.FireTornado, "tornado", "Fire Tornado", "烈焰龙卷", true,
        c => c.fireTornado, g => ref g.learnedFireTornado, g => ref g.fireTornadoLevel, s => s.fireTornado,
        g => g.fireTornadoIcon, g => g.tornadoHotkey, c => c.tornadoScript);
    public static readonly SpellCard ChainLightning = new(SpellTypes.ChainLightning, "chainLightning", "Chain Lightning", "连锁闪电", true,
        c => c.chainLightning, g => ref g.learnedChainLightning, g => ref g.chainLightningLevel, s => s.chainLightning,
        g => g.chainLightningIcon, g => g.chainLightningHotkey, c => c.chainLightningScript);
    /// <summary>
    /// Three names meet here: DeadlySacrifice identifies the spell, "doom" starts its reflected
    /// fields (doomGemThree), and impendingDoom names the flag, level and icon.
    /// </summary>
    public static readonly SpellCard ImpendingDoom = new(SpellTypes.DeadlySacrifice, "doom", "Impending Doom", "毁灭迫近", true,
        c => c.impendingDoom, g => ref g.learnedImpendingDoom, g => ref g.impendingDoomLevel, s => s.impendingDoom,
        g => g.impendingDoomIcon, g => g.doomHotkey, c => c.impendingDoomScript);
    /// <summary>
    /// The hotkey field is spelled with three m's on the record; this access is compiled, so a
    /// rename there has to be made here too.
    /// </summary>
    public static readonly SpellCard SummonMelee = new(SpellTypes.SummonMelee, "summonMelee", "Summon Melee", "召唤近战单位", true,
        c => c.summonMelee, g => ref g.learnedSummonMelee, g => ref g.summonMeleeLevel, s => s.summonMelee,
        g => g.summonMeleeIcon, g => g.summmonMeleeHotkey, c => c.summonMeleeScript);
    public static readonly SpellCard SummonRanged = new(SpellTypes.SummonRanged, "summonRanged", "Summon Ranged", "召唤远程单位", false,
        c => c.summonRanged, g => ref g.learnedSummonRanged, g => ref g.summonRangedLevel, s => s.summonRanged,
        g => g.summonRangedIcon, g => g.summonRangedHotkey, c => c.summonRangedScript);
    /// <summary>
    /// The record mixes two names for this spell: the learned flag and icon say chainHeal, while
    /// the level, hotkey and prefix say healingWave.
    /// </summary>
    public static readonly SpellCard HealingWave = new(SpellTypes.ChainHeal, "healingWave", "Healing Wave", "治愈之波", true,
        c => c.chainHealing, g => ref g.learnedChainHeal, g => ref g.healingWaveLevel, s => s.healingWave,
        g => g.chainHealIcon, g => g.healingWaveHotkey, c => c.chainHealScript);
    public static readonly SpellCard FrostShock = new(SpellTypes.FrostShock, "frostShock", "Frost Shock", "冰霜震击", true,
        c => c.frostShock, g => ref g.learnedFrostShock, g => ref g.frostShockLevel, s => s.frostShock,
        g => g.frostShockIcon, g => g.frostShockHotkey, c => c.frostShockScript);
    /// <summary>
    /// This row supplies no hotkey label; Learn checks for null before it writes the letter, so the
    /// rest of the learning still runs.
    /// </summary>
    public static readonly SpellCard Teleport = new(SpellTypes.Teleport, "teleport", "Teleport", "传送", false,
        c => c.teleport, g => ref g.learnedTeleport, g => ref g.teleportLevel, s => s.teleport,
        g => g.teleportIcon, _ => null, c => c.teleportScript);

    /// <summary>The order in which a chosen card tests its spell flags.</summary>
    public static readonly SpellCard[] ChoiceOrder =
        [Bless, RainOfDeath, ToxicBlast, FireTornado, ChainLightning, ImpendingDoom, SummonMelee, SummonRanged, HealingWave, FrostShock, Teleport];

    /// <summary>The order in which a card's texts are written.</summary>
    public static readonly SpellCard[] TextOrder =
        [RainOfDeath, Bless, ToxicBlast, FireTornado, ChainLightning, ImpendingDoom, SummonMelee, SummonRanged, HealingWave, FrostShock, Teleport];

    /// <summary>The order in which learned spells come back after the fourth spell closes the new ones.</summary>
    public static readonly SpellCard[] ReturnOrder =
        [RainOfDeath, Bless, FireTornado, ChainLightning, ToxicBlast, ImpendingDoom, HealingWave, SummonMelee, SummonRanged, FrostShock, Teleport];

    /// <summary>
    /// Returns the first spell in the given order whose flag is set on the card, so the order
    /// decides when several flags are set. Null means that none of the listed flags is set.
    /// </summary>
    public static SpellCard? First(OnClickUpgrade card, SpellCard[] order)
    {
        foreach (var s in order)
        {
            if (s.IsSet(card)) return s;
        }
        return null;
    }

    /// <summary>
    /// The call is LINQ's First on the array, not the method above. It throws
    /// InvalidOperationException for a value without a row; ChainHeal, for example, gives
    /// HealingWave. ChoiceOrder serves only as a list of all the rows here, so its order does not
    /// matter.
    /// </summary>
    public static SpellCard Of(SpellTypes spell) => ChoiceOrder.First(s => s.Spell == spell);

    /// <summary>The spell's bool field on the run record named by its prefix and a suffix (a slot flag).</summary>
    internal static FieldInfo? RecordField(SpellCard s, string suffix) =>
        typeof(GameManager).GetField(s.Prefix + suffix, BindingFlags.Instance | BindingFlags.Public);

    /// <summary>The spell's gem object of that suffix (GemTwo, GreyedGemTwo ...), or null.</summary>
    internal static GameObject? Gem(SpellCard s, GameManager gm, string suffix) => RecordField(s, suffix)?.GetValue(gm) as GameObject;
}
