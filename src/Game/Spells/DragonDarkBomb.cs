using System.Numerics;
using MageLegions.Engine.Audio;
using MageLegions.Engine.Core;
using MageLegions.Game.Core;

namespace MageLegions.Game.Spells;

/// <summary>
/// One falling bomb of Rain of Death: it flies down to its landing point (a little right of and below its
/// spot, so that the picture's fuse end meets the spot), spawns its explosion on the spot, plays one of the
/// three bomb sounds and goes. Only a bomb marked by <see cref="ColliderOn"/> arms its explosion's damage.
/// </summary>
public class DragonDarkBomb : Component
{
    /// <summary>The spot the bomb is aimed at, set by the caster right after spawning it.</summary>
    public Vector3 moveSpot;
    public float flyingSpeed = FlyingSpeed;
    public bool triggered;
    public GameObject? explosion;
    public AudioSource? bombAudio1, bombAudio2, bombAudio3;
    /// <summary>This bomb's explosion deals damage.</summary>
    public bool activateCollider;
    public System.Random random = GameRandom.Play;

    public const float FlyingSpeed = 20f;
    /// <summary>The landing point's offset from the spot.</summary>
    public static readonly Vector2 LandingOffset = new(0.4f, -1.4f);

    /// <summary>Where the bomb comes down.</summary>
    public Vector3 LandingPoint => new(moveSpot.X + LandingOffset.X, moveSpot.Y + LandingOffset.Y, moveSpot.Z);

    public void ColliderOn() => activateCollider = true;

    protected override void Start()
    {
        flyingSpeed = FlyingSpeed;
        bombAudio1 ??= GameObject.Find("dragonbomb1")?.GetComponent<AudioSource>();
        bombAudio2 ??= GameObject.Find("dragonbomb2")?.GetComponent<AudioSource>();
        bombAudio3 ??= GameObject.Find("dragonbomb3")?.GetComponent<AudioSource>();
    }

    protected override void Update()
    {
        var landing = LandingPoint;
        transform.position = SpellMotion.MoveTowards(transform.position, landing, flyingSpeed * Time.deltaTime);
        if (transform.position != landing) return;
        var blast = explosion != null ? Instantiate(explosion, moveSpot) : null;
        if (activateCollider && !triggered)
        {
            triggered = true;
            var life = blast?.GetComponent<ActivateSpell>();
            if (life != null) life.reignOfDeathCol = true;
        }
        var sound = random.Next(3) switch { 0 => bombAudio1, 1 => bombAudio2, _ => bombAudio3 };
        if (sound != null) sound.PlayOneShot(sound.clip);
        Destroy(gameObject);
    }
}
