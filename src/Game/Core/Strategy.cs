
using MageLegions.Engine.Core;

namespace MageLegions.Game.Core;

/// <summary>Strategy notes of the scene; no behaviour.</summary>
public class Strategy : Component
{
}
