using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;

namespace MageLegions.Game.Units;

/// <summary>
/// What leaves a unit: its shots with their damage factors, the pyromancer's fireball, the dwarven construct's
/// fire breath, the summons of necromancers and necro rats, and the berserker fish's spin.
/// </summary>
public partial class NPCAI
{
    /// <summary>Where the summoned undead dwarf and zombie rat appear, from their summoner.</summary>
    public static readonly Vector3 UndeadDwarfOffset = new(0.5f, 0f, 0f), ZombieRatOffset = new(-0.5f, 0f, 0f);
    /// <summary>Attack timer after a special: the next attack follows the attack interval less this.</summary>
    public const float AfterSpecialTimer = 0.3f;
    public const float BerserkerSpinRadius = 1.6f;

    /// <summary>A short effect shown with the kind's special (a summoning ring, a whirl); none for most kinds.</summary>
    public GameObject? specialEffect;

    private float BlessedFactor =>
        thisUnitTakeDamageScript is { unitBlessed: true } && gm != null && gm.blessLevel >= 4f ? Shot.BlessedFactor : 1f;

    private float HealingWaveFactor => thisUnitTakeDamageScript is { healingWaveMoreDamage: true } ? Shot.HealingWaveFactor : 1f;

    private float ToxicFactor => thisUnitTakeDamageScript is { toxicReducedDamage: true } ? Shot.ToxicFactor : 1f;

    partial void LaunchShot(GameObject shot, bool allFactors)
    {
        var s = shot.GetComponent<Shot>();
        if (s == null) return;
        s.projectileTarget = targetObject;
        if (gm != null) s.gm = gm;
        if (allFactors)
        {
            if (BlessedFactor != 1f) s.blessedDamage = BlessedFactor;
            if (HealingWaveFactor != 1f) s.healingWaveDamage = HealingWaveFactor;
        }
        if (ToxicFactor != 1f) s.toxicReducedDamage = ToxicFactor;
    }

    // The pyromancer's fireball ---------------------------------------------------------------------
    /// <summary>Animation event of the pyromancer's special: the piercing fireball, aimed at the target.</summary>
    public void PyromancerSpecialRangeAttack()
    {
        specialAttack = false;
        Shoot(projectileSpecial, allFactors: true);
    }

    /// <summary>Animation event of the pyromancer's special: the next regular shot follows a little sooner.</summary>
    public void PyroSpecial() => timeSinceLastAttack = AfterSpecialTimer;

    // Summons ------------------------------------------------------------------------------------------
    /// <summary>Animation event of the necromancer's special: an undead dwarf rises beside it, unless the round is over.</summary>
    public void StartNecroSummon()
    {
        if (gm == null || gm.roundOver) return;
        if (gm.undeadDwarf != null) Instantiate(gm.undeadDwarf, transform.position + UndeadDwarfOffset);
        timeSinceLastAttack = AfterSpecialTimer;
    }

    /// <summary>Animation event of the necro rat's cast: a zombie rat rises beside it, unless the round is over.</summary>
    public void NecroRatCastZombie()
    {
        if (gm == null || gm.roundOver) return;
        if (gm.zombieRat != null) Instantiate(gm.zombieRat, transform.position + ZombieRatOffset);
    }

    /// <summary>Animation event of the special clips: shows the kind's special effect on the unit, if it has one.</summary>
    public void ShowSpecialEffect()
    {
        if (specialEffect != null) Instantiate(specialEffect, transform.position);
    }

    // The berserker fish's spin --------------------------------------------------------------------------
    /// <summary>Animation event of the berserker fish's special: every player unit within reach takes a full blow.</summary>
    public void BerserkerSpinAttack()
    {
        specialAttack = false;
        var p = transform.position;
        foreach (var o in CollisionHelpers.GetFriendlyUnitsInCircle(new Vector2(p.X, p.Y), BerserkerSpinRadius))
            o.GetComponent<TakeDamage>()?.NPCTakeDamage(damage);
    }

    // The dwarven construct's fire breath -------------------------------------------------------------
    partial void BreatheFire()
    {
        if (dwarvenFireAttackLeft == null) return;
        var at = dwarvenFireSpawn != null ? dwarvenFireSpawn.position : transform.position;
        var fire = Instantiate(dwarvenFireAttackLeft, at);
        if (facingRight)
        {
            // Turned about the vertical axis: the flame points the other way.
            var look = fire.GetComponent<SpriteRenderer>();
            if (look != null) look.flipX = !look.flipX;
        }
        if (fire.GetComponent<TemporaryObjectTimer>() is { } breath)
        {
            if (gm != null) breath.gm = gm;
            if (BlessedFactor != 1f) breath.blessedDamage = BlessedFactor;
            if (HealingWaveFactor != 1f) breath.healingWaveDamage = HealingWaveFactor;
        }
        thisUnitTakeDamageScript?.GenericHeal(damage * Lifesteal);
    }
}
