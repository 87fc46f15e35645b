/*
 * Checks that each listed spell table and the SpellTypes enum agree. Tables() pairs a label with
 * the spell column of one table; only the labels travel as theory data, and the theory finds the
 * rows again by label, so two tables must not share one. The other tests look a row up by its
 * spell and read the spell back from an icon and an info panel.
 */
using MageLegions.Engine.Core;
using MageLegions.Game.Info;
using MageLegions.Game.Progression;
using MageLegions.Game.Spells;
using static MageLegions.Game.Spells.AbilitiesCooldown;

namespace MageLegions.Game.Tests.Content;

/// <summary>Every table of spells has exactly one row per spell, keyed by its type.</summary>
public class SpellTableTests
{
    private static IEnumerable<(string Table, IEnumerable<SpellTypes> Rows)> Tables()
    {
        yield return ("spell book", SpellBook.Rows.Select(r => r.Spell));
        yield return ("card choice order", SpellCards.ChoiceOrder.Select(s => s.Spell));
        yield return ("card text order", SpellCards.TextOrder.Select(s => s.Spell));
        yield return ("card return order", SpellCards.ReturnOrder.Select(s => s.Spell));
        yield return ("restored base cooldowns", RestoredBaseCooldowns.Keys);
        yield return ("info panel flags", SpellDescriptions.PanelOrder);
    }

    public static TheoryData<string> TableNames => new(Tables().Select(t => t.Table));

    [Theory]
    [MemberData(nameof(TableNames))]
    public void A_table_has_exactly_one_row_per_spell(string table)
    {
        var rows = Tables().Single(t => t.Table == table).Rows;
        // Both sides are sorted and compared as sequences, so a missing or doubled spell fails
        // while each table stays free to keep its own order.
        Assert.Equal(Enum.GetValues<SpellTypes>().Order(), rows.Order());
    }

    [Fact]
    public void The_row_of_a_spell_is_found_by_the_spell()
    {
        foreach (var spell in Enum.GetValues<SpellTypes>())
        {
            Assert.Equal(spell, SpellBook.Of(spell)!.Spell);
            Assert.Equal(spell, SpellCards.Of(spell).Spell);
            Assert.Equal(4, SpellBook.Of(spell)!.Gems.Length);
        }
    }

    [Fact]
    public void An_icon_and_an_info_panel_name_the_spell_they_were_given()
    {
        // The holder is created without naming a world, so a current one is set first.
        new World().MakeCurrent();
        var holder = new GameObject("Holder");
        foreach (var spell in Enum.GetValues<SpellTypes>())
        {
            var icon = holder.AddComponent<DraggableSpellIcon>();
            icon.SetSpell(spell);
            Assert.Equal(spell, icon.Spell);
            Assert.Equal(spell, holder.AddComponent<SpellDescriptions>().Show(spell).ChosenSpell());
        }
    }
}
