
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;

namespace MageLegions.Game.Shop;

/// <summary>
/// Writes the Chinese texts of the 25 unit-count pop-ups of the army panel in one go, when the game
/// switches to Chinese. Nothing writes the English texts back: choosing English reloads the scene.
/// </summary>
public class ChooseNumberTranslations : Component
{
    /// <summary>The pop-up of each type: the suffix of its text fields, the type's owned count, its question.</summary>
    public static IReadOnlyList<(string Suffix, string Owned, string Question)> Rows { get; } =
    [
        ("ElvenWar", "elvenWarriors", "选择使用多少精灵战士"),
        ("DwarvenWarriors", "dwarvenWarriors", "选择使用多少矮人战士"),
        ("Archers", "elvenArchers", "选择使用多少弓箭手"),
        ("Footmen", "footmen", "选择使用多少步兵"),
        ("Cultists", "cultists", "选择使用多少邪教徒"),
        ("Alchemist", "alchemists", "选择使用多少炼金术士"),
        ("BanditLeader", "bandits", "选择使用多少强盗"),
        ("Centaur", "centaurs", "选择使用多少半人马"),
        ("Priests", "healers", "选择使用多少牧师"),
        ("DwarfMiner", "miners", "选择使用多少矮人矿工"),
        ("YoungAngel", "cherubs", "选择使用多少天使"),
        ("BlueMage", "apprentices", "选择使用多少学徒"),
        ("Gladiator", "gladiators", "选择使用多少角斗士"),
        ("Knight", "knights", "选择使用多少骑士"),
        ("PlagueDoctor", "plagueDoctors", "选择使用多少瘟疫医生"),
        ("GiantGolem", "golems", "选择使用多少魔像"),
        ("Griffin", "griffins", "选择使用多少狮鹫"),
        ("Paladin", "paladins", "选择使用多少圣骑士"),
        ("RoyalGuard", "royalGuards", "选择使用多少皇家卫队"),
        ("Pyromancer", "pyromancers", "选择使用多少炽焰法师"),
        ("Archangel", "archAngels", "选择使用多少大天使"),
        ("Cyclops", "cyclops", "选择使用多少独眼巨人"),
        ("DwarvenGuardian", "dwarvenConstructs", "选择使用多少矮人构装"),
        ("FrostGiant", "frostGiants", "选择使用多少冰霜巨人"),
        ("Necromancers", "necromancers", "选择使用多少死灵术士"),
    ];

    public const string Min = "最小值";
    public const string Max = "最大值";
    public const string MoveSpeed = "移动速度";
    public const string Back = "返回";
    public const string LockHint = "如果你锁定这个单位，它将不会受到“自动使用更高级别的单位”设置的影响。";
    /// <summary>The apprentice's pop-up carries the hint without its final full stop.</summary>
    public const string LockHintWithoutStop = "如果你锁定这个单位，它将不会受到“自动使用更高级别的单位”设置的影响";

    /// <summary>The texts of each pop-up, in the order of <see cref="Rows"/>.</summary>
    public CountPopUpTexts[] popUps = Rows.Select(_ => new CountPopUpTexts()).ToArray();

    /// <summary>The texts of the pop-up of the type whose owned count is <paramref name="owned"/>.</summary>
    public CountPopUpTexts For(string owned)
    {
        for (var i = 0; i < Rows.Count; i++)
            if (Rows[i].Owned == owned) return popUps[i];
        throw new KeyNotFoundException($"No count pop-up for '{owned}'.");
    }

    public void SetChinese()
    {
        for (var i = 0; i < Rows.Count; i++)
        {
            var p = popUps[i];
            Write(p.howMany, Rows[i].Question);
            Write(p.min, Min);
            Write(p.max, Max);
            Write(p.moveSpeed, MoveSpeed);
            Write(p.back, Back);
            Write(p.ifLockUnit, Rows[i].Suffix == "BlueMage" ? LockHintWithoutStop : LockHint);
        }
    }

    private static void Write(Text? t, string s) { if (t != null) t.text = s; }
}
