namespace MageLegions.Game.Shop;

/// <summary>
/// The texts the gold shop's purchases write, in English and Chinese, exactly as the game shows them. The
/// percentages come in already rounded (<see cref="UnitsAndShopRoom.Percent"/>).
/// </summary>
public static class GoldShopTexts
{
    public readonly record struct Pair(string English, string Chinese)
    {
        public string In(bool chinese) => chinese ? Chinese : English;
    }

    // Army ---------------------------------------------------------------------------------------------
    public static readonly Pair ArmyCapLabel = new("+20 max units.", "单位数量最大值 +20。");

    public static Pair Melee(string a, string b) => new($"Melee from +{a}% to +{b}% damage.", $"近战单位伤害从 +{a}% 增加至 +{b}%。");
    public static Pair Ranged(string a, string b) => new($"Ranged from +{a}% to +{b}% damage.", $"远程单位伤害从 +{a}% 增加至 +{b}%。");
    /// <summary>Health has no "+" before its second number in English and no space before it in Chinese.</summary>
    public static Pair Health(string a, string b) => new($"Units from +{a}% to {b}% health.", $"单位的生命值从 +{a}% 增加至{b}%。");

    public static Pair LifestealLabel(string x, string y) => new($"Lifesteal from {x}% to {y}%.", $"生命窃取从 {x}% 增加至{y}%。");
    /// <summary>The lifesteal bought text; from the third purchase on the Chinese one has no final full stop.</summary>
    public static Pair LifestealBought(string x, bool fullStop) =>
        new($"Melee {x}% lifesteal on attack.", $"近战单位攻击时附带 {x}% 的生命窃取" + (fullStop ? "。" : ""));

    // Tiers ----------------------------------------------------------------------------------------------
    public static Pair TierLabel(int nextTier) => new($"Tier {nextTier} units unlocked.", $"解锁 {nextTier} 级单位。");

    public static Pair TierBought(int tier) => new(
        $"Tier {tier} units unlocked, and given" + Environment.NewLine + $"1 random Tier {tier} unit.",
        $"{tier} 级单位已解锁" + Environment.NewLine + $"并获得 1 个随机的 {tier} 级单位。");

    /// <summary>How many units a unit card of each tier offers, without and with the more-units step (index 0 = tier 1).</summary>
    public static readonly (int From, int To)[] MoreUnitsCounts = [(6, 8), (4, 6), (3, 4), (2, 3), (1, 2)];

    /// <summary>"From 4 to 6 Tier 2 units offered."; the Chinese of one catch-up lacks the measure word after its first number.</summary>
    public static Pair MoreUnits(int tier, bool measureWord = true)
    {
        var (from, to) = MoreUnitsCounts[tier - 1];
        return new($"From {from} to {to} Tier {tier} units offered.",
            $"获得的 {tier} 级单位数从 {from} {(measureWord ? "个" : "")}增加到 {to} 个。");
    }

    // Spells and cards -------------------------------------------------------------------------------------
    public static Pair SpellRankBoughtText(int rank) => new($"Level {rank} spells unlocked.", $"{rank} 级法术已解锁。");
    public static Pair SpellRankLabel(int nextRank) => new($"Level {nextRank} spells unlocked.", $"解锁 {nextRank} 级法术。");

    public static Pair SpellDamage(string a, string b) => new($"Spells from +{a}% to +{b}% damage.", $"法术伤害从 +{a}% 增加至 +{b}%。");

    public static readonly Pair SpellCooldownBought = new("Spells 5% reduced cooldown.", "法术冷却时间减少 5%。");
    public static readonly Pair ExtraOptionBought = new("+1 upgrade option.", "升级选项 +1");
}
