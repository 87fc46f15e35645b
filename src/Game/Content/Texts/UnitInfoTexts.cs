/*
 * Builds the wording that surrounds the numbers on a player unit's card, in English or Chinese;
 * the health and damage figures come from the caller. A tier line is put together in a fixed
 * order: TierLead, the health number, the tier health word, the damage number, then the tail from
 * the type's row. For the archer's base 10 and 4 that reads "High range, 10 health, 4 damage, fast
 * attack speed." Of finds the row by type, and the row's delegates produce their text only when
 * called. Blanks and punctuation belong to the pieces, so callers join them without separators.
 */
using MageLegions.Game.Content.Units;
using MageLegions.Game.Core;
using static MageLegions.Game.Content.Units.UnitAbilityNumbers;

namespace MageLegions.Game.Content.Texts;

/// <summary>
/// The words of one player unit type's info panel, English and Chinese side by side. The tails follow the
/// damage number on the tier card's second line; <c>d</c> is that damage number as written, <c>g</c> the
/// run-state record (the English tier-1 tails quote its card figures).
/// </summary>
/// <param name="Type">the unit type</param>
/// <param name="ChineseName">written into the card's name in Chinese</param>
/// <param name="ChineseInfo">the Chinese ability line; null for a type without one (an empty line is written)</param>
/// <param name="EnglishTail">what follows the damage number on the English tier card</param>
/// <param name="ChineseTail">what follows the damage number on the Chinese tier card</param>
public sealed record UnitInfoText(
    PlayerUnitType Type,
    string ChineseName,
    Func<string, string>? ChineseInfo,
    Func<GameManager, string, string> EnglishTail,
    Func<string, string> ChineseTail);

/// <summary>The unit info panel's texts: range and speed words, tier labels and one row per unit type.</summary>
public static class UnitInfoTexts
{
    /// <summary>
    /// A value without an arm, RangeClass.None included, gives an empty string instead of an
    /// exception. TierLead adds its comma or blank whatever comes back, so a ranged player row
    /// needs one of the named classes to read properly. The melee word doesn't reach the tier card,
    /// because TierLead returns early for melee types.
    /// </summary>
    public static string RangeWord(RangeClass r, bool chinese) => r switch
    {
        RangeClass.Melee => chinese ? "近战" : "Melee",
        RangeClass.Short => chinese ? "射程较近" : "Short range",
        RangeClass.Medium => chinese ? "射程中等" : "Medium range",
        RangeClass.High => chinese ? "射程较远" : "High range",
        RangeClass.VeryHigh => chinese ? "射程极远" : "Very high range",
        _ => "",
    };

    /// <summary>
    /// AttackSpeedClass.None falls to the last arm and gives an empty string, which leaves the
    /// speed line blank. The tails in All spell out the same speed in their own words and do not
    /// call this method, so a changed AttackSpeed in PlayerUnitTable also needs its tails edited in
    /// both languages.
    /// </summary>
    public static string SpeedLine(AttackSpeedClass s, bool chinese) => s switch
    {
        AttackSpeedClass.VerySlow => chinese ? "攻击速度极慢" : "Very slow attack speed",
        AttackSpeedClass.Slow => chinese ? "攻击速度缓慢" : "Slow attack speed",
        AttackSpeedClass.Medium => chinese ? "攻击速度中等" : "Medium attack speed",
        AttackSpeedClass.Fast => chinese ? "攻击速度较快" : "Fast attack speed",
        AttackSpeedClass.VeryFast => chinese ? "攻击速度极快" : "Very fast attack speed",
        _ => "",
    };

    /// <summary>
    /// The leading blank lets the word follow a number directly, as in "30 health". The tier card
    /// uses EnglishTierHealth instead, whose comma leads on to the damage number.
    /// </summary>
    public const string EnglishHealth = " health";
    /// <summary>
    /// Not for use in front of a tail from All: the shop types' tails already start with their own
    /// damage word, which would then appear twice.
    /// </summary>
    public const string EnglishDamage = " damage";
    /// <summary>
    /// Same text as ChineseTierHealth gives for most types; only that method adds the trailing
    /// blank for two of them.
    /// </summary>
    public const string ChineseHealth = " 生命值";
    public const string ChineseDamage = " 伤害";
    /// <summary>The English tier card's health word, every type.</summary>
    public const string EnglishTierHealth = " health, ";

    /// <summary>
    /// Tier 2 with UnitKind.Melee gives "TIER 2 - MELEE" or "2级 近战"; any other kind is labelled
    /// ranged. The parameter is a plain int while PlayerUnitBaseStats.Tier is nullable, so a caller
    /// has to deal with the Undead Dwarf's null tier before coming here.
    /// </summary>
    public static string TierLabel(int tier, UnitKind kind, bool chinese) => chinese
        ? NumberFormat.Plain(tier) + "级 " + (kind == UnitKind.Melee ? "近战" : "远程")
        : "TIER " + NumberFormat.Plain(tier) + " - " + (kind == UnitKind.Melee ? "MELEE" : "RANGED");

    /// <summary>What precedes the health number on the tier card: nothing for a melee type, the range word for a ranged one.</summary>
    public static string TierLead(PlayerUnitBaseStats u, bool chinese) =>
        u.Kind == UnitKind.Melee ? ""
        : chinese ? RangeWord(u.Range, true) + (u.Type == PlayerUnitType.Apprentice ? "" : " ")
        : RangeWord(u.Range, false) + ", ";

    /// <summary>The Chinese tier card's health word: a trailing blank for the archer and the apprentice only.</summary>
    public static string ChineseTierHealth(PlayerUnitType type) => type is PlayerUnitType.ElvenArcher or PlayerUnitType.Apprentice ? " 生命值 " : " 生命值";

    /// <summary>
    /// Shared by the pyromancer's Chinese info line and Chinese tail, so the two stay in step. It
    /// stops just before the fireball's damage, where the row appends d: with "16" it ends "造成 16
    /// 伤害". The count of 5 attacks is plain text here and again in the English tail, so change both
    /// together.
    /// </summary>
    private const string Pyro = "每进行 5 次攻击后，会发射一个能穿透单位的火球，对命中的敌人造成 ";

    /// <summary>
    /// Only the English tails of the footman, cultist and elven warrior read g, and they read it
    /// when invoked, so they show the record's values at that moment. The Chinese texts of those
    /// three take their percentages from UnitAbilityNumbers. Ability figures in the later rows,
    /// such as the priest's 50 health and 30%, are literal text repeated in each language and must
    /// be edited in every copy. Only the pyromancer uses d, quoting the card's damage a second time
    /// for the fireball. A null ChineseInfo must be checked before it is invoked.
    /// </summary>
    public static IReadOnlyList<UnitInfoText> All { get; } =
    [
        new(PlayerUnitType.DwarvenWarrior, "矮人战士", null, (_, _) => " damage, slow attack speed.", _ => " 伤害 攻击速度缓慢。"),
        new(PlayerUnitType.ElvenArcher, "弓箭手", null, (_, _) => " damage, fast attack speed.", _ => " 伤害 攻击速度较快。"),
        new(PlayerUnitType.Footman, "步兵", _ => "对于远程攻击有 " + NumberFormat.Plain(FootmanRangedBlockPercent) + "% 的伤害减免",
            (g, _) => " damage, very slow attack speed. Has " + NumberFormat.Plain(g.footmanBlock) + "% damage reduction vs ranged attacks.",
            _ => " 伤害 攻击速度极慢。对于远程攻击有 " + NumberFormat.Plain(FootmanRangedBlockPercent) + "% 的伤害减免。"),
        new(PlayerUnitType.Cultist, "邪教徒", _ => "有 " + NumberFormat.Plain(CultistCritChancePercent) + "% 的概率暴击，造成双倍伤害",
            (g, _) => " damage, medium attack speed. Has " + NumberFormat.Plain(g.cultistCritChance) + "% chance to do a critical strike, dealing "
                + NumberFormat.Plain(g.cultistCritDamage) + "x damage.",
            _ => " 伤害 攻击速度中等。有 " + NumberFormat.Plain(CultistCritChancePercent) + "% 的概率暴击，造成双倍伤害。"),
        new(PlayerUnitType.ElvenWarrior, "精灵战士", _ => "有 " + NumberFormat.Plain(ElfDodgePercent) + "% 的概率闪避攻击",
            (g, _) => " damage, fast attack speed. Has " + NumberFormat.Plain(g.elfDodge) + "% chance to dodge an attack.",
            _ => " 伤害 攻击速度较快。有 " + NumberFormat.Plain(ElfDodgePercent) + "% 的概率闪避攻击。"),
        new(PlayerUnitType.BanditLeader, "强盗", null, (_, _) => " damage, fast attack speed.", _ => " 伤害 攻击速度较快。"),
        new(PlayerUnitType.Priest, "牧师", _ => "在死亡时为附近的友方单位回复 50 点生命值，并使它们的伤害增加 30%",
            (_, _) => " damage, slow attack speed. On death heals friendly nearby units for 50 health and increases their damage by 30%.",
            _ => " 伤害 攻击速度缓慢。在死亡时为附近的友方单位回复 50 点生命值，并使它们的伤害增加 30%。"),
        new(PlayerUnitType.Centaur, "半人马", _ => "每次攻击都会对附近的敌方单位造成 40% 的伤害",
            (_, _) => " damage, fast attack speed. Each attack deals 40% cleave damage to nearby enemy units.",
            _ => " 伤害 攻击速度较快。每次攻击都会对附近的敌方单位造成 40% 的伤害。"),
        new(PlayerUnitType.Alchemist, "炼金术士", _ => "每次攻击都会对周围敌人造成 20% 的溅射伤害",
            (_, _) => " damage, medium attack speed. Each attack does 20% splash damage to nearby enemies on hit.",
            _ => " 伤害 攻击速度中等。每次攻击都会对周围敌人造成 20% 的溅射伤害。"),
        new(PlayerUnitType.DwarfMiner, "矮人矿工", null, (_, _) => " damage, slow attack speed.", _ => " 伤害 攻击速度缓慢。"),
        new(PlayerUnitType.Cherub, "天使", _ => "每隔两秒回复 10 点生命值",
            (_, _) => " damage, very fast attack speed. Regenerates 10 health every two seconds.",
            _ => " 伤害 攻击速度极快。每隔两秒回复 10 点生命值。"),
        new(PlayerUnitType.Knight, "骑士", _ => "对于远程攻击有 70% 的伤害减免",
            (_, _) => " damage, very fast attack speed. Has 70% damage reduction vs ranged attacks.",
            _ => " 伤害 攻击速度极快。对于远程攻击有 70% 的伤害减免。"),
        new(PlayerUnitType.Apprentice, "学徒", null, (_, _) => " damage, fast attack speed.", _ => " 伤害 攻击速度较快。"),
        new(PlayerUnitType.PlagueDoctor, "瘟疫医生", _ => "在死亡时留下一个会对周围敌人造成每秒 20 点伤害的毒池",
            (_, _) => " damage, fast attack speed. On death leaves a poison pool that damages nearby enemies for 20 damage per second.",
            _ => " 伤害 攻击速度较快。在死亡时留下一个会对周围敌人造成每秒 20 点伤害的毒池。"),
        new(PlayerUnitType.Gladiator, "角斗士", null, (_, _) => " damage, medium attack speed.", _ => " 伤害 攻击速度中等。"),
        new(PlayerUnitType.Griffin, "狮鹫", _ => "狮鹫每次攻击时会增加 4 点伤害",
            (_, _) => " damage, fast attack speed. Each time the Griffin attacks its damage is increased by 4.",
            _ => " 伤害 攻击速度较快。狮鹫每次攻击时会增加 4 点伤害。"),
        new(PlayerUnitType.Golem, "魔像", _ => "每次被近战单位攻击时，魔像会对攻击者造成 20 点伤害 ",
            (_, _) => " damage, slow attack speed. Each time a Golem is hit by a melee unit 20 damage is dealt to the attacker.",
            _ => " 伤害 攻击速度缓慢。每次被近战单位攻击时，魔像会对攻击者造成 20 点伤害。"),
        new(PlayerUnitType.Paladin, "圣骑士", _ => "圣骑士每次用锤子攻击都会回复 30 点生命值",
            (_, _) => " damage, medium attack speed. Each swing with his hammer heals the Paladin for 30 health.",
            _ => " 伤害 攻击速度中等。圣骑士每次用锤子攻击都会回复 30 点生命值。"),
        new(PlayerUnitType.RoyalGuard, "皇家卫队", _ => "有 30% 的概率触发暴击， 造成伤害变为正常时的四倍",
            (_, _) => " damage, fast attack speed. Has 30 percent chance to crit for 4 times the normal damage.",
            _ => " 伤害 攻击速度较快。有 30% 的概率触发暴击，造成伤害变为正常时的四倍。"),
        new(PlayerUnitType.Pyromancer, "炽焰法师", d => "攻击速度较快。" + Pyro + d + " 伤害",
            (_, d) => " damage, fast attack speed. After every 5 attacks creates a fireball that pass through units, dealing " + d + " damage to enemies it hits.",
            d => " 伤害 攻击速度较快。" + Pyro + d + " 伤害。"),
        new(PlayerUnitType.ArchAngel, "大天使", _ => "每隔两秒回复 40 点生命值",
            (_, _) => " damage, very fast attack speed. Regenerates 40 health every two seconds.",
            _ => " 伤害 攻击速度极快。每隔两秒回复 40 点生命值。"),
        new(PlayerUnitType.DwarvenConstruct, "矮人构装", _ => "攻击时会喷出火焰，对周围所有敌方单位造成伤害",
            (_, _) => " damage, medium attack speed. Breathes fire when attacking, damaging all nearby enemy units for its attack damage.",
            _ => " 伤害 攻击速度中等。攻击时会喷出火焰，对周围所有敌方单位造成伤害。"),
        new(PlayerUnitType.FrostGiant, "冰霜巨人", _ => "每当冰霜巨人被攻击时，都有 30% 的概率让攻击者被冰冻两秒钟",
            (_, _) => " damage, medium attack speed. Each time a Frost Giant is hit there is 30% chance the attacker will be frozen for 2 seconds.",
            _ => " 伤害 攻击速度中等。每当冰霜巨人被攻击时，都有 30% 的概率让攻击者被冰冻两秒钟。"),
        new(PlayerUnitType.Cyclops, "单眼巨人", null, (_, _) => " damage, medium attack speed.", _ => " 伤害 攻击速度中等。"),
        new(PlayerUnitType.Necromancer, "死灵术士", _ => "攻击速度中等。在他的第一次攻击之后召唤一个不死矮人，然后每 6 次攻击召唤一次。",
            (_, _) => " damage, medium attack speed. After his first attack summons an Undead Dwarf, and then summons after every 6 attacks.",
            _ => " 伤害 攻击速度中等。在他的第一次攻击之后召唤一个不死矮人，然后每 6 次攻击召唤一次。"),
        new(PlayerUnitType.UndeadDwarf, "不死矮人", null, (_, _) => "", _ => ""),
    ];

    /// <summary>
    /// Scans for the first row with this type, so the order of All does not matter here, unlike in
    /// PlayerUnitTable.Of, which indexes. The Undead Dwarf has a row with empty tails and is
    /// therefore found; a type added without a row throws.
    /// </summary>
    public static UnitInfoText Of(PlayerUnitType type) =>
        All.FirstOrDefault(r => r.Type == type) ?? throw new KeyNotFoundException($"No unit info texts for {type}.");
}
