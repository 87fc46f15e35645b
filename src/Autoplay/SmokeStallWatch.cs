using System.Globalization;

namespace MageLegions.Autoplay;

/// <summary>
/// Watches the smoke run for a stall in real (unscaled) time, which goes on while a pause or a time scale
/// of 0 freezes the game's own clock: one screen shown for <see cref="ScreenSeconds"/>, or one battle open
/// for <see cref="BattleSeconds"/>, is a stall. The first one found is kept with its cause; the run then
/// fails with it instead of waiting for ever.
/// </summary>
public sealed class SmokeStallWatch
{
    /// <summary>Real seconds one screen may stay before the run counts as stalled (the longest visit, a shop with its videos, takes some 40).</summary>
    public const float ScreenSeconds = 180f;
    /// <summary>Real seconds one battle may stay open: an undecided battle is given up after 240 game seconds, 80 at the smoke run's speed.</summary>
    public const float BattleSeconds = 300f;

    private readonly float screenLimit, battleLimit;
    private string screen = "";
    private float screenSince;
    private int battle = -1;
    private float battleSince;

    public SmokeStallWatch(float screenSeconds = ScreenSeconds, float battleSeconds = BattleSeconds)
    {
        screenLimit = screenSeconds;
        battleLimit = battleSeconds;
    }

    /// <summary>What stalled and where, once a stall is found (the driver adds what the game shows then).</summary>
    public string? Cause { get; set; }

    /// <param name="now">Real seconds since the start (the engine's unscaled time).</param>
    public void Observe(float now, string top, SmokeBattle? open)
    {
        if (Cause != null) return;
        // A screen's count starts when it is shown, or when the battle fought on it ends.
        if (top != screen || open != null) { screen = top; screenSince = now; }
        int number = open?.Number ?? -1;
        if (number != battle) { battle = number; battleSince = now; }
        if (open != null && now - battleSince >= battleLimit)
            Cause = string.Format(CultureInfo.InvariantCulture, "battle {0} ({1} level {2}) has been open for {3:F0} s of real time",
                open.Number, open.Map, open.Level, now - battleSince);
        else if (open == null && now - screenSince >= screenLimit)
            Cause = string.Format(CultureInfo.InvariantCulture, "the screen '{0}' has been shown for {1:F0} s of real time",
                screen.Length == 0 ? "(none)" : screen, now - screenSince);
    }
}
