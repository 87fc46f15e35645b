using System.Collections;
using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>The frost giant's freeze: a unit that strikes a frost giant may be frozen stiff for a moment.</summary>
public partial class TakeDamage
{
    public static readonly Color IceBlue = new(0.29f, 0.74f, 0.97f, 1f);
    /// <summary>How long the frost giant's freeze holds an ordinary unit, and a boss.</summary>
    public const float FrostGiantFreezeTime = 2f, FrostGiantFreezeTimeBoss = 0.5f;
    /// <summary>The stored speed a unit gets after a thaw when it had none to go back to.</summary>
    public const float ThawFallbackSpeed = 2f;

    public void StartFroztGiantFreeze() => StartCoroutine(nameof(FrostGiantFreeze));

    /// <summary>
    /// Stops the unit and its animation (and so its attacks) for a while. It does not set <see cref="frozen"/>:
    /// behaviour and attacks do not see it. Each freeze runs on its own; the first to end thaws the unit.
    /// </summary>
    private IEnumerator FrostGiantFreeze()
    {
        var path = npcAI?.aiPath;
        if (sr != null) sr.color = IceBlue;
        if (path != null) path.maxSpeed = 0f;
        if (anim != null) anim.speed = 0f;
        yield return new WaitForSeconds(bossUnit ? FrostGiantFreezeTimeBoss : FrostGiantFreezeTime);
        // A Frost Shock freeze still holding the unit keeps it at a standstill.
        if (!frozen && path != null) path.maxSpeed = storeSpeed;
        // A unit that had no speed of its own walks at the fallback speed after its next thaw.
        if (storeSpeed == 0f) storeSpeed = ThawFallbackSpeed;
        if (anim != null) anim.speed = 1f;
        if (sr != null) sr.color = Color.white;
    }
}
