using System.Collections;
using MageLegions.Engine.Core;
using MageLegions.Game.Spells;

namespace MageLegions.Game.Core;

/// <summary>
/// The summon and Teleport lock-outs. A summon spell at rank 1 or 2 starts a battle as just cast, with a
/// short cooldown that a routine puts back afterwards; every cast of a summon or Teleport grows its
/// cooldown, and the saved base cooldowns come back when the battle ends. Both summons save into the one
/// stored value <see cref="storeSummonCD"/>, Teleport into <see cref="storeTeleportCD"/>.
/// </summary>
public partial class GameManager
{
    /// <summary>The cooldown a summon starts a battle with at rank 1 and at rank 2; its routine restores it as long after.</summary>
    public const float SummonLockoutRankOne = 8f, SummonLockoutRankTwo = 4f;

    /// <summary>The wait of the Teleport lock-out routines.</summary>
    private const float TeleportLockout = 4f;

    /// <summary>Battle start: the summons' lock-outs, and the Teleport cooldown saved once Teleport is learned.</summary>
    private void LockOutSpellsAtBattleStart()
    {
        var cd = abilitiesCD;
        if (cd == null) return;
        LockOutSummon(summonMeleeLevel, ref cd.summonMeleeCooldown, ref cd.summonMeleeCasted,
            nameof(NormalSummonMeleeCooldown), nameof(NormalSummonMeleeCooldownTwo));
        LockOutSummon(summonRangedLevel, ref cd.summonRangedCooldown, ref cd.summonRangedCasted,
            nameof(NormalSummonRangedCooldown), nameof(NormalSummonRangedCooldownTwo));
        if (teleportLevel >= 1) storeTeleportCD = cd.teleportCooldown;
    }

    private void LockOutSummon(float rank, ref float cooldown, ref bool casted, string rankOneRoutine, string rankTwoRoutine)
    {
        if (rank != 1f && rank != 2f) return;
        storeSummonCD = cooldown;
        cooldown = rank == 1f ? SummonLockoutRankOne : SummonLockoutRankTwo;
        casted = true;
        StartCoroutine(rank == 1f ? rankOneRoutine : rankTwoRoutine);
    }

    /// <summary>
    /// The summon and Teleport base cooldowns come back from their saved values, ending any lock-out and
    /// the growth of each cast. Every road to a victory passes here.
    /// </summary>
    private void RestoreSpellBaseCooldowns()
    {
        if (abilitiesCD == null) return;
        abilitiesCD.summonMeleeCooldown = storeSummonCD;
        abilitiesCD.summonRangedCooldown = storeSummonCD;
        abilitiesCD.teleportCooldown = storeTeleportCD;
    }

    /// <summary>The Teleport base cooldown comes back from its saved value (the end of a level or round).</summary>
    private void RestoreTeleportCooldown()
    {
        if (abilitiesCD != null) abilitiesCD.teleportCooldown = storeTeleportCD;
    }

    // Lock-out routines, started by name ---------------------------------------------------------
    public IEnumerator NormalSummonMeleeCooldown() => RestoreAfter(SummonLockoutRankOne, cd => cd.summonMeleeCooldown = storeSummonCD);
    public IEnumerator NormalSummonMeleeCooldownTwo() => RestoreAfter(SummonLockoutRankTwo, cd => cd.summonMeleeCooldown = storeSummonCD);
    public IEnumerator NormalSummonRangedCooldown() => RestoreAfter(SummonLockoutRankOne, cd => cd.summonRangedCooldown = storeSummonCD);
    public IEnumerator NormalSummonRangedCooldownTwo() => RestoreAfter(SummonLockoutRankTwo, cd => cd.summonRangedCooldown = storeSummonCD);
    public IEnumerator NormalTeleportCooldown() => RestoreAfter(TeleportLockout, cd => cd.teleportCooldown = storeTeleportCD);
    public IEnumerator NormalTeleportCooldownTwo() => RestoreAfter(TeleportLockout, cd => cd.teleportCooldown = storeTeleportCD);

    /// <summary>Waits, then restores a cooldown from the value saved at that moment.</summary>
    private IEnumerator RestoreAfter(float seconds, Action<AbilitiesCooldown> restore)
    {
        yield return new WaitForSeconds(seconds);
        if (abilitiesCD != null) restore(abilitiesCD);
    }
}
