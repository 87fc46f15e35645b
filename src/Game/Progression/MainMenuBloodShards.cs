
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;

namespace MageLegions.Game.Progression;

/// <summary>
/// The main menu's Blood Shard balance and texts. The balance is loaded once, when the game scene is
/// built, so every run starts from what earlier runs earned; the menu shows it each time it opens.
/// </summary>
public class MainMenuBloodShards : Component
{
    public Text? bloodShardsMenu;
    public GameManager? gm;
    public Text? newGame, powerUp, options, howToPlay, quit, version, createdBy;
    public Text? joinCommunity, title;
    public GameObject? titleEnglish, titleChinese;

    protected override void Awake()
    {
        gm ??= GameManager.instance;
        // The game never stores a negative balance; one found in the file is damage and counts as none.
        if (gm != null) BloodShards.Load(gm);
    }

    protected override void OnEnable()
    {
        if (gm != null && bloodShardsMenu != null) bloodShardsMenu.text = NumberFormat.Plain(gm.currentBloodShards);
    }

    /// <summary>Writes the main menu's texts in the language the record is set to; with neither flag set, changes nothing.</summary>
    public void Language()
    {
        if (gm == null) return;
        if (gm.english)
        {
            Write("NEW GAME", "POWER UP", "OPTIONS", "HOW TO PLAY", "QUIT", "Version 2.2.2", "Created by Brannoc Feyl");
            titleEnglish?.SetActive(true);
            titleChinese?.SetActive(false);
        }
        else if (gm.chinese)
        {
            Write("新游戏", "进行强化", "设置", "教程", "退出", "2.2.2 版本", "由 Brannoc Feyl 开发");
            titleEnglish?.SetActive(false);
            titleChinese?.SetActive(true);
        }
    }

    private void Write(string newGameText, string powerUpText, string optionsText, string howToPlayText, string quitText,
        string versionText, string createdByText)
    {
        if (newGame != null) newGame.text = newGameText;
        if (powerUp != null) powerUp.text = powerUpText;
        if (options != null) options.text = optionsText;
        if (howToPlay != null) howToPlay.text = howToPlayText;
        if (quit != null) quit.text = quitText;
        if (version != null) version.text = versionText;
        if (createdBy != null) createdBy.text = createdByText;
    }
}
