using System.Collections;
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Game.Core;

namespace MageLegions.Game.Spells;

/// <summary>
/// The heartbeat of the doom mark: the sprite swells red and shrinks white again with every beat, each beat
/// a little quicker than the last, and each beat sounds. It runs until its object goes.
/// </summary>
public class DeadlySacrificeBuff : Component
{
    public GameManager? gm;
    public SpriteRenderer? sr;
    /// <summary>Seconds between two pulse steps; shrinks by <see cref="Quickening"/> after each beat.</summary>
    public float waitTime = 0.02f;
    /// <summary>Change of the sprite's scale per step.</summary>
    public float expandSize = 0.01f;

    public const int StepsPerHalfBeat = 20;
    public const float Quickening = 0.0012f;

    protected override void Start()
    {
        gm = GameManager.instance;
        sr ??= GetComponent<SpriteRenderer>();
        StartCoroutine(nameof(BeatIncrease));
    }

    private object? Step() => waitTime > 0f ? new WaitForSeconds(waitTime) : null;

    private IEnumerator BeatIncrease()
    {
        if (gm?.heartbeat is { } beat) beat.PlayOneShot(beat.clip);
        if (sr != null) sr.color = new Color(1f, 0f, 0f, 1f);
        for (int i = 0; i < StepsPerHalfBeat; i++)
        {
            yield return Step();
            Grow(expandSize);
        }
        StartCoroutine(nameof(BeatDecrease));
    }

    private IEnumerator BeatDecrease()
    {
        if (sr != null) sr.color = Color.white;
        for (int i = 0; i < StepsPerHalfBeat; i++)
        {
            yield return Step();
            Grow(-expandSize);
        }
        StartCoroutine(nameof(BeatIncrease));
        waitTime -= Quickening;
    }

    private void Grow(float by)
    {
        var s = transform.localScale;
        transform.localScale = new Vector3(s.X + by, s.Y + by, s.Z);
    }
}
