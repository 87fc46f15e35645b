using System.Collections;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;

namespace MageLegions.Game.Units;

/// <summary>The frost giant's freeze: a unit that strikes a frost giant may be frozen stiff for a moment.</summary>
public partial class TakeDamage
{
    public static readonly Color IceBlue = new(0.29f, 0.74f, 0.97f, 1f);
    /// <summary>How long the frost giant's freeze holds an ordinary unit, and a boss.</summary>
    public const float FrostGiantFreezeTime = 2f, FrostGiantFreezeTimeBoss = 0.5f;

    public void StartFroztGiantFreeze() => RunCoroutine(nameof(FrostGiantFreeze));

    /// <summary>
    /// Stops the unit and its animation (and so its attacks) for a while. It does not set <see cref="frozen"/>:
    /// behaviour and attacks do not see it. Each freeze runs on its own and undoes only itself: the unit
    /// moves again once no freeze of any kind holds it, with every other speed change still in place.
    /// </summary>
    private IEnumerator FrostGiantFreeze()
    {
        var motion = npcAI?.Motion;
        motion?.Freeze();
        if (sr != null) sr.color = IceBlue;
        ShowIce(true);
        yield return WaitForSeconds.Of(bossUnit ? FrostGiantFreezeTimeBoss : FrostGiantFreezeTime);
        motion?.Thaw();
        ShowStatusTint();
    }
}
