using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;
using MageLegions.Game.Options;
using static MageLegions.Game.Content.Scenes.SceneKit;

namespace MageLegions.Game.Content.Scenes;

/// <summary>The "progress cannot be saved" line: a dark strip in the top strip's band, drawn over every screen, never in the pointer's way.</summary>
public static class SaveNoticeBuilder
{
    /// <summary>
    /// The strip's size on the 1920x1080 layout. It sits in the battle's top strip, pinned to the window's top edge
    /// like it, so it never covers the field: between the level and the gold, over the difficulty line while it shows.
    /// </summary>
    public const float Width = 1060f, Height = MainSceneBuilder.TopStrip - 16f;

    public static SaveNotice Build(GameManager gm, Transform canvas)
    {
        var holder = Node("Save Notice", canvas, 0f, MainSceneBuilder.TopRow);
        MainSceneBuilder.PinTo(holder, 0f, 1f);
        var strip = Panel("Save Notice Strip", holder.transform, 0f, 0f, Width, Height, new Color(0.12f, 0.05f, 0.06f, 0.97f), active: false);
        strip.raycastTarget = false;
        var text = Label("Save Notice Text", strip.transform, 0f, 0f, Width - 30f, Height - 6f, "", 26, ErrorColor, TextAnchor.MiddleCenter, FontStyle.Bold);
        var notice = holder.AddComponent<SaveNotice>();
        notice.banner = strip.gameObject;
        notice.line = text;
        notice.gm = gm;
        return notice;
    }
}
