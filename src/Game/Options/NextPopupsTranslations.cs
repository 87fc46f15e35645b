using MageLegions.Game.Content.Texts;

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
        return list;
    }
}
