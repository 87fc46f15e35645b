using System.Collections;
using MageLegions.Engine.Core;

namespace MageLegions.Game.Units;

/// <summary>A short-lived effect (a hit spark): removes its object 0.1 s after it first becomes active.</summary>
public class TemporaryObject : Component
{
    protected override void Start() => RunCoroutine(nameof(WaitAndDestroy));

    private IEnumerator WaitAndDestroy()
    {
        yield return WaitForSeconds.Of(0.1f);
        Destroy(gameObject);
    }
}
