using System.Collections;
using System.Numerics;
using MageLegions.Engine.Audio;
using MageLegions.Engine.Core;
using MageLegions.Engine.InputDevices;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;
using MageLegions.Game.Options;
using MageLegions.Game.Units;
using static MageLegions.Game.Spells.AbilitiesCooldown;

namespace MageLegions.Game.Spells;

/// <summary>
/// What every spell caster shares. A caster turns the player's input into a cast: it enters cast mode
/// from the spell's icon (click or drag start) or the hotkey of the spell's slot, hides the pointer and
/// shows a reticle that follows it, and on a left click or the end of the drag checks the target, spawns
/// the effect there and reports the cast to <see cref="AbilitiesCooldown"/>. It flashes the icon red when
/// the spell is refused during its cooldown and white when it becomes ready again.
/// <para>
/// Only one spell is ever in cast mode: entering one cancels every other, and the pointer's visibility and
/// <see cref="GameManager.spellCursorActive"/> are set from whether any caster is in cast mode, never toggled.
/// A cast happens only over the field (not over the bar or any other UI), while spells may be cast, the
/// game is not paused and the round is not over.
/// </para>
/// </summary>
public abstract class SpellCaster : Component
{
    public GameManager? gm;
    /// <summary>The options whose key bindings give each slot's hotkey.</summary>
    public Settings? keybinds;
    public AbilitiesCooldown? abilityCD;
    /// <summary>Red overlay on the icon, shown during the refusal flash.</summary>
    public GameObject? redCooldownImage;
    /// <summary>White overlay on the icon, shown during the ready flash.</summary>
    public GameObject? whiteReadyImage;
    public AudioSource? errorSound;
    /// <summary>While true no ready flash may start; cleared 1 s after a cast.</summary>
    public bool flashTrigger = true;
    /// <summary>Cast mode: the next left click or drag end casts.</summary>
    public bool castSpell;
    /// <summary>The reticle shown in cast mode.</summary>
    public GameObject? spellVisual;
    /// <summary>What a cast spawns at the target point.</summary>
    public GameObject? spellPrefab;
    /// <summary>World position of the pointer, written every frame.</summary>
    public Vector3 vector;

    // Declared by every caster and read by nothing.
    public float maxCooldownTime = 5f;
    public float currentCooldownTime;
    public bool spellCDTrigger;

    /// <summary>The spell this caster casts.</summary>
    public abstract SpellTypes Spell { get; }

    /// <summary>The reticle for the spell's current rank.</summary>
    protected virtual GameObject? CurrentVisual => spellVisual;

    /// <summary>Every reticle of the caster (all are hidden when cast mode ends).</summary>
    protected virtual IEnumerable<GameObject?> Visuals { get { yield return spellVisual; } }

    /// <summary>Whether a successful cast raises the spell's casted flag (Bless leaves that to its marker).</summary>
    protected virtual bool MarksCast => true;

    protected GameManager? Gm => gm ??= GameManager.instance;


    // Lifecycle ----------------------------------------------------------------------------------------
    protected override void Awake()
    {
        gm ??= GameManager.instance;
        if (gm != null)
        {
            keybinds ??= gm.settings;
            abilityCD ??= gm.abilitiesCD;
            errorSound ??= gm.errorSound;
        }
    }

    protected override void OnEnable()
    {
        flashTrigger = true;
        castSpell = false;
        foreach (var v in Visuals) v?.SetActive(false);
    }

    protected override void Update()
    {
        // A pause or the end of the round ends cast mode, so the pointer is back for the menus.
        if (castSpell && Gm is { } g && (g.gamePaused || g.roundOver)) LeaveCastMode();
        TrackPointer();
        bool click = Input.GetMouseButtonDown(0);
        bool clickInCastMode = click && castSpell;
        if (clickInCastMode) TryCast();
        if (!click || ReadsHotkeyBesideClick(clickInCastMode)) ReadHotkey();
        if (castSpell) Follow();
        CheckReadyFlash();
    }

    /// <summary>After every frame's work: the right button or Escape leaves cast mode.</summary>
    protected override void LateUpdate()
    {
        if (!castSpell) return;
        if (Input.GetMouseButtonDown(1) || Input.GetKeyDown(KeyCode.Escape)) LeaveCastMode();
    }

    protected override void OnDisable()
    {
        if (castSpell) LeaveCastMode();
    }

    // Input --------------------------------------------------------------------------------------------
    protected virtual void TrackPointer()
    {
        var cam = Camera.main;
        if (cam != null) vector = cam.ScreenToWorldPoint(Input.mousePosition);
    }

    /// <summary>
    /// Whether the hotkey is read in a frame with a left click. Most casters read none then, so a click and a
    /// key pressed together never cast and re-enter at once; the summons read it when the click found them
    /// out of cast mode, Healing Wave always.
    /// </summary>
    protected virtual bool ReadsHotkeyBesideClick(bool clickInCastMode) => false;

    /// <summary>The first set slot flag whose bound key went down this frame runs the entry step once.</summary>
    private void ReadHotkey()
    {
        var g = Gm;
        if (g == null || SpellBook.Of(Spell) is not { } row || PopUps.Open) return;
        for (int slot = 0; slot < 4; slot++)
        {
            if (!row.Slot(g, slot)) continue;
            if (!Input.GetKeyDown(SpellBook.KeyOfSlot(keybinds ?? g.settings, slot))) continue;
            Entry();
            return;
        }
    }

    /// <summary>The spell's button: the icon's click.</summary>
    public void Click() => Entry();

    /// <summary>A drag from the icon starts exactly as its button does.</summary>
    public virtual void OnBeginDrag(PointerEventData? eventData) => Entry();

    /// <summary>The end of a drag from the icon casts at the release point when cast mode is on.</summary>
    public virtual void OnEndDrag(PointerEventData? eventData)
    {
        TrackPointer();
        if (castSpell) TryCast();
    }

    // Entry ----------------------------------------------------------------------------------------------
    /// <summary>
    /// Enters or leaves cast mode. Nothing happens while spells may not be cast; during the cooldown the
    /// error sound plays and the icon flashes red.
    /// </summary>
    public void Entry()
    {
        var g = Gm;
        if (g == null || !g.canCastSpells) return;
        if (abilityCD != null && abilityCD.IsOnCooldown(Spell))
        {
            Refuse();
            return;
        }
        if (!MayEnter()) return;
        if (castSpell) LeaveCastMode();
        else EnterCastMode();
    }

    /// <summary>A further gate of the entry (Teleport: no pick-up pending).</summary>
    protected virtual bool MayEnter() => true;

    /// <summary>The refusal: the error sound and the red flash.</summary>
    protected void Refuse()
    {
        errorSound?.Play();
        StartCoroutine(nameof(RedCooldownOnOff));
    }

    private void EnterCastMode()
    {
        if (Gm is { } g)
        {
            foreach (var other in SpellBook.Casters(g))
            {
                if (other != this) other.CancelCast();
            }
        }
        castSpell = true;
        var current = CurrentVisual;
        foreach (var v in Visuals)
        {
            if (v != current) v?.SetActive(false);
        }
        current?.SetActive(true);
        Follow();
        SyncPointer();
    }

    /// <summary>Leaves cast mode without casting: reticles hidden, pointer shown.</summary>
    public void LeaveCastMode()
    {
        castSpell = false;
        foreach (var v in Visuals) v?.SetActive(false);
        SyncPointer();
    }

    /// <summary>Another caster entered cast mode: this one leaves its own.</summary>
    public virtual void CancelCast()
    {
        if (castSpell) LeaveCastMode();
    }

    /// <summary>Leaves cast mode (called for every caster when a battle is decided).</summary>
    public virtual void RemoveCursorGraphic() => LeaveCastMode();

    /// <summary>Whether this caster waits for a target (cast mode, or a step of a cast in two clicks).</summary>
    public virtual bool InCastMode => castSpell;

    /// <summary>
    /// Sets <see cref="GameManager.spellCursorActive"/> and the pointer's visibility from whether any caster
    /// waits for a target.
    /// </summary>
    protected void SyncPointer()
    {
        var g = Gm;
        bool any = InCastMode;
        if (g != null)
        {
            foreach (var c in SpellBook.Casters(g))
            {
                if (c.InCastMode) { any = true; break; }
            }
            g.spellCursorActive = any;
        }
        var app = World.Current.Application;
        if (app.CursorVisible == any) app.CursorVisible = !any;
    }

    protected void Follow()
    {
        foreach (var v in Visuals)
        {
            if (v != null && v.activeSelf) v.transform.position = new Vector3(vector.X, vector.Y, 0f);
        }
    }

    // Cast -------------------------------------------------------------------------------------------------
    /// <summary>Whether a cast may happen now: over the field, spells allowed, not paused, round running.</summary>
    protected bool MayCastNow()
    {
        var g = Gm;
        if (g == null || !g.canCastSpells || g.gamePaused || g.roundOver) return false;
        return !World.Current.Ui.IsPointerOverUi;
    }

    /// <summary>Casts at the stored pointer position if the moment and the target allow; false otherwise.</summary>
    public bool TryCast()
    {
        if (!castSpell || !MayCastNow()) return false;
        var at = new Vector2(vector.X, vector.Y);
        if (!TargetCheck(at))
        {
            errorSound?.Play();
            ShowTargetError();
            return false;
        }
        LeaveCastMode();
        CastAt(at);
        if (MarksCast && abilityCD != null) abilityCD.CastedFlag(Spell) = true;
        StartCoroutine(nameof(DelayFlashTrigger));
        AfterCast();
        return true;
    }

    /// <summary>The target check of the spell; true when nothing is required.</summary>
    protected virtual bool TargetCheck(Vector2 at) => true;

    /// <summary>The error pop-up of a failed target check, if the spell has one.</summary>
    protected virtual void ShowTargetError() { }

    /// <summary>Spawns the spell's effect at the target point.</summary>
    protected virtual void CastAt(Vector2 at) => Spawn(spellPrefab, at);

    /// <summary>Runs after the cast is reported (the cast sound).</summary>
    protected virtual void AfterCast() { }

    protected static GameObject? Spawn(GameObject? template, Vector2 at) =>
        template == null ? null : Instantiate(template, new Vector3(at.X, at.Y, 0f));

    protected static bool AnyFriendlyWithin(Vector2 at, float radius) => CollisionHelpers.GetFriendlyUnitsInCircle(at, radius).Count > 0;
    protected static bool AnyEnemyWithin(Vector2 at, float radius) => CollisionHelpers.GetEnemyUnitsInCircle(at, radius).Count > 0;
    protected static bool AnyUnitWithin(Vector2 at, float radius) => CollisionHelpers.GetAllUnitsInCircle(at, radius).Count > 0;

    // Flashes -----------------------------------------------------------------------------------------------
    /// <summary>At the end of the frame's work: the ready flash once the cooldown begun by a cast has run out.</summary>
    private void CheckReadyFlash()
    {
        var g = Gm;
        if (flashTrigger || g == null || g.roundOver) return;
        if (abilityCD != null && abilityCD.IsOnCooldown(Spell)) return;
        flashTrigger = true;
        StartCoroutine(nameof(ReadyFlash));
    }

    /// <summary>Seconds the white ready overlay shows.</summary>
    public const float ReadyFlashSeconds = 0.1f;

    private IEnumerator ReadyFlash()
    {
        whiteReadyImage?.SetActive(true);
        yield return new WaitForSeconds(ReadyFlashSeconds);
        whiteReadyImage?.SetActive(false);
    }

    private IEnumerator RedCooldownOnOff()
    {
        spellCDTrigger = true;
        redCooldownImage?.SetActive(true);
        yield return new WaitForSeconds(0.15f);
        redCooldownImage?.SetActive(false);
        yield return new WaitForSeconds(0.1f);
        spellCDTrigger = false;
    }

    private IEnumerator DelayFlashTrigger()
    {
        yield return new WaitForSeconds(1f);
        flashTrigger = false;
    }
}
