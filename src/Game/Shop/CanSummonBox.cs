using MageLegions.Game.Core;

namespace MageLegions.Game.Shop;

/// <summary>A marker on the army panel's unit boxes; it holds the record and does nothing else.</summary>
public class CanSummonBox : MageLegions.Engine.Core.Component
{
    public GameManager? gm;
}
