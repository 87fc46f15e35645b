using System.Numerics;
using MageLegions.Engine;
using MageLegions.Game;

namespace MageLegions.Desktop.Host.Smoke;

/// <summary>
/// The smoke player's spell: the spell in the first slot, cast through its hotkey and a click on the field
/// as soon as it is ready, at the enemy in the middle of the enemy side (or, for spells on the player's own units, in
/// the middle of those).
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
            if (Middle(targets) is not { } at) return null;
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

    /// <summary>The living unit of the list nearest to the middle of them all, so a cast lands among many.</summary>
    private static Vector3? Middle(List<GameObject> units)
    {
        var sum = Vector3.Zero;
        int n = 0;
        foreach (var u in units)
        {
            if (u == null || !u.IsAlive) continue;
            sum += u.transform.position;
            n++;
        }
        if (n == 0) return null;
        var mid = sum / n;
        Vector3? best = null;
        float bestDistance = float.MaxValue;
        foreach (var u in units)
        {
            if (u == null || !u.IsAlive) continue;
            float d = Vector3.DistanceSquared(u.transform.position, mid);
            if (d < bestDistance) { bestDistance = d; best = u.transform.position; }
        }
        return best;
    }

    /// <summary>Frames the frozen or slowed enemies have been seen in a row (a picture waits until the hit flash is over).</summary>
    private static int frozenFrames, slowedFrames;

    /// <summary>The spell moment the battle shows now, if any (for the smoke run's pictures).</summary>
    public static string? Moment(GameManager gm)
    {
        if (gm.spellCursorActive) return "spell-aim";
        foreach (var c in SpellBook.Casters(gm))
        {
            if (c.whiteReadyImage is { activeInHierarchy: true }) return "spell-ready";
        }
        if (gm.abilitiesCD is { } cd)
        {
            foreach (var s in cd.spellsLearned)
            {
                float share = cd.RemainingCooldown(s) / MathF.Max(0.01f, cd.GetBaseCooldown(s));
                if (share is > 0.45f and < 0.55f) return "spell-cooldown";
            }
        }
        int frozen = 0, slowed = 0;
        foreach (var e in gm.enemyCreatures)
        {
            var td = e != null ? e.GetComponent<TakeDamage>() : null;
            if (td == null) continue;
            if (td.frozen) frozen++;
            if (td.hitbyToxicBlast) slowed++;
        }
        frozenFrames = frozen >= 2 ? frozenFrames + 1 : 0;
        slowedFrames = slowed >= 1 ? slowedFrames + 1 : 0;
        if (frozenFrames == 20) return "spell-frozen";
        if (slowedFrames == 10) return "spell-toxic";
        return null;
    }
}
