using MageLegions.Engine;
using static MageLegions.Game.Content.Scenes.SceneKit;

namespace MageLegions.Game.Content.Scenes;

/// <summary>The "progress cannot be saved" line: a dark strip near the top of the canvas, drawn over every screen, never in the pointer's way.</summary>
public static class SaveNoticeBuilder
{
    /// <summary>Where the strip sits on the 1920x1080 canvas: under the top edge, clear of the Blood Shard balance and the battle's top bar.</summary>
    public const float Y = 405f, Width = 1500f, Height = 64f;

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
