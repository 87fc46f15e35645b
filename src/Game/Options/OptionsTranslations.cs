using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Game.Content.Texts;
using MageLegions.Game.Core;

namespace MageLegions.Game.Options;

/// <summary>
/// The options screen's Chinese texts, with the four indicator objects moved to fit them, and the
/// pyromancer notice shown in the current language.
/// </summary>
public class OptionsTranslations : TextScript
{
    public GameManager? gm;
    public GameObject? onOneG, offOneG, onTwoG, offTwoG;
    public GameObject? pyropopeng, pyropopzh, necropopeng, necropopzh;

    public static readonly Vector3 OneIndicatorsChinese = new(450f, 20f, 0f);
    public static readonly Vector3 TwoIndicatorsChinese = new(200f, 8f, 0f);

    public override IReadOnlyList<ScreenText> Rows => ScreenTexts.Options;

    public override void SetChinese()
    {
        foreach (var o in new[] { onOneG, offOneG }) if (o != null) o.transform.localPosition = OneIndicatorsChinese;
        foreach (var o in new[] { onTwoG, offTwoG }) if (o != null) o.transform.localPosition = TwoIndicatorsChinese;
        base.SetChinese();
    }

    /// <summary>Shows the pyromancer notice in the language the game is in.</summary>
    public void PyroPopUp()
    {
        gm = GameManager.instance ?? gm;
        if (gm != null && gm.english) pyropopeng?.SetActive(true);
        else pyropopzh?.SetActive(true);
    }

    /// <summary>The necromancer notice: nothing opens it.</summary>
    public void NecroPopUp() { }
}
