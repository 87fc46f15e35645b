/*
 * Builds the fixed table that the new-game screen indexes by tier number, so a tier's place in the
 * array, its Index and the number stored as the chosen difficulty must agree. Tiers 4 to 8 come
 * from one helper that varies only name, flag, cap, background and key; the others are written out
 * in full. The list of win keys is derived from the table, and since static fields initialise in
 * textual order, it has to stay below it.
 */
namespace MageLegions.Game.Progression;

/// <summary>
/// The ten difficulty tiers, Normal (0) to Impossible +6 (9). Tier T is unlocked once level 35 has been
/// won on tier T - 1 (its <see cref="DifficultyTier.BeatenKey"/> is 1); beating Normal also opens the forest.
/// </summary>
public static class DifficultyTiers
{
    /// <summary>The seven info box backgrounds, by <see cref="DifficultyTier.Background"/>.</summary>
    public static readonly string[] Backgrounds =
        ["normalBackground", "brutalBackground", "insaneBackground", "impossibleBackground", "impPlusOneBackground", "impPlusTwoBackground", "impFiveHundredBackground"];

    /// <summary>
    /// The cap goes into the fourth line as text only and does not limit any enemy value. Line
    /// order matters, because tier 9 reuses the first three lines by slicing and supplies its own
    /// fourth.
    /// </summary>
    private static string[] PlusInfo(string cap) =>
    [
        "Level 1-5 enemies +85% health and damage. ", "Level 6-10 enemies +100% health and damage. ",
        "Level 11-13 enemies +115% health and damage.",
        "Level 14 and beyond enemies gain +15% health and damage each level, up to max +" + cap + "%.",
        "+120% Blood Shards rewarded.",
    ];

    /// <summary>
    /// Tier 9 keeps the first four of these lines, cap included, and adds its endgame line after
    /// them, so its Chinese text has six lines where the English has five.
    /// </summary>
    private static string[] ChinesePlusInfo(string cap) =>
    [
        "第 1-5 关敌人的生命值和伤害 +85%。", "第 6-10 关敌人的生命值和伤害 +100%。", "第 11-13 关敌人的生命值和伤害 +115%。",
        "第 14 关之后每关敌人的生命值和伤害再 +15% ，最高 +" + cap + "%。", "获得的钻石数量 +120%。",
    ];

    /// <summary>
    /// The cap doubles as the label in both languages: "160" gives "+160%" on the button and "up to
    /// max +160%." in the info. The starting multiplier is 1.85 whatever the cap, matching the +85%
    /// of levels 1-5.
    /// </summary>
    private static DifficultyTier Plus(int index, string name, DifficultyTier.FlagField flag, string cap, int background, string key) =>
        new(index, name, flag, 1.85f, "+" + cap + "%", "+" + cap + "%", background, key, PlusInfo(cap), ChinesePlusInfo(cap));

    /// <summary>
    /// Normal has no flag, so code that calls Flag must skip entry 0 first. Each flag lambda
    /// returns a reference into the run record, which lets one delegate both test and set the
    /// field. Background must be a valid index into Backgrounds; tiers 5 to 8 share number 5.
    /// </summary>
    public static readonly DifficultyTier[] All =
    [
        new(0, "Normal", null, 1f, "NORMAL", "普通", 0, "RoundThirtyNineNormal",
            ["All enemies normal health and damage."], ["所有敌人拥有正常的生命值和伤害。"]),
        new(1, "Brutal", g => ref g.brutal, 1.5f, "BRUTAL", "残酷", 1, "RoundThirtyNineBrutal",
            ["All enemies +50% health and damage.", "+60% Blood Shards rewarded."],
            ["所有敌人的生命值和伤害 +50%。", "获得的钻石数量 +60% 。"]),
        new(2, "Insane", g => ref g.insane, 1.5f, "INSANE", "疯狂", 2, "RoundThirtyNineInsane",
            ["Level 1-5 enemies +50% health and damage.", "Level 6 and beyond enemies +75% health and damage.", "+120% Blood Shards rewarded."],
            ["第 1-5 关敌人的生命值和伤害 +50%。", "第 6 关之后敌人的生命值和伤害 +75%。", "获得的钻石数量 +120%。"]),
        new(3, "Impossible", g => ref g.impossible, 1.65f, "IMPOSSIBLE", "不可能", 3, "RoundThirtyNineImpossible",
            ["Level 1-5 enemies +65% health and damage. ", "Level 6-10 enemies +85% health and damage. ",
             "Level 11 and beyond enemies +100% health and damage.", "+120% Blood Shards rewarded."],
            ["第 1-5 关敌人的生命值和伤害 +65%。", "第 6-10 关敌人的生命值和伤害 +85%。", "第 11 关之后敌人的生命值和伤害 +100%。", "获得的钻石数量 +120%。"]),
        Plus(4, "Impossible +1", g => ref g.impossiblePlusOne, "160", 4, "RoundThirtyNineImpPlusOne"),
        Plus(5, "Impossible +2", g => ref g.impossiblePlusTwo, "220", 5, "RoundThirtyNineImpPlusTwo"),
        Plus(6, "Impossible +3", g => ref g.impossiblePlusThree, "280", 5, "RoundThirtyNineImpPlusThree"),
        Plus(7, "Impossible +4", g => ref g.impossiblePlusFour, "340", 5, "RoundThirtyNineImpPlusFour"),
        Plus(8, "Impossible +5", g => ref g.impossiblePlusFive, "400", 5, "RoundThirtyNineImpPlusFive"),
        new(9, "Impossible +6", g => ref g.impossiblePlusSix, 1.85f, "+475%", "+475%", 6, "",
            [.. PlusInfo("400")[..3],
             "Level 14 and beyond enemies gain +15% health and damage each level, up to max +400%. From endgame round 2 enemies gain +25% health and damage each level, up to max +475%. Final difficulty.",
             "+120% Blood Shards rewarded."],
            [.. ChinesePlusInfo("400")[..4], "从终局第 2 关开始，每关敌人的生命值和伤害再 +25%，最高 +475%。最高难度。", "获得的钻石数量 +120%。"]),
    ];

    /// <summary>The nine win keys in tier order, Normal to Impossible +5 (beating Impossible +6 unlocks nothing).</summary>
    public static readonly string[] BeatenKeys = [.. All.Take(9).Select(t => t.BeatenKey)];
}
