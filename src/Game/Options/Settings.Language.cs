
using MageLegions.Engine.Storage;
using MageLegions.Game.Core;
using MageLegions.Game.Progression;

namespace MageLegions.Game.Options;

/// <summary>
/// The language switch. Chinese is written over the scene's English texts by the screens' text scripts, in
/// one go; the texts composed while the game runs follow the record's two flags. English comes back only by
/// storing the choice and reloading the scene, which ends a run in progress.
/// </summary>
public partial class Settings
{
    public TranslationsNewGame? translationsNewGame;
    public OptionsTranslations? optionsTranslations;
    public NextPopupsTranslations? nextTranslations;
    public MiscTranslations? miscTranslations;
    /// <summary>The main menu's texts and title image.</summary>
    public MainMenuBloodShards? menuTexts;

    /// <summary>Every text script, then the stored choice and the flags, then the main menu. Running it twice changes nothing.</summary>
    public void SetChineseLang()
    {
        translationsNewGame?.SetChinese();
        optionsTranslations?.SetChinese();
        upgradesTranslations?.SetChinese();
        chooseNumberTranslations?.SetChinese();
        nextTranslations?.SetChinese();
        miscTranslations?.SetChinese();
        powerUpTranslations?.SetChinese();
        PrefKeys.Language.Set(1);
        if (gm != null)
        {
            gm.chinese = true;
            gm.english = false;
        }
        menuTexts?.Language();
        LanguageChanged?.Invoke();
    }

    /// <summary>Stores English and reloads the game scene: the run in progress ends and the scene comes up in English.</summary>
    public void SetEnglishLang()
    {
        PrefKeys.Language.Set(0);
        if (gm == null) return;
        gm.chinese = false;
        gm.english = true;
        gm.ReloadScene();
    }

    /// <summary>Labels composed from the language flags (the buffer-time label among them) refresh on this, once the flags are Chinese.</summary>
    public event Action? LanguageChanged;
}
