using System.Collections;
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;

namespace MageLegions.Game.Shop;

/// <summary>
/// A purchase effect of the shop room: each time its object is shown it swells and fades over
/// <see cref="Seconds"/>, then hides itself, so a purchase plays it once and the next one plays it again.
/// </summary>
public class PurchaseBurst : Component
{
    public float Seconds = 1.2f;
    public float FromScale = 0.5f, ToScale = 1.4f;

    private Image[] pictures = [];
    private float[] alphas = [];

    protected override void Awake()
    {
        pictures = GetComponentsInChildren<Image>(includeInactive: true);
        alphas = pictures.Select(p => p.color.a).ToArray();
    }

    protected override void OnEnable() => StartCoroutine(Play());

    private IEnumerator Play()
    {
        for (float t = 0f; t < Seconds; t += Time.deltaTime)
        {
            Show(t / Seconds);
            yield return null;
        }
        Show(0f);
        gameObject.SetActive(false);
    }

    /// <summary>The burst at a share of its time: growing, and fading out over its second half.</summary>
    private void Show(float share)
    {
        float scale = FromScale + (ToScale - FromScale) * share;
        transform.localScale = new Vector3(scale, scale, 1f);
        float fade = share < 0.5f ? 1f : 1f - (share - 0.5f) * 2f;
        for (int i = 0; i < pictures.Length; i++) pictures[i].color = pictures[i].color with { a = alphas[i] * fade };
    }
}
