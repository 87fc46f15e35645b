/*
 * Feeds the inherited summon step, which reads the rank, that rank's template and offsets, and the
 * cooldown field to grow back through the overrides.
 */
using System.Numerics;
using MageLegions.Engine.Core;

namespace MageLegions.Game.Spells;

/// <summary>The Summon Melee caster: Bandits, Knights, Paladins or Arch Angels by rank, three at the point.</summary>
public class SummonMelee : SummonCaster
{
    public bool summonMeleeCDTrigger;
    public GameObject? summonBanditLeader, summonKnight, summonPaladin, summonArchAngel;

    public bool castSummonMelee { get => castSpell; set => castSpell = value; }
    public GameObject? summonMeleeVisual { get => spellVisual; set => spellVisual = value; }
    public Vector3 cursorPos { get => vector; set => vector = value; }

    public override AbilitiesCooldown.SpellTypes Spell => AbilitiesCooldown.SpellTypes.SummonMelee;

    private static readonly Vector2[] Line = [V(0f, 0f), V(1f, 0f), V(-1f, 0f)];
    private static readonly Vector2[] Slant = [V(0f, 0f), V(1.5f, 1f), V(-1.5f, -1f)];

    /// <summary>
    /// RowFor picks by position, rank 1 at index 0 and rank 4 or above at index 3, so the order
    /// matters and four rows are needed. The table is static, so each lambda takes the caster and
    /// reads its template field at cast time.
    /// </summary>
    private static readonly Row[] rows =
    [
        new(c => ((SummonMelee)c).summonBanditLeader, Line),
        new(c => ((SummonMelee)c).summonKnight, Line),
        new(c => ((SummonMelee)c).summonPaladin, Slant),
        new(c => ((SummonMelee)c).summonArchAngel, Slant),
    ];

    protected override Row[] Rows => rows;

    protected override float Rank => Gm?.summonMeleeLevel ?? 0f;

    /// <summary>
    /// Returned by ref so that the += in Summon changes the field itself.
    /// </summary>
    protected override ref float BaseCooldown(AbilitiesCooldown cd) => ref cd.summonMeleeCooldown;

    public void ClickSummonMelee() => Click();

    /// <summary>Puts the rank's units at the stored pointer position.</summary>
    public void SummonMeleeUnits() => Summon(new Vector2(vector.X, vector.Y));
}
