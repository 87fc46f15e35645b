
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;

namespace MageLegions.Game.Shop;

/// <summary>
/// The army panel of the shop room: the counts of the 25 unit types (owned, fielded, the cap) with their
/// colours, and the fielding handlers, the player's locks and the automatic fill. One body per handler
/// serves every type; the row of <see cref="ShopRoster.Types"/> says which counts, texts and icons it
/// touches. The fielded counts left here are the army the next battle places.
/// Every operation keeps, for each type, 0 ≤ fielded ≤ owned, and <c>currentFood</c> = the sum of the
/// fielded counts; none of them pushes <c>currentFood</c> above <c>maxFood</c>.
/// </summary>
public partial class UnitsAndShopRoom
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color White = new(1f, 1f, 1f, 1f);

    /// <summary>A cached sum of all 25 owned counts; only <see cref="GetNumberAllUnits"/> writes it.</summary>
    public float AllUnitsOwned;

    /// <summary>The fielded total, the owned total and the cap, and the labels beside the first and the last.</summary>
    public Text? unitsUsed, unitsOwned, unitsMax, usedText, maxText;

    /// <summary>The scene side of each type, in the order of <see cref="ShopRoster.Types"/>.</summary>
    public ShopUnitEntry[] units = ShopRoster.Types.Select(_ => new ShopUnitEntry()).ToArray();

    /// <summary>The player's lock of each type, in roster order: a locked type is left alone by the automatic fill.</summary>
    public bool[] locked = new bool[ShopRoster.Types.Count];

    /// <summary>The lock buttons, which the options show while the use-best-units option is on.</summary>
    public List<GameObject> lockIcons = new();

    // Counts and displays --------------------------------------------------------------------------------
    public void GetNumberAllUnits()
    {
        if (gm == null) return;
        float sum = 0f;
        foreach (var t in ShopRoster.Types) sum += t.OwnedCount(gm);
        AllUnitsOwned = sum;
    }

    public void ThreeNumbersUnits()
    {
        if (gm == null) return;
        SetText(unitsUsed, NumberFormat.Plain(gm.currentFood));
        SetText(unitsOwned, NumberFormat.Plain(AllUnitsOwned));
        SetText(unitsMax, NumberFormat.Plain(gm.maxFood));
    }

    /// <summary>
    /// The full refresh after every change: the cap turns red while more units are owned than it holds, the
    /// fielded total while room is left and some owned units stay home; then the numbers, the gold, the
    /// selection and each type's count colour.
    /// </summary>
    public void UpdateFoodAndGoldText()
    {
        if (gm == null) return;
        var capColour = AllUnitsOwned > gm.maxFood ? Red : White;
        SetColour(unitsMax, capColour);
        SetColour(maxText, capColour);
        var usedColour = gm.currentFood < gm.maxFood && gm.currentFood != AllUnitsOwned ? Red : White;
        SetColour(unitsUsed, usedColour);
        SetColour(usedText, usedColour);
        ThreeNumbersUnits();
        WriteGold();
        EventSystem.current.SetSelectedGameObject(null);
        SpecificUnitNumberColor();
    }

    /// <summary>A type's box count turns red while some of its owned units are not fielded.</summary>
    public void SpecificUnitNumberColor()
    {
        if (gm == null) return;
        for (var i = 0; i < ShopRoster.Types.Count; i++)
        {
            var t = ShopRoster.Types[i];
            SetColour(units[i].boxText, t.FieldedCount(gm) < t.OwnedCount(gm) ? Red : White);
        }
    }

    /// <summary>Shows the entry of every owned type with its counts; an entry is never hidden here.</summary>
    public void UnitCheckShopMenu()
    {
        if (gm == null) return;
        for (var i = 0; i < ShopRoster.Types.Count; i++)
        {
            if (ShopRoster.Types[i].OwnedCount(gm) <= 0f) continue;
            units[i].box?.SetActive(true);
            WriteCounts(i);
        }
    }

    /// <summary>The type's count text: fielded, a slash, owned ("3/5").</summary>
    public string CountText(int type)
    {
        var t = ShopRoster.Types[type];
        return gm == null ? "" : NumberFormat.Plain(t.FieldedCount(gm)) + "/" + NumberFormat.Plain(t.OwnedCount(gm));
    }

    private void WriteCounts(int type)
    {
        var text = CountText(type);
        SetText(units[type].boxText, text);
        SetText(units[type].popUpText, text);
    }

    /// <summary>
    /// Before the room writes its numbers: every fielded count whole and within 0 and its owned count, and the
    /// fielded total their sum, whatever the run did to the counts since the last visit.
    /// </summary>
    private void KeepArmyCountsWhole()
    {
        if (gm == null) return;
        float sum = 0f;
        foreach (var t in ShopRoster.Types)
        {
            var fielded = Math.Clamp(MathF.Floor(t.FieldedCount(gm)), 0f, MathF.Max(0f, t.OwnedCount(gm)));
            if (fielded != t.FieldedCount(gm)) t.SetFielded(gm, fielded);
            sum += fielded;
        }
        gm.currentFood = sum;
    }

    private static void SetText(Text? t, string s) { if (t != null) t.text = s; }
    private static void SetColour(Text? t, Color c) { if (t != null) t.color = c; }

    // Fielding handlers -------------------------------------------------------------------------------------
    /// <summary>Room left under the cap; never below 0, also when locked types already stand above it.</summary>
    private float Room => gm == null ? 0f : MathF.Max(0f, gm.maxFood - gm.currentFood);

    /// <summary>
    /// One more of the type. Against a full cap the error sound plays and the arrow to the army-cap purchase
    /// flashes (for tier 1 only while some of the type stay home); nothing else changes then.
    /// </summary>
    public void SetPlus(int type)
    {
        if (gm == null) return;
        var t = ShopRoster.Types[type];
        float fielded = t.FieldedCount(gm), owned = t.OwnedCount(gm);
        if (Room >= 1f)
        {
            if (owned >= fielded + 1f)
            {
                t.SetFielded(gm, fielded + 1f);
                gm.currentFood += 1f;
            }
            WriteCounts(type);
            UpdateFoodAndGoldText();
            return;
        }
        error?.Play();
        if (t.FlashesArrowWhenFull(fielded, owned)) StartCoroutine(nameof(LeftArrowErrorFlash));
    }

    /// <summary>One fewer of the type; with none fielded the press is ignored.</summary>
    public void SetMinus(int type)
    {
        if (gm == null) return;
        var t = ShopRoster.Types[type];
        float fielded = t.FieldedCount(gm);
        if (fielded < 1f) return;
        t.SetFielded(gm, fielded - 1f);
        gm.currentFood -= 1f;
        WriteCounts(type);
        UpdateFoodAndGoldText();
    }

    /// <summary>None of the type fielded.</summary>
    public void SetMin(int type)
    {
        if (gm == null) return;
        var t = ShopRoster.Types[type];
        gm.currentFood -= t.FieldedCount(gm);
        t.SetFielded(gm, 0f);
        WriteCounts(type);
        UpdateFoodAndGoldText();
    }

    /// <summary>As many of the type as are owned, or as the room left allows.</summary>
    public void SetMax(int type)
    {
        if (gm == null) return;
        var t = ShopRoster.Types[type];
        float fielded = t.FieldedCount(gm);
        float missing = MathF.Max(0f, t.OwnedCount(gm) - fielded);
        float added = MathF.Min(missing, Room);
        t.SetFielded(gm, fielded + added);
        gm.currentFood += added;
        WriteCounts(type);
        UpdateFoodAndGoldText();
    }

    /// <summary>Toggles the player's lock of the type and its two icons; no count changes.</summary>
    public void ToggleLock(int type)
    {
        locked[type] = !locked[type];
        ShowLockIcons(type);
    }

    /// <summary>The lock icon shows exactly while the type is locked, the unlock icon otherwise.</summary>
    public void ShowLockIcons(int type)
    {
        units[type].lockIcon?.SetActive(locked[type]);
        units[type].unlockIcon?.SetActive(!locked[type]);
    }

    // Automatic fill ----------------------------------------------------------------------------------------
    /// <summary>Every unlocked type to 0, then the army filled again from the highest tier down.</summary>
    public void SetAllUnitsToMin()
    {
        foreach (var i in ShopRoster.ResetOrder)
            if (!locked[i]) SetMin(i);
        SetAllUnitsToMax();
    }

    /// <summary>The room handed out in fill order: each unlocked type in full while it fits, the next one the rest.</summary>
    public void SetAllUnitsToMax()
    {
        foreach (var i in ShopRoster.FillOrder)
            if (!locked[i]) SetMax(i);
    }

    /// <summary>The best-available button.</summary>
    public void BestAvailable() => SetAllUnitsToMin();

    // Handlers by name ------------------------------------------------------------------------------------
    /// <summary>
    /// The handler a scene button names: <c>Set{Stem}Plus</c>, <c>Minus</c>, <c>Min</c>, <c>Max</c> or a
    /// type's lock handler (<c>Lockknight</c>); null for any other name.
    /// </summary>
    public Action? Handler(string name)
    {
        for (var i = 0; i < ShopRoster.Types.Count; i++)
        {
            var t = ShopRoster.Types[i];
            int type = i;
            if (name == t.PlusHandler) return () => SetPlus(type);
            if (name == t.MinusHandler) return () => SetMinus(type);
            if (name == t.MinHandler) return () => SetMin(type);
            if (name == t.MaxHandler) return () => SetMax(type);
            if (name == t.LockHandler) return () => ToggleLock(type);
        }
        return null;
    }
}
