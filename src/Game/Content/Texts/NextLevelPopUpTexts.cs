using MageLegions.Game.Content.Units;
using MageLegions.Game.Content.Waves;

namespace MageLegions.Game.Content.Texts;

/// <summary>
/// One enemy kind of a next-level pop-up: its title text field, its count text field (null for the zombie
/// rats the necro rats raise, which no wave spawns), the template the level's waves spawn, and a Chinese
/// count text where it is not "count name".
/// </summary>
public sealed record PopUpEntry(string TitleField, string? CountField, string Template, string? ChineseCount = null)
{
    /// <summary>The field-name stem that carries the Chinese name ("boggard" of "boggardTitleTwo").</summary>
    public string Stem => TitleField[..TitleField.IndexOf("Title", StringComparison.Ordinal)];

    public string ChineseName => NextLevelPopUpTexts.ChineseNames[Stem];

    public string EnglishName => EnemyTable.ByTemplate(Template).DisplayName;
}

/// <summary>The pop-up of one level on one map: its heading field and its enemy kinds, in the order they are written.</summary>
public sealed record LevelPopUp(WaveMap Map, int Level, string HeadingField, IReadOnlyList<PopUpEntry> Entries);

/// <summary>
/// The next-level pop-ups of both maps, English and Chinese: the enemy kinds each level brings, with the
/// count the level's wave script spawns (the counts are never written here: they are read from the waves).
/// </summary>
public static class NextLevelPopUpTexts
{
    public const string EndgameChinese = "花掉所有金币，组建军队，记忆法术，准备受死吧！";
    public const string EndgameHeadingChinese = "下一关：终局";
    public const string EndgameEnglish = "Spend all your gold, build your army, learn your spells and get ready to die!";
    public const string EndgameHeadingEnglish = "NEXT: ENDGAME";

    /// <summary>The four endgame text fields and their Chinese.</summary>
    public static readonly (string Field, string Chinese)[] EndgameFields =
    [
        ("level31", EndgameChinese), ("level31forest", EndgameChinese),
        ("level31b", EndgameHeadingChinese), ("level31forestb", EndgameHeadingChinese),
    ];

    public static string Heading(int level, bool chinese) =>
        chinese ? "下一关：第 " + NumberFormat.Plain(level) + " 关" : "NEXT: LEVEL " + NumberFormat.Plain(level);

    /// <summary>How many of the entry's kind the level's waves spawn.</summary>
    public static int Count(WaveMap map, int level, PopUpEntry e) =>
        WaveScripts.Flatten(map, level).OfType<SpawnEnemy>().Count(s => s.Template == e.Template);

    public static string CountText(WaveMap map, int level, PopUpEntry e, bool chinese)
    {
        var n = NumberFormat.Plain(Count(map, level, e));
        if (!chinese) return n + " " + e.EnglishName;
        // The irregular Chinese counts keep their wording; their number is still the one that spawns.
        return e.ChineseCount is { } c ? n + c : n + " " + e.ChineseName;
    }

    /// <summary>The Chinese enemy names by the field-name stems that carry them.</summary>
    public static readonly IReadOnlyDictionary<string, string> ChineseNames = Names(
        ("青蛙战士", ["boggard", "boggards"]), ("真菌蘑菇", ["fungalShroom"]), ("女巫", ["witches"]), ("豺狼人", ["gnolls"]),
        ("食尸鬼", ["ghouls"]), ("碎魂", ["shardSouls"]), ("骷髅战士", ["skeletonWarrior"]), ("骷髅法师", ["skeletonMage", "skeletonMages"]),
        ("死亡君主", ["skeletonKing"]), ("巨魔", ["trolls"]), ("食人魔", ["ogres"]), ("炎魔", ["ifrit", "ifrits"]),
        ("牛头怪", ["mino", "minotaurs"]), ("妖精", ["bugbears"]), ("兽人狂战士", ["orcWarriors"]), ("报丧女妖", ["banshee", "banshees"]),
        ("老龙", ["elderDragon"]), ("迷幻菇", ["shroom"]), ("土巨怪", ["umberHulk"]), ("温迪戈", ["wendigos"]), ("雪怪", ["yetis"]),
        ("老鼠农民", ["farmer", "farmers"]), ("游侠", ["ranger", "rangers"]), ("鼠骑士", ["ratKnight", "ratKnights"]),
        ("鼠牧师", ["ratPriests"]), ("狼人鼠", ["wererat", "wereRats", "wererats"]), ("刀斧鼠", ["axeRats"]), ("暗杀者", ["rogue", "rogues"]),
        ("战士鼠", ["ratWarrior", "ratWarriors", "warriorRats"]), ("老鼠法师", ["ratMage", "ratMages"]),
        ("死灵法师鼠", ["necroRat", "necroRats", "necro"]), ("鼠王", ["ratKing"]), ("僵尸鼠", ["undeadRat", "undead"]),
        ("拳击鲨", ["brute", "brutes"]), ("狂战鱼", ["berserker", "berserkers"]), ("鞭鱼", ["whipFish"]), ("暴食鱼", ["glutmon"]),
        ("骑士鱼", ["knightFish", "fishKnights"]), ("牧师鱼", ["elderPriests"]), ("水母", ["jellyFish"]), ("食饵鱼", ["angler", "anglers"]),
        ("森林龙", ["dragon"]));

    private static Dictionary<string, string> Names(params (string name, string[] stems)[] rows) =>
        rows.SelectMany(r => r.stems.Select(s => (s, r.name))).ToDictionary(p => p.s, p => p.name);

    private static PopUpEntry E(string title, string count, string template, string? chineseCount = null) => new(title, count, template, chineseCount);

    /// <summary>A zombie-rat title beside the rat necromancers: no wave spawns them, so it has no count.</summary>
    private static PopUpEntry Raised(string title) => new(title, null, "zombieRat");

    private static readonly string[] ArenaWords =
        ["", "", "Two", "Three", "Four", "Five", "Six", "Seven"];

    private static string ArenaSuffix(int level) => level <= 7 ? ArenaWords[level] : NumberFormat.Plain(level);

    private static LevelPopUp Arena(int level, params (string stemTitle, string stemCount, string template)[] e) =>
        new(WaveMap.Arena, level, "nextLevel" + ArenaSuffix(level),
            e.Select(x => E(x.stemTitle + "Title" + ArenaSuffix(level), x.stemCount + "Level" + ArenaSuffix(level), x.template)).ToArray());

    private static LevelPopUp Forest(int level, params PopUpEntry[] e) => new(WaveMap.Forest, level, "nextLevelForest" + NumberFormat.Plain(level), e);

    private static PopUpEntry F(int level, string stem, string template, string? chineseCount = null) =>
        E(stem + "Title" + NumberFormat.Plain(level), stem + "Level" + NumberFormat.Plain(level), template, chineseCount);

    public static IReadOnlyList<LevelPopUp> All { get; } =
    [
        Arena(2, ("boggard", "boggards", "bullywugEnemy")),
        Arena(3, ("boggard", "boggards", "bullywugEnemy"), ("fungalShroom", "fungalShroom", "mushroom")),
        Arena(4, ("boggard", "boggards", "bullywugEnemy"), ("fungalShroom", "fungalShroom", "mushroom")),
        Arena(5, ("boggard", "boggards", "bullywugEnemy"), ("fungalShroom", "fungalShroom", "mushroom"), ("witches", "witches", "witch")),
        Arena(6, ("gnolls", "gnolls", "gnollEnemy"), ("witches", "witches", "witch")),
        Arena(7, ("ghouls", "ghouls", "ghoulEnemy")),
        Arena(8, ("ghouls", "ghouls", "ghoulEnemy"), ("shardSouls", "shardSouls", "shardSoulEnemy")),
        Arena(9, ("skeletonWarrior", "skeletonWarrior", "skeletonWarrior")),
        Arena(10, ("skeletonWarrior", "skeletonWarrior", "skeletonWarrior"), ("skeletonMage", "skeletonMage", "skeletonMage")),
        Arena(11, ("skeletonWarrior", "skeletonWarrior", "skeletonWarrior"), ("skeletonMage", "skeletonMage", "skeletonMage"), ("skeletonKing", "skeletonKing", "skeletonKing")),
        Arena(12, ("boggards", "boggards", "bullywugEnemy")),
        Arena(13, ("shardSouls", "shardSouls", "shardSoulEnemy"), ("trolls", "trolls", "troll")),
        Arena(14, ("witches", "witches", "witch"), ("ogres", "ogres", "ogre")),
        Arena(15, ("skeletonKing", "skeletonKing", "skeletonKing")),
        Arena(16, ("ogres", "ogres", "ogre"), ("ghouls", "ghouls", "ghoulEnemy"), ("witches", "witches", "witch")),
        Arena(17, ("trolls", "trolls", "troll"), ("ifrits", "ifrits", "ifrit")),
        Arena(18, ("skeletonWarrior", "skeletonWarrior", "skeletonWarrior"), ("skeletonMage", "skeletonMage", "skeletonMage")),
        Arena(19, ("minotaurs", "minotaurs", "minotaur")),
        Arena(20, ("ogres", "ogres", "ogre"), ("skeletonMage", "skeletonMage", "skeletonMage"), ("ifrits", "ifrits", "ifrit"), ("bugbears", "bugbears", "bugBear")),
        Arena(21, ("ifrits", "ifrits", "ifrit"), ("orcWarriors", "orcWarriors", "orcWarrior")),
        Arena(22, ("banshee", "banshee", "banshee")),
        Arena(23, ("elderDragon", "elderDragon", "elderDragon"), ("minotaurs", "minotaurs", "minotaur"), ("shroom", "shroom", "mushroom")),
        Arena(24, ("umberHulk", "umberHulk", "umberHulk"), ("orcWarriors", "orcWarriors", "orcWarrior")),
        Arena(25, ("shardSouls", "shardSouls", "shardSoulEnemy")),
        Arena(26, ("wendigos", "wendigos", "wendigo"), ("banshees", "banshees", "banshee")),
        Arena(27, ("skeletonKing", "skeletonKing", "skeletonKing")),
        Arena(28, ("ifrits", "ifrits", "ifrit"), ("wendigos", "wendigos", "wendigo"), ("yetis", "yetis", "yeti")),
        Arena(29, ("skeletonMages", "skeletonMages", "skeletonMage"), ("yetis", "yetis", "yeti")),
        Arena(30, ("elderDragon", "elderDragon", "elderDragon")),

        Forest(2, F(2, "farmer", "farmerRat"), F(2, "ranger", "rangerRat")),
        Forest(3, F(3, "farmer", "farmerRat"), F(3, "ranger", "rangerRat"), F(3, "ratKnight", "knightRat")),
        Forest(4, F(4, "ranger", "rangerRat")),
        Forest(5, F(5, "ratKnights", "knightRat"), F(5, "ratPriests", "priestRat")),
        Forest(6, F(6, "wererat", "wereRat")),
        Forest(7, F(7, "ratKnights", "knightRat"), F(7, "axeRats", "axeRat"), F(7, "rogues", "rogueRat")),
        Forest(8, F(8, "warriorRats", "warriorRat"), F(8, "axeRats", "axeRat"), F(8, "ratMages", "mageRat")),
        Forest(9, F(9, "ratKnights", "knightRat"), F(9, "ratMages", "mageRat"), F(9, "necroRat", "necroRat"), F(9, "ratKing", "kingRat"), Raised("undeadRatTitle9")),
        Forest(10, F(10, "wererat", "wereRat"), F(10, "ratPriests", "priestRat"), F(10, "rogues", "rogueRat")),
        Forest(11, F(11, "farmers", "farmerRat"), F(11, "ratMages", "mageRat")),
        Forest(12, F(12, "ratMages", "mageRat")),
        Forest(13, F(13, "ratWarriors", "warriorRat"), F(13, "ratKing", "kingRat"), F(13, "ratPriests", "priestRat")),
        Forest(14, F(14, "mino", "minotaur"), F(14, "rangers", "rangerRat"), F(14, "banshee", "banshee")),
        Forest(15, F(15, "rogues", "rogueRat")),
        Forest(16, F(16, "ratWarrior", "warriorRat"), F(16, "axeRats", "axeRat", " 斧鼠"), F(16, "necroRats", "necroRat"), Raised("undeadRatTitle16")),
        Forest(17, F(17, "wereRats", "wereRat", "狼人鼠"), F(17, "ratKing", "kingRat"), F(17, "ratKnights", "knightRat"), F(17, "rangers", "rangerRat")),
        Forest(18, F(18, "brute", "bruteFish"), F(18, "berserker", "berserkerFish", "狂战鱼"), F(18, "whipFish", "whipFish", "鞭鱼")),
        Forest(19, F(19, "ratKing", "kingRat"), F(19, "rangers", "rangerRat")),
        Forest(20, F(20, "brute", "bruteFish"), F(20, "ratMage", "mageRat"), F(20, "ifrit", "ifrit"), F(20, "rogue", "rogueRat"), F(20, "glutmon", "glutmon")),
        Forest(21, F(21, "berserker", "berserkerFish"), F(21, "knightFish", "knightFish"), F(21, "elderPriests", "priestFish")),
        Forest(22, F(22, "ifrits", "ifrit"), F(22, "axeRats", "axeRat")),
        Forest(23, F(23, "berserkers", "berserkerFish"), F(23, "whipFish", "whipFish")),
        Forest(24, F(24, "glutmon", "glutmon"), F(24, "jellyFish", "jellyFish"), F(24, "angler", "hypnoFish"), F(24, "elderPriests", "priestFish")),
        Forest(25, F(25, "wererats", "wereRat")),
        Forest(26, F(26, "brutes", "bruteFish"), F(26, "ratMages", "mageRat")),
        Forest(27, F(27, "brutes", "bruteFish"), F(27, "berserkers", "berserkerFish"), F(27, "elderPriests", "priestFish")),
        Forest(28, F(28, "mino", "minotaur"), F(28, "rangers", "rangerRat")),
        Forest(29, F(29, "dragon", "forestDragon"), F(29, "anglers", "hypnoFish"), F(29, "jellyFish", "jellyFish"), F(29, "whipFish", "whipFish"), F(29, "elderPriests", "priestFish")),
        Forest(30, F(30, "dragon", "forestDragon"), F(30, "anglers", "hypnoFish"), F(30, "wererat", "wereRat"), F(30, "rogues", "rogueRat"),
            F(30, "fishKnights", "knightFish"), F(30, "berserkers", "berserkerFish"), new("necroTitle30", "necroLevel30", "necroRat"), Raised("undeadTitle30")),
    ];

    public static LevelPopUp? Of(WaveMap map, int level) => All.FirstOrDefault(p => p.Map == map && p.Level == level);

    /// <summary>The Chinese name of an enemy template: the name the pop-ups above give it first.</summary>
    public static string ChineseNameOf(string template) =>
        All.SelectMany(p => p.Entries).FirstOrDefault(e => e.Template == template)?.ChineseName
        ?? throw new KeyNotFoundException($"No pop-up names the enemy '{template}'.");

    /// <summary>
    /// Our own pop-ups, of the levels the table above leaves out (the first level and the endgame rounds 31
    /// to 35): per kind the level's waves spawn, its name without a count, in both languages.
    /// </summary>
    public sealed record OwnPopUp(WaveMap Map, int Level, string HeadingField, string English, string Chinese, IReadOnlyList<OwnEntry> Entries);

    /// <summary>One kind of an own pop-up: the text field of its name in the list and of its card's title.</summary>
    public sealed record OwnEntry(string NameField, string TitleField, string Template)
    {
        public string English => EnemyTable.ByTemplate(Template).DisplayName;
        public string Chinese => ChineseNameOf(Template);
    }

    public static OwnPopUp Own(WaveMap map, int level)
    {
        var key = $"own {map} {NumberFormat.Plain(level)}";
        var (english, chinese) = level <= 30 ? (Heading(level, false), Heading(level, true))
            : level == 31 ? (EndgameHeadingEnglish, EndgameHeadingChinese)
            : ("NEXT: ENDGAME " + NumberFormat.Plain(level - 30), "下一关：终局第 " + NumberFormat.Plain(level - 30) + " 关");
        var heading = level == 31 ? (map == WaveMap.Arena ? "level31b" : "level31forestb") : key + " heading";
        var entries = WaveScripts.Flatten(map, level).OfType<SpawnEnemy>().Select(e => e.Template).Distinct()
            .Select((t, i) => new OwnEntry($"{key} name {NumberFormat.Plain(i + 1)}", $"{key} title {NumberFormat.Plain(i + 1)}", t)).ToList();
        return new OwnPopUp(map, level, heading, english, chinese, entries);
    }

    /// <summary>Every text field the Chinese script writes: the endgame fields, then per level its entries and its heading.</summary>
    public static IEnumerable<string> Fields()
    {
        foreach (var (f, _) in EndgameFields) yield return f;
        foreach (var p in All)
        {
            foreach (var e in p.Entries)
            {
                yield return e.TitleField;
                if (e.CountField != null) yield return e.CountField;
            }
            yield return p.HeadingField;
        }
    }
}
