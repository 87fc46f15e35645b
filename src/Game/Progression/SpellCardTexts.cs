/*
 * Builds the wording of a card for a spell's next level, in English and in Chinese, with the
 * matching level labels. English and Chinese each prepare the shown cooldown and the next level's
 * index, then pick one sentence by spell and level, and the small formatting helpers make both
 * languages round alike. The class keeps no state. A description has to be asked for before the
 * level-up is applied, because the run record supplies the "from" numbers; afterwards both sides
 * would show the new value. SpellCard.Level gives a float and the level here is an int, so the
 * caller converts it first.
 */
using MageLegions.Game.Core;
using MageLegions.Game.Spells;
using MageLegions.Game.Units;
using static MageLegions.Game.Spells.AbilitiesCooldown;
using static MageLegions.Game.Progression.SpellRanks;

namespace MageLegions.Game.Progression;

/// <summary>
/// The descriptions of the spell cards, by spell and by the spell's current level L (the card leads to
/// level L + 1). Every number a card applies is read from the same place the card writes it from: the
/// level's numbers from <see cref="SpellRanks"/>, the numbers the spell has now (the "from" side, and
/// everything a new spell brings) from the run record and the cooldown keeper.
/// </summary>
public static class SpellCardTexts
{
    /// <summary>
    /// Hands the value to NumberFormat.Plain with no rounding here, which suits numbers read
    /// directly from the run record or the rank tables; an int such as level + 1 is converted to
    /// float on the way in. Percentages and products go through W, Share or Less instead, because
    /// float arithmetic can leave a tail: 1 - 0.8 times 100 comes out slightly below 20, and W
    /// brings it back to 20. W rounds exact halves to the even neighbour, so 62.5 becomes 62 and
    /// 63.5 becomes 64. Using N for such a result could put the tail on the card.
    /// </summary>
    private static string N(float v) => NumberFormat.Plain(v);

    /// <summary>A whole number shown for a float, rounded half to even.</summary>
    private static string W(float v) => NumberFormat.Plain(NumberFormat.RoundHalfEven(v));

    /// <summary>A share as a whole percentage (0.4 gives 40).</summary>
    private static string Share(float share) => W(share * 100f);

    /// <summary>The percentage a factor takes away (0.8 gives 20).</summary>
    private static string Less(float factor) => W((1f - factor) * 100f);

    /// <summary>A base cooldown as shown, to one decimal.</summary>
    public static string Cooldown(float seconds) => N(NumberFormat.RoundHalfEven(seconds * 10f) / 10f);

    /// <summary>
    /// A null keeper gives 0 instead of failing, so a new spell's text then reads "0 seconds
    /// cooldown" and is otherwise complete. With a keeper the value is passed on unrounded, and
    /// Cooldown does the rounding by scaling up by 10, rounding half to even and scaling back: 7.25
    /// becomes 72.5, then 72, and shows as 7.2, while 7.75 becomes 77.5, then 78, and shows as 7.8.
    /// The run record has no such fallback: a sentence that uses gm reads it directly, so gm must
    /// not be null.
    /// </summary>
    private static float Base(AbilitiesCooldown? cd, SpellTypes spell) => cd?.GetBaseCooldown(spell) ?? 0f;

    /// <summary>The bonus frozen units take once the next level-up has added its step (Frost Shock).</summary>
    public static string FreezeBonus(GameManager gm) => W((gm.freezeExtraDamage - 1f + FreezeExtraDamageStep) * 100f);

    /// <summary>The English label of the level a card leads to, "" for a new spell.</summary>
    public static string EnglishLevelLabel(int level) => level is >= 1 and <= 3 ? "Level " + N(level + 1) : "";

    /// <summary>
    /// Like the English label, this names the level the card leads to, so level 1 gives "等级 2" and
    /// level 3 gives "等级 4". Level 0 and levels from 4 up give an empty string, never null, unlike
    /// the descriptions. DeadlySacrifice at level 2 has its own label, "级 3", where another spell
    /// at level 2 gets "等级 3". That case is tested first because level 2 also lies in the general
    /// range of 1 to 3; with the tests swapped it would never be reached. The spell matters for
    /// this one label only.
    /// </summary>
    public static string ChineseLevelLabel(SpellTypes spell, int level) =>
        level == 2 && spell == SpellTypes.DeadlySacrifice ? "级 3" : level is >= 1 and <= 3 ? "等级 " + N(level + 1) : "";

    /// <summary>The English description for level <paramref name="level"/> (0 to 3); null for 4 and above.</summary>
    public static string? English(SpellTypes spell, int level, GameManager gm, AbilitiesCooldown? cd)
    {
        // Worked out ahead of the switch, so a present keeper is asked at every level, even at 4
        // and above where the result is null. Only the level 0 sentences print it. Later sentences
        // that announce a shorter cooldown as a percentage derive it from a factor, not from the
        // keeper: if RainOfDeathCooldownAtThree were 0.8, Less would show 20%. Those sentences
        // therefore come out the same with a null keeper. The summon cards' "from 8 to 4 seconds"
        // is fixed wording, so a change to that rule has to be made in the text too.
        string cool = Cooldown(Base(cd, spell));
        // The rank tables are indexed by the level reached, so a card at level 1 reads entry 2 and
        // a card at level 3 reads entry 4; each table read with next must hold an entry 4. Values
        // ending in AtTwo, AtThree or AtFour follow the same rule without a table:
        // BlessReductionAtThree belongs in the level 2 sentence, and in the level 1 sentence it
        // would announce the change one level early. At level 4 next is 5, but no sentence is
        // built then, so entry 5 is not read.
        int next = level + 1;
        // Arms are tried from the top and only the chosen one is evaluated. Chain Lightning's
        // level 0 arm must stay above its open arm, which would otherwise take level 0 as well;
        // the guard sends level 4 to null instead of reading entry 5. The guard has no lower
        // limit, so level must not be negative. Healing Wave shows jumps plus one on both sides: 3
        // stored jumps read as 4, and dropping the + 1 on one side would misstate the gain.
        // FreezeBonus already includes the coming step, so none is added here. A spell without an
        // arm also gives null.
        return (spell, level) switch
        {
            (SpellTypes.DeathFromAbove, 0) => "Summon meteors from the sky that hits enemy and friendly units for " + W(gm.rainOfDeathDamage * RainOfDeathVolleys)
                + " fire damage total over 6 seconds. " + cool + " seconds cooldown.",
            (SpellTypes.DeathFromAbove, 1) => "Damage per wave from " + N(gm.rainOfDeathDamage) + " to " + N(RainOfDeathDamage[next]) + ", and now only deals " + Share(TakeDamage.RainOfDeathAllyShare) + "% damage to your units.",
            (SpellTypes.DeathFromAbove, 2) => "Reduces cooldown by " + Less(RainOfDeathCooldownAtThree) + "%, and damage per wave from " + N(gm.rainOfDeathDamage) + " to " + N(RainOfDeathDamage[next]) + ".",
            (SpellTypes.DeathFromAbove, 3) => "One extra wave of death, and damage per wave from " + N(gm.rainOfDeathDamage) + " to " + N(RainOfDeathDamage[next]) + ".",

            (SpellTypes.HealAndBuff, 0) => "Gives a friendly unit +" + N(gm.blessBonusHealth) + " max health, and heals it fully. Also makes it take " + Less(gm.blessReduction)
                + "% reduced damage for " + N(gm.blessDuration) + " seconds. " + cool + " seconds cooldown.",
            (SpellTypes.HealAndBuff, 1) => "Now increases the blessed unit's attack speed by 100% for " + N(gm.blessDuration) + " seconds. Also from +" + N(gm.blessBonusHealth)
                + " to +" + N(BlessBonusHealth[next]) + " max health.",
            (SpellTypes.HealAndBuff, 2) => "Damage reduction from " + Less(gm.blessReduction) + "% to " + Less(BlessReductionAtThree) + "%. Also from +" + N(gm.blessBonusHealth)
                + " to +" + N(BlessBonusHealth[next]) + " max health.",
            (SpellTypes.HealAndBuff, 3) => "Now also makes the unit deal 5 times more damage and duration from " + N(gm.blessDuration) + " to " + N(BlessDurationAtFour)
                + " seconds. Also from +" + N(gm.blessBonusHealth) + " to +" + N(BlessBonusHealth[next]) + " max health.",

            (SpellTypes.GreenExplode, 0) => "After a short delay deals " + N(gm.toxicBlastDamage) + " damage to enemy and friendly units, and slows their movement speed by 40% for 6 seconds. "
                + cool + " seconds cooldown.",
            (SpellTypes.GreenExplode, 1) => "Damage from " + N(gm.toxicBlastDamage) + " to " + N(ToxicBlastDamage[next]) + ", and slow from 40% to 70%.",
            (SpellTypes.GreenExplode, 2) => "Damage from " + N(gm.toxicBlastDamage) + " to " + N(ToxicBlastDamage[next]) + ". Now also deals " + N(gm.toxicBlastDOTDamage)
                + " damage over 6 seconds, and blast area increased by 20%.",
            (SpellTypes.GreenExplode, 3) => "Damage from " + N(gm.toxicBlastDamage) + " to " + N(ToxicBlastDamage[next]) + ", and damage over time from " + N(gm.toxicBlastDOTDamage)
                + " to " + N(ToxicBlastDotAtFour) + ". Units hit now also deal 70% less damage for 6 seconds.",

            (SpellTypes.FireTornado, 0) => "Summon a tornado for " + N(gm.fireTornadoDuration) + " seconds that causes " + N(gm.fireTornadoDamage)
                + " fire damage per second to enemy and friendly units. " + cool + " seconds cooldown.",
            (SpellTypes.FireTornado, 1) => "Tornado from full damage to your own units to only half damage. Damage also increased from " + N(gm.fireTornadoDamage) + " to "
                + N(FireTornadoDamage[next]) + " per second.",
            (SpellTypes.FireTornado, 2) => "Duration from " + N(gm.fireTornadoDuration) + " to " + N(FireTornadoDurationAtThree) + " seconds. Damage also increased from "
                + N(gm.fireTornadoDamage) + " to " + N(FireTornadoDamage[next]) + " per second.",
            (SpellTypes.FireTornado, 3) => "Now explodes after " + N(gm.fireTornadoDuration) + " seconds, dealing " + N(TakeDamage.TornadoBlastEnemy) + " fire damage to enemies and " + N(TakeDamage.TornadoBlastPlayer) + " to your units. Tornado damage also increased from "
                + N(gm.fireTornadoDamage) + " to " + N(FireTornadoDamage[next]) + " per second.",

            (SpellTypes.ChainLightning, 0) => "Lightning spell that bounces between " + N(ChainLightningBounces[1]) + " nearby enemy units, dealing " + N(gm.chainLightningDamage)
                + " damage. Will do an extra bounce for each unit killed, up to " + N(ChainLightningMostHits[1]) + " bounces. " + cool + " seconds cooldown.",
            (SpellTypes.ChainLightning, _) when level <= 3 => "Number of base bounces from " + N(ChainLightningBounces[level]) + " to " + N(ChainLightningBounces[next])
                + ", and now max " + N(ChainLightningMostHits[next]) + " bounces. Damage also increased from " + N(gm.chainLightningDamage) + " to " + N(ChainLightningDamage[next]) + ".",

            (SpellTypes.DeadlySacrifice, 0) => "Infect an ally unit with Impending Doom, causing the unit to burst after 4 seconds or when it dies, dealing " + N(gm.impendingDoomDamage)
                + " fire damage to enemy and friendly units around it. Also makes the unit move 200% faster and have +200% health. " + cool + " seconds cooldown.",
            (SpellTypes.DeadlySacrifice, 1) => "Damage from " + N(gm.impendingDoomDamage) + " to " + N(ImpendingDoomDamage[next]) + ", and now deals only " + Share(TakeDamage.DoomAllyShare) + "% damage to your units.",
            (SpellTypes.DeadlySacrifice, 2) => "Damage from " + N(gm.impendingDoomDamage) + " to " + N(ImpendingDoomDamage[next]) + ", and cooldown reduced by " + Less(ImpendingDoomCooldownAtThree) + "%.",
            (SpellTypes.DeadlySacrifice, 3) => "Damage from " + N(gm.impendingDoomDamage) + " to " + N(ImpendingDoomDamage[next]) + ", and 80% bigger explosion.",

            (SpellTypes.SummonMelee, 0) => "Summon 3 Bandits at your chosen location. " + cool
                + " seconds cooldown. Cooldown increases by 2 sec each time the spell is cast. At the end of the round the cooldown is reset. Can't be used first 8 seconds of combat.",
            (SpellTypes.SummonMelee, 1) => "Now summons 3 Knights, and starting cooldown from 8 to 4 seconds.",
            (SpellTypes.SummonMelee, 2) => "Now summons 3 Paladins, and can now be used immediately.",
            (SpellTypes.SummonMelee, 3) => "Now summons 3 Arch Angels.",

            (SpellTypes.SummonRanged, 0) => "Summon 4 Archers at your chosen location. " + cool
                + " seconds cooldown. Cooldown increases by 2 sec each time the spell is cast. At the end of the round the cooldown is reset. Can't be used first 8 seconds of combat.",
            (SpellTypes.SummonRanged, 1) => "Now summons 4 Alchemists, and starting cooldown from 8 to 4 seconds.",
            (SpellTypes.SummonRanged, 2) => "Now summons 4 Apprentices, and can be used immediately.",
            (SpellTypes.SummonRanged, 3) => "Now summons 3 Cyclops.",

            (SpellTypes.ChainHeal, 0) => "Jumps between up to " + N(gm.healingWaveBaseJumps + 1f) + " friendly nearby units, healing them for " + N(gm.healingWaveHeal)
                + " health. If the unit is healed fully it gains another jump, up to " + N(gm.healingWaveMaxJumps + 1f) + " max jumps. Also heals for " + N(gm.healingWaveHOT)
                + " health over 5 seconds. " + cool + " seconds cooldown.",
            (SpellTypes.ChainHeal, 1) => "From " + N(gm.healingWaveBaseJumps + 1f) + " base jumps to " + N(HealingWaveBaseJumpsAtTwo + 1f) + ", and " + N(HealingWaveMaxJumpsAtTwo + 1f)
                + " max jumps. Now also instantly heals units for " + N(HealingWaveHeal[next]) + " health, and heals for " + N(HealingWaveHot[next])
                + " health over 5 seconds. Units also take " + Less(HealingWaveTaken[next]) + "% reduced damage for 5 seconds.",
            (SpellTypes.ChainHeal, 2) => "Instant heal from " + N(gm.healingWaveHeal) + " to " + N(HealingWaveHeal[next]) + " health, heal over time from " + N(gm.healingWaveHOT)
                + " to " + N(HealingWaveHot[next]) + " health, and now lasts 7 seconds. Also gives healed units double damage and " + Less(HealingWaveTaken[next]) + "% reduced damage for 7 seconds.",
            (SpellTypes.ChainHeal, 3) => "From " + N(gm.healingWaveBaseJumps + 1f) + " base jumps to " + N(HealingWaveBaseJumpsAtFour + 1f) + ", and " + N(HealingWaveMaxJumpsAtFour + 1f)
                + " max jumps. Now also instantly heals units for " + N(HealingWaveHeal[next]) + " health, heal over time from " + N(gm.healingWaveHOT) + " to " + N(HealingWaveHot[next])
                + " health, and units take " + Less(HealingWaveTaken[next]) + "% reduced damage for 7 seconds.",

            (SpellTypes.FrostShock, 0) => "Freeze enemy units in the target area for " + N(gm.frostShockFreezeDuration) + " seconds and deals " + FrostShockHit
                + " damage. Frozen units cannot move or attack, but can still be attacked. " + cool + " seconds cooldown.",
            (SpellTypes.FrostShock, 1) => "Cooldown reduced by " + Less(FrostShockCooldownAtTwo) + "%, freeze duration from " + N(gm.frostShockFreezeDuration) + " to "
                + N(FrostShockFreeze[next]) + " seconds, and frozen units take +" + FreezeBonus(gm) + "% physical damage.",
            (SpellTypes.FrostShock, 2) => "Frost Shock area increased by 20%, freeze duration from " + N(gm.frostShockFreezeDuration) + " to " + N(FrostShockFreeze[next])
                + " seconds, and frozen units take +" + FreezeBonus(gm) + "% physical damage.",
            (SpellTypes.FrostShock, 3) => "Freeze duration from " + N(gm.frostShockFreezeDuration) + " to " + N(FrostShockFreeze[next]) + ", and frozen units take +" + FreezeBonus(gm)
                + "% physical damage.",

            (SpellTypes.Teleport, 0) => "Teleport up to " + N(gm.maxNumberCanTeleport)
                + " units. Cooldown increases by 1.5 sec each time the spell is cast. At the end of the round the cooldown is reset. " + cool + " seconds cooldown.",
            (SpellTypes.Teleport, 1) => "Max units that can be teleported from " + N(gm.maxNumberCanTeleport) + " to " + N(TeleportMaxUnits[next]) + ", and cooldown reduced by "
                + Less(TeleportCooldown[next]) + "%",
            (SpellTypes.Teleport, 2) => "Max units that can be teleported from " + N(gm.maxNumberCanTeleport) + " to " + N(TeleportMaxUnits[next]) + ", and cooldown reduced by "
                + Less(TeleportCooldown[next]) + "%.",
            (SpellTypes.Teleport, 3) => "Max units that can be teleported from " + N(gm.maxNumberCanTeleport) + " to " + N(TeleportMaxUnits[next]) + ", and cooldown reduced by "
                + Less(TeleportCooldown[next]) + "%",
            _ => null,
        };
    }

    /// <summary>The hit of a Frost Shock burst, as its texts name it.</summary>
    public static string FrostShockHit => N(TakeDamage.FrostShockHit);

    /// <summary>The Chinese description for level <paramref name="level"/> (0 to 3); null for 4 and above.</summary>
    public static string? Chinese(SpellTypes spell, int level, GameManager gm, AbilitiesCooldown? cd)
    {
        // Goes through the same two helpers as the English text, so one keeper yields the same
        // number in both languages; a new rounding rule belongs in Cooldown, since a change on
        // this line would reach the Chinese text alone. The result is the bare number: the unit 秒
        // is written in each level 0 sentence, and adding it here would print it twice. A null
        // keeper shows as 0 here too.
        string cool = Cooldown(Base(cd, spell));
        // Traced for Chain Lightning at level 2, next is 3: the base bounces go from entry 2 to
        // entry 3, the most bounces come from entry 3, and the damage goes from the run record's
        // value to entry 3. The "from" bounces thus depend on level and the "from" damage on gm,
        // so both must describe the same moment, or one sentence would mix two levels. The level 0
        // sentence uses the fixed entry 1, the level a new spell starts at. For Teleport at level
        // 2, entry 3 of TeleportCooldown is a remaining factor, so 0.75 there would read as 25%
        // less.
        int next = level + 1;
        // Shares its number sources with the English switch, so a changed rank table or run record
        // value shows in both languages. Numbers typed into the sentences, such as the 40% and 70%
        // slow or the count of summoned units, have to be edited in each language by hand. One
        // Teleport arm serves levels 1 to 3, because only the numbers differ; like Chain
        // Lightning's it must follow the level 0 arm and keep its upper guard. The Rain of Death
        // total at level 0 is damage per wave times volleys, rounded by W: 12.5 over 5 volleys
        // would be 62.5 and read 62.
        return (spell, level) switch
        {
            (SpellTypes.DeathFromAbove, 0) => "召唤从天而降的陨石，对敌方和友方单位造成总计 " + W(gm.rainOfDeathDamage * RainOfDeathVolleys) + " 点火属性伤害，持续 6 秒。冷却时间" + cool + "秒。",
            (SpellTypes.DeathFromAbove, 1) => "每波伤害从 " + N(gm.rainOfDeathDamage) + " 增加至 " + N(RainOfDeathDamage[next]) + "，并且现在只对你的单位造成 " + Share(TakeDamage.RainOfDeathAllyShare) + "% 的伤害。",
            (SpellTypes.DeathFromAbove, 2) => "冷却时间减少 " + Less(RainOfDeathCooldownAtThree) + "%，并且每波伤害从 " + N(gm.rainOfDeathDamage) + " 增加至 " + N(RainOfDeathDamage[next]) + "。",
            (SpellTypes.DeathFromAbove, 3) => "额外增加一波死亡之雨，并且每波伤害从 " + N(gm.rainOfDeathDamage) + " 增加至 " + N(RainOfDeathDamage[next]) + "。",

            (SpellTypes.HealAndBuff, 0) => "为一名友方单位增加 " + N(gm.blessBonusHealth) + " 点最大生命值， 并且完全恢复它的生命值。 同时使它获得 " + Less(gm.blessReduction)
                + "% 的减伤，持续 " + N(gm.blessDuration) + " 秒。 冷却时间" + cool + "秒。",
            (SpellTypes.HealAndBuff, 1) => "现在使被祝福单位的攻击速度提高 100%，持续 " + N(gm.blessDuration) + " 秒。同时最大生命值加成从 +" + N(gm.blessBonusHealth) + " 增加至 +"
                + N(BlessBonusHealth[next]) + "。",
            (SpellTypes.HealAndBuff, 2) => "减伤从 " + Less(gm.blessReduction) + "% 增加至 " + Less(BlessReductionAtThree) + "%。同时最大生命值加成从 +" + N(gm.blessBonusHealth) + " 增加至 +"
                + N(BlessBonusHealth[next]) + "。",
            (SpellTypes.HealAndBuff, 3) => "现在还使该单位造成 5 倍伤害，持续时间从 " + N(gm.blessDuration) + " 秒增加至 " + N(BlessDurationAtFour) + " 秒。同时最大生命值加成从 +"
                + N(gm.blessBonusHealth) + " 增加至 +" + N(BlessBonusHealth[next]) + "。",

            (SpellTypes.GreenExplode, 0) => "在短暂延迟后，对敌方和友方单位造成 " + N(gm.toxicBlastDamage) + " 点伤害，并使它们的移动速度降低 40%，持续 6 秒。冷却时间 " + cool + " 秒",
            (SpellTypes.GreenExplode, 1) => "伤害从 " + N(gm.toxicBlastDamage) + " 增加至 " + N(ToxicBlastDamage[next]) + "，减速从 40% 增加至 70%。",
            (SpellTypes.GreenExplode, 2) => "伤害从 " + N(gm.toxicBlastDamage) + " 增加至 " + N(ToxicBlastDamage[next]) + "。现在还会在 6 秒内造成 " + N(gm.toxicBlastDOTDamage)
                + " 点伤害，并且爆发范围增加 20%。",
            (SpellTypes.GreenExplode, 3) => "伤害从 " + N(gm.toxicBlastDamage) + " 增加至 " + N(ToxicBlastDamage[next]) + "，持续伤害从 " + N(gm.toxicBlastDOTDamage) + " 增加至 "
                + N(ToxicBlastDotAtFour) + "。被击中的单位在 6 秒内造成的伤害降低 70%。",

            (SpellTypes.FireTornado, 0) => "召唤一个持续 " + N(gm.fireTornadoDuration) + " 秒的龙卷风，每秒对敌方和友方单位造成 " + N(gm.fireTornadoDamage) + " 点火焰伤害。冷却时间 " + cool + " 秒。",
            (SpellTypes.FireTornado, 1) => "龙卷风对你的单位的伤害从全额降低为一半。同时每秒伤害从 " + N(gm.fireTornadoDamage) + " 增加至 " + N(FireTornadoDamage[next]) + "。",
            (SpellTypes.FireTornado, 2) => "持续时间从 " + N(gm.fireTornadoDuration) + " 秒增加至 " + N(FireTornadoDurationAtThree) + " 秒。同时每秒伤害从 " + N(gm.fireTornadoDamage)
                + " 增加至 " + N(FireTornadoDamage[next]) + "。",
            (SpellTypes.FireTornado, 3) => "现在会在 " + N(gm.fireTornadoDuration) + " 秒后爆炸，对敌人造成 " + N(TakeDamage.TornadoBlastEnemy) + " 点火焰伤害，对你的单位造成 " + N(TakeDamage.TornadoBlastPlayer) + " 点伤害。龙卷风每秒伤害也从 "
                + N(gm.fireTornadoDamage) + " 增加至 " + N(FireTornadoDamage[next]) + "。",

            (SpellTypes.ChainLightning, 0) => "在附近 " + N(ChainLightningBounces[1]) + " 个敌方单位间弹跳，造成 " + N(gm.chainLightningDamage) + " 点伤害。如果击杀敌方单位，再获得一次弹跳，最多 "
                + N(ChainLightningMostHits[1]) + " 次。冷却时间 " + cool + " 秒。",
            (SpellTypes.ChainLightning, _) when level <= 3 => "基础弹跳次数从 " + N(ChainLightningBounces[level]) + " 次增加至 " + N(ChainLightningBounces[next]) + " 次，现在最多进行 "
                + N(ChainLightningMostHits[next]) + " 次弹跳。并且伤害从 " + N(gm.chainLightningDamage) + " 增加至 " + N(ChainLightningDamage[next]) + "。",

            (SpellTypes.DeadlySacrifice, 0) => "污染一名友方单位，使其在 4 秒后爆炸，对附近的敌方和友方单位造成 " + N(gm.impendingDoomDamage) + " 点火焰伤害。 同时被污染的单位移动速度 +200% 。 冷却时间"
                + cool + "秒。",
            (SpellTypes.DeadlySacrifice, 1) => "伤害从 " + N(gm.impendingDoomDamage) + " 增加至 " + N(ImpendingDoomDamage[next]) + "，并且现在只对你的单位造成 " + Share(TakeDamage.DoomAllyShare) + "% 的伤害。",
            (SpellTypes.DeadlySacrifice, 2) => "伤害从 " + N(gm.impendingDoomDamage) + " 增加至 " + N(ImpendingDoomDamage[next]) + "，并且冷却时间减少 " + Less(ImpendingDoomCooldownAtThree) + "%。",
            (SpellTypes.DeadlySacrifice, 3) => "伤害从 " + N(gm.impendingDoomDamage) + " 增加至 " + N(ImpendingDoomDamage[next]) + "，并且爆炸范围扩大 80%。",

            (SpellTypes.SummonMelee, 0) => "在你选择的位置召唤 3 名强盗。战斗开始的前 8 秒内无法使用。冷却时间 " + cool + " 秒。",
            (SpellTypes.SummonMelee, 1) => "现在召唤 3 名骑士，并且战斗开始时的冷却时间从 8 秒减少至 4 秒。",
            (SpellTypes.SummonMelee, 2) => "现在召唤 3 名圣骑士，并且可以立即使用。",
            (SpellTypes.SummonMelee, 3) => "现在召唤 3 名大天使。",

            (SpellTypes.SummonRanged, 0) => "在你选择的位置召唤 4 名弓箭手。战斗开始的前 8 秒内无法使用。冷却时间 " + cool + " 秒。",
            (SpellTypes.SummonRanged, 1) => "现在召唤 4 名炼金术士，并且战斗开始时的冷却时间从 8 秒减少至 4 秒。",
            (SpellTypes.SummonRanged, 2) => "现在召唤 4 名学徒，并且可以立即使用。",
            (SpellTypes.SummonRanged, 3) => "现在召唤 3 名独眼巨人。",

            (SpellTypes.ChainHeal, 0) => "在附近 " + N(gm.healingWaveBaseJumps + 1f) + " 名友方单位间弹跳，为其治疗 " + N(gm.healingWaveHeal) + " 点生命值。如果单位生命值回满，再获得一次弹跳，最多 "
                + N(gm.healingWaveMaxJumps + 1f) + " 次。同时在 5 秒内为单位治疗 " + N(gm.healingWaveHOT) + " 点生命值。冷却时间 " + cool + " 秒。",
            (SpellTypes.ChainHeal, 1) => "基础弹跳次数从 " + N(gm.healingWaveBaseJumps + 1f) + " 次增加至 " + N(HealingWaveBaseJumpsAtTwo + 1f) + " 次，最多 " + N(HealingWaveMaxJumpsAtTwo + 1f)
                + " 次弹跳。现在还会立即为单位治疗 " + N(HealingWaveHeal[next]) + " 点生命值，并在 5 秒内治疗 " + N(HealingWaveHot[next]) + " 点生命值。单位在 5 秒内受到的伤害降低 "
                + Less(HealingWaveTaken[next]) + "%。",
            (SpellTypes.ChainHeal, 2) => "立即治疗量从 " + N(gm.healingWaveHeal) + " 增加至 " + N(HealingWaveHeal[next]) + "，持续治疗量从 " + N(gm.healingWaveHOT) + " 增加至 "
                + N(HealingWaveHot[next]) + "，并且现在持续 7 秒。同时使被治疗的单位在 7 秒内造成双倍伤害，并且受到的伤害降低 " + Less(HealingWaveTaken[next]) + "%。",
            (SpellTypes.ChainHeal, 3) => "基础弹跳次数从 " + N(gm.healingWaveBaseJumps + 1f) + " 次增加至 " + N(HealingWaveBaseJumpsAtFour + 1f) + " 次，最多 " + N(HealingWaveMaxJumpsAtFour + 1f)
                + " 次弹跳。现在还会立即为单位治疗 " + N(HealingWaveHeal[next]) + " 点生命值，持续治疗量从 " + N(gm.healingWaveHOT) + " 增加至 " + N(HealingWaveHot[next])
                + "，并且单位受到的伤害降低 " + Less(HealingWaveTaken[next]) + "%，持续 7 秒。",

            (SpellTypes.FrostShock, 0) => "冰冻敌方单位 " + N(gm.frostShockFreezeDuration) + " 秒，造成 " + FrostShockHit + " 点伤害并使其无法移动或攻击。冷却时间 " + cool + " 秒。",
            (SpellTypes.FrostShock, 1) => "冷却时间减少 " + Less(FrostShockCooldownAtTwo) + "%，冰冻时间从 " + N(gm.frostShockFreezeDuration) + " 秒增加至 " + N(FrostShockFreeze[next])
                + " 秒，且被冰冻的单位承受的物理伤害提高 " + FreezeBonus(gm) + "%。",
            (SpellTypes.FrostShock, 2) => "冰霜震击的范围增加 20%，冰冻时间从 " + N(gm.frostShockFreezeDuration) + " 秒增加至 " + N(FrostShockFreeze[next])
                + " 秒，且被冰冻的单位承受的物理伤害提高 " + FreezeBonus(gm) + "%。",
            (SpellTypes.FrostShock, 3) => "冰冻时间从 " + N(gm.frostShockFreezeDuration) + " 秒增加至 " + N(FrostShockFreeze[next]) + " 秒，且被冰冻的单位承受的物理伤害提高 "
                + FreezeBonus(gm) + "%。",

            (SpellTypes.Teleport, 0) => "传送最多 " + N(gm.maxNumberCanTeleport) + " 个单位。每次施法后冷却时间增加 1.5 秒。冷却时间 " + cool + " 秒。",
            (SpellTypes.Teleport, _) when level <= 3 => "能够传送的最大单位数从 " + N(gm.maxNumberCanTeleport) + " 个增加至 " + N(TeleportMaxUnits[next]) + " 个，并减少 "
                + Less(TeleportCooldown[next]) + "% 的冷却时间。",
            _ => null,
        };
    }
}
