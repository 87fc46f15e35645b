
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;

namespace MageLegions.Game.Progression;

/// <summary>The scene objects of one power-up's row on the power-up screen.</summary>
public sealed class PowerUpTile
{
    /// <summary>The selection frame around the row.</summary>
    public GameObject? frame;
    /// <summary>The detail panel shown while the row is selected.</summary>
    public GameObject? chosen;
    /// <summary>One gem per level, lit from the left as levels are bought.</summary>
    public GameObject?[] gems = [];
    public GameObject? buyButton;
    /// <summary>Shown in place of the buy button at the top level.</summary>
    public GameObject? maxLevel;
    /// <summary>The price of the next level (none for teleport).</summary>
    public Text? bloodCost;
}
