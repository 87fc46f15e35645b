using MageLegions.Game.Core;
using MageLegions.Game.Units;

namespace MageLegions.Game.Spells;

/// <summary>
/// The Bless and Impending Doom marker: flies at once to the player's unit nearest to where it was cast
/// and blesses or dooms it on arrival. With a hit limit above 0 it then rides on its unit until the unit
/// is gone; with 0 it disappears as it lands. A marker whose unit dies or vanishes on the way ends without effect.
/// </summary>
public class FindNearestUnit : ChainBounce
{
    public bool blessSpell;
    public bool doomSpell;

    /// <summary>The marker has reached its unit and acted.</summary>
    public bool Landed => enemiesAlreadyHit.Count > 0;

    protected override string CandidateTag => GameManager.PlayerUnitsTag;

    protected override bool WaitsBeforeMoving => false;

    protected override bool JumpsOn => false;

    protected override void ConfigureBounces() => bounceNumber = 1f;

    protected override void Hit(TakeDamage target)
    {
        if (maxBounces <= 0f) bounceNumber = 0f;
        if (blessSpell) target.BlessUnit();
        else if (doomSpell) target.DoomUnit();
    }
}
