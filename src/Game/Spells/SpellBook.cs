/*
 * Maps a spell type to accessors into a GameManager, so shared code can handle spells without a
 * branch for each one. The rows hold lambdas, not game state: each call reads or writes the
 * manager passed in, and the class itself keeps just the table and a cache of key labels. Lookups
 * go through Of, which uses the enum's number as an index, so the order of Rows must match the
 * enum. SpellCaster finds its row this way, tests the slot flags against the keys from KeyOfSlot,
 * and walks Casters to cancel rivals and set the pointer. A caster appears there once
 * CasterField.Make has recorded it.
 */
using MageLegions.Engine.Core;
using MageLegions.Engine.InputDevices;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;
using MageLegions.Game.Options;
using static MageLegions.Game.Spells.AbilitiesCooldown;

namespace MageLegions.Game.Spells;

/// <summary>
/// One row per spell: where the run record keeps its learned flag, its rank, its four slot flags, its icon,
/// its caster, its hotkey label and its four rank gems. Everything that treats the eleven spells alike reads these rows.
/// </summary>
public static class SpellBook
{
    /// <summary>
    /// Returns a reference to the field, not a copy, so one lambda serves both reading and writing:
    /// row.Learned(g) reads the flag and row.Learned(g) = true sets it. Func cannot return by
    /// reference, hence the separate delegate types.
    /// </summary>
    public delegate ref bool BoolField(GameManager g);
    /// <summary>
    /// Works like BoolField for a number: an assignment through row.Level(g) lands in the manager's
    /// own field.
    /// </summary>
    public delegate ref float FloatField(GameManager g);
    /// <summary>
    /// Slot runs from 0 to 3. The rows pass it on to Pick, so any other number throws instead of
    /// reaching a flag.
    /// </summary>
    public delegate ref bool SlotFlag(GameManager g, int slot);

    /// <summary>
    /// Rows are static and outlast any one GameManager, which is why each accessor takes the
    /// manager as an argument instead of capturing it. HotkeyLabel may be null, as it is for
    /// Teleport, so check it before the call. Gems is ordered by rank and counted from zero: rank 1
    /// is Gems[0], rank 4 is Gems[3].
    /// </summary>
    public sealed record Row(
        SpellTypes Spell,
        string Name,
        BoolField Learned,
        FloatField Level,
        SlotFlag Slot,
        RecordRef<GameObject?> Icon,
        CasterField CasterSlot,
        RecordRef<Text?>? HotkeyLabel,
        Gem[] Gems)
    {
        /// <summary>The spell's caster in the scene, once made.</summary>
        public SpellCaster? Caster(GameManager g) => CasterSlot.Get(g);
    }

    /// <summary>
    /// Where the record keeps a spell's caster component, and the object holding it where the record keeps
    /// that too: the scene makes the caster through it, everything else reads it.
    /// </summary>
    public sealed class CasterField
    {
        /// <summary>
        /// Hands the caster back as the base type. A reference to a field of a derived type cannot
        /// be returned as a reference to SpellCaster, so this side is read-only and writing goes
        /// through make.
        /// </summary>
        private readonly Func<GameManager, SpellCaster?> get;
        /// <summary>
        /// Keeps the concrete caster type inside the lambda built by Of, so code looping over the
        /// rows can create each caster without naming its class.
        /// </summary>
        private readonly Action<GameManager, GameObject> make;

        /// <summary>
        /// Private, so instances come from Of, which builds both delegates from the same field
        /// accessor; reading and making therefore cannot point at different fields.
        /// </summary>
        private CasterField(Func<GameManager, SpellCaster?> get, Action<GameManager, GameObject> make) => (this.get, this.make) = (get, make);

        /// <summary>
        /// T is stated once per row and must match the type of the manager's field. For example,
        /// the Toxic Blast row uses GreenExplodeSpell, so Make fills toxicBlastScript with that
        /// component and toxicBlastSpell with its object. Calling Of creates nothing in the scene;
        /// it only stores the two lambdas.
        /// </summary>
        public static CasterField Of<T>(RecordRef<T?> caster, RecordRef<GameObject?>? holder) where T : SpellCaster, new() =>
            new(g => caster(g), (g, o) =>
            {
                // The field is assigned after AddComponent returns, so anything running during
                // that call still finds the previous value there. A second Make overwrites the
                // reference and does not remove the earlier component.
                caster(g) = o.AddComponent<T>();
                // Teleport passes null here: its caster is recorded, but the object carrying it is
                // not.
                if (holder != null) holder(g) = o;
            });

        /// <summary>
        /// Reads the field anew on each call, so the result follows later changes and is null until
        /// a caster has been recorded.
        /// </summary>
        public SpellCaster? Get(GameManager g) => get(g);

        /// <summary>Adds the caster to <paramref name="holder"/> and records both.</summary>
        public void Make(GameManager g, GameObject holder) => make(g, holder);
    }

    /// <summary>One rank gem under a spell's icon: the lit one and its greyed twin (ranks 1 to 4, in order).</summary>
    public sealed record Gem(RecordRef<GameObject?> Lit, RecordRef<GameObject?> Greyed);

    /// <summary>
    /// Chooses among four fields by number and returns the chosen one by reference, so a write
    /// through row.Slot(g, 2) changes the spell's third flag itself. The order of the arguments
    /// fixes the numbering: the field passed first is slot 0.
    /// </summary>
    private static ref bool Pick(int slot, ref bool one, ref bool two, ref bool three, ref bool four)
    {
        switch (slot)
        {
            case 0: return ref one;
            case 1: return ref two;
            case 2: return ref three;
            case 3: return ref four;
            // A reference must point at some field, so there is no neutral result for a bad slot.
            // Throwing for -1 or 4 keeps a write from landing on another slot's flag.
            default: throw new ArgumentOutOfRangeException(nameof(slot), slot, "slots are 0 to 3");
        }
    }

    /// <summary>The eleven rows in enumeration order (row i is spell i).</summary>
    public static readonly Row[] Rows =
    {
        new(SpellTypes.GreenExplode, "Toxic Blast", g => ref g.learnedToxicBlast, g => ref g.toxicBlastLevel,
            (g, s) => ref Pick(s, ref g.toxicBlastSpellOne, ref g.toxicBlastSpellTwo, ref g.toxicBlastSpellThree, ref g.toxicBlastSpellFour),
            g => ref g.toxicBlastIcon, CasterField.Of<GreenExplodeSpell>(g => ref g.toxicBlastScript, g => ref g.toxicBlastSpell), g => ref g.toxicBlastHotkey,
            [new(g => ref g.toxicBlastGemOne, g => ref g.toxicBlastGreyedGemOne), new(g => ref g.toxicBlastGemTwo, g => ref g.toxicBlastGreyedGemTwo), new(g => ref g.toxicBlastGemThree, g => ref g.toxicBlastGreyedGemThree), new(g => ref g.toxicBlastGemFour, g => ref g.toxicBlastGreyedGemFour)]),
        new(SpellTypes.ChainLightning, "Chain Lightning", g => ref g.learnedChainLightning, g => ref g.chainLightningLevel,
            (g, s) => ref Pick(s, ref g.chainLightningSpellOne, ref g.chainLightningSpellTwo, ref g.chainLightningSpellThree, ref g.chainLightningSpellFour),
            g => ref g.chainLightningIcon, CasterField.Of<ChainLightningSpell>(g => ref g.chainLightningScript, g => ref g.chainLightningSpell), g => ref g.chainLightningHotkey,
            [new(g => ref g.chainLightningGemOne, g => ref g.chainLightningGreyedGemOne), new(g => ref g.chainLightningGemTwo, g => ref g.chainLightningGreyedGemTwo), new(g => ref g.chainLightningGemThree, g => ref g.chainLightningGreyedGemThree), new(g => ref g.chainLightningGemFour, g => ref g.chainLightningGreyedGemFour)]),
        new(SpellTypes.FireTornado, "Fire Tornado", g => ref g.learnedFireTornado, g => ref g.fireTornadoLevel,
            (g, s) => ref Pick(s, ref g.tornadoSpellOne, ref g.tornadoSpellTwo, ref g.tornadoSpellThree, ref g.tornadoSpellFour),
            g => ref g.fireTornadoIcon, CasterField.Of<FireTornado>(g => ref g.fireTornadoScript, g => ref g.fireTornadoSpell), g => ref g.tornadoHotkey,
            [new(g => ref g.tornadoGemOne, g => ref g.tornadoGreyedGemOne), new(g => ref g.tornadoGemTwo, g => ref g.tornadoGreyedGemTwo), new(g => ref g.tornadoGemThree, g => ref g.tornadoGreyedGemThree), new(g => ref g.tornadoGemFour, g => ref g.tornadoGreyedGemFour)]),
        new(SpellTypes.HealAndBuff, "Bless", g => ref g.learnedBless, g => ref g.blessLevel,
            (g, s) => ref Pick(s, ref g.blessSpellOne, ref g.blessSpellTwo, ref g.blessSpellThree, ref g.blessSpellFour),
            g => ref g.blessIcon, CasterField.Of<HealAndBuff>(g => ref g.blessScript, g => ref g.blessSpell), g => ref g.blessHotkey,
            [new(g => ref g.blessGemOne, g => ref g.blessGreyedGemOne), new(g => ref g.blessGemTwo, g => ref g.blessGreyedGemTwo), new(g => ref g.blessGemThree, g => ref g.blessGreyedGemThree), new(g => ref g.blessGemFour, g => ref g.blessGreyedGemFour)]),
        new(SpellTypes.DeathFromAbove, "Rain of Death", g => ref g.learnedRainOfDeath, g => ref g.rainOfDeathLevel,
            (g, s) => ref Pick(s, ref g.rainOfDeathSpellOne, ref g.rainOfDeathSpellTwo, ref g.rainOfDeathSpellThree, ref g.rainOfDeathSpellFour),
            g => ref g.rainOfDeathIcon, CasterField.Of<DeathFromAboveSpell>(g => ref g.rainOfDeathScript, g => ref g.rainOfDeathSpell), g => ref g.rainOfDeathHotkey,
            [new(g => ref g.rainOfDeathGemOne, g => ref g.rainOfDeathGreyedGemOne), new(g => ref g.rainOfDeathGemTwo, g => ref g.rainOfDeathGreyedGemTwo), new(g => ref g.rainOfDeathGemThree, g => ref g.rainOfDeathGreyedGemThree), new(g => ref g.rainOfDeathGemFour, g => ref g.rainOfDeathGreyedGemFour)]),
        new(SpellTypes.DeadlySacrifice, "Impending Doom", g => ref g.learnedImpendingDoom, g => ref g.impendingDoomLevel,
            (g, s) => ref Pick(s, ref g.doomSpellOne, ref g.doomSpellTwo, ref g.doomSpellThree, ref g.doomSpellFour),
            g => ref g.impendingDoomIcon, CasterField.Of<DeadlySacrifice>(g => ref g.sacrificeScript, g => ref g.impendingDoomSpell), g => ref g.doomHotkey,
            [new(g => ref g.doomGemOne, g => ref g.doomGreyedGemOne), new(g => ref g.doomGemTwo, g => ref g.doomGreyedGemTwo), new(g => ref g.doomGemThree, g => ref g.doomGreyedGemThree), new(g => ref g.doomGemFour, g => ref g.doomGreyedGemFour)]),
        new(SpellTypes.ChainHeal, "Healing Wave", g => ref g.learnedChainHeal, g => ref g.healingWaveLevel,
            (g, s) => ref Pick(s, ref g.healingWaveSpellOne, ref g.healingWaveSpellTwo, ref g.healingWaveSpellThree, ref g.healingWaveSpellFour),
            g => ref g.chainHealIcon, CasterField.Of<ChainHealSpell>(g => ref g.healingWaveScript, g => ref g.chainHealSpell), g => ref g.healingWaveHotkey,
            [new(g => ref g.healingWaveGemOne, g => ref g.healingWaveGreyedGemOne), new(g => ref g.healingWaveGemTwo, g => ref g.healingWaveGreyedGemTwo), new(g => ref g.healingWaveGemThree, g => ref g.healingWaveGreyedGemThree), new(g => ref g.healingWaveGemFour, g => ref g.healingWaveGreyedGemFour)]),
        new(SpellTypes.SummonRanged, "Summon Ranged", g => ref g.learnedSummonRanged, g => ref g.summonRangedLevel,
            (g, s) => ref Pick(s, ref g.summonRangedSpellOne, ref g.summonRangedSpellTwo, ref g.summonRangedSpellThree, ref g.summonRangedSpellFour),
            g => ref g.summonRangedIcon, CasterField.Of<SummonRanged>(g => ref g.summonRangedScript, g => ref g.summonRangedSpell), g => ref g.summonRangedHotkey,
            [new(g => ref g.summonRangedGemOne, g => ref g.summonRangedGreyedGemOne), new(g => ref g.summonRangedGemTwo, g => ref g.summonRangedGreyedGemTwo), new(g => ref g.summonRangedGemThree, g => ref g.summonRangedGreyedGemThree), new(g => ref g.summonRangedGemFour, g => ref g.summonRangedGreyedGemFour)]),
        new(SpellTypes.SummonMelee, "Summon Melee", g => ref g.learnedSummonMelee, g => ref g.summonMeleeLevel,
            (g, s) => ref Pick(s, ref g.summonMeleeSpellOne, ref g.summonMeleeSpellTwo, ref g.summonMeleeSpellThree, ref g.summonMeleeSpellFour),
            g => ref g.summonMeleeIcon, CasterField.Of<SummonMelee>(g => ref g.summonMeleeScript, g => ref g.summonMeleeSpell), g => ref g.summmonMeleeHotkey,
            [new(g => ref g.summonMeleeGemOne, g => ref g.summonMeleeGreyedGemOne), new(g => ref g.summonMeleeGemTwo, g => ref g.summonMeleeGreyedGemTwo), new(g => ref g.summonMeleeGemThree, g => ref g.summonMeleeGreyedGemThree), new(g => ref g.summonMeleeGemFour, g => ref g.summonMeleeGreyedGemFour)]),
        new(SpellTypes.FrostShock, "Frost Shock", g => ref g.learnedFrostShock, g => ref g.frostShockLevel,
            (g, s) => ref Pick(s, ref g.frostShockSpellOne, ref g.frostShockSpellTwo, ref g.frostShockSpellThree, ref g.frostShockSpellFour),
            g => ref g.frostShockIcon, CasterField.Of<FrostShockSpell>(g => ref g.frostShockScript, g => ref g.frostShockSpell), g => ref g.frostShockHotkey,
            [new(g => ref g.frostShockGemOne, g => ref g.frostShockGreyedGemOne), new(g => ref g.frostShockGemTwo, g => ref g.frostShockGreyedGemTwo), new(g => ref g.frostShockGemThree, g => ref g.frostShockGreyedGemThree), new(g => ref g.frostShockGemFour, g => ref g.frostShockGreyedGemFour)]),
        new(SpellTypes.Teleport, "Teleport", g => ref g.learnedTeleport, g => ref g.teleportLevel,
            (g, s) => ref Pick(s, ref g.teleportSpellOne, ref g.teleportSpellTwo, ref g.teleportSpellThree, ref g.teleportSpellFour),
            g => ref g.teleportIcon, CasterField.Of<TeleportSpell>(g => ref g.teleportScript, null), null,
            [new(g => ref g.teleportGemOne, g => ref g.teleportGreyedGemOne), new(g => ref g.teleportGemTwo, g => ref g.teleportGreyedGemTwo), new(g => ref g.teleportGemThree, g => ref g.teleportGreyedGemThree), new(g => ref g.teleportGemFour, g => ref g.teleportGreyedGemFour)]),
    };

    /// <summary>The row of a spell; a type outside the eleven has none.</summary>
    public static Row? Of(SpellTypes spell) => (int)spell >= 0 && (int)spell < Rows.Length ? Rows[(int)spell] : null;

    /// <summary>
    /// A type without a row counts as not learned: Of gives null, the pattern fails and the manager
    /// is not touched. For a type with a row, g must not be null.
    /// </summary>
    public static bool IsLearned(GameManager g, SpellTypes spell) => Of(spell) is { } row && row.Learned(g);

    /// <summary>The four key binding names, slot 0 to 3.</summary>
    public static readonly string[] SlotBindings = { "SpellOne", "SpellTwo", "SpellThree", "SpellFour" };

    /// <summary>
    /// The key bound to a slot in the options. Before the options have loaded the bindings, and for a
    /// binding they lack, the slot's default key.
    /// </summary>
    public static KeyCode KeyOfSlot(Settings? settings, int slot) => Settings.KeyOf(settings, SlotBindings[slot]);

    /// <summary>How a key is written on the bar: its name, digits without their "Alpha" prefix.</summary>
    public static string KeyLabel(KeyCode key) => keyLabels.GetOrAdd(key, static k =>
    {
        // Runs when the key is not in the cache yet; later calls for the same key get the stored
        // string.
        var name = KeyNames.NameOf(k);
        // The length test limits the cut to "Alpha" plus exactly one character: "Alpha1" has 6 and
        // becomes "1", while a longer or shorter name stays whole.
        return name.StartsWith("Alpha", StringComparison.Ordinal) && name.Length == 6 ? name[5..] : name;
    });

    /// <summary>Each key's label, made once: the spell bar asks for its four every frame.</summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<KeyCode, string> keyLabels = new();

    /// <summary>The slot whose flag is set for the spell (0 to 3), or -1.</summary>
    public static int SlotOf(GameManager g, SpellTypes spell)
    {
        // A type without a row gives the same -1 as a spell in no slot, so callers cannot tell the
        // two cases apart. Test for -1 before using the result as an index, for instance into
        // SlotBindings.
        if (Of(spell) is not { } row) return -1;
        // The lowest slot wins if several flags are set: with slots 1 and 3 both true the result
        // is 1. The bound of 4 has to agree with the range Pick accepts.
        for (int s = 0; s < 4; s++) if (row.Slot(g, s)) return s;
        return -1;
    }

    /// <summary>Every caster of the scene, in enumeration order of their spells (missing ones left out).</summary>
    public static IEnumerable<SpellCaster> Casters(GameManager g)
    {
        // The walk is lazy: each caster is looked up when the loop reaches its row. A caller that
        // stops early, as SyncPointer does at the first one in cast mode, leaves the remaining
        // rows unread, and a caster recorded during the walk still appears if its row lies ahead.
        foreach (var row in Rows)
        {
            // Skipping empty fields lets callers use each result without a null check, but it also
            // means a position in this sequence is not a spell number: if the first row has no
            // caster, the first result belongs to a later spell.
            if (row.Caster(g) is { } c) yield return c;
        }
    }
}
