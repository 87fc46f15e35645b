using System.Numerics;
using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>
/// A spell's icon on the spell bar. Exactly one spell flag is set per icon; <see cref="slotID"/> is the
/// slot it sits in (-1: none), and the slot decides which hotkey casts the spell.
/// </summary>
public class DraggableSpellIcon : Component
{
    /// <summary>Every spell icon under "Spell Icons", filled by the game scene's start sequence; emptied before a reload.</summary>
    public static List<DraggableSpellIcon> icons = new();

    public static GameManager? gm;

    public bool bless;
    public bool rainOfDeath;
    public bool fireTornado;
    public bool toxicBlast;
    public bool chainLightning;
    public bool impendingDoom;
    public bool chainHealing;
    public bool summonRanged;
    public bool summonMelee;
    public bool frostShock;
    public bool teleport;

    public int slotID = -1;

    private static GameManager? Gm => gm != null ? gm : gm = FindObjectOfType<GameManager>(includeInactive: true);

    /// <summary>The first registered icon sitting in this slot, or null.</summary>
    public static DraggableSpellIcon? GetIconInSlot(int _slotID)
    {
        foreach (var icon in icons)
        {
            if (icon != null && icon.slotID == _slotID) return icon;
        }
        return null;
    }

    /// <summary>Puts a newly learned spell's icon into the lowest free slot and sets its slot flags.</summary>
    public static void AssignToFirstPossibleSlot(GameObject spellIconObj)
    {
        if (SpellSlot.slots.Count == 0) SpellSlot.slots.AddRange(FindObjectsOfType<SpellSlot>());
        var lowest = 1000;
        foreach (var slot in SpellSlot.slots)
        {
            if (slot.slotID < lowest && GetIconInSlot(slot.slotID) == null) lowest = slot.slotID;
        }
        if (lowest != 1000)
        {
            var icon = spellIconObj.GetComponent<DraggableSpellIcon>();
            var p = OnClickUpgrade.localSpellSlotPositions[lowest];
            spellIconObj.transform.localPosition = new Vector3(p.X, p.Y, 0f);
            OnClickUpgrade.spellsInSlots[lowest] = spellIconObj;
            if (icon != null)
            {
                icon.slotID = lowest;
                SetGameManagerSlotBoolFor(icon, lowest);
            }
        }
        MaintainHotkeyAndSlotCoverVisibility();
    }

    /// <summary>Sets the four slot flags of the icon's spell so that only the flag of <paramref name="slotIndex"/> is set.</summary>
    public static void SetGameManagerSlotBoolFor(DraggableSpellIcon upgrade, int slotIndex)
    {
        var g = Gm;
        if (g == null) return;
        bool one = slotIndex == 0, two = slotIndex == 1, three = slotIndex == 2, four = slotIndex == 3;
        if (upgrade.toxicBlast) (g.toxicBlastSpellOne, g.toxicBlastSpellTwo, g.toxicBlastSpellThree, g.toxicBlastSpellFour) = (one, two, three, four);
        if (upgrade.rainOfDeath) (g.rainOfDeathSpellOne, g.rainOfDeathSpellTwo, g.rainOfDeathSpellThree, g.rainOfDeathSpellFour) = (one, two, three, four);
        if (upgrade.bless) (g.blessSpellOne, g.blessSpellTwo, g.blessSpellThree, g.blessSpellFour) = (one, two, three, four);
        if (upgrade.summonMelee) (g.summonMeleeSpellOne, g.summonMeleeSpellTwo, g.summonMeleeSpellThree, g.summonMeleeSpellFour) = (one, two, three, four);
        if (upgrade.summonRanged) (g.summonRangedSpellOne, g.summonRangedSpellTwo, g.summonRangedSpellThree, g.summonRangedSpellFour) = (one, two, three, four);
        if (upgrade.fireTornado) (g.tornadoSpellOne, g.tornadoSpellTwo, g.tornadoSpellThree, g.tornadoSpellFour) = (one, two, three, four);
        if (upgrade.impendingDoom) (g.doomSpellOne, g.doomSpellTwo, g.doomSpellThree, g.doomSpellFour) = (one, two, three, four);
        if (upgrade.chainHealing) (g.healingWaveSpellOne, g.healingWaveSpellTwo, g.healingWaveSpellThree, g.healingWaveSpellFour) = (one, two, three, four);
        if (upgrade.chainLightning) (g.chainLightningSpellOne, g.chainLightningSpellTwo, g.chainLightningSpellThree, g.chainLightningSpellFour) = (one, two, three, four);
        if (upgrade.frostShock) (g.frostShockSpellOne, g.frostShockSpellTwo, g.frostShockSpellThree, g.frostShockSpellFour) = (one, two, three, four);
        if (upgrade.teleport) (g.teleportSpellOne, g.teleportSpellTwo, g.teleportSpellThree, g.teleportSpellFour) = (one, two, three, four);
    }

    /// <summary>Each slot shows its hotkey label while an icon sits in it, and its cover while none does.</summary>
    public static void MaintainHotkeyAndSlotCoverVisibility()
    {
        var g = Gm;
        if (g != null)
        {
            var labels = new[] { g.hotkeyOne, g.hotkeyTwo, g.hotkeyThree, g.hotkeyFour };
            for (var id = 0; id < 4; id++) labels[id]?.SetActive(GetIconInSlot(id) != null);
        }
        for (var id = 0; id < 4; id++)
        {
            var slot = SpellSlot.GetSlotOfID(id);
            if (slot == null) continue;
            slot.gameObject.SetActive(true);
            var cover = slot.GetComponent<Image>();
            if (cover != null) cover.enabled = GetIconInSlot(id) == null;
        }
    }
}
