using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>
/// One spell as the upgrade cards see it: the card's flag, the run record's learned flag and level, the
/// card object in the offer, the spell bar's icon and hotkey label, the caster switched on by learning,
/// the name prefix of its slot flags and gems, and its titles.
/// </summary>
public sealed record SpellCard(
    AbilitiesCooldown.SpellTypes Spell,
    string Prefix,
    string Title,
    string ChineseTitle,
    bool ChineseTitleAtLevelOne,
    Func<OnClickUpgrade, bool> IsSet,
    SpellCard.Flag LearnedRef,
    SpellCard.Number LevelRef,
    Func<ShuffleUpgrades, GameObject?> Card,
    Func<GameManager, GameObject?> Icon,
    Func<GameManager, Text?> Hotkey,
    Func<OnClickUpgrade, Component?> Caster)
{
    public delegate ref bool Flag(GameManager gm);
    public delegate ref float Number(GameManager gm);

    public bool Learned(GameManager gm) => LearnedRef(gm);

    public float Level(GameManager gm) => LevelRef(gm);
}
