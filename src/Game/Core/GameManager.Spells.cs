using MageLegions.Engine.Core;
using MageLegions.Game.Spells;
using static MageLegions.Game.Spells.AbilitiesCooldown;

namespace MageLegions.Game.Core;

/// <summary>Learning spells: the one way a spell joins the run, used by the mage's start and by the spell cards.</summary>
public partial class GameManager
{
    /// <summary>
    /// Learns a spell: sets its learned flag and rank 1, counts it in <see cref="numberOfSpells"/>, switches
    /// its caster on, shows its icon in the lowest free slot of the bar (with that slot's flags and key) and
    /// lights its first rank gem. A spell already learned is left as it is. With all four slots taken the
    /// spell is learned but gets no icon and no hotkey. Returns whether the spell was newly learned.
    /// </summary>
    public bool LearnSpell(SpellTypes spell)
    {
        if (SpellBook.Of(spell) is not { } row) return false;
        ref bool learned = ref row.Learned(this);
        if (learned) return false;
        learned = true;
        ref float level = ref row.Level(this);
        if (level < 1f) level = 1f;
        numberOfSpells += 1f;

        if (row.Caster(this) is { } caster) caster.gameObject.SetActive(true);
        ShowGem(row, 1);

        var icon = row.Icon(this);
        if (icon != null)
        {
            icon.SetActive(true);
            var draggable = icon.GetComponent<DraggableSpellIcon>();
            if (draggable != null && !DraggableSpellIcon.icons.Contains(draggable)) DraggableSpellIcon.icons.Add(draggable);
            DraggableSpellIcon.AssignToFirstPossibleSlot(icon);
            if (draggable != null && draggable.slotID < 0) icon.SetActive(false);
        }
        DraggableSpellIcon.RefreshHotkeyLabels(this);
        return true;
    }

    /// <summary>Lights the rank gem of a spell (rank 1 to 4) and hides its greyed twin.</summary>
    public void ShowGem(SpellBook.Row spell, int rank)
    {
        var gem = spell.Gems[rank - 1];
        gem.Lit(this)?.SetActive(true);
        gem.Greyed(this)?.SetActive(false);
    }
}
