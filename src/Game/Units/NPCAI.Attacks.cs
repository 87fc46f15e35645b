using MageLegions.Engine.Audio;
using MageLegions.Engine.Core;
using MageLegions.Game.Content.Units;
using MageLegions.Game.Core;

namespace MageLegions.Game.Units;

/// <summary>
/// Attacks of a unit: the cadence that fires the attack clip, and the events that clip calls at the moment
/// of the blow, the shot or the sound.
/// </summary>
public partial class NPCAI
{
    /// <summary>Reach added to <see cref="shootRange"/> when a blow or shot lands: a target may step a little away mid-swing.</summary>
    public const float SwingGrace = 0.5f;

    // Cadence ---------------------------------------------------------------------------------------
    /// <summary>Runs every frame while the unit has a target; the timer also runs while the unit walks.</summary>
    public void AttackCooldown()
    {
        timeSinceLastAttack += Time.deltaTime;
        if (timeSinceLastAttack >= attackRate && attacking)
        {
            AttackingEnemyAnimation();
            timeSinceLastAttack = 0f;
        }
    }

    public void AttackingEnemyAnimation() => anim?.SetTrigger("attack");

    // Melee -----------------------------------------------------------------------------------------
    /// <summary>Animation event of the melee clips: the blow lands if the target is still within reach.</summary>
    public void AttackingEnemyDamage()
    {
        CountTowardsSpecial();
        if (!TargetIsWithinRange(shootRange + SwingGrace)) return;
        var target = targetObject!.GetComponent<TakeDamage>();
        takeDamageScript = target;
        if (target == null) return;
        MeleeHit(target);
        AfterMeleeHit(target);
    }

    /// <summary>
    /// The blow itself. Every kind strikes for its damage (times the frozen bonus against a frozen target);
    /// a player unit heals by its lifesteal share unless the target is frozen. Kinds with a blow of their own
    /// (critical hits, cleaves, splashes) hook in through <see cref="SpecialMeleeHit"/>.
    /// </summary>
    private void MeleeHit(TakeDamage target)
    {
        bool handled = false;
        SpecialMeleeHit(target, ref handled);
        if (handled) return;
        target.NPCTakeDamage(damage * FreezeBonus(target));
        if (playerNPC && !target.frozen && Lifesteal > 0f) thisUnitTakeDamageScript?.GenericHeal(Lifesteal * damage);
        if (!knight) AttackingSound();
    }

    /// <summary>A kind's own blow in place of the common one; sets <paramref name="handled"/> when it struck.</summary>
    partial void SpecialMeleeHit(TakeDamage target, ref bool handled);

    /// <summary>What follows a blow for some kinds and targets (thorns, frost, self-heals, growth).</summary>
    partial void AfterMeleeHit(TakeDamage target);

    // Ranged ----------------------------------------------------------------------------------------
    /// <summary>Animation event of the ranged clips: a shot at the target if it is still within reach.</summary>
    public void RangeAttack()
    {
        if (!TargetIsWithinRange(shootRange + SwingGrace)) return;
        CountTowardsSpecial();
        takeDamageScript = targetObject!.GetComponent<TakeDamage>();
        BeforeShot();
        KindBehaviour.Shot?.Invoke(this);
    }

    /// <summary>What a shot's target does to the shooter (the frost giant's freeze).</summary>
    partial void BeforeShot();

    public void SkeletonMageRangeAttack()
    {
        Shoot(projectile, allFactors: true);
        PlayOneOf(gm?.skeletonMageAttack, gm?.skeletonMageAttackTwo, gm?.skeletonMageAttackThree);
    }

    public void ApprenticeRangeAttack()
    {
        Shoot(projectile, allFactors: true);
        PlayOneOf(gm?.apprenticeAttackOne, gm?.apprenticeAttackTwo, gm?.apprenticeAttackThree, gm?.apprenticeAttackFour);
    }

    public void PyromancerRangeAttack()
    {
        Shoot(projectile, allFactors: true);
        gm?.RandomPyroAttack();
    }

    public void MageRatAttack()
    {
        Shoot(projectile, allFactors: true);
        PlayOneOf(gm?.ratMageAttack, gm?.ratMageAttackTwo, gm?.ratMageAttackThree);
    }

    public void NecromancerRangeAttack() => Shoot(projectile, allFactors: true);

    public void IfritRangeAttack() => Shoot(projectile, allFactors: false);

    /// <summary>
    /// Spawns a copy of the shot template at the shot point, aimed at the target. The flight, the aim and the
    /// damage factors belong to the shot itself (<see cref="LaunchShot"/>); a kind without a shot template fires nothing.
    /// </summary>
    private void Shoot(GameObject? template, bool allFactors)
    {
        if (template == null || targetObject == null) return;
        var from = projectileStartPlace != null ? projectileStartPlace.position : transform.position;
        var shot = Instantiate(template, from);
        LaunchShot(shot, allFactors);
    }

    /// <summary>Hands the shot its target and damage factors.</summary>
    partial void LaunchShot(GameObject shot, bool allFactors);

    /// <summary>Picks one of the sources uniformly and restarts it unless it plays.</summary>
    private void PlayOneOf(params ReadOnlySpan<AudioSource?> sources) => GameManager.PlayOneOf(random, sources);

    /// <summary>Restarts the first of the sources that is not playing.</summary>
    private static void PlayFirstFree(params ReadOnlySpan<AudioSource?> sources)
    {
        foreach (var s in sources)
            if (s != null && !s.isPlaying) { s.Play(); return; }
    }

    // Healers ---------------------------------------------------------------------------------------
    /// <summary>Priest fish: an ally of its own side is healed by its heal (60) x the difficulty multiplier; a player unit is shot.</summary>
    public void PriestFishAttackOrHeal() => AttackOrHeal(EnemyTable.HealOf("priestFish"));

    /// <summary>Priest rat: the same with its heal of 30.</summary>
    public void PriestRatAttackOrHeal() => AttackOrHeal(EnemyTable.HealOf("priestRat"));

    private void AttackOrHeal(float heal)
    {
        if (targetObject == null) return;
        takeDamageScript = targetObject.GetComponent<TakeDamage>();
        if (takeDamageScript == null) return;
        if (!takeDamageScript.enemyNPC)
        {
            RangeAttack();
            return;
        }
        PriestFishHeal();
        takeDamageScript.GenericHeal(heal * (gm != null ? EnemyScaling.Heals(gm) : 1f));
    }

    public void PriestFishHeal() =>
        PlayFirstFree(gm?.priestFishAttack, gm?.priestFishAttackTwo, gm?.priestFishAttackThree);

    /// <summary>Animation event of ranged clips: a unit whose last target is dead chooses again at once.</summary>
    public void RangedCheckCurrentTarget()
    {
        if (takeDamageScript != null && takeDamageScript.currentHealth <= 0f) GetClosestObject();
    }

    // Sounds ----------------------------------------------------------------------------------------
    /// <summary>The attack sound of the unit's kind; the dwarven construct breathes fire first.</summary>
    public void AttackingSound()
    {
        if (dwarwenGuardian) BreatheFire();
        if (gm != null && UnitSounds.Attack.TryGetValue(kind, out var sound)) sound.Play(gm);
    }

    /// <summary>The dwarven construct's fire breath, spawned with every attack sound.</summary>
    partial void BreatheFire();

    public void SeperateAttackSound() => AttackingSound();
    public void IndependentAttackSound() => Layer(gm?.elderDragonAttack);
    public void PlaySwordSwoosh() => gm?.swordSwoosh?.Play();
    public void BeginRandomNecroAttack() => gm?.RandomNecroAttack();
    public void NecroSummonAudio() => gm?.RandomNecroSpecial();
    public void NecroRatSound() => Layer(gm?.ratNecroAttack);
    public void BruteSharkSound() => gm?.bruteFishAttack?.Play();
    public void BerserkerSpinSound() => gm?.bersekerFishSpecial?.Play();
    public void BerserkerAttackSound() => gm?.berserkerFishAttack?.Play();
    public void HypnoFishAttack() => gm?.hypnoFishAttack?.Play();
    public void JellyFishAttack() => gm?.jellyFishAttack?.Play();
    public void KnightFishAttack() => gm?.knightFishAttack?.Play();
    public void WhipFishAttackSound() => gm?.whipFishAttack?.Play();

    private static void Layer(AudioSource? source) => source?.PlayOneShot(source.clip);
}
