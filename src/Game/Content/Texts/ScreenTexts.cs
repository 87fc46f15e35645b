/*
 * Pairs scene text objects with their English and Chinese wording in four tables: new-game
 * screens, run screens, roster with own captions, and options. Each table is built once, when the
 * class is initialised, from constants, small row helpers and the other text classes. The caption
 * groups that the roster table pulls in are computed on access, so they do not depend on the
 * initialisation order between the parts of this class. An exception while any table is built
 * surfaces as a TypeInitializationException and makes them all unusable. Only the chosen-mage line
 * is composed later, by searching the new-game table.
 */
using MageLegions.Game.Shop;

namespace MageLegions.Game.Content.Texts;

/// <summary>
/// One text of a screen in both languages: the text script's field, the English the scene writes, the
/// Chinese the language switch writes over it, and the scene paths (under the canvas) of the text objects
/// that show it. A row without a path names a text no screen of the scene shows (yet); it writes nothing.
/// </summary>
public sealed record ScreenText(string Field, string English, string Chinese, params string[] Paths);

/// <summary>The Chinese text scripts' tables: new-game screens, the screens of a run, the options screen.</summary>
public static partial class ScreenTexts
{
    /// <summary>
    /// A fixed line feed, the same on every platform. It has to be a constant because constant
    /// texts such as DragonNotes and HowToPlayChinese are concatenated with it.
    /// </summary>
    private const string NL = "\n";
    /// <summary>
    /// The trailing underscore keeps this prefix apart from the NewGame table, since a class cannot
    /// have two members of one name. Like the prefixes below it ends in a slash, so child names are
    /// appended directly.
    /// </summary>
    private const string NewGame_ = "New Game/";
    private const string Map = "Choose Map Screen/";
    private const string Army = "Choose Army Screen/";
    /// <summary>
    /// Repeats the "New Game/" prefix instead of building on it, so a renamed screen must be
    /// changed in both. The chosen-mage lookup compares against paths made from this prefix, so use
    /// it for the name rows as well.
    /// </summary>
    private const string Mages = "New Game/Mage Portraits/";

    // The new-game screens -------------------------------------------------------------------------------
    public const string ProcellusBonus = "开局时拥有连锁闪电。所有法术的冷却时间减少 6%。";
    /// <summary>
    /// Feeds the new-game row and the run-screen row of the same field, so one edit changes both.
    /// The 20% also stands in the short perk line "+20% fire damage", which is written separately.
    /// </summary>
    public const string AstrinaBonus = "开局时拥有死亡之雨。所有火属性法术伤害提高 20%。";
    public const string MedelaBonus = "开局时拥有治愈之波。受到治疗的单位攻击速度提升 50%，持续 7 秒。";
    /// <summary>
    /// The 100% extra physical damage is what the short English line calls "Double damage to
    /// frozen": 100% + 100% = 200% of the normal damage.
    /// </summary>
    public const string IscarBonus = "开局时拥有冰霜震击。所有被冰冻单位承受的物理伤害增加 100%。";
    /// <summary>
    /// Used by the new-game table only; the run screens have their own wording in MiscGusBonus. The
    /// 4 archers and 2 miners are repeated there and in the short perk line, so a changed count
    /// needs all of them edited.
    /// </summary>
    public const string GusBonus = "无法使用法术。开局获得 4 名弓箭手和 2 名矮人矿工。你的所有远程单位攻击速度提高 20%。";
    public const string GeryonBonus = "开局时拥有召唤近战单位。所有召唤法术召唤单位数量 +1 。";
    public const string SinonBonus = "开局时拥有毁灭迫近。另外开局时获得 110 金币。";
    /// <summary>
    /// The 40% matches the "+0.4 ranged range" of the English card, where the same amount is
    /// written as a fraction.
    /// </summary>
    public const string EfferoBonus = "开局时拥有毒性爆发。所有远程单位的最大射程增加 40%。";
    /// <summary>
    /// The bracket states the exception to the rule before it: a unit doomed by Impending Doom
    /// still dies, even if it is the player's own. Keep both halves together when rewording.
    /// </summary>
    public const string ExekiasBonus = "开局时拥有烈焰龙卷。所有有害法术不再对你自己的单位造成伤害（但毁灭迫近仍会杀死被毁灭的单位）。";

    /// <summary>
    /// Serves two English captions, "CHOOSE" on the mage cards and "NEXT" on the maps, so English
    /// and Chinese do not map one to one.
    /// </summary>
    private const string Next = "下一步";
    /// <summary>The new-game screen's hint while no difficulty is beaten, and the forest's locked card.</summary>
    public const string DefeatEndgameMage = "Win level 35 to unlock harder difficulties and the forest map.";
    /// <summary>
    /// Level 35 is the fifth endgame round, as round = level - 30 gives 35 - 30 = 5. The Chinese
    /// row therefore speaks of endgame round 5 where the English names level 35; both must move
    /// together.
    /// </summary>
    public const string DefeatEndgameMap = "Win level 35 to open";
    /// <summary>
    /// Shared by the back buttons of several tables, including the How To Play captions, so a new
    /// wording here reaches them all.
    /// </summary>
    private const string Back = "返回";

    /// <summary>
    /// Arguments are field, English, Chinese, then any number of paths, so a fourth string is taken
    /// as a path. ChosenMageChinese depends on two patterns here: a mage's name row must carry the
    /// path ending in "/Name", and its bonus row must be named by the lower-case English name plus
    /// "Bonus". Bonus rows get an empty path array from CardBonus, which leaves them as lookup data
    /// that writes to no object. Unit counts and gold are typed into both languages and need
    /// editing in pairs.
    /// </summary>
    public static IReadOnlyList<ScreenText> NewGame { get; } =
    [
        new("backChooseMage", "BACK", Back, NewGame_ + "Back/Text"),
        new("backMap", "BACK", Back, Map + "Back/Text"),
        new("backTroops", "BACK", Back, Army + "Back/Text"),
        new("backForest", "", Back),
        // Each open mage's next button chooses it and goes on to the maps.
        new("procellusNext", "CHOOSE", Next, Mages + "Procellus Next/Text"),
        new("astrinaNext", "CHOOSE", Next, Mages + "Astrina Next/Text"), new("medelaNext", "CHOOSE", Next, Mages + "Medela Next/Text"),
        new("iscarNext", "CHOOSE", Next, Mages + "Iscar Next/Text"), new("gusNext", "CHOOSE", Next, Mages + "Gus Next/Text"),
        new("geryonNext", "CHOOSE", Next, Mages + "Geryon Next/Text"), new("sinonNext", "CHOOSE", Next, Mages + "Sinon Next/Text"),
        new("efferoNext", "CHOOSE", Next, Mages + "Effero Next/Text"), new("exekiasNext", "CHOOSE", Next, Mages + "Exekias Next/Text"),
        new("nextMapArena", "NEXT", Next, Map + "Next Arena/Text"),
        new("nextMapForest", "NEXT", Next, Map + "Next Forest/Text"),
        new("chooseAMage", "Choose your mage", "选择一位法师", NewGame_ + "Chosen Mage"),
        new("defeatEndgameMage", DefeatEndgameMage, "通关终局关卡第5关以解锁地牢地图和残酷难度。", NewGame_ + "Defeat Endgame Round Nine"),
        new("procellus", "Procellus", "布丁", Mages + "Procellus/Name"), new("procellusTwo", "", "布丁"),
        new("astrina", "Astrina", "萌萌", Mages + "Astrina/Name"), new("astrinaTwo", "", "萌萌"),
        new("medela", "Medela", "萌兔", Mages + "Medela/Name"), new("medelaTwo", "", "萌兔"),
        new("iscar", "Iscar", "小橘", Mages + "Iscar/Name"), new("iscarTwo", "", "小橘"),
        new("gus", "Gus", "幽兰", Mages + "Gus/Name"), new("gusTwo", "", "幽兰"),
        new("geryon", "Geryon", "樱花", Mages + "Geryon/Name"), new("geryonTwo", "", "樱花"),
        new("sinon", "Sinon", "奶昔", Mages + "Sinon/Name"), new("sinonTwo", "", "奶昔"),
        new("effero", "Effero", "甜心", Mages + "Effero/Name"), new("efferoTwo", "", "甜心"),
        new("exekias", "Exekias", "晨曦", Mages + "Exekias/Name"), new("exekiasTwo", "", "晨曦"),
        new("procellusBonus", "6% shorter cooldowns", ProcellusBonus, CardBonus("Procellus")),
        new("astrinaBonus", "+20% fire damage", AstrinaBonus, CardBonus("Astrina")),
        new("medelaBonus", "Healed units attack faster", MedelaBonus, CardBonus("Medela")),
        new("iscarBonus", "Double damage to frozen", IscarBonus, CardBonus("Iscar")),
        new("gusBonus", "2 miners, 4 archers", GusBonus, CardBonus("Gus")),
        new("geryonBonus", "One more summoned unit", GeryonBonus, CardBonus("Geryon")),
        new("sinonBonus", "+110 gold", SinonBonus, CardBonus("Sinon")),
        new("efferoBonus", "+0.4 ranged range", EfferoBonus, CardBonus("Effero")),
        new("exekiasBonus", "Less friendly fire", ExekiasBonus, CardBonus("Exekias")),
        // The starting spell under each mage's name.
        new("sumMeleeTitle", "Summon Melee", "召唤近战单位", Mages + "Geryon/Spell"),
        new("toxicTitle", "Toxic Blast", "毒性爆发", Mages + "Effero/Spell"),
        new("frostTitle", "Frost Shock", "冰霜震击", Mages + "Iscar/Spell"),
        new("lightningTitle", "Chain Lightning", "连锁闪电", Mages + "Procellus/Spell"),
        new("rainDeathTitle", "Rain of Death", "死亡之雨", Mages + "Astrina/Spell"),
        new("healingWaveTitle", "Healing Wave", "治愈之波", Mages + "Medela/Spell"),
        new("doomTitle", "Impending Doom", "毁灭迫近", Mages + "Sinon/Spell"),
        new("tornadoTitle", "Fire Tornado", "烈焰龙卷", Mages + "Exekias/Spell"),
        new("gusSpell", "No spells", "无法使用法术", Mages + "Gus/Spell"),
        new("sumMeleeDescription", "", "在你选择的位置召唤 3 名强盗。冷却时间 19 秒。 战斗开始的前 8 秒内无法使用。"),
        new("toxicDescription", "", "在短暂延迟后，对敌方和友方单位造成 20 点伤害， 并使其移动速度降低 40%，持续 6 秒。 冷却时间 10 秒"),
        new("frostDescription", "", "冰冻敌方单位 4 秒，造成 10 点伤害并使其无法移动或攻击。冷却时间 15 秒。"),
        new("lightningDescription", "", "在附近 6 个敌方单位间弹跳，造成 15 点伤害。 如果击杀敌方单位，再获得一次弹跳，最多 10 次。 冷却时间 15 秒。"),
        new("rainDeathDescription", "", "召唤从天而降的陨石，对命中的敌方和友方单位造成总计 30 点火属性伤害，持续 6 秒。冷却时间 14 秒。"),
        new("healingWaveDescription", "", "在附近 8 名友方单位间弹跳，为其治疗 30 点生命值。 如果单位生命值回满，再获得一次弹跳，最多 12 次。同时在 5 秒内为单位治疗 50 点生命值。冷却时间 12 秒。"),
        new("doomDescription", "", "污染一名友方单位，使其在 4 秒后爆炸， 对附近的敌方和友方单位造成 30 点火焰伤害。 同时被污染的单位移动速度 +200% 。冷却时间 7 秒。"),
        new("tornadoDescription", "", "召唤一个持续 7 秒的龙卷风， 对敌方和友方单位每秒造成 50 点火焰伤害。 冷却时间 9 秒。"),
        new("forest", "FOREST", "地牢", Map + "Forest/Text"),
        new("forestGrey", "", "地牢"),
        new("arena", "ARENA", "草地", Map + "Arena/Text"),
        new("defeatEndgameMap", DefeatEndgameMap, "活过草地终局关卡第5关以解锁地牢", Map + "Forest Map Locked/Text"),
        new("chooseAChallenge", "CHOOSE A MAP", "选择一项挑战", Map + "Title"),
        new("pickStartingTroops", "CHOOSE YOUR ARMY", "选择你的初始部队", Army + "Title"),
        new("pickStartTroopForest", "", "选择你的初始部队"),
        new("startArena", "START BATTLE", "开始", Army + "Start Battle/Text"),
        new("startForest", "", "开始"),
        // The arena's armies show their troop and their gold on one line.
        new("archersChoose", "8 archers, 3 gold", "8 弓箭手" + "，" + "3 金币", Army + "Archers/Units"),
        new("dwarvesChoose", "4 dwarven warriors, 26 gold", "4 矮人战士" + "，" + "26 金币", Army + "Dwarves/Units"),
        new("elvesChoose", "6 elven warriors, 15 gold", "6 精灵战士" + "，" + "15 金币", Army + "Elves/Units"),
        new("goldArchers", "", "3 金币"),
        new("goldDwarves", "", "26 金币"),
        new("goldElves", "", "15 金币"),
        new("forestOne", "5 archers, 5 dwarven warriors", "5 弓箭手" + NL + "5 矮人战士", Army + "Archers and Dwarves/Units"),
        new("forestTwo", "1 pyromancer, 1 apprentice", "1 炽焰法师" + NL + "1 学徒", Army + "Pyromancer/Units"),
        new("forestThree", "2 plague doctors, 1 knight", "2 瘟疫医生" + NL + "1 骑士", Army + "Plague Doctors/Units"),
        new("forestFour", "5 centaurs", "5 半人马", Army + "Centaurs/Units"),
        new("forestFive", "1 necromancer, 1 alchemist", "1 死灵术士" + NL + "1 炼金术士", Army + "Necromancer/Units"),
    ];

    /// <summary>
    /// A mage card's short English bonus line. In Chinese the card keeps name and spell, and the bonus text (too
    /// long for the card) shows in the chosen-mage line under the cards; the path stays as the row's English anchor.
    /// </summary>
    public static string[] CardBonus(string mage) => [];

    /// <summary>
    /// Gives the real object path, for example "New Game/Mage Portraits/Gus/Bonus", where CardBonus
    /// gives none. The perk rows use it to put their short Chinese on the card. If the long bonus
    /// rows carried this path too, two rows would target one object and the later write would
    /// decide what it shows.
    /// </summary>
    public static string CardBonusPath(string mage) => Mages + mage + "/Bonus";

    /// <summary>The new-game line naming the chosen mage in Chinese: its name and the whole bonus text.</summary>
    public static string? ChosenMageChinese(string englishName)
    {
        // Finds the row by its path rather than its field, so the English name must match the
        // scene object's casing: "Gus" is found, "gus" is not. Rows such as "gusTwo" hold the same
        // Chinese but have no path, so they cannot match.
        var name = NewGame.FirstOrDefault(r => r.Paths.Contains(Mages + englishName + "/Name"));
        // Lower-cases the name to meet the field's spelling: "Procellus" becomes "procellusBonus".
        // The argument must not be null, since this call would throw even though the path search
        // above merely finds nothing. Searching Misc instead would miss Exekias, whose field there
        // is spelled "execiasBonus".
        var bonus = NewGame.FirstOrDefault(r => r.Field == englishName.ToLowerInvariant() + "Bonus");
        // Both parts are required, so an unknown mage yields null rather than half a line, and
        // callers must handle that. "Sinon" gives "奶昔", the full-width colon without a space, then
        // SinonBonus.
        return name == null || bonus == null ? null : name.Chinese + "：" + bonus.Chinese;
    }

    // The screens of a run ---------------------------------------------------------------------------------
    private const string Shop = "Shop Room/";
    /// <summary>
    /// Stops at the screen, not at its "Cards" child, because the title and the reroll buttons sit
    /// directly under it. Card paths therefore repeat the word: Cards + "Cards/Gold Card
    /// 1/Body/Kind".
    /// </summary>
    private const string Cards = "Upgrade Screen/";
    /// <summary>
    /// Stands for "QUIT" in the in-game menu and also for "NEW RUN" on the defeat and final victory
    /// screens, while the in-game menu's own "NEW RUN" is "新游戏". The Chinese thus depends on the
    /// row and cannot be looked up from the English text.
    /// </summary>
    private const string Quit = "退出";
    /// <summary>
    /// Root objects of the ten final victory screens, split at the commas by OnFinals. The split
    /// does not trim, so a space after a comma would become part of the path and the object would
    /// not match. OnFinals("Title") gives "Final Victory Screen/Title", "Brutal/Title" and so on to
    /// "Impossible 500/Title". These are object names, so they need not follow the displayed
    /// difficulty names.
    /// </summary>
    private const string Finals = "Final Victory Screen,Brutal,Insane,Impossible,Impossible 160,Impossible 220,Impossible 280,Impossible 340,Impossible 400,Impossible 500";

    /// <summary>The same text object on each final victory screen.</summary>
    private static string[] OnFinals(string child) => Finals.Split(',').Select(s => s + "/" + child).ToArray();

    /// <summary>
    /// Differs from GusBonus only in a space after the second sentence's full stop and in the
    /// missing final one. Being separate constants, they must both be edited when the bonus
    /// changes.
    /// </summary>
    public const string MiscGusBonus = "无法使用法术。开局获得 4 名弓箭手和 2 名矮人矿工。 你的所有远程单位攻击速度提高 20%";
    /// <summary>
    /// Three sentences on three lines, shared by the elder dragon and forest dragon rows. The last
    /// one repeats KingNote word for word but is typed separately, so a change to the Frost Shock
    /// rule belongs in both.
    /// </summary>
    public const string DragonNotes = "每次攻击造成 15% 的顺劈伤害。" + NL + "额外受到 500%的法术伤害。" + NL + "冰霜震击只持续正常时间的 50%。";
    public const string KingNote = "冰霜震击只持续正常时间的 50%。";
    private const string ClickUnit = "点击查看单位选项";
    /// <summary>
    /// One wording for the nine per-mage upgrade headings. Those rows have no path, so at present
    /// they write to no object.
    /// </summary>
    private const string GeneralUpgrades = "通用强化";

    /// <summary>
    /// Some fields, such as "procellusBonus", also occur in NewGame with different English and
    /// paths, so a search by field must choose its table first. The first interest row carries all
    /// six brackets because a single object shows them; the other five rows have no path. The
    /// brackets pay 10 gold per full 100 kept, up to 50: 437 gold pays 40, and 700 pays 50. Rows
    /// with several paths, such as "defeatedText", put one text on several objects. Opening the
    /// options lock caption needs its key in OptionsTexts, or building this table throws.
    /// </summary>
    public static IReadOnlyList<ScreenText> Misc { get; } =
    [
        new("shopGold", "GOLD SHOP", "商店", Shop + "Gold Shop/Gold Shop Title"),
        new("readyShopGold", "NEXT BATTLE", "开始", Shop + "Next Battle/Text"),
        new("units", "YOUR ARMY", "单位:", Shop + "Army Title"),
        new("unitsUsed", "FIELDED", "已使用", Shop + "Army Numbers/Used Text"),
        new("unitsOwned", "OWNED", "已拥有", Shop + "Army Numbers/Owned Text"),
        new("unitsMax", "ARMY CAP", "上限", Shop + "Army Numbers/Max Text"),
        new("clickOne", "Click a unit!", ClickUnit, Shop + "Army/Tier 1/elvenWarriors Box/Click Unit 1"),
        new("clickTwo", "Click a unit!", ClickUnit, Shop + "Army/Tier 1/dwarvenWarriors Box/Click Unit 2"),
        new("clickThree", "Click a unit!", ClickUnit, Shop + "Army/Tier 1/archers Box/Click Unit 3"),
        new("clickFour", "Click a unit!", ClickUnit, Shop + "Army/Tier 1/footmen Box/Click Unit 4"),
        new("clickFive", "Click a unit!", ClickUnit, Shop + "Army/Tier 1/cultists Box/Click Unit 5"),
        new("reroll", "REROLL", "刷新", Cards + "Reroll/Reroll Button/Text"),
        new("rerollTwo", "REROLL", "刷新", Cards + "Reroll Faded/Reroll Greyed/Text"),
        new("rerollsLeftFaded", "No rerolls left", "剩余 0 次刷新", Cards + "Reroll Faded/No Rerolls"),
        new("rerollsLeft", "", "剩余 3 次刷新"),
        new("goldUpgradeOne", "GOLD", "金币", Cards + "Cards/Gold Card 1/Body/Kind"),
        new("goldUpgradeTwo", "GOLD", "金币", Cards + "Cards/Gold Card 2/Body/Kind"),
        new("changePositionSpells", "Drag the spell icons between the slots of the spell bar: each slot has its own key.",
            "点击并按住鼠标左键以改变法术的位置", Shop + "Move Spells Explain/Text"),
        new("howToUnlockNecro", "Buy the necromancer with Blood Shards to find it on tier 5 cards.", "在强化商店中可以解锁死灵术士",
            Shop + "Gold Shop/Explain Box Necromancer/Text"),
        new("howToUnlockPyro", "Buy the pyromancer with Blood Shards to find it on tier 4 cards.", "在强化商店中可以解锁炽焰法师",
            Shop + "Gold Shop/Explain Box Pyromancer/Text"),
        // The six interest lines stand together in the coin overlay's explanation.
        new("explainInterestGoldOne", "Every 100 gold you keep pays 10 gold of interest after a won level, up to 50. A coin lights for each 100.",
            "拥有 500+ 金币：每回合额外获得 50 金币。" + NL + "拥有 400 - 499 金币：每回合额外获得 40 金币。" + NL
            + "拥有 300 - 399 金币：每回合额外获得 30 金币。" + NL + "拥有 200 - 299 金币：每回合额外获得 20 金币。" + NL
            + "拥有 100 - 199 金币：每回合额外获得 10 金币。" + NL + "拥有 0 - 99 金币：每回合额外获得 0 金币。",
            "Gold Overlay/Interest Explanation/Text"),
        new("explainInterestGoldTwo", "", "拥有 400 - 499 金币：每回合额外获得 40 金币。"),
        new("explainInterestGoldThree", "", "拥有 300 - 399 金币：每回合额外获得 30 金币。"),
        new("explainInterestGoldFour", "", "拥有 200 - 299 金币：每回合额外获得 20 金币。"),
        new("explainInterestGoldFive", "", "拥有 100 - 199 金币：每回合额外获得 10 金币。"),
        new("explainInterestGoldSix", "", "拥有 0 - 99 金币：每回合额外获得 0 金币。"),
        new("explainMoreUnitsUpgrade", "Unit cards of every tier give more units.",
            "当你在随机单位与随机法术之间进行选择时，增加你获得的单位数量。 例如，现在你每次都会获得 8 名弓箭手，而非原本的 6 名。",
            Shop + "Gold Shop/Explain More Units Offered/Text"),
        new("explainLifeStealUpgrade", "Melee units heal by a share of the damage they deal.",
            "生命窃取以近战单位的伤害为基础。例如，如果一名角斗士有 50% 的生命窃取效果，他造成 40 点伤害时会回复 20 点生命值。",
            Shop + "Gold Shop/Explain Lifesteal/Text"),
        new("needMoreGold", "Not enough gold!", "没有足够的金币", Shop + "Feedback/Not Enough Gold"),
        new("victoryText", "VICTORY", "胜利", "Victory/Title"),
        new("endgameVictoryRound", "", "胜利"),
        new("bonusGoldEarned", "Interest:", "额外金币奖励", "Victory/Victory Gold Window/Interest Caption"),
        new("chooseAnUpgrade", "CHOOSE AN UPGRADE", "选择一项升级", Cards + "Title"),
        new("defeatedText", "DEFEAT", "游戏结束", "Defeated/Defeated Text", "Endgame Defeat/Title"),
        new("quitDefeated", "NEW RUN", Quit, "Defeated/Quit Button/Text"),
        new("quitMenuIngame", "QUIT", Quit, "Ingame Menu/Box/Quit/Text"),
        new("quitEndgameDefeat", "NEW RUN", Quit, "Endgame Defeat/Back/Text"),
        new("quitButtonUltVict", "NEW RUN", Quit, OnFinals("New Run/Text")),
        new("menuCornerText", "MENU", "菜单", "Hud/Menu Ingame/Text"),
        new("optionsMenuIngame", "OPTIONS", "选项", "Ingame Menu/Box/Options/Text"),
        new("resumeMenuIngame", "RESUME", "继续游戏", "Ingame Menu/Box/Resume/Text"),
        new("areYouSure", "", "您要退出游戏吗？所有进度都将丢失。"),
        new("yes", "", "是"),
        new("no", "", "否"),
        new("backMenuToIngame", "", Back),
        new("continueIntro", "TO BATTLE!", "继续", "Intro Screen/Box/Close/Text"),
        new("introText", Scenes.MainSceneBuilder.IntroBody, IntroChinese, "Intro Screen/Box/Body"),
        new("procellusTitle", "", "普罗赛鲁斯"), new("astrinaTitle", "", "萌萌"), new("medelaTitle", "", "美德拉"),
        new("iscarTitle", "", "小橘"), new("gusTitle", "", "古斯"), new("geryonTitle", "", "格里昂"), new("sinonTitle", "", "西农"),
        new("efferoTitle", "", "伊菲罗"), new("execiasTitle", "", "埃克西亚斯"),
        new("procellusBonus", "", ProcellusBonus), new("astrinaBonus", "", AstrinaBonus), new("medelaBonus", "", MedelaBonus),
        new("iscarBonus", "", IscarBonus), new("gusBonus", "", MiscGusBonus), new("geryonBonus", "", GeryonBonus),
        new("sinonBonus", "", SinonBonus), new("efferoBonus", "", EfferoBonus), new("execiasBonus", "", ExekiasBonus),
        new("procellusGU", "", GeneralUpgrades), new("astrinaGU", "", GeneralUpgrades), new("medelaGU", "", GeneralUpgrades),
        new("iscarGU", "", GeneralUpgrades), new("gusGU", "", GeneralUpgrades), new("geryonGU", "", GeneralUpgrades),
        new("sinonGeneralUpgrades", "", GeneralUpgrades), new("efferoGU", "", GeneralUpgrades), new("execiasGU", "", GeneralUpgrades),
        new("nextRoundEndgame", "NEXT ROUND", "下一关", "Endgame Round Complete/Ready Endgame/Text"),
        new("brutalDifficultyUnlocked", RunTexts.BrutalUnlockedBox, "地牢关卡与残酷难度已解锁。", "Difficulty Boxes/Box Brutal/Text"),
        new("excellentEffort", "A good effort.", "干得不错", "Endgame Defeat/Good Effort"),
        new("defeatedEndgame", "", "你已经通关了《Tarnwick》的所有正常关卡，并在面对命定的灭亡后自然消逝于："),
        new("endlessButton", "ENDLESS ROUNDS", "无尽模式", OnFinals("Continue/Text")),
        new("endlessExplained", "", "你可以在无尽模式下继续进行游戏。每一轮敌方单位的血量和伤害都会获得 15% 加成，直到你死亡为止。"),
        new("ultVictTitle", "ULTIMATE VICTORY", "最终胜利", OnFinals("Title")),
        new("celebrateButton", "CELEBRATE", "庆祝一下", OnFinals("Celebrate/Text")),
        new("skeletonKingSpecial", "", KingNote), new("skeletonKingSpecialTwo", "", KingNote), new("skeletonKingSpecialThree", "", KingNote),
        new("elderDragonOne", "", DragonNotes), new("elderDragonTwo", "", DragonNotes),
        new("forestDragonOne", "", DragonNotes), new("forestDragonTwo", "", DragonNotes),
        new("errorFriendly", "Healing Wave needs a friendly unit near the pointer.", "附近没有友方单位", "Error Texts/Error Text 1/Text"),
        new("errorEnemy", "Chain Lightning needs an enemy unit near the pointer.", "附近没有敌方单位", "Error Texts/Error Text 2/Text"),
        new("errorBless", "Bless needs a living friendly unit near the pointer.", "点击一名友方单位对其进行祝福", "Error Texts/Error Text 3/Text"),
        new("errorDoom", "Impending Doom needs a friendly unit near the pointer.", "点击一名友方单位使其厄运缠身", "Error Texts/Error Text 4/Text"),
        new("errorTeleport", "Teleport needs units near the pointer.", "附近没有单位", "Error Texts/Error Text 5/Text"),
        new("cannotChangeBloodShardsUpgradesDuringGame", OptionsTexts.Of("lockedDuringRun"), "在游戏期间无法更改此设置。", "Options/Column 3/Block Blood Shard Options/Text"),
        new("notEnoughExperiencePoints", "", "钻石数量不足"),
        new("limitOnExperienceCanBeRemoved", "", "在选项中可以取消 1200 的限制。"),
        new("bloodShardsAll", "All power-ups are free in this mode.", "能力强化：全部", "Blood Shards All Note"),
    ];

    /// <summary>
    /// The shop roster's own captions, whose Chinese the game already uses elsewhere: each box's unit name (the
    /// unit panel's Chinese name) and the tier labels ("1级" as on the cards). Written with the run's screens.
    /// </summary>
    public static IReadOnlyList<ScreenText> Roster { get; } =
        ShopRoster.Types.Select(t => new ScreenText("name " + t.Box, t.Caption,
                UnitInfoTexts.Of(t.Type).ChineseName,
                $"{Shop}Army/Tier {NumberFormat.Plain(t.Tier)}/{t.Box} Box/Name"))
            .Concat(Enumerable.Range(1, 5).Select(tier => new ScreenText("tier " + NumberFormat.Plain(tier), "TIER\n" + NumberFormat.Plain(tier),
                NumberFormat.Plain(tier) + "级", $"{Shop}Army/Tier {NumberFormat.Plain(tier)}/Tier Label")))
            .Concat(OwnCaptions)
            .ToList();

    /// <summary>Captions of our own screens: our Chinese, in the voice of the game's other Chinese texts.</summary>
    private static IEnumerable<ScreenText> OwnCaptions =>
    [
        new("own bestAvailable", "BEST AVAILABLE", "最佳单位", Shop + "Best Available/Text"),
        new("own coinVideo", "+50 GOLD", "+50 金币", Shop + "Current Gold/Coin Video/Text"),
        new("own rewardVideo", "BONUS VIDEO", "奖励视频", Shop + "Current Gold/Reward Video/Text"),
        new("own interest", "Interest", "利息", "Gold Overlay/Interest Caption"),
        new("own tierTwoLocked", "Tier 2 units join once tier 2 is unlocked.", "解锁 2 级单位后，它们才会加入你的军队。", Shop + "Army/Tier Two Locked Explain"),
        new("own newCards", "NEW CARDS (AD)", "新卡牌（广告）", Cards + "Reshuffle Ad/Text"),
        new("own newGameTitle", "NEW GAME", "新游戏", "New Game/Title"),
        new("own newGameCaption", "Choose your mage and the difficulty of the run.", "选择你的法师和本局的难度。", "New Game/Caption"),
        new("own paused", "PAUSED", "暂停", "Ingame Menu/Box/Title"),
        new("own newRun", "NEW RUN", "新游戏", "Ingame Menu/Box/New Run/Text"),
        new("own welcome", "WELCOME, MAGE", "欢迎你，法师", "Intro Screen/Box/Title"),
        new("own levelGold", "Level gold:", "关卡金币", "Victory/Victory Gold Window/Level Gold Caption"),
        new("own shardsEarned", "Blood Shards earned", "获得的钻石", "Defeated/Blood Shards Earned/Blood Shards Caption"),
        new("own doubleReward", "WATCH A VIDEO: 2x MORE SHARDS", "观看视频：钻石翻倍", "Defeated/Double Reward/Text"),
        new("own storePage", "VISIT THE STORE PAGE", "访问商店页面", "Options/Store Page/Text"),
        .. UnlockBoxes,
        .. MenuCaptions,
        .. NewGameCaptions,
        .. ShopCaptions,
        .. ResultCaptions,
        .. PowerUpCaptions,
    ];

    /// <summary>The boxes of the difficulties a final victory unlocks after Brutal's (Insane to Impossible +6).</summary>
    private static IEnumerable<ScreenText> UnlockBoxes =>
        new[] { "Insane", "Impossible", "Impossible Plus One", "Impossible Plus Two", "Impossible Plus Three", "Impossible Plus Four",
                "Impossible Plus Five", "Impossible Plus Six" }
            .Select((box, i) => new ScreenText("own box " + box, RunTexts.DifficultyUnlockedBox(i + 2, chinese: false),
                RunTexts.DifficultyUnlockedBox(i + 2, chinese: true), "Difficulty Boxes/Box " + box + "/Text"));

    // The options screen -------------------------------------------------------------------------------------
    private const string On = "启用", Off = "禁用";

    /// <summary>A row of the options screen: its English from the screen's own table, its object under "Options/".</summary>
    private static ScreenText Opt(string field, string chinese, string path, string? english = null) =>
        new(field, english ?? OptionsTexts.Of(field), chinese, "Options/" + path);

    /// <summary>
    /// Builds a switch label's row. The field doubles as the last part of the path, so its casing
    /// counts: "OnFive" keeps its capital because the object is addressed as "Options/Column
    /// 2/speedHotkeys On/OnFive". The flag picks only the English word; the Chinese is passed
    /// separately, so the caller has to give the matching one, true with On and false with Off.
    /// </summary>
    private static ScreenText OnOff(string field, bool on, string chinese, string path) =>
        new(field, on ? OptionsTexts.On : OptionsTexts.Off, chinese, "Options/" + path + "/" + field);

    /// <summary>
    /// Opt takes its English from OptionsTexts by field, so a field without a key there throws
    /// while the class initialises; add the key first. Rows that do not fit Opt are written out:
    /// the four spell slots append their number to one shared caption ("Spell slot" + " 1"), and
    /// the speed number lies outside "Options/", the prefix Opt adds. Path parts such as "SYSTEM"
    /// or "FAR" look like the English captions but are typed separately, so rewording a caption in
    /// OptionsTexts leaves the path here as it was.
    /// </summary>
    public static IReadOnlyList<ScreenText> Options { get; } =
    [
        OnOff("onOne", true, On, "Column 1/vSync On"), OnOff("onTwo", true, On, "Column 1/fullscreen On"),
        OnOff("onThree", true, On, "Column 1/levelVictSound On"), OnOff("onFour", true, On, "Column 2/autoChangeSpeed On"),
        OnOff("OnFive", true, On, "Column 2/speedHotkeys On"), OnOff("onSix", true, On, "Column 3/useHigherTierUnits On"),
        OnOff("onSeven", true, On, "Column 3/extraInfoPopups On"),
        OnOff("offOne", false, Off, "Column 1/vSync Off"), OnOff("offTwo", false, Off, "Column 1/fullscreen Off"),
        OnOff("offThree", false, Off, "Column 1/levelVictSound Off"), OnOff("offFour", false, Off, "Column 2/autoChangeSpeed Off"),
        OnOff("offFive", false, Off, "Column 2/speedHotkeys Off"), OnOff("offSix", false, Off, "Column 3/useHigherTierUnits Off"),
        OnOff("offSeven", false, Off, "Column 3/extraInfoPopups Off"),
        Opt("choose", "选择", "Column 3/Blood Shard Mode/choose"),
        Opt("all", "全部", "Column 3/Blood Shard Mode/all"),
        Opt("musicVolume", "音乐音量", "Column 1/musicVolume"),
        Opt("effectsVolume", "音效音量", "Column 1/effectsVolume"),
        Opt("levelVictSound", "关卡胜利音效", "Column 1/levelVictSound"),
        Opt("vSync", "垂直同步", "Column 1/vSync"),
        Opt("fullscreen", "全屏", "Column 1/fullscreen"),
        Opt("useHigherTierUnits", "自动使用更高级别的单位", "Column 3/useHigherTierUnits"),
        Opt("extraInfoPopups", "额外信息弹窗", "Column 3/extraInfoPopups"),
        Opt("defaultCursor", "默认指针", "Column 1/SYSTEM/Text"),
        Opt("bigBlueCursor", "大型蓝色指针", "Column 1/BIG BLUE/Text"),
        Opt("bigRedCursor", "大型红色指针", "Column 1/BIG RED/Text"),
        Opt("autoChangeSpeed", "自动改变速度", "Column 2/autoChangeSpeed"),
        Opt("fastSpeed", "加速程度", "Column 2/More Options Auto Adjust/fastSpeed"),
        Opt("buffer", "缓冲时间", "Column 2/More Options Auto Adjust/buffer"),
        Opt("spellHotkeys", "法术快捷键", "Column 3/spellHotkeys"),
        Opt("bloodShardUpgrades", "钻石强化", "Column 3/bloodShardUpgrades"),
        Opt("combatSpeed", "战斗速度", "Column 2/combatSpeed"),
        Opt("speedHotkeys", "游戏速度快捷键", "Column 2/speedHotkeys"),
        Opt("slower", "减速", "Column 2/Speed Hotkeys Buttons/slower"),
        Opt("faster", "加速", "Column 2/Speed Hotkeys Buttons/faster"),
        Opt("hotkeySpeedIncrease", "快捷键加速程度", "Column 2/Speed Hotkeys Buttons/hotkeySpeedIncrease"),
        new("credits", "", "制作人员"),
        Opt("back", Back, "Back/Text"),
        // The screen's title: the main menu's name for it.
        new("optionsTitle", "OPTIONS", "设置", "Options/Title"),
        // Our own Chinese for the captions of this screen that the table above leaves out.
        Opt("display", "显示", "Column 1/display"),
        Opt("sound", "音量", "Column 1/sound"),
        Opt("combat", "战斗速度", "Column 2/combat"),
        Opt("game", "游戏", "Column 3/game"),
        Opt("language", "语言", "Column 2/language"),
        Opt("zoom", "视角", "Column 1/zoom"),
        Opt("zoomFar", "远", "Column 1/FAR/Text"),
        Opt("zoomMedium", "中", "Column 1/MEDIUM/Text"),
        Opt("zoomNear", "近", "Column 1/NEAR/Text"),
        Opt("cursor", "指针", "Column 1/cursor"),
        Opt("saveKeys", "保存按键", "Column 3/Save Keys/Text"),
        new("spellSlot1", OptionsTexts.Of("spellSlot") + " 1", "法术 1", "Options/Column 3/spellSlot 1"),
        new("spellSlot2", OptionsTexts.Of("spellSlot") + " 2", "法术 2", "Options/Column 3/spellSlot 2"),
        new("spellSlot3", OptionsTexts.Of("spellSlot") + " 3", "法术 3", "Options/Column 3/spellSlot 3"),
        new("spellSlot4", OptionsTexts.Of("spellSlot") + " 4", "法术 4", "Options/Column 3/spellSlot 4"),
        new("speedNumberCaption", OptionsTexts.Of("speedNumberCaption"), "战斗速度", "Ingame Speed Number/Caption"),
        new("backCredits", "", Back),
        new("explainHigherTierPopup", "", "启用后，若你的军队人数大于可用的数量，则将自动优先使用你的高级单位。你可以锁定不希望被更改的单位。示例：如果你的军队满员，并且新获得了 2 名圣骑士，则 2 名矮人战士将被换掉，而新获得的 2 名圣骑士将被激活并投入下一场战斗。"),
        new("explainAutoChangeSpeed", "", "启用后，当你的所有法术都在冷却时游戏会自动加速。当你可以再次施法时，游戏会恢复正常速度。 加速程度：当你的所有法术都处于冷却中时游戏的速度。 缓冲时间：如果缓冲时间设为 1 秒，则游戏将在法术准备好前提前 1 秒恢复正常速度。"),
        new("explainBloodShardUpgrades", "", "选择：您必须在钻石强化间进行选择。选择此项方可进入排行榜。全部：您可以同时激活所有钻石强化。更改此设置会返还所有强化素材。"),
    ];
}
