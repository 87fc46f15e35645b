/*
 * Builds the game scene for the card tests and wraps its card screen in short helpers. The
 * constructor loads the scene, steps it once and writes known spell numbers before the test's own
 * changes. Tests then look cards up by name, deal them, or choose one and wait for it to take
 * effect.
 */
using MageLegions.Engine.Core;
using MageLegions.Engine.Storage;
using MageLegions.Game.Core;
using MageLegions.Game.Progression;
using MageLegions.Game.Spells;
using MageLegions.Game.Tests.Core;

namespace MageLegions.Game.Tests.Progression;

/// <summary>The real game scene with its card screen, and helpers to deal, click and read cards.</summary>
internal sealed class CardsFixture
{
    public MainSceneFixture Scene { get; }
    public World World => Scene.World;
    public GameManager Gm => Scene.Gm;
    public ShuffleUpgrades Offer => Gm.shuffleUpgrades!;
    public AbilitiesCooldown Cooldowns => Gm.abilitiesCD!;

    /// <summary>
    /// The order matters: prefs reaches the store while the scene is built, so start-up code reads
    /// it, whereas before runs last and can override the spell numbers set here.
    /// </summary>
    public CardsFixture(Action<GameManager>? before = null, Action<PreferenceStore>? prefs = null)
    {
        Scene = new MainSceneFixture(prefs);
        Scene.Step();
        SpellStartValues();
        before?.Invoke(Gm);
    }

    /// <summary>The rank-1 numbers and base cooldowns that the spell texts tell the player.</summary>
    public void SpellStartValues()
    {
        // Fixed numbers written over whatever the scene holds let tests compare card texts with
        // known values.
        var g = Gm;
        (g.rainOfDeathDamage, g.impendingDoomDamage, g.toxicBlastDamage, g.toxicBlastDOTDamage) = (10f, 30f, 20f, 40f);
        (g.blessBonusHealth, g.blessReduction, g.blessDuration, g.chainLightningDamage) = (50f, 0.35f, 7f, 15f);
        (g.fireTornadoDuration, g.fireTornadoDamage, g.healingWaveHeal, g.healingWaveHOT) = (7f, 50f, 30f, 50f);
        (g.healingWaveBaseJumps, g.healingWaveMaxJumps, g.healingWaveReducedDamage) = (7f, 11f, 1f);
        (g.frostShockFreezeDuration, g.maxNumberCanTeleport, g.freezeExtraDamage) = (4f, 5f, 1f);
        var cd = Cooldowns;
        (cd.greenExplodeCooldown, cd.chainLightningCooldown, cd.fireTornadoCooldown, cd.healAndBuffCooldown) = (10f, 15f, 9f, 14f);
        (cd.deathFromAboveCooldown, cd.deadlySacrificeCooldown, cd.chainHealCooldown) = (14f, 7f, 12f);
        (cd.summonRangedCooldown, cd.summonMeleeCooldown, cd.frostShockCooldown, cd.teleportCooldown) = (19f, 19f, 15f, 10f);
    }

    /// <summary>
    /// Searches the full card list, so cards not on screen are found too. Single throws when a name
    /// is missing or used twice.
    /// </summary>
    public OnClickUpgrade Card(string name) =>
        Offer.allCards.Single(c => c.name == name).GetComponent<OnClickUpgrade>()!;

    public OnClickUpgrade SpellCard(SpellCard s) => Card("Spell Card " + s.Title);

    /// <summary>The cards on screen, in screen order.</summary>
    public List<GameObject> Shown => Offer.allCards.Where(c => c.activeSelf).OrderBy(c => c.transform.localPosition.X).ToList();

    public void Deal() => Offer.ShuffleAllUpgrades(-1);

    /// <summary>Clicks the card and lets its half second pass.</summary>
    public void Choose(OnClickUpgrade card)
    {
        card.UpgradeChosen();
        // Slightly longer than the half-second wait, so the choice has been applied on return.
        Scene.Run(0.55f);
    }

    public IEnumerable<LogEntry> Errors => World.Log.Errors;
}
