using MageLegions.Engine.Core;

namespace MageLegions.Game.Core;

/// <summary>
/// The pop-ups' layer of the interface: a pop-up (a count pop-up, a lesson, a bonus summary, the rewarded-video
/// card) draws on a canvas of this order or above, over its dimmer. While one is open the screen beneath
/// takes no click, no hover and no hotkey.
/// </summary>
public static class PopUps
{
    /// <summary>The sorting order of the pop-ups' canvases: over every screen of the scene's canvas.</summary>
    public const int Layer = 10;

    /// <summary>Some pop-up is shown now.</summary>
    public static bool Open => World.HasCurrent && World.Current.Ui.IsCanvasShownFrom(Layer);
}
