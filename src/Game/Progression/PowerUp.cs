
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;

namespace MageLegions.Game.Progression;

/// <summary>When a power-up's price counts against the 1,200 Blood Shard budget.</summary>
public enum PowerUpBudget
{
    /// <summary>Only while the Choose mode is on.</summary>
    ChooseMode,
    /// <summary>In both modes.</summary>
    Always,
    /// <summary>Never.</summary>
    Never,
}

/// <summary>
/// One Blood Shard power-up: its key, prices, budget rules and what each level sets on the run record.
/// The effect is described by values per level (index 0 = not bought), so one body applies, raises and
/// undoes every row: <see cref="PowerUpScript"/> moves a row from the level in force to another.
/// </summary>
public sealed class PowerUp
{
    public delegate ref float FloatField(GameManager gm);
    public delegate ref int IntField(GameManager gm);
    public delegate ref bool BoolField(GameManager gm);
    public delegate ref int LevelField(PowerUpScript script);

    /// <summary>The row's name on the screen and in the translation table ("MeleeDamage", "dwarves", ...).</summary>
    public required string Tile { get; init; }
    /// <summary>The preference key of the saved level.</summary>
    public required string Key { get; init; }
    /// <summary>The level field of <see cref="PowerUpScript"/>.</summary>
    public required LevelField Level { get; init; }
    /// <summary>Price of level 1, 2, 3, 4 in order; the top level is the number of prices.</summary>
    public required int[] Prices { get; init; }
    public int TopLevel => Prices.Length;
    public PowerUpBudget Budget { get; init; } = PowerUpBudget.Never;
    /// <summary>The first level whose purchase tests the budget (0: no level does).</summary>
    public int BudgetTestFrom { get; init; }
    /// <summary>A refused purchase shows the not-enough-shards message in either mode (the spells, rerolls and units).</summary>
    public bool AlwaysNotEnoughMessage => Budget == PowerUpBudget.Never;

    /// <summary>A multiplier or bonus of the record and its value at each level (index 0 = without the power-up).</summary>
    public FloatField? Multiplier { get; init; }
    public float[] MultiplierValues { get; init; } = [];
    /// <summary>Whether the level values multiply (cooldown: x0.98 a level) rather than add up.</summary>
    public bool Multiplies { get; init; }
    /// <summary>A count of the record and its value at each level.</summary>
    public IntField? Count { get; init; }
    public int[] CountValues { get; init; } = [];
    /// <summary>The record's flag set while the power-up is bought (one-level power-ups).</summary>
    public BoolField? Flag { get; init; }
    /// <summary>Whether a purchase sets <see cref="Flag"/> too (teleport's flag is set only when a run starts).</summary>
    public bool PurchaseSetsFlag { get; init; } = true;
    /// <summary>The record's count that a purchase sets to the new level (read by nothing; kept as the record's own).</summary>
    public IntField? BoughtLevel { get; init; }
    /// <summary>Each level also takes 2% off every spell's base cooldown.</summary>
    public bool Cooldowns { get; init; }
    /// <summary>The spell card that joins the offer while the power-up is bought.</summary>
    public Func<ShuffleUpgrades, GameObject?>? Card { get; init; }
    /// <summary>A scene object shown while the power-up is bought.</summary>
    public Func<GameManager, GameObject?>? Shown { get; init; }
    /// <summary>The gold shop's matching purchase text and its wording at each level (index 0 = after a refund).</summary>
    public Func<PowerUpScript, Text?>? ShopText { get; init; }
    public string[] ShopTexts { get; init; } = [];
    /// <summary>Whether the price text is written (teleport has none; pyromancer and necromancer keep their scene text).</summary>
    public bool WritesPrice { get; init; } = true;
    /// <summary>Whether buying the top level writes its own price again (rerolls: "300").</summary>
    public bool TopLevelRepeatsPrice { get; init; }
    /// <summary>The purchase effect by level reached: 1 to 4 for shardSpentOne .. shardSpentFour.</summary>
    public int[] Particles { get; init; } = [1, 2, 3, 4];

    /// <summary>The price of the level after <paramref name="level"/>, or null at the top.</summary>
    public int? PriceAfter(int level) => level >= 0 && level < TopLevel ? Prices[level] : null;

    /// <summary>Whether buying level <paramref name="next"/> tests the budget.</summary>
    public bool TestsBudget(int next) => BudgetTestFrom > 0 && next >= BudgetTestFrom;

    /// <summary>Whether the price counts against the budget in the given mode.</summary>
    public bool CountsAgainstBudget(bool freeMode) =>
        Budget == PowerUpBudget.Always || (Budget == PowerUpBudget.ChooseMode && !freeMode);
}
