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

    /// <summary>One enemy flag: its name (the enemy table's) and the field it ticks.</summary>
    public delegate ref bool FlagField(EnemyUnitStats s);

    /// <summary>The flags in the order they are tested in; the first ticked one names the type.</summary>
    private static readonly (string Name, FlagField Field)[] Flags =
    [
        ("bullyWug", s => ref s.bullyWug), ("forestDragon", s => ref s.forestDragon),
        ("bruteFish", s => ref s.bruteFish), ("whipFish", s => ref s.whipFish), ("priestFish", s => ref s.priestFish),
        ("knightFish", s => ref s.knightFish), ("hypnoFish", s => ref s.hypnoFish),
        ("berserkerFish", s => ref s.berserkerFish), ("glutmonFish", s => ref s.glutmonFish),
        ("jellyFish", s => ref s.jellyFish), ("shroom", s => ref s.shroom), ("witch", s => ref s.witch),
        ("gnoll", s => ref s.gnoll), ("ghoul", s => ref s.ghoul), ("shardsoul", s => ref s.shardsoul),
        ("skeletons", s => ref s.skeletons), ("skeletonmage", s => ref s.skeletonmage), ("king", s => ref s.king),
        ("troll", s => ref s.troll), ("ogre", s => ref s.ogre), ("ifrit", s => ref s.ifrit),
        ("minotaur", s => ref s.minotaur), ("bugbear", s => ref s.bugbear), ("orcWarrior", s => ref s.orcWarrior),
        ("banshee", s => ref s.banshee), ("elderDragon", s => ref s.elderDragon), ("umberHulk", s => ref s.umberHulk),
        ("wendigo", s => ref s.wendigo), ("yeti", s => ref s.yeti), ("farmerRat", s => ref s.farmerRat),
        ("rangerRat", s => ref s.rangerRat), ("knightRat", s => ref s.knightRat), ("priestRat", s => ref s.priestRat),
        ("wereRat", s => ref s.wereRat), ("kingRat", s => ref s.kingRat), ("magicRat", s => ref s.magicRat),
        ("necroRat", s => ref s.necroRat), ("rogueRat", s => ref s.rogueRat), ("axeRat", s => ref s.axeRat),
        ("warriorRat", s => ref s.warriorRat), ("zombieRat", s => ref s.zombieRat),
    ];

    /// <summary>The flag names in the order they are tested in.</summary>
    public static readonly string[] FlagOrder = [.. Flags.Select(f => f.Name)];

    /// <summary>Ticks the flag of one type (scene building and tests).</summary>
    public EnemyUnitStats Show(string flag)
    {
        var row = Array.FindIndex(Flags, f => f.Name == flag);
        if (row < 0) throw new KeyNotFoundException($"No enemy flag '{flag}'.");
        Flags[row].Field(this) = true;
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
            if (Flags[i].Field(this)) return EnemyTable.All.First(e => e.Flag == Flags[i].Name);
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
