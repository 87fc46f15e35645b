/*
 * Chooses the reticle and the burst prefab through one shared rank test, so both switch together,
 * and leaves aiming and cast flow to the base caster.
 */
using System.Numerics;
using MageLegions.Engine.Audio;
using MageLegions.Engine.Core;

namespace MageLegions.Game.Spells;

/// <summary>The Frost Shock caster: ranks 1-2 the small reticle and burst, ranks 3-4 the big ones. No target is needed.</summary>
public class FrostShockSpell : SpellCaster
{
    public GameObject? spellVisualBig;
    public GameObject? spellPrefabBig;
    public AudioSource? frostShockSound;

    public override AbilitiesCooldown.SpellTypes Spell => AbilitiesCooldown.SpellTypes.FrostShock;

    /// <summary>
    /// Read afresh on each use, so a rank change needs no reset; without a game manager the rank
    /// counts as 1, hence small.
    /// </summary>
    private bool Big => (Gm?.frostShockLevel ?? 1f) >= 3f;

    protected override GameObject? CurrentVisual => Big ? spellVisualBig : spellVisual;

    /// <summary>
    /// Yields both reticles whatever the rank, unlike CurrentVisual.
    /// </summary>
    protected override IEnumerable<GameObject?> Visuals { get { yield return spellVisual; yield return spellVisualBig; } }

    public void ClickFrostShock() => Click();

    protected override void CastAt(Vector2 at) => Spawn(Big ? spellPrefabBig : spellPrefab, at);

    protected override void AfterCast() => frostShockSound?.Play();
}
