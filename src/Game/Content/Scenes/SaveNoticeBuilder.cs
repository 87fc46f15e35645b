using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;
using MageLegions.Game.Options;
using static MageLegions.Game.Content.Scenes.SceneKit;

namespace MageLegions.Game.Content.Scenes;

/// <summary>The "progress cannot be saved" line: a dark strip near the top of the canvas, drawn over every screen, never in the pointer's way.</summary>
public static class SaveNoticeBuilder
{
    /// <summary>Where the strip sits on the 1920x1080 canvas: between the top edge and the menu title, clear of the Blood Shard balance and of the battle's level and gold lines.</summary>
    public const float Y = 415f, Width = 1260f, Height = 56f;

    public static SaveNotice Build(GameManager gm, Transform canvas)
    {
        var holder = Node("Save Notice", canvas);
        var strip = Panel("Save Notice Strip", holder.transform, 0f, Y, Width, Height, new Color(0.12f, 0.05f, 0.06f, 0.92f), active: false);
        strip.raycastTarget = false;
        var text = Label("Save Notice Text", strip.transform, 0f, 0f, Width - 40f, Height, "", 30, ErrorColor, TextAnchor.MiddleCenter, FontStyle.Bold);
        var notice = holder.AddComponent<SaveNotice>();
        notice.banner = strip.gameObject;
        notice.line = text;
        notice.gm = gm;
        return notice;
    }
}
