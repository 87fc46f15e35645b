using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Texts;
using MageLegions.Game.Content.Units;
using MageLegions.Game.Content.Waves;
using MageLegions.Game.Info;
using MageLegions.Game.Shop;
using static MageLegions.Game.Content.Scenes.SceneKit;

namespace MageLegions.Game.Content.Scenes;

/// <summary>
/// The shop room's next-level pop-ups, one per level and map: the heading, and per enemy kind its picture
/// and count (what the level's waves spawn). Resting the pointer on a picture shows the kind's name and its
/// stat block at the strength the battle will give it. Text objects carry the Chinese script's field names.
/// </summary>
internal static class LevelPreviewBuilder
{
    public const float X = 297f, Y = -392f, W = 395f, H = 236f;
    private const float RowH = 44f, Icon = 72f;

    public static void Build(UnitsAndShopRoom room, Transform s)
    {
        var panel = Panel("Next Level", s, X, Y, W, H).transform;
        room.nextLevel = Previews(panel, WaveMap.Arena);
        room.nextLevelForest = Previews(panel, WaveMap.Forest);
    }

    private static List<GameObject?> Previews(Transform panel, WaveMap map)
    {
        var list = new List<GameObject?> { null };
        for (var level = 1; level <= ShopRoomBuilder.PreviewLevels; level++)
        {
            var o = Node($"{map} Level {level}", panel, active: false);
            var popUp = NextLevelPopUpTexts.Of(map, level);
            // Levels the pop-up table leaves out have our own, whose texts are named as the language switch finds them.
            var own = popUp == null ? NextLevelPopUpTexts.Own(map, level) : null;
            string headingField = popUp?.HeadingField ?? own!.HeadingField;
            string heading = popUp != null ? NextLevelPopUpTexts.Heading(level, false) : own!.English;
            Label(headingField, o.transform, 0f, H / 2f - 24f, W - 20f, 36f, heading, 24, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);

            var entries = popUp?.Entries ?? own!.Entries.Select(e => new PopUpEntry(e.TitleField, null, e.Template)).ToList();
            if (level == 31)
                Label(map == WaveMap.Arena ? "level31" : "level31forest", o.transform, 0f, -H / 2f + 26f, W - 20f, 44f,
                    NextLevelPopUpTexts.EndgameEnglish, 21, Dim, TextAnchor.MiddleCenter);
            Entries(o.transform, map, level, entries, popUp != null, footer: level == 31);
            list.Add(o);
        }
        return list;
    }

    /// <param name="footer">A line under the entries (the endgame's note) takes the bottom of the panel.</param>
    private static void Entries(Transform o, WaveMap map, int level, IReadOnlyList<PopUpEntry> entries, bool counted, bool footer)
    {
        int columns = entries.Count > 4 ? 2 : 1;
        float colW = (W - 20f) / columns;
        int shown = Math.Min(entries.Count, counted ? 8 : 4 * columns);
        // The rows share the room between the heading and the bottom (or the footer); each picture fills its
        // row and no more, so the pictures (which show their kind's panel under the pointer) never overlap.
        float top = H / 2f - 44f, bottom = -H / 2f + 6f + (footer ? 48f : 0f);
        float rowH = MathF.Min(RowH + 4f, (top - bottom) / Math.Min(4, shown));
        // An entry's text starts after its picture: the figure fills only the middle of its square.
        float side = MathF.Min(Icon, rowH), textLeft = side * 0.8f;
        for (var i = 0; i < shown; i++)
        {
            var e = entries[i];
            int col = i / 4, row = i % 4;
            float left = -W / 2f + 10f + col * colW, y = top - rowH / 2f - row * rowH;
            var icon = Panel("Enemy " + (i + 1), o, left + side / 2f, y, side, side, Color.white, $"unit/{e.Template}@enemy");
            var stats = EnemyStatsPanel(o, e, i);
            InfoHover.Attach(icon.gameObject, stats);
            string text = counted && e.CountField is { } ? NextLevelPopUpTexts.CountText(map, level, e, false) : e.EnglishName;
            // A kind without a count shows its name, the text of its title field (our own pop-ups: the name's own field).
            var name = counted && e.CountField is { } cf ? cf
                : counted ? e.TitleField
                : NextLevelPopUpTexts.Own(map, level).Entries[i].NameField;
            Label(name, o, left + textLeft + (colW - textLeft) / 2f, y, colW - textLeft, rowH, text, 21, Ink, TextAnchor.MiddleLeft).raycastTarget = false;
        }
    }

    /// <summary>The hover panel of one kind: its name (the pop-up's title text) and its stat block.</summary>
    private static GameObject EnemyStatsPanel(Transform o, PopUpEntry e, int i)
    {
        var p = Panel("Enemy Stats " + (i + 1), o, 0f, H / 2f + 150f, 400f, 260f, new Color(0.10f, 0.08f, 0.15f, 0.98f));
        p.raycastTarget = false;
        var title = Label(e.TitleField, p.transform, 0f, 95f, 380f, 44f, e.EnglishName, 28, Gold,
            TextAnchor.MiddleCenter, FontStyle.Bold);
        title.raycastTarget = false;
        var block = Label("Stats", p.transform, 0f, -25f, 360f, 180f, "", 24, Ink, TextAnchor.UpperCenter);
        block.raycastTarget = false;
        var stats = p.gameObject.AddComponent<EnemyUnitStats>();
        stats.unitStats = block;
        stats.Show(EnemyTable.ByTemplate(e.Template).Flag);
        return p.gameObject;
    }
}
