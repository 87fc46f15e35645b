using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.InputDevices;
using MageLegions.Engine.UI;

namespace MageLegions.Game.Spells;

/// <summary>
/// The Bless caster: needs a friendly unit within 1 of the target and sends its marker there. A click less
/// than 0.25 s of real time after the last Bless is ignored. Its cooldown starts only when the marker
/// really blesses a unit, so a cast raises no casted flag; for the same reason no new Bless may start
/// while a marker is still on its way (two would land before either cooldown began).
/// </summary>
public class HealAndBuff : SpellCaster
{
    public const float TargetRadius = 1f, RecastGuardSeconds = 0.25f;
    /// <summary>Unscaled seconds since start-up of the last Bless cast.</summary>
    public float lastActivationTime;

    public GameObject? attachNearestAlliedUnit { get => spellPrefab; set => spellPrefab = value; }

    public override AbilitiesCooldown.SpellTypes Spell => AbilitiesCooldown.SpellTypes.HealAndBuff;

    protected override bool MarksCast => false;

    /// <summary>The marker of the last cast, until it lands or ends.</summary>
    private FindNearestUnit? markerInFlight;

    /// <summary>A marker of this spell is still flying to its unit.</summary>
    public bool MarkerInFlight => markerInFlight != null && markerInFlight.IsAlive && !markerInFlight.Landed;

    /// <summary>While a marker flies, the spell is refused as during its cooldown.</summary>
    protected override bool MayEnter()
    {
        if (!MarkerInFlight) return true;
        Refuse();
        return false;
    }

    protected override void CastAt(Vector2 at) => markerInFlight = Spawn(spellPrefab, at)?.GetComponent<FindNearestUnit>();

    public void ClickBless() => Click();

    protected override bool TargetCheck(Vector2 at) => AnyFriendlyWithin(at, TargetRadius);

    protected override void ShowTargetError() => Gm?.StartShowErrorTextThree();

    /// <summary>Casts unless the last Bless was less than the guard's time ago.</summary>
    private bool Guarded => lastActivationTime > 0f && Time.unscaledTime - lastActivationTime < RecastGuardSeconds;

    protected override void Update()
    {
        if (castSpell && Input.GetMouseButtonDown(0) && Guarded) return;
        base.Update();
    }

    public override void OnEndDrag(PointerEventData? eventData)
    {
        if (Guarded) return;
        base.OnEndDrag(eventData);
    }

    protected override void AfterCast() => lastActivationTime = Time.unscaledTime;
}
