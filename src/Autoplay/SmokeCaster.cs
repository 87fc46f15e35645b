using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Game.Core;
using MageLegions.Game.Spells;
using MageLegions.Game.Units;

namespace MageLegions.Autoplay;

/// <summary>
/// The smoke player's spells: every learned spell in turn, cast through its slot's hotkey and a click on the
/// field as soon as it is ready, at the enemy in the middle of the enemy side (or, for spells on the player's own
/// units and the summons, in the middle of those); a Teleport picks up enemies and drops them among the player's army.
/// </summary>
public sealed class SmokeCaster
{
    /// <summary>Frames between looks at the bar, so a refused cast is not retried every frame.</summary>
    public const int LookEvery = 20;

    /// <summary>Spells aimed at the middle of the enemies: the rest go to the middle of the player's own units.</summary>
    private static readonly AbilitiesCooldown.SpellTypes[] AtEnemies =
    {
        AbilitiesCooldown.SpellTypes.ChainLightning, AbilitiesCooldown.SpellTypes.GreenExplode, AbilitiesCooldown.SpellTypes.FireTornado,
        AbilitiesCooldown.SpellTypes.DeathFromAbove, AbilitiesCooldown.SpellTypes.FrostShock, AbilitiesCooldown.SpellTypes.Teleport,
    };

    /// <summary>The slot tried first next time, so that every learned spell gets its turn.</summary>
    private int nextSlot;

    /// <summary>
    /// The next cast, if one is due: a Teleport that holds units drops them among the player's army; otherwise
    /// the first ready spell of the slots, from the one after the last cast, is cast by its hotkey and a click.
    /// <paramref name="spell"/> names the spell a cast begins (none for the drop).
    /// </summary>
    public SmokeAction? Next(GameManager gm, long frame, out AbilitiesCooldown.SpellTypes? spell)
    {
        spell = null;
        if (frame % LookEvery != 0 || !gm.inCombat || gm.roundOver || gm.gamePaused) return null;
        if (gm.teleportScript is { gotUnitsToTeleport: true })
            return ScreenPoint(Middle(gm.friendlyCreatures)) is { } drop ? SmokeAction.ClickAt(drop) : null;
        if (!gm.canCastSpells || gm.spellCursorActive || gm.abilitiesCD is not { } cd) return null;
        for (int i = 0; i < 4; i++)
        {
            int slot = (nextSlot + i) % 4;
            foreach (var row in SpellBook.Rows)
            {
                if (!row.Learned(gm) || !row.Slot(gm, slot) || cd.IsOnCooldown(row.Spell)) continue;
                if (row.Spell == AbilitiesCooldown.SpellTypes.HealAndBuff && gm.blessScript is { MarkerInFlight: true }) continue;
                // A heal helps only where someone is hurt: it waits for a wounded unit and goes to the most wounded.
                if (row.Spell == AbilitiesCooldown.SpellTypes.ChainHeal)
                {
                    if (ScreenPoint(MostWounded(gm.friendlyCreatures)) is not { } hurt) continue;
                    nextSlot = slot + 1;
                    spell = row.Spell;
                    return SmokeAction.Cast(SpellBook.KeyOfSlot(gm.settings, slot), hurt);
                }
                var targets = Array.IndexOf(AtEnemies, row.Spell) >= 0 ? gm.enemyCreatures : gm.friendlyCreatures;
                if (ScreenPoint(Middle(targets)) is not { } at) continue;
                nextSlot = slot + 1;
                spell = row.Spell;
                return SmokeAction.Cast(SpellBook.KeyOfSlot(gm.settings, slot), at);
            }
        }
        return null;
    }

    /// <summary>A world point as a window point, only when it is on the field: inside the window and under no part of the interface.</summary>
    private static Vector2? ScreenPoint(Vector3? world)
    {
        var cam = World.Current.MainCamera;
        if (world is not { } at || cam == null) return null;
        var screen = cam.WorldToScreenPoint(at);
        var size = World.Current.ScreenSize;
        if (screen.X < 0f || screen.X > size.X || screen.Y < 0f || screen.Y > size.Y) return null;
        var point = new Vector2(screen.X, screen.Y);
        return World.Current.Ui.RaycastScreen(point) == null ? point : null;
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

    /// <summary>The living unit of the list that has lost the largest share of its health, if any has lost some.</summary>
    private static Vector3? MostWounded(List<GameObject> units)
    {
        Vector3? best = null;
        float lowest = 1f;
        foreach (var u in units)
        {
            if (u == null || !u.IsAlive || u.GetComponent<TakeDamage>() is not { maxHealth: > 0f } td) continue;
            float share = td.currentHealth / td.maxHealth;
            if (share < lowest) { lowest = share; best = u.transform.position; }
        }
        return best;
    }

    /// <summary>Frames each lasting sight has been seen in a row (a picture waits until it has settled).</summary>
    private int frozenFrames, slowedFrames, doomFrames, tornadoFrames, blessFrames;
    private long momentTick;
    private readonly List<string> moments = new();
    private readonly List<FireTornadoMovement> tornadoes = new();
    private readonly List<ChainBounce> bounces = new();
    private readonly List<DragonDarkBomb> bombs = new();
    private bool summonRing;

    /// <summary>Frames between two looks for spell moments; the counts of frames seen below are in looks.</summary>
    public const int MomentEvery = 5;

    /// <summary>
    /// The spell moments the battle shows now, most telling first (for the smoke run's pictures: the driver
    /// takes the first it has no picture of yet). The list is this caster's and is refilled at the next call.
    /// </summary>
    public List<string> Moments(GameManager gm, World world)
    {
        moments.Clear();
        if (gm.gamePaused) return moments; // a paused battle shows its menu, not the spell
        // The searches of the whole scene run every few frames only: the run is for the game, not for its pictures.
        if (++momentTick % MomentEvery != 0) return moments;
        int frozen = 0, slowed = 0, doomed = 0, blessed = 0, hovered = 0;
        foreach (var e in gm.enemyCreatures)
        {
            var td = e != null ? e.GetComponent<TakeDamage>() : null;
            if (td == null) continue;
            if (td.frozen) frozen++;
            if (td.hitbyToxicBlast) slowed++;
        }
        foreach (var u in gm.friendlyCreatures)
        {
            var td = u != null ? u.GetComponent<TakeDamage>() : null;
            if (td == null) continue;
            if (td.unitDoomed) doomed++;
            if (td.unitBlessed) blessed++;
            if (td.sr != null && td.sr.color == TakeDamage.HoverTint) hovered++;
        }
        LookAtEffects(world);
        frozenFrames = frozen >= 2 ? frozenFrames + 1 : 0;
        slowedFrames = slowed >= 1 ? slowedFrames + 1 : 0;
        doomFrames = doomed >= 1 ? doomFrames + 1 : 0;
        blessFrames = blessed >= 1 ? blessFrames + 1 : 0;
        tornadoFrames = tornadoes.Count > 0 ? tornadoFrames + 1 : 0;

        if (gm.teleportScript is { gotUnitsToTeleport: true }) moments.Add("spell-teleport");
        if (hovered > 0) moments.Add("spell-hover");
        if (gm.spellCursorActive) moments.Add("spell-aim");
        foreach (var row in SpellBook.Rows)
        {
            if (row.Caster(gm) is { whiteReadyImage.activeInHierarchy: true }) { moments.Add("spell-ready"); break; }
        }
        if (gm.abilitiesCD is { } cd)
        {
            foreach (var s in cd.spellsLearned)
            {
                float share = cd.RemainingCooldown(s) / MathF.Max(0.01f, cd.GetBaseCooldown(s));
                if (share is > 0.45f and < 0.55f) { moments.Add("spell-cooldown"); break; }
            }
        }
        if (frozenFrames == 4) moments.Add("spell-frozen");
        if (slowedFrames == 2) moments.Add("spell-toxic");
        if (doomFrames == 18) moments.Add("spell-doom");
        if (blessFrames == 4) moments.Add("spell-bless");
        if (tornadoFrames == 9) moments.Add("spell-tornado");
        foreach (var b in bounces)
        {
            if (b.enemiesAlreadyHit.Count < 2) continue;
            if (b is ChainLightningBounce) moments.Add("spell-lightning");
            else if (b is ChainHealBounce) moments.Add("spell-healing-wave");
        }
        // Bombs in sight: the last stretch of their fall from 30 above.
        int falling = 0;
        foreach (var b in bombs)
            if (b.transform.position.Y < b.moveSpot.Y + 6f) falling++;
        if (falling >= 3) moments.Add("spell-bombs");
        if (world.CountWithTag(TakeDamage.DragonBombTag) >= 2) moments.Add("spell-bomb-blast");
        if (world.CountWithTag(TakeDamage.SacrificeTag) > 0) moments.Add("spell-doom-blast");
        if (world.CountWithTag(TakeDamage.TornadoExplosionTag) > 0) moments.Add("spell-tornado-blast");
        if (summonRing && (gm.summonMeleeScript is { summonRecentlyCasted: true } || gm.summonRangedScript is { summonRecentlyCasted: true }))
            moments.Add("spell-summon");
        return moments;
    }

    /// <summary>The spell effects on the field, by one walk of the scene into lists kept from look to look.</summary>
    private void LookAtEffects(World world)
    {
        tornadoes.Clear();
        bounces.Clear();
        bombs.Clear();
        summonRing = false;
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++) Walk(roots[i]);
    }

    private void Walk(GameObject o)
    {
        if (!o.activeInHierarchy) return;
        if (o.GetComponent<FireTornadoMovement>() is { enabled: true } t) tornadoes.Add(t);
        if (o.GetComponent<ChainBounce>() is { enabled: true } b) bounces.Add(b);
        if (o.GetComponent<DragonDarkBomb>() is { enabled: true } d) bombs.Add(d);
        if (!summonRing && o.GetComponent<ActivateSpell>() is { enabled: true } && o.name.StartsWith("Summon Ring", StringComparison.Ordinal)) summonRing = true;
        var children = o.transform.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].gameObject);
    }
}
