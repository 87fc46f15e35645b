using MageLegions.Game.Content.Texts;

namespace MageLegions.Game.Options;

/// <summary>The Chinese texts of the new-game screens: the mage, the map and the starting army.</summary>
public class TranslationsNewGame : TextScript
{
    public override IReadOnlyList<ScreenText> Rows => ScreenTexts.NewGame;
}
