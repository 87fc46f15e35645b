
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;

namespace MageLegions.Game.Shop;

/// <summary>
/// The scene side of one unit type on the shop room's army panel: its unit box (shown once the type is
/// owned), the count text on the box and the one in its count pop-up, and the player's lock and unlock
/// icons. The scene wires one per row of <see cref="ShopRoster.Types"/>, in the same order.
/// </summary>
public sealed class ShopUnitEntry
{
    public GameObject? box;
    public Text? boxText;
    public Text? popUpText;
    public GameObject? lockIcon;
    public GameObject? unlockIcon;
}
