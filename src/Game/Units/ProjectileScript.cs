using System.Collections;
using System.Numerics;
using MageLegions.Engine.Core;

namespace MageLegions.Game.Units;

/// <summary>
/// Thrown and magic projectiles: the cyclops's rock, the alchemist's flask, the apprentice's bolt, the skeleton
/// mage's, witch's, rat mage's and priests' shots. Each physics step it flies at its target without turning
/// to face it (the rock spins instead); within <see cref="ArrivalDistance"/> it strikes, the flask also
/// splashing the enemies around the target.
/// </summary>
public class ProjectileScript : Shot
{
    /// <summary>The last velocity set.</summary>
    public Vector2 moveDirection;
    public bool cyclopsRock, apprenticeProjectile, skeletonMage, witch, alchemistProjectile, fireballPyromancer, necromancerProjectile;
    public bool projectileHit;

    public const float ArrivalDistance = 0.4f;
    /// <summary>The flask: share of its damage to the target, share to every enemy within <see cref="SplashRadius"/> of it.</summary>
    public const float FlaskDirectShare = 0.8f, FlaskSplashShare = 0.2f, SplashRadius = 1f;
    /// <summary>The rock's spin: a turn of <see cref="SpinStep"/> degrees every <see cref="SpinPeriod"/> s from <see cref="SpinDelay"/> s on.</summary>
    public const float SpinDelay = 0.1f, SpinPeriod = 0.2f, SpinStep = -45f;

    private bool PlayerShot => cyclopsRock || apprenticeProjectile || alchemistProjectile || fireballPyromancer || necromancerProjectile;

    protected override void Start()
    {
        StartLifetime();
        var g = gm;
        if (g == null) return;
        if (PlayerShot)
        {
            damage *= PlayerDamageFactor(g);
            if (g.projectilesBoughtBonus == 1) speed *= 2f;
            if (cyclopsRock) InvokeRepeating(nameof(RotateObject), SpinDelay, SpinPeriod);
        }
        else if (skeletonMage || witch)
        {
            damage *= toxicReducedDamage * EnemyScaling.Shots(g);
        }
    }

    public void RotateObject() => transform.localRotationZ += SpinStep;

    protected override void FixedUpdate()
    {
        var target = projectileTarget;
        if (Landed || target == null) return;
        if (HomeIn(target.transform.position) < ArrivalDistance) Arrive(target);
    }

    protected override void OnHoming(Vector3 direction) => moveDirection = new Vector2(direction.X, direction.Y) * speed;

    private void Arrive(GameObject target)
    {
        takeDamageScript ??= target.GetComponent<TakeDamage>();
        var g = gm;
        if (g != null)
        {
            if (cyclopsRock) PlayOneOf(g.cyclopRockOne, g.cyclopRockTwo, g.cyclopRockThree);
            else if (alchemistProjectile) PlayOneOf(g.glassHit, g.glassHitTwo, g.glassHitThree, g.glassHitFour, g.glassHitFive);
        }
        Explode();
        var td = takeDamageScript;
        if (td != null)
        {
            float frozen = FrozenFactor(td);
            if (td.footman || td.knight) td.NPCTakeDamage(ArmourShare(td) * damage * frozen);
            else if (alchemistProjectile) Splash(td, frozen);
            else td.NPCTakeDamage(damage * frozen);
        }
        RunCoroutine(nameof(DestroyProjectile));
        Land();
    }

    /// <summary>The flask: most of it to the target, the rest to every enemy around it (the target among them).</summary>
    private void Splash(TakeDamage target, float frozen)
    {
        target.NPCTakeDamage(FlaskDirectShare * damage);
        var p = target.transform.position;
        foreach (var o in CollisionHelpers.GetEnemyUnitsInCircle(new Vector2(p.X, p.Y), SplashRadius))
            o.GetComponent<TakeDamage>()?.NPCTakeDamage(FlaskSplashShare * damage * frozen);
    }

    /// <summary>The wait of <see cref="DestroyProjectile"/>, shared by every shot.</summary>
    private static readonly WaitForSeconds DestroyWait = new(0.05f);

    private IEnumerator DestroyProjectile()
    {
        yield return DestroyWait;
        Destroy(gameObject);
    }
}
