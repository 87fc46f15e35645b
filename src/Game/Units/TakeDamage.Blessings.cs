using System.Collections;
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Game.Core;

namespace MageLegions.Game.Units;

/// <summary>
/// The spells cast on one of the player's own units: Bless (health, faster attacks, at rank 4 harder hits,
/// for the Bless duration), Impending Doom (three times as fast and as tough, then a blast) and the Medela
/// attack-speed buff of Healing Wave; and the green tint of a unit under the pointer while Bless or
/// Impending Doom waits for its target. Speeds change through the unit's <see cref="UnitMotion"/>, so each
/// effect undoes exactly its own factor.
/// </summary>
public partial class TakeDamage
{
    public static readonly Color HoverTint = new(0.25f, 1f, 0.35f, 1f);

    /// <summary>Bless at rank 2 and up: attacks twice as often, animation twice as fast.</summary>
    public const float BlessAttackFactor = 2f;
    /// <summary>Where the wings sit above a paladin and above any other unit.</summary>
    public const float WingsHeightPaladin = 0.65f, WingsHeight = 0.5f;
    /// <summary>Impending Doom: walking speed and health factor, the reach it fights from, and its countdown.</summary>
    public const float DoomFactor = 3f, DoomReach = 1f, DoomCountdown = 3.8f, DoomFuse = 0.2f, DoomBlastDamage = 999999f;
    /// <summary>Heights of the doom blast above the unit, below rank 4 and at rank 4.</summary>
    public const float DoomBlastHeight = 0.3f, DoomBlastHeightBigger = 1f;
    /// <summary>The Medela buff: attack and animation factor, and how long it lasts after the last heal.</summary>
    public const float MedelaFactor = 1.5f, MedelaSeconds = 7f;

    private readonly List<GameObject> doomMarks = new();

    // Bless -----------------------------------------------------------------------------------------------
    /// <summary>The Bless marker has reached this unit.</summary>
    public void BlessUnit()
    {
        var g = gm;
        if (g == null) return;
        if (currentHealth <= 0f || deathTrigger)
        {
            g.StartShowErrorTextThree();
            g.errorSound?.Play();
            return;
        }
        if (g.abilitiesCD != null) g.abilitiesCD.healAndBuffCasted = true;
        g.blessSound?.Play();
        unitBlessed = true;
        maxHealth += g.blessBonusHealth * g.healingUpgrade;
        currentHealth = maxHealth - 0.1f;
        healthBar?.SetHealth(currentHealth, maxHealth);
        float level = g.blessLevel;
        if (level >= 2f && npcAI != null)
        {
            storeCurrentAttackSpeed = npcAI.attackRate;
            npcAI.attackRate /= BlessAttackFactor;
            npcAI.Motion.ScaleAnimation(BlessAttackFactor);
        }
        if (level >= 4f && npcAI != null) npcAI.damage *= g.blessBonusDamage;
        RunCoroutine(NormalDamage(level, g.blessBonusDamage));
        if (blessPrefab != null)
        {
            var at = transform.position + new Vector3(0f, paladin ? WingsHeightPaladin : WingsHeight, 0f);
            spawnedBlessWings = Instantiate(blessPrefab, at, transform);
        }
        healthBar?.SetHealth(currentHealth, maxHealth);
    }

    /// <summary>The end of one Bless: undoes what that Bless changed (the rank it was cast at), keeps the added health.</summary>
    private IEnumerator NormalDamage(float level, float bonusDamage)
    {
        yield return WaitForSeconds.Of(gm?.blessDuration ?? 0f);
        if (level >= 2f && npcAI != null)
        {
            npcAI.attackRate *= BlessAttackFactor;
            npcAI.Motion.DivideAnimation(BlessAttackFactor);
        }
        if (level >= 4f && npcAI != null && bonusDamage != 0f) npcAI.damage /= bonusDamage;
        unitBlessed = false;
    }

    /// <summary>Five heals of 20, 2 s apart, past the maximum (nothing starts it).</summary>
    public IEnumerator BlessUltimate()
    {
        for (int i = 0; i < 5; i++)
        {
            yield return WaitForSeconds.Of(2f);
            currentHealth += 20f;
            healthBar?.SetHealth(currentHealth, maxHealth);
        }
    }

    // Impending Doom ---------------------------------------------------------------------------------------
    /// <summary>The doom marker has reached this unit: the mark appears and the countdown starts.</summary>
    public void DoomUnit()
    {
        if (sacrificePrefab != null)
        {
            spellPrefab2 = Instantiate(sacrificePrefab, transform.position, transform);
            doomMarks.Add(spellPrefab2);
        }
        unitDoomed = true;
        RunCoroutine(nameof(WaitBeforeExplode));
    }

    private IEnumerator WaitBeforeExplode()
    {
        npcAI?.Motion.ScaleOwnSpeed(DoomFactor);
        if (npcAI != null) npcAI.shootRange = DoomReach;
        maxHealth *= DoomFactor;
        currentHealth *= DoomFactor;
        healthBar?.SetHealth(currentHealth, maxHealth);
        if (currentHealth > 0f)
        {
            yield return WaitForSeconds.Of(DoomCountdown);
            // Died meanwhile: the death routine has started the same blast.
            if (currentHealth <= 0f || deathTrigger) yield break;
        }
        unitDoomed = false;
        gm?.doomExplosion?.Play();
        yield return WaitForSeconds.Of(DoomFuse);
        DoomBlast();
    }

    partial void DoomBlast()
    {
        NPCTakeDamageSpell(DoomBlastDamage);
        foreach (var mark in doomMarks) Destroy(mark);
        doomMarks.Clear();
        if (spellPrefab2 != null) Destroy(spellPrefab2);
        bool bigger = (gm?.impendingDoomLevel ?? 0f) >= 4f;
        var template = bigger ? sacrificePrefabExplosionBigger : sacrificePrefabExplosion;
        if (template == null) return;
        var at = transform.position + new Vector3(0f, bigger ? DoomBlastHeightBigger : DoomBlastHeight, 0f);
        Instantiate(template, at);
    }

    // Medela --------------------------------------------------------------------------------------------
    partial void ApplyMedelaAttackSpeed()
    {
        if (gm is not { medelaChosen: true } || npcAI == null) return;
        if (!medelaAttackSpeedBuffed)
        {
            npcAI.attackRate /= MedelaFactor;
            npcAI.Motion.ScaleAnimation(MedelaFactor);
        }
        medelaAttackSpeedBuffed = true;
        StopCoroutine(nameof(ReturnNormalAttackRate));
        RunCoroutine(nameof(ReturnNormalAttackRate));
    }

    private IEnumerator ReturnNormalAttackRate()
    {
        yield return WaitForSeconds.Of(MedelaSeconds);
        if (npcAI != null)
        {
            npcAI.Motion.DivideAnimation(MedelaFactor);
            npcAI.attackRate *= MedelaFactor;
        }
        medelaAttackSpeedBuffed = false;
    }

    // Pointer hover ------------------------------------------------------------------------------------
    /// <summary>
    /// Every frame the pointer rests on this unit: a player unit is tinted green while Bless or Impending
    /// Doom waits for its target.
    /// </summary>
    public void PointerOverUnit()
    {
        var g = gm;
        if (g == null || !CompareTag(GameManager.PlayerUnitsTag)) return;
        if (g.blessScript is { castSpell: true })
        {
            if (sr != null) sr.color = HoverTint;
            g.canBless = true;
        }
        else if (g.sacrificeScript is { castSpell: true })
        {
            if (sr != null) sr.color = HoverTint;
            g.canDoom = true;
        }
    }

    /// <summary>The pointer has left this unit: a tint it gave is taken back.</summary>
    public void PointerLeftUnit()
    {
        var g = gm;
        if (g == null || !(g.canBless || g.canDoom)) return;
        if (sr != null && !deathTrigger) sr.color = Color.white;
        g.canBless = g.canDoom = false;
    }
}
