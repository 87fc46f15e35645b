using System.Globalization;
using MageLegions.Game.Core;

namespace MageLegions.Desktop.Host;

/// <summary>
/// Tells, in a smoke run, when the game enters each part that is measured for sound (menu, battle, victory,
/// defeat, and "other" between them), with the wall-clock time, so a recording of the sound device can be
/// cut into those parts: <c>smoke: sound moment battle at 1767000000.125</c>.
/// </summary>
public sealed class SoundMoments(Action<string> report)
{
    public const string Prefix = "smoke: sound moment ";
    private string? current;

    /// <summary>The part a frame belongs to: what the player sees and hears now.</summary>
    public static string PartOf(GameManager? gm, string screen)
    {
        if (gm?.victoryGoldWindow is { activeInHierarchy: true }) return "victory";
        if (screen == "Defeated") return "defeat";
        if (gm is { inCombat: true }) return "battle";
        if (screen == "Main Menu") return "menu";
        return "other";
    }

    public void Observe(string screen)
    {
        string part = PartOf(GameManager.instance, screen);
        if (part == current) return;
        current = part;
        double now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() / 1000.0;
        report($"{Prefix}{part} at {now.ToString("F3", CultureInfo.InvariantCulture)}");
    }
}
