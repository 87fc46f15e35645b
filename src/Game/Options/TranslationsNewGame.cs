using MageLegions.Game.Content.Texts;

namespace MageLegions.Game.Options;

/// <summary>The Chinese texts of the new-game screens: the mage, the map and the starting army.</summary>
public class TranslationsNewGame : TextScript
{
    public override IReadOnlyList<ScreenText> Rows => ScreenTexts.NewGame;

    /// <summary>The mage cards' bonus lines, emptied in Chinese: the chosen-mage line shows the whole bonus.</summary>
    public List<Engine.UI.Text> cardBonuses = new();

    public override void SetChinese()
    {
        base.SetChinese();
        foreach (var t in cardBonuses) t.text = "";
    }
}
