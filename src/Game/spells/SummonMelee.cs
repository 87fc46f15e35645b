using System.Numerics;
using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>The Summon Melee caster: casts only while summoning is allowed (no pop-up, only the error sound otherwise).</summary>
public class SummonMelee : SpellCaster
{
    public AudioSource? summonSpell;
    public bool summonMeleeCDTrigger;
    public bool summonRecentlyCasted;

    public bool castSummonMelee { get => castSpell; set => castSpell = value; }
    public GameObject? summonMeleeVisual { get => spellVisual; set => spellVisual = value; }
    public Vector3 cursorPos { get => vector; set => vector = value; }

    public override AbilitiesCooldown.SpellTypes Spell => AbilitiesCooldown.SpellTypes.SummonMelee;

    public void ClickSummonMelee() => Click();

    protected override bool TargetCheck(Vector2 at) => Gm is { canSummon: true };

    protected override void CastAt(Vector2 at) => SummonMeleeUnits();

    /// <summary>Puts the rank's units at the cast point; they arrive with the summon spells.</summary>
    public virtual void SummonMeleeUnits() { }

    protected override void AfterCast() => summonSpell?.Play();
}
