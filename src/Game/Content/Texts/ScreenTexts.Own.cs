using MageLegions.Game.Progression;
using MageLegions.Game.Shop;
using MageLegions.Game.Content.Scenes;

namespace MageLegions.Game.Content.Texts;

/// <summary>
/// The Chinese of our own screens and captions, which the game's tables leave in English: written with the
/// run's screens by the language switch, in the voice of the game's own Chinese (its names of units, spells,
/// maps and the Blood Shards, "钻石").
/// </summary>
public static partial class ScreenTexts
{
    /// <summary>
    /// The level-1 welcome: the game's three sentences, with ours between them for what the English adds
    /// (the waves, casting by icon or key, pausing).
    /// </summary>
    public const string IntroChinese =
        "通关 30 个普通关卡和 5 个终局关卡以取得胜利并解锁地牢地图和残酷难度" + NL + NL +
        "你的军队从左侧分批入场并自动作战，敌方的各波部队从右侧进入。场上没有敌人时即赢得本关。" + NL + NL +
        "如果你的所有单位阵亡，游戏就会结束" + NL + NL +
        "使用法术协助你的军队：点击法术栏上的法术图标（或按下它的快捷键），然后点击战场。" + NL + NL +
        "随时按 Escape 键或点击“菜单”即可暂停战斗。";

    /// <summary>How To Play in Chinese: the English rules, with the game's own sentences where they say the same.</summary>
    public const string HowToPlayChinese =
        "选择一位法师、一张地图和你的初始部队。" + NL + NL +
        "你的军队在左侧布阵并自动作战，本关的敌方各波部队从右侧进入。使用法术协助你的军队：法术栏上最多可放四个法术，" +
        "点击法术或按下它的快捷键，然后点击战场。" + NL + NL +
        "赢得一关可获得金币，每保留 100 金币还可额外获得 10 金币利息（最多 50）。随后选择一张升级卡牌（新单位、新法术或法术的下一等级，或金币）。" +
        "在商店中决定每种单位有多少名参加下一场战斗，并用金币扩充军队、强化单位、解锁新的单位等级和升级法术。" + NL + NL +
        "通关 30 个普通关卡和 5 个终局关卡以取得胜利并解锁地牢地图和残酷难度；之后每次通关终局关卡第5关，都会解锁下一个难度。" + NL + NL +
        "如果你的所有单位阵亡，游戏就会结束。从第 2 关起，失败会奖励钻石，可以在之后的游戏中用来购买法师和强化。";

    private static IEnumerable<ScreenText> MenuCaptions =>
    [
        new("own subtitle", MainSceneBuilder.Subtitle, "统领你的军团，驾驭奥术之力。", "Main Menu/Subtitle"),
        new("own joinCommunity", "JOIN THE COMMUNITY", "加入社区", "Main Menu/Join Community/Text"),
        // The screen's title is the main menu's name for it.
        new("own howToPlayTitle", "HOW TO PLAY", "教程", "How To Play/Title"),
        new("own howToPlay", MainSceneBuilder.HowToPlayRules, HowToPlayChinese, "How To Play/Rules"),
        new("own howToPlayBack", "BACK", Back, "How To Play/Back/Text"),
        new("own privacyAndTerms", ConsentTexts.OptionsButton, "隐私政策与用户协议", "Options/Privacy And Terms/Text"),
    ];

    /// <summary>The mage cards' short perk lines (the chosen-mage line under the cards shows the whole bonus).</summary>
    private static (string Mage, string English, string Chinese)[] Perks =>
    [
        ("Procellus", "6% shorter cooldowns", "冷却时间减少 6%"),
        ("Astrina", "+20% fire damage", "火焰伤害 +20%"),
        ("Iscar", "Double damage to frozen", "冰冻单位承受双倍伤害"),
        ("Medela", "Healed units attack faster", "受治疗的单位攻击更快"),
        ("Geryon", "One more summoned unit", "召唤单位数量 +1"),
        ("Sinon", "+110 gold", "+110 金币"),
        ("Effero", "+0.4 ranged range", "远程射程 +40%"),
        ("Exekias", "Less friendly fire", "有害法术不伤己方"),
        ("Gus", "2 miners, 4 archers", "2 矮人矿工，4 弓箭手"),
    ];

    /// <summary>The starting armies' card names (the troops under them are the game's own lines).</summary>
    private static (string Army, string Chinese)[] ArmyNames =>
    [
        ("Archers", "弓箭手"), ("Dwarves", "矮人战士"), ("Elves", "精灵战士"), ("Archers and Dwarves", "弓箭手与矮人战士"),
        ("Centaurs", "半人马"), ("Necromancer", "死灵术士"), ("Pyromancer", "炽焰法师"), ("Plague Doctors", "瘟疫医生"),
    ];

    private static IEnumerable<ScreenText> NewGameCaptions =>
        Perks.Select(p => new ScreenText("own perk " + p.Mage, p.English, p.Chinese, CardBonusPath(p.Mage)))
            .Concat(ArmyNames.Select(a => new ScreenText("own army " + a.Army, a.Army, a.Chinese, Army + a.Army + "/Name")))
            .Concat(Enumerable.Range(1, 5).Select(i => new ScreenText("own armyPanel " + NumberFormat.Plain(i), "Army " + NumberFormat.Plain(i),
                "部队 " + NumberFormat.Plain(i), Army + "Army Panel " + NumberFormat.Plain(i) + "/Title")))
            .Concat(
            [
                // The difficulty control before any difficulty is beaten: the tier's own Chinese label.
                new("own normalOnly", "NORMAL", "普通", NewGame_ + "Difficulty Control/Normal Only"),
                new("own notEnoughShardsMage", "Not enough Blood Shards to buy this mage.", "钻石数量不足，无法购买这位法师。", NewGame_ + "Not Enough Shards/Text"),
            ]);

    private static string[] GoldShopRows =>
    [
        "Page One Shop/Food Row", "Page One Shop/Melee Damage Row", "Page One Shop/Ranged Damage Row", "Page One Shop/Health Row",
        "Page One Shop/Lifesteal Row", "Page One Shop/Tier Row", "Page Two Shop/More Tier Units Row", "Page Two Shop/Spell Rank Row",
        "Page Two Shop/Spell Damage Row", "Page Two Shop/Shop Cooldown Row", "Page Two Shop/More Options Row", "Page Two Shop/Extra Spin Row",
    ];

    private const string GotIt = "知道了";

    private static IEnumerable<ScreenText> ShopCaptions =>
        GoldShopRows.Select(r => new ScreenText("own bought " + r, "BOUGHT", "已购买", Shop + "Gold Shop/" + r + "/Bought"))
            .Concat(Enumerable.Range(2, 4).Select(tier => new ScreenText("own tierUnlocked " + NumberFormat.Plain(tier),
                "TIER " + NumberFormat.Plain(tier) + " UNLOCKED", NumberFormat.Plain(tier) + " 级单位已解锁",
                Shop + "Feedback/Tier " + NumberFormat.Plain(tier) + " Images Anim/Caption")))
            .Concat(Enumerable.Range(2, 4).Select(tier => new ScreenText("own goldOrTier " + NumberFormat.Plain(tier),
                "Needs more gold, or tier " + NumberFormat.Plain(tier) + " unlocked.", "需要更多金币，或先解锁 " + NumberFormat.Plain(tier) + " 级单位。",
                Shop + "Feedback/" + (tier == 2 ? "Gold Or Unlock Tier" : "Gold Or Tier " + NumberFormat.Plain(tier)))))
            .Concat(ShopRoster.Types.Select(t => new ScreenText("own lock " + t.Box, "LOCK", "锁定", Shop + "Count Pop-Ups/" + t.Box + " Pop-Up/Window/Lock/Text")))
            .Concat(
            [
                new("own tierTwoMessage", "Unlock tier 2 in the gold shop to get these units.", "在金币商店中解锁 2 级单位后即可获得这些单位。", Shop + "Army/Tier Two Message"),
                new("own buyTierTwoError", "Unlock tier 2 first.", "请先解锁 2 级单位。", Shop + "Army/Buy Tier Two Error"),
                new("own upgradeBought", "Upgrade bought!", "升级已购买！", Shop + "Feedback/Upgrade Bought/Upgrade Bought Text"),
                new("own goldExplainedTitle", "SAVE YOUR GOLD", "存下你的金币", Shop + "Gold Explained/Window/Title"),
                new("own goldExplained", ShopRoomBuilder.GoldExplainedText, "每保留 100 金币，每赢得一关可额外获得 10 金币利息，每关最多 50 金币。", Shop + "Gold Explained/Window/Text"),
                new("own goldExplainedClose", "GOT IT", GotIt, Shop + "Gold Explained/Window/Close/Text"),
                new("own moveSpellsTitle", "ARRANGE YOUR SPELLS", "调整法术位置", Shop + "Move Spells Explain/Title"),
                new("own moveSpellsClose", "GOT IT", GotIt, Shop + "Move Spells Explain/Close/Text"),
            ]);

    /// <summary>The spell cards' titles, which a card writes at its first deal: Chinese from the switch on.</summary>
    private static IEnumerable<ScreenText> SpellCardTitles =>
        SpellCards.ChoiceOrder.Select(c => new ScreenText("own spellCardTitle " + c.Title, c.Title, c.ChineseTitle,
            Cards + "Cards/Spell Card " + c.Title + "/Body/Title"));

    private static IEnumerable<ScreenText> ResultCaptions =>
    [
        .. SpellCardTitles,
        // Placeholders the run writes over before they show, Chinese from the start all the same.
        new("own levelCorner", "Level 1", RunTexts.Level(1, chinese: true), "Hud/Current Level Corner"),
        new("own endgameCorner", "Endgame Round 1", RunTexts.EndgameRoundCorner(1, chinese: true), "Hud/Endgame Round Corner"),
        new("own levelComplete", "Level 1 complete!", RunTexts.LevelComplete(1, chinese: true), "Victory/Level Complete/Current Level Text"),
        new("own defeatedRound", "You fell at level 1.", RunTexts.Level(1, chinese: true), "Defeated/Defeated Round Text"),
        new("own roundComplete", "Round complete!", "本轮完成！", "Endgame Round Complete/Level Complete Endgame/Endgame Round Complete"),
        new("own finalShards", RunTexts.ShardsEarned(110), RunTexts.ChineseShardsEarned(110), "Final Victory Screen/Experience Text"),
        new("own finalBeaten", RunTexts.EndgameBeaten(0),
            string.Format(NumberFormat.Culture, RunTexts.ChineseEndgameBeaten, RunTexts.ChineseDifficultyNames[0]), "Final Victory Screen/Difficulty Text"),
        new("own endgameNote", "No gold in the endgame: the next round follows.", "终局关卡不再获得金币：下一关随即开始。",
            "Endgame Round Complete/Level Complete Endgame/Note"),
        new("own noVideo", "No video reward: none was available, or it was closed early.", "没有获得视频奖励：当前没有可播放的视频，或视频被提前关闭。",
            "Defeated/No Video Notice/Text"),
        // The level-31 pop-up: its title and button are ours, its four lines the game's (Normal's until the pop-up writes them).
        new("own allNormalTitle", "ALL 30 LEVELS DEFEATED", "30 个普通关卡全部通关", "All Normal Levels Defeated/Title"),
        new("own allNormalContinue", "CONTINUE", "继续", "All Normal Levels Defeated/Back/Text"),
        new("own allNormalOne", "The endgame begins.", RunTexts.ChineseEndgameLineOne, "All Normal Levels Defeated/Line One"),
        new("own allNormalTwo", "Five rounds of the strongest enemies await.", RunTexts.ChineseEndgameLineTwo, "All Normal Levels Defeated/Line Two"),
        new("own allNormalThree", "Rounds 31 to 34 pay no gold.", RunTexts.ChineseEndgameLineThree, "All Normal Levels Defeated/Line Three"),
        new("own allNormalFour", "Win round 35 to earn Blood Shards.", RunTexts.ChineseEndgameUnlock[0], "All Normal Levels Defeated/Line Four"),
    ];

    private const string PowerUps = "Power Ups/";
    private const string BonusesInForce = "当前生效的加成", Bonuses = "加成", Close = "关闭";

    private static IEnumerable<ScreenText> PowerUpCaptions =>
        PowerUpTexts.Tiles.Select(t => new ScreenText("own max " + t.Name, "MAX", "满级", PowerUps + "Power Up Rows/Power Up " + t.Name + "/Max Level"))
            .Concat(
            [
                // The screen's title is the main menu's name for it; the modes name the game's two choices.
                new("own powerUpTitle", "POWER UP", "进行强化", PowerUps + "Title"),
                new("own modeChoose", "MODE: CHOOSE (1200 BUDGET)", "能力强化：选择（上限 1200）", PowerUps + "Blood Shard Mode/Choose"),
                new("own modeAll", "MODE: ALL POWER-UPS", "能力强化：全部", PowerUps + "Blood Shard Mode/All"),
                new("own powerUpHint", "Choose a power-up to read what it does. Bought power-ups last for every run.",
                    "选择一项强化即可查看它的效果。已购买的强化在之后的每一局游戏中都有效。", PowerUps + "Details/Hint"),
                new("own refunded", "All power-ups refunded: every Blood Shard spent on them is back.", "所有强化已返还：花在强化上的钻石已全部退回。",
                    PowerUps + "Power Ups Refunded/Text"),
                new("own plusShards", "+100 SHARDS (WATCH A VIDEO)", "+100 钻石（观看视频）", PowerUps + "Plus Blood Shards/Text"),
                new("own bonuses", "BONUSES", Bonuses, PowerUps + "Bonuses/Text", "Ingame Menu/Box/Bonuses/Text"),
                new("own bonusesTitle", "BONUSES IN FORCE", BonusesInForce, PowerUps + "Bonus Summary/Window/Title", "Ingame Menu/Bonus Summary/Window/Title"),
                new("own bonusesClose", "CLOSE", Close, PowerUps + "Bonus Summary/Window/Close Summary/Text", "Ingame Menu/Bonus Summary/Window/Close Summary/Text"),
            ]);
}
