/*
 * Compares each table that describes player units with the list of types it has to cover. Tables
 * pairs a table's name with the types of its rows and the expected types; TableNames turns the
 * names into theory cases, and the theory looks its table up again by name. Two further tests
 * check the lookup by type and the numbers written in the Chinese card texts.
 */
using MageLegions.Game.Content.Scenes;
using MageLegions.Game.Content.Texts;
using MageLegions.Game.Content.Units;
using MageLegions.Game.Core;
using MageLegions.Game.Info;
using MageLegions.Game.Progression;
using MageLegions.Game.Shop;

namespace MageLegions.Game.Tests.Content;

/// <summary>Every table of player unit types has exactly one row per type, keyed by its identity.</summary>
public class PlayerUnitTypeTableTests
{
    /// <summary>
    /// Taken from the enum, so a type added there is at once expected in each table that is
    /// compared with this list.
    /// </summary>
    private static readonly PlayerUnitType[] ShopTypes = [.. Enum.GetValues<PlayerUnitType>().Where(t => t != PlayerUnitType.UndeadDwarf)];

    /// <summary>
    /// Some tables are keyed by template and hold rows beyond the player's units; this drops those
    /// before a template is turned into its type.
    /// </summary>
    private static bool IsPlayerTemplate(string template) => PlayerUnitTable.All.Any(u => u.Template == template);

    /// <summary>
    /// A name serves as the key of its case, so it must be unique: Single throws on a repeated one.
    /// To cover a new table, add a line here.
    /// </summary>
    private static IEnumerable<(string Table, IEnumerable<PlayerUnitType> Rows, PlayerUnitType[] Expected)> Tables()
    {
        yield return ("unit table", PlayerUnitTable.All.Select(u => u.Type), Enum.GetValues<PlayerUnitType>());
        yield return ("shop roster", ShopRoster.Types.Select(t => t.Type), ShopTypes);
        yield return ("walking-speed controls", MainSceneBuilder.MoveSpeedRows.Select(r => r.Type), ShopTypes);
        yield return ("count pop-ups", ChooseNumberTranslations.Rows.Select(r => r.Type), ShopTypes);
        yield return ("unit cards", UnitCards.All.Select(c => c.Type), ShopTypes);
        yield return ("unit card texts", UpgradesTranslations.Cards.Select(c => c.Type), ShopTypes);
        yield return ("placement order", GameManager.PlacementOrder.Select(u => u.Type), ShopTypes);
        yield return ("stat block flags", UnitStats.FlagOrder, Enum.GetValues<PlayerUnitType>());
        yield return ("info panel texts", UnitInfoTexts.All.Select(t => t.Type), Enum.GetValues<PlayerUnitType>());
        yield return ("unit tuning", UnitTuning.All.Where(r => IsPlayerTemplate(r.Template)).Select(r => PlayerUnitTable.ByTemplate(r.Template).Type),
            Enum.GetValues<PlayerUnitType>());
        yield return ("unit kinds", UnitKindMap.Player.Keys, Enum.GetValues<PlayerUnitType>());
        yield return ("unit kinds by template", UnitKindMap.ByTemplate.Keys.Where(IsPlayerTemplate).Select(t => PlayerUnitTable.ByTemplate(t).Type),
            Enum.GetValues<PlayerUnitType>());
        yield return ("walking-speed factors", GameManager.MoveSpeedFactors.Keys, ShopTypes);
        yield return ("templates of the record", RecordRows.TemplateRows.Keys.Where(IsPlayerTemplate).Select(t => PlayerUnitTable.ByTemplate(t).Type),
            Enum.GetValues<PlayerUnitType>());
    }

    public static TheoryData<string> TableNames => new(Tables().Select(t => t.Table));

    [Theory]
    [MemberData(nameof(TableNames))]
    public void A_table_has_exactly_one_row_per_type(string table)
    {
        var (_, rows, expected) = Tables().Single(t => t.Table == table);
        // Sorting both sides makes the row order irrelevant but keeps duplicates: a type listed
        // twice makes the row side longer, a missing one makes it shorter, and either fails.
        Assert.Equal(expected.Order(), rows.Order());
    }

    [Fact]
    public void The_row_of_a_type_is_found_by_the_type()
    {
        foreach (var type in Enum.GetValues<PlayerUnitType>()) Assert.Equal(type, PlayerUnitTable.Of(type).Type);
    }

    [Fact]
    public void The_chinese_card_lines_name_the_base_health_and_damage_of_their_type_but_the_knight_s()
    {
        // The knight's line is the translation table's as written: 10 damage where the unit has 13.
        var differ = UnitCards.All
            .Where(c => !string.Concat(c.ChineseInfo).Contains($"{c.Unit.BaseHealth} 点生命值")
                        || !string.Concat(c.ChineseInfo).Contains($"{c.Unit.BaseDamage} 点伤害"))
            .Select(c => c.Type);
        // The list must be exactly the knight, so bringing his text and his damage into agreement
        // also fails this test until the expectation changes.
        Assert.Equal([PlayerUnitType.Knight], differ);
    }
}
