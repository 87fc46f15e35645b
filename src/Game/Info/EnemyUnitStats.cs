using System.Reflection;
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Texts;
using MageLegions.Game.Content.Units;
using MageLegions.Game.Core;
using MageLegions.Game.Units;

namespace MageLegions.Game.Info;

/// <summary>
/// The stat block of an enemy card: reach, health and damage at the factors the battle gives the enemy
/// now, attack speed and, for five types, their ability. Composed each time the card is shown; the card
/// ticks one enemy flag.
/// </summary>
public class EnemyUnitStats : Component
{
    public Text? unitStats;
    /// <summary>The run-state record; looked up again each time the card is shown (a reload replaces it).</summary>
    public GameManager? gm;

    public bool bullyWug, shroom, witch, gnoll, ghoul, shardsoul, skeletons, skeletonmage, king, troll, ogre, ifrit, minotaur,
        bugbear, orcWarrior, banshee, elderDragon, umberHulk, wendigo, yeti, axeRat, farmerRat, necroRat, magicRat, wereRat,
        knightRat, kingRat, priestRat, rangerRat, rogueRat, warriorRat, zombieRat, berserkerFish, glutmonFish, jellyFish,
        knightFish, hypnoFish, bruteFish, whipFish, priestFish, forestDragon;

    /// <summary>The order the flags are tested in; the first ticked one names the type.</summary>
    public static readonly string[] FlagOrder =
    [
        "bullyWug", "forestDragon", "bruteFish", "whipFish", "priestFish", "knightFish", "hypnoFish", "berserkerFish",
        "glutmonFish", "jellyFish", "shroom", "witch", "gnoll", "ghoul", "shardsoul", "skeletons", "skeletonmage", "king",
        "troll", "ogre", "ifrit", "minotaur", "bugbear", "orcWarrior", "banshee", "elderDragon", "umberHulk", "wendigo",
        "yeti", "farmerRat", "rangerRat", "knightRat", "priestRat", "wereRat", "kingRat", "magicRat", "necroRat", "rogueRat",
        "axeRat", "warriorRat", "zombieRat",
    ];

    private static readonly FieldInfo[] Flags = FlagOrder
        .Select(f => typeof(EnemyUnitStats).GetField(f) ?? throw new MissingFieldException(nameof(EnemyUnitStats), f))
        .ToArray();

    /// <summary>Ticks the flag of one type (scene building and tests).</summary>
    public EnemyUnitStats Show(string flag)
    {
        (typeof(EnemyUnitStats).GetField(flag) ?? throw new KeyNotFoundException($"No enemy flag '{flag}'.")).SetValue(this, true);
        return this;
    }

    protected override void Awake() => gm = GameManager.instance;

    protected override void OnEnable()
    {
        gm = GameManager.instance ?? gm;
        if (gm == null) return;
        if (gm.chinese) ChineseStats();
        else EnglishStats();
    }

    public void EnglishStats() => Compose(false);

    public void ChineseStats() => Compose(true);

    /// <summary>The type of the first ticked flag, or null with none ticked.</summary>
    public EnemyBaseStats? ChosenType()
    {
        for (var i = 0; i < Flags.Length; i++)
            if ((bool)Flags[i].GetValue(this)!) return EnemyTable.All.First(e => e.Flag == FlagOrder[i]);
        return null;
    }

    private void Compose(bool chinese)
    {
        if (gm == null || ChosenType() is not { } e || unitStats == null) return;
        unitStats.text = Block(e, gm, chinese);
    }

    /// <summary>
    /// The block of one enemy type at the hub's level and difficulty, lines joined by a new line. Each number
    /// takes the factor the battle gives it: health the unit's, damage its shot's when it shoots, a heal the
    /// difficulty multiplier alone, the berserker's spin (its own damage) the unit's.
    /// </summary>
    public static string Block(EnemyBaseStats e, GameManager gm, bool chinese)
    {
        var units = EnemyScaling.Units(gm);
        var lines = new List<string>(5);
        if (e.Range != RangeClass.None) lines.Add(EnemyInfoTexts.RangeWord(e.Range, chinese));
        lines.Add(EnemyInfoTexts.Health(Scaled(e.BaseHealth, units), chinese));
        lines.Add(EnemyInfoTexts.Damage(Scaled(e.BaseDamage, EnemyScaling.Hits(gm, ShotCatalogue.Fires(e.Template))), chinese));
        if (e.AttackSpeed != AttackSpeedClass.None) lines.Add(EnemyInfoTexts.SpeedLine(e.AttackSpeed, chinese));
        if (e.Ability != EnemyAbility.None)
        {
            var factor = e.Ability == EnemyAbility.Heal ? EnemyScaling.Heals(gm) : units;
            lines.Add(EnemyInfoTexts.AbilityLine(e.Ability, e.AbilityBase is { } n ? Scaled(n, factor) : "", chinese));
        }
        return string.Join("\n", lines);
    }

    private static string Scaled(int b, float factor) => NumberFormat.Plain(NumberFormat.RoundHalfEven(b * factor));
}
