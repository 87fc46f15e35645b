using System.Numerics;
using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>
/// The Teleport caster: its reticle by rank (ranks 1-3 <see cref="SpellCaster.spellVisual"/>, rank 4
/// <see cref="spellVisualTwo"/>); a cast needs units of either side within the reticle's radius. Entry
/// is refused while a pick-up waits for its drop.
/// </summary>
public class TeleportSpell : SpellCaster
{
    public const float PickUpRadius = 1.95f, PickUpRadiusRankFour = 2.72f;

    public GameObject? spellVisualTwo;
    public GameObject? portalCursorVisual;
    public bool gotUnitsToTeleport;
    public List<GameObject> unitsToTeleport = new();
    public float teleportNumber;
    public AudioSource? teleportSound;
    public AudioSource? preTeleSound;
    /// <summary>Cleared when a battle begins.</summary>
    public bool clearTeleportTriggered;

    public override AbilitiesCooldown.SpellTypes Spell => AbilitiesCooldown.SpellTypes.Teleport;

    private bool RankFour => (Gm?.teleportLevel ?? 1f) >= 4f;

    protected override GameObject? CurrentVisual => RankFour ? spellVisualTwo : spellVisual;

    protected override IEnumerable<GameObject?> Visuals { get { yield return spellVisual; yield return spellVisualTwo; } }

    public override bool InCastMode => castSpell || gotUnitsToTeleport;

    public void ClickTeleport() => Click();

    protected override bool MayEnter() => !gotUnitsToTeleport && (portalCursorVisual == null || !portalCursorVisual.activeSelf);

    protected override bool TargetCheck(Vector2 at) => AnyUnitWithin(at, RankFour ? PickUpRadiusRankFour : PickUpRadius);

    protected override void ShowTargetError() => Gm?.StartShowErrorTextFive();

    /// <summary>The pick-up and the drop arrive with the teleport itself; the cast is already reported.</summary>
    protected override void CastAt(Vector2 at) { }
}
