using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>The Blood Shard power-up shop.</summary>
public class PowerUpScript : Component
{
}
