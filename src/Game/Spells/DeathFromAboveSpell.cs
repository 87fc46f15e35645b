using System.Collections;
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;

namespace MageLegions.Game.Spells;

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

    protected override void CastAt(Vector2 at) => BombsFall(at);

    /// <summary>Rows per volley without extra waves; seconds between rows and after a volley; a row's spacing.</summary>
    public const int BaseRows = 3;
    public const float RowSeconds = 0.15f, VolleyPause = 1.5f, RowStep = 1.3f, SpotSpacing = 1.5f, DropHeight = 30f;

    /// <summary>Volleys of a cast: three, four once rank 4 is learned.</summary>
    public int Volleys => levelFourLearned ? 4 : 3;

    /// <summary>Starts the bomb volleys on the cast point.</summary>
    protected virtual void BombsFall(Vector2 at) => StartCoroutine(BombsFallSequence(at));

    /// <summary>
    /// The volleys: each drops its rows 0.15 s apart, 1.3 further up each time, and the pointer's stored
    /// position stays on the cast point until the last volley has fallen.
    /// </summary>
    private IEnumerator BombsFallSequence(Vector2 at)
    {
        getCursorPos = false;
        int rows = extraWaves + BaseRows;
        int volleys = Volleys;
        for (int v = 0; v < volleys; v++)
        {
            offsetY = 0f;
            for (int r = 0; r < rows; r++)
            {
                DropRow(at);
                offsetY += RowStep;
                yield return new WaitForSeconds(RowSeconds);
            }
            offsetY = 0f;
            if (v < 3) yield return new WaitForSeconds(VolleyPause);
        }
        getCursorPos = true;
    }

    /// <summary>Three bombs from 30 above the cast point onto a row 1.5 apart; only the right-hand one deals damage.</summary>
    private void DropRow(Vector2 at)
    {
        for (int i = -1; i <= 1; i++)
        {
            var o = spellPrefab == null ? null : Instantiate(spellPrefab, new Vector3(at.X, at.Y + DropHeight, 0f));
            var bomb = o?.GetComponent<DragonDarkBomb>();
            if (bomb == null) continue;
            bomb.moveSpot = new Vector3(at.X + i * SpotSpacing, at.Y + offsetY, 0f);
            if (i == 1) bomb.ColliderOn();
        }
    }
}
