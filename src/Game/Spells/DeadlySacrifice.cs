using System.Numerics;
using MageLegions.Engine.Core;

namespace MageLegions.Game.Spells;

/// <summary>The Impending Doom caster: needs one of the player's own units within 1 of the target and sends its marker there.</summary>
public class DeadlySacrifice : SpellCaster
{
    public const float TargetRadius = 1f;

    public GameObject? attachNearestDoom { get => spellPrefab; set => spellPrefab = value; }

    public override AbilitiesCooldown.SpellTypes Spell => AbilitiesCooldown.SpellTypes.DeadlySacrifice;

    public void ClickImpendingDoom() => Click();

    protected override bool TargetCheck(Vector2 at) => AnyFriendlyWithin(at, TargetRadius);

    protected override void ShowTargetError() => Gm?.StartShowErrorTextFour();
}
