
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Units;

namespace MageLegions.Game.Shop;

/// <summary>
/// Writes the Chinese texts of the 25 unit-count pop-ups of the army panel in one go, when the game
/// switches to Chinese. Nothing writes the English texts back: choosing English reloads the scene.
/// </summary>
public class ChooseNumberTranslations : Component
{
    /// <summary>The pop-up of each type: the type and its question.</summary>
    public static IReadOnlyList<(PlayerUnitType Type, string Question)> Rows { get; } =
    [
        (PlayerUnitType.ElvenWarrior, "选择使用多少精灵战士"),
        (PlayerUnitType.DwarvenWarrior, "选择使用多少矮人战士"),
        (PlayerUnitType.ElvenArcher, "选择使用多少弓箭手"),
        (PlayerUnitType.Footman, "选择使用多少步兵"),
        (PlayerUnitType.Cultist, "选择使用多少邪教徒"),
        (PlayerUnitType.Alchemist, "选择使用多少炼金术士"),
        (PlayerUnitType.BanditLeader, "选择使用多少强盗"),
        (PlayerUnitType.Centaur, "选择使用多少半人马"),
        (PlayerUnitType.Priest, "选择使用多少牧师"),
        (PlayerUnitType.DwarfMiner, "选择使用多少矮人矿工"),
        (PlayerUnitType.Cherub, "选择使用多少天使"),
        (PlayerUnitType.Apprentice, "选择使用多少学徒"),
        (PlayerUnitType.Gladiator, "选择使用多少角斗士"),
        (PlayerUnitType.Knight, "选择使用多少骑士"),
        (PlayerUnitType.PlagueDoctor, "选择使用多少瘟疫医生"),
        (PlayerUnitType.Golem, "选择使用多少魔像"),
        (PlayerUnitType.Griffin, "选择使用多少狮鹫"),
        (PlayerUnitType.Paladin, "选择使用多少圣骑士"),
        (PlayerUnitType.RoyalGuard, "选择使用多少皇家卫队"),
        (PlayerUnitType.Pyromancer, "选择使用多少炽焰法师"),
        (PlayerUnitType.ArchAngel, "选择使用多少大天使"),
        (PlayerUnitType.Cyclops, "选择使用多少独眼巨人"),
        (PlayerUnitType.DwarvenConstruct, "选择使用多少矮人构装"),
        (PlayerUnitType.FrostGiant, "选择使用多少冰霜巨人"),
        (PlayerUnitType.Necromancer, "选择使用多少死灵术士"),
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

    /// <summary>The texts of the pop-up of a type.</summary>
    public CountPopUpTexts For(PlayerUnitType type)
    {
        for (var i = 0; i < Rows.Count; i++)
            if (Rows[i].Type == type) return popUps[i];
        throw new KeyNotFoundException($"No count pop-up for {type}.");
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
            Write(p.ifLockUnit, Rows[i].Type == PlayerUnitType.Apprentice ? LockHintWithoutStop : LockHint);
        }
    }

    private static void Write(Text? t, string s) { if (t != null) t.text = s; }
}
