using MageLegions.Game.Content.Texts;
using MageLegions.Game.Content.Waves;

namespace MageLegions.Game.Options;

/// <summary>
/// The Chinese texts of the next-level pop-ups of both maps: the endgame texts, then level by level each
/// enemy kind's name and count (the count the level's waves spawn) and the heading.
/// </summary>
public class NextPopupsTranslations : TextScript
{
    public override IReadOnlyList<ScreenText> Rows => rows;

    private static readonly IReadOnlyList<ScreenText> rows = BuildRows();

    private static List<ScreenText> BuildRows()
    {
        var list = NextLevelPopUpTexts.EndgameFields.Select(f => new ScreenText(f.Field, "", f.Chinese)).ToList();
        foreach (var p in NextLevelPopUpTexts.All)
        {
            foreach (var e in p.Entries)
            {
                list.Add(new ScreenText(e.TitleField, e.EnglishName, e.ChineseName));
                if (e.CountField != null)
                    list.Add(new ScreenText(e.CountField, NextLevelPopUpTexts.CountText(p.Map, p.Level, e, false),
                        NextLevelPopUpTexts.CountText(p.Map, p.Level, e, true)));
            }
            list.Add(new ScreenText(p.HeadingField, NextLevelPopUpTexts.Heading(p.Level, false), NextLevelPopUpTexts.Heading(p.Level, true)));
        }
        // Our own pop-ups of the first level and the endgame rounds.
        foreach (var map in new[] { WaveMap.Arena, WaveMap.Forest })
            foreach (var level in new[] { 1, 31, 32, 33, 34, 35 })
            {
                var own = NextLevelPopUpTexts.Own(map, level);
                if (level != 31) list.Add(new ScreenText(own.HeadingField, own.English, own.Chinese));
                foreach (var e in own.Entries)
                {
                    list.Add(new ScreenText(e.NameField, e.English, e.Chinese));
                    list.Add(new ScreenText(e.TitleField, e.English, e.Chinese));
                }
            }
        return list;
    }
}
