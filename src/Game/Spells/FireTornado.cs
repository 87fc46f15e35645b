
namespace MageLegions.Game.Spells;

/// <summary>The Fire Tornado caster: no target is needed; the tornado is spawned at the cast point.</summary>
public class FireTornado : SpellCaster
{
    public override AbilitiesCooldown.SpellTypes Spell => AbilitiesCooldown.SpellTypes.FireTornado;

    public void ClickFireTornado() => Click();
}
