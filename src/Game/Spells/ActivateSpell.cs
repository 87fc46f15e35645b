using System.Collections;
using MageLegions.Engine.Core;
using MageLegions.Engine.Physics;
using MageLegions.Game.Core;

namespace MageLegions.Game.Spells;

/// <summary>
/// The lifetime of a spawned spell effect: it removes its object after <see cref="waitToDestroy"/> (a
/// Bless effect after the Bless duration) and switches its damage collider on for a moment, either once
/// when a landing bomb arms it or at the time its template sets (what an effect animation would call).
/// </summary>
public class ActivateSpell : Component
{
    public GameManager? gm;
    public Collider2D? col;
    public float waitToDestroy = 1f;
    /// <summary>Arm the collider once (set by a landing bomb).</summary>
    public bool reignOfDeathCol;
    public bool triggered;
    /// <summary>The effect lasts as long as a Bless.</summary>
    public bool bless;
    /// <summary>Seconds after the effect appears at which its collider opens; below 0 never.</summary>
    public float colliderOnAfter = -1f;
    /// <summary>Seconds the collider then stays open.</summary>
    public float colliderWindow = 0.3f;

    protected override void Start()
    {
        if (bless) gm = GameObject.Find("GameManager")?.GetComponent<GameManager>();
        StartCoroutine(nameof(DestroyObject));
        if (colliderOnAfter >= 0f) StartCoroutine(nameof(ColliderWindow));
    }

    protected override void Update()
    {
        if (!reignOfDeathCol || triggered) return;
        triggered = true;
        SetColliderOn();
        StartCoroutine(nameof(WaitColliderOff));
    }

    public void SetColliderOn() { if (col != null) col.enabled = true; }

    public void SetColliderOff() { if (col != null) col.enabled = false; }

    private IEnumerator DestroyObject()
    {
        yield return new WaitForSeconds(bless && gm != null ? gm.blessDuration : waitToDestroy);
        Destroy(gameObject);
    }

    private IEnumerator WaitColliderOff()
    {
        yield return new WaitForSeconds(0.3f);
        SetColliderOff();
    }

    private IEnumerator ColliderWindow()
    {
        yield return new WaitForSeconds(colliderOnAfter);
        SetColliderOn();
        yield return new WaitForSeconds(colliderWindow);
        SetColliderOff();
    }
}
