/*
 * Holds the power-up screen's wording as compile-time constants plus one table of tiles, so
 * nothing here is computed beyond a lookup. A caller asks for a tile by its internal name and
 * picks the English or Chinese members of the row itself; no method here chooses a language.
 * ScreenTexts also walks the table to build the "MAX" caption of each tile, so a row added here
 * gains a caption row there too.
 */
namespace MageLegions.Game.Content.Texts;

/// <summary>
/// The power-up screen's texts, English and Chinese side by side, one row per tile. The English ones are
/// the scene's own; the Chinese ones are what <see cref="PowerUpTranslations.SetChinese"/> writes, exactly
/// as the game has always written them (the detail caption included, which the screen keeps hidden).
/// </summary>
public static class PowerUpTexts
{
    /// <summary>
    /// The two languages order their members differently: English runs category then bonus, Chinese
    /// runs caption, bonus, category. All eight are strings, so a swapped pair compiles and only
    /// shows on screen. Name is a key rather than a shown text, and it also ends up in scene paths
    /// such as "Power Ups/Power Up Rows/Power Up dwarves/Max Level".
    /// </summary>
    public sealed record Tile(string Name, string English, string EnglishCategory, string EnglishBonus,
        string Chinese, string ChineseCaption, string ChineseBonus, string ChineseCategory);

    public const string EnglishBuy = "BUY";
    public const string ChineseBuy = "购买";
    public const string EnglishCaption = "Blood Shard power-up";

    public const string NotEnoughEnglish = "Not enough Blood Shards.";
    /// <summary>
    /// The 1200 is typed into the sentence, and again into the "MODE: CHOOSE (1200 BUDGET)" caption
    /// of ScreenTexts, so a changed budget needs both texts edited.
    /// </summary>
    public const string AllSpentEnglish = "Not enough Blood Shards left for this within the 1200 budget.";
    public const string NotEnoughChinese = "钻石数量不足";
    public const string BackChinese = "返回";
    /// <summary>
    /// Must stay a constant, because the refund button's caption is a constant built by appending
    /// to it.
    /// </summary>
    public const string RefundChinese = "返还强化素材";
    /// <summary>The refund button: the game's caption, and ours for the video it plays, as the English says.</summary>
    public const string RefundButtonChinese = RefundChinese + "（观看视频）";
    public const string UsedOnUpgradesChinese = "已使用数量:";

    /// <summary>
    /// Names are matched exactly, and their casing is mixed ("dwarves" but "MeleeDamage"), so keep
    /// each as it stands. A name may occur just once, or the lookup below throws for it. The
    /// percentages are plain text: changing an effect elsewhere does not change them.
    /// </summary>
    public static readonly Tile[] Tiles =
    [
        new("dwarves", "Dwarves", "UPGRADE", "Each level adds 1 dwarven warrior to your starting army.",
            "矮人", "chosen回金", "每级使你开局时额外获得 1 名矮人战士", "强化"),
        new("archers", "Archers", "UPGRADE", "Each level adds 1 elven archer to your starting army.",
            "弓箭手", "test回金", "每级使你开局时额外获得 1 名精灵弓箭手", "强化"),
        new("health", "Health", "UPGRADE", "Each level gives all your units 10% more health.",
            "生命值", "test回金", "每级提升所有单位的生命值 10%", "强化"),
        new("MeleeDamage", "Melee Damage", "UPGRADE", "Each level gives your melee units 10% more damage.",
            "近战伤害", "test回金", "每级使你的近战单位伤害提升 10%", "强化"),
        new("RangedDamage", "Ranged Damage", "UPGRADE", "Each level gives your ranged units 10% more damage.",
            "远程伤害", "test回金", "每级使你的远程单位伤害提升 10%", "强化"),
        new("MaxRange", "Max Range", "UPGRADE", "Each level gives your ranged units 15% more maximum range.",
            "最大射程", "test回金", "每级使你的远程单位最大射程提升 15%", "强化"),
        new("Projectiles", "Projectiles", "UPGRADE", "Your ranged units' projectiles fly 100% faster.",
            "投射物", "test回金", "使你的远程单位的投射物速度提升 100%", "强化"),
        new("Gold", "Gold", "UPGRADE", "Each level gives you 7% more gold each round. Does not raise the extra gold rewards.",
            "金币", "test回金", "每级使你每回合额外获得 7% 的金币。不会增加获得的额外金币奖励。", "强化"),
        new("SpellDamage", "Spell Damage", "UPGRADE", "Each level adds 13% spell damage.",
            "法术伤害", "test回金", "每级增加 13% 的法术伤害。", "强化"),
        new("Healing", "Healing", "UPGRADE", "Each level raises Healing Wave's healing and Bless's extra health by 17%.",
            "治疗", "test回金", "每级使治愈之波的治疗量和祝福提供的额外生命值增加 17%。", "强化"),
        new("Cooldown", "Cooldown", "UPGRADE", "Each level makes every spell's cooldown 2% shorter.",
            "冷却时间", "test回金", "每级使所有法术的冷却时间减少 2%。", "强化"),
        new("RerollUpgrades", "Reroll Upgrades", "MISC", "Each level lets you reroll the upgrade cards once more in a run.",
            "刷新升级项", "test回金", "每有 1 级，你就可以在一局游戏中刷新 1 次升级项。", "杂项"),
        new("Pyromancer", "Pyromancer", "UNIT", "You can now choose the pyromancer once tier 4 units are unlocked.",
            "炽焰法师", "test回金", "现在你可以在解锁 4 级单位后选择炽焰法师。", "单位"),
        new("Necromancer", "Necromancer", "UNIT", "You can now choose the necromancer once tier 5 units are unlocked.",
            "死灵术士", "test回金", "现在你可以在解锁 5 级单位后选择死灵术士。", "单位"),
        new("FrostShock", "Frost Shock", "SPELL", "Unlocks the Frost Shock spell. Freezes every unit in the target area.",
            "冰霜震击", "test回金", "解锁冰霜震击法术。使目标区域内所有单位冻结。", "法术"),
        new("FireTornado", "Fire Tornado", "SPELL", "Unlocks the Fire Tornado spell. Wanders the area at random, damaging every unit.",
            "烈焰龙卷", "test回金", "解锁烈焰龙卷法术。在区域内随机移动，对所有单位造成伤害。", "法术"),
        new("Teleport", "Teleport", "SPELL", "Unlocks the Teleport spell. Teleports up to 5 units.",
            "传送", "test回金", "解锁传送法术。传送最多 5 个单位。", "法术"),
    ];

    /// <summary>
    /// Scans the table with a case-sensitive comparison. Single throws InvalidOperationException
    /// for an unknown or a duplicated name, so "Dwarves" fails where "dwarves" succeeds.
    /// </summary>
    public static Tile Of(string name) => Tiles.Single(t => t.Name == name);

    /// <summary>The pyromancer's and necromancer's info pop-ups.</summary>
    public const string PyroPopupEnglish = "The pyromancer hurls fireballs that pierce every enemy in their path. Tier 4.";
    /// <summary>
    /// The tier is typed in both languages here and again in the Pyromancer tile's bonus text, so
    /// these change together.
    /// </summary>
    public const string PyroPopupChinese = "炽焰法师投掷火球，穿透路径上的所有敌人。4 级单位。";
    public const string NecroPopupEnglish = "The necromancer raises the fallen to fight for you. Tier 5.";
    public const string NecroPopupChinese = "死灵术士唤起倒下的单位为你而战。5 级单位。";
}
