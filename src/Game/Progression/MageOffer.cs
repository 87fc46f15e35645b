
using MageLegions.Engine.Core;
using MageLegions.Engine.Storage;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;

namespace MageLegions.Game.Progression;

/// <summary>A mage sold for Blood Shards on the new-game screen: its key, price and purchase effect (1 to 4: powerOne .. powerFour).</summary>
public sealed record MageOffer(string Name, string Key, int Price, int Effect)
{
    public static readonly MageOffer Medela = new("Medela", "MedelaBought", 20, 1);
    public static readonly MageOffer Iscar = new("Iscar", "IscarBought", 40, 1);
    public static readonly MageOffer Gus = new("Gus", "GusBought", 40, 1);
    public static readonly MageOffer Geryon = new("Geryon", "GeryonBought", 70, 2);
    public static readonly MageOffer Sinon = new("Sinon", "SinonBought", 70, 2);
    public static readonly MageOffer Effero = new("Effero", "EfferoBought", 100, 3);
    public static readonly MageOffer Exekias = new("Exekias", "ExekiasBought", 150, 4);

    public static readonly MageOffer[] All = [Medela, Iscar, Gus, Geryon, Sinon, Effero, Exekias];

    /// <summary>The mage of that name, or null for one that needs no purchase (Procellus, Astrina).</summary>
    public static MageOffer? Of(string name) => All.FirstOrDefault(m => m.Name == name);

    /// <summary>Whether the stored progress lets the mage be chosen.</summary>
    public static bool Available(string name) => Of(name) is not { } offer || PrefKeys.MageBought[offer].Get() == 1;
}

/// <summary>The five scene objects of one mage on the new-game screen.</summary>
public sealed class MageSlot
{
    /// <summary>The portrait, disabled while the mage is locked.</summary>
    public Image? portrait;
    public GameObject? grey, title, buy, next;
    /// <summary>The buy button's caption: "BUY" and the price, in the language in force.</summary>
    public Text? buyLabel;
}
