using MageLegions.Game.Content.Units;
using MageLegions.Game.Core;

namespace MageLegions.Game.Shop;

/// <summary>
/// One of the 25 unit types as the shop room's army panel sees it: its type, with the row of the unit table
/// (counts, tier, template), the stem of its fielding handlers (<c>Set{Stem}Plus</c> and the rest), its
/// lock handler, flag and icons, its place in the automatic fill, and the names of its entry on the
/// panel (unit box, box count text, pop-up count text). The scene names its objects after these names.
/// </summary>
public sealed record ShopUnitType(
    PlayerUnitType Type,
    string Caption,
    string Stem,
    string LockHandler,
    string LockFlag,
    string LockIcon,
    string UnlockIcon,
    int FillPosition,
    string Box,
    string BoxText,
    string PopUpText)
{
    /// <summary>The type's row of the unit table.</summary>
    public PlayerUnitBaseStats Unit => PlayerUnitTable.Of(Type);

    /// <summary>The record's owned-count field of the type, which also names it in the scene.</summary>
    public string Owned => Unit.Owned!;

    public int Tier => Unit.Tier!.Value;
    public string Template => Unit.Template;

    public float OwnedCount(GameManager gm) => Unit.OwnedCount!.Get(gm);
    public float FieldedCount(GameManager gm) => Unit.FieldedCount!.Get(gm);
    public void SetFielded(GameManager gm, float value) => Unit.FieldedCount!.Set(gm, value);

    /// <summary>The names of the four count handlers, as the scene's buttons know them.</summary>
    public string PlusHandler => "Set" + Stem + "Plus";
    public string MinusHandler => "Set" + Stem + "Minus";
    public string MinHandler => "Set" + Stem + "Min";
    public string MaxHandler => "Set" + Stem + "Max";

    /// <summary>
    /// A plus press against a full cap flashes the arrow to the army-cap purchase; the tier-1 types only
    /// while some of their owned units are not fielded (the error sound plays in every case).
    /// </summary>
    public bool FlashesArrowWhenFull(float fielded, float owned) => Tier != 1 || fielded != owned;
}
