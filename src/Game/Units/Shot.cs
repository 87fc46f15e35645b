using System.Numerics;
using MageLegions.Engine.Audio;
using MageLegions.Engine.Core;
using MageLegions.Engine.Physics;
using MageLegions.Game.Content.Units;
using MageLegions.Game.Core;

namespace MageLegions.Game.Units;

/// <summary>
/// What the two shot components have in common: the target they home in on, their flight speed and damage,
/// the three damage factors the shooter hands over at launch, and a lifetime after which a shot that never
/// arrived (its target removed, a piercing fireball) is taken off the field.
/// </summary>
public abstract class Shot : Component
{
    public Rigidbody2D? rb;
    public GameObject? projectileTarget;
    /// <summary>Flight speed in world units per second of game time.</summary>
    public float speed = 10f;
    public TakeDamage? takeDamageScript;
    /// <summary>The template's damage, scaled when the shot first becomes active.</summary>
    public float damage;
    public GameManager? gm;
    public float blessedDamage = 1f;
    public float healingWaveDamage = 1f;
    public float toxicReducedDamage = 1f;
    /// <summary>The effect spawned where the shot lands, when the template has one.</summary>
    public GameObject? projectileExplode;
    /// <summary>Seconds of game time after which the shot is removed, whether it arrived or not.</summary>
    public float lifeTime = 5f;
    /// <summary>The draw behind the launch and impact sound variants (tests may seed it).</summary>
    public Random random = GameRandom.Sound;

    /// <summary>Bless factor of a shot from a unit blessed at Bless level 4 or more.</summary>
    public const float BlessedFactor = 5f;
    /// <summary>Factor of a shot from a unit under the Healing Wave damage buff.</summary>
    public const float HealingWaveFactor = 2f;
    /// <summary>Factor of a shot from a unit weakened by Toxic Blast.</summary>
    public const float ToxicFactor = 0.3f;

    /// <summary>Shares of a shot's damage that a footman and a knight take from a projectile.</summary>
    public const float FootmanShare = UnitAbilityNumbers.FootmanShotShare, KnightShare = 0.3f;

    protected override void Awake() => gm = GameManager.instance;

    /// <summary>Starts the lifetime; every shot calls this when it first becomes active.</summary>
    protected void StartLifetime()
    {
        if (lifeTime > 0f) Destroy(gameObject, lifeTime);
    }

    /// <summary>The player's shot factors on top of the ranged damage upgrade.</summary>
    protected float PlayerDamageFactor(GameManager g) => g.rangedDamageUpgrade * blessedDamage * healingWaveDamage * toxicReducedDamage;

    /// <summary>The frozen bonus of a shot: only against a frozen target, and only when Iscar leads the army.</summary>
    protected float FrozenFactor(TakeDamage target) =>
        target.frozen && gm != null && gm.iscarChosen ? gm.freezeExtraDamage : 1f;

    /// <summary>The share of a shot that a footman or a knight takes.</summary>
    protected static float ArmourShare(TakeDamage target) =>
        target.footman ? FootmanShare : target.knight ? KnightShare : 1f;

    /// <summary>Restarts one of the sources drawn uniformly, unless the drawn one already plays.</summary>
    protected void PlayOneOf(params ReadOnlySpan<AudioSource?> sources) => GameManager.PlayOneOf(random, sources);

    /// <summary>Points the body's velocity at the target; returns the 3D distance to it.</summary>
    protected float HomeIn(Vector3 target)
    {
        var here = transform.position;
        var to = target - here;
        float distance = to.Length();
        var direction = distance > 0f ? to / distance : Vector3.Zero;
        if (rb != null) rb.velocity = new Vector2(direction.X, direction.Y) * speed;
        OnHoming(direction);
        return distance;
    }

    /// <summary>What a shot does with the direction it was just given (kept, or turned to).</summary>
    protected virtual void OnHoming(Vector3 direction) { }

    /// <summary>True once the shot has struck and is on its way out (its removal waits for the end of the frame).</summary>
    public bool Landed { get; private set; }

    /// <summary>Removes the shot after it struck; later physics steps of the same frame leave it alone.</summary>
    protected void Land()
    {
        Landed = true;
        Destroy(gameObject);
    }

    protected void Explode()
    {
        if (projectileExplode != null) Instantiate(projectileExplode, transform.position);
    }
}
