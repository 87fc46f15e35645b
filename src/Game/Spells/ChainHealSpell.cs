using System.Numerics;
using MageLegions.Engine.Core;

namespace MageLegions.Game.Spells;

/// <summary>The Healing Wave caster: needs a friendly unit within 4.5 of the target; its bolt starts there.</summary>
public class ChainHealSpell : SpellCaster
{
    public const float TargetRadius = 4.5f;
    public bool chainHealCDTrigger;

    public bool castChainHeal { get => castSpell; set => castSpell = value; }
    public GameObject? chainHealVisual { get => spellVisual; set => spellVisual = value; }
    public GameObject? chainHealPrefab { get => spellPrefab; set => spellPrefab = value; }

    public override AbilitiesCooldown.SpellTypes Spell => AbilitiesCooldown.SpellTypes.ChainHeal;

    public void ClickChainHeal() => Click();

    protected override bool TargetCheck(Vector2 at) => AnyFriendlyWithin(at, TargetRadius);

    protected override void ShowTargetError() => Gm?.StartShowErrorTextOne();

    /// <summary>Healing Wave reads its hotkey even in a frame with a left click.</summary>
    protected override bool ReadsHotkeyBesideClick(bool clickInCastMode) => true;
}
