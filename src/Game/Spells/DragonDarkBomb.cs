using System.Numerics;
using MageLegions.Engine.Audio;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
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
    /// <summary>Varies how the bomb and its blast look, never what they do.</summary>
    public System.Random lookRandom = GameRandom.Look;

    public const float FlyingSpeed = 20f;
    /// <summary>
    /// How much the bombs that only show (not the row's damaging one) vary their fall speed (± this share), so a
    /// row does not land in one stroke; every blast also turns and sizes its picture (± <see cref="BlastSizeSpread"/>).
    /// </summary>
    public const float FallSpeedSpread = 0.15f, BlastSizeSpread = 0.25f;
    /// <summary>The landing point's offset from the spot.</summary>
    public static readonly Vector2 LandingOffset = new(0.4f, -1.4f);

    /// <summary>Where the bomb comes down.</summary>
    public Vector3 LandingPoint => new(moveSpot.X + LandingOffset.X, moveSpot.Y + LandingOffset.Y, moveSpot.Z);

    public void ColliderOn() => activateCollider = true;

    /// <summary>
    /// Turns the blast's picture and sizes it a little up or down; its damage circle stays as it is, and a blast
    /// that deals damage never shows smaller than the circle it hurts.
    /// </summary>
    private void VaryLook(GameObject blast)
    {
        blast.transform.localRotationZ = 360f * lookRandom.NextSingle();
        float low = activateCollider ? 0f : -1f;
        if (blast.GetComponent<SpriteRenderer>() is { } picture)
            picture.size *= 1f + BlastSizeSpread * (low + (1f - low) * lookRandom.NextSingle());
    }

    protected override void Start()
    {
        flyingSpeed = FlyingSpeed;
        if (!activateCollider) flyingSpeed *= 1f + FallSpeedSpread * (2f * lookRandom.NextSingle() - 1f);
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
        if (blast != null) VaryLook(blast);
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
