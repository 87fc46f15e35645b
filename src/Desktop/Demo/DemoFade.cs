
/*
 * Ages by scaled frame time and drives both alpha and scale from the elapsed share of its
 * half-second life, destroying its object when that is used up.
 */
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;

namespace MageLegions.Desktop.Demo;

/// <summary>Grows and fades its sprite out, then removes the object.</summary>
public sealed class DemoFade : Component
{
    private const float Life = 0.5f;
    private float age;
    private SpriteRenderer? sr;

    protected override void Start() => sr = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        age += Time.deltaTime;
        float t = age / Life;
        if (t >= 1f) { Destroy(gameObject); return; }
        // The square keeps it bright early: halfway through, alpha is 0.75 and scale 0.95.
        if (sr != null) sr.color = new Color(1f, 1f, 1f, 1f - t * t);
        transform.localScale = new System.Numerics.Vector3(0.7f + 0.5f * t, 0.7f + 0.5f * t, 1f);
    }
}
