/*
 * Puts Chinese wording into the text elements of the unit cards. The component holds three text
 * references per unit type, and a static table links each type to accessors for its three fields.
 * SetChinese walks that table, fetches the matching row from UnitCards and writes tier, stats line
 * and name into whichever elements are present. The wording itself lives in UnitCards, so a new
 * unit type needs a row there as well as fields and a table entry here.
 */
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Units;

namespace MageLegions.Game.Progression;

/// <summary>
/// Writes the Chinese texts of the 25 unit cards: tier label, stats line and name of each type. The
/// options run it whenever the game is put into Chinese; English comes back with the scene's reload.
/// </summary>
public class UpgradesTranslations : Component
{
    /// <summary>
    /// Tier 1 cards start here. These fields are never assigned in this class, and each may be null
    /// on its own: the writing step skips a missing text and still fills the other two of that
    /// card.
    /// </summary>
    public Text? tierArchers, infoArchers, nameArchers;
    public Text? tierElvenWarriors, infoElvenWarriors, nameElvenWarriors;
    public Text? tierDwarvenWarriors, infoDwarvenWarriors, nameDwarvenWarriors;
    public Text? tierFootmen, infoFootmen, nameFootmen;
    public Text? tierCultists, infoCultists, nameCultists;
    /// <summary>
    /// Tier 2 cards, down to the miner.
    /// </summary>
    public Text? tierAlchemist, infoAlchemist, nameAlchemist;
    /// <summary>
    /// Belongs to the type BanditLeader; field names and type names differ in places, and the table
    /// below is what ties them together.
    /// </summary>
    public Text? tierBandit, infoBandit, nameBandit;
    public Text? tierCentaur, infoCentaur, nameCentaur;
    /// <summary>
    /// Belongs to the type Priest.
    /// </summary>
    public Text? tierHealer, infoHealer, nameHealer;
    public Text? tierMiner, infoMiner, nameMiner;
    /// <summary>
    /// Tier 3 cards, down to the gladiator.
    /// </summary>
    public Text? tierCherub, infoCherub, nameCherub;
    public Text? tierApprentice, infoApprentice, nameApprentice;
    public Text? tierKnight, infoKnight, nameKnight;
    public Text? tierPlagueDoctor, infoPlagueDoctor, namePlagueDoctor;
    public Text? tierGladiator, infoGladiator, nameGladiator;
    /// <summary>
    /// Tier 4 cards, down to the pyromancer, which UnitCards lists last, after the tier 5 types.
    /// </summary>
    public Text? tierGolem, infoGolem, nameGolem;
    public Text? tierGriffin, infoGriffin, nameGriffin;
    public Text? tierPaladin, infoPaladin, namePaladin;
    public Text? tierRoyalGuard, infoRoyalGuard, nameRoyalGuard;
    public Text? tierPyromancer, infoPyromancer, namePyromancer;
    /// <summary>
    /// Tier 5 cards, down to the necromancer.
    /// </summary>
    public Text? tierArchAngel, infoArchAngel, nameArchAngel;
    public Text? tierFrostGiant, infoFrostGiant, nameFrostGiant;
    public Text? tierCyclop, infoCyclop, nameCyclop;
    /// <summary>
    /// Belongs to the type DwarvenConstruct.
    /// </summary>
    public Text? tierDwarvenGuardian, infoDwarvenGuardian, nameDwarvenGuardian;
    public Text? tierNecromancer, infoNecromancer, nameNecromancer;

    /// <summary>One of the three texts of a unit card.</summary>
    public delegate ref Text? CardText(UpgradesTranslations t);

    /// <summary>The tier label, stats line and name of one unit type's card.</summary>
    public sealed record CardTexts(PlayerUnitType Type, CardText Tier, CardText Info, CardText Name);

    /// <summary>The card texts of each type, in the order they are written in Chinese.</summary>
    public static readonly CardTexts[] Cards =
    [
        new(PlayerUnitType.ElvenArcher, t => ref t.tierArchers, t => ref t.infoArchers, t => ref t.nameArchers),
        new(PlayerUnitType.ElvenWarrior, t => ref t.tierElvenWarriors, t => ref t.infoElvenWarriors, t => ref t.nameElvenWarriors),
        new(PlayerUnitType.DwarvenWarrior, t => ref t.tierDwarvenWarriors, t => ref t.infoDwarvenWarriors, t => ref t.nameDwarvenWarriors),
        new(PlayerUnitType.Footman, t => ref t.tierFootmen, t => ref t.infoFootmen, t => ref t.nameFootmen),
        new(PlayerUnitType.Cultist, t => ref t.tierCultists, t => ref t.infoCultists, t => ref t.nameCultists),
        new(PlayerUnitType.Alchemist, t => ref t.tierAlchemist, t => ref t.infoAlchemist, t => ref t.nameAlchemist),
        new(PlayerUnitType.BanditLeader, t => ref t.tierBandit, t => ref t.infoBandit, t => ref t.nameBandit),
        new(PlayerUnitType.Centaur, t => ref t.tierCentaur, t => ref t.infoCentaur, t => ref t.nameCentaur),
        new(PlayerUnitType.Priest, t => ref t.tierHealer, t => ref t.infoHealer, t => ref t.nameHealer),
        new(PlayerUnitType.DwarfMiner, t => ref t.tierMiner, t => ref t.infoMiner, t => ref t.nameMiner),
        new(PlayerUnitType.Cherub, t => ref t.tierCherub, t => ref t.infoCherub, t => ref t.nameCherub),
        new(PlayerUnitType.Apprentice, t => ref t.tierApprentice, t => ref t.infoApprentice, t => ref t.nameApprentice),
        new(PlayerUnitType.Knight, t => ref t.tierKnight, t => ref t.infoKnight, t => ref t.nameKnight),
        new(PlayerUnitType.PlagueDoctor, t => ref t.tierPlagueDoctor, t => ref t.infoPlagueDoctor, t => ref t.namePlagueDoctor),
        new(PlayerUnitType.Gladiator, t => ref t.tierGladiator, t => ref t.infoGladiator, t => ref t.nameGladiator),
        new(PlayerUnitType.Golem, t => ref t.tierGolem, t => ref t.infoGolem, t => ref t.nameGolem),
        new(PlayerUnitType.Griffin, t => ref t.tierGriffin, t => ref t.infoGriffin, t => ref t.nameGriffin),
        new(PlayerUnitType.Paladin, t => ref t.tierPaladin, t => ref t.infoPaladin, t => ref t.namePaladin),
        new(PlayerUnitType.RoyalGuard, t => ref t.tierRoyalGuard, t => ref t.infoRoyalGuard, t => ref t.nameRoyalGuard),
        new(PlayerUnitType.Pyromancer, t => ref t.tierPyromancer, t => ref t.infoPyromancer, t => ref t.namePyromancer),
        new(PlayerUnitType.ArchAngel, t => ref t.tierArchAngel, t => ref t.infoArchAngel, t => ref t.nameArchAngel),
        new(PlayerUnitType.FrostGiant, t => ref t.tierFrostGiant, t => ref t.infoFrostGiant, t => ref t.nameFrostGiant),
        new(PlayerUnitType.Cyclops, t => ref t.tierCyclop, t => ref t.infoCyclop, t => ref t.nameCyclop),
        new(PlayerUnitType.DwarvenConstruct, t => ref t.tierDwarvenGuardian, t => ref t.infoDwarvenGuardian, t => ref t.nameDwarvenGuardian),
        new(PlayerUnitType.Necromancer, t => ref t.tierNecromancer, t => ref t.infoNecromancer, t => ref t.nameNecromancer),
    ];

    /// <summary>
    /// Searches the table from the top and throws for a type without an entry, so callers never
    /// receive null.
    /// </summary>
    public static CardTexts CardsOf(PlayerUnitType type) =>
        Array.Find(Cards, c => c.Type == type) ?? throw new KeyNotFoundException($"No card texts of '{type}'.");

    /// <summary>
    /// Can be run again without harm to the result, since it writes the same values each time. It
    /// does not remember the earlier texts or font style, so nothing here can switch back.
    /// </summary>
    public void SetChinese()
    {
        // The table is static and holds accessors, not text elements, so the same entries serve
        // any instance; passing this picks the fields of the current one.
        foreach (var texts in Cards)
        {
            // Throws when UnitCards has no row for the type, which would leave this card and the
            // later ones unwritten.
            var row = UnitCards.Of(texts.Type);
            if (texts.Tier(this) is { } tier) tier.text = row.ChineseTier;
            // The accessor's result is tested and kept in a local in one step, so a null field
            // skips both the text and the style change.
            if (texts.Info(this) is { } info)
            {
                info.text = UnitCards.ChineseInfo(row);
                // Only the stats line has its style reset, dropping any bold or italic it carried;
                // the tier label and the name keep theirs.
                info.fontStyle = FontStyle.Normal;
            }
            if (texts.Name(this) is { } name) name.text = row.ChineseName;
        }
    }
}
