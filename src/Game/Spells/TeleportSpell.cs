using System.Collections;
using System.Numerics;
using MageLegions.Engine.Audio;
using MageLegions.Engine.Core;
using MageLegions.Engine.InputDevices;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;
using MageLegions.Game.Units;

namespace MageLegions.Game.Spells;

/// <summary>
/// The Teleport caster, a cast in two clicks. Its reticle by rank (ranks 1-3 <see cref="SpellCaster.spellVisual"/>,
/// rank 4 <see cref="spellVisualTwo"/>); the first click picks up the units of either side under it (each
/// unit once, at most <see cref="GameManager.maxNumberCanTeleport"/>, tinted grey), and while they wait a
/// portal follows the pointer and no spell can start; the second click drops them around the pointer, on
/// the walkable field, and starts the cooldown (1.5 s longer for each drop of the battle). Escape and the
/// right button do not cancel a pick-up; the end of the battle empties it.
/// </summary>
public class TeleportSpell : SpellCaster
{
    public const float PickUpRadius = 1.95f, PickUpRadiusRankFour = 2.72f;
    /// <summary>Seconds each drop adds to the base cooldown for the rest of the battle.</summary>
    public const float CooldownGrowth = 1.5f;
    public static readonly Color PickedGrey = new(0.6f, 0.6f, 0.6f, 1f);

    public GameObject? spellVisualTwo;
    public GameObject? portalCursorVisual;
    public bool gotUnitsToTeleport;
    public List<GameObject> unitsToTeleport = new();
    public float teleportNumber;
    public AudioSource? teleportSound;
    public AudioSource? preTeleSound;
    /// <summary>Cleared when a battle begins.</summary>
    public bool clearTeleportTriggered;
    public System.Random random = GameRandom.Play;

    public override AbilitiesCooldown.SpellTypes Spell => AbilitiesCooldown.SpellTypes.Teleport;

    private bool RankFour => (Gm?.teleportLevel ?? 1f) >= 4f;

    protected override GameObject? CurrentVisual => RankFour ? spellVisualTwo : spellVisual;

    protected override IEnumerable<GameObject?> Visuals { get { yield return spellVisual; yield return spellVisualTwo; } }

    public override bool InCastMode => castSpell || gotUnitsToTeleport;

    /// <summary>The pick-up reports no cast; the drop does.</summary>
    protected override bool MarksCast => false;

    public void ClickTeleport() => Click();

    protected override bool MayEnter() => !gotUnitsToTeleport && (portalCursorVisual == null || !portalCursorVisual.activeSelf);

    protected override bool TargetCheck(Vector2 at) => AnyUnitWithin(at, RankFour ? PickUpRadiusRankFour : PickUpRadius);

    protected override void ShowTargetError() => Gm?.StartShowErrorTextFive();

    protected override void Update()
    {
        var g = Gm;
        TrackPointer();
        if (g is { roundOver: true } && !clearTeleportTriggered) ClearAtBattleEnd();
        if (gotUnitsToTeleport)
        {
            // No ready flash while the units wait: the cooldown starts only with the drop.
            flashTrigger = true;
            FollowWithPortal();
            if (Input.GetMouseButtonDown(0))
            {
                TryDrop();
                return;
            }
        }
        base.Update();
    }

    /// <summary>A pending pick-up is not cancelled by Escape or the right button.</summary>
    protected override void LateUpdate()
    {
        if (gotUnitsToTeleport) return;
        base.LateUpdate();
    }

    /// <summary>Dragging the icon while units wait drops them at the release point (the entry is refused then).</summary>
    public override void OnEndDrag(PointerEventData? eventData)
    {
        if (gotUnitsToTeleport)
        {
            TrackPointer();
            TryDrop();
            return;
        }
        base.OnEndDrag(eventData);
    }

    // Pick-up ---------------------------------------------------------------------------------------------
    /// <summary>The first click: the units under the reticle wait for the drop; spells are locked meanwhile.</summary>
    protected override void CastAt(Vector2 at)
    {
        var g = Gm;
        float radius = RankFour ? PickUpRadiusRankFour : PickUpRadius;
        // The query lists a unit once per collider; each unit is picked once.
        unitsToTeleport = CollisionHelpers.GetAllUnitsInCircle(at, radius).Distinct().ToList();
        preTeleSound?.Play();
        gotUnitsToTeleport = true;
        castSpell = true;
        foreach (var v in Visuals) v?.SetActive(false);
        if (g != null) g.canCastSpells = false;
        teleportNumber = MathF.Min(g?.maxNumberCanTeleport ?? unitsToTeleport.Count, unitsToTeleport.Count);
        for (int i = 0; i < (int)teleportNumber; i++) Tint(unitsToTeleport[i], PickedGrey);
        FollowWithPortal();
        SyncPointer();
    }

    private void FollowWithPortal()
    {
        if (portalCursorVisual == null) return;
        portalCursorVisual.transform.position = new Vector3(vector.X, vector.Y, 0f);
        if (!portalCursorVisual.activeSelf) portalCursorVisual.SetActive(true);
    }

    // Drop ------------------------------------------------------------------------------------------------
    /// <summary>The second click: over the field and not paused, the waiting units land around the pointer.</summary>
    private void TryDrop()
    {
        var g = Gm;
        if (g == null || g.gamePaused || World.Current.Ui.IsPointerOverUi) return;
        Drop(new Vector2(vector.X, vector.Y));
    }

    public void Drop(Vector2 at)
    {
        var g = Gm;
        // After the battle is decided spells stay locked: the drop must not open them again.
        if (g != null && !g.roundOver) g.canCastSpells = true;
        for (int i = 0; i < (int)teleportNumber && i < unitsToTeleport.Count; i++)
        {
            var unit = unitsToTeleport[i];
            if (unit == null) continue;
            int a = random.Next(-100, 100), b = random.Next(-100, 100);
            var p = WalkableField.Clamp(new Vector2(at.X + a / 100f, at.Y + b / 100f));
            unit.transform.position = new Vector3(p, 0f);
            Tint(unit, Color.white);
        }
        gotUnitsToTeleport = false;
        portalCursorVisual?.SetActive(false);
        castSpell = false;
        unitsToTeleport.Clear();
        SyncPointer();
        if (teleportSound?.clip is { } clip) teleportSound.PlayOneShot(clip);
        else teleportSound?.Play();
        if (abilityCD != null)
        {
            abilityCD.teleportCooldown += CooldownGrowth;
            abilityCD.teleportCasted = true;
        }
        StartCoroutine(nameof(DelayReadyFlash));
    }

    private IEnumerator DelayReadyFlash()
    {
        yield return new WaitForSeconds(1f);
        flashTrigger = false;
    }

    private static void Tint(GameObject unit, Color c)
    {
        var td = unit.GetComponent<TakeDamage>();
        // A unit that died since the pick-up keeps its corpse colour.
        if (td?.sr != null && !td.deathTrigger) td.sr.color = c;
    }

    // End of battle ---------------------------------------------------------------------------------------
    /// <summary>A pick-up still waiting when the battle is decided is emptied once (spells stay locked, as the battle is over).</summary>
    private void ClearAtBattleEnd()
    {
        clearTeleportTriggered = true;
        unitsToTeleport.Clear();
        castSpell = false;
        gotUnitsToTeleport = false;
        portalCursorVisual?.SetActive(false);
        teleportNumber = 0f;
        SyncPointer();
    }
}
