using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>Strategy notes of the scene; no behaviour.</summary>
public class Strategy : Component
{
}
