using System.Numerics;
using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>
/// The Rain of Death caster: no target is needed; a cast drops volleys of bombs on the point
/// (<see cref="BombsFall"/>). While the bombs fall the stored pointer position stays at the cast point.
/// </summary>
public class DeathFromAboveSpell : SpellCaster
{
    /// <summary>The pointer position is tracked (not while bombs fall).</summary>
    public bool getCursorPos = true;
    /// <summary>The spell has reached rank 4: a fourth volley falls.</summary>
    public bool levelFourLearned;
    /// <summary>Rows per volley beyond three.</summary>
    public int extraWaves;
    public float offsetY;

    public GameObject? spellVisualUI { get => spellVisual; set => spellVisual = value; }
    public Vector3 cursorPos { get => vector; set => vector = value; }

    public override AbilitiesCooldown.SpellTypes Spell => AbilitiesCooldown.SpellTypes.DeathFromAbove;

    public void ClickRainOfDeath() => Click();

    public void OnMouseDrag(PointerEventData? eventData) { }

    protected override void TrackPointer()
    {
        if (getCursorPos) base.TrackPointer();
    }

    protected override void Update()
    {
        if (Gm is { roundOver: true } && castSpell) LeaveCastMode();
        base.Update();
    }

    /// <summary>The volleys themselves arrive with the bombs; the cast is already reported.</summary>
    protected override void CastAt(Vector2 at) => BombsFall(at);

    /// <summary>Starts the bomb volleys on the cast point.</summary>
    protected virtual void BombsFall(Vector2 at) { }
}
