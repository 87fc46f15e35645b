/*
 * Turns a unit whose health has run out into a corpse, and later fades units off the field when a
 * round ends. Die does its work in one pass, then hands whatever needs time to coroutines: the
 * late layer change, the acid pool, the doom blast. That blast goes through DoomBlast, which the
 * Impending Doom countdown also calls, with unitDoomed and deathTrigger keeping the two routes
 * apart. At round end FadeOutAllUnits picks one of three timings by level, and all three run
 * through Fade, which destroys the object at the end.
 */
using System.Collections;
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;

namespace MageLegions.Game.Units;

/// <summary>What brought a unit's health to zero.</summary>
public enum DeathCause { Weapon, Spell, Chain }

/// <summary>Death of a unit, its dying sound and on-death effects, and the fades at the end of a round.</summary>
public partial class TakeDamage
{
    public const string DeadTag = "DeadEnemy";
    public const string DeadUnitsLayer = "deadunits";
    public const int CorpseOrder = -10000;

    /// <summary>The death routine: the unit leaves its live list, stops acting and becomes a corpse.</summary>
    private void Die(DeathCause cause)
    {
        if (gm != null)
        {
            // The list must match the unit's side, since playerNPC alone decides which of the two
            // is searched.
            if (playerNPC) gm.friendlyCreatures.Remove(gameObject);
            else gm.enemyCreatures.Remove(gameObject);
        }
        if (npcAI != null)
        {
            npcAI.CancelInvoke(nameof(NPCAI.GetClosestObject));
            npcAI.CancelInvoke(nameof(NPCAI.StartStuckCheck));
            npcAI.Motion.Stop();
        }
        healthBarEnabled = false;
        if (NPCAI != null) NPCAI.dead = true;
        // From here on Bless refuses the unit, a running doom countdown ends without its own
        // blast, and a leaving pointer no longer recolours the sprite.
        deathTrigger = true;
        anim?.SetBool("dead", true);
        gameObject.tag = DeadTag;
        if (personalSpaceCollider != null) personalSpaceCollider.enabled = false;
        if (characterCollider != null) characterCollider.enabled = false;
        if (priest) PriestHealNearby();
        // Clears any status tint, except on a frozen unit killed by a spell, which keeps its
        // colour as a corpse.
        if (sr != null && !(cause == DeathCause.Spell && frozen)) sr.color = Color.white;
        spawnedBlessWings?.SetActive(false);
        if (chainHOTHealOn) StopCoroutine(nameof(ChainHealHOT));
        if (pyromancer) gm?.pyroSpecial?.Stop();
        PlayDyingSound();
        if (spellPrefab2 != null) Destroy(spellPrefab2);
        // These two stay in their normal sorting layer for another 1.5 s before dropping among the
        // corpses.
        if (priest || youngAngel) RunCoroutine(nameof(DelaySortOrderPriest));
        else MoveToCorpseLayer();
        if (NPCAI?.aiPath != null) NPCAI.aiPath.enabled = false;
        if (cause != DeathCause.Weapon) Invoke(nameof(ResetMaterial), 0.1f);
        if (shadow != null && (archAngel || banshee || ifrit)) shadow.SetActive(false);
        if (archAngel) CancelInvoke(nameof(ArchAngelPassiveHeal));
        else if (plagueDoctor) RunCoroutine(nameof(PlagueDoctorAcidDamage));
        // Still set only if death came during the countdown; the countdown clears it before its
        // own blast, so a unit killed by that blast does not start a second one.
        if (unitDoomed) RunCoroutine(nameof(ExplodeDoomDeath));
    }

    private void PlayDyingSound()
    {
        // A kind with no entry in the table dies silently.
        if (gm != null && UnitSounds.Death.TryGetValue(Kind, out var sound)) sound.Play(gm);
    }

    private void MoveToCorpseLayer()
    {
        if (sr == null) return;
        sr.sortingOrder = CorpseOrder;
        sr.sortingLayerName = DeadUnitsLayer;
    }

    private IEnumerator DelaySortOrderPriest()
    {
        yield return WaitForSeconds.Of(1.5f);
        MoveToCorpseLayer();
    }

    public void StartRecentlyHitByAcid() => RunCoroutine(nameof(RecentlyHitByAcid));

    private IEnumerator RecentlyHitByAcid()
    {
        // Shorter than the 0.5 s pulse, so one pool hits on each pulse while overlapping pools do
        // not stack: with pulses at 0 s and 0.1 s, the second finds the flag set and skips the
        // unit.
        yield return WaitForSeconds.Of(0.19f);
        recentlyHitByAcid = false;
    }

    /// <summary>The acid pool of a dead plague doctor: 10 to each enemy on its spot, every 0.5 s, while the corpse lasts.</summary>
    private IEnumerator PlagueDoctorAcidDamage()
    {
        var p = transform.position;
        foreach (var o in CollisionHelpers.GetEnemyUnitsInCircle(new Vector2(p.X + 0.05f, p.Y - 0.05f), 0.4f))
        {
            var td = o.GetComponent<TakeDamage>();
            if (td == null || td.recentlyHitByAcid) continue;
            td.NPCTakeDamage(10f);
            td.recentlyHitByAcid = true;
            td.StartRecentlyHitByAcid();
        }
        yield return WaitForSeconds.Of(0.5f);
        // Each pulse starts the next, so enemies are looked up afresh every time.
        RunCoroutine(nameof(PlagueDoctorAcidDamage));
    }

    /// <summary>A doomed unit died before its mark went off: the blast follows 0.2 s later.</summary>
    private IEnumerator ExplodeDoomDeath()
    {
        unitDoomed = false;
        gm?.doomExplosion?.Play();
        yield return WaitForSeconds.Of(0.2f);
        DoomBlast();
    }

    /// <summary>The Impending Doom blast arrives with the spell effects.</summary>
    partial void DoomBlast();

    public void SetShadowOff()
    {
        if (srShadow != null) srShadow.gameObject.SetActive(false);
    }

    // Round over ------------------------------------------------------------------------------------
    /// <summary>The handler of the hub's round-over event: the unit, living or dead, fades out and goes.</summary>
    public void FadeOutAllUnits()
    {
        if (this == null || gm == null) return;
        LeaveRoundEvents();
        int level = gm.currentLevel;
        // Level 36 fades quickly until one quick fade has finished and set the flag, then at
        // medium pace; levels up to 30 wait longest, and the rest are medium.
        if (level == 36) RunCoroutine(gm.quickFadeBoolThree ? nameof(MediumChangeOpacityRoundOver) : nameof(QuickChangeOpacityRoundOver));
        else if (level <= 30) RunCoroutine(nameof(ChangeOpacityRoundOver));
        else RunCoroutine(nameof(MediumChangeOpacityRoundOver));
    }

    /// <summary>The handler of the hub's hide-health-bars event (defeat, final victory).</summary>
    public void SetHealthBarsOff()
    {
        if (this == null) return;
        // Unsubscribes itself, so the handler runs once per subscription.
        if (gm != null) gm.hideHealthBars -= SetHealthBarsOff;
        HideHealthBar();
    }

    private void HideHealthBar()
    {
        if (healthBar != null && healthBar.slider != null && healthBar.slider.activeSelf)
            healthBar.gameObject.SetActive(false);
    }

    private IEnumerator ChangeOpacityRoundOver() => Fade(2.5f, 0.1f, 0.02f, quick: false);
    private IEnumerator MediumChangeOpacityRoundOver() => Fade(0.5f, 0.1f, 0.02f, quick: false);
    private IEnumerator QuickChangeOpacityRoundOver() => Fade(0f, 0.2f, 0.04f, quick: true);

    private IEnumerator Fade(float firstWait, float opacityStep, float shadowStep, bool quick)
    {
        // The flag is never lowered here, so a second fade request ends at once instead of
        // doubling the speed.
        if (changingOpacity) yield break;
        changingOpacity = true;
        float o = 1f, s = 0.15f;
        HideHealthBar();
        if (firstWait > 0f) yield return WaitForSeconds.Of(firstWait);
        // Running below zero leaves the sprite invisible briefly before removal. At a step of 0.1
        // it reaches zero after about 1 s, while the shadow, going from 0.15 by 0.02, is gone
        // after eight steps.
        while (o > -0.2f)
        {
            if (sr != null) sr.color = new Color(1f, 1f, 1f, o);
            if (srShadow != null) srShadow.color = new Color(1f, 1f, 1f, s);
            yield return WaitForSeconds.Of(0.1f);
            o -= opacityStep;
            s -= shadowStep;
        }
        if (quick && gm != null) gm.quickFadeBoolThree = true;
        if (this != null) Destroy(gameObject);
    }
}
