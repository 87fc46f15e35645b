
using MageLegions.Engine.Core;
using MageLegions.Game.Core;
using MageLegions.Game.Spells;

namespace MageLegions.Game.Progression;

/// <summary>
/// One spell as the upgrade cards see it: the card's flag, the card object in the offer and the card's
/// titles. What the run record keeps of the spell (learned flag, level, icon, caster, gems) is the spell
/// book's row.
/// </summary>
public sealed record SpellCard(
    AbilitiesCooldown.SpellTypes Spell,
    string Title,
    string ChineseTitle,
    bool ChineseTitleAtLevelOne,
    SpellCard.CardFlag IsSet,
    SpellCard.OfferCard Card)
{
    /// <summary>The card's flag on its <see cref="OnClickUpgrade"/>.</summary>
    public delegate ref bool CardFlag(OnClickUpgrade card);

    /// <summary>The offer's field holding the card.</summary>
    public delegate ref GameObject? OfferCard(ShuffleUpgrades offer);

    public SpellBook.Row Book => SpellBook.Of(Spell)!;

    public bool Learned(GameManager gm) => Book.Learned(gm);

    public float Level(GameManager gm) => Book.Level(gm);
}
