using System.Numerics;
using MageLegions.Engine;
using MageLegions.Game;

namespace MageLegions.Desktop.Host.Smoke;

/// <summary>
/// The smoke player's spell: the spell in the first slot, cast through its hotkey and a click on the field
/// as soon as it is ready, at the front-most enemy (or, for spells on the player's own units, at the
/// front-most of those).
/// </summary>
public static class SmokeCaster
{
    /// <summary>Frames between looks at the bar, so a refused cast is not retried every frame.</summary>
    public const int LookEvery = 20;

    private static readonly AbilitiesCooldown.SpellTypes[] OnOwnUnits =
    {
        AbilitiesCooldown.SpellTypes.ChainHeal, AbilitiesCooldown.SpellTypes.HealAndBuff, AbilitiesCooldown.SpellTypes.DeadlySacrifice,
        AbilitiesCooldown.SpellTypes.SummonMelee, AbilitiesCooldown.SpellTypes.SummonRanged,
    };

    public static SmokeAction? Next(GameManager gm, long frame)
    {
        if (frame % LookEvery != 0 || !gm.inCombat || gm.roundOver || gm.gamePaused || !gm.canCastSpells || gm.spellCursorActive) return null;
        if (gm.abilitiesCD is not { } cd) return null;
        foreach (var row in SpellBook.Rows)
        {
            if (!row.Learned(gm) || !row.Slot(gm, 0) || cd.IsOnCooldown(row.Spell)) continue;
            var targets = Array.IndexOf(OnOwnUnits, row.Spell) >= 0 ? gm.friendlyCreatures : gm.enemyCreatures;
            if (Front(targets, enemies: targets == gm.enemyCreatures) is not { } at) return null;
            var cam = World.Current.MainCamera;
            if (cam == null) return null;
            var screen = cam.WorldToScreenPoint(at);
            var size = World.Current.ScreenSize;
            // Only a point on the field: inside the window and above the spell bar.
            if (screen.X < 0f || screen.X > size.X || screen.Y < 0f || screen.Y > size.Y * 0.8f) return null;
            return SmokeAction.Cast(SpellBook.KeyOfSlot(gm.settings, 0), new Vector2(screen.X, screen.Y));
        }
        return null;
    }

    /// <summary>The living unit of the list nearest to the other side (smallest x for enemies, largest for the player's).</summary>
    private static Vector3? Front(List<GameObject> units, bool enemies)
    {
        Vector3? best = null;
        foreach (var u in units)
        {
            if (u == null || !u.IsAlive) continue;
            var p = u.transform.position;
            if (best is not { } b || (enemies ? p.X < b.X : p.X > b.X)) best = p;
        }
        return best;
    }
}
