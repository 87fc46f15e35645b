/*
 * Holds one row per unit type and turns a row into the words its upgrade card shows. Callers first
 * find a row, either by unit type or by the flag set on a card, and then pass it to the text
 * methods. English lines are put together on each call from the unit table and the run record they
 * are given, so they follow changes in that record. Chinese lines are plain strings finished when
 * the class is initialised and only joined later. The class keeps no state besides the table, and
 * its methods change nothing.
 */
using MageLegions.Game.Content.Units;
using MageLegions.Game.Core;

namespace MageLegions.Game.Progression;

/// <summary>
/// The 25 unit types of the upgrade cards, in the order a chosen card tests its flags. The English stats
/// line is composed from the type's base numbers (the unit catalogue's), so the card tells what the units
/// really bring; the Chinese lines are the translation table's, as written, with the tier-1 ability numbers
/// (which the English lines take from the record) inserted from where the battle reads them.
/// </summary>
public static class UnitCards
{
    /// <summary>
    /// Joins the parts of a Chinese stats line. A row with two parts, such as the Royal Guard's,
    /// gives two lines with one break between them, and a row with one part gets no break.
    /// </summary>
    private const string NL = "\n";

    /// <summary>
    /// Order matters here: the search by card flag takes the first match, so moving a row can
    /// change the result for a card with several flags set. Each flag lambda returns a reference to
    /// the card's field and reads it only when called. Each English tail must start with a space
    /// and "damage", because the number is put directly before it, and must end its attack speed
    /// with a full stop, since the ability text is cut there. The Chinese ability numbers are read
    /// once, while this list is built.
    /// </summary>
    public static IReadOnlyList<UnitCard> All { get; } =
    [
        new("archers", PlayerUnitType.ElvenArcher, c => ref c.archers,
            "Archer", _ => " damage, fast attack speed.",
            "1级单位", "弓箭手", ["射程较远, 10 点生命值, 4 点伤害, 攻击速度较快"]),
        new("dwarvenWarriors", PlayerUnitType.DwarvenWarrior, c => ref c.dwarvenWarriors,
            "Dwarven Warrior", _ => " damage, slow attack speed.",
            "1级单位", "矮人战士", ["近战，30 点生命值，8 点伤害，攻击速度缓慢。"]),
        new("elvenWarriors", PlayerUnitType.ElvenWarrior, c => ref c.elvenWarriors,
            "Elven Warrior", g => " damage, fast attack speed. Has " + NumberFormat.Plain(g.elfDodge) + "% chance to dodge an attack.",
            "1级单位", "精灵战士", ["近战，12 点生命值，10 点伤害，攻击速度较快。", "有 " + NumberFormat.Plain(UnitAbilityNumbers.ElfDodgePercent) + "% 的闪避几率。"]),
        new("cultists", PlayerUnitType.Cultist, c => ref c.cultists,
            "Cultist", g => " damage, medium attack speed. Has " + NumberFormat.Plain(g.cultistCritChance) + "% chance to do a critical strike, dealing "
                + NumberFormat.Plain(g.cultistCritDamage) + "x damage.",
            "1级单位", "邪教徒", ["近战，20 点生命值，6 点伤害，攻击速度中等。", "有 " + NumberFormat.Plain(UnitAbilityNumbers.CultistCritChancePercent) + "% 概率暴击，造成双倍伤害。"]),
        new("footmen", PlayerUnitType.Footman, c => ref c.footmen,
            "Footman", g => " damage, very slow attack speed. Has " + NumberFormat.Plain(g.footmanBlock) + "% damage reduction vs ranged attacks.",
            "1级单位", "步兵", ["近战，40 点生命值，4 点伤害， 攻击速度极慢。对远程攻击有 " + NumberFormat.Plain(UnitAbilityNumbers.FootmanRangedBlockPercent) + "% 的伤害减免。"]),
        new("alchemist", PlayerUnitType.Alchemist, c => ref c.alchemist,
            "Alchemist", _ => " damage, medium attack speed. Each attack does 20% splash damage to nearby enemies on hit.",
            "2级单位", "炼金术士", ["射程较近，20 点生命值，8 点伤害，攻击速度中等。 每次攻击命中后对附近敌人造成 20% 的溅射伤害。"]),
        new("banditLeader", PlayerUnitType.BanditLeader, c => ref c.banditLeader,
            "Bandit", _ => " damage, fast attack speed.",
            "2级单位", "强盗", ["近战，60 点生命值，10 点伤害，攻击速度较快。"]),
        new("miner", PlayerUnitType.DwarfMiner, c => ref c.miner,
            "Dwarven Miner", _ => " damage, slow attack speed.",
            "2级单位", "矮人矿工", ["近战，80 点生命值，16 点伤害，攻击速度缓慢。"]),
        new("healer", PlayerUnitType.Priest, c => ref c.healer,
            "Healer", _ => " damage, slow attack speed. On death heals friendly nearby units for 50 health and increases their damage by 30%.",
            "2级单位", "牧师", ["近战，26 点生命值，7 点伤害，攻击速度缓慢。死亡时会给附近的友方单位恢复 50 点生命值，并将他们的伤害提高 30%。"]),
        new("centaur", PlayerUnitType.Centaur, c => ref c.centaur,
            "Centaur", _ => " damage, fast attack speed. Each attack deals 40% cleave damage to nearby enemy units.",
            "2级单位", "半人马", ["近战，43 点生命值，8 点伤害，攻击速度中等。 每次攻击对附近的敌人造成 40% 的顺劈伤害。"]),
        new("cherub", PlayerUnitType.Cherub, c => ref c.cherub,
            "Cherub", _ => " damage, very fast attack speed. Regenerates 10 health every two seconds.",
            "3级单位", "天使", ["近战，75 点生命值，18 点伤害，攻击速度极快。 每两秒回复 10 点生命值。"]),
        new("knight", PlayerUnitType.Knight, c => ref c.knight,
            "Knight", _ => " damage, very fast attack speed. Has 70% damage reduction vs ranged attacks.",
            // The translation table gives the knight 10 damage where the unit has 13; the line is kept as written.
            "3级单位", "骑士", ["近战，90 点生命值，10 点伤害， 攻击速度极快。对远程攻击有 70%  的伤害减免。"]),
        new("gladiator", PlayerUnitType.Gladiator, c => ref c.gladiator,
            "Gladiator", _ => " damage, medium attack speed.",
            "3级单位", "角斗士", ["近战，90 点生命值，40 点伤害，攻击速度中等。"]),
        new("plagueDoctor", PlayerUnitType.PlagueDoctor, c => ref c.plagueDoctor,
            "Plague Doctor", _ => " damage, fast attack speed. On death leaves a poison pool that damages nearby enemies for 20 damage per second.",
            "3级单位", "瘟疫医生", ["近战，60 点生命值，20 点伤害， 攻击速度较快。死亡时会留下一个毒池， 对附近的敌人造成每秒 20 点伤害。"]),
        new("apprentice", PlayerUnitType.Apprentice, c => ref c.apprentice,
            "Apprentice", _ => " damage, fast attack speed.",
            "3级单位", "学徒", ["射程较远，30 点生命值，12 点伤害，攻击速度较快。"]),
        new("golem", PlayerUnitType.Golem, c => ref c.golem,
            "Golem", _ => " damage, slow attack speed. Each time a Golem is hit by a melee unit 20 damage is dealt to the attacker.",
            "4级单位", "魔像", ["近战，190 点生命值，30 点伤害，攻击速度缓慢。 每次被近战单位攻击时，魔像会对攻击者造成 20 点伤害。"]),
        new("griffin", PlayerUnitType.Griffin, c => ref c.griffin,
            "Griffin", _ => " damage, fast attack speed. Each time the Griffin attacks its damage is increased by 4.",
            "4级单位", "狮鹫", ["近战，140 点生命值，25 点伤害，攻击速度较快。 狮鹫每次攻击时会增加 4 点伤害。"]),
        new("royalGuard", PlayerUnitType.RoyalGuard, c => ref c.royalGuard,
            "Royal Guard", _ => " damage, fast attack speed. Has 30 percent chance to crit for 4 times the normal damage.",
            "4级单位", "皇家卫队", ["近战，100 点生命值，50 点伤害，攻击速度较快。", "有 30% 的概率触发暴击，造成伤害变为正常时的四倍。"]),
        new("paladin", PlayerUnitType.Paladin, c => ref c.paladin,
            "Paladin", _ => " damage, medium attack speed. Each swing with his hammer heals the Paladin for 30 health.",
            "4级单位", "圣骑士", ["近战，140 点生命值，35 点伤害，攻击速度中等。 圣骑士每次用锤子攻击都会回复 30 点生命值。"]),
        new("archAngel", PlayerUnitType.ArchAngel, c => ref c.archAngel,
            "Arch Angel", _ => " damage, very fast attack speed. Regenerates 40 health every two seconds.",
            "5级单位", "大天使", ["近战，240 点生命值，80 点伤害，攻击速度极快。", "每两秒回复 40 点生命值。"]),
        new("frostGiant", PlayerUnitType.FrostGiant, c => ref c.frostGiant,
            "Frost Giant", _ => " damage, medium attack speed. Each time a Frost Giant is hit there is 30% chance the attacker will be frozen for 2 seconds.",
            "5级单位", "冰霜巨人", ["近战，310 点生命值，120 点伤害，攻击速度中等。 每当冰霜巨人被攻击时都有 30% 的概率使攻击者被冰冻 2 秒。"]),
        new("dwarvenGuardian", PlayerUnitType.DwarvenConstruct, c => ref c.dwarvenGuardian,
            "Dwarven Construct", _ => " damage, medium attack speed. Breathes fire when attacking, damaging all nearby enemy units for its attack damage.",
            "5级单位", "矮人构装", ["近战，400 点生命值，50 点伤害，攻击速度中等。 攻击时会喷出火焰，对周围所有敌方单位造成伤害。"]),
        new("cyclop", PlayerUnitType.Cyclops, c => ref c.cyclop,
            "Cyclops", _ => " damage, medium attack speed.",
            "5级单位", "独眼巨人", ["射程极远，80 点生命值，45 点伤害，攻击速度中等。"]),
        new("necromancer", PlayerUnitType.Necromancer, c => ref c.necromancer,
            "Necromancer", _ => " damage, medium attack speed. After its first attack raises an Undead Dwarf, then again every 6 attacks.",
            "5级单位", "死灵术士", ["射程较近，60 点生命值，30 点伤害，攻击速度中等。在第一次攻击后召唤一个不死矮人，然后每 6 次攻击再召唤一次。"]),
        new("pyromancer", PlayerUnitType.Pyromancer, c => ref c.pyromancer,
            "Pyromancer", _ => " damage, fast attack speed. After every 5 attacks creates a fireball that pass through units, dealing "
                + NumberFormat.Plain(PlayerUnitTable.ByTemplate("pyromancer").BaseDamage) + " damage to enemies it hits.",
            "4级单位", "炽焰法师", ["射程中等，35 点生命值，16 点伤害，攻击速度较快。 炽焰法师每进行 5 次攻击后，会发射一个能穿透单位的火球，", "对所有被击中的敌人造成 100% 的攻击伤害。"]),
    ];

    /// <summary>The card row of a type.</summary>
    public static UnitCard Of(PlayerUnitType type) => All.First(r => r.Type == type);

    /// <summary>The first type whose flag the card carries, in test order; null when none.</summary>
    public static UnitCard? Of(OnClickUpgrade card)
    {
        // Walks the rows from the top and asks each one for its own flag on this card. The card is
        // dereferenced by the flag lambda, so it must not be null.
        foreach (var row in All)
        {
            // Stops at the first hit, so a card with both archers and knight set counts as the
            // archer, whose row comes earlier.
            if (row.IsSet(card)) return row;
        }
        // No unit flag is set, which is a normal answer and not an error; callers must handle
        // null. The overload that takes a unit type differs here: it throws when no row matches.
        return null;
    }


    /// <summary>The English tier label of a unit card.</summary>
    public static string EnglishTier(int tier) => "TIER " + NumberFormat.Plain(tier) + " UNIT";

    /// <summary>
    /// The English stats line: the range for ranged types, the base health and damage of the type and its tail.
    /// </summary>
    public static string EnglishInfo(UnitCard row, GameManager gm)
    {
        // Looks the numbers up by template name, not by unit type, so the row's template has to be
        // a name the unit table knows.
        var stats = PlayerUnitTable.ByTemplate(row.Template);
        // Only the four listed classes get a range phrase. Whatever else the table holds falls to
        // the last arm and reads as melee, so a newly added range class would be shown as melee
        // until it gets an arm here.
        var range = stats.Range switch
        {
            RangeClass.Short => "Short range, ",
            RangeClass.Medium => "Medium range, ",
            RangeClass.High => "High range, ",
            RangeClass.VeryHigh => "Very high range, ",
            _ => "Melee, ",
        };
        // Nothing is inserted between the damage number and the tail, because the tail brings its
        // own leading space: 13 and the knight's tail give "13 damage, very fast attack speed."
        // The record is used only by tails that read it, such as the cultist's crit numbers.
        return range + NumberFormat.Plain(stats.BaseHealth) + " health, " + NumberFormat.Plain(stats.BaseDamage) + row.EnglishTail(gm);
    }

    /// <summary>
    /// The card's English ability line: what its text says after the attack speed (empty for a type without an
    /// ability). The card's info panel carries it, since it lies over the card's text.
    /// </summary>
    public static string EnglishAbility(UnitCard row, GameManager gm)
    {
        // Starts from the same tail the stats line uses, so the panel and the card quote the same
        // ability numbers for the same record.
        var tail = row.EnglishTail(gm);
        // Finds the full stop that closes the attack speed, by looking for a stop followed by a
        // space. A decimal point inside a number does not match, as a digit follows it. The search
        // is ordinal, so the player's culture has no influence.
        int speedEnds = tail.IndexOf(". ", StringComparison.Ordinal);
        // The archer's tail ends with its only full stop and no space after it, so the index is -1
        // and the result is empty. In the golem's tail the stop is at index 26, and the cut at 28
        // skips the stop and the space, leaving the text from "Each time a Golem" on.
        return speedEnds < 0 ? "" : tail[(speedEnds + 2)..];
    }

    /// <summary>
    /// Needs no run record, unlike the English version: the numbers are already inside the row's
    /// strings, so later changes to the record do not show here.
    /// </summary>
    public static string ChineseInfo(UnitCard row) => string.Join(NL, row.ChineseInfo);
}
