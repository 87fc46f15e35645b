using System.Collections;
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Game.Content.Units;

namespace MageLegions.Game.Units;

/// <summary>Damage and heal intake of a unit: weapon, spell and chain hits, heals and the Healing Wave heal over time.</summary>
public partial class TakeDamage
{
    private static readonly Vector3 HealGlowOffset = new(0f, 0.3f, 0f);

    /// <summary>A weapon hit: melee blows, shots, the construct's fire, the acid pool. Elven warriors may dodge it.</summary>
    public void NPCTakeDamage(float damage)
    {
        if (elvenWarrior)
        {
            if (sr != null) sr.color = Color.white;
            if (roll(100) < UnitAbilityNumbers.ElfDodgePercent)
            {
                StopCoroutine(nameof(DodgeFadeElf));
                RunCoroutine(nameof(DodgeFadeElf));
                return;
            }
        }
        LoseHealth(damage);
        if (healthBarEnabled) healthBar?.SetHealth(currentHealth, maxHealth);
        if (currentHealth <= 0f && !deathTrigger) Die(DeathCause.Weapon);
    }

    /// <summary>A spell hit: never dodged; flashes white unless the unit is the player's and Exekias leads it.</summary>
    public void NPCTakeDamageSpell(float damage)
    {
        LoseHealth(damage);
        if (enemyNPC || (playerNPC && gm != null && !gm.exekiasChosen)) FlashWhite();
        if (healthBarEnabled) healthBar?.SetHealth(currentHealth, maxHealth);
        if (currentHealth > 0f || deathTrigger) Invoke(nameof(ResetMaterial), 0.1f);
        else Die(DeathCause.Spell);
    }

    /// <summary>A Chain Lightning hit: no reduction applies, and every unit flashes.</summary>
    public void NPCTakeDamageChainSpell(float damage)
    {
        currentHealth -= damage;
        FlashWhite();
        if (healthBarEnabled) healthBar?.SetHealth(currentHealth, maxHealth);
        if (currentHealth > 0f || deathTrigger) Invoke(nameof(ResetMaterial), 0.1f);
        else Die(DeathCause.Chain);
    }

    /// <summary>Bless takes precedence over the Healing Wave cut; the two never combine.</summary>
    private void LoseHealth(float damage)
    {
        if (unitBlessed && gm != null) currentHealth -= gm.blessReduction * damage;
        else if (healingWaveReduced && gm != null) currentHealth -= gm.healingWaveReducedDamage * damage;
        else currentHealth -= damage;
    }

    private void FlashWhite()
    {
        if (sr != null && gm?.matWhite is { } white) sr.material = white;
    }

    public void ResetMaterial()
    {
        if (sr != null) sr.material = matDefault;
    }

    /// <summary>Lifesteal, healer units, the angels' passive heals. A healed unit stops just short of full health.</summary>
    public void GenericHeal(float heal)
    {
        if (currentHealth <= 0f) return;
        currentHealth += heal;
        if (currentHealth >= maxHealth) currentHealth = maxHealth - 0.1f;
        SpawnHealGlow();
        healthBar?.SetHealth(currentHealth, maxHealth);
    }

    /// <summary>As <see cref="GenericHeal"/>, capped at full health itself.</summary>
    public void GenericHealFishPriest(float heal)
    {
        if (currentHealth <= 0f) return;
        currentHealth = MathF.Min(currentHealth + heal, maxHealth);
        SpawnHealGlow();
        healthBar?.SetHealth(currentHealth, maxHealth);
    }

    /// <summary>
    /// A Healing Wave heal; the first one also starts the heal over time. A wave that reaches a unit
    /// which died while the wave bounced towards it does nothing: corpses are not brought back.
    /// </summary>
    public void NPCHealSpell(float heal)
    {
        if (deathTrigger || currentHealth <= 0f) return;
        currentHealth += heal;
        if (currentHealth >= maxHealth) currentHealth = maxHealth - 1f;
        if (!chainHOTHealOn)
        {
            chainHOTHealOn = true;
            healingWaveReduced = true;
            RunCoroutine(nameof(ChainHealHOT));
        }
        if (healthBarEnabled) healthBar?.SetHealth(currentHealth, maxHealth);
    }

    /// <summary>The priest's parting blessing: heal and damage factor given to each friend within the radius.</summary>
    public const float PriestDeathHeal = 50f, PriestDeathDamageFactor = 1.3f, PriestDeathRadius = 2f;

    /// <summary>
    /// The priest's death: every living player unit within 2 heals by 50 and hits 30 % harder, for good.
    /// Each unit once, though the circle query would list a unit with two colliders twice.
    /// </summary>
    public void PriestHealNearby()
    {
        var p = transform.position;
        foreach (var o in CollisionHelpers.GetFriendlyUnitsInCircle(new Vector2(p.X, p.Y), PriestDeathRadius).Distinct())
        {
            var td = o.GetComponent<TakeDamage>();
            if (td == null) continue;
            td.GenericHeal(PriestDeathHeal);
            if (td.npcAI != null) td.npcAI.damage *= PriestDeathDamageFactor;
        }
    }

    public void StartUnitCritted() => RunCoroutine(nameof(UnitCritted));

    private void SpawnHealGlow()
    {
        if (healPrefab == null) return;
        Instantiate(healPrefab, transform.position + HealGlowOffset, transform);
    }

    /// <summary>What the Healing Wave heal over time multiplies a unit's damage by from level 3, while its ticks run.</summary>
    public const float HealingWaveDamageFactor = 2f;

    /// <summary>Heal per tick and number of ticks of the Healing Wave heal over time, by spell level.</summary>
    public static (float perTick, int ticks) HealOverTime(float healingWaveLevel, float healingUpgrade) => healingWaveLevel switch
    {
        <= 1f => (12f * healingUpgrade, 5),
        <= 2f => (22f * healingUpgrade, 5),
        <= 3f => (36f * healingUpgrade, 7),
        _ => (72f * healingUpgrade, 7),
    };

    private IEnumerator ChainHealHOT()
    {
        var hub = gm;
        if (hub == null) { chainHOTHealOn = healingWaveReduced = false; yield break; }
        if (hub.medelaChosen) MedelaAttackSpeed();
        float level = hub.healingWaveLevel;
        if (level >= 3f)
        {
            healingWaveMoreDamage = true;
            if (npcAI != null) npcAI.damage *= HealingWaveDamageFactor;
        }
        var (perTick, ticks) = HealOverTime(level, hub.healingUpgrade);
        for (int i = 0; i < ticks; i++)
        {
            yield return WaitForSeconds.Of(1f);
            if (currentHealth > 0f && !dead)
            {
                SpawnHealGlow();
                NPCHealSpell(perTick);
            }
        }
        if (level >= 3f)
        {
            healingWaveMoreDamage = false;
            if (npcAI != null) npcAI.damage /= HealingWaveDamageFactor;
        }
        chainHOTHealOn = false;
        healingWaveReduced = false;
    }

    private IEnumerator DodgeFadeElf()
    {
        if (sr != null) sr.color = new Color(1f, 1f, 1f, 0.3f);
        yield return WaitForSeconds.Of(0.2f);
        if (sr != null) sr.color = Color.white;
    }

    private IEnumerator UnitCritted()
    {
        if (sr != null) sr.color = new Color(1f, 0.3f, 0.3f, 1f);
        yield return WaitForSeconds.Of(0.2f);
        if (sr != null) sr.color = Color.white;
    }
}
