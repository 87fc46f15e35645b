/*
 * Pins the numbers and names in the player and enemy unit tables, so that an accidental edit of a
 * row fails a test. Rows are reached through All or looked up by template or flag. The player rows
 * also name fields of the GameManager record, and RecordField turns such a name into access to the
 * field.
 */
using MageLegions.Game.Content.Units;
using MageLegions.Game.Core;

namespace MageLegions.Game.Tests.Content;

public class BaseStatsTableTests
{
    [Fact]
    public void Player_table_has_26_distinct_types_with_five_per_tier_and_one_summoned()
    {
        var all = PlayerUnitTable.All;
        Assert.Equal(26, all.Count);
        Assert.Equal(26, all.Select(u => u.Flag).Distinct().Count());
        Assert.Equal(26, all.Select(u => u.Template).Distinct().Count());
        // Collects the four columns of field names. The summoned unit has no owned field, so nulls
        // are dropped and 25 different names must remain in each column; a name used by two rows
        // would lower that count.
        string?[][] fieldColumns = [[.. all.Select(u => u.Owned)], [.. all.Select(u => u.Fielded)], [.. all.Select(u => u.Placed)], [.. all.Select(u => u.Stored)]];
        Assert.All(fieldColumns, column => Assert.Equal(25, column.OfType<string>().Distinct().Count()));

        for (var tier = 1; tier <= 5; tier++)
        {
            var units = all.Where(u => u.Tier == tier).ToList();
            Assert.Equal(5, units.Count);
            // Tiers 1 to 4 have one ranged unit each and tier 5 has two.
            Assert.Equal(tier == 5 ? 2 : 1, units.Count(u => u.Kind == UnitKind.Ranged));
        }

        // The summoned unit is recognised by having no tier, which also keeps it out of the loop
        // above.
        var undead = Assert.Single(all, u => u.Tier is null);
        Assert.Equal(("undeadDwarf", 60, 18), (undead.Template, undead.BaseHealth, undead.BaseDamage));
        Assert.Null(undead.Owned);
    }

    [Theory]
    [InlineData("dwarfWarriorPlayer", "dwarvenWarriors", "dwarvenWarriorsUsed", 30, 8)]
    [InlineData("elvenArcher", "elvenArchers", "archersUsed", 10, 4)]
    [InlineData("priest", "healers", "healersUsed", 26, 7)]
    [InlineData("dwarfMiner", "miners", "minersUsed", 80, 16)]
    [InlineData("youngAngel", "cherubs", "cherubsUsed", 75, 18)]
    [InlineData("frostGiant", "frostGiants", "frostGiantsUsed", 310, 120)]
    [InlineData("dwarvenConstruct", "dwarvenConstructs", "dwarvenConstructsUsed", 400, 50)]
    [InlineData("cyclop", "cyclops", "cyclopsUsed", 80, 45)]
    public void Player_rows_carry_their_fields_and_numbers(string template, string owned, string fielded, int health, int damage)
    {
        var unit = PlayerUnitTable.ByTemplate(template);
        Assert.Equal((owned, fielded, health, damage), (unit.Owned, unit.Fielded, unit.BaseHealth, unit.BaseDamage));
    }

    [Fact]
    public void A_roster_name_that_is_no_count_of_the_record_fails_when_the_table_loads()
    {
        // The name is checked in the constructor, before any record is supplied, so a misspelt
        // name fails early. The two wrong names raise different exceptions, and both messages
        // contain the name.
        Assert.Contains("footmens", Assert.Throws<MissingFieldException>(() => new RecordField<float>("footmens")).Message);
        Assert.Contains("footman", Assert.Throws<InvalidOperationException>(() => new RecordField<float>("footman")).Message);
        var gm = new GameManager();
        // Writes through the table and reads the field directly, proving that the name leads to
        // the right field of the record.
        PlayerUnitTable.ByFlag("miner").PlacedCount!.Set(gm, 3f);
        Assert.Equal(3f, gm.minerSpawned);
    }

    /// <summary>
    /// The name must match the field exactly, and this one is singular although the unit's other
    /// names, miners and minersUsed, are plural.
    /// </summary>
    [Fact]
    public void Miner_placed_count_keeps_its_singular_field_name()
        => Assert.Equal("minerSpawned", PlayerUnitTable.ByTemplate("dwarfMiner").Placed);

    /// <summary>
    /// Flag, template and display name must each be unique, so a row copied without changing one of
    /// them gives 40. The first and last flags also pin the ends of the table's order.
    /// </summary>
    [Fact]
    public void Enemy_table_has_41_distinct_types()
    {
        Assert.Equal(41, EnemyTable.All.Count);
        Assert.Equal(41, EnemyTable.All.Select(e => e.Flag).Distinct().Count());
        Assert.Equal(41, EnemyTable.All.Select(e => e.Template).Distinct().Count());
        Assert.Equal(41, EnemyTable.All.Select(e => e.DisplayName).Distinct().Count());
        Assert.Equal("bullyWug", EnemyTable.All[0].Flag);
        Assert.Equal("forestDragon", EnemyTable.All[^1].Flag);
    }

    [Theory]
    [InlineData("bullywugEnemy", 12, 4)]
    [InlineData("shardSoulEnemy", 100, 25)]
    [InlineData("skeletonKing", 650, 75)]
    [InlineData("elderDragon", 12000, 150)]
    [InlineData("yeti", 500, 150)]
    [InlineData("farmerRat", 10, 3)]
    [InlineData("mageRat", 20, 8)]
    [InlineData("kingRat", 1000, 30)]
    [InlineData("zombieRat", 15, 8)]
    [InlineData("glutmon", 300, 40)]
    [InlineData("forestDragon", 5000, 200)]
    public void Enemy_rows_carry_their_numbers(string template, int health, int damage)
    {
        var enemy = EnemyTable.ByTemplate(template);
        Assert.Equal((health, damage), (enemy.BaseHealth, enemy.BaseDamage));
    }

    /// <summary>
    /// Six enemies share five abilities, as Heal appears twice. The comparison follows table order,
    /// so moving one of these rows fails the test too.
    /// </summary>
    [Fact]
    public void Enemy_abilities_sit_on_their_five_types_with_their_base_numbers()
    {
        var withAbility = EnemyTable.All.Where(e => e.Ability != EnemyAbility.None)
            .Select(e => (e.Template, e.Ability, e.AbilityBase)).ToList();
        Assert.Equal(
            [
                ("necroRat", EnemyAbility.Summon, (int?)null),
                ("wereRat", EnemyAbility.Cleave, null),
                ("priestRat", EnemyAbility.Heal, 30),
                ("rogueRat", EnemyAbility.Backline, null),
                ("berserkerFish", EnemyAbility.Spin, 60),
                ("priestFish", EnemyAbility.Heal, 60),
            ],
            withAbility);

        // The summoner does not attack by itself: its damage is 0 and it has neither range nor
        // attack speed.
        var necro = EnemyTable.ByTemplate("necroRat");
        Assert.Equal((0, RangeClass.None, AttackSpeedClass.None), (necro.BaseDamage, necro.Range, necro.AttackSpeed));
        // The spin's base number must stay equal to the unit's base damage, so the two have to be
        // changed together.
        Assert.Equal(EnemyTable.ByTemplate("berserkerFish").BaseDamage, EnemyTable.ByTemplate("berserkerFish").AbilityBase);
    }

    [Fact]
    public void Unknown_templates_are_reported_by_name()
    {
        Assert.Contains("goblin", Assert.Throws<KeyNotFoundException>(() => EnemyTable.ByTemplate("goblin")).Message);
        // The template used here exists in the enemy table, which shows that the player lookup
        // searches only its own rows.
        Assert.Throws<KeyNotFoundException>(() => PlayerUnitTable.ByTemplate("bullywugEnemy"));
    }
}
