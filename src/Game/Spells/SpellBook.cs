using MageLegions.Engine.Core;
using MageLegions.Engine.InputDevices;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;
using MageLegions.Game.Options;
using static MageLegions.Game.Spells.AbilitiesCooldown;

namespace MageLegions.Game.Spells;

/// <summary>
/// One row per spell: where the run record keeps its learned flag, its rank, its four slot flags, its icon,
/// its caster and its hotkey label. Everything that treats the eleven spells alike reads these rows.
/// </summary>
public static class SpellBook
{
    public delegate ref bool BoolField(GameManager g);
    public delegate ref float FloatField(GameManager g);
    public delegate ref bool SlotFlag(GameManager g, int slot);

    public sealed record Row(
        SpellTypes Spell,
        string Name,
        BoolField Learned,
        FloatField Level,
        SlotFlag Slot,
        Func<GameManager, GameObject?> Icon,
        Func<GameManager, SpellCaster?> Caster,
        Func<GameManager, Text?> HotkeyLabel,
        string GemStem);

    private static ref bool Pick(int slot, ref bool one, ref bool two, ref bool three, ref bool four)
    {
        switch (slot)
        {
            case 0: return ref one;
            case 1: return ref two;
            case 2: return ref three;
            case 3: return ref four;
            default: throw new ArgumentOutOfRangeException(nameof(slot), slot, "slots are 0 to 3");
        }
    }

    /// <summary>The eleven rows in enumeration order (row i is spell i).</summary>
    public static readonly Row[] Rows =
    {
        new(SpellTypes.GreenExplode, "Toxic Blast", g => ref g.learnedToxicBlast, g => ref g.toxicBlastLevel,
            (g, s) => ref Pick(s, ref g.toxicBlastSpellOne, ref g.toxicBlastSpellTwo, ref g.toxicBlastSpellThree, ref g.toxicBlastSpellFour),
            g => g.toxicBlastIcon, g => g.toxicBlastScript, g => g.toxicBlastHotkey, "toxicBlast"),
        new(SpellTypes.ChainLightning, "Chain Lightning", g => ref g.learnedChainLightning, g => ref g.chainLightningLevel,
            (g, s) => ref Pick(s, ref g.chainLightningSpellOne, ref g.chainLightningSpellTwo, ref g.chainLightningSpellThree, ref g.chainLightningSpellFour),
            g => g.chainLightningIcon, g => g.chainLightningScript, g => g.chainLightningHotkey, "chainLightning"),
        new(SpellTypes.FireTornado, "Fire Tornado", g => ref g.learnedFireTornado, g => ref g.fireTornadoLevel,
            (g, s) => ref Pick(s, ref g.tornadoSpellOne, ref g.tornadoSpellTwo, ref g.tornadoSpellThree, ref g.tornadoSpellFour),
            g => g.fireTornadoIcon, g => g.fireTornadoScript, g => g.tornadoHotkey, "tornado"),
        new(SpellTypes.HealAndBuff, "Bless", g => ref g.learnedBless, g => ref g.blessLevel,
            (g, s) => ref Pick(s, ref g.blessSpellOne, ref g.blessSpellTwo, ref g.blessSpellThree, ref g.blessSpellFour),
            g => g.blessIcon, g => g.blessScript, g => g.blessHotkey, "bless"),
        new(SpellTypes.DeathFromAbove, "Rain of Death", g => ref g.learnedRainOfDeath, g => ref g.rainOfDeathLevel,
            (g, s) => ref Pick(s, ref g.rainOfDeathSpellOne, ref g.rainOfDeathSpellTwo, ref g.rainOfDeathSpellThree, ref g.rainOfDeathSpellFour),
            g => g.rainOfDeathIcon, g => g.rainOfDeathScript, g => g.rainOfDeathHotkey, "rainOfDeath"),
        new(SpellTypes.DeadlySacrifice, "Impending Doom", g => ref g.learnedImpendingDoom, g => ref g.impendingDoomLevel,
            (g, s) => ref Pick(s, ref g.doomSpellOne, ref g.doomSpellTwo, ref g.doomSpellThree, ref g.doomSpellFour),
            g => g.impendingDoomIcon, g => g.sacrificeScript, g => g.doomHotkey, "doom"),
        new(SpellTypes.ChainHeal, "Healing Wave", g => ref g.learnedChainHeal, g => ref g.healingWaveLevel,
            (g, s) => ref Pick(s, ref g.healingWaveSpellOne, ref g.healingWaveSpellTwo, ref g.healingWaveSpellThree, ref g.healingWaveSpellFour),
            g => g.chainHealIcon, g => g.healingWaveScript, g => g.healingWaveHotkey, "healingWave"),
        new(SpellTypes.SummonRanged, "Summon Ranged", g => ref g.learnedSummonRanged, g => ref g.summonRangedLevel,
            (g, s) => ref Pick(s, ref g.summonRangedSpellOne, ref g.summonRangedSpellTwo, ref g.summonRangedSpellThree, ref g.summonRangedSpellFour),
            g => g.summonRangedIcon, g => g.summonRangedScript, g => g.summonRangedHotkey, "summonRanged"),
        new(SpellTypes.SummonMelee, "Summon Melee", g => ref g.learnedSummonMelee, g => ref g.summonMeleeLevel,
            (g, s) => ref Pick(s, ref g.summonMeleeSpellOne, ref g.summonMeleeSpellTwo, ref g.summonMeleeSpellThree, ref g.summonMeleeSpellFour),
            g => g.summonMeleeIcon, g => g.summonMeleeScript, g => g.summmonMeleeHotkey, "summonMelee"),
        new(SpellTypes.FrostShock, "Frost Shock", g => ref g.learnedFrostShock, g => ref g.frostShockLevel,
            (g, s) => ref Pick(s, ref g.frostShockSpellOne, ref g.frostShockSpellTwo, ref g.frostShockSpellThree, ref g.frostShockSpellFour),
            g => g.frostShockIcon, g => g.frostShockScript, g => g.frostShockHotkey, "frostShock"),
        new(SpellTypes.Teleport, "Teleport", g => ref g.learnedTeleport, g => ref g.teleportLevel,
            (g, s) => ref Pick(s, ref g.teleportSpellOne, ref g.teleportSpellTwo, ref g.teleportSpellThree, ref g.teleportSpellFour),
            g => g.teleportIcon, g => g.teleportScript, _ => null, "teleport"),
    };

    /// <summary>The row of a spell; a type outside the eleven has none.</summary>
    public static Row? Of(SpellTypes spell) => (int)spell >= 0 && (int)spell < Rows.Length ? Rows[(int)spell] : null;

    public static bool IsLearned(GameManager g, SpellTypes spell) => Of(spell) is { } row && row.Learned(g);

    /// <summary>The four key binding names, slot 0 to 3.</summary>
    public static readonly string[] SlotBindings = { "SpellOne", "SpellTwo", "SpellThree", "SpellFour" };

    /// <summary>
    /// The key bound to a slot in the options. Before the options have loaded the bindings, and for a
    /// binding they lack, the slot's default key.
    /// </summary>
    public static KeyCode KeyOfSlot(Settings? settings, int slot) => Settings.KeyOf(settings, SlotBindings[slot]);

    /// <summary>How a key is written on the bar: its name, digits without their "Alpha" prefix.</summary>
    public static string KeyLabel(KeyCode key)
    {
        var name = KeyNames.NameOf(key);
        return name.StartsWith("Alpha", StringComparison.Ordinal) && name.Length == 6 ? name[5..] : name;
    }

    /// <summary>The slot whose flag is set for the spell (0 to 3), or -1.</summary>
    public static int SlotOf(GameManager g, SpellTypes spell)
    {
        if (Of(spell) is not { } row) return -1;
        for (int s = 0; s < 4; s++) if (row.Slot(g, s)) return s;
        return -1;
    }

    /// <summary>Every caster of the scene, in enumeration order of their spells (missing ones left out).</summary>
    public static IEnumerable<SpellCaster> Casters(GameManager g)
    {
        foreach (var row in Rows)
        {
            if (row.Caster(g) is { } c) yield return c;
        }
    }
}
