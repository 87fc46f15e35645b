/*
 * Ties the numbers written in unit texts to the constants the battle code uses. Each case carries
 * a unit type, the applied value and a phrase per language with {0} where the number belongs. The
 * test formats the value, fills it into the phrase and searches the unit card and the info panel
 * for the result, so changing a constant or rewording a text can fail a case.
 */
using MageLegions.Engine.Core;
using MageLegions.Game.Content.Scenes;
using MageLegions.Game.Content.Texts;
using MageLegions.Game.Content.Units;
using MageLegions.Game.Core;
using MageLegions.Game.Progression;
using MageLegions.Game.Units;

namespace MageLegions.Game.Tests.Content;

/// <summary>
/// The ability numbers the unit card and the unit info panel write are the ones the battle applies, in both
/// languages: each case names the number where the battle reads it and the words it stands in, which every
/// text of that language must carry.
/// </summary>
public class UnitTextNumbersTests
{
    /// <summary>
    /// Values stored as shares or factors are turned into percentages here, because the texts write
    /// percentages: a damage factor of 1.2 would become (1.2 - 1) * 100 = 20. A null Chinese phrase
    /// means that only the English texts are checked.
    /// </summary>
    public static TheoryData<PlayerUnitType, float, string, string?> Cases => new()
    {
        { PlayerUnitType.ElvenWarrior, UnitAbilityNumbers.ElfDodgePercent, "{0}% chance to dodge", "{0}% 的" },
        { PlayerUnitType.Cultist, UnitAbilityNumbers.CultistCritChancePercent, "{0}% chance to do a critical strike", "{0}% " },
        { PlayerUnitType.Footman, UnitAbilityNumbers.FootmanRangedBlockPercent, "{0}% damage reduction", "{0}% 的伤害减免" },
        { PlayerUnitType.Priest, TakeDamage.PriestDeathHeal, "for {0} health", "{0} 点生命值" },
        { PlayerUnitType.Priest, (TakeDamage.PriestDeathDamageFactor - 1f) * 100f, "damage by {0}%", "{0}%" },
        { PlayerUnitType.Alchemist, ProjectileScript.FlaskSplashShare * 100f, "{0}% splash", "{0}% 的溅射伤害" },
        { PlayerUnitType.Cherub, TakeDamage.CherubPassiveHealth, "Regenerates {0} health", "回复 {0} 点生命值" },
        { PlayerUnitType.ArchAngel, TakeDamage.ArchAngelPassiveHealth, "Regenerates {0} health", "回复 {0} 点生命值" },
        { PlayerUnitType.Centaur, NPCAI.CentaurSplashShare * 100f, "{0}% cleave", "{0}% 的" },
        { PlayerUnitType.Knight, (1f - Shot.KnightShare) * 100f, "{0}% damage reduction", "{0}%" },
        { PlayerUnitType.Golem, NPCAI.GolemThorns, "{0} damage is dealt to the attacker", "造成 {0} 点伤害" },
        { PlayerUnitType.Griffin, NPCAI.GriffinGrowth, "increased by {0}.", "增加 {0} 点伤害" },
        { PlayerUnitType.Paladin, NPCAI.PaladinSelfHeal, "Paladin for {0} health", "回复 {0} 点生命值" },
        { PlayerUnitType.RoyalGuard, 100f * NPCAI.RoyalGuardCritFaces / NPCAI.RoyalGuardCritOutOf, "{0} percent chance", "{0}% 的概率" },
        // The Chinese lines write the factor and the freeze time in words ("四倍", "两秒钟").
        { PlayerUnitType.RoyalGuard, NPCAI.RoyalGuardCritFactor, "{0} times the normal damage", null },
        { PlayerUnitType.FrostGiant, NPCAI.FrostGiantFreezeChance, "{0}% chance", "{0}% 的概率" },
        { PlayerUnitType.FrostGiant, TakeDamage.FrostGiantFreezeTime, "frozen for {0} seconds", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_text_of_the_type_writes_the_number_the_battle_applies(PlayerUnitType type, float applied, string english, string? chinese)
    {
        new World().MakeCurrent();
        var gm = new GameObject("GameManager").AddComponent<GameManager>();
        // The English tails take the game manager as an argument, so it is given the main scene's
        // values before they are built.
        MainSceneValues.Apply(gm);
        // Percentages computed in floats can be a hair off, as (1.2f - 1f) * 100f gives about
        // 20.000005, so the value is rounded before it is formatted and searched for.
        var number = NumberFormat.Plain(NumberFormat.RoundHalfEven(applied));
        var card = UnitCards.Of(type);
        var info = UnitInfoTexts.Of(type);

        Assert.All(new[] { card.EnglishTail(gm), info.EnglishTail(gm, "D") }, t => Assert.Contains(string.Format(english, number), t));
        if (chinese == null) return;
        // A type without ChineseInfo yields an empty string here, which cannot contain the phrase,
        // so the case fails instead of being passed over.
        Assert.All(new[] { UnitCards.ChineseInfo(card), info.ChineseInfo?.Invoke("D") ?? "", info.ChineseTail("D") },
            t => Assert.Contains(string.Format(chinese, number), t));
    }
}
