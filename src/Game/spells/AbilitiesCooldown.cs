using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>
/// Keeper of the eleven spells' cooldowns: the base cooldowns, the casted flags the casters raise,
/// and whether a battle is running (cooldowns tick only then).
/// </summary>
public class AbilitiesCooldown : Component
{
    public enum SpellTypes
    {
        GreenExplode = 0,
        ChainLightning = 1,
        FireTornado = 2,
        HealAndBuff = 3,
        DeathFromAbove = 4,
        DeadlySacrifice = 5,
        ChainHeal = 6,
        SummonRanged = 7,
        SummonMelee = 8,
        FrostShock = 9,
        Teleport = 10,
    }

    // Base cooldowns (seconds), start values from the scene.
    public float greenExplodeCooldown;
    public float chainLightningCooldown;
    public float fireTornadoCooldown;
    public float healAndBuffCooldown;
    public float deathFromAboveCooldown;
    public float deadlySacrificeCooldown;
    public float chainHealCooldown;
    public float summonRangedCooldown;
    public float summonMeleeCooldown;
    public float frostShockCooldown;
    public float teleportCooldown;

    public GameManager? gm;

    // Raised by a caster after a successful cast; consumed by the next tick in battle.
    public bool greenExplodeCasted;
    public bool chainLightningCasted;
    public bool fireTornadoCasted;
    public bool healAndBuffCasted;
    public bool deathFromAboveCasted;
    public bool deadlySacrificeCasted;
    public bool chainHealCasted;
    public bool summonRangedCasted;
    public bool summonMeleeCasted;
    public bool frostShockCasted;
    public bool teleportCasted;

    public bool currentlyInBattle;

    /// <summary>A battle begins: cooldowns start counting, every spell ready.</summary>
    public void EnterBattle()
    {
        currentlyInBattle = true;
        DraggableSpellIcon.MaintainHotkeyAndSlotCoverVisibility();
    }

    /// <summary>A battle was won: cooldowns stop, every spell ready again.</summary>
    public void ExitBattle()
    {
        currentlyInBattle = false;
    }

    /// <summary>The mage Procellus: every base cooldown x0.94.</summary>
    public void ProcellusChosen() => ScaleBaseCooldowns(0.94f);

    private void ScaleBaseCooldowns(float factor)
    {
        greenExplodeCooldown *= factor;
        chainLightningCooldown *= factor;
        fireTornadoCooldown *= factor;
        healAndBuffCooldown *= factor;
        deathFromAboveCooldown *= factor;
        deadlySacrificeCooldown *= factor;
        chainHealCooldown *= factor;
        summonRangedCooldown *= factor;
        summonMeleeCooldown *= factor;
        frostShockCooldown *= factor;
        teleportCooldown *= factor;
        if (gm != null)
        {
            gm.storeSummonCD = summonMeleeCooldown;
            gm.storeTeleportCD = teleportCooldown;
        }
    }
}
