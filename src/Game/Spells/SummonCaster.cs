using System.Collections;
using System.Numerics;
using MageLegions.Engine.Audio;
using MageLegions.Engine.Core;
using MageLegions.Game.Core;

namespace MageLegions.Game.Spells;

/// <summary>
/// What the two summon spells share: a cast puts the rank's units around the target point (one more on the
/// point under Geryon), adds 2 s to the spell's base cooldown for the rest of the battle and starts a 5 s
/// guard during which the spell summons nothing. A cast inside the guard is refused like any other refused
/// cast (error sound, red flash, cast mode kept, no cooldown). Every unit stands on the walkable field.
/// </summary>
public abstract class SummonCaster : SpellCaster
{
    public AudioSource? summonSpell;
    /// <summary>A summon of this spell ran less than <see cref="RecastGuardSeconds"/> of game time ago.</summary>
    public bool summonRecentlyCasted;
    /// <summary>The ring shown where each summoned unit appears.</summary>
    public GameObject? summonRingPrefab;

    public const float RecastGuardSeconds = 5f, CooldownGrowth = 2f;

    /// <summary>The rank's template and where its units stand around the target point.</summary>
    public readonly record struct Row(Func<SummonCaster, GameObject?> Template, Vector2[] Offsets);

    /// <summary>One row per rank 1 to 4 (the last serves every rank above).</summary>
    protected abstract Row[] Rows { get; }

    /// <summary>The spell's rank in the run record.</summary>
    protected abstract float Rank { get; }

    /// <summary>The spell's base cooldown, which each summon grows.</summary>
    protected abstract ref float BaseCooldown(AbilitiesCooldown cd);

    /// <summary>Whether the record lets the spell summon now.</summary>
    protected virtual bool RecordAllows(GameManager g) => g.canSummon;

    protected override bool TargetCheck(Vector2 at) => Gm is { } g && RecordAllows(g) && !summonRecentlyCasted;

    /// <summary>Inside the guard the refusal flashes the icon red, as during a cooldown.</summary>
    protected override void ShowTargetError()
    {
        if (summonRecentlyCasted) Refuse();
    }

    /// <summary>A left click that found the summon out of cast mode lets its hotkey be read in the same frame.</summary>
    protected override bool ReadsHotkeyBesideClick(bool clickInCastMode) => !clickInCastMode;

    protected override void CastAt(Vector2 at)
    {
        vector = new Vector3(at, vector.Z);
        Summon(at);
    }

    /// <summary>The summon step: cooldown growth, the guard, and the rank's units (all on the walkable field).</summary>
    protected void Summon(Vector2 at)
    {
        if (summonRecentlyCasted) return;
        if (abilityCD != null) BaseCooldown(abilityCD) += CooldownGrowth;
        summonRecentlyCasted = true;
        StartCoroutine(nameof(WaitCastSummon));
        if (RowFor(Rank) is not { } row || row.Template(this) is not { } template) return;
        foreach (var offset in row.Offsets) Put(template, at + offset);
        if (Gm is { geryonChosen: true }) Put(template, at);
    }

    /// <summary>The row of a rank: exactly 1, 2 or 3, or 4 and above; none for any other value.</summary>
    public Row? RowFor(float rank)
    {
        var rows = Rows;
        if (rank == 1f) return rows[0];
        if (rank == 2f) return rows[1];
        if (rank == 3f) return rows[2];
        return rank >= 4f ? rows[3] : null;
    }

    private void Put(GameObject template, Vector2 at)
    {
        var p = WalkableField.Clamp(at);
        Instantiate(template, new Vector3(p, 0f));
        if (summonRingPrefab != null) Instantiate(summonRingPrefab, new Vector3(p, 0f));
    }

    private IEnumerator WaitCastSummon()
    {
        yield return new WaitForSeconds(RecastGuardSeconds);
        summonRecentlyCasted = false;
    }

    protected override void AfterCast() => summonSpell?.Play();

    protected static Vector2 V(float x, float y) => new(x, y);
}
