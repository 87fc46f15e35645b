/*
 * Supplies the shared summon step with its ranged units and tightens the target check that a cast
 * must pass before Summon reads the rank, row and cooldown.
 */
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Game.Core;

namespace MageLegions.Game.Spells;

/// <summary>The Summon Ranged caster: four Archers, Alchemists or Apprentices by rank, or three Cyclops at rank 4.</summary>
public class SummonRanged : SummonCaster
{
    public bool summonRangedCDTrigger;
    public GameObject? summonArcher, summonApprentice, summonCyclop, summonAlchemist;

    public bool castSummonRanged { get => castSpell; set => castSpell = value; }
    public GameObject? summonRangedVisual { get => spellVisual; set => spellVisual = value; }
    public Vector3 cursorPos { get => vector; set => vector = value; }

    public override AbilitiesCooldown.SpellTypes Spell => AbilitiesCooldown.SpellTypes.SummonRanged;

    /// <summary>
    /// Each offset is added to the target before clamping to the field: a cast at (2, 1) aims for
    /// (2, 1), (2.5, 1), (1.5, 1) and (2, 1.5).
    /// </summary>
    private static readonly Vector2[] Four = [V(0f, 0f), V(0.5f, 0f), V(-0.5f, 0f), V(0f, 0.5f)];
    private static readonly Vector2[] Three = [V(0f, 0f), V(0.5f, 0f), V(-0.5f, 0f)];

    private static readonly Row[] rows =
    [
        new(c => ((SummonRanged)c).summonArcher, Four),
        new(c => ((SummonRanged)c).summonAlchemist, Four),
        new(c => ((SummonRanged)c).summonApprentice, Four),
        new(c => ((SummonRanged)c).summonCyclop, Three),
    ];

    protected override Row[] Rows => rows;

    /// <summary>
    /// Without a GameManager the rank is 0, which matches no row, so no unit is placed.
    /// </summary>
    protected override float Rank => Gm?.summonRangedLevel ?? 0f;

    protected override ref float BaseCooldown(AbilitiesCooldown cd) => ref cd.summonRangedCooldown;

    /// <summary>
    /// Replaces the base test, so canSummon is repeated; a teleport pick-up clears canCastSpells,
    /// which refuses this summon while those units wait.
    /// </summary>
    protected override bool RecordAllows(GameManager g) => g.canSummon && g.canCastSpells;

    public void ClickSummonRanged() => Click();

    /// <summary>Puts the rank's units at the stored pointer position.</summary>
    public void SummonRangedUnits() => Summon(new Vector2(vector.X, vector.Y));
}
