using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.InputDevices;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;
using MageLegions.Game.Progression;

namespace MageLegions.Game.Spells;

/// <summary>
/// A spell's icon on the spell bar. Exactly one spell flag is set per icon; <see cref="slotID"/> is the
/// slot it sits in (-1: none), and the slot decides which hotkey casts the spell. In the shop room the
/// player drags icons between slots; in battle a click on the icon or a drag from it goes to the spell's
/// caster. Pointer enter shows the description pop-up.
/// </summary>
public class DraggableSpellIcon : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Every spell icon under "Spell Icons", filled by the game scene's start sequence; each scene load starts it empty.</summary>
    public static List<DraggableSpellIcon> icons => Scene.Icons;

    /// <summary>The record the icons work on, found once per scene.</summary>
    public static GameManager? gm { get => Scene.Record; set => Scene.Record = value; }

    private static SceneIcons Scene => World.Current.SceneState<SceneIcons>();

    private sealed class SceneIcons
    {
        public readonly List<DraggableSpellIcon> Icons = new();
        public GameManager? Record;
    }

    public bool bless;
    public bool rainOfDeath;
    public bool fireTornado;
    public bool toxicBlast;
    public bool chainLightning;
    public bool impendingDoom;
    public bool chainHealing;
    public bool summonRanged;
    public bool summonMelee;
    public bool frostShock;
    public bool teleport;

    /// <summary>The description pop-up, shown while the pointer rests on the icon.</summary>
    public GameObject? descObject;
    public Vector3 mouseOffsetDelta;
    public Vector3 lastMousePos;
    public bool leftClickHoldingActiveSinceStartedInThisIconsBounds;
    public Vector3 positionOnClickHoldingStart;
    public bool couldSwapSpellsAtLeftClickBegin;
    public int slotID = -1;
    /// <summary>The slots whose rectangles the icon overlaps on the canvas (refreshed each frame and at a drop).</summary>
    public List<SpellSlot> collidingSlots = new();

    /// <summary>The live record: the scene's single instance first, else the one found when an icon woke.</summary>
    private static GameManager? Gm => GameManager.instance ?? (gm != null && gm.gameObject.IsAlive ? gm : gm = FindObjectOfType<GameManager>(includeInactive: true));

    private delegate ref bool SpellFlag(DraggableSpellIcon icon);

    /// <summary>The icon's flag of each spell, in enumeration order (row i is spell i).</summary>
    private static readonly SpellFlag[] Flags =
    {
        i => ref i.toxicBlast, i => ref i.chainLightning, i => ref i.fireTornado, i => ref i.bless,
        i => ref i.rainOfDeath, i => ref i.impendingDoom, i => ref i.chainHealing, i => ref i.summonRanged,
        i => ref i.summonMelee, i => ref i.frostShock, i => ref i.teleport,
    };

    /// <summary>The spell of the icon: the first spell flag set, in enumeration order.</summary>
    public AbilitiesCooldown.SpellTypes? Spell
    {
        get
        {
            for (int s = 0; s < Flags.Length; s++)
            {
                if (Flags[s](this)) return (AbilitiesCooldown.SpellTypes)s;
            }
            return null;
        }
    }

    /// <summary>Sets the one spell flag of the icon.</summary>
    public void SetSpell(AbilitiesCooldown.SpellTypes spell)
    {
        for (int s = 0; s < Flags.Length; s++) Flags[s](this) = s == (int)spell;
    }

    private SpellCaster? Caster => Spell is { } s && Gm is { } g ? SpellBook.Of(s)?.Caster(g) : null;

    private Image? OwnImage => GetComponent<Image>();

    // Frame ------------------------------------------------------------------------------------------
    protected override void Awake() => _ = Gm;

    protected override void Update()
    {
        var pointer = PointerOnCanvas();
        if (leftClickHoldingActiveSinceStartedInThisIconsBounds && Input.GetMouseButton(0))
        {
            transform.localPosition += mouseOffsetDelta;
            descObject?.SetActive(false);
        }
        mouseOffsetDelta = pointer - lastMousePos;
        lastMousePos = pointer;
    }

    private static Vector3 PointerOnCanvas()
    {
        var w = World.Current;
        var p = Canvas.ScreenToCanvas(new Vector2(w.Input.mousePosition.X, w.Input.mousePosition.Y), w.ScreenSize);
        return new Vector3(p.X, p.Y, 0f);
    }

    // Pointer events -----------------------------------------------------------------------------------
    public void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.IsLeft && Input.GetMouseButton(0)) OnLeftClick();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.IsLeft) OnLeftClickUp();
    }

    /// <summary>A click on the icon is the spell's button; a click that ends a drag is not.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (!eventData.IsLeft || eventData.dragging) return;
        Caster?.Click();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.IsLeft) Caster?.OnBeginDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData) { }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.IsLeft) Caster?.OnEndDrag(eventData);
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (leftClickHoldingActiveSinceStartedInThisIconsBounds || descObject == null) return;
        ShowDescription();
        descObject.SetActive(true);
    }

    public void OnPointerExit(PointerEventData eventData) => descObject?.SetActive(false);

    /// <summary>The pop-up's second line: the spell's current cooldown and its key.</summary>
    private void ShowDescription()
    {
        var g = Gm;
        var body = descObject?.transform.Find("Body")?.gameObject.GetComponent<Text>();
        if (g == null || body == null || Spell is not { } spell || g.abilitiesCD is not { } cd) return;
        float seconds = NumberFormat.RoundHalfEven(cd.GetBaseCooldown(spell) * 10f) / 10f;
        string key = slotID >= 0 ? SpellBook.KeyLabel(SpellBook.KeyOfSlot(g.settings, slotID)) : "";
        body.text = "Cooldown " + NumberFormat.Plain(seconds) + " s." + (key.Length > 0 ? " Key " + key + "." : "")
            + " Click, press the key or drag it onto the field, then aim.";
    }

    // Dragging between slots ---------------------------------------------------------------------------
    /// <summary>Pointer down: in the shop room an icon that sits in a slot starts to follow the pointer.</summary>
    public virtual void OnLeftClick()
    {
        var g = Gm;
        bool shop = g != null && g.atShopScreen;
        if (shop && slotID >= 0)
        {
            positionOnClickHoldingStart = transform.localPosition;
            leftClickHoldingActiveSinceStartedInThisIconsBounds = true;
            // The drag follows the pointer from here: movement before the press does not count.
            lastMousePos = PointerOnCanvas();
            mouseOffsetDelta = Vector3.Zero;
            descObject?.SetActive(false);
            transform.SetAsLastSibling();
            if (g != null)
            {
                foreach (var label in HotkeyPlates(g)) label?.transform.SetAsLastSibling();
            }
            transform.localPosition += new Vector3(0f, 0f, 1f);
            var slot = SpellSlot.GetSlotOfID(slotID);
            var cover = slot?.GetComponent<Image>();
            if (cover != null) cover.enabled = true;
            if (g != null && slotID < 4) HotkeyPlates(g)[slotID]?.SetActive(false);
        }
        couldSwapSpellsAtLeftClickBegin = shop && slotID >= 0;
    }

    /// <summary>Pointer up: a drag begun in the shop room drops the icon into the nearest slot.</summary>
    public virtual void OnLeftClickUp()
    {
        if (!couldSwapSpellsAtLeftClickBegin) return;
        couldSwapSpellsAtLeftClickBegin = false;
        leftClickHoldingActiveSinceStartedInThisIconsBounds = false;
        AssignToClosestSlot();
        MaintainHotkeyAndSlotCoverVisibility();
    }

    /// <summary>
    /// Drops the icon. Touching no slot puts it back where the drag began. Otherwise the nearest slot wins
    /// (the lower one on a tie); its occupant, if any, moves to the dropped icon's old slot, so two icons
    /// never share a slot.
    /// </summary>
    public void AssignToClosestSlot()
    {
        RefreshCollidingSlots();
        if (collidingSlots.Count == 0)
        {
            transform.localPosition = positionOnClickHoldingStart;
            return;
        }
        descObject?.SetActive(true);
        var here = new Vector2(transform.localPosition.X, transform.localPosition.Y);
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < 4; i++)
        {
            float d = Vector2.Distance(here, OnClickUpgrade.localSpellSlotPositions[i]);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        int oldSlot = slotID;
        if (oldSlot < 0)
        {
            transform.localPosition = positionOnClickHoldingStart;
            return;
        }
        MoveTo(best);
        var occupant = GetIconInSlot(best, except: this);
        if (occupant != null)
        {
            occupant.slotID = oldSlot;
            occupant.MoveTo(oldSlot);
            OnClickUpgrade.spellsInSlots[oldSlot] = occupant.gameObject;
            SetGameManagerSlotBoolFor(occupant, oldSlot);
        }
        else if (oldSlot != best)
        {
            OnClickUpgrade.spellsInSlots[oldSlot] = null;
        }
        slotID = best;
        OnClickUpgrade.spellsInSlots[best] = gameObject;
        SetGameManagerSlotBoolFor(this, best);
        RefreshHotkeyLabels(Gm);
    }

    private void MoveTo(int slot)
    {
        var p = OnClickUpgrade.localSpellSlotPositions[slot];
        transform.localPosition = new Vector3(p.X, p.Y, 0f);
    }

    /// <summary>The slots whose canvas rectangles overlap the icon's.</summary>
    public void RefreshCollidingSlots()
    {
        collidingSlots.Clear();
        var own = OwnImage;
        if (own == null) return;
        var mine = own.canvasRect;
        foreach (var slot in SpellSlot.slots)
        {
            var img = slot?.GetComponent<Image>();
            if (img == null) continue;
            var r = img.canvasRect;
            if (mine.xMin < r.xMax && r.xMin < mine.xMax && mine.yMin < r.yMax && r.yMin < mine.yMax) collidingSlots.Add(slot!);
        }
    }

    // Shared operations --------------------------------------------------------------------------------
    /// <summary>The first registered icon sitting in this slot, or null.</summary>
    public static DraggableSpellIcon? GetIconInSlot(int _slotID) => GetIconInSlot(_slotID, null);

    private static DraggableSpellIcon? GetIconInSlot(int id, DraggableSpellIcon? except)
    {
        foreach (var icon in icons)
        {
            if (icon != null && icon != except && icon.slotID == id) return icon;
        }
        return null;
    }

    /// <summary>Puts a newly learned spell's icon into the lowest free slot and sets its slot flags.</summary>
    public static void AssignToFirstPossibleSlot(GameObject spellIconObj)
    {
        if (SpellSlot.slots.Count == 0) SpellSlot.slots.AddRange(FindObjectsOfType<SpellSlot>());
        var icon = spellIconObj.GetComponent<DraggableSpellIcon>();
        // An icon that already sits in a slot keeps it.
        if (icon != null && icon.slotID >= 0)
        {
            MaintainHotkeyAndSlotCoverVisibility();
            return;
        }
        var lowest = 1000;
        foreach (var slot in SpellSlot.slots)
        {
            if (slot.slotID < lowest && GetIconInSlot(slot.slotID) == null) lowest = slot.slotID;
        }
        if (lowest != 1000)
        {
            var p = OnClickUpgrade.localSpellSlotPositions[lowest];
            spellIconObj.transform.localPosition = new Vector3(p.X, p.Y, 0f);
            OnClickUpgrade.spellsInSlots[lowest] = spellIconObj;
            if (icon != null)
            {
                icon.slotID = lowest;
                SetGameManagerSlotBoolFor(icon, lowest);
            }
        }
        MaintainHotkeyAndSlotCoverVisibility();
    }

    /// <summary>Sets the four slot flags of the icon's spell so that only the flag of <paramref name="slotIndex"/> is set; outside 0 to 3 clears all four.</summary>
    public static void SetGameManagerSlotBoolFor(DraggableSpellIcon upgrade, int slotIndex)
    {
        var g = Gm;
        if (g == null || upgrade.Spell is not { } spell || SpellBook.Of(spell) is not { } row) return;
        for (int s = 0; s < 4; s++) row.Slot(g, s) = s == slotIndex;
    }

    private static GameObject?[] HotkeyPlates(GameManager g) => [HotkeyPlate(g, 0), HotkeyPlate(g, 1), HotkeyPlate(g, 2), HotkeyPlate(g, 3)];

    /// <summary>One slot's hotkey label, without the array of all four (read every frame).</summary>
    private static GameObject? HotkeyPlate(GameManager g, int slot) => slot switch
    {
        0 => g.hotkeyOne, 1 => g.hotkeyTwo, 2 => g.hotkeyThree, 3 => g.hotkeyFour, _ => null,
    };

    /// <summary>Each slot shows its hotkey label while an icon sits in it, and its cover while none does.</summary>
    public static void MaintainHotkeyAndSlotCoverVisibility()
    {
        var g = Gm;
        if (g != null)
        {
            var labels = HotkeyPlates(g);
            for (var id = 0; id < 4; id++) labels[id]?.SetActive(GetIconInSlot(id) != null);
        }
        for (var id = 0; id < 4; id++)
        {
            var slot = SpellSlot.GetSlotOfID(id);
            if (slot == null) continue;
            slot.gameObject.SetActive(true);
            var cover = slot.GetComponent<Image>();
            if (cover != null) cover.enabled = GetIconInSlot(id) == null;
        }
        RefreshHotkeyLabels(g);
    }

    /// <summary>
    /// Writes on each slot's plate, and on each icon's own label, the key bound to that slot in the
    /// options, so that a rebinding shows at once. Texts are only written when they change.
    /// </summary>
    public static void RefreshHotkeyLabels(GameManager? g)
    {
        if (g == null) return;
        for (int id = 0; id < 4; id++)
        {
            var text = SpellBook.KeyLabel(SpellBook.KeyOfSlot(g.settings, id));
            var plate = HotkeyPlate(g, id)?.GetComponent<Text>();
            if (plate != null && plate.text != text) plate.text = text;
        }
        foreach (var row in SpellBook.Rows)
        {
            var label = row.HotkeyLabel?.Invoke(g);
            if (label == null) continue;
            int slot = SpellBook.SlotOf(g, row.Spell);
            var text = slot < 0 ? "" : SpellBook.KeyLabel(SpellBook.KeyOfSlot(g.settings, slot));
            if (label.text != text) label.text = text;
        }
    }
}
