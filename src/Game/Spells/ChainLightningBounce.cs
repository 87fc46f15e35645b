
using MageLegions.Game.Core;
using MageLegions.Game.Units;

namespace MageLegions.Game.Spells;

/// <summary>
/// The Chain Lightning bolt: jumps between enemies, each hit costing a bounce unless the unit's health is at
/// or below the bolt's damage; elder and green dragons take six and three times the damage.
/// </summary>
public class ChainLightningBounce : ChainBounce
{
    /// <summary>Bounces and hit limit by rank: the first rank flag set decides.</summary>
    public static readonly (float bounces, float limit)[] ByRank = [(6f, 9f), (8f, 13f), (11f, 17f), (15f, 25f)];

    public const string AudioName = "Chain Lightning Audio";

    protected override string CandidateTag => GameManager.EnemyUnitsTag;

    protected override string? AudioObjectName => AudioName;

    protected override void ConfigureBounces()
    {
        var g = gm;
        if (g == null) return;
        int rank = g.chainLightningNormalBounces ? 0 : g.chainLightningExtraBounces ? 1 : g.chainLightningExtraBouncesTwo ? 2 : g.chainLightningMaxBounces ? 3 : -1;
        if (rank < 0) return;
        (bounceNumber, maxBounces) = ByRank[rank];
    }

    protected override void Hit(TakeDamage target)
    {
        float d = (gm?.chainLightningDamage ?? 0f) * (gm?.spellDamageUpgrade ?? 1f);
        if (target.currentHealth > d) bounceNumber -= 1f;
        ApplyHitLimit();
        float damage = target.elderDragon ? d * 6f : target.greenDragon ? d * 3f : d;
        target.NPCTakeDamageChainSpell(damage);
    }
}
