using MageLegions.Engine.UI;
using MageLegions.Game.Content.Texts;

namespace MageLegions.Game.Options;

/// <summary>
/// The Chinese texts of the screens met during a run: shop room, battle results, pause menu, intro,
/// endgame screens and the spells' error notes.
/// </summary>
public class MiscTranslations : TextScript
{
    public override IReadOnlyList<ScreenText> Rows { get; } = ScreenTexts.Misc.Concat(ScreenTexts.Roster).ToList();

    public override void SetChinese()
    {
        base.SetChinese();
        if (Of("menuCornerText") is { } corner) corner.fontStyle = FontStyle.Normal;
    }
}
