using System.Collections;
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Physics;
using MageLegions.Game.Core;

namespace MageLegions.Game.Units;

/// <summary>
/// A timed effect object (explosion, heal glow, the dwarven construct's fire breath, the pyromancer's
/// fireball): removed after <see cref="lifeTime"/>, or at its first trigger contact unless
/// <see cref="pyroSpecial"/> is set. The fire breath also burns the enemies in front of it.
/// </summary>
public class TemporaryObjectTimer : Component
{
    public float lifeTime = 0.5f;
    public bool guardianFire;
    public GameManager? gm;
    public float blessedDamage = 1f;
    public float healingWaveDamage = 1f;
    public bool pyroSpecial;
    public bool healSpell;

    public const float BreathDelay = 0.3f, BreathRadius = 1.6f, BreathDamage = 50f;

    protected override void Awake()
    {
        if (guardianFire) gm = GameObject.Find("GameManager")?.GetComponent<GameManager>();
    }

    protected override void Start()
    {
        RunCoroutine(nameof(WaitAndDestroy));
        if (guardianFire) RunCoroutine(nameof(GuardianFire));
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!pyroSpecial) Destroy(gameObject);
    }

    private IEnumerator WaitAndDestroy()
    {
        yield return WaitForSeconds.Of(lifeTime);
        Destroy(gameObject);
    }

    private IEnumerator GuardianFire()
    {
        yield return WaitForSeconds.Of(BreathDelay);
        var p = transform.position;
        float upgrade = gm?.meleeDamageUpgrade ?? 1f;
        foreach (var o in CollisionHelpers.GetEnemyUnitsInCircle(new Vector2(p.X, p.Y - 0.5f), BreathRadius))
            o.GetComponent<TakeDamage>()?.NPCTakeDamage(BreathDamage * upgrade * blessedDamage * healingWaveDamage);
    }

    public IEnumerator MoveUp()
    {
        for (int i = 0; i < 20; i++)
        {
            var p = transform.position;
            transform.position = new Vector3(p.X, p.Y + 0.1f, p.Z);
            yield return WaitForSeconds.Of(0.01f);
        }
    }
}
