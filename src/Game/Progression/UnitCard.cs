using MageLegions.Game.Content.Units;
using MageLegions.Game.Core;

namespace MageLegions.Game.Progression;

/// <summary>
/// One unit type as the upgrade cards see it: the card's flag and its texts in both languages. The tier,
/// the counts a chosen card raises and the template whose picture the card shows are the type's row of the
/// unit table.
/// </summary>
/// <param name="Flag">the <see cref="OnClickUpgrade"/> flag that marks a card of this type</param>
/// <param name="Type">the unit type</param>
/// <param name="IsSet">the card's flag</param>
/// <param name="EnglishName">the card's title in English</param>
/// <param name="EnglishTail">what follows the damage number in the English stats line</param>
/// <param name="ChineseTier">the Chinese tier label</param>
/// <param name="ChineseName">the Chinese title</param>
/// <param name="ChineseInfo">the Chinese stats line, in one or two parts joined by a line break</param>
public sealed record UnitCard(
    string Flag,
    PlayerUnitType Type,
    SpellCard.CardFlag IsSet,
    string EnglishName,
    Func<GameManager, string> EnglishTail,
    string ChineseTier,
    string ChineseName,
    string[] ChineseInfo)
{
    public PlayerUnitBaseStats Unit => PlayerUnitTable.Of(Type);

    /// <summary>Unit tier 1 to 5.</summary>
    public int Tier => Unit.Tier!.Value;

    /// <summary>The run record's template field of the type (its picture and base numbers).</summary>
    public string Template => Unit.Template;

    /// <summary>The owned and fielded counts on the run record.</summary>
    public RecordRef<float> Owned => RecordRows.UnitCountRows[Unit.Owned!];
    public RecordRef<float> Fielded => RecordRows.UnitCountRows[Unit.Fielded!];
}
