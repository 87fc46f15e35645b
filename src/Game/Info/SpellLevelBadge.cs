
using MageLegions.Engine.Core;
using MageLegions.Game.Core;
using MageLegions.Game.Spells;

namespace MageLegions.Game.Info;

/// <summary>
/// Shows a spell card's info badge only once the spell is learned: an unlearned spell's panel would hold its
/// title alone (its description at level 0 is the card's own text).
/// </summary>
public class SpellLevelBadge : Component
{
    public GameObject? badge;
    public AbilitiesCooldown.SpellTypes spell;

    protected override void OnEnable()
    {
        if (badge != null && GameManager.instance is { } g) badge.SetActive(SpellDescriptions.Level(g, spell) >= 1f);
    }
}
