using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.InputDevices;
using MageLegions.Engine.Rendering;
using MageLegions.Game.Core;
using MageLegions.Game.Units;

namespace MageLegions.Game.Spells;

/// <summary>
/// The pointer's hover over the player's units while Bless or Impending Doom waits for its target: each
/// frame a point query finds the unit under the pointer, which is told every frame it stays there and
/// once when the pointer leaves it (<see cref="TakeDamage.PointerOverUnit"/>, <see cref="TakeDamage.PointerLeftUnit"/>).
/// </summary>
public class SpellTargetHover : Component
{
    public GameManager? gm;
    /// <summary>How far from a unit's body the pointer still counts as on it.</summary>
    public float slack = 0.2f;
    private TakeDamage? hovered;

    /// <summary>The unit under the pointer, if any.</summary>
    public TakeDamage? Hovered => hovered;

    protected override void Update()
    {
        var g = gm ??= GameManager.instance;
        if (g == null) return;
        bool aiming = g.blessScript is { castSpell: true } || g.sacrificeScript is { castSpell: true };
        if (!aiming && hovered == null) return;
        var now = aiming || hovered != null ? UnitUnderPointer() : null;
        if (hovered != null && hovered != now) hovered.PointerLeftUnit();
        hovered = now;
        hovered?.PointerOverUnit();
    }

    private TakeDamage? UnitUnderPointer()
    {
        var cam = Camera.main;
        if (cam == null) return null;
        var p = cam.ScreenToWorldPoint(Input.mousePosition);
        var at = new Vector2(p.X, p.Y);
        TakeDamage? best = null;
        float bestDistance = float.MaxValue;
        foreach (var c in World.Current.Physics.OverlapCircleAll(at, slack, 1 << CollisionHelpers.friendlyUnitLayer))
        {
            var td = c.gameObject.GetComponent<TakeDamage>();
            if (td == null) continue;
            var q = c.transform.position;
            float d = Vector2.Distance(at, new Vector2(q.X, q.Y));
            if (d < bestDistance) { best = td; bestDistance = d; }
        }
        return best;
    }
}
