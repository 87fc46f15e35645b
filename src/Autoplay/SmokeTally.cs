using System.Globalization;
using MageLegions.Engine.Core;
using MageLegions.Game.Core;

namespace MageLegions.Autoplay;

/// <summary>
/// Watches the run-state record frame by frame and keeps the smoke run's account: battles started on
/// each map, levels won, defeats and battles left by a new run, with the game time each battle took.
/// </summary>
public sealed class SmokeTally
{
    private readonly Action<string> report;
    /// <summary>The record of the scene life being watched; weak, so an old scene is not kept alive by the watcher.</summary>
    private readonly WeakReference<GameManager?> watched = new(null);
    private bool wasInCombat;
    private SmokeBattle? open;

    public SmokeTally(Action<string> report) => this.report = report;

    public List<SmokeBattle> Battles { get; } = new();
    public int Started => Battles.Count;
    public int Won { get; private set; }
    public int Lost { get; private set; }
    public int Abandoned { get; private set; }
    public int OnMap(string map) => Battles.Count(b => b.Map == map);

    /// <summary>The battle now being fought or waiting for its result screen, if any.</summary>
    public SmokeBattle? Open => open;

    /// <summary>Takes in the state the last frame left; <paramref name="army"/> names the army of the run.</summary>
    public void Observe(World world, string army)
    {
        var gm = GameManager.instance;
        float now = world.Time.time;
        watched.TryGetTarget(out var last);
        if (!ReferenceEquals(gm, last))
        {
            // A new scene life: a battle still open was left by the new run.
            if (open != null) Close(SmokeOutcome.Abandoned, now);
            watched.SetTarget(gm);
            wasInCombat = false;
        }
        if (gm == null) return;

        if (gm.inCombat && !wasInCombat)
        {
            if (open != null) Close(SmokeOutcome.Abandoned, now);
            open = new SmokeBattle
            {
                Number = Battles.Count + 1,
                Map = gm.forestMap ? "forest" : "arena",
                Level = gm.currentLevel,
                Army = army,
                StartedAt = now,
            };
            Battles.Add(open);
        }
        if (!gm.inCombat && wasInCombat && open != null) open.DecidedAt = now;
        wasInCombat = gm.inCombat;

        if (open == null || gm.inCombat) return;
        if (gm.currentLevel > open.Level) Close(SmokeOutcome.Won, now);
        else if (Shown(gm.defeated) || Shown(gm.endgameDefeat)) Close(SmokeOutcome.Lost, now);
    }

    private void Close(SmokeOutcome outcome, float now)
    {
        var b = open!;
        b.Outcome = outcome;
        open = null;
        if (outcome == SmokeOutcome.Won) Won++;
        else if (outcome == SmokeOutcome.Lost) Lost++;
        else Abandoned++;
        report(string.Format(CultureInfo.InvariantCulture, "smoke: battle {0} ({1} level {2}, {3}): {4} after {5:F1} s of game time",
            b.Number, b.Map, b.Level, b.Army, outcome.ToString().ToLowerInvariant(), b.Seconds(now)));
    }

    private static bool Shown(GameObject? o) => o != null && o.activeInHierarchy;

    /// <summary>The one-line account printed at the end of the run.</summary>
    public string Summary(int runs, int clicks, int buttons, int errors) => string.Format(CultureInfo.InvariantCulture,
        "smoke run: {0} battles started (arena {1}, forest {2}), {3} levels won, {4} defeats, {5} left for a new run, {6} runs, {7} clicks on {8} buttons, {9} errors logged",
        Started, OnMap("arena"), OnMap("forest"), Won, Lost, Abandoned, runs, clicks, buttons, errors);
}
