
/*
 * Turns the run record's upgrade fields into display text when the panel is enabled. The language
 * flag picks a label set, Numbers computes the values, and Summary pairs the two purely by
 * position, so a line added or moved must change in both label arrays and in Numbers together.
 */
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;

namespace MageLegions.Game.Progression;

/// <summary>
/// The bonus summary: every bonus in force (power-ups, shop purchases, the mage's bonus) as ten lines of
/// percentages, rebuilt each time its panel opens.
/// </summary>
public class MageUpgrades : Component
{
    public Text? upgrades;
    public GameManager? gm;

    protected override void OnEnable()
    {
        gm ??= GameManager.instance;
        if (gm == null || upgrades == null) return;
        upgrades.text = gm.chinese ? ChineseBonus(gm) : EnglishBonus(gm);
    }

    public static string EnglishBonus(GameManager gm) => Summary(gm,
    [
        "Health upgrade: +", "Melee damage: +", "Melee lifesteal: ", "Ranged damage: +", "Ranged bonus range: +",
        "Projectile speed: +", "Spells damage: +", "Spells reduced cooldown: ", "Healing bonus: +", "Round victory gold: +",
    ]);

    public static string ChineseBonus(GameManager gm) => Summary(gm,
    [
        "生命值: +", "近战伤害: + ", "近战生命窃取: ", "远程伤害: +", "远程射程加成: +",
        "投射物速度: +", "法术伤害: +", "法术冷却降低: ", "治疗加成: +", "关卡胜利获得金币量: +",
    ]);

    /// <summary>The ten numbers in line order, each rounded half to even.</summary>
    public static float[] Numbers(GameManager gm)
    {
        // The cooldown field is the share of the cooldown that remains, so the line shows what is
        // missing from 100: 0.85 gives r = 85 and then 15. Only this value is rounded here;
        // Summary rounds all ten when it writes them.
        float r = NumberFormat.RoundHalfEven(gm.spellCooldownUpgrade * 100f);
        // Fields that are multipliers around 1 lose that 1 first (1.25 shows 25), while lifesteal,
        // range and projectile bonuses are plain fractions (0.1 shows 10).
        return
        [
            (gm.healthUpgrade - 1f) * 100f,
            (gm.meleeDamageUpgrade - 1f) * 100f,
            gm.meleeLifesteal * 100f,
            (gm.rangedDamageUpgrade - 1f) * 100f,
            gm.shootRangeUpgrade * 100f,
            gm.projectilesBoughtBonus * 100,
            (gm.spellDamageUpgrade - 1f) * 100f,
            (1f - r / 100f) * 100f,
            (gm.healingUpgrade - 1f) * 100f,
            (gm.extraGoldEachRound - 1f) * 100f,
        ];
    }

    private static string Summary(GameManager gm, string[] labels)
    {
        var numbers = Numbers(gm);
        var lines = new string[labels.Length];
        // The label count drives the loop, so more than ten labels would run past the end of the
        // numbers.
        for (int i = 0; i < labels.Length; i++) lines[i] = labels[i] + NumberFormat.Plain(NumberFormat.RoundHalfEven(numbers[i])) + "%";
        return string.Join(Environment.NewLine, lines);
    }
}
