
using MageLegions.Engine.Core;
using MageLegions.Game.Core;
using MageLegions.Game.Units;

namespace MageLegions.Game.Spells;

/// <summary>
/// The Healing Wave bolt: jumps between the player's units healing each once (with Medela's attack-speed
/// bonus); a heal costs no bounce, so only units lost in flight use them up.
/// </summary>
public class ChainHealBounce : ChainBounce
{
    public const string AudioName = "Chain Heal Audio";

    /// <summary>The allies healed so far (the list the base keeps).</summary>
    public List<GameObject> alliesAlreadyHit => enemiesAlreadyHit;

    protected override string CandidateTag => GameManager.PlayerUnitsTag;

    protected override string? AudioObjectName => AudioName;

    protected override void ConfigureBounces()
    {
        if (gm == null) return;
        bounceNumber = gm.healingWaveBaseJumps;
        maxBounces = gm.healingWaveMaxJumps;
    }

    protected override void Hit(TakeDamage target)
    {
        ApplyHitLimit();
        target.NPCHealSpell((gm?.healingUpgrade ?? 1f) * (gm?.healingWaveHeal ?? 0f));
        target.MedelaAttackSpeed();
    }
}
