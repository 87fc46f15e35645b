using System.Collections;
using MageLegions.Engine.Core;
using MageLegions.Engine.Physics;
using MageLegions.Engine.Rendering;
using MageLegions.Game.Core;

namespace MageLegions.Game.Units;

/// <summary>
/// What the player's area spells do to a unit that their effect objects touch: damage with the
/// friendly-fire shares and dragon factors, one re-hit gate per spell, and the timed slows, damage over
/// time, damage cut and freeze that Toxic Blast and Frost Shock leave behind. No effect refreshes a running
/// one: a second contact after its gate reopens starts a second one beside it, and each undoes only itself.
/// </summary>
public partial class TakeDamage
{
    public static readonly Color ToxicGreen = new(0.35f, 1f, 0.4f, 1f);

    public const string ToxicBlastTag = "GreenExplodeSpell", FrostShockTag = "frostShockExplosion", FireTornadoTag = "FireTornado";
    public const string DragonBombTag = "DragonBombExplode", SacrificeTag = "SacrificeExplosion", TornadoExplosionTag = "tornadoExplosion";

    /// <summary>Re-hit gates: how long each spell's effect objects cannot strike this unit again.</summary>
    public const float ToxicBlastGate = 2f, FrostShockGate = 1f, TornadoGate = 0.2f, DragonBombGate = 0.5f, SacrificeGate = 5f, TornadoExplosionGate = 3f;
    /// <summary>The Toxic Blast slow's factors (rank 1, ranks 2 and up), its length, and the rank-4 damage cut.</summary>
    public const float ToxicSlowRankOne = 0.6f, ToxicSlowHigher = 0.3f, ToxicSeconds = 6f, ToxicDamageCut = 0.3f;
    /// <summary>The damage-over-time ticks: four, 1.5 s apart, each a quarter of the whole.</summary>
    public const int ToxicTicks = 4;
    public const float ToxicTickSeconds = 1.5f;
    /// <summary>Frost Shock: the delay before the freeze takes hold, and the hit it deals then.</summary>
    public const float FrostShockDelay = 0.2f, FrostShockHit = 10f;
    /// <summary>The Fire Tornado's end blast on enemies and on the player's units.</summary>
    public const float TornadoBlastEnemy = 200f, TornadoBlastPlayer = 100f;
    /// <summary>The share of the tornado's damage per second one touch deals (a touch every <see cref="TornadoGate"/>), and on the player's units from rank 2.</summary>
    public const float TornadoTouchShare = 0.2f, TornadoAllyTouchShare = 0.1f;
    /// <summary>The share of a Rain of Death bomb and of an Impending Doom blast the player's units take from rank 2.</summary>
    public const float RainOfDeathAllyShare = 0.4f, DoomAllyShare = 0.3f;

    /// <summary>Toxic Blast slows and Frost Shock freezes running on this unit.</summary>
    private int toxicSlows, frostShockFreezes;

    /// <summary>6 for an elder dragon, 3 for a green dragon, 1 for every other unit.</summary>
    private float DragonFactor => elderDragon ? 6f : greenDragon ? 3f : 1f;

    private float SpellUpgrade => gm?.spellDamageUpgrade ?? 1f;
    private float FireBonus => gm?.astrinaBonusFireDamage ?? 1f;
    private bool ExekiasShieldsThis => playerNPC && gm != null && gm.exekiasChosen;
    private float FriendlyShare => gm?.exekiasFriendlyFireReduction ?? 1f;

    partial void SpellContact(Collider2D other)
    {
        var g = gm;
        if (g == null) return;
        string tag = other.tag;
        if (tag == ToxicBlastTag && currentHealth > 0f && greenExplodeCanHit) ToxicBlastHit(g);
        if (tag == FrostShockTag && currentHealth > 0f && !hitByFrostShock && enemyNPC)
        {
            hitByFrostShock = true;
            RunCoroutine(FrostShocked(g));
            RunCoroutine(ReopenAfter(FrostShockGate, () => hitByFrostShock = false));
        }
        if (tag == FireTornadoTag && currentHealth > 0f && tornadoCanHit)
        {
            tornadoCanHit = false;
            RunCoroutine(ReopenAfter(TornadoGate, () => tornadoCanHit = true));
            float f = g.fireTornadoDamage;
            float s = SpellUpgrade, a = FireBonus;
            float damage = playerNPC && g.fireTornadoLevel >= 2f ? f * TornadoAllyTouchShare * (g.exekiasChosen ? FriendlyShare : 1f) * s * a
                : playerNPC && g.exekiasChosen ? f * TornadoTouchShare * FriendlyShare * s * a
                : f * TornadoTouchShare * s * a * DragonFactor;
            NPCTakeDamageSpell(damage);
        }
        if (tag == DragonBombTag && currentHealth > 0f && dragonBombCanHit)
        {
            dragonBombCanHit = false;
            float r = g.rainOfDeathDamage * SpellUpgrade * FireBonus;
            float damage = ExekiasShieldsThis ? r * FriendlyShare * (g.rainOfDeathLevel >= 2f ? RainOfDeathAllyShare : 1f)
                : playerNPC && g.rainOfDeathLevel >= 2f ? r * RainOfDeathAllyShare
                : r * DragonFactor;
            NPCTakeDamageSpell(damage);
            RunCoroutine(ReopenAfter(DragonBombGate, () => dragonBombCanHit = true));
        }
        if (tag == SacrificeTag && currentHealth > 0f && sacrificeCanHit)
        {
            sacrificeCanHit = false;
            float p = g.impendingDoomDamage * SpellUpgrade * FireBonus;
            float damage = g.impendingDoomLevel < 2f
                ? (ExekiasShieldsThis ? p * FriendlyShare : p * DragonFactor)
                : enemyNPC ? p * DragonFactor
                : p * DoomAllyShare * (g.exekiasChosen ? FriendlyShare : 1f);
            NPCTakeDamageSpell(damage);
            RunCoroutine(ReopenAfter(SacrificeGate, () => sacrificeCanHit = true));
        }
        if (tag == TornadoExplosionTag && currentHealth > 0f && tornadoExplosionCanHit)
        {
            tornadoExplosionCanHit = false;
            RunCoroutine(ReopenAfter(TornadoExplosionGate, () => tornadoExplosionCanHit = true));
            float s = SpellUpgrade * FireBonus;
            if (enemyNPC) NPCTakeDamageSpell(TornadoBlastEnemy * s * DragonFactor);
            else if (playerNPC) NPCTakeDamageSpell(TornadoBlastPlayer * s * (g.exekiasChosen ? FriendlyShare : 1f));
        }
    }

    /// <summary>Each gate reopens on its own timer, whatever happens to the unit meanwhile.</summary>
    private static IEnumerator ReopenAfter(float seconds, Action reopen)
    {
        yield return WaitForSeconds.Of(seconds);
        reopen();
    }

    // Toxic Blast -----------------------------------------------------------------------------------------
    private void ToxicBlastHit(GameManager g)
    {
        greenExplodeCanHit = false;
        RunCoroutine(ReopenAfter(ToxicBlastGate, () => greenExplodeCanHit = true));
        float level = g.toxicBlastLevel;
        if (level == 1f) RunCoroutine(ToxicSlow(ToxicSlowRankOne));
        else if (level >= 2f) RunCoroutine(ToxicSlow(ToxicSlowHigher));
        float damage = g.toxicBlastDamage * SpellUpgrade * (ExekiasShieldsThis ? FriendlyShare : DragonFactor);
        NPCTakeDamageSpell(damage);
        // What follows acts even when the hit has killed the unit.
        if (level >= 3f) RunCoroutine(ToxicBlastDOT(g));
        if (level >= 4f)
        {
            toxicReducedDamage = true;
            if (npcAI != null) npcAI.damage *= ToxicDamageCut;
            RunCoroutine(nameof(NormalDamageToxicBlast));
        }
    }

    /// <summary>One Toxic Blast slow: the walk and its animation slowed by k for 6 s, then exactly k taken back.</summary>
    private IEnumerator ToxicSlow(float k)
    {
        toxicSlows++;
        hitbyToxicBlast = true;
        var motion = npcAI?.Motion;
        motion?.AddSlow(k);
        ShowMovementMultiplier();
        ShowStatusTint();
        yield return WaitForSeconds.Of(ToxicSeconds);
        motion?.RemoveSlow(k);
        toxicSlows--;
        hitbyToxicBlast = toxicSlows > 0;
        ShowMovementMultiplier();
        ShowStatusTint();
    }

    private void ShowMovementMultiplier() => anim?.SetFloat("movementMultiplier", npcAI?.Motion.SlowFactor ?? 1f);

    /// <summary>Four ticks of a quarter each, 1.5 s apart; a tick finds nothing to do below 1 health.</summary>
    private IEnumerator ToxicBlastDOT(GameManager g)
    {
        for (int i = 0; i < ToxicTicks; i++)
        {
            yield return WaitForSeconds.Of(ToxicTickSeconds);
            if (currentHealth < 1f) continue;
            float factor = elderDragon ? 6f : greenDragon ? 3f : ExekiasShieldsThis ? FriendlyShare : 1f;
            NPCTakeDamageSpell(g.toxicBlastDOTDamage * SpellUpgrade * 0.25f * factor);
        }
    }

    /// <summary>The end of one rank-4 damage cut: its 0.3 is divided out again.</summary>
    private IEnumerator NormalDamageToxicBlast()
    {
        yield return WaitForSeconds.Of(ToxicSeconds);
        if (npcAI != null) npcAI.damage /= ToxicDamageCut;
        toxicReducedDamage = false;
    }

    // Frost Shock -----------------------------------------------------------------------------------------
    /// <summary>The freeze: after 0.2 s the unit stands still and takes its hit; it thaws after the freeze time (half for a boss).</summary>
    private IEnumerator FrostShocked(GameManager g)
    {
        yield return WaitForSeconds.Of(FrostShockDelay);
        frostShockFreezes++;
        frozen = true;
        var motion = npcAI?.Motion;
        motion?.Freeze();
        NPCTakeDamageSpell(FrostShockHit * SpellUpgrade);
        if (currentHealth > 0f && sr != null)
        {
            sr.color = IceBlue;
            ShowIce(true);
        }
        float duration = g.frostShockFreezeDuration;
        yield return WaitForSeconds.Of(bossUnit ? duration / 2f : duration);
        motion?.Thaw();
        frostShockFreezes--;
        frozen = frostShockFreezes > 0;
        ShowStatusTint();
    }

    /// <summary>The tint of the strongest status in force: ice blue while frozen, green while slowed, else white.</summary>
    private void ShowStatusTint()
    {
        bool anyFreeze = npcAI?.Motion.Frozen ?? frozen;
        ShowIce(anyFreeze && currentHealth > 0f);
        if (sr == null) return;
        sr.color = anyFreeze ? IceBlue : toxicSlows > 0 ? ToxicGreen : Color.white;
    }

    /// <summary>The ice that encases a frozen unit (made at its first freeze), drawn just over its sprite.</summary>
    public GameObject? iceOverlay;

    public const string IceSprite = "spell/ice";
    /// <summary>The ice block's size as a share of the unit's sprite size: it holds the whole figure, however large.</summary>
    public static readonly System.Numerics.Vector2 IcePerSprite = new(1.95f, 2.45f);

    private void ShowIce(bool show)
    {
        if (!show)
        {
            iceOverlay?.SetActive(false);
            return;
        }
        if (iceOverlay == null)
        {
            iceOverlay = new GameObject("Ice");
            iceOverlay.transform.SetParent(transform);
            iceOverlay.transform.localPosition = System.Numerics.Vector3.Zero;
            var ice = iceOverlay.AddComponent<SpriteRenderer>();
            ice.sprite = IceSprite;
            ice.size = (sr != null ? sr.size : System.Numerics.Vector2.One * 0.75f) * IcePerSprite;
            ice.color = new Color(0.75f, 0.92f, 1f, 0.75f);
        }
        var r = iceOverlay.GetComponent<SpriteRenderer>()!;
        if (sr != null)
        {
            r.sortingLayerName = sr.sortingLayerName;
            r.sortingOrder = sr.sortingOrder + 1;
        }
        iceOverlay.SetActive(true);
    }
}
