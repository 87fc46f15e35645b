using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>The six texts of one unit type's count pop-up, as the scene wires them (howMany{U}, min{U} ...).</summary>
public sealed class CountPopUpTexts
{
    public Text? howMany, min, max, moveSpeed, back, ifLockUnit;
}
