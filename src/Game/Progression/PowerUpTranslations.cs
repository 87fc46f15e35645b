using MageLegions.Engine.Core;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Texts;

namespace MageLegions.Game.Progression;

/// <summary>Puts the Chinese texts into the power-up screen; the options run it when the game is put into Chinese.</summary>
public class PowerUpTranslations : Component
{
    public Text? powerUpErrorOne, powerUpErrorTwo, backPowerups, refundPowerups, usedOnUpgrades;

    /// <summary>The six texts of one tile: label, detail caption, detail name, bonus, buy label, category.</summary>
    public sealed class TileTexts
    {
        public Text? label, caption, name, bonus, buy, category;
    }

    /// <summary>Per tile name ("dwarves", "MeleeDamage", ...), the texts the scene wired.</summary>
    public Dictionary<string, TileTexts> tiles = new();

    public void SetChinese()
    {
        Write(powerUpErrorOne, PowerUpTexts.NotEnoughChinese);
        Write(powerUpErrorTwo, PowerUpTexts.NotEnoughChinese);
        Write(backPowerups, PowerUpTexts.BackChinese);
        Write(refundPowerups, PowerUpTexts.RefundButtonChinese);
        Write(usedOnUpgrades, PowerUpTexts.UsedOnUpgradesChinese);
        foreach (var row in PowerUpTexts.Tiles)
        {
            if (!tiles.TryGetValue(row.Name, out var t)) continue;
            Write(t.label, row.Chinese);
            Write(t.caption, row.ChineseCaption);
            Write(t.name, row.Chinese);
            Write(t.bonus, row.ChineseBonus);
            Write(t.buy, PowerUpTexts.ChineseBuy);
            Write(t.category, row.ChineseCategory);
            // Every tile's label keeps the face and size of the list: the rerolls' Chinese fits as the others do.
        }
    }

    private static void Write(Text? text, string value)
    {
        if (text != null) text.text = value;
    }
}
