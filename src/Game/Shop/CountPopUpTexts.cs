
using MageLegions.Engine.UI;

namespace MageLegions.Game.Shop;

/// <summary>The six texts of one unit type's count pop-up, as the scene wires them (howMany{U}, min{U} ...).</summary>
public sealed class CountPopUpTexts
{
    public Text? howMany, min, max, moveSpeed, back, ifLockUnit;
}
