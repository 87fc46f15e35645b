using System.Reflection;
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;

namespace MageLegions.Game.Progression;

/// <summary>
/// Writes the Chinese texts of the 25 unit cards: tier label, stats line and name of each type. The
/// options run it whenever the game is put into Chinese; English comes back with the scene's reload.
/// </summary>
public class UpgradesTranslations : Component
{
    public Text? tierArchers, infoArchers, nameArchers;
    public Text? tierElvenWarriors, infoElvenWarriors, nameElvenWarriors;
    public Text? tierDwarvenWarriors, infoDwarvenWarriors, nameDwarvenWarriors;
    public Text? tierFootmen, infoFootmen, nameFootmen;
    public Text? tierCultists, infoCultists, nameCultists;
    public Text? tierAlchemist, infoAlchemist, nameAlchemist;
    public Text? tierBandit, infoBandit, nameBandit;
    public Text? tierCentaur, infoCentaur, nameCentaur;
    public Text? tierHealer, infoHealer, nameHealer;
    public Text? tierMiner, infoMiner, nameMiner;
    public Text? tierCherub, infoCherub, nameCherub;
    public Text? tierApprentice, infoApprentice, nameApprentice;
    public Text? tierKnight, infoKnight, nameKnight;
    public Text? tierPlagueDoctor, infoPlagueDoctor, namePlagueDoctor;
    public Text? tierGladiator, infoGladiator, nameGladiator;
    public Text? tierGolem, infoGolem, nameGolem;
    public Text? tierGriffin, infoGriffin, nameGriffin;
    public Text? tierPaladin, infoPaladin, namePaladin;
    public Text? tierRoyalGuard, infoRoyalGuard, nameRoyalGuard;
    public Text? tierPyromancer, infoPyromancer, namePyromancer;
    public Text? tierArchAngel, infoArchAngel, nameArchAngel;
    public Text? tierFrostGiant, infoFrostGiant, nameFrostGiant;
    public Text? tierCyclop, infoCyclop, nameCyclop;
    public Text? tierDwarvenGuardian, infoDwarvenGuardian, nameDwarvenGuardian;
    public Text? tierNecromancer, infoNecromancer, nameNecromancer;

    /// <summary>The text field of one part ("tier", "info" or "name") of a unit type's card.</summary>
    public static FieldInfo Field(string part, string typeName) =>
        typeof(UpgradesTranslations).GetField(part + typeName, BindingFlags.Instance | BindingFlags.Public)
        ?? throw new KeyNotFoundException($"No card text '{part}{typeName}'.");

    public void SetChinese()
    {
        foreach (var typeName in UnitCards.TranslationOrder)
        {
            var row = UnitCards.ByTypeName(typeName);
            if (Field("tier", typeName).GetValue(this) is Text tier) tier.text = row.ChineseTier;
            if (Field("info", typeName).GetValue(this) is Text info)
            {
                info.text = UnitCards.ChineseInfo(row);
                info.fontStyle = FontStyle.Normal;
            }
            if (Field("name", typeName).GetValue(this) is Text name) name.text = row.ChineseName;
        }
    }
}
