/*
 * Builds the text of a spell info panel by joining fixed phrases with numbers that arrive as
 * ready-made strings. A caller gets the heading from Title, and the body from Description, which
 * hands over to the English or the Chinese builder. Each builder switches on the spell first, then
 * on the text level and the variant flag, because these change the wording as well as the numbers.
 * Unit counts, durations and most percentages are written into the phrases, so a balance change
 * may need edits here in both languages. Nothing is stored between calls, and a spell without a
 * case yields an empty string.
 */
using MageLegions.Game.Spells;

namespace MageLegions.Game.Content.Texts;

/// <summary>The numbers a spell panel inserts, each already written as the panel shows it.</summary>
public sealed record SpellNumbers
{
    /// <summary>
    /// The strings are joined in as they are, so rounding and formatting must be done before they
    /// get here. A field left at its empty default raises no error; it only leaves a gap in the
    /// sentence. Which fields matter depends on the case: BurnAlly, for example, is read only for
    /// FireTornado at levels 2 to 4 when m is false.
    /// </summary>
    public string Level = "", CD = "", Hit = "", Dot = "", Burn = "", BurnAlly = "", Blast = "", BlastAlly = "",
        Health = "", Total = "", TotalAlly = "", Burst = "", BurstAlly = "", Heal = "", Hot = "", Freeze = "", Extra = "";
}

/// <summary>
/// The spell info panel's titles and descriptions, English and Chinese side by side. <c>l</c> is the text's
/// level (1 to 4, after the panel's level rules), <c>m</c> the mage variant (Exekias, Geryon or Iscar, where
/// the spell has one), <c>n</c> the numbers. The pieces are exact, blanks included.
/// </summary>
public static class SpellInfoTexts
{
    /// <summary>
    /// Each title stops after the word for level and a blank, so the level itself has to be
    /// appended by the caller: "Teleport - Level " followed by "3". An unlisted spell gives an
    /// empty string in both languages, matching the default branches of the description builders.
    /// </summary>
    public static string Title(AbilitiesCooldown.SpellTypes s, bool chinese) => (s, chinese) switch
    {
        (AbilitiesCooldown.SpellTypes.GreenExplode, false) => "Toxic Blast - Level ",
        (AbilitiesCooldown.SpellTypes.GreenExplode, true) => "毒性爆发 - 等级 ",
        (AbilitiesCooldown.SpellTypes.ChainLightning, false) => "Chain Lightning - Level ",
        (AbilitiesCooldown.SpellTypes.ChainLightning, true) => "连锁闪电 - 等级 ",
        (AbilitiesCooldown.SpellTypes.FireTornado, false) => "Fire Tornado - Level ",
        (AbilitiesCooldown.SpellTypes.FireTornado, true) => "烈焰龙卷 - 等级 ",
        (AbilitiesCooldown.SpellTypes.HealAndBuff, false) => "Bless - Level ",
        (AbilitiesCooldown.SpellTypes.HealAndBuff, true) => "祝福 - 等级 ",
        (AbilitiesCooldown.SpellTypes.DeathFromAbove, false) => "Rain of Death - Level ",
        (AbilitiesCooldown.SpellTypes.DeathFromAbove, true) => "死亡之雨 - 等级 ",
        (AbilitiesCooldown.SpellTypes.DeadlySacrifice, false) => "Impending Doom - Level ",
        (AbilitiesCooldown.SpellTypes.DeadlySacrifice, true) => "毁灭迫近 - 等级 ",
        (AbilitiesCooldown.SpellTypes.ChainHeal, false) => "Healing Wave - Level ",
        (AbilitiesCooldown.SpellTypes.ChainHeal, true) => "治愈之波 - 等级 ",
        (AbilitiesCooldown.SpellTypes.SummonRanged, false) => "Summon Ranged - Level ",
        (AbilitiesCooldown.SpellTypes.SummonRanged, true) => "召唤远程单位 - 等级 ",
        (AbilitiesCooldown.SpellTypes.SummonMelee, false) => "Summon Melee - Level ",
        (AbilitiesCooldown.SpellTypes.SummonMelee, true) => "召唤近战单位 - 等级 ",
        (AbilitiesCooldown.SpellTypes.FrostShock, false) => "Frost Shock - Level ",
        (AbilitiesCooldown.SpellTypes.FrostShock, true) => "冰霜震击 - 等级 ",
        (AbilitiesCooldown.SpellTypes.Teleport, false) => "Teleport - Level ",
        (AbilitiesCooldown.SpellTypes.Teleport, true) => "传送 - 等级 ",
        _ => "",
    };

    /// <summary>The description of spell <paramref name="s"/> at text level <paramref name="l"/> (1 to 4).</summary>
    public static string Description(AbilitiesCooldown.SpellTypes s, int l, bool m, SpellNumbers n, bool chinese) =>
        chinese ? Chinese(s, l, m, n) : English(s, l, m, n);

    /// <summary>
    /// Begins with a blank because it directly follows the cooldown number: a CD of "12" ends the
    /// text with "12 seconds cooldown." SummonTail spells the same words out itself, so a change of
    /// wording here has to be repeated there.
    /// </summary>
    private const string Sec = " seconds cooldown.";

    /// <summary>
    /// Relies on l being 1 to 4 and does not check it. Most switches let the discard arm stand for
    /// level 4, while other tests compare with 1, 2 or 4 directly, so a stray value would mix
    /// levels: with 5, the tornado would last 10 seconds like level 4 but lose its explosion
    /// sentence.
    /// </summary>
    private static string English(AbilitiesCooldown.SpellTypes s, int l, bool m, SpellNumbers n)
    {
        // Only GreenExplode uses this phrase, since it quotes one Hit value for everyone affected.
        // The fire spells write their own target phrases, because from level 2 on friendly units
        // get a separate number.
        string who = m ? "enemy units" : "enemy and friendly units";
        switch (s)
        {
            case AbilitiesCooldown.SpellTypes.GreenExplode:
                // The switch expression binds tighter than +, so it picks only the middle piece,
                // and the cooldown is added after whichever arm was chosen. The arms start with
                // the full stop or comma that continues "in the area" and end with the blank the
                // cooldown number needs. Dot is read at levels 3 and 4 only.
                return "After a short delay deals " + n.Hit + " damage to " + who + " in the area" + l switch
                {
                    1 => ". Also slows movement speed by 40% for 6 seconds. ",
                    2 => ". Also slows movement speed by 70% for 6 seconds. ",
                    3 => ", and " + n.Dot + " damage over 6 seconds.  Also slows movement speed by 70% for 6 seconds. ",
                    _ => ", and " + n.Dot + " damage over 6 seconds. Units hit also deal 70% less damage for 6 seconds, and have their movement speed slowed by 70%. ",
                } + n.CD + Sec;
            case AbilitiesCooldown.SpellTypes.ChainLightning:
                // Both counts are fixed here and do not come from n. Level 2, for example, reads
                // "between 8 nearby enemy units" and "up to 14 bounces".
                var (units, bounces) = l switch { 1 => ("6", "10"), 2 => ("8", "14"), 3 => ("11", "18"), _ => ("15", "26") };
                return "Lightning spell that bounces between " + units + " nearby enemy units, dealing " + n.Hit
                    + " damage. Will do an extra bounce for each unit killed, up to " + bounces + " bounces. " + n.CD + Sec;
            case AbilitiesCooldown.SpellTypes.FireTornado:
            {
                // Stops at "to " so that each return below can name its own targets. The duration
                // is 7 seconds at levels 1 and 2, and 10 at levels 3 and 4.
                var lead = "Summon a tornado for " + (l <= 2 ? "7" : "10") + " seconds that causes " + n.Burn + " fire damage per second to ";
                // Leaves before the ally wording, so BurnAlly and BlastAlly are not read for this
                // variant.
                if (m)
                    return lead + "enemy units. " + (l == 4 ? "Explodes at the end, dealing " + n.Blast + " fire damage to enemy units. " : "") + n.CD + Sec;
                // At level 1 one Burn value covers both sides. From level 2 the text below splits
                // it into Burn for enemies and BurnAlly for friendly units.
                if (l == 1) return lead + "enemy and friendly units. " + n.CD + Sec;
                return lead + "enemy units, and " + n.BurnAlly + " to friendly units. "
                    + (l == 4 ? "Explodes at the end, dealing " + n.Blast + " fire damage to enemy units, and " + n.BlastAlly + " to friendly units. " : "")
                    + n.CD + Sec;
            }
            case AbilitiesCooldown.SpellTypes.HealAndBuff:
                // The variant flag plays no part here. The opening stops at "take " and each arm
                // finishes that sentence, including its duration, which is 7 seconds up to level 3
                // and 8 at level 4.
                return "Gives a friendly unit +" + n.Health + " max health and heals it fully. Also makes it take " + l switch
                {
                    1 => "65% reduced damage for 7 seconds. ",
                    2 => "65% reduced damage and increases attack speed by 100% for 7 seconds. ",
                    3 => "80% reduced damage and increases attack speed by 100% for 7 seconds. ",
                    _ => "80% reduced damage, increases attack speed by 100% and attack damage by 400% for 8 seconds. ",
                } + n.CD + Sec;
            case AbilitiesCooldown.SpellTypes.DeathFromAbove:
            {
                // "8 seconds" at level 4 is the game's own wording: the four volleys fall within about 6.3 s.
                var over = l == 4 ? "8" : "6";
                if (m) return "Summon meteors from the sky that hits enemy units for " + n.Total + " fire damage total over " + over + " seconds. " + n.CD + Sec;
                // The 6 seconds can be written out because over is "6" whenever l is 1.
                if (l == 1) return "Summon meteors from the sky that hits enemy and friendly units for " + n.Total + " fire damage total over 6 seconds. " + n.CD + Sec;
                return "Summon meteors from the sky that hits enemy units for " + n.Total + " fire damage total over " + over
                    + " seconds, and friendly units for " + n.TotalAlly + ". " + n.CD + Sec;
            }
            case AbilitiesCooldown.SpellTypes.DeadlySacrifice:
            {
                // Ends on the Burst number, so each arm of mid has to begin with a blank.
                var lead = "Infect an ally unit with Impending Doom, causing the unit to burst after 4 seconds or when it dies, dealing " + n.Burst;
                // The level 1 arms must stay above the discard arms, which take levels 2 to 4.
                // Without the variant, level 1 gives one number for both sides, and the later
                // levels add BurstAlly for friendly units.
                var mid = (m, l) switch
                {
                    (false, 1) => " fire damage to enemy and friendly units around it.",
                    (false, _) => " fire damage to enemy units and " + n.BurstAlly + " to friendly units.",
                    (true, 1) => " fire damage to enemy units around it.",
                    (true, _) => " fire damage to enemy units.",
                };
                return lead + mid + " Also makes the unit move 200% faster and have +200% health. " + n.CD + Sec;
            }
            case AbilitiesCooldown.SpellTypes.ChainHeal:
                // Only Heal, Hot and the cooldown come from n; jump counts, durations and
                // percentages sit in the arms. Levels 2 and 3 share 10 units and 16 jumps and
                // differ only in the effects that follow, so a change to the jumps touches both
                // arms.
                return l switch
                {
                    // Level 1 writes the record's heal over time (50); its five ticks of 12 heal 60. The wording is the game's own.
                    1 => "Jumps between up to 8 friendly nearby units, healing them for " + n.Heal + " health. If the unit is healed fully it gains another jump, up to 12 max jumps. Also heals for " + n.Hot + " health over 5 seconds. ",
                    2 => "Jumps between up to 10 friendly nearby units, healing them for " + n.Heal + " health. If the unit is healed fully it gains another jump, up to 16 max jumps. Also heals for " + n.Hot + " health over 5 seconds. Units also take 10% reduced damage for 5 seconds. The damage reduction does not stack with bless damage reduction. ",
                    3 => "Jumps between up to 10 friendly nearby units, healing them for " + n.Heal + " health. If the unit is healed fully it gains another jump, up to 16 max jumps. Also heals for " + n.Hot + " health over 7 seconds, gives double damage for 7 seconds, and 20% reduced damage taken for 7 seconds. The damage reduction does not stack with bless damage reduction. ",
                    _ => "Jumps between up to 14 friendly nearby units, healing them for " + n.Heal + " health. If the unit is healed fully it gains another jump, up to 22 max jumps. Also heals for " + n.Hot + " health over 7 seconds, gives double damage for 7 seconds, and 30% reduced damage taken for 7 seconds. The damage reduction does not stack with bless damage reduction. ",
                } + n.CD + Sec;
            case AbilitiesCooldown.SpellTypes.SummonRanged:
            {
                // The variant adds one unit at every level, and level 4 has one fewer than the
                // levels below: 5 or 4 up to level 3, then 4 or 3. With m true at level 4 the text
                // starts "Summon 4 Cyclops".
                var (count, who2) = l switch
                {
                    1 => (m ? "5" : "4", "Archers"), 2 => (m ? "5" : "4", "Alchemists"), 3 => (m ? "5" : "4", "Apprentices"), _ => (m ? "4" : "3", "Cyclops"),
                };
                return "Summon " + count + " " + who2 + SummonTail(l, n);
            }
            case AbilitiesCooldown.SpellTypes.SummonMelee:
            {
                // Here the level changes only the unit name; the count below depends on the
                // variant alone.
                var who2 = l switch { 1 => "Bandits", 2 => "Knights", 3 => "Paladins", _ => "Arch Angels" };
                return "Summon " + (m ? "4" : "3") + " " + who2 + SummonTail(l, n);
            }
            case AbilitiesCooldown.SpellTypes.FrostShock:
                // The bonus damage clause is left out only at level 1 without the variant, so
                // Extra needs a value in every other case, including level 1 with the variant.
                return "Freeze enemy units in the target area for " + n.Freeze + " seconds and deals " + n.Hit
                    + " damage. Frozen units cannot move or attack, but can still be attacked"
                    + (l == 1 && !m ? ". " : ", and take +" + n.Extra + "% physical damage. ") + n.CD + Sec;
            case AbilitiesCooldown.SpellTypes.Teleport:
                return "Teleport up to " + (l switch { 1 => "5", 2 => "7", 3 => "9", _ => "15" })
                    + " units. Cooldown increases by 1.5 sec each time the spell is cast. At the end of the round the cooldown is reset. " + n.CD + Sec;
            default:
                return "";
        }
    }

    /// <summary>
    /// Shared ending of both summon descriptions. It opens with a blank because it follows the unit
    /// name. The sentence about the start of combat exists only at levels 1 (8 seconds) and 2 (4
    /// seconds) and carries its own leading blank, so levels 3 and 4 end without a trailing one.
    /// </summary>
    private static string SummonTail(int l, SpellNumbers n) =>
        " at your chosen location. " + n.CD + " seconds cooldown. Cooldown increases by 2 sec each time the spell is cast. At the end of the round the cooldown is reset."
        + l switch { 1 => " Can't be used first 8 seconds of combat.", 2 => " Can't be used first 4 seconds of combat.", _ => "" };

    /// <summary>
    /// Chinese puts the label before the number, so a cooldown is built as Cd + n.CD + S: "12"
    /// gives "冷却时间 12 秒。". Cd is this label and n.CD the number; they differ only in case.
    /// ChainLightning and the two summon spells have the label inside their own text, so editing Cd
    /// does not reach them.
    /// </summary>
    private const string Cd = "冷却时间 ", S = " 秒。";

    /// <summary>
    /// Blanks around numbers and after punctuation differ between levels and variants of the same
    /// spell. That is why many arms repeat almost the same sentence; merging them would change the
    /// resulting text. As in the English builder, l outside 1 to 4 is not caught.
    /// </summary>
    private static string Chinese(AbilitiesCooldown.SpellTypes s, int l, bool m, SpellNumbers n)
    {
        switch (s)
        {
            case AbilitiesCooldown.SpellTypes.GreenExplode:
            {
                var lead = "在短暂延迟后，对该区域内的" + (m ? "敌方单位" : "敌方和友方单位") + "造成 " + n.Hit + " 点伤害";
                // The two variants of level 2 differ only by a blank after the first full stop.
                return lead + l switch
                {
                    1 => "。同时使移动速度降低 40%，持续 6 秒。",
                    2 => m ? "。 同时使移动速度降低 70%，持续 6 秒。" : "。同时使移动速度降低 70%，持续 6 秒。",
                    3 => "，并在 6 秒内造成 " + n.Dot + " 点伤害。同时使移动速度降低 70%，持续 6 秒。",
                    _ => "，并在 6 秒内造成 " + n.Dot + " 点伤害。同时使命中单位的移动速度和伤害降低 70%，持续 6 秒。",
                } + Cd + n.CD + S;
            }
            case AbilitiesCooldown.SpellTypes.ChainLightning:
                // Whole sentences are kept per level because the spacing varies: levels 2 and 3
                // have two blanks before the Hit number, levels 1 and 4 have one. Each arm already
                // ends with the cooldown label, so only the number and S are added.
                return l switch
                {
                    1 => "闪电法术，能在 6 个附近的敌方单位之间弹跳，造成 " + n.Hit + " 点伤害。 每杀死一个单位多进行一次弹跳， 最多可以弹跳 10 次。 冷却时间 ",
                    2 => "闪电法术，能在 8 个附近的敌方单位之间弹跳，造成  " + n.Hit + " 点伤害。 每杀死一个单位多进行一次弹跳，最多可以弹跳 14 次。冷却时间 ",
                    3 => "闪电法术，能在 11 个附近的敌方单位之间弹跳，造成  " + n.Hit + " 点伤害。 每杀死一个单位多进行一次弹跳，最多可以弹跳 18 次。冷却时间 ",
                    _ => "闪电法术，能在 15 个附近的敌方单位之间弹跳，造成 " + n.Hit + " 点伤害。 每杀死一个单位多进行一次弹跳，最多可以弹跳 26 次。冷却时间 ",
                } + n.CD + S;
            case AbilitiesCooldown.SpellTypes.FireTornado:
            {
                // Stops at "每秒对", after which the target comes before the amount. Burn therefore
                // appears in each return rather than in this shared opening, unlike in the English
                // text.
                var lead = "召唤一个持续 " + (l <= 2 ? "7" : "10") + " 秒的龙卷风，每秒对";
                if (m)
                    return lead + "敌方单位造成 " + n.Burn + " 点火焰伤害。" + (l == 4 ? " 结束时爆炸，对敌方单位造成 " + n.Blast + " 点火焰伤害。" : "") + Cd + n.CD + S;
                if (l == 1) return lead + "敌方和友方单位造成 " + n.Burn + " 点火焰伤害。" + Cd + n.CD + S;
                return lead + "敌方单位造成 " + n.Burn + " 点火焰伤害，对友方单位造成 " + n.BurnAlly + " 点火焰伤害。"
                    + (l == 4 ? "结束时爆炸，对敌方单位造成 " + n.Blast + " 点火焰伤害，对友方单位造成 " + n.BlastAlly + " 点火焰伤害。" : "") + Cd + n.CD + S;
            }
            case AbilitiesCooldown.SpellTypes.HealAndBuff:
                // Stops right before the duration, which in Chinese precedes the effects, so each
                // arm starts with its own 7 or 8 seconds.
                return "给一名友方单位增加 " + n.Health + " 点最大生命值，并且完全恢复它的生命值。 同时使它在 " + l switch
                {
                    1 => "7 秒内获得 65% 的减伤。",
                    2 => "7 秒内获得 65% 的减伤，且攻击速度提升 100%。",
                    3 => "7 秒内获得 80% 的减伤，且攻击速度提升 100%。",
                    _ => "8 秒内获得 80% 的减伤，且攻击速度提升 100%，攻击伤害提升 400%。",
                } + Cd + n.CD + S;
            case AbilitiesCooldown.SpellTypes.DeathFromAbove:
            {
                // Ends with a comma and no blank. The arms supply the rest, and their blanks
                // differ: one before the duration without the variant at level 1, one at the end
                // with the variant from level 2.
                var lead = "召唤从天而降的陨石，对敌方单位造成总计 " + n.Total + " 点火焰伤害，";
                return (m, l) switch
                {
                    (false, 1) => lead + " 持续6秒。",
                    (false, _) => lead + "持续6秒。 对友方单位造成总计 " + n.TotalAlly + " 点火焰伤害。",
                    (true, 1) => lead + "持续6秒。",
                    (true, _) => lead + "持续6秒。 ",
                } + Cd + n.CD + S;
            }
            case AbilitiesCooldown.SpellTypes.DeadlySacrifice:
            {
                const string lead = "用毁灭迫近污染一名友方单位，使该单位在 4 秒后或死亡时爆炸，";
                // Used by every arm except the variant-free level 1, which writes the sentence out
                // because it has extra blanks after its commas.
                const string tail = "并使该单位移动速度提高 200%，生命值增加 200%。";
                // The arms differ in blanks around the Burst number as well as in targets. With
                // the variant, level 3 has its own arm for that reason and the discard arm serves
                // levels 2 and 4; without it, the discard arm is reached by level 4 only.
                return (m, l) switch
                {
                    (false, 1) => lead + " 对周围的敌方和友方单位造成 " + n.Burst + " 点火焰伤害。 并使该单位移动速度提高 200%， 生命值增加 200%。",
                    (false, 2) => lead + " 对敌方单位造成 " + n.Burst + " 点火焰伤害， 对友方单位造成 " + n.BurstAlly + " 点火焰伤害。 " + tail,
                    (false, 3) => lead + " 对敌方单位造成  " + n.Burst + " 点火焰伤害， 对友方单位造成 " + n.BurstAlly + " 点火焰伤害。 " + tail,
                    (false, _) => lead + " 对敌方单位造成  " + n.Burst + "点火焰伤害， 对友方单位造成 " + n.BurstAlly + " 点火焰伤害。 " + tail,
                    (true, 1) => lead + "对敌方单位造成" + n.Burst + " 点火焰伤害。" + tail,
                    (true, 3) => lead + " 对敌方单位造成 " + n.Burst + "点火焰伤害。" + tail,
                    (true, _) => lead + "对敌方单位造成 " + n.Burst + " 点火焰伤害。" + tail,
                } + Cd + n.CD + S;
            }
            case AbilitiesCooldown.SpellTypes.ChainHeal:
                return l switch
                {
                    1 => "在最多 8 名附近的友方单位之间弹跳，为它们治疗 " + n.Heal + " 点生命值。如果单位生命值回满，则可以再进行一次弹跳，最多弹跳 12 次。 同时在 5 秒内为单位治疗 " + n.Hot + " 点生命值。",
                    2 => "在最多 10 名附近的友方单位之间弹跳，为它们治疗 " + n.Heal + " 点生命值。如果单位生命值回满，则可以再进行一次弹跳，最多弹跳 16 次。 同时在 5 秒内为单位治疗 " + n.Hot + " 点生命值。单位还会获得 10% 的减伤，持续 5 秒。 不与祝福提供的减伤叠加。",
                    3 => "在最多 10 名附近的友方单位之间弹跳，为它们治疗 " + n.Heal + " 点生命值。如果单位生命值回满，则可以再进行一次弹跳，最多弹跳 16 次。 同时在 7 秒内为单位治疗 " + n.Hot + " 点生命值。使单位在 7 秒内伤害翻倍，并获得 20% 的减伤，持续 7 秒。不与祝福提供的减伤叠加。",
                    _ => "在最多 14 名附近的友方单位之间弹跳，为它们治疗 " + n.Heal + " 点生命值。如果单位生命值回满，则可以再进行一次弹跳，最多弹跳 22 次。同时在 7 秒内为单位治疗 " + n.Hot + " 点生命值。使单位在 7 秒内伤害翻倍，并获得 30% 的减伤，持续 7 秒。不与祝福提供的减伤叠加。",
                } + Cd + n.CD + S;
            case AbilitiesCooldown.SpellTypes.SummonRanged:
            {
                // Repeats the counts of the English summon text, so both places have to be changed
                // together.
                var (count, who) = l switch
                {
                    1 => (m ? "5" : "4", "弓箭手"), 2 => (m ? "5" : "4", "炼金术士"), 3 => (m ? "5" : "4", "学徒"), _ => (m ? "4" : "3", "独眼巨人"),
                };
                // Stops after the cooldown number, because SummonTailChinese begins with the word
                // for seconds.
                return "在你选择的位置召唤 " + count + " 名" + who + "。冷却时间 " + n.CD + SummonTailChinese(l, " ");
            }
            case AbilitiesCooldown.SpellTypes.SummonMelee:
            {
                var who = l switch { 1 => "强盗", 2 => "骑士", 3 => "圣骑士", _ => "大天使" };
                // Level 4 (and level 2 with Geryon) has a blank before the cooldown; level 1 with Geryon none before the lockout.
                var blank = l == 4 || (m && l == 2) ? " " : "";
                // With the variant, level 1 passes an empty string and so has no blank before the
                // lockout sentence, while level 2 has a blank both there and before the cooldown
                // label.
                return "在你选择的位置召唤 " + (m ? "4" : "3") + " 名" + who + "。" + blank + "冷却时间 " + n.CD + SummonTailChinese(l, m && l == 1 ? "" : " ");
            }
            case AbilitiesCooldown.SpellTypes.FrostShock:
                // Extra is read under the same condition as in the English text. Level 4 also gets
                // a blank between this sentence and the cooldown label.
                return "冰冻目标区域内的敌方单位 " + n.Freeze + " 秒，并造成 " + n.Hit + " 点伤害。 被冰冻的单位无法移动或攻击，但仍可以被攻击"
                    + (l == 1 && !m ? "。" : "，并且额外承受 " + n.Extra + "% 的物理伤害。" + (l == 4 ? " " : "")) + Cd + n.CD + S;
            case AbilitiesCooldown.SpellTypes.Teleport:
                return "传送最多 " + (l switch { 1 => "5", 2 => "7", 3 => "9", _ => "15" })
                    + " 个单位。每次施法后，冷却时间增加 1.5 秒。每轮结束时重置冷却时间。" + Cd + n.CD + S;
            default:
                return "";
        }
    }

    /// <summary>
    /// The caller must end on the cooldown number, since this starts with its unit. The
    /// beforeLockout blank matters only at levels 1 and 2; at levels 3 and 4 there is no lockout
    /// sentence and the argument is ignored.
    /// </summary>
    private static string SummonTailChinese(int l, string beforeLockout) =>
        " 秒。 每次施法后冷却时间增加 2 秒。每轮结束时重置冷却时间。"
        + l switch { 1 => beforeLockout + "战斗开始的前 8 秒内无法使用。", 2 => beforeLockout + "战斗开始的前 4 秒内无法使用。", _ => "" };
}
