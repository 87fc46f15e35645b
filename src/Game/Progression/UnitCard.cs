using MageLegions.Game.Core;

namespace MageLegions.Game.Progression;

/// <summary>
/// One unit type as the upgrade cards see it: the card's flag, the counts a chosen card raises, the
/// template whose picture the card shows, and the card's texts in both languages.
/// </summary>
/// <param name="Flag">the <see cref="OnClickUpgrade"/> flag that marks a card of this type</param>
/// <param name="TypeName">the type's name in the translation fields (tier, info and name followed by it)</param>
/// <param name="Tier">unit tier 1 to 5</param>
/// <param name="IsSet">reads the card's flag</param>
/// <param name="Owned">the owned count on the run record</param>
/// <param name="Fielded">the fielded count on the run record</param>
/// <param name="Template">the run record's template field of the type (its picture and base numbers)</param>
/// <param name="EnglishName">the card's title in English</param>
/// <param name="EnglishTail">what follows the damage number in the English stats line</param>
/// <param name="ChineseTier">the Chinese tier label</param>
/// <param name="ChineseName">the Chinese title</param>
/// <param name="ChineseInfo">the Chinese stats line, in one or two parts joined by a line break</param>
public sealed record UnitCard(
    string Flag,
    string TypeName,
    int Tier,
    SpellCard.CardFlag IsSet,
    UnitCard.Count Owned,
    UnitCard.Count Fielded,
    string Template,
    string EnglishName,
    Func<GameManager, string> EnglishTail,
    string ChineseTier,
    string ChineseName,
    string[] ChineseInfo)
{
    public delegate ref float Count(GameManager gm);
}
