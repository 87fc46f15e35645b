using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Game.Content.Units;

namespace MageLegions.Game.Units;

/// <summary>
/// The kinds' own blows and what follows a blow: critical hits, cleaves and splashes, the golem's thorns,
/// the frost giant's freeze, self-heals and the griffin's growth.
/// </summary>
public partial class NPCAI
{
    /// <summary>Cultist: 1 in 5 blows is critical, for twice the damage.</summary>
    public const int CultistCritOutOf = UnitAbilityNumbers.CultistCritOutOf, CultistCritFaces = 1;
    public const float CultistCritFactor = UnitAbilityNumbers.CultistCritDamage;
    /// <summary>Royal guard: 3 in 10 blows are critical, for four times the damage.</summary>
    public const int RoyalGuardCritOutOf = 10, RoyalGuardCritFaces = 3;
    public const float RoyalGuardCritFactor = 4f;

    /// <summary>Centaur: share to the target, share to every enemy within the radius of it (the target among them).</summary>
    public const float CentaurDirectShare = 0.6f, CentaurSplashShare = 0.4f, CentaurSplashRadius = 1f;
    /// <summary>Were rat: the same, against the player's units.</summary>
    public const float WereRatDirectShare = 0.9f, WereRatSplashShare = 0.1f, WereRatSplashRadius = 0.6f;
    /// <summary>The two dragons: the same, against the player's units.</summary>
    public const float DragonDirectShare = 0.8f, DragonSplashShare = 0.15f, DragonSplashRadius = 1.2f;

    /// <summary>Damage a melee attacker takes from striking a golem.</summary>
    public const float GolemThorns = 20f;
    /// <summary>Chance in 100 that striking or shooting a frost giant freezes the attacker.</summary>
    public const int FrostGiantFreezeChance = 30;
    public const float PaladinSelfHeal = 30f;
    public const float BerserkerSelfHealShare = 0.3f;
    public const float GriffinGrowth = 4f;

    private float FreezeBonus(TakeDamage target) => target.frozen && gm != null ? gm.freezeExtraDamage : 1f;

    private float Lifesteal => gm?.meleeLifesteal ?? 0f;

    partial void SpecialMeleeHit(TakeDamage target, ref bool handled)
    {
        if (KindBehaviour.Blow is not { } blow) return;
        blow(this, target);
        handled = true;
    }

    /// <summary>A draw below <paramref name="faces"/> out of <paramref name="outOf"/> is critical: the target shows its mark and takes the factor.</summary>
    private void CriticalBlow(TakeDamage target, int outOf, int faces, float factor)
    {
        bool critical = roll(0, outOf) < faces;
        float bonus = FreezeBonus(target);
        float blow = damage * (critical ? factor : 1f) * bonus;
        if (critical) target.StartUnitCritted();
        target.NPCTakeDamage(blow);
        if (Lifesteal > 0f) thisUnitTakeDamageScript?.GenericHeal(Lifesteal * blow);
        AttackingSound();
    }

    private void CentaurBlow(TakeDamage target)
    {
        float bonus = FreezeBonus(target);
        target.NPCTakeDamage(CentaurDirectShare * damage * bonus);
        Splash(target, CollisionHelpers.GetEnemyUnitsInCircle, CentaurSplashRadius, CentaurSplashShare * damage * bonus);
        if (Lifesteal > 0f) thisUnitTakeDamageScript?.GenericHeal(Lifesteal * damage * bonus);
        AttackingSound();
    }

    /// <summary>The were rat's blow: most of it to its target, a little to every player unit close to it; no frozen bonus.</summary>
    public void WereRatAttack()
    {
        if (targetObject == null) return;
        var target = takeDamageScript ?? targetObject.GetComponent<TakeDamage>();
        if (target == null) return;
        target.NPCTakeDamage(WereRatDirectShare * damage);
        Splash(target, CollisionHelpers.GetFriendlyUnitsInCircle, WereRatSplashRadius, WereRatSplashShare * damage);
        AttackingSound();
    }

    private void DragonBlow(TakeDamage target)
    {
        float bonus = FreezeBonus(target);
        target.NPCTakeDamage(DragonDirectShare * damage * bonus);
        Splash(target, CollisionHelpers.GetFriendlyUnitsInCircle, DragonSplashRadius, DragonSplashShare * damage * bonus);
        AttackingSound();
    }

    /// <summary>Every entry of the side's circle query around the target takes the amount (a unit with two colliders twice).</summary>
    private static void Splash(TakeDamage target, Func<Vector2, float, List<GameObject>> side, float radius, float amount)
    {
        var p = target.transform.position;
        foreach (var o in side(new Vector2(p.X, p.Y), radius))
            o.GetComponent<TakeDamage>()?.NPCTakeDamage(amount);
    }

    partial void AfterMeleeHit(TakeDamage target)
    {
        if (target.golem && !rangedUnit) thisUnitTakeDamageScript?.NPCTakeDamage(GolemThorns);
        FrostGiantFreezeRoll(target);
        KindBehaviour.AfterBlow?.Invoke(this);
    }

    partial void BeforeShot()
    {
        if (takeDamageScript != null) FrostGiantFreezeRoll(takeDamageScript);
    }

    /// <summary>Striking or shooting a frost giant: 30 in 100 the attacker is frozen.</summary>
    private void FrostGiantFreezeRoll(TakeDamage target)
    {
        if (target.frostGiant && roll(0, 100) < FrostGiantFreezeChance) thisUnitTakeDamageScript?.StartFroztGiantFreeze();
    }
}
