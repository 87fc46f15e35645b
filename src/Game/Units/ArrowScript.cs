using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Physics;
using MageLegions.Game.Core;

namespace MageLegions.Game.Units;

/// <summary>
/// Arrows and bolts: the elven archer's arrows, the pyromancer's and necromancer's bolts, the ifrit's and the
/// ranger rat's shots, and the pyromancer's piercing fireball. Each physics step it turns to its target and
/// flies at it; within <see cref="ArrivalDistance"/> it strikes. The fireball aims once, then flies straight
/// on and burns every enemy it passes through.
/// </summary>
public class ArrowScript : Shot
{
    /// <summary>The last velocity set.</summary>
    public Vector3 moveDirection;
    public bool archer, ifrit, necromancer, pyromancer, ranger;
    /// <summary>The pyromancer's piercing fireball.</summary>
    public bool pyromancerSpecial;
    /// <summary>Set after the fireball's first physics step: it aims only once.</summary>
    public bool pyromancerSpecialTwo;

    public const float ArrivalDistance = 0.3f;

    protected override void Start()
    {
        StartLifetime();
        var g = gm;
        if (g == null) return;
        if (ifrit || ranger) damage *= toxicReducedDamage * EnemyScaling.Shots(g);
        if (ranger) RangerRandomSound();
        if (archer)
        {
            if (g.projectilesBoughtBonus == 1) speed *= 2f;
            damage *= PlayerDamageFactor(g);
            PlayOneOf(g.arrowSound, g.arrowSoundTwo, g.arrowSoundThree);
        }
        else if (necromancer || pyromancer)
        {
            if (g.projectilesBoughtBonus == 1 && !pyromancerSpecial) speed *= 2f;
            damage *= PlayerDamageFactor(g);
        }
        else if (ifrit)
        {
            PlayOneOf(g.ifritShoot, g.ifritShootTwo, g.ifritShootThree);
        }
    }

    protected override void FixedUpdate()
    {
        var target = projectileTarget;
        if (Landed || target == null || (pyromancerSpecial && pyromancerSpecialTwo)) return;
        var at = target.transform.position;
        float distance = HomeIn(at);
        if (pyromancerSpecial) pyromancerSpecialTwo = true;
        if (distance < ArrivalDistance) Arrive(target);
    }

    protected override void OnHoming(Vector3 direction)
    {
        moveDirection = new Vector3(direction.X, direction.Y, 0f) * speed;
        if (direction.X != 0f || direction.Y != 0f)
            transform.localRotationZ = MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI);
    }

    private void Arrive(GameObject target)
    {
        takeDamageScript ??= target.GetComponent<TakeDamage>();
        var td = takeDamageScript;
        if (archer)
        {
            td?.NPCTakeDamage(damage * (td != null ? FrozenFactor(td) : 1f));
            Land();
        }
        else if (necromancer || pyromancer)
        {
            td?.NPCTakeDamage(damage * (td != null ? FrozenFactor(td) : 1f));
            if (pyromancerSpecial) return;
            Explode();
            Land();
        }
        else if (ifrit || ranger)
        {
            if (td != null) td.NPCTakeDamage(ArmourShare(td) * damage * FrozenFactor(td));
            Land();
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!pyromancerSpecial || gm == null || !other.CompareTag(GameManager.EnemyUnitsTag)) return;
        other.GetComponent<TakeDamage>()?.NPCTakeDamage(
            gm.rangedDamageUpgrade * gm.pyromancerSpecialDamage * blessedDamage * healingWaveDamage * toxicReducedDamage);
    }

    /// <summary>The ranger rat's launch sound.</summary>
    public void RangerRandomSound()
    {
        if (gm != null) PlayOneOf(gm.rangerAttackOne, gm.rangerAttackTwo, gm.rangerAttackThree);
    }
}
