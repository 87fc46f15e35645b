using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>The new-game screen: mages and difficulty.</summary>
public class EnableMages : Component
{
}
