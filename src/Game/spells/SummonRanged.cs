using System.Numerics;
using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>The Summon Ranged caster: casts only while summoning is allowed (no pop-up, only the error sound otherwise).</summary>
public class SummonRanged : SpellCaster
{
    public AudioSource? summonSpell;
    public bool summonRangedCDTrigger;
    public bool summonRecentlyCasted;

    public bool castSummonRanged { get => castSpell; set => castSpell = value; }
    public GameObject? summonRangedVisual { get => spellVisual; set => spellVisual = value; }
    public Vector3 cursorPos { get => vector; set => vector = value; }

    public override AbilitiesCooldown.SpellTypes Spell => AbilitiesCooldown.SpellTypes.SummonRanged;

    public void ClickSummonRanged() => Click();

    protected override bool TargetCheck(Vector2 at) => Gm is { canSummon: true, canCastSpells: true };

    protected override void CastAt(Vector2 at) => SummonRangedUnits();

    /// <summary>Puts the rank's units at the cast point; they arrive with the summon spells.</summary>
    public virtual void SummonRangedUnits() { }

    protected override void AfterCast() => summonSpell?.Play();
}
