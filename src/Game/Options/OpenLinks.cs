
using MageLegions.Engine.Core;
using MageLegions.Game.Core;

namespace MageLegions.Game.Options;

/// <summary>The link button of the options; it always opens the store page through the record.</summary>
public class OpenLinks : Component
{
    public GameManager? gm;
    /// <summary>Kept for the scene; the button opens the store page whatever it holds.</summary>
    public string link = "";

    public void OpenURL() => gm?.OpenStorePage();
}
