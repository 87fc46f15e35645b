using System.Collections;
using System.Numerics;
using MageLegions.Engine.Audio;
using MageLegions.Engine.Core;
using MageLegions.Game.Core;
using MageLegions.Game.Units;

namespace MageLegions.Game.Spells;

/// <summary>
/// A spell that flies from unit to unit: it picks the nearest eligible unit within <see cref="maxRange"/>,
/// flies to it, acts on it, waits a moment and picks the nearest unit it has not touched yet, until its
/// bounces run out, its hit limit is reached or nothing eligible is in range. The lightning and heal bolts
/// and the Bless and Impending Doom markers are its members; each says which side it seeks and what a hit does.
/// <para>
/// A unit that is dying counts as gone: its tag changes when it dies, so it is never a candidate, and a bolt
/// flying to a unit that dies on the way loses a bounce and turns to the next, as for a unit removed outright.
/// </para>
/// </summary>
public abstract class ChainBounce : Component
{
    /// <summary>The unit the effect flies to, or none.</summary>
    public GameObject? targetObject;
    /// <summary>World units per second of scaled game time.</summary>
    public float speed = 12f;
    /// <summary>Bounces left.</summary>
    public float bounceNumber;
    /// <summary>Hit limit: the hit made when this many units were touched before is the last.</summary>
    public float maxBounces;
    /// <summary>The farthest a next target may be from the effect (a distance equal to it is accepted).</summary>
    public float maxRange = 5f;
    public GameManager? gm;
    /// <summary>The units touched so far, in order.</summary>
    public List<GameObject> enemiesAlreadyHit = new();
    /// <summary>The health of the unit touched last.</summary>
    public TakeDamage? takeDamageScript;
    /// <summary>Set once the effect may move.</summary>
    public bool findTarget;
    /// <summary>The current target has been touched and the effect waits for its next jump.</summary>
    public bool triggered;
    public AudioSource? audioEffect;

    /// <summary>Seconds between a hit and the jump to the next unit.</summary>
    public const float ZapPause = 0.1f;
    /// <summary>Seconds before a bolt starts moving.</summary>
    public const float StartPause = 0.01f;

    /// <summary>The tag of the units this effect seeks.</summary>
    protected abstract string CandidateTag { get; }

    /// <summary>The scene object whose sound plays when the effect starts moving, or null for none.</summary>
    protected virtual string? AudioObjectName => null;

    /// <summary>Bounces and hit limit, set when the effect first becomes active.</summary>
    protected abstract void ConfigureBounces();

    /// <summary>What touching the current target does (<see cref="takeDamageScript"/> is set).</summary>
    protected abstract void Hit(TakeDamage target);

    /// <summary>Whether the effect waits before moving (the bolts do; the markers go at once).</summary>
    protected virtual bool WaitsBeforeMoving => true;

    /// <summary>Whether the effect jumps on after a hit (the markers do not).</summary>
    protected virtual bool JumpsOn => true;

    protected override void Awake() => gm = GameObject.Find("GameManager")?.GetComponent<GameManager>() ?? GameManager.instance;

    protected override void Start()
    {
        ConfigureBounces();
        Initialize();
        if (WaitsBeforeMoving) StartCoroutine(nameof(WaitGoTarget));
        else findTarget = true;
        SetTargetObject();
    }

    private void Initialize()
    {
        if (AudioObjectName is { } name) audioEffect = GameObject.Find(name)?.GetComponent<AudioSource>();
        enemiesAlreadyHit.Clear();
    }

    private IEnumerator WaitGoTarget()
    {
        yield return new WaitForSeconds(StartPause);
        findTarget = true;
        audioEffect?.Play();
    }

    protected override void Update()
    {
        if (!findTarget) return;
        bool live = IsLive(targetObject);
        // A bolt that has just hit keeps its (possibly killed) unit until the jump; a marker riding its unit does not.
        bool waitingForJump = triggered && JumpsOn && targetObject != null;
        if (!live && !waitingForJump)
        {
            // Lost in flight (removed, or dying): that costs a bounce, and the effect turns to the nearest other unit.
            bounceNumber -= 1f;
            if (bounceNumber <= 0f) { Die(); return; }
            SetTargetObject();
            if (targetObject == null) { Die(); return; }
        }
        // A unit killed by this very hit keeps the effect where it was until the next jump.
        if (IsLive(targetObject)) MoveTowardsCurrentTarget();
        if (targetObject != null && transform.position == targetObject.transform.position && bounceNumber > 0f && !triggered)
        {
            triggered = true;
            DamageCurrentTarget();
        }
        if (bounceNumber <= 0f) Die();
    }

    /// <summary>A unit is a live target while it exists, carries the sought tag (dying units are retagged) and has not died.</summary>
    protected bool IsLive(GameObject? unit)
    {
        if (unit == null || !unit.CompareTag(CandidateTag)) return false;
        var td = unit.GetComponent<TakeDamage>();
        return td == null || !td.deathTrigger;
    }

    private void MoveTowardsCurrentTarget()
    {
        if (targetObject == null) return;
        var to = targetObject.transform.position;
        var p = SpellMotion.MoveTowards(transform.position, to, speed * Time.deltaTime);
        transform.position = p;
        transform.localRotationZ = SpellMotion.FacingDegrees(p, to);
    }

    private void DamageCurrentTarget()
    {
        var unit = targetObject!;
        takeDamageScript = unit.GetComponent<TakeDamage>();
        if (takeDamageScript != null) Hit(takeDamageScript);
        enemiesAlreadyHit.Add(unit);
        if (JumpsOn) StartCoroutine(nameof(WaitNextZap));
    }

    /// <summary>The hit limit: the hit made when <see cref="maxBounces"/> units were touched before is the last.</summary>
    protected void ApplyHitLimit()
    {
        if (maxBounces <= enemiesAlreadyHit.Count) bounceNumber = 0f;
    }

    private IEnumerator WaitNextZap()
    {
        yield return new WaitForSeconds(ZapPause);
        BounceToNext();
    }

    private void BounceToNext()
    {
        SetTargetObject();
        triggered = false;
    }

    private void Die()
    {
        StopAllCoroutines();
        Destroy(gameObject);
    }

    /// <summary>The nearest live unit of the sought side not touched yet, within <see cref="maxRange"/> of the effect; none otherwise.</summary>
    private void SetTargetObject()
    {
        var candidates = new List<GameObject>(GameObject.FindGameObjectsWithTag(CandidateTag));
        RemoveInvalidTargets(candidates, enemiesAlreadyHit);
        var nearest = GetObjectClosestToPosition(transform.position, candidates);
        targetObject = nearest != null && Vector3.Distance(nearest.transform.position, transform.position) <= maxRange ? nearest : null;
    }

    private void RemoveInvalidTargets(List<GameObject> units, List<GameObject> invalidTargets)
    {
        for (int i = units.Count - 1; i >= 0; i--)
        {
            if (!IsLive(units[i]) || invalidTargets.Contains(units[i])) units.RemoveAt(i);
        }
    }

    /// <summary>The first of the nearest: a later candidate wins only when strictly nearer.</summary>
    private static GameObject? GetObjectClosestToPosition(Vector3 position, List<GameObject> objects)
    {
        GameObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var o in objects)
        {
            float d = Vector3.Distance(o.transform.position, position);
            if (best == null || d < bestDistance) { best = o; bestDistance = d; }
        }
        return best;
    }
}
