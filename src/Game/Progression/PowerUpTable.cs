
/*
 * Holds the shop's power-ups as data: each row carries its prices and lambdas that return
 * references to a saved level and to run fields, so one routine can read or write any row's fields
 * without a case per power-up. Value arrays start with the entry for level 0, which makes them one
 * longer than the row's prices. Static fields initialise from top to bottom, so shared arrays must
 * stay above the rows, and the rows above the order arrays. A new row has to be entered in All,
 * RefundOrder and CheckOrder; ByTile searches All only and throws on a missing or repeated tile
 * name.
 */
namespace MageLegions.Game.Progression;

/// <summary>
/// The seventeen Blood Shard power-ups, one row each: key, level field, prices, budget rules, and the
/// values each level sets on the run record. Three orders are kept as the shop uses them: purchases
/// (and the screen's rows), refunds, and the checks of a run's start.
/// </summary>
public static class PowerUpTable
{
    /// <summary>The budget of the Choose mode, in Blood Shards.</summary>
    public const int Budget = 1200;

    /// <summary>The cooldown power-up's factor per level.</summary>
    public const float CooldownFactor = 0.98f;

    /// <summary>x0.98 per level, multiplied out in single precision as the levels are applied one by one.</summary>
    private static float[] CooldownLevels()
    {
        // Five entries serve level 0 plus the four levels priced in FourLevels; a longer price
        // list needs a larger array here.
        var v = new float[5];
        // Level 0 leaves cooldowns unchanged, and this 1 seeds the product: without it every later
        // entry would stay 0.
        v[0] = 1f;
        // Each entry builds on the one before, giving about 1, 0.98, 0.9604, 0.9412 and 0.9224.
        // Computing a power directly could round differently in the last bits.
        for (int i = 1; i < v.Length; i++) v[i] = v[i - 1] * CooldownFactor;
        return v;
    }

    /// <summary>
    /// One text per bought level, starting at level 0. Each "from" figure restates the row's
    /// MultiplierValues and the "to" figure adds 25 points: level 2 has 1.2, hence "+20% to +45%".
    /// Changing the multipliers means rewriting these strings as well.
    /// </summary>
    private static readonly string[] MeleeShop =
    [
        "Melee units +25% damage.", "Melee from +10% to +35% damage.", "Melee from +20% to +45% damage.",
        "Melee from +30% to +55% damage.", "Melee from +40% to +65% damage.",
    ];
    private static readonly string[] HealthShop =
    [
        "All units +25% health.", "Units from +10% to +35% health.", "Units from +20% to +45% health.",
        "Units from +30% to +55% health.", "Units from +40% to +65% health.",
    ];
    private static readonly string[] RangedShop =
    [
        "Ranged units +25% damage.", "Ranged from +10% to +35% damage.", "Ranged from +20% to +45% damage.",
        "Ranged from +30% to +55% damage.", "Ranged from +40% to +65% damage.",
    ];
    /// <summary>
    /// Steps here are 13 points with 15 added by the shop: level 3 has multiplier 1.39, hence "+39%
    /// to +54%".
    /// </summary>
    private static readonly string[] SpellDamageShop =
    [
        "All spells +15% damage.", "Spells from +13% to +28% damage.", "Spells from +26% to +41% damage.",
        "Spells from +39% to +54% damage.", "Spells from +52% to +67% damage.",
    ];

    /// <summary>
    /// Six rows hold this same array instance, so writing to an element would reprice all of them.
    /// Buying all four levels costs 320.
    /// </summary>
    private static readonly int[] FourLevels = [50, 70, 90, 110];

    /// <summary>
    /// The tile string is matched exactly, including case, by ByTile and is also the kind of key
    /// PowerUpTranslations uses for its texts, so renaming it here alone breaks those lookups.
    /// </summary>
    public static readonly PowerUp MeleeDamage = new()
    {
        Tile = "MeleeDamage", Key = "MeleeUpgrade", Level = s => ref s.meleeUpgrade, Prices = FourLevels,
        Budget = PowerUpBudget.ChooseMode, BudgetTestFrom = 1,
        Multiplier = g => ref g.meleeDamageUpgrade, MultiplierValues = [1f, 1.1f, 1.2f, 1.3f, 1.4f],
        ShopText = s => s.ingameBuyMelee, ShopTexts = MeleeShop,
    };

    /// <summary>
    /// Besides the multiplier, this row points at a second run field through BoughtLevel, so both
    /// belong to the same purchase.
    /// </summary>
    public static readonly PowerUp Health = new()
    {
        Tile = "health", Key = "HealthUpgrade", Level = s => ref s.healthUpgrade, Prices = FourLevels,
        Budget = PowerUpBudget.ChooseMode,
        Multiplier = g => ref g.healthUpgrade, MultiplierValues = [1f, 1.1f, 1.2f, 1.3f, 1.4f],
        BoughtLevel = g => ref g.healthBoughtBonus,
        ShopText = s => s.ingameBuyHealth, ShopTexts = HealthShop,
    };

    /// <summary>
    /// CountValues gives whole units rather than a factor: level 2 means 2 dwarves, after paying 20
    /// + 30 = 50.
    /// </summary>
    public static readonly PowerUp Dwarves = new()
    {
        Tile = "dwarves", Key = "DwarfUpgrade", Level = s => ref s.dwarfUpgrade, Prices = [20, 30, 40],
        Budget = PowerUpBudget.Always,
        Count = g => ref g.dwarfsBoughtBonus, CountValues = [0, 1, 2, 3],
    };

    public static readonly PowerUp Archers = new()
    {
        Tile = "archers", Key = "ArchersUpgrade", Level = s => ref s.archerUpgrade, Prices = [20, 30, 40],
        Budget = PowerUpBudget.Always,
        Count = g => ref g.archersBoughtBonus, CountValues = [0, 1, 2, 3],
    };

    public static readonly PowerUp RangedDamage = new()
    {
        Tile = "RangedDamage", Key = "RangedUpgrade", Level = s => ref s.rangedUpgrade, Prices = FourLevels,
        Budget = PowerUpBudget.ChooseMode, BudgetTestFrom = 3,
        Multiplier = g => ref g.rangedDamageUpgrade, MultiplierValues = [1f, 1.1f, 1.2f, 1.3f, 1.4f],
        ShopText = s => s.ingameBuyRanged, ShopTexts = RangedShop,
    };

    /// <summary>
    /// Unlike the damage rows, level 0 is 0 and not 1, so these values are amounts to add; using
    /// one as a factor would wipe out the range.
    /// </summary>
    public static readonly PowerUp MaxRange = new()
    {
        Tile = "MaxRange", Key = "MaxRangeUpgrade", Level = s => ref s.maxRangeUpgrade, Prices = [30, 45, 60],
        Budget = PowerUpBudget.ChooseMode,
        Multiplier = g => ref g.shootRangeUpgrade, MultiplierValues = [0f, 0.15f, 0.30f, 0.45f],
    };

    /// <summary>
    /// A single price means a single level, so CountValues needs just the entries 0 and 1.
    /// </summary>
    public static readonly PowerUp Projectiles = new()
    {
        Tile = "Projectiles", Key = "ProjectilesUpgrade", Level = s => ref s.projectilesUpgrade, Prices = [30],
        Budget = PowerUpBudget.ChooseMode,
        Count = g => ref g.projectilesBoughtBonus, CountValues = [0, 1], Particles = [1],
    };

    /// <summary>
    /// Level 0 is a neutral 1 and each level adds 0.07, so level 3 gives 1.21 for a total of 330
    /// shards.
    /// </summary>
    public static readonly PowerUp Gold = new()
    {
        Tile = "Gold", Key = "GoldUpgrade", Level = s => ref s.goldUpgrade, Prices = [70, 110, 150],
        Budget = PowerUpBudget.ChooseMode,
        Multiplier = g => ref g.extraGoldEachRound, MultiplierValues = [1f, 1.07f, 1.14f, 1.21f],
        BoughtLevel = g => ref g.goldBoughtBonus,
    };

    public static readonly PowerUp SpellDamage = new()
    {
        Tile = "SpellDamage", Key = "SpellDamageUpgrade", Level = s => ref s.spellDamageUpgrade, Prices = FourLevels,
        Budget = PowerUpBudget.ChooseMode,
        Multiplier = g => ref g.spellDamageUpgrade, MultiplierValues = [1f, 1.13f, 1.26f, 1.39f, 1.52f],
        ShopText = s => s.ingameBuySpellDamage, ShopTexts = SpellDamageShop,
    };

    public static readonly PowerUp Healing = new()
    {
        Tile = "Healing", Key = "HealingUpgrade", Level = s => ref s.healingUpgrade, Prices = FourLevels,
        Budget = PowerUpBudget.ChooseMode,
        Multiplier = g => ref g.healingUpgrade, MultiplierValues = [1f, 1.17f, 1.34f, 1.51f, 1.68f],
        BoughtLevel = g => ref g.healingBoughtBonus,
    };

    /// <summary>
    /// Only this row sets Multiplies and Cooldowns, and its values fall with the level, so a higher
    /// level means a smaller factor.
    /// </summary>
    public static readonly PowerUp Cooldown = new()
    {
        Tile = "Cooldown", Key = "CooldownUpgrade", Level = s => ref s.cooldownUpgrade, Prices = FourLevels,
        Budget = PowerUpBudget.ChooseMode,
        Multiplier = g => ref g.spellCooldownUpgrade, MultiplierValues = CooldownLevels(), Multiplies = true, Cooldowns = true,
        BoughtLevel = g => ref g.cooldownBoughtBonus,
    };

    /// <summary>
    /// A one-level unlock: it has a Flag instead of a value array, and Card selects the spell card
    /// that belongs to it.
    /// </summary>
    public static readonly PowerUp FrostShock = new()
    {
        Tile = "FrostShock", Key = "FrostShockUpgrade", Level = s => ref s.frostShockUpgrade, Prices = [100],
        Flag = g => ref g.frostShockBought, Card = c => c.frostShock, Particles = [4],
    };

    public static readonly PowerUp FireTornado = new()
    {
        Tile = "FireTornado", Key = "TornadoUpgrade", Level = s => ref s.tornadoUpgrade, Prices = [200],
        Flag = g => ref g.tornadoBought, Card = c => c.fireTornado, Particles = [4],
    };

    /// <summary>
    /// The values land in rerollNumber, the name of the counter ShuffleUpgrades spends during a
    /// run, so they are a starting stock: level 2 gives 2 rerolls.
    /// </summary>
    public static readonly PowerUp Rerolls = new()
    {
        Tile = "RerollUpgrades", Key = "RerollUpgrade", Level = s => ref s.rerollUpgrade, Prices = [100, 200, 300],
        Count = g => ref g.rerollNumber, CountValues = [0, 1, 2, 3], TopLevelRepeatsPrice = true,
    };

    /// <summary>
    /// The sole row with PurchaseSetsFlag off, so code handling purchases must not assume that a
    /// bought level and teleportBought change together. WritesPrice is off too, in line with
    /// PowerUpTile having no price text for teleport.
    /// </summary>
    public static readonly PowerUp Teleport = new()
    {
        Tile = "Teleport", Key = "TeleportUpgrade", Level = s => ref s.teleportUpgrade, Prices = [300],
        Flag = g => ref g.teleportBought, PurchaseSetsFlag = false, Card = c => c.teleport, WritesPrice = false, Particles = [4],
    };

    /// <summary>
    /// Two separate run fields are involved: Flag refers to pyromancerBought, while Shown reads
    /// pyromancerAnimBought. ShuffleUpgrades tests a flag named pyromancerBought before adding
    /// pyromancerUnit to the pool with the tier four units.
    /// </summary>
    public static readonly PowerUp Pyromancer = new()
    {
        Tile = "Pyromancer", Key = "PyromancerUpgrade", Level = s => ref s.pyromancerUpgrade, Prices = [150],
        Flag = g => ref g.pyromancerBought, Shown = g => g.pyromancerAnimBought, WritesPrice = false, Particles = [4],
    };

    /// <summary>
    /// Follows the pyromancer's pattern with its own pair of fields; the matching necromancerBought
    /// test in ShuffleUpgrades comes with the tier five units.
    /// </summary>
    public static readonly PowerUp Necromancer = new()
    {
        Tile = "Necromancer", Key = "NecromancerUpgrade", Level = s => ref s.necromancerUpgrade, Prices = [250],
        Flag = g => ref g.necromancerBought, Shown = g => g.necromancerAnimBought, WritesPrice = false, Particles = [4],
    };

    /// <summary>Purchase order, which is also the order of the screen's rows.</summary>
    public static readonly PowerUp[] All =
    [
        MeleeDamage, Health, Dwarves, Archers, RangedDamage, MaxRange, Projectiles, Gold, SpellDamage, Healing, Cooldown,
        FrostShock, FireTornado, Rerolls, Teleport, Pyromancer, Necromancer,
    ];

    /// <summary>The order in which a full refund undoes the rows.</summary>
    public static readonly PowerUp[] RefundOrder =
    [
        MeleeDamage, Health, Dwarves, Archers, Cooldown, RangedDamage, MaxRange, Projectiles, Gold, SpellDamage, Healing,
        FrostShock, FireTornado, Rerolls, Teleport, Pyromancer, Necromancer,
    ];

    /// <summary>The order in which a run's start applies the saved levels.</summary>
    public static readonly PowerUp[] CheckOrder =
    [
        MeleeDamage, Health, Dwarves, Archers, RangedDamage, MaxRange, Projectiles, SpellDamage, Gold, Cooldown,
        FrostShock, FireTornado, Healing, Rerolls, Teleport, Pyromancer, Necromancer,
    ];

    /// <summary>The row of a tile name.</summary>
    public static PowerUp ByTile(string tile) => All.Single(p => p.Tile == tile);
}
