/*
 * Turns an enemy's range, attack speed, stats and ability into display phrases, choosing Chinese
 * or English by the flag passed to each call. It keeps no state, and numbers arrive as finished
 * text.
 */
using MageLegions.Game.Content.Units;

namespace MageLegions.Game.Content.Texts;

/// <summary>The enemy info panel's words, English and Chinese side by side; <c>n</c> is the ability number as written.</summary>
public static class EnemyInfoTexts
{
    /// <summary>
    /// A value without a case gives an empty string instead of throwing, so a new range class stays
    /// blank until added here.
    /// </summary>
    public static string RangeWord(RangeClass r, bool chinese) => r switch
    {
        RangeClass.Melee => chinese ? "近战" : "Melee",
        RangeClass.Short => chinese ? "近距离" : "Short range",
        RangeClass.Medium => chinese ? "中等距离" : "Medium range",
        RangeClass.High => chinese ? "远距离" : "High range",
        RangeClass.VeryHigh => chinese ? "极远距离" : "Very high range",
        _ => "",
    };

    /// <summary>The attack-speed phrases are the unit panel's.</summary>
    public static string SpeedLine(AttackSpeedClass s, bool chinese) => UnitInfoTexts.SpeedLine(s, chinese);

    /// <summary>
    /// The space belongs to the suffix: "120" becomes "120 health".
    /// </summary>
    public static string Health(string n, bool chinese) => n + (chinese ? " 生命值" : " health");

    public static string Damage(string n, bool chinese) => n + (chinese ? " 伤害" : " damage");

    /// <summary>
    /// Only Heal and Spin insert n; Cleave's 10% and Summon's 5 seconds are literals, to be kept in
    /// step with the ability's behaviour in both languages.
    /// </summary>
    public static string AbilityLine(EnemyAbility a, string n, bool chinese) => a switch
    {
        EnemyAbility.Heal => chinese ? "治疗 " + n + " 点生命值。" : "Heals for " + n + " health.",
        EnemyAbility.Spin => chinese ? "进行旋转攻击，对周围所有单位造成 " + n + " 点伤害"
            : "Does a spin attack that damages all nearby units for " + n + " damage",
        EnemyAbility.Cleave => chinese ? "每次攻击造成10%的顺劈伤害。" : "Each attack deals 10% cleave damage.",
        EnemyAbility.Backline => chinese ? "会试图冲到后排再进行攻击。" : "Tries to sprint to the backline before attacking.",
        EnemyAbility.Summon => chinese ? "每5秒召唤一只亡鼠。" : "Summons an Undead Rat every 5 seconds.",
        _ => "",
    };
}
