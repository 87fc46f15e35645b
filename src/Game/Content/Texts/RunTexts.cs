namespace MageLegions.Game.Content.Texts;

/// <summary>
/// The texts the run-state record composes while a run goes on, English and Chinese side by side. Numbers
/// are written with <see cref="NumberFormat.Plain(int)"/>; spaces and punctuation are the game's own.
/// </summary>
public static class RunTexts
{
    // Battle corner, defeat and level results ----------------------------------------------------------
    /// <summary>The level in the battle's corner and on the defeat screen.</summary>
    public static string Level(int level, bool chinese) =>
        chinese ? "第 " + N(level) + " 关" : "LEVEL " + N(level);

    /// <summary>The endgame round (level - 30) in the battle's corner.</summary>
    public static string EndgameRoundCorner(int round, bool chinese) =>
        chinese ? "终局 " + N(round) : "ENDGAME ROUND " + N(round);

    /// <summary>The endgame round on the endgame defeat screen.</summary>
    public static string EndgameDefeatRound(int round, bool chinese) =>
        chinese ? "终局第 " + N(round) + " 关" : "ENDGAME ROUND " + N(round);

    /// <summary>The round on the endgame round's result: "/5" while the five endgame rounds last.</summary>
    public static string EndgameRoundComplete(int round, bool ofFive, bool chinese) =>
        (chinese ? "终局 " : "ENDGAME ROUND ") + N(round) + (ofFive ? "/5" : "");

    /// <summary>The level a victory completes, in front of its gold.</summary>
    public static string LevelComplete(int level, bool chinese) =>
        chinese ? "完成第 " + N(level) + " 关: " : "Level " + N(level) + " complete: ";

    /// <summary>The Blood Shards an endgame defeat paid.</summary>
    public static string EndgameShardsEarned(int shards, bool chinese) =>
        chinese
            ? "你获得了 " + N(shards) + " 钻石， 可以用来解锁新法师、新法术或进行强化。"
            : "You have earned " + N(shards) + " Blood Shards you can use on new mages, new spells or upgrades.";

    /// <summary>The rerolls of the card offer that are left.</summary>
    public static string RerollsLeft(int rerolls, bool chinese) =>
        chinese ? "剩余 " + N(rerolls) + " 次刷新"
        : rerolls == 1 ? N(rerolls) + " reroll left"
        : N(rerolls) + " rerolls left";

    // Difficulties ---------------------------------------------------------------------------------------
    /// <summary>The difficulties' names by chosen difficulty (0 Normal to 9 Impossible +6).</summary>
    public static readonly string[] DifficultyNames =
        ["Normal", "Brutal", "Insane", "Impossible", "+160%", "+220%", "+280%", "+340%", "+400%", "+475%"];

    public static readonly string[] ChineseDifficultyNames =
        ["普通", "残酷", "疯狂", "不可能", "+160%", "+220%", "+280%", "+340%", "+400%", "+475%"];

    // The final victory ---------------------------------------------------------------------------------
    /// <summary>The Blood Shards a final victory paid, in English.</summary>
    public static string ShardsEarned(int shards) => "You have earned " + N(shards) + " Blood Shards.";

    /// <summary>The English line of the difficulty beaten (0 Normal to 9) and the one it unlocks.</summary>
    public static string EndgameBeaten(int difficulty) =>
        "You beat the endgame on " + DifficultyNames[difficulty] + "."
        + (difficulty < DifficultyNames.Length - 1 ? " " + DifficultyNames[difficulty + 1] + " is unlocked." : "");

    /// <summary>The box of the first final victory: Normal beaten opens Brutal and the forest (in Chinese the run screens' own line).</summary>
    public const string BrutalUnlockedBox = "Brutal and the forest map unlocked!";

    /// <summary>The note that a final victory unlocked a difficulty (2 Insane to 9), on its box.</summary>
    public static string DifficultyUnlockedBox(int difficulty, bool chinese) =>
        chinese ? "新难度已解锁：" + ChineseDifficultyNames[difficulty] : DifficultyNames[difficulty] + " difficulty unlocked!";

    // Chinese texts of the final victory ------------------------------------------------------------------
    /// <summary>The final victory's line naming the difficulty beaten; {0} is its Chinese name.</summary>
    public const string ChineseEndgameBeaten = "你不知怎的逃过了命定中的灭亡，并在{0}难度下通关了《Tarnwick》的终局关卡。";

    /// <summary>The Blood Shards a final victory paid.</summary>
    public static string ChineseShardsEarned(int shards) => "你获得了 " + N(shards) + " 钻石。";

    /// <summary>
    /// The line of the difficulty a final victory unlocks, by chosen difficulty 0 to 8 (none after Impossible +6).
    /// Normal's is ours, in the voice of the others; it unlocks Brutal, as the English line says.
    /// </summary>
    public static readonly string[] ChineseDifficultyUnlocked =
    [
        "残酷难度已解锁",
        "疯狂难度已解锁",
        "不可能难度已解锁",
        "+160% 难度已解锁",
        "+220% 难度已解锁",
        "+280% 难度已解锁",
        "+340% 难度已解锁",
        "+400% 难度已解锁",
        "+475% 难度已解锁",
    ];

    // Chinese texts of the level-31 pop-up ------------------------------------------------------------------
    public const string ChineseEndgameLineOne = "为终局做好准备";
    public const string ChineseEndgameLineTwo = "你已经通关了《Tarnwick》的所有普通关卡，现在即将进入终局。";
    public const string ChineseEndgameLineThree = "花掉所有的金币，因为你不会再回来了。";

    /// <summary>The pop-up's fourth line, by chosen difficulty (0: Normal).</summary>
    public static readonly string[] ChineseEndgameUnlock =
    [
        "通关终局关卡的第五关才能解锁地牢关卡和残酷难度。",
        "通关终局关卡的第五关才能解锁疯狂难度。",
        "通关终局关卡的第五关才能解锁不可能难度。",
        "通关终局关卡的第五关才能解锁+160%难度。",
        "通关终局关卡的第五关才能解锁+220%难度。",
        "通关终局关卡的第五关才能解锁+280%难度。",
        "通关终局关卡的第五关才能解锁+340%难度。",
        "通关终局关卡的第五关才能解锁+400%难度。",
        "通关终局关卡的第五关才能解锁+475%难度。",
    ];

    private static string N(int n) => NumberFormat.Plain(n);
}
