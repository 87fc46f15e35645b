/*
 * Fills in the base caster's hooks for one spell, namely its type, target rule and error text, and
 * leaves the click handling to SpellCaster.
 */
using System.Numerics;
using MageLegions.Engine.Core;

namespace MageLegions.Game.Spells;

/// <summary>The Chain Lightning caster: needs an enemy within 2.5 of the target; its bolt starts there.</summary>
public class ChainLightningSpell : SpellCaster
{
    /// <summary>
    /// Half the bolt's default search range of 5 (ChainBounce.maxRange), so an enemy that passes
    /// this check is normally within reach of a bolt starting at the target.
    /// </summary>
    public const float TargetRadius = 2.5f;
    public bool chainLightningCDTrigger;

    /// <summary>
    /// This and the next two properties hold no state; they read and write the base caster's
    /// members.
    /// </summary>
    public bool castChainLightning { get => castSpell; set => castSpell = value; }
    public GameObject? chainLightningVisual { get => spellVisual; set => spellVisual = value; }
    public GameObject? chainLightningPrefab { get => spellPrefab; set => spellPrefab = value; }

    public override AbilitiesCooldown.SpellTypes Spell => AbilitiesCooldown.SpellTypes.ChainLightning;

    public void ClickChainLightning() => Click();

    protected override bool TargetCheck(Vector2 at) => AnyEnemyWithin(at, TargetRadius);

    protected override void ShowTargetError() => Gm?.StartShowErrorTextTwo();
}
